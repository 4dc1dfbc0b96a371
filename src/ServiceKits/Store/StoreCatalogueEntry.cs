namespace ServiceKits.Store;

/// <summary>A product the game offers: its id, its ids per store platform, its kind and texts.</summary>
public sealed record StoreCatalogueEntry(string Id, IReadOnlyDictionary<string, string> PlatformIds, StoreProductType Type, string Title, string Description);
