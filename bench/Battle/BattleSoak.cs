using System.Diagnostics;
using System.Globalization;

namespace Bench.Battle;

/// <summary>
/// The shown sandbox battle headless at 60 frames a second of real time for a number of minutes,
/// printing the process's resident memory and the managed heap every minute. Fails when the
/// resident memory grew more than 5 MiB over the last half of the run.
/// Run: dotnet run -c Release --project bench -- soak MINUTES; with --game, the built program in its
/// window with the real renderer instead (<see cref="GameSoak"/>).
/// </summary>
public static class BattleSoak
{
    internal const double AllowedGrowthMiB = 5;
    private static readonly TimeSpan Frame = TimeSpan.FromSeconds(1 / 60.0);

    public static int Run(string[] args)
    {
        if (args.Length < 1 || !int.TryParse(args[0], CultureInfo.InvariantCulture, out var minutes) || minutes < 1)
        {
            Console.Error.WriteLine("Usage: soak MINUTES [--game [--program PATH]] (a whole number of minutes, at least 1)");
            return 2;
        }
        if (args.Contains("--game"))
            return GameSoak.Run(minutes, args);
        var battle = new SandboxBattleBenchmark();
        battle.Setup();
        var rss = new List<double> { ResidentMiB() };
        Print(0, rss[0]);
        var clock = Stopwatch.StartNew();
        var frames = 0L;
        for (var minute = 1; minute <= minutes; minute++)
        {
            var end = TimeSpan.FromMinutes(minute);
            while (clock.Elapsed < end)
            {
                battle.Frame();
                frames++;
                var next = Frame * frames;
                if (next > clock.Elapsed)
                    Thread.Sleep(next - clock.Elapsed);
            }
            rss.Add(ResidentMiB());
            Print(minute, rss[^1]);
        }
        battle.Cleanup();
        var growth = rss[^1] - rss[minutes / 2];
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"{frames} frames; resident memory grew {growth:F1} MiB over the last {minutes - minutes / 2} minute(s) (allowed {AllowedGrowthMiB} MiB)"));
        return growth <= AllowedGrowthMiB ? 0 : 1;
    }

    private static double ResidentMiB()
    {
        using var process = Process.GetCurrentProcess();
        return process.WorkingSet64 / (1024.0 * 1024);
    }

    private static void Print(int minute, double rss) =>
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"minute {minute,3}: RSS {rss,7:F1} MiB, managed heap {GC.GetTotalMemory(false) / (1024.0 * 1024),6:F1} MiB"));
}
