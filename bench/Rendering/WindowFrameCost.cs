using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;
using Raylib_cs;

namespace Bench.Rendering;

/// <summary>
/// CPU time per frame through the real renderer: the game program runs a scene (the idle battle under
/// the main UI by default) in its window for a fixed number of frames and reports its second half;
/// a bare Raylib window that only clears runs the same frames beside it, at the same frame rate.
/// <c>--click X,Y</c> (repeatable) clicks the game's window there after its first frame, a second
/// apart, to open a screen before the measured half. Needs an X display (xvfb-run gives one), and
/// xdotool for clicks.
/// <c>--program</c> runs another build of the game beside this bench's bare window.
/// Run: dotnet run -c Release --project bench -- frame-cpu [frames] [--scene NAME] [--click X,Y]... [--program DLL]
/// </summary>
public static partial class WindowFrameCost
{
    public static int Run(string[] args)
    {
        var frames = args.Length > 0 && int.TryParse(args[0], CultureInfo.InvariantCulture, out var n) && n >= 20 ? n : 600;
        var scene = args.SkipWhile(a => a != "--scene").Skip(1).FirstOrDefault() ?? "battle";
        var clicks = args.Zip(args.Skip(1)).Where(p => p.First == "--click").Select(p => p.Second).ToList();
        var program = args.SkipWhile(a => a != "--program").Skip(1).FirstOrDefault() ?? Path.Combine(AppContext.BaseDirectory, "Vortane.dll");
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            Console.Error.WriteLine("frame-cpu needs an X display: run it under xvfb-run.");
            return 2;
        }
        var data = Directory.CreateTempSubdirectory("vortane-frame-cpu-");
        try
        {
            var game = RunChild(program, ["--scene", scene, "--frames", frames.ToString(CultureInfo.InvariantCulture), "--data", data.FullName, "--verbose"], clicks);
            var bare = RunChild(Path.Combine(AppContext.BaseDirectory, "Bench.dll"), ["bare-window", frames.ToString(CultureInfo.InvariantCulture)]);
            if (Summary(game) is not { } gameCost || Summary(bare) is not { } bareCost)
            {
                Console.Error.WriteLine($"A run gave no figures.\n--- game ---\n{Tail(game)}\n--- bare window ---\n{Tail(bare)}");
                return 1;
            }
            Console.WriteLine($"{scene + (clicks.Count > 0 ? " " + string.Join(' ', clicks) : ""),-12} {gameCost.Groups["line"].Value}");
            Console.WriteLine($"{"bare window",-12} {bareCost.Groups["line"].Value}");
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"CPU a frame: {Number(gameCost, "cpu") / Number(bareCost, "cpu"):0.00} x the bare window"));
            return 0;
        }
        finally
        {
            data.Delete(true);
        }
    }

    /// <summary>A bare window at the game's frame rate and design size that only clears, measured as the game measures itself.</summary>
    public static int RunBareWindow(string[] args)
    {
        var frames = args.Length > 0 && int.TryParse(args[0], CultureInfo.InvariantCulture, out var n) ? n : 600;
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        var description = Vortane.GameApplication.Description;
        Raylib.SetConfigFlags(Engine.Desktop.DesktopHost.WindowFlags(Engine.Desktop.DesktopHost.MultisamplingAsked(description.Variable(Engine.Desktop.DesktopHost.MultisamplingSetting))));
        Raylib.InitWindow(Vortane.GameApplication.Description.DesignWidth, Vortane.GameApplication.Description.DesignHeight, "bare window");
        Raylib.SetTargetFPS(Engine.Application.TargetFrameRate);
        TimeSpan cpuAtStart = default;
        var wall = Stopwatch.StartNew();
        var wallAtStart = 0.0;
        for (var frame = 1; frame <= frames && !Raylib.WindowShouldClose(); frame++)
        {
            Raylib.BeginDrawing();
            Raylib.ClearBackground(Color.Black);
            Raylib.EndDrawing();
            if (frame == 1)
                Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"[Startup] first frame: (since launch {SinceLaunch().TotalMilliseconds:0} ms)"));
            if (frame == frames / 2)
            {
                cpuAtStart = ProcessorTime();
                wallAtStart = wall.Elapsed.TotalSeconds;
            }
        }
        var measured = frames - (frames / 2);
        var cpu = (ProcessorTime() - cpuAtStart).TotalMilliseconds;
        var seconds = wall.Elapsed.TotalSeconds - wallAtStart;
        Raylib.CloseWindow();
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"[Host] Last {measured} frames: {cpu / measured:0.00} ms CPU a frame ({cpu / 1000.0 / seconds:0.00} cores), 1.0 draw calls, 0 triangles, 0.0 texture switches a frame"));
        return 0;
    }

    private static string RunChild(string program, string[] args, IReadOnlyList<string>? clicks = null)
    {
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        start.ArgumentList.Add(program);
        foreach (var arg in args)
            start.ArgumentList.Add(arg);
        using var process = Process.Start(start)!;
        var output = new System.Text.StringBuilder();
        using var interfaceOpen = new ManualResetEventSlim();
        void Read(object sender, DataReceivedEventArgs e)
        {
            if (e.Data is null)
                return;
            lock (output)
                output.AppendLine(e.Data);
            if (e.Data.Contains("Window MainUI is open", StringComparison.Ordinal))
                interfaceOpen.Set();
        }
        process.OutputDataReceived += Read;
        process.ErrorDataReceived += Read;
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        // Clicks go to the main UI once it is open.
        if (clicks is { Count: > 0 } && interfaceOpen.Wait(TimeSpan.FromSeconds(120)))
        {
            foreach (var click in clicks)
            {
                Thread.Sleep(1000);
                Click(process.Id, click);
            }
        }
        process.WaitForExit();
        lock (output)
            return output.ToString();
    }

    private static void Click(int processId, string at)
    {
        var parts = at.Split(',');
        using var search = Process.Start(new ProcessStartInfo("xdotool", ["search", "--all", "--pid", processId.ToString(CultureInfo.InvariantCulture), "--name", "Vortane"]) { RedirectStandardOutput = true, UseShellExecute = false })!;
        var window = search.StandardOutput.ReadToEnd().Split('\n')[0].Trim();
        search.WaitForExit();
        if (window.Length == 0 || parts.Length != 2)
            return;
        using var xdotool = Process.Start(new ProcessStartInfo("xdotool", ["mousemove", "--window", window, parts[0], parts[1], "click", "1"]) { UseShellExecute = false })!;
        xdotool.WaitForExit();
    }

    private static Match? Summary(string output) => SummaryLine().Match(output) is { Success: true } m ? m : null;

    private static double Number(Match match, string group) => double.Parse(match.Groups[group].Value, CultureInfo.InvariantCulture);

    private static string Tail(string output) => string.Join('\n', output.Split('\n').TakeLast(20));

    // The process's start time is only given in local wall-clock time, as the program's trace reads it.
#pragma warning disable RS0030
    private static TimeSpan SinceLaunch()
    {
        using var process = Process.GetCurrentProcess();
        return DateTime.Now - process.StartTime;
    }
#pragma warning restore RS0030

    private static TimeSpan ProcessorTime()
    {
        using var process = Process.GetCurrentProcess();
        return process.TotalProcessorTime;
    }

    [GeneratedRegex(@"\[Host\] Last (?<line>\d+ frames: (?<cpu>[\d.]+) ms CPU a frame.*)")]
    private static partial Regex SummaryLine();
}
