/*
 * Opens the service's SQLite file under the harness folder and hands the open connection to the
 * caller, who must dispose it.
 */
using Microsoft.Data.Sqlite;

namespace Game.Tests.Support;

/// <summary>Opens the database file the harness's local service keeps, read-only.</summary>
public static class ServiceDatabase
{
    public static SqliteConnection OpenReadOnly(string harnessFolder)
    {
        // Read-only mode makes a missing file fail instead of being created, and without pooling a
        // disposed connection releases the file.
        var builder = new SqliteConnectionStringBuilder
        {
            DataSource = Path.Combine(harnessFolder, "service", "service.db"),
            Mode = SqliteOpenMode.ReadOnly,
            Pooling = false,
        };
        var connection = new SqliteConnection(builder.ToString());
        connection.Open();
        return connection;
    }
}
