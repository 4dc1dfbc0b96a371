/*
 * Keeps the research rows in one static dictionary that the laboratory's records and entries look
 * up by id. LoadTable must run before a LaboratoryRecord is built, since the record creates its
 * entries from these rows.
 */
namespace Vortane.QX;

/// <summary>The researches of "Table/labo" by id, in table order; loaded once per run.</summary>
public sealed class LaboTable : DataTable
{
    public const string TableName = "Table/labo";

    public static Dictionary<int, LaboData> datas { get; } = new();

    public static bool isLoadTable { get; private set; }

    public static void LoadTable()
    {
        if (isLoadTable)
            return;
        new LaboTable().LoadFile(TableName, true, false);
        // Set only after the load returns, so a load that throws can be tried again.
        isLoadTable = true;
    }

    public override void InsertData(List<JSONObject> rows)
    {
        datas.Clear();
        foreach (var row in rows)
        {
            var data = new LaboData(row);
            if (!datas.TryAdd(data.id, data))
                Log.e("[LaboTable] Research id " + data.id + " is repeated; the first row is kept");
        }
    }

    public static LaboData? GetData(int id) => datas.GetValueOrDefault(id);

    public static List<LaboData> GetDatas(int group) => datas.Values.Where(d => d.group == group).ToList();

    internal static void Clear()
    {
        // Rows and flag are reset together; otherwise LoadTable would return early and leave the
        // table empty.
        datas.Clear();
        isLoadTable = false;
    }
}
