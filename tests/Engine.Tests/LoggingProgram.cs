/*
 * Runs a child process for tests and collects its output as it arrives. Start hooks up both
 * streams, Line stores each line and completes the waits that match it, and WaitForLineAsync looks
 * first at what is stored and then registers a wait. Reader callbacks and waiting tests run on
 * different threads, so they share the text and the waits under one lock.
 */
using System.Diagnostics;
using System.Text;
using System.Text.RegularExpressions;

namespace Engine.Tests;

/// <summary>A started program whose output of both streams is gathered and can be waited on line by line; killed on dispose if still running.</summary>
public sealed class LoggingProgram : IDisposable
{
    /// <summary>
    /// This object is also the lock that guards the list of waits.
    /// </summary>
    private readonly StringBuilder log = new();
    private readonly List<(Regex Pattern, TaskCompletionSource<Match> Found)> waits = [];

    private LoggingProgram(Process process) => Process = process;

    public Process Process { get; }

    public string Log
    {
        get
        {
            lock (log)
                return log.ToString();
        }
    }

    /// <summary>
    /// The start info must redirect both output streams, or the Begin calls throw. The handlers are
    /// attached before reading begins, so no line is missed.
    /// </summary>
    public static LoggingProgram Start(ProcessStartInfo start)
    {
        var program = new LoggingProgram(Process.Start(start)!);
        program.Process.OutputDataReceived += (_, e) => program.Line(e.Data);
        program.Process.ErrorDataReceived += (_, e) => program.Line(e.Data);
        program.Process.BeginOutputReadLine();
        program.Process.BeginErrorReadLine();
        return program;
    }

    /// <summary>The first line matching <paramref name="pattern"/>; none when the program ends or the time runs out first.</summary>
    public async Task<Match?> WaitForLineAsync(string pattern, CancellationToken token)
    {
        var regex = new Regex(pattern);
        // Results are set while the lock is held; without this option a waiter's code could run
        // right there, inside the lock.
        var found = new TaskCompletionSource<Match>(TaskCreationOptions.RunContinuationsAsynchronously);
        // Searching and registering under one lock leaves no gap in which a matching line could
        // slip by unseen.
        lock (log)
        {
            if (regex.Match(log.ToString()) is { Success: true } earlier)
                return earlier;
            waits.Add((regex, found));
        }
        // WhenAny does not throw when the token cancels the exit wait, so running out of time
        // gives null and no exception.
        await Task.WhenAny(found.Task, Process.WaitForExitAsync(token));
        return found.Task.IsCompleted ? await found.Task : null;
    }

    public void Dispose()
    {
        if (!Process.HasExited)
            Process.Kill(entireProcessTree: true);
        Process.Dispose();
    }

    private void Line(string? text)
    {
        // A null marks the end of a stream.
        if (text is null)
            return;
        lock (log)
        {
            log.AppendLine(text);
            foreach (var (pattern, found) in waits)
            {
                // Completed waits stay in the list, so a later match may come again; TrySetResult
                // ignores it and keeps the first.
                if (pattern.Match(text) is { Success: true } match)
                    found.TrySetResult(match);
            }
        }
    }
}
