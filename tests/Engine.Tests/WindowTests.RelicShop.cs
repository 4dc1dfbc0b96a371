/*
 * Starts the game on a prepared data folder and clicks from the camp shop to the space shop, its
 * relic tab and the first buy button. Each click is repeated until the log names the step it leads
 * to, so no click aims at a screen that is not up yet. The log does not tell whether the name is
 * drawn, so the test ends on a pixel check.
 */
using Vortane.QX;

namespace Engine.Tests;

// The relic shop's buy popup names the relic under its card.
public sealed partial class WindowTests
{
    private static readonly (int X, int Y) RelicShopTab = (441, 117);

    // The upper half of the name's letters under the item card; the description below it is grey.
    private static readonly (int X, int Y, int W, int H) ItemBuyName = (350, 253, 136, 8);

    [WindowFact]
    public async Task The_relic_shops_buy_popup_names_the_relic()
    {
        var data = Path.Combine(folder, "data");
        SavePlanetsCleared(data, 1);
        SaveOptions(data, new OptionRecord { isOnSleep = false });
        using var display = await DisplayServer.StartAsync();
        await using var game = await RunningGame.StartInBattleAsync(display.Display, "--frames", "60000", "--data", data);

        await game.RepeatUntilAsync(() => game.ClickAsync(ShopTab), @"\[CampScreen\] Shown, group Package");
        await game.RepeatUntilAsync(() => game.ClickAsync(SpaceShopButton), @"\[MainUI\] Screen SpaceShop is shown");
        await game.RepeatUntilAsync(() => game.ClickAsync(RelicShopTab), @"\[ProductListView\] Group RelicShop");
        await game.RepeatUntilAsync(() => game.ClickAsync(SpaceFirstBuy), @"\[UIManager\] Window ItemBuyPopupExtra is open");
        // The strip holds 136 x 8 = 1088 pixels, so more than 54 of them must be white.
        await game.CaptureUntilAsync(Path.Combine(Shots, "relic-buy.png"), image => Share(image, ItemBuyName, IsWhite) > 0.05, "the relic's name in its buy popup");
    }

    private static bool IsWhite(int r, int g, int b) => r > 235 && g > 235 && b > 235;
}
