namespace Vortane.QX;

/// <summary>The store as the billing manager drives it; every answer comes on the main thread.</summary>
public interface IStoreFront
{
    /// <summary>Looks the ids up; answers the products the store knows.</summary>
    void LoadProducts(IReadOnlyList<string> productIDs, Action<IReadOnlyList<StoreProduct>> loaded);

    /// <summary>Runs the purchase dialog; answers the purchase, completed or not.</summary>
    void Purchase(string productID, Action<StorePurchase> answer);

    /// <summary>Has the service check the receipt; answers whether it was accepted.</summary>
    void ValidateReceipt(StorePurchase purchase, Action<bool> accepted);

    /// <summary>Tells the store the purchase was delivered, so it is no longer unfinished.</summary>
    void Finish(StorePurchase purchase);

    /// <summary>Purchases the store holds that were never finished.</summary>
    IReadOnlyList<StorePurchase> UnfinishedPurchases();

    /// <summary>Whether the store reports the product as owned.</summary>
    bool IsPurchased(string productID);
}
