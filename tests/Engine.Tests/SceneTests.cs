/*
 * Checks the scene graph: transforms, component lookup, named messages and scene loading. Each
 * test builds its own small tree of SceneObjects and compares what the engine reports with values
 * worked out by hand. xunit makes a new instance of the class for each test, so each gets its own
 * HeadlessHost, disposed when the test ends. The tests lean on it even where they never name it,
 * as only the loading test steps it.
 */
using System.Numerics;

namespace Engine.Tests;

public sealed class SceneTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void World_positions_follow_parents_position_rotation_and_scale()
    {
        var parent = new SceneObject("parent");
        parent.Transform.LocalPosition = new Vector3(10, 0, 0);
        parent.Transform.LocalEulerAngles = new Vector3(0, 0, 90);
        parent.Transform.LocalScale = new Vector3(2, 2, 1);
        var child = new SceneObject("child", parent.Transform);
        child.Transform.LocalPosition = new Vector3(1, 0, 0);
        // Scale, then rotation, then position: (1,0,0) doubled is (2,0,0), turned 90 degrees about
        // Z is (0,2,0), moved by the parent is (10,2,0).
        AssertNear(new Vector3(10, 2, 0), child.Transform.Position);

        child.Transform.Position = new Vector3(10, 4, 0);
        // The same steps undone: (10,4,0) less the parent's position is (0,4,0), turned back is
        // (4,0,0), halved is (2,0,0).
        AssertNear(new Vector3(2, 0, 0), child.Transform.LocalPosition);

        parent.Transform.LocalPosition = Vector3.Zero;
        // The local position (2,0,0) is what stays when the parent moves, so the child loses the
        // parent's 10 on X.
        AssertNear(new Vector3(0, 4, 0), child.Transform.Position);

        child.Transform.SetParent(null, keepWorldPosition: true);
        AssertNear(new Vector3(0, 4, 0), child.Transform.Position);
    }

    [Fact]
    public void A_transform_cannot_become_its_own_descendant()
    {
        var parent = new SceneObject("parent");
        var child = new SceneObject("child", parent.Transform);
        Assert.Throws<InvalidOperationException>(() => parent.Transform.SetParent(child.Transform));
    }

    [Fact]
    public void Components_are_found_on_self_children_parents_and_scene_wide()
    {
        var root = new SceneObject("root");
        var hidden = new SceneObject("hidden", root.Transform);
        hidden.SetActive(false);
        var probe = hidden.AddComponent<Probe>();
        var deep = new SceneObject("deep", hidden.Transform).AddComponent<Camera>();

        Assert.Null(root.GetComponentInChildren<Probe>());
        Assert.Same(probe, root.GetComponentInChildren<Probe>(includeInactive: true));
        Assert.Single(root.GetComponentsInChildren<Camera>(includeInactive: true));
        // The upward search finds the probe on an inactive object without being asked to include
        // inactive ones, unlike the downward search above.
        Assert.Same(probe, deep.GetComponentInParent<Probe>());
        Assert.Null(SceneObject.FindFirstObjectOfType<Probe>());

        var active = new SceneObject("active").AddComponent<Probe>();
        Assert.Same(active, SceneObject.FindFirstObjectOfType<Probe>());
        Assert.Same(hidden.Transform, root.Transform.Find("hidden"));
        Assert.Same(deep.Transform, root.Transform.Find("hidden/deep"));
    }

    [Fact]
    public void A_named_message_reaches_every_component_that_has_the_method()
    {
        var target = new SceneObject("target");
        var first = target.AddComponent<MessageReceiver>();
        var second = target.AddComponent<MessageReceiver>();
        target.AddComponent<Probe>();
        // The result counts the components that took the message; the Probe adds nothing to it.
        Assert.Equal(2, target.SendMessage("OnHit", 7));
        Assert.Equal(7, first.Received);
        Assert.Equal(7, second.Received);
        Assert.Equal(2, target.SendMessage("Ping"));
        Assert.Equal(0, target.SendMessage("Missing"));
    }

    [Fact]
    public void Loading_a_scene_keeps_only_the_objects_that_survive_loads()
    {
        SceneManager.Register("test-next", () => new SceneObject("from-next"));
        var keeper = new SceneObject("keeper");
        var keeperChild = new SceneObject("keeper-child", keeper.Transform);
        // Marked on the child, yet the root above it must survive the load too.
        keeperChild.DontDestroyOnLoad();
        var dropped = new SceneObject("dropped");

        var loader = Probe.Create("loader");
        host.Step();
        SceneManager.LoadScene("test-next");
        Assert.Equal("test-next", SceneManager.ActiveScene);
        Assert.False(keeper.IsDestroyed);
        Assert.True(dropped.IsDestroyed);
        Assert.True(loader.IsDestroyed);
        Assert.NotNull(SceneObject.Find("from-next"));
        Assert.Throws<ArgumentException>(() => SceneManager.LoadScene("no-such-scene"));
    }

    /// <summary>
    /// The rotation is computed in floats, so exact equality could fail on rounding alone.
    /// </summary>
    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");

    private sealed class MessageReceiver : Component
    {
        public int Received { get; private set; }

        private void OnHit(int amount) => Received = amount;

        private void Ping() => Received++;
    }
}
