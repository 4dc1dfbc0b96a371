namespace Vortane.QX;

/// <summary>The myth blueprints of "Table/mythBlueprint" in file order, the order the screens list them.</summary>
public sealed class MythBlueprintTable : DataTable
{
    public const string TableName = "Table/mythBlueprint";

    public static List<MythBlueprintData> datas { get; } = [];

    public static void LoadTable()
    {
        datas.Clear();
        new MythBlueprintTable().LoadFile(TableName);
    }

    public override void InsertData(List<JSONObject> rows) => datas.AddRange(rows.Select(r => new MythBlueprintData(r)));

    /// <summary>The first blueprint of an id.</summary>
    public static MythBlueprintData? GetData(int id) => datas.FirstOrDefault(d => d.id == id);

    /// <summary>The blueprint at a list position; null outside the list.</summary>
    public static MythBlueprintData? Find(int index) => index >= 0 && index < datas.Count ? datas[index] : null;
}
