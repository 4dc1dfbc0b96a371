namespace Server.Data;

/// <summary>
/// The data folder and the files the service makes in it: readable by the owner only from the first
/// byte (0700 folder, 0600 files). On Windows the user's profile folder already keeps others out.
/// </summary>
internal static class DataFolder
{
    private const UnixFileMode OwnerFolder = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute;
    private const UnixFileMode OwnerFile = UnixFileMode.UserRead | UnixFileMode.UserWrite;

    public static void Ensure(string folder)
    {
        if (Directory.Exists(folder))
            return;
        if (OperatingSystem.IsWindows())
            Directory.CreateDirectory(folder);
        else
            Directory.CreateDirectory(folder, OwnerFolder);
    }

    /// <summary>Creates an empty owner-only file unless one is there; SQLite gives its side files the same mode.</summary>
    public static void CreateOwnerOnlyFile(string path)
    {
        if (File.Exists(path))
            return;
        try
        {
            using var stream = new FileStream(path, OwnerOnly(FileMode.CreateNew, FileAccess.Write));
        }
        catch (IOException) when (File.Exists(path))
        {
            // Another copy made it first.
        }
    }

    private static FileStreamOptions OwnerOnly(FileMode mode, FileAccess access)
    {
        var options = new FileStreamOptions { Mode = mode, Access = access };
        if (!OperatingSystem.IsWindows())
            options.UnixCreateMode = OwnerFile;
        return options;
    }
}
