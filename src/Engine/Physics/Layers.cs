namespace Engine;

/// <summary>
/// Names of the 32 object layers. "Default" is 0 and "UI" is 5; other names get the first free
/// index from 8 up the first time they are asked for, so every part of the game agrees on them.
/// </summary>
public static class Layers
{
    public const int Default = 0;
    public const int UI = 5;
    private const int FirstFree = 8;

    private static readonly string?[] names = new string?[32];

    static Layers()
    {
        names[Default] = "Default";
        names[UI] = "UI";
    }

    /// <summary>Index of the named layer, made on first use; fails when all 32 are taken.</summary>
    public static int NameToLayer(string name)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        lock (names)
        {
            var index = Array.IndexOf(names, name);
            if (index >= 0)
                return index;
            for (var i = FirstFree; i < names.Length; i++)
            {
                if (names[i] is null)
                {
                    names[i] = name;
                    return i;
                }
            }
        }
        throw new InvalidOperationException($"No free layer is left for '{name}'.");
    }

    public static string? LayerToName(int layer) => layer is >= 0 and < 32 ? names[layer] : null;

    /// <summary>A mask holding the named layers.</summary>
    public static int GetMask(params string[] layerNames) =>
        layerNames.Aggregate(0, (mask, name) => mask | (1 << NameToLayer(name)));
}
