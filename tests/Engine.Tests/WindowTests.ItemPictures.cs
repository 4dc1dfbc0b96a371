using Vortane.QX;

namespace Engine.Tests;

// Prices and notices show the item's own picture, the one the bag draws: the notice of a high-grade
// part dropped in battle, and the repair scroll of a broken part's repair price.
public sealed partial class WindowTests
{
    // The drop notice's icon inside its frame and the frame's top edge once it stands at full size; the repair popup's price icon.
    private static readonly (int X, int Y, int W, int H) DropNoticeIcon = (532, 259, 72, 72), DropNoticeFrameTop = (540, 244, 56, 2),
        RepairPriceIcon = (576, 394, 28, 28);

    [WindowFact]
    public async Task A_high_grade_part_dropped_in_battle_is_noticed_with_its_own_icon()
    {
        using var display = await DisplayServer.StartAsync();
        var data = Path.Combine(folder, "data");
        SaveOptions(data, new OptionRecord { isOnSleep = false });
        // The boss of this stage drops a grade-6 part nearly always, and the team beats it.
        SaveStrongTeamBefore(data, 60129);
        await using var game = RunningGame.Start(display.Display, "--scene", "battle", "--data", data);

        await game.WaitForAsync(@"\[UIManager\] Window DropItemPopup is open", TimeSpan.FromMinutes(5));
        await game.CaptureUntilAsync(Path.Combine(Shots, "drop-notice.png"), image => Share(image, DropNoticeFrameTop, IsYellow) > 0.8 && IsGradeSixIcon(image, DropNoticeIcon), "the dropped part's icon in its notice at full size");
        Assert.DoesNotContain("No sprite", game.Log);

        await game.SignalAsync("TERM");
        var (exitCode, log) = await game.EndAsync();
        Assert.True(exitCode == 0, $"exit code {exitCode}:\n{log}");
    }

    [WindowFact]
    public async Task The_repair_of_a_broken_part_asks_its_price_with_the_repair_scrolls_picture()
    {
        using var display = await DisplayServer.StartAsync();
        var data = Path.Combine(folder, "data");
        SaveCorePlayer(data, 1, broken: true);
        await using var game = RunningGame.Start(display.Display, "--scene", "battle", "--data", data);
        await OpenCoreScreenAsync(game, broken: true);

        await game.RepeatUntilAsync(() => game.ClickAsync(CoreReinforceButton), @"\[UIManager\] Window PartsRepairPopup is open");
        await game.CaptureUntilAsync(Path.Combine(Shots, "repair-price.png"), image => IsGradeSixIcon(image, RepairPriceIcon), "the repair scroll in the price");
        Assert.DoesNotContain("No sprite", game.Log);

        await game.SignalAsync("TERM");
        var (exitCode, log) = await game.EndAsync();
        Assert.True(exitCode == 0, $"exit code {exitCode}:\n{log}");
    }

    /// <summary>
    /// A painted item icon in the grade-6 yellow: the colour, its dark outline, corners its shape leaves
    /// uncovered (no plain square) and none of the placeholder's pale blue plus.
    /// </summary>
    private static bool IsGradeSixIcon(WindowImage image, (int X, int Y, int W, int H) area)
    {
        var corners = new[] { (area.X, area.Y), (area.X + area.W - 3, area.Y), (area.X, area.Y + area.H - 3), (area.X + area.W - 3, area.Y + area.H - 3) };
        return Share(image, area, IsYellow) > 0.2 && Share(image, area, IsRim) > 0.03
            && corners.All(c => Share(image, (c.Item1, c.Item2, 3, 3), IsYellow) == 0)
            && Share(image, area, (r, g, b) => Math.Abs(r - 0x8f) < 20 && Math.Abs(g - 0xa3) < 20 && Math.Abs(b - 0xd8) < 20) < 0.02;
    }

    // The dark outline painted icons wear.
    private static bool IsRim(int r, int g, int b) => (r < 130 && g < 90 && b < 50) || (r < 40 && g < 40 && b < 60);
}
