namespace Vortane.QX;

/// <summary>Equality by integer value, without boxing, for dictionaries keyed by parameter type.</summary>
public sealed class ParamTypeComparer : IEqualityComparer<ParamType>
{
    public bool Equals(ParamType x, ParamType y) => (int)x == (int)y;

    public int GetHashCode(ParamType obj) => (int)obj;
}
