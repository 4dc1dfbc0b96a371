namespace Engine.Pooling;

/// <summary>Entry point of the pool package: the table of spawn pools.</summary>
public static class PoolManager
{
    public static SpawnPoolTable Pools { get; } = new();
}
