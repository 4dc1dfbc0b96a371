namespace Vortane.QX;

/// <summary>One store purchase: the product, whether the store completed it, and its receipt.</summary>
public sealed record StorePurchase(string productID, bool completed, string receipt);
