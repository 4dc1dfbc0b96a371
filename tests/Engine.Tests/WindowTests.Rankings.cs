namespace Engine.Tests;

// A new game on the service the program starts itself: its boards are set up, and the player finds
// his own row on the board cards and below the team power board's list; the card looks as before
// once the list closes over the resting pointer.
public sealed partial class WindowTests
{
    // The team power card's row, where the leader or the player's own row shows.
    private static readonly (int X, int Y, int W, int H) PowerCardRow = (80, 230, 440, 60);

    // The frames' strips between a card's title and its row.
    private static readonly (int X, int Y, int W, int H) PowerCardStrip = (70, 178, 460, 16), LevelCardStrip = (594, 178, 460, 16);

    [WindowFact]
    public async Task A_new_game_finds_the_boards_set_up_and_its_own_row_on_the_team_power_board()
    {
        using var display = await DisplayServer.StartAsync();
        await using var game = RunningGame.Start(display.Display, "--frames", "40000", "--data", Path.Combine(folder, "Rivet"));
        await WalkInAsync(game, "Rivet");
        await game.WaitForAsync(@"\[Service\] Set up 7 boards");

        await game.RepeatUntilAsync(() => game.ClickAsync(RankShortcut), @"\[LeaderboardScreen\] Shown, 3 boards delivered");
        await game.CaptureUntilAsync(Path.Combine(Shots, "new-boards.png"),
            image => Share(image, PowerCardRow, (r, g, b) => r > 200 && g > 200 && b > 150) > 0.002, "the player's row on the team power card");

        // The player's team power is on the board unless it was sent in the service's calculation hour.
        await game.RepeatUntilAsync(() => game.ClickAsync(PowerCard), @"\[LeaderboardPopup\] Board TotalPowerRank shown with [01] entries");
        await game.CaptureUntilAsync(Path.Combine(folder, "new-board-list.png"),
            image => Share(image, OwnCard, (r, g, b) => b > 110 && b - r > 60 && g is > 60 and < 110) > 0.3, "the player's own card below the list");

        // Closed by the back key, the pointer still resting on the card: the card's frame in its own blue again.
        await game.RepeatUntilAsync(() => game.PressAsync("Escape"), @"\[UIManager\] Window LeaderboardPopup is closed");
        // The board slides away after it has closed: the card is looked at until it has gone.
        await game.CaptureUntilAsync(Path.Combine(Shots, "board-closed.png"),
            image => FrameShare(image, LevelCardStrip) > 0.9 && FrameShare(image, PowerCardStrip) > 0.9, "the team power card's frame untinted, as the level card's, once its board closed");

        await game.SignalAsync("TERM");
        var (exitCode, log) = await game.EndAsync();
        Assert.True(exitCode == 0, $"exit code {exitCode}:\n{log}");
    }
}
