/*
 * Drives the game's window through a free gift and a store purchase, then compares the saved
 * records with what the log reported. OpenCampAsync takes the game from the battle's start to the
 * shop, and the test goes on by clicking fixed points. Log lines tell when a step has happened,
 * and the share of a colour in a captured area tells when it is drawn. The game has to end before
 * its preferences are read back.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using Vortane;
using Vortane.QX;

namespace Engine.Tests;

// The shop reached by its tab from the battle screen: a free gift taken and a store product bought in the store's dialog.
public sealed partial class WindowTests
{
    /// <summary>
    /// ShopFirstBuy lies near the middle of ShopFirstButton (x 64 to 202, y 340 to 376), so a
    /// change of card layout moves both. It presses the first card of whichever group is open:
    /// product 30 under gifts, product 10 under gems.
    /// </summary>
    private static readonly (int X, int Y) ShopTab = (434, 42), GemsTab = (232, 86), GiftsTab = (370, 86), ShopFirstBuy = (133, 357), StoreConfirm = (688, 425);

    // The first card's name and its buy button; the price in the store's dialog.
    private static readonly (int X, int Y, int W, int H) ShopFirstName = (60, 140, 146, 22), ShopFirstButton = (64, 340, 138, 36), StorePrice = (488, 290, 160, 40);

    /// <summary>Once the battle runs and the store is loaded, opens the camp's shop on its packages.</summary>
    private static async Task OpenCampAsync(RunningGame game)
    {
        // Both lines must be logged before the tab is pressed.
        await game.WaitForAsync(@"\[Battle\] Stage \d+ started");
        await game.WaitForAsync(@"\[BattleSession\] Signed in, store loaded");
        await game.RepeatUntilAsync(() => game.ClickAsync(ShopTab), @"\[CampScreen\] Shown, group Package");
    }

    /// <summary>
    /// Green is bounded on both sides: (40, 100, 200) counts, while a cyan such as (40, 200, 200)
    /// does not.
    /// </summary>
    private static bool IsPriceBlue(int r, int g, int b) => b > 170 && r < 80 && g is > 60 and < 130;

    [WindowFact]
    public async Task The_shop_tab_shows_the_products_a_gift_and_a_store_purchase_are_paid_and_saved()
    {
        using var display = await DisplayServer.StartAsync();
        var data = Path.Combine(folder, "data");
        await using var game = RunningGame.Start(display.Display, "--scene", "battle", "--frames", "60000", "--data", data);
        await OpenCampAsync(game);
        var camp = await game.CaptureUntilAsync(Path.Combine(Shots, "camp.png"), image => Share(image, ShopFirstName, IsYellow) > 0.05, "the package cards");
        // Judged on the very image that showed the yellow name, with no further wait for the
        // button.
        Assert.True(Share(camp, ShopFirstButton, IsStoreBlue) > 0.3, $"no store button on the first card:\n{game.Log}");

        // Gifts: the free supply of gold is a currency product at price 0.
        await game.RepeatUntilAsync(() => game.ClickAsync(GiftsTab), @"\[ProductListView\] Group Gift");
        await game.CaptureUntilAsync(Path.Combine(Shots, "gifts.png"), image => Share(image, ShopFirstButton, IsGold) > 0.3, "the gift cards");
        // A purchase goes through PressOnceAsync, unlike the tabs, because a second press could
        // buy again and upset the counts checked at the end.
        await game.PressOnceAsync(() => game.ClickAsync(ShopFirstBuy), @"\[Shop\] Product 30 bought, count 1");
        var before = Regex.Match(game.Log, @"\[Shop\] Buying product 30, gold (\d+)");
        var after = Regex.Match(game.Log, @"\[Shop\] Product 30 bought, count 1, gold (\d+)");
        // A lower bound: from 500 gold, 1500 or more passes, so gold gained from elsewhere between
        // the two lines does no harm.
        Assert.True(Number(after) >= Number(before) + 1000, $"the gift paid no 1000 gold:\n{game.Log}");

        // Gems: a store product bought in the store kit's own dialog.
        await game.RepeatUntilAsync(() => game.ClickAsync(GemsTab), @"\[ProductListView\] Group Payment");
        await game.CaptureUntilAsync(Path.Combine(Shots, "gems.png"), image => Share(image, ShopFirstButton, IsStoreBlue) > 0.3, "the gem cards");
        await game.PressOnceAsync(() => game.ClickAsync(ShopFirstBuy), @"\[BillingManager\] BuyItem");
        await game.CaptureUntilAsync(Path.Combine(Shots, "store-dialog.png"), image => Share(image, StorePrice, IsPriceBlue) > 0.05, "the store's dialog with its price");
        await game.PressOnceAsync(() => game.ClickAsync(StoreConfirm), @"\[Shop\] Product 10 bought, count 1, gold \d+, cash \d+");
        var paidFrom = Regex.Match(game.Log, @"\[Shop\] Buying product 10, gold \d+, cash (\d+)");
        // Only cash is captured, so group 1 is the cash here and not the gold before it.
        var paidTo = Regex.Match(game.Log, @"\[Shop\] Product 10 bought, count 1, gold \d+, cash (\d+)");
        Assert.Equal(Number(paidFrom) + 100, Number(paidTo));
        await game.CaptureAsync(Path.Combine(Shots, "bought.png"));

        await game.SignalAsync("TERM");
        var (exitCode, log) = await game.EndAsync();
        Assert.True(exitCode == 0, $"exit code {exitCode}:\n{log}");
        var store = new PreferenceStore(Path.Combine(data, Preferences.FileName));
        var shop = new ShopRecord(ShopRecord.RecordKey);
        Assert.True(shop.ImportDeviceCopy(store.GetString(shop.key)), log);
        // The two products are counted under different periods: the store product in Total, the
        // gift in Daily.
        Assert.Equal(1, shop.buyCountsDic[PeriodType.Total][10].buyCount);
        Assert.Equal(1, shop.buyCountsDic[PeriodType.Daily][30].buyCount);
        var wealth = new VNWealth();
        Assert.True(wealth.ImportDeviceCopy(store.GetString(wealth.key)), log);
        Assert.Equal(Number(paidTo), wealth.GetWealth(VNWealth.WealthType.cash));
    }

    /// <summary>
    /// A pattern that was not found makes the parse throw instead of passing as 0.
    /// </summary>
    private static long Number(Match match) => long.Parse(match.Groups[1].Value, CultureInfo.InvariantCulture);

    private static bool IsYellow(int r, int g, int b) => r > 200 && g > 180 && b < 120;

    /// <summary>
    /// Green is not looked at; blue must lead red by more than 20, so greys fail.
    /// </summary>
    private static bool IsStoreBlue(int r, int g, int b) => b > r + 20 && b > 40 && r < 80;
}
