namespace Vortane.QX;

/// <summary>The vestiges of "Table/vestige" by id.</summary>
public sealed class VestigeTable() : VNDataTable<int, VestigeData>(Data, row => new VestigeData(row), d => d.id)
{
    public const string TableName = "Table/vestige";

    public static Dictionary<int, VestigeData> Data { get; } = new();

    public static void LoadTable() => new VestigeTable().Load(TableName);

    /// <summary>Rows with id 0 (or none) are left out.</summary>
    protected override bool Skips(JSONObject row) => HasNoId(row);

    public static VestigeData? GetData(int id) => Data.GetValueOrDefault(id);
}
