/*
 * Carries out a skill's steps for one hit of its animation or thrown weapon. Both ApplyAction
 * overloads lead to Apply, which walks the steps in order and picks a new target list when the
 * target group changes. Attack and Heal act on every hit, the other handled steps only on the
 * first. Evasion results are kept in m_evasionInfo from hit to hit, so a use must begin with a
 * hitCount of 1 or less, which clears them.
 */
using System.Numerics;

namespace Vortane.QX;

// Applying the skill's steps for one hit.
public partial class BattleAction
{
    /// <summary>
    /// Keyed by object identity, so two units never share a roll, whatever equality they define.
    /// </summary>
    private readonly Dictionary<BattleObject, bool> m_evasionInfo = new(ReferenceEqualityComparer.Instance);

    /// <summary>Applies every step of the skill for one hit of the animation.</summary>
    public void ApplyAction(List<BattleObject>? targets, int hitCount, int maxHitCount) =>
        Apply(null, targets, hitCount, maxHitCount);

    /// <summary>
    /// The same for a thrown weapon landing at a world position: lists are picked around it and only
    /// Attack, Heal, AddBattleCondition, RemoveBattleCondition and Summon steps apply.
    /// </summary>
    public void ApplyAction(Vector3 hitPos, List<BattleObject>? targets, int hitCount, int maxHitCount) =>
        Apply(hitPos, targets, hitCount, maxHitCount);

    private void Apply(Vector3? hitPos, List<BattleObject>? targets, int hitCount, int maxHitCount)
    {
        // IsAvailable also fails when the caster's unit is no longer the one taken when the caster
        // was set; the hit is then dropped. It proves caster non-null for the next line.
        if (!IsAvailable || skill?.data is not { } definition)
            return;
        var attacker = caster!;
        var group = targetInfo.targetGroup;
        // Targets passed in serve only until a step names another group; returning to the first
        // group later picks afresh.
        var list = targets ?? Pick(attacker, hitPos, targetInfo);
        if (hitCount <= 1)
        {
            // An empty list shows no effect, even when a landing position is known.
            if (BattleStage.IsActiveBattle && list.Count > 0)
                ShowAreaEffect(attacker, hitPos ?? list[0].hitPos);
            m_evasionInfo.Clear();
        }
        // Several Summon steps in one skill lead to a single Summon call, made with the first of
        // them.
        var summoned = false;
        foreach (var step in definition.skillActions)
        {
            // Only the group is compared, so consecutive steps of the same group share one list
            // even if their other targeting details differ.
            if (step.targetInfo.targetGroup != group)
            {
                group = step.targetInfo.targetGroup;
                list = Pick(attacker, hitPos, step.targetInfo);
            }
            var first = hitCount <= 1;
            switch (step.actionType)
            {
                case ActionType.Attack:
                    foreach (var target in list)
                    {
                        if (Evaded(target, attacker, definition))
                            target.Miss(attacker, step, hitCount, maxHitCount, skill.level);
                        else
                            target.Hit(attacker, step, hitCount, maxHitCount, skill.level);
                    }
                    break;
                case ActionType.Heal:
                    foreach (var target in list)
                        target.Hit(attacker, step, hitCount, maxHitCount, skill.level);
                    break;
                case ActionType.AddBattleCondition when first:
                    foreach (var target in list)
                        target.ApplyBattleStatus(attacker, skill, step);
                    break;
                case ActionType.RemoveBattleCondition when first:
                    foreach (var target in list)
                        target.RemoveBattleStatus(step);
                    break;
                case ActionType.Summon when first && !summoned:
                    summoned = true;
                    attacker.Summon(step);
                    break;
                // The guard covers both Buff and Debuff, which is how a thrown weapon's landing
                // leaves them out.
                case ActionType.Buff or ActionType.Debuff when first && hitPos is null:
                    foreach (var target in list)
                        target.ApplyStatusCondition(attacker, skill, step);
                    break;
            }
        }
    }

    private static List<BattleObject> Pick(BattleObject attacker, Vector3? hitPos, TargetInfo info) =>
        hitPos is { } position ? attacker.GetTargetObjects(position, info) : attacker.GetTargetObjects(info);

    /// <summary>One roll per target per use, so every hit and attack step of the use agrees.</summary>
    private bool Evaded(BattleObject target, BattleObject attacker, SkillData definition)
    {
        // A target evading on hit 1 of 3 gets Miss on all three; one first seen on hit 2 is rolled
        // then.
        if (!m_evasionInfo.TryGetValue(target, out var evaded))
            m_evasionInfo[target] = evaded = target.CheckEvasion(attacker, definition);
        return evaded;
    }

    private void ShowAreaEffect(BattleObject attacker, Vector3 position)
    {
        // The skill's own effect name wins; the caster's is the fallback when it is empty.
        var effect = skill!.GetParam(ParamType.hitAreaEffect);
        if (effect.Length == 0)
            effect = attacker.GetParam(ParamType.hitAreaEffect);
        EffectObjectPool.Instance?.ShowObject(effect, null, position, attacker.campType == BattleCamp.Enemy, true, null);
    }
}
