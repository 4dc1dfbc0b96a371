namespace Engine;

// Scene-wide operations: destroy, instantiate, find.
public sealed partial class SceneObject
{
    /// <summary>
    /// Destroys the object and its subtree at the end of the current frame (or of the next frame when
    /// called between frames). Until then it keeps its place but gets no more frame calls.
    /// </summary>
    public static void Destroy(SceneObject? target)
    {
        if (target is null || target.IsDestroyed || target.DestroyPending)
            return;
        target.MarkDestroyPending();
        SceneGraph.QueueDestroy(target);
    }

    /// <summary>Destroys the object after <paramref name="delaySeconds"/> of scaled time.</summary>
    public static void Destroy(SceneObject? target, float delaySeconds)
    {
        if (target is null)
            return;
        if (delaySeconds <= 0f)
        {
            Destroy(target);
            return;
        }
        SceneGraph.QueueDelayedDestroy(target, Time.ScaledTime + delaySeconds);
    }

    /// <summary>Destroys the object and its subtree now, running the disable and destroy calls at once.</summary>
    public static void DestroyImmediate(SceneObject? target) => target?.DestroyNow();

    /// <summary>
    /// Builds a fresh copy of an object made from a resource template, under <paramref name="parent"/>.
    /// Objects built by hand have no recipe to copy and are refused.
    /// </summary>
    public static SceneObject Instantiate(SceneObject original, Transform? parent = null)
    {
        var template = original.Template
            ?? throw new InvalidOperationException($"'{original.Name}' was not made from a template, so it cannot be instantiated.");
        return Build(template, parent);
    }

    /// <summary>Runs a template builder with creation calls held back until the whole tree exists.</summary>
    internal static SceneObject Build(Func<SceneObject> template, Transform? parent)
    {
        SceneObject root;
        using (DeferCreationCalls())
        {
            root = template();
            root.Template = template;
            if (parent is not null)
                root.Transform.SetParent(parent);
        }
        return root;
    }

    /// <summary>
    /// Holds back the creation and enable calls of components added until the scope is disposed, so a
    /// tree built in code sees all of its parts when its first component wakes.
    /// </summary>
    public static IDisposable DeferCreationCalls() => SceneGraph.DeferActivation();

    /// <summary>First live component of type T on an active object, in creation order.</summary>
    public static T? FindFirstObjectOfType<T>() where T : class
    {
        foreach (var match in SceneGraph.LiveOfType<T>())
        {
            var component = (Component)(object)match;
            if (component.IsActiveAndEnabled && !component.DestroyPending)
                return match;
        }
        return null;
    }

    /// <summary>First active object with this name.</summary>
    public static SceneObject? Find(string name) =>
        SceneGraph.Objects.FirstOrDefault(o => o.Name == name && o.ActiveInHierarchy && !o.DestroyPending);

    public static IReadOnlyList<SceneObject> RootObjects => SceneGraph.Roots;
}
