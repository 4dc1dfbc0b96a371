using Server.Data;

namespace Server.Tests;

/// <summary>The write-ahead log under writes that never pause: copied into the file and started over, so it stays small.</summary>
public sealed class DatabaseLogTests : IAsyncLifetime
{
    private const long RestartBytes = 512 * 1024;
    private readonly string folder = Path.Combine(Path.GetTempPath(), "vortane-log-" + Guid.NewGuid().ToString("N"));
    private Database database = null!;

    public Task InitializeAsync()
    {
        database = new Database(folder, TimeSpan.FromMilliseconds(20), RestartBytes);
        return database.WriteAsync(s => s.Command("CREATE TABLE t (v BLOB NOT NULL);").ExecuteNonQuery());
    }

    public async Task DisposeAsync()
    {
        await database.DisposeAsync();
        Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public async Task A_log_written_without_pause_is_started_over_and_keeps_every_write()
    {
        // Some 48 MiB of pages pass through the log while writers keep the writer busy all along.
        const int Writers = 32, Writes = 500;
        var payload = new byte[3000];
        var largest = 0L;
        var writers = Enumerable.Range(0, Writers).Select(async w =>
        {
            for (var i = 0; i < Writes; i++)
            {
                await database.WriteAsync(s => s.Command("INSERT INTO t (v) VALUES ($v);").With("$v", payload).ExecuteNonQuery());
                var log = new FileInfo(database.Path + "-wal");
                if (log.Exists)
                    InterlockedMax(ref largest, log.Length);
            }
        });
        await Task.WhenAll(writers);

        Assert.Equal((long)Writers * Writes, database.Read(s => (long)s.Command("SELECT count(*) FROM t;").ExecuteScalar()!));
        // Started over, the log stays a few restarts long; on a starved machine the checkpoints come later,
        // and still it never holds half of what passed through it.
        var bound = Math.Max(16 * RestartBytes, (long)Writers * Writes * payload.Length / 2);
        Assert.True(largest < bound, $"the log grew to {largest} bytes, bound {bound}");
    }

    private static void InterlockedMax(ref long target, long value)
    {
        var seen = Interlocked.Read(ref target);
        while (value > seen)
        {
            var before = Interlocked.CompareExchange(ref target, value, seen);
            if (before == seen)
                return;
            seen = before;
        }
    }
}
