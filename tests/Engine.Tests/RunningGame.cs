using System.Collections.Concurrent;
using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;

namespace Engine.Tests;

/// <summary>
/// The program running in its window, driven as a player would: its log as it comes, taps and
/// keys into the window, captures of it. Every wait is on something the program reports (a log
/// line, a capture, its exit) and ends in a failure with the log once the program has ended or the
/// game's overall time is up; no fixed pause decides an outcome. An input that can be lost or come
/// too early (during a fade, before a window has opened) is sent again until its effect shows; one
/// that spends is sent once, after what it presses has shown it is ready.
/// </summary>
public sealed class RunningGame : IAsyncDisposable
{
    /// <summary>How long one game may take in all, on a busy machine.</summary>
    public static readonly TimeSpan Limit = TimeSpan.FromMinutes(10);

    /// <summary>How long an input's effect is waited for before the input is sent again.</summary>
    public static readonly TimeSpan Patience = TimeSpan.FromSeconds(5);

    private static readonly TimeSpan Poll = TimeSpan.FromMilliseconds(100);

    private readonly Process process;
    private readonly List<string> lines = [];
    private readonly string display;
    private readonly CancellationTokenSource limit = new(Limit);
    private string window = "";
    // Without a window manager a click lands on the topmost window and keys go to the focused one, so
    // the game sent input last is raised and focused; another game's input on the same display brings
    // its own window up.
    private static readonly ConcurrentDictionary<string, RunningGame> Front = new();
    private bool drained;

    private RunningGame(Process process, string display)
    {
        this.process = process;
        this.display = display;
    }

    /// <summary>Starts the program with every log line on its console, which the waits read.</summary>
    public static RunningGame Start(string display, params string[] arguments) =>
        StartQuiet(display, ["--verbose", .. arguments]);

    /// <summary>Starts the program on the battle scene and waits for its first stage to start.</summary>
    public static async Task<RunningGame> StartInBattleAsync(string display, params string[] arguments)
    {
        var game = Start(display, ["--scene", "battle", .. arguments]);
        try
        {
            await game.WaitForAsync(@"\[Battle\] Stage \d+ started");
            return game;
        }
        catch
        {
            await game.DisposeAsync();
            throw;
        }
    }

    /// <summary>Starts the program as a player does, with only errors on its console.</summary>
    public static RunningGame StartQuiet(string display, params string[] arguments)
    {
        var game = new RunningGame(Process.Start(DesktopProgram.StartInfo(display, arguments))!, display);
        Preparation.ProgramStarted();
        game.process.OutputDataReceived += (_, e) => game.Line(e.Data);
        game.process.ErrorDataReceived += (_, e) => game.Line(e.Data);
        game.process.BeginOutputReadLine();
        game.process.BeginErrorReadLine();
        return game;
    }

    /// <summary>Everything the program wrote so far, both streams.</summary>
    public string Log
    {
        get
        {
            lock (lines)
                return string.Join('\n', lines);
        }
    }

    /// <summary>The first log line matching the pattern; with <paramref name="within"/>, a failure when none came in that time.</summary>
    public async Task<Match> WaitForAsync(string pattern, TimeSpan? within = null)
    {
        var match = await WaitForAsync(new Regex(pattern), 0, within);
        Assert.True(match is not null, $"no '{pattern}' within {within?.TotalSeconds} s:\n{Log}");
        return match;
    }

    /// <summary>How many log lines so far match the pattern.</summary>
    public int Count(string pattern)
    {
        var regex = new Regex(pattern);
        lock (lines)
            return lines.Count(regex.IsMatch);
    }

    /// <summary>Waits until at least <paramref name="count"/> log lines match the pattern.</summary>
    public async Task WaitForCountAsync(string pattern, int count)
    {
        while (Count(pattern) < count)
            await PauseAsync($"{count} of '{pattern}'");
    }

    /// <summary>The last log line matching the pattern, once one has come.</summary>
    public async Task<Match> LatestAsync(string pattern)
    {
        var regex = new Regex(pattern);
        await WaitForAsync(regex, 0, null);
        lock (lines)
            return lines.Select(l => regex.Match(l)).Last(m => m.Success);
    }

    /// <summary>Sends the input, waits for a new log line matching the pattern, and sends it again while none comes.</summary>
    public async Task<Match> RepeatUntilAsync(Func<Task> input, string pattern, TimeSpan? patience = null)
    {
        var regex = new Regex(pattern);
        int from;
        lock (lines)
            from = lines.Count;
        while (true)
        {
            await input();
            if (await WaitForAsync(regex, from, patience ?? Patience) is { } match)
                return match;
        }
    }

    /// <summary>
    /// Sends an input that spends something (currency, an item) once and waits for a new log line matching
    /// the pattern: a second press would spend again, so the caller first waits until what it presses is ready.
    /// </summary>
    public async Task<Match> PressOnceAsync(Func<Task> input, string pattern)
    {
        var regex = new Regex(pattern);
        int from;
        lock (lines)
            from = lines.Count;
        await input();
        return await WaitForAsync(regex, from, null) ?? throw new InvalidOperationException();
    }

    /// <summary>Sends the input, captures the window until it shows what is wanted, and sends the input again while it does not.</summary>
    public async Task<WindowImage> RepeatUntilAsync(Func<Task> input, string capture, Func<WindowImage, bool> shows, string what, TimeSpan? patience = null)
    {
        while (true)
        {
            await input();
            if (await CaptureUntilAsync(capture, shows, what, patience ?? Patience) is { } image)
                return image;
        }
    }

    /// <summary>Captures the window until it shows what is wanted.</summary>
    public async Task<WindowImage> CaptureUntilAsync(string capture, Func<WindowImage, bool> shows, string what) =>
        await CaptureUntilAsync(capture, shows, what, null) ?? throw new InvalidOperationException();

    /// <summary>A quick click, as xdotool's click sends it: press and release at once.</summary>
    public async Task ClickAsync((int X, int Y) point)
    {
        await FocusAsync();
        await XdoAsync("mousemove", "--window", window, point.X.ToString(CultureInfo.InvariantCulture), point.Y.ToString(CultureInfo.InvariantCulture), "click", "1");
    }

    /// <summary>Puts a finger down on the point and keeps it there until <see cref="ReleaseAsync"/>.</summary>
    public async Task HoldAsync((int X, int Y) point)
    {
        await FocusAsync();
        await XdoAsync("mousemove", "--window", window, point.X.ToString(CultureInfo.InvariantCulture), point.Y.ToString(CultureInfo.InvariantCulture), "mousedown", "1");
    }

    public Task ReleaseAsync() => XdoAsync("mouseup", "1");

    /// <summary>Moves the pointer onto the point; a finger held down stays down, so this drags.</summary>
    public async Task MoveAsync((int X, int Y) point)
    {
        await FocusAsync();
        await XdoAsync("mousemove", "--window", window, point.X.ToString(CultureInfo.InvariantCulture), point.Y.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>
    /// A tap of the key. Without a window manager keys go to the focused window: the pointer is moved
    /// onto it and it is focused first.
    /// </summary>
    public async Task PressAsync(string key)
    {
        await FocusAsync();
        await XdoAsync("key", key);
    }

    public async Task TypeAsync(string text)
    {
        await FocusAsync();
        await XdoAsync("type", "--delay", "60", text);
    }

    /// <summary>
    /// Selects the field at <paramref name="at"/>, types the text and waits until the program reports the
    /// field holding as many characters (a log line "<paramref name="field"/> holds N characters": the
    /// game never logs what is typed). A field that lost or gained characters on the way, as a busy
    /// display can make it, or that held a text before, is emptied with Backspace, and it is selected
    /// and typed into again (a tap that came while its window still moved selects nothing).
    /// </summary>
    public async Task TypeCheckedAsync((int X, int Y) at, string text, string field)
    {
        var holds = new Regex(Regex.Escape(field) + @" holds (\d+) characters$");
        while (true)
        {
            await ClickAsync(at);
            await TypeAsync(text);
            var held = await FieldSettlesAsync(holds, text.Length);
            if (held == text.Length)
                return;
            while (held > 0)
            {
                for (var i = 0; i < held; i++)
                    await PressAsync("BackSpace");
                held = await FieldSettlesAsync(holds, 0);
            }
        }
    }

    /// <summary>The length the field last reported once it is <paramref name="wanted"/> or has stopped changing for a moment.</summary>
    private async Task<int> FieldSettlesAsync(Regex holds, int wanted)
    {
        var last = Reported(holds);
        var quietSince = DateTime.UtcNow;
        while (last != wanted && DateTime.UtcNow - quietSince < Patience)
        {
            await PauseAsync($"the field to hold {wanted} characters (it holds {last})");
            var now = Reported(holds);
            if (now != last)
                (last, quietSince) = (now, DateTime.UtcNow);
        }
        return last;
    }

    private int Reported(Regex holds)
    {
        lock (lines)
            return lines.Select(l => holds.Match(l)).LastOrDefault(m => m.Success) is { } match
                ? int.Parse(match.Groups[1].Value, CultureInfo.InvariantCulture)
                : 0;
    }

    /// <summary>Captures the window as an 8-bit RGB PNG and reads it.</summary>
    public async Task<WindowImage> CaptureAsync(string path)
    {
        await FocusAsync();
        var start = new ProcessStartInfo("import") { UseShellExecute = false, RedirectStandardError = true };
        foreach (var argument in new[] { "-window", window, "-depth", "8", "PNG24:" + path })
            start.ArgumentList.Add(argument);
        start.Environment["DISPLAY"] = display;
        using var capture = Process.Start(start)!;
        var error = await capture.StandardError.ReadToEndAsync();
        await capture.WaitForExitAsync();
        Assert.True(capture.ExitCode == 0, $"the capture failed: {error}");
        var (width, height, rgba) = PngPixels.Read(path);
        Assert.Equal((1136, 640), (width, height));
        return new WindowImage(width, height, rgba);
    }

    /// <summary>Waits for the program to end by itself; its exit code and log.</summary>
    public async Task<(int ExitCode, string Log)> EndAsync()
    {
        try
        {
            await process.WaitForExitAsync(limit.Token);
        }
        catch (OperationCanceledException)
        {
            Assert.Fail($"the program still runs after {Limit.TotalMinutes} minutes:\n{Log}");
        }
        // The exit comes before the last lines of the streams.
        process.WaitForExit();
        return (process.ExitCode, Log);
    }

    public async ValueTask DisposeAsync()
    {
        Front.TryRemove(new KeyValuePair<string, RunningGame>(display, this));
        if (!process.HasExited)
        {
            process.Kill(entireProcessTree: true);
            await process.WaitForExitAsync();
        }
        process.Dispose();
        limit.Dispose();
    }

    /// <summary>Sends the program a signal by name (TERM, INT).</summary>
    public Task SignalAsync(string signal) => DesktopProgram.SignalAsync(process, signal);

    private Task<string> XdoAsync(params string[] arguments) => DesktopProgram.XdoAsync(display, arguments);

    private async Task FocusAsync()
    {
        await FindWindowAsync();
        if (Front.TryGetValue(display, out var front) && front == this)
            return;
        await XdoAsync("windowraise", window);
        await XdoAsync("mousemove", "--window", window, "568", "320");
        await XdoAsync("windowfocus", "--sync", window);
        Front[display] = this;
    }

    /// <summary>The window, once it is there.</summary>
    private async Task FindWindowAsync()
    {
        while (window.Length == 0)
        {
            var search = new ProcessStartInfo("xdotool", ["search", "--all", "--pid", process.Id.ToString(CultureInfo.InvariantCulture), "--name", "Vortane"]) { RedirectStandardOutput = true, UseShellExecute = false };
            search.Environment["DISPLAY"] = display;
            using var xdotool = Process.Start(search)!;
            window = (await xdotool.StandardOutput.ReadToEndAsync()).Split('\n')[0].Trim();
            await xdotool.WaitForExitAsync();
            if (window.Length == 0)
                await PauseAsync("its window");
        }
    }

    /// <summary>A line from <paramref name="from"/> on matching the pattern; none when <paramref name="patience"/> ran out first.</summary>
    private async Task<Match?> WaitForAsync(Regex pattern, int from, TimeSpan? patience)
    {
        var until = patience is { } wait ? DateTime.UtcNow + wait : DateTime.MaxValue;
        while (true)
        {
            lock (lines)
            {
                for (var i = from; i < lines.Count; i++)
                {
                    if (pattern.Match(lines[i]) is { Success: true } match)
                        return match;
                }
            }
            if (DateTime.UtcNow >= until)
                return null;
            await PauseAsync($"'{pattern}'");
        }
    }

    private async Task<WindowImage?> CaptureUntilAsync(string capture, Func<WindowImage, bool> shows, string what, TimeSpan? patience)
    {
        var until = patience is { } wait ? DateTime.UtcNow + wait : DateTime.MaxValue;
        while (true)
        {
            var image = await CaptureAsync(capture);
            if (shows(image))
                return image;
            if (DateTime.UtcNow >= until)
                return null;
            await PauseAsync(what, capture);
        }
    }

    /// <summary>
    /// A short pause between two looks; fails once the program has ended or the time is up. A failed
    /// look at <paramref name="capture"/> keeps that capture outside the test's folder, which goes with the test.
    /// </summary>
    private async Task PauseAsync(string awaited, string? capture = null)
    {
        if (process.HasExited && !drained)
        {
            // Its last lines may still be on their way: one more look once both streams have ended.
            process.WaitForExit();
            drained = true;
            return;
        }
        if (capture is not null && (process.HasExited || limit.IsCancellationRequested))
        {
            var kept = Path.Combine(Path.GetTempPath(), $"vortane-failed-{Guid.NewGuid():N}-{Path.GetFileName(capture)}");
            File.Copy(capture, kept);
            awaited += $" (the last capture is kept at {kept})";
        }
        Assert.False(process.HasExited, $"the program ended before {awaited}:\n{Log}");
        Assert.False(limit.IsCancellationRequested, $"no {awaited} within {Limit.TotalMinutes} minutes:\n{Log}");
        await Task.Delay(Poll);
    }

    private void Line(string? text)
    {
        if (text is null)
            return;
        lock (lines)
            lines.Add(text);
    }
}

/// <summary>A capture of the window: its pixels, RGBA.</summary>
public sealed record WindowImage(int Width, int Height, byte[] Rgba);
