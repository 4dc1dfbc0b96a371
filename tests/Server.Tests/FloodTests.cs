using System.Diagnostics;
using System.Globalization;
using System.Net.Http.Json;
using System.Text.Json.Nodes;
using Server.Tests.Support;

namespace Server.Tests;

/// <summary>
/// The service's program under a flood of unsigned analytics events while a signed player writes beside
/// it. The default run is short; <c>VORTANE_FLOOD_EVENTS=200000 VORTANE_FLOOD_P99_MS=50</c> runs it at full size.
/// </summary>
public sealed class FloodTests : IDisposable
{
    /// <summary>The data folder's bound under any flood of unsigned intake (see the service notes).</summary>
    private const long FolderBoundBytes = 32L * 1024 * 1024;

    private readonly string folder = Path.Combine(Path.GetTempPath(), "vortane-flood-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        foreach (var path in new[] { folder, folder + "-tables" })
        {
            if (Directory.Exists(path))
                Directory.Delete(path, recursive: true);
        }
    }

    private static int Setting(string name, int fallback) =>
        int.TryParse(Environment.GetEnvironmentVariable(name), NumberStyles.None, CultureInfo.InvariantCulture, out var value) ? value : fallback;

    private long FolderBytes() => new DirectoryInfo(folder).EnumerateFiles().Sum(f =>
    {
        try
        {
            return f.Length;
        }
        catch (FileNotFoundException)
        {
            return 0;
        }
    });

    [Fact]
    public async Task A_flood_of_unsigned_events_keeps_the_data_folder_bounded_and_a_signed_players_writes_answered_in_time()
    {
        var events = Setting("VORTANE_FLOOD_EVENTS", 20_000);
        var p99Bound = TimeSpan.FromMilliseconds(Setting("VORTANE_FLOOD_P99_MS", 250));
        Directory.CreateDirectory(folder + "-tables");
        using var program = await ServiceProgram.StartAsync(folder, folder + "-tables");
        using var http = new HttpClient(new SocketsHttpHandler { MaxConnectionsPerServer = 64 }) { BaseAddress = program.Address };
        var player = await Account.SignUpAsync(http);
        var row = await player.InsertAsync("UserInfo", new JsonObject { ["level"] = 1 });
        // The writes before the flood tell how fast this machine answers now: a busy machine raises
        // the bound in proportion, an idle one keeps it.
        var quiet = new List<TimeSpan>();
        for (var i = 0; i < 20; i++)
        {
            var timing = Stopwatch.StartNew();
            await player.PutAsync($"/backend/rows/UserInfo/{row}", new JsonObject { ["level"] = i });
            quiet.Add(timing.Elapsed);
        }
        quiet.Sort();
        // Ten times a quiet write, or twice the slowest of them: a loaded machine's own stalls are not the flood's.
        p99Bound = TimeSpan.FromTicks(Math.Max(p99Bound.Ticks, Math.Max(quiet[quiet.Count / 2].Ticks * 10, quiet[^1].Ticks * 2)));

        var sent = 0;
        var statuses = new System.Collections.Concurrent.ConcurrentDictionary<int, int>();
        var flood = Enumerable.Range(0, 32).Select(_ => Task.Run(async () =>
        {
            var body = new JsonObject { ["source"] = "analytics", ["name"] = "flood", ["installation"] = "flooder", ["params"] = new JsonObject { ["text"] = new string('x', 1000) } };
            using var content = new StringContent(body.ToJsonString(), System.Text.Encoding.UTF8, "application/json");
            while (Interlocked.Increment(ref sent) <= events)
            {
                using var reply = await http.PostAsync("/analytics/events", content);
                statuses.AddOrUpdate((int)reply.StatusCode, 1, (_, n) => n + 1);
            }
        })).ToList();
        var flooding = Task.WhenAll(flood);
        using var stalls = new StallProbe();
        var largest = 0L;
        var latencies = new List<TimeSpan>();
        var writes = 0;
        while (!flooding.IsCompleted)
        {
            var clock = Stopwatch.StartNew();
            var reply = await player.PutAsync($"/backend/rows/UserInfo/{row}", new JsonObject { ["level"] = writes++ });
            latencies.Add(clock.Elapsed);
            Assert.Equal(200, reply.Status);
            largest = Math.Max(largest, FolderBytes());
            await Task.Delay(5);
        }
        await flooding;
        latencies.Sort();
        var p99 = latencies[(int)Math.Ceiling(latencies.Count * 0.99) - 1];
        // A write waits for this process and the service's to be scheduled: twice the longest the
        // machine kept a ready thread waiting meanwhile is the machine's, not the flood's.
        var stalled = stalls.Worst;
        p99Bound = TimeSpan.FromTicks(Math.Max(p99Bound.Ticks, stalled.Ticks * 2));

        Assert.Equal(events, statuses.Values.Sum());
        Assert.True(statuses.Keys.All(s => s is 200 or 429), string.Join(", ", statuses));
        Assert.True(largest <= FolderBoundBytes, $"the data folder reached {largest} bytes");
        Assert.True(p99 <= p99Bound, $"p99 {p99.TotalMilliseconds} ms over {latencies.Count} signed writes, bound {p99Bound.TotalMilliseconds} ms (a quiet write took {quiet[quiet.Count / 2].TotalMilliseconds} ms, the longest stall {stalled.TotalMilliseconds} ms); flood answers {string.Join(", ", statuses)}");
        Console.WriteLine($"flood of {events}: answers {string.Join(", ", statuses.OrderBy(p => p.Key))}; data folder at most {largest} bytes; " +
            $"{latencies.Count} signed writes, p50 {latencies[latencies.Count / 2].TotalMilliseconds:F1} ms, p99 {p99.TotalMilliseconds:F1} ms, longest stall {stalled.TotalMilliseconds:F1} ms");
    }
}
