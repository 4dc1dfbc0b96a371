namespace Vortane.QX;

/// <summary>Kinds are equal by value; the hash is the value.</summary>
public sealed class ResourceTypeComparer : IEqualityComparer<ResourceType>
{
    public static ResourceTypeComparer Instance { get; } = new();

    public bool Equals(ResourceType x, ResourceType y) => x == y;

    public int GetHashCode(ResourceType obj) => (int)obj;
}
