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
}
