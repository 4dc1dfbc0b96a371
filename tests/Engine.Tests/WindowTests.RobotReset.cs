using System.Text.RegularExpressions;

namespace Engine.Tests;

// A level reset from the robot room's status panel: the model shows the gains of a level-up, never of the reset,
// and the reset's effect ends in the message of what it paid back, one line per refund.
public sealed partial class WindowTests
{
    private static readonly (int X, int Y) StatusResetButton = (760, 580), ResetConfirm = (568, 448);

    // The top edge of the room's green level-up frame; the reset popup's gold reset button; the message's two lines.
    private static readonly (int X, int Y, int W, int H) LevelUpFrameTop = (180, 534, 270, 2), ResetConfirmArea = (478, 436, 180, 24),
        ResetMessageFirstLine = (510, 298, 116, 14), ResetMessageSecondLine = (528, 326, 80, 14);

    private const string GainsShown = @"\[RobotModel\] .+ level \d+ gains shown: ";

    [WindowFact]
    public async Task A_level_reset_shows_no_gains_over_the_model_and_tells_what_it_paid_back()
    {
        using var display = await DisplayServer.StartAsync();
        await using var game = await RunningGame.StartInBattleAsync(display.Display, "--data", Path.Combine(folder, "data"));
        await WalkToRobotRoomAsync(game);

        // The pick list slides off the level-up button: one level for gold once the button stands clear.
        await game.CaptureUntilAsync(Path.Combine(folder, "reset-room.png"),
            image => Share(image, LevelUpFrameTop, (r, g, b) => r < 110 && g > 200 && b is > 100 and < 170) > 0.5, "the level-up button clear");
        var levelled = await game.PressOnceAsync(() => game.ClickAsync(LevelUpButton), @"\[RobotLevelUPBtn\] (.+) level 1 -> 2");
        await game.WaitForAsync(GainsShown);

        await game.RepeatUntilAsync(() => game.ClickAsync(StatusResetButton), @"\[UIManager\] Window RobotResetPopup is open");
        await game.CaptureUntilAsync(Path.Combine(folder, "reset-popup.png"), image => Share(image, ResetConfirmArea, IsGold) > 0.3, "the reset popup with its reset lit");
        await game.PressOnceAsync(() => game.ClickAsync(ResetConfirm), @"\[RobotResetPopup\] " + Regex.Escape(levelled.Groups[1].Value) + " reset to level 1");
        await game.CaptureAsync(Path.Combine(Shots, "reset-effect.png"));
        // One line per refund: a grade-1 robot's levels cost no light stones, and that refund of none is told too.
        await game.WaitForAsync(@"\[TextMessagePopup\] Shown: Light Stone x0\|Gold x\d+$");
        await game.CaptureUntilAsync(Path.Combine(Shots, "reset-message.png"),
            image => Share(image, ResetMessageFirstLine, IsLight) > 0.05 && Share(image, ResetMessageSecondLine, IsLight) > 0.05, "the two refund lines");

        // The reset raises the level event inside its own step, so gains of it would be logged before the reset's line.
        Assert.True(game.Count(GainsShown) == 1, $"gains shown {game.Count(GainsShown)} times:\n{game.Log}");
        await game.SignalAsync("TERM");
        var (exitCode, log) = await game.EndAsync();
        Assert.True(exitCode == 0, $"exit code {exitCode}:\n{log}");
    }
}
