namespace Vortane;

/// <summary>Compares and hashes state ids by number, without boxing.</summary>
public sealed class FSM_STATEComparer : IEqualityComparer<FSM_STATE>
{
    public static readonly FSM_STATEComparer Instance = new();

    public bool Equals(FSM_STATE x, FSM_STATE y) => (int)x == (int)y;

    public int GetHashCode(FSM_STATE obj) => (int)obj;
}
