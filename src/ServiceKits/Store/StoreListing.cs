using System.Globalization;

namespace ServiceKits.Store;

/// <summary>The store's price list: tab-separated "productId", "price" lines under a header.</summary>
public static class StoreListing
{
    public static string DefaultPath => Path.Combine(AppContext.BaseDirectory, "content", "store.tsv");

    public static IReadOnlyDictionary<string, decimal> Read(string path)
    {
        var prices = new Dictionary<string, decimal>(StringComparer.Ordinal);
        foreach (var line in File.ReadLines(path).Skip(1))
        {
            if (line.Trim().Length == 0)
                continue;
            var cells = line.Split('\t');
            if (cells.Length < 2 || !decimal.TryParse(cells[1], NumberStyles.Number, CultureInfo.InvariantCulture, out var price) || price < 0)
                throw new FormatException($"'{path}': the line '{line}' is not \"productId<TAB>price\".");
            prices[cells[0]] = price;
        }
        return prices;
    }
}
