using Microsoft.Data.Sqlite;

namespace Server.Data;

/// <summary>The service's SQLite file: one connection per operation, WAL journal, schema migrated at start.</summary>
internal sealed class Database
{
    public const string FileName = "service.db";
    private readonly string connectionString;

    public Database(string dataFolder)
    {
        Directory.CreateDirectory(dataFolder);
        connectionString = new SqliteConnectionStringBuilder
        {
            DataSource = Path.Combine(dataFolder, FileName),
            Mode = SqliteOpenMode.ReadWriteCreate,
            Pooling = true,
            ForeignKeys = true,
        }.ToString();
        using var connection = Open();
        using (var wal = connection.CreateCommand())
        {
            wal.CommandText = "PRAGMA journal_mode = WAL;";
            wal.ExecuteNonQuery();
        }
        Schema.Migrate(connection);
    }

    public SqliteConnection Open()
    {
        var connection = new SqliteConnection(connectionString);
        connection.Open();
        using var command = connection.CreateCommand();
        // Writers from several requests wait for each other instead of failing at once.
        command.CommandText = "PRAGMA busy_timeout = 5000;";
        command.ExecuteNonQuery();
        return connection;
    }

    /// <summary>A unique or foreign-key rule refused the write (SQLite's SQLITE_CONSTRAINT).</summary>
    public static bool IsConstraintViolation(SqliteException e) => e.SqliteErrorCode == 19;

    /// <summary>Drops the pooled connections so the file can be removed (tests' temporary folders).</summary>
    public static void ReleaseFiles() => SqliteConnection.ClearAllPools();
}
