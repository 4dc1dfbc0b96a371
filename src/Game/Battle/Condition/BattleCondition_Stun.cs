namespace Vortane.QX;

/// <summary>Stops the unit's waiting timer and actions.</summary>
public sealed class BattleCondition_Stun() : BattleCondition(BattleConditionType.stun, true, ("status_stun", 0.0001f));
