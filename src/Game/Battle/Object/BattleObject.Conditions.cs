/*
 * Puts conditions on the unit and takes them off, in two families. Battle conditions live in a map
 * with one lasting object per kind, whose isEnter tells whether it holds; status conditions are
 * all handled by the single statusCondition object. Skill steps come in through the Apply and
 * Remove methods, which show the step's hit and then pass the change on to those objects.
 */
namespace Vortane.QX;

// Battle conditions and buffs put on the unit by skills.
public abstract partial class BattleObject
{
    /// <summary>Fills the condition map, one object per kind, in the order chances are rolled.</summary>
    protected abstract void _InitBattleStatusDic();

    protected virtual void _InitStatusCondition()
    {
        statusCondition = new StatusCondition();
        statusCondition.Init(this);
    }

    public IReadOnlyDictionary<BattleConditionType, BattleCondition> battleStatusDic => m_battleStatusDic;

    /// <summary>
    /// None counts as entered, so a requirement of no condition is met by any unit.
    /// </summary>
    public bool IsEnterBattleCondition(BattleConditionType type) =>
        type == BattleConditionType.None || (m_battleStatusDic.TryGetValue(type, out var condition) && condition.isEnter);

    /// <summary>
    /// Gives 0 unless the condition holds, which CheckEvasion relies on to leave the hit chance
    /// alone without darkness.
    /// </summary>
    public float BattleConditionPower(BattleConditionType type) =>
        m_battleStatusDic.TryGetValue(type, out var condition) && condition.isEnter ? condition.conditionPower : 0;

    public void ExitBattleStatus()
    {
        foreach (var condition in m_battleStatusDic.Values)
            condition.Exit();
    }

    public void ExitStatusCondition() => statusCondition?.Exit();

    public virtual void ApplyStatusCondition(BattleObject caster, Skill skill, SkillAction? action)
    {
        // Only applying asks for isTarget; the removing methods also work on a unit that cannot be
        // targeted.
        if (action is null || !isTarget)
            return;
        ShowStepHit(action);
        statusCondition?.Enter(skill, caster, action);
    }

    public virtual void RemoveStatusCondition(Skill skill, SkillAction? action)
    {
        if (action is null)
            return;
        ShowStepHit(action);
        statusCondition?.Out(skill, action, true);
    }

    public virtual void RemoveStatusCondition(SkillAction? action, ActionType actionType, int removeCount)
    {
        if (action is null)
            return;
        ShowStepHit(action);
        statusCondition?.Out(actionType, removeCount, true);
    }

    /// <summary>Each kind the step lists is rolled apart: it takes hold below (100 - resistance) % of the step's power.</summary>
    public virtual void ApplyBattleStatus(BattleObject caster, Skill skill, SkillAction? action)
    {
        if (action is null || !isTarget)
            return;
        // Shown before any roll, so the hit appears even when every condition is resisted.
        ShowStepHit(action);
        var listed = action.actionData?.battleCondition;
        if (listed is null)
            return;
        // Walks the map rather than the step's list, so rolls keep the map's order and a kind
        // listed twice is rolled once.
        foreach (var (type, condition) in m_battleStatusDic)
        {
            if (!listed.Contains(type))
                continue;
            // A kind without a resistance stat is rolled at the step's full power.
            var resistance = ResistanceOf(type) is { } stat ? GetStatus(stat) : 0;
            var roll = Util.RandFloat(0, 100);
            // With resistance 25 and power 80 the limit is 0.75 * 80 = 60, so a roll of 59 enters
            // and 60 misses. At resistance 100 the limit is 0 and nothing takes hold.
            if (roll < (100 - resistance) / 100 * action.GetPower(skill.level))
                condition.Enter(skill.level, caster, action);
            else
                ShowBattleEffect(MissEffect, hitPos, false);
        }
    }

    /// <summary>Ends every condition kind the step lists, whole.</summary>
    public virtual void RemoveBattleStatus(SkillAction? action)
    {
        if (action is null)
            return;
        ShowStepHit(action);
        // The empty key with -1 selects the whole exit below; a step without a list removes
        // nothing.
        foreach (var type in action.actionData?.battleCondition ?? [])
            RemoveBattleStatus(type, "", -1);
    }

    /// <summary>
    /// A non-empty actionKey takes precedence and removeCount is then ignored; without a key, -1
    /// ends the condition and other values go to it as a count. A kind missing from the map is
    /// passed over.
    /// </summary>
    public void RemoveBattleStatus(BattleConditionType type, string actionKey, int removeCount)
    {
        if (!m_battleStatusDic.TryGetValue(type, out var condition))
            return;
        if (actionKey.Length > 0)
            condition.Out(actionKey, true);
        else if (removeCount == -1)
            condition.Exit();
        else
            condition.Out(removeCount, true);
    }

    /// <summary>
    /// Null means that no stat resists the kind; a new kind needs its own line here to become
    /// resistible.
    /// </summary>
    public static StatusItem? ResistanceOf(BattleConditionType type) => type switch
    {
        BattleConditionType.fire => StatusItem.res_fire,
        BattleConditionType.stun => StatusItem.res_stun,
        BattleConditionType.posion => StatusItem.res_posion,
        BattleConditionType.darkness => StatusItem.res_darkness,
        BattleConditionType.seal => StatusItem.res_seal,
        BattleConditionType.overload => StatusItem.res_overload,
        _ => null,
    };

    /// <summary>The step's hit sound and hit effect at the unit's own position, while shown.</summary>
    private void ShowStepHit(SkillAction action)
    {
        PlayBattleSound(action.GetParam(ParamType.hitSound));
        ShowBattleEffect(action.GetParam(ParamType.hitEffect), Transform.Position, false);
    }
}
