namespace Engine.Tests;

// The shop reached by its tab from the battle screen.
public sealed partial class WindowTests
{
    private static readonly (int X, int Y) ShopTab = (434, 42), GiftsTab = (370, 86), RandomTab = (508, 86), GachaCash = (648, 588);

    [WindowFact]
    public async Task The_shop_tab_opens_the_camp_with_its_products()
    {
        using var display = await DisplayServer.StartAsync();
        var shots = Environment.GetEnvironmentVariable("VORTANE_SHOTS") ?? folder;
        await using var game = RunningGame.Start(display.Display, "--scene", "battle", "--frames", "60000", "--data", Path.Combine(folder, "data"));
        await game.WaitForAsync(@"\[Battle\] Stage \d+ started");
        await game.RepeatUntilAsync(() => game.ClickAsync(ShopTab), @"\[CampScreen\] Shown, group Package");
        await Task.Delay(2000);
        await game.CaptureAsync(Path.Combine(shots, "camp.png"));
        await game.ClickAsync(GiftsTab);
        await Task.Delay(1500);
        await game.CaptureAsync(Path.Combine(shots, "gifts.png"));
        await game.ClickAsync(RandomTab);
        await Task.Delay(1500);
        await game.CaptureAsync(Path.Combine(shots, "random.png"));
        await game.RepeatUntilAsync(() => game.ClickAsync(GachaCash), @"Window PartsGachaPopup_Cash is open");
        await Task.Delay(1500);
        await game.CaptureAsync(Path.Combine(shots, "gacha.png"));
    }
}
