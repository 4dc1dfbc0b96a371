namespace Vortane.QX;

/// <summary>The stage modifiers of "Table/stageDebuff" by id.</summary>
public sealed class StageDebuffTable : DataTable
{
    public const string TableName = "Table/stageDebuff";

    public static Dictionary<int, StageDebuff> debuffDatas { get; } = new();

    public static void LoadTable()
    {
        debuffDatas.Clear();
        new StageDebuffTable().LoadFile(TableName);
    }

    /// <summary>Rows with id 0 are skipped; a repeated id re-reads into the first row.</summary>
    public override void InsertData(List<JSONObject> datas) => KeyedRows.Insert(datas, debuffDatas, row => new StageDebuff(row));

    public static StageDebuff? GetData(int id) => debuffDatas.GetValueOrDefault(id);
}
