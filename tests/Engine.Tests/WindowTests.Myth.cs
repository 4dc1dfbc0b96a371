/*
 * Drives a running game by clicks and keys, judging it by its log and by captured pixels. The test
 * walks from battle to the robot room, enters the lab, checks the middle card and backs out. Each
 * step waits for its result, since the next click needs that screen.
 */
namespace Engine.Tests;

// The mythic lab, reached from the robot room's shortcut, opens on its blueprint carousel; the back key leaves it.
public sealed partial class WindowTests
{
    private static readonly (int X, int Y) MythShortcut = (298, 160);

    // The first blueprint's blue card, centred in the carousel.
    private static readonly (int X, int Y, int W, int H) CentredBlueprint = (538, 200, 60, 100);

    /// <summary>
    /// Blue must exceed red by over 30, so (40, 60, 100) counts while an even grey (80, 80, 80)
    /// does not.
    /// </summary>
    private static double CentredBlueprintShare(WindowImage image) =>
        Share(image, CentredBlueprint, (r, g, b) => r < 90 && g is > 25 and < 110 && b is > 55 and < 160 && b > r + 30);

    [WindowFact]
    public async Task The_mythic_shortcut_opens_the_lab_on_its_blueprint_carousel_and_back_leaves_it()
    {
        using var display = await DisplayServer.StartAsync();
        var data = Path.Combine(folder, "data");
        // Written before the start, because the game is launched on this folder.
        SaveOptions(data, new Vortane.QX.OptionRecord { isOnSleep = false });
        await using var game = await RunningGame.StartInBattleAsync(display.Display, "--data", data);

        await WalkToRobotRoomAsync(game);
        await game.RepeatUntilAsync(() => game.ClickAsync(MythShortcut), @"\[MainUI\] Screen MythCreateScreen is shown");
        await game.WaitForAsync(@"\[MythBluePrintList\] Shown with 5 blueprints, card 0 centred");

        // The log line tells the carousel's state, not what is drawn, so the pixels are polled
        // too.
        var carousel = await game.CaptureUntilAsync(Path.Combine(folder, "myth.png"), image => CentredBlueprintShare(image) > 0.5, "the centred blueprint card");
        Assert.True(CentredBlueprintShare(carousel) > 0.5, $"no blueprint card in the middle:\n{game.Log}");

        await game.RepeatUntilAsync(() => game.PressAsync("Escape"), @"\[MainUI\] Screen Robot is shown");
        await game.WaitForAsync(@"Window MythBluePrintListPopup is closed");

        await game.SignalAsync("TERM");
        var (exitCode, log) = await game.EndAsync();
        Assert.True(exitCode == 0, $"exit code {exitCode}:\n{log}");
    }
}
