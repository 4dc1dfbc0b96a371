/*
 * Shows one robot of a list row and turns touches on it into actions. The row calls SetData with
 * itself and the cell's position; the cell looks its robot up in the row's data and passes it to
 * the card, status line and drag handle. Selection and formation marks are asked of the grid, and
 * a tap goes back to it.
 */
using Engine;
using Engine.Widgets;

namespace Vortane.QX;

/// <summary>One cell of a robot list row: the card, the status line, the drag handle and the choice and formation marks.</summary>
public sealed class RobotScrollItem : ListObjectChildBase
{
    public const string CoreStoneRateText = "50%";

    public RobotUI? partsUI;
    public UnitStatusUI? statusUI;
    public SceneObject? selectObj;
    public SceneObject? equipObj;
    public RobotDragUI? dragUI;
    public UISprite? coreStone;
    public UILabel? coreStoneRate;

    private RobotListGrid? mGrid;

    /// <summary>
    /// Asks the row first and searches the parents otherwise. A found grid is kept; a null result
    /// is looked up again next time.
    /// </summary>
    public RobotListGrid? grid => mGrid ??= (parent as RobotScrollItems)?.grid ?? GetComponentInParent<RobotListGrid>();

    public RobotEquipSlotType equipType => grid?.equipType ?? RobotEquipSlotType.Normal;

    public RobotScrollData? gridData => data as RobotScrollData;

    /// <summary>
    /// Null for missing row data, a position outside the row or an empty entry; callers treat these
    /// alike.
    /// </summary>
    public Robot? robot => gridData?.datas is { } row && index >= 0 && index < row.Length ? row[index] : null;

    public override void SetData(ListObjectBase owner, int position)
    {
        base.SetData(owner, position);
        // Cells are refilled with new data, so the drag target is set only while it is missing.
        if (dragUI is not null && dragUI.dragTarget is null)
            dragUI.SetDragTarget(grid?.dragItem);
        var shown = robot;
        partsUI?.ShowUI(shown is null ? [] : [shown]);
        if (statusUI is not null)
        {
            statusUI.equipType = equipType;
            statusUI.ShowUI([shown!]);
        }
        dragUI?.SetInventoryItem(shown, equipType);
        if (shown is null)
        {
            // Hidden only after the parts were given the empty value, so a reused cell does not
            // keep its former robot.
            SceneObject.SetActive(false);
            return;
        }
        SceneObject.SetActive(true);
        coreStone?.SceneObject.SetActive(true);
        if (coreStoneRate is not null)
            coreStoneRate.Text = CoreStoneRateText;
        selectObj?.SetActive(grid?.IsSelected(shown) == true);
        equipObj?.SetActive(grid?.IsEquiped(shown) == true);
    }

    public void OnClickItem()
    {
        if (robot is not { } shown)
        {
            UISound.Fail();
            return;
        }
        UISound.Button();
        grid?.SelectData(shown);
    }

    public void OnClickLongClick()
    {
        if (robot is not { } shown)
        {
            UISound.Fail();
            return;
        }
        UISound.Button();
        ShortcutWindows.OpenOnce(UIManager.UIWindowType.RobotStatusScreen, shown);
    }
}
