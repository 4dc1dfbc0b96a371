namespace Vortane.QX;

public abstract partial class BattleObject
{
    public enum BattleObjectType
    {
        None = 0,
        Hero = 1,
        Unit = 2,
    }

    /// <summary>Equality by integer value, without boxing, for dictionaries keyed by object kind.</summary>
    public sealed class BattleObjectTypeComparer : IEqualityComparer<BattleObjectType>
    {
        public bool Equals(BattleObjectType x, BattleObjectType y) => (int)x == (int)y;

        public int GetHashCode(BattleObjectType obj) => (int)obj;
    }
}
