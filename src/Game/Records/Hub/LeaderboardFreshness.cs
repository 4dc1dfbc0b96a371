namespace Vortane.QX;

/// <summary>When a held board's own ranking and its list must be read again.</summary>
public static class LeaderboardFreshness
{
    public const int ListRows = 100;
    public static readonly TimeSpan MaxAge = TimeSpan.FromMinutes(5);

    /// <summary>The scores differ, the read is over five minutes old, or (outside the calculation hour) a weekly read went stale.</summary>
    public static bool IsMyRankingDue(LeaderboardData board, long currentScore, long boardScore, DateTime now) =>
        currentScore != boardScore
        || now - board.SetMyRankingTime > MaxAge
        || (!LeaderboardData.IsCalc(now) && board.isOldMyRanking(now));

    /// <summary>The list is fresh when the own ranking was not read again in this pass and the list is full, recent and not stale.</summary>
    public static bool IsListFresh(LeaderboardData board, bool ownReadAgain, DateTime now) =>
        !ownReadAgain
        && board.rankingList.Count >= ListRows
        && now - board.SetRankingTime <= MaxAge
        && (LeaderboardData.IsCalc(now) || !board.isOldRankingList(now));
}
