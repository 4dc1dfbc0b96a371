namespace Vortane.QX;

/// <summary>
/// The busy indicator: holds counted per key; shown, and blocking input, while any key is held.
/// Releasing a key that is not held does nothing.
/// </summary>
public static class Loading
{
    private static readonly Dictionary<string, int> holds = [];

    public static bool IsShown => holds.Count > 0;

    public static bool IsHeld(string key) => holds.ContainsKey(key);

    public static void Enable(string key) => holds[key] = holds.GetValueOrDefault(key) + 1;

    public static void Disable(string key)
    {
        if (!holds.TryGetValue(key, out var count))
            return;
        if (count <= 1)
            holds.Remove(key);
        else
            holds[key] = count - 1;
    }

    internal static void Reset() => holds.Clear();
}
