using Server.Data;

namespace Server.Tests;

/// <summary>Every connection of a database caches the pages it was sized for: SQLite's default, or one player's few.</summary>
public sealed class DatabaseCacheTests
{
    [Theory]
    [InlineData(Database.DefaultPageCacheKibibytes)]
    [InlineData(Hosting.ServiceConnection.EmbeddedPageCacheKibibytes)]
    public async Task The_reader_and_the_writer_cache_as_many_pages_as_asked(int kibibytes)
    {
        var folder = Path.Combine(Path.GetTempPath(), "vortane-cache-" + Guid.NewGuid().ToString("N"));
        try
        {
            await using (var database = new Database(folder, kibibytes))
            {
                var written = await database.WriteAsync(s => (long)s.Command("PRAGMA cache_size;").ExecuteScalar()!);
                var read = database.Read(s => (long)s.Command("PRAGMA cache_size;").ExecuteScalar()!);

                Assert.Equal((-kibibytes, -kibibytes), (written, read));
            }
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void A_cache_too_small_to_hold_a_page_is_refused()
    {
        var folder = Path.Combine(Path.GetTempPath(), "vortane-cache-" + Guid.NewGuid().ToString("N"));
        Assert.Throws<ArgumentOutOfRangeException>(() => new Database(folder, 4));
        Assert.False(Directory.Exists(folder));
    }
}
