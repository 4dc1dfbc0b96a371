namespace Vortane.QX;

// What the base does around a hit; the stage object resolves the hit itself.
public abstract partial class BattleObject
{
    /// <summary>Weapon type → the weapon type it beats.</summary>
    private static readonly Dictionary<ItemTable.WeaponType, ItemTable.WeaponType> Beats = new()
    {
        [ItemTable.WeaponType.sword] = ItemTable.WeaponType.dagger,
        [ItemTable.WeaponType.bow] = ItemTable.WeaponType.rifle,
        [ItemTable.WeaponType.rifle] = ItemTable.WeaponType.bow,
        [ItemTable.WeaponType.blunt] = ItemTable.WeaponType.sword,
        [ItemTable.WeaponType.dagger] = ItemTable.WeaponType.blunt,
    };

    public const float AdvantageFactor = 1.3f;
    public const float BaseHitChance = 70;

    public abstract void Hit(BattleObject attacker, SkillAction action, int hitCount, int maxHitCount, int actionLv);

    /// <summary>1.3 when this attacker's weapon beats the other's, else 1.</summary>
    public virtual float GetAdvantage(BattleObject? other)
    {
        if (other?.unitGetter is not { } target || unitGetter is not { } own)
            return 1;
        return Beats.TryGetValue(own.weaponType, out var beaten) && target.weaponType == beaten ? AdvantageFactor : 1;
    }

    /// <summary>Whether this target evades the attacker's skill; an overloaded unit never evades.</summary>
    public bool CheckEvasion(BattleObject attacker, SkillData? skill)
    {
        if (IsEnterBattleCondition(BattleConditionType.overload))
            return false;
        var roll = Util.RandFloat(0, 100);
        var hitChance = (skill?.hit ?? 0) + attacker.GetStatus(StatusItem.hit) + BaseHitChance;
        var darkness = attacker.BattleConditionPower(BattleConditionType.darkness);
        if (darkness != 0)
            hitChance *= 1 - darkness;
        return roll > hitChance - GetStatus(StatusItem.evasion);
    }

    public virtual void Critical()
    {
        if (!BattleStage.IsActiveBattle)
            return;
        ShowBattleEffect(CriticalEffect, hitPos, false);
        PlayBattleSound(CriticalEffect);
    }

    public virtual void Miss(BattleObject attacker, SkillAction action, int hitCount, int maxHitCount, int actionLv)
    {
        if (BattleStage.IsActiveBattle)
        {
            PlayBattleSound(MissEffect);
            var effect = action.GetParam(ParamType.hitEffect);
            if (effect.Length == 0)
                effect = attacker.GetParam(ParamType.hitEffect);
            ShowBattleEffect(effect, hitPos, campType == BattleCamp.Player);
        }
        EffectObjectPool.Instance?.ShowObject(MissEffect, null, hitPos, false, true, null);
    }

    public virtual bool IsSuperArmor() => false;

    /// <summary>Shows the step's hit while the battle is shown; no unit is created.</summary>
    public virtual void Summon(SkillAction? action)
    {
        if (action is null || !BattleStage.IsActiveBattle)
            return;
        PlayBattleSound(action.GetParam(ParamType.hitSound));
        ShowBattleEffect(action.GetParam(ParamType.hitEffect), hitPos, false);
    }
}
