namespace Engine.Pooling;

/// <summary>The spawn pools by name. A pool whose group has been destroyed (a new host, a scene load) is gone.</summary>
public sealed class SpawnPoolTable
{
    private readonly Dictionary<string, SpawnPool> pools = new(StringComparer.Ordinal);

    public bool ContainsKey(string name) => Get(name) is not null;

    public SpawnPool? Get(string name)
    {
        if (!pools.TryGetValue(name, out var pool))
            return null;
        if (!pool.IsDestroyed && !pool.SceneObject.IsDestroyed)
            return pool;
        pools.Remove(name);
        return null;
    }

    public bool TryGetValue(string name, out SpawnPool pool)
    {
        pool = Get(name)!;
        return pool is not null;
    }

    /// <summary>Makes a pool with its own group object; an existing live name is refused.</summary>
    public SpawnPool Create(string name)
    {
        if (string.IsNullOrWhiteSpace(name))
            throw new ArgumentException("A spawn pool needs a name.", nameof(name));
        if (ContainsKey(name))
            throw new InvalidOperationException($"A spawn pool named '{name}' exists already.");
        var pool = new SceneObject(name).AddComponent<SpawnPool>();
        pool.PoolName = name;
        pools[name] = pool;
        return pool;
    }

    /// <summary>Destroys the pool's group with every instance it holds; false when there is no such pool.</summary>
    public bool Destroy(string name)
    {
        var pool = Get(name);
        if (pool is null)
            return false;
        pools.Remove(name);
        SceneObject.DestroyImmediate(pool.SceneObject);
        return true;
    }

    internal void Forget(SpawnPool pool)
    {
        if (pools.TryGetValue(pool.PoolName, out var kept) && kept == pool)
            pools.Remove(pool.PoolName);
    }
}
