/*
 * Checks the Resources registry of assets and templates. Tests register a value or a builder under
 * a path, then load or instantiate it by that path, where a failed lookup gives null and a
 * malformed path throws at registration. Instantiating runs the builder, and
 * SceneObject.Instantiate needs an object that came from one. One test watches the garbage
 * collector's records instead, to see that unloading assets does not stall a frame.
 */
namespace Engine.Tests;

public sealed class ResourcesTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void Unloading_unused_assets_never_blocks_for_a_full_collection()
    {
        // Each call is looked at alone. A blocking request blocks every time; a collection the runtime
        // ran beside a call (another thread, a machine short of memory) does not come back on each
        // look, so a call that blocked is looked at twice more and counts when every look blocked.
        static bool Blocks()
        {
            // The index names the latest blocking full collection, so a different one after the
            // call means that one has run in between.
            var lastBlocking = GC.GetGCMemoryInfo(GCKind.FullBlocking).Index;
            Resources.UnloadUnusedAssets();
            return GC.GetGCMemoryInfo(GCKind.FullBlocking).Index != lastBlocking;
        }
        // The && stops at the first look that did not block, so the extra looks cost time only
        // after a blocked one.
        var blocked = Enumerable.Range(0, 5).Count(_ => Blocks() && Blocks() && Blocks());
        Assert.True(blocked == 0, $"{blocked} of 5 calls ran a blocking full collection at every look");
    }

    [Fact]
    public void A_missing_path_gives_none()
    {
        Resources.RegisterAsset("Text/hello", "hello");
        Assert.Null(Resources.Instantiate("UI/UIPopup/Missing"));
        Assert.Null(Resources.Load<string>("Text/missing"));
        // The path exists but holds a string, so asking for another type gives null and no cast
        // error.
        Assert.Null(Resources.Load<Texture>("Text/hello"));
        Assert.Equal("hello", Resources.Load<string>("Text/hello"));
    }

    [Fact]
    public void Instantiate_builds_a_fresh_tree_each_time_and_again_from_a_copy()
    {
        var builds = 0;
        Resources.RegisterTemplate("UI/UIPopup/OKPopup", () =>
        {
            builds++;
            var root = new SceneObject("OKPopup");
            new SceneObject("Button", root.Transform).AddComponent<Probe>();
            return root;
        });
        var parent = new SceneObject("UIRoot");
        var first = Resources.Instantiate("UI/UIPopup/OKPopup", parent.Transform)!;
        var second = Resources.Instantiate("UI/UIPopup/OKPopup")!;
        first.Transform.Find("Button")!.SceneObject.Name = "Changed";
        // The copy is made from an object whose child was renamed, yet it has a "Button" again:
        // the builder ran a third time, and the current state of first was not cloned.
        var third = SceneObject.Instantiate(first);

        Assert.Equal(3, builds);
        Assert.Same(parent.Transform, first.Transform.Parent);
        Assert.NotSame(first, second);
        Assert.NotNull(second.Transform.Find("Button"));
        Assert.NotNull(third.Transform.Find("Button"));
        Assert.NotSame(first.GetComponentInChildren<Probe>(), third.GetComponentInChildren<Probe>());
    }

    [Fact]
    public void An_object_not_made_from_a_template_cannot_be_instantiated()
    {
        var handMade = new SceneObject("hand-made");
        // It came from no builder, so there is nothing to build a copy with.
        Assert.Throws<InvalidOperationException>(() => SceneObject.Instantiate(handMade));
    }

    /// <summary>
    /// Among the refused forms are a leading space, a leading slash and a backslash. Assert.Throws
    /// wants exactly ArgumentException, so a derived type would fail.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData(" UI/x")]
    [InlineData("/etc/passwd")]
    [InlineData("UI\\x")]
    public void A_malformed_path_is_refused_at_registration(string path) =>
        Assert.Throws<ArgumentException>(() => Resources.RegisterAsset(path, "x"));
}
