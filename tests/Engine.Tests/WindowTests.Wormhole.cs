using Vortane.QX;

namespace Engine.Tests;

// A wormhole run started from the space map with a team that cannot survive it ends when the last
// robot falls, and its result says so.
public sealed partial class WindowTests
{
    // The space map's first wormhole, the wormhole popup's auto fill and start.
    private static readonly (int X, int Y) FirstWormhole = (226, 160),
        WormholeAutoFill = (238, 460), WormholeStart = (908, 535);

    // The result's red defeat title; on the space map, the top of the first wormhole's ring below the back
    // button and the top of Luna beside the wormhole's name.
    private static readonly (int X, int Y, int W, int H) WormholeDefeat = (520, 140, 100, 20),
        WormholeRingTop = (218, 120, 16, 5), LunaTop = (326, 252, 20, 8);

    [WindowFact]
    public async Task A_wormhole_run_whose_robots_all_fall_ends_at_once_with_a_result_that_says_so()
    {
        using var display = await DisplayServer.StartAsync();
        var data = Path.Combine(folder, "data");
        // The first planet's last stage opens the spaceship and the wormholes.
        SavePlanetsCleared(data, 1);
        await using var game = RunningGame.Start(display.Display, "--scene", "battle", "--frames", "60000", "--data", data);
        await game.WaitForAsync(@"\[Battle\] Stage \d+ started");

        await game.RepeatUntilAsync(() => game.ClickAsync(WorldMapButton), @"\[MainUI\] Screen WorldMap is shown");
        // Dragged to its end, the map shows the spaceship, which takes off before the space map shows.
        // The idle battle behind the map may level the player up meanwhile: its popup is closed first.
        await game.RepeatUntilAsync(async () =>
        {
            await CloseLevelUpAsync(game);
            await DragAsync(game, (900, 440), (100, 440));
        }, Path.Combine(folder, "earth.png"), image => Share(image, ShipArea, (r, g, b) => r > 120 && Math.Abs(r - g) < 20 && b > r) > 0.6, "the battle ship in view");
        await game.RepeatUntilAsync(async () =>
        {
            await CloseLevelUpAsync(game);
            await game.ClickAsync(Ship);
        }, @"\[MainUI\] Screen SpaceMap is shown");
        await game.RepeatUntilAsync(() => CloseLevelUpAsync(game), Path.Combine(folder, "space.png"),
            image => Share(image, WormholeRingTop, (r, g, b) => r > 140 && g < 150 && b > 200) > 0.6 && Share(image, LunaTop, (r, g, b) => b > 150 && b > r + 80) > 0.8,
            "the first wormhole clear of the back button and its name clear of Luna");
        // A tap on a wormhole opens its popup once the rankings are read; one during the fade is lost.
        await game.RepeatUntilAsync(async () =>
        {
            await CloseLevelUpAsync(game);
            await game.ClickAsync(FirstWormhole);
        }, @"\[UIManager\] Window WormholePopup is open", TimeSpan.FromSeconds(10));
        await game.RepeatUntilAsync(async () =>
        {
            await CloseLevelUpAsync(game);
            await game.ClickAsync(WormholeAutoFill);
            await game.ClickAsync(WormholeStart);
        }, @"\[Challenge\] Wormhole stage \d+ started from its entry");

        var shown = await game.WaitForAsync(@"\[WormholeResult\] (\w+) at [^,]+, ([\d.]+) s left, shown as (.+)$");
        Assert.Equal("Destroyed", shown.Groups[1].Value);
        Assert.True(double.Parse(shown.Groups[2].Value, System.Globalization.CultureInfo.InvariantCulture) > 0, game.Log);
        Assert.Equal(WormholeResultPopup.NoTimeText, shown.Groups[3].Value);
        await game.RepeatUntilAsync(() => CloseLevelUpAsync(game), Path.Combine(folder, "wormhole-result.png"),
            image => Share(image, WormholeDefeat, (r, g, b) => r > 180 && g < 60 && b < 80) > 0.05, "the wormhole's defeat");

        await game.SignalAsync("TERM");
        var (exitCode, log) = await game.EndAsync();
        Assert.True(exitCode == 0, $"exit code {exitCode}:\n{log}");
    }

    /// <summary>The back key closes the level-up popup when one is open, and only then.</summary>
    private static async Task CloseLevelUpAsync(RunningGame game)
    {
        if (game.Count(@"Window UserLevelUPPopup is open") > game.Count(@"Window UserLevelUPPopup is closed"))
            await game.RepeatUntilAsync(() => game.PressAsync("Escape"), @"Window UserLevelUPPopup is closed");
    }
}
