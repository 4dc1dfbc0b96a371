using System.Text.Json.Nodes;

namespace Vortane.QX;

/// <summary>One ranked player of a board; a wormhole board's score also splits into floor and clear time.</summary>
public sealed class RankingData : ListDataBase
{
    public RankingData(BackendManager.LeaderboardType type, JsonNode? row)
        : this(type, row.GetString("nickname"), row.GetString("gamerInDate"), row.GetLong("score"), row.GetInt("rank"))
    {
    }

    public RankingData(BackendManager.LeaderboardType type, string nickname, string gamerInDate, long score, int rank)
    {
        leaderboardType = type;
        this.nickname = nickname;
        this.gamerInDate = gamerInDate;
        this.score = score;
        this.rank = rank;
        if (type >= BackendManager.LeaderboardType.WormholeRank_1)
        {
            WormholeStageRecord.WormScordDivide(score, out var floor, out var time);
            clearfloor = floor;
            cleartime = time;
        }
    }

    public BackendManager.LeaderboardType leaderboardType { get; }

    /// <summary>Another player's text: shown literally by the labels that show it, never as markup.</summary>
    public string nickname { get; }

    public string gamerInDate { get; }

    public long score { get; }

    public int rank { get; }

    public RewardData? reward { get; }

    public int clearfloor { get; }

    public float cleartime { get; }

    public bool isMyInfo => gamerInDate == VNRecord.Indate;
}
