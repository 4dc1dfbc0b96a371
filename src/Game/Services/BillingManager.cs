namespace Vortane.QX;

/// <summary>
/// Store purchases. A purchase answers (false, "error") when the store reports failure and
/// (accepted, "") once the service has checked the receipt. While the catalogue is not loaded,
/// another purchase is pending, or the store does not know the id, it does nothing and never
/// answers: callers keep their own refusals ahead of it.
/// </summary>
public sealed class BillingManager : Singleton<BillingManager>
{
    public const string LoadingKey = "BillingManager";
    public const string ErrorMessage = "error";

    private readonly Dictionary<string, StoreProduct> catalogue = [];

    public IStoreFront? Store { get; set; }

    public bool isLoaded { get; private set; }

    /// <summary>A purchase or a receipt check is running.</summary>
    public bool isPending { get; private set; }

    /// <summary>Registers the store ids of the catalogue; the store answers which it knows.</summary>
    public void LoadCatalogue(IReadOnlyList<string> productIDs, Action<bool>? loaded = null)
    {
        if (Store is not { } store)
        {
            loaded?.Invoke(false);
            return;
        }
        store.LoadProducts(productIDs, products =>
        {
            catalogue.Clear();
            foreach (var product in products)
                catalogue[product.productID] = product;
            isLoaded = true;
            loaded?.Invoke(true);
        });
    }

    public StoreProduct? GetProduct(string productID) => catalogue.GetValueOrDefault(productID);

    public bool IsProductPurchased(string productID) => Store?.IsPurchased(productID) ?? false;

    /// <summary>Whether <see cref="BuyItem"/> would start (and so answer) for this id now.</summary>
    public bool CanBuy(string productID) => isLoaded && !isPending && Store is not null && catalogue.ContainsKey(productID);

    public void BuyItem(string productID, Action<bool, string> callBack)
    {
        if (!CanBuy(productID) || Store is not { } store)
        {
            Log.i("[BillingManager] Purchase of " + productID + " not started (catalogue, pending purchase or unknown id)");
            return;
        }
        isPending = true;
        Loading.Enable(LoadingKey);
        store.Purchase(productID, purchase =>
        {
            if (!purchase.completed)
            {
                End();
                callBack(false, ErrorMessage);
                return;
            }
            Validate(store, purchase, accepted =>
            {
                End();
                callBack(accepted, "");
            });
        });
    }

    /// <summary>Answers once per unfinished store purchase: false for a failed one, else after its receipt check.</summary>
    public void PurchaseCheck(Action<string, bool, string> callback)
    {
        if (!isLoaded || isPending || Store is not { } store)
            return;
        foreach (var purchase in store.UnfinishedPurchases())
        {
            if (!purchase.completed)
            {
                store.Finish(purchase);
                callback(purchase.productID, false, ErrorMessage);
                continue;
            }
            Validate(store, purchase, accepted => callback(purchase.productID, accepted, ""));
        }
    }

    /// <summary>Only a purchase whose receipt the service accepted is finished at the store.</summary>
    private static void Validate(IStoreFront store, StorePurchase purchase, Action<bool> checkedReceipt) =>
        store.ValidateReceipt(purchase, accepted =>
        {
            if (accepted)
                store.Finish(purchase);
            checkedReceipt(accepted);
        });

    private void End()
    {
        isPending = false;
        Loading.Disable(LoadingKey);
    }
}
