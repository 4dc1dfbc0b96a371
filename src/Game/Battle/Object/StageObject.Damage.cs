/*
 * Turns a hit, a heal, a drain or a thrown weapon into a change of the unit's hit points, with the
 * number, sound and effect that go with it. Hit works out one amount from the status of both
 * sides, then branches: actions other than attacks end in Recovery, while attacks go through
 * Damage and may call Drain on the attacker. SpellDamage and SpellRecovery bypass Hit and reach
 * mUnit directly, each with a timestamp that spaces out its display but not its effect on hit
 * points. ReduceFactor scales the amounts of both Hit and SpellDamage.
 */
using System.Numerics;
using Engine;

namespace Vortane.QX;

// How a hit, a heal, a drain and the two spell paths land on the unit. Amounts that table data can make
// negative are held at 0, so data never turns damage into a heal or a heal into damage.
public partial class StageObject
{
    /// <summary>
    /// In seconds, and strictly exceeded: with spell hits at 1.0, 1.2 and 1.4, the one at 1.2
    /// changes hit points silently and the one at 1.4 shows again.
    /// </summary>
    public const float SpellDisplayGap = 0.3f;
    public const string HealEffect = "particle_heal_s";
    public const string HealSound = "heal";
    public const string DrainEffect = "particle_drain";
    public const string SpellHitEffect = "object_boom";
    public const string SpellHitSound = "gun_plasma";
    /// <summary>
    /// A percentage, so a critical hit multiplies by at least 1.5 however much criDmgReduce the
    /// target has.
    /// </summary>
    public const float MinCriticalFactor = 150;
    public const int CriticalColor = 0xC10D22;
    public const int DamageColor = 0xC6B9B9;
    public const int HealColor = 0x00FFAE;

    /// <summary>
    /// Not null while a drain display is pending, which is what makes Drain skip a second one.
    /// DrainDisplay clears it at its end, StopDrainDisplay when it is cut short.
    /// </summary>
    private Routine? mCoroutineDrainEffect;
    private DateTime SpellDamageTime = Timef.time;
    private DateTime SpellRecoveryTime = Timef.time;

    public override void Hit(BattleObject attacker, SkillAction action, int hitCount, int maxHitCount, int actionLv)
    {
        var drainShare = action.GetAttribute(Attribute.drain) + attacker.GetStatus(StatusItem.drain);
        var advantage = attacker.GetAdvantage(this);
        var critical = false;
        float baseAmount;
        if (action.GetAttribute(Attribute.percent) > 0)
        {
            // A percent action takes its share of the hit points left, so armour and critical play
            // no part: power 10 against 2000 current hit points gives 200.
            baseAmount = GetStatus(StatusItem.current_hp) * action.GetPower(actionLv) / 100;
        }
        else
        {
            var roll = Util.RandFloat(0, 100);
            var chance = MathF.Max(attacker.GetStatus(StatusItem.critical) - GetStatus(StatusItem.criReduce), 0);
            // Armour is subtracted before the power is applied, and the difference is held at 1 or
            // more: power 120, status 500 and armour 100 give 1.2 * 400 = 480. A critical with
            // criDmg 180 against criDmgReduce 50 has 130, which is raised to 150, so 480 becomes
            // 720.
            baseAmount = action.GetPower(actionLv) / 100 * MathF.Max(attacker.GetStatus(action.baseStatus) - GetStatus(StatusItem.armor), 1);
            if (roll < chance)
            {
                critical = true;
                baseAmount *= MathF.Max(attacker.GetStatus(StatusItem.criDmg) - GetStatus(StatusItem.criDmgReduce), MinCriticalFactor) / 100;
            }
        }
        var amount = advantage * baseAmount;
        var fire = BattleConditionPower(BattleConditionType.fire);
        // The fire power of the unit being hit is a plain multiplier, and 0 means there is nothing
        // to apply. Without the test, a unit without fire would take no damage.
        if (fire != 0)
            amount *= fire;
        var overload = attacker.BattleConditionPower(BattleConditionType.overload);
        // The attacker's overload is a fraction taken off: 0.3 leaves 70 % of the amount, and 1 or
        // more leaves 0.
        if (overload != 0)
            amount *= MathF.Max(1 - overload, 0);
        amount *= Util.RandFloat(0.8f, 1.2f) * ReduceFactor();
        amount = MathF.Max(amount, 0);

        if (action.actionType != ActionType.Attack)
        {
            PlayBattleSound(action.GetParam(ParamType.hitSound));
            ShowBattleEffect(action.GetParam(ParamType.hitEffect), hitPos, campType == BattleCamp.Player);
            // The target's own recovery status adds a percentage, so 200 with recovery 25 becomes
            // 250. A result of 0 still has its sound and effect, but no number and no call to
            // Recovery.
            var heal = (long)MathF.Floor(amount * (1 + GetStatus(StatusItem.recovery) / 100));
            if (heal <= 0)
                return;
            ShowNumber(heal, HealColor, DamageUI.AnimationType.Up);
            Recovery(heal, false);
            return;
        }

        // The action's own sound and effect win; the attacker's are used only where the action's
        // text is empty.
        PlayBattleSound(FirstNonEmpty(action.GetParam(ParamType.hitSound), attacker.GetParam(ParamType.hitSound)));
        ShowBattleEffect(FirstNonEmpty(action.GetParam(ParamType.hitEffect), attacker.GetParam(ParamType.hitEffect)), hitPos, campType == BattleCamp.Player);
        // Damage zeroes the amount for an invincible unit by itself. It is done here too because
        // the number shown and the battle report use this value.
        var damage = IsEnterBattleCondition(BattleConditionType.invincibility) ? 0 : (long)MathF.Floor(amount);
        ShowNumber(damage, critical ? CriticalColor : DamageColor, DamageUI.AnimationType.Pop);
        if (advantage > 1)
            ShowWeakLabel(attacker);
        if (critical)
            Critical();
        Damage(damage, true);
        if (attacker is StageObject { unit: { } striker })
            VNRecord.battleRecord?.battleReport.AddDamage(attacker.campType, striker, damage);
        if (drainShare > 0)
        {
            // The action's and the attacker's drain are summed as a percentage: a share of 15 on
            // an amount of 480 returns 72. Only the hit with count 1 asks for the display.
            var drained = (long)MathF.Floor(drainShare * amount * 0.01f);
            if (drained > 0)
                attacker.Drain(drained, hitCount == 1);
        }
    }

    /// <summary>Only in the battle state and on a unit that can be targeted; invincibility takes it all.</summary>
    public override void Damage(long damage, bool hitMotion)
    {
        if (BattleStage.Instance?.state != BattleStage.StageState.Battle || !isTarget)
            return;
        if (IsEnterBattleCondition(BattleConditionType.invincibility))
            damage = 0;
        damage = Math.Max(damage, 0);
        // Needs a unit: mUnit must be set whenever isTarget is true.
        mUnit!.Damage(damage);
        // The flash is kept to units with the plain white tint, so a state colour such as poison
        // is not interrupted.
        if (defaultColor == Engine.Color.White)
            TemporaryColorChange(0.4f, 0.9f, 0.5f, 0.5f, 1);
        base.Damage(damage, hitMotion);
        // isDie is read after the damage has been applied, so a unit found dead by then gets no
        // HIT message.
        if (!isDie && hitMotion && !IsSuperArmor() && currentState != FSM_STATE.NONE)
            PushFSMMsg(FSM_STATE.HIT, 0, null);
    }

    public override void Recovery(long recovery, bool revival)
    {
        ShowBattleEffect(HealEffect, hitPos, false);
        PlayBattleSound(HealSound);
        mUnit?.Recovery(Math.Max(recovery, 0), revival);
        base.Recovery(recovery, revival);
    }

    /// <summary>Heals without revival; the first hit of a use shows one drain display at a time.</summary>
    public override void Drain(long recovery, bool effectShow)
    {
        if (BattleStage.IsActiveBattle && effectShow && mCoroutineDrainEffect is null && SceneObject.ActiveInHierarchy)
            mCoroutineDrainEffect = StartRoutine(DrainDisplay(recovery));
        mUnit?.Recovery(Math.Max(recovery, 0), false);
        RaiseRecovery(recovery);
    }

    /// <summary>A thrown weapon's damage: no evasion, advantage, critical, armour or hit motion.</summary>
    public void SpellDamage(long damage, float penetration, Vector3 hitPosition)
    {
        if (BattleStage.Instance?.state != BattleStage.StageState.Battle || !isTarget)
            return;
        long dealt = 0;
        if (!IsEnterBattleCondition(BattleConditionType.invincibility))
        {
            var fire = BattleConditionPower(BattleConditionType.fire);
            if (fire != 0)
                damage = (long)MathF.Floor(fire * damage);
            // Fire has been applied and floored before this: damage 100 with fire 1.5 is 150, and
            // with a roll of 1 and damageReduce 20 about 120 is dealt.
            dealt = (long)MathF.Floor(Util.RandFloat(0.8f, 1.2f) * ReduceFactor() * damage);
        }
        if (BattleStage.IsActiveBattle && (Timef.time - SpellDamageTime).TotalSeconds > SpellDisplayGap)
        {
            SpellDamageTime = Timef.time;
            var effect = ShowBattleEffect(SpellHitEffect, new Vector3(hitPosition.X, hitPosition.Y, Transform.Position.Z), campType == BattleCamp.Player);
            if (effect is not null)
                effect.Transform.LocalEulerAngles = effect.Transform.LocalEulerAngles with { Z = VisualRandom.Rand(0, 360) };
            PlayBattleSound(SpellHitSound);
            ShowNumber(dealt, DamageColor, DamageUI.AnimationType.Pop);
        }
        if (dealt <= 0)
            return;
        base.Damage(dealt, false);
        mUnit!.Damage(dealt);
    }

    /// <summary>The touch heal: nothing for a dead unit or an amount that is not positive.</summary>
    public void SpellRecovery(int recovery)
    {
        if (isDie || recovery <= 0)
            return;
        if (BattleStage.IsActiveBattle && (Timef.time - SpellRecoveryTime).TotalSeconds > SpellDisplayGap)
        {
            SpellRecoveryTime = Timef.time;
            ShowBattleEffect(HealEffect, hitPos, false);
            PlayBattleSound(HealSound);
            ShowNumber(recovery, HealColor, DamageUI.AnimationType.Up);
        }
        // The unit is healed directly rather than through Recovery, which would play the effect
        // and sound on each call, whatever the display gap.
        mUnit!.Recovery(recovery, false);
        RaiseRecovery(recovery);
    }

    /// <summary>The basic attack's animation speed: sped up to fit the attack interval, never slowed.</summary>
    public float GetActionMotionSpeed(float animationSpeed)
    {
        // The speed is divided, so a smaller product plays faster: animation speed 2 over 0.5
        // gives 4, while 2 over 4 gives 0.5 and is raised to 1. A time scale or attack speed of 0
        // gives 1 rather than a division by zero.
        var divisor = VTime.timeScale * GetStatus(StatusItem.atkSpeed);
        return divisor > 0 ? MathF.Max(animationSpeed / divisor, 1) : 1;
    }

    /// <summary>1 - damageReduce %, held at 0 so a reduction above 100 % never heals.</summary>
    private float ReduceFactor() => MathF.Max(1 - GetStatus(StatusItem.damageReduce) / 100, 0);

    private static string FirstNonEmpty(string first, string second) => first.Length > 0 ? first : second;

    /// <summary>
    /// The field must be cleared here as well, since a stopped routine does not reach its own last
    /// line and Drain would then show nothing more.
    /// </summary>
    private void StopDrainDisplay()
    {
        StopRoutine(mCoroutineDrainEffect);
        mCoroutineDrainEffect = null;
    }

    /// <summary>A number at the hit position, popping left for robots and right for enemies; only while shown.</summary>
    private void ShowNumber(long amount, int color, DamageUI.AnimationType type) =>
        (UIManager.HasInstance ? UIManager.Instance!.damageUI : null)?.ShowDamageUI_WorldPos(amount, Util.hexToColor(color), hitPos, type,
            campType == BattleCamp.Player ? DamageUI.PopDir.Left : DamageUI.PopDir.Right);

    private IEnumerator<object?> DrainDisplay(long recovery)
    {
        yield return null;
        // Drain tested this before starting the routine, but the battle may have ended or the
        // object been hidden during the wait. The field is cleared either way.
        if (BattleStage.IsActiveBattle && SceneObject.ActiveInHierarchy)
        {
            ShowBattleEffect(DrainEffect, hitPos, false);
            ShowNumber(recovery, HealColor, DamageUI.AnimationType.Up);
        }
        mCoroutineDrainEffect = null;
    }
}
