using Engine;

namespace Vortane.QX;

/// <summary>
/// The scrolling grid of item cards, six to a row. It decides nothing: its owner
/// (<see cref="IItemGridParent"/>) supplies the items and the marks and answers the cells' taps; a grid
/// without an owner lists the usable items, best grade first.
/// </summary>
public sealed class ItemGrid : ListGridBase
{
    public bool isShow;
    public int rowCount = 6;
    public SceneObject? emptyObj;

    /// <summary>The owner; every owner sets it before showing the grid.</summary>
    public IItemGridParent? parentView { get; set; }

    public void ShowUI()
    {
        isShow = true;
        SceneObject.SetActive(true);
        UpdateData(_GetList(), -1);
    }

    public void HideUI()
    {
        isShow = false;
        SceneObject.SetActive(false);
    }

    public void Refresh()
    {
        if (SceneObject.ActiveInHierarchy && Enabled)
            RefreshItemList();
    }

    /// <summary>Rebuilds the rows: redrawn in place while their count stays, else refilled near where the view is.</summary>
    public void RefreshItemList()
    {
        Reload(_GetList());
    }

    /// <summary>The owner's items (or the usable items) cut into rows, the last one padded with empty cells.</summary>
    public List<ListDataBase> _GetList()
    {
        var items = parentView?.GetList()
            ?? [.. (VNRecord.itemRecord?.useItemInv.hasItems ?? []).OrderByDescending(i => i.grade)];
        var rows = new List<ListDataBase>();
        for (var start = 0; start < items.Count; start += rowCount)
        {
            var row = new Item?[rowCount];
            for (var i = 0; i < rowCount && start + i < items.Count; i++)
                row[i] = items[start + i];
            rows.Add(new ItemGridData(parentView, row));
        }
        emptyObj?.SetActive(rows.Count == 0);
        return rows;
    }

    protected override void OnSubscribe(bool on) => VNRecord.robotRecord?.robotInv?.FollowChanges(OnChangeRobots, on);

    private void OnChangeRobots() => Refresh();
}
