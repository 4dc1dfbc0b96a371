/*
 * Turns a list of robots into rows for a scrolling grid and answers its questions about selection
 * and placement. Robots picks the source by gridType, _GetList cuts it into rows, and ShowUI or
 * RefreshItemList hands those to the base list, while Refresh redraws without rebuilding them.
 * SelectData passes a chosen robot to parentView, which owns the selection; without a parent the
 * choice is dropped.
 */
using Engine;

namespace Vortane.QX;

/// <summary>
/// A grid of the player's robots in rows of <see cref="rowCount"/>: all of them (<see cref="GridType.Normal"/>),
/// the panel's sell selection (<see cref="GridType.Sell"/>) or the formation's robots first (<see cref="GridType.Equip"/>).
/// </summary>
public sealed class RobotListGrid : ListGridBase
{
    public enum GridType
    {
        Normal = 0,
        Sell = 1,
        Equip = 2,
    }

    public RobotEquipSlotType equipType = RobotEquipSlotType.Normal;
    public GridType gridType = GridType.Normal;
    public RobotListView? parentView;
    public int rowCount = 6;
    public SceneObject? emptyObj;
    public RobotDragItemUI? dragItem;

    public bool isShow => SceneObject.ActiveInHierarchy;

    /// <summary>
    /// Looked up on each use, so it follows equipType and the current record; null when either has
    /// no formation to give.
    /// </summary>
    private RobotEquipSlot? Formation => VNRecord.robotRecord?.equipSlotDic.GetValueOrDefault(equipType);

    public List<ListDataBase> _GetList()
    {
        var robots = Robots();
        var rows = new List<ListDataBase>();
        for (var start = 0; start < robots.Count; start += rowCount)
        {
            // The last row keeps full length with nulls at its end: 10 robots at rowCount 4 give
            // rows of 4, 4 and 2 plus two nulls. rowCount must be above zero, or the outer loop
            // would not advance.
            var row = new Robot?[rowCount];
            for (var i = 0; i < rowCount && start + i < robots.Count; i++)
                row[i] = robots[start + i];
            rows.Add(new RobotScrollData(row));
        }
        emptyObj?.SetActive(rows.Count == 0);
        return rows;
    }

    public void ShowUI() => UpdateData(_GetList(), -1);

    public void Refresh() => SetAllItemImgLoad();

    /// <summary>Rebuilds the rows: in place when their number holds, else near where the view was.</summary>
    public void RefreshItemList()
    {
        Reload(_GetList());
    }

    public void SelectData(Robot robot)
    {
        if (parentView is not { } view)
            return;
        switch (gridType)
        {
            // In sell mode a second choice of the same robot takes it out again; in normal mode
            // choosing the selected robot changes nothing. An Equip grid matches no case and
            // ignores the choice.
            case GridType.Normal when view.viewType == RobotListView.ViewType.Sell:
                if (view.sellList.Contains(robot))
                    view.RemoveSellList(robot);
                else
                    view.AddSellList(robot);
                break;
            case GridType.Normal:
                if (view.selectItem != robot)
                    view.SelectItem(robot);
                break;
            case GridType.Sell when view.viewType == RobotListView.ViewType.Sell:
                view.RemoveSellList(robot);
                break;
        }
    }

    public bool IsSelected(Robot robot) =>
        gridType == GridType.Normal && parentView is { } view
        && (view.viewType == RobotListView.ViewType.Sell ? view.sellList.Contains(robot) : view.selectItem == robot);

    public bool IsEquiped(Robot robot) => Formation?.GetEquipedSlot(robot) is not null;

    private List<Robot> Robots()
    {
        if (VNRecord.robotRecord?.robotInv is not { } inventory)
            return [];
        switch (gridType)
        {
            case GridType.Sell:
                // Sorts into a new list, best grade first and then highest power, so the view's
                // sellList keeps the order of picking.
                return [.. (parentView?.sellList ?? []).OrderByDescending(r => r.grade).ThenByDescending(r => r.power)];
            case GridType.Equip:
                var placed = Formation?.GetEquipRobots() ?? [];
                return [.. placed, .. inventory.GetRobotList(RobotInventory.RobotFilterMask.None, placed, null)];
            default:
                return inventory.GetRobotList(RobotInventory.RobotFilterMask.None, null, null);
        }
    }
}
