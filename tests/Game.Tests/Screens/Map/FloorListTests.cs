/*
 * Checks the tower and laboratory floor lists: the state and rewards of each row, the clear count
 * and the weekly reset countdown. ClearFloors prepares the record before the popup opens, and
 * DrawnRows runs frames until the rows exist, then returns those with data. The countdown tests
 * steer the synchronised clock with SetClock and read the label through ShownResetTime, while
 * RemainTimeText is also called directly for its format. Tests that compare exact times call
 * UseShortUnits first, as the wording comes from the localisation source.
 */
using W = Vortane.QX.UIManager.UIWindowType;

namespace Game.Tests.Screens.Map;

public sealed class FloorListTests : MapFixture
{
    private const int OpensTower = 60008;

    private TowerRecord Tower => Battle.towerRecord!;

    private void ClearFloors(int floors)
    {
        ClearEarth(Enumerable.Range(60001, OpensTower - 60000).ToArray());
        // The bound is inclusive, so ClearFloors(4) makes floor 5 the next one. The table's index
        // starts at 0, hence f - 1.
        for (var f = 1; f <= floors; f++)
            Tower.ClearStage(StageTable.GetStage(TowerRecord.Chapter, f - 1, -1)!.id);
    }

    private List<TowerStageItem> DrawnRows(TowerPopup popup)
    {
        Host.RunFor(4f);
        // Inactive rows and rows without stage data are left out, as the checks read stageData
        // from each row returned.
        return popup.stageGrid!.SceneObject.GetComponentsInChildren<TowerStageItem>()
            .Where(r => r.SceneObject.ActiveInHierarchy && r.stageData is not null).ToList();
    }

    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    [InlineData(30)]
    public void Rows_show_the_state_of_their_floor_and_the_list_opens_at_the_floor_to_play(int cleared)
    {
        ClearFloors(cleared);

        var popup = Open<TowerPopup>(W.TowerPopup);
        var rows = DrawnRows(popup);

        // With all 30 floors cleared, cleared + 1 is 31, a floor that does not exist, so the
        // selection stays at 30.
        var next = Math.Min(cleared + 1, Tower.maxFloor);
        Assert.Equal(next, Tower.selectTowerFloor);
        Assert.Contains(rows, r => r.stageData!.floor == next);
        Assert.NotEmpty(rows);
        foreach (var row in rows)
        {
            var f = row.stageData!.floor;
            // The tuple holds the colour, clear mark, start button and information button. With 3
            // cleared, floor 4 is sky blue with a start button, floor 5 soft red with an
            // information button, and floors 1 to 3 white with the mark. With 30 cleared no row
            // matches 31, so none offers a start.
            var (colour, mark, start, info) = f == cleared + 1 ? (UIManager.TextColor_SkyBlue, false, true, false)
                : f > cleared + 1 ? (UIManager.TextColor_SoftRed, false, false, true)
                : (UIManager.TextColor_White, true, false, false);
            Assert.Equal(colour, row.nameLabel!.Color);
            Assert.Equal((mark, start, info), (row.clearMark!.ActiveSelf, row.startBtnObj!.ActiveSelf, row.infoBtnObj!.ActiveSelf));
            Assert.Equal(row.stageData.floorText, row.floorLabel!.Text);
        }
        Assert.Equal("[cdc199]" + Term("TowerText_3") + " ([-][48ed83]" + cleared + "/30)[-]", popup.clearLabel!.Text);
    }

    [Fact]
    public void A_floor_row_shows_its_currencies_in_order_each_only_when_won()
    {
        ClearFloors(4);
        var popup = Open<TowerPopup>(W.TowerPopup);

        // Floor 5 wins cash, light stone and gold; floor 6 light stone and gold.
        var rows = DrawnRows(popup);
        var five = rows.Single(r => r.stageData!.floor == 5).rewardList;
        var six = rows.Single(r => r.stageData!.floor == 6).rewardList;

        Assert.Equal(["[FFFFFF]20[-]", "[FFFFFF]100[-]", "[FFFFFF]2,000[-]"], five.Select(p => p.priceLabel!.Text));
        // Prices fill the slots from the front. Floor 6 wins no cash, so its light stone moves up
        // into the first slot and the third one is hidden.
        Assert.Equal([true, true, false], six.Select(p => p.SceneObject.ActiveSelf));
        Assert.Equal("[FFFFFF]120[-]", six[0].priceLabel!.Text);
    }

    [Fact]
    public void A_floor_rows_rewards_stand_between_its_name_and_its_start_or_information_button()
    {
        ClearFloors(4);
        var popup = Open<TowerPopup>(W.TowerPopup);

        // Floor 5 is the next (start), floor 10 locked (information); both win three currencies.
        var rows = DrawnRows(popup).Where(r => r.stageData!.floor is 5 or 10).ToList();
        Assert.Equal(2, rows.Count);
        foreach (var row in rows)
        {
            // Single also asserts that exactly one of the two buttons is active in the row.
            var button = new[] { row.startBtnObj!, row.infoBtnObj! }.Single(b => b.ActiveSelf).GetComponent<Engine.Widgets.UIWidget>()!;
            var name = row.nameLabel!;
            var shown = row.rewardList.Where(p => p.SceneObject.ActiveSelf).ToList();
            Assert.Equal(3, shown.Count);
            foreach (var reward in shown)
            {
                var field = reward.GetComponent<Engine.Widgets.UIWidget>()!;
                // The reward's position is relative to the grid, so the grid's own offset is added
                // to compare it with the button and the name. Rewards and buttons are measured
                // from their centre, the name from its left edge: a reward at 100 with width 40
                // spans 80 to 120.
                var x = row.rewardGrid!.Transform.LocalPosition.X + field.Transform.LocalPosition.X;
                Assert.True(x + (field.Width / 2f) <= button.Transform.LocalPosition.X - (button.Width / 2f), $"floor {row.stageData!.floor}: a reward reaches under the button");
                Assert.True(x - (field.Width / 2f) >= name.Transform.LocalPosition.X + name.Width, $"floor {row.stageData!.floor}: a reward reaches into the name");
            }
        }
    }

    /// <summary>
    /// The placeholders 0 to 3 stand for days, hours, minutes and seconds. 2d 3h 4m 5s drops the
    /// seconds, 1d 0h 5m keeps the zero in the middle, and an empty span still writes 0s.
    /// </summary>
    [Theory]
    [InlineData(2, 3, 4, 5, "{0}d {1}h {2}m")]
    [InlineData(1, 0, 5, 0, "{0}d {1}h {2}m")]
    [InlineData(0, 3, 0, 7, "{1}h {2}m {3}s")]
    [InlineData(0, 0, 0, 45, "{3}s")]
    [InlineData(0, 0, 0, 0, "{3}s")]
    public void The_reset_time_writes_at_most_three_units_from_the_largest_one_not_zero(int d, int h, int m, int s, string units)
    {
        UseShortUnits();

        var text = FloorListPopup.RemainTimeText(new TimeSpan(d, h, m, s), synced: true);

        Assert.Equal("[cdc199]" + Term("ResetRemainTime") + "[-][fbe52a]" + string.Format(units, d, h, m, s) + "[-]", text);
    }

    // On the configured grid (weeks from 2026-01-05) the week checked on 01-20 ends on 01-26 at 00:00.
    // The times are set half a second early: the synchronised clock runs on through the frames stepped.
    private static readonly DateTime WeekChecked = new(2026, 1, 20, 11, 59, 59, 500, DateTimeKind.Utc);
    private static readonly DateTime WeekEnd = new(2026, 1, 26, 0, 0, 0, DateTimeKind.Utc);

    private string ShownResetTime(TowerPopup popup)
    {
        // These frames let the popup rewrite its label. They must take less than the half second
        // of margin in the test times, or the shown value would drop by one unit.
        Host.Step(2, 0.1f);
        return popup.remainTime!.Text;
    }

    private void SetClock(DateTime now)
    {
        Clock.Now = now;
        Clock.Sync();
    }

    /// <summary>
    /// Passing the week's end alone does not reset anything: 30 s later the label stays at 0s and
    /// the 3 clears remain. After the check a new week runs, 7 days less 30 s, shown as 6d 23h 59m,
    /// and the clears are back to 0.
    /// </summary>
    [Theory]
    [InlineData(-30.5, false, "30s", 3)]
    [InlineData(0, false, "0s", 3)]
    [InlineData(30, false, "0s", 3)]
    [InlineData(30, true, "6d 23h 59m", 0)]
    public void The_reset_time_counts_down_to_the_records_own_reset_and_stays_out_once_its_week_ran_out(double secondsFromWeekEnd, bool resetChecked, string shown, int cleared)
    {
        UseShortUnits();
        SetClock(WeekChecked);
        // This first check does reset the record, so it has to come before the floors are cleared
        // or it would wipe them.
        Assert.True(Tower.ResetCheck_Tower());
        ClearFloors(3);
        var popup = Open<TowerPopup>(W.TowerPopup);

        SetClock(WeekEnd.AddSeconds(secondsFromWeekEnd));
        if (resetChecked)
        {
            Tower.ResetCheck_Tower();
            popup.Refresh();
        }

        Assert.Equal("[cdc199]" + Term("ResetRemainTime") + "[-][fbe52a]" + shown + "[-]", ShownResetTime(popup));
        Assert.Equal("[cdc199]" + Term("TowerText_3") + " ([-][48ed83]" + cleared + "/30)[-]", popup.clearLabel!.Text);
    }

    [Fact]
    public void A_record_never_reset_shows_no_time_left_until_its_first_check()
    {
        UseShortUnits();
        SetClock(WeekChecked);
        var popup = Open<TowerPopup>(W.TowerPopup);

        Assert.Equal("[cdc199]" + Term("ResetRemainTime") + "[-][fbe52a]0s[-]", ShownResetTime(popup));
        // Opening the popup and stepping frames moved the clock on, so it is set back. From there
        // to the week's end is 5d 12h and half a second; without this the label could read 5d 11h
        // 59m.
        SetClock(WeekChecked);
        Tower.ResetCheck_Tower();
        Assert.Equal("[cdc199]" + Term("ResetRemainTime") + "[-][fbe52a]5d 12h 0m[-]", ShownResetTime(popup));
    }

    /// <summary>
    /// The five hours passed in must not show up: without a synchronised clock the notice replaces
    /// the time.
    /// </summary>
    [Fact]
    public void Before_the_clock_is_synchronised_the_reset_time_reads_the_sync_notice() =>
        Assert.Equal("[cdc199]" + Term("ResetRemainTime") + "[-][fbe52a]" + Term("TimeSyncText_1") + "[-]",
            FloorListPopup.RemainTimeText(TimeSpan.FromHours(5), synced: false));

    [Fact]
    public void The_laboratory_list_compares_with_the_laboratory_record_and_opens_its_own_detail()
    {
        ClearEarth(Enumerable.Range(60001, 24).ToArray());
        Battle.laboStageRecord!.ClearStage(StageTable.GetStage(LaboStageRecord.Chapter, 0, -1)!.id);

        var popup = Open<LaboStagePopup>(W.LaboStagePopup);
        Host.RunFor(4f);
        var rows = popup.stageGrid!.SceneObject.GetComponentsInChildren<StageGridItem>().Where(r => r.stageData is not null).ToList();

        var second = rows.Single(r => r.stageData!.floor == 2);
        Assert.True(rows.Single(r => r.stageData!.floor == 1).clearMark!.ActiveSelf);
        Assert.True(second.startBtnObj!.ActiveSelf);
        Assert.True(second.rewardList[0].SceneObject.ActiveSelf);
        Assert.False(second.rewardList[1].SceneObject.ActiveSelf);

        // Pressed twice on purpose: the second press must not stack another detail window, as the
        // count of 1 below shows.
        second.OnClickInfoBtn();
        second.OnClickInfoBtn();
        Host.RunFor(0.5f);
        Assert.Equal(1, UI.GetContainsCount(W.LaboStageDetailPopup));
        Assert.Same(second.stageData, UI.GetWindow<LaboStageDetailPopup>(W.LaboStageDetailPopup)!.mStageInfo);
    }

    private static void UseShortUnits()
    {
        Term("Day", "{0}d");
        Term("Hour", "{0}h");
        Term("Minute", "{0}m");
        Term("Second", "{0}s");
    }

    /// <summary>
    /// Writes a term, whereas the one-argument Term used in the assertions reads one.
    /// </summary>
    private static void Term(string key, string text) => Engine.Localization.LocalizationManager.Source.AddTerm(key).SetText(0, text);
}
