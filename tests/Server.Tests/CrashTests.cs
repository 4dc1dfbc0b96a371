using System.Collections.Concurrent;
using System.Net.Http.Json;
using System.Text.Json.Nodes;
using Server.Tests.Support;

namespace Server.Tests;

/// <summary>The service's program killed outright while writes are in flight: every write it acknowledged is there after a restart.</summary>
public sealed class CrashTests : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "vortane-crash-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        foreach (var path in new[] { folder, folder + "-tables" })
        {
            if (Directory.Exists(path))
                Directory.Delete(path, recursive: true);
        }
    }

    [Fact]
    public async Task Every_acknowledged_write_survives_a_kill_during_writes()
    {
        Directory.CreateDirectory(folder + "-tables");
        using var program = await ServiceProgram.StartAsync(folder, folder + "-tables");
        using var http = new HttpClient { BaseAddress = program.Address };
        var player = await Account.SignUpAsync(http);

        var acknowledged = new ConcurrentBag<string>();
        var reached = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        using var enough = new CancellationTokenSource();
        var writers = Enumerable.Range(0, 16).Select(async w =>
        {
            for (var i = 0; !enough.IsCancellationRequested; i++)
            {
                try
                {
                    var reply = await player.PostAsync("/backend/rows/Crash", new JsonObject { ["w"] = w, ["i"] = i });
                    if (reply.Status == 200)
                        acknowledged.Add((string)reply.Body["inDate"]!);
                    if (acknowledged.Count >= 300)
                        reached.TrySetResult();
                }
                catch (HttpRequestException)
                {
                    return;
                }
            }
        }).ToList();
        // Killed while the writers still send: some writes are in flight, unanswered.
        await Task.WhenAny(reached.Task, program.Process.WaitForExitAsync());
        program.Process.Kill();
        await program.Process.WaitForExitAsync();
        await enough.CancelAsync();
        await Task.WhenAll(writers);

        await using var restarted = await TestService.StartAsync(folder: folder);
        var again = new Account(restarted.Http, new JsonObject { ["accessToken"] = player.AccessToken });
        var stored = restarted.Running.Context.Database.Read(s =>
        {
            using var reader = s.Command("SELECT in_date FROM player_rows WHERE table_name = 'Crash';").ExecuteReader();
            var ids = new HashSet<string>();
            while (reader.Read())
                ids.Add(reader.GetString(0));
            return ids;
        });

        Assert.True(acknowledged.Count >= 300);
        Assert.DoesNotContain(acknowledged, id => !stored.Contains(id));
        Assert.Equal(200, (await again.GetAsync("/backend/user")).Status);
    }
}
