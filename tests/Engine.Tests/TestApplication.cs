using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;

namespace Engine.Tests;

/// <summary>The application these tests run as: a design screen of 1136 x 640, variables ENGINE_TESTS_*.</summary>
public static class TestApplication
{
    public static ApplicationDescription Description { get; } = new("EngineTests", "ENGINE_TESTS", 1136, 640, "Engine tests");

    // Hosts made without a description take the one described here, before any test runs.
    [ModuleInitializer]
    [SuppressMessage("Usage", "CA2255", Justification = "A test assembly describes its application once.")]
    internal static void DescribeBeforeTests() => Application.Describe(Description);
}
