/*
 * Checks the library's cards in two ways: the popup's log line must count no card at power 0, and
 * a capture must show yellow digits on the first line. The log covers the whole count, the picture
 * only that line.
 */
namespace Engine.Tests;

// The robot library opened from the side menu: every kind's card prints the power of a new robot of the kind.
public sealed partial class WindowTests
{
    private static readonly (int X, int Y) SideCollect = (48, 258);

    // The first grade's line of cards, where their yellow powers print.
    private static readonly (int X, int Y, int W, int H) LibraryFirstLine = (300, 150, 700, 110);

    private static bool IsPowerYellow(int r, int g, int b) => r > 200 && g > 190 && b < 90;

    [WindowFact]
    public async Task The_library_cards_print_each_kinds_power()
    {
        using var display = await DisplayServer.StartAsync();
        await using var game = await RunningGame.StartInBattleAsync(display.Display, "--data", Path.Combine(folder, "data"));

        // Baseline taken before the menu opens: the battle's own blue counts too, so a share of
        // 0.05 here asks for more than 0.20 below.
        var battle = await game.CaptureAsync(Path.Combine(folder, "library-battle.png"));
        await game.RepeatUntilAsync(() => game.ClickAsync(SideArrow), Path.Combine(folder, "library-side.png"),
            image => ButtonShare(image, SideButtons) > ButtonShare(battle, SideButtons) + 0.15, "the side menu open");
        var shown = await game.RepeatUntilAsync(() => game.ClickAsync(SideCollect), @"\[RobotLibaryPopup\] Shown with 7 grades, (\d+) of (\d+) cards at power 0");
        // The area holds 700 x 110 = 77000 pixels, so more than 154 must be yellow.
        await game.CaptureUntilAsync(Path.Combine(Shots, "library.png"),
            image => Share(image, LibraryFirstLine, IsPowerYellow) > 0.002, "the first line's powers");

        // Without this, a library logging "0 of 0 cards" would pass the next check.
        Assert.True(Number(shown.Groups[2]) > 0, $"no cards:\n{game.Log}");
        Assert.True(Number(shown.Groups[1]) == 0, $"{shown.Groups[1].Value} cards at power 0:\n{game.Log}");
        await game.SignalAsync("TERM");
        var (exitCode, log) = await game.EndAsync();
        Assert.True(exitCode == 0, $"exit code {exitCode}:\n{log}");
    }
}
