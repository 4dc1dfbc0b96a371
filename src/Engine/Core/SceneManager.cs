using System.Reflection;

namespace Engine;

/// <summary>
/// Named scenes. A scene is a builder that creates its objects; loading one destroys every root
/// object that does not survive scene loads, then runs the builder. A load asked for during a frame
/// happens at that frame's end; between frames it happens at once.
/// </summary>
public static class SceneManager
{
    private static readonly Dictionary<string, Action> scenes = new(StringComparer.Ordinal);
    private static string? pendingLoad;

    public static string? ActiveScene { get; private set; }

    public static IReadOnlyCollection<string> SceneNames => scenes.Keys;

    public static event Action<string>? SceneLoaded;

    public static void Register(string name, Action build)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        ArgumentNullException.ThrowIfNull(build);
        scenes[name] = build;
    }

    /// <summary>Registers every <see cref="ISceneSetup"/> class of the assembly under its name.</summary>
    public static void RegisterAll(Assembly assembly)
    {
        var setups = assembly.GetTypes()
            .Where(t => typeof(ISceneSetup).IsAssignableFrom(t) && t is { IsAbstract: false, IsInterface: false } && t.GetConstructor(Type.EmptyTypes) is not null);
        foreach (var type in setups)
        {
            var setup = (ISceneSetup)Activator.CreateInstance(type)!;
            Register(setup.Name, setup.Build);
        }
    }

    public static bool IsRegistered(string name) => scenes.ContainsKey(name);

    public static void LoadScene(string name)
    {
        if (!scenes.ContainsKey(name))
            throw new ArgumentException($"No scene is registered as '{name}'. Known: {string.Join(", ", scenes.Keys.Order())}.", nameof(name));
        if (FrameLoop.Phase == FramePhase.BetweenFrames)
            Load(name);
        else
            pendingLoad = name;
    }

    internal static void ApplyPendingLoad()
    {
        if (pendingLoad is null)
            return;
        var name = pendingLoad;
        pendingLoad = null;
        Load(name);
    }

    internal static void Reset()
    {
        pendingLoad = null;
        ActiveScene = null;
        SceneLoaded = null;
    }

    private static void Load(string name)
    {
        SceneGraph.DestroySceneObjects();
        ActiveScene = name;
        using (SceneObject.DeferCreationCalls())
            scenes[name]();
        SceneLoaded?.Invoke(name);
    }
}
