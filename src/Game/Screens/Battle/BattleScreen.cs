using System.Numerics;
using Engine;
using Engine.Skeletal;
using Engine.Widgets;

namespace Vortane.QX;

/// <summary>
/// The main screen of <see cref="ScreenType.Battle"/>: the HUD over the running battle (unit slots,
/// condition panels, touch areas, the energy gauge and boost, the text box and the mode buttons) and
/// the point through which the battle reaches the display while it is shown.
/// </summary>
public sealed class BattleScreen : MainScreen
{
    public const string BOSS_SKIN_1 = "boss_1";
    public const string BOSS_SKIN_2 = "boss_2";
    public const string AnimationName = "animation";
    public const string CountDownSound = "wormhole_countdown";
    public const string WarningSound = "boss_warning";
    public const float SleepSeconds = 180;
    public static readonly Vector3 ToastPosition = new(0, -286, 0);

    public readonly Dictionary<ItemTable.WeaponType, Color> WeekColor = new()
    {
        [ItemTable.WeaponType.all] = new Color(255, 255, 255),
        [ItemTable.WeaponType.none] = new Color(255, 255, 255),
        [ItemTable.WeaponType.sword] = new Color(82, 186, 100),
        [ItemTable.WeaponType.bow] = new Color(246, 230, 198),
        [ItemTable.WeaponType.rifle] = new Color(118, 112, 112),
        [ItemTable.WeaponType.blunt] = new Color(255, 42, 62),
        [ItemTable.WeaponType.dagger] = new Color(39, 95, 255),
    };

    public SkeletonAnimation? countDown;
    public SkeletonAnimation? warning;
    public BattleTextBox? textBox;
    public AutoAlphaAnimte? redBG;
    public UIParts? robotFormationBtn;
    public UIParts? laboBtn;
    public UIParts? wormholeFormationBtn;
    public UIParts? relicBtn;
    public UIGrid? bottomBtnGrid;
    public UnitConditionUI[] unitConditionUIList = [];
    public SkillBtnSlot[] skillBtnList = [];
    public Transform? labelRoot;
    public float mSleepTimer;
    public bool mOnSleepMode;

    public BattleScreen()
    {
        screenType = ScreenType.Battle;
    }

    /// <summary>The damage-score panel, which the battle shows when a damage-score wave is placed.</summary>
    public DPSStageUI? dpsUI;

    /// <summary>The result window this screen opened and that is still up.</summary>
    public SceneObject? mGameOverPopup { get; private set; }

    protected override void Awake()
    {
        unitConditionUIList = [.. SceneObject.GetComponentsInChildren<UnitConditionUI>(true)];
        skillBtnList = [.. SceneObject.GetComponentsInChildren<SkillBtnSlot>(true)];
        parts.AddRange(unitConditionUIList);
        parts.AddRange(skillBtnList);
        UIObjectPool.Ensure(BattleLabel.poolName, labelRoot ?? Transform);
        foreach (var button in new[] { robotFormationBtn, laboBtn, wormholeFormationBtn, relicBtn })
        {
            if (button is not null)
                parts.Remove(button);
        }
    }

    private Color? uiBackground;

    /// <summary>While shown the screen is the battle's display, and the UI camera draws over the battle without clearing it.</summary>
    protected override void OnEnable()
    {
        MainUI.battleScreen = this;
        if (UIManager.HasInstance && UIManager.Instance!.uiCamera is { } camera)
        {
            uiBackground = camera.Background;
            camera.Background = null;
        }
    }

    protected override void OnDisable()
    {
        if (ReferenceEquals(MainUI.battleScreen, this))
            MainUI.battleScreen = null;
        if (UIManager.HasInstance && UIManager.Instance!.uiCamera is { } camera)
            camera.Background = uiBackground ?? camera.Background;
        BattleLabel.HideAll();
        textBox?.Hide();
        redBG?.Stop();
        foreach (var panel in unitConditionUIList)
            panel.hpGauge?.HideObject(true);
        // A tooltip still held over the HUD goes with it.
        if (MainUI.HasInstance)
            MainUI.Instance!.toolTipUI?.HideUI();
        if (mGameOverPopup is { } popup)
        {
            mGameOverPopup = null;
            popup.GetComponent<UIPopup>()?.HideUI();
        }
    }

    public override void ShowUI(object[] param)
    {
        // The followers' panel stays under the main UI's as the window stack re-orders.
        ChildPanels.Attach(this);
        base.ShowUI([]);
        var mode = VNRecord.battleRecord?.selectMode ?? StageType.Normal;
        robotFormationBtn?.SceneObject.SetActive(mode == StageType.Normal);
        laboBtn?.SceneObject.SetActive(mode == StageType.Normal);
        relicBtn?.SceneObject.SetActive(mode is StageType.Normal or StageType.Wormhole);
        wormholeFormationBtn?.SceneObject.SetActive(mode == StageType.Wormhole);
        bottomBtnGrid?.Reposition();
        if (PartsInventoryWarning(VNRecord.itemRecord?.partsInv.GetInventoryCapacityRate() ?? 0) is { } warning)
            ShowToast(warning);
        mSleepTimer = 0;
        mOnSleepMode = false;
    }

    public override void Refresh()
    {
        base.Refresh();
        robotFormationBtn?.Refresh();
        laboBtn?.Refresh();
    }

    /// <summary>The warning term for a parts inventory filled to <paramref name="rate"/> percent; none below 90.</summary>
    public static string? PartsInventoryWarning(float rate) => rate switch
    {
        >= 100 => "WarningPartsInventory_2",
        >= 90 => "WarningPartsInventory_1",
        _ => null,
    };

    /// <summary>A toast of the term at the HUD's place.</summary>
    public static ToastMessage? ShowToast(string term) => ToastMessageUI.SpawnLabel(UIText.Term(term), ToastPosition);

    /// <summary>Opens the boss result window of a special wave; false for normal and search waves or with one up.</summary>
    public bool ShowGameOverPopup(WaveType waveType, bool success)
    {
        if (mGameOverPopup is { IsDestroyed: false } || waveType is WaveType.Normal or WaveType.Search)
            return false;
        var type = success ? UIManager.UIWindowType.BossClear : UIManager.UIWindowType.GameOver_Boss;
        var window = UIManager.Instance?.SpawnUIScreen(type, false);
        if (window is null)
            return false;
        mGameOverPopup = window;
        window.GetComponent<UIPopup>()?.SetCallback(() =>
        {
            if (ReferenceEquals(mGameOverPopup, window))
                mGameOverPopup = null;
        });
        return true;
    }

    /// <summary>The boss warning: below 2 the first skin and a punch, otherwise the second skin and a big blast.</summary>
    public void ShowWarning(int difficult)
    {
        var (skin, second) = difficult < 2 ? (BOSS_SKIN_1, "megapunce_attack") : (BOSS_SKIN_2, "big_skill");
        if (warning is { IsValid: true } banner && banner.Skeleton.Skin?.Name != skin)
        {
            banner.Skeleton.SetSkin(skin);
            banner.Skeleton.SetSlotsToSetupPose();
        }
        Play(warning);
        Sound?.PlaySound(WarningSound, false, 0.3f);
        Sound?.PlaySound(second, false, 0.3f);
        Log.Info("BattleScreen", $"Boss warning {skin} plays");
    }

    /// <summary>The last seconds of a wormhole run, counted down on the screen.</summary>
    public void ShowCountDown()
    {
        Play(countDown);
        Sound?.PlaySound(CountDownSound, false, 0.3f);
        Log.Info("BattleScreen", "Count-down plays");
    }

    private static void Play(SkeletonAnimation? alert)
    {
        if (alert is not { IsValid: true })
            return;
        alert.AnimationState.SetAnimation(0, AnimationName, false);
        alert.Pose();
    }

    /// <summary>A floating label that follows a transform of the battle.</summary>
    public BattleLabel? ShowBattleLabel(BattleLabel.AnimationType animationType, string text, Color textColor, Transform target, Vector3 offset, FontStyle fontStyle, LabelEffect effectStyle) =>
        BattleLabel.ShowLabel(animationType, text, textColor, target, offset, fontStyle, effectStyle);

    /// <summary>A floating label at a battle-world position, carried into the UI layer.</summary>
    public BattleLabel? ShowBattleLabel(BattleLabel.AnimationType animationType, string text, Color textColor, Vector3 pos, Vector3 offset, FontStyle fontStyle, LabelEffect effectStyle) =>
        ToLabelLayer(pos) is { } at ? BattleLabel.ShowLabel(animationType, text, textColor, at, offset, fontStyle, effectStyle) : null;

    /// <summary>A weak-point label at a battle-world position in the colour of the attacker's weapon.</summary>
    public BattleLabel? ShowWeekLabel(BattleLabel.AnimationType animationType, string text, ItemTable.WeaponType weaponType, Vector3 pos, Vector3 offset, FontStyle fontStyle, LabelEffect effectStyle) =>
        ToLabelLayer(pos) is { } at
            ? BattleLabel.ShowWeekLabel(animationType, text, WeekColor.GetValueOrDefault(weaponType, Color.White), at, offset, fontStyle, effectStyle)
            : null;

    public BattleLabel? ShowLabel(BattleLabel.AnimationType animationType, string text, Color textColor, Vector3 pos, FontStyle fontStyle, LabelEffect effectStyle) =>
        BattleLabel.ShowLabel_LocalPos(animationType, text, textColor, pos, fontStyle, effectStyle);

    /// <summary>A battle-world point in the UI layer, none without the two cameras.</summary>
    private static Vector3? ToLabelLayer(Vector3 pos) =>
        BattleStage.Existing?.ingameCamera is { } game && UIManager.HasInstance && UIManager.Instance!.uiCamera is { } ui
            ? UIFollowUnit.ToUI(game, ui, pos)
            : null;

    public void ShowTextBox(string text, float showTime, Action? callback) => textBox?.ShowText(text, showTime, callback);

    /// <summary>The red background blinks until the text box has faded out, then the callback runs.</summary>
    public void ShowWarningTextBox(string text, float showTime, Action? callback)
    {
        redBG?.Play();
        Sound?.PlaySound(WarningSound, false, 0.3f);
        textBox?.ShowText(text, showTime, () =>
        {
            redBG?.Stop();
            callback?.Invoke();
        });
    }

    protected override void Update()
    {
        if (!UIManager.HasInstance)
            return;
        var stage = VNRecord.battleRecord?.selectStageInfo;
        var runs = VNRecord.optionRecord?.isOnSleep == true
            && (stage is null || stage.stageType == StageType.Normal)
            // The mouse button is the one finger, so a held button counts as a touch.
            && Input.TouchCount < 1;
        if (!runs)
        {
            mSleepTimer = 0;
            return;
        }
        mSleepTimer += Time.UnscaledDeltaTime;
        if (mSleepTimer >= SleepSeconds && !mOnSleepMode)
        {
            UIManager.Instance!.CloseAllPopup();
            (MainUI.HasInstance ? MainUI.Instance : null)?.ChangeType(ScreenType.SleepScreen, []);
            mOnSleepMode = true;
        }
    }

    private static SoundManager? Sound => SoundManager.HasInstance ? SoundManager.instance : null;
}
