namespace Vortane.QX;

/// <summary>Blocks every skill but the plain ones.</summary>
public sealed class BattleCondition_Seal() : BattleCondition(BattleConditionType.seal, true, ("effect_skill_lock", -0.0001f));
