namespace Engine;

/// <summary>
/// Every live object and component. The component list is changed at two points of a frame only:
/// components added since the last frame join it at the frame's start, and destroyed ones leave it at
/// the frame's end; in between, the frame walks it by index without copying.
/// </summary>
internal static class SceneGraph
{
    private static readonly List<SceneObject> objects = [];
    private static readonly List<SceneObject> roots = [];
    private static readonly List<Component> live = [];
    private static readonly List<Component> added = [];
    private static readonly List<object> destroyQueue = [];
    private static readonly List<(SceneObject Target, double At)> delayedDestroys = [];
    private static readonly List<Component> deferred = [];
    private static int deferDepth;

    public static IReadOnlyList<SceneObject> Objects => objects;

    public static IReadOnlyList<SceneObject> Roots => roots;

    /// <summary>Components of the frame, in the order they were added.</summary>
    public static List<Component> Live => live;

    /// <summary>Live components followed by those waiting to join at the next frame.</summary>
    public static IEnumerable<Component> LiveComponents => live.Concat(added).Where(c => !c.IsDestroyed);

    /// <summary>
    /// The live components of type T (those waiting to join included), in the order of
    /// <see cref="LiveComponents"/>, walked by index without allocating: for queries made every frame.
    /// </summary>
    public static LiveQuery<T> LiveOfType<T>() where T : class => default;

    internal readonly struct LiveQuery<T> where T : class
    {
        public Enumerator GetEnumerator() => new();

        internal struct Enumerator()
        {
            private int index = -1;

            public T Current { get; private set; } = null!;

            public bool MoveNext()
            {
                while (++index < live.Count + added.Count)
                {
                    var component = index < live.Count ? live[index] : added[index - live.Count];
                    if (component is T match && !component.IsDestroyed)
                    {
                        Current = match;
                        return true;
                    }
                }
                return false;
            }
        }
    }

    public static void AddObject(SceneObject sceneObject)
    {
        objects.Add(sceneObject);
        roots.Add(sceneObject);
    }

    public static void RemoveObject(SceneObject sceneObject)
    {
        objects.Remove(sceneObject);
        roots.Remove(sceneObject);
    }

    public static void SetRoot(SceneObject sceneObject, bool isRoot)
    {
        var index = roots.IndexOf(sceneObject);
        if (isRoot && index < 0 && !sceneObject.IsDestroyed)
            roots.Add(sceneObject);
        else if (!isRoot && index >= 0)
            roots.RemoveAt(index);
    }

    public static int RootIndexOf(SceneObject sceneObject) => roots.IndexOf(sceneObject);

    public static void AddComponent(Component component)
    {
        added.Add(component);
        if (deferDepth > 0)
        {
            component.ActivationDeferred = true;
            deferred.Add(component);
            return;
        }
        component.Activate();
    }

    public static IDisposable DeferActivation()
    {
        deferDepth++;
        return new DeferScope();
    }

    public static void QueueDestroy(object target) => destroyQueue.Add(target);

    public static void QueueDelayedDestroy(SceneObject target, double at) => delayedDestroys.Add((target, at));

    /// <summary>Frame start: components added since the last frame join the frame.</summary>
    public static void MergeAdded()
    {
        if (added.Count == 0)
            return;
        foreach (var component in added)
        {
            if (!component.IsDestroyed)
                live.Add(component);
        }
        added.Clear();
    }

    /// <summary>Frame end: due delayed destroys are queued, then every queued destroy runs.</summary>
    public static void ProcessDestroys()
    {
        for (var i = delayedDestroys.Count - 1; i >= 0; i--)
        {
            if (delayedDestroys[i].At <= Time.ScaledTime + 1e-9)
            {
                SceneObject.Destroy(delayedDestroys[i].Target);
                delayedDestroys.RemoveAt(i);
            }
        }
        // Destroy calls may queue more destroys; those run in this same pass.
        for (var i = 0; i < destroyQueue.Count; i++)
        {
            switch (destroyQueue[i])
            {
                case SceneObject sceneObject: sceneObject.DestroyNow(); break;
                case Component component: component.DestroyNow(); break;
            }
        }
        destroyQueue.Clear();
        live.RemoveAll(c => c.IsDestroyed);
    }

    /// <summary>Every root object that does not survive scene loads is destroyed now.</summary>
    public static void DestroySceneObjects()
    {
        foreach (var root in roots.ToArray())
        {
            if (!root.SurvivesSceneLoad)
                root.DestroyNow();
        }
        live.RemoveAll(c => c.IsDestroyed);
        added.RemoveAll(c => c.IsDestroyed);
    }

    /// <summary>Destroys everything, survivors included, and forgets all queued work.</summary>
    public static void Reset()
    {
        foreach (var root in roots.ToArray())
            root.DestroyNow();
        objects.Clear();
        roots.Clear();
        live.Clear();
        added.Clear();
        destroyQueue.Clear();
        delayedDestroys.Clear();
        deferred.Clear();
        deferDepth = 0;
    }

    private static void EndDeferral()
    {
        if (--deferDepth > 0)
            return;
        var waking = deferred.ToArray();
        deferred.Clear();
        foreach (var component in waking)
            component.ActivationDeferred = false;
        foreach (var component in waking)
            component.Activate();
    }

    private sealed class DeferScope : IDisposable
    {
        private bool disposed;

        public void Dispose()
        {
            if (disposed)
                return;
            disposed = true;
            EndDeferral();
        }
    }
}
