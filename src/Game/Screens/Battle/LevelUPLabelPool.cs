using System.Numerics;
using Engine;
using Engine.Pooling;

namespace Vortane.QX;

/// <summary>
/// The level-up texts of one robot model, taken from the pool "LevelUPLabelPool" and placed local to
/// the pool's group; it lists those showing so that hiding all ends only its own.
/// </summary>
public sealed class LevelUPLabelPool : Component
{
    public string poolName = "LevelUPLabelPool";
    public string templateName = "LevelUPLabel";
    public readonly List<LevelUPLabel> activeList = [];

    /// <summary>The pool; a missing one is made with its group under this component's object.</summary>
    public SpawnPool pool => UIObjectPool.Ensure(poolName, Transform);

    public LevelUPLabel? ShowLabel(string text, Vector3 localPos, float upDistance)
    {
        var made = SpawnLabel(pool.Group);
        made?.Show(text, localPos, upDistance);
        return made;
    }

    public void HideAll()
    {
        foreach (var shown in activeList.ToList())
            shown.Hide();
    }

    public void HideLabel(LevelUPLabel label)
    {
        if (PoolManager.Pools.Get(poolName) is { } spawnPool)
            label.Transform.SetParent(spawnPool.Group);
        UIObjectPool.Despawn(poolName, label.SceneObject);
        activeList.Remove(label);
    }

    internal LevelUPLabel? SpawnLabel(Transform parent)
    {
        if (UIObjectPool.Spawn(pool, templateName, parent)?.GetComponent<LevelUPLabel>() is not { } made)
            return null;
        made.pool = this;
        if (!activeList.Contains(made))
            activeList.Add(made);
        return made;
    }
}
