using Xunit.Abstractions;
using Xunit.Sdk;

namespace Vortane.TestOrder;

/// <summary>
/// The order of the test classes (each class is its own collection). Without
/// <see cref="SeedVariable"/> it is xUnit's usual order; with a seed the classes run shuffled by it,
/// so a fault that depends on which class ran before can be run again in the same order.
/// </summary>
public sealed class SeededClassOrder : ITestCollectionOrderer
{
    public const string SeedVariable = "VORTANE_TEST_ORDER_SEED";

    public IEnumerable<ITestCollection> OrderTestCollections(IEnumerable<ITestCollection> testCollections)
    {
        var text = Environment.GetEnvironmentVariable(SeedVariable);
        if (string.IsNullOrWhiteSpace(text))
            return new DefaultTestCollectionOrderer().OrderTestCollections(testCollections);
        if (!int.TryParse(text, System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out var seed))
            throw new ArgumentException($"{SeedVariable} must be a whole number, not \"{text}\".");
        var random = new Random(seed);
        // Sorted by name first, so one seed gives one order whatever order discovery found them in.
        return testCollections.OrderBy(c => c.DisplayName, StringComparer.Ordinal).ToArray().OrderBy(_ => random.Next()).ToArray();
    }
}
