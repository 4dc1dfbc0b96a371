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

    public IEnumerable<ITestCollection> OrderTestCollections(IEnumerable<ITestCollection> testCollections) =>
        Seed() is null ? new DefaultTestCollectionOrderer().OrderTestCollections(testCollections) : Order(testCollections, c => c.DisplayName);

    /// <summary>The items as they come without a seed; with one, shuffled by it.</summary>
    public static IReadOnlyList<T> Order<T>(IEnumerable<T> items, Func<T, string> name)
    {
        if (Seed() is not { } seed)
            return items.ToArray();
        var random = new Random(seed);
        // Sorted by name first, so one seed gives one order whatever order discovery found them in.
        return items.OrderBy(name, StringComparer.Ordinal).ToArray().OrderBy(_ => random.Next()).ToArray();
    }

    private static int? Seed()
    {
        var text = Environment.GetEnvironmentVariable(SeedVariable);
        if (string.IsNullOrWhiteSpace(text))
            return null;
        if (!int.TryParse(text, System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out var seed))
            throw new ArgumentException($"{SeedVariable} must be a whole number, not \"{text}\".");
        return seed;
    }
}
