using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;

namespace Bench.Battle;

/// <summary>
/// The built program in its window with the real renderer: the battle scene (the main UI over the
/// idle battle) run for a number of minutes in a fresh data folder, against its embedded service.
/// Every minute the program's resident memory is read from the system and its managed heap from
/// the line the scene logs; fails when the resident memory grew more than 5 MiB over the last half
/// of the run, or when the program ends early. Needs a display: under Xvfb,
/// xvfb-run -a -s '-screen 0 1280x720x24' dotnet run -c Release --project bench -- soak MINUTES --game [--program PATH]
/// </summary>
internal static partial class GameSoak
{
    private const double Mebibyte = 1024 * 1024;

    public static int Run(int minutes, string[] args)
    {
        var program = Array.IndexOf(args, "--program") is var at and >= 0 && at + 1 < args.Length
            ? Path.GetFullPath(args[at + 1])
            : Path.Combine(AppContext.BaseDirectory, "Vortane.dll");
        if (!File.Exists(program))
        {
            Console.Error.WriteLine($"The program '{program}' is not built.");
            return 2;
        }
        if (!OperatingSystem.IsLinux() || string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            Console.Error.WriteLine("The game soak needs Linux and a display (run it under xvfb-run -a).");
            return 2;
        }
        var folder = Path.Combine(Path.GetTempPath(), "vortane-soak-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var argument in new[] { program, "--scene", "battle", "--data", folder })
            start.ArgumentList.Add(argument);
        using var game = Process.Start(start) ?? throw new InvalidOperationException("The program did not start.");
        game.OutputDataReceived += (_, _) => { };
        game.ErrorDataReceived += (_, e) =>
        {
            if (e.Data is not null)
                Console.Error.WriteLine("game: " + e.Data);
        };
        game.BeginOutputReadLine();
        game.BeginErrorReadLine();
        Console.WriteLine($"{program} --scene battle, process {game.Id}, data in {folder}");
        var keep = false;
        try
        {
            var rss = new List<double>();
            var clock = Stopwatch.StartNew();
            for (var minute = 0; minute <= minutes; minute++)
            {
                var due = TimeSpan.FromMinutes(minute) + TimeSpan.FromSeconds(minute == 0 ? 15 : 5);
                if (due > clock.Elapsed && game.WaitForExit(due - clock.Elapsed))
                {
                    keep = true;
                    Console.Error.WriteLine($"The program ended after {clock.Elapsed.TotalMinutes:F1} minutes (exit code {game.ExitCode}); its data folder and log are kept in {folder}. The log ends:");
                    foreach (var line in LogTail(folder, 8))
                        Console.Error.WriteLine("  " + line);
                    return 1;
                }
                rss.Add(ResidentKiB(game.Id) / 1024.0);
                Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                    $"minute {minute,3}: RSS {rss[^1],7:F1} MiB, managed heap {LastHeap(folder)}, {Load()}"));
            }
            Console.WriteLine("at the end: " + Rollup(game.Id));
            var growth = rss[^1] - rss[minutes / 2];
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"resident memory grew {growth:F1} MiB over the last {minutes - minutes / 2} minute(s) (allowed {BattleSoak.AllowedGrowthMiB} MiB)"));
            return growth <= BattleSoak.AllowedGrowthMiB ? 0 : 1;
        }
        finally
        {
            Stop(game);
            try
            {
                if (!keep)
                    Directory.Delete(folder, recursive: true);
            }
            catch (IOException)
            {
                // Left to the temporary folder's clean-up.
            }
        }
    }

    private static IEnumerable<string> LogTail(string folder, int count)
    {
        var logs = Path.Combine(folder, "logs");
        if (!Directory.Exists(logs))
            return [];
        var lines = new Queue<string>();
        foreach (var file in Directory.GetFiles(logs, "*.log"))
        {
            using var reader = new StreamReader(new FileStream(file, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete));
            while (reader.ReadLine() is { } line)
            {
                lines.Enqueue(line.Length > 300 ? line[..300] + "..." : line);
                if (lines.Count > count)
                    lines.Dequeue();
            }
        }
        return lines;
    }

    /// <summary>Asks the program to quit as a closed window would (it saves and stops its service), then ends it.</summary>
    private static void Stop(Process game)
    {
        if (game.HasExited)
            return;
        using (var signal = Process.Start("kill", ["-TERM", game.Id.ToString(CultureInfo.InvariantCulture)]))
            signal.WaitForExit();
        if (!game.WaitForExit(TimeSpan.FromSeconds(30)))
            game.Kill(entireProcessTree: true);
    }

    private static long ResidentKiB(int process) => StatusField(process, "VmRSS:");

    private static long StatusField(int process, string field)
    {
        foreach (var line in File.ReadLines($"/proc/{process}/status"))
        {
            if (line.StartsWith(field, StringComparison.Ordinal))
                return long.Parse(line[field.Length..].Trim().Split(' ')[0], CultureInfo.InvariantCulture);
        }
        return 0;
    }

    /// <summary>The resident memory by kind: anonymous (heaps, stacks, buffers), file pages (code, libraries), shared memory.</summary>
    private static string Rollup(int process)
    {
        var fields = new[] { "RssAnon:", "RssFile:", "RssShmem:" }.Select(f => $"{f.TrimEnd(':')} {StatusField(process, f) / 1024.0:F1} MiB");
        return string.Join(", ", fields);
    }

    /// <summary>The heap of the program's last memory line, as it wrote it.</summary>
    private static string LastHeap(string folder)
    {
        var logs = Path.Combine(folder, "logs");
        if (!Directory.Exists(logs))
            return "not logged yet";
        string? heap = null;
        foreach (var file in Directory.GetFiles(logs, "*.log"))
        {
            using var reader = new StreamReader(new FileStream(file, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete));
            while (reader.ReadLine() is { } line)
            {
                if (MemoryLine().Match(line) is { Success: true } match)
                    heap = match.Groups["heap"].Value;
            }
        }
        return heap ?? "not logged yet";
    }

    private static string Load() =>
        File.Exists("/proc/loadavg") ? "load " + File.ReadAllText("/proc/loadavg").Split(' ')[0] : "";

    [GeneratedRegex(@"\[Memory\] resident [0-9.]+ MiB, managed heap (?<heap>[0-9.]+ MiB \([0-9.]+ MiB committed\))")]
    private static partial Regex MemoryLine();
}
