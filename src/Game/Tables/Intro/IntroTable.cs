namespace Vortane.QX;

/// <summary>The story intros of "Table/intro" in file order; the first is the opening story.</summary>
public sealed class IntroTable : DataTable
{
    public const string TableName = "Table/intro";

    public static List<IntroData> datas { get; } = [];

    public static void LoadTable()
    {
        datas.Clear();
        new IntroTable().LoadFile(TableName);
    }

    public override void InsertData(List<JSONObject> rows) => datas.AddRange(rows.Select(r => new IntroData(r)));

    /// <summary>The first intro of a stage.</summary>
    public static IntroData? GetData(int stageID) => datas.FirstOrDefault(d => d.targetStage == stageID);
}
