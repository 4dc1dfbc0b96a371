using Engine;

namespace Vortane.QX;

/// <summary>
/// The robot room: one of the player's robots at a time, its model, status panel and level-up
/// button, with arrows that step through the robots. The pick list covers the room when it opens and
/// when the list button is pressed.
/// </summary>
public sealed class RobotScreen : MainScreen
{
    public const string TitleSound = "mechanic_room_title";
    public const float FadeDuration = 0.3f;

    public RobotModel? mainModel;
    public UnitStatusUI? statusUI;
    public RobotLevelUPBtn? levelUPBtn;
    public SceneObject? frontPanel;
    public SceneObject? contents;
    public bool isPopup;

    private List<Robot> mRobotList = [];
    private int mSelectIndex = -1;
    private readonly EventFollower<RobotInventory> inventory;

    public RobotScreen() => inventory = new(i => i.OnChangeInven += _RefreshRobotList, i => i.OnChangeInven -= _RefreshRobotList);

    public IReadOnlyList<Robot> robotList => mRobotList;

    /// <summary>Writing wraps: below 0 is the last index (−1 for an empty list), past the last is 0.</summary>
    public int selectIndex
    {
        get => mSelectIndex;
        set => mSelectIndex = Wrap(value, mRobotList.Count);
    }

    public Robot? selectRobot => mSelectIndex >= 0 && mSelectIndex < mRobotList.Count ? mRobotList[mSelectIndex] : null;

    public static int Wrap(int index, int count) => index < 0 ? count - 1 : index > count - 1 ? 0 : index;

    public override void ShowUI(object[] param)
    {
        UISound.Play(TitleSound);
        SceneObject.SetActive(true);
        _RefreshRobotList();
        mSelectIndex = param switch
        {
            [int index, ..] => index,
            [Robot robot, ..] => mRobotList.IndexOf(robot),
            _ => -1,
        };
        if (!isPopup)
        {
            if (UIManager.Instance?.GetWindow<RobotScreenPopup>(UIManager.UIWindowType.RobotScreenPopup) is { } open)
            {
                if (mSelectIndex == -1)
                    mSelectIndex = 0;
                if (selectRobot is not null)
                    open.HideUI();
                else
                    mSelectIndex = -1;
            }
            else
            {
                OpenPickList();
            }
        }
        _RefreshSelectInfo();
        Engine.Log.Info($"[RobotScreen] Shown with {mRobotList.Count} robots, {selectRobot?.name ?? "none"} selected");
    }

    public override void HideUI()
    {
        base.HideUI();
        UIManager.Instance?.GetWindow<RobotScreenPopup>(UIManager.UIWindowType.RobotScreenPopup)?.HideUI();
    }

    public override void Refresh() => _RefreshSelectInfo();

    public void OnClickLeftBtn() => Step(-1);

    public void OnClickRightBtn() => Step(1);

    /// <summary>The list button: the pick list again, unless a robot list window is open.</summary>
    public void OnClickBackBtn()
    {
        UISound.Button();
        if (ShortcutWindows.IsOpen(UIManager.UIWindowType.RobotListPopup))
            return;
        OpenPickList();
    }

    /// <summary>The robot list on the normal team, where robots are dragged into it.</summary>
    public void OnClickFormationBtn()
    {
        UISound.Button();
        ShortcutWindows.OpenOnce(UIManager.UIWindowType.RobotListPopup, RobotEquipSlotType.Normal);
    }

    public void OnClickMergeBtn()
    {
        UISound.Button();
        ShortcutWindows.OpenOnce(UIManager.UIWindowType.RobotMergePopup);
    }

    public void OnClickCloseBtn()
    {
        UISound.Button();
        UIManager.Instance?.CloseWindow(SceneObject);
    }

    public void SetDepth(int depth) => mainModel?.SetDepth(depth + 2);

    public void AddTransitionStart() => Fade(() =>
    {
        contents?.SetActive(true);
        if (BattleStage.Existing is not null)
            BattleStage.IsActiveBattle = false;
    });

    public void RemoveTransitionStart() => Fade(() =>
    {
        contents?.SetActive(false);
        if (BattleStage.Existing is not null && MainUI.HasInstance)
            BattleStage.IsActiveBattle = MainUI.Instance!.currentScreenType == ScreenType.Battle;
    });

    /// <summary>Rebuilds the list; a selected robot keeps its selection at its new place, or the first when it is gone.</summary>
    public void _RefreshRobotList()
    {
        var selected = selectRobot;
        mRobotList = RobotScreenPopup.DisplayOrder(null);
        if (selected is not null)
            mSelectIndex = Math.Max(mRobotList.IndexOf(selected), 0);
    }

    public void _RefreshSelectInfo()
    {
        var robot = selectRobot;
        if (robot is not null)
            mainModel?.Show(robot);
        else
            mainModel?.Hide();
        levelUPBtn?.ShowUI(robot is null ? [] : [robot]);
        statusUI?.ShowUI([robot!]);
    }

    protected override void OnSubscribe(bool on) => inventory.Follow(on ? VNRecord.robotRecord?.robotInv : null);

    // The covered step runs even when the manager refuses the fade because another one runs; the
    // room would otherwise stay empty, or the battle inactive after the room closed.
    private static void Fade(Action covered)
    {
        if (UIManager.Instance?.FadeInOutScreen(new Color(0, 0, 0, 255), FadeDuration, covered, null) != true)
            covered();
    }

    private void Step(int by)
    {
        if (mRobotList.Count <= 1)
            return;
        UISound.Button();
        selectIndex = mSelectIndex + by;
        _RefreshSelectInfo();
    }

    private void OpenPickList()
    {
        var popup = UIManager.Instance?.SpawnUIScreen(UIManager.UIWindowType.RobotScreenPopup, true, [])?.GetComponent<RobotScreenPopup>();
        if (popup is null)
            return;
        popup.SetSelectAction(robot =>
        {
            selectIndex = mRobotList.IndexOf(robot);
            _RefreshSelectInfo();
            Engine.Log.Info($"[RobotScreen] {robot.name} picked, level {robot.level}");
        });
        frontPanel?.SetActive(false);
        popup.SetEndAction(() => frontPanel?.SetActive(true));
    }
}
