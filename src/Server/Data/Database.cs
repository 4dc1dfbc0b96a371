using Microsoft.Data.Sqlite;

namespace Server.Data;

/// <summary>
/// The service's SQLite file in WAL mode. Writes go through the one writer (<see cref="WriteAsync{T}"/>),
/// which commits queued writes together; reads take a connection of their own from a small pool.
/// </summary>
internal sealed class Database : IAsyncDisposable
{
    public const string FileName = "service.db";
    private static readonly TimeSpan CheckpointInterval = TimeSpan.FromSeconds(1);

    /// <summary>
    /// The write-ahead log's bound: a log past it is copied in and emptied (a truncating checkpoint, which
    /// waits for the readers of older pages), and a log that restarts is cut back to it.
    /// </summary>
    public const long LogLimitBytes = 64L * 1024 * 1024;

    private readonly string connectionString;
    private readonly WriteQueue writes;
    private readonly Session checkpointer;
    private readonly Timer checkpoints;
    private readonly System.Collections.Concurrent.ConcurrentBag<Session> readers = [];

    public Database(string dataFolder)
    {
        Path = System.IO.Path.Combine(dataFolder, FileName);
        Vortane.Shared.DataFolderFiles.RequireNoFolderAt(Path, "database");
        connectionString = new SqliteConnectionStringBuilder
        {
            DataSource = Path,
            Mode = SqliteOpenMode.ReadWrite,
            Pooling = false,
            ForeignKeys = true,
        }.ToString();
        SqliteConnection? writer = null;
        try
        {
            DataFolder.Ensure(dataFolder);
            DataFolder.CreateOwnerOnlyFile(Path);
            writer = Open();
            // A committed write survives a crash of the process; only a crash of the machine may undo the last ones.
            // The log is copied into the file on a timer of its own, off the writer's path.
            Execute(writer, "PRAGMA journal_mode = WAL; PRAGMA synchronous = NORMAL; PRAGMA wal_autocheckpoint = 0;");
            CheckIntact(writer);
            Schema.Migrate(writer);
        }
        catch (Exception e) when (e is SqliteException or IOException or UnauthorizedAccessException)
        {
            writer?.Dispose();
            throw DataFolderError.For(dataFolder, Path, e);
        }
        writes = new WriteQueue(new Session(writer));
        checkpointer = new Session(Open());
        checkpoints = new Timer(_ => Checkpoint(LogLength() > LogLimitBytes ? "TRUNCATE" : "PASSIVE"), null, CheckpointInterval, CheckpointInterval);
    }

    public string Path { get; }

    /// <summary>Runs <paramref name="work"/> on the writer, in a transaction shared with the writes queued beside it.</summary>
    public Task<T> WriteAsync<T>(Func<Session, T> work) => writes.Enqueue(work);

    /// <summary>Runs <paramref name="work"/> on a read connection of the pool.</summary>
    public T Read<T>(Func<Session, T> work)
    {
        if (!readers.TryTake(out var session))
            session = new Session(Open());
        try
        {
            return work(session);
        }
        finally
        {
            readers.Add(session);
        }
    }

    /// <summary>A file that is not a database, or one whose pages are damaged, stops here rather than at some later call.</summary>
    private static void CheckIntact(SqliteConnection connection)
    {
        using var command = connection.CreateCommand();
        command.CommandText = "PRAGMA quick_check;";
        if (command.ExecuteScalar() is string verdict && verdict != "ok")
            throw new SqliteException("database disk image is malformed: " + verdict, SqliteErrors.Corrupt);
    }

    private long LogLength()
    {
        var log = new FileInfo(Path + "-wal");
        return log.Exists ? log.Length : 0;
    }

    private void Checkpoint(string mode)
    {
        lock (checkpointer)
        {
            try
            {
                // The mode is one of our constants.
                checkpointer.Command($"PRAGMA wal_checkpoint({mode});").ExecuteNonQuery();
            }
            catch (SqliteException)
            {
                // Busy or closing: the next tick tries again.
            }
        }
    }

    private SqliteConnection Open()
    {
        var connection = new SqliteConnection(connectionString);
        connection.Open();
        // Another program on the same file (the operator's command line) holds the write lock briefly.
        Execute(connection, $"PRAGMA busy_timeout = 5000; PRAGMA journal_size_limit = {LogLimitBytes};");
        return connection;
    }

    private static void Execute(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    public async ValueTask DisposeAsync()
    {
        await checkpoints.DisposeAsync();
        writes.Dispose();
        while (readers.TryTake(out var session))
            session.Dispose();
        Checkpoint("PASSIVE");
        checkpointer.Dispose();
    }
}
