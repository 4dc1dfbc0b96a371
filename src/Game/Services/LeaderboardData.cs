using System.Text.Json.Nodes;

namespace Vortane.QX;

/// <summary>
/// One ranking board as last read: the player's own entry and the list, each with the game time of
/// its read, and the board's reset term ("week" for weekly boards).
/// </summary>
public sealed class LeaderboardData
{
    private const string WeeklyTerm = "week";
    private const int CalculationHour = 1;
    private const int WeeklyCloseHour = 20;

    public LeaderboardData(BackendManager.LeaderboardType leaderboardType, string resetTerm)
    {
        this.leaderboardType = leaderboardType;
        this.resetTerm = resetTerm;
    }

    /// <summary>A row of the service's board list; its type follows from its uuid (None when not configured).</summary>
    public LeaderboardData(JsonNode? row)
        : this(BackendManager.GetLeaderboardType(row.GetString("uuid")), row.GetString("date"))
    {
        uuid = row.GetString("uuid");
        title = row.GetString("title");
        rankType = row.GetString("rankType") is { Length: > 0 } kind ? kind : "user";
        if (row.Has("rankStartDateTimeAndTime"))
            rankStartDateTimeAndTime = row.GetDataTimeUTC("rankStartDateTimeAndTime");
        if (row.Has("rankEndDateAndTime"))
            rankEndDateAndTime = row.GetDataTimeUTC("rankEndDateAndTime");
    }

    public BackendManager.LeaderboardType leaderboardType { get; }

    public string resetTerm { get; private set; }

    public string uuid { get; private set; } = "";

    public string title { get; private set; } = "";

    public string rankType { get; } = "user";

    public DateTime rankStartDateTimeAndTime { get; }

    public DateTime rankEndDateAndTime { get; }

    public string table => BackendManager.GetLeaderboardTable(leaderboardType);

    public string column => BackendManager.GetLeaderboardColumn(leaderboardType);

    /// <summary>The player's own row id in the board's table.</summary>
    public string tableIndate => VNRecord.userInfo?.GetRankTableIndate(leaderboardType) ?? "";

    public List<RankingReward> rewardList { get; } = [];

    /// <summary>A newer read of the same board: its title, term and id; the lists and their times stay.</summary>
    public void UpdateData(LeaderboardData newer)
    {
        title = newer.title;
        resetTerm = newer.resetTerm;
        uuid = newer.uuid;
    }

    public void UpdateRewardList(IEnumerable<JsonNode?> rows)
    {
        foreach (var row in rows)
            rewardList.Add(new RankingReward(row));
    }

    public RankingData? myRanking { get; private set; }

    public IReadOnlyList<RankingData> rankingList { get; private set; } = [];

    public DateTime SetMyRankingTime { get; private set; } = DateTime.UnixEpoch;

    public DateTime SetRankingTime { get; private set; } = DateTime.UnixEpoch;

    public void SetMyRanking(RankingData? ranking, DateTime now)
    {
        myRanking = ranking;
        SetMyRankingTime = now;
    }

    public void SetRankingList(IReadOnlyList<RankingData> list, DateTime now)
    {
        rankingList = list;
        SetRankingTime = now;
    }

    /// <summary>The service recomputes its boards from 01:00 to 01:59.</summary>
    public static bool IsCalc(DateTime now) => now.Hour == CalculationHour;

    public bool isOldMyRanking(DateTime now) => IsOld(SetMyRankingTime, now);

    public bool isOldRankingList(DateTime now) => IsOld(SetRankingTime, now);

    /// <summary>
    /// A weekly board's read is old when made on another day, or on a Sunday before the weekly close
    /// at 20:00 that has since passed.
    /// </summary>
    private bool IsOld(DateTime read, DateTime now)
    {
        if (resetTerm != WeeklyTerm)
            return false;
        if (read.Year != now.Year || read.DayOfYear != now.DayOfYear)
            return true;
        return read.DayOfWeek == DayOfWeek.Sunday && read.Hour < WeeklyCloseHour && now.Hour >= WeeklyCloseHour;
    }
}
