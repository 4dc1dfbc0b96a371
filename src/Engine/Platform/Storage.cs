namespace Engine;

/// <summary>
/// The program's folders. The data folder is, in order: the one given to <see cref="Configure"/> (the
/// --data option), the <c>{prefix}_DATA</c> environment variable, or a folder named as the application
/// in the user's application-data folder. The cache folder likewise: <see cref="Configure"/>,
/// <c>{prefix}_CACHE</c>, or "{name}-{user}" (lower case) in the temporary folder. Both are created on
/// first use, readable by the user only. Names and prefix come from <see cref="Application.Description"/>.
/// </summary>
public static class Storage
{
    public const string DataSetting = "DATA";
    public const string CacheSetting = "CACHE";

    private static string? dataOverride;
    private static string? cacheOverride;

    public static string DataFolder => Ensure(dataOverride ?? FromEnvironment(DataSetting)
        ?? Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.Create), Application.Description.Name));

    public static string CacheFolder => Ensure(cacheOverride ?? FromEnvironment(CacheSetting)
        ?? Path.Combine(Path.GetTempPath(), $"{Application.Description.Name.ToLowerInvariant()}-{Environment.UserName}"));

    /// <summary>Overrides the folders; none keeps the environment or default choice.</summary>
    public static void Configure(string? dataFolder, string? cacheFolder = null)
    {
        dataOverride = string.IsNullOrWhiteSpace(dataFolder) ? null : Path.GetFullPath(dataFolder);
        cacheOverride = string.IsNullOrWhiteSpace(cacheFolder) ? null : Path.GetFullPath(cacheFolder);
    }

    private static string? FromEnvironment(string setting)
    {
        var value = Environment.GetEnvironmentVariable(Application.Description.Variable(setting));
        return string.IsNullOrWhiteSpace(value) ? null : Path.GetFullPath(value);
    }

    /// <summary>Creates the folder and any missing parents readable by the user only (0700), as the data folder is.</summary>
    public static string CreateOwnerOnlyFolder(string folder)
    {
        // Each missing level is made on its own: the mode given to one call applies only to its last folder.
        var parent = Path.GetDirectoryName(folder);
        if (!string.IsNullOrEmpty(parent) && !Directory.Exists(parent))
            CreateOwnerOnlyFolder(parent);
        return Ensure(folder);
    }

    /// <summary>A folder this creates is the user's only (0700); on Windows the profile folder already is.</summary>
    private static string Ensure(string folder)
    {
        if (OperatingSystem.IsWindows())
            Directory.CreateDirectory(folder);
        else if (!Directory.Exists(folder))
            Directory.CreateDirectory(folder, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        return folder;
    }
}
