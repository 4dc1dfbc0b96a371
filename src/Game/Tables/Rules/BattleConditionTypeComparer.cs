namespace Vortane.QX;

/// <summary>Equality by integer value, without boxing, for dictionaries keyed by battle condition.</summary>
public sealed class BattleConditionTypeComparer : IEqualityComparer<BattleConditionType>
{
    public static readonly BattleConditionTypeComparer Instance = new();

    public bool Equals(BattleConditionType x, BattleConditionType y) => (int)x == (int)y;

    public int GetHashCode(BattleConditionType obj) => (int)obj;
}
