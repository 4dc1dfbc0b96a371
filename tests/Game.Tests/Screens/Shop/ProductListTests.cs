/*
 * Checks the shop's list view: which group opens first, how products are sorted and cut into rows,
 * how tabs switch, and how the random offer is re-rolled. Tests open the camp with ShowCamp, run
 * the host while the cards are laid out, and read them through Cards. Prices, limits and offers
 * come from the shared shop record, so a purchase or re-roll made there must reach the open view.
 * Timef.Reset puts the game on an unsynchronised clock for the refusals that depend on it.
 */
using Game.Tests.Support;
using G = Vortane.QX.ProductData.ProductGroup;

namespace Game.Tests.Screens.Shop;

public sealed class ProductListTests : ShopFixture
{
    /// <summary>
    /// Inactive cards are left out by the search, and the empty slots that pad a row are dropped
    /// because they hold no product.
    /// </summary>
    private static List<ProductListItem> Cards(Engine.Component screen) =>
        screen.SceneObject.GetComponentsInChildren<ProductListItem>(false).Where(c => c.productData is not null).ToList();

    [Fact]
    public void The_camp_opens_on_the_packages_unless_a_group_is_passed()
    {
        var camp = ShowCamp();
        Host.RunFor(1f);
        Assert.Equal(G.Package, camp.listView!.filterType);
        Assert.Equal([20, 21], Cards(camp).Select(c => c.productData!.id));

        // The camp is left first, so that the second ShowCamp opens it anew and applies the group
        // passed to it.
        MainUI.Instance!.ChangeType(ScreenType.Battle);
        Host.RunFor(0.8f);
        camp = ShowCamp(G.Gift);
        Host.RunFor(1f);
        Assert.Equal(G.Gift, camp.listView!.filterType);
        Assert.Equal([30, 31, 32], Cards(camp).Select(c => c.productData!.id));
        Assert.False(camp.listView.listGrid[(int)G.Package]!.isShow);
    }

    [Fact]
    public void Thirteen_products_make_three_rows_of_six_the_last_with_five_empty_slots()
    {
        var products = Enumerable.Range(0, 13).Select(i => Row(950 + i, "gold", "0", "1")).ToList();

        // 13 products split into 6, 6 and 1. The last row holds only product 962 and is padded
        // with five nulls to keep its width.
        var rows = ProductListGrid.RowsOf(products, 6).Cast<ProductListData>().ToList();

        Assert.Equal(3, rows.Count);
        Assert.Equal(950 + 12, rows[2].datas[0]!.id);
        Assert.Equal(5, rows[2].datas.Count(p => p is null));
        Assert.Empty(ProductListGrid.RowsOf([], 6));
    }

    [Fact]
    public void A_sold_out_package_moves_behind_the_packages_still_for_sale()
    {
        Assert.Equal([20, 21], ProductListGrid.Products(G.Package).Select(p => p.id));

        // One purchase exhausts package 20, which moves it behind 21 instead of removing it from
        // the list.
        ShopRecord.IncreaseBuyCount(P(20), 1);

        Assert.Equal([21, 20], ProductListGrid.Products(G.Package).Select(p => p.id));
    }

    [Fact]
    public void On_an_unsynchronised_clock_the_package_tab_checks_the_token_and_refuses_while_other_tabs_switch()
    {
        var view = ShowCamp(G.Random).listView!;
        Timef.Reset();
        var changes = new List<G>();
        view.OnChangeFilter += changes.Add;

        view.taps.Single(t => t.tapType == G.Package).OnClickTap();
        Assert.Equal(Term(ProductListTap.TimeSyncTerm), Toast());
        Assert.Equal(G.Random, view.filterType);

        // The second click hits the tab already selected, so OnChangeFilter is raised once for the
        // two clicks.
        view.taps.Single(t => t.tapType == G.Payment).OnClickTap();
        view.taps.Single(t => t.tapType == G.Payment).OnClickTap();
        Assert.Equal([G.Payment], changes);
        Assert.Equal(G.Payment, view.filterType);
    }

    /// <summary>
    /// Each re-roll adds half the base of 20, so the price is 20 + 10 * bought: after three
    /// re-rolls it is 50.
    /// </summary>
    [Theory]
    [InlineData(0, 20)]
    [InlineData(1, 30)]
    [InlineData(2, 40)]
    [InlineData(3, 50)]
    public void A_re_roll_costs_the_base_plus_half_the_base_per_re_roll_already_bought(int bought, long price)
    {
        Assert.Equal(20, GameConfig.resetRandomShopPrice);
        var random = ShopRecord.randomShopRecord;
        for (var i = 0; i < bought; i++)
            Assert.True(random.ResetShop(true, true));

        Assert.Equal(new WealthInfo(VNWealth.WealthType.cash, price), random.GetResetPrice());
    }

    [Fact]
    public void The_re_roll_button_shows_the_next_price_after_each_re_roll_and_goes_short_with_the_balance()
    {
        var view = ShowCamp(G.Random).listView!;
        var price = view.randomShopPrice!;
        // The second argument of PriceText is the balance to compare with. 0 gives the short
        // colouring, and a balance equal to the price counts as enough.
        string Shown(long amount, bool shortOfCash) => price.PriceText(amount, shortOfCash ? 0 : amount);
        // The purse is chosen to run short at the third price: 80 - 20 leaves 60, 60 - 30 leaves
        // 30, and the next re-roll costs 40.
        Wealth.SetWealth(VNWealth.WealthType.cash, 80);
        Assert.Equal(Shown(20, false), price.priceLabel!.Text);

        Assert.True(ShopRecord.randomShopRecord.ResetShop(true, true));
        Assert.Equal(Shown(30, false), price.priceLabel.Text);
        Assert.True(ShopRecord.randomShopRecord.ResetShop(true, true));
        Assert.Equal(Shown(40, true), price.priceLabel.Text);
        Assert.Contains(price.shortColor, price.priceLabel.Text);

        // 30 + 10 is exactly the price of 40. The label must change on the balance alone, with no
        // re-roll in between.
        Wealth.IncreaseWealth(VNWealth.WealthType.cash, 10, true, false);
        Assert.Equal(Shown(40, false), price.priceLabel.Text);
    }

    [Fact]
    public void A_re_roll_whose_token_check_fails_spends_nothing_and_keeps_the_offer()
    {
        var view = ShowCamp(G.Random).listView!;
        // ToList takes a snapshot, so the comparison below would notice a change made to the list
        // in place.
        var offer = ShopRecord.randomShopRecord.productList.ToList();

        view.OnClickResetRandomShop();
        Host.RunFor(0.5f);
        Assert.NotNull(OpenWindows.Top<YesNoPopup>());
        // Confirming starts the token check, and payment depends on its success. After the failure
        // the cash, the offer and the re-roll count are as before.
        OpenWindows.Top<YesNoPopup>()!.OnOkButtonPressed();
        Host.RunFor(0.5f);

        Assert.Equal(10_000, Wealth.GetWealth(VNWealth.WealthType.cash));
        Assert.Equal(offer, ShopRecord.randomShopRecord.productList);
        Assert.Equal(0, ShopRecord.randomShopRecord.resetCount);
    }

    [Fact]
    public void A_re_roll_short_of_cash_or_on_an_unsynchronised_clock_is_refused_before_the_question()
    {
        var view = ShowCamp(G.Random).listView!;
        // 19 is one below the first price of 20.
        Wealth.SetWealth(VNWealth.WealthType.cash, 19);
        view.OnClickResetRandomShop();
        Assert.Equal(Term("short_cash"), Toast());

        // The purse is still short here, yet the toast names the clock: time synchronisation is
        // checked before the balance.
        Timef.Reset();
        view.OnClickResetRandomShop();
        Assert.Equal(Term("NeedTimeSync_RandomShop"), Toast());
        Assert.Null(OpenWindows.Top<YesNoPopup>());
    }

    [Fact]
    public void A_purchase_raises_the_bought_product_once_before_the_view_redraws()
    {
        var camp = ShowCamp(G.Gift);
        Host.RunFor(1f);
        var view = camp.listView!;
        var seen = new List<string>();
        // The handler records the label text at the moment of the event. It still reads 0 bought,
        // which shows that listeners run before the redraw, and the single entry shows one call.
        view.OnBuyProduct += p => seen.Add($"{p.id}:{Cards(camp).Single(c => c.productData!.id == 30).quantityLabel!.Text}");

        ShopRecord.IncreaseBuyCount(P(30), 1);

        Assert.Equal([$"30:{Limit(0)}"], seen);
        Assert.Equal(Limit(1), Cards(camp).Single(c => c.productData!.id == 30).quantityLabel!.Text);
    }

    private static string Limit(int bought) => UIText.Format(UIText.Term("LimitDailyBuy"), bought, 1);
}
