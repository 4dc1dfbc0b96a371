using System.Diagnostics;
using System.Text.RegularExpressions;
using Server.Tests.Support;

namespace Server.Tests;

/// <summary>The service's own program stops cleanly on Ctrl+C and on the system's stop signal.</summary>
public sealed class StopSignalTests : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "vortane-signal-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(folder))
            Directory.Delete(folder, recursive: true);
    }

    [Theory]
    [InlineData("TERM")]
    [InlineData("INT")]
    public async Task A_stop_signal_ends_the_service_with_exit_0_and_its_writes_kept(string signal)
    {
        if (!OperatingSystem.IsLinux())
            return;
        using var program = Process.Start(new ProcessStartInfo("dotnet")
        {
            ArgumentList = { "exec", Path.Combine(AppContext.BaseDirectory, "Server.dll"), "--data", folder, "--port", "0" },
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        })!;
        var listening = new TaskCompletionSource<string>(TaskCreationOptions.RunContinuationsAsynchronously);
        program.OutputDataReceived += (_, line) =>
        {
            if (line.Data is { } text && Regex.Match(text, @"Listening on (http://\S+),") is { Success: true } found)
                listening.TrySetResult(found.Groups[1].Value);
        };
        program.ErrorDataReceived += (_, _) => { };
        program.BeginOutputReadLine();
        program.BeginErrorReadLine();
        using var timeout = new CancellationTokenSource(TimeSpan.FromMinutes(1));
        await Task.WhenAny(listening.Task, program.WaitForExitAsync(timeout.Token));
        Assert.False(program.HasExited, "the service's program stopped at start");
        using var http = new HttpClient { BaseAddress = new Uri(await listening.Task) };
        var player = await Account.SignUpAsync(http);

        using (var kill = Process.Start("kill", ["-s", signal, program.Id.ToString(System.Globalization.CultureInfo.InvariantCulture)]))
            await kill.WaitForExitAsync(timeout.Token);
        var stopwatch = Stopwatch.StartNew();
        await program.WaitForExitAsync(timeout.Token);

        Assert.True(stopwatch.Elapsed < TimeSpan.FromSeconds(10), $"the service took {stopwatch.Elapsed} to stop");
        Assert.Equal(0, program.ExitCode);
        await using var restarted = await TestService.StartAsync(folder: folder);
        var again = new Account(restarted.Http, new System.Text.Json.Nodes.JsonObject { ["accessToken"] = player.AccessToken });
        Assert.Equal(200, (await again.GetAsync("/backend/user")).Status);
    }
}
