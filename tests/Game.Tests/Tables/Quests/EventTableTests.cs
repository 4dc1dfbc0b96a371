/*
 * Checks when an event is on, how bad dates are reported, and how the table's new and accept flags
 * follow running events. The window tests build single events directly and pass in the time,
 * player level and account start, so they don't depend on the clock. The table tests write a sheet
 * and load it, with dates far enough apart that the first event is running and the second has yet
 * to start. The table and the preferences are static and are cleared around each test.
 */
using static Game.Tests.Tables.TableFixture;
using Condition = Vortane.QX.VNEvent.OpenCondition;
using Log = Engine.Log;

namespace Game.Tests.Tables.Quests;

public sealed class EventTableTests : TableFixture
{
    private static readonly string[] Columns = ["uuid", "name", "name_KO", "startTime", "expireTime", "openCondition", "openConditionValue", "eventType", "eventValue", "icon"];
    private static readonly DateTime Start = new(2024, 3, 1, 0, 0, 0);

    public EventTableTests()
    {
        EventTable.datas.Clear();
        Preferences.DeleteAll();
    }

    public override void Dispose()
    {
        EventTable.datas.Clear();
        Preferences.DeleteAll();
        base.Dispose();
    }

    /// <summary>
    /// The default window runs from the start of 1 January to the last second of 7 January 2024,
    /// with no account condition; a test changes just the part it is about.
    /// </summary>
    private static VNEvent Event(Condition condition = Condition.None, string value = "", int kind = 0, string start = "20240101000000", string end = "20240107235959") =>
        new(new Vortane.JSONObject(new Dictionary<string, object?>
        {
            ["uuid"] = "ev", ["startTime"] = start, ["expireTime"] = end, ["openCondition"] = (int)condition,
            ["openConditionValue"] = value, ["eventType"] = kind,
        }));

    [Theory]
    [InlineData("2024-01-07 23:59:59", true)]
    [InlineData("2024-01-08 00:00:00", false)]
    [InlineData("2024-01-01 00:00:00", true)]
    [InlineData("2023-12-31 23:59:59", false)]
    public void The_window_includes_both_ends(string now, bool on)
    {
        Assert.Equal(on, Event().IsOnAt(DateTime.Parse(now, System.Globalization.CultureInfo.InvariantCulture), 1, Start));
    }

    /// <summary>
    /// The level condition passes from the given level upward. StartTimeNext includes an account
    /// started exactly at the date, while StartTimePrev needs an earlier one, so the two never
    /// overlap. A date with dashes is not in the expected digit form, and the condition then fails.
    /// </summary>
    [Theory]
    [InlineData(Condition.UserLV, "10", 9, 0, false)]
    [InlineData(Condition.UserLV, "10", 10, 0, true)]
    [InlineData(Condition.StartTimeNext, "20240301000000", 1, 0, true)]
    [InlineData(Condition.StartTimeNext, "20240301000000", 1, -1, false)]
    [InlineData(Condition.StartTimePrev, "20240301000000", 1, -1, true)]
    [InlineData(Condition.StartTimePrev, "20240301000000", 1, 0, false)]
    [InlineData(Condition.StartTimePrev, "2024-03-01", 1, -1, false)]
    public void The_account_condition_narrows_the_window(Condition condition, string value, int level, int startOffsetSeconds, bool on)
    {
        // This moment lies inside the default window, so the account condition alone decides the
        // result.
        var inWindow = new DateTime(2024, 1, 3);

        Assert.Equal(on, Event(condition, value).IsOnAt(inWindow, level, Start.AddSeconds(startOffsetSeconds)));
    }

    [Fact]
    public void Attendance_quest_events_are_always_on_and_a_bad_end_never_is()
    {
        var outside = new DateTime(2030, 1, 1);

        // The year 2030 is long past the default end, which this kind of event ignores.
        Assert.True(Event(kind: VNEvent.KindAttendanceQuest).IsOnAt(outside, 1, Start));
        Assert.False(Event(end: "soon").IsOnAt(new DateTime(2024, 1, 3), 1, Start));
    }

    [Fact]
    public void Bad_dates_are_reported_when_the_table_loads_with_row_and_column()
    {
        // Row 1 has month 13 in its end date and row 2 a condition date with slashes. Row 2 also
        // has an empty start, which must not be reported, hence exactly two warnings below.
        Write(EventTable.TableName, Row(Columns),
            Row("a", "A", "", "20240101000000", "20241301000000", 0, "", 0, 1, "i"),
            Row("b", "B", "", "", "20240107000000", 2, "03/01/2024", 0, 1, "i"));
        using var log = Log.Capture();

        EventTable.LoadTable();

        Assert.True(log.Contains(LogLevel.Warning, "Table/eventList row 1 (uuid a), expireTime: '20241301000000'"));
        Assert.True(log.Contains(LogLevel.Warning, "row 2 (uuid b), openConditionValue: '03/01/2024'"));
        Assert.Equal(2, log.Entries.Count(e => e.Message.Contains("is not a date", StringComparison.Ordinal)));
        // An unreadable date becomes 1 January 1970, so the row still loads.
        Assert.Equal(new DateTime(1970, 1, 1), EventTable.GetData("a")!.expireTime);
    }

    [Fact]
    public void Only_running_events_count_and_take_the_new_flag()
    {
        Write(EventTable.TableName, Row(Columns),
            Row("now", "Now", "지금", "20000101000000", "21000101000000", 0, "", 1, 1, "i"),
            Row("later", "Later", "", "20990101000000", "21000101000000", 0, "", 0, 1, "i"),
            Row("now", "Now again", "", "20000101000000", "21000101000000", 0, "", 0, 2, "i"));
        EventTable.LoadTable();
        var raised = 0;
        Action count = () => raised++;
        EventTable.OnChangeNewFlag += count;

        Assert.Equal(2, EventTable.datas.Count);
        // The repeated uuid is reread into the existing entry, so the later row's value and name
        // win and the count stays at two.
        Assert.Equal((2, "Now again"), (EventTable.GetData("now")!.eventValue, EventTable.GetData("now")!.name));
        Assert.True(EventTable.IsNew);
        EventTable.IsNew = false;
        EventTable.OnChangeNewFlag -= count;

        Assert.False(EventTable.IsNew);
        // Clearing the table's flag marks running events as seen; one that has not started keeps
        // its own flag.
        Assert.True(EventTable.GetData("later")!.IsNew);
        // A fresh object with the same uuid is already seen, so the mark is kept by uuid outside
        // the event object.
        Assert.False(new VNEvent(new Vortane.JSONObject(new Dictionary<string, object?> { ["uuid"] = "now" })).IsNew);
        Assert.Equal(1, raised);
        Assert.False(EventTable.IsAccept);
        // The accept flag comes from the target of a running event, so it turns true as soon as
        // one with a ready reward is attached.
        EventTable.GetData("now")!.target = new ReadyBoard();
        Assert.True(EventTable.IsAccept);
    }

    private sealed class ReadyBoard : IEventTarget
    {
        public bool IsAccept() => true;

        public bool IsCompleted() => false;
    }
}
