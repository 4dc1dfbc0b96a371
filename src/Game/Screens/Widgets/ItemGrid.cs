using Engine;

namespace Vortane.QX;

/// <summary>
/// The scrolling grid of item cards, six to a row. It decides nothing: its owner
/// (<see cref="IItemGridParent"/>) supplies the items and the marks and answers the cells' taps; a grid
/// without an owner lists the usable items, best grade first.
/// </summary>
public sealed class ItemGrid : CardRowsGrid
{
    public int rowCount = 6;

    /// <summary>The owner; every owner sets it before showing the grid.</summary>
    public IItemGridParent? parentView { get; set; }

    public void ShowUI() => Show();

    /// <summary>The owner's items (or the usable items) cut into rows, the last one padded with empty cells.</summary>
    public override List<ListDataBase> _GetList()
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
