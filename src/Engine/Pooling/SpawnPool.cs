using System.Numerics;

namespace Engine.Pooling;

/// <summary>
/// A named group of template pools on its own scene object (the group): instances are spawned out
/// of it and despawned back into it, where they wait inactive. A template spawned without a pool of
/// its own gets one with default settings.
/// </summary>
public sealed class SpawnPool : Component
{
    private readonly List<PrefabPool> prefabPools = [];

    public string PoolName { get; internal set; } = "";

    public Transform Group => Transform;

    public IReadOnlyList<PrefabPool> PrefabPools => prefabPools;

    public int Count => prefabPools.Count;

    public PrefabPool? GetPrefabPool(SceneObject template) => prefabPools.Find(p => p.Template == template);

    /// <summary>Adds a template pool and preloads it; a second pool for the same template is refused.</summary>
    public void CreatePrefabPool(PrefabPool pool)
    {
        if (GetPrefabPool(pool.Template) is not null)
            throw new InvalidOperationException($"Pool '{PoolName}' already has a pool for '{pool.Template.Name}'.");
        pool.SpawnPool = this;
        prefabPools.Add(pool);
        pool.Preload(Group);
    }

    /// <summary>Takes an instance of the template, placed at a world position and rotation under the parent (none = the group), active.</summary>
    public SceneObject Spawn(SceneObject template, Vector3 position, Vector3 eulerAngles, Transform? parent = null)
    {
        var pool = GetPrefabPool(template);
        if (pool is null)
        {
            pool = new PrefabPool(template);
            CreatePrefabPool(pool);
        }
        var instance = pool.Spawn(Group);
        instance.Transform.SetParent(parent ?? Group);
        instance.Transform.Position = position;
        instance.Transform.LocalEulerAngles = eulerAngles;
        instance.SetActive(true);
        return instance;
    }

    public SceneObject Spawn(SceneObject template) => Spawn(template, Vector3.Zero, Vector3.Zero);

    /// <summary>Parks a spawned instance; one this pool did not spawn is left alone and reported.</summary>
    public void Despawn(SceneObject instance)
    {
        var pool = prefabPools.Find(p => p.IsSpawned(instance));
        if (pool is null)
        {
            Log.Warning($"[SpawnPool] '{instance.Name}' was not spawned by pool '{PoolName}'; left as it is.");
            return;
        }
        pool.Despawn(instance, Group);
    }

    /// <summary>Was this instance spawned here and not despawned since.</summary>
    public bool IsSpawned(SceneObject instance) => prefabPools.Exists(p => p.IsSpawned(instance));

    protected override void Update()
    {
        for (var i = prefabPools.Count - 1; i >= 0; i--)
        {
            if (prefabPools[i].Cull())
                prefabPools.RemoveAt(i);
        }
    }

    protected override void OnDestroy()
    {
        foreach (var pool in prefabPools)
            pool.DestroyAll();
        prefabPools.Clear();
        PoolManager.Pools.Forget(this);
    }
}
