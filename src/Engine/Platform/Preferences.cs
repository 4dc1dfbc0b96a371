namespace Engine;

/// <summary>
/// The device preference store: "preferences.json" in <see cref="Storage.DataFolder"/>, read on first
/// use. Changes stay in memory until <see cref="Save"/>; the host also saves when the application quits.
/// </summary>
public static class Preferences
{
    public const string FileName = "preferences.json";

    private static PreferenceStore? store;

    public static PreferenceStore Store => store ??= new PreferenceStore(Path.Combine(Storage.DataFolder, FileName));

    public static int GetInt(string key, int defaultValue = 0) => Store.GetInt(key, defaultValue);

    public static float GetFloat(string key, float defaultValue = 0f) => Store.GetFloat(key, defaultValue);

    public static string GetString(string key, string defaultValue = "") => Store.GetString(key, defaultValue);

    public static void SetInt(string key, int value) => Store.SetInt(key, value);

    public static void SetFloat(string key, float value) => Store.SetFloat(key, value);

    public static void SetString(string key, string value) => Store.SetString(key, value);

    public static bool HasKey(string key) => Store.HasKey(key);

    public static void DeleteKey(string key) => Store.DeleteKey(key);

    public static void DeleteAll() => Store.DeleteAll();

    /// <summary>Writes the file; where it cannot be written the store logs it once and the values stay in memory.</summary>
    public static void Save() => TrySave(Store);

    /// <summary>Saves if anything changed since the last save; used at quit. False when that save failed.</summary>
    internal static bool SaveIfChanged() => store is not { IsDirty: true } || TrySave(store);

    private static bool TrySave(PreferenceStore target)
    {
        try
        {
            target.Save();
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The store has logged it; the game goes on.
            return false;
        }
    }

    /// <summary>Forgets the loaded store, so the next use reads the file again.</summary>
    internal static void Reset() => store = null;
}
