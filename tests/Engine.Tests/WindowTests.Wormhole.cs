using Vortane.QX;

namespace Engine.Tests;

// A wormhole run started from the space map with a team that cannot survive it ends when the last
// robot falls, and its result says so.
public sealed partial class WindowTests
{
    // The wormhole popup's auto fill and start.
    private static readonly (int X, int Y) WormholeAutoFill = (238, 460), WormholeStart = (908, 535);

    // The result's red defeat title; the popup's gold start button where it stands.
    private static readonly (int X, int Y, int W, int H) WormholeDefeat = (520, 140, 100, 20), WormholeStartArea = (850, 530, 120, 10);

    // The bottom of the space map's title row (the back button), and Luna's middle from the first wormhole's.
    private const int TitleRowBottom = 106;
    private static readonly (int X, int Y) LunaFromFirstWormhole = (110, 128);

    [WindowFact]
    public async Task A_wormhole_run_whose_robots_all_fall_ends_at_once_with_a_result_that_says_so()
    {
        using var display = await DisplayServer.StartAsync();
        var data = Path.Combine(folder, "data");
        // The first planet's last stage opens the spaceship and the wormholes.
        SavePlanetsCleared(data, 1);
        await using var game = await RunningGame.StartInBattleAsync(display.Display, "--frames", "60000", "--data", data);

        await game.RepeatUntilAsync(() => game.ClickAsync(WorldMapButton), @"\[MainUI\] Screen WorldMap is shown");
        // Dragged to its end, the map shows the spaceship, which takes off before the space map shows.
        // The idle battle behind the map may level the player up meanwhile: its popup is waited out first.
        await game.RepeatUntilAsync(async () =>
        {
            await WaitOutLevelUpAsync(game);
            await DragAsync(game, (900, 440), (100, 440));
        }, Path.Combine(folder, "earth.png"), ShipInView, "the battle ship in view");
        await game.RepeatUntilAsync(async () =>
        {
            await WaitOutLevelUpAsync(game);
            await game.ClickAsync(Ship);
        }, @"\[MainUI\] Screen SpaceMap is shown");
        // The first wormhole stands whole below the title row, and its name leaves Luna's top in view.
        var space = await game.RepeatUntilAsync(() => WaitOutLevelUpAsync(game), Path.Combine(folder, "space-map.png"),
            image => LeftmostWormhole(image) is not null, "a wormhole on the space map");
        var (ringX, ringY) = LeftmostWormhole(space)!.Value;
        Assert.True(ringY - 44 >= TitleRowBottom, $"the first wormhole's ring reaches into the title row: middle at {ringY}\n{game.Log}");
        var lunaTop = Share(space, (ringX + LunaFromFirstWormhole.X - 10, ringY + LunaFromFirstWormhole.Y - 48, 20, 8), (r, g, b) => b > 150 && b > r + 80);
        Assert.True(lunaTop > 0.8, $"Luna's top covered beside the wormhole's name: {lunaTop:0.00}\n{game.Log}");
        // A tap on the first wormhole in view opens its popup once the rankings are read; one during the fade is lost.
        // The map stands where it centres the current planet, so the wormhole is looked for.
        await game.RepeatUntilAsync(async () =>
        {
            await WaitOutLevelUpAsync(game);
            if (LeftmostWormhole(await game.CaptureAsync(Path.Combine(folder, "space.png"))) is { } wormhole)
                await game.ClickAsync(wormhole);
        }, @"\[UIManager\] Window WormholePopup is open", TimeSpan.FromSeconds(10));
        // The popup slides in over its formation places: a tap before it stands would land on a place.
        await game.CaptureUntilAsync(Path.Combine(folder, "wormhole-popup.png"), image => Share(image, WormholeStartArea, IsGold) > 0.5, "the wormhole popup in place");
        // A start spends a ticket once the records are saved: pressed once.
        await WaitOutLevelUpAsync(game);
        await game.ClickAsync(WormholeAutoFill);
        await game.PressOnceAsync(() => game.ClickAsync(WormholeStart), @"\[Challenge\] Wormhole stage \d+ started from its entry");

        var shown = await game.WaitForAsync(@"\[WormholeResult\] (\w+) at [^,]+, ([\d.]+) s left, shown as (.+)$");
        Assert.Equal("Destroyed", shown.Groups[1].Value);
        Assert.True(double.Parse(shown.Groups[2].Value, System.Globalization.CultureInfo.InvariantCulture) > 0, game.Log);
        Assert.Equal(WormholeResultPopup.NoTimeText, shown.Groups[3].Value);
        await game.RepeatUntilAsync(() => WaitOutLevelUpAsync(game), Path.Combine(folder, "wormhole-result.png"),
            image => Share(image, WormholeDefeat, (r, g, b) => r > 180 && g < 60 && b < 80) > 0.05, "the wormhole's defeat");

        await game.SignalAsync("TERM");
        var (exitCode, log) = await game.EndAsync();
        Assert.True(exitCode == 0, $"exit code {exitCode}:\n{log}");
    }

    /// <summary>The middle of the leftmost wormhole ring in the capture; none while no ring shows.</summary>
    private static (int X, int Y)? LeftmostWormhole(WindowImage image)
    {
        var ring = new List<(int X, int Y)>();
        for (var y = 0; y < image.Height; y++)
        {
            for (var x = 0; x < image.Width; x++)
            {
                var i = ((y * image.Width) + x) * 4;
                var (r, g, b) = (image.Rgba[i], image.Rgba[i + 1], image.Rgba[i + 2]);
                if (Math.Abs(r - 179) < 24 && Math.Abs(g - 123) < 24 && b > 225)
                    ring.Add((x, y));
            }
        }
        if (ring.Count == 0)
            return null;
        // A ring is 88 pixels across; the next one stands 440 to the right.
        var left = ring.Min(p => p.X);
        var first = ring.Where(p => p.X < left + 100).ToList();
        return ((int)first.Average(p => p.X), (int)first.Average(p => p.Y));
    }

    /// <summary>
    /// Waits while a level-up popup shows: it closes itself once its animation ends, and it stands outside
    /// the window stack, so the back key would go past it (on a lone screen, to the exit dialog).
    /// </summary>
    private static async Task WaitOutLevelUpAsync(RunningGame game)
    {
        var opened = game.Count(@"Window UserLevelUPPopup is open");
        if (opened > game.Count(@"Window UserLevelUPPopup is closed"))
            await game.WaitForCountAsync(@"Window UserLevelUPPopup is closed", opened);
    }
}
