namespace Vortane.QX;

/// <summary>The skill-ball rows of "Table/skillBall" by id, in file order; the first row of an id wins.</summary>
public sealed class SkillBallTable() : VNDataTable<int, SkillBallData>(s_datas, row => new SkillBallData(row), d => d.id, firstRowStands: true)
{
    public const string TableName = "Table/skillBall";

    public static Dictionary<int, SkillBallData> s_datas { get; } = new();

    public static Dictionary<int, SkillBallData> Datas => s_datas;

    public static void LoadTable() => new SkillBallTable().Load(TableName);

    public static SkillBallData? GetData(int id) => s_datas.GetValueOrDefault(id);

    /// <summary>The rows in table order of a grade (any when 0) and a group (any when 0).</summary>
    public static List<SkillBallData> FindDatas(int grade, int group) =>
        s_datas.Values.Where(d => (grade == 0 || d.grade == grade) && (group == 0 || d.group == group)).ToList();
}
