using System.Diagnostics;

namespace Engine.Tests;

/// <summary>
/// The X display for a window test: a private Xvfb started here, so no other test's window takes its
/// focus; the one in DISPLAY when the tests are asked to run one at a time on it
/// (<see cref="WindowRuns.OnDisplayVariable"/>). Under CI (CI=true) a missing display is a failure;
/// elsewhere window tests are skipped.
/// </summary>
public sealed class DisplayServer : IDisposable
{
    private readonly Process? xvfb;

    private DisplayServer(string display, Process? server)
    {
        Display = display;
        xvfb = server;
    }

    public string Display { get; }

    public static bool InCi => string.Equals(Environment.GetEnvironmentVariable("CI"), "true", StringComparison.OrdinalIgnoreCase);

    public static string? XvfbPath => new[] { "/usr/bin/Xvfb", "/usr/local/bin/Xvfb" }.FirstOrDefault(File.Exists);

    public static bool Available => WindowRuns.OnSharedDisplay || XvfbPath is not null;

    public static async Task<DisplayServer> StartAsync()
    {
        if (WindowRuns.OnSharedDisplay)
            return new DisplayServer(Environment.GetEnvironmentVariable("DISPLAY")!, null);
        var path = XvfbPath ?? throw new InvalidOperationException($"Xvfb is not installed (or set DISPLAY and {WindowRuns.OnDisplayVariable}=1).");
        var start = new ProcessStartInfo(path) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        // -displayfd picks a free display and writes its number once the server accepts clients.
        foreach (var argument in new[] { "-displayfd", "1", "-screen", "0", "1280x800x24", "-nolisten", "tcp" })
            start.ArgumentList.Add(argument);
        var server = Process.Start(start)!;
        using var timeout = new CancellationTokenSource(TimeSpan.FromSeconds(30));
        var number = await server.StandardOutput.ReadLineAsync(timeout.Token);
        if (string.IsNullOrWhiteSpace(number))
            throw new InvalidOperationException($"Xvfb did not start: {await server.StandardError.ReadToEndAsync(timeout.Token)}");
        return new DisplayServer($":{number.Trim()}", server);
    }

    public void Dispose()
    {
        if (xvfb is { HasExited: false })
            xvfb.Kill();
        xvfb?.Dispose();
    }
}
