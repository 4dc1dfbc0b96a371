namespace Vortane.QX;

/// <summary>The damage-race levels of "Table/dps_Dg", in file order.</summary>
public sealed class DPSDGTable : DataTable
{
    public const string TableName = "Table/dps_Dg";

    public static List<DPSDGData> datas { get; } = [];

    public static void LoadTable()
    {
        datas.Clear();
        new DPSDGTable().LoadFile(TableName);
    }

    public override void InsertData(List<JSONObject> rows) => datas.AddRange(rows.Select(r => new DPSDGData(r)));

    /// <summary>Every level of one dungeon; their number is the dungeon's top damage level.</summary>
    public static List<DPSDGData> GetDatas(int type) => datas.Where(d => d.dg_type == type).ToList();

    public static DPSDGData? GetData(int type, int level) => datas.FirstOrDefault(d => d.dg_type == type && d.dg_level == level);
}
