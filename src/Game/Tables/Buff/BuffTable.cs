namespace Vortane.QX;

/// <summary>The buff rows of "Table/buff" by id; a later row of an id re-reads into the first.</summary>
public sealed class BuffTable : DataTable
{
    public const string TableName = "Table/buff";

    public static Dictionary<int, BuffData> datas { get; } = new();

    public static void LoadTable()
    {
        datas.Clear();
        new BuffTable().LoadFile(TableName);
    }

    public override void InsertData(List<JSONObject> rows)
    {
        foreach (var row in rows)
        {
            var data = new BuffData(row);
            if (datas.TryGetValue(data.id, out var existing))
                existing.SetDatas(row, true);
            else
                datas.Add(data.id, data);
        }
    }

    public static BuffData? GetData(int key) => datas.GetValueOrDefault(key);
}
