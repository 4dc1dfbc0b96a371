namespace Vortane.QX;

/// <summary>One entry of a ranking board.</summary>
public sealed record RankingData(BackendManager.LeaderboardType type, string nickname, string gamerInDate, long score, int rank);
