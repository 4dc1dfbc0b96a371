/*
 * Checks how BillingManager turns the results of a store into answers for its callers, with
 * ScriptedStore standing in for the platform's store. Billing connects the two and loads a
 * catalogue of two ids, one of which has no price in the store. The tests set the store's flags,
 * start a purchase or a check, and record the callbacks. The host is created before a test asks
 * for the manager, and Dispose resets the static loading and reachability state.
 */
using Engine;
using Game.Tests.Support;
using Vortane;
using Vortane.QX;

namespace Game.Tests.Economy;

public sealed class PlatformServiceTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose()
    {
        Application.ReachabilityOverride = null;
        Loading.Reset();
        host.Dispose();
    }

    private static (BillingManager, ScriptedStore) Billing()
    {
        var store = new ScriptedStore();
        store.Prices["gem_pack"] = "$0.99";
        var manager = BillingManager.Instance!;
        manager.Store = store;
        manager.LoadCatalogue(["gem_pack", "unknown_pack"]);
        return (manager, store);
    }

    /// <summary>
    /// A rejected receipt and a failed store purchase both answer false, but only the store failure
    /// carries the message "error".
    /// </summary>
    [Theory]
    [InlineData(true, true, true, "")]
    [InlineData(true, false, false, "")]
    [InlineData(false, true, false, "error")]
    public void A_store_purchase_answers_after_the_receipt_check(bool completes, bool accepts, bool success, string message)
    {
        var (manager, store) = Billing();
        store.Completes = completes;
        store.Accepts = accepts;
        (bool, string)? answer = null;

        manager.BuyItem("gem_pack", (s, m) => answer = (s, m));

        Assert.Equal((success, message), answer);
        Assert.Equal(success, manager.IsProductPurchased("gem_pack"));
        Assert.Equal("$0.99", manager.GetProduct("gem_pack")!.LocalizedPrice);
        Assert.False(Loading.isEnable);
    }

    [Fact]
    public void A_purchase_that_cannot_start_never_answers()
    {
        var unloaded = BillingManager.Instance!;
        var answers = 0;
        unloaded.BuyItem("gem_pack", (_, _) => answers++);
        var (manager, store) = Billing();
        // Holds the store's result back, so the first purchase is still pending, with its loading
        // key set, when the second one for the same id is tried and dropped.
        store.Hold = true;

        manager.BuyItem("unknown_pack", (_, _) => answers++);
        manager.BuyItem("gem_pack", (_, _) => answers++);
        Assert.True(Loading.IsContain(BillingManager.LoadingKey));
        manager.BuyItem("gem_pack", (_, _) => answers++);
        store.Answer();

        // Of four calls, the one before the catalogue was loaded, the one for the unpriced id and
        // the repeated one stay silent. The held purchase answers once the store does.
        Assert.Equal(1, answers);
        Assert.Equal(["gem_pack"], store.Purchases);
    }

    [Fact]
    public void The_purchase_check_answers_once_per_unfinished_purchase()
    {
        var (manager, store) = Billing();
        store.Unfinished.Add(new StorePurchase("gem_pack", true, "r1"));
        store.Unfinished.Add(new StorePurchase("gem_pack", false, ""));
        var answers = new List<(string, bool, string)>();

        manager.PurchaseCheck((id, ok, m) => answers.Add((id, ok, m)));
        // The first check settles and removes both entries, so this second one finds nothing and
        // adds no answers.
        manager.PurchaseCheck((id, ok, m) => answers.Add((id, ok, m)));

        Assert.Equal([("gem_pack", true, ""), ("gem_pack", false, "error")], answers);
        Assert.Empty(store.Unfinished);
    }
}
