using Vortane.QX;

namespace Engine.Tests;

// A wormhole run started from the space map with a team that cannot survive it ends when the last
// robot falls, and its result says so.
public sealed partial class WindowTests
{
    // The world map's spaceship once the map is dragged to its end, the space map's first wormhole, the
    // wormhole popup's auto fill and start.
    private static readonly (int X, int Y) MapShip = (890, 135), FirstWormhole = (326, 120),
        WormholeAutoFill = (238, 460), WormholeStart = (908, 535);

    // The result's red defeat title.
    private static readonly (int X, int Y, int W, int H) WormholeDefeat = (520, 140, 100, 20);

    [WindowFact]
    public async Task A_wormhole_run_whose_robots_all_fall_ends_at_once_with_a_result_that_says_so()
    {
        using var display = await DisplayServer.StartAsync();
        var data = Path.Combine(folder, "data");
        SaveWormholeOpen(data);
        await using var game = RunningGame.Start(display.Display, "--scene", "battle", "--frames", "60000", "--data", data);
        await game.WaitForAsync(@"\[Battle\] Stage \d+ started");

        await game.RepeatUntilAsync(() => game.ClickAsync(WorldMapButton), @"\[MainUI\] Screen WorldMap is shown");
        // Dragged left past its end, the map rests with the spaceship in view; the ship takes off before
        // the space map shows.
        foreach (var _ in Enumerable.Range(0, 2))
        {
            await game.HoldAsync((1000, 450));
            for (var step = 1; step <= 10; step++)
                await game.MoveAsync((1000 - (step * 90), 450));
            await game.ReleaseAsync();
        }
        await game.RepeatUntilAsync(() => game.ClickAsync(MapShip), @"\[MainUI\] Screen SpaceMap is shown", TimeSpan.FromSeconds(20));
        // A tap on a wormhole opens its popup once the rankings are read; one during the fade is lost.
        await game.RepeatUntilAsync(() => game.ClickAsync(FirstWormhole), @"\[UIManager\] Window WormholePopup is open", TimeSpan.FromSeconds(10));
        await game.RepeatUntilAsync(async () =>
        {
            await game.ClickAsync(WormholeAutoFill);
            await game.ClickAsync(WormholeStart);
        }, @"\[Challenge\] Wormhole stage \d+ started from its entry");

        var shown = await game.WaitForAsync(@"\[WormholeResult\] (\w+) at [^,]+, ([\d.]+) s left, shown as (.+)$");
        Assert.Equal("Destroyed", shown.Groups[1].Value);
        Assert.True(double.Parse(shown.Groups[2].Value, System.Globalization.CultureInfo.InvariantCulture) > 0, game.Log);
        Assert.Equal(WormholeResultPopup.NoTimeText, shown.Groups[3].Value);
        await game.CaptureUntilAsync(Path.Combine(folder, "wormhole-result.png"),
            image => Share(image, WormholeDefeat, (r, g, b) => r > 180 && g < 60 && b < 80) > 0.05, "the wormhole's defeat");

        await game.SignalAsync("TERM");
        var (exitCode, log) = await game.EndAsync();
        Assert.True(exitCode == 0, $"exit code {exitCode}:\n{log}");
    }

    /// <summary>A save of a player who cleared the first planet's stages up to the spaceship, written by the battle record itself.</summary>
    private static void SaveWormholeOpen(string data)
    {
        Directory.CreateDirectory(data);
        var record = new BattleRecord();
        // The last stage of the first planet opens the spaceship and the wormholes (content/tables/challengeConfig.tsv).
        for (var stage = 60001; stage <= 60192; stage++)
            record.normalStageDic[0].ClearStage(stage);
        var store = new PreferenceStore(Path.Combine(data, Preferences.FileName));
        store.SetString(record.key, record.ExportDeviceCopy());
        store.Save();
    }
}
