namespace Vortane.QX;

/// <summary>
/// Deals its strength of the unit's current hit points (at least 1) once per second of the battle
/// clock, so nothing while the battle is paused. The tick timer carries over between poisonings.
/// </summary>
public sealed class BattleCondition_Posion() : BattleCondition(BattleConditionType.posion, true, ("effect_poison", -0.0003f))
{
    private float m_damageTimer;
    private readonly float m_damageTime = 1f;

    public override void Update()
    {
        base.Update();
        if (!isEnter)
            return;
        m_damageTimer += VTime.deltaTime;
        if (m_damageTimer < m_damageTime)
            return;
        var damage = Math.Max((long)MathF.Floor(owner!.GetStatus(StatusItem.current_hp) * conditionPower), 1);
        (UIManager.HasInstance ? UIManager.Instance!.damageUI : null)?.ShowDamageUI_WorldPos(damage, Util.hexToColor(StageObject.DamageColor), owner.hitPos,
            DamageUI.AnimationType.Pop, DamageUI.PopDir.Random);
        owner.Damage(damage, false);
        m_damageTimer -= m_damageTime;
    }
}
