/*
 * Fills one static dictionary through a throwaway loader instance and serves lookups from it.
 * LoadTable must run first; until then GetData gives null and GetDatas an empty list.
 */
namespace Vortane.QX;

/// <summary>The researches of "Table/labo" by id, in table order; loaded once per run.</summary>
public sealed class LaboTable() : VNDataTable<int, LaboData>(s_datas, row => new LaboData(row), d => d.id, firstRowStands: true)
{
    public const string TableName = "Table/labo";

    public static Dictionary<int, LaboData> s_datas { get; } = new();

    public static bool isLoadTable { get; private set; }

    public static void LoadTable()
    {
        if (isLoadTable)
            return;
        new LaboTable().Load(TableName);
        // Set only after Load returns, so a load that throws can be tried again.
        isLoadTable = true;
    }

    /// <summary>A repeated id keeps the first row.</summary>
    protected override void Reread(LaboData known, JSONObject row) =>
        Log.e("[LaboTable] Research id " + known.id + " is repeated; the first row is kept");

    public static LaboData? GetData(int id) => s_datas.GetValueOrDefault(id);

    public static List<LaboData> GetDatas(int group) => s_datas.Values.Where(d => d.group == group).ToList();

    internal static void Clear()
    {
        s_datas.Clear();
        // Without this reset LoadTable would return early and leave the emptied table empty.
        isLoadTable = false;
    }
}
