namespace Vortane.QX;

/// <summary>The growth rows of "Table/unitGrowth" by growth type; a later row of a type re-reads into the first.</summary>
public sealed class UnitGrowthTable() : VNDataTable<string, UnitGrowthData>(datas, row => new UnitGrowthData(row), d => d.key!)
{
    public const string TableName = "Table/unitGrowth";

    public static Dictionary<string, UnitGrowthData> datas { get; } = new(StringComparer.Ordinal);

    public static void LoadTable() => new UnitGrowthTable().Load(TableName);

    /// <summary>Rows without a growth type are left out.</summary>
    protected override bool Skips(JSONObject row) => string.IsNullOrEmpty(row.GetString(UnitGrowthData.KeyColumn));

    public static UnitGrowthData? GetData(string key) => datas.GetValueOrDefault(key);
}
