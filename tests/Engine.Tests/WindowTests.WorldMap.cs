namespace Engine.Tests;

// The world map reached from the battle's menu bar, a chapter chosen and its stage started, with the mouse.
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
        await using var game = await RunningGame.StartAsync(display.Display,
            ProgramStart(display.Display, "--scene", "battle", "--frames", "60000", "--screenshot", screenshot, "--data", Path.Combine(folder, "data")));

        await game.WaitForAsync(@"\[Battle\] Stage 60001 started");
        await Task.Delay(1500);
        var battle = await game.CaptureAsync(Path.Combine(folder, "battle.png"));
        Assert.True(StartShare(battle, StartArea) < 0.3, $"a gold button where the start will be: {StartShare(battle, StartArea):0.00}");

        await game.ClickAsync(WorldMapButton);
        await game.WaitForAsync(@"\[WorldMap\] Shown planet 0");
        await Task.Delay(1500);
        var map = await game.CaptureAsync(Path.Combine(folder, "map.png"));
        Assert.True(NodeShare(map, NodeBand) > 0.6, $"no chapter node: {NodeShare(map, NodeBand):0.00}");
        Assert.True(GreenShare(map, SelectMark) > 0.5, $"the running chapter is not marked: {GreenShare(map, SelectMark):0.00}");
        Assert.True(NodeShare(map, PanelBody) > 0.5, $"no stage panel: {NodeShare(map, PanelBody):0.00}");
        Assert.True(StartShare(map, StartArea) > 0.6, $"no start button: {StartShare(map, StartArea):0.00}");

        // A locked chapter can be chosen but not started; then the first chapter again, and start.
        await game.ClickAsync(ChapterTwo);
        await Task.Delay(2500);
        var locked = await game.CaptureAsync(Path.Combine(folder, "locked.png"));
        Assert.True(StartShare(locked, StartArea) < 0.3, $"the start of a locked chapter looks enabled: {StartShare(locked, StartArea):0.00}");
        await game.ClickAsync(ChapterOneAfterGlide);
        await Task.Delay(2500);
        await game.ClickAsync(StartButton);
        // The chosen stage is the one running: the start only goes back to it, and its waves go on.
        await game.WaitForAsync(@"\[WorldMap\] Stage 60001 (runs already|started from the map)(.|\n)*\[Battle\] Stage 60001 \w+ wave");
        var back = await game.CaptureAsync(Path.Combine(folder, "back.png"));
        Assert.True(StartShare(back, StartArea) < 0.3, "the map stayed after the start");

        await game.PressAsync("Escape");
        await Task.Delay(1200);
        await game.ClickAsync(ExitYes);
        var (exitCode, log) = await game.EndAsync();
        Assert.True(exitCode == 0, $"exit code {exitCode}:\n{log}");
        Assert.DoesNotMatch(@"\[Battle\] Stage 60002 started", log);
        Assert.True(File.Exists(screenshot), log);
    }

    /// <summary>Share of the area in the navy of the map's nodes and panel.</summary>
    private static double NodeShare((int Width, int Height, byte[] Rgba) image, (int X, int Y, int W, int H) area) =>
        Share(image, area, (r, g, b) => r <= 45 && g <= 50 && b is >= 34 and <= 80 && b - r >= 14);

    private static double GreenShare((int Width, int Height, byte[] Rgba) image, (int X, int Y, int W, int H) area) =>
        Share(image, area, (r, g, b) => g >= 170 && r <= 120 && b is >= 80 and <= 170);

    /// <summary>Share of the area in the gold of the main buttons.</summary>
    private static double StartShare((int Width, int Height, byte[] Rgba) image, (int X, int Y, int W, int H) area) =>
        Share(image, area, (r, g, b) => r >= 190 && g is >= 120 and <= 205 && b <= 100);
}
