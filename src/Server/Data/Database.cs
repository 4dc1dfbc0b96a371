using Microsoft.Data.Sqlite;

namespace Server.Data;

/// <summary>
/// The service's SQLite file in WAL mode. Writes go through the one writer (<see cref="WriteAsync{T}"/>),
/// which commits queued writes together; reads take a connection of their own from a small pool.
/// </summary>
internal sealed class Database : IAsyncDisposable
{
    public const string FileName = "service.db";
    private static readonly TimeSpan CheckpointInterval = TimeSpan.FromMilliseconds(250);

    /// <summary>
    /// The write-ahead log's bound: a log past it is copied in and emptied (a truncating checkpoint, which
    /// waits for the readers of older pages), and a log that restarts is cut back to it.
    /// </summary>
    public const long LogLimitBytes = 64L * 1024 * 1024;

    /// <summary>
    /// A log holding this much is started over: the writer copies in what the last checkpoint left and the
    /// next commit writes from the log's beginning again, over pages the system already holds.
    /// </summary>
    public const long RestartBytes = 32L * 1024 * 1024;

    private readonly string connectionString;
    private readonly WriteQueue writes;
    private readonly Session checkpointer;
    private readonly Thread checkpoints;
    private readonly ManualResetEventSlim closing = new();
    private readonly TimeSpan checkpointInterval;
    private readonly long restartBytes;
    private readonly long pageBytes;
    private readonly int pageCacheKibibytes;

    /// <summary>SQLite's own default page cache of a connection, in KiB.</summary>
    public const int DefaultPageCacheKibibytes = 2000;
    private Task catchUp = Task.CompletedTask;
    private readonly System.Collections.Concurrent.ConcurrentBag<Session> readers = [];

    public Database(string dataFolder, int pageCacheKibibytes = DefaultPageCacheKibibytes) : this(dataFolder, CheckpointInterval, RestartBytes, pageCacheKibibytes)
    {
    }

    /// <summary>
    /// A database whose checkpoints run every <paramref name="checkpointInterval"/> and start the log over
    /// past <paramref name="restartBytes"/>, each connection caching up to <paramref name="pageCacheKibibytes"/> of pages.
    /// </summary>
    internal Database(string dataFolder, TimeSpan checkpointInterval, long restartBytes, int pageCacheKibibytes = DefaultPageCacheKibibytes)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(pageCacheKibibytes, 16);
        this.pageCacheKibibytes = pageCacheKibibytes;
        this.checkpointInterval = checkpointInterval;
        this.restartBytes = restartBytes;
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
            // The log is copied into the file by a thread of its own (CheckpointLoop), not at commits.
            Execute(writer, "PRAGMA journal_mode = WAL; PRAGMA synchronous = NORMAL; PRAGMA wal_autocheckpoint = 0;");
            CheckIntact(writer);
            using (var size = writer.CreateCommand())
            {
                size.CommandText = "PRAGMA page_size;";
                pageBytes = (long)size.ExecuteScalar()!;
            }
            Schema.Migrate(writer);
        }
        catch (Exception e) when (e is SqliteException or IOException or UnauthorizedAccessException)
        {
            writer?.Dispose();
            throw DataFolderError.For(dataFolder, Path, e);
        }
        writes = new WriteQueue(new Session(writer));
        checkpointer = new Session(Open());
        checkpoints = new Thread(CheckpointLoop) { IsBackground = true, Name = "Database checkpoints" };
        checkpoints.Start();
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

    /// <summary>
    /// Copies the log into the file on a connection of its own while the writer goes on, so the writer
    /// never waits for the disk here. A log grown past <see cref="RestartBytes"/> is then started over:
    /// the writer, between two batches, copies in the few pages written since (a log is only started
    /// over once it is wholly in the file, and only the writer can hold it still). A log past its bound
    /// is emptied by the writer in the same way.
    /// </summary>
    private void CheckpointLoop()
    {
        while (!closing.Wait(checkpointInterval))
        {
            // The frames counted are those the log held when this checkpoint began; the writer may have added more since.
            var (logged, _) = Checkpoint(checkpointer, "PASSIVE");
            if (!catchUp.IsCompleted)
                continue;
            if (LogLength() > LogLimitBytes)
                catchUp = writes.Between(s => Checkpoint(s, "TRUNCATE"));
            else if (logged * pageBytes >= restartBytes)
            {
                Checkpoint(checkpointer, "PASSIVE");
                catchUp = writes.Between(s => Checkpoint(s, "PASSIVE"));
            }
        }
    }

    /// <summary>The frames in the log and those of them now in the file; none when the checkpoint could not run.</summary>
    private static (long Logged, long Copied) Checkpoint(Session session, string mode)
    {
        lock (session)
        {
            try
            {
                // The mode is one of our constants.
                using var reader = session.Command($"PRAGMA wal_checkpoint({mode});").ExecuteReader();
                return reader.Read() ? (reader.GetInt64(1), reader.GetInt64(2)) : (0, 0);
            }
            catch (SqliteException)
            {
                // Busy or closing: the next round tries again.
                return (0, 0);
            }
        }
    }

    private SqliteConnection Open()
    {
        var connection = new SqliteConnection(connectionString);
        connection.Open();
        // Another program on the same file (the operator's command line) holds the write lock briefly.
        Execute(connection, $"PRAGMA busy_timeout = 5000; PRAGMA journal_size_limit = {LogLimitBytes}; PRAGMA cache_size = -{pageCacheKibibytes};");
        return connection;
    }

    private static void Execute(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    public ValueTask DisposeAsync()
    {
        closing.Set();
        checkpoints.Join();
        writes.Dispose();
        while (readers.TryTake(out var session))
            session.Dispose();
        Checkpoint(checkpointer, "PASSIVE");
        checkpointer.Dispose();
        closing.Dispose();
        return ValueTask.CompletedTask;
    }
}
