namespace Engine.Pooling;

/// <summary>
/// The instances of one template inside a <see cref="SpawnPool"/>: spawned ones in use and
/// despawned ones parked inactive under the pool's group. Culling destroys parked instances while
/// more than <see cref="CullAbove"/> exist, <see cref="CullDelay"/> seconds (unscaled) after a
/// despawn made too many; with <see cref="AutoDestory"/> a pool left with no instance is removed.
/// </summary>
public sealed class PrefabPool(SceneObject template)
{
    private readonly List<SceneObject> spawned = [];
    private readonly List<SceneObject> despawned = [];
    private double? cullAt;

    /// <summary>Called once when auto-destroy removes the pool.</summary>
    public event Action<PrefabPool>? Destroyed;

    public SceneObject Template { get; } = template;

    public SpawnPool? SpawnPool { get; internal set; }

    public int PreloadAmount { get; set; }

    public bool CullDespawned { get; set; }

    public int CullAbove { get; set; } = 50;

    /// <summary>Seconds between a despawn that leaves too many and the cull.</summary>
    public float CullDelay { get; set; } = 60f;

    /// <summary>Most instances destroyed by one cull; the rest wait another delay.</summary>
    public int CullMaxPerPass { get; set; } = 5;

    public bool AutoDestory { get; set; }

    public IReadOnlyList<SceneObject> Spawned => spawned;

    public IReadOnlyList<SceneObject> Despawned => despawned;

    public int TotalCount => spawned.Count + despawned.Count;

    internal bool Contains(SceneObject instance) => spawned.Contains(instance) || despawned.Contains(instance);

    internal bool IsSpawned(SceneObject instance) => spawned.Contains(instance);

    internal void Preload(Transform group)
    {
        while (TotalCount < PreloadAmount)
        {
            var instance = Create(group);
            instance.SetActive(false);
            despawned.Add(instance);
        }
    }

    internal SceneObject Spawn(Transform group)
    {
        despawned.RemoveAll(o => o.IsDestroyed);
        SceneObject instance;
        if (despawned.Count > 0)
        {
            instance = despawned[0];
            despawned.RemoveAt(0);
        }
        else
        {
            instance = Create(group);
        }
        spawned.Add(instance);
        return instance;
    }

    internal void Despawn(SceneObject instance, Transform group)
    {
        spawned.Remove(instance);
        despawned.Add(instance);
        instance.SetActive(false);
        instance.Transform.SetParent(group);
        if (CullDespawned && TotalCount > CullAbove)
            cullAt ??= Time.UnscaledTime + CullDelay;
    }

    /// <summary>Runs a due cull; true when the pool is left empty and removes itself.</summary>
    internal bool Cull()
    {
        spawned.RemoveAll(o => o.IsDestroyed);
        if (cullAt is not { } due || Time.UnscaledTime < due)
            return false;
        cullAt = null;
        var culled = 0;
        while (TotalCount > CullAbove && despawned.Count > 0 && culled < CullMaxPerPass)
        {
            SceneObject.Destroy(despawned[^1]);
            despawned.RemoveAt(despawned.Count - 1);
            culled++;
        }
        if (TotalCount > CullAbove && despawned.Count > 0)
            cullAt = Time.UnscaledTime + CullDelay;
        if (!AutoDestory || TotalCount > 0)
            return false;
        Destroyed?.Invoke(this);
        return true;
    }

    internal void DestroyAll()
    {
        foreach (var instance in spawned.Concat(despawned))
            SceneObject.Destroy(instance);
        spawned.Clear();
        despawned.Clear();
    }

    private SceneObject Create(Transform group)
    {
        var instance = SceneObject.Instantiate(Template, group);
        instance.Name = $"{Template.Name}({TotalCount + 1:000})";
        return instance;
    }
}
