/*
 * Checks how attendance rows become boards and which reward a board gives on a given day.
 * LoadBoards writes one repeating board with a chosen number of days and one single-day board,
 * then loads them into the static table, which is emptied before and after each test. The tests
 * then read the boards back by group id.
 */
using Engine.Localization;
using static Game.Tests.Tables.TableFixture;
using Board = Vortane.QX.AttendanceBoardData;

namespace Game.Tests.Tables.Quests;

public sealed class AttendanceTableTests : TableFixture
{
    private static readonly string[] Columns =
        ["attendanceGroup", "attendanceIndex", "name", "name_KO", "openType", "attendanceType", "completeType", "acceptType", "boardFrame", "rewardType", "rewardID", "rewardVal"];

    public AttendanceTableTests() => AttendanceTable.datas.Clear();

    public override void Dispose()
    {
        AttendanceTable.datas.Clear();
        base.Dispose();
    }

    /// <summary>Two boards: group 5 repeats with automatic rewards, group 6 ends once and is taken by hand.</summary>
    private void LoadBoards(int days)
    {
        var rows = new List<string> { Row(Columns) };
        // Day 1 carries a different accept type from day 0, so a board that took its settings from
        // a later row would not come out as Auto.
        for (var day = 0; day < days; day++)
            rows.Add(Row(5, day, "Daily board", "매일", 0, 0, 0, day == 1 ? 1 : 0, "frame_a", 0, 0, 100 * (day + 1)));
        rows.Add(Row(6, 0, "Event board", "이벤트", 1, 2, 1, 1, "frame_b", 1, 0, 50));
        Write(AttendanceTable.TableName, [.. rows]);
        AttendanceTable.LoadTable();
    }

    [Fact]
    public void The_first_row_of_a_group_makes_the_board_and_later_rows_add_days()
    {
        LoadBoards(3);

        Assert.Equal([5, 6], AttendanceTable.datas.Keys);
        var daily = AttendanceTable.GetData(5)!;
        // Rewards are 100 * (day + 1), so three rows give 100, 200 and 300 in day order.
        Assert.Equal([100, 200, 300], daily.rewardItems.Select(r => r.rewardVal));
        Assert.Equal((Board.AcceptType.Auto, Board.CompleteType.Repeat, "frame_a"), (daily.acceptType, daily.completeType, daily.boardFrame));
        var once = AttendanceTable.GetData(6)!;
        Assert.Equal((Board.AcceptType.Manual, Board.CompleteType.Onece, Board.OpenType.Event, 1), (once.acceptType, once.completeType, once.openType, once.maxAttendance));
    }

    [Theory]
    [InlineData(31)]
    [InlineData(366)]
    public void A_repeat_board_starts_over_past_its_last_day_and_a_once_board_ends(int checkIns)
    {
        LoadBoards(5);
        var repeat = AttendanceTable.GetData(5)!;
        var once = AttendanceTable.GetData(6)!;

        for (var day = 0; day < checkIns; day++)
            Assert.Equal(100 * (day % 5 + 1), repeat.GetReward(day)!.rewardVal);
        // With five days, day 7 wraps to 7 % 5 = 2, the third reward.
        Assert.Equal(300, repeat.GetReward(7)!.rewardVal);
        Assert.NotNull(once.GetReward(0));
        // The once board has a single reward at day 0, so each later day gives null rather than
        // wrapping.
        Assert.All(Enumerable.Range(1, checkIns), day => Assert.Null(once.GetReward(day)));
    }

    [Fact]
    public void Board_texts_take_a_language_column_when_present_else_the_base_text()
    {
        LoadBoards(1);
        var board = AttendanceTable.GetData(5)!;

        Assert.Equal("매일", board.nameTexts![(int)Vortane.LanguageCode.KO]);
        // Languages without their own column fall back to the base name, so no slot is left empty.
        Assert.All(board.nameTexts.Where((_, slot) => slot != (int)Vortane.LanguageCode.KO), t => Assert.Equal("Daily board", t));
        Assert.Equal("Daily board", board.name);
        LocalizationManager.CurrentLanguage = "Korean";
        Assert.Equal("매일", board.name);
        // The sheet has no column for this text, which reads as an empty string, not null.
        Assert.Equal("", board.descript);
    }

    [Fact]
    public void A_reward_object_is_held_once()
    {
        LoadBoards(1);
        var board = AttendanceTable.GetData(6)!;
        var extra = new RewardData(RewardType.gold, 0, 5);

        board.AddReward(extra);
        board.AddReward(extra);

        // One reward came from the sheet and one from the first call; adding the same object again
        // changes nothing.
        Assert.Equal(2, board.maxAttendance);
    }
}
