/*
 * Checks the Singleton component base, the existence test on Size2D, and the lists through which
 * SerializableDictionary and SerializableList are stored. xUnit builds a new instance of the class
 * for each test, so each starts with its own HeadlessHost, and Dispose ends it. The singleton
 * tests share static state held for Manager, which is why the host must be disposed between them.
 * The collection tests call the serialization callbacks by hand, in the order a save and a load
 * would.
 */
namespace Game.Tests.Foundation;

public class SmallComponentTests : IDisposable
{
    /// <summary>
    /// Not readonly, because the quit test swaps in a second host, which Dispose then ends.
    /// </summary>
    private HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    private sealed class Manager : Singleton<Manager>
    {
        /// <summary>
        /// Republishes the inherited flag so that a test can read it without going through
        /// Instance.
        /// </summary>
        public static bool QuittingSeen => applicationIsQuitting;
    }

    [Fact]
    public void Instance_creates_one_named_object_and_returns_it_again()
    {
        var first = Manager.Instance;

        Assert.NotNull(first);
        Assert.Same(first, Manager.Instance);
        Assert.Equal(typeof(Manager).FullName, first!.Name);
        // The second read of Instance must not have added another root object under the same name.
        Assert.Single(SceneObject.RootObjects, o => o.Name == typeof(Manager).FullName);
        Assert.True(Manager.HasInstance);
    }

    [Fact]
    public void Instance_takes_one_already_in_the_scene()
    {
        var placed = new SceneObject("placed").AddComponent<Manager>();

        Assert.Same(placed, Manager.Instance);
    }

    [Fact]
    public void Destroying_the_instance_forgets_it_and_a_duplicate_does_not()
    {
        var kept = Manager.Instance!;
        var duplicate = new SceneObject("dup").AddComponent<Manager>();

        // The duplicate goes first, while the kept one is still the instance, so teardown has to
        // tell the two apart before it clears anything.
        SceneObject.DestroyImmediate(duplicate.SceneObject);
        Assert.True(Manager.HasInstance);

        SceneObject.DestroyImmediate(kept.SceneObject);
        Assert.False(Manager.HasInstance);
        Assert.True(Manager.IsDestroyed);
    }

    [Fact]
    public void During_the_quit_Instance_gives_none_and_creates_nothing_and_a_new_run_starts_fresh()
    {
        // Creates the instance before the quit, so the null below shows that quitting hides even
        // one that was made.
        _ = Manager.Instance;

        host.Quit();

        Assert.True(Manager.QuittingSeen);
        Assert.Null(Manager.Instance);
        Assert.False(Manager.HasInstance);
        host.Dispose();
        host = new HeadlessHost();
        Assert.False(Manager.QuittingSeen);
        Assert.NotNull(Manager.Instance);
    }

    [Fact]
    public void Nullable_objects_test_true_when_they_exist()
    {
        Size2D? absent = null;
        var present = new Size2D(0, 0);

        // The conversion to bool asks whether the object exists, not what it holds: a 0 by 0 size
        // is still true.
        Assert.False(absent);
        Assert.True(present);
    }

    [Fact]
    public void A_stored_dictionary_loads_back_the_same_entries()
    {
        var map = new SerializableDictionary<string, int> { ["a"] = 1, ["b"] = 2 };

        map.OnBeforeSerialize();
        // The stale entry must vanish on load; if it stayed, the comparison would find three
        // entries instead of two.
        var loaded = new SerializableDictionary<string, int> { ["stale"] = 9 };
        loaded.keys_.AddRange(map.keys_);
        loaded.values_.AddRange(map.values_);
        loaded.OnAfterDeserialize();

        Assert.Equal(new[] { "a", "b" }, map.keys_);
        Assert.Equal(map.OrderBy(p => p.Key), loaded.OrderBy(p => p.Key));
    }

    [Fact]
    public void A_stored_dictionary_with_unequal_lists_names_both_counts()
    {
        var map = new SerializableDictionary<string, int>();
        map.keys_.AddRange(["a", "b", "c"]);
        map.values_.AddRange([1, 2]);

        var error = Assert.Throws<InvalidOperationException>(map.OnAfterDeserialize);

        Assert.Equal("there are 3 keys and 2 values after deserialization. Make sure that both key and value types are serializable.", error.Message);
    }

    [Fact]
    public void A_stored_list_loads_back_in_order()
    {
        var list = new SerializableList<int> { 3, 1, 2 };
        list.OnBeforeSerialize();
        // The list is emptied after the save step, so the stored copy must be separate from the
        // live items.
        list.Clear();

        list.OnAfterDeserialize();

        Assert.Equal(new[] { 3, 1, 2 }, list);
    }
}
