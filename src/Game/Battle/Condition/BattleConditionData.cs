namespace Vortane.QX;

/// <summary>One entry of a battle condition: the step that applied it, at its skill level, and what remains of it.</summary>
public sealed class BattleConditionData
{
    public BattleConditionData(int skillLevel, SkillAction attribute)
    {
        this.skillLevel = skillLevel;
        this.attribute = attribute;
    }

    public int skillLevel { get; }

    public SkillAction attribute { get; }

    /// <summary>Seconds or a count, by the step's apply type.</summary>
    public float remainApplyCount { get; set; }

    public float power => attribute.GetPower(skillLevel);

    public float conditionPower => attribute.actionData?.conditionPower ?? 0;

    public float applyPower => attribute.GetApplyPower(skillLevel);

    public void Apply() => remainApplyCount = applyPower;

    /// <summary>Time entries count down by the engine frame time; false once run out.</summary>
    public bool UpdateApply(BattleObject owner) => CountDown(ApplyType.Time, Engine.Time.DeltaTime);

    public bool DecreaseHitCount() => CountDown(ApplyType.HitCount, 1);

    public bool DecreaseTurnCount() => CountDown(ApplyType.ActionCount, 1);

    private bool CountDown(ApplyType type, float amount)
    {
        if (attribute.applyType != type)
            return true;
        remainApplyCount -= amount;
        return remainApplyCount > 0;
    }
}
