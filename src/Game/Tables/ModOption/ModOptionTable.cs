namespace Vortane.QX;

/// <summary>The mod options of "Table/modOption" and the option groups of "Table/modOptionGroup", by id in file order.</summary>
public sealed class ModOptionTable : DataTable
{
    public const string OptionTableName = "Table/modOption";
    public const string GroupTableName = "Table/modOptionGroup";

    private int loadType;

    public static Dictionary<int, ModOptionData> optionList { get; } = new();

    public static Dictionary<int, ModOptionGroup> groupList { get; } = new();

    public static void LoadTable()
    {
        optionList.Clear();
        groupList.Clear();
        var loader = new ModOptionTable { loadType = 0 };
        loader.LoadFile(OptionTableName);
        loader.loadType = 1;
        loader.LoadFile(GroupTableName);
    }

    /// <summary>A repeated id re-reads the new row into the existing one, which keeps its place.</summary>
    public override void InsertData(List<JSONObject> datas)
    {
        foreach (var row in datas)
        {
            if (loadType == 0)
                Insert(optionList, new ModOptionData(row), row);
            else
                Insert(groupList, new ModOptionGroup(row), row);
        }
    }

    public static ModOptionData? GetOption(int key) => optionList.GetValueOrDefault(key);

    public static ModOptionGroup? GetGroup(int key) => groupList.GetValueOrDefault(key);

    /// <summary>Every option with a grade in [min, max] whose option type and part types fit; always a list.</summary>
    public static List<ModOptionData> GetOptionList(int minGrade, int maxGrade, int optionType, int targetType) =>
        optionList.Values
            .Where(o => o.grade >= minGrade && o.grade <= maxGrade && o.ContainOptionType(optionType) && o.ContainTarget(targetType))
            .ToList();

    public static List<ModOptionData> GetOptionList(int grade, int optionType, int targetType) =>
        GetOptionList(grade, grade, optionType, targetType);

    private static void Insert<T>(Dictionary<int, T> map, T data, JSONObject row) where T : VNData
    {
        if (map.TryGetValue(data.id, out var existing))
            existing.SetDatas(row, true);
        else
            map.Add(data.id, data);
    }
}
