namespace Engine.Tests;

// The daily-reward shop's pass cards, reached by the shortcut beside the battle.
public sealed partial class WindowTests
{
    // The engineer's daily hyper core stones on their card, and the icon before the supply pass's cash price.
    private static readonly (int X, int Y, int W, int H) EngineerDailyStone = (631, 409, 40, 40), SupplyPriceIcon = (849, 538, 20, 20);

    [WindowFact]
    public async Task The_pass_cards_show_an_item_pack_with_its_card_and_a_currency_price_with_its_icon()
    {
        using var display = await DisplayServer.StartAsync();
        await using var game = await RunningGame.StartInBattleAsync(display.Display, "--data", Path.Combine(folder, "data"));
        await game.WaitForAsync(@"\[UIManager\] Window MainUI is open");

        await game.RepeatUntilAsync(() => game.ClickAsync(DailyRewardShortcut), @"\[MainUI\] Screen DailyRewardShop is shown");
        var passes = await game.CaptureUntilAsync(Path.Combine(Shots, "passes.png"), image => Share(image, EngineerDailyStone, IsStoneOrange) > 0.1, "the engineer's daily stones");
        Assert.True(Share(passes, SupplyPriceIcon, IsCashBlue) > 0.3, $"no cash icon before the supply pass's price:\n{game.Log}");
    }

    private static bool IsStoneOrange(int r, int g, int b) => r > 230 && g is > 120 and < 190 && b < 100;

    private static bool IsCashBlue(int r, int g, int b) => b > 230 && g > 180 && r is > 90 and < 170;
}
