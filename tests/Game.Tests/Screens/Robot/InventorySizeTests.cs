/*
 * Covers the robot storage counter, its purchase popup and the player's info line. A purchase runs
 * from the counter's plus button to the popup's buy button, then to the inventory and the wallet,
 * and the counter is read again to see that it followed. Both widgets work on the player record
 * shared through the fixture, so each test first sets the cash, robots or experience it needs.
 * Popups and toasts appear over host time, which is why presses are followed by RunFor.
 */
using Engine;
using Engine.Widgets;
using Vortane;
using Vortane.QX;
using W = Vortane.QX.UIManager.UIWindowType;

namespace Game.Tests.Screens.Robot;

public sealed class InventorySizeTests : RobotRoomFixture
{
    private VNWealth Wealth => VNRecord.wealth!;

    /// <summary>
    /// ShowUI is called here because the layout alone does not draw the count; the label is ready
    /// to read on return.
    /// </summary>
    private RobotInvenSizeUI Counter()
    {
        var layout = new WindowLayout("Holder");
        var counter = RobotInvBuyPopupLayout.Counter(layout, layout.Root, 0, 0, 1);
        counter.ShowUI([]);
        return counter;
    }

    private RobotInvBuyPopup? BuyPopup => UI.GetWindow<RobotInvBuyPopup>(W.RobotInvBuyPopup);

    /// <summary>
    /// Loops on the held count rather than adding a fixed number, so robots the fixture already
    /// gave are included in the total.
    /// </summary>
    private void HoldRobots(int count)
    {
        while (Inventory.hasRobotCount < count)
            AddRobot(1001);
    }

    [Fact]
    public void A_full_inventory_reads_red_and_a_purchase_through_the_popup_raises_the_capacity()
    {
        // The sheet's own texts: the count line and the purchase message read their own numbers.
        Engine.Localization.LocalizationManager.Source.ImportCsv(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "content", "lang.csv")));
        // Forty robots meet the starting capacity of 40, which is what turns the count red; after
        // the purchase 40 of 50 is drawn without the colour tag.
        HoldRobots(40);
        Wealth.SetWealth(VNWealth.WealthType.cash, 100);
        var counter = Counter();
        Assert.Equal("[c71839]40[-]/40", counter.sizeLabel!.Text);

        counter.OnClickPlusBtn();
        Host.RunFor(1f);
        var popup = Assert.IsType<RobotInvBuyPopup>(BuyPopup);
        Assert.True(popup.buyBtn!.IsEnabled);
        popup.OnClickBuy();
        Host.RunFor(1f);

        Assert.Equal("40/50", counter.sizeLabel.Text);
        Assert.Equal(1, Inventory.buyCount);
        Assert.Equal(100 - GameConfig.robotInventoryPrice, Wealth.GetWealth(VNWealth.WealthType.cash));
        Assert.Null(BuyPopup);
        var message = SceneObject.FindFirstObjectOfType<TextMessagePopup>();
        Assert.NotNull(message);
        Assert.Contains("10 storage slots added.", message.SceneObject.GetComponentsInChildren<UILabel>(true).Select(l => l.Text));

        // The popup is opened a second time to show that its count line reads the stored purchase
        // count, now 1, against the limit of 10.
        counter.OnClickPlusBtn();
        Host.RunFor(1f);
        Assert.Equal("Expansions bought: 1/10", BuyPopup!.buyCountLabel!.Text);
    }

    [Fact]
    public void After_ten_purchases_the_plus_button_only_shows_the_toast()
    {
        Wealth.SetWealth(VNWealth.WealthType.cash, 1000);
        // Asserting each purchase shows that the 1000 cash covers the whole run, so the refusal
        // after the loop comes from the purchase limit and not from an empty wallet.
        for (var i = 0; i < GameConfig.robotInventoryMaxBuyCount; i++)
            Assert.True(Inventory.BuyInventory());
        Assert.False(Inventory.IsBuyInventory());
        var counter = Counter();

        counter.OnClickPlusBtn();
        Host.RunFor(0.2f);

        Assert.Null(BuyPopup);
        Assert.Equal(UIText.Term(RobotInvenSizeUI.MaxBuyTerm), ShownToast());
    }

    [Fact]
    public void Without_the_cash_the_buy_button_is_disabled_and_a_press_buys_nothing()
    {
        // One below the price is the largest balance that must still be refused.
        Wealth.SetWealth(VNWealth.WealthType.cash, GameConfig.robotInventoryPrice - 1);
        UI.SpawnUIScreen(W.RobotInvBuyPopup, true);
        Host.RunFor(1f);
        var popup = BuyPopup!;
        Assert.False(popup.buyBtn!.IsEnabled);
        // The handler is called directly, past the disabled button, so it has to refuse by itself;
        // count and cash must both stay as they were.
        popup.OnClickBuy();
        Assert.Equal(0, Inventory.buyCount);
        Assert.Equal(GameConfig.robotInventoryPrice - 1, Wealth.GetWealth(VNWealth.WealthType.cash));
    }

    [Fact]
    public void The_info_line_shows_experience_as_plain_digits_and_follows_a_nickname_change_only_while_enabled()
    {
        var root = new SceneObject("Line");
        var line = root.AddComponent<UserInfoUI>();
        line.levelLabel = new SceneObject("Level").AddComponent<UILabel>();
        line.expLabel = new SceneObject("Exp").AddComponent<UILabel>();
        line.nickLabel = new SceneObject("Nick").AddComponent<UILabel>();
        line.expSlider = new SceneObject("Bar").AddComponent<UIProgressBar>();
        // The bar's value rests on this need of 60: 21 / 60 = 0.35.
        Assert.Equal(60, User.needExp);
        User.AddExp(21);
        line.ShowUI([]);

        Assert.Equal("21/60", line.expLabel.Text);
        Assert.Equal(0.35f, line.expSlider.Value, 3);
        Assert.Equal("1", line.levelLabel.Text);

        // Blanking the label first proves that the nickname event rewrites it, rather than the
        // text left by ShowUI.
        line.nickLabel.Text = "";
        User.ChangeNickname();
        Assert.Equal(User.nickName, line.nickLabel.Text);

        // Deactivating the root must stop the line from following the event, so the marker text
        // written next has to survive the nickname change.
        root.SetActive(false);
        line.nickLabel.Text = "stale";
        User.ChangeNickname();
        Assert.Equal("stale", line.nickLabel.Text);
    }
}
