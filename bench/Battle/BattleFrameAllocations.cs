using System.Globalization;

namespace Bench.Battle;

/// <summary>
/// Bytes a shown sandbox battle frame allocates, counted on the frame's thread after a warm-up
/// (the load of the machine does not change it). With --types, the allocated types the runtime
/// samples (one sample about every 100 KB) are listed, largest first; with --budget KB the run
/// fails when a frame allocates more.
/// Run: dotnet run -c Release --project bench -- frame-alloc [frames] [--types] [--budget KB]
/// </summary>
public static class BattleFrameAllocations
{
    public static int Run(string[] args)
    {
        var frames = args.Length > 0 && int.TryParse(args[0], CultureInfo.InvariantCulture, out var n) ? n : 3600;
        var battle = new SandboxBattleBenchmark();
        battle.Setup();
        for (var i = 0; i < 600; i++)
            battle.Frame();
        using var sampler = args.Contains("--types") ? new AllocationSampler() : null;
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < frames; i++)
            battle.Frame();
        var perFrame = (GC.GetAllocatedBytesForCurrentThread() - before) / (double)frames;
        battle.Cleanup();
        Console.WriteLine($"sandbox battle 5 v 5, {frames} frames: {perFrame / 1024:F2} KB allocated per frame");
        sampler?.Print();
        var budget = Array.IndexOf(args, "--budget") is var at and >= 0 && at + 1 < args.Length
            ? double.Parse(args[at + 1], CultureInfo.InvariantCulture)
            : double.PositiveInfinity;
        if (perFrame / 1024 <= budget)
            return 0;
        Console.Error.WriteLine($"A battle frame allocates {perFrame / 1024:F2} KB, over the budget of {budget} KB.");
        return 1;
    }
}
