/*
 * Tests the achievement counters, kept per period as Total, Daily and Weekly, through increases,
 * resets and imports. The constructor subscribes to the record's change event, so the changes list
 * shows which counter was announced and how often. The game clock starts unsynchronised, which
 * matters to the reset test.
 */
using System.Text.Json.Nodes;
using Game.Tests.Support;

namespace Game.Tests.Records;

public sealed class AchievementRecordTests : IDisposable
{
    private readonly GameClock clock = new(new DateTime(2024, 5, 10, 8, 30, 0, DateTimeKind.Utc));
    private readonly AchievementRecord record = new();
    private readonly List<RecordType> changes = [];

    public AchievementRecordTests() => record.OnChangeRecord += changes.Add;

    public void Dispose() => clock.Dispose();

    [Fact]
    public void Reads_create_counters_only_in_held_periods_and_increases_stop_at_the_largest_value()
    {
        Assert.Equal(0, record.GetRecord(PeriodType.Daily, RecordType.kill));
        Assert.Equal(0, record.GetRecord(PeriodType.Monthly, RecordType.kill));
        record.SetRecord(PeriodType.Total, RecordType.kill, long.MaxValue - 1);

        // Adding 5 to the largest value less 1 would overflow, so the total stops at the maximum
        // while the other periods simply gain 5.
        Assert.True(record.IncreaseRecord(RecordType.kill, 5));
        Assert.False(record.IncreaseRecord(RecordType.kill, -1));

        Assert.Equal(long.MaxValue, record.GetRecord(PeriodType.Total, RecordType.kill));
        Assert.Equal(5, record.GetRecord(PeriodType.Weekly, RecordType.kill));
        // Just the successful increase is announced, once for all periods; SetRecord and the
        // refused negative amount raise nothing.
        Assert.Equal([RecordType.kill], changes);
        Assert.Empty(record.UpdateInfo);
        // Reading the monthly counter answered 0 without creating a Monthly group.
        Assert.Equal(["Total", "Daily", "Weekly"], record.ExportDataDic(false).Select(m => m.Key));
    }

    /// <summary>
    /// Year clears the daily counter but leaves the weekly one; None clears nothing and still
    /// raises the event.
    /// </summary>
    [Theory]
    [InlineData(VNResetFlag.None, false, 1, 1)]
    [InlineData(VNResetFlag.Day, true, 0, 1)]
    [InlineData(VNResetFlag.Week, true, 1, 0)]
    [InlineData(VNResetFlag.Year, true, 0, 1)]
    public void A_synchronised_reset_check_always_tells_the_screens(VNResetFlag flag, bool reset, long daily, long weekly)
    {
        record.IncreaseRecord(RecordType.kill, 1);
        // Before the clock is synchronised a reset is refused and the counters stay.
        Assert.False(record.ResetCheck(VNResetFlag.Day));
        Assert.Equal(1, record.GetRecord(PeriodType.Daily, RecordType.kill));
        clock.Sync();
        changes.Clear();

        Assert.Equal(reset, record.ResetCheck(flag));

        Assert.Equal([RecordType.none], changes);
        Assert.Equal((1L, daily, weekly), (record.GetRecord(PeriodType.Total, RecordType.kill), record.GetRecord(PeriodType.Daily, RecordType.kill), record.GetRecord(PeriodType.Weekly, RecordType.kill)));
    }

    [Fact]
    public void The_import_takes_known_counters_of_held_periods_and_ignores_a_monthly_member()
    {
        var data = new JsonObject
        {
            ["Total"] = new JsonObject { ["kill"] = 12, ["nonsense"] = 3 },
            ["Monthly"] = new JsonObject { ["kill"] = 99 },
        };

        Assert.True(record.ImportData(data));
        // A null import also succeeds and leaves the 12 just imported in place.
        Assert.True(record.ImportData(null));

        Assert.Equal(12, record.GetRecord(PeriodType.Total, RecordType.kill));
        Assert.Equal(0, record.GetRecord(PeriodType.Monthly, RecordType.kill));
        Assert.DoesNotContain("nonsense", ((JsonObject)record.ExportDataDic(true)["Total"]!).Select(m => m.Key));
    }
}
