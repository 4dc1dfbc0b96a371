namespace Engine.Tests;

// The Starter Package's information: its robot is a drop roll, shown with the drop-rate button that opens the roll's rates.
public sealed partial class WindowTests
{
    private static readonly (int X, int Y) StarterDropRates = (602, 240);

    // The drop's rate button on its box's corner; the robot list button under the rates.
    private static readonly (int X, int Y, int W, int H) StarterDropButton = (595, 233, 14, 14), RatesRobotsButton = (485, 505, 165, 25);

    [WindowFact]
    public async Task The_starter_package_information_shows_its_robot_drop_with_the_rate_button_that_opens_its_rates()
    {
        using var display = await DisplayServer.StartAsync();
        await using var game = await RunningGame.StartInBattleAsync(display.Display, "--data", Path.Combine(folder, "data"));
        await game.WaitForAsync(@"\[UIManager\] Window MainUI is open");

        await game.RepeatUntilAsync(() => game.ClickAsync(ShopTab), @"\[CampScreen\] Shown, group Package");
        await game.RepeatUntilAsync(() => game.ClickAsync(FirstProductInfo), @"\[UIManager\] Window ProductInfoPopup is open");
        await game.CaptureUntilAsync(Path.Combine(Shots, "starter-goods.png"),
            image => StartShare(image, CreditsOk) > 0.6 && Share(image, StarterDropButton, IsButtonBlue) > 0.5, "the starter package's goods with the rate button on the robot drop");

        await game.RepeatUntilAsync(() => game.ClickAsync(StarterDropRates), @"\[UIManager\] Window DropRateInfoPopup is open");
        await game.CaptureUntilAsync(Path.Combine(Shots, "starter-drop-rates.png"), image => Share(image, RatesRobotsButton, IsButtonBlue) > 0.6, "the drop's rates");
    }
}
