namespace Vortane.QX;

/// <summary>One entry of a battle condition: the step that applied it, at its skill level, and what remains of it.</summary>
public sealed class BattleConditionData : ConditionEntry
{
    public BattleConditionData(int skillLevel, SkillAction attribute)
        : base(skillLevel, attribute)
    {
    }

    /// <summary>Seconds or a count, by the step's apply type.</summary>
    public float remainApplyCount
    {
        get => remain;
        set => remain = value;
    }

    public float conditionPower => attribute.actionData?.conditionPower ?? 0;
}
