namespace Vortane.QX;

/// <summary>The account levels of "Table/levelupReward", keyed by level; a repeated level re-reads into the first row.</summary>
public sealed class LevelUpRewardTable() : VNDataTable<int, LevelUpRewardData>(rewardDatas, row => new LevelUpRewardData(row), d => d.lv)
{
    public const string TableName = "Table/levelupReward";

    public static Dictionary<int, LevelUpRewardData> rewardDatas { get; } = new();

    public static void LoadTable() => new LevelUpRewardTable().Load(TableName);

    public static LevelUpRewardData? GetRewardData(int lv) => rewardDatas.GetValueOrDefault(lv);

    /// <summary>The experience needed to leave level <paramref name="lv"/>; 0 at the last level.</summary>
    public static int GetNeedExp(int lv) => GetRewardData(lv + 1)?.exp ?? 0;
}
