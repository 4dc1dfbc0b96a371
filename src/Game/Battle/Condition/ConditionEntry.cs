namespace Vortane.QX;

/// <summary>
/// What battle conditions and buffs share: an entry applied by a skill step at its skill level, and
/// the one count-down of what remains of it (seconds or a count, by the step's apply type).
/// </summary>
public abstract class ConditionEntry
{
    protected ConditionEntry(int skillLevel, SkillAction attribute)
    {
        this.skillLevel = skillLevel;
        this.attribute = attribute;
    }

    public int skillLevel { get; }

    public SkillAction attribute { get; }

    /// <summary>Seconds or a count, by the step's apply type.</summary>
    protected float remain { get; set; }

    public float power => attribute.GetPower(skillLevel);

    public float applyPower => attribute.GetApplyPower(skillLevel);

    public void Apply() => remain = applyPower;

    /// <summary>Time entries count down by the engine frame time; false once run out.</summary>
    public bool UpdateApply(BattleObject owner) => CountDown(ApplyType.Time, Engine.Time.DeltaTime);

    public bool DecreaseHitCount() => CountDown(ApplyType.HitCount, 1);

    public bool DecreaseTurnCount() => CountDown(ApplyType.ActionCount, 1);

    private bool CountDown(ApplyType type, float amount)
    {
        if (attribute.applyType != type)
            return true;
        remain -= amount;
        return remain > 0;
    }
}
