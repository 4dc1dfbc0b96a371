using System.Globalization;
using ServiceKits.Backend;

namespace Vortane.QX;

public partial class QuestRecord
{
    public const string AcceptLog = "quest_accept_reward";
    public const string BeginnerAnalyticsEvent = "bg_{0}";

    /// <summary>Step groups carry the numbers of the quest types whose screens show them.</summary>
    public const int StepGroupBeginner = (int)QuestType.Beginner;
    public const int StepGroupDaily = (int)QuestType.Daily;
    public const int StepGroupWeekly = (int)QuestType.Weekly;

    /// <summary>0: the current beginner quest was replaced (maybe by none); 1: its progress was reported; 2: it became clear with this report.</summary>
    public event Action<int>? OnChangeBeginnerQuest;

    public event Action<QuestType>? OnAcceptReward;

    /// <summary>The beginner chain in table order.</summary>
    public OrderedDictionary<int, QuestInfo> beginnerQuests { get; } = new();

    public QuestInfo? beginnerQuest { get; private set; }

    public List<QuestInfo> dailyQuest { get; } = [];

    public List<QuestInfo> weeklyQuest { get; } = [];

    /// <summary>The open achievements not yet rewarded.</summary>
    public OrderedDictionary<int, QuestInfo> achievements { get; } = new();

    /// <summary>Rewarded achievements in the order they were rewarded.</summary>
    public List<int> clearAchievementIDList { get; } = [];

    /// <summary>Step group (0, 1, 2) to its quests.</summary>
    public SortedDictionary<int, OrderedDictionary<int, QuestInfo>> questSteps { get; } = new();

    public List<QuestInfo> attendanceQuest { get; private set; } = [];

    /// <summary>
    /// Whether the quest of an id counts as done for its successors: an id without a row (so -1 and 0)
    /// does; an achievement once rewarded; any other once rewarded or when the player does not hold it.
    /// </summary>
    public bool IsClearQuest(int dataID)
    {
        if (QuestTable.GetData(dataID) is not { } row)
            return true;
        if (row.questType == QuestType.Achievement)
            return clearAchievementIDList.Contains(dataID);
        return GetQuestInfo(dataID) is not { } quest || quest.acceptedReward;
    }

    public QuestInfo? GetQuestInfo(int dataID)
    {
        if (QuestTable.GetData(dataID) is not { } row)
            return null;
        return row.questType switch
        {
            QuestType.Beginner => beginnerQuests.GetValueOrDefault(dataID),
            QuestType.Daily => dailyQuest.FirstOrDefault(q => q.dataID == dataID),
            QuestType.Weekly => weeklyQuest.FirstOrDefault(q => q.dataID == dataID),
            QuestType.Achievement => achievements.GetValueOrDefault(dataID),
            QuestType.QuestStep => questSteps.TryGetValue(row.group, out var steps) ? steps.GetValueOrDefault(dataID) : null,
            _ => null,
        };
    }

    /// <summary>The first open beginner quest whose reward was not taken.</summary>
    public QuestInfo? GetCurrentBeginnerQuestInfo() => beginnerQuests.Values.FirstOrDefault(q => q.IsOpen && !q.acceptedReward);

    public bool RefreshBeginnerQuest()
    {
        var current = GetCurrentBeginnerQuestInfo();
        if (current != beginnerQuest)
        {
            beginnerQuest = current;
            OnChangeBeginnerQuest?.Invoke(0);
        }
        return true;
    }

    /// <summary>Every daily row afresh, and step group 1 reset (or filled).</summary>
    public bool RefreshDailyQuest() => RefreshPeriodQuests(dailyQuest, QuestTable.dailyQuest, StepGroupDaily);

    /// <summary>Every weekly row afresh, and step group 2 reset (or filled).</summary>
    public bool RefreshWeeklyQuest() => RefreshPeriodQuests(weeklyQuest, QuestTable.weeklyQuest, StepGroupWeekly);

    public void RefreshQuest()
    {
        RefreshBeginnerQuest();
        RefreshDailyQuest();
        RefreshWeeklyQuest();
    }

    /// <summary>Moves rewarded achievements to the cleared list and opens their successors.</summary>
    public void RefreshAchievement()
    {
        foreach (var rewarded in achievements.Values.Where(q => q.acceptedReward).ToList())
        {
            if (!clearAchievementIDList.Contains(rewarded.dataID))
            {
                clearAchievementIDList.Add(rewarded.dataID);
                AddUpdateColumn(ClearAchievementColumn);
            }
            achievements.Remove(rewarded.dataID);
        }
        foreach (var row in QuestTable.GetOpenAchievements(clearAchievementIDList))
            achievements.TryAdd(row.id, new QuestInfo(this, row));
    }

    /// <summary>
    /// The quests of a type that pass the filters; the attendance list itself, unfiltered; null for
    /// step quests, which are asked for by group.
    /// </summary>
    public List<QuestInfo>? GetQuestList(QuestType questType, bool isOpenOnly, bool isOnlyNoneComplete, RecordType recordType)
    {
        bool Keep(QuestInfo q) =>
            (!isOpenOnly || q.IsOpen) && (!isOnlyNoneComplete || !q.acceptedReward) && (recordType == RecordType.none || q.recordType == recordType);
        return questType switch
        {
            QuestType.Beginner => beginnerQuests.Values.Where(Keep).ToList(),
            QuestType.Daily => dailyQuest.Where(Keep).ToList(),
            QuestType.Weekly => weeklyQuest.Where(Keep).ToList(),
            QuestType.Achievement => achievements.Values.Where(Keep).ToList(),
            QuestType.Attendance => attendanceQuest,
            _ => null,
        };
    }

    public List<QuestInfo>? GetQuestStep(QuestType questType) =>
        questSteps.TryGetValue((int)questType, out var steps) ? steps.Values.ToList() : null;

    /// <summary>The quest badge: a daily, weekly, their step groups' or an achievement's reward waits.</summary>
    public bool IsQuestAccept() =>
        IsQuestAccept(QuestType.Daily) || IsQuestAccept(QuestType.Weekly) || IsQuestAccept(QuestType.Achievement);

    public bool IsQuestAccept(QuestType questType) => questType switch
    {
        QuestType.Daily => AnyClear(dailyQuest) || AnyClear(StepsOf(StepGroupDaily)),
        QuestType.Weekly => AnyClear(weeklyQuest) || AnyClear(StepsOf(StepGroupWeekly)),
        QuestType.Achievement => AnyClear(achievements.Values),
        _ => false,
    };

    /// <summary>
    /// Pays a clear quest's rewards, logs it, counts and moves its chain on by its type, marks its
    /// column and tells the screens. Null with nothing changed when the quest is missing or not clear.
    /// </summary>
    public List<RewardData>? AcceptReward(QuestInfo? questInfo)
    {
        if (questInfo is not { IsClear: true } || questInfo.AcceptReward() is not { } rewards)
            return null;
        var questType = questInfo.questType;
        SendAcceptLog(questInfo, rewards);
        switch (questType)
        {
            case QuestType.Beginner:
                IncreaseRecord(RecordType.beginner_quest_clear, 0, 1);
                SendLog.TrackRichEvent(string.Format(CultureInfo.InvariantCulture, BeginnerAnalyticsEvent, questInfo.dataID % 1000), null);
                RefreshBeginnerQuest();
                AddUpdateColumn(BeginnerColumn);
                break;
            case QuestType.Daily:
                IncreaseRecord(RecordType.daily_quest_clear, 0, 1);
                AddUpdateColumn(DailyColumn);
                break;
            case QuestType.Weekly:
                IncreaseRecord(RecordType.weekly_quest_clear, 0, 1);
                AddUpdateColumn(WeeklyColumn);
                break;
            case QuestType.Achievement:
                RefreshAchievement();
                AddUpdateColumn(AchievementColumn);
                break;
            case QuestType.QuestStep:
                AddUpdateColumn(StepColumn(questInfo.group));
                break;
            case QuestType.Attendance:
                AddUpdateColumn(AttendanceColumn);
                break;
        }
        OnAcceptReward?.Invoke(questType);
        return rewards;
    }

    private static bool AnyClear(IEnumerable<QuestInfo> quests) => quests.Any(q => q.IsClear);

    private IEnumerable<QuestInfo> StepsOf(int group) => questSteps.TryGetValue(group, out var steps) ? steps.Values : [];

    private OrderedDictionary<int, QuestInfo> StepGroup(int group)
    {
        if (!questSteps.TryGetValue(group, out var steps))
            questSteps[group] = steps = new();
        return steps;
    }

    private bool RefreshPeriodQuests(List<QuestInfo> list, List<QuestData> rows, int stepGroup)
    {
        list.Clear();
        list.AddRange(rows.Select(row => new QuestInfo(this, row)));
        var steps = StepGroup(stepGroup);
        foreach (var row in QuestTable.GetQuestStep(stepGroup))
        {
            if (steps.TryGetValue(row.id, out var held))
                held.ResetData();
            else
                steps.Add(row.id, new QuestInfo(this, row));
        }
        return true;
    }

    private static void SendAcceptLog(QuestInfo questInfo, List<RewardData> rewards)
    {
        if (!BackendManager.HasInstance || BackendManager.Instance is not { IsConnected: true } gateway)
            return;
        var log = new BackendParams()
            .Add("questID", questInfo.dataID)
            .Add("questType", EnumHelper.FastToString(questInfo.questType))
            .Add("reward", rewards.Select(r => new BackendParams()
                .Add("rewardType", EnumHelper.FastToString(r.rewardType))
                .Add("rewardID", r.rewardID)
                .Add("rewardVal", r.rewardVal)));
        gateway.SendLog(AcceptLog, log);
    }
}
