namespace Vortane;

/// <summary>Base of plain data objects that test true in a condition exactly when they exist.</summary>
public abstract class Nullable
{
    public static implicit operator bool(Nullable? value) => value is not null;
}
