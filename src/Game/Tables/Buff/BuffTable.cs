namespace Vortane.QX;

/// <summary>The buff rows of "Table/buff" by id; a later row of an id re-reads into the first.</summary>
public sealed class BuffTable() : VNDataTable<int, BuffData>(datas, row => new BuffData(row), d => d.id)
{
    public const string TableName = "Table/buff";

    public static Dictionary<int, BuffData> datas { get; } = new();

    public static void LoadTable() => new BuffTable().Load(TableName);

    public static BuffData? GetData(int key) => datas.GetValueOrDefault(key);
}
