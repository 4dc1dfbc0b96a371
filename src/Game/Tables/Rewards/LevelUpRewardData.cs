using ServiceKits.Backend;

namespace Vortane.QX;

/// <summary>An account level: the experience to reach it from the level below, and the currencies paid on reaching it.</summary>
public sealed class LevelUpRewardData : VNData
{
    public LevelUpRewardData(JSONObject? row)
        : base(row)
    {
    }

    public int lv { get; private set; }

    public int exp { get; private set; }

    public int rewardGold { get; private set; }

    public int rewardCash { get; private set; }

    public int rewardStone { get; private set; }

    public override void SetDatas(JSONObject? data, bool initialize)
    {
        base.SetDatas(data, initialize);
        if (data is null)
            return;
        lv = data.GetInt("lv", 0);
        exp = data.GetInt("exp", 0);
        rewardGold = data.GetInt("gold", 0);
        rewardCash = data.GetInt("cash", 0);
        rewardStone = data.GetInt("light_stone", 0);
    }

    /// <summary>The rewards above 0, in paying order: gold, cash, light stones.</summary>
    public List<WealthInfo> GetRewards() =>
        new WealthInfo[]
        {
            new(VNWealth.WealthType.gold, rewardGold),
            new(VNWealth.WealthType.cash, rewardCash),
            new(VNWealth.WealthType.lightStone, rewardStone),
        }.Where(w => w.wealth > 0).ToList();

    /// <summary>Pays the rewards above 0 into the currencies: gold, then cash, then light stones.</summary>
    public void AcceptReward()
    {
        foreach (var reward in GetRewards())
            new RewardData((RewardType)(int)reward.wealthType, 0, (int)reward.wealth).Payment(1);
    }

    /// <summary>The row as the level-up log's "reward".</summary>
    public BackendParams ExportParam() =>
        new BackendParams().Add("lv", lv).Add("exp", exp).Add("rewardGold", rewardGold).Add("rewardCash", rewardCash).Add("rewardStone", rewardStone);
}
