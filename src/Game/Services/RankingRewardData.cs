using System.Text.Json.Nodes;

namespace Vortane.QX;

/// <summary>A ranking reward sent to the player as a post: who sent it, what it says, what it pays and how long it stays.</summary>
public sealed class RankingRewardData : ListDataBase
{
    public RankingRewardData(JsonNode? row)
    {
        inDate = row.GetString("inDate");
        title = row.GetString("title");
        content = row.GetString("content");
        sender = VNMessage.SenderOf(row);
        expireTime = VNMessage.TimeLeftOf(row);
        reward = ServiceReward.Read(row.GetJSONObject("item"), row.GetLong("itemCount"));
    }

    public string inDate { get; }

    public string title { get; }

    public string content { get; }

    public string sender { get; }

    /// <summary>Kept as the row says; nothing reads it.</summary>
    public bool accepted { get; }

    /// <summary>The time left when the row was read.</summary>
    public TimeSpan expireTime { get; }

    /// <summary>None when the row carries no readable item.</summary>
    public RewardData? reward { get; }
}
