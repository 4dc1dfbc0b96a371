namespace Engine.Art;

/// <summary>
/// The atlases the UI draws from, by name. A sprite name is looked up in the named atlas, or in every
/// atlas in the order they were registered. A missing sprite is logged once per name.
/// </summary>
public static class AtlasLibrary
{
    private static readonly List<UIAtlas> atlases = [];
    private static readonly HashSet<string> reportedMissing = new(StringComparer.Ordinal);

    public static IReadOnlyList<UIAtlas> Atlases => atlases;

    /// <summary>Every look-up that found no sprite since the last clear, as "atlas/sprite" ("*" for any atlas).</summary>
    public static IReadOnlyCollection<string> Missing => reportedMissing;

    /// <summary>Adds an atlas, replacing one of the same name.</summary>
    public static void Register(UIAtlas atlas)
    {
        atlases.RemoveAll(a => a.Name == atlas.Name);
        atlases.Add(atlas);
    }

    public static UIAtlas? Get(string name) => atlases.FirstOrDefault(a => a.Name == name);

    public static (UIAtlas Atlas, AtlasSprite Sprite)? Find(string? atlasName, string spriteName)
    {
        foreach (var atlas in atlases)
        {
            if (atlasName is not null && atlas.Name != atlasName)
                continue;
            if (atlas.GetSprite(spriteName) is { } sprite)
                return (atlas, sprite);
        }
        if (spriteName.Length > 0 && reportedMissing.Add((atlasName ?? "*") + "/" + spriteName))
            Log.Warning($"[AtlasLibrary] No sprite '{spriteName}' in {(atlasName is null ? "any atlas" : $"atlas '{atlasName}'")}; drawing a placeholder");
        return null;
    }

    public static void Clear()
    {
        atlases.Clear();
        reportedMissing.Clear();
    }
}
