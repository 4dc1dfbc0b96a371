/*
 * Checks the startup log by running StartupTrace against captured log output and parsing the lines
 * back. The trace is static, so the test resets it first and switches it off again at the end,
 * even after a failure.
 */
using System.Globalization;
using System.Text.RegularExpressions;

namespace Engine.Tests;

public sealed class StartupTraceTests
{
    /// <summary>
    /// Mirrors the full wording of a trace line; a change to that text makes the lines drop out of
    /// the list below.
    /// </summary>
    private static readonly Regex line = new(@"^\[Startup\] (?<step>.+): (?<took>\d+) ms \(since launch (?<since>\d+) ms\)$");

    [Fact]
    public void Steps_are_logged_with_their_own_time_and_the_time_since_launch_only_while_on_and_until_the_finish()
    {
        using var log = Log.Capture();
        StartupTrace.Reset();
        StartupTrace.Step("while off");
        StartupTrace.Enabled = true;
        try
        {
            StartupTrace.Step("first");
            var spin = System.Diagnostics.Stopwatch.StartNew();
            // Busy waiting puts a known minimum of 20 ms between the two steps.
            while (spin.ElapsedMilliseconds < 20)
                Thread.SpinWait(100);
            StartupTrace.Finish("last");
            StartupTrace.Step("after the finish");
        }
        finally
        {
            StartupTrace.Enabled = false;
            StartupTrace.Reset();
        }

        var steps = log.Entries.Select(e => line.Match(e.Message)).Where(m => m.Success).ToList();
        // Steps logged while off or after the finish would match the pattern too and lengthen this
        // list.
        Assert.Equal(["first", "last"], steps.Select(m => m.Groups["step"].Value));
        int Number(Match m, string group) => int.Parse(m.Groups[group].Value, CultureInfo.InvariantCulture);
        var (first, last) = (steps[0], steps[1]);
        Assert.True(Number(last, "took") >= 20);
        // A step's own time is the gap between the two times since launch. The values are whole
        // milliseconds, so the difference may be off by one.
        Assert.InRange(Number(last, "took"), Number(last, "since") - Number(first, "since") - 1, Number(last, "since") - Number(first, "since") + 1);
        Assert.True(Number(first, "since") > 0);
    }
}
