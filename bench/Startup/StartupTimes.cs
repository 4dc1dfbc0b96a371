/*
 * Launches the game repeatedly as a child process, drives it with mouse and key events, and works
 * out start-up times from the lines it logs. Run alternates launches on new data folders with
 * launches of a bare window, then lets MakePlayer fill one folder that the later runs reuse, and
 * prints medians. A Game wraps one process: output handlers fill a locked list of lines, which the
 * wait methods poll and SinceLaunch parses. A step must be in the log before its time is asked
 * for, so callers first wait for a line or for the process to exit.
 */
using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;

namespace Bench.Startup;

/// <summary>
/// The two waits a player feels, read from the program's start-up trace (`--verbose`): launch to the
/// first frame on a new data folder, and on a second start the title's touch to the main UI (built
/// under the change's fade, and shown when the fade has lifted). A player is made first by playing
/// the title with xdotool: the nickname, the story skipped, the event list closed. Medians of the runs.
/// Needs an X display and xdotool.
/// Run: dotnet run -c Release --project bench -- startup [runs] [--program PATH]
/// </summary>
public static class StartupTimes
{
    /// <summary>
    /// Limit for a single WaitFor or RepeatUntil call, not for the whole measurement; each call
    /// starts its own clock.
    /// </summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    /// <summary>The screen change's two fades (to black and back), which are by design.</summary>
    private const double FadesMilliseconds = 2 * 850;

    /// <summary>
    /// Returns 0 when the figures are printed, 1 when a wait, a trace step or the window search
    /// fails, and 2 when no display is set.
    /// </summary>
    public static int Run(string[] args)
    {
        // A missing, unreadable, zero or negative count falls back to three runs, so the lists of
        // required times are not empty when Median gets them.
        var runs = args.Length > 0 && int.TryParse(args[0], CultureInfo.InvariantCulture, out var n) && n > 0 ? n : 3;
        var program = args.SkipWhile(a => a != "--program").Skip(1).FirstOrDefault() ?? Path.Combine(AppContext.BaseDirectory, "Vortane.dll");
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            Console.Error.WriteLine("startup needs an X display and xdotool: run it under xvfb-run.");
            return 2;
        }
        var root = Directory.CreateTempSubdirectory("vortane-startup-");
        try
        {
            var firstFrames = new List<double>();
            var bareFrames = new List<double>();
            for (var i = 0; i < runs; i++)
            {
                // The folder name carries the run number, so no run finds data left by an earlier
                // one. The block form of using disposes the game before the bare window starts, so
                // the two do not overlap.
                using (var game = Game.Start(program, Path.Combine(root.FullName, "new" + i), "--frames", "30"))
                {
                    // This overload also waits until both redirected streams have ended, so the
                    // trace is complete before SinceLaunch searches it.
                    game.WaitForExit();
                    firstFrames.Add(game.SinceLaunch("first frame"));
                }
                // The reference in turn with each run: a bare window of the same flags, launched the same way.
                using var bare = Game.StartBareWindow();
                bare.WaitForExit();
                bareFrames.Add(bare.SinceLaunch("first frame"));
            }
            var player = Path.Combine(root.FullName, "player");
            MakePlayer(program, player);
            var built = new List<double>();
            var shown = new List<double>();
            for (var i = 0; i < runs; i++)
            {
                using var game = Game.Start(program, player);
                game.WaitFor(@"\[Title\] Title shown");
                // A click gives no reply of its own; only the logged line proves that the touch
                // was taken, so it is repeated until then.
                game.RepeatUntil(() => game.Click(568, 500), @"\[Startup\] title touched");
                game.WaitFor(@"\[Startup\] main UI shown");
                // The trace counts from launch, so the touch is subtracted from the later steps:
                // touched at 2400 ms and shown at 4500 ms gives 2100 ms.
                var touched = game.SinceLaunch("title touched");
                // An older build's trace may not have the step.
                if (game.HasStep("screen MainUI built"))
                    built.Add(game.SinceLaunch("screen MainUI built") - touched);
                shown.Add(game.SinceLaunch("main UI shown") - touched);
                // The next run starts from the same folder, so the game is asked to save and quit
                // rather than being killed by Dispose.
                game.Stop();
            }
            // The first field of Linux's /proc/loadavg is the one-minute load average. It is read
            // after the runs, so it includes the load they caused.
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"load average {File.ReadAllText("/proc/loadavg").Split(' ')[0]}, {runs} run(s) each, medians:"));
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"launch -> first frame          {Median(firstFrames),6:0} ms  ({string.Join(", ", firstFrames.Select(f => f.ToString("0", CultureInfo.InvariantCulture)))})"));
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"bare window -> first frame     {Median(bareFrames),6:0} ms  ({string.Join(", ", bareFrames.Select(f => f.ToString("0", CultureInfo.InvariantCulture)))}): the game {Median(firstFrames) / Median(bareFrames):0.00} x"));
            if (built.Count > 0)
                Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"touch -> main UI built        {Median(built),6:0} ms  (under the screen change's fade, the battle running)"));
            // A median of 2100 ms is reported as 400 ms beyond the fades, since 2 x 850 = 1700 ms
            // is taken off.
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"touch -> main UI shown        {Median(shown),6:0} ms  (the fade lifted; {Median(shown) - FadesMilliseconds:0} ms beyond the two fades)"));
            return 0;
        }
        catch (TimeoutException e)
        {
            Console.Error.WriteLine(e.Message);
            return 1;
        }
        finally
        {
            // Runs on success and failure alike, after the using scopes inside the try block have
            // disposed their games.
            root.Delete(true);
        }
    }

    // A new player through the title: the nickname asked, the story skipped, the start-up event list closed.
    private static void MakePlayer(string program, string data)
    {
        using var game = Game.Start(program, data);
        game.WaitFor("asked for a nickname");
        // The logged line alone does not show that the field already takes input, hence a fixed
        // pause before the first click.
        Thread.Sleep(1500);
        game.Click(568, 330);
        // Keys go to whatever holds the input focus, so the click above has to come first.
        game.Type("Rivet");
        game.Click(568, 424);
        game.WaitFor(@"\[GameSystem\] GameStart\(\) CALLED");
        // The number of clicks needed is not fixed, so the same spot is clicked until the log
        // reports the event list.
        game.RepeatUntil(() => game.Click(1048, 44), @"Window EventListPopup is open");
        Thread.Sleep(2000);
        game.Stop();
    }

    /// <summary>
    /// Sorts a copy and takes the middle: 900, 1300, 1000 gives 1000, while an even count averages
    /// the two middle values. The list must not be empty, which is why the caller checks the
    /// optional one first.
    /// </summary>
    private static double Median(List<double> values)
    {
        var sorted = values.Order().ToList();
        return sorted.Count % 2 == 1 ? sorted[sorted.Count / 2] : (sorted[(sorted.Count / 2) - 1] + sorted[sorted.Count / 2]) / 2;
    }

    /// <summary>The program running with its console read line by line.</summary>
    private sealed class Game : IDisposable
    {
        private readonly Process process;
        /// <summary>
        /// Filled by the output handlers on other threads while the measuring thread searches it,
        /// so every access locks the list.
        /// </summary>
        private readonly List<string> lines = [];
        /// <summary>
        /// Window id found by the first click, kept so that later clicks need no new search.
        /// </summary>
        private string? window;

        private Game(Process process)
        {
            this.process = process;
            process.OutputDataReceived += (_, e) => Add(e.Data);
            process.ErrorDataReceived += (_, e) => Add(e.Data);
            // Reading begins only after the handlers are attached, so no early line is lost. Both
            // streams are drained because a full pipe would block the child.
            process.BeginOutputReadLine();
            process.BeginErrorReadLine();
        }

        public static Game Start(string program, string data, params string[] extra)
        {
            var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
            // ArgumentList quotes each entry itself, so paths with spaces stay whole. The
            // --verbose switch is what makes the trace appear.
            foreach (var arg in (string[])[program, "--verbose", "--data", data, .. extra])
                start.ArgumentList.Add(arg);
            return new Game(Process.Start(start)!);
        }

        /// <summary>The bench's own bare window for 30 frames.</summary>
        public static Game StartBareWindow()
        {
            var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
            foreach (var arg in (string[])[Path.Combine(AppContext.BaseDirectory, "Bench.dll"), "bare-window", "30"])
                start.ArgumentList.Add(arg);
            return new Game(Process.Start(start)!);
        }

        /// <summary>
        /// Looks only at the lines read so far and does not wait, so call it after a later step has
        /// been seen.
        /// </summary>
        public bool HasStep(string step) => Has(StepLine(step));

        /// <summary>Milliseconds since launch at the trace step.</summary>
        public double SinceLaunch(string step)
        {
            var pattern = StepLine(step);
            // The first matching line wins if a step was logged more than once.
            lock (lines)
            {
                foreach (var line in lines)
                {
                    if (pattern.Match(line) is { Success: true } match)
                        return double.Parse(match.Groups[1].Value, CultureInfo.InvariantCulture);
                }
            }
            throw new TimeoutException($"The trace has no step '{step}'.\n{Tail()}");
        }

        /// <summary>
        /// Matches "[Startup] first frame: 120 ms (since launch 850 ms)" and captures 850; the
        /// step's own duration may be absent. The name is escaped because it is plain text, unlike
        /// the patterns given to WaitFor.
        /// </summary>
        private static Regex StepLine(string step) => new(@"\[Startup\] " + Regex.Escape(step) + @": (?:\d+ ms )?\(since launch (\d+) ms\)");

        /// <summary>
        /// Searches the whole log on each poll, so a line that came before the call ends the wait
        /// at once.
        /// </summary>
        public void WaitFor(string pattern)
        {
            var regex = new Regex(pattern);
            var clock = Stopwatch.StartNew();
            while (!Has(regex))
            {
                // An exited program ends the wait early instead of using up the limit. The second
                // search accepts a line that arrived after the loop's own check.
                if (clock.Elapsed > Patience || process.HasExited && !Has(regex))
                    throw new TimeoutException($"No '{pattern}' in the program's log.\n{Tail()}");
                Thread.Sleep(50);
            }
        }

        /// <summary>
        /// Checks the log before acting, so nothing is clicked if the line is already there. The
        /// pause after each act gives the program time to respond and log.
        /// </summary>
        public void RepeatUntil(Action act, string pattern)
        {
            var regex = new Regex(pattern);
            var clock = Stopwatch.StartNew();
            while (!Has(regex))
            {
                if (clock.Elapsed > Patience)
                    throw new TimeoutException($"No '{pattern}' in the program's log.\n{Tail()}");
                act();
                Thread.Sleep(300);
            }
        }

        /// <summary>
        /// The coordinates are relative to the window, so its place on the screen does not matter.
        /// Move and click travel in one xdotool command.
        /// </summary>
        public void Click(int x, int y) => XDoTool("mousemove", "--window", Window(), x.ToString(CultureInfo.InvariantCulture), y.ToString(CultureInfo.InvariantCulture), "click", "1");

        public void Type(string text) => XDoTool("type", text);

        public void WaitForExit() => process.WaitForExit();

        /// <summary>Asks the program to quit as Ctrl+C does (it saves) and waits for it.</summary>
        public void Stop()
        {
            // Process.Kill would end the program at once on Unix, with no chance to save, so the
            // signal is sent through the kill command. The forced kill below is only for a program
            // still running after 30 seconds.
            using (var kill = Process.Start("kill", ["-TERM", process.Id.ToString(CultureInfo.InvariantCulture)]))
                kill.WaitForExit();
            if (!process.WaitForExit(30_000))
                process.Kill(true);
        }

        public void Dispose()
        {
            // Reached with a live process when a wait has thrown; after Stop or WaitForExit there
            // is normally nothing left to kill.
            if (!process.HasExited)
                process.Kill(true);
            process.Dispose();
        }

        private string Window()
        {
            if (window is not null)
                return window;
            // With --all a window must match both the process id and the name. The first id
            // printed is used.
            var search = new ProcessStartInfo("xdotool", ["search", "--all", "--pid", process.Id.ToString(CultureInfo.InvariantCulture), "--name", "Vortane"]) { RedirectStandardOutput = true, UseShellExecute = false };
            using var xdotool = Process.Start(search)!;
            // The output is read to its end before waiting, so a full pipe cannot hold xdotool up.
            var found = xdotool.StandardOutput.ReadToEnd().Split('\n')[0].Trim();
            xdotool.WaitForExit();
            if (found.Length == 0)
                throw new TimeoutException($"No window of the program to click in.\n{Tail()}");
            return window = found;
        }

        private static void XDoTool(params string[] args)
        {
            using var xdotool = Process.Start(new ProcessStartInfo("xdotool", args) { UseShellExecute = false })!;
            // Waiting here keeps the input events in the order of the calls.
            xdotool.WaitForExit();
        }

        private void Add(string? line)
        {
            // A null line marks the end of a stream and is not output.
            if (line is null)
                return;
            lock (lines)
                lines.Add(line);
        }

        private bool Has(Regex regex)
        {
            lock (lines)
                return lines.Exists(regex.IsMatch);
        }

        /// <summary>
        /// The last 20 lines go into the exception messages, to show what the program was doing
        /// when a wait failed.
        /// </summary>
        private string Tail()
        {
            lock (lines)
                return string.Join('\n', lines.TakeLast(20));
        }
    }
}
