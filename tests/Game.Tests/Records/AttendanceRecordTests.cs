/*
 * Checks the daily check-in boards: which pay by themselves, which wait for the player, when one
 * starts over, and what survives export and import. A test first sets the clock through At or Day,
 * since a check-in counts by calendar date, then calls AttendanceCheck and compares board counters
 * with currency balances. The boards sit in one Attendance record, so a single check-in can
 * advance several of them at once. Reward indexes are zero-based, while attendance counts days
 * from one.
 */
using System.Globalization;
using System.Text.Json.Nodes;

namespace Game.Tests.Records;

public sealed class AttendanceRecordTests : AttendanceFixture
{
    /// <summary>
    /// Keeps Start's time of day, so consecutive values of n are 24 hours apart and each lands on a
    /// new calendar day.
    /// </summary>
    private void Day(int n) => At(Start.AddDays(n));

    /// <summary>What each check-in of a board paid in its currency, day by day.</summary>
    private List<long> CheckInDays(int group, RewardType currency, int days)
    {
        // Days that pay nothing still get an entry, so a position in the list is the day's index
        // and [0, 0, 0] means three unpaid check-ins.
        var paid = new List<long>();
        for (var day = 0; day < days; day++)
        {
            Day(day);
            // Read anew before each check-in: the entry is the difference in this one currency, so
            // earlier days and payments in other currencies don't count.
            var before = Balance(currency);
            Attendance.AttendanceCheck();
            paid.Add(Balance(currency) - before);
        }
        return paid;
    }

    [Fact]
    public void A_second_check_in_on_the_same_day_changes_nothing()
    {
        Attendance.AttendanceCheck();
        var gold = Balance(RewardType.gold);
        // One second before the next midnight, 23:59:59 on Start's own date, the last moment that
        // must still count as the same day.
        At(Start.Date.AddDays(1).AddSeconds(-1));

        Attendance.AttendanceCheck();

        Assert.Equal(1, BoardOf(AutoRepeat).attendance);
        Assert.Equal(gold, Balance(RewardType.gold));
    }

    [Fact]
    public void An_automatic_repeating_board_pays_one_day_a_day_and_starts_over_after_the_last()
    {
        // Eight check-ins on a seven-day board: the eighth pays 1 again because the board has
        // wrapped to its first day.
        Assert.Equal([1, 2, 3, 4, 5, 6, 7, 1], CheckInDays(AutoRepeat, RewardType.gold, Days + 1));

        var board = BoardOf(AutoRepeat);
        Assert.Equal(1, board.attendance);
        // After the wrap only index 0 is taken. Leftover indexes from the finished round would
        // block the new round's rewards.
        Assert.Equal([0], board.acceptRewardList);
        Assert.False(board.IsComplete);
    }

    [Fact]
    public void An_automatic_board_that_ends_pays_nothing_more_and_is_complete()
    {
        // The eighth check-in pays 0, where the repeating board would pay its first day again.
        Assert.Equal([1, 2, 3, 4, 5, 6, 7, 0], CheckInDays(AutoOnce, RewardType.cash, Days + 1));

        var board = BoardOf(AutoOnce);
        Assert.True(board.IsComplete);
        Assert.Equal(Days, board.attendance);
        // The check-ins run from Start to Start plus seven days, and the seventh reward falls on
        // day six. The expected date is the eighth visit's, so a complete board still records the
        // visit although attendance stays at 7.
        Assert.Equal(Start.AddDays(Days).DayOfYear, board.RecordDay);
    }

    [Fact]
    public void A_manual_board_waits_for_the_player_and_pays_each_day_once()
    {
        // Check-ins only raise attendance here. After three of them indexes 0 to 2 can be taken,
        // and no stones have been paid.
        Assert.Equal([0, 0, 0], CheckInDays(ManualRepeat, RewardType.lightStone, 3));
        var board = BoardOf(ManualRepeat);
        var stones = Balance(RewardType.lightStone);

        // Index -1 names no single day and is true here while days 0 to 2 are untaken. Index 3 is
        // the fourth day, which three check-ins have not reached.
        Assert.True(board.IsAccept(-1));
        Assert.False(board.IsAccept(3));
        // The second day is worth 2. Repeating index 1, or asking for the unreached index 3, gives
        // null and pays nothing, so the balance below rises by 2 in total.
        Assert.Equal(2, board.AcceptReward(1)!.rewardVal);
        Assert.Null(board.AcceptReward(1));
        Assert.Null(board.AcceptReward(3));

        Assert.Equal(stones + 2, Balance(RewardType.lightStone));
        Assert.Equal([1], board.acceptRewardList);
    }

    [Fact]
    public void Each_board_that_changed_at_a_check_in_marks_the_boards_column()
    {
        var changed = new List<int>();
        Attendance.OnChangeBoard += b => changed.Add(b.groupID);

        Attendance.AttendanceCheck();

        // The order matters as well as the content. The event board is absent because no event is
        // running on it.
        Assert.Equal([AutoRepeat, AutoOnce, ManualRepeat], changed);
        Assert.True(Attendance.HasUpdateMark(AttendanceRecord.BoardsColumn));
    }

    /// <summary>
    /// The first row moves the clock back to midnight of the same date and must not count. The
    /// others cross a date line after as little as one second. At the end of 2024 the day of the
    /// year drops from 366 to 1, so a check that only looks for a larger day number would miss it.
    /// </summary>
    [Theory]
    [InlineData("2024-05-10T23:59:59", "2024-05-10T00:00:00", false)]
    [InlineData("2024-05-10T12:00:00", "2024-05-11T00:00:00", true)]
    [InlineData("2024-05-31T23:59:59", "2024-06-01T00:00:00", true)]
    [InlineData("2024-02-29T10:00:00", "2024-03-01T10:00:00", true)]
    [InlineData("2024-12-31T23:59:59", "2025-01-01T00:00:00", true)]
    [InlineData("2023-12-31T12:00:00", "2024-01-01T12:00:00", true)]
    public void A_board_checks_in_once_per_calendar_day_across_month_and_year_ends(string first, string second, bool checksIn)
    {
        // The texts carry no offset, so they are parsed without conversion and the rows mean the
        // same on a machine in any time zone.
        At(DateTime.Parse(first, CultureInfo.InvariantCulture, DateTimeStyles.AdjustToUniversal));
        Attendance.AttendanceCheck();
        At(DateTime.Parse(second, CultureInfo.InvariantCulture, DateTimeStyles.AdjustToUniversal));

        Attendance.AttendanceCheck();

        Assert.Equal(checksIn ? 2 : 1, BoardOf(AutoRepeat).attendance);
    }

    [Fact]
    public void An_event_board_without_a_running_event_is_off_skipped_and_not_written()
    {
        var board = BoardOf(EventBoard);

        Attendance.AttendanceCheck();

        Assert.False(board.IsOn);
        Assert.Equal(0, board.attendance);
        // The range runs from -1 to EventDays - 1, covering the index without a day and every day
        // of the board.
        Assert.All(Enumerable.Range(-1, EventDays + 1), i => Assert.False(board.IsAccept(i)));
        var written = Attendance.ExportDataDic(true).GetJSONList(AttendanceRecord.BoardsColumn);
        Assert.Equal([AutoRepeat, AutoOnce, ManualRepeat], written.Select(b => b.GetInt("groupID")));
    }

    [Fact]
    public void Attaching_an_event_starts_the_board_afresh_only_when_the_event_is_new()
    {
        // The same event may be attached again without losing progress, a board that isn't for
        // events refuses it, and a different event sets attendance and record day back to 0.
        var board = BoardOf(EventBoard);
        var may = EventTable.GetData(MayEvent)!;
        Assert.True(board.AttatchEvent(may));
        Attendance.AttendanceCheck();
        Assert.Equal(1, board.attendance);

        Assert.True(board.AttatchEvent(may));
        Assert.Equal(1, board.attendance);
        Assert.False(BoardOf(AutoRepeat).AttatchEvent(may));

        // On 1 June the May event no longer keeps the board on. It stays off until the June event
        // is attached.
        At(new DateTime(2024, 6, 1, 0, 0, 0, DateTimeKind.Utc));
        Assert.False(board.IsOn);
        board.AttatchEvent(EventTable.GetData(JuneEvent));
        Assert.True(board.IsOn);
        Assert.Equal((0, 0), (board.attendance, board.RecordDay));
    }

    [Fact]
    public void A_level_rise_opens_the_boards_not_yet_started()
    {
        Day(0);
        // Gives the manual board two days beforehand so that it counts as started. The level
        // change must then leave it at 2 and raise no open event for it.
        BoardOf(ManualRepeat).ImportData(new JsonObject { ["attendance"] = 2 });
        var opened = new List<int>();
        Attendance.OnOpenBoard += b => opened.Add(b.groupID);

        Attendance.OnChangeUserLevel();

        Assert.Equal([AutoRepeat, AutoOnce], opened);
        Assert.Equal(1, BoardOf(AutoRepeat).attendance);
        Assert.Equal(2, BoardOf(ManualRepeat).attendance);
    }

    [Fact]
    public void Boards_read_back_from_their_column_and_unknown_groups_are_dropped()
    {
        CheckInDays(AutoRepeat, RewardType.gold, 3);
        BoardOf(ManualRepeat).AcceptReward(0);
        // Group 99 matches no board, so the import has to skip it and still succeed.
        var data = Attendance.ExportDataDic(true);
        ((JsonArray)data[AttendanceRecord.BoardsColumn]!).Add(new JsonObject { ["groupID"] = 99, ["attendance"] = 5 });

        var copy = new AttendanceRecord { LoadStatus = 1 };
        Assert.True(copy.ImportData(data));

        // Cutting the added entry out of the text gives the expected export. Comparing whole texts
        // covers every column and board at once, but depends on the entry's exact member order.
        Assert.Equal(data.ToJsonString().Replace(",{\"groupID\":99,\"attendance\":5}", "", StringComparison.Ordinal), copy.ExportDataDic(true).ToJsonString());
        Assert.Null(copy.GetAttendanceBoard(99));
    }

    [Fact]
    public void A_stored_repeating_board_with_every_reward_taken_starts_over_with_its_date()
    {
        // All seven indexes are taken, so this round is finished and the import resets counter,
        // list and date instead of restoring them.
        var stored = new JsonObject
        {
            ["groupID"] = ManualRepeat, ["attendance"] = Days, ["acceptRewardList"] = new JsonArray(0, 1, 2, 3, 4, 5, 6),
            ["RecordYear"] = 2024, ["RecordMonth"] = 5, ["RecordDay"] = "x",
        };
        var board = BoardOf(ManualRepeat);

        board.ImportData(stored);
        Assert.Equal((0, 0, 0), (board.attendance, board.acceptRewardList.Count, board.RecordYear));

        // With one reward taken the round is still open, so attendance stays 7. The day "x" is no
        // number, and the board ends up with Start's day of the year.
        stored["acceptRewardList"] = new JsonArray(0);
        board.ImportData(stored);
        Assert.Equal((Days, Start.DayOfYear), (board.attendance, board.RecordDay));
    }
}
