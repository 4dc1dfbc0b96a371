/*
 * Follows quests from progress to reward, rollover, save and reset, using the small tables of
 * QuestFixture. Tests raise counters through Kill or IncreaseRecord, which moves the quests that
 * watch them, then call AcceptReward and check the balance, the lists and the update marks.
 * Beginner quests and achievements open a successor when accepted, while daily and step quests
 * become available again at a rollover. Expected numbers come from the target counts and rewards
 * in the fixture rows, so the two have to change together.
 */
using System.Text.Json.Nodes;

namespace Game.Tests.Records;

public sealed class QuestRecordQuestTests : QuestFixture
{
    /// <summary>
    /// Collects the codes of the beginner event. As the tests show, 1 comes with a step of
    /// progress, 2 with the step that reaches the target, and 0 when the current quest is replaced
    /// or the chain ends.
    /// </summary>
    private readonly List<int> beginnerChanges = [];

    public QuestRecordQuestTests()
    {
        Quests.OnChangeBeginnerQuest += beginnerChanges.Add;
    }

    [Fact]
    public void The_beginner_chain_counts_its_own_progress_pays_once_and_moves_on()
    {
        Assert.Equal(FirstBeginner, Quests.beginnerQuest!.dataID);
        var goldBefore = Gold;

        Kill(4);

        // The target is 3, so the third kill raises 2. The fourth still raises 1, although
        // progress stays capped at 3.
        Assert.Equal([1, 1, 2, 1], beginnerChanges);
        Assert.Equal(3, Quests.beginnerQuest.progress);
        beginnerChanges.Clear();
        // Kept because accepting moves beginnerQuest on to the next row; the second AcceptReward
        // below needs the old quest to show that it pays nothing more.
        var first = Quests.beginnerQuest;
        Assert.Same(first.rewards, Quests.AcceptReward(first));
        Assert.Equal(goldBefore + 100, Gold);
        Assert.Equal(1, Quests.GetRecord(PeriodType.Total, RecordType.beginner_quest_clear, 0));
        Assert.Equal(SecondBeginner, Quests.beginnerQuest!.dataID);
        Assert.Equal([0], beginnerChanges);
        Assert.True(Quests.HasUpdateMark(QuestRecord.BeginnerColumn));
        Assert.Null(Quests.AcceptReward(first));
        Assert.Equal(goldBefore + 100, Gold);
    }

    [Fact]
    public void A_narrowed_beginner_quest_counts_only_its_sub_condition_and_the_finished_chain_reports_once()
    {
        // The first two quests have to be cleared and accepted in order, since the narrowed one
        // becomes current after them. Two cleared stages meet the target of the second.
        Kill(3);
        Quests.AcceptReward(Quests.beginnerQuest);
        Quests.IncreaseRecord(RecordType.stageClearCount, 0, 2);
        Quests.AcceptReward(Quests.beginnerQuest);
        Assert.Equal(NarrowBeginner, Quests.beginnerQuest!.dataID);

        Kill(1, subCondition: 0);
        Assert.False(Quests.beginnerQuest.IsClear);
        // Advances the beginner quest alone: sub-condition 5 matches and clears it, while the
        // Total counter for kill with 5 stays at 0.
        Quests.IncreaseBeginnerRecord(RecordType.kill, 5, 1);
        Assert.True(Quests.beginnerQuest.IsClear);
        Assert.Equal(0, Quests.GetRecord(PeriodType.Total, RecordType.kill, 5));

        beginnerChanges.Clear();
        Quests.AcceptReward(Quests.beginnerQuest);
        // The chain has already ended here, so a further refresh must not raise the event again;
        // the expected list holds a single 0.
        Quests.RefreshBeginnerQuest();

        Assert.Null(Quests.beginnerQuest);
        Assert.Equal([0], beginnerChanges);
        Assert.Null(Quests.GetCurrentBeginnerQuestInfo());
    }

    [Fact]
    public void A_daily_quest_clears_by_its_counter_pays_once_and_is_rebuilt_on_the_next_day()
    {
        var daily = Quests.GetQuestInfo(DailyKills)!;
        // The target is 10, so nine kills stop one short and the next one clears the quest.
        Kill(9);
        Assert.False(daily.IsClear);
        Kill(1);
        Assert.True(daily.IsClear);
        Assert.True(Quests.IsQuestAccept(QuestType.Daily));
        var cashBefore = Cash;

        Assert.NotNull(Quests.AcceptReward(daily));
        Assert.Null(Quests.AcceptReward(daily));

        Assert.Equal(cashBefore + 5, Cash);
        Assert.True(daily.acceptedReward);
        // Accepting a daily quest also raises daily_quest_clear by one in all three periods; the
        // refused second call adds nothing to it.
        Assert.All(new[] { PeriodType.Total, PeriodType.Daily, PeriodType.Weekly },
            p => Assert.Equal(1, Quests.GetRecord(p, RecordType.daily_quest_clear, 0)));

        // The rollover works here because the base fixture has synchronised the clock.
        Assert.True(Quests.ResetCheck(VNResetFlag.Day));

        var rebuilt = Quests.GetQuestInfo(DailyKills)!;
        // The daily list is filled with new quest objects, so a reference taken before the
        // rollover goes stale and has to be fetched again by id.
        Assert.NotSame(daily, rebuilt);
        Assert.False(rebuilt.acceptedReward);
        Assert.Equal(0, rebuilt.progress);
        // The ten kills also counted for the weekly quest, whose target is 20. The day's rollover
        // leaves that progress alone and does not mark the weekly column.
        Assert.Equal(10, Quests.GetQuestInfo(WeeklyKills)!.progress);
        Assert.True(Quests.HasUpdateMark(QuestRecord.DailyColumn));
        Assert.True(Quests.HasUpdateMark(QuestRecord.StepColumn(1)));
        Assert.False(Quests.HasUpdateMark(QuestRecord.WeeklyColumn));
    }

    /// <summary>
    /// Unlike daily quests, a step quest keeps its object and has its accepted flag cleared and its
    /// IsNew flag set again, so references held to it stay valid.
    /// </summary>
    [Fact]
    public void A_rewarded_step_quest_is_reset_in_place_by_its_rollover()
    {
        Kill(5);
        var step = Quests.GetQuestInfo(DailyStep)!;
        Quests.AcceptReward(step);
        Assert.True(Quests.HasUpdateMark(QuestRecord.StepColumn(1)));

        // This flag empties the daily counters as Day does but not the weekly ones, so the weekly
        // step, with target 5, is still clear afterwards.
        Quests.ResetCheck(VNResetFlag.Monty);

        Assert.Same(step, Quests.GetQuestInfo(DailyStep));
        Assert.False(step.acceptedReward);
        Assert.True(step.IsNew);
        Assert.True(Quests.GetQuestInfo(WeeklyStep)!.IsClear);
        // The step list asked for as Beginner is the one of group 0, which holds the row that
        // counts the Total period.
        Assert.Equal([FirstStep], Quests.GetQuestStep(QuestType.Beginner)!.Select(q => q.dataID));
    }

    [Fact]
    public void Accepting_an_achievement_opens_its_successor_in_the_same_call()
    {
        Assert.Equal([FirstGold, StoreOnly], Quests.achievements.Keys);
        Assert.Null(Quests.GetQuestInfo(MoreGold));
        Quests.IncreaseRecord(RecordType.gold_obtain, 0, 150);
        var first = Quests.GetQuestInfo(FirstGold)!;
        // 150 of 100 gives 1.5: the share is not capped at 1, so anything that draws it as a bar
        // has to expect more.
        Assert.Equal(1.5f, first.progressPercent);

        Quests.AcceptReward(first);

        Assert.Equal([FirstGold], Quests.clearAchievementIDList);
        // The accepted achievement leaves the open list and its successor is added at the end,
        // behind StoreOnly, so the order is no longer that of the ids.
        Assert.Equal([StoreOnly, MoreGold], Quests.achievements.Keys);
        Assert.True(Quests.IsClearQuest(FirstGold));
        Assert.True(Quests.GetQuestInfo(MoreGold)!.IsOpen);
        Assert.True(Quests.HasUpdateMark(QuestRecord.ClearAchievementColumn));
        Assert.Null(Quests.AcceptReward(first));
    }

    /// <summary>
    /// Being listed and being open are separate: StoreOnly has an entry among the achievements, but
    /// IsOpen is false for it. RecordType.none puts no limit on the record type, whereas kill
    /// matches no achievement and gives an empty list rather than null.
    /// </summary>
    [Fact]
    public void A_store_only_quest_is_never_open_and_open_lists_leave_it_out()
    {
        Assert.False(Quests.GetQuestInfo(StoreOnly)!.IsOpen);
        Assert.Equal([FirstGold], Quests.GetQuestList(QuestType.Achievement, true, true, RecordType.none)!.Select(q => q.dataID));
        Assert.Equal([FirstGold, StoreOnly], Quests.GetQuestList(QuestType.Achievement, false, false, RecordType.none)!.Select(q => q.dataID));
        Assert.Empty(Quests.GetQuestList(QuestType.Achievement, false, false, RecordType.kill)!);
    }

    [Fact]
    public void The_quest_badge_ignores_beginner_and_attendance_quests()
    {
        // Three kills clear the beginner quest and the first step, and one visit clears the first
        // attendance quest. None of these turns the badge on.
        Kill(3);
        Quests.IncreaseRecord(RecordType.attendance, 0, 1);
        Assert.True(Quests.beginnerQuest!.IsClear);
        Assert.True(Quests.attendanceQuest[0].IsClear);
        Assert.True(Quests.GetQuestInfo(FirstStep)!.IsClear);

        Assert.False(Quests.IsQuestAccept());
        // Attendance quests come back as the record's own list, with neither the flags nor the
        // record type applied: kill is asked for, yet nothing is filtered out.
        Assert.Same(Quests.attendanceQuest, Quests.GetQuestList(QuestType.Attendance, true, true, RecordType.kill));
        Assert.Null(Quests.GetQuestList(QuestType.QuestStep, false, false, RecordType.none));

        // The total of five kills clears the daily and weekly steps, while the daily and weekly
        // quests still need 10 and 20. So the weekly answer below comes from the step quest.
        Kill(2);

        Assert.True(Quests.IsQuestAccept());
        Assert.True(Quests.IsQuestAccept(QuestType.Weekly));
        Assert.False(Quests.IsQuestAccept(QuestType.Achievement));
    }

    [Fact]
    public void Quest_columns_read_back_equal_and_mark_nothing_new()
    {
        // Twelve kills go past both the daily target of 10 and the beginner target of 3, so the
        // saved data holds accepted quests, a moved chain and an opened achievement.
        Kill(12);
        Quests.AcceptReward(Quests.GetQuestInfo(DailyKills));
        Quests.AcceptReward(Quests.beginnerQuest);
        Quests.IncreaseRecord(RecordType.gold_obtain, 0, 100);
        Quests.AcceptReward(Quests.GetQuestInfo(FirstGold));
        var exported = Quests.ExportDataDic(true);

        var copy = NewQuestRecord();
        Assert.True(copy.ImportData(exported));

        var again = copy.ExportDataDic(true);
        foreach (var (column, value) in exported)
        {
            // Counters are sorted by key before comparing, since their order in the object carries
            // no meaning. The other columns are compared as text, so the order of their entries
            // counts.
            if (value is JsonObject counters)
                Assert.Equal(counters.OrderBy(c => c.Key).Select(c => (c.Key, (long)c.Value!)), ((JsonObject)again[column]!).OrderBy(c => c.Key).Select(c => (c.Key, (long)c.Value!)));
            else
                Assert.Equal(value?.ToJsonString(), again[column]?.ToJsonString());
        }
        Assert.Equal(SecondBeginner, copy.beginnerQuest!.dataID);
        Assert.True(copy.GetQuestInfo(DailyKills)!.acceptedReward);
        Assert.Equal([StoreOnly, MoreGold], copy.achievements.Keys);
    }

    [Fact]
    public void The_import_drops_unknown_quests_caps_progress_and_ignores_an_attendance_list_of_another_length()
    {
        // IsNew is written as the number 0, and the import has to read it as false.
        static JsonObject Entry(int id, long progress = 0, int accepted = 0) =>
            new() { ["dataID"] = id, ["progress"] = progress, ["acceptedReward"] = accepted, ["IsNew"] = 0 };
        // Pairs ids found in the tables with ids that are not. The progress of 50 is above the
        // target of 3, and the attendance list has one entry where the table has two.
        var data = new JsonObject
        {
            ["beginnerQuests"] = new JsonArray(Entry(FirstBeginner, progress: 50), Entry(20999)),
            ["dailyQuest"] = new JsonArray(Entry(21999), Entry(DailyKills, accepted: 1)),
            ["attendanceQuest"] = new JsonArray(Entry(OneVisit, accepted: 1)),
            ["achievements"] = new JsonArray(Entry(24999), Entry(FirstGold)),
        };

        Assert.True(Quests.ImportData(data));

        var beginner = Quests.GetQuestInfo(FirstBeginner)!;
        Assert.Equal(3, beginner.progress);
        Assert.False(beginner.IsNew);
        // Two beginner quests missing from the data stay in the record, as StoreOnly does among
        // the achievements: the import updates entries and does not replace the whole set.
        Assert.Equal([FirstBeginner, SecondBeginner, NarrowBeginner], Quests.beginnerQuests.Keys);
        Assert.Equal([DailyKills], Quests.dailyQuest.Select(q => q.dataID));
        Assert.True(Quests.dailyQuest[0].acceptedReward);
        Assert.Equal([FirstGold, StoreOnly], Quests.achievements.Keys);
        Assert.Equal(2, Quests.attendanceQuest.Count);
        // The accepted flag in the data is not taken, because a list of one does not fit the two
        // attendance rows and is ignored as a whole.
        Assert.False(Quests.attendanceQuest[0].acceptedReward);
    }

    [Fact]
    public void The_reset_starts_every_chain_again_and_closes_achievements_opened_before()
    {
        // Moves both chains on first, so that the reset has a second beginner quest and an opened
        // MoreGold to take back.
        Kill(3);
        Quests.AcceptReward(Quests.beginnerQuest);
        Quests.IncreaseRecord(RecordType.gold_obtain, 0, 100);
        Quests.AcceptReward(Quests.GetQuestInfo(FirstGold));

        Quests.ResetData();

        Assert.Equal(FirstBeginner, Quests.beginnerQuest!.dataID);
        Assert.Equal(0, Quests.beginnerQuest.progress);
        Assert.Empty(Quests.clearAchievementIDList);
        Assert.Equal([FirstGold, StoreOnly], Quests.achievements.Keys);
        Assert.Equal(0, Quests.GetRecord(PeriodType.Total, RecordType.kill, 0));
    }

    [Fact]
    public void Team_power_and_play_time_are_read_from_the_account_whatever_the_period()
    {
        var user = new UserInfo { LoadStatus = 1 };
        // The play time "1/0/0/5" stands for one day and five seconds, 86405 in all.
        user.ImportData(new JsonObject { ["highTeamPower"] = 4200, ["playTime"] = "1/0/0/5" });
        VNRecord.userInfo = user;
        // Added to the saved time with the fraction cut off: 86405 + 2 = 86407.
        GameSystem.playTime = 2.9;

        // Monthly counters are not held and otherwise read 0, so the 4200 shows that the period is
        // not looked at for this type.
        Assert.Equal(4200, Quests.GetRecord(PeriodType.Monthly, RecordType.team_power, 0));
        Assert.Equal(86407, Quests.GetRecord(PeriodType.Daily, RecordType.playtime, 0));
        Assert.Equal(0, Quests.GetRecord(PeriodType.Total, RecordType.stageClear, 999));
    }
}
