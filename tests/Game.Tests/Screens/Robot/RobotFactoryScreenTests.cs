/*
 * Tests the factory screen from its make buttons to the reveal of the finished robots. OpenFactory
 * reaches the screen through MainUI, which matters because a make is animated only on the current
 * screen. Button tests use the screen's own buttons or build extra ones beside them, with
 * SetWealth fixing the balance. Animation tests get robots from MakeForGold, hand them to
 * StartMakeRobot and run Host until making turns false, then check that input is back on and the
 * result popup holds those robots.
 */
using Engine.Skeletal;
using Engine.Widgets;
using Vortane;
using Vortane.QX;
using W = Vortane.QX.UIManager.UIWindowType;
using WealthType = Vortane.VNWealth.WealthType;

namespace Game.Tests.Screens.Robot;

using Robot = Vortane.QX.Robot;

public sealed class RobotFactoryScreenTests : RobotPopupFixture
{
    // An authored product with a purchase limit of five.
    private const int LimitedProduct = 1;

    private VNWealth Wallet => VNRecord.wealth!;

    private RobotFactoryScreen OpenFactory()
    {
        MainUI.Instance!.ChangeType(ScreenType.RobotFactory, []);
        Host.RunFor(1f);
        return Assert.IsType<RobotFactoryScreen>(MainUI.Instance.currentScreen);
    }

    /// <summary>
    /// Single fails the test unless exactly one button has this currency and batch size.
    /// </summary>
    private static RobotMakeBtn Button(RobotFactoryScreen screen, WealthType wealth, int count) =>
        screen.parts.OfType<RobotMakeBtn>().Single(b => b.wealthType == wealth && b.makeCount == count);

    /// <summary>
    /// The whole balance is spent before the amount is added, so the result is exact whatever the
    /// wallet held.
    /// </summary>
    private void SetWealth(WealthType type, long amount)
    {
        Wallet.SpendWealth(type, Wallet.GetWealth(type));
        Wallet.IncreaseWealth(type, amount, false, false);
    }

    /// <summary>
    /// The Any check is needed because All is true for an empty list, which would otherwise count
    /// as input being on.
    /// </summary>
    private static bool InputOn => UICamera.All.Any() && UICamera.All.All(c => c.UseTouch && c.UseMouse && c.UseKeyboard && c.UseController);

    /// <summary>
    /// This is stricter than the opposite of InputOn: all four inputs must be off on every camera,
    /// so a partly disabled state satisfies neither.
    /// </summary>
    private static bool InputOff => UICamera.All.All(c => !c.UseTouch && !c.UseMouse && !c.UseKeyboard && !c.UseController);

    /// <summary>
    /// Sets the gold to exactly the batch price and makes the robots through the factory itself,
    /// bypassing the button and its checks. It overwrites the gold balance, so a test that needs
    /// its own balance must set it afterwards.
    /// </summary>
    private List<Robot> MakeForGold(int count)
    {
        SetWealth(WealthType.gold, count * (long)GameConfig.robotMakePrice_Gold);
        return VNRecord.robotRecord!.robotFactory.CreateRobot(WealthType.gold, count)!;
    }

    /// <summary>
    /// Ten for gold cost ten times the unit price, but ten for cash cost nine times it.
    /// </summary>
    [Theory]
    [InlineData(WealthType.gold, 1, 1, RobotFactory.GOLD_DROP_ID)]
    [InlineData(WealthType.gold, 10, 10, RobotFactory.GOLD_DROP_ID)]
    [InlineData(WealthType.cash, 1, 1, RobotFactory.CASH_DROP_ID)]
    [InlineData(WealthType.cash, 10, 9, RobotFactory.CASH_DROP_ID)]
    public void A_make_button_shows_its_batch_price_and_opens_the_drop_rates_of_its_row(WealthType wealth, int count, int paid, int dropRow)
    {
        RegisterKeeper(W.DropRateInfoPopup);
        var screen = OpenFactory();
        var button = Button(screen, wealth, count);
        var unit = wealth == WealthType.gold ? GameConfig.robotMakePrice_Gold : GameConfig.robotMakePrice_Cash;

        Assert.Equal(paid * (long)unit, button.price.wealth);
        Assert.Contains(Util.ConvertNumberToSymbolNumber(paid * (long)unit), button.priceUI!.priceLabel!.Text);
        Assert.Equal(Format("MakeText", count), button.makeCountLabel!.Text);

        button.OnClickInfoBtn();
        Host.RunFor(1f);
        Assert.Equal(dropRow, Assert.IsType<DropData>(Assert.Single(OpenedWith(W.DropRateInfoPopup)!)).id);
    }

    [Fact]
    public void A_price_turns_short_and_back_as_the_balance_moves_while_the_button_is_shown()
    {
        var screen = OpenFactory();
        // A button of its own, outside the screen's parts, so only its own listening redraws it.
        var layout = new WindowLayout("Own", screen.Transform);
        var button = RobotFactoryLayout.MakeButton(layout, layout.Root, screen, WealthType.cash, 10, 0, 0);
        SetWealth(WealthType.cash, 0);
        Assert.StartsWith("[" + button.priceUI!.shortColor + "]", button.priceUI.priceLabel!.Text);

        // Adding exactly the price is enough to leave the short colour, so a balance equal to the
        // price counts as affordable.
        Wallet.IncreaseWealth(WealthType.cash, button.price.wealth, true, false);
        Assert.StartsWith("[" + button.priceUI.priceColor + "]", button.priceUI.priceLabel.Text);

        // A hidden button stops following the wallet.
        button.SceneObject.SetActive(false);
        SetWealth(WealthType.cash, 0);
        // The balance is 0 again, so a button still listening would have turned to the short
        // colour.
        Assert.StartsWith("[" + button.priceUI.priceColor + "]", button.priceUI.priceLabel.Text);
    }

    [Fact]
    public void A_product_limited_button_counts_its_purchases_in_brackets_and_refuses_once_sold_out()
    {
        var screen = OpenFactory();
        var layout = new WindowLayout("Limited", screen.Transform);
        var button = RobotFactoryLayout.MakeButton(layout, layout.Root, screen, WealthType.cash, 1, 0, 0, LimitedProduct);
        var product = ProductTable.GetProductData(LimitedProduct)!;
        button.Refresh();
        Assert.Equal(Format("MakeText", 1) + "(0/" + product.chargedQuantity + ")", button.makeCountLabel!.Text);

        // Buying the full quantity at once brings the count up to the limit, which the label then
        // shows on both sides of the slash.
        VNRecord.shopRecord!.IncreaseBuyCount(product, product.chargedQuantity);
        button.Refresh();
        Assert.Equal(Format("MakeText", 1) + "(" + product.chargedQuantity + "/" + product.chargedQuantity + ")", button.makeCountLabel.Text);

        // The wallet is filled so that an unchanged balance shows the refusal came before payment.
        SetWealth(WealthType.cash, 1000);
        var held = Inventory.hasRobotCount;
        button.OnClickBuyBtn();
        Host.RunFor(0.5f);
        Assert.Equal(Term("SoldOutProduct"), ShownToast());
        Assert.Equal(1000, Wallet.GetWealth(WealthType.cash));
        Assert.Equal(held, Inventory.hasRobotCount);
    }

    // The checks in order: each case holds every later fault too, and only the first one speaks.
    [Theory]
    [InlineData(true, true, true, true, "SoldOutProduct")]
    [InlineData(false, true, true, true, null)]
    [InlineData(false, false, true, true, "shortWealth")]
    [InlineData(false, false, false, true, "RobotMaxInventory")]
    [InlineData(false, false, false, false, VNRecord.NetworkFailTerm)]
    public void A_make_touch_is_refused_by_the_first_failing_check_and_pays_nothing(bool soldOut, bool making, bool shortWealth, bool full, string? refusal)
    {
        var screen = OpenFactory();
        var layout = new WindowLayout("Limited", screen.Transform);
        // Passing -1 makes a button without a product, so the sold-out check does not apply to it.
        var button = RobotFactoryLayout.MakeButton(layout, layout.Root, screen, WealthType.gold, 1, 0, 0, soldOut ? LimitedProduct : -1);
        if (soldOut)
            VNRecord.shopRecord!.IncreaseBuyCount(button.product!, button.product!.chargedQuantity);
        if (full)
            while (!Inventory.isMaxInventory)
                AddGrade(1);
        // One below the price is the largest balance that is still short; the other cases hold
        // exactly the price and must pass the wealth check.
        var gold = shortWealth ? button.price.wealth - 1 : button.price.wealth;
        SetWealth(WealthType.gold, gold);
        var held = Inventory.hasRobotCount;
        // The flag is set by hand, with no animation behind it, and is cleared again after the
        // touch. A touch during a make is ignored without a message, hence the null refusal.
        screen.making = making;

        button.OnClickBuyBtn();
        Host.RunFor(1f);
        screen.making = false;

        // A failed request is reported in the OK dialog and the other refusals as a toast, so each
        // branch also checks that the other channel stayed quiet.
        if (refusal == VNRecord.NetworkFailTerm)
        {
            Assert.Equal(Term(refusal), OKText());
            Assert.Null(ShownToast());
        }
        else
        {
            Assert.Equal(refusal is null ? null : Term(refusal), ShownToast());
            Assert.Null(OKText());
        }
        Assert.Equal(gold, Wallet.GetWealth(WealthType.gold));
        Assert.Equal(held, Inventory.hasRobotCount);
    }

    [Fact]
    public void A_make_turns_input_off_ignores_touches_and_ends_in_the_reveal_with_input_back_on()
    {
        RegisterKeeper(W.DropRateInfoPopup);
        var screen = OpenFactory();
        var robots = MakeForGold(2);
        // This has to follow MakeForGold, which sets and spends the gold balance itself.
        SetWealth(WealthType.gold, 10_000);

        screen.StartMakeRobot(robots);
        Host.RunFor(0.2f);
        Assert.True(screen.IsProcress());
        Assert.True(InputOff);
        // The handlers are called directly, so they must refuse on their own while a make runs,
        // even without the cameras' input block.
        var button = Button(screen, WealthType.gold, 1);
        button.OnClickBuyBtn();
        button.OnClickInfoBtn();
        screen.OnClickRecreateBtn();
        Host.RunFor(0.2f);
        Assert.Equal(10_000, Wallet.GetWealth(WealthType.gold));
        Assert.Null(ShownToast());
        Assert.False(UI.ContainsWindow(W.DropRateInfoPopup));
        // A make in progress also blocks leaving: the factory must still be the current screen
        // after the request.
        MainUI.Instance!.ChangeType(ScreenType.Robot, []);
        Host.RunFor(0.5f);
        Assert.Same(screen, MainUI.Instance.currentScreen);

        Assert.True(RunUntil(() => !screen.making, 100));
        Assert.True(InputOn);
        Assert.Equal(robots.Cast<IUnitGetter>(), UI.GetWindow<RobotStatusPopup>(W.MakeResultPopup)!.units);
        Assert.Empty(screen.resultRobots);
    }

    [Fact]
    public void A_refused_white_fade_reveals_and_ends_the_make_at_once()
    {
        var screen = OpenFactory();
        var robots = MakeForGold(1);
        screen.StartMakeRobot(robots);
        // Another fade holds the cover past the clip's end.
        Assert.True(UI.FadeInOutScreen(Engine.Color.Black, 30f, null, null));

        // The limit of 20 is shorter than the 30 given to the other fade, and the next check finds
        // that fade still playing, so the make did not wait for it.
        Assert.True(RunUntil(() => !screen.making, 20));
        Assert.True(UI.IsPlayFadeInOutScreen);
        Assert.True(InputOn);
        Assert.Equal(robots.Cast<IUnitGetter>(), UI.GetWindow<RobotStatusPopup>(W.MakeResultPopup)!.units);
        UI.CancelFadeInOut();
    }

    [Fact]
    public void A_make_clip_without_its_end_event_still_ends_the_make_with_input_back_on()
    {
        var screen = OpenFactory();
        var source = File.ReadAllText(Path.Combine(ModelLibrary.DefaultFolder, "mechanic.model"));
        // If the clip text had no end event, the filter below would remove nothing and the test
        // would run the ordinary clip.
        Assert.Contains("event end", source);
        var noEnd = string.Join('\n', source.Split('\n').Where(line => !line.Trim().StartsWith("event end", StringComparison.Ordinal)));
        // The reader is given the edited text for "mechanic" and null for any other name, so the
        // model file on disk stays unchanged.
        var definition = new ModelReader(name => name == "mechanic" ? noEnd : null, ModelLibrary.DefaultScale).Read("mechanic");
        screen.mechanic!.Initialize(definition.Data);
        screen.ShowUI([]);
        var robots = MakeForGold(1);

        screen.StartMakeRobot(robots);
        Host.RunFor(1f);
        // The make must still be running after 1 s, which rules out a clip that failed to start
        // and ended at once.
        Assert.True(screen.making);

        Assert.True(RunUntil(() => !screen.making, 60));
        Assert.True(InputOn);
        Assert.Equal(robots.Cast<IUnitGetter>(), UI.GetWindow<RobotStatusPopup>(W.MakeResultPopup)!.units);
    }

    [Fact]
    public void Robots_delivered_while_the_factory_is_not_the_current_screen_are_not_animated()
    {
        var screen = OpenFactory();
        MainUI.Instance!.ChangeType(ScreenType.Robot, []);
        Host.RunFor(1f);
        // The robots are handed to the factory screen after it has been left; it must neither
        // start a make nor turn input off.
        screen.StartMakeRobot(MakeForGold(1));
        Assert.False(screen.making);
        Assert.True(InputOn);
    }
}
