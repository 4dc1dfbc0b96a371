namespace Engine.Tests;

/// <summary>Tests that watch the process's garbage collections, run when no other test allocates beside them.</summary>
[CollectionDefinition(nameof(CollectionPauseTests), DisableParallelization = true)]
public sealed class CollectionPauseCollection;

[Collection(nameof(CollectionPauseTests))]
public sealed class CollectionPauseTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void Unloading_unused_assets_never_blocks_for_a_full_collection()
    {
        var lastBlocking = GC.GetGCMemoryInfo(GCKind.FullBlocking).Index;
        for (var i = 0; i < 3; i++)
            Resources.UnloadUnusedAssets();
        Assert.Equal(lastBlocking, GC.GetGCMemoryInfo(GCKind.FullBlocking).Index);
    }
}
