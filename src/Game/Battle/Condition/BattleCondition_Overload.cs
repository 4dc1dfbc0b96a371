namespace Vortane.QX;

/// <summary>Stops evasion and takes its strength off the damage the unit deals.</summary>
public sealed class BattleCondition_Overload() : BattleCondition(BattleConditionType.overload, true, ("status_debuff_spark", -0.0001f));
