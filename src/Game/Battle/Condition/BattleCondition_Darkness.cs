namespace Vortane.QX;

/// <summary>Takes its strength off the unit's hit chance.</summary>
public sealed class BattleCondition_Darkness() : BattleCondition(BattleConditionType.darkness, true, ("effect_debuff_bottom", -0.0002f));
