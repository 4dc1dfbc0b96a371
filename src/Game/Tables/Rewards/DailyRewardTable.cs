namespace Vortane.QX;

/// <summary>The daily reward passes of "Table/dailyReward" by id; a repeated id rebuilds the first entry from the later row.</summary>
public sealed class DailyRewardTable() : VNDataTable<int, DailyRewardData>(datas, row => new DailyRewardData(row), d => d.id)
{
    public const string TableName = "Table/dailyReward";

    public static Dictionary<int, DailyRewardData> datas { get; } = new();

    public static void LoadTable() => new DailyRewardTable().Load(TableName);

    public static DailyRewardData? GetData(int id) => datas.GetValueOrDefault(id);
}
