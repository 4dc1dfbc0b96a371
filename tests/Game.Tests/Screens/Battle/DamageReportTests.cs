/*
 * Checks the damage report panel against the battle's DamageReport. Damage is added to the report,
 * and the panel, while it catches events, updates its total and its rows' ranks, shares and gauges
 * without a step in between. The constructor starts the battle and then resets the report, so
 * damage dealt during the start does not count in the expected totals.
 */
using Engine.Widgets;

namespace Game.Tests.Screens;

public sealed class DamageReportTests : BattleScreenFixture
{
    public DamageReportTests()
    {
        StartBattle();
        Report.ResetData();
    }

    private DamageReportUI Panel => Screen.parts.OfType<DamageReportUI>().Single();

    private DamageReport Report => Battle.battleReport;

    private List<DamageReportItem> ShownRows() => Panel.items.Where(i => i.SceneObject.ActiveSelf).ToList();

    /// <summary>
    /// Gives damages[i] to the robot in the i-th place by formationIndex. The count must equal the
    /// team's size, so a unit that deals nothing needs an explicit 0.
    /// </summary>
    private void Deal(params long[] damages)
    {
        var robots = Stage.GetUnits(BattleCamp.Player).OrderBy(u => u.formationIndex).ToList();
        Assert.Equal(damages.Length, robots.Count);
        for (var i = 0; i < damages.Length; i++)
            Report.AddDamage(BattleCamp.Player, robots[i].unit!, damages[i]);
    }

    /// <summary>
    /// Equal damages take the same rank and the next rank is skipped: 300, 300, 0 gives 1, 1, 3. A
    /// total of zero gives 0% and rank 1 throughout, with no division by zero.
    /// </summary>
    [Theory]
    [InlineData(new long[] { 500, 300, 200 }, new[] { 1, 2, 3 }, new[] { "50%", "30%", "20%" })]
    [InlineData(new long[] { 300, 300, 0 }, new[] { 1, 1, 3 }, new[] { "50%", "50%", "0%" })]
    [InlineData(new long[] { 100, 200, 200 }, new[] { 3, 1, 1 }, new[] { "20%", "40%", "40%" })]
    [InlineData(new long[] { 1, 1, 1 }, new[] { 1, 1, 1 }, new[] { "33.33%", "33.33%", "33.33%" })]
    [InlineData(new long[] { 0, 0, 0 }, new[] { 1, 1, 1 }, new[] { "0%", "0%", "0%" })]
    public void Rows_show_their_share_and_equal_damages_share_a_rank_and_its_gauge_colour(long[] damages, int[] ranks, string[] shares)
    {
        Deal(damages);

        var rows = ShownRows();
        Assert.Equal(damages.Sum(), Panel.totalDamage);
        Assert.Equal(ranks, rows.Select(r => r.mRank));
        Assert.Equal(shares, rows.Select(r => r.stakeLabel!.Text));
        // Ranks start at 1 and the colour array at 0.
        Assert.All(rows, r => Assert.Equal(r.GAUGE_COLOR[r.mRank - 1], r.damageSliderImg!.Color));
    }

    [Fact]
    public void Only_slots_holding_a_unit_show_a_row()
    {
        Deal(10, 20, 30);

        Assert.Equal(Stage.GetUnits(BattleCamp.Player).Select(u => u.formationIndex).Order(), ShownRows().Select(r => r.slotIndex));
        Assert.All(Panel.items.Except(ShownRows()), r => Assert.Null(r.targetUnit));
    }

    [Fact]
    public void A_rows_gauge_moves_to_further_damage_of_the_same_unit_but_jumps_when_first_shown()
    {
        Deal(0, 100, 200);
        var row = ShownRows()[0];
        // Hiding the row makes the next damage count as its first showing, so the gauge is set
        // straight to 100 / 400 = 0.25.
        row.HideUI();
        Report.AddDamage(BattleCamp.Player, row.targetUnit!.unit!, 100);
        Assert.False(row.damageSlider!.IsPlaying);
        Assert.Equal(0.25f, row.damageSlider.CurrentValue, 3);
        Assert.Equal("100", row.damageLabel!.Format(row.damageLabel.CurrentValue));

        // The row is now on view, so the gauge animates towards 500 / 800 = 0.625, while the count
        // already reads 500.
        Report.AddDamage(BattleCamp.Player, row.targetUnit!.unit!, 400);

        Assert.True(row.damageSlider.IsPlaying);
        Assert.Equal(0.625f, row.damageSlider.NextValue, 3);
        Assert.Equal("500", row.damageLabel.Format(row.damageLabel.CurrentValue));
    }

    [Fact]
    public void A_unit_hitting_every_frame_shows_at_each_frame_the_count_its_share_is_of()
    {
        Deal(0, 0, 0);
        var rows = ShownRows();
        var units = rows.Select(r => r.targetUnit!.unit!).ToList();
        for (var frame = 0; frame < 20; frame++)
        {
            Report.AddDamage(BattleCamp.Player, units[0], 10);
            if (frame % 7 == 0)
                Report.AddDamage(BattleCamp.Player, units[1], 25);
            // The battle runs on during these steps and may add damage of its own, so the checks
            // below compare with the row's current damage and the panel's total instead of fixed
            // figures.
            Host.Step(1, 0.05f);

            foreach (var row in rows)
            {
                var count = row.damageLabel!.SceneObject.GetComponent<UILabel>()!.Text;
                Assert.Equal(row.damageLabel.Format(row.damage), count);
                Assert.Equal(DamageReportItem.ShareText(Panel.totalDamage == 0 ? 0 : (float)row.damage / Panel.totalDamage), row.stakeLabel!.Text);
            }
        }
    }

    [Fact]
    public void Without_catching_events_damage_refreshes_the_panel_only_when_it_is_shown()
    {
        Panel.catchEvent = false;
        Deal(100, 300, 100);
        // The report has taken the damage, but the panel keeps its old total until ShowUI reads
        // the report again.
        Assert.Equal(0, Panel.totalDamage);

        Panel.ShowUI([]);

        Assert.Equal(500, Panel.totalDamage);
        Assert.Equal(["20%", "60%", "20%"], ShownRows().Select(r => r.stakeLabel!.Text));
    }

    /// <summary>
    /// Digits are cut, not rounded: 99,999 gives 99.99K where rounding would give 100.00K, and
    /// 1,234,567 gives 1234K. 10,999 still prints in full.
    /// </summary>
    [Theory]
    [InlineData(0, "0")]
    [InlineData(10_999, "10,999")]
    [InlineData(99_999, "99.99K")]
    [InlineData(1_234_567, "1234K")]
    [InlineData(123_456_789, "123.45M")]
    public void Gold_per_minute_reads_as_every_big_amount(int gold, string text) =>
        Assert.Equal(text, DamageReportUI.GoldPerMinuteText(gold));

    [Fact]
    public void Large_damage_figures_print_with_their_symbol()
    {
        Deal(12_345_678, 5_432_100, 10_999);

        // NextValue is the figure the label is heading for, so the check does not depend on how
        // far a count has run.
        Assert.Equal(["12.34M", "5432K", "10,999"], ShownRows().Select(r => r.damageLabel!.Format(r.damageLabel.NextValue)));
    }
}
