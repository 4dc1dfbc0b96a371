/*
 * Checks how timed events from EventTable act on buffs, attendance boards and quests. ApplyEvent
 * connects each event with what it controls; after that the event's state is asked for through
 * IsOn, IsAccept and IsCompleted. The daily check-in runs through _CheckResetFlag and depends on a
 * synchronised clock. The clock, the boards and the event ids come from the AttendanceFixture base
 * class, and a test moves the time with At or Clock.Advance.
 */
using System.Globalization;
using System.Text.Json.Nodes;

namespace Game.Tests.Records.Hub;

public sealed class ServerEventTests : AttendanceFixture
{
    private static readonly DateTime MidJune = new(2024, 6, 10, 9, 0, 0, DateTimeKind.Utc);

    private static VNEvent Event(string uuid) => EventTable.GetData(uuid)!;

    /// <summary>
    /// Both ends belong to the event: it is still on at 23:59:59 of the last day and off one second
    /// later.
    /// </summary>
    [Theory]
    [InlineData("2024-04-30T23:59:59", false)]
    [InlineData("2024-05-01T00:00:00", true)]
    [InlineData("2024-05-31T23:59:59", true)]
    [InlineData("2024-06-01T00:00:00", false)]
    public void An_event_is_on_from_its_start_to_its_end_both_to_the_second(string now, bool on)
    {
        At(DateTime.Parse(now, CultureInfo.InvariantCulture, DateTimeStyles.AdjustToUniversal));

        Assert.Equal(on, Event(MayEvent).IsOn);
    }

    [Fact]
    public void A_buff_event_schedules_its_buff_and_opens_at_the_account_level_it_names()
    {
        VNRecord.ApplyEvent();
        var buff = Buffs.GetBuffInfo(BuffId)!;

        // The buff holds the event itself as its scheduler, so it follows the event's state
        // without a copy of its dates.
        Assert.Same(Event(BuffEvent), buff.scheduler);
        Assert.False(buff.IsOn);

        // Raises the level without another ApplyEvent, so the two checks below show that the
        // condition is evaluated when asked.
        VNRecord.userInfo!.ImportData(new JsonObject { ["level"] = 10 });

        Assert.True(Event(BuffEvent).IsOn);
        Assert.True(buff.IsOn);
        Assert.Equal(new DateTime(2024, 5, 31, 23, 59, 59), buff.expireTime);
    }

    [Fact]
    public void The_attendance_quest_event_is_always_on_and_answers_for_the_attendance_quests()
    {
        VNRecord.ApplyEvent();
        var visits = Event(QuestEvent);

        Assert.True(visits.IsOn);
        // IsAccept means that a reward is waiting: false before the first visit, true after it.
        Assert.False(visits.IsAccept());
        Quests.IncreaseRecord(RecordType.attendance, 0, 1);
        Assert.True(visits.IsAccept());
        Quests.AcceptReward(Quests.attendanceQuest[0]);
        // Accepting the first of the two rewards does not complete the event; that takes the
        // second visit and its reward as well.
        Assert.False(visits.IsCompleted());
        Quests.IncreaseRecord(RecordType.attendance, 0, 1);
        Quests.AcceptReward(Quests.attendanceQuest[1]);
        Assert.True(visits.IsCompleted());
        Assert.True(Quests.HasUpdateMark(QuestRecord.AttendanceColumn));
    }

    [Fact]
    public void A_board_event_answers_for_its_board_and_one_without_a_board_for_nothing()
    {
        // The value 99 matches no board, so the event keeps a null target and must answer false
        // instead of throwing.
        EventTable.datas["lost"] = new VNEvent(new JSONObject(new Dictionary<string, object?>
        {
            ["uuid"] = "lost", ["startTime"] = "20240501000000", ["expireTime"] = "20240531235959", ["eventType"] = 0, ["eventValue"] = 99,
        }));

        VNRecord.ApplyEvent();
        // Two visits with only reward 0 taken leave one reward open: it can be accepted, so the
        // event is not complete.
        BoardOf(EventBoard).ImportData(new JsonObject { ["attendance"] = 2, ["acceptRewardList"] = new JsonArray(0) });

        Assert.Same(BoardOf(EventBoard), Event(MayEvent).target);
        Assert.True(Event(MayEvent).IsAccept());
        Assert.False(Event(MayEvent).IsCompleted());
        Assert.Null(Event("lost").target);
        Assert.False(Event("lost").IsCompleted());
        Assert.False(Event("lost").IsAccept());
    }

    [Fact]
    public void An_ended_event_never_restarts_a_board_that_a_running_event_holds()
    {
        // In June the May event has ended while the June event runs, and both name the same board.
        At(MidJune);
        VNRecord.ApplyEvent();
        var board = BoardOf(EventBoard);
        Attendance.AttendanceCheck();
        Assert.Equal((JuneEvent, 1), (board.eventID, board.attendance));

        // A second pass meets the ended May event again; it must not take the board back or clear
        // the one visit already counted.
        VNRecord.ApplyEvent();

        Assert.Equal((JuneEvent, 1), (board.eventID, board.attendance));
        Assert.Same(board, Event(MayEvent).target);
    }

    [Fact]
    public void Every_synchronised_reset_check_runs_the_check_in_even_without_a_rollover()
    {
        // Nothing has been stored yet, so all four periods count as passed. The same call checks
        // in the repeating board, while the event board waits for ApplyEvent.
        Assert.Equal(VNResetFlag.Year | VNResetFlag.Monty | VNResetFlag.Week | VNResetFlag.Day, VNRecord._CheckResetFlag());
        Assert.Equal(1, BoardOf(AutoRepeat).attendance);
        Assert.Equal(0, BoardOf(EventBoard).attendance);
        VNRecord.ApplyEvent();
        // Two hours later no period has passed, so the call below can only check in a board that
        // has not had its visit yet.
        Clock.Advance(TimeSpan.FromHours(2));
        Clock.Sync();

        Assert.Equal(VNResetFlag.None, VNRecord._CheckResetFlag());

        Assert.Equal(1, BoardOf(EventBoard).attendance);
        Assert.Equal(1, BoardOf(AutoRepeat).attendance);
        // The event board's later check-in does not count as a second day of attendance in the
        // quests.
        Assert.Equal(1, Quests.GetRecord(PeriodType.Total, RecordType.attendance, 0));
    }

    [Fact]
    public void Before_the_clock_is_synchronised_no_board_checks_in()
    {
        // Without a synchronised time even a new account gets no flags, although the same call
        // otherwise reports all four.
        Timef.Reset();

        Assert.Equal(VNResetFlag.None, VNRecord._CheckResetFlag());

        Assert.All(Attendance.AttendanceBoards.Values, b => Assert.Equal(0, b.attendance));
    }

    [Fact]
    public void The_new_flag_is_kept_in_the_device_preferences_across_a_restart()
    {
        Assert.True(Event(MayEvent).IsNew);
        Event(MayEvent).IsNew = false;
        VNRecord._SaveLocalData();

        // Drops the preferences held in memory and rebuilds the events, so the flag has to come
        // from what was saved.
        Preferences.Reset();
        EventTable.LoadTable();

        Assert.False(Event(MayEvent).IsNew);
        Assert.True(Event(JuneEvent).IsNew);
        // The default of 1 tells a stored 0 from a missing key.
        Assert.Equal(0, Preferences.GetInt(string.Format(CultureInfo.InvariantCulture, VNEvent.NewFlagKey, MayEvent), 1));
    }
}
