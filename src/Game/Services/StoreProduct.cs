namespace Vortane.QX;

/// <summary>A product as the store lists it: its id and its price text in the player's currency.</summary>
public sealed record StoreProduct(string productID, string LocalizedPrice);
