/*
 * Checks how quest sheets are sorted into lists by type, how single cells are read, and which
 * achievements are open. Each test writes the sheets it needs before LoadTable and then asks for
 * quests by id, by type or by group. The constructor resets the static table first, because a
 * loaded table ignores further loads.
 */
using static Game.Tests.Tables.TableFixture;

namespace Game.Tests.Tables.Quests;

public sealed class QuestTableTests : TableFixture
{
    private static readonly string[] Columns = ["id", "questType", "recordType", "checkType", "checkCount", "prevID", "rewardType", "rewardID", "rewardVal", "startMessage", "endMessage"];

    public QuestTableTests() => QuestTable.Reset();

    /// <summary>
    /// The ids sit on the edges of the ranges: 20999 is still Beginner and 21000 is Daily, while
    /// Weekly runs up to 23999.
    /// </summary>
    [Theory]
    [InlineData(20999, QuestType.Beginner)]
    [InlineData(21000, QuestType.Daily)]
    [InlineData(21500, QuestType.Daily)]
    [InlineData(22000, QuestType.Weekly)]
    [InlineData(23999, QuestType.Weekly)]
    [InlineData(24000, QuestType.Achievement)]
    [InlineData(26000, QuestType.QuestStep)]
    [InlineData(27000, QuestType.Attendance)]
    public void A_row_without_a_type_column_takes_the_type_of_its_id_range(int id, QuestType expected)
    {
        Write("Table/quest", Row("id", "rewardType", "rewardID", "rewardVal"), Row(id, 0, 0, 10));
        QuestTable.LoadTable();

        Assert.Equal(expected, QuestTable.GetData(id)!.questType);
        Assert.Single(QuestTable.questDatas[expected]);
    }

    [Fact]
    public void A_type_column_decides_the_list_but_lookup_by_id_follows_the_range()
    {
        // The first row has a daily type but an id from the achievement range. The second has no
        // type, so its id decides, and its count "x" reads as 0.
        Write("Table/quest", Row(Columns),
            Row(24010, "daily", "kill", "Daily", 30, "", "1/2", "100/200/300", "5/6/7", "a/b", ""),
            Row(24011, "", "", "", "x", "", 0, 0, 1, "", "done"));

        var error = Record.Exception(QuestTable.LoadTable);

        Assert.Null(error);
        var daily = Assert.Single(QuestTable.dailyQuest);
        // Lookup by id alone searches the list of the id's range, Achievement here, and misses the
        // row; the type must be given to find it.
        Assert.Null(QuestTable.GetData(24010));
        Assert.Same(daily, QuestTable.GetData(QuestType.Daily, 24010));
        Assert.Equal((RecordType.kill, PeriodType.Daily, 30L, -1), (daily.recordType, daily.checkType, daily.checkCount, daily.prevID));
        // Two reward types meet three ids and values, so the last type is used again for the third
        // reward.
        Assert.Equal([(RewardType.cash, 100, 5), (RewardType.lightStone, 200, 6), (RewardType.lightStone, 300, 7)],
            daily.rewardData.Select(r => (r.rewardType, r.rewardID, r.rewardVal)));
        Assert.Equal(["q_message_a", "q_message_b"], daily.startMessage);
        Assert.True(daily.IsVaildStartMessage);
        var other = QuestTable.GetData(24011)!;
        Assert.Equal((false, true, 0L), (other.IsVaildStartMessage, other.IsVaildEndMessage, other.checkCount));
    }

    [Fact]
    public void Open_achievements_follow_their_predecessors()
    {
        // A predecessor of 0 or -1 means none, so 24001 and 24003 are open from the start.
        Write("Table/achievement", Row("id", "prevID", "rewardType", "rewardID", "rewardVal"),
            Row(24001, 0, 0, 0, 1), Row(24002, 24001, 0, 0, 1), Row(24003, -1, 0, 0, 1), Row(24004, 24002, 0, 0, 1));
        QuestTable.LoadTable();

        Assert.Equal([24001, 24003], QuestTable.GetOpenAchievements([]).Select(q => q.id));
        // Finished achievements drop out and 24002 opens; 24004 still waits, as 24002 is not
        // finished.
        Assert.Equal([24002], QuestTable.GetOpenAchievements([24001, 24003]).Select(q => q.id));
    }

    [Fact]
    public void Four_files_load_once_per_process_and_step_quests_group()
    {
        Write("Table/questStep", Row("id", "group", "rewardType", "rewardID", "rewardVal"),
            Row(26001, 1, 0, 0, 1), Row(26002, 2, 0, 0, 1), Row(26003, 1, 0, 0, 1));
        Write("Table/attendanceQuest", Row("id", "rewardType", "rewardID", "rewardVal"), Row(27001, 0, 0, 1));
        QuestTable.LoadTable();
        Write("Table/questStep", Row("id", "group", "rewardType", "rewardID", "rewardVal"), Row(26009, 1, 0, 0, 1));

        // The second load does nothing, so row 26009 never appears in group 1.
        QuestTable.LoadTable();

        Assert.Equal([26001, 26003], QuestTable.GetQuestStep(1).Select(q => q.id));
        Assert.Single(QuestTable.attendanceQuest);
        // Each quest type has a list, even when no sheet gave it a row.
        Assert.Equal(Enum.GetValues<QuestType>(), QuestTable.questDatas.Keys);
    }
}
