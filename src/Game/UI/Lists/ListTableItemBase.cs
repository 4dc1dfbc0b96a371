using System.Numerics;
using Engine;
using Engine.Widgets;

namespace Vortane;

/// <summary>
/// A row of a variable-height table: it shows element <see cref="dataIndex"/> and keeps
/// <see cref="bounds"/> (centre and half-extents in its own space) current in <see cref="_UpdateWidget"/>.
/// </summary>
public class ListTableItemBase : Component
{
    private Transform? m_transfrom;
    private VNListTable? mParentTable;
    private readonly List<UIWidget> _widgetList = [];

    public int index;
    public bool isShow;

    /// <summary>The row's extent in its own space: centre and half-extents.</summary>
    public (Vector3 Center, Vector3 Extents) bounds;

    public int dataIndex { get; private set; } = -1;

    public ListDataBase? data { get; private set; }

    public Transform tf => m_transfrom ??= Transform;

    public VNListTable? parentTable => mParentTable ??= GetComponentInParent<VNListTable>();

    public virtual void Show()
    {
        isShow = true;
        SceneObject.SetActive(true);
    }

    public virtual void Hide()
    {
        isShow = false;
        dataIndex = -1;
        data = null;
        SceneObject.SetActive(false);
    }

    /// <summary>Redraws the row from <see cref="data"/>, which may be none.</summary>
    protected virtual void _ItemRefresh()
    {
    }

    /// <summary>Re-applies the anchors of the row's widgets; a derived row then brings <see cref="bounds"/> up to date.</summary>
    protected virtual void _UpdateWidget()
    {
        if (_widgetList.Count == 0)
            _widgetList.AddRange(SceneObject.GetComponentsInChildren<UIWidget>(includeInactive: true));
        foreach (var widget in _widgetList)
            widget.ResetAndUpdateAnchors();
    }

    public ListDataBase? GetData() => parentTable?.GetData(dataIndex);

    public void SetDataIndex(int value)
    {
        dataIndex = value;
        data = GetData();
        SceneObject.Name = "Item_" + index + "_Data_" + value;
        _ItemRefresh();
        _UpdateWidget();
    }

    public void Refresh()
    {
        _ItemRefresh();
        _UpdateWidget();
    }

    /// <summary>Whether the row overlaps the view along the scroll axis, as the view will be when a running spring ends.</summary>
    public bool IsInnerContent
    {
        get
        {
            if (parentTable?.Panel is not { } panel)
                return false;
            var (min, max) = panel.LocalClipRect;
            if (panel.GetComponent<SpringPanel>() is { Enabled: true } spring)
            {
                var shift = panel.Transform.LocalPosition - spring.Target;
                min += new Vector2(shift.X, shift.Y);
                max += new Vector2(shift.X, shift.Y);
            }
            // The row's place in the panel's space, whatever offset the table has under the panel.
            var p = panel.Transform.InverseTransformPoint(Transform.Position);
            var (c, e) = bounds;
            return parentTable.IsHorScroll
                ? p.X + c.X + e.X > min.X && p.X + c.X - e.X < max.X
                : p.Y + c.Y + e.Y > min.Y && p.Y + c.Y - e.Y < max.Y;
        }
    }
}
