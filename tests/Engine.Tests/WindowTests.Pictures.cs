namespace Engine.Tests;

// Things that are pictures of themselves, not bare squares: the padlock on the factory's blueprint button while it is locked.
public sealed partial class WindowTests
{
    // The padlock's body either side of its keyhole, the keyhole, the hole in its shackle and the corners a square would fill above the body.
    private static readonly (int X, int Y, int W, int H) PadlockBodyLeft = (112, 211, 5, 9), PadlockBodyRight = (123, 211, 5, 9), PadlockKeyhole = (119, 213, 2, 3), PadlockShackleHole = (117, 203, 6, 4);
    private static readonly (int X, int Y, int W, int H)[] PadlockUpperCorners = [(107, 198, 5, 6), (128, 198, 5, 6)];

    private static bool IsLockRed(int r, int g, int b) => r > 180 && g < 110 && b < 120;

    private static bool IsPadlock(WindowImage image) =>
        Share(image, PadlockBodyLeft, IsLockRed) > 0.6 && Share(image, PadlockBodyRight, IsLockRed) > 0.6
        && Share(image, PadlockKeyhole, IsLockRed) == 0
        && Share(image, PadlockShackleHole, IsLockRed) == 0
        && PadlockUpperCorners.All(c => Share(image, c, IsLockRed) == 0);

    [WindowFact]
    public async Task The_locked_blueprint_button_wears_a_padlock()
    {
        using var display = await DisplayServer.StartAsync();
        var data = Path.Combine(folder, "data");
        SaveOptions(data, new Vortane.QX.OptionRecord { isOnSleep = false });
        await using var game = await RunningGame.StartInBattleAsync(display.Display, "--data", data);

        await WalkToRobotRoomAsync(game);
        await game.RepeatUntilAsync(() => game.ClickAsync(FactoryShortcut), @"\[RobotFactory\] Shown with \d+ robots held, blueprint button locked");
        var image = await game.CaptureUntilAsync(Path.Combine(Shots, "factory-lock.png"), image => MechanicShare(image) > 0.1, "the factory");
        Assert.True(IsPadlock(image), "the blueprint button's lock is no padlock");

        await game.SignalAsync("TERM");
        var (exitCode, log) = await game.EndAsync();
        Assert.True(exitCode == 0, $"exit code {exitCode}:\n{log}");
    }
}
