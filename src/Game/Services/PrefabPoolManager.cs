using System.Numerics;
using Engine;
using Engine.Pooling;

namespace Vortane.QX;

/// <summary>
/// Named pools of scene objects built from registered templates. Each template path is built once
/// into an inactive master that the pool copies; spawned instances are parked, not destroyed, when
/// returned, and surplus parked ones are culled after a delay.
/// </summary>
public static class PrefabPoolManager
{
    public enum PoolType
    {
        Stage = 0,
    }

    private static readonly Dictionary<string, SceneObject> masters = [];
    private static SceneObject? masterRoot;

    /// <summary>An instance of the template at the path; none when nothing is registered there.</summary>
    public static SceneObject? Spawn(PoolType pool, string templatePath, int cullAbove, int cullDelay)
    {
        if (Master(templatePath) is not { } master)
            return null;
        var spawnPool = Pool(pool);
        if (spawnPool.GetPrefabPool(master) is null)
            spawnPool.CreatePrefabPool(new PrefabPool(master) { CullDespawned = true, CullAbove = cullAbove, CullDelay = cullDelay });
        return spawnPool.Spawn(master, Vector3.Zero, Vector3.Zero);
    }

    public static void Despawn(PoolType pool, SceneObject instance)
    {
        if (PoolManager.Pools.Get(EnumHelper.FastToString(pool)) is { } spawnPool && spawnPool.IsSpawned(instance))
            spawnPool.Despawn(instance);
        else
            SceneObject.Destroy(instance);
    }

    private static SpawnPool Pool(PoolType pool)
    {
        var name = EnumHelper.FastToString(pool);
        return PoolManager.Pools.Get(name) ?? PoolManager.Pools.Create(name);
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
