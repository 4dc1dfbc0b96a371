using System.Globalization;

namespace ServiceKits.Store;

/// <summary>A product the store sells: the game's entry with the store's price.</summary>
public sealed record StoreProduct(string Id, StoreProductType Type, string Title, string Description, decimal Price, string CurrencyCode)
{
    /// <summary>The price as the player reads it, such as "USD 0.99".</summary>
    public string LocalizedPrice => CurrencyCode + " " + Price.ToString("0.00", CultureInfo.InvariantCulture);
}
