using System.Numerics;
using Engine;
using Engine.Pooling;

namespace Vortane.QX;

/// <summary>
/// Named spawn pools of the UI layer for the battle's floating texts: the pool's group hangs under a
/// UI object, so what it spawns is drawn with that object, and each registered template is built
/// once into an inactive master kept in the group.
/// </summary>
public static class UIObjectPool
{
    private const string MasterPrefix = "Master_";

    /// <summary>The pool of the name; a missing one is made with its group under <paramref name="parent"/>.</summary>
    public static SpawnPool Ensure(string poolName, Transform parent)
    {
        if (PoolManager.Pools.Get(poolName) is { } existing)
            return existing;
        var pool = PoolManager.Pools.Create(poolName);
        pool.SceneObject.Layer = parent.SceneObject.Layer;
        pool.Group.SetParent(parent);
        pool.Group.LocalPosition = Vector3.Zero;
        pool.Group.LocalScale = Vector3.One;
        return pool;
    }

    /// <summary>An instance of the template under the parent at its local origin; none when nothing is registered at the path.</summary>
    public static SceneObject? Spawn(SpawnPool pool, string templatePath, Transform parent)
    {
        if (Master(pool, templatePath) is not { } master)
            return null;
        var instance = pool.Spawn(master, parent.Position, Vector3.Zero, parent);
        instance.Transform.LocalPosition = Vector3.Zero;
        instance.Transform.LocalScale = Vector3.One;
        return instance;
    }

    /// <summary>Parks an instance in the named pool's group; without the pool, or for one it did not spawn, nothing happens.</summary>
    public static void Despawn(string poolName, SceneObject instance)
    {
        if (PoolManager.Pools.Get(poolName) is not { } pool || !pool.IsSpawned(instance))
            return;
        instance.Transform.SetParent(pool.Group);
        pool.Despawn(instance);
    }

    private static SceneObject? Master(SpawnPool pool, string templatePath)
    {
        var name = MasterPrefix + templatePath;
        foreach (var child in pool.Group.Children)
        {
            if (child.SceneObject.Name == name)
                return child.SceneObject;
        }
        if (Resources.Instantiate(templatePath, pool.Group) is not { } master)
            return null;
        master.Name = name;
        master.SetActive(false);
        return master;
    }
}
