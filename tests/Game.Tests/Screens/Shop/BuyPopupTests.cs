/*
 * Checks the shop's buying popups: how far the count can rise, how the price is drawn, which
 * refusal is reported, and how drop rates and item names are shown. The constructor adds three
 * products priced for easy sums, and some tests use products already in the table. Wealth and
 * ShopRecord are shared with the popups, so balances and earlier purchases are set before a popup
 * opens; only the redraw test changes the balance under an open one.
 */
using W = Vortane.QX.UIManager.UIWindowType;

namespace Game.Tests.Screens.Shop;

public sealed class BuyPopupTests : ShopFixture
{
    private const int LimitedKit = 930;
    private const int OpenKit = 931;

    public BuyPopupTests()
    {
        // The last value is the purchase limit, with -1 for none, and the text before "Total" is
        // the price of one: 5 core stones for each kit and 100 cash for product 932.
        AddProducts(
            (LimitedKit, "wealthItem", "14801", "1", 6, 14001, "5", "Total", 5),
            (OpenKit, "wealthItem", "14801", "1", 6, 14001, "5", "Total", -1),
            (932, "gold", "0", "10", 0, 1, "100", "Total", -1));
    }

    private ItemBuyPopup OpenItem(int productID) => Open<ItemBuyPopup>(W.ItemBuyPopupExtra, P(productID));

    private static int RaiseAll(ItemBuyPopup popup)
    {
        // Twenty presses are far more than the tests allow, so the count returned is the cap
        // itself.
        for (var i = 0; i < 20; i++)
            popup.OnClickIncreaseBtn();
        return popup.BuyCount;
    }

    [Fact]
    public void A_limit_of_five_with_three_bought_lets_the_count_rise_to_two()
    {
        // A thousand stones would pay for 200 kits at 5 each, so only the limit can stop the
        // count: 5 allowed less 3 bought leaves 2.
        Wealth.IncreaseWealth(VNWealth.WealthType.hyperCoreStone, 1_000, false, false);
        ShopRecord.IncreaseBuyCount(P(LimitedKit), 3);
        var popup = OpenItem(LimitedKit);

        Assert.Equal(2, popup.MAXCount);
        Assert.Equal(2, RaiseAll(popup));
        Assert.Equal("2", popup.useCountLabel!.Text);

        popup.OnClickDecreaseBtn();
        // The first press goes from 2 to 1; this one must leave it there, as the count has a floor
        // of 1.
        popup.OnClickDecreaseBtn();
        Assert.Equal(1, popup.BuyCount);
    }

    [Fact]
    public void Without_a_limit_the_count_stops_at_what_the_player_can_pay_for()
    {
        // 17 stones at 5 each pay for 3 kits, 15 in total; a fourth would need 20. MAXCount still
        // reports no limit, so the stop comes from the balance.
        Wealth.IncreaseWealth(VNWealth.WealthType.hyperCoreStone, 17, false, false);
        var popup = OpenItem(OpenKit);

        Assert.Equal(ItemBuyPopup.UnlimitedCount, popup.MAXCount);
        Assert.Equal(3, RaiseAll(popup));
        Assert.Contains("15", popup.productUI!.priceUI!.priceLabel!.Text, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData(299, true)]
    [InlineData(300, false)]
    public void Three_of_a_hundred_show_three_hundred_in_the_short_colour_while_the_balance_is_below(long cash, bool shortColour)
    {
        Wealth.SetWealth(VNWealth.WealthType.cash, cash);
        // The third argument is the starting count, so the price is 3 times 100. A balance of 299
        // is short, while exactly 300 is enough.
        var popup = Open<BuyPopup>(W.BuyPopup, P(932), 3);

        var text = popup.productUI!.priceUI!.priceLabel!.Text;
        Assert.Contains("300", text, StringComparison.Ordinal);
        Assert.Equal(shortColour, text.StartsWith("[c71839]", StringComparison.Ordinal));
    }

    [Fact]
    public void The_buy_popup_redraws_on_a_currency_change_but_not_on_a_store_or_advert_one()
    {
        Wealth.SetWealth(VNWealth.WealthType.cash, 50);
        var popup = Open<BuyPopup>(W.BuyPopup, P(932));
        var label = popup.productUI!.priceUI!.priceLabel!;
        Assert.StartsWith("[c71839]", label.Text, StringComparison.Ordinal);

        // Any redraw overwrites this marker, so it shows whether the label was drawn again without
        // counting calls.
        label.Text = "stale";
        Wealth.IncreaseWealth(VNWealth.WealthType.market, 1, true, false);
        Wealth.IncreaseWealth(VNWealth.WealthType.ad, 1, true, false);
        Assert.Equal("stale", label.Text);

        // 50 plus 450 makes 500, above the price of 100, so the redraw must also drop the short
        // colour.
        Wealth.IncreaseWealth(VNWealth.WealthType.cash, 450, true, false);
        Assert.DoesNotContain("stale", label.Text, StringComparison.Ordinal);
        Assert.False(label.Text.StartsWith("[c71839]", StringComparison.Ordinal));
    }

    [Fact]
    public void Its_checks_report_a_full_inventory_first_then_short_then_sold_out()
    {
        FillPartsInventory();
        // This price is beyond the balance too, as the next check shows for the same amount, so
        // the answer here proves that the inventory is tested first.
        var parts = Row(933, "parts", $"{WeaponPart}", "1", price: "100000");
        Assert.Equal("WarningInventorySize", BuyPopup.Check(parts, 1));

        Assert.Equal("short_cash", BuyPopup.Check(Row(934, "gold", "0", "1", price: "100000", limit: 1), 1));
        var sold = Row(935, "gold", "0", "1", price: "1", limit: 1);
        ShopRecord.IncreaseBuyCount(sold, 1);
        Assert.Equal("SoldOutProduct", BuyPopup.Check(sold, 1));
        // The parts inventory is still full at this point, so null also shows that a gold product
        // needs no room in it.
        Assert.Null(BuyPopup.Check(Row(936, "gold", "0", "1", price: "1"), 1));
    }

    [Fact]
    public void A_refused_buy_in_the_popup_toasts_keeps_the_popup_and_spends_nothing()
    {
        Wealth.SetWealth(VNWealth.WealthType.cash, 50);
        var popup = Open<BuyPopup>(W.BuyPopup, P(932));

        popup.OnClickBuyBtn();

        Assert.Equal(Term("short_cash"), Toast());
        Assert.Equal(50, Wealth.GetWealth(VNWealth.WealthType.cash));
        Assert.True(UI.ContainsWindow(W.BuyPopup));
    }

    // The Starter Package: cash, a drop roll of factory robots and core stones.
    [Theory]
    [InlineData(W.ProductInfoPopup)]
    [InlineData(W.BuyPopupExtra)]
    public void A_drop_among_a_products_goods_shows_its_rate_button_which_opens_the_rates_of_that_roll(W window)
    {
        const int starterPackage = 20;
        // The two windows keep their reward cards in different places: one on the popup itself,
        // the other inside its product card.
        var rewards = window == W.ProductInfoPopup
            ? Open<ProductInfoPopup>(window, P(starterPackage)).rewardUIs
            : Open<BuyPopup>(window, P(starterPackage)).productUI!.rewardUIs;
        var drop = rewards.Single(r => r.reward?.rewardType == RewardType.drop);
        // A card that has no rate button at all counts as hidden.
        Assert.All(rewards.Where(r => r != drop), r => Assert.False(r.dropInfoBtn?.ActiveSelf ?? false));
        Assert.True(drop.dropInfoBtn!.ActiveSelf);

        drop.dropInfoBtn.GetComponent<Engine.Widgets.UIButton>()!.Click();
        Host.RunFor(0.5f);

        var rates = UI.GetWindow<DropRateInfoPopup>(W.DropRateInfoPopup);
        // Compared by reference, so the rates must come from the table entry of this very drop.
        Assert.Same(DropTable.GetData(drop.reward!.rewardID), rates!.mDropData);
    }

    // A relic of the relic shop and a mod kit of the space shop.
    [Theory]
    [InlineData(60)]
    [InlineData(50)]
    public void The_item_buy_popup_names_the_item_under_its_card(int productID)
    {
        var popup = OpenItem(productID);

        var name = popup.productUI!.partsUI!.nameLabel!;
        Assert.True(name.SceneObject.ActiveInHierarchy);
        Assert.Equal(ItemTable.GetItem(P(productID).rewardItems[0].rewardID)!.name, name.Text);
        Assert.NotEqual("", name.Text);
    }
}
