/*
 * Checks PrefabPoolManager's spawning and reuse over a headless host. The constructor registers
 * simple templates by path, which Spawn then turns into pooled instances, and disposing the host
 * ends each test.
 */
using Engine.Pooling;

namespace Game.Tests.Services;

public sealed class PrefabPoolManagerTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public PrefabPoolManagerTests()
    {
        for (var i = 0; i < 12; i++)
        {
            var name = "ui/model_" + i;
            Resources.RegisterTemplate(name, () => new SceneObject(name));
        }
    }

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData(PrefabPoolManager.PoolType.UI, true)]
    [InlineData(PrefabPoolManager.PoolType.Stage, false)]
    public void Only_the_ui_pool_starts_afresh_once_it_holds_ten_templates(PrefabPoolManager.PoolType type, bool recycled)
    {
        // Kept to see later whether its pool was thrown away.
        var first = PrefabPoolManager.Spawn(type, "ui/model_0", 0, 10)!;
        for (var i = 1; i < 9; i++)
            PrefabPoolManager.Spawn(type, "ui/model_" + i, 0, 10);
        Assert.Equal(9, PoolManager.Pools.Get(type.ToString())!.Count);

        var tenth = PrefabPoolManager.Spawn(type, "ui/model_9", 0, 10)!;

        // Looked up again because the tenth template makes the UI pool start over: it then holds 1
        // template and the first instance is destroyed. The Stage pool just grows from 9 to 10.
        var pool = PoolManager.Pools.Get(type.ToString())!;
        Assert.Equal(recycled ? 1 : 10, pool.Count);
        Assert.True(pool.IsSpawned(tenth));
        Assert.Equal(recycled, first.IsDestroyed);
    }

    [Fact]
    public void A_spawned_instance_waits_above_the_screen_and_a_despawned_one_comes_back()
    {
        var first = PrefabPoolManager.Spawn(PrefabPoolManager.PoolType.UI, "ui/model_0", 0, 10)!;
        Assert.Equal(9999f, first.Transform.Position.Y);

        PrefabPoolManager.Despawn(PrefabPoolManager.PoolType.UI, first);

        Assert.Same(first, PrefabPoolManager.Spawn(PrefabPoolManager.PoolType.UI, "ui/model_0", 0, 10));
        // A path with no registered template gives null.
        Assert.Null(PrefabPoolManager.Spawn(PrefabPoolManager.PoolType.UI, "ui/none", 0, 10));
    }
}
