/*
 * Provides pooled status icons built from one shared template. SpawnConditionIcon gets the
 * template, spawns a copy from the pool under the given parent and calls Show; Hide moves the icon
 * back under the pool and despawns it. The template is created on first need and kept in a static
 * field until Reset or its destruction.
 */
using System.Numerics;
using Engine;
using Engine.Pooling;
using Engine.Widgets;

namespace Vortane.QX;

/// <summary>One status icon over a unit, taken from the pool "ConditionIconPool" and given back when hidden.</summary>
public sealed class ConditionIcon : Component
{
    public const string PoolName = "ConditionIconPool";
    public const string TemplatePath = "ConditionIcon";

    public UISprite? icon;

    public string key { get; private set; } = "";

    /// <summary>
    /// Looks the pool up by name at each use and creates it when it is not found.
    /// </summary>
    public static SpawnPool iconPool => PoolManager.Pools.Get(PoolName) ?? PoolManager.Pools.Create(PoolName);

    /// <summary>An icon of the name under the parent; none when the template is missing.</summary>
    public static ConditionIcon? SpawnConditionIcon(string actionKey, Transform parent)
    {
        if (Template() is not { } template)
            return null;
        var made = iconPool.Spawn(template, Vector3.Zero, Vector3.Zero, parent).GetComponent<ConditionIcon>();
        made?.Show(actionKey);
        return made;
    }

    public void Show(string key)
    {
        this.key = key;
        if (icon is not null)
            icon.SpriteName = BattleHudArt.SpriteOr(key, BattleHudArt.ConditionDefault);
        SceneObject.SetActive(true);
    }

    public void Hide()
    {
        var pool = iconPool;
        // Detaches the icon from the unit before the despawn, so it no longer hangs under the
        // unit's transform.
        Transform.SetParent(pool.Transform);
        // An icon that is not currently spawned, such as one hidden twice, skips the despawn and
        // is just switched off.
        if (pool.IsSpawned(SceneObject))
            pool.Despawn(SceneObject);
        SceneObject.SetActive(false);
    }

    public void SetDepth(int depth)
    {
        if (icon is not null)
            icon.Depth = depth;
    }

    private static SceneObject? template;

    /// <summary>
    /// Forgets the reference without destroying the object; the next spawn instantiates a new
    /// template.
    /// </summary>
    internal static void Reset() => template = null;

    private static SceneObject? Template()
    {
        // A destroyed template counts as missing, so the static field may outlive the object it
        // points to.
        if (template is { IsDestroyed: false })
            return template;
        template = Resources.Instantiate(TemplatePath, iconPool.Transform);
        // Kept inactive so the template itself does not show; Show activates the spawned copies.
        // If instantiation gave null, the next call tries again.
        template?.SetActive(false);
        return template;
    }
}
