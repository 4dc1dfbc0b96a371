namespace Engine;

/// <summary>
/// Resources by path, all registered in code: templates (builders of object trees) and assets
/// (textures, sprites, clips, text). Paths are keys of this registry only and never reach the file
/// system, so a path read from data cannot name anything else. A missing path answers none.
/// </summary>
public static class Resources
{
    private static readonly Dictionary<string, Func<SceneObject>> templates = new(StringComparer.Ordinal);
    private static readonly Dictionary<string, object> assets = new(StringComparer.Ordinal);

    /// <summary>Registers (or replaces) the builder of a template; it must return a new root object each call.</summary>
    public static void RegisterTemplate(string path, Func<SceneObject> build)
    {
        ArgumentNullException.ThrowIfNull(build);
        templates[CheckPath(path)] = build;
    }

    /// <summary>Registers (or replaces) an asset.</summary>
    public static void RegisterAsset<T>(string path, T asset) where T : class
    {
        ArgumentNullException.ThrowIfNull(asset);
        assets[CheckPath(path)] = asset;
    }

    public static bool HasTemplate(string path) => templates.ContainsKey(path);

    public static bool Exists(string path) => templates.ContainsKey(path) || assets.ContainsKey(path);

    /// <summary>The asset at the path if it is a T, else none.</summary>
    public static T? Load<T>(string path) where T : class =>
        assets.TryGetValue(path, out var asset) ? asset as T : null;

    /// <summary>Builds a fresh tree from the template at the path under <paramref name="parent"/>; none when missing.</summary>
    public static SceneObject? Instantiate(string path, Transform? parent = null)
    {
        if (!templates.TryGetValue(path, out var build))
            return null;
        return SceneObject.Build(build, parent);
    }

    /// <summary>
    /// Lets the runtime reclaim what was just let go, in the background when it judges a collection
    /// worth it: never a blocking full collection on the frame thread. Assets stay registered (they
    /// are owned by their registrants, and textures are released by them, not by finalizers).
    /// </summary>
    public static void UnloadUnusedAssets() =>
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Optimized, blocking: false);

    internal static void Clear()
    {
        templates.Clear();
        assets.Clear();
    }

    private static string CheckPath(string path)
    {
        if (string.IsNullOrWhiteSpace(path) || path != path.Trim() || path.Contains('\\') || path.StartsWith('/'))
            throw new ArgumentException($"'{path}' is not a resource path: use names separated by '/'.", nameof(path));
        return path;
    }
}
