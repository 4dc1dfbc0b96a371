namespace Vortane.QX;

/// <summary>The part skill slots of "Table/partsSlot" by id. The start-up load sequence does not load it.</summary>
public sealed class PartsSlotTable() : VNDataTable<int, PartsSlotData>(datas, row => new PartsSlotData(row), d => d.id)
{
    public const string TableName = "Table/partsSlot";
    public static Dictionary<int, PartsSlotData> datas { get; } = new();

    public static void LoadTable() => new PartsSlotTable().Load(TableName);

    public static PartsSlotData? GetData(int id) => datas.GetValueOrDefault(id);

    /// <summary>The rows of a skill type, in table order; every row for None (-1).</summary>
    public static List<PartsSlotData> FindData(SkillType skillType) =>
        datas.Values.Where(d => skillType == SkillType.None || d.skillType == skillType).ToList();
}
