/*
 * Pins the order of life-cycle calls on components: creation, frames, pausing, enabling,
 * destroying and quitting. Add attaches a CallLog that writes to the shared calls list, so calls
 * of several components end up in one sequence that can be compared as a whole. Tests clear that
 * list after the setup frames where only later calls matter. Some changes make their calls at once
 * and others wait for a frame, which is why the position of each host.Step is part of what is
 * tested.
 */
namespace Engine.Tests;

public sealed class LifeCycleTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly List<string> calls = [];

    public void Dispose() => host.Dispose();

    [Fact]
    public void Calls_come_in_the_documented_order_from_creation_to_destroy()
    {
        var log = Add(new SceneObject("a"));
        Assert.Equal(["Awake", "OnEnable"], calls);

        host.Step();
        // The second frame shows that Start runs once, before the first Update, and is not
        // repeated.
        host.Step();
        Assert.Equal(["Awake", "OnEnable", "Start", "Update", "LateUpdate", "Update", "LateUpdate"], calls);

        calls.Clear();
        host.SetPaused(true);
        // Neither this paused frame nor the disabled one below adds an Update or LateUpdate to the
        // list.
        host.Step();
        host.SetPaused(false);
        log.Enabled = false;
        host.Step();
        log.Enabled = true;
        SceneObject.Destroy(log.SceneObject);
        // Destroy only schedules the removal; OnDisable, OnDestroy and the flag follow in the next
        // step, which makes no more frame calls on the object.
        Assert.False(log.IsDestroyed);
        host.Step();
        Assert.Equal(["OnApplicationPause(True)", "OnApplicationPause(False)", "OnDisable", "OnEnable", "OnDisable", "OnDestroy"], calls);
        Assert.True(log.IsDestroyed);
        Assert.True(log.SceneObject.IsDestroyed);
    }

    [Fact]
    public void A_component_on_an_inactive_object_wakes_and_starts_only_once_activated()
    {
        var parent = new SceneObject("parent");
        parent.SetActive(false);
        // The child itself is active; the inactive parent alone holds back its calls.
        var log = Add(new SceneObject("child", parent.Transform));
        host.Step(3);
        Assert.Empty(calls);
        Assert.False(log.IsActiveAndEnabled);

        parent.SetActive(true);
        // Activation wakes the component inside SetActive, before any frame runs, while Start
        // waits for the next step.
        Assert.Equal(["Awake", "OnEnable"], calls);
        host.Step();
        Assert.Equal(["Awake", "OnEnable", "Start", "Update", "LateUpdate"], calls);
    }

    [Fact]
    public void A_component_disabled_before_its_first_frame_starts_when_enabled()
    {
        var log = Add(new SceneObject("a"));
        // Awake and OnEnable have already run at this point, but Start is still due and waits for
        // the first frame in which the component is enabled.
        log.Enabled = false;
        host.Step();
        Assert.DoesNotContain("Start", calls);
        log.Enabled = true;
        host.Step();
        Assert.Equal(["Awake", "OnEnable", "OnDisable", "OnEnable", "Start", "Update", "LateUpdate"], calls);
    }

    [Fact]
    public void Structural_changes_during_a_frame_take_effect_at_their_documented_points()
    {
        var first = Add(new SceneObject("first"), "first");
        var second = Add(new SceneObject("second"), "second");
        // This frame gets the Start calls of both components out of the way, so that the next one
        // shows only the effects of the changes.
        host.Step();
        calls.Clear();
        CallLog? added = null;
        first.OnUpdate = () =>
        {
            // Destroyed during the frame: no further calls this frame, destroy calls at its end.
            SceneObject.Destroy(second.SceneObject);
            // Added during the frame: woken at once, first frame call in the next frame.
            added = Add(new SceneObject("third"), "third");
            // The callback removes itself, or the next frame would destroy and add again.
            first.OnUpdate = null;
        };
        host.Step();
        // Second has no Update here because first runs before it and destroys it in the same
        // frame.
        Assert.Equal(["first.Update", "third.Awake", "third.OnEnable", "first.LateUpdate", "second.OnDisable", "second.OnDestroy"], calls);

        calls.Clear();
        host.Step();
        // The start of third comes even before first.Update, so pending starts run ahead of the
        // updates and not just before a component's own.
        Assert.Equal(["third.Start", "first.Update", "third.Update", "first.LateUpdate", "third.LateUpdate"], calls);
        Assert.NotNull(added);
    }

    [Fact]
    public void Destroying_an_object_destroys_its_children_first_and_detaches_it()
    {
        var parent = new SceneObject("parent");
        Add(parent, "parent");
        Add(new SceneObject("child", parent.Transform), "child");
        // No step follows, since DestroyImmediate makes the destroy calls before it returns.
        SceneObject.DestroyImmediate(parent);
        Assert.Equal(["parent.Awake", "parent.OnEnable", "child.Awake", "child.OnEnable",
            "child.OnDisable", "child.OnDestroy", "parent.OnDisable", "parent.OnDestroy"], calls);
        Assert.DoesNotContain(parent, SceneObject.RootObjects);
    }

    [Fact]
    public void Delayed_destroy_follows_scaled_time()
    {
        var log = Add(new SceneObject("a"));
        SceneObject.Destroy(log.SceneObject, 0.5f);
        // Four frames of 0.1 s stay below the delay of 0.5 s, and the fifth reaches it.
        host.RunFor(0.4f, 0.1f);
        Assert.False(log.IsDestroyed);
        host.Step(0.1f);
        Assert.True(log.IsDestroyed);
    }

    [Fact]
    public void Deactivating_a_parent_disables_the_subtree_and_reactivating_enables_it_without_a_second_awake()
    {
        var parent = new SceneObject("parent");
        Add(new SceneObject("child", parent.Transform));
        host.Step();
        calls.Clear();
        parent.SetActive(false);
        // A frame while inactive adds no calls, and no frame follows the reactivation, so the list
        // holds just the two state changes.
        host.Step();
        parent.SetActive(true);
        Assert.Equal(["OnDisable", "OnEnable"], calls);
    }

    [Fact]
    public void Quit_reaches_every_awake_component_then_destroys_the_scene()
    {
        Add(new SceneObject("a"));
        host.Step();
        calls.Clear();
        host.Quit();
        Assert.Equal(["OnApplicationQuit", "OnDisable", "OnDestroy"], calls);
        // A host that has quit cannot be stepped again.
        Assert.Throws<InvalidOperationException>(() => host.Step());
    }

    [Fact]
    public void An_exception_in_a_call_is_logged_and_the_frame_goes_on()
    {
        using var capture = Log.Capture();
        var failing = Add(new SceneObject("failing"), "failing");
        Add(new SceneObject("other"), "other");
        failing.OnUpdate = () => throw new InvalidOperationException("boom");
        host.Step();
        // The failing component was added first, so its Update throws before the other one's turn;
        // reaching the other's LateUpdate proves that the frame was not cut short.
        Assert.Contains("other.LateUpdate", calls);
        Assert.True(capture.Contains(LogLevel.Error, "boom"));
    }

    [Fact]
    public void Creation_calls_held_back_by_a_scope_run_once_the_whole_tree_exists()
    {
        SceneObject root;
        using (SceneObject.DeferCreationCalls())
        {
            root = new SceneObject("root");
            root.AddComponent<ChildCounter>();
            new SceneObject("child", root.Transform).AddComponent<CallLog>();
            // The value is still the initial -1, so Awake has not run although the component and
            // the child already exist.
            Assert.Equal(-1, root.GetComponent<ChildCounter>()!.ChildrenAtAwake);
        }
        // Leaving the scope ran Awake with the child in place. Without the scope, AddComponent
        // would have woken the counter while it had no children.
        Assert.Equal(1, root.GetComponent<ChildCounter>()!.ChildrenAtAwake);
    }

    /// <summary>
    /// The held-back calls run as the using block ends, so on an active object Awake and OnEnable
    /// are in the list when Add returns. A label becomes a prefix such as "first.Update"; without
    /// one the bare call name is listed.
    /// </summary>
    private CallLog Add(SceneObject target, string label = "")
    {
        // Held back so the shared list is in place before the first call.
        using (SceneObject.DeferCreationCalls())
        {
            var log = target.AddComponent<CallLog>();
            log.Calls = calls;
            log.Label = label;
            return log;
        }
    }

    private sealed class ChildCounter : Component
    {
        /// <summary>
        /// Starting at -1 keeps "not woken yet" apart from "woken with no children".
        /// </summary>
        public int ChildrenAtAwake { get; private set; } = -1;

        protected override void Awake() => ChildrenAtAwake = Transform.ChildCount;
    }
}
