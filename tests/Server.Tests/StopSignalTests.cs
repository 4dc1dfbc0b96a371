using System.Diagnostics;
using Server.Tests.Support;

namespace Server.Tests;

/// <summary>The service's own program stops cleanly on Ctrl+C and on the system's stop signal.</summary>
public sealed class StopSignalTests : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "vortane-signal-" + Guid.NewGuid().ToString("N"));

    private string Tables => folder + "-tables";

    public void Dispose()
    {
        foreach (var path in new[] { folder, Tables })
        {
            if (Directory.Exists(path))
                Directory.Delete(path, recursive: true);
        }
    }

    [Theory]
    [InlineData("TERM")]
    [InlineData("INT")]
    public async Task A_stop_signal_ends_the_service_with_exit_0_and_its_writes_kept(string signal)
    {
        if (!OperatingSystem.IsLinux())
            return;
        Directory.CreateDirectory(Tables);
        using var program = await ServiceProgram.StartAsync(folder, Tables);
        using var http = new HttpClient { BaseAddress = program.Address };
        var player = await Account.SignUpAsync(http);

        using var timeout = new CancellationTokenSource(TimeSpan.FromMinutes(1));
        using (var kill = Process.Start("kill", ["-s", signal, program.Process.Id.ToString(System.Globalization.CultureInfo.InvariantCulture)]))
            await kill.WaitForExitAsync(timeout.Token);
        var stopwatch = Stopwatch.StartNew();
        await program.Process.WaitForExitAsync(timeout.Token);

        Assert.True(stopwatch.Elapsed < TimeSpan.FromSeconds(10), $"the service took {stopwatch.Elapsed} to stop");
        Assert.True(program.Process.ExitCode == 0, $"exit code {program.Process.ExitCode}: {program.Errors}");
        await using var restarted = await TestService.StartAsync(folder: folder);
        var again = new Account(restarted.Http, new System.Text.Json.Nodes.JsonObject { ["accessToken"] = player.AccessToken });
        Assert.Equal(200, (await again.GetAsync("/backend/user")).Status);
    }
}
