namespace Vortane.QX;

/// <summary>The daily reward passes of "Table/dailyReward" by id; a repeated id rebuilds the first entry from the later row.</summary>
public sealed class DailyRewardTable : DataTable
{
    public const string TableName = "Table/dailyReward";

    public static Dictionary<int, DailyRewardData> datas { get; } = new();

    public static void LoadTable()
    {
        datas.Clear();
        new DailyRewardTable().LoadFile(TableName);
    }

    public override void InsertData(List<JSONObject> rows)
    {
        foreach (var row in rows)
        {
            var data = new DailyRewardData(row);
            if (datas.TryGetValue(data.id, out var existing))
                existing.SetDatas(row, true);
            else
                datas.Add(data.id, data);
        }
    }

    public static DailyRewardData? GetData(int id) => datas.GetValueOrDefault(id);
}
