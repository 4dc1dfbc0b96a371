/*
 * Checks the reference counting in ResourcesManager. Load adds a hold to a cached entry, Unload
 * takes one away, an entry with no holds goes on a check list, and UnloadUnusedAssets drops what
 * is still unheld. The cache is static, so it is reset before each test.
 */
using Engine.Audio;
using Log = Engine.Log;

namespace Game.Tests.Services;

public sealed class ResourcesManagerTests : IDisposable
{
    private readonly HeadlessHost host = new();
    /// <summary>
    /// The resource type picks the cache section and need not match the asset's class, so a small
    /// audio clip can sit under Texture.
    /// </summary>
    private readonly AudioClip picture = new("picture", 8000, new float[8]);

    public ResourcesManagerTests()
    {
        ResourcesManager.Reset();
        Resources.RegisterAsset("synopsis/char_01", picture);
    }

    public void Dispose()
    {
        host.Dispose();
        GameManagers.Reset();
    }

    private static ResourcesManager.ResourceInfo Entry(string path) => ResourcesManager.cachedAsset[ResourceType.Texture][path];

    [Fact]
    public void Holds_are_counted_per_path_and_the_sweep_drops_what_nobody_holds()
    {
        Assert.Same(picture, ResourcesManager.Load<AudioClip>("synopsis\\char_01", ResourceType.Texture));
        // The backslash path and the slash path meet in one entry, which therefore has 2 holds.
        Assert.Same(picture, ResourcesManager.Load<AudioClip>("synopsis/char_01", ResourceType.Texture));
        Assert.Equal(2, Entry("synopsis/char_01").refCnt);

        ResourcesManager.Unload(picture, false);
        Assert.Equal((1, 0), (Entry("synopsis/char_01").refCnt, ResourcesManager.UnusedCheckListCnt));
        ResourcesManager.Unload(picture, false);
        // Going from 2 holds to 1 lists nothing; the step to 0 puts the entry on the check list.
        Assert.Equal(1, ResourcesManager.UnusedCheckListCnt);

        Assert.True(ResourcesManager.UnloadUnusedAssets());
        Assert.Empty(ResourcesManager.cachedAsset[ResourceType.Texture]);
        Assert.False(ResourcesManager.UnloadUnusedAssets());
    }

    [Fact]
    public void An_entry_held_again_before_the_sweep_survives_it()
    {
        ResourcesManager.Load<AudioClip>("synopsis/char_01", ResourceType.Texture);
        ResourcesManager.Unload(picture, false);
        ResourcesManager.Load<AudioClip>("synopsis/char_01", ResourceType.Texture);

        // True although nothing is dropped: the list had an entry to check. That entry has a hold
        // again, so it stays cached and just leaves the list.
        Assert.True(ResourcesManager.UnloadUnusedAssets());

        Assert.Equal(1, Entry("synopsis/char_01").refCnt);
        Assert.Equal(0, ResourcesManager.UnusedCheckListCnt);
    }

    [Fact]
    public void A_forced_unload_drops_the_last_hold_at_once()
    {
        ResourcesManager.Load<AudioClip>("synopsis/char_01", ResourceType.Texture);

        // With force the entry goes at the last release, without passing through the check list or
        // a sweep.
        ResourcesManager.Unload(picture, true);

        Assert.Empty(ResourcesManager.cachedAsset[ResourceType.Texture]);
        Assert.Equal(0, ResourcesManager.UnusedCheckListCnt);
    }

    [Fact]
    public void A_cached_resource_asked_as_another_type_gives_none_and_takes_no_hold()
    {
        ResourcesManager.Load<AudioClip>("synopsis/char_01", ResourceType.Texture);
        using var log = Log.Capture();

        Assert.Null(ResourcesManager.Load<string>("synopsis/char_01", ResourceType.Texture));

        // The failed request must not add a hold, as its caller received nothing to unload later.
        Assert.Equal(1, Entry("synopsis/char_01").refCnt);
        Assert.Contains(log.Entries, e => e.Message.Contains("synopsis/char_01", StringComparison.Ordinal));
    }

    [Fact]
    public void A_missing_path_caches_nothing()
    {
        Assert.Null(ResourcesManager.Load<AudioClip>("synopsis/none", ResourceType.Texture));
        // This path exists but holds a clip, not a string. Like the missing path, it leaves the
        // cache without even a section for its type.
        Assert.Null(ResourcesManager.Load("synopsis/char_01", typeof(string), ResourceType.None));

        Assert.Empty(ResourcesManager.cachedAsset);
    }
}
