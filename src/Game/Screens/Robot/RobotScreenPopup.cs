namespace Vortane.QX;

/// <summary>
/// The pick list that covers the robot room: a grid of the player's robots in the room's order;
/// picking one hands it to the room and closes the list. The back key asks whether to quit.
/// </summary>
public sealed class RobotScreenPopup : UIPopup, IRobotGridParent
{
    public RobotSelectGrid? listView;
    public readonly List<UIParts> childParts = [];

    private Action<Robot>? mSelectAction;
    private Action? mEndAction;

    /// <summary>The room's order: the normal formation in slot order, then every other robot in the inventory's order.</summary>
    public static List<Robot> DisplayOrder(IRobotFilter? filter) =>
        VNRecord.robotRecord?.robotInv.GetRobotList_SortingEquip(RobotEquipSlotType.Normal, RobotInventory.RobotFilterMask.None, filter) ?? [];

    public void SetSelectAction(Action<Robot>? action) => mSelectAction = action;

    public void SetEndAction(Action? action) => mEndAction = action;

    public override void ShowUI(object[] datas)
    {
        if (listView is not null)
            listView.parentView = this;
        UISound.Play("pop_up");
        base.ShowUI(datas);
    }

    public override void Refresh()
    {
        base.Refresh();
        listView?.ShowOrRefresh();
        foreach (var part in childParts)
            part.Refresh();
    }

    public override void HideUI()
    {
        var end = mEndAction;
        mEndAction = null;
        end?.Invoke();
        base.HideUI();
    }

    public void OnClickCloseBtn()
    {
        UISound.Button();
        HideUI();
    }

    /// <summary>The back key never closes the list: it asks whether to quit the game.</summary>
    public override bool BackBtnAction()
    {
        UIManager.Instance?.ShowExitDialog(false);
        return true;
    }

    public bool IsSelectRobot(IUnitGetter unit) => false;

    public bool IsDeselectRobot(IUnitGetter unit) => false;

    public bool IsEquipRobot(IUnitGetter unit) => unit is Robot robot && VNRecord.robotRecord?.IsEquipedRobot(RobotEquipSlotType.Normal, robot) == true;

    public bool SelectRobot(IUnitGetter unit) => Pick(this, mSelectAction, unit);

    /// <summary>A picking popup's tap: a robot goes to the pick action, then the popup closes.</summary>
    public static bool Pick(UIPopup popup, Action<Robot>? onPick, IUnitGetter unit)
    {
        if (onPick is not null && unit is Robot robot)
            onPick(robot);
        UISound.Play("equip");
        popup.HideUI();
        return true;
    }

    public void DeselectRobot()
    {
    }

    public void LongPressRobot(IUnitGetter unit)
    {
    }

    public List<IUnitGetter> GetList(IRobotFilter? filter) => [.. DisplayOrder(filter)];
}
