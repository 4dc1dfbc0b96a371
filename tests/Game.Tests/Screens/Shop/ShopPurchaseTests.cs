/*
 * Buys an advert card and a store card through the running local service and checks what the
 * player is left with: cash, buy count, toast, message and stored receipts. The constructor writes
 * and loads the tables, StartAsync brings up the game with empty records, and Card builds the
 * widget that a test clicks. After the click a test steps the game until the product's pending
 * flag falls, and only then reads the outcome. The records and tables are static, so StartAsync
 * has to run before Card or Cash is used, and Dispose clears the records again.
 */
using Game.Tests.Support;
using Game.Tests.Tables;
using ServiceKits.Adverts;
using ServiceKits.Store;
using Vortane.Shared;

namespace Game.Tests.Screens.Shop;

/// <summary>Cards of the authored shop bought against the real local service, the advert kit and the store kit.</summary>
public sealed class ShopPurchaseTests : TableFixture
{
    private const int AdvertCash = 31;
    private const int StoreCash = 10;

    private readonly GameClock clock = new(new DateTime(2026, 3, 1, 12, 0, 0, DateTimeKind.Utc));

    public ShopPurchaseTests()
    {
        clock.Sync();
        // The tables have to be written before the three loads below.
        WriteContentTables();
        ItemTable.LoadTable();
        DropTable.LoadTable();
        // Cleared first so that the load starts from an empty product table, whatever ran before
        // in this process.
        ProductTable.Clear();
        ProductTable.LoadTable();
    }

    public override void Dispose()
    {
        // Static records outlive the test instance, so they are dropped here and the next test
        // cannot read this one's cash.
        VNRecord.wealth = null;
        VNRecord.shopRecord = null;
        clock.Dispose();
        base.Dispose();
    }

    private async Task<GameHarness> StartAsync()
    {
        var game = await GameHarness.StartAsync();
        clock.Sync();
        VNRecord.wealth = new VNWealth();
        VNRecord.shopRecord = new ShopRecord(ShopRecord.RecordKey);
        // Read only for the effect of the getter; Card later parents its row to this instance.
        _ = UIManager.Instance;
        WindowCatalogue.Register();
        return game;
    }

    /// <summary>
    /// Builds a whole campaign row but fills only the first of its six places, so the card under
    /// test is items[0].
    /// </summary>
    private static ProductListItem Card(int productID)
    {
        var row = Resources.Instantiate(ProductListLayout.CampRowTemplate, UIManager.Instance!.Transform)!.GetComponent<ProductListItems>()!;
        row.SceneObject.SetActive(true);
        row.SetData(new ProductListData([ProductTable.GetProductData(productID), null, null, null, null, null]));
        row.setLoad();
        return row.items[0];
    }

    private static long Cash => VNRecord.wealth!.GetWealth(VNWealth.WealthType.cash);

    /// <summary>
    /// Gives null when no message popup is found, which is how the tests state that nothing was
    /// announced.
    /// </summary>
    private static string? Message() => SceneObject.FindFirstObjectOfType<TextMessagePopup>()?.nameLabel?.Text;

    /// <summary>
    /// The first case watches to the end and earns 50. With NoFill no advert comes up, so watch
    /// stays true merely to skip the closing step. The last case closes a running advert early.
    /// </summary>
    [Theory]
    [InlineData(AdvertSimulation.None, true, 50, null)]
    [InlineData(AdvertSimulation.NoFill, true, 0, "AD_Load_Fail")]
    [InlineData(AdvertSimulation.None, false, 0, "AD_Fail")]
    public async Task An_advert_card_pays_once_the_advert_is_watched_and_grants_nothing_on_each_failure(AdvertSimulation simulation, bool watch, long cash, string? toast)
    {
        await using var game = await StartAsync();
        await game.ReadyAdvertsAsync(simulation);
        var product = ProductTable.GetProductData(AdvertCash)!;
        var card = Card(AdvertCash);
        Assert.True(card.adObj!.ActiveSelf);

        card.OnClickBuyBtn();
        if (!watch)
        {
            // Showing is null until the advert is up, so closing has to wait for it.
            await game.RunUntilAsync(() => AdvertKit.Showing is not null);
            AdvertKit.Showing!.Close();
        }
        // The pending flag falls on success and on failure alike, so it marks the end of the
        // purchase without telling the result.
        await game.RunUntilAsync(() => !product.isPurchasePending);
        game.Host.Step();

        // A payout of 50 expects (50, 1); a failure expects (0, 0), so a failed advert must not
        // use up a purchase either.
        Assert.Equal((cash, cash > 0 ? 1 : 0), (Cash, product.buyCount));
        Assert.Equal(toast is null ? [] : new[] { toast }, OpenWindows.Toasts);
        Assert.Equal(cash > 0 ? product.GetMessage(0, 1, 0) : null, Message());
    }

    [Fact]
    public async Task A_store_card_is_bought_in_the_store_dialog_the_service_accepts_its_receipt_once_and_it_pays_once()
    {
        await using var game = await StartAsync();
        // The store is connected before the card is built, because the card's price label is
        // compared with the store price straight away.
        var store = await game.ConnectStoreAsync("cash_100", 0.99m);
        var product = ProductTable.GetProductData(StoreCash)!;
        var card = Card(StoreCash);
        Assert.Equal(ProductDisplay.StorePrice(product), card.localizedPriceLabel!.Text);
        Assert.False(card.priceUI!.SceneObject.ActiveSelf);

        card.OnClickBuyBtn();
        await game.RunUntilAsync(() => store.OpenDialog is not null);
        store.OpenDialog!.Confirm.Click();
        await game.RunUntilAsync(() => !product.isPurchasePending);
        game.Host.Step();

        Assert.Equal((100L, 1), (Cash, product.buyCount));
        Assert.Equal(product.GetMessage(0, 1, 0), Message());
        Assert.Equal(1, AcceptedReceipts(game, "cash_100"));
    }

    [Fact]
    public async Task A_store_purchase_declined_in_the_dialog_grants_nothing()
    {
        await using var game = await StartAsync();
        var store = await game.ConnectStoreAsync("cash_100", 0.99m);
        var product = ProductTable.GetProductData(StoreCash)!;

        Card(StoreCash).OnClickBuyBtn();
        await game.RunUntilAsync(() => store.OpenDialog is not null);
        store.OpenDialog!.Cancel.Click();
        await game.RunUntilAsync(() => !product.isPurchasePending);

        // Cash, count and receipts are checked separately, since a cancelled dialog must leave no
        // trace in the game or in the service.
        Assert.Equal((0L, 0), (Cash, product.buyCount));
        Assert.Equal(0, AcceptedReceipts(game, "cash_100"));
        Assert.Null(Message());
    }

    /// <summary>
    /// Asks the service's own database rather than the game, over a read-only connection. COUNT(*)
    /// yields one row even when nothing matches, so the result is 0 and not null.
    /// </summary>
    private static long AcceptedReceipts(GameHarness game, string productID)
    {
        using var connection = ServiceDatabase.OpenReadOnly(game.Folder);
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT COUNT(*) FROM store_receipts WHERE product_id = $id;";
        command.Parameters.AddWithValue("$id", productID);
        return (long)command.ExecuteScalar()!;
    }
}
