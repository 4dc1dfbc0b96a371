namespace Engine.Tests;

// The world map reached from the battle's menu bar, a chapter chosen and its stage started, with the mouse;
// a drag that a slow frame reads at once still moves it.
public sealed partial class WindowTests
{
    // The world-map button under the stage name; the nodes of chapters 1 and 2 with the view on chapter 1
    // (and chapter 1 once the view has glided to chapter 2); the stage panel's start button.
    private static readonly (int X, int Y) WorldMapButton = (568, 135), ChapterTwo = (326, 250), ChapterOneAfterGlide = (106, 390), StartButton = (868, 590);

    // A band of chapter 1's node above its name, the green mark beside it, the panel's body, the start button.
    private static readonly (int X, int Y, int W, int H) NodeBand = (40, 298, 130, 5), SelectMark = (23, 300, 3, 40), PanelBody = (270, 560, 380, 40), StartArea = (800, 580, 130, 8);

    [WindowFact]
    public async Task The_world_map_opens_from_the_battle_and_starts_the_chapter_chosen_on_it()
    {
        using var display = await DisplayServer.StartAsync();
        var screenshot = Path.Combine(folder, "exit.png");
        await using var game = RunningGame.Start(display.Display, "--scene", "battle", "--screenshot", screenshot, "--data", Path.Combine(folder, "data"));

        await game.WaitForAsync(@"\[Battle\] Stage 60001 started");
        await game.WaitForAsync(@"\[UIManager\] Window MainUI is open");
        var battle = await game.CaptureAsync(Path.Combine(folder, "battle.png"));
        Assert.True(StartShare(battle, StartArea) < 0.3, $"a gold button where the start will be: {StartShare(battle, StartArea):0.00}\n{game.Log}");

        await game.RepeatUntilAsync(() => game.ClickAsync(WorldMapButton), @"\[WorldMap\] Shown planet 0");
        await game.CaptureUntilAsync(Path.Combine(folder, "map.png"),
            map => NodeShare(map, NodeBand) > 0.6 && GreenShare(map, SelectMark) > 0.5 && NodeShare(map, PanelBody) > 0.5 && StartShare(map, StartArea) > 0.6,
            "the map with the chapter node, the running chapter marked, the stage panel and its start button");

        // A locked chapter can be chosen but not started; then the first chapter again, and start.
        await game.RepeatUntilAsync(() => game.ClickAsync(ChapterTwo), Path.Combine(folder, "locked.png"),
            locked => StartShare(locked, StartArea) < 0.3, "the start of the locked chapter disabled");
        await game.RepeatUntilAsync(() => game.ClickAsync(ChapterOneAfterGlide), Path.Combine(folder, "open.png"),
            open => StartShare(open, StartArea) > 0.6, "the first chapter's start enabled again");
        // The chosen stage is the one running: the start only goes back to it, and its waves go on.
        await game.RepeatUntilAsync(() => game.ClickAsync(StartButton), @"\[WorldMap\] Stage 60001 (runs already|started from the map)");
        await game.WaitForCountAsync(@"\[Battle\] Stage 60001 \w+ wave", game.Count(@"\[Battle\] Stage 60001 \w+ wave") + 1);
        await game.CaptureUntilAsync(Path.Combine(folder, "back.png"), back => StartShare(back, StartArea) < 0.3, "the map gone after the start");

        await game.RepeatUntilAsync(() => game.PressAsync("Escape"), @"\[UIManager\] Window ExitPopup is open");
        await game.RepeatUntilAsync(() => game.ClickAsync(ExitYes), @"\[Host\] Application quitting");
        var (exitCode, log) = await game.EndAsync();
        Assert.True(exitCode == 0, $"exit code {exitCode}:\n{log}");
        Assert.DoesNotMatch(@"\[Battle\] Stage 60002 started", log);
        Assert.True(File.Exists(screenshot), log);
    }

    [WindowFact]
    public async Task A_drag_the_game_reads_only_in_the_frame_after_it_ended_still_moves_the_world_map()
    {
        using var display = await DisplayServer.StartAsync();
        var data = Path.Combine(folder, "data");
        // The first planet cleared: the battle ship stands at the map's far end.
        SavePlanetsCleared(data, 1);
        await using var game = await RunningGame.StartInBattleAsync(display.Display, "--data", data);
        await game.RepeatUntilAsync(() => game.ClickAsync(WorldMapButton), @"\[MainUI\] Screen WorldMap is shown");

        // Stopped while the drag is sent, the game reads all of it, press, moves and lift, in its next
        // frame, as a slow frame on a busy machine does.
        await game.RepeatUntilAsync(async () =>
        {
            await WaitOutLevelUpAsync(game);
            await game.SignalAsync("STOP");
            try
            {
                await DragAsync(game, (900, 440), (100, 440));
            }
            finally
            {
                await game.SignalAsync("CONT");
            }
        }, Path.Combine(folder, "earth.png"), ShipInView, "the battle ship in view");

        await game.SignalAsync("TERM");
        var (exitCode, log) = await game.EndAsync();
        Assert.True(exitCode == 0, $"exit code {exitCode}:\n{log}");
    }

    /// <summary>Share of the area in the navy of the map's nodes and panel.</summary>
    private static double NodeShare(WindowImage image, (int X, int Y, int W, int H) area) =>
        Share(image, area, (r, g, b) => r <= 45 && g <= 50 && b is >= 34 and <= 80 && b - r >= 14);

    private static double GreenShare(WindowImage image, (int X, int Y, int W, int H) area) =>
        Share(image, area, (r, g, b) => g >= 170 && r <= 120 && b is >= 80 and <= 170);

    /// <summary>Share of the area in the gold of the main buttons.</summary>
    private static double StartShare(WindowImage image, (int X, int Y, int W, int H) area) =>
        Share(image, area, (r, g, b) => r >= 190 && g is >= 120 and <= 205 && b <= 100);
}
