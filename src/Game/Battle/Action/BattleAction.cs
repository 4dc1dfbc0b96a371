namespace Vortane.QX;

/// <summary>
/// One skill as a battle unit uses it: when it may fire (cool time, trigger check, seal, a target in
/// reach), its cool time when used, and the skill's steps applied to the targets on each hit.
/// The cool timer lives on the skill, so it survives a rebuilt action.
/// </summary>
public partial class BattleAction : Nullable
{
    private BattleObject? casterValue;
    private float progressValue;

    public BattleAction()
    {
    }

    public BattleAction(BattleObject? caster, Skill? skill, string motionType)
    {
        motion = motionType;
        this.caster = caster;
        this.skill = skill;
        if (skill?.targetInfo is { } info)
            targetInfo.SetInfo(info);
    }

    public event Action<BattleAction>? OnChangeProgress;

    public event Action<BattleAction>? OnChangeCoolTimer;

    /// <summary>The animation the caster plays for this action.</summary>
    public string motion { get; set; } = "";

    public Skill? skill { get; private set; }

    /// <summary>Setting the caster also takes its unit as the status source.</summary>
    public BattleObject? caster
    {
        get => casterValue;
        set
        {
            casterValue = value;
            status = value?.unitGetter as IStatusGetter;
        }
    }

    /// <summary>The caster's unit as it was when the caster was set.</summary>
    public IStatusGetter? status { get; private set; }

    public float progress
    {
        get => progressValue;
        set
        {
            progressValue = value;
            OnChangeProgress?.Invoke(this);
        }
    }

    /// <summary>Copied by <see cref="Clone"/> and <see cref="SetData"/>; no rule reads it.</summary>
    public bool vibration { get; set; }

    /// <summary>This action's own copy of the targeting of the skill's first step.</summary>
    public TargetInfo targetInfo { get; } = new();

    /// <summary>The weapon object thrown or shown for this action; empty without weapon.</summary>
    public string weapon { get; private set; } = "";

    public ActionType actionType => skill?.actionType ?? ActionType.None;

    public TriggerType triggerType => skill?.triggerType ?? TriggerType.Command;

    public TriggerCheck triggerCheck => skill?.triggerCheck ?? TriggerCheck.None;

    public float triggerVal => skill?.triggerVal ?? 0;

    public float coolTime => skill?.coolTime ?? 0;

    public float coolTimer
    {
        get => skill?.coolTimer ?? 0;
        set
        {
            skill?.SetCoolTimer(value);
            OnChangeCoolTimer?.Invoke(this);
        }
    }

    public bool IsAvailable => caster is not null && ReferenceEquals(status, caster.unitGetter);

    /// <summary>Cooled down, and either a plain skill or a caster that is not sealed.</summary>
    public bool IsReady =>
        caster is not null
        && coolTimer <= 0
        && ((skill?.skillType ?? SkillType.None) == SkillType.Default || !caster.IsEnterBattleCondition(BattleConditionType.seal));

    /// <summary>Ready, the trigger check passes and the caster finds a target.</summary>
    public bool IsActive => IsReady && CheckTrigger() && caster!.GetTargetObject(targetInfo) is not null;

    public static BattleAction Clone(BattleAction other) =>
        new(other.caster, other.skill, "") { vibration = other.vibration };

    public void SetData(BattleAction other)
    {
        caster = other.caster;
        vibration = other.vibration;
        SetSkillAction(other.skill);
        targetInfo.SetInfo(other.targetInfo);
        weapon = other.weapon;
        progressValue = 0;
    }

    public void SetSkillAction(Skill? value)
    {
        skill = value;
        if (value is not null)
        {
            targetInfo.SetInfo(value.targetInfo);
            weapon = value.GetParam(ParamType.actionObject);
        }
        progressValue = 0;
    }

    public void SetWeapon(string name) => weapon = name;

    public void ResetProgress() => progress = 0;

    public void Reset() => ResetProgress();

    public virtual void UseSkill()
    {
        ApplyCoolTime();
        progress = 0;
    }

    /// <summary>The cool time shortened by the caster's skillCoolTime percent; never lengthened.</summary>
    public void ApplyCoolTime() => coolTimer = ShortenedCoolTime();

    public void ApplyFailCoolTime() => coolTimer = ShortenedCoolTime() * 0.5f;

    private float ShortenedCoolTime() =>
        caster is null ? coolTime : coolTime * Math.Clamp((100 - caster.GetTotalStatus(StatusItem.skillCoolTime)) / 100, 0, 1);

    private bool CheckTrigger() => triggerCheck switch
    {
        TriggerCheck.Ratio => progress < triggerVal + caster!.GetStatus(StatusItem.skillFactor),
        TriggerCheck.HPMore => caster!.GetStatus(StatusItem.current_hp) >= triggerVal,
        TriggerCheck.HPLess => caster!.GetStatus(StatusItem.current_hp) <= triggerVal,
        _ => progress >= triggerVal,
    };
}
