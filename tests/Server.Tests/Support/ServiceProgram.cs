using System.Collections.Concurrent;
using System.Diagnostics;
using System.Text.RegularExpressions;

namespace Server.Tests.Support;

/// <summary>
/// The service's own program run as a child process on a port it picks itself (port 0), so no other
/// listener can take the port between a probe and the bind. The address comes from its start line.
/// </summary>
internal sealed partial class ServiceProgram : IDisposable
{
    private static readonly TimeSpan StartBound = TimeSpan.FromSeconds(60);

    private readonly ConcurrentQueue<string> errors = new();

    public Process Process { get; }
    public Uri Address { get; private set; } = null!;

    private ServiceProgram(Process process) => Process = process;

    /// <summary>Starts the program over the folder; fails with the program's own error lines when it stops or does not listen in time.</summary>
    public static async Task<ServiceProgram> StartAsync(string dataFolder, string tableFolder, params string[] extra)
    {
        // A run started in the background of a script has Ctrl+C ignored, which a child keeps: it
        // gets the default back, as the program has it when a player starts it.
        var start = new ProcessStartInfo("env")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        foreach (var argument in new[] { "--default-signal=INT", Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet", "exec", Path.Combine(AppContext.BaseDirectory, "Server.dll"), "--data", dataFolder, "--port", "0", "--tables", tableFolder }.Concat(extra))
            start.ArgumentList.Add(argument);
        var program = new ServiceProgram(Process.Start(start)!);
        var listening = new TaskCompletionSource<Uri>(TaskCreationOptions.RunContinuationsAsynchronously);
        program.Process.OutputDataReceived += (_, line) =>
        {
            if (line.Data is { } text && ListeningLine().Match(text) is { Success: true } match)
                listening.TrySetResult(new Uri(match.Groups[1].Value));
        };
        program.Process.ErrorDataReceived += (_, line) =>
        {
            if (line.Data is { } text)
                program.errors.Enqueue(text);
        };
        program.Process.BeginOutputReadLine();
        program.Process.BeginErrorReadLine();
        using var bound = new CancellationTokenSource(StartBound);
        await Task.WhenAny(listening.Task, program.Process.WaitForExitAsync(bound.Token));
        if (!listening.Task.IsCompleted)
        {
            var why = program.Process.HasExited ? $"stopped at start (exit {program.Process.ExitCode})" : $"did not listen within {StartBound.TotalSeconds} s";
            program.Dispose();
            throw new InvalidOperationException($"the service's program {why}: {string.Join('\n', program.errors)}");
        }
        program.Address = await listening.Task;
        return program;
    }

    /// <summary>What the program wrote on its error stream so far.</summary>
    public string Errors => string.Join('\n', errors);

    public void Dispose()
    {
        if (!Process.HasExited)
        {
            Process.Kill();
            Process.WaitForExit();
        }
        Process.Dispose();
    }

    [GeneratedRegex(@"Listening on (http://[^\s,]+)")]
    private static partial Regex ListeningLine();
}
