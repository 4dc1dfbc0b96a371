namespace Vortane.QX;

/// <summary>Compares screen types by their int values, without boxing.</summary>
public sealed class ScreenTypeComparer : IEqualityComparer<ScreenType>
{
    public static readonly ScreenTypeComparer Instance = new();

    public bool Equals(ScreenType x, ScreenType y) => (int)x == (int)y;

    public int GetHashCode(ScreenType obj) => (int)obj;
}
