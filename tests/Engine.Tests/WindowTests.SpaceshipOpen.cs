using Vortane.QX;

namespace Engine.Tests;

// The first clear of the stage that opens the spaceship says so, and its OK shows the ship on the world map.
public sealed partial class WindowTests
{
    // The message's gold OK button, where it stands, and its line of text above it.
    private static readonly (int X, int Y) SpaceshipOk = (568, 415);
    private static readonly (int X, int Y, int W, int H) SpaceshipOkArea = (490, 413, 150, 4), SpaceshipTextLine = (430, 296, 276, 18);

    [WindowFact]
    public async Task The_first_clear_of_the_spaceship_stage_says_the_ship_is_open_and_its_ok_shows_the_ship()
    {
        var data = Path.Combine(folder, "data");
        // The stage's boss gauge is full: its boss comes after the first wave.
        SaveStrongTeamBefore(data, BattleStage.SpaceshipStage, (battle, _) => StartWithFullGauge(battle));
        using var display = await DisplayServer.StartAsync();
        await using var game = await RunningGame.StartInBattleAsync(display.Display, "--data", data);

        await game.WaitForAsync(@"\[UIManager\] Window OKPopup_NotCancel is open", TimeSpan.FromMinutes(3));
        await game.CaptureUntilAsync(Path.Combine(Shots, "spaceship-open.png"),
            image => StartShare(image, SpaceshipOkArea) > 0.6 && Share(image, SpaceshipTextLine, (r, g, b) => r > 200 && g > 200 && b > 200) > 0.05,
            "the spaceship's message with its text and OK");

        await game.RepeatUntilAsync(() => game.ClickAsync(SpaceshipOk), @"\[MainUI\] Screen WorldMap is shown");
        await game.CaptureUntilAsync(Path.Combine(Shots, "spaceship-map.png"), ShipInView, "the spaceship on the world map");
    }
}
