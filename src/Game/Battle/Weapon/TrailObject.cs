/*
 * Hands out streak objects from one shared pool and keeps a static list of those in use. The first
 * spawn makes the pool and an inactive master from the effect template, and each streak is then
 * spawned from that master and added to the list. Hide reverses this for one streak and HideAll
 * for the whole list, while Reset only forgets the static references and destroys nothing.
 */
using System.Numerics;
using Engine;
using Engine.Effects;
using Engine.Pooling;

namespace Vortane.QX;

/// <summary>The pooled streak that follows a unit dropping onto the field.</summary>
public sealed class TrailObject : Component
{
    public const string PoolName = "TrailPool";
    public const string TemplateName = "Trail_09";

    private static readonly List<TrailObject> activeList = [];
    private static SceneObject? master;

    public static IReadOnlyList<TrailObject> active => activeList;

    internal static void Reset()
    {
        activeList.Clear();
        master = null;
    }

    public TrailRenderer? trail => GetComponent<TrailRenderer>();

    public static SpawnPool? pool => PoolManager.Pools.Get(PoolName);

    /// <summary>A trail of the "Trail_09" effect template under the parent; none when it is not registered.</summary>
    public static TrailObject? SpawnTrail(Transform parent, Vector3 localPosition)
    {
        var trails = pool ?? PoolManager.Pools.Create(PoolName);
        // A destroyed master is replaced as well as a missing one, since the static field can
        // outlive the scene object it points to.
        if (master is null || master.IsDestroyed)
        {
            if (BattleResources.PathOf(BattleResources.EffectPrefix, TemplateName) is not { } path || !Resources.HasTemplate(path))
                return null;
            master = Resources.Instantiate(path, trails.Transform);
            master!.SetActive(false);
            if (master.GetComponent<TrailObject>() is null)
                master.AddComponent<TrailObject>();
        }
        var spawned = trails.Spawn(master, Vector3.Zero, Vector3.Zero, parent).GetComponent<TrailObject>()!;
        spawned.Transform.LocalPosition = localPosition;
        spawned.Transform.LocalScale = Vector3.One;
        activeList.Add(spawned);
        return spawned;
    }

    public static TrailObject? ShowTrail(Transform parent, Vector3 localPosition)
    {
        var shown = SpawnTrail(parent, localPosition);
        shown?.Show();
        return shown;
    }

    public static void HideAll()
    {
        // Hide removes its own entry from activeList, so the loop runs over a copy that stays
        // unchanged.
        var all = activeList.ToList();
        activeList.Clear();
        foreach (var one in all)
            one.Hide();
    }

    public void Show() => trail?.Clear();

    public void Hide()
    {
        trail?.Clear();
        if (pool is { } trails)
        {
            Transform.SetParent(trails.Transform);
            // A streak that is already back in the pool is not despawned a second time.
            if (trails.IsSpawned(SceneObject))
                trails.Despawn(SceneObject);
        }
        activeList.Remove(this);
    }
}
