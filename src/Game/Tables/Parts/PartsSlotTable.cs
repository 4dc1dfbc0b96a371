namespace Vortane.QX;

/// <summary>The part skill slots of "Table/partsSlot" by id. The start-up load sequence does not load it.</summary>
public sealed class PartsSlotTable : DataTable
{
    public const string TableName = "Table/partsSlot";
    public static Dictionary<int, PartsSlotData> datas { get; } = new();

    public static void LoadTable()
    {
        datas.Clear();
        new PartsSlotTable().LoadFile(TableName);
    }

    /// <summary>A repeated id re-reads the later row into the first.</summary>
    public override void InsertData(List<JSONObject> rows)
    {
        foreach (var row in rows)
        {
            var data = new PartsSlotData(row);
            if (datas.TryGetValue(data.id, out var existing))
                existing.SetDatas(row, true);
            else
                datas.Add(data.id, data);
        }
    }

    public static PartsSlotData? GetData(int id) => datas.GetValueOrDefault(id);

    /// <summary>The rows of a skill type, in table order; every row for None (-1).</summary>
    public static List<PartsSlotData> FindData(SkillType skillType) =>
        datas.Values.Where(d => skillType == SkillType.None || d.skillType == skillType).ToList();
}
