namespace Engine.Tests;

// A new game on the service the program starts itself: its boards are set up, and the player finds
// his own row on the team power board.
public sealed partial class WindowTests
{
    [WindowFact]
    public async Task A_new_game_finds_the_boards_set_up_and_its_own_row_on_the_team_power_board()
    {
        using var display = await DisplayServer.StartAsync();
        await using var game = RunningGame.Start(display.Display, "--frames", "40000", "--data", Path.Combine(folder, "Rivet"));
        await WalkInAsync(game, "Rivet");

        await game.RepeatUntilAsync(() => game.ClickAsync(RankShortcut), @"\[LeaderboardScreen\] Shown, [1-9] boards delivered");
        await game.CaptureUntilAsync(Path.Combine(folder, "new-boards.png"), image => FrameShare(image, (80, 150, 400, 40)) > 0.3, "the board cards");

        await game.RepeatUntilAsync(() => game.ClickAsync(PowerCard), @"\[LeaderboardPopup\] Board TotalPowerRank shown with 1 entries");
        var list = await game.CaptureUntilAsync(Path.Combine(folder, "new-board-list.png"),
            image => Share(image, OwnCard, (r, g, b) => b > 110 && b - r > 60 && g is > 60 and < 110) > 0.3, "the player's own card below the list");
        Assert.True(Share(list, RankRows, (r, g, b) => r > 200 && g > 200 && b > 150) > 0.002, "no ranked row's text");

        await game.SignalAsync("TERM");
        var (exitCode, log) = await game.EndAsync();
        Assert.True(exitCode == 0, $"exit code {exitCode}:\n{log}");
    }
}
