using System.Numerics;
using Engine;
using Engine.Pooling;

namespace Vortane.QX;

/// <summary>
/// Named pools of scene objects built from registered templates. Each template path is built once
/// into an inactive master that the pool copies; spawned instances are parked, not destroyed, when
/// returned, and surplus parked ones are culled after a delay. The UI pool starts afresh once it holds
/// ten templates, so the robot screens' many models do not pile up.
/// </summary>
public static class PrefabPoolManager
{
    public enum PoolType
    {
        Stage = 0,
        UI = 1,
    }

    /// <summary>The UI pool is made anew when it holds this many template pools.</summary>
    public const int MostUITemplates = 10;

    /// <summary>Where a spawned instance stands until its caller places it: above the visible area.</summary>
    public static readonly Vector3 SpawnPosition = new(0, 9999, 0);

    private static readonly Dictionary<string, SceneObject> masters = [];
    private static SceneObject? masterRoot;
    private static SceneObject? poolRoot;

    /// <summary>An instance of the template at the path; none when nothing is registered there.</summary>
    public static SceneObject? Spawn(PoolType pool, string templatePath, int cullAbove, int cullDelay)
    {
        if (Master(templatePath) is not { } master)
            return null;
        var spawnPool = GetSpawnPool(pool);
        if (spawnPool.GetPrefabPool(master) is null)
        {
            var templatePool = new PrefabPool(master) { PreloadAmount = 0, CullDespawned = true, CullAbove = cullAbove, CullDelay = cullDelay, AutoDestory = true };
            templatePool.Destroyed += OnPrefabPoolDestroyed;
            spawnPool.CreatePrefabPool(templatePool);
        }
        return GetSpawnPool(pool).Spawn(master, SpawnPosition, Vector3.Zero);
    }

    /// <summary>Parks an instance in the pool of the type; one the pool did not spawn is destroyed.</summary>
    public static void Despawn(PoolType pool, SceneObject instance)
    {
        var spawnPool = GetSpawnPool(pool);
        if (!spawnPool.IsSpawned(instance))
        {
            SceneObject.Destroy(instance);
            return;
        }
        instance.Transform.SetParent(spawnPool.Group);
        spawnPool.Despawn(instance);
    }

    /// <summary>The pool of the type, made when missing; the UI pool is made anew once it holds ten templates.</summary>
    public static SpawnPool GetSpawnPool(PoolType poolType)
    {
        var name = EnumHelper.FastToString(poolType);
        if (PoolManager.Pools.Get(name) is { } existing)
        {
            if (poolType != PoolType.UI || existing.Count < MostUITemplates)
                return existing;
            PoolManager.Pools.Destroy(name);
            Resources.UnloadUnusedAssets();
        }
        var created = PoolManager.Pools.Create(name);
        created.Group.SetParent(PoolRoot().Transform);
        created.Group.LocalPosition = Vector3.Zero;
        created.Group.LocalEulerAngles = Vector3.Zero;
        return created;
    }

    public static void DestorySpawnPool(PoolType poolType)
    {
        if (PoolManager.Pools.Destroy(EnumHelper.FastToString(poolType)))
            Resources.UnloadUnusedAssets();
    }

    // A template pool whose instances were all culled is gone: what it held may be unloaded.
    private static void OnPrefabPoolDestroyed(PrefabPool pool)
    {
        pool.Destroyed -= OnPrefabPoolDestroyed;
        Resources.UnloadUnusedAssets();
    }

    /// <summary>Forgets the masters and the roots of a scene that is gone.</summary>
    internal static void Reset()
    {
        masters.Clear();
        masterRoot = null;
        poolRoot = null;
    }

    private static SceneObject PoolRoot()
    {
        if (poolRoot is null || poolRoot.IsDestroyed)
            poolRoot = new SceneObject(nameof(PrefabPoolManager));
        return poolRoot;
    }

    private static SceneObject? Master(string path)
    {
        if (masters.TryGetValue(path, out var kept) && !kept.IsDestroyed)
            return kept;
        if (masterRoot is null || masterRoot.IsDestroyed)
        {
            masterRoot = new SceneObject("PrefabMasters");
            masterRoot.SetActive(false);
        }
        var master = Resources.Instantiate(path, masterRoot.Transform);
        if (master is null)
            return null;
        masters[path] = master;
        return master;
    }
}
