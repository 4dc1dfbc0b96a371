/*
 * Adds figures to the benchmark report that are counted from a rendered frame rather than timed.
 * Each column holds a measuring function, and Config, attached to the scene benchmark, creates one
 * for draw calls and one for triangles.
 */
using BenchmarkDotNet.Columns;
using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Reports;
using BenchmarkDotNet.Running;
using Engine;

namespace Bench.Rendering;

/// <summary>The draw calls (or triangles) of one frame of the models scene, measured once beside the timings.</summary>
public sealed class DrawCallsColumn(string name, Func<HeadlessHost, int> measure) : IColumn
{
    /// <summary>
    /// Runs when the value is first asked for and is then kept, so the scene is built once per
    /// column. The extra step after Start records the frame that is measured, and the host is
    /// disposed afterwards.
    /// </summary>
    private readonly Lazy<int> value = new(() =>
    {
        using var host = ModelsSceneBenchmark.Start();
        host.Step();
        return measure(host);
    });

    /// <summary>
    /// The name is part of the id, so the two columns stay distinct.
    /// </summary>
    public string Id => nameof(DrawCallsColumn) + name;

    public string ColumnName => name;

    public bool AlwaysShow => true;

    public ColumnCategory Category => ColumnCategory.Custom;

    public int PriorityInCategory => 0;

    public bool IsNumeric => true;

    public UnitType UnitType => UnitType.Dimensionless;

    public string Legend => name + " of one frame of the scene";

    /// <summary>
    /// The benchmark case is ignored: every row shows the same number.
    /// </summary>
    public string GetValue(Summary summary, BenchmarkCase benchmarkCase) => value.Value.ToString(System.Globalization.CultureInfo.InvariantCulture);

    public string GetValue(Summary summary, BenchmarkCase benchmarkCase, SummaryStyle style) => GetValue(summary, benchmarkCase);

    public bool IsDefault(Summary summary, BenchmarkCase benchmarkCase) => false;

    public bool IsAvailable(Summary summary) => true;

    public sealed class Config : ManualConfig
    {
        public Config() => AddColumn(
            new DrawCallsColumn("Draw calls", host => host.Recorder.DrawCalls),
            new DrawCallsColumn("Triangles", host => FrameTriangles.Count(host.Recorder.LastFrame)));
    }
}
