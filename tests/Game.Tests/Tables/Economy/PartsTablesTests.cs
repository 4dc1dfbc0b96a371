/*
 * Checks the tables behind parts upgrades: reinforcement steps and their outcomes, quality
 * rerolls, and skill slots that pick a grade and then a skill. Tests write a small table, load it
 * into the class's static datas and look rows up by their keys. Methods that take a roll are
 * tested at the edges of the running totals, and the versions without one draw from the generator
 * seeded in the constructor.
 */
using static Game.Tests.Tables.TableFixture;

namespace Game.Tests.Tables.Economy;

public sealed class PartsTablesTests : TableFixture
{
    private static readonly string[] ReinforceColumns =
        ["id", "grade", "step", "needGold", "needHyperCoreStone", "powerBonus", "reinforce_result", "reinforce_result_ratio", "reset_cash", "reset_reward_gold", "reset_reward_HyperCoreStone"];

    public PartsTablesTests()
    {
        // The lists are static and outlive a test, so they are emptied here and again in Dispose;
        // otherwise rows of an earlier test could answer lookups that expect null or an empty
        // list.
        PartsReinforceTable.datas.Clear();
        QualityResetTable.datas.Clear();
        PartsSlotTable.datas.Clear();
        Well512.SetState(Enumerable.Range(0, 16).Select(i => (uint)(i * 22695477u + 1u)).ToArray());
    }

    public override void Dispose()
    {
        PartsReinforceTable.datas.Clear();
        QualityResetTable.datas.Clear();
        PartsSlotTable.datas.Clear();
        base.Dispose();
    }

    /// <summary>
    /// Grade 1 gets one row, the fallback for grades without rows. Grade 3 gets steps 0 to 4 with
    /// ids 10 to 14 and bonuses from 0.25 to 1.25, which add up to 3.75.
    /// </summary>
    private void LoadReinforce()
    {
        var rows = new List<string> { Row(ReinforceColumns), Row(1, 1, 0, 100, 1, 0.1, "1/0", "70/30", 10, 50, 1) };
        for (var step = 0; step < 5; step++)
            rows.Add(Row(10 + step, 3, step, 1000, 2, 0.25 * (step + 1), "1/0/-1/-10", "50/30/15/5", 20, 0, 0));
        Write(PartsReinforceTable.TableName, [.. rows]);
        PartsReinforceTable.LoadTable();
    }

    /// <summary>
    /// Weights 50/30/15/5 become totals 50, 80, 95 and 100, and a roll takes the first total
    /// strictly above it. So 50 already falls to outcome 0, and 95 to -10.
    /// </summary>
    [Theory]
    [InlineData(0.01f, 1)]
    [InlineData(49.9f, 1)]
    [InlineData(50f, 0)]
    [InlineData(94.99f, -1)]
    [InlineData(95f, -10)]
    [InlineData(99.99f, -10)]
    public void Core_reinforcement_outcomes_fall_at_their_running_totals(float roll, int outcome)
    {
        LoadReinforce();
        var row = PartsReinforceTable.GetData(3, 0)!;

        Assert.Equal(outcome, row.Reinforce(roll));
        Assert.Equal((50f, 30f, 15f, 5f), (row.success_rate, row.fail_keep_rate, row.fail_penalty_rate, row.fail_destory_rate));
    }

    [Fact]
    public void A_step_is_its_place_in_the_grade_list_and_a_grade_without_rows_uses_grade_1()
    {
        LoadReinforce();

        Assert.Equal(14, PartsReinforceTable.GetData(3, 4)!.id);
        Assert.Null(PartsReinforceTable.GetData(3, 5));
        Assert.Null(PartsReinforceTable.GetData(3, -1));
        Assert.Equal(5, PartsReinforceTable.GetReinforceList(3).Count);
        // GetPower adds the bonuses of the steps below the given level: level 2 gives 0.25 + 0.5 =
        // 0.75, level 0 adds nothing, and level 9 stops at the five existing steps.
        Assert.Equal(0.75f, PartsReinforceTable.GetPower(3, 2), 4);
        Assert.Equal(3.75f, PartsReinforceTable.GetPower(3, 9), 4);
        Assert.Equal(0f, PartsReinforceTable.GetPower(3, 0));
        Assert.Equal(1, PartsReinforceTable.GetData(7, 0)!.id);
    }

    /// <summary>
    /// Empty outcome cells are accepted: the four rates are 0 and Reinforce answers 0, the outcome
    /// that keeps the level. The refund lists gold and hyperCoreStone even when both amounts are 0.
    /// </summary>
    [Fact]
    public void A_step_without_outcomes_keeps_the_level_and_its_refund_still_has_both_entries()
    {
        Write(PartsReinforceTable.TableName, Row(ReinforceColumns), Row(1, 1, 0, 100, 1, 0, "", "", 0, 0, 0));
        PartsReinforceTable.LoadTable();
        var row = PartsReinforceTable.GetData(1, 0)!;

        Assert.Equal(0, row.Reinforce());
        Assert.Equal(0f, row.success_rate + row.fail_keep_rate + row.fail_penalty_rate + row.fail_destory_rate);
        Assert.Equal([new WealthInfo(VNWealth.WealthType.gold, 0), new WealthInfo(VNWealth.WealthType.hyperCoreStone, 0)], row.GetResetReward());
    }

    /// <summary>
    /// '&amp;' separates the ranges and '/' the two ends of one. The ends may come in either order,
    /// so 0.9/0.5 is stored as 0.5 to 0.9, and the lone 1 is a range with equal ends. The totals
    /// are 60, 90 and 100, which sends a roll of 95 to the last range.
    /// </summary>
    [Fact]
    public void Quality_ranges_are_drawn_by_weight_then_inside_the_range()
    {
        Write(QualityResetTable.TableName,
            Row("id", "grade", "resetType", "tier", "need_gold", "need_cash", "need_timeStone", "targetRange", "targetRatio"),
            Row(1, 1, 0, 1, 0, 50, 3, "0/0.5&0.9/0.5&1", "60&30&10"));
        QualityResetTable.LoadTable();
        var row = QualityResetTable.FindData(0, 1, 1)!;

        // The gold cost of 0 is left out of the list, so only currencies with an amount remain.
        Assert.Equal([new WealthInfo(VNWealth.WealthType.cash, 50), new WealthInfo(VNWealth.WealthType.timeStone, 3)], row.needWealths);
        Assert.Equal((0.5f, 0.9f), (row.dropRatioInfos[1].minValue, row.dropRatioInfos[1].maxValue));
        Assert.InRange(row.GetQuality(59.9f), 0f, 0.5f);
        Assert.InRange(row.GetQuality(60f), 0.5f, 0.9f);
        Assert.Equal(1f, row.GetQuality(95f));
        var draws = Enumerable.Range(0, 1000).Select(_ => row.GetQuality()).ToList();
        // About 600 of 1000 draws should fall in the first range and 100 in the last; the bounds
        // leave room for chance around those figures.
        Assert.InRange(draws.Count(q => q < 0.5f), 520, 680);
        Assert.InRange(draws.Count(q => q == 1f), 60, 140);
    }

    /// <summary>
    /// FindData takes reset type, grade and tier, in that order. Grade 9 has no rows and is looked
    /// up as grade 1, but reset type and tier must still match: type 1 finds row 3, type 0 finds
    /// nothing.
    /// </summary>
    [Fact]
    public void Quality_rows_match_grade_reset_type_and_tier_with_grade_1_as_fallback()
    {
        Write(QualityResetTable.TableName,
            Row("id", "grade", "resetType", "tier", "need_cash", "targetRange", "targetRatio"),
            Row(1, 4, 0, 1, 10, "0/1", "100"),
            Row(2, 4, 0, 2, 20, "0/1", "100"),
            Row(3, 1, 1, 3, 30, "0/1", "100"));
        QualityResetTable.LoadTable();

        Assert.Equal(2, QualityResetTable.FindData(0, 4, 2)!.id);
        Assert.Null(QualityResetTable.FindData(0, 4, 3));
        Assert.Equal(3, QualityResetTable.FindData(1, 9, 3)!.id);
        Assert.Null(QualityResetTable.FindData(0, 9, 3));
    }

    [Fact]
    public void A_range_text_that_is_not_a_number_stops_the_load_at_its_cell()
    {
        Write(QualityResetTable.TableName, Row("id", "grade", "targetRange", "targetRatio"), Row(1, 1, "0/x", "100"));

        var error = Assert.Throws<TableLoadException>(QualityResetTable.LoadTable);

        Assert.Equal("targetRange", error.Column);
    }

    [Fact]
    public void Parts_slots_read_skill_types_and_grade_weights_and_stay_empty_unless_loaded()
    {
        Assert.Null(PartsSlotTable.GetData(1));
        Assert.Empty(PartsSlotTable.FindData(SkillType.None));
        Write(PartsSlotTable.TableName, Row("id", "skillType", "dropGrade", "dropRatio", "icon", "iconColor"),
            Row(1, "active", "3/4", "90/10", "slot_a", ""),
            Row(2, "", "0", "100", "slot_b", 112233));
        PartsSlotTable.LoadTable();

        var slot = PartsSlotTable.GetData(1)!;
        Assert.Equal((SkillType.Active, 3, 4), (slot.skillType, slot.dropGrade_Min, slot.dropGrade_Max));
        Assert.Equal([3, 4], new[] { slot.RollGrade(89.9f), slot.RollGrade(90f) });
        Assert.Equal(SkillType.Default, PartsSlotTable.GetData(2)!.skillType);
        // Default matches only the slot whose skillType cell was empty, while None acts as no
        // filter and returns both slots.
        Assert.Equal([2], PartsSlotTable.FindData(SkillType.Default).Select(s => s.id));
        Assert.Equal(2, PartsSlotTable.FindData(SkillType.None).Count);
    }

    /// <summary>
    /// The slot rolls grade 3 or 4, and the search then goes down to a skill that fits. Weapon,
    /// skill type and needUserLv must all fit: at level 1 the bow skill, which needs 5, is out and
    /// the sword skill remains. At level 0 the sword skill is out too, and the passive one does not
    /// suit an Active slot.
    /// </summary>
    [Theory]
    [InlineData(ItemTable.WeaponType.bow, 10, "act_bow")]
    [InlineData(ItemTable.WeaponType.sword, 10, "act_sword")]
    [InlineData(ItemTable.WeaponType.all, 1, "act_sword")]
    [InlineData(ItemTable.WeaponType.sword, 0, null)]
    public void A_slot_falls_back_to_lower_grades_until_a_skill_fits(ItemTable.WeaponType weapon, int userLevel, string? expected)
    {
        ActionTable.UnloadTable();
        SkillTable.Clear();
        Write("Table/OtherAction", "id\tkey\tactionType\tatkFactor\tcritical", Row(1, "p_atk", "Passive", 2, 1));
        Write(SkillTable.HeroFileName,
            Battle.BattleTableFixture.SkillHeader + "\tneedUserLv",
            Row(10, "A", "", "act_sword", "p_atk", "i", 10, 1, "", 12, 1, 0, "Active", "sword", 1),
            Row(11, "B", "", "act_bow", "p_atk", "i", 10, 1, "", 12, 2, 0, "Active", "bow", 5),
            Row(12, "C", "", "pas", "p_atk", "i", 10, 1, "", 12, 3, 0, "Passive", "", 0));
        // Actions are loaded before skills because the skill rows refer to p_atk by its key.
        ActionTable.LoadTable();
        SkillTable.LoadTable();
        Write(PartsSlotTable.TableName, Row("id", "skillType", "dropGrade", "dropRatio"), Row(1, "Active", "3/4", "90/10"));
        PartsSlotTable.LoadTable();
        SignIn(userLevel);

        var skill = PartsSlotTable.GetData(1)!.GetSkill(weapon, []);

        Assert.Equal(expected, skill?.key);
        // The second argument lists skills to leave out; with the whole table in it, nothing is
        // left to pick.
        Assert.Null(PartsSlotTable.GetData(1)!.GetSkill(weapon, SkillTable.skillDatas.Values.ToList()));
        ActionTable.UnloadTable();
        SkillTable.Clear();
    }
}
