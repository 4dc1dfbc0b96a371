/*
 * Checks the counters of a quest record apart from any quest: raising, limits, import, export and
 * period rollover. The constructor empties the quest table and builds a record whose change events
 * are collected in a list. Tests then raise or set counters and read them back by period, record
 * type and sub-condition. The game clock starts unsynchronised, so a test that expects a rollover
 * has to call Sync first.
 */
using System.Text.Json.Nodes;
using Game.Tests.Support;

namespace Game.Tests.Records;

public class QuestRecordCounterTests : IDisposable
{
    private static readonly DateTime Start = new(2024, 5, 10, 8, 30, 0, DateTimeKind.Utc);

    private readonly GameClock clock = new(Start);
    private readonly QuestRecord record;
    /// <summary>
    /// Holds the record types in the order they were raised, so a test can tell one event from
    /// several and a refused change from a silent one.
    /// </summary>
    private readonly List<RecordType> changes = [];

    // The counters are read without quest rows; a table left loaded by an earlier test would add its
    // own, so it is emptied before the record copies its quests.
    public QuestRecordCounterTests()
    {
        QuestTable.Reset();
        record = new QuestRecord { LoadStatus = 1 };
        record.OnChangeRecord += changes.Add;
    }

    public void Dispose() => clock.Dispose();

    [Fact]
    public void An_increase_of_zero_creates_the_counter_in_every_period_marks_and_raises()
    {
        // The counter is raised in three periods and marks three columns, yet the change event
        // comes once, not once per period.
        Assert.True(record.IncreaseRecord(RecordType.kill, 0, 0));

        foreach (var period in new[] { PeriodType.Total, PeriodType.Daily, PeriodType.Weekly })
            Assert.Equal(0, record.GetRecord(period, RecordType.kill, 0));
        Assert.True(record.UpdateInfo.Keys.ToHashSet().SetEquals(["Total", "Daily", "Weekly"]));
        Assert.Equal([RecordType.kill], changes);
    }

    /// <summary>
    /// In the second case the plain sum would pass the largest value by 3 (10 added where 7 are
    /// left) and wrap to a negative number; the counter has to stay at the limit instead.
    /// </summary>
    [Theory]
    [InlineData(long.MaxValue, 1)]
    [InlineData(long.MaxValue - 7, 10)]
    [InlineData(long.MaxValue, long.MaxValue)]
    public void A_counter_stops_at_the_largest_value(long start, long increase)
    {
        record.SetRecord(PeriodType.Total, "gold_obtain", start);

        record.IncreaseRecord(RecordType.gold_obtain, 0, increase);

        Assert.Equal(long.MaxValue, record.GetRecord(PeriodType.Total, RecordType.gold_obtain, 0));
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(long.MinValue)]
    public void A_negative_increase_is_refused_and_changes_nothing(long increase)
    {
        // SetRecord puts the value in without a mark or an event. That is why both collections can
        // be expected empty below, although the counter already holds 5.
        record.SetRecord(PeriodType.Total, "kill", 5);

        Assert.False(record.IncreaseRecord(RecordType.kill, 0, increase));

        Assert.Equal(5, record.GetRecord(PeriodType.Total, RecordType.kill, 0));
        Assert.Empty(changes);
        Assert.Empty(record.UpdateInfo);
    }

    /// <summary>
    /// The sum of -40 and 3 is -37, and the counter then reads 0. It does not read 3, so the
    /// increase is not added on top of a start raised to zero.
    /// </summary>
    [Fact]
    public void A_counter_restored_below_zero_counts_up_from_zero()
    {
        record.SetRecord(PeriodType.Total, "kill", -40);

        record.IncreaseRecord(RecordType.kill, 0, 3);

        Assert.Equal(0, record.GetRecord(PeriodType.Total, RecordType.kill, 0));
    }

    /// <summary>
    /// The record holds Total, Daily and Weekly. Setting a monthly counter raises no error, but the
    /// value is dropped: it reads 0 afterwards and the full export has no such column.
    /// </summary>
    [Fact]
    public void Periods_not_held_read_zero_and_keep_nothing()
    {
        Assert.Equal(0, record.GetRecord(PeriodType.Monthly, RecordType.kill, 0));
        record.SetRecord(PeriodType.Monthly, "kill", 9);
        Assert.Equal(0, record.GetRecord(PeriodType.Monthly, RecordType.kill, 0));
        Assert.DoesNotContain("Monthly", record.ExportDataDic(true).Select(m => m.Key));
    }

    /// <summary>
    /// Three of the four counters are left out of the export: kill and dg_day_clear were raised
    /// with a sub-condition, and the name skill_active happens to contain "kill_". bossKill has no
    /// underscore after "Kill" and is written. In memory the narrowed counter still reads 2.
    /// </summary>
    [Fact]
    public void Sub_condition_keys_and_keys_holding_kill_underscore_are_never_written()
    {
        record.IncreaseRecord(RecordType.kill, 7, 2);
        record.IncreaseRecord(RecordType.skill_active, 0, 1);
        record.IncreaseRecord(RecordType.dg_day_clear, 3, 1);
        record.IncreaseRecord(RecordType.bossKill, 0, 4);

        var total = (JsonObject)record.ExportDataDic(true)["Total"]!;

        Assert.Equal(2, record.GetRecord(PeriodType.Total, RecordType.kill, 7));
        Assert.Equal(["bossKill"], total.Select(m => m.Key));
    }

    [Fact]
    public void The_import_reads_known_counters_of_held_periods_only()
    {
        // Set before the import to show that it merges: the Daily data names bossKill but not
        // kill, so the 11 has to survive.
        record.SetRecord(PeriodType.Daily, "kill", 11);
        // Covers the forms a saved counter can take: a plain number, and a number held as text
        // under "N". The keys "kill_7" and "unknown" and the whole Monthly column are to be
        // skipped without failing the import.
        var data = new JsonObject
        {
            ["Total"] = new JsonObject { ["kill"] = 120, ["gold_obtain"] = new JsonObject { ["N"] = "53000" }, ["kill_7"] = 5, ["unknown"] = 1 },
            ["Daily"] = new JsonObject { ["bossKill"] = 2 },
            ["Monthly"] = new JsonObject { ["kill"] = 99 },
        };

        // A record whose LoadStatus was not set accepts the same data too.
        Assert.True(new QuestRecord().ImportData(data));
        Assert.True(record.ImportData(data));

        Assert.Equal(120, record.GetRecord(PeriodType.Total, RecordType.kill, 0));
        Assert.Equal(53000, record.GetRecord(PeriodType.Total, RecordType.gold_obtain, 0));
        Assert.Equal(0, record.GetRecord(PeriodType.Total, RecordType.kill, 7));
        Assert.Equal(11, record.GetRecord(PeriodType.Daily, RecordType.kill, 0));
        Assert.Equal(2, record.GetRecord(PeriodType.Daily, RecordType.bossKill, 0));
    }

    /// <summary>
    /// The clock is left without Sync on purpose. Both flags are passed, yet the check answers
    /// false and the daily and weekly counters keep their 1.
    /// </summary>
    [Fact]
    public void Before_the_clock_is_synchronised_the_reset_check_changes_nothing()
    {
        record.IncreaseRecord(RecordType.kill, 0, 1);

        Assert.False(record.ResetCheck(VNResetFlag.Day | VNResetFlag.Week));

        Assert.Equal(1, record.GetRecord(PeriodType.Daily, RecordType.kill, 0));
        Assert.Equal(1, record.GetRecord(PeriodType.Weekly, RecordType.kill, 0));
    }

    /// <summary>
    /// Year, Monty and Day empty the daily counters and leave the weekly ones, while Week alone
    /// does the reverse. So a week's rollover that should also clear the day needs both flags, as
    /// in the last case.
    /// </summary>
    [Theory]
    [InlineData(VNResetFlag.None, true, true, false)]
    [InlineData(VNResetFlag.Year, false, true, true)]
    [InlineData(VNResetFlag.Monty, false, true, true)]
    [InlineData(VNResetFlag.Day, false, true, true)]
    [InlineData(VNResetFlag.Week, true, false, true)]
    [InlineData(VNResetFlag.Day | VNResetFlag.Week, false, false, true)]
    public void Rollovers_empty_their_periods_and_never_the_total(VNResetFlag flag, bool dailyKept, bool weeklyKept, bool reset)
    {
        clock.Sync();
        record.IncreaseRecord(RecordType.kill, 0, 1);
        var resets = 0;
        // Counts the events because the last case empties two periods but may raise the reset
        // event just once; with None it is not raised at all.
        record.OnResetData += () => resets++;

        Assert.Equal(reset, record.ResetCheck(flag));

        Assert.Equal(1, record.GetRecord(PeriodType.Total, RecordType.kill, 0));
        Assert.Equal(dailyKept ? 1 : 0, record.GetRecord(PeriodType.Daily, RecordType.kill, 0));
        Assert.Equal(weeklyKept ? 1 : 0, record.GetRecord(PeriodType.Weekly, RecordType.kill, 0));
        Assert.Equal(reset ? 1 : 0, resets);
    }
}
