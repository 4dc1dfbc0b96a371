/*
 * Checks the table of named spawn pools and the prefab pools inside them. The constructor builds
 * one inactive template through Resources, and the tests create a pool by name, spawn copies of
 * the template and despawn them. Culling depends on time, so those tests let the host run many
 * short frames before counting what is left.
 */
using System.Numerics;
using Engine.Pooling;

namespace Engine.Tests.Pooling;

public sealed class SpawnPoolTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly SceneObject template;

    public SpawnPoolTests()
    {
        Resources.RegisterTemplate("unit/box", () => new SceneObject("box"));
        // An object made by hand cannot be instantiated, so the template comes from a registered
        // builder.
        template = Resources.Instantiate("unit/box")!;
        template.SetActive(false);
    }

    public void Dispose() => host.Dispose();

    [Fact]
    public void The_table_creates_finds_and_destroys_pools_by_name()
    {
        var pool = PoolManager.Pools.Create("Stage");
        Assert.True(PoolManager.Pools.ContainsKey("Stage"));
        Assert.Same(pool, PoolManager.Pools.Get("Stage"));
        Assert.Throws<InvalidOperationException>(() => PoolManager.Pools.Create("Stage"));
        var spawned = pool.Spawn(template);
        Assert.True(PoolManager.Pools.Destroy("Stage"));
        Assert.False(PoolManager.Pools.ContainsKey("Stage"));
        Assert.True(pool.IsDestroyed);
        // The pool counts as destroyed at once; its spawned instance is checked only after a frame
        // has run.
        host.Step();
        Assert.True(spawned.IsDestroyed);
    }

    [Fact]
    public void A_spawn_is_placed_under_its_parent_and_a_despawned_instance_is_reused()
    {
        var pool = PoolManager.Pools.Create("UI");
        var parent = new SceneObject("parent").Transform;
        parent.LocalPosition = new Vector3(5, 0, 0);
        var first = pool.Spawn(template, new Vector3(1, 9999, 0), new Vector3(0, 180, 0), parent);
        Assert.Same(parent, first.Transform.Parent);
        Assert.Equal(new Vector3(1, 9999, 0), first.Transform.Position);
        // The position given to Spawn is in world space: under a parent at x 5, world x 1 becomes
        // local 1 - 5 = -4.
        Assert.Equal(new Vector3(-4, 9999, 0), first.Transform.LocalPosition);
        Assert.True(first.ActiveSelf);
        Assert.True(pool.IsSpawned(first));

        pool.Despawn(first);
        Assert.False(pool.IsSpawned(first));
        Assert.False(first.ActiveSelf);
        // A despawned instance goes back under the pool's own group, inactive, and the next Spawn
        // hands out the same object.
        Assert.Same(pool.Group, first.Transform.Parent);
        Assert.Same(first, pool.Spawn(template));
    }

    [Fact]
    public void Preloaded_instances_wait_inactive_and_a_stranger_is_not_despawned()
    {
        var pool = PoolManager.Pools.Create("Weapon");
        pool.CreatePrefabPool(new PrefabPool(template) { PreloadAmount = 3 });
        var prefabPool = pool.GetPrefabPool(template)!;
        Assert.Equal(3, prefabPool.Despawned.Count);
        Assert.All(prefabPool.Despawned, o => Assert.False(o.ActiveSelf));

        var stranger = new SceneObject("stranger");
        using var capture = Log.Capture();
        pool.Despawn(stranger);
        // An object the pool did not spawn is left as it was, with only a warning.
        Assert.True(stranger.ActiveSelf);
        Assert.True(capture.Contains(LogLevel.Warning, "was not spawned"));
    }

    [Fact]
    public void Culling_removes_despawned_instances_above_the_limit_after_the_delay()
    {
        var pool = PoolManager.Pools.Create("Stage");
        pool.CreatePrefabPool(new PrefabPool(template) { CullDespawned = true, CullAbove = 1, CullDelay = 10f });
        var prefabPool = pool.GetPrefabPool(template)!;
        // ToList makes the four spawns happen once; a lazy query would spawn again at each
        // enumeration.
        var instances = Enumerable.Range(0, 4).Select(_ => pool.Spawn(template)).ToList();
        instances.ForEach(pool.Despawn);

        // 9.5 seconds is short of the delay of 10, so all four remain. One more second passes it,
        // and 4 - 1 = 3 are destroyed.
        host.RunFor(9.5f, 0.25f);
        Assert.Equal(4, prefabPool.TotalCount);
        host.RunFor(1f, 0.25f);
        Assert.Equal(1, prefabPool.TotalCount);
        Assert.Equal(3, instances.Count(o => o.IsDestroyed));
    }

    [Fact]
    public void An_auto_destroying_pool_culled_to_nothing_is_removed_and_calls_back_once()
    {
        var pool = PoolManager.Pools.Create("Stage");
        var calls = 0;
        var prefabPool = new PrefabPool(template) { CullDespawned = true, CullAbove = 0, CullDelay = 10f, AutoDestory = true };
        prefabPool.Destroyed += _ => calls++;
        pool.CreatePrefabPool(prefabPool);
        // Leaves one despawned instance, which a limit of 0 lets culling remove. That empties the
        // prefab pool, so it leaves its pool and raises Destroyed.
        pool.Despawn(pool.Spawn(template));
        host.RunFor(11f, 0.25f);
        Assert.Equal(1, calls);
        Assert.Null(pool.GetPrefabPool(template));
    }
}
