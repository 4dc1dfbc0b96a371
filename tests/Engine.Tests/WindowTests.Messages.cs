namespace Engine.Tests;

// What the game tells the player while a window is open draws over that window: the reward message
// of a check-in over its event board.
public sealed partial class WindowTests
{
    // The side menu's event button, the check-in's Go on the event list, its first day's Collect.
    private static readonly (int X, int Y) EventsButton = (1083, 267), CheckInGo = (867, 178), FirstDayCollect = (212, 305);

    // Under the message's text, where the board shows its green between the cells.
    private static readonly (int X, int Y, int W, int H) MessageBody = (480, 345, 180, 50), MessageText = (500, 305, 140, 30);

    [WindowFact]
    public async Task The_reward_of_an_event_check_in_shows_its_message_over_the_event_board()
    {
        using var display = await DisplayServer.StartAsync();
        await using var game = await RunningGame.StartInBattleAsync(display.Display, "--frames", "60000", "--data", Path.Combine(folder, "data"));

        await game.RepeatUntilAsync(() => game.ClickAsync(EventsButton), @"\[UIManager\] Window EventListPopup is open");
        await game.RepeatUntilAsync(() => game.ClickAsync(CheckInGo), @"\[AttendancePopup\] Board \d+ shown, 1 days attended, 0 taken");
        await game.RepeatUntilAsync(() => game.ClickAsync(FirstDayCollect), @"\[Attendance\] Claimed day 1");

        await CaptureWhileOpenAsync(game, Path.Combine(Shots, "check-in-reward.png"), @"\[UIManager\] Window TextMessagePopup is closed",
            image => FrameShare(image, MessageBody) > 0.9 && Share(image, MessageText, (r, g, b) => r > 200 && g > 200 && b > 200) > 0.05,
            "the reward message over the event board");
    }

    /// <summary>
    /// Captures the window until it shows what is wanted; a failure once the window that shows it
    /// has closed (a closing line past the <paramref name="closedBefore"/> earlier ones came before a capture) without being seen.
    /// </summary>
    private static async Task<WindowImage> CaptureWhileOpenAsync(RunningGame game, string path, string closed, Func<WindowImage, bool> shows, string what, int closedBefore = 0)
    {
        while (true)
        {
            var gone = game.Count(closed) > closedBefore;
            var image = await game.CaptureAsync(path);
            if (shows(image))
                return image;
            Assert.False(gone, $"no {what} before it closed (last capture {path}):\n{game.Log}");
        }
    }
}
