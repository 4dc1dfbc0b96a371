using System.Numerics;
using Engine;
using Engine.Pooling;

namespace Vortane.QX;

/// <summary>
/// Pools weapon objects by name: each pool preloads three of its "weapon/{name}" template and culls
/// returned ones above three after a minute. Weapons spawned and not yet returned are the active ones.
/// </summary>
public sealed class WeaponManager : Singleton<WeaponManager>
{
    public const int PreloadCount = 3;
    public const float CullDelay = 60;
    public static readonly Vector3 SpawnPosition = new(0, 9999, 0);

    private readonly List<string> createWeapons = [];
    private readonly List<WeaponObject> activeWeapons = [];
    private readonly Dictionary<string, SceneObject> masters = [];

    public static WeaponManager? Existing => HasInstance ? _instance : null;

    public IReadOnlyList<WeaponObject> active => activeWeapons;

    /// <summary>A weapon of the name parked at (0, 9999, 0); none when the name has no template.</summary>
    public WeaponObject? SpawnWeapon(string weaponName)
    {
        var pool = GetWeaponPool(weaponName);
        if (pool is null || !masters.TryGetValue(weaponName, out var master) || master.IsDestroyed)
            return null;
        var weapon = pool.Spawn(master, SpawnPosition, Vector3.Zero).GetComponent<WeaponObject>();
        if (weapon is null)
            return null;
        weapon.weaponName = weaponName;
        if (!activeWeapons.Contains(weapon))
            activeWeapons.Add(weapon);
        return weapon;
    }

    /// <summary>The pool of the name, made (with its template pool when the template exists) on first use.</summary>
    public SpawnPool? GetWeaponPool(string weaponName)
    {
        if (PoolManager.Pools.Get(weaponName) is { } existing)
            return existing;
        if (BattleResources.PathOf(BattleResources.WeaponPrefix, weaponName) is not { } path)
            return null;
        var pool = PoolManager.Pools.Create(weaponName);
        createWeapons.Add(weaponName);
        pool.Transform.SetParent(Transform);
        pool.Transform.LocalPosition = Vector3.Zero;
        pool.Transform.LocalEulerAngles = Vector3.Zero;
        if (Resources.HasTemplate(path) && Resources.Instantiate(path, MasterRoot) is { } master)
        {
            masters[weaponName] = master;
            pool.CreatePrefabPool(new PrefabPool(master) { PreloadAmount = PreloadCount, CullDespawned = true, CullAbove = PreloadCount, CullDelay = CullDelay });
        }
        return pool;
    }

    public void Despawn(WeaponObject weapon)
    {
        activeWeapons.Remove(weapon);
        if (PoolManager.Pools.Get(weapon.weaponName) is { } pool && pool.IsSpawned(weapon.SceneObject))
            pool.Despawn(weapon.SceneObject);
    }

    /// <summary>Hides every flying or shown weapon with its end callback; none of them applies a hit.</summary>
    public void HideAllWeapons()
    {
        foreach (var weapon in activeWeapons.ToList())
            weapon.HideBullet(true);
    }

    /// <summary>Destroys the pools this manager made.</summary>
    public void RemoveWeapons()
    {
        foreach (var name in createWeapons)
        {
            PoolManager.Pools.Destroy(name);
            if (masters.Remove(name, out var master))
                SceneObject.Destroy(master);
        }
        createWeapons.Clear();
        activeWeapons.Clear();
    }

    private Transform MasterRoot
    {
        get
        {
            if (masterRoot is null || masterRoot.IsDestroyed)
            {
                masterRoot = new SceneObject("WeaponMasters", Transform);
                masterRoot.SetActive(false);
            }
            return masterRoot.Transform;
        }
    }

    private SceneObject? masterRoot;

    protected override void Awake() => _instance ??= this;
}
