/*
 * Checks the product card of the shop: its tag, limit line, countdown and icon, the order in which
 * a purchase is refused, and the popup or text that follows one. Most tests build a product with
 * Row, which makes it outside the product table, and show it with Card in the first slot of a camp
 * row. Purchases are recorded before Card is called when the card should already reflect them. The
 * last tests skip the card and pass results straight to ProductDisplay.
 */
using W = Vortane.QX.UIManager.UIWindowType;

namespace Game.Tests.Screens.Shop;

public sealed class ProductCardTests : ShopFixture
{
    /// <summary>
    /// The sign and size of the bonus choose the term. A negative value keeps its sign as a
    /// discount, 50 is shown as a percent, and 250 becomes the whole multiple 2 rather than 2.5.
    /// </summary>
    [Theory]
    [InlineData(250, "bonusValue", 2)]
    [InlineData(-20, "DiscountValue", -20)]
    [InlineData(50, "bonusPercent", 50)]
    public void The_bonus_tag_reads_a_discount_a_percent_or_a_multiple(int bonus, string term, int shown)
    {
        var card = Card(Row(900, "gold", "0", "100", bonus: bonus));

        Assert.True(card.tag2Obj!.ActiveSelf);
        Assert.Equal(UIText.Format(UIText.Term(term), shown), card.tag2Label!.Text);
    }

    [Fact]
    public void Without_a_bonus_the_tag_is_hidden_and_empty()
    {
        var card = Card(Row(900, "gold", "0", "100"));

        Assert.False(card.tag2Obj!.ActiveSelf);
        Assert.Equal("", card.tag2Label!.Text);
    }

    /// <summary>
    /// Hours do not roll over into days. 26 * 3600 + 7 * 60 + 5 is 94025 seconds, which reads
    /// 26:07:05.
    /// </summary>
    [Theory]
    [InlineData(45, "00:00:45")]
    [InlineData(3 * 3600, "03:00:00")]
    [InlineData(26 * 3600, "26:00:00")]
    [InlineData((26 * 3600) + (7 * 60) + 5, "26:07:05")]
    public void A_buy_delay_reads_whole_hours_then_minutes_and_seconds(int seconds, string shown)
    {
        var product = Row(901, "gold", "0", "100", delay: seconds);
        // The delay starts with a purchase, so one is recorded before the card is built. While it
        // runs the collider is off, although the product has no purchase limit.
        ShopRecord.IncreaseBuyCount(product, 1);

        var card = Card(product);

        Assert.Equal(shown, card.remainDelayLabel!.Text);
        Assert.False(card.btnCollider!.IsEnabled);
        Assert.True(card.isCountdownRunning);
    }

    [Fact]
    public void The_delay_counts_down_to_an_empty_label_and_the_routine_ends()
    {
        var product = Row(902, "gold", "0", "100", delay: 2);
        ShopRecord.IncreaseBuyCount(product, 1);
        var card = Card(product);

        // The clock jumps past the 2 second delay. The 1.2 seconds run afterwards give the
        // countdown routine a turn to see that, clear the label and stop.
        Clock.Advance(TimeSpan.FromSeconds(3));
        Clock.Sync();
        Host.RunFor(1.2f);

        Assert.Equal("", card.remainDelayLabel!.Text);
        Assert.False(card.isCountdownRunning);
    }

    [Fact]
    public void A_product_the_player_cannot_pay_is_refused_as_short_before_it_is_refused_as_sold_out()
    {
        // Both refusals apply at once: the price of 500 exceeds the 10 cash, and the limit of 1 is
        // used up. The toast shows which check comes first.
        var product = Row(903, "gold", "0", "100", price: "500", limit: 1);
        ShopRecord.IncreaseBuyCount(product, 1);
        Wealth.SetWealth(VNWealth.WealthType.cash, 10);

        Card(product).OnClickBuyBtn();

        Assert.Equal(Term("short_cash"), Toast());
        Assert.Equal(10, Wealth.GetWealth(VNWealth.WealthType.cash));
    }

    [Fact]
    public void A_full_parts_inventory_is_reported_before_a_gold_overflow()
    {
        // The slashes separate parallel lists, so this product gives 1 weapon part and 1000 gold.
        var product = Row(904, "parts/gold", $"{WeaponPart}/0", "1/1000");
        FillPartsInventory();
        Wealth.SetWealth(VNWealth.WealthType.gold, long.MaxValue - 10);

        Assert.Equal("WarningInventorySize", ProductListItem.Check(product));
        Card(product).OnClickBuyBtn();
        Assert.Equal(Term("WarningInventorySize"), Toast());

        // Freeing one slot removes the first obstacle, and the overflow hidden behind it is
        // reported: 1000 gold with room for only 10.
        VNRecord.itemRecord!.partsInv.RemoveParts(VNRecord.itemRecord.partsInv.hasItems[0], false);
        Assert.Equal("GoldOverflow", ProductListItem.Check(product));
    }

    /// <summary>
    /// Two rewards take BuyPopupExtra and a lone part takes ItemBuyPopup. The group alone does not
    /// decide: under SpaceShop a wealthItem opens ItemBuyPopupExtra, while plain gold opens
    /// BuyPopup.
    /// </summary>
    [Theory]
    [InlineData("gold/cash", "0/0", "1/1", "Payment", W.BuyPopupExtra)]
    [InlineData("parts", "10101", "1", "Payment", W.ItemBuyPopup)]
    [InlineData("parts", "10101", "1", "DailyReward", W.ItemBuyPopup)]
    [InlineData("wealthItem", "14801", "1", "SpaceShop", W.ItemBuyPopupExtra)]
    [InlineData("gold", "0", "100", "SpaceShop", W.BuyPopup)]
    public void Confirmation_picks_the_buy_popup_by_the_rewards_and_the_group(string type, string id, string value, string group, W window)
    {
        Assert.Equal(window, ProductListItem.ConfirmationWindow(Row(905, type, id, value, group: group)));
    }

    [Fact]
    public void In_confirmation_mode_a_product_of_two_rewards_opens_its_popup_even_when_the_player_cannot_pay()
    {
        // With no cash a direct purchase would be refused as short. In confirmation mode the click
        // only opens the popup, so no toast appears.
        Wealth.SetWealth(VNWealth.WealthType.cash, 0);
        var product = Row(906, "gold/lightStone", "0/0", "100/5", price: "500");

        Card(product, confirm: true).OnClickBuyBtn();
        Host.RunFor(0.5f);

        var popup = UI.GetWindow<BuyPopup>(W.BuyPopupExtra)!;
        Assert.Same(product, popup.productData);
        Assert.Null(Toast());
    }

    [Fact]
    public void A_sold_out_product_shows_and_sells_the_next_step_of_its_chain()
    {
        var first = Row(907, "gold", "0", "100", limit: 1);
        var next = Row(908, "gold", "0", "200", limit: 1, parent: 907);
        // Row makes loose objects, so the chain must be linked by hand as well as named through
        // the parent id.
        first.AddChildProduct(next);
        ShopRecord.IncreaseBuyCount(first, 1);

        var card = Card(first);

        // The card moves on to the child, so the sold-out mark and the collider reflect product
        // 908, which is still for sale.
        Assert.Same(next, card.productData);
        Assert.False(card.soldOutObj!.ActiveSelf);
        Assert.True(card.btnCollider!.IsEnabled);
    }

    [Fact]
    public void A_lone_item_reward_shows_its_item_card_and_two_rewards_or_a_skill_ball_show_the_icon()
    {
        var part = Card(Row(909, "parts", $"{WeaponPart}", "1"));
        Assert.True(part.partsUI!.SceneObject.ActiveSelf);
        Assert.False(part.icon!.SceneObject.ActiveSelf);
        Assert.False(part.iconFrame!.SceneObject.ActiveSelf);

        // A second reward is enough to switch from the item card to the icon, even though the
        // first reward is a part.
        var pair = Card(Row(910, "parts/gold", $"{WeaponPart}/0", "1/5"));
        Assert.False(pair.partsUI!.SceneObject.ActiveSelf);
        Assert.True(pair.icon!.SceneObject.ActiveSelf);
        Assert.False(pair.iconFrame!.SceneObject.ActiveSelf);

        // Of these four products, only the skill ball turns on the frame around the icon.
        var ball = Card(Row(911, "skillBall", "4001", "1"));
        Assert.True(ball.icon!.SceneObject.ActiveSelf);
        Assert.True(ball.iconFrame!.SceneObject.ActiveSelf);

        var gold = Card(Row(912, "gold", "0", "1"));
        Assert.False(gold.iconFrame!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void The_limit_line_names_the_period_with_the_purchases_on_one_line()
    {
        var product = Row(913, "gold", "0", "1", limit: 3, charge: "Daily");
        ShopRecord.IncreaseBuyCount(product, 1);

        // The term may break over two lines, but the label needs one, so the line break is
        // replaced by a space. With Row's default limit of -1 the label is empty.
        Assert.Equal(UIText.Format(UIText.Term("LimitDailyBuy"), 1, 3).Replace('\n', ' '), Card(product).quantityLabel!.Text);
        Assert.Equal("", Card(Row(914, "gold", "0", "1")).quantityLabel!.Text);
    }

    [Fact]
    public void Parts_gained_open_the_reveal_and_a_second_purchase_during_it_shows_the_text_instead()
    {
        var product = P(1);
        var parts = new List<DropResult> { PartsDrop(), PartsDrop(), PartsDrop() };

        ProductDisplay.ShowPurchaseResult(product, true, parts);
        Host.RunFor(0.5f);
        Assert.Equal(1, UI.GetContainsCount(W.DropPartsResultPopup));
        Assert.Equal(3, UI.GetWindow<DropPartsResultPopup>(W.DropPartsResultPopup)!.items.Count);

        // The reveal from the first call is still open. The second result must neither open
        // another one nor be lost, so its reward line goes to the message window.
        ProductDisplay.ShowPurchaseResult(product, true, [PartsDrop()]);
        Host.RunFor(0.5f);
        Assert.Equal(1, UI.GetContainsCount(W.DropPartsResultPopup));
        Assert.Equal(product.GetMessage(0, 1, 0), Message());
    }

    [Fact]
    public void A_purchase_without_parts_shows_one_line_per_reward_and_a_failure_shows_nothing()
    {
        var product = P(20);

        ProductDisplay.ShowPurchaseResult(product, false, []);
        Assert.Null(Message());

        ProductDisplay.ShowPurchaseResult(product, true, []);
        Assert.Equal(product.rewardItems.Count, Message()!.Split('\n').Length);
        // Lines follow the order of the rewards: the line at index 2 is the message of the third
        // reward.
        Assert.Equal(product.GetMessage(2, 1, 0), Message()!.Split('\n')[2]);
        Assert.False(UI.ContainsWindow(W.DropPartsResultPopup));
    }

    private static DropResult PartsDrop()
    {
        var drop = new DropResult(RewardType.parts, WeaponPart, 1);
        // The drop is put into the inventory first, so that a real part stands behind it for the
        // reveal to list.
        drop.AddIventory(null);
        return drop;
    }
}
