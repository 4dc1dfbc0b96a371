using Microsoft.Data.Sqlite;

namespace Server.Data;

/// <summary>
/// The start-up stop for a database or data folder the service cannot use: a message that names the
/// file or folder and says what to do. The file is never deleted or replaced.
/// </summary>
internal static class DataFolderError
{
    public static InvalidOperationException For(string folder, string file, Exception cause) => cause switch
    {
        SqliteException { SqliteErrorCode: SqliteErrors.Corrupt or SqliteErrors.NotADatabase } => new InvalidOperationException(
            $"The database file '{file}' is damaged or is not a database ({cause.Message}). It was left as it is: " +
            "restore it from a backup, or move it out of the folder to start with an empty database.", cause),
        SqliteException { SqliteErrorCode: SqliteErrors.ReadOnly or SqliteErrors.CantOpen } or UnauthorizedAccessException or IOException => Unwritable(folder, cause),
        _ => new InvalidOperationException($"The database file '{file}' cannot be used ({cause.Message}).", cause),
    };

    public static InvalidOperationException Unwritable(string folder, Exception cause) => new(
        $"The data folder '{folder}' cannot be written ({cause.Message}). Give this user write access to it, " +
        "or start with another data folder (--data DIR).", cause);
}
