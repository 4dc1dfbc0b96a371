using Microsoft.Data.Sqlite;

namespace Server.Data;

internal static class SqliteCommandExtensions
{
    /// <summary>Adds parameters by name; a null value binds SQL NULL.</summary>
    public static SqliteCommand With(this SqliteCommand command, string name, object? value)
    {
        command.Parameters.AddWithValue(name, value ?? DBNull.Value);
        return command;
    }
}
