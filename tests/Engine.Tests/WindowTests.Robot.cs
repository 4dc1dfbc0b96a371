using System.Globalization;
using System.Text.RegularExpressions;

namespace Engine.Tests;

// The robot room reached from the menu bar and looked at in a capture of the window.
public sealed partial class WindowTests
{
    private static readonly (int X, int Y) RobotTab = (746, 42), FirstPick = (218, 191), LevelUpButton = (318, 568);

    // Where the model stands on the room's dark cover, and the status lines' band; the strip under the
    // second row of room buttons, over the model's head.
    private static readonly (int X, int Y, int W, int H) ModelArea = (200, 150, 240, 300), StatusLines = (600, 225, 440, 310), UnderRoomButtons = (225, 184, 170, 10);

    // Where the gains rise, over the model's chest; the two rows of room buttons above the model.
    private static readonly (int X, int Y, int W, int H) GainsArea = (238, 250, 120, 100), RoomButtons = (140, 80, 320, 110);

    private static bool IsGainsGreen(int r, int g, int b) => g > 200 && r < 120 && b > 90 && b < 170;

    private static bool IsRoomCover(int r, int g, int b) => Math.Abs(r - 16) < 8 && Math.Abs(g - 20) < 8 && Math.Abs(b - 34) < 8;

    /// <summary>The robot room from the menu bar's tab, with its first robot picked; robots: the count the room shows.</summary>
    private static async Task WalkToRobotRoomAsync(RunningGame game, string robots = @"[1-9]\d*")
    {
        await game.RepeatUntilAsync(() => game.ClickAsync(RobotTab), $@"\[RobotScreen\] Shown with {robots} robots");
        await game.RepeatUntilAsync(() => game.ClickAsync(FirstPick), @"\[RobotScreen\] .+ picked, level \d+");
    }

    [WindowFact]
    public async Task The_room_buttons_stand_clear_of_the_models_head()
    {
        using var display = await DisplayServer.StartAsync();
        await using var game = await RunningGame.StartInBattleAsync(display.Display, "--data", Path.Combine(folder, "data"));
        await WalkToRobotRoomAsync(game);

        // The pick list slides away over the model: the room as it stands once the model shows and the strip is clear.
        await game.CaptureUntilAsync(Path.Combine(Shots, "robot-room-head.png"),
            image => Share(image, ModelArea, (r, g, b) => !IsRoomCover(r, g, b)) > 0.25 && Share(image, UnderRoomButtons, IsRoomCover) > 0.97,
            "the model under a clear strip below the room buttons");
        await game.SignalAsync("TERM");
        var (exitCode, log) = await game.EndAsync();
        Assert.True(exitCode == 0, $"exit code {exitCode}:\n{log}");
    }

    [WindowFact]
    public async Task The_robot_room_shows_the_picked_robot_and_holding_level_up_raises_its_level_for_gold()
    {
        using var display = await DisplayServer.StartAsync();
        // No frame limit: the quit question's yes ends the program.
        await using var game = await RunningGame.StartInBattleAsync(display.Display, "--data", Path.Combine(folder, "data"));

        await WalkToRobotRoomAsync(game);

        await game.HoldAsync(LevelUpButton);
        await game.WaitForCountAsync(@"\[RobotLevelUPBtn\] .+ level", 3);
        // The gains of the held level-ups rise over the model and fade out below the room buttons.
        var rising = await game.CaptureUntilAsync(Path.Combine(Shots, "robot-room-gains.png"), image => Share(image, GainsArea, IsGainsGreen) > 0.01, "the gains over the model");
        var over = Share(rising, RoomButtons, IsGainsGreen);
        await game.ReleaseAsync();
        Assert.True(over < 0.001, $"gains over the room buttons: {over:0.0000}");

        // The room as the player sees it: the model on the dark cover and the status lines beside it.
        var room = await game.CaptureAsync(Path.Combine(folder, "robot-room.png"));
        var model = Share(room, ModelArea, (r, g, b) => !IsRoomCover(r, g, b));
        Assert.True(model > 0.25, $"no model drawn: {model:0.00}\n{game.Log}");
        var text = Share(room, StatusLines, (r, g, b) => r > 150 && g > 150 && b > 120);
        Assert.True(text > 0.008, $"no status lines drawn: {text:0.000}\n{game.Log}");

        await game.RepeatUntilAsync(() => game.PressAsync("Escape"), @"\[UIManager\] Window ExitPopup is open");
        await game.RepeatUntilAsync(() => game.ClickAsync(ExitYes), @"\[Host\] Application quitting");
        var (exitCode, log) = await game.EndAsync();
        Assert.True(exitCode == 0, $"exit code {exitCode}:\n{log}");
        var steps = Regex.Matches(log, @"\[RobotLevelUPBtn\] .+ level (\d+) -> (\d+), gold (\d+) -> (\d+)");
        int Read(Match m, int group) => int.Parse(m.Groups[group].Value, CultureInfo.InvariantCulture);
        Assert.True(Read(steps[^1], 2) > Read(steps[0], 1), "the level did not rise");
        Assert.True(Read(steps[^1], 4) < Read(steps[0], 3), "the gold did not fall");
    }
}
