namespace Vortane.QX;

/// <summary>The drop rows of "Table/drop" by id; the first row of an id stands.</summary>
public sealed class DropTable : DataTable
{
    public const string TableName = "Table/drop";

    public static Dictionary<int, DropData> dropDatas { get; } = new();

    public static void LoadTable()
    {
        dropDatas.Clear();
        new DropTable().LoadFile(TableName);
    }

    public override void InsertData(List<JSONObject> datas)
    {
        foreach (var row in datas)
        {
            var data = new DropData(row);
            dropDatas.TryAdd(data.id, data);
        }
    }

    public static DropData? GetData(int id) => dropDatas.GetValueOrDefault(id);
}
