using Engine;

namespace Vortane.QX;

/// <summary>
/// The main UI the game lives in after the title: one full screen at a time under the screen holder,
/// the menu bar above it, and the black fade between screens.
/// </summary>
public sealed partial class MainUI : UI_Singleton<MainUI>, UIScreen
{
    public const string ComingSoonTerm = "ComingSoonToastMessage";
    public const string LevelUpSound = "levelup";

    public MainMenu? mainMenu;

    /// <summary>The holder of the skill and user-buff tooltips.</summary>
    public VNTooltip? toolTipUI;

    private readonly EventFollower<UserInfo> levelEvents;
    private readonly EventFollower<QuestRecord> questEvents;

    public MainUI()
    {
        levelEvents = new(u => u.OnlevelUP += OnLevelUp, u => u.OnlevelUP -= OnLevelUp);
        questEvents = new(q => q.OnChangeBeginnerQuest += OnChangeBeginnerQuest, q => q.OnChangeBeginnerQuest -= OnChangeBeginnerQuest);
    }

    /// <summary>True while the level-up and beginner-quest events are subscribed.</summary>
    public bool subscribe => levelEvents.source is not null || questEvents.source is not null;

    /// <summary>The battle screen while it is on view; the battle does nothing with none.</summary>
    public static BattleScreen? battleScreen { get; set; }

    protected override void OnEnable() => Subscribe(true);

    protected override void OnDisable() => Subscribe(false);

    protected override void OnDestroy()
    {
        Subscribe(false);
        if (BattleStage.Existing is not null)
            BattleStage.IsActiveBattle = false;
        base.OnDestroy();
    }

    private void Subscribe(bool on)
    {
        levelEvents.Follow(on ? VNRecord.userInfo : null);
        questEvents.Follow(on ? VNRecord.questRecord : null);
    }

    public override void Refresh()
    {
        base.Refresh();
        currentScreen?.Refresh();
        mainMenu?.Refresh();
    }

    /// <summary>The back key: the screen on view may take it, unless it is busy.</summary>
    public bool BackBtnAction() => currentScreen is not null && !currentScreen.IsProcress() && currentScreen.BackBtnAction();

    public bool CheckSameOpen(object[] datas) => true;

    /// <summary>The toast of a menu entry whose screen is not in this build.</summary>
    public static void ShowComingSoon() =>
        ToastMessageUI.SpawnLabel(UIText.Term(ComingSoonTerm), new System.Numerics.Vector3(0, -286, 0));

    private void OnLevelUp()
    {
        var row = LevelUpRewardTable.GetRewardData(VNRecord.userInfo?.level ?? 0);
        SoundManager.instance?.PlaySound(LevelUpSound, false, UISound.RepeatDelay);
        if (row is not null && currentScreenType != ScreenType.SleepScreen)
            UIManager.Instance?.SpawnUIScreen(UIManager.UIWindowType.UserLevelUPPopup, false, []);
    }
}
