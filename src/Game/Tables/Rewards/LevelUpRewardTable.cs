namespace Vortane.QX;

/// <summary>The account levels of "Table/levelupReward", keyed by level; a repeated level re-reads into the first row.</summary>
public sealed class LevelUpRewardTable : DataTable
{
    public const string TableName = "Table/levelupReward";

    public static Dictionary<int, LevelUpRewardData> rewardDatas { get; } = new();

    public static void LoadTable()
    {
        rewardDatas.Clear();
        new LevelUpRewardTable().LoadFile(TableName);
    }

    public override void InsertData(List<JSONObject> rows)
    {
        foreach (var row in rows)
        {
            var data = new LevelUpRewardData(row);
            if (rewardDatas.TryGetValue(data.lv, out var existing))
                existing.SetDatas(row, true);
            else
                rewardDatas.Add(data.lv, data);
        }
    }

    public static LevelUpRewardData? GetRewardData(int lv) => rewardDatas.GetValueOrDefault(lv);

    /// <summary>The experience needed to leave level <paramref name="lv"/>; 0 at the last level.</summary>
    public static int GetNeedExp(int lv) => GetRewardData(lv + 1)?.exp ?? 0;
}
