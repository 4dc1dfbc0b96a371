/*
 * Puts events into the static event table and attendance into the boards, opens the real popups
 * over them and checks what the rows, cells and balances show. Events have to be in the table
 * before OpenList, which applies them and then builds the window. Board tests go through the
 * attendance record instead: a check-in makes a day's cell claimable, and a click on the cell pays
 * the reward. After a click that opens, closes or redraws something, the host is run for a while
 * before the result is read.
 */
using System.Text.Json.Nodes;
using W = Vortane.QX.UIManager.UIWindowType;

namespace Game.Tests.Screens.Community;

/// <summary>The event list and the attendance board popup over the event table and the attendance record.</summary>
public sealed class EventAndAttendanceTests : ProgressFixture
{
    /// <summary>
    /// Builds the event from the same keyed data its constructor parses, with times as year, month,
    /// day, hour, minute and second in one run of digits. The defaults cover May 2024. An event
    /// with the same uuid is replaced in the table.
    /// </summary>
    private static VNEvent AddEvent(string uuid, int kind, int value, int completeResult, string start = "20240501000000", string end = "20240531235959")
    {
        var e = new VNEvent(new JSONObject(new Dictionary<string, object?>
        {
            ["uuid"] = uuid, ["name"] = uuid, ["descript"] = "About " + uuid, ["startTime"] = start, ["expireTime"] = end,
            ["eventType"] = kind, ["eventValue"] = value, ["completeResult"] = completeResult,
        }));
        EventTable.datas[uuid] = e;
        return e;
    }

    private EventListPopup OpenList()
    {
        VNRecord.ApplyEvent();
        return Open<EventListPopup>(W.EventListPopup);
    }

    /// <summary>
    /// Single makes a missing row and a duplicated one both fail here, before a test goes on to
    /// read the wrong one.
    /// </summary>
    private static EventListItem Row(EventListPopup popup, string uuid) => Rows<EventListItem>(popup.listView!).Single(r => r.eventData!.uuid == uuid);

    [Fact]
    public void A_period_is_written_with_two_digit_years_joined_by_a_tilde_and_an_endless_event_shows_none()
    {
        Assert.Equal("24.7.3 ~ 24.12.31", EventListItem.PeriodText(new DateTime(2024, 7, 3), new DateTime(2024, 12, 31)));
        // The times come from the event's own constructor, so the text is tested against the
        // values the class really sets when no period is given.
        var always = AddEvent("always", VNEvent.KindAttendanceQuest, 0, 0, "", "");
        Assert.Equal("", EventListItem.PeriodText(always.startTime, always.expireTime));
    }

    [Fact]
    public void The_list_shows_running_events_an_announcement_with_its_text_and_no_button()
    {
        AddEvent("news", VNEvent.KindBuff, BuffId, 0);
        var popup = OpenList();

        // The buff event waits for a higher account level; June has not begun.
        Assert.Equal([MayEvent, QuestEvent, "news"], Rows<EventListItem>(popup.listView!).Select(r => r.eventData!.uuid));
        // An announcement and a playable event use the same row layout in opposite ways: the text
        // replaces the button here, and the button replaces the text in the May row below.
        var buff = Row(popup, "news");
        Assert.False(buff.acceptBtn!.ActiveSelf);
        Assert.True(buff.descLabel!.SceneObject.ActiveSelf);
        Assert.Equal("About news", buff.descLabel.Text);
        var may = Row(popup, MayEvent);
        Assert.True(may.acceptBtn!.ActiveSelf);
        Assert.False(may.descLabel!.SceneObject.ActiveSelf);
        Assert.Equal("24.5.1 ~ 24.5.31", may.timeLabel!.Text);
        Assert.True(may.newMark!.ActiveSelf);
    }

    [Fact]
    public void A_completed_board_event_leaves_the_list_unless_kept_and_then_reads_as_ended()
    {
        // Completes the board directly, with the attendance at its full length and days 0 to 6
        // already accepted, instead of playing through the days.
        BoardOf(AutoOnce).ImportData(new JsonObject { ["attendance"] = Days, ["acceptRewardList"] = new JsonArray(0, 1, 2, 3, 4, 5, 6) });
        // Both events point at the same completed board and differ only in completeResult: 0 takes
        // the row off the list, 1 keeps it with the complete mark.
        AddEvent("gone", VNEvent.KindAttendanceBoard, AutoOnce, 0);
        AddEvent("kept", VNEvent.KindAttendanceBoard, AutoOnce, 1);
        var popup = OpenList();

        var ids = Rows<EventListItem>(popup.listView!).Select(r => r.eventData!.uuid).ToList();
        Assert.DoesNotContain("gone", ids);
        var kept = Row(popup, "kept");
        Assert.True(kept.completeMark!.ActiveSelf);

        // The kept row can still be clicked, but it must lead to an information text and not to
        // the board.
        kept.OnClickEventBtn();
        Host.RunFor(0.5f);
        Assert.Null(UI.GetWindow(W.AttendancePopup));
        Assert.NotNull(UI.GetWindow(W.InfoTextPopup));
    }

    [Fact]
    public void Closing_the_list_clears_the_new_marks_for_the_next_opening()
    {
        var popup = OpenList();
        Assert.True(EventTable.IsNew);

        // The marks are cleared by closing, not by opening, so they stay visible for as long as
        // the list is first shown.
        popup.OnClickCloseBtn();
        Host.RunFor(1f);
        Assert.False(EventTable.IsNew);
        var again = OpenList();
        Assert.All(Rows<EventListItem>(again.listView!), r => Assert.False(r.newMark!.ActiveSelf));
    }

    [Fact]
    public void A_board_event_opens_its_board_and_the_attendance_quest_event_its_quest_list()
    {
        var popup = OpenList();

        Row(popup, MayEvent).OnClickEventBtn();
        Host.RunFor(1.5f);
        var board = UI.GetWindow<AttendancePopup>(W.AttendancePopup)!;
        Assert.Same(BoardOf(EventBoard), board.mBoard);
        // The board is closed again so that the next click is made with the list on top.
        board.OnClickCloseBtn();
        Host.RunFor(1f);

        Row(popup, QuestEvent).OnClickEventBtn();
        Host.RunFor(1.5f);
        Assert.Equal(QuestType.Attendance, UI.GetWindow<QuestPopup>(W.AttendanceEventPopup)!.defaultQuestType);
    }

    /// <summary>
    /// The second unit is written even when it is zero and smaller ones are dropped, so 5 hours and
    /// 9 seconds read "5h 0m", while seconds alone stand by themselves. Four days get one colour
    /// and 2 days 23 hours the other. A span of 400 days counts as open-ended and gives no text.
    /// The term's key appears as it is in front of the time.
    /// </summary>
    [Theory]
    [InlineData(4, 0, 30, 0, "[fbe52a]EventRemainTime4d 0h[-]")]
    [InlineData(2, 23, 0, 0, "[c71839]EventRemainTime2d 23h[-]")]
    [InlineData(0, 0, 59, 0, "[c71839]EventRemainTime59m 0s[-]")]
    [InlineData(0, 0, 0, 45, "[c71839]EventRemainTime45s[-]")]
    [InlineData(400, 0, 0, 0, "")]
    [InlineData(0, 5, 0, 9, "[c71839]EventRemainTime5h 0m[-]")]
    public void The_countdown_shows_two_units_from_the_largest_above_zero_and_none_for_an_open_ended_event(int days, int hours, int minutes, int seconds, string expected) =>
        Assert.Equal(expected, AttendancePopup.RemainText(new TimeSpan(days, hours, minutes, seconds)));

    [Fact]
    public void A_board_shows_a_cell_per_day_and_the_event_countdown()
    {
        VNRecord.ApplyEvent();
        var popup = Open<AttendancePopup>(W.AttendancePopup, BoardOf(EventBoard));

        // The popup holds a fixed number of cells and switches off those beyond the board's
        // length, so the shown days are counted by active cells.
        Assert.Equal(EventLayouts.DayCells, popup.attendanceItems.Count);
        Assert.Equal(EventDays, popup.attendanceItems.Count(c => c.SceneObject.ActiveSelf));
        Assert.StartsWith("[fbe52a]", popup.remainDelayLabel!.Text, StringComparison.Ordinal);
        Assert.NotNull(popup.remainTimeCheck);

        var plain = Open<AttendancePopup>(W.AttendancePopup, BoardOf(ManualRepeat));
        Assert.Equal(Days, plain.attendanceItems.Count(c => c.SceneObject.ActiveSelf));
        Assert.Equal("EventExpire", plain.remainDelayLabel!.Text);
        // Only the board tied to an event period runs a countdown check; the plain one shows a
        // fixed text and has none.
        Assert.Null(plain.remainTimeCheck);
    }

    [Fact]
    public void Claiming_the_last_day_of_a_repeating_board_starts_it_over()
    {
        // One check-in on each successive day fills the board. Nothing is claimed on the way, so
        // all its cells are open when the popup appears.
        for (var day = 0; day < Days; day++)
        {
            At(Start.AddDays(day));
            Attendance.AttendanceCheck();
        }
        var popup = Open<AttendancePopup>(W.AttendancePopup, BoardOf(ManualRepeat));
        var cells = popup.attendanceItems.Take(Days).ToList();
        Assert.All(cells, c => Assert.True(c.acceptBtn!.IsEnabled));
        var stones = Balance(RewardType.lightStone);

        foreach (var cell in cells.Take(Days - 1))
            cell.OnClickAccept();
        Assert.True(cells[0].completeObj!.ActiveSelf);
        // This claim completes the board and starts it over. The second click hits the same cell
        // after the reset and must pay nothing.
        cells[^1].OnClickAccept();
        cells[^1].OnClickAccept();
        Host.RunFor(0.2f);

        // Day n pays n stones, so a board of seven days adds 1 + 2 + ... + 7 = 28. A reward paid
        // twice would break the sum.
        Assert.Equal(stones + Enumerable.Range(1, Days).Sum(), Balance(RewardType.lightStone));
        Assert.Equal(0, BoardOf(ManualRepeat).attendance);
        Assert.All(cells, c => Assert.False(c.completeObj!.ActiveSelf));
        Assert.All(cells, c => Assert.False(c.acceptBtn!.IsEnabled));
        Assert.NotNull(ObtainedText);
    }

    [Fact]
    public void A_check_in_collected_on_a_board_over_the_event_list_draws_its_reward_message_above_both()
    {
        At(Start);
        Attendance.AttendanceCheck();
        var list = OpenList();
        var board = Open<AttendancePopup>(W.AttendancePopup, BoardOf(ManualRepeat));
        Host.RunFor(0.5f);
        Assert.True(board.attendanceItems[0].acceptBtn!.IsEnabled);

        board.attendanceItems[0].OnClickAccept();
        Host.RunFor(0.5f);

        var message = SceneObject.FindFirstObjectOfType<TextMessagePopup>()!.nameLabel!.Text;
        // The index in the recorded frame is the drawing order, and a later text covers an earlier
        // one. The index is therefore stored before the list is filtered down to texts.
        var drawn = Host.Recorder.LastFrame.Select((c, i) => (c, i)).Where(x => x.c.Kind == DrawKind.Text).ToList();
        var messageAt = drawn.Last(x => x.c.Text == message).i;
        // Texts are matched by content, so empty ones and any equal to the message are removed;
        // they could not be told apart from it.
        var below = new[] { list.SceneObject, board.SceneObject }
            .SelectMany(w => w.GetComponentsInChildren<Engine.Widgets.UILabel>()).Select(l => l.Text).Where(t => t.Length > 0 && t != message).ToHashSet();
        // With no texts to compare, the next check would pass without testing anything.
        Assert.NotEmpty(below);
        Assert.All(drawn.Where(x => below.Contains(x.c.Text!)), x => Assert.True(x.i < messageAt, $"'{x.c.Text}' draws over the reward message"));
    }
}
