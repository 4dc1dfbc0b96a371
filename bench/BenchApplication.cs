using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;
using Engine;
using Vortane;

namespace Bench;

internal static class BenchApplication
{
    // Benchmarks run as the game (hosts made without a description are its), in every process
    // the runner starts, before any benchmark type is touched.
    [ModuleInitializer]
    [SuppressMessage("Usage", "CA2255", Justification = "The benchmark assembly describes its application once.")]
    internal static void DescribeBeforeBenchmarks() => Application.Describe(GameApplication.Description);
}
