namespace Vortane.QX;

/// <summary>The stage modifiers of "Table/stageDebuff" by id.</summary>
public sealed class StageDebuffTable() : VNDataTable<int, StageDebuff>(debuffDatas, row => new StageDebuff(row), d => d.id)
{
    public const string TableName = "Table/stageDebuff";

    public static Dictionary<int, StageDebuff> debuffDatas { get; } = new();

    public static void LoadTable() => new StageDebuffTable().Load(TableName);

    /// <summary>Rows with id 0 (or none) are left out.</summary>
    protected override bool Skips(JSONObject row) => HasNoId(row);

    public static StageDebuff? GetData(int id) => debuffDatas.GetValueOrDefault(id);
}
