namespace Vortane.QX;

/// <summary>One buff or debuff: the step that applied it at its skill's level, and what remains of it.</summary>
public sealed class StatusConditionData : ConditionEntry, IStatusGetter
{
    public StatusConditionData(Skill skill, SkillAction step)
        : base(skill.level, step)
    {
        key = MakeKey(skill, step);
    }

    /// <summary>The skill's data id and the step's action key.</summary>
    public string key { get; }

    public float remainApplyPower
    {
        get => remain;
        set => remain = value;
    }

    public ActionData? actionData => attribute.actionData;

    public string statusIcon => actionData?.icon ?? "";

    public string actionKey => attribute.actionKey;

    public static string MakeKey(Skill skill, SkillAction step) => (skill.data?.id ?? -1) + "_" + step.actionKey;

    /// <summary>The power on every stat the action touches, negated for a debuff.</summary>
    public float GetStatus(StatusItem item)
    {
        if (attribute.GetStatus(item) == 0)
            return 0;
        return attribute.actionType == ActionType.Debuff ? -power : power;
    }

    public float GetBaseStatus(StatusItem item) => GetStatus(item);

    public float GetTotalStatus(StatusItem item) => GetStatus(item);
}
