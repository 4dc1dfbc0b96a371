/*
 * Checks how a unit's status values, prices, refund, reinforcement, hit points and JSON form
 * follow from its data. Tests that need tables open a TableFixture, let LoadUnit write a few rows
 * and load them, and then build a TestUnit from a table ID and level or from JSON. The expected
 * numbers are worked out from the rows in LoadUnit, so a changed row there moves the results of
 * several tests.
 */
using System.Text.Json.Nodes;
using Game.Tests.Tables;
using static Game.Tests.Tables.TableFixture;

namespace Game.Tests.Economy;

public class UnitTests
{
    private static void LoadUnit(TableFixture tables)
    {
        // Rows are joined by value: growthType g1 leads to the growth row and grade 2 to the
        // level-up row. Unit 1001 has zero factors, so its numbers show growth alone.
        tables.Write(BODataTable.UnitTableName, "id\tmodel\tgrade\tgrowthType\thp\tatk\tarmor\thit\tatkSpeed\trepairTime\thpFactor\tatkSpeedFactor",
            Row(1001, "m", 2, "g1", 100, 100, 100, 50, 2, 30, 0, 0),
            Row(1002, "m", 2, "g1", 100, 10, 0, 0, 2, 0, 20, -80));
        tables.Write("Table/unitGrowth", "id\tgrowthType\thp\tatk\tarmor\thit", Row(1, "g1", 0.1, 0.1, 0.1, 2));
        tables.Write(UnitLevelUpTable.TableName, "id\tgrade\tstep\tlevelLimit\tneedGold\tneedCoreStone", Row(1, 2, 1, 100, 100, 100));
        // Loading comes after all the writes, because it reads the text written above.
        BODataTable.LoadTable();
        UnitGrowthTable.LoadTable();
        UnitLevelUpTable.LoadTable();
    }

    /// <summary>
    /// A level adds a tenth of the base 100, and that step rises by half after levels 10 and 20.
    /// Level 25 gives 100 + 9 * 10 + 10 * 15 + 5 * 20 = 440, and one extend multiplies it by 1.2 to
    /// 528.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 100f)]
    [InlineData(2, 0, 110f)]
    [InlineData(10, 0, 190f)]
    [InlineData(11, 0, 205f)]
    [InlineData(20, 0, 340f)]
    [InlineData(21, 0, 360f)]
    [InlineData(25, 0, 440f)]
    [InlineData(25, 1, 528f)]
    public void Base_hp_grows_by_level_blocks_and_extend(int level, int extend, float expected)
    {
        using var tables = new TableFixture();
        LoadUnit(tables);

        Assert.Equal(expected, new TestUnit(1001, level, extend).GetBaseStatus(StatusItem.hp), 3);
    }

    [Fact]
    public void Hit_grows_with_the_current_level_whatever_the_target_level()
    {
        using var tables = new TableFixture();
        LoadUnit(tables);
        var unit = new TestUnit(1001, 5);

        // Four level-ups of 2 on a base of 50 give 58.
        Assert.Equal(58, unit.GetStatus(StatusItem.hit, 1, []));
        Assert.Equal(58, unit.GetStatus(StatusItem.hit, 30, []));
    }

    [Fact]
    public void Factors_add_percent_and_the_attack_interval_factor_stops_at_minus_50()
    {
        using var tables = new TableFixture();
        LoadUnit(tables);
        var unit = new TestUnit(1002, 1);

        // hpFactor 20 counts from the unit's own value: 100 + 20 %.
        Assert.Equal(120, unit.GetTotalStatus(StatusItem.hp));
        // atkSpeedFactor -80 acts as -50: 2 / 0.5.
        Assert.Equal(4, unit.GetStatus(StatusItem.atkSpeed));
    }

    /// <summary>
    /// The expected prices fit 100 + 10 * level * (level - 1), so level 5 costs 100 + 200 = 300.
    /// </summary>
    [Theory]
    [InlineData(1, 100)]
    [InlineData(2, 120)]
    [InlineData(5, 300)]
    [InlineData(10, 1000)]
    public void Level_up_prices_grow_with_the_level(int level, long gold)
    {
        using var tables = new TableFixture();
        LoadUnit(tables);

        var price = new TestUnit(1001, level).GetLevelUPWealths();

        Assert.Equal([new WealthInfo(VNWealth.WealthType.lightStone, gold), new WealthInfo(VNWealth.WealthType.gold, gold)], price);
    }

    [Fact]
    public void The_reset_refund_sums_every_step_paid_and_a_level_without_a_row_is_free()
    {
        using var tables = new TableFixture();
        LoadUnit(tables);

        // Level 5 was reached by four paid steps: 100 + 120 + 160 + 220 = 600. Level 101 lies past
        // the levelLimit of 100.
        Assert.Equal(600, new TestUnit(1001, 5).GetResetGiveWealths()[1].wealth);
        Assert.Empty(new TestUnit(1001, 101).GetLevelUPWealths());
    }

    [Fact]
    public void The_reinforcement_gauge_turns_into_counts_up_to_the_maximum_and_keeps_the_rest()
    {
        using var tables = new TableFixture();
        LoadUnit(tables);
        var unit = new TestUnit(JsonNode.Parse("""{"did":1001,"r":9}"""));
        var need = unit.GetNeedReinforce(9);

        // The gauge receives 450 at 150 a count, but reinforce stops at 10, so one count is gained
        // and 300 stays.
        var gained = unit.AddReinforceGauge(3 * need);

        Assert.Equal(150, need);
        Assert.Equal(1, gained);
        Assert.Equal((10, 2 * need), (unit.reinforce, unit.reinforceGauge));
        Assert.Equal(10 * 2 + 1 + 2 * 10 * 2, unit.ExportReinforceGauge());
    }

    [Fact]
    public void Overkill_kills_and_starts_the_repair_which_restores_full_hit_points()
    {
        using var tables = new TableFixture();
        LoadUnit(tables);
        var unit = new TestUnit(1001, 1);
        unit.Heal();
        var states = new List<Unit.UnitState>();
        // Subscribed after Heal, so the list holds only the changes that damage and repair cause.
        unit.OnChangeState += (_, s) => states.Add(s);

        unit.Damage(1000);

        Assert.Equal((0f, Unit.UnitState.Die, 30f), (unit.currentHP, unit.unitState, unit.remainRepairTime));
        // 10 of the 30 leave 20 to go, so the unit stays dead and no event is raised; the next 25
        // more than cover the rest.
        unit.Repair(10);
        Assert.Equal(Unit.UnitState.Die, unit.unitState);
        unit.Repair(25);
        Assert.Equal((100f, Unit.UnitState.Idle), (unit.currentHP, unit.unitState));
        Assert.Equal([Unit.UnitState.Die, Unit.UnitState.Idle], states);
    }

    [Fact]
    public void Import_prefers_long_keys_defaults_the_high_level_and_clamps_extend()
    {
        // No tables are needed here. dataID 1001 wins over did 1, the missing high level takes the
        // 7 of lv, and extend 7 is cut to 5.
        var unit = new TestUnit(JsonNode.Parse("""{"did":1,"dataID":1001,"lv":7,"e":7,"hp":12.5,"u_st":1}"""));

        Assert.Equal((1001, 7, 7, 5), (unit.dataID, unit.level, unit.highLevel, unit.extend));
        Assert.Equal(Unit.UnitState.Die, unit.unitState);
        var server = unit.ExportData(true);
        Assert.Equal(12.5, server.GetDouble("hp"));
        Assert.Equal(7, unit.ExportDataDic(true)["h_lv"]!.GetValue<int>());
    }
}
