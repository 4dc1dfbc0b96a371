namespace Vortane.QX;

/// <summary>The select-one rewards of "Table/selectReward" by id; the first row of an id stands. Not in the start-up load sequence.</summary>
public sealed class SelectRewardTable : DataTable
{
    public const string TableName = "Table/selectReward";

    public static Dictionary<int, SelectRewardData> Datas { get; } = new();

    public static void LoadTable()
    {
        Datas.Clear();
        new SelectRewardTable().LoadFile(TableName);
    }

    public override void InsertData(List<JSONObject> rows)
    {
        foreach (var row in rows)
        {
            var data = new SelectRewardData(row);
            Datas.TryAdd(data.id, data);
        }
    }

    public static SelectRewardData? GetData(int id) => Datas.GetValueOrDefault(id);
}
