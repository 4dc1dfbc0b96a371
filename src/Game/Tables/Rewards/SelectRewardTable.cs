namespace Vortane.QX;

/// <summary>The select-one rewards of "Table/selectReward" by id; the first row of an id stands. Not in the start-up load sequence.</summary>
public sealed class SelectRewardTable() : VNDataTable<int, SelectRewardData>(Datas, row => new SelectRewardData(row), d => d.id, firstRowStands: true)
{
    public const string TableName = "Table/selectReward";

    public static Dictionary<int, SelectRewardData> Datas { get; } = new();

    public static void LoadTable() => new SelectRewardTable().Load(TableName);

    public static SelectRewardData? GetData(int id) => Datas.GetValueOrDefault(id);
}
