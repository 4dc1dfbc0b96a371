using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;
using Engine;

namespace ServiceKits.Tests.Support;

/// <summary>The application the kits' tests run as, for the hosts that drive the kits' frames.</summary>
internal static class KitTestApplication
{
    [ModuleInitializer]
    [SuppressMessage("Usage", "CA2255", Justification = "A test assembly describes its application once.")]
    internal static void DescribeBeforeTests() =>
        Application.Describe(new ApplicationDescription("ServiceKitsTests", "SERVICE_KITS_TESTS", 1136, 640, "Service kit tests"));
}
