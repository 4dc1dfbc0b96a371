namespace Vortane;

/// <summary>Where table files live: "Assets/Table" under the persistent data folder.</summary>
public static class TableStorage
{
    public const string TableFolder = "Assets/Table";
    public const string FileExtension = ".txt";

    /// <summary>The persistent data folder: the engine's data folder.</summary>
    public static string PersistentDataPath => Engine.Storage.DataFolder;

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
