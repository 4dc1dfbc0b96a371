using System.Globalization;
using System.Text.Json.Nodes;

namespace Vortane.QX;

public partial class QuestRecord
{
    public const string BeginnerColumn = "beginnerQuests";
    public const string DailyColumn = "dailyQuest";
    public const string WeeklyColumn = "weeklyQuest";
    public const string AchievementColumn = "achievements";
    public const string StepColumnFormat = "questSteps_{0}";
    public const string AttendanceColumn = "attendanceQuest";
    public const string ClearAchievementColumn = "clearAchievementIDList";

    public static string StepColumn(int group) => string.Format(CultureInfo.InvariantCulture, StepColumnFormat, group);

    /// <summary>The quest columns, the counter columns, then the rewarded achievements; each when all are asked for or it is marked.</summary>
    public override JsonObject ExportDataDic(bool isAll)
    {
        var data = base.ExportDataDic(isAll);
        PutQuests(data, isAll, BeginnerColumn, beginnerQuests.Values);
        PutQuests(data, isAll, DailyColumn, dailyQuest);
        PutQuests(data, isAll, WeeklyColumn, weeklyQuest);
        PutQuests(data, isAll, AchievementColumn, achievements.Values);
        foreach (var (group, steps) in questSteps)
            PutQuests(data, isAll, StepColumn(group), steps.Values);
        PutQuests(data, isAll, AttendanceColumn, attendanceQuest);
        ExportCounters(data, isAll);
        if (isAll || HasUpdateMark(ClearAchievementColumn))
            data[ClearAchievementColumn] = new JsonArray(clearAchievementIDList.Select(id => (JsonNode?)id).ToArray());
        return data;
    }

    /// <summary>
    /// Takes each column that is present and passes the gate. Entries of quests no longer in the table
    /// are dropped; a stored attendance list of another length than the held one is ignored.
    /// </summary>
    public override bool ImportData(JsonNode? data)
    {
        if (!base.ImportData(data))
            return false;
        if (Column(data, BeginnerColumn) is { } beginners)
            MergeInto(beginnerQuests, beginners);
        RefreshBeginnerQuest();
        if (Column(data, DailyColumn) is { } daily)
            Replace(dailyQuest, daily);
        if (Column(data, WeeklyColumn) is { } weekly)
            Replace(weeklyQuest, weekly);
        if (Column(data, AchievementColumn) is { } stored)
        {
            achievements.Clear();
            foreach (var quest in Known(stored))
                achievements[quest.dataID] = quest;
        }
        if (Column(data, AttendanceColumn) is { } attendance && attendance.Count == attendanceQuest.Count)
            Replace(attendanceQuest, attendance);
        foreach (var group in new[] { StepGroupBeginner, StepGroupDaily, StepGroupWeekly })
        {
            if (questSteps.TryGetValue(group, out var steps) && Column(data, StepColumn(group)) is { } entries)
                MergeInto(steps, entries);
        }
        ImportCounters(data);
        if (data.Get(ClearAchievementColumn, this) is not null)
        {
            clearAchievementIDList.Clear();
            clearAchievementIDList.AddRange(data.GetIntList(ClearAchievementColumn));
        }
        RefreshAchievement();
        return true;
    }

    private void PutQuests(JsonObject data, bool isAll, string column, IEnumerable<QuestInfo> quests)
    {
        if (isAll || HasUpdateMark(column))
            data[column] = new JsonArray(quests.Select(q => (JsonNode?)q.ExportDataDic(true)).ToArray());
    }

    /// <summary>The entries of a stored quest column that passes the gate; null when it is missing or held back.</summary>
    private List<JsonNode?>? Column(JsonNode? data, string column) =>
        data.Get(column, this) is null ? null : [.. data.GetJSONList(column)];

    /// <summary>New quests from the stored entries whose id the table still has, in stored order.</summary>
    private IEnumerable<QuestInfo> Known(List<JsonNode?> entries) =>
        entries.Select(e => new QuestInfo(this, e)).Where(q => QuestTable.GetData(q.dataID) is not null);

    private void Replace(List<QuestInfo> list, List<JsonNode?> entries)
    {
        list.Clear();
        list.AddRange(Known(entries));
    }

    /// <summary>Imports each entry into the held quest of its id, or adds it when the table has the id.</summary>
    private void MergeInto(OrderedDictionary<int, QuestInfo> held, List<JsonNode?> entries)
    {
        foreach (var entry in entries)
        {
            var id = entry.GetInt(QuestInfo.DataIdMember);
            if (held.TryGetValue(id, out var quest))
                quest.ImportData(entry);
            else if (QuestTable.GetData(id) is not null)
                held.Add(id, new QuestInfo(this, entry));
        }
    }
}
