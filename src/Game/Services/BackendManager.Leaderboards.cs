namespace Vortane.QX;

/// <summary>
/// The ranking boards. The local service configures no boards yet, so every request answers as the
/// gateway answers for a board without a configured id; the held boards and their read times are
/// what the record hub's freshness rules work on.
/// </summary>
public sealed partial class BackendManager
{
    public Dictionary<LeaderboardType, LeaderboardData> leaderboardDatas { get; } = [];

    public LeaderboardData? GetLeaderboard(LeaderboardType type) => leaderboardDatas.GetValueOrDefault(type);

    /// <summary>Reads the list of boards; with none configured the held boards stay as they are.</summary>
    public void GetLeaderboardList(Action<bool> callback) => callback(true);

    /// <summary>The player's own entry with <paramref name="gap"/> rows around it: (true, none) for a board not configured.</summary>
    public void GetMyRankList(LeaderboardType type, int gap, Action<bool, List<RankingData>?> callback) => callback(true, null);

    /// <summary>Rows of a board from <paramref name="offset"/>: (true, none) for a board not configured.</summary>
    public void GetRankList(LeaderboardType type, int limit, int offset, Action<bool, List<RankingData>?> callback) => callback(true, null);

    public void GetRank(LeaderboardType type, Action<bool, List<RankingData>?> callback) => GetMyRankList(type, 0, callback);

    /// <summary>Whether a score can reach the board now: it is held and not in its calculation hour.</summary>
    public bool CanSendRank(LeaderboardType type) => GetLeaderboard(type) is not null && !LeaderboardData.IsCalc(Timef.time);

    /// <summary>A score for a board that cannot take it now (<see cref="CanSendRank"/>) answers true at once and sends nothing.</summary>
    public void UpdateRTRank(LeaderboardType type, long score, Action<bool>? callback) => callback?.Invoke(true);

    public void GetMyRankList(Action action) => StartRoutine(VNRecord.GetMyRankList(action));

    public void GetRankingInfo(Action<bool, List<RankingData>?> action) => StartRoutine(VNRecord.GetRankingInfo(action));
}
