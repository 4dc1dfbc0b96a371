namespace Vortane.QX;

/// <summary>One buff or debuff: the step that applied it at its skill's level, and what remains of it.</summary>
public sealed class StatusConditionData : IStatusGetter
{
    public StatusConditionData(Skill skill, SkillAction step)
    {
        key = MakeKey(skill, step);
        attribute = step;
        skillLevel = skill.level;
    }

    /// <summary>The skill's data id and the step's action key.</summary>
    public string key { get; }

    public SkillAction attribute { get; }

    public int skillLevel { get; }

    public float remainApplyPower { get; set; }

    public ActionData? actionData => attribute.actionData;

    public string statusIcon => actionData?.icon ?? "";

    public string actionKey => attribute.actionKey;

    public float power => attribute.GetPower(skillLevel);

    public float applyPower => attribute.GetApplyPower(skillLevel);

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

    public void Apply() => remainApplyPower = applyPower;

    public bool UpdateApply(BattleObject owner) => CountDown(ApplyType.Time, Engine.Time.DeltaTime);

    public bool DecreaseHitCount() => CountDown(ApplyType.HitCount, 1);

    public bool DecreaseTurnCount() => CountDown(ApplyType.ActionCount, 1);

    private bool CountDown(ApplyType type, float amount)
    {
        if (attribute.applyType != type)
            return true;
        remainApplyPower -= amount;
        return remainApplyPower > 0;
    }
}
