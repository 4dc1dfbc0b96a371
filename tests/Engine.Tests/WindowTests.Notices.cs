using System.Globalization;
using Server.Hosting;
using Server.Operators;

namespace Engine.Tests;

// Two notices from the service's operator, read one after the other in the notice popup the game opens at start.
public sealed partial class WindowTests
{
    private const string LongNotice = "The service stops tonight from 02:00 to 03:00 UTC for an upgrade. Your robots keep fighting offline and the battle pays out when you come back.";

    // The notice rows' left column, rows 64 high from the list's top.
    private static readonly (int X, int Y) FirstNoticeRow = (288, 161), SecondNoticeRow = (288, 225);

    // The reading pane's text under its title and date; a band of the second row's back left of its title.
    private static readonly (int X, int Y, int W, int H) NoticeText = (488, 205, 480, 110), SecondRowBack = (160, 212, 40, 8);

    [WindowFact]
    public async Task A_tap_on_the_second_notice_row_shows_that_notice_in_the_reading_pane()
    {
        using var display = await DisplayServer.StartAsync();
        var options = ServiceOptions.Load(Path.Combine(folder, "service"));
        options.Port = 0;
        // The newest notice comes first: the maintenance notice is a day older.
        var yesterday = DateTime.UtcNow.AddDays(-1).ToString("yyyy-MM-dd", CultureInfo.InvariantCulture);
        await OperatorCommand.RunAsync(["notice", "add", "--title", "Maintenance", "--content", LongNotice, "--from", yesterday, "--data", options.DataFolder], _ => null, TimeProvider.System);
        await OperatorCommand.RunAsync(["notice", "add", "--title", "Patch notes 1.0.1", "--content", "Fixes.", "--data", options.DataFolder], _ => null, TimeProvider.System);
        await using var service = await LocalService.StartAsync(options);
        await using var game = PlayerOnService(display.Display, service.Address, "Rivet", null);
        await EnterNicknameAsync(game, "Rivet");

        // With notices showing, the game opens them by itself once the opening story is over.
        await game.RepeatUntilAsync(() => game.ClickAsync(StorySkip), @"\[UIManager\] Window NoticePopup is open");
        await game.WaitForAsync(@"\[NoticeScrollView\] Reading ""Patch notes 1\.0\.1""");
        var first = await game.CaptureUntilAsync(Path.Combine(Shots, "notice-first.png"), image => NoticeTextShare(image) > 0, "the first notice's text");

        await game.RepeatUntilAsync(() => game.ClickAsync(SecondNoticeRow), @"\[NoticeScrollView\] Reading ""Maintenance""");
        // The maintenance text runs over several lines where the first notice had one word; the tapped
        // row, the pointer still resting on it, is back in its plain blue once the press is over.
        var second = await game.CaptureUntilAsync(Path.Combine(Shots, "notice-second.png"),
            image => NoticeTextShare(image) > 4 * NoticeTextShare(first) && Share(image, SecondRowBack, (r, g, b) => b > 220 && g > 140 && r < 90) > 0.9,
            "the second notice's text beside its untinted row");
        Assert.True(NoticeTextShare(second) > 0.02, $"little text in the pane: {NoticeTextShare(second):0.000}\n{game.Log}");

        // And back: the first row is reachable the same way.
        await game.RepeatUntilAsync(() => game.ClickAsync(FirstNoticeRow), @"\[NoticeScrollView\] Reading ""Patch notes 1\.0\.1""");
    }

    /// <summary>Share of the reading pane's text area in the labels' light text.</summary>
    private static double NoticeTextShare(WindowImage image) =>
        Share(image, NoticeText, (r, g, b) => r > 200 && g > 200 && b > 200);
}
