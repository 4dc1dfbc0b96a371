using System.Numerics;

namespace Engine.Widgets;

/// <summary>
/// On a row of equally spaced children inside a horizontally scrolling view: a child that drifts more
/// than half the row's length from the view's centre moves to the other end, so the row never ends.
/// The scroll view should not restrict itself to its content.
/// </summary>
public sealed class UIWrapContent : Component
{
    /// <summary>Distance between neighbouring children along the row.</summary>
    public float ItemSize { get; set; } = 100f;

    /// <summary>Moves every child to within half the row's length of the view's centre.</summary>
    public void WrapContent()
    {
        if (GetComponentInParent<UIScrollView>() is not { } view || ItemSize <= 0)
            return;
        var panel = view.Panel;
        var children = Transform.Children.Where(c => c.SceneObject.ActiveSelf).ToList();
        if (children.Count < 2)
            return;
        var extent = ItemSize * children.Count;
        var centre = panel.ClipOffset.X + panel.BaseClipRegion.X;
        foreach (var child in children)
        {
            var distance = panel.Transform.InverseTransformPoint(child.Position).X - centre;
            var shift = 0f;
            while (distance + shift < -extent / 2f)
                shift += extent;
            while (distance + shift > extent / 2f)
                shift -= extent;
            if (shift != 0f)
                child.LocalPosition += new Vector3(shift, 0, 0);
        }
    }

    protected override void LateUpdate() => WrapContent();
}
