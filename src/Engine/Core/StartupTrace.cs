using System.Diagnostics;
using System.Globalization;

namespace Engine;

/// <summary>
/// The start-up's steps and their times in the log, while <see cref="Enabled"/>: each
/// <see cref="Step"/> logs how long the step took (since the step before) and the time since the
/// process was launched. Steps reached after start-up (the first frames, the main screen) are
/// traced the same way until <see cref="Finish"/>.
/// </summary>
public static class StartupTrace
{
    private static readonly object gate = new();
    private static readonly DateTime launched = LaunchTime();
    private static double lastMilliseconds;
    private static bool finished;

    public static bool Enabled { get; set; }

    /// <summary>Logs "[Startup] STEP: N ms (since launch M ms)" when on and not finished.</summary>
    public static void Step(string step)
    {
        if (!Enabled || finished)
            return;
        string line;
        lock (gate)
        {
            var now = SinceLaunch().TotalMilliseconds;
            line = string.Create(CultureInfo.InvariantCulture, $"[Startup] {step}: {now - lastMilliseconds:0} ms (since launch {now:0} ms)");
            lastMilliseconds = now;
        }
        Log.Info(line);
    }

    /// <summary>Logs the last step; later steps are not traced.</summary>
    public static void Finish(string step)
    {
        Step(step);
        finished = true;
    }

    /// <summary>Clears a finished trace, so the next start is traced again (tests).</summary>
    public static void Reset()
    {
        lock (gate)
        {
            finished = false;
            lastMilliseconds = SinceLaunch().TotalMilliseconds;
        }
    }

    // The process's start time is only given in local wall-clock time, and no engine clock runs yet.
#pragma warning disable RS0030
    private static TimeSpan SinceLaunch() => DateTime.Now - launched;
#pragma warning restore RS0030

    private static DateTime LaunchTime()
    {
        using var process = Process.GetCurrentProcess();
        return process.StartTime;
    }
}
