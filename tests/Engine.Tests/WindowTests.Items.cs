namespace Engine.Tests;

// The item gallery: a part's information popup with its reinforcement buttons, then the offline reward
// listing seven delivered parts in its item grid.
public sealed partial class WindowTests
{
    private static readonly (int X, int Y) PartInfoButton = (988, 382), OfflineButton = (988, 552), ItemInfoClose = (856, 92);

    // The part popup's gold reinforce button; the offline popup's first grid row of card frames.
    private static readonly (int X, int Y, int W, int H) ReinforceButton = (450, 466, 90, 16), OfflineGridRow = (300, 250, 540, 80);

    [WindowFact]
    public async Task The_item_gallery_opens_a_part_information_and_an_offline_reward_with_its_grid()
    {
        using var display = await DisplayServer.StartAsync();
        await using var game = RunningGame.Start(display.Display, "--scene", "gallery-items", "--data", Path.Combine(folder, "data"));
        await game.WaitForAsync(@"\[Startup\] first frame");

        await game.RepeatUntilAsync(() => game.ClickAsync(PartInfoButton), @"\[UIManager\] Window ItemInfoPopup is open");
        var part = await game.CaptureUntilAsync(Path.Combine(folder, "item-info.png"), image => Share(image, ReinforceButton, IsGold) > 0.3, "the reinforce button");
        Assert.True(Share(part, ReinforceButton, IsGold) > 0.3, "no reinforce button:\n" + game.Log);

        await game.RepeatUntilAsync(() => game.ClickAsync(ItemInfoClose), @"\[UIManager\] Window ItemInfoPopup is closed");
        await game.RepeatUntilAsync(() => game.ClickAsync(OfflineButton), @"\[UIManager\] Window OfflinePopup is open");
        var offline = await game.CaptureUntilAsync(Path.Combine(folder, "offline-grid.png"), image => Share(image, OfflineGridRow, IsCardFrame) > 0.02, "the grid's cards");
        Assert.True(Share(offline, OfflineGridRow, IsCardFrame) > 0.02, "no cards in the offline grid:\n" + game.Log);

        await game.SignalAsync("TERM");
        var (exitCode, log) = await game.EndAsync();
        Assert.True(exitCode == 0, $"exit code {exitCode}:\n{log}");
    }

    // The pale blue outline of an item card's frame.
    private static bool IsCardFrame(int r, int g, int b) => b > 190 && r is > 110 and < 170 && g is > 140 and < 190;
}
