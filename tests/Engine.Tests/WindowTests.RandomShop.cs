using Vortane;
using Vortane.QX;

namespace Engine.Tests;

// The camp's random shop re-rolled for gems: after each re-roll the button shows the price the next one takes, in the short colour once the gems fall short.
public sealed partial class WindowTests
{
    private static readonly (int X, int Y) RandomTab = (508, 86), RandomResetButton = (1008, 86);

    // The re-roll price's figures on its button.
    private static readonly (int X, int Y, int W, int H) RandomResetPrice = (1068, 76, 34, 20);

    [WindowFact]
    public async Task Each_paid_re_roll_of_the_random_shop_shows_the_next_price_on_its_button()
    {
        using var display = await DisplayServer.StartAsync();
        var data = Path.Combine(folder, "data");
        SaveCash(data, RandomShopCash);
        await using var game = RunningGame.Start(display.Display, "--scene", "battle", "--frames", "60000", "--data", data);
        await OpenCampAsync(game);
        await game.RepeatUntilAsync(() => game.ClickAsync(RandomTab), @"\[ProductListView\] Group Random");
        var first = await game.CaptureUntilAsync(Path.Combine(Shots, "random-shop.png"), image => Share(image, RandomResetPrice, IsLight) > 0.1, "the re-roll price");

        // The 100 gems pay 20, 30 and 40, each next price shown as the last is paid; 10 left, the fourth price, 50, is short.
        var shown = first;
        foreach (var (price, name) in new[] { (30, "second"), (40, "third") })
        {
            await ReRollAsync(game, price);
            shown = await game.CaptureUntilAsync(Path.Combine(Shots, $"random-shop-{name}-price.png"),
                image => Changed(shown, image, RandomResetPrice) > 0.05 && Share(image, RandomResetPrice, IsLight) > 0.1, $"the {name} price");
        }
        await ReRollAsync(game, 50);
        await game.CaptureUntilAsync(Path.Combine(Shots, "random-shop-short.png"),
            image => Changed(shown, image, RandomResetPrice) > 0.05 && Share(image, RandomResetPrice, IsSoldOutRed) > 0.05, "the fourth price short of gems");
    }

    /// <summary>A re-roll confirmed in its question; the next price is logged once it is paid.</summary>
    private async Task ReRollAsync(RunningGame game, int nextPrice)
    {
        await game.RepeatUntilAsync(() => game.ClickAsync(RandomResetButton), @"\[UIManager\] Window YesNoPopup is open");
        await game.CaptureUntilAsync(Path.Combine(Shots, "random-shop-question.png"), image => Share(image, ExitYesArea, IsGold) > 0.5, "the re-roll question");
        await game.PressOnceAsync(() => game.ClickAsync(ExitYes), $@"\[ProductListView\] Random shop re-rolled, next price {nextPrice}, cash \d+");
    }

    // No gems but the welcome check-in's 100.
    private const long RandomShopCash = 0;

    private void SaveCash(string data, long cash)
    {
        var store = new PreferenceStore(Path.Combine(data, Preferences.FileName));
        var copy = WithTables(() =>
        {
            var wealth = new VNWealth();
            wealth.SetWealth(VNWealth.WealthType.cash, cash);
            return wealth.ExportDeviceCopy();
        });
        store.SetString(VNWealth.RecordKey, copy);
        store.SetString(OptionRecord.RecordKey, WithTables(new OptionRecord { isOnSleep = false }.ExportDeviceCopy));
        store.Save();
    }
}
