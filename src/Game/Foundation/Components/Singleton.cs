using Engine;

namespace Vortane;

/// <summary>
/// Base of the managers that live once in the scene. <see cref="Instance"/> gives the kept instance,
/// else the first active one in the scene, else a new object named after the type carrying one; it
/// gives none while the application quits. Subclasses decide whether it survives scene loads and may
/// register themselves in <see cref="_instance"/> when created.
/// </summary>
public abstract class Singleton<T> : Component where T : Singleton<T>, new()
{
    protected static T? _instance;

    // The quit belongs to one run: a host started afterwards is a new run with its own managers.
    private static Host? quitHost;

    protected static bool applicationIsQuitting => quitHost is not null && quitHost == Host.Current;

    static Singleton() => Singletons.Track(() =>
    {
        _instance = null;
        quitHost = null;
    });

    public static T? Instance
    {
        get
        {
            if (applicationIsQuitting)
                return null;
            if (!IsDestroyed)
                return _instance;
            _instance = SceneObject.FindFirstObjectOfType<T>()
                ?? new SceneObject(typeof(T).FullName!).AddComponent<T>();
            return _instance;
        }
    }

    public static bool HasInstance => !IsDestroyed;

    /// <summary>True when there is no kept instance or its component has been destroyed.</summary>
    public static new bool IsDestroyed => _instance is null || ((Component)_instance).IsDestroyed;

    /// <summary>
    /// Keeps this component as the one instance, surviving scene loads; a later one destroys its own
    /// object. Answers whether this one is kept.
    /// </summary>
    protected bool KeepOnce()
    {
        if (!IsDestroyed && _instance != this)
        {
            SceneObject.Destroy(SceneObject);
            return false;
        }
        _instance = (T)this;
        SceneObject.DontDestroyOnLoad();
        return true;
    }

    protected override void OnDestroy()
    {
        // A destroyed duplicate must not take the kept instance with it.
        if (_instance == this)
            _instance = null;
    }

    protected override void OnApplicationQuit()
    {
        _instance = null;
        quitHost = Host.Current;
    }
}

/// <summary>The statics of every singleton type used so far, which <see cref="QX.GameManagers.Reset"/> puts back.</summary>
internal static class Singletons
{
    private static readonly List<Action> resets = [];

    internal static void Track(Action reset)
    {
        lock (resets)
            resets.Add(reset);
    }

    internal static void ResetAll()
    {
        lock (resets)
        {
            foreach (var reset in resets)
                reset();
        }
    }
}
