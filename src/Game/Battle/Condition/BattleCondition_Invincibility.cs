namespace Vortane.QX;

/// <summary>Reduces the damage the unit takes to nothing.</summary>
public sealed class BattleCondition_Invincibility() : BattleCondition(BattleConditionType.invincibility, false, ("status_invin_front", -0.0001f), ("status_invin", 0.0001f));
