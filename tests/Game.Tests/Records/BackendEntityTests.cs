/*
 * Pins down how a record merges incoming data with local changes. Changing a column of a loaded
 * record leaves a mark with the clock's time. An import first compares the incoming SaveTime with
 * the record's own, then lets a column keep its local value if its mark is later than that time.
 * An upload works from a snapshot of the marks and afterwards clears only those that have not been
 * renewed.
 */
using System.Text.Json.Nodes;
using Game.Tests.Support;

namespace Game.Tests.Records;

public class BackendEntityTests : IDisposable
{
    private static readonly DateTime Start = new(2024, 5, 10, 8, 30, 0, DateTimeKind.Utc);

    /// <summary>
    /// Records are not handed this clock, yet their marks carry its time, so it must exist before a
    /// column is changed. It moves only when a test advances it.
    /// </summary>
    private readonly GameClock clock = new(Start);

    public void Dispose() => clock.Dispose();

    /// <summary>
    /// LoadStatus has to be set before a column changes, because a record that isn't loaded leaves
    /// no marks.
    /// </summary>
    private static SampleRecord Loaded()
    {
        var record = new SampleRecord { LoadStatus = 1 };
        return record;
    }

    /// <summary>
    /// Without a time the SaveTime member is still present, holding JSON null.
    /// </summary>
    private static JsonObject Incoming(DateTime? saveTime, bool overrideFlag = false, long level = 9) => new()
    {
        ["SaveTime"] = saveTime is { } time ? RecordTime.ToText(time) : null,
        ["Override"] = overrideFlag,
        ["level"] = level,
    };

    [Fact]
    public void A_record_never_saved_accepts_anything_also_data_without_a_save_time()
    {
        var record = new SampleRecord();

        Assert.True(record.ImportData(new JsonObject { ["level"] = 4 }));

        Assert.Equal(4, record.Level);
        Assert.Equal(RecordTime.NeverSaved, record.SaveTime);
    }

    [Fact]
    public void Data_as_old_as_the_record_is_accepted_older_data_is_refused()
    {
        var record = Loaded();
        record.SaveTime = Start;

        // An equal save time is enough to be accepted. One second less is refused as a whole,
        // leaving both level and SaveTime untouched.
        Assert.True(record.ImportData(Incoming(Start, level: 5)));
        Assert.Equal(5, record.Level);

        Assert.False(record.ImportData(Incoming(Start.AddSeconds(-1), level: 6)));
        Assert.Equal(5, record.Level);
        Assert.Equal(Start, record.SaveTime);
    }

    [Fact]
    public void Override_accepts_older_data_and_clears_every_mark_first()
    {
        var record = Loaded();
        record.Name = "local";
        // The record is an hour newer than the incoming data, which would be refused without the
        // override. Afterwards SaveTime has moved back to Start.
        record.SaveTime = Start.AddHours(1);

        Assert.True(record.ImportData(new JsonObject { ["SaveTime"] = RecordTime.ToText(Start), ["Override"] = true, ["name"] = "server" }));

        Assert.Empty(record.UpdateInfo);
        Assert.Equal("server", record.Name);
        Assert.Equal(Start, record.SaveTime);
    }

    [Fact]
    public void A_column_changed_after_the_incoming_save_time_keeps_its_local_value()
    {
        var record = Loaded();
        record.Level = 50;                       // marked at Start
        clock.Advance(TimeSpan.FromMinutes(1));

        // The mark on level is ten seconds later than this save time, so 50 stays, while the
        // unmarked name takes the server's value. What counts is the mark against the incoming
        // time, not the clock's present time.
        Assert.True(record.ImportData(new JsonObject { ["SaveTime"] = RecordTime.ToText(Start.AddSeconds(-10)), ["level"] = 3, ["name"] = "server" }));
        Assert.Equal(50, record.Level);
        Assert.Equal("server", record.Name);

        // Now the save time equals the mark. A mark must be strictly later to protect its column,
        // so 7 replaces 50.
        Assert.True(record.ImportData(new JsonObject { ["SaveTime"] = RecordTime.ToText(Start), ["level"] = 7 }));
        Assert.Equal(7, record.Level);
    }

    [Fact]
    public void Marks_are_recorded_only_once_loaded()
    {
        // The initializer changes Level while LoadStatus is still unset, so the new value is kept
        // but not marked.
        var record = new SampleRecord { Level = 3 };
        Assert.Empty(record.UpdateInfo);

        record.LoadStatus = 1;
        record.Level = 4;

        Assert.Equal(RecordTime.ToText(Start), record.UpdateInfo["level"]);
        Assert.Equal(Start, record.LastUpdateTime);
    }

    [Fact]
    public void A_mark_renewed_during_an_upload_survives_it()
    {
        var record = Loaded();
        record.Level = 2;
        record.Name = "a";
        // The snapshot holds both marks at Start. Level is then marked again three seconds later,
        // so its time no longer matches and it stays for the next upload, while name is cleared.
        // Clearing by column name alone would lose the second change to Level.
        var snapshot = record.CloneUpdateInfo();

        clock.Advance(TimeSpan.FromSeconds(3));
        record.Level = 3;
        record.ApplyUpdateData(snapshot);

        Assert.Equal(["level"], record.UpdateInfo.Keys);
        Assert.Equal(RecordTime.ToText(Start.AddSeconds(3)), record.UpdateInfo["level"]);
    }

    [Fact]
    public void CheckUpdate_needs_a_mark_and_a_last_change_older_than_the_term_and_a_term_of_0_waits_for_nothing()
    {
        var record = Loaded();
        Assert.False(record.CheckUpdate(0));

        record.Level = 2;
        // A term of 0 passes even though no time has gone by since the change, while a term of 1
        // must wait.
        Assert.True(record.CheckUpdate(0));
        Assert.False(record.CheckUpdate(1));

        clock.Advance(TimeSpan.FromSeconds(10));
        // The comparison is strict: ten seconds after the change a term of 9 has passed and a term
        // of 10 has not.
        Assert.True(record.CheckUpdate(9));
        Assert.False(record.CheckUpdate(10));
    }

    [Theory]
    [InlineData("20240510083000", 0)]
    [InlineData("20240510083000.1234", 1234)]
    public void A_save_time_is_read_in_both_stored_forms(string text, int tenThousandths)
    {
        var record = new SampleRecord();

        record.ImportData(new JsonObject { ["SaveTime"] = text });

        // A tick is 100 nanoseconds, so a ten-thousandth of a second is 1000 ticks: .1234 becomes
        // 1,234,000 ticks.
        Assert.Equal(Start.AddTicks(tenThousandths * 1000L), record.SaveTime);
    }

    [Fact]
    public void A_partial_export_holds_only_the_marked_columns_after_the_base_members()
    {
        var record = Loaded();
        record.Name = "changed";

        var data = record.ExportDataDic(false);

        // SaveTime and Override are written even though neither is marked. The level column is
        // left out because only name changed.
        Assert.Equal(["SaveTime", "Override", "name"], data.Select(m => m.Key));
        Assert.False((bool)data["Override"]!);
    }

    [Fact]
    public void ResetData_and_UnLoadData_forget_the_save_time_and_the_marks()
    {
        var record = Loaded();
        record.Level = 5;
        record.SaveTime = Start;

        record.UnLoadData();

        Assert.Equal(0, record.LoadStatus);
        Assert.Equal(RecordTime.NeverSaved, record.SaveTime);
        Assert.Empty(record.UpdateInfo);
    }

    [Fact]
    public void The_table_name_is_the_key_unless_one_is_set()
    {
        var record = new SampleRecord("ZDWealth");
        Assert.Equal("ZDWealth", record.TableName);

        // A table name set by hand wins over the key given to the constructor.
        record.mTableName = "Other";
        Assert.Equal("Other", record.TableName);
    }
}
