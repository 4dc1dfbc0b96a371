namespace Engine;

/// <summary>
/// Behaviour attached to a <see cref="SceneObject"/>. The engine calls, in this order:
/// <list type="number">
/// <item><see cref="Awake"/> once, when the component exists on an object that is active in the
/// hierarchy: at <see cref="SceneObject.AddComponent{T}"/>, at the first activation of an inactive
/// object, or when a <see cref="SceneObject.DeferCreationCalls"/> scope ends.</item>
/// <item><see cref="OnEnable"/> after Awake and whenever it becomes enabled and active again.</item>
/// <item><see cref="Start"/> once, at the start of the first frame in which it is enabled and active,
/// before any Update of that frame. A component added during a frame starts in the next one.</item>
/// <item><see cref="Update"/> every frame, then the routines resume, then <see cref="LateUpdate"/>.</item>
/// <item><see cref="OnDisable"/> when it is disabled, its object deactivated, or before it is destroyed.</item>
/// <item><see cref="OnDestroy"/> once, when destroyed, only if Awake ran.</item>
/// </list>
/// <see cref="OnApplicationPause"/> and <see cref="OnApplicationQuit"/> reach every awake component
/// on an active object. An exception thrown by any of them is logged and the frame goes on.
/// Disabling a component stops its frame calls but not its routines; deactivating or destroying
/// its object ends them.
/// </summary>
public abstract partial class Component
{
    private bool enabled = true;
    private bool enabledInEffect;

    public SceneObject SceneObject { get; private set; } = null!;

    public Transform Transform => SceneObject.Transform;

    public string Name => SceneObject.Name;

    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value)
                return;
            enabled = value;
            if (!Awoken || ActivationDeferred || IsDestroyed)
                return;
            if (value && SceneObject.ActiveInHierarchy)
                Enable();
            else if (!value)
                Disable();
        }
    }

    /// <summary>Enabled and on an object active in the hierarchy, and not destroyed.</summary>
    public bool IsActiveAndEnabled => enabledInEffect && !IsDestroyed;

    public bool IsDestroyed { get; private set; }

    internal bool Awoken { get; private set; }

    internal bool Started { get; set; }

    internal bool DestroyPending { get; set; }

    internal bool ActivationDeferred { get; set; }

    /// <summary>Whether the frame loop should call it this frame.</summary>
    internal bool Runs => enabledInEffect && !DestroyPending && !IsDestroyed;

    public T? GetComponent<T>() where T : class => SceneObject.GetComponent<T>();

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => SceneObject.GetComponentInChildren<T>(includeInactive);

    public T? GetComponentInParent<T>() where T : class => SceneObject.GetComponentInParent<T>();

    /// <summary>Destroys the component at the end of the frame, like <see cref="SceneObject.Destroy(SceneObject?)"/>.</summary>
    public static void Destroy(Component? target)
    {
        if (target is null || target.IsDestroyed || target.DestroyPending)
            return;
        target.DestroyPending = true;
        SceneGraph.QueueDestroy(target);
    }

    public static void DestroyImmediate(Component? target) => target?.DestroyNow();

    protected virtual void Awake()
    {
    }

    protected virtual void OnEnable()
    {
    }

    protected virtual void Start()
    {
    }

    protected virtual void Update()
    {
    }

    protected virtual void LateUpdate()
    {
    }

    protected virtual void OnDisable()
    {
    }

    protected virtual void OnDestroy()
    {
    }

    protected virtual void OnApplicationPause(bool paused)
    {
    }

    protected virtual void OnApplicationQuit()
    {
    }

    internal void Attach(SceneObject owner) => SceneObject = owner;

    /// <summary>Runs Awake and OnEnable as far as the object's state allows.</summary>
    internal void Activate()
    {
        if (IsDestroyed || !SceneObject.ActiveInHierarchy)
            return;
        if (!Awoken)
        {
            Awoken = true;
            Call(LifeCycleCall.Awake);
        }
        if (enabled && SceneObject.ActiveInHierarchy && !IsDestroyed)
            Enable();
    }

    internal void OnHierarchyActiveChanged(bool active)
    {
        if (ActivationDeferred || IsDestroyed)
            return;
        if (active)
        {
            Activate();
            return;
        }
        StopAllRoutines();
        Disable();
    }

    internal void DestroyNow()
    {
        if (IsDestroyed)
            return;
        DestroyPending = true;
        StopAllRoutines();
        Disable();
        if (Awoken)
            Call(LifeCycleCall.OnDestroy);
        IsDestroyed = true;
        SceneObject.RemoveComponent(this);
    }

    internal void Call(LifeCycleCall call, bool flag = false)
    {
        try
        {
            switch (call)
            {
                case LifeCycleCall.Awake: Awake(); break;
                case LifeCycleCall.OnEnable: OnEnable(); break;
                case LifeCycleCall.Start: Start(); break;
                case LifeCycleCall.Update: Update(); break;
                case LifeCycleCall.LateUpdate: LateUpdate(); break;
                case LifeCycleCall.OnDisable: OnDisable(); break;
                case LifeCycleCall.OnDestroy: OnDestroy(); break;
                case LifeCycleCall.OnApplicationPause: OnApplicationPause(flag); break;
                case LifeCycleCall.OnApplicationQuit: OnApplicationQuit(); break;
            }
        }
        catch (Exception e)
        {
            Log.Error($"[{GetType().Name}] {call} of '{SceneObject.Name}' failed", e);
        }
    }

    private void Enable()
    {
        if (enabledInEffect)
            return;
        enabledInEffect = true;
        Call(LifeCycleCall.OnEnable);
    }

    private void Disable()
    {
        if (!enabledInEffect)
            return;
        enabledInEffect = false;
        Call(LifeCycleCall.OnDisable);
    }
}
