/*
 * Writes four quest tables, loads them through QuestTable and puts a new quest record into the
 * hub, so that derived tests can drive quests by raising counters and accepting rewards. The base
 * constructor has already set up the clock, the currencies and a first quest record, which this
 * one replaces. Kill feeds the kill counter, and Gold and Cash read the balances in which paid
 * rewards show up.
 */
using static Game.Tests.Tables.TableFixture;

namespace Game.Tests.Records;

/// <summary>
/// A small quest table of every kind and a fresh quest record built from it (also the hub's), with
/// its lists refreshed as the hub does at creation.
/// </summary>
public class QuestFixture : RecordsFixture
{
    public const int FirstBeginner = 20001;
    public const int SecondBeginner = 20002;
    public const int NarrowBeginner = 20003;
    public const int DailyKills = 21001;
    public const int WeeklyKills = 22001;
    public const int FirstGold = 24001;
    public const int MoreGold = 24002;
    public const int StoreOnly = 24003;
    public const int DailyStep = 26001;
    public const int WeeklyStep = 26002;
    public const int FirstStep = 26003;
    public const int OneVisit = 27001;
    public const int TwoVisits = 27002;

    /// <summary>
    /// Row values are matched to these names by position, so a new column has to be added at the
    /// same place in the rows of all four tables below.
    /// </summary>
    private static readonly string[] Columns = ["id", "recordType", "checkType", "checkCount", "prevID", "sub_condition", "group", "rewardType", "rewardID", "rewardVal"];

    public QuestFixture()
    {
        // prevID makes the chain: -1 starts it, and the second and third rows name the row before
        // them. The third row also has sub_condition 5, so plain kills do not advance it.
        Write("Table/quest", Row(Columns),
            Row(FirstBeginner, "kill", "None", 3, -1, 0, 0, (int)RewardType.gold, 0, 100),
            Row(SecondBeginner, "stageClearCount", "Total", 2, FirstBeginner, 0, 0, (int)RewardType.gold, 0, 200),
            Row(NarrowBeginner, "kill", "None", 1, SecondBeginner, 5, 0, (int)RewardType.gold, 0, 300),
            Row(DailyKills, "kill", "Daily", 10, -1, 0, 0, (int)RewardType.cash, 0, 5),
            Row(WeeklyKills, "kill", "Weekly", 20, -1, 0, 0, (int)RewardType.cash, 0, 7));
        // Here 0, not -1, marks a row without a predecessor. MoreGold stays out of the open
        // achievements until FirstGold has been accepted.
        Write("Table/achievement", Row(Columns),
            Row(FirstGold, "gold_obtain", "Total", 100, 0, 0, 0, (int)RewardType.lightStone, 0, 1),
            Row(MoreGold, "gold_obtain", "Total", 1000, FirstGold, 0, 0, (int)RewardType.lightStone, 0, 2),
            Row(StoreOnly, "onestore_play_count", "Total", 1, 0, 0, 0, (int)RewardType.lightStone, 0, 3));
        Write("Table/questStep", Row(Columns),
            Row(DailyStep, "kill", "Daily", 5, -1, 0, 1, (int)RewardType.cash, 0, 1),
            Row(WeeklyStep, "kill", "Weekly", 5, -1, 0, 2, (int)RewardType.cash, 0, 1),
            Row(FirstStep, "kill", "Total", 1, -1, 0, 0, (int)RewardType.cash, 0, 1));
        Write("Table/attendanceQuest", Row(Columns),
            Row(OneVisit, "attendance", "Total", 1, -1, 0, 0, (int)RewardType.cash, 0, 1),
            Row(TwoVisits, "attendance", "Total", 2, -1, 0, 0, (int)RewardType.cash, 0, 1));
        // Quests loaded by an earlier test are dropped first. The record is built last because its
        // lists come from the loaded tables.
        QuestTable.Reset();
        QuestTable.LoadTable();
        VNRecord.questRecord = NewQuestRecord();
    }

    /// <summary>A loaded quest record with its lists built, as the hub builds it.</summary>
    public static QuestRecord NewQuestRecord()
    {
        var record = new QuestRecord { LoadStatus = 1 };
        record.RefreshQuest();
        record.RefreshAchievement();
        return record;
    }

    public long Gold => Wealth.GetWealth(VNWealth.WealthType.gold);

    public long Cash => Wealth.GetWealth(VNWealth.WealthType.cash);

    /// <summary>
    /// Raises the counter one kill at a time rather than by the total, so a test can follow the
    /// change event of each single kill.
    /// </summary>
    public void Kill(int times, int subCondition = 0)
    {
        for (var i = 0; i < times; i++)
            Quests.IncreaseRecord(RecordType.kill, subCondition, 1);
    }
}
