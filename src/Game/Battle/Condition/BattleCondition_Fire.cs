namespace Vortane.QX;

/// <summary>Multiplies the damage the unit takes by its strength.</summary>
public sealed class BattleCondition_Fire() : BattleCondition(BattleConditionType.fire, false, ("burn_unit_effect", -0.0001f));
