/*
 * Compares the leaderboard types the game defines with the shipped boards.tsv in both directions,
 * so that a board added, removed or renamed on one side only makes the test fail.
 */
namespace Game.Tests.Services;

/// <summary>The boards the game ranks are the ones its embedded service sets up.</summary>
public sealed class ShippedBoardsTests
{
    [Fact]
    public void Every_board_the_game_ranks_ships_under_its_id_with_its_table_and_column()
    {
        // The first line is a header. Column 0 is the board id and columns 2 and 3 are its table
        // and column; a repeated id makes ToDictionary throw.
        var shipped = File.ReadAllLines(Path.Combine(AppContext.BaseDirectory, "content", "boards.tsv")).Skip(1)
            .Where(l => l.Length > 0).Select(l => l.Split('\t')).ToDictionary(c => c[0], c => (c[2], c[3]));
        var used = Enum.GetValues<BackendManager.LeaderboardType>().Where(t => BackendManager.GetLeaderboardID(t).Length > 0).ToList();

        Assert.NotEmpty(used);
        Assert.All(used, type => Assert.Equal(
            (BackendManager.GetLeaderboardTable(type), BackendManager.GetLeaderboardColumn(type)),
            shipped.GetValueOrDefault(BackendManager.GetLeaderboardID(type))));
        // The check above finds boards missing from the file; equal counts also rule out shipped
        // boards that no type uses.
        Assert.Equal(used.Count, shipped.Count);
    }
}
