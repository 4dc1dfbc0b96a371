namespace ServiceKits.Store;

/// <summary>How the local store is set up.</summary>
public sealed class StoreKitOptions
{
    /// <summary>The key receipts are signed with; the service checks them by the same shared setting.</summary>
    public required string ReceiptKey { get; init; }

    /// <summary>Folder of the store's own record of unfinished transactions and owned products; none keeps it in memory.</summary>
    public string? Folder { get; init; }

    /// <summary>The store's prices by product id; products without one are not sold.</summary>
    public required IReadOnlyDictionary<string, decimal> Prices { get; init; }

    public string CurrencyCode { get; init; } = "USD";
}
