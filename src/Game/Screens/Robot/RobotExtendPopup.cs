/*
 * Raises a robot's extend count by spending a second robot. The view depends on targetRobot and
 * selectRobot: ShowUI or the picker sets the target, a tap in the grid toggles the robot to spend,
 * and Refresh redraws the details, then the grid. OnClickExtend passes Extend to TokenCheck, and
 * Extend applies the change, clears the selection, starts the effect and the data export, and
 * redraws. The result message follows the effect, or comes at once without one.
 */
using Engine;
using Engine.Widgets;

namespace Vortane.QX;

/// <summary>
/// Extends a robot by spending another of its kind: the target's model and status now and after,
/// its core-stone marks with the marks to gain blinking, and the robots that can be spent.
/// </summary>
public sealed class RobotExtendPopup : UIPopup, IRobotGridParent
{
    public const string ResultTerm = "ResultExtend";

    public string activeSoundName = "";
    public RobotDetailUI? robotDetailUI;
    public StatusUI? currentStatus;
    public StatusUI? nextStatus;
    public UILayoutGroup? statusGrid;
    public UILabel? descLabel;
    public UIButton? extendBtn;
    public RobotExtendMark? extendMarkd;
    public RobotSelectGrid? listView;
    public readonly List<RobotModel> robotModels = [];

    public Robot? targetRobot { get; private set; }

    public Robot? selectRobot { get; private set; }

    public void SetTargetRobot(Robot? robot)
    {
        // The same robot keeps the current selection; a different one clears it, because the robot
        // to spend was chosen for the old target.
        if (ReferenceEquals(robot, targetRobot))
            return;
        targetRobot = robot;
        selectRobot = null;
    }

    public override void ShowUI(object[] datas)
    {
        UISound.Play(activeSoundName);
        SetTargetRobot(datas.Length > 0 ? datas[0] as Robot : null);
        if (listView is not null)
            listView.parentView = this;
        base.ShowUI([]);
    }

    public override void Refresh()
    {
        base.Refresh();
        _Refresh();
        _RefreshScrollView();
    }

    public override void SetDepth(int depth)
    {
        base.SetDepth(depth);
        // Models are sorted from the panel's order plus the last digit of their default depth,
        // which keeps their relative order within the popup. With a panel order of 40, a default
        // depth of 23 gives 43.
        var order = GetComponent<UIPanel>()?.SortingOrder ?? 0;
        foreach (var model in robotModels)
            model.SetDepth(order + (model.defaultDepth % 10));
    }

    public void _Refresh()
    {
        if (targetRobot is not { } target)
            return;
        var maxed = target.isMaxExtend;
        if (descLabel is not null)
        {
            descLabel.Text = maxed
                ? UIText.Term("RobotExtendPopup_Text_4")
                : UIText.Format(UIText.Term("RobotExtendPopup_Text_1"), target.extend, Unit.MAX_EXTEND_COUNT);
        }
        robotDetailUI?.Refresh(target);
        currentStatus?.ShowUI([target]);
        // Extending needs a target below its maximum and a robot to spend; the after-status below
        // is hidden unless both hold.
        if (extendBtn is not null)
            extendBtn.IsEnabled = !maxed && selectRobot is not null;
        if (maxed || selectRobot is null)
            nextStatus?.HideUI();
        else
            nextStatus?.ShowUI([target.NextExtendUnit(selectRobot)]);
        statusGrid?.Reposition();
        if (extendMarkd is null)
            return;
        extendMarkd.ShowUI(target.grade, target.extend);
        // The amount passed is the spent robot's own extend count plus one for the robot itself: a
        // robot at 0 passes 1, one at 2 passes 3.
        if (!maxed && selectRobot is { } spent)
            extendMarkd.ShowAndNextAnimate(target.grade, target.extend, spent.extend + 1);
    }

    public void _RefreshScrollView()
    {
        if (listView is null)
            return;
        // The pattern fails for a missing target as well as for a maxed one, so the grid is hidden
        // in both cases.
        if (targetRobot is not { isMaxExtend: false })
            listView.HideUI();
        else if (listView.isShow)
            listView.Refresh();
        else
            listView.ShowUI(0);
    }

    public void OnClickExtend()
    {
        if (targetRobot is null || selectRobot is null)
            return;
        // Extend runs as a callback, so it reads the target and the selection again instead of
        // relying on the checks made here.
        TokenCheck.Run(Extend);
    }

    public void OnClickChangeBtn()
    {
        if (ShortcutWindows.IsOpen(UIManager.UIWindowType.RobotSelectPopup) || targetRobot is null)
            return;
        UISound.Button();
        var picker = UIManager.Instance?.SpawnUIScreen(UIManager.UIWindowType.RobotSelectPopup, true, [RobotSelectPopup.SelectType.Extend, targetRobot])
            ?.GetComponent<RobotSelectPopup>();
        // The picker reports its choice later through this action. Choosing another target drops
        // the selected robot, and Refresh then rebuilds the details and the list.
        picker?.SetSelectAction(robot =>
        {
            SetTargetRobot(robot);
            Refresh();
        });
    }

    public void OnCloseBtn()
    {
        UISound.Button();
        UIManager.Instance?.CloseWindow(SceneObject);
    }

    public bool IsSelectRobot(IUnitGetter unit) => ReferenceEquals(unit, selectRobot);

    public bool IsDeselectRobot(IUnitGetter unit) => false;

    public bool IsEquipRobot(IUnitGetter unit) => false;

    public bool SelectRobot(IUnitGetter unit)
    {
        if (unit is not Robot robot)
            return true;
        // A second tap on the selected robot clears it, and a tap on another replaces it directly.
        selectRobot = ReferenceEquals(robot, selectRobot) ? null : robot;
        UISound.Play("equip");
        Refresh();
        return true;
    }

    public void DeselectRobot()
    {
    }

    public void LongPressRobot(IUnitGetter unit) => ShortcutWindows.OpenOnce(UIManager.UIWindowType.RobotStatusScreen, unit);

    /// <summary>The other robots of the target's kind not placed in the normal formation, highest level first.</summary>
    public List<IUnitGetter> GetList(IRobotFilter? filter)
    {
        if (targetRobot is not { } target || VNRecord.robotRecord?.robotInv is not { } inventory)
            return [];
        var robots = inventory.FindSameRobot(target, RobotInventory.EquipFlag.UnEquiped, RobotEquipSlotType.Normal, Unit.MAX_EXTEND_COUNT);
        // RemoveAll edits the list returned by FindSameRobot in place, before the sort builds a
        // new one.
        if (filter is not null)
            robots.RemoveAll(r => !RobotSelectGrid.PassesFilter(filter, r));
        return [.. robots.OrderByDescending(r => r.level)];
    }

    private void Extend()
    {
        if (targetRobot is not { } target || selectRobot is not { } spent)
            return;
        // On failure the selection stays, and no quest count, effect or export follows.
        if (!target.ExtendUnit(spent))
        {
            UISound.Fail();
            return;
        }
        VNRecord.questRecord?.IncreaseRecord(RecordType.unit_extend, 0, 1);
        // Cleared before the redraw, so the spent robot is no longer used for the next-status
        // preview or the button state.
        selectRobot = null;
        UISound.Play(RobotStatusPopup.MakeSound);
        Engine.Log.Info($"[RobotExtendPopup] {target.name} extended to {target.extend}");
        var model = robotDetailUI?.robot;
        // A null result means no effect was started, either for lack of a model or because the
        // call returned null, so the callback cannot be relied on and the result is shown
        // directly.
        if (model?.ShowCoreStoneEffect(() => ShowResult(model, target)) is null)
            ShowResult(null, target);
        VNRecord.ExportDataToServer(null, true, false, 0, null);
        Refresh();
    }

    // After the core-stone effect, only while the popup is still open; at once when no effect played.
    private void ShowResult(RobotModel? model, Robot target)
    {
        if (UIManager.Instance is not { } manager || !manager.ContainsWindow(SceneObject))
            return;
        model?.ShowThunderEffect(null);
        manager.SpawnUIScreen(UIManager.UIWindowType.TextMessagePopup, false, UIText.Format(UIText.Term(ResultTerm), target.extend));
    }
}
