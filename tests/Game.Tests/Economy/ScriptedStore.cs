/*
 * Answers product lists, purchases and receipt checks from properties the test sets, so shop code
 * can run without a real store. Callbacks run inside the call itself unless Hold is on, in which
 * case Purchase parks its answer until the test calls Answer. Finish is what turns a purchase into
 * ownership, which IsPurchased then reads.
 */
using Vortane.QX;

namespace Game.Tests.Economy;

/// <summary>A store whose purchases and receipt checks answer as the test scripts them.</summary>
public sealed class ScriptedStore : IStoreFront
{
    public Dictionary<string, string> Prices { get; } = [];

    public HashSet<string> Owned { get; } = [];

    public List<StorePurchase> Unfinished { get; } = [];

    public bool Completes { get; set; } = true;

    public bool Accepts { get; set; } = true;

    /// <summary>Keeps the purchase answer back until <see cref="Answer"/>.</summary>
    public bool Hold { get; set; }

    public List<string> Purchases { get; } = [];

    private Action? held;

    public void LoadProducts(IReadOnlyList<string> productIDs, Action<IReadOnlyList<StoreProduct>> loaded) =>
        loaded(productIDs.Where(Prices.ContainsKey).Select(id => new StoreProduct(id, Prices[id])).ToList());

    public void Purchase(string productID, Action<StorePurchase> answer)
    {
        Purchases.Add(productID);
        // Completes is read when the reply runs, not when the purchase starts, so a test may
        // change the outcome of a held purchase before calling Answer.
        void Reply() => answer(new StorePurchase(productID, Completes, Completes ? "receipt-" + productID : ""));
        if (Hold)
            held = Reply;
        else
            Reply();
    }

    public void Answer() => held?.Invoke();

    public void ValidateReceipt(StorePurchase purchase, Action<bool> accepted) => accepted(Accepts && purchase.receipt.Length > 0);

    public void Finish(StorePurchase purchase)
    {
        Unfinished.Remove(purchase);
        Owned.Add(purchase.productID);
    }

    public IReadOnlyList<StorePurchase> UnfinishedPurchases() => Unfinished.ToList();

    public bool IsPurchased(string productID) => Owned.Contains(productID);
}
