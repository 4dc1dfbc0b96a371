using Server.Data;

namespace Server.Tests;

/// <summary>The one writer: writes queued together commit together, and a refused one takes back only its own changes.</summary>
public sealed class WriteQueueTests : IAsyncLifetime
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "vortane-writer-" + Guid.NewGuid().ToString("N"));
    private Database database = null!;

    public Task InitializeAsync()
    {
        database = new Database(folder);
        return database.WriteAsync(s => s.Command("CREATE TABLE t (v INTEGER NOT NULL);").ExecuteNonQuery());
    }

    public async Task DisposeAsync()
    {
        await database.DisposeAsync();
        Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public async Task A_refused_write_among_many_undoes_only_its_own_rows_and_its_caller_gets_the_refusal()
    {
        var writes = Enumerable.Range(0, 200).Select(i => database.WriteAsync(s =>
        {
            s.Command("INSERT INTO t (v) VALUES ($v);").With("$v", i).ExecuteNonQuery();
            return i % 7 == 3 ? throw new InvalidOperationException("refused " + i) : i;
        })).ToList();

        var outcomes = await Task.WhenAll(writes.Select(async w =>
        {
            try
            {
                return (Value: await w, Refused: false);
            }
            catch (InvalidOperationException)
            {
                return (Value: -1, Refused: true);
            }
        }));

        var stored = database.Read(s =>
        {
            using var reader = s.Command("SELECT v FROM t ORDER BY v;").ExecuteReader();
            var values = new List<int>();
            while (reader.Read())
                values.Add(reader.GetInt32(0));
            return values;
        });
        var expected = Enumerable.Range(0, 200).Where(i => i % 7 != 3).ToList();
        Assert.Equal(expected, stored);
        Assert.Equal(expected, outcomes.Where(o => !o.Refused).Select(o => o.Value).Order());
        Assert.Equal(200 - expected.Count, outcomes.Count(o => o.Refused));
    }

    [Fact]
    public async Task Writes_survive_closing_and_opening_the_database_again()
    {
        await database.WriteAsync(s => s.Command("INSERT INTO t (v) VALUES (42);").ExecuteNonQuery());
        await database.DisposeAsync();

        database = new Database(folder);

        Assert.Equal(42L, database.Read(s => (long)s.Command("SELECT v FROM t;").ExecuteScalar()!));
    }

    [Fact]
    public async Task Work_between_batches_runs_outside_them_after_every_earlier_write_and_before_every_later_one()
    {
        var path = Path.Combine(folder, "queue.db");
        Directory.CreateDirectory(folder);
        var connection = new Microsoft.Data.Sqlite.SqliteConnection("Data Source=" + path);
        connection.Open();
        using (var create = connection.CreateCommand())
        {
            create.CommandText = "PRAGMA journal_mode = WAL; CREATE TABLE q (v INTEGER NOT NULL);";
            create.ExecuteNonQuery();
        }
        using var queue = new WriteQueue(new Session(connection));
        Task<int> Insert(int v) => queue.Enqueue(s => s.Command("INSERT INTO q (v) VALUES ($v);").With("$v", v).ExecuteNonQuery());

        var earlier = Enumerable.Range(0, 100).Select(Insert).ToList();
        // BEGIN fails inside a transaction, so this also shows the work runs outside every batch.
        var seen = queue.Between(s =>
        {
            s.Command("BEGIN IMMEDIATE; COMMIT;").ExecuteNonQuery();
            return (long)s.Command("SELECT count(*) FROM q;").ExecuteScalar()!;
        });
        var failing = queue.Between<int>(_ => throw new InvalidOperationException("refused"));
        var later = Enumerable.Range(100, 100).Select(Insert).ToList();
        await Task.WhenAll(earlier.Concat(later));

        Assert.Equal(100L, await seen);
        await Assert.ThrowsAsync<InvalidOperationException>(() => failing);
        Assert.Equal(200L, await queue.Enqueue(s => (long)s.Command("SELECT count(*) FROM q;").ExecuteScalar()!));
    }
}
