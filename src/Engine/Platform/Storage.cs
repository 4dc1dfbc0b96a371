namespace Engine;

/// <summary>
/// The game's folders. The data folder is, in order: the one given to <see cref="Configure"/> (the
/// --data option), the <c>VORTANE_DATA</c> environment variable, or "Vortane" in the user's
/// application-data folder. The cache folder likewise: <see cref="Configure"/>, <c>VORTANE_CACHE</c>,
/// or "vortane-{user}" in the temporary folder. Both are created on first use.
/// </summary>
public static class Storage
{
    public const string DataVariable = "VORTANE_DATA";
    public const string CacheVariable = "VORTANE_CACHE";

    private static string? dataOverride;
    private static string? cacheOverride;

    public static string DataFolder => Ensure(dataOverride ?? FromEnvironment(DataVariable)
        ?? Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.Create), "Vortane"));

    public static string CacheFolder => Ensure(cacheOverride ?? FromEnvironment(CacheVariable)
        ?? Path.Combine(Path.GetTempPath(), $"vortane-{Environment.UserName}"));

    /// <summary>Overrides the folders; none keeps the environment or default choice.</summary>
    public static void Configure(string? dataFolder, string? cacheFolder = null)
    {
        dataOverride = string.IsNullOrWhiteSpace(dataFolder) ? null : Path.GetFullPath(dataFolder);
        cacheOverride = string.IsNullOrWhiteSpace(cacheFolder) ? null : Path.GetFullPath(cacheFolder);
    }

    private static string? FromEnvironment(string name)
    {
        var value = Environment.GetEnvironmentVariable(name);
        return string.IsNullOrWhiteSpace(value) ? null : Path.GetFullPath(value);
    }

    private static string Ensure(string folder)
    {
        Directory.CreateDirectory(folder);
        return folder;
    }
}
