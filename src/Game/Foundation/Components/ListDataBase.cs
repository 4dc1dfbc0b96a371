namespace Vortane;

/// <summary>The base of everything the list widgets show.</summary>
public abstract class ListDataBase : Nullable
{
}
