using Vortane.QX;

namespace Engine.Tests;

// Planet 7 reached as a player travels: the world map dragged to the battle ship, the space map dragged to
// the last planet, its map, and the stage of its first chapter started.
public sealed partial class WindowTests
{
    // The battle's world-map button; the ship and the last planet once their maps are dragged to the end.
    private static readonly (int X, int Y) Ship = (890, 175), LastPlanet = (1020, 300), PlanetStart = (868, 590);

    private static readonly (int X, int Y, int W, int H) ShipArea = (880, 165, 20, 20), LastPlanetArea = (1005, 285, 30, 30), PlanetStartArea = (800, 580, 130, 8);

    [WindowFact]
    public async Task A_player_who_cleared_six_planets_travels_to_the_last_one_and_starts_its_first_stage()
    {
        using var display = await DisplayServer.StartAsync();
        var data = Path.Combine(folder, "data");
        SavePlanetsCleared(data, 7);
        await using var game = RunningGame.Start(display.Display, "--scene", "battle", "--data", data);
        await game.WaitForAsync(@"\[Battle\] Stage 60001 started");

        await game.RepeatUntilAsync(() => game.ClickAsync(WorldMapButton), @"\[WorldMap\] Shown planet 0");
        await game.RepeatUntilAsync(() => DragAsync(game, (900, 440), (100, 440)), Path.Combine(folder, "earth.png"),
            ShipInView, "the battle ship in view");
        await game.RepeatUntilAsync(() => game.ClickAsync(Ship), @"\[MainUI\] Screen SpaceMap is shown");
        await game.RepeatUntilAsync(() => DragAsync(game, (1000, 480), (100, 480)), Path.Combine(folder, "space.png"),
            image => Share(image, LastPlanetArea, (r, g, b) => b > 150 && b > r + 80) > 0.8, "the last planet in view");

        await game.RepeatUntilAsync(() => game.ClickAsync(LastPlanet), @"\[WorldMap\] Shown planet 7");
        await game.CaptureUntilAsync(Path.Combine(folder, "planet-7.png"), image => StartShare(image, PlanetStartArea) > 0.6, "the last planet's map with its stage panel");
        await game.RepeatUntilAsync(() => game.ClickAsync(PlanetStart), @"\[Battle\] Stage 69701 started");
        await game.WaitForAsync(@"\[WorldMap\] Stage 69701 started from the map");
        await game.CaptureUntilAsync(Path.Combine(folder, "planet-7-battle.png"), image => StartShare(image, PlanetStartArea) < 0.1, "the battle of the new stage");

        await game.SignalAsync("TERM");
        var (exitCode, log) = await game.EndAsync();
        Assert.True(exitCode == 0, $"exit code {exitCode}:\n{log}");
    }

    // The locked-ship dialog's title picture over the frame's top edge, and the dialog as a whole.
    private static readonly (int X, int Y, int W, int H) ShipPicture = (548, 150, 40, 40), ShipDialog = (288, 140, 560, 340);

    [WindowFact]
    public async Task A_new_players_battle_ship_says_it_is_not_ready_under_its_own_picture()
    {
        using var display = await DisplayServer.StartAsync();
        var data = Path.Combine(folder, "data");
        SaveOptions(data, new OptionRecord { isOnSleep = false });
        await using var game = RunningGame.Start(display.Display, "--scene", "battle", "--data", data);
        await game.WaitForAsync(@"\[Battle\] Stage 60001 started");

        await game.RepeatUntilAsync(() => game.ClickAsync(WorldMapButton), @"\[WorldMap\] Shown planet 0");
        // The map glides after a drag: the ship is pressed once it stands still at the far end, since a
        // press on a chapter on the way glides the map back to that chapter.
        await game.RepeatUntilAsync(async () =>
        {
            await WaitOutLevelUpAsync(game);
            await DragAsync(game, (900, 440), (100, 440));
        }, Path.Combine(folder, "earth-end.png"), LockedShipInView, "the locked battle ship in view");
        var locked = await game.RepeatUntilAsync(() => game.ClickAsync(Ship), @"\[WorldMap\] Battle ship locked: ""(.+)""");
        // The title names the ship; the text under it says what readies it.
        Assert.Equal("Spaceship", locked.Groups[1].Value);
        await game.WaitForAsync(@"\[UIManager\] Window OKPopup is open");

        var dialog = await game.CaptureUntilAsync(Path.Combine(Shots, "ship-locked.png"),
            image => Share(image, ShipPicture, (r, g, b) => r > 110 && Math.Abs(r - g) < 20 && b > r) > 0.25, "the ship's picture on the dialog");
        var magenta = Share(dialog, ShipDialog, (r, g, b) => r > 230 && g < 30 && b > 230);
        Assert.True(magenta == 0, $"a missing sprite's magenta on the dialog: {magenta:0.000}\n{game.Log}");
        Assert.DoesNotMatch(@"\[MainUI\] Screen SpaceMap is shown", game.Log);

        await game.SignalAsync("TERM");
        var (exitCode, log) = await game.EndAsync();
        Assert.True(exitCode == 0, $"exit code {exitCode}:\n{log}");
        Assert.DoesNotContain("No sprite 'space_popup'", log);
    }

    /// <summary>The battle ship's grey hull where the map's far end shows it.</summary>
    private static bool ShipInView(WindowImage image) => Share(image, ShipArea, (r, g, b) => r > 120 && Math.Abs(r - g) < 20 && b > r) > 0.6;

    /// <summary>The grey lock over the battle ship where the map's far end shows it.</summary>
    private static bool LockedShipInView(WindowImage image) => Share(image, ShipArea, (r, g, b) => r is > 38 and < 62 && Math.Abs(r - g) <= 4 && b - r is >= 3 and <= 12) > 0.6;

    /// <summary>A finger put down, moved across in steps and lifted.</summary>
    private static async Task DragAsync(RunningGame game, (int X, int Y) from, (int X, int Y) to)
    {
        await game.HoldAsync(from);
        for (var step = 1; step <= 8; step++)
            await game.MoveAsync((from.X + ((to.X - from.X) * step / 8), from.Y + ((to.Y - from.Y) * step / 8)));
        await game.ReleaseAsync();
    }

    /// <summary>A player who cleared the first planets, saved by the battle record itself.</summary>
    private void SavePlanetsCleared(string data, int planets)
    {
        Directory.CreateDirectory(data);
        var record = WithTables(() =>
        {
            var battle = new BattleRecord();
            for (var planet = 0; planet < planets; planet++)
                battle.ClearStage(StageType.Normal, planet);
            return battle;
        }, all: true);
        var store = new PreferenceStore(Path.Combine(data, Preferences.FileName));
        store.SetString(record.key, record.ExportDeviceCopy());
        store.Save();
    }
}
