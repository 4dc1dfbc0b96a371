using System.Text.Json.Nodes;

namespace Vortane.QX;

/// <summary>One reward band of a board: the ranks it covers and what they receive.</summary>
public sealed class RankingReward : ListDataBase
{
    public RankingReward(JsonNode? row)
    {
        startRank = row.GetString("startRank");
        endRank = row.GetString("endRank");
        reward = row.Has("rewordItems")
            ? ServiceReward.Read(row.GetJSONObject("rewordItems"), row.GetLong("rewordItemCount"))
            : ServiceReward.Read(row.GetJSONObject("rewardItems"), row.GetLong("rewardItemCount"));
    }

    public string startRank { get; }

    public string endRank { get; }

    /// <summary>None when the band's row carries no readable item.</summary>
    public RewardData? reward { get; }
}
