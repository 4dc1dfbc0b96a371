namespace Vortane.QX;

/// <summary>
/// The core-reinforcement steps of "Table/partsReinforce": one list per part grade in file order, a
/// row's place being its step (index k raises level k to k + 1). A grade without rows uses grade 1's.
/// </summary>
public sealed class PartsReinforceTable : DataTable
{
    public const string TableName = "Table/partsReinforce";
    public const int FallbackGrade = 1;

    public static Dictionary<int, List<PartsReinforceData>> datas { get; } = new();

    public static void LoadTable()
    {
        datas.Clear();
        new PartsReinforceTable().LoadFile(TableName);
    }

    public override void InsertData(List<JSONObject> rows) => GradeLists.Fill(datas, rows, r => new PartsReinforceData(r), d => d.grade);

    public static List<PartsReinforceData> GetReinforceList(int grade) => GradeLists.Of(datas, grade);

    /// <summary>The step row at <paramref name="index"/> of the grade's list; null outside it.</summary>
    public static PartsReinforceData? GetData(int grade, int index)
    {
        var list = GetReinforceList(grade);
        return index >= 0 && index < list.Count ? list[index] : null;
    }

    /// <summary>The power bonus of the first <paramref name="reinforce"/> steps, stopping at the list's end.</summary>
    public static float GetPower(int grade, int reinforce) =>
        reinforce <= 0 ? 0 : GetReinforceList(grade).Take(reinforce).Sum(d => d.powerBonus);
}
