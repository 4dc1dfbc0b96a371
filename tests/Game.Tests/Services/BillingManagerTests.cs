using Game.Tests.Economy;
using Game.Tests.Screens.Shop;
using Game.Tests.Support;
using ServiceKits.Analytics;
using ServiceKits.Backend;
using ServiceKits.Store;
using Vortane.Shared;

namespace Game.Tests.Services;

/// <summary>Store purchases through the local store kit, with receipts checked by the real local service.</summary>
public sealed class BillingManagerTests : ProductFixture
{
    private const string Pack = "pack_300", BigPack = "pack_900";
    private readonly string storeFolder = Path.Combine(Path.GetTempPath(), "vortane-store-" + Guid.NewGuid().ToString("N"));
    private readonly List<(bool Success, string Message)> answers = [];
    private readonly List<(string Id, bool Success, string Message)> checks = [];

    public override void Dispose()
    {
        base.Dispose();
        if (Directory.Exists(storeFolder))
            Directory.Delete(storeFolder, recursive: true);
    }

    private static BillingManager Billing => BillingManager.Instance!;

    private void Answer(bool success, string message) => answers.Add((success, message));

    private void Check(string id, bool success, string message) => checks.Add((id, success, message));

    // The check as the main screen runs it: each transaction's product delivered by the product table.
    private void CheckAndRestore(string id, bool success, string message)
    {
        Check(id, success, message);
        ProductData.RestorePurchase(id, success, message);
    }

    private StoreKit NewStore(GameHarness game, string? key = null) => new(new StoreKitOptions
    {
        ReceiptKey = key ?? StoreReceiptKey.FromFolder(game.ServiceFolder),
        Folder = storeFolder,
        Prices = new Dictionary<string, decimal> { [Pack] = 2.99m, [BigPack] = 7.99m },
    });

    private async Task<(GameHarness Game, StoreKit Store)> StartAsync(string? key = null)
    {
        var game = await GameHarness.StartAsync();
        Clock.Sync();
        CreateRecords();
        var store = await ConnectAsync(game, NewStore(game, key));
        return (game, store);
    }

    private static async Task<StoreKit> ConnectAsync(GameHarness game, StoreKit store)
    {
        Billing.Store = store;
        var request = Billing.LoadStore(null);
        await game.RunUntilAsync(() => request.Completed);
        Assert.True(request.IsSuccess);
        return store;
    }

    /// <summary>The next start: a new manager over a new store of the same record.</summary>
    private async Task<StoreKit> NextStartAsync(GameHarness game)
    {
        SceneObject.DestroyImmediate(Billing.SceneObject);
        return await ConnectAsync(game, NewStore(game));
    }

    /// <summary>A further check, then the next start's check: neither finds anything to handle.</summary>
    private async Task CheckAgainAcrossARestartAsync(GameHarness game)
    {
        var handled = checks.Count;
        Billing.PurchaseCheck(CheckAndRestore);
        var next = await NextStartAsync(game);
        Billing.PurchaseCheck(CheckAndRestore);
        game.Host.Step();
        Assert.Equal(handled, checks.Count);
        Assert.Empty(next.GetTransactions());
    }

    /// <summary>Starts a purchase of the product through the product table and waits for the store's dialog.</summary>
    private static async Task OpenDialogAsync(GameHarness game, StoreKit store, ProductData product, List<bool> bought)
    {
        Assert.True(product.Buy((ok, _) => bought.Add(ok), 1, 0));
        await RunUntilAsync(game, () => store.OpenDialog is not null);
    }

    // Buys the pack, answers the store's dialog and waits for the purchase's answer.
    private async Task BuyAsync(GameHarness game, Action answerDialog)
    {
        Billing.BuyItem(Pack, Answer);
        answerDialog();
        await RunUntilAsync(game, () => answers.Count == 1);
    }

    /// <summary>Frames of a quarter second, so the receipt retries' pauses pass in a few frames.</summary>
    private static async Task RunUntilAsync(GameHarness game, Func<bool> done)
    {
        for (var frame = 0; frame < 200 && !done(); frame++)
        {
            await game.Kit.WhenSettledAsync();
            game.Host.Step(0.25f);
        }
        Assert.True(done(), "the purchase did not end");
    }

    [Fact]
    public async Task The_programs_store_and_its_embedded_service_share_the_data_folders_own_receipt_key()
    {
        var game = await GameHarness.StartAsync();
        await using var _ = game;
        await using var service = await Server.Hosting.ServiceConnection.OpenAsync([], Storage.DataFolder, Microsoft.Extensions.Logging.Abstractions.NullLoggerProvider.Instance, _ => null);

        var key = BillingManager.StoreOptions(null).ReceiptKey;

        Assert.True(service.IsEmbedded);
        Assert.Equal(StoreReceiptKey.FromFolder(Storage.DataFolder), key);
        Assert.NotEqual(StoreReceiptKey.FromFolder(game.ServiceFolder), key);
    }

    [Fact]
    public async Task A_confirmed_purchase_is_accepted_by_the_service_its_transaction_finished_and_its_receipt_refused_to_another_player()
    {
        var (game, store) = await StartAsync();
        await using var _ = game;

        Billing.BuyItem(Pack, Answer);
        Assert.True(Loading.IsContain(BillingManager.LoadingKey));
        Assert.Equal("USD 2.99", BillingManager.GetProduct(Pack)!.LocalizedPrice);
        Assert.Empty(store.GetTransactions());
        store.OpenDialog!.Confirm.Click();
        var purchased = Assert.Single(store.GetTransactions());
        await RunUntilAsync(game, () => answers.Count == 1);

        Assert.Equal([(true, "")], answers);
        Assert.Empty(store.GetTransactions());
        Assert.False(Loading.IsContain(BillingManager.LoadingKey));
        Assert.Equal((true, 200), await ReplayAsync(game, purchased));

        game.Kit.DeleteGuestInfo();
        Assert.True((await game.CallAsync(game.Kit.GuestLogin)).IsSuccess());
        Assert.Equal((false, 409), await ReplayAsync(game, purchased));
    }

    private static async Task<(bool, int)> ReplayAsync(GameHarness game, StoreTransaction transaction)
    {
        (bool, int)? replay = null;
        game.Gateway.SendReceipt(transaction.ProductId, transaction.Receipt, transaction.TransactionId, transaction.RawData, (ok, code) => replay = (ok, code));
        await game.RunUntilAsync(() => replay is not null);
        return replay!.Value;
    }

    [Fact]
    public async Task A_receipt_the_service_cannot_verify_finishes_the_transaction_and_delivers_nothing()
    {
        var (game, store) = await StartAsync(key: "a key the service does not know");
        await using var _ = game;

        await BuyAsync(game, () => store.OpenDialog!.Confirm.Click());

        Assert.Equal([(false, "")], answers);
        Assert.Empty(store.GetTransactions());
    }

    [Theory]
    [InlineData(StoreSimulation.FailNext, true)]
    [InlineData(StoreSimulation.None, false)]
    public async Task A_failed_or_cancelled_purchase_answers_error_and_the_next_check_finishes_it(StoreSimulation simulation, bool confirm)
    {
        var (game, store) = await StartAsync();
        await using var _ = game;
        store.NextPurchase = simulation;

        await BuyAsync(game, () => (confirm ? store.OpenDialog!.Confirm : store.OpenDialog!.Cancel).Click());
        Assert.Equal([(false, BillingManager.ErrorMessage)], answers);
        Assert.False(Loading.IsContain(BillingManager.LoadingKey));
        Assert.Equal(TransactionState.Failed, Assert.Single(store.GetTransactions()).State);

        Billing.PurchaseCheck(Check);

        Assert.Equal([(Pack, false, BillingManager.ErrorMessage)], checks);
        Assert.Empty(store.GetTransactions());
    }

    [Theory]
    [InlineData(Key.Escape, false)]
    [InlineData(Key.Enter, true)]
    public async Task Escape_on_the_confirmation_cancels_the_purchase_and_Enter_buys(Key key, bool bought)
    {
        var (game, store) = await StartAsync();
        await using var _ = game;

        await BuyAsync(game, () => game.Host.TapKey(key));

        Assert.Null(store.OpenDialog);
        Assert.Equal([bought ? (true, "") : (false, BillingManager.ErrorMessage)], answers);
        Assert.False(Loading.IsContain(BillingManager.LoadingKey));
        // No purchase is marked as waiting any more: the next one may start.
        Assert.True(Billing.CanBuy(Pack));
        if (!bought)
            Assert.Equal(StoreKit.CancelledError, Assert.Single(store.GetTransactions()).Error);
    }

    [Fact]
    public async Task A_deferred_purchase_lets_go_of_the_buyer_and_is_delivered_by_a_later_check_once_approved()
    {
        var (game, store) = await StartAsync();
        await using var _ = game;
        store.NextPurchase = StoreSimulation.DeferNext;

        await BuyAsync(game, () => store.OpenDialog!.Confirm.Click());
        Assert.Equal([(false, "deferred")], answers);
        Assert.False(Loading.IsContain(BillingManager.LoadingKey));
        Billing.PurchaseCheck(Check);
        Assert.Empty(checks);

        store.ApproveDeferred();
        game.Host.Step();
        Billing.PurchaseCheck(Check);
        Billing.PurchaseCheck(Check);
        await RunUntilAsync(game, () => checks.Count == 1);

        Assert.Equal([(Pack, true, "")], checks);
        Assert.Empty(store.GetTransactions());
        Assert.Single(answers);
    }

    [Fact]
    public async Task A_receipt_check_is_tried_three_times_two_seconds_apart_and_then_left_for_the_next_start()
    {
        var (game, store) = await StartAsync();
        await using var _ = game;
        game.Service.Faults.Answer("POST", "/backend/receipts", 500, "InternalServerError", "down", times: 3);

        Billing.BuyItem(Pack, Answer);
        store.OpenDialog!.Confirm.Click();
        var started = Time.UnscaledTime;
        await RunUntilAsync(game, () => answers.Count == 1);

        Assert.Equal([(false, "500")], answers);
        Assert.InRange(Time.UnscaledTime - started, 2 * BillingManager.ReceiptRetrySeconds, (2 * BillingManager.ReceiptRetrySeconds) + 2);
        Assert.Single(store.GetTransactions());

        // The next start: a new store over the same record, a new manager; the check delivers the purchase.
        var next = await NextStartAsync(game);
        Billing.PurchaseCheck(CheckAndRestore);
        await RunUntilAsync(game, () => checks.Count == 1);

        Assert.Equal([(Pack, true, "")], checks);
        Assert.Empty(next.GetTransactions());
        Assert.Equal(10_300L, Balance(VNWealth.WealthType.cash));
    }

    [Fact]
    public async Task A_receipt_check_that_fails_once_succeeds_on_the_next_attempt()
    {
        var (game, store) = await StartAsync();
        await using var _ = game;
        game.Service.Faults.Answer("POST", "/backend/receipts", 503, "ServiceUnavailable", "busy", times: 1);

        await BuyAsync(game, () => store.OpenDialog!.Confirm.Click());

        Assert.Equal([(true, "")], answers);
        Assert.Empty(store.GetTransactions());
    }

    [Fact]
    public async Task A_purchase_that_cannot_start_never_answers_and_a_second_catalogue_load_answers_at_once()
    {
        var (game, store) = await StartAsync();
        await using var _ = game;

        Billing.BuyItem("unknown_pack", Answer);
        Assert.False(Loading.IsContain(BillingManager.LoadingKey));
        Billing.BuyItem(Pack, Answer);
        Billing.BuyItem(Pack, Answer);
        Billing.PurchaseCheck(Check);
        var again = Billing.LoadStore(null);

        Assert.True(again.Completed);
        Assert.True(again.IsSuccess);
        Assert.True(store.OpenDialog!.IsOpen);
        Assert.Empty(answers);
        Assert.Empty(checks);
    }

    [Fact]
    public async Task A_transaction_event_while_no_purchase_waits_is_left_to_the_purchase_check()
    {
        var (game, store) = await StartAsync();
        await using var _ = game;
        store.NextPurchase = StoreSimulation.DeferNext;
        await BuyAsync(game, () => store.OpenDialog!.Confirm.Click());

        store.ApproveDeferred();
        var until = Time.FrameCount + 20;
        await RunUntilAsync(game, () => Time.FrameCount > until);

        Assert.Equal(TransactionState.Purchased, Assert.Single(store.GetTransactions()).State);
        Assert.Single(answers);
    }

    /// <summary>
    /// The store pack is bought and deferred; its payment is approved while the big pack's purchase
    /// waits in the store's dialog, and the big pack is then bought. Answers the pack's transaction.
    /// </summary>
    private async Task<StoreTransaction> ApproveDuringAnotherPurchaseAsync(GameHarness game, StoreKit store)
    {
        WindowCatalogue.Register();
        _ = UIManager.Instance;
        var bought = new List<bool>();
        store.NextPurchase = StoreSimulation.DeferNext;
        await OpenDialogAsync(game, store, P(7), bought);
        store.OpenDialog!.Confirm.Click();
        await RunUntilAsync(game, () => bought.Count == 1);

        await OpenDialogAsync(game, store, P(12), bought);
        var approved = false;
        store.TransactionsChanged += list => approved |= list.Any(t => t.ProductId == Pack);
        store.ApproveDeferred();
        await RunUntilAsync(game, () => approved);
        store.OpenDialog!.Confirm.Click();
        await RunUntilAsync(game, () => bought.Count == 2);

        Assert.Equal([false, true], bought);
        Assert.Equal((10_900L, 0, 1), (Balance(VNWealth.WealthType.cash), P(7).buyCount, P(12).buyCount));
        var waiting = Assert.Single(store.GetTransactions());
        Assert.Equal((Pack, TransactionState.Purchased), (waiting.ProductId, waiting.State));
        return waiting;
    }

    [Fact]
    public async Task A_payment_approved_during_another_purchase_is_paid_once_by_the_next_check_and_shows_its_rewards()
    {
        var (game, store) = await StartAsync();
        await using var _ = game;
        await ApproveDuringAnotherPurchaseAsync(game, store);

        Billing.PurchaseCheck(CheckAndRestore);
        await RunUntilAsync(game, () => checks.Count == 1);

        Assert.Equal([(Pack, true, "")], checks);
        Assert.Equal((11_200L, 1, 1), (Balance(VNWealth.WealthType.cash), P(7).buyCount, P(12).buyCount));
        Assert.Equal(ProductDisplay.RewardText(P(7), 1), ShopFixture.Message());
        Assert.Empty(store.GetTransactions());

        // Neither a later check nor the next start pays it again.
        await CheckAgainAcrossARestartAsync(game);
        Assert.Equal(11_200L, Balance(VNWealth.WealthType.cash));
    }

    [Fact]
    public async Task A_late_payment_whose_receipt_cannot_be_checked_stays_unfinished_and_unpaid_until_a_check_succeeds()
    {
        var (game, store) = await StartAsync();
        await using var _ = game;
        var waiting = await ApproveDuringAnotherPurchaseAsync(game, store);
        game.Service.Faults.Answer("POST", "/backend/receipts", 500, "InternalServerError", "down", times: BillingManager.ReceiptAttempts);

        Billing.PurchaseCheck(CheckAndRestore);
        await RunUntilAsync(game, () => checks.Count == 1);

        Assert.Equal([(Pack, false, "500")], checks);
        Assert.Equal([waiting], store.GetTransactions());
        Assert.Equal((10_900L, 0), (Balance(VNWealth.WealthType.cash), P(7).buyCount));
        Assert.Null(ShopFixture.Message());

        Billing.PurchaseCheck(CheckAndRestore);
        await RunUntilAsync(game, () => checks.Count == 2);

        Assert.Equal((Pack, true, ""), checks[1]);
        Assert.Equal((11_200L, 1), (Balance(VNWealth.WealthType.cash), P(7).buyCount));
        Assert.Empty(store.GetTransactions());
    }

    [Fact]
    public async Task Two_payments_approved_while_the_same_pack_is_bought_again_are_each_paid_once_with_the_purchase()
    {
        var (game, store) = await StartAsync();
        await using var running = game;
        WindowCatalogue.Register();
        _ = UIManager.Instance;
        var bought = new List<bool>();
        for (var asked = 1; asked <= 2; asked++)
        {
            store.NextPurchase = StoreSimulation.DeferNext;
            await OpenDialogAsync(game, store, P(7), bought);
            store.OpenDialog!.Confirm.Click();
            await RunUntilAsync(game, () => bought.Count == asked);
        }

        await OpenDialogAsync(game, store, P(7), bought);
        store.ApproveDeferred();
        store.OpenDialog!.Confirm.Click();
        await RunUntilAsync(game, () => bought.Count == 3);
        await RunUntilAsync(game, () => !Billing.IsPurchaseWaiting);

        Assert.Equal([false, false, true], bought);
        Assert.Equal((10_300L, 1), (Balance(VNWealth.WealthType.cash), P(7).buyCount));
        Assert.Equal(2, store.GetTransactions().Count);

        Billing.PurchaseCheck(CheckAndRestore);
        await RunUntilAsync(game, () => checks.Count == 2);
        Assert.Equal([(Pack, true, ""), (Pack, true, "")], checks);
        Assert.Empty(store.GetTransactions());

        // Neither a further check nor the next start pays any of them again.
        await CheckAgainAcrossARestartAsync(game);
        Assert.Equal((10_900L, 3), (Balance(VNWealth.WealthType.cash), P(7).buyCount));
        Assert.Equal(3, Shop.paidTransactions.Count);
    }

    [Fact]
    public async Task A_receipt_the_service_accepted_before_its_answer_was_lost_is_paid_once_and_finished()
    {
        var (game, store) = await StartAsync();
        await using var _ = game;
        var bought = new List<bool>();
        await OpenDialogAsync(game, store, P(7), bought);
        store.OpenDialog!.Confirm.Click();
        // The service takes the receipt first, as an earlier attempt whose answer never came back.
        var purchased = Assert.Single(store.GetTransactions());
        BackendReply? earlier = null;
        game.Kit.ValidateStoreReceipt(Pack, purchased.Receipt, purchased.RawData, false, reply => earlier = reply);
        await RunUntilAsync(game, () => bought.Count == 1 && earlier is not null);

        Assert.True(earlier!.IsSuccess());
        Assert.Equal([true], bought);
        Assert.Equal(10_300L, Balance(VNWealth.WealthType.cash));
        Assert.Empty(store.GetTransactions());
        Assert.True(Shop.IsPaidTransaction(purchased.TransactionId));
    }

    [Fact]
    public async Task An_accepted_receipt_whose_payment_was_saved_but_not_finished_is_finished_without_a_second_payment()
    {
        var (game, store) = await StartAsync();
        await using var _ = game;
        var ledger = Path.Combine(storeFolder, "store-kit.json");
        var bought = new List<bool>();
        await OpenDialogAsync(game, store, P(7), bought);
        store.OpenDialog!.Confirm.Click();
        var unfinished = File.ReadAllText(ledger);
        await RunUntilAsync(game, () => bought.Count == 1 && store.GetTransactions().Count == 0);
        Assert.Equal((10_300L, 1), (Balance(VNWealth.WealthType.cash), Shop.paidTransactions.Count));

        // The next start over the store as a stop between the save and the finish leaves it.
        File.WriteAllText(ledger, unfinished);
        var next = await NextStartAsync(game);
        Assert.Single(next.GetTransactions());
        Billing.PurchaseCheck(CheckAndRestore);
        await RunUntilAsync(game, () => checks.Count == 1);
        Billing.PurchaseCheck(CheckAndRestore);
        game.Host.Step();

        Assert.Equal([(Pack, false, BillingManager.AlreadyPaid)], checks);
        Assert.Empty(next.GetTransactions());
        Assert.Equal(10_300L, Balance(VNWealth.WealthType.cash));
    }

    [Fact]
    public async Task An_accepted_receipt_reports_its_revenue_once_to_the_service()
    {
        var (game, store) = await StartAsync();
        await using var _ = game;
        using var analytics = new AnalyticsKit(new AnalyticsKitOptions { ServiceAddress = new Uri(game.Service.Address), Installation = Application.DeviceId, AccessToken = () => game.Kit.AccessToken });
        Quorrel.Client = new AttributionKit(analytics);
        var quorrel = new SceneObject("Quorrel").AddComponent<Quorrel>();
        quorrel.mmpAppToken = "app";
        QuorrelManager.Instance!.quorrel = quorrel;
        game.Host.Step();
        StoreTransaction? purchased = null;

        await BuyAsync(game, () =>
        {
            store.OpenDialog!.Confirm.Click();
            purchased = store.GetTransactions().Single();
        });
        // A repeat of the accepted receipt is accepted again and reports nothing more.
        Assert.Equal((true, 200), await ReplayAsync(game, purchased!));

        await analytics.WhenSettledAsync();
        var events = ServiceEvents.Read(game.Folder, AnalyticsKit.AttributionSource);
        Assert.Equal(["in_app_purchase", "mobile_purchase"], events.Select(e => e.Name));
        var purchase = events[0].Parameters;
        Assert.Equal(("unknown", "USD", "2.99", "0"), (purchase["store_type"], purchase["currency"], purchase["revenue"], purchase["is_test_purchase"]));
        Assert.Equal((purchased!.TransactionId, Pack, "Store pack"), (purchase["transaction_id"], purchase["item_id"], purchase["item_name"]));
        Assert.Equal("token=" + purchased.Receipt, purchase["customParams"]);
        Quorrel.Reset();
    }

    [Fact]
    public async Task A_deferred_purchase_from_the_buy_popup_tells_it_waits_for_approval_without_a_failure()
    {
        var (game, store) = await StartAsync();
        await using var _ = game;
        WindowCatalogue.Register();
        SoundManager.Reset();
        SoundBank.RegisterAll();
        var popup = UIManager.Instance!.SpawnUIScreen(UIManager.UIWindowType.BuyPopup, true, [P(7)])!.GetComponent<BuyPopup>()!;
        store.NextPurchase = StoreSimulation.DeferNext;

        popup.OnClickBuyBtn();
        await RunUntilAsync(game, () => store.OpenDialog is not null);
        store.OpenDialog!.Confirm.Click();
        await RunUntilAsync(game, () => !P(7).isPurchasePending);

        Assert.Equal(UIText.Term(TokenCheck.WaitingApprovalTerm), OpenWindows.TopMessage);
        Assert.Single(OpenWindows.Stack, w => w.GetComponent<OKPopup>() is not null);
        Assert.Empty(OpenWindows.Toasts);
        Assert.NotNull(SoundManager.instance!.PlaySound("btn_fail"));
        Assert.Equal(10_000L, Balance(VNWealth.WealthType.cash));
    }
}
