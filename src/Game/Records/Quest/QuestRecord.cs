namespace Vortane.QX;

/// <summary>
/// The player's statistics and quests. Statistics: one 64-bit counter per record type (and
/// sub-condition) for each of the periods Total, Daily and Weekly; every system reports what the
/// player did through <see cref="IncreaseRecord"/>. Quests: the beginner chain, daily and weekly
/// quests, achievement chains, three step groups and the attendance quests, one
/// <see cref="QuestInfo"/> per quest row held.
/// </summary>
public partial class QuestRecord : BackendEntity, IEventTarget
{
    public const string RecordKey = "QuestRecord";

    public QuestRecord()
    {
        key = RecordKey;
        CreatePeriods();
        foreach (var row in QuestTable.beginnerQuest)
            beginnerQuests.TryAdd(row.id, new QuestInfo(this, row));
        var firstSteps = StepGroup(StepGroupBeginner);
        foreach (var row in QuestTable.GetQuestStep(StepGroupBeginner))
            firstSteps.TryAdd(row.id, new QuestInfo(this, row));
        attendanceQuest = QuestTable.attendanceQuest.Select(row => new QuestInfo(this, row)).ToList();
    }

    /// <summary>
    /// Empties the counters, resets every held quest, empties the achievements and the rewarded list,
    /// then rebuilds the lists. Achievements are emptied too: a later link of a chain kept from the
    /// previous account would otherwise stay open for the next one.
    /// </summary>
    public override void ResetData()
    {
        base.ResetData();
        CreatePeriods();
        foreach (var quest in AllResettableQuests())
            quest.ResetData();
        clearAchievementIDList.Clear();
        achievements.Clear();
        RefreshQuest();
        RefreshAchievement();
    }

    /// <summary>The attendance-quest event: some attendance quest is clear.</summary>
    bool IEventTarget.IsAccept() => attendanceQuest.Any(q => q.acceptableReward);

    /// <summary>The attendance-quest event: every attendance quest was rewarded (also when there are none).</summary>
    bool IEventTarget.IsCompleted() => attendanceQuest.All(q => q.acceptedReward);

    private IEnumerable<QuestInfo> AllResettableQuests() =>
        beginnerQuests.Values.Concat(dailyQuest).Concat(weeklyQuest)
            .Concat(questSteps.Values.SelectMany(g => g.Values)).Concat(attendanceQuest);
}
