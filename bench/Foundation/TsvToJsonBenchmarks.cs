using BenchmarkDotNet.Attributes;
using Vortane;

namespace Bench.Foundation;

/// <summary>Converting a 10,000-row table sheet to JSON text, as every table load does.</summary>
[MemoryDiagnoser]
[MedianColumn]
public class TsvToJsonBenchmarks
{
    private string sheet = "";

    [GlobalSetup]
    public void Setup() => sheet = SampleText.TsvRows(10000);

    [Benchmark]
    public int TsvToJson() => JSONObject.TsvToJson(sheet)!.Length;
}
