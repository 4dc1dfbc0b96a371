namespace Vortane.QX;

/// <summary>The researches of "Table/labo" by id, in table order; loaded once per run.</summary>
public sealed class LaboTable() : VNDataTable<int, LaboData>(datas, row => new LaboData(row), d => d.id, firstRowStands: true)
{
    public const string TableName = "Table/labo";

    public static Dictionary<int, LaboData> datas { get; } = new();

    public static bool isLoadTable { get; private set; }

    public static void LoadTable()
    {
        if (isLoadTable)
            return;
        new LaboTable().Load(TableName);
        isLoadTable = true;
    }

    /// <summary>A repeated id keeps the first row.</summary>
    protected override void Reread(LaboData known, JSONObject row) =>
        Log.e("[LaboTable] Research id " + known.id + " is repeated; the first row is kept");

    public static LaboData? GetData(int id) => datas.GetValueOrDefault(id);

    public static List<LaboData> GetDatas(int group) => datas.Values.Where(d => d.group == group).ToList();

    internal static void Clear()
    {
        datas.Clear();
        isLoadTable = false;
    }
}
