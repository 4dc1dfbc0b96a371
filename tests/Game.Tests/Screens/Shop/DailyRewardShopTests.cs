/*
 * Takes pass cards through their life: off with a price, bought, accepted each day, and off again
 * after the last pack. The constructor writes and loads the static tables, CreateRecords fills the
 * static VNRecord fields the cards read, and Dispose clears both so nothing leaks into another
 * test. Most tests reach the cards through OpenShop, which runs the main window on a headless
 * host. The purchase test instead starts a game harness and creates the shop from its template,
 * because buying finishes asynchronously.
 */
using Game.Tests.Support;
using Game.Tests.Tables;
using W = Vortane.QX.UIManager.UIWindowType;

namespace Game.Tests.Screens.Shop;

/// <summary>The daily-reward shop over the authored pass products: 42 sells the 7-day pass 803 for 300 cash.</summary>
public sealed class DailyRewardShopTests : TableFixture
{
    private const int CashPass = 42;
    private const int StorePass = 40;

    private readonly GameClock clock = new(new DateTime(2026, 3, 1, 12, 0, 0, DateTimeKind.Utc));
    /// <summary>
    /// Stays null in tests that never open the shop through the main window, so Dispose has to
    /// allow for that.
    /// </summary>
    private HeadlessHost? host;

    public DailyRewardShopTests()
    {
        clock.Sync();
        WriteContentTables();
        ItemTable.LoadTable();
        DropTable.LoadTable();
        // The table is static, so it is emptied before loading to keep products of an earlier test
        // out of the exact lists compared below.
        ProductTable.Clear();
        ProductTable.LoadTable();
        DailyRewardTable.LoadTable();
    }

    public override void Dispose()
    {
        host?.Dispose();
        ClearRecords();
        DailyRewardTable.datas.Clear();
        clock.Dispose();
        base.Dispose();
    }

    private static void CreateRecords()
    {
        VNRecord.wealth = new VNWealth();
        // Enough for one pass at 300, which leaves the 700 that the purchase test expects.
        VNRecord.wealth.SetWealth(VNWealth.WealthType.cash, 1_000);
        VNRecord.shopRecord = new ShopRecord(ShopRecord.RecordKey);
        VNRecord.dailyRewardRecord = new DailyRewardRecord(DailyRewardRecord.RecordKey);
    }

    private static void ClearRecords()
    {
        VNRecord.wealth = null;
        VNRecord.shopRecord = null;
        VNRecord.dailyRewardRecord = null;
    }

    private DailyRewardShop OpenShop()
    {
        // A second call within one test would keep the running host but replace the records.
        host ??= new HeadlessHost(1136, 640);
        // The windows are registered and the records filled before the main window is spawned,
        // since it and its screens depend on them.
        WindowCatalogue.Register();
        CreateRecords();
        var main = UIManager.Instance!.SpawnUIScreen(W.MainUI, true)!.GetComponent<MainUI>()!;
        host.Step();
        main.ChangeType(ScreenType.DailyRewardShop);
        // Gives the screen change time to finish; currentScreen is read only afterwards.
        host.RunFor(0.7f);
        return Assert.IsType<DailyRewardShop>(main.currentScreen);
    }

    /// <summary>
    /// Single makes a missing card or a second card for the same product fail the test at once.
    /// </summary>
    private static DailyRewardUI Card(DailyRewardShop shop, int product) =>
        shop.parts.OfType<DailyRewardUI>().Single(c => c.productID == product);

    private static DailyRewardInfo Pass(int id) => VNRecord.dailyRewardRecord!.GetDailyReward(id)!;

    private static long Balance(VNWealth.WealthType type) => VNRecord.wealth!.GetWealth(type);

    [Fact]
    public void Every_pass_product_names_a_pass_of_the_table_and_the_shop_shows_each_one()
    {
        var passProducts = ProductTable.products.Values.Where(p => p.ContainReward(RewardType.dailyReward)).ToList();

        Assert.All(passProducts, p => Assert.NotNull(DailyRewardTable.GetData(p.GetRewardData(RewardType.dailyReward)!.rewardID)));
        // Both sides are sorted, so the layout may list the products in its own order but may not
        // miss, add or repeat one.
        Assert.Equal(passProducts.Select(p => p.id).Order(), DailyRewardShopLayout.Products.Order());
    }

    [Fact]
    public void An_off_card_shows_both_packs_the_description_and_the_own_price_without_a_store_entry()
    {
        var shop = OpenShop();
        var card = Card(shop, CashPass);
        var store = Card(shop, StorePass);

        Assert.True(card.disableObj!.ActiveSelf);
        Assert.False(card.enableObj!.ActiveSelf);
        Assert.Equal(UIText.Term(DailyRewardUI.DisableTerm), card.remainTime!.Text);
        Assert.Equal(ProductTable.GetProductData(CashPass)!.desc, card.descLabel!.Text);
        Assert.Equal("300", card.btnLabel!.Text);
        Assert.True(card.priceIcon!.SceneObject.ActiveSelf);
        Assert.Equal(ShellArt.IconOr(VNWealth.WELTH_ICON[VNWealth.WealthType.cash]), card.priceIcon.SpriteName);
        // The currency icon must sit to the left of the price number.
        Assert.True(card.priceIcon.Transform.LocalPosition.X < card.btnLabel.Transform.LocalPosition.X);
        Assert.Equal(ShellArt.NeonFrame, card.btnFrame!.SpriteName);
        Assert.Equal(RewardType.gold, card.disable_reward!.reward!.rewardType);
        Assert.Equal(RewardType.lightStone, card.disable_dailyReward!.reward!.rewardType);
        // No store is connected here: the store pass shows its own price number.
        Assert.Equal(ProductTable.GetProductData(StorePass)!.GetPrice(1).ToString(System.Globalization.CultureInfo.InvariantCulture), store.btnLabel!.Text);
        Assert.False(store.priceIcon!.SceneObject.ActiveSelf);
    }

    // The engineer's pass pays hyper core stones, a usable item, every day.
    [Fact]
    public void A_pack_that_is_an_item_shows_the_items_card_and_name()
    {
        var daily = Card(OpenShop(), 41).disable_dailyReward!;

        Assert.Equal(RewardType.useItem, daily.reward!.rewardType);
        Assert.True(daily.itemUI!.SceneObject.ActiveSelf);
        Assert.Same(ItemTable.GetItem(daily.reward.rewardID), daily.itemUI.itemData);
        Assert.Equal(ItemTable.GetItem(daily.reward.rewardID)!.name, daily.nameLabel!.Text);
        // The item card takes the place of the plain icon, so the two are never expected together
        // here.
        Assert.False(daily.icon!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Accepting_pays_the_daily_pack_once_and_a_further_press_pays_nothing()
    {
        var shop = OpenShop();
        var card = Card(shop, CashPass);
        // Turns the pass on without a purchase, so no price is taken. The gold balance is read
        // after this call, which makes it the baseline for the daily pack alone. The open card is
        // expected to follow without being redrawn by the test.
        Pass(803).RewardOn();
        var gold = Balance(VNWealth.WealthType.gold);

        Assert.True(card.enableObj!.ActiveSelf);
        Assert.Equal(UIText.Format(UIText.Term(DailyRewardUI.RemainDayTerm), 7), card.remainTime!.Text);
        Assert.Equal(UIText.Term(DailyRewardUI.AcceptTerm), card.btnLabel!.Text);
        Assert.False(card.priceIcon!.SceneObject.ActiveSelf);
        // With the price icon gone, the label moves back to the centre of the button.
        Assert.Equal(0, card.btnLabel.Transform.LocalPosition.X);
        Assert.True(card.btnCollider!.IsEnabled);

        card.OnClickBuyBtn();
        // The second press must add nothing. If it paid again, the balances would show 20,000 more
        // gold and 60 light stones instead of 10,000 and 30.
        card.OnClickBuyBtn();

        Assert.Equal((gold + 10_000, 30L), (Balance(VNWealth.WealthType.gold), Balance(VNWealth.WealthType.lightStone)));
        Assert.True(card.completeMark!.ActiveSelf);
        Assert.False(card.btnCollider.IsEnabled);
        Assert.Equal(ShellArt.NeonFrameGray, card.btnFrame!.SpriteName);
        Assert.Equal(UIText.Term(DailyRewardUI.CompleteTerm), card.btnLabel.Text);
        var message = SceneObject.FindFirstObjectOfType<TextMessagePopup>()!.nameLabel!.Text;
        // One line for each of the two goods paid, gold and light stones.
        Assert.Equal(2, message.Split('\n').Length);
    }

    [Fact]
    public void On_the_last_day_the_card_stays_on_until_that_days_pack_is_taken()
    {
        var shop = OpenShop();
        var card = Card(shop, CashPass);
        Pass(803).RewardOn();
        // Seven days use up the whole pass, from 7 days left to 0, with nothing taken. The clock
        // is moved and synced before ResetCheck so that the check sees the new day.
        clock.Advance(TimeSpan.FromDays(7));
        clock.Sync();
        Pass(803).ResetCheck(VNResetFlag.Day);

        Assert.Equal(0, Pass(803).remainDay);
        Assert.True(card.enableObj!.ActiveSelf);

        // Taking the last pack is what turns the card off and brings the price back, not the day
        // count reaching 0.
        card.OnClickBuyBtn();

        Assert.True(card.disableObj!.ActiveSelf);
        Assert.Equal("300", card.btnLabel!.Text);
    }

    [Fact]
    public void The_shop_listens_to_the_passes_only_while_it_is_shown()
    {
        var shop = OpenShop();
        Assert.True(shop.subscribe);

        MainUI.Instance!.ChangeType(ScreenType.Battle);
        host!.RunFor(0.7f);

        Assert.False(shop.subscribe);
    }

    [Fact]
    public async Task Buying_a_pass_takes_its_price_pays_the_purchase_pack_and_turns_the_card_on()
    {
        // The harness brings its own host, so OpenShop is not used here and the records and
        // windows are set up by hand after it has started.
        await using var game = await GameHarness.StartAsync();
        clock.Sync();
        CreateRecords();
        _ = UIManager.Instance;
        WindowCatalogue.Register();
        var card = Resources.Instantiate(MainScreen.TemplatePath(ScreenType.DailyRewardShop), null)!.GetComponent<DailyRewardShop>()!
            .parts.OfType<DailyRewardUI>().Single(c => c.productID == CashPass);
        // No main window shows this shop, so the card has to be drawn by hand before it can be
        // pressed.
        card.ShowUI([]);

        card.OnClickBuyBtn();
        // The press only starts the purchase. The test waits for the pass to turn on, then steps
        // the host once more before reading the card.
        await game.RunUntilAsync(() => Pass(803).isOn);
        game.Host.Step();

        // 1,000 cash less 300 leaves 700, and the purchase pack brings 20,000 gold to a fresh
        // record. The daily pack is not part of this: it is paid by the next press.
        Assert.Equal((700L, 20_000L), (Balance(VNWealth.WealthType.cash), Balance(VNWealth.WealthType.gold)));
        Assert.True(card.enableObj!.ActiveSelf);
        Assert.Equal(UIText.Term(DailyRewardUI.AcceptTerm), card.btnLabel!.Text);

        card.OnClickBuyBtn();
        Assert.Equal(30L, Balance(VNWealth.WealthType.lightStone));
        // The harness is disposed when the method ends, after this line, so it shuts down with the
        // records already cleared. Dispose clears them again, which only sets null twice.
        ClearRecords();
    }
}
