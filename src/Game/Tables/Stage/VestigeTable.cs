namespace Vortane.QX;

/// <summary>The vestiges of "Table/vestige" by id.</summary>
public sealed class VestigeTable : DataTable
{
    public const string TableName = "Table/vestige";

    public static Dictionary<int, VestigeData> Data { get; } = new();

    public static void LoadTable()
    {
        Data.Clear();
        new VestigeTable().LoadFile(TableName);
    }

    /// <summary>Rows with id 0 are skipped; a repeated id re-reads into the first row.</summary>
    public override void InsertData(List<JSONObject> datas) => KeyedRows.Insert(datas, Data, row => new VestigeData(row));

    public static VestigeData? GetData(int id) => Data.GetValueOrDefault(id);
}
