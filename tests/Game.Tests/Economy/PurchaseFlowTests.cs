/*
 * Drives ProductData.Buy from the tap to its completion for currency, advert and store products.
 * Buy returns whether the purchase was started, while the outcome arrives through the completion,
 * either at once on a refusal or later while the harness runs frames. Tests therefore start a
 * harness, call Buy, run until the expected number of completions has arrived and only then check
 * wallet, buy count and tracked events. Refusals that need no service skip the harness.
 */
using Game.Tests.Support;
using ServiceKits.Adverts;
using ServiceKits.Store;
using Vortane.Shared;

namespace Game.Tests.Economy;

/// <summary>Purchases against the real local service, whose token check answers over loopback.</summary>
public sealed class PurchaseFlowTests : ProductFixture
{
    /// <summary>
    /// Completions in order of arrival; their count is also what the tests wait on.
    /// </summary>
    private readonly List<(bool Success, List<DropResult> Drops)> completions = [];
    private readonly List<string> events = [];

    private void Complete(bool success, List<DropResult> drops) => completions.Add((success, drops));

    private async Task<GameHarness> StartAsync()
    {
        // The order matters: starting the harness resets the hub, so the clock is synchronised and
        // the wallet and shop record are created again afterwards. Records made earlier by the
        // fixture would no longer be the ones in use.
        var game = await GameHarness.StartAsync();
        Clock.Sync();
        CreateRecords();
        _ = UIManager.Instance;
        SendLog.OnTrack += (name, _) => events.Add(name);
        return game;
    }

    [Fact]
    public async Task A_currency_purchase_takes_the_price_then_pays_counts_and_completes()
    {
        await using var game = await StartAsync();

        Assert.True(P(1).Buy(Complete, 1, 0));
        await game.RunUntilAsync(() => completions.Count == 1);

        Assert.True(completions[0].Success);
        // One unit at the first step: 10,000 - 100 cash, and the row's 100 gold paid out.
        Assert.Equal((9_900L, 100L, 1), (Balance(VNWealth.WealthType.cash), Balance(VNWealth.WealthType.gold), P(1).buyCount));
        Assert.Contains("buy_product_1", events);
    }

    [Fact]
    public async Task A_balance_spent_while_the_token_is_checked_pays_nothing()
    {
        await using var game = await StartAsync();

        Assert.True(P(1).Buy(Complete, 1, 0));
        // Buy has already accepted the purchase against 10,000 cash. Dropping to 50 before the
        // token answer arrives shows that the balance is checked again when the price is taken.
        VNRecord.wealth!.SetWealth(VNWealth.WealthType.cash, 50);
        await game.RunUntilAsync(() => completions.Count == 1);

        Assert.False(completions[0].Success);
        Assert.Equal((50L, 0L, 0), (Balance(VNWealth.WealthType.cash), Balance(VNWealth.WealthType.gold), P(1).buyCount));
    }

    [Fact]
    public async Task A_second_tap_while_a_purchase_is_pending_is_refused_and_completes_at_once()
    {
        await using var game = await StartAsync();

        Assert.True(P(1).Buy(Complete, 1, 0));
        Assert.False(P(1).Buy(Complete, 1, 0));
        // The refused tap completes inside its own Buy call, before the first purchase does, so
        // its false is the first entry.
        Assert.Equal([false], completions.Select(c => c.Success));
        await game.RunUntilAsync(() => completions.Count == 2);

        Assert.True(completions[1].Success);
        // Only one price of 100 is gone, and the pending flag is down again for the next purchase.
        Assert.Equal(9_900L, Balance(VNWealth.WealthType.cash));
        Assert.False(P(1).isPurchasePending);
    }

    [Fact]
    public async Task A_rejected_token_ends_the_purchase_with_false_and_a_new_sign_in_can_buy_again()
    {
        await using var game = await StartAsync();
        // Only the first token check is answered with 401; later ones reach the normal answer.
        game.Service.Faults.Answer("GET", "/backend/auth/check", 401, "BadUnauthorizedException", "bad accessToken", times: 1);

        Assert.True(P(1).Buy(Complete, 1, 0));
        await game.RunUntilAsync(() => completions.Count == 1);
        Assert.False(completions[0].Success);
        // A flag left up here would make the product refuse each later purchase.
        Assert.False(P(1).isPurchasePending);

        bool? signedIn = null;
        // The rejected session cannot buy, so a fresh sign-in has to finish before the second
        // attempt.
        game.Gateway.GuestLogin((ok, _, _) => signedIn = ok);
        await game.RunUntilAsync(() => signedIn is not null);
        Assert.True(P(1).Buy(Complete, 1, 0));
        await game.RunUntilAsync(() => completions.Count == 2);

        Assert.True(completions[1].Success);
        Assert.Equal(9_900L, Balance(VNWealth.WealthType.cash));
    }

    [Fact]
    public void A_large_count_costs_its_whole_price_and_is_refused_when_short()
    {
        const int count = 42_949_673;

        // 42,949,673 × 100 is 4,294,967,300, four more than 2^32. In 32-bit arithmetic the price
        // would wrap to 4, hence the long.
        Assert.Equal(4_294_967_300L, P(1).GetPrice(count));
        Assert.False(P(1).Buy(Complete, count, 0));

        Assert.Equal([false], completions.Select(c => c.Success));
        Assert.Equal((10_000L, 0L, 0), (Balance(VNWealth.WealthType.cash), Balance(VNWealth.WealthType.gold), P(1).buyCount));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-2)]
    public void A_count_below_one_or_a_short_balance_is_refused_through_the_completion(int count)
    {
        // Ten cash is less than one unit costs, but 0 or -2 units would multiply to 0 or -200.
        // Comparing the price alone would let those through, so the count must be refused for
        // itself.
        VNRecord.wealth!.SetWealth(VNWealth.WealthType.cash, 10);

        Assert.False(P(1).Buy(Complete, count, 0));
        Assert.False(P(1).Buy(Complete, 1, 0));

        Assert.Equal([false, false], completions.Select(c => c.Success));
        Assert.Equal(10L, Balance(VNWealth.WealthType.cash));
    }

    [Fact]
    public async Task Three_units_cost_three_step_prices_pay_three_rewards_and_count_three()
    {
        await using var game = await StartAsync();
        // One earlier purchase moves the unit price to 200 + 10 = 210, and all three units are
        // charged at it.
        Shop.IncreaseBuyCount(P(1), 1);

        P(1).Buy(Complete, 3, 5);
        await game.RunUntilAsync(() => completions.Count == 1);

        // The 5 passed to Buy is paid as gold on top of the three rewards: 630 cash goes out, 305
        // gold comes in and the count rises from 1 to 4.
        Assert.Equal((10_000L - (3 * 210), 5L + (3 * 100), 4), (Balance(VNWealth.WealthType.cash), Balance(VNWealth.WealthType.gold), P(1).buyCount));
    }

    /// <summary>
    /// The cases are a watched advert, one that cannot be loaded and one closed early. In the
    /// second, watched is true only because there is no advert for the test to close.
    /// </summary>
    [Theory]
    [InlineData(AdvertSimulation.None, true, true, null, "ad_show_6_success")]
    [InlineData(AdvertSimulation.NoFill, true, false, "AD_Load_Fail", "ad_show_6_fail")]
    [InlineData(AdvertSimulation.None, false, false, "AD_Fail", "ad_show_6_fail")]
    public async Task An_advert_product_pays_once_watched_and_reports_each_failure(AdvertSimulation simulation, bool watched, bool success, string? toast, string outcome)
    {
        await using var game = await StartAsync();
        await game.ReadyAdvertsAsync(simulation);

        Assert.True(P(6).Buy(Complete, 1, 0));
        if (!watched)
        {
            // Closing needs an advert on screen, and it appears some frames after Buy returns.
            await game.RunUntilAsync(() => AdvertKit.Showing is not null);
            AdvertKit.Showing!.Close();
        }
        await game.RunUntilAsync(() => completions.Count == 1);

        Assert.Equal(success, completions[0].Success);
        Assert.Equal(success ? 500L : 0L, Balance(VNWealth.WealthType.gold));
        Assert.Equal(success ? 1 : 0, P(6).buyCount);
        Assert.Equal(toast is null ? [] : new[] { toast }, OpenWindows.Toasts);
        // The whole event list is compared, so an outcome tracked twice or an extra event fails
        // too.
        Assert.Equal(["ad_show_6", outcome], events);
        // AdvertKit keeps its state in statics, which would otherwise carry over into the next
        // test.
        AdvertKit.Reset();
    }

    [Fact]
    public async Task Without_internet_an_advert_product_shows_the_disconnect_toast()
    {
        await using var game = await StartAsync();
        await game.ReadyAdvertsAsync(AdvertSimulation.None);
        // Set only after the adverts are ready, so that the loss of connection hits the purchase
        // and not the preparation. The override is static, hence the finally.
        Application.ReachabilityOverride = NetworkReachability.NotReachable;
        try
        {
            P(6).Buy(Complete, 1, 0);
            await game.RunUntilAsync(() => completions.Count == 1);
        }
        finally
        {
            Application.ReachabilityOverride = null;
        }

        Assert.False(completions[0].Success);
        Assert.Equal(["AD_Network_Disconnect"], OpenWindows.Toasts);
    }

    private static Task<StoreKit> ConnectStoreAsync(GameHarness game) => game.ConnectStoreAsync("pack_300", 2.99m);

    [Fact]
    public async Task A_store_product_is_saved_bought_in_the_store_dialog_and_delivered_and_a_declined_one_pays_nothing()
    {
        await using var game = await StartAsync();
        var store = await ConnectStoreAsync(game);

        Assert.True(P(7).Buy(Complete, 1, 0));
        // The purchase waits for the player at this point; without the click on Confirm it would
        // not complete.
        await game.RunUntilAsync(() => store.OpenDialog is not null);
        store.OpenDialog!.Confirm.Click();
        await game.RunUntilAsync(() => completions.Count == 1);

        Assert.True(completions[0].Success);
        // The pack pays 300 cash into the wallet and takes nothing from it, since its price is
        // charged by the store.
        Assert.Equal(10_300L, Balance(VNWealth.WealthType.cash));
        Assert.Contains("inapp_purchase_pack_300", events);
        Assert.False(P(1).IsProductPurchased());

        // The dialog still opens and is confirmed, but the store reports failure: the balance
        // stays at 10,300 and the completion carries an empty drop list.
        store.NextPurchase = StoreSimulation.FailNext;
        Assert.True(P(7).Buy(Complete, 1, 0));
        await game.RunUntilAsync(() => store.OpenDialog is not null);
        store.OpenDialog!.Confirm.Click();
        await game.RunUntilAsync(() => completions.Count == 2);
        Assert.Equal((false, 10_300L), (completions[1].Success, Balance(VNWealth.WealthType.cash)));
        Assert.Empty(completions[1].Drops);
    }

    [Fact]
    public void A_store_that_cannot_start_the_purchase_is_refused_at_once()
    {
        using var host = new HeadlessHost();
        // This store has no prices, so pack_300 is not on offer. Buy has to refuse inside the call
        // instead of leaving a purchase pending.
        BillingManager.Instance!.Store = new StoreKit(new StoreKitOptions { ReceiptKey = "k", Prices = new Dictionary<string, decimal>() });

        Assert.False(P(7).Buy(Complete, 1, 0));

        Assert.Equal([false], completions.Select(c => c.Success));
    }

    [Fact]
    public void A_restored_purchase_pays_its_product_once_and_an_unknown_id_pays_nothing()
    {
        // Only the first call names a known product and reports success. The failed one and the
        // unknown id must neither pay nor throw, which leaves 300 cash and a count of 1.
        ProductData.RestorePurchase("pack_300", true, "");
        ProductData.RestorePurchase("pack_300", false, "error");
        ProductData.RestorePurchase("no_such_pack", true, "");

        Assert.Equal(10_300L, Balance(VNWealth.WealthType.cash));
        Assert.Equal(1, P(7).buyCount);
    }
}
