namespace Engine;

/// <summary>
/// A node of the scene: a name, an active flag, a layer, a tag, a <see cref="Transform"/> and the
/// components that give it behaviour. Creating one adds it to the scene as a root object.
/// </summary>
public sealed partial class SceneObject
{
    private readonly List<Component> components = [];
    private bool activeSelf = true;

    public SceneObject(string name = "Object", Transform? parent = null)
    {
        Name = name;
        Transform = new Transform(this);
        SceneGraph.AddObject(this);
        if (parent is not null)
            Transform.SetParent(parent);
        ActiveInHierarchy = activeSelf && (parent?.SceneObject.ActiveInHierarchy ?? true);
    }

    public string Name { get; set; }

    public string Tag { get; set; } = "Untagged";

    /// <summary>Layer index 0 to 31, matched against camera culling masks and ray filters.</summary>
    public int Layer
    {
        get;
        set => field = value is >= 0 and < 32 ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "A layer is 0 to 31.");
    }

    public Transform Transform { get; }

    public bool ActiveSelf => activeSelf;

    /// <summary>Active itself and all of its parents.</summary>
    public bool ActiveInHierarchy { get; private set; }

    /// <summary>Kept when a scene is loaded (applies to the root of the tree it is in).</summary>
    public bool SurvivesSceneLoad { get; private set; }

    public bool IsDestroyed { get; private set; }

    internal bool DestroyPending { get; private set; }

    /// <summary>The template it was built from, so that it can be instantiated again.</summary>
    internal Func<SceneObject>? Template { get; set; }

    internal int RootIndex => SceneGraph.RootIndexOf(this);

    internal IReadOnlyList<Component> ComponentList => components;

    public void DontDestroyOnLoad() => Transform.Root.SceneObject.SurvivesSceneLoad = true;

    /// <summary>Activates or deactivates the object; its subtree gets enable or disable calls.</summary>
    public void SetActive(bool active)
    {
        if (activeSelf == active)
            return;
        activeSelf = active;
        RefreshActiveInHierarchy();
    }

    public T AddComponent<T>() where T : Component, new()
    {
        ThrowIfDestroyed();
        var component = new T();
        component.Attach(this);
        components.Add(component);
        SceneGraph.AddComponent(component);
        return component;
    }

    public override string ToString() => Name;

    internal void OnParentChanged()
    {
        SceneGraph.SetRoot(this, Transform.Parent is null);
        RefreshActiveInHierarchy();
    }

    internal void RemoveComponent(Component component) => components.Remove(component);

    internal void MarkDestroyPending()
    {
        DestroyPending = true;
        foreach (var child in Transform.Children)
            child.SceneObject.MarkDestroyPending();
        foreach (var component in components)
            component.DestroyPending = true;
    }

    /// <summary>Runs the destroy calls of the subtree, children first, and removes it from the scene.</summary>
    internal void DestroyNow()
    {
        if (IsDestroyed)
            return;
        DestroyPending = true;
        foreach (var child in Transform.Children.ToArray())
            child.SceneObject.DestroyNow();
        foreach (var component in components.ToArray())
            component.DestroyNow();
        IsDestroyed = true;
        Transform.SetParent(null);
        Transform.DetachChildrenForDestroy();
        SceneGraph.RemoveObject(this);
    }

    private void RefreshActiveInHierarchy()
    {
        var now = activeSelf && (Transform.Parent?.SceneObject.ActiveInHierarchy ?? true);
        if (now == ActiveInHierarchy)
            return;
        ActiveInHierarchy = now;
        foreach (var component in components.ToArray())
            component.OnHierarchyActiveChanged(now);
        foreach (var child in Transform.Children.ToArray())
            child.SceneObject.RefreshActiveInHierarchy();
    }

    private void ThrowIfDestroyed()
    {
        if (IsDestroyed)
            throw new InvalidOperationException($"Scene object '{Name}' has been destroyed.");
    }
}
