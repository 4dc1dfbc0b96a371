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

    [Theory]
    [InlineData(true, true, true, true, 0)]
    [InlineData(false, true, true, true, 0)]
    [InlineData(false, false, true, false, 1)]
    [InlineData(true, true, false, false, 2)]
    public void A_rewarded_advert_answers_by_what_happened(bool loaded, bool loads, bool watched, bool success, int code)
    {
        var manager = ADManager.Instance!;
        manager.Network = new ScriptedAdNetwork { IsLoaded = loaded, LoadSucceeds = loads, Watched = watched };
        (bool, int)? answer = null;

        manager.ShowRewardAD((s, c) => answer = (s, c));

        Assert.Equal((success, code), answer);
        Assert.False(manager.isShowing);
    }

    [Fact]
    public void Without_internet_or_while_one_shows_an_advert_is_refused()
    {
        var manager = ADManager.Instance!;
        var network = new ScriptedAdNetwork { HoldShow = true };
        manager.Network = network;
        var answers = new List<(bool, int)>();

        manager.ShowRewardAD((s, c) => answers.Add((s, c)));
        manager.ShowRewardAD((s, c) => answers.Add((s, c)));
        network.Finish();
        Application.ReachabilityOverride = NetworkReachability.NotReachable;
        manager.ShowRewardAD((s, c) => answers.Add((s, c)));

        Assert.Equal([(false, -1), (true, 0), (false, 3)], answers);
        Assert.Equal(1, network.Shows);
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
        store.Hold = true;

        manager.BuyItem("unknown_pack", (_, _) => answers++);
        manager.BuyItem("gem_pack", (_, _) => answers++);
        Assert.True(Loading.IsContain(BillingManager.LoadingKey));
        manager.BuyItem("gem_pack", (_, _) => answers++);
        store.Answer();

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
        manager.PurchaseCheck((id, ok, m) => answers.Add((id, ok, m)));

        Assert.Equal([("gem_pack", true, ""), ("gem_pack", false, "error")], answers);
        Assert.Empty(store.Unfinished);
    }
}
