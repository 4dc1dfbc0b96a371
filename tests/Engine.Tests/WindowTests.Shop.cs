namespace Engine.Tests;

// The shop reached by its tab from the battle screen.
public sealed partial class WindowTests
{
    private static readonly (int X, int Y) ShopTab = (434, 42);

    [WindowFact]
    public async Task The_shop_tab_opens_the_camp_with_its_products()
    {
        using var display = await DisplayServer.StartAsync();
        var shots = Environment.GetEnvironmentVariable("VORTANE_SHOTS") ?? folder;
        await using var game = RunningGame.Start(display.Display, "--scene", "battle", "--frames", "60000", "--data", Path.Combine(folder, "data"));
        await game.WaitForAsync(@"\[Battle\] Stage \d+ started");
        await game.RepeatUntilAsync(() => game.ClickAsync(ShopTab), @"\[CampScreen\] Shown, group Package");
        await Task.Delay(3000);
        await game.CaptureAsync(Path.Combine(shots, "camp.png"));
    }
}
