namespace Engine.Tests;

// The relic popup reached from the battle screen's relic button: a new player's relics all locked.
public sealed partial class WindowTests
{
    private static readonly (int X, int Y) RelicButton = (675, 595);

    // The first cell's name, its grey locked button, and the band of cells down the list.
    private static readonly (int X, int Y, int W, int H) FirstRelicName = (238, 124, 130, 22), FirstRelicButton = (830, 126, 150, 56), RelicCells = (130, 110, 870, 460);

    [WindowFact]
    public async Task The_relic_button_opens_every_relic_locked_for_a_new_player_and_the_back_key_closes_it()
    {
        using var display = await DisplayServer.StartAsync();
        var data = Path.Combine(folder, "data");
        await using var game = await RunningGame.StartInBattleAsync(display.Display, "--data", data);

        await game.RepeatUntilAsync(() => game.ClickAsync(RelicButton), @"\[RelicPopup\] Shown with 12 relics");
        // The popup slides in after its log line: capture until the first cell stands with its name.
        var shot = await game.CaptureUntilAsync(Path.Combine(folder, "relic.png"),
            image => Share(image, FirstRelicName, (r, g, b) => r > 200 && g > 180 && b < 120) > 0.05, "the relic list with its first name");
        var grey = Share(shot, FirstRelicButton, (r, g, b) => Math.Abs(r - g) < 30 && Math.Abs(g - b) < 40 && r is > 50 and < 140);
        Assert.True(grey > 0.3, $"the locked relic's button is not grey: {grey:0.00}");
        Assert.True(Share(shot, RelicCells, IsPopupBlue) > 0.5, "the cells are not drawn");

        await game.PressAsync("Escape");
        await game.WaitForAsync(@"\[UIManager\] Window RelicPopup is closed");
        await game.SignalAsync("TERM");
        var (exitCode, log) = await game.EndAsync();
        Assert.True(exitCode == 0, $"exit code {exitCode}:\n{log}");
    }
}
