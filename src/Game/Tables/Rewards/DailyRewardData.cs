namespace Vortane.QX;

/// <summary>A daily reward pass: the pack paid at purchase, the pack taken once a day, and the days one purchase adds.</summary>
public sealed class DailyRewardData : VNData
{
    public DailyRewardData(JSONObject? row)
        : base(row)
    {
    }

    public List<RewardData> rewardItems { get; set; } = [];

    public List<RewardData> dailyRewardItems { get; set; } = [];

    public int expirationDay { get; set; }

    public override void SetDatas(JSONObject? data, bool initialize)
    {
        base.SetDatas(data, initialize);
        if (data is null)
            return;
        expirationDay = data.GetInt("expirationDay", 0);
        rewardItems = RewardCells.Read(data, "reward_type", "reward_id", "reward_value", typeNames: true) ?? [];
        dailyRewardItems = RewardCells.Read(data, "daily_reward_type", "daily_reward_id", "daily_reward_value", typeNames: true) ?? [];
    }
}
