/*
 * Pins down how timed stat buffs start, run out, add up, display and travel through export and
 * import. Most tests charge a buff by data ID on the fixture's Buffs record, move the clock with
 * At and read the UserBuffInfo back, since the running state depends on the current time. Buffs 3
 * and 7 raise buff_metal by 20 and 50, and buff 9 raises buff_corestone by 10. A buff can instead
 * be driven by an IScheduleInfo, for which the nested Schedule stands in.
 */
using System.Text.Json.Nodes;

namespace Game.Tests.Records;

public sealed class UserBuffRecordTests : RecordsFixture
{
    private static readonly DateTime Ten = new(2024, 5, 10, 10, 0, 0, DateTimeKind.Utc);

    /// <summary>
    /// A schedule with fixed answers: on is given separately and isn't worked out from the dates,
    /// so a test can choose it freely.
    /// </summary>
    private sealed class Schedule(DateTime start, DateTime expire, bool on) : IScheduleInfo
    {
        public DateTime startTime => start;
        public DateTime expireTime => expire;
        public TimeSpan remainTime => expire - Timef.time;
        public bool IsOn => on;
    }

    /// <summary>
    /// Both charges last 30 minutes. At 10 and at 30 minutes the first still runs, so the second
    /// extends its end from 10:30 to 11:00 and keeps the 10:00 start. At 61 minutes it has expired,
    /// so start and end are counted anew from 11:01.
    /// </summary>
    [Theory]
    [InlineData(10, "2024-05-10T10:00:00", "2024-05-10T11:00:00")]
    [InlineData(30, "2024-05-10T10:00:00", "2024-05-10T11:00:00")]
    [InlineData(61, "2024-05-10T11:01:00", "2024-05-10T11:31:00")]
    public void A_running_buff_is_prolonged_and_an_expired_one_starts_afresh(int minutesLater, string start, string expire)
    {
        At(Ten);
        Buffs.ChargeBuff(3, 30);
        At(Ten.AddMinutes(minutesLater));
        Buffs.ChargeBuff(3, 30);

        var info = Buffs.GetBuffInfo(3)!;
        Assert.Equal(DateTime.Parse(start, null, System.Globalization.DateTimeStyles.AdjustToUniversal), info.startTime);
        Assert.Equal(DateTime.Parse(expire, null, System.Globalization.DateTimeStyles.AdjustToUniversal), info.expireTime);
    }

    [Fact]
    public void The_end_is_inclusive_to_the_second()
    {
        At(Ten);
        Buffs.ChargeBuff(3, 30);

        At(Ten.AddMinutes(30));
        Assert.True(Buffs.GetBuffInfo(3)!.IsOn);
        // One millisecond past the end is enough to switch the buff off, while the end itself
        // still counts as running.
        At(Ten.AddMinutes(30).AddMilliseconds(1));
        Assert.False(Buffs.GetBuffInfo(3)!.IsOn);
    }

    [Fact]
    public void Running_buffs_of_one_stat_add_up_and_list_before_expired_ones()
    {
        Buffs.ChargeBuff(7, 30);
        Buffs.ChargeBuff(9, 30);

        Assert.Equal(50, Buffs.GetStatus(StatusItem.buff_metal));
        Assert.True(Buffs.IsOnBuff(StatusItem.buff_metal));
        // Buff 3 was not charged, so it is listed but adds nothing to the 50; buff 9 belongs to
        // another stat and is absent.
        Assert.Equal([7, 3], Buffs.GetBuffList(StatusItem.buff_metal).Select(b => b.dataID));

        Buffs.ChargeBuff(3, 30);
        Assert.Equal(70, Buffs.GetStatus(StatusItem.buff_metal));
        // Once both run, 3 comes before 7, and the sum is 20 + 50.
        Assert.Equal([3, 7], Buffs.GetBuffList(StatusItem.buff_metal).Select(b => b.dataID));
    }

    [Theory]
    [InlineData(-1L)]
    [InlineData(long.MinValue)]
    public void A_negative_charge_is_refused(long minutes)
    {
        Assert.False(Buffs.ChargeBuff(3, minutes));
        Assert.False(Buffs.GetBuffInfo(3)!.IsOn && Buffs.GetBuffInfo(3)!.remainTime > TimeSpan.Zero);
        // A refused charge must leave no update mark, or an unchanged buff would be uploaded.
        Assert.Empty(Buffs.UpdateInfo);
    }

    [Fact]
    public void A_huge_charge_stops_at_the_last_writable_second()
    {
        Assert.True(Buffs.ChargeBuff(3, long.MaxValue));

        // The end is held at 9999-12-31 23:59:59, the last second that fits the 14-digit time
        // text, instead of overflowing DateTime.
        Assert.Equal("99991231235959", Buffs.GetBuffInfo(3)!.ExportDataDic(true)["expireTimeStr"]!.GetValue<string>());
        // No buff has ID 99, so the charge answers false and does not throw.
        Assert.False(Buffs.ChargeBuff(99, 10));
    }

    [Theory]
    [InlineData(2 * 1440 + 3 * 60 + 40, 0, "[48ed83]2d3h[-]")]
    [InlineData(3 * 60 + 40, 0, "[48ed83]3h40m[-]")]
    [InlineData(0, 45, "[48ed83]1m[-]")]
    [InlineData(0, 0, "[c71839][-]")]
    public void The_time_left_shows_the_two_largest_units(int minutes, int seconds, string expected)
    {
        Term("Day", "{0}d");
        Term("Hour", "{0}h");
        Term("Minute", "{0}m");
        At(Ten);
        Buffs.ChargeBuff(3, minutes);
        // Stepping the clock back before the charge adds seconds to the time left: 0 minutes and
        // 45 seconds leaves 45 s, shown as 1m. With nothing left the text is empty and the colour
        // changes.
        At(Ten.AddSeconds(-seconds));

        Assert.Equal(expected, Buffs.GetBuffInfo(3)!.remainTimeString);
    }

    // The launch event runs to the end of 2099: its buff says it has no end rather than some 27,000 days.
    [Theory]
    [InlineData("2099-12-31T23:59:59", "[FFFFFF]Scrap surge[-] [fbe52a]+50%[-] / [48ed83]No end[-]")]
    [InlineData("2034-05-07T10:00:00", "[FFFFFF]Scrap surge[-] [fbe52a]+50%[-] / [48ed83]3649d[-]")]
    public void A_running_buff_whose_end_is_years_away_says_it_has_no_end(string expire, string expected)
    {
        Term("Day", "{0}d");
        Term("Hour", "{0}h");
        Term(UserBuffInfo.NoEndTerm, "No end");
        At(Ten);
        var info = Buffs.GetBuffInfo(7)!;
        // From 10 May 2024 to 7 May 2034 is 3649 days, still shown as a number; the end of 2099 is
        // past the limit and gives the NoEndTerm text.
        info.SetScheduler(new Schedule(Ten.AddDays(-1), DateTime.Parse(expire, null, System.Globalization.DateTimeStyles.AdjustToUniversal), on: true));

        Assert.Equal(expected, info.desc);
    }

    [Fact]
    public void A_scheduled_buff_follows_its_schedule_exports_nothing_and_ignores_imported_times()
    {
        var info = Buffs.GetBuffInfo(9)!;
        Buffs.UpdateInfo.Clear();
        info.SetScheduler(new Schedule(Start.AddDays(-1), Start.AddDays(1), on: true));

        Assert.True(info.IsOn);
        Assert.Equal(10, Buffs.GetStatus(StatusItem.buff_corestone));
        Assert.Empty(info.ExportDataDic(true));
        Assert.Empty(Buffs.UpdateInfo);
        // The schedule owns the times, so an imported expireTimeStr leaves expireTime at the
        // schedule's end.
        info.ImportData(new JsonObject { ["expireTimeStr"] = "20300101000000" });
        Assert.Equal(Start.AddDays(1), info.expireTime);
    }

    [Fact]
    public void A_fresh_record_exports_every_entry_not_running_and_an_import_restores_the_times()
    {
        var fresh = Buffs.ExportDataDic(true);
        var entry = fresh["UBuff_3"]!;
        // Equal start and end times are how a buff that has not been charged is written.
        Assert.Equal(entry["startTimeStr"]!.GetValue<string>(), entry["expireTimeStr"]!.GetValue<string>());
        Assert.Equal(["SaveTime", "Override", "UBuff_3", "UBuff_7", "UBuff_9"], fresh.AsObject().Select(m => m.Key));

        Buffs.ChargeBuff(7, 90);
        Assert.Equal(["SaveTime", "Override", "UBuff_7"], Buffs.ExportDataDic(false).Select(m => m.Key));
        var copy = new UserBuffRecord(UserBuffRecord.RecordKey);
        var raised = new List<UserBuffInfo?>();
        copy.OnChangeBuffInfo += raised.Add;

        Assert.True(copy.ImportData(Buffs.ExportDataDic(true)));

        Assert.Equal(Start.AddMinutes(90), copy.GetBuffInfo(7)!.expireTime);
        // The import raises the event once with null, not once for the buff it restored.
        Assert.Equal([null], raised);
    }
}
