namespace Vortane.QX;

/// <summary>
/// Every quest row, one list per quest type, from four files. Loaded once per process: later calls
/// change nothing.
/// </summary>
public sealed class QuestTable : DataTable
{
    private static readonly string[] TableNames = ["Table/quest", "Table/achievement", "Table/questStep", "Table/attendanceQuest"];

    private static bool loaded;

    public static Dictionary<QuestType, List<QuestData>> questDatas { get; } = new();

    public static List<QuestData> beginnerQuest => List(QuestType.Beginner);

    public static List<QuestData> dailyQuest => List(QuestType.Daily);

    public static List<QuestData> weeklyQuest => List(QuestType.Weekly);

    public static List<QuestData> achievement => List(QuestType.Achievement);

    public static List<QuestData> questStep => List(QuestType.QuestStep);

    public static List<QuestData> attendanceQuest => List(QuestType.Attendance);

    public static void LoadTable()
    {
        if (loaded)
            return;
        questDatas.Clear();
        foreach (var type in Enum.GetValues<QuestType>())
            questDatas[type] = [];
        var loader = new QuestTable();
        foreach (var name in TableNames)
            loader.LoadFile(name);
        loaded = true;
    }

    /// <summary>Empties the table and allows one more load (a test or a full restart of the data).</summary>
    public static void Reset()
    {
        loaded = false;
        questDatas.Clear();
    }

    /// <summary>Rows are appended to their type's list; repeated ids are kept.</summary>
    public override void InsertData(List<JSONObject> datas)
    {
        foreach (var row in datas)
        {
            var data = new QuestData(row);
            List(data.questType).Add(data);
        }
    }

    /// <summary>The row of an id, looked for in the list its id range names.</summary>
    public static QuestData? GetData(int id) => GetData(QuestData.TypeOfId(id), id);

    public static QuestData? GetData(QuestType questType, int id) => List(questType).FirstOrDefault(q => q.id == id);

    /// <summary>Achievements not yet cleared whose predecessor is none or cleared, in file order.</summary>
    public static List<QuestData> GetOpenAchievements(List<int> clearID) =>
        achievement.Where(q => !clearID.Contains(q.id) && (q.prevID <= 0 || clearID.Contains(q.prevID))).ToList();

    public static List<QuestData> GetQuestStep(int group) => questStep.Where(q => q.group == group).ToList();

    private static List<QuestData> List(QuestType type)
    {
        if (!questDatas.TryGetValue(type, out var list))
            questDatas[type] = list = [];
        return list;
    }
}
