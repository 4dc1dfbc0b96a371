/*
 * Checks the rules of the blueprint popup (list, count, price, button state, refusal) and the ways
 * the robot factory screen opens or refuses it. The tests share the player's records in VNRecord
 * and the loaded item tables, so each one first sets the level, gold, prices or receipts it
 * depends on. Time moves only through Host.RunFor, which is why windows, toasts and dialogs are
 * read after a run. Prices must be written before receipts are taken, since Hold looks its item up
 * in the table as it stands at that moment.
 */
using System.Text.Json.Nodes;
using Game.Tests.Tables;
using Vortane;
using Vortane.QX;
using W = Vortane.QX.UIManager.UIWindowType;
using WealthType = Vortane.VNWealth.WealthType;

namespace Game.Tests.Screens.Robot;

/// <summary>The blueprint popup without the service (its token check refuses), and the factory that opens it.</summary>
public sealed class BluePrintMakeTests : RobotPopupFixture
{
    private VNWealth Wallet => VNRecord.wealth!;

    private static ItemInventory Receipts => VNRecord.itemRecord!.productReciptInv;

    private static Item Hold(int id, int count) => Receipts.AddItem(ItemTable.GetItem(id)!, count, false)!;

    /// <summary>
    /// Spends the whole balance first because IncreaseWealth adds to what is there; the wallet then
    /// holds exactly the amount.
    /// </summary>
    private void SetGold(long amount)
    {
        Wallet.SpendWealth(WealthType.gold, Wallet.GetWealth(WealthType.gold));
        Wallet.IncreaseWealth(WealthType.gold, amount, false, false);
    }

    // The authored receipts with a use price in gold, the table loaded again.
    private static void PriceReceipts(long gold)
    {
        var lines = File.ReadAllLines(Path.Combine(TableFixture.ContentFolder, "tables", "productReceipt.tsv"));
        // Appends one tab-separated column: the first line gets the column name and the others the
        // price, so every receipt costs the same.
        var priced = lines.Select((line, i) => line + "\t" + (i == 0 ? "need_gold" : gold.ToString(System.Globalization.CultureInfo.InvariantCulture)));
        File.WriteAllText(TableStorage.GetTablePath("Table/productReceipt"), TableFixture.Encrypt(string.Join("\n", priced)));
        // The rows already in memory lack the new column, so the table is emptied and read again
        // from the file just written.
        ItemTable.Clear();
        ItemTable.LoadTable();
    }

    /// <summary>
    /// The assertion stops the test here if the import is refused, instead of letting it go on at
    /// the old level.
    /// </summary>
    private static void SetLevel(int level) =>
        Assert.True(VNRecord.userInfo!.ImportData(new JsonObject { [UserInfo.LevelColumn] = level }));

    /// <summary>
    /// Passes the data on to the screen as its opening arguments, so a receipt given here is
    /// offered to the factory. The second of running lets the change finish before the current
    /// screen is read.
    /// </summary>
    private RobotFactoryScreen OpenFactory(params object[] datas)
    {
        MainUI.Instance!.ChangeType(ScreenType.RobotFactory, datas);
        Host.RunFor(1f);
        return Assert.IsType<RobotFactoryScreen>(MainUI.Instance.currentScreen);
    }

    [Fact]
    public void The_grid_lists_the_receipts_held_best_grade_first_once_for_the_popups_life()
    {
        // Held in the order 2, 5, 1, so the expected 5, 2, 1 can't come from the order of adding.
        // The receipt spent down to zero must not be listed.
        var two = Hold(11002, 1);
        var five = Hold(11005, 2);
        var one = Hold(11001, 4);
        var spent = Hold(11003, 1);
        spent.Spend(1);
        var popup = Open<BluePrintMakePopup>(W.BluePrintMakePopup);

        Assert.Equal([five, two, one], popup.GetList());
        Assert.Same(popup.listView!.parentView, popup);
        // The list is taken when the popup opens: a receipt gained later stays out of it even
        // after a Refresh.
        Hold(11006, 1);
        popup.Refresh();
        Assert.Equal([five, two, one], popup.GetList());
        Assert.Null(popup.selectItem);
        Assert.False(popup.makeBtn!.IsEnabled);
    }

    /// <summary>
    /// With 3 held the count held is the limit; with 150 held the popup's own maximum is.
    /// </summary>
    [Theory]
    [InlineData(3, 3)]
    [InlineData(150, BluePrintMakePopup.MAX_USE_COUNT)]
    public void Plus_stops_at_the_count_held_and_at_99_and_minus_at_1(int held, int most)
    {
        var receipt = Hold(11002, held);
        var popup = Open<BluePrintMakePopup>(W.BluePrintMakePopup, receipt);
        Assert.Same(receipt, popup.selectItem);
        Assert.Equal(1, popup.UseCount);

        // The count starts at 1, so most - 1 presses reach the limit and the other six must change
        // nothing. The loop below overshoots the lower end in the same way.
        for (var i = 0; i < most + 5; i++)
            popup.OnClickIncreaseBtn();
        Assert.Equal(most, popup.UseCount);
        Assert.Equal(most.ToString(System.Globalization.CultureInfo.InvariantCulture), popup.useCountLabel!.Text);

        for (var i = 0; i < most + 5; i++)
            popup.OnClickDecreaseBtn();
        Assert.Equal(1, popup.UseCount);
    }

    [Fact]
    public void The_price_is_the_use_price_times_the_count_and_a_short_balance_keeps_the_button_off()
    {
        PriceReceipts(40);
        var receipt = Hold(11003, 5);
        // Three uses at 40 cost 120, so 119 is short by one. One decrease brings the price to 80,
        // which the balance covers, and the button comes on.
        SetGold(119);
        var popup = Open<BluePrintMakePopup>(W.BluePrintMakePopup);
        popup.Select(receipt);
        popup.OnClickIncreaseBtn();
        popup.OnClickIncreaseBtn();

        Assert.Equal(new WealthInfo(WealthType.gold, 120), popup.Price());
        Assert.Equal(popup.needPrice!.PriceText(120, 119), popup.needPrice.priceLabel!.Text);
        Assert.False(popup.makeBtn!.IsEnabled);
        // Calls the handler directly, past the disabled button. No dialog may appear, so the
        // handler has to refuse a short balance by itself.
        popup.OnClickUseBtn();
        Host.RunFor(1f);
        Assert.Null(OKText());

        popup.OnClickDecreaseBtn();
        Assert.True(popup.makeBtn.IsEnabled);

        // Touching the chosen receipt again unchooses it: no price, count back to 1, button off.
        popup.Select(receipt);
        Assert.Null(popup.selectItem);
        Assert.Equal(1, popup.UseCount);
        Assert.Equal(new WealthInfo(WealthType.gold, 0), popup.Price());
        Assert.Equal(popup.needPrice.PriceText(0, 119), popup.needPrice.priceLabel.Text);
        Assert.False(popup.makeBtn.IsEnabled);
    }

    [Fact]
    public void A_refused_token_check_spends_nothing_warns_and_keeps_the_popup()
    {
        // Two uses cost 80 of the 500 gold and 2 of the 3 receipts, so neither price nor stock can
        // stop the make; the refusal comes from the token check.
        PriceReceipts(40);
        var receipt = Hold(11002, 3);
        SetGold(500);
        var robots = Inventory.hasRobotCount;
        var popup = Open<BluePrintMakePopup>(W.BluePrintMakePopup, receipt);
        var delivered = false;
        popup.SetMakeCallback(_ => delivered = true);
        popup.OnClickIncreaseBtn();

        popup.OnClickUseBtn();
        Host.RunFor(1f);

        Assert.Equal(Term(VNRecord.NetworkFailTerm), OKText());
        Assert.Equal(3, receipt.quantity);
        Assert.Equal(500, Wallet.GetWealth(WealthType.gold));
        Assert.Equal(robots, Inventory.hasRobotCount);
        Assert.False(delivered);
        Assert.True(UI.ContainsWindow(W.BluePrintMakePopup));
    }

    /// <summary>
    /// The two rows sit on either side of the limit: one level below is locked, the exact level is
    /// open.
    /// </summary>
    [Theory]
    [InlineData(-1, false)]
    [InlineData(0, true)]
    public void The_factorys_blueprint_button_opens_at_the_level_and_is_covered_below_it(int offset, bool open)
    {
        SetLevel(GameConfig.unitRecipeMakeOpenLevel + offset);
        var screen = OpenFactory();

        Assert.Equal(open, screen.productDrawingMakeBtn!.IsEnabled);
        Assert.Equal(!open, screen.lockObj!.ActiveSelf);
        Assert.Equal(open, screen.enableObj!.ActiveSelf);
    }

    [Fact]
    public void A_press_on_the_covered_blueprint_button_says_the_level_it_opens_at()
    {
        SetLevel(GameConfig.unitRecipeMakeOpenLevel - 1);
        var screen = OpenFactory();

        // The press goes to the button under the cover, not to the blueprint button. Single fails
        // the test if the cover holds none or more than one.
        screen.lockObj!.GetComponentsInChildren<Engine.Widgets.UIButton>().Single().Click();

        Assert.Equal(Format("RecipeMakeLockText", GameConfig.unitRecipeMakeOpenLevel), ShownToast());
        Assert.False(UI.ContainsWindow(W.BluePrintMakePopup));
    }

    [Fact]
    public void A_receipt_offered_to_the_factory_below_the_level_is_refused_with_the_level_after_a_moment()
    {
        SetLevel(GameConfig.unitRecipeMakeOpenLevel - 1);
        var receipt = Hold(11002, 1);
        OpenFactory(receipt);

        Assert.False(UI.ContainsWindow(W.BluePrintMakePopup));
        // The toast comes with a delay after the screen opens, so a little more time runs before
        // it is read.
        Host.RunFor(0.5f);
        Assert.Equal(Format("RecipeMakeLockText", GameConfig.unitRecipeMakeOpenLevel), ShownToast());
    }

    [Fact]
    public void A_receipt_offered_to_the_factory_opens_the_popup_on_it_and_the_robots_it_hands_back_are_animated()
    {
        SetLevel(GameConfig.unitRecipeMakeOpenLevel);
        var receipt = Hold(11002, 2);
        var screen = OpenFactory(receipt);
        var popup = UI.GetWindow<BluePrintMakePopup>(W.BluePrintMakePopup)!;
        Assert.Same(receipt, popup.selectItem);
        Assert.Equal(1, popup.UseCount);

        // Nothing made: nothing animated.
        popup.makeResultCallback!([]);
        Assert.False(screen.making);
        // The callback is called by hand with a robot added straight to the inventory, since the
        // token check refuses here and a real make would never reach it.
        var made = AddGrade(2);
        popup.makeResultCallback([made]);
        Assert.True(screen.making);
        Assert.Equal([made], screen.resultRobots);
    }

    [Fact]
    public void Using_a_receipt_from_its_information_goes_to_the_factory_with_the_receipt_chosen()
    {
        SetLevel(GameConfig.unitRecipeMakeOpenLevel);
        var receipt = Hold(11003, 2);
        var info = Open<ItemInfoPopup>(W.ItemInfoPopup, receipt);

        // One press sets off a chain: the information popup closes, the screen changes and the
        // factory opens the blueprint popup. The two seconds cover all of it.
        info.OnClickUseBtn();
        Host.RunFor(2f);

        Assert.IsType<RobotFactoryScreen>(MainUI.Instance!.currentScreen);
        Assert.False(UI.ContainsWindow(W.ItemInfoPopup));
        Assert.Same(receipt, UI.GetWindow<BluePrintMakePopup>(W.BluePrintMakePopup)?.selectItem);
    }

    [Fact]
    public void The_factorys_blueprint_button_opens_the_popup_empty_once()
    {
        SetLevel(GameConfig.unitRecipeMakeOpenLevel);
        Hold(11002, 2);
        var screen = OpenFactory();

        screen.OnClickProductDrawingBtn();
        Host.RunFor(1f);
        // The popup is still open at the second press, which must not stack another one.
        screen.OnClickProductDrawingBtn();
        Host.RunFor(1f);

        Assert.Equal(1, UI.GetContainsCount(W.BluePrintMakePopup));
        var popup = UI.GetWindow<BluePrintMakePopup>(W.BluePrintMakePopup)!;
        Assert.Null(popup.selectItem);
        // The factory has to set its callback on this path too, where no receipt was given, or
        // robots made from here would not be animated.
        Assert.NotNull(popup.makeResultCallback);
    }
}
