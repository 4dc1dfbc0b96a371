using System.Text.Json;
using BenchmarkDotNet.Attributes;
using Vortane;

namespace Bench.Foundation;

/// <summary>Parsing 1 MB of table JSON into the game's tree, against the platform's document reader.</summary>
[MemoryDiagnoser]
[MedianColumn]
public class JsonParseBenchmarks
{
    private string text = "";

    [GlobalSetup]
    public void Setup() => text = SampleText.JsonRows(1 << 20);

    [Benchmark(Baseline = true)]
    public int JsonDocumentParse()
    {
        using var document = JsonDocument.Parse(text);
        return document.RootElement.GetArrayLength();
    }

    [Benchmark]
    public int JSONObjectParse() => ((List<object?>)JSONObject.Deserialize(text)!).Count;
}
