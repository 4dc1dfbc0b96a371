namespace Vortane.QX;

/// <summary>
/// Every action row of the three action files, by key. A repeated key re-reads the action first
/// made, so the last row wins while everyone keeps holding the same object.
/// </summary>
public sealed class ActionTable : DataTable
{
    public static readonly string[] FileNames = ["Table/basicAction", "Table/StatusAction", "Table/OtherAction"];

    private string fileName = "";

    public static Dictionary<string, ActionData> actionDatas { get; } = new(StringComparer.Ordinal);

    /// <summary>Loads the three files in order into the one dictionary, which is not cleared first.</summary>
    public static void LoadTable()
    {
        foreach (var name in FileNames)
            LoadTable(name);
    }

    public static void LoadTable(string name) => new ActionTable { fileName = name }.LoadFile(name);

    public static void UnloadTable() => actionDatas.Clear();

    public static ActionData? GetData(string? key) =>
        key is not null && actionDatas.TryGetValue(key, out var data) ? data : null;

    /// <summary>A row that cannot be read is logged and left out; the rows after it still load.</summary>
    public override void InsertData(List<JSONObject> datas)
    {
        for (var i = 0; i < datas.Count; i++)
        {
            var row = datas[i];
            if (string.IsNullOrEmpty(row.GetString("key")))
                continue;
            try
            {
                var data = new ActionData(row);
                if (actionDatas.TryGetValue(data.key, out var existing))
                    existing.Update(row);
                else
                    actionDatas.Add(data.key, data);
            }
            catch (TableCellException error)
            {
                TableRowLog.Skipped(nameof(ActionTable), fileName, i + 1, error);
            }
        }
    }
}
