namespace Vortane.QX;

/// <summary>The growth rows of "Table/unitGrowth" by growth type; a later row of a type re-reads into the first.</summary>
public sealed class UnitGrowthTable : DataTable
{
    public const string TableName = "Table/unitGrowth";

    public static Dictionary<string, UnitGrowthData> datas { get; } = new(StringComparer.Ordinal);

    public static void LoadTable()
    {
        datas.Clear();
        new UnitGrowthTable().LoadFile(TableName);
    }

    public override void InsertData(List<JSONObject> rows)
    {
        foreach (var row in rows)
        {
            var data = new UnitGrowthData(row);
            if (string.IsNullOrEmpty(data.key))
                continue;
            if (datas.TryGetValue(data.key, out var existing))
                existing.SetDatas(row, true);
            else
                datas.Add(data.key, data);
        }
    }

    public static UnitGrowthData? GetData(string key) => datas.GetValueOrDefault(key);
}
