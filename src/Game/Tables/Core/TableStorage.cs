namespace Vortane;

/// <summary>Where table files live: "Assets/Table" under the persistent data folder.</summary>
public static class TableStorage
{
    public const string TableFolder = "Assets/Table";
    public const string FileExtension = ".txt";

    private static string? persistentDataPath;

    /// <summary>The persistent data folder; the host sets it at start-up, tests point it at a temporary folder.</summary>
    public static string PersistentDataPath
    {
        get => persistentDataPath ?? throw new InvalidOperationException("The persistent data folder is not set.");
        set => persistentDataPath = value;
    }

    /// <summary>
    /// The file of a table: persistent folder + "/Assets/" + "Table/" (unless the name has it) + the
    /// name + ".txt" (unless the name has it). Table names come from code, never from data.
    /// </summary>
    public static string GetTablePath(string tableName)
    {
        var path = PersistentDataPath + "/Assets/" + (tableName.Contains("Table/", StringComparison.Ordinal) ? "" : "Table/") + tableName;
        return path.Contains(FileExtension, StringComparison.Ordinal) ? path : path + FileExtension;
    }
}
