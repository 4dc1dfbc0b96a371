/*
 * Holds one selected robot and swaps it for another through the player's robot record. The grid
 * reads its candidates from GetList and reports clicks to SelectRobot, which changes selectItem
 * and refreshes the card, price and button. The make button leads to _StartRecreate, directly or
 * after a yes/no question, and success hands the new robot to the callback set by SetMakeCallback.
 * Selection, price and button state all derive from selectItem, so a change to it needs a Refresh.
 */
namespace Vortane.QX;

/// <summary>
/// Trades one robot and a cash price for a new level-1 robot of another kind of the same grade. The
/// candidates are the robots outside the normal formation, listed once for the popup's life; a robot
/// with levels or extends asks first.
/// </summary>
public sealed class RobotRecreatePopup : UIPopup, IRobotGridParent, IRobotMakeSource
{
    public const string QuestionTerm = "WarnningMergeText_1";

    public RobotSelectGrid? listView;
    public Engine.Widgets.UIButton? makeBtn;
    public PriceUI? needPrice;
    public RobotUI? itemUI;

    private List<IUnitGetter>? mCachedList;
    private Action<List<Robot>>? makeResultCallback;

    public Robot? selectItem { get; private set; }

    /// <summary>
    /// The first read runs the inventory query and later reads return the same list. Without a
    /// robot record the result is an empty list, which is kept too.
    /// </summary>
    public List<IUnitGetter> cachedList => mCachedList ??=
        [.. VNRecord.robotRecord?.robotInv.FindRobotList(RobotInventory.RobotFilterMask.Equiped_Normal, null, 16, ItemTable.WeaponType.none, -1) ?? []];

    public void SetMakeCallback(Action<List<Robot>>? callback) => makeResultCallback = callback;

    public override void ShowUI(object[] datas)
    {
        if (listView is not null)
            listView.parentView = this;
        UISound.Play("pop_up");
        // Opening without a robot as first argument leaves the earlier selection in place.
        if (datas is [Robot robot, ..])
            selectItem = robot;
        base.ShowUI(datas);
    }

    public override void Refresh()
    {
        base.Refresh();
        listView?.ShowOrRefresh();
        itemUI?.ShowUI(selectItem is null ? [] : [selectItem]);
        var cash = VNRecord.wealth?.GetWealth(VNWealth.WealthType.cash) ?? 0;
        if (makeBtn is not null)
            makeBtn.IsEnabled = CanPay(selectItem);
        // With nothing selected the price view still gets the cash held, beside a price of 0.
        if (selectItem is { } chosen && VNRecord.robotRecord is { } record)
            needPrice?.ShowUI([record.GetRecreatePrice(chosen), cash]);
        else
            needPrice?.ShowUI([VNWealth.WealthType.cash, 0L, cash]);
    }

    public void OnClickUseBtn()
    {
        if (selectItem is not { } chosen || !CanPay(chosen))
            return;
        // Only an untrained robot skips the question: level 1 with extend 0 starts at once, while
        // level 1 with extend 2 asks first.
        if (chosen.level == 1 && chosen.extend == 0)
        {
            _StartRecreate();
            return;
        }
        UIManager.Instance?.SpawnWarningYesNoPopup(UIText.Term(QuestionTerm), UIText.Term("Btn_Yes"), UIText.Term("Btn_No"), _StartRecreate, null);
    }

    public void OnClickCloseBtn()
    {
        UISound.Button();
        HideUI();
    }

    public bool IsSelectRobot(IUnitGetter unit) => ReferenceEquals(unit, selectItem);

    public bool IsDeselectRobot(IUnitGetter unit) => false;

    public bool IsEquipRobot(IUnitGetter unit) => false;

    public bool SelectRobot(IUnitGetter unit)
    {
        UISound.Play("equip");
        // A click on the selected robot clears the selection, and a unit that is not a Robot
        // clears it as well.
        selectItem = ReferenceEquals(unit, selectItem) ? null : unit as Robot;
        Refresh();
        return true;
    }

    public void DeselectRobot()
    {
        selectItem = null;
        Refresh();
    }

    public void LongPressRobot(IUnitGetter unit) => ShortcutWindows.OpenOnce(UIManager.UIWindowType.RobotStatusScreen, unit);

    /// <summary>The kept candidates; the grid filters its own copy.</summary>
    public List<IUnitGetter> GetList(IRobotFilter? filter) => cachedList;

    /// <summary>
    /// A missing robot, record or wealth counts as unable to pay, because a null check result is
    /// not equal to true.
    /// </summary>
    private static bool CanPay(Robot? robot) =>
        robot is not null && VNRecord.robotRecord is { } record && VNRecord.wealth?.CheckWealth(record.GetRecreatePrice(robot)) == true;

    private void _StartRecreate() => TokenCheck.Run(() =>
    {
        // selectItem is read when the token check runs this step, not when the question opened. A
        // null result plays the fail sound and leaves the popup open, with no callback and no
        // export.
        if (VNRecord.robotRecord?.RecreateRobot(selectItem) is not { } made)
        {
            UISound.Fail();
            return;
        }
        UISound.Button();
        Engine.Log.Info($"[RobotRecreatePopup] Recreated into {made.name}, grade {made.grade}");
        makeResultCallback?.Invoke([made]);
        HideUI();
        VNRecord.ExportDataToServer(null, true, true);
    });
}
