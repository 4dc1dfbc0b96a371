/*
 * Checks when a leaderboard must be read again, for the player's own ranking and for the list.
 * Both decisions take the current time as an argument, so no clock is needed. Two rules interact:
 * an age limit of five minutes, and for weekly boards a cut-off that makes even a recent read
 * stale, except during the calculation hour.
 */
using LeaderboardType = Vortane.QX.BackendManager.LeaderboardType;

namespace Game.Tests.Records.Hub;

public class LeaderboardFreshnessTests
{
    // A Wednesday, outside the calculation hour.
    private static readonly DateTime Now = new(2024, 5, 8, 12, 0, 0, DateTimeKind.Utc);

    /// <summary>
    /// Both the own ranking and the list get the same read time, so one argument sets the age of
    /// the whole board.
    /// </summary>
    private static LeaderboardData Board(string term, DateTime read, int rows = 100)
    {
        var board = new LeaderboardData(LeaderboardType.TotalPowerRank, term);
        board.SetMyRanking(new RankingData(LeaderboardType.TotalPowerRank, "me", "row", 10, 3), read);
        board.SetRankingList(Enumerable.Range(0, rows).Select(i => new RankingData(LeaderboardType.TotalPowerRank, "p", "r" + i, i, i)).ToList(), read);
        return board;
    }

    /// <summary>
    /// The last score is 10. The third row is only a minute old but due, because a score of 11 no
    /// longer matches it.
    /// </summary>
    [Theory]
    [InlineData(10, 4, false)]
    [InlineData(10, 6, true)]
    [InlineData(11, 1, true)]
    public void The_own_ranking_is_due_when_the_score_changed_or_the_read_is_over_five_minutes_old(long current, int minutesAgo, bool due) =>
        Assert.Equal(due, LeaderboardFreshness.IsMyRankingDue(Board("", Now.AddMinutes(-minutesAgo)), current, 10, Now));

    [Fact]
    public void A_weekly_read_on_Sunday_before_eight_is_stale_at_eight()
    {
        var sunday = new DateTime(2024, 5, 12, 19, 59, 0, DateTimeKind.Utc);
        var board = Board("week", sunday);

        // The read is one minute old and the score is unchanged, so only the weekly cut-off at
        // 20:00 can make it due. The board without a term, read at the same moment, is not.
        Assert.True(LeaderboardFreshness.IsMyRankingDue(board, 10, 10, sunday.AddMinutes(1)));
        Assert.False(LeaderboardFreshness.IsMyRankingDue(Board("", sunday), 10, 10, sunday.AddMinutes(1)));
    }

    [Fact]
    public void During_the_calculation_hour_weekly_staleness_is_ignored()
    {
        var yesterday = new DateTime(2024, 5, 8, 23, 58, 0, DateTimeKind.Utc);
        var calc = new DateTime(2024, 5, 9, 1, 0, 0, DateTimeKind.Utc);
        var board = Board("week", yesterday);
        // Reads both parts again at 00:58, two minutes before the check, so age can't make them
        // stale and only the weekly rule is left to test.
        board.SetMyRanking(board.myRanking, calc.AddMinutes(-2));
        board.SetRankingList(board.rankingList, calc.AddMinutes(-2));

        Assert.False(LeaderboardFreshness.IsMyRankingDue(board, 10, 10, calc));
        Assert.True(LeaderboardFreshness.IsListFresh(board, false, calc));
    }

    /// <summary>
    /// Each of the last three rows breaks one condition: 99 rows instead of 100, the own ranking
    /// just read again, or six minutes of age. Any one is enough to require a new read.
    /// </summary>
    [Theory]
    [InlineData(100, false, 4, true)]
    [InlineData(99, false, 1, false)]
    [InlineData(100, true, 1, false)]
    [InlineData(100, false, 6, false)]
    public void A_list_is_fresh_only_when_full_recent_and_not_just_reread(int rows, bool ownReadAgain, int minutesAgo, bool fresh) =>
        Assert.Equal(fresh, LeaderboardFreshness.IsListFresh(Board("", Now.AddMinutes(-minutesAgo), rows), ownReadAgain, Now));
}
