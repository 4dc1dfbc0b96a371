using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;

namespace Game.Tests.Support;

internal static class GameApplicationSetup
{
    // Hosts made without a description are the game's, as in the desktop program.
    [ModuleInitializer]
    [SuppressMessage("Usage", "CA2255", Justification = "A test assembly describes its application once.")]
    internal static void DescribeBeforeTests() => Application.Describe(GameApplication.Description);
}
