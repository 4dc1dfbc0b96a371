/*
 * Mirrors one player formation position: targetUnit reads the stage live, while currentUnit is the
 * unit whose events are followed and whose look was last drawn. Stage and unit events lead to
 * Refresh, which first brings currentUnit in line with targetUnit and then redraws the marks,
 * buttons, cooldown, repair bar and gauge. selectBtnIndex picks the one visible SkillBtn, which
 * reads its skill back through this slot and calls RefreshCoolTimeUI when its timer changes.
 * Touches go through OnClickEffect, where the unit's state and the stage type choose between a
 * popup, a toast and the skill.
 */
using Engine;
using Engine.Skeletal;
using Engine.Widgets;

namespace Vortane.QX;

/// <summary>
/// One unit slot along the bottom of the battle screen: the robot in a player formation position with
/// its icon, grade frame, level, hit points, die and seal marks, repair bar and its skill buttons, one
/// shown at a time. A touch fires the shown skill (or opens the formation or repair popup), a long
/// press opens the robot's status. When the battle focuses its robot the slot plays the grade's burst.
/// </summary>
public sealed class SkillBtnSlot : UIParts
{
    /// <summary>
    /// Used for a slot with no robot and for a grade that has no entry in FRAME_IMAGE_NAMES.
    /// </summary>
    public const string DEFAULT_FRAME = "icon_cha_front";
    /// <summary>
    /// Played by the skill toggle; a focused unit triggers only the burst animation here.
    /// </summary>
    public const string FocusSound = "equip";

    public static readonly IReadOnlyDictionary<int, string> FRAME_IMAGE_NAMES = new Dictionary<int, string>
    {
        [1] = "ingame_cha_frame_1", [2] = "ingame_cha_frame_2", [3] = "ingame_cha_frame_3", [4] = "ingame_cha_frame_4",
        [5] = "ingame_cha_frame_5", [6] = "ingame_cha_frame_6", [7] = "ingame_cha_frame_7",
    };

    /// <summary>
    /// Keyed by robot grade; each value serves as both skin name and animation name, so the
    /// effect's skeleton must hold both under it.
    /// </summary>
    public static readonly IReadOnlyDictionary<int, string> EFFECT_ANIMATION_NAME = new Dictionary<int, string>
    {
        [1] = "common", [2] = "uncommon", [3] = "rare", [4] = "hero", [5] = "ancient", [6] = "legendary", [7] = "mythic",
    };

    public int slotIndex;
    public List<SkillBtn> skillBtns = [];
    public SceneObject? toggleBtn;
    public UISprite? icon;
    public UISprite? iconBG;
    public UISprite? iconFrame;
    public SceneObject? dieObj;
    public UIProgressBar? repairSlider;
    public SceneObject? sealObj;
    public SceneObject? coolTimeObj;
    public UILabel? coolTimeLabel;
    public HPGauge? hpGauge;
    public UILabel? levelLabel;
    public SkeletonAnimation? effect;
    public SceneObject? guideUI;

    private readonly EventFollower<StageObject> unitEvents;
    private readonly EventFollower<BattleStage> stageEvents;

    /// <summary>
    /// Moves between 0 and 1 by the toggle; Refresh puts it back to 0 when the chosen button has no
    /// skill.
    /// </summary>
    public int selectBtnIndex { get; private set; }

    public SkillBtnSlot()
    {
        unitEvents = new(u => FollowUnit(u, true), u => FollowUnit(u, false));
        stageEvents = new(s => FollowStage(s, true), s => FollowStage(s, false));
    }

    /// <summary>
    /// Setting it moves the event handlers from the old unit to the new one; null only detaches
    /// them.
    /// </summary>
    public StageObject? currentUnit
    {
        get => unitEvents.source;
        private set => unitEvents.Follow(value);
    }

    /// <summary>
    /// Looked up on every read, so it can differ from currentUnit until TargetRefresh runs; null
    /// without a stage.
    /// </summary>
    public StageObject? targetUnit => BattleStage.Existing?.GetUnit(BattleCamp.Player, slotIndex);

    public SkillBtn? selectSkillBtn => selectBtnIndex >= 0 && selectBtnIndex < skillBtns.Count ? skillBtns[selectBtnIndex] : null;

    protected override void OnSubscribe(bool on)
    {
        // Dropping the track when the slot is switched off keeps a half-played burst from carrying
        // on when it returns.
        if (!on && effect is { IsValid: true })
        {
            effect.AnimationState.ClearTracks();
            effect.Pose();
        }
        // Only the stage is released here; the unit's handlers stay until the unit changes or the
        // slot is destroyed.
        stageEvents.Follow(on ? BattleStage.Existing : null);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        currentUnit = null;
    }

    public override void ShowUI(object[] datas)
    {
        // TargetRefresh draws the look only when the unit changes, so a slot that starts and stays
        // empty gets its default icon and frame from this call.
        ApplyLook();
        if (currentUnit is null)
            hpGauge?.HideObject(false);
        base.ShowUI(datas);
    }

    public override void Refresh()
    {
        // Has to come first, because the gauge refresh below works on currentUnit.
        TargetRefresh();
        var target = targetUnit;
        dieObj?.SetActive(target is { isDie: true });
        sealObj?.SetActive(target is not null && target.IsEnterBattleCondition(BattleConditionType.seal));
        // Toggling to 1 on a robot whose second skill is missing lands here and falls back to 0,
        // before the loop decides which button to show.
        if (selectSkillBtn?.targetSkill is null)
            selectBtnIndex = 0;
        for (var i = 0; i < skillBtns.Count; i++)
        {
            if (i == selectBtnIndex)
                skillBtns[i].Show(0);
            else
                skillBtns[i].Hide();
        }
        toggleBtn?.SetActive(target is not null && target.activeSkillList.Count > 1);
        // A shown button with a skill has already called this; the call is still needed for a slot
        // without one, whose button returns early and would leave the old badge up.
        RefreshCoolTimeUI();
        RefreshRepair();
        RefreshHPGauge();
    }

    /// <summary>The cooldown badge ("3s" for 3.9 s left) and the pointer shown while the selected skill is ready.</summary>
    public void RefreshCoolTimeUI()
    {
        var target = targetUnit;
        var skill = target is null ? null : selectSkillBtn?.targetSkill;
        if (coolTimeObj is not null)
        {
            // Any time above zero counts as cooling, so 0.4 s left still shows the badge, reading
            // "0s".
            var cooling = skill is not null && skill.coolTimer > 0;
            coolTimeObj.SetActive(cooling);
            if (cooling && coolTimeLabel is not null)
                coolTimeLabel.Text = CoolTimeText(skill!.coolTimer);
        }
        guideUI?.SetActive(target is { isDie: false } && skill is { IsReady: true });
    }

    /// <summary>Whole seconds of cooldown left, rounded down.</summary>
    public static string CoolTimeText(float coolTimer) => UIText.Format("{0}s", (int)MathF.Floor(coolTimer));

    /// <summary>Repair progress 0..1: 1 - remaining / full repair time; full when the repair time is 0.</summary>
    public static float RepairProgress(float remainRepairTime, float repairTime) =>
        repairTime > 0 ? Math.Clamp(1 - remainRepairTime / repairTime, 0, 1) : 1;

    public void OnClickToggleBtn()
    {
        SoundManager.instance?.PlaySound(FocusSound, false, 0.3f);
        // Refresh then validates the new index, so a press without a second skill ends on 0 again.
        selectBtnIndex = selectBtnIndex == 0 ? 1 : 0;
        Refresh();
    }

    /// <summary>A touch of the slot: the formation popup on an empty position, the repair popup on a downed robot, else the shown skill.</summary>
    public void OnClickEffect()
    {
        var target = targetUnit;
        // Without a battle record the stage counts as Normal, which allows the popups.
        var mode = VNRecord.battleRecord?.selectMode ?? StageType.Normal;
        var ui = UIManager.Instance;
        if (target is null)
        {
            // Other stage types, such as Tower, refuse a formation change with a toast.
            if (mode is not (StageType.Normal or StageType.Wormhole))
            {
                BattleScreen.ShowToast("AccessWarningRobotInfo");
                return;
            }
            var window = mode == StageType.Wormhole ? UIManager.UIWindowType.WormholeEquipPopup : UIManager.UIWindowType.BattleEquipPopup;
            // A popup that is already open is not spawned twice, and the press stays silent.
            if (ui is null || ui.ContainsWindow(window))
                return;
            UISound.Button();
            ui.SpawnUIScreen(window, true);
            return;
        }
        // A downed unit ends here whatever the outcome; one without a robot falls through to the
        // skill.
        if (target.isDie && target.robot is { } robot)
        {
            if (mode is StageType.Tower or StageType.Labo)
            {
                BattleScreen.ShowToast("RevivalWarning_1");
                return;
            }
            if (ui is null || ui.ContainsWindow(UIManager.UIWindowType.RepairPopup))
                return;
            UISound.Button();
            ui.SpawnUIScreen(UIManager.UIWindowType.RepairPopup, true, robot);
            return;
        }
        // OnClickBtn queues the skill, or takes it back if it is already queued.
        if (selectSkillBtn is { targetSkill: not null } button)
            button.OnClickBtn();
    }

    /// <summary>
    /// The stage type is checked before the robot, so in a Tower stage even an empty slot answers
    /// with the toast.
    /// </summary>
    public void OnClickLongClick()
    {
        var mode = VNRecord.battleRecord?.selectMode ?? StageType.Normal;
        if (mode is not (StageType.Normal or StageType.Wormhole))
        {
            BattleScreen.ShowToast("AccessWarningRobotInfo");
            return;
        }
        if (targetUnit?.robot is not { } robot)
            return;
        UISound.Button();
        var ui = UIManager.Instance;
        if (ui is not null && !ui.ContainsWindow(UIManager.UIWindowType.RobotStatusScreen))
            ui.SpawnUIScreen(UIManager.UIWindowType.RobotStatusScreen, true, robot);
    }

    /// <summary>
    /// Returns true when the slot switched to another unit, and false when only the level text was
    /// brought up to date.
    /// </summary>
    private bool TargetRefresh()
    {
        var target = targetUnit;
        if (!ReferenceEquals(currentUnit, target))
        {
            // Must precede the two calls below, which read currentUnit.
            currentUnit = target;
            RefreshHPGauge();
            ApplyLook();
            return true;
        }
        if (target?.robot is { } robot && levelLabel is not null)
            levelLabel.Text = LevelText(robot.level);
        return false;
    }

    private static string LevelText(int level) => UIText.Format("LV.[48ed83]{0}[-]", level);

    private void ApplyLook()
    {
        var robot = currentUnit?.robot;
        if (icon is not null)
            icon.SpriteName = BattleHudArt.SpriteOr(robot?.icon, UIManager.DEFAULT_ICON_NAME);
        // A robot can only come from a non-null currentUnit, which is what the null-forgiving
        // operator relies on.
        if (iconBG is not null)
            iconBG.Color = robot is null ? Color.White : Util.hexToColor(currentUnit!.GetParam(ParamType.iconColor));
        if (iconFrame is not null)
        {
            // Grade 3 gives ingame_cha_frame_3; grade 8 has no entry and gets the default.
            iconFrame.SpriteName = robot is not null && FRAME_IMAGE_NAMES.TryGetValue(robot.grade, out var frame) ? frame : DEFAULT_FRAME;
            iconFrame.MakePixelPerfect();
        }
        if (levelLabel is not null)
            levelLabel.Text = robot is null ? "" : LevelText(robot.level);
    }

    /// <summary>
    /// With 30 s left of a 120 s repair the bar stands at 0.75. Without a robot the bar keeps its
    /// last value.
    /// </summary>
    private void RefreshRepair()
    {
        if (targetUnit is { robot: { } robot } target && repairSlider is not null)
            repairSlider.Value = RepairProgress(robot.remainRepairTime, target.GetStatus(StatusItem.repairTime));
    }

    private void RefreshHPGauge()
    {
        if (hpGauge is null)
            return;
        // The gauge is handed the unit only when it differs, including null when the slot empties.
        if (!ReferenceEquals(hpGauge.currentUnit, currentUnit))
            hpGauge.currentUnit = currentUnit;
        if (currentUnit is not null)
            hpGauge.ShowObject(false);
        else
            hpGauge.HideObject(true);
    }

    private void OnChangeStageUnit(BattleCamp camp, int position, StageObject? unit)
    {
        // The stage reports changes for other positions and camps too, so they are filtered out
        // here.
        if (camp == BattleCamp.Player && position == slotIndex)
            Refresh();
    }

    private void OnAddFocusUnit(StageObject unit)
    {
        // Matched by reference, so another slot's robot of the same kind does not set off this
        // burst.
        if (ReferenceEquals(unit, targetUnit))
            PlayGradeEffect();
    }

    /// <summary>The grade's skin and its animation of the same name, once; other grades play nothing.</summary>
    private void PlayGradeEffect()
    {
        if (targetUnit?.robot is not { } robot || !EFFECT_ANIMATION_NAME.TryGetValue(robot.grade, out var name) || effect is not { IsValid: true })
            return;
        // The skin goes first: resetting the slots to the setup pose then takes their attachments
        // from the new skin.
        effect.Skeleton.SetSkin(name);
        effect.Skeleton.SetSlotsToSetupPose();
        effect.AnimationState.SetAnimation(0, name, false);
        effect.Pose();
        Log.Info("SkillBtnSlot", $"Slot {slotIndex} plays the {name} effect");
    }

    /// <summary>
    /// Both branches must name the same handlers, or a stage that was left would keep calling this
    /// slot.
    /// </summary>
    private void FollowStage(BattleStage stage, bool on)
    {
        if (on)
        {
            stage.OnChangeStageUnit += OnChangeStageUnit;
            stage.OnAddFocusUnit += OnAddFocusUnit;
        }
        else
        {
            stage.OnChangeStageUnit -= OnChangeStageUnit;
            stage.OnAddFocusUnit -= OnAddFocusUnit;
        }
    }

    /// <summary>
    /// Level, skill list, condition, death and revival redraw the whole slot; repair time and hit
    /// points change often and touch only their own bar. Keep the two lists matched.
    /// </summary>
    private void FollowUnit(StageObject unit, bool on)
    {
        if (on)
        {
            unit.OnChangeLevelUP += Refresh;
            unit.OnChangeActionList += Refresh;
            unit.OnChangeBattleCondition += Refresh;
            unit.OnChangeRepairTime += RefreshRepair;
            unit.OnDamage += OnChangeHP;
            unit.OnRecovery += OnChangeHP;
            unit.OnDie += OnLife;
            unit.OnRevival += OnLife;
        }
        else
        {
            unit.OnChangeLevelUP -= Refresh;
            unit.OnChangeActionList -= Refresh;
            unit.OnChangeBattleCondition -= Refresh;
            unit.OnChangeRepairTime -= RefreshRepair;
            unit.OnDamage -= OnChangeHP;
            unit.OnRecovery -= OnChangeHP;
            unit.OnDie -= OnLife;
            unit.OnRevival -= OnLife;
        }
    }

    private void OnChangeHP(BattleObject unit, float amount) => RefreshHPGauge();

    /// <summary>
    /// Death and revival change the die mark and the ready pointer as well as the gauge, hence the
    /// full refresh.
    /// </summary>
    private void OnLife(BattleObject unit) => Refresh();
}
