/*
 * Follows one robot from purchase to reveal in the running game. The test reads the number of
 * robots held from the factory's log line, presses the make button, and compares the new count
 * with the old. It then waits for the reveal and the return of input in the log before judging the
 * picture, and ends the game by signal.
 */
using System.Globalization;

namespace Engine.Tests;

// A robot built for gold in the factory, reached from the robot room's shortcut, and its reveal.
public sealed partial class WindowTests
{
    private static readonly (int X, int Y) FactoryShortcut = (138, 160), GoldMakeOne = (193, 556);

    private static readonly (int X, int Y, int W, int H) MechanicBody = (480, 340, 100, 90);

    /// <summary>
    /// The area holds 9000 pixels, so the test's limit of 0.1 needs more than 900 orange ones.
    /// </summary>
    private static double MechanicShare(WindowImage image) => Share(image, MechanicBody, (r, g, b) => r > 200 && g is > 100 and < 170 && b < 90);

    [WindowFact]
    public async Task A_gold_make_in_the_factory_reveals_the_new_robot_and_gives_input_back()
    {
        using var display = await DisplayServer.StartAsync();
        var data = Path.Combine(folder, "data");
        SaveOptions(data, new Vortane.QX.OptionRecord { isOnSleep = false });
        await using var game = await RunningGame.StartInBattleAsync(display.Display, "--data", data);

        await WalkToRobotRoomAsync(game);
        var shown = await game.RepeatUntilAsync(() => game.ClickAsync(FactoryShortcut), @"\[RobotFactory\] Shown with (\d+) robots held");
        // The mechanic's orange overalls once the screen change has faded in.
        await game.CaptureUntilAsync(Path.Combine(folder, "factory.png"), image => MechanicShare(image) > 0.1, "the mechanic");
        // Read before the press, as the count to compare with: 3 held must become 4.
        var held = int.Parse(shown.Groups[1].Value, CultureInfo.InvariantCulture);

        // Pressed once, not repeated like the shortcut click, since another make would upset the
        // count.
        var making = await game.PressOnceAsync(() => game.ClickAsync(GoldMakeOne), @"\[RobotFactory\] Making (\d+) robots, (\d+) held");
        Assert.Equal(1, int.Parse(making.Groups[1].Value, CultureInfo.InvariantCulture));
        Assert.Equal(held + 1, int.Parse(making.Groups[2].Value, CultureInfo.InvariantCulture));
        await game.WaitForAsync(@"\[RobotStatusPopup\] Robot 1 of 1: .+, grade \d");
        await game.WaitForAsync(@"\[RobotFactory\] Making ended, input on");

        // The log can run ahead of the drawing, so this captures until both model and text show.
        var reveal = await game.CaptureUntilAsync(Path.Combine(folder, "factory-reveal.png"),
            image => RevealModelShare(image) > 0.2 && RevealTextShare(image) > 0.01, "the reveal in place");
        Assert.True(RevealModelShare(reveal) > 0.2, $"no robot revealed:\n{game.Log}");

        await game.SignalAsync("TERM");
        var (exitCode, log) = await game.EndAsync();
        Assert.True(exitCode == 0, $"exit code {exitCode}:\n{log}");
    }
}
