namespace Vortane.QX;

/// <summary>The mod options of "Table/modOption" and the option groups of "Table/modOptionGroup", by id in file order.</summary>
public sealed class ModOptionTable() : VNDataTable<int, ModOptionData>(optionList, row => new ModOptionData(row), d => d.id)
{
    public const string OptionTableName = "Table/modOption";
    public const string GroupTableName = "Table/modOptionGroup";

    public static Dictionary<int, ModOptionData> optionList { get; } = new();

    public static Dictionary<int, ModOptionGroup> groupList { get; } = new();

    /// <summary>A repeated id re-reads the new row into the existing one, which keeps its place.</summary>
    public static void LoadTable()
    {
        new ModOptionTable().Load(OptionTableName);
        new GroupTable().Load(GroupTableName);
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

    private sealed class GroupTable() : VNDataTable<int, ModOptionGroup>(groupList, row => new ModOptionGroup(row), d => d.id);
}
