using Engine;
using Engine.Widgets;

namespace Vortane.QX;

/// <summary>
/// One skill button of a unit slot: the active skill at <see cref="skillIndex"/> of the slot's robot,
/// its icon and cooldown fill; pressing it queues the skill on the robot or takes it off the queue, and a
/// finger held on it shows the skill's tooltip until it leaves.
/// </summary>
public sealed class SkillBtn : Component
{
    public const float QueuedAlpha = 0.6f;

    public SkillBtnSlot? parentSlot;
    public Transform? tooltipPos;
    public int skillIndex;
    public SceneObject? activeObj;
    public SceneObject? sealObj;
    public UISprite? icon;
    public UISprite? iconBG;
    public SceneObject? coolTimeObj;
    public UISprite? coolTimeBG;
    public UILabel? coolTimeLabel;
    public bool mTooltipOpen;

    private readonly EventFollower<BattleAction> skillEvents;

    public SkillBtn()
    {
        skillEvents = new(s => s.OnChangeCoolTimer += OnChangeCoolTimer, s => s.OnChangeCoolTimer -= OnChangeCoolTimer);
    }

    public BattleAction? currentSkill => skillEvents.source;

    public StageObject? targetUnit => parentSlot?.targetUnit;

    public BattleAction? targetSkill => targetUnit?.GetActiveSkill(skillIndex);

    public bool isActive => activeObj?.ActiveSelf ?? false;

    public void Show(int startDepth)
    {
        SceneObject.SetActive(true);
        Refresh();
    }

    public void Hide() => SceneObject.SetActive(false);

    public void Refresh()
    {
        TargetSkillRefresh();
        SkillLook();
    }

    /// <summary>Queues the skill on the robot (counting one skill use for the beginner quest) or takes it off the queue.</summary>
    public void OnClickBtn()
    {
        if (parentSlot is null || !ReferenceEquals(parentSlot.selectSkillBtn, this) || targetUnit is not { } unit || currentSkill is null)
            return;
        UISound.Button();
        if (unit.IsReadyBattleAction(currentSkill))
        {
            unit.CancelAction(currentSkill);
            Log.Info("SkillBtn", $"Slot {parentSlot.slotIndex} takes back skill {skillIndex}");
        }
        else
        {
            VNRecord.questRecord?.IncreaseBeginnerRecord(RecordType.skill_active, 0, 1);
            unit.ReadyAction(currentSkill);
            Log.Info("SkillBtn", $"Slot {parentSlot.slotIndex} queues skill {skillIndex}");
        }
        CoolTimeLook();
    }

    /// <summary>The touch handler bound to the button: a finger entering shows the skill's tooltip, leaving hides it.</summary>
    public void OnTouch(SceneObject touched, bool entered)
    {
        if (entered)
            OnTouchEnter(touched);
        else
            OnTouchExit();
    }

    public void OnTouchEnter(SceneObject touched)
    {
        if (!IsOwn(touched) || currentSkill?.skill is not { } skill || Tooltip is not { } tooltip)
            return;
        tooltip.ShowUI([(tooltipPos ?? Transform).Position, skill]);
        mTooltipOpen = true;
        Log.Info("SkillBtn", $"Slot {parentSlot?.slotIndex} shows the tooltip of skill {skillIndex}");
    }

    public void OnTouchExit()
    {
        if (!mTooltipOpen)
            return;
        Tooltip?.HideUI();
        mTooltipOpen = false;
        Log.Info("SkillBtn", $"Slot {parentSlot?.slotIndex} hides the skill tooltip");
    }

    private static UIParts? Tooltip => MainUI.HasInstance ? MainUI.Instance!.toolTipUI?.skillTooltip : null;

    // The button itself or its touch area inside it.
    private bool IsOwn(SceneObject touched) => touched.Transform.IsChildOf(Transform);

    /// <summary>The cooldown fill, 0..1; full when the skill's cool time is 0.</summary>
    public static float CoolTimeFill(float coolTimer, float coolTime) =>
        coolTime > 0 ? Math.Clamp(coolTimer / coolTime, 0, 1) : coolTimer > 0 ? 1 : 0;

    protected override void OnDestroy()
    {
        base.OnDestroy();
        skillEvents.Follow(null);
    }

    private void TargetSkillRefresh()
    {
        var skill = targetSkill;
        if (!ReferenceEquals(currentSkill, skill))
            skillEvents.Follow(skill);
    }

    private void SkillLook()
    {
        if (currentSkill is null)
        {
            activeObj?.SetActive(false);
            return;
        }
        activeObj?.SetActive(true);
        var unit = targetUnit;
        sealObj?.SetActive(unit is { isDie: false } && unit.IsEnterBattleCondition(BattleConditionType.seal));
        if (icon is not null)
            icon.SpriteName = BattleHudArt.SpriteOr(currentSkill.skill?.icon, BattleHudArt.SkillDefault);
        if (iconBG is not null)
            iconBG.Color = Util.hexToColor(currentSkill.skill?.GetParam(ParamType.iconColor));
        CoolTimeLook();
    }

    private void CoolTimeLook()
    {
        if (targetUnit is not { } unit || currentSkill is not { } skill)
            return;
        var queued = unit.IsReadyBattleAction(skill);
        if (queued)
        {
            coolTimeObj?.SetActive(true);
            if (coolTimeLabel is not null)
                coolTimeLabel.Text = UIText.Term("SetText");
        }
        else
        {
            coolTimeObj?.SetActive(skill.coolTimer > 0);
            if (coolTimeLabel is not null)
                coolTimeLabel.Text = "";
        }
        if (coolTimeBG is not null)
        {
            var full = queued && skill.coolTimer <= 0;
            coolTimeBG.FillAmount = full ? 1 : CoolTimeFill(skill.coolTimer, skill.coolTime);
            coolTimeBG.Alpha = full ? QueuedAlpha : 1;
        }
        if (ReferenceEquals(parentSlot?.selectSkillBtn, this))
            parentSlot!.RefreshCoolTimeUI();
    }

    private void OnChangeCoolTimer(BattleAction action) => CoolTimeLook();
}
