using System.Collections;
using System.Numerics;
using Engine;

namespace Vortane;

/// <summary>
/// Lines up its items in a row and/or a column with a fixed gap between their edges, from its own
/// position to the left (start), to the right (end) or around the centre. The layout runs at the end
/// of the frame of the request, when the widgets have taken their new sizes; along the vertical axis
/// the list runs upward.
/// </summary>
public sealed partial class AlignTools : Component
{
    public readonly List<AlignItem> AlignItems = [];
    public Align defaultAlign = Align.Left;
    public float margin = 30;
    public bool alignHorizontal = true;
    public bool alignVerticle;

    /// <summary>The left and right edges of the row laid out last.</summary>
    public float m_leftPosition;
    public float m_rightPosition;
    private float m_interval;
    private readonly List<AlignItem> m_activeAlignItems = [];

    protected override void OnEnable() => SetAllign(defaultAlign, margin, false);

    public void SetAllign() => SetAllign(defaultAlign, margin, false);

    public void SetAllign(Align type) => SetAllign(type, margin, false);

    public void SetAllign(Align type, float interval, bool isUniform)
    {
        if (SceneObject.ActiveInHierarchy)
            StartRoutine(LayOutAtEndOfFrame(type, interval));
    }

    private IEnumerator LayOutAtEndOfFrame(Align type, float interval)
    {
        yield return WaitForEndOfFrame.Instance;
        LayOut(type, interval);
    }

    /// <summary>Places the active items now.</summary>
    public void LayOut(Align type, float interval)
    {
        m_interval = interval;
        m_activeAlignItems.Clear();
        foreach (var item in AlignItems)
        {
            item.alignTools = this;
            if (item.IsActive)
                m_activeAlignItems.Add(item);
        }
        if (m_activeAlignItems.Count == 0)
            return;
        if (alignHorizontal)
            (m_leftPosition, m_rightPosition) = Place(type, i => m_activeAlignItems[i].Width, (t, v) => t with { X = v });
        if (alignVerticle)
            Place(type, i => m_activeAlignItems[i].Height, (t, v) => t with { Y = v });
    }

    /// <summary>Places the items along one axis; returns the start and end edges of the line.</summary>
    private (float Start, float End) Place(Align type, Func<int, float> size, Func<Vector3, float, Vector3> set)
    {
        var n = m_activeAlignItems.Count;
        var positions = new float[n];
        if (type == Align.Right)
        {
            positions[n - 1] = -size(n - 1) / 2;
            for (var i = n - 2; i >= 0; i--)
                positions[i] = positions[i + 1] - m_interval - ((size(i + 1) + size(i)) / 2);
        }
        else
        {
            var total = Enumerable.Range(0, n).Sum(size);
            positions[0] = (size(0) / 2) - (type == Align.Center ? (total + (m_interval * (n - 1))) / 2 : 0);
            for (var i = 1; i < n; i++)
                positions[i] = positions[i - 1] + m_interval + ((size(i - 1) + size(i)) / 2);
        }
        for (var i = 0; i < n; i++)
        {
            var t = m_activeAlignItems[i].cachedTransform;
            t.LocalPosition = set(t.LocalPosition, positions[i]);
        }
        return (positions[0] - (size(0) / 2), positions[n - 1] + (size(n - 1) / 2));
    }

    public enum Align
    {
        Left = 0,
        Right = 1,
        Center = 2,
    }
}
