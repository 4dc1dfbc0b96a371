namespace Vortane.QX;

/// <summary>Equality by integer value, without boxing, for dictionaries keyed by camp.</summary>
public sealed class BattleCampComparer : IEqualityComparer<BattleCamp>
{
    public bool Equals(BattleCamp x, BattleCamp y) => (int)x == (int)y;

    public int GetHashCode(BattleCamp obj) => (int)obj;
}
