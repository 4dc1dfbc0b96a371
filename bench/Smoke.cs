using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Jobs;
using BenchmarkDotNet.Running;
using BenchmarkDotNet.Toolchains.InProcess.Emit;

namespace Bench;

/// <summary>
/// Every benchmark case once, in this process, at the shortest job: a case whose set-up or body
/// throws fails the run. The figures are printed but not judged.
/// </summary>
internal static class Smoke
{
    public static int Run(string[] args)
    {
        var config = DefaultConfig.Instance
            .AddJob(Job.Dry.WithToolchain(InProcessEmitToolchain.Instance))
            .WithOptions(ConfigOptions.DisableLogFile);
        // Every case unless a filter is given (the switcher would ask for one otherwise).
        var filtered = args.Contains("--filter") ? args : [.. args, "--filter", "*"];
        var summaries = BenchmarkSwitcher.FromAssembly(typeof(Smoke).Assembly).Run(filtered, config).ToList();
        var broken = summaries
            .SelectMany(s => s.BenchmarksCases.Where(c => s.Reports.All(r => r.BenchmarkCase != c || !r.Success || r.ResultStatistics is null)))
            .Select(c => c.DisplayInfo)
            .ToList();
        var cases = summaries.Sum(s => s.BenchmarksCases.Length);
        if (cases == 0)
            broken.Add("no benchmark case ran");
        foreach (var name in broken)
            Console.Error.WriteLine("benchmark smoke run: broken: " + name);
        Console.WriteLine($"benchmark smoke run: {cases - broken.Count} of {cases} cases ran");
        return broken.Count == 0 ? 0 : 1;
    }
}
