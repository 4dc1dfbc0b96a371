/*
 * Checks the camp's fixed purchase buttons and one draw button of the gacha popup: what they draw,
 * and in which order a click is refused. Most tests fetch a button through Button, change the
 * purse, the purchase counts or the product table that ShopFixture prepared, then call
 * OnClickBuyBtn directly. Outcomes are read from the last toast, the open windows and the sounds
 * played.
 */
using W = Vortane.QX.UIManager.UIWindowType;

namespace Game.Tests.Screens.Shop;

public sealed class FixedButtonTests : ShopFixture
{
    private ProductBtn Button(int productID)
    {
        var camp = ShowCamp();
        // Single throws when no button or several buttons carry the id, so a duplicate fails the
        // test here.
        return camp.listView!.productBtns.Single(b => b.productID == productID);
    }

    [Fact]
    public void The_camp_buttons_draw_the_advert_mark_or_the_price_and_the_purchases_of_a_limited_product()
    {
        var advert = Button(1);
        var cash = Button(2);

        Assert.True(advert.adObj!.ActiveSelf);
        Assert.False(advert.priceUI!.SceneObject.ActiveSelf);
        Assert.Equal("0 / 5", advert.remainCountLabel!.Text);
        Assert.True(cash.priceUI!.SceneObject.ActiveSelf);
        Assert.False(cash.adObj!.ActiveSelf);
        Assert.Equal("", cash.remainCountLabel!.Text);
    }

    [Fact]
    public void A_sold_out_button_is_drawn_off_and_its_handler_reports_sold_out()
    {
        var advert = Button(1);
        // Five purchases use up the "0 / 5" limit of product 1. The handler is then called
        // directly, because the disabled button would not pass a click on.
        ShopRecord.IncreaseBuyCount(P(1), 5);
        advert.Refresh();

        Assert.False(advert.buyBtn!.IsEnabled);
        advert.OnClickBuyBtn();
        Assert.Equal(Term("SoldOutProduct"), Toast());
        Assert.False(UI.ContainsWindow(W.PartsGachaPopup_AD));
    }

    [Fact]
    public void A_gacha_button_opens_its_draw_window_and_does_nothing_more_while_a_draw_window_is_open()
    {
        Button(2).OnClickBuyBtn();
        Host.RunFor(0.5f);
        Assert.Equal(1, UI.GetContainsCount(W.PartsGachaPopup_Cash));

        ShowCamp().listView!.productBtns.Single(b => b.productID == 1).OnClickBuyBtn();
        Host.RunFor(0.5f);
        Assert.False(UI.ContainsWindow(W.PartsGachaPopup_AD));
        Assert.Equal(1, UI.GetContainsCount(W.PartsGachaPopup_Cash));
    }

    [Fact]
    public void An_advert_button_whose_gold_would_overflow_says_so_without_the_fail_sound_and_buys_nothing()
    {
        AddProducts((920, "gold", "0", "1000", 3, 60, "0", "Daily", 5));
        var product = P(920);
        // Only 10 more gold fit below long.MaxValue, so the reward of 1000 would overflow.
        Wealth.SetWealth(VNWealth.WealthType.gold, long.MaxValue - 10);
        var button = Button(2);
        // AddProducts only extends the table, so an existing camp button is pointed at the new
        // row.
        button.productID = 920;

        button.OnClickBuyBtn();

        Assert.Equal(Term("GoldOverflow"), Toast());
        Assert.False(Played("btn_fail"));
        Assert.True(Played("btn_main"));
        Assert.False(product.isPurchasePending);
    }

    [Fact]
    public void A_draw_button_reports_short_before_anything_else_even_on_a_sold_out_product()
    {
        var popup = Open<PartsGachaPopup>(W.PartsGachaPopup_Cash);
        var draw = popup.btns.Single(b => b.productID == 3);
        Wealth.SetWealth(VNWealth.WealthType.cash, 10);

        draw.OnClickBuyBtn();

        Assert.Equal(Term("short_cash"), Toast());
        Assert.False(popup.mStartJunky);
        Assert.Equal(10, Wealth.GetWealth(VNWealth.WealthType.cash));
    }
}
