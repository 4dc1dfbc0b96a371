using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;
using Raylib_cs;

namespace Bench.Rendering;

/// <summary>
/// CPU time per frame through the real renderer: the game program runs a scene (the idle battle under
/// the main UI by default) in its window for a fixed number of frames and reports its second half;
/// a bare Raylib window that only clears runs the same frames beside it, at the same frame rate.
/// Needs an X display (xvfb-run gives one).
/// Run: dotnet run -c Release --project bench -- frame-cpu [frames] [--scene NAME]
/// </summary>
public static partial class WindowFrameCost
{
    public static int Run(string[] args)
    {
        var frames = args.Length > 0 && int.TryParse(args[0], CultureInfo.InvariantCulture, out var n) && n >= 20 ? n : 600;
        var scene = args.SkipWhile(a => a != "--scene").Skip(1).FirstOrDefault() ?? "battle";
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            Console.Error.WriteLine("frame-cpu needs an X display: run it under xvfb-run.");
            return 2;
        }
        var data = Directory.CreateTempSubdirectory("vortane-frame-cpu-");
        try
        {
            var game = RunChild(Path.Combine(AppContext.BaseDirectory, "Vortane.dll"), ["--scene", scene, "--frames", frames.ToString(CultureInfo.InvariantCulture), "--data", data.FullName, "--verbose"]);
            var bare = RunChild(Path.Combine(AppContext.BaseDirectory, "Bench.dll"), ["bare-window", frames.ToString(CultureInfo.InvariantCulture)]);
            if (Summary(game) is not { } gameCost || Summary(bare) is not { } bareCost)
            {
                Console.Error.WriteLine($"A run gave no figures.\n--- game ---\n{Tail(game)}\n--- bare window ---\n{Tail(bare)}");
                return 1;
            }
            Console.WriteLine($"{scene,-12} {gameCost.Groups["line"].Value}");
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

    private static string RunChild(string program, string[] args)
    {
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        start.ArgumentList.Add(program);
        foreach (var arg in args)
            start.ArgumentList.Add(arg);
        using var process = Process.Start(start)!;
        var error = process.StandardError.ReadToEndAsync();
        var output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        return output + error.GetAwaiter().GetResult();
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
