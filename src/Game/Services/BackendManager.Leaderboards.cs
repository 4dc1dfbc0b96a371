using Engine;
using ServiceKits.Backend;

namespace Vortane.QX;

/// <summary>
/// The ranking boards: the configuration of every board the game uses (the service's board id, the
/// table and the column it ranks), the boards read from the service, and the reads and writes of
/// ranks and scores. Board operations never open the token or maintenance dialogs.
/// </summary>
public sealed partial class BackendManager
{
    /// <summary>The boards the game uses, as the service is set up with them (docs/service.md): board id, table and ranked column.</summary>
    private static readonly (LeaderboardType Type, string Id, string Table, string Column)[] boardRows =
    [
        (LeaderboardType.None, "", "", ""),
        (LeaderboardType.TotalPowerRank, "3f6c1a52-8d0b-4c9e-9a41-5b7e2d10c001", Vortane.QX.UserInfo.RecordKey, "highTeamPower"),
        (LeaderboardType.UserLevelRank, "3f6c1a52-8d0b-4c9e-9a41-5b7e2d10c002", Vortane.QX.UserInfo.RecordKey, "level"),
        (LeaderboardType.DPSRank_1, "3f6c1a52-8d0b-4c9e-9a41-5b7e2d10c010", Vortane.QX.UserInfo.RecordKey, "score_dps_1"),
        (LeaderboardType.WormholeRank_1, "3f6c1a52-8d0b-4c9e-9a41-5b7e2d10c040", "Wormhole_0_StageRecord", "score"),
        (LeaderboardType.WormholeRank_2, "3f6c1a52-8d0b-4c9e-9a41-5b7e2d10c041", "Wormhole_1_StageRecord", "score"),
        (LeaderboardType.WormholeRank_3, "3f6c1a52-8d0b-4c9e-9a41-5b7e2d10c042", "Wormhole_2_StageRecord", "score"),
        (LeaderboardType.WormholeRank_4, "3f6c1a52-8d0b-4c9e-9a41-5b7e2d10c043", "Wormhole_3_StageRecord", "score"),
    ];

    /// <summary>The service's board id of each board.</summary>
    public static readonly IReadOnlyDictionary<LeaderboardType, string> leaderBoardIDs = boardRows.ToDictionary(b => b.Type, b => b.Id);

    /// <summary>The server table that holds each board's score.</summary>
    public static readonly IReadOnlyDictionary<LeaderboardType, string> leaderBoardTableNames = boardRows.ToDictionary(b => b.Type, b => b.Table);

    /// <summary>The column that holds each board's score.</summary>
    public static readonly IReadOnlyDictionary<LeaderboardType, string> leaderBoardColumnNames = boardRows.ToDictionary(b => b.Type, b => b.Column);

    public const int FirstPage = 100;

    public Dictionary<LeaderboardType, LeaderboardData> leaderboardDatas { get; } = [];

    /// <summary>Time of the last successful board-list read.</summary>
    public DateTime GetLeaderboardTime { get; private set; } = NeverFetched;

    /// <summary>The last wormhole board in use.</summary>
    public static LeaderboardType LastLeaderboardType => (LeaderboardType)(GameConfig.wormholeCount + 39);

    public static string GetLeaderboardID(LeaderboardType type) => leaderBoardIDs.GetValueOrDefault(type) ?? "";

    public static string GetLeaderboardTable(LeaderboardType type) => leaderBoardTableNames.GetValueOrDefault(type) ?? "";

    public static string GetLeaderboardColumn(LeaderboardType type) => leaderBoardColumnNames.GetValueOrDefault(type) ?? "";

    /// <summary>The type configured with a board id; None for an empty or unknown id.</summary>
    public static LeaderboardType GetLeaderboardType(string id)
    {
        foreach (var type in Enum.GetValues<LeaderboardType>())
        {
            if (leaderBoardIDs.TryGetValue(type, out var boardId) && boardId == id)
                return type;
        }
        return LeaderboardType.None;
    }

    public LeaderboardData? GetLeaderboard(LeaderboardType type) => leaderboardDatas.GetValueOrDefault(type);

    /// <summary>Caches a board read: one not configured is dropped, a held one takes the newer title, term and id.</summary>
    public void UpdateLeaderobardData(LeaderboardData board)
    {
        if (board.leaderboardType == LeaderboardType.None)
            return;
        if (leaderboardDatas.TryGetValue(board.leaderboardType, out var held))
            held.UpdateData(board);
        else
            leaderboardDatas[board.leaderboardType] = board;
    }

    /// <summary>Reads the list of the service's boards into the cache.</summary>
    public void GetLeaderboardList(Action<bool>? callback)
    {
        IsLoading = true;
        Kit.GetRankTableList(reply =>
        {
            IsLoading = false;
            if (reply.IsSuccess())
            {
                foreach (var row in reply.Rows)
                    UpdateLeaderobardData(new LeaderboardData(row));
                GetLeaderboardTime = Timef.time;
            }
            callback?.Invoke(reply.IsSuccess());
        });
    }

    /// <summary>A page of a board from <paramref name="offset"/>; it becomes the held board's list. (true, none) for a board not configured.</summary>
    public void GetRankList(LeaderboardType type, int limit, int offset, Action<bool, List<RankingData>?>? callback)
    {
        if (GetLeaderboardID(type).Length == 0)
        {
            callback?.Invoke(true, null);
            return;
        }
        IsLoading = true;
        Kit.GetRankList(GetLeaderboardID(type), limit, offset, reply =>
        {
            IsLoading = false;
            if (!reply.IsSuccess())
            {
                callback?.Invoke(false, null);
                return;
            }
            var list = ReadRows(type, reply);
            GetLeaderboard(type)?.SetRankingList(list, Timef.time);
            callback?.Invoke(true, list);
        });
    }

    /// <summary>The player's own row with <paramref name="gap"/> rows each side; no score on the board is (true, none).</summary>
    public void GetMyRankList(LeaderboardType type, int gap, Action<bool, List<RankingData>?>? callback)
    {
        if (GetLeaderboardID(type).Length == 0)
        {
            callback?.Invoke(true, null);
            return;
        }
        IsLoading = true;
        Kit.GetMyRank(GetLeaderboardID(type), gap, reply =>
        {
            IsLoading = false;
            if (!reply.IsSuccess())
            {
                callback?.Invoke(reply.Message.Contains("not found", StringComparison.Ordinal), null);
                return;
            }
            callback?.Invoke(true, ReadRows(type, reply));
        });
    }

    /// <summary>The own rank, then the first page.</summary>
    public void GetRank(LeaderboardType type, Action<bool, List<RankingData>?>? callback) =>
        GetMyRankList(type, 0, (ok, _) =>
        {
            if (ok)
                GetRankList(type, FirstPage, 0, callback);
            else
                callback?.Invoke(false, null);
        });

    /// <summary>Whether a score can reach the board now: it is held and not in its calculation hour.</summary>
    public bool CanSendRank(LeaderboardType type) => GetLeaderboard(type) is not null && !LeaderboardData.IsCalc(Timef.time);

    /// <summary>
    /// Writes a score to the board. A board that cannot take it now (<see cref="CanSendRank"/>) answers
    /// true at once and sends nothing; a send that fails answers false, so the caller can keep it pending.
    /// </summary>
    public void UpdateRTRank(LeaderboardType type, long score, Action<bool>? callback)
    {
        if (!CanSendRank(type))
        {
            callback?.Invoke(true);
            return;
        }
        var board = GetLeaderboard(type)!;
        var table = board.table;
        var column = board.column;
        Kit.UpdateUserScore(board.uuid, table, board.tableIndate, new BackendParams().Add(column, score), reply =>
        {
            Log.Info($"[BackendManager] {table}_{column} UpdateRTRankTable : {reply}");
            callback?.Invoke(reply.IsSuccess());
        });
    }

    /// <summary>Appends the board's reward bands; false at once for a board not held.</summary>
    public void GetRankRewardList(LeaderboardType type, Action<bool>? callback)
    {
        if (GetLeaderboard(type) is not { } board)
        {
            callback?.Invoke(false);
            return;
        }
        IsLoading = true;
        Kit.GetRankRewardList(board.uuid, reply =>
        {
            IsLoading = false;
            if (reply.IsSuccess())
                board.UpdateRewardList(reply.Json.GetJSONList("row"));
            callback?.Invoke(reply.IsSuccess());
        });
    }

    public void GetMyRankList(Action action) => StartRoutine(VNRecord.GetMyRankList(action));

    public void GetRankingInfo(Action<bool, List<RankingData>?> action) => StartRoutine(VNRecord.GetRankingInfo(action));

    public void GetRankingInfo(LeaderboardType type, Action<bool, List<RankingData>?> action) => StartRoutine(VNRecord.GetRankingInfo(type, action));

    // The player's own row among them becomes the held board's own ranking.
    private List<RankingData> ReadRows(LeaderboardType type, BackendReply reply)
    {
        var list = reply.Rows.Select(row => new RankingData(type, row)).ToList();
        if (GetLeaderboard(type) is { } board && list.Find(r => r.isMyInfo) is { } mine)
            board.SetMyRanking(mine, Timef.time);
        return list;
    }
}
