/*
 * Checks what robots cost and give back: paying for level-ups, resetting a level for cash, and
 * extending a robot by spending a copy. Tests set the wealth, act on a robot, then compare wealth,
 * levels and what the Keeper recorded. The refusal tests matter as much as the successes, since a
 * refused action must leave money and robots untouched.
 */
using WealthType = Vortane.VNWealth.WealthType;

namespace Game.Tests.Economy;

public sealed class UnitSpendingTests : EconomyUnitFixture
{
    [Fact]
    public void A_level_up_pays_the_price_heals_by_the_hp_gained_and_counts_a_new_high()
    {
        var robot = NewRobot(PlainRobot, 2);
        robot.Damage(30);
        var hpBefore = robot.currentHP;
        // Worked out before the level-up, because afterwards the robot's own total would already
        // be that of level 3. The damage must remain, so healing adds only this difference and
        // does not refill the robot.
        var gainedHp = robot.GetStatus(StatusItem.hp, 3, []) - robot.GetTotalStatus(StatusItem.hp);
        var raised = 0;
        robot.OnChangeLevel += () => raised++;

        Assert.True(robot.LevelUP(true));

        // level 2: ceil(need x 2 x 0.1 x 1 + need) = 120 gold and 12 light stones.
        Assert.Equal((StartGold - 120L, StartStone - 12L), (Wealth.GetWealth(WealthType.gold), Wealth.GetWealth(WealthType.lightStone)));
        Assert.Equal((3, 3, 1), (robot.level, robot.highLevel, raised));
        Assert.Equal(hpBefore + gainedHp, robot.currentHP, 3);
        Assert.Equal(1, Quests.GetRecord(Vortane.QX.PeriodType.Total, RecordType.unit_level_up, 0));
        Assert.Equal((1, 1), (Keeper.PowerRefreshes, Keeper.Marks));
    }

    /// <summary>
    /// Level 5 has no gold to pay with, and level 30 has the gold but is at the maximum. The light
    /// stones are checked too, so a payment short of gold must not take them first.
    /// </summary>
    [Theory]
    [InlineData(5, 0)]
    [InlineData(30, StartGold)]
    public void A_level_up_that_cannot_be_paid_or_is_at_the_maximum_changes_nothing(int level, long gold)
    {
        Wealth.SetWealth(WealthType.gold, gold);
        var robot = NewRobot(PlainRobot, level);

        Assert.False(robot.LevelUP(true));

        Assert.Equal((level, gold, (long)StartStone), (robot.level, Wealth.GetWealth(WealthType.gold), Wealth.GetWealth(WealthType.lightStone)));
    }

    [Fact]
    public void A_reset_refunds_every_level_paid_for_the_cash_price_and_takes_the_parts_off()
    {
        var robot = NewRobot(PlainRobot, 5);
        var weapon = NewPart(BowWeapon);
        robot.EquipParts(ItemTable.PartsType.Weapon, weapon, true);
        Wealth.SetWealth(WealthType.cash, 40);

        Assert.True(robot.ResetLevel(false));

        // 100 + 120 + 160 + 220 gold, a tenth of it in light stones; 30 cash.
        Assert.Equal((StartGold + 600L, StartStone + 60L, 10L), (Wealth.GetWealth(WealthType.gold), Wealth.GetWealth(WealthType.lightStone), Wealth.GetWealth(WealthType.cash)));
        // The highest level reached survives the reset.
        Assert.Equal((1, 5), (robot.level, robot.highLevel));
        Assert.False(weapon.isEquiped);
        // The refund must not count towards quests for obtaining gold.
        Assert.Equal(0, Quests.GetRecord(Vortane.QX.PeriodType.Total, RecordType.gold_obtain, 0));
    }

    /// <summary>
    /// Level 1 has cash to spare but nothing to refund; level 3 is one short of the price of 30.
    /// </summary>
    [Theory]
    [InlineData(1, 50)]
    [InlineData(3, 29)]
    public void A_reset_below_level_2_or_without_the_cash_changes_nothing(int level, long cash)
    {
        Wealth.SetWealth(WealthType.cash, cash);
        var robot = NewRobot(PlainRobot, level);

        Assert.False(robot.ResetLevel(true));

        Assert.Equal((level, cash, (long)StartGold), (robot.level, Wealth.GetWealth(WealthType.cash), Wealth.GetWealth(WealthType.gold)));
    }

    [Fact]
    public void Extending_spends_the_copy_and_adds_its_count_plus_one()
    {
        var robot = NewRobot(SwordRobot);
        robot.setExtend(1);
        var copy = NewRobot(SwordRobot);
        copy.setExtend(2);
        var raised = 0;
        robot.OnExtendUP += () => raised++;

        Assert.True(robot.ExtendUnit(copy));

        // The robot's 1, the copy's 2 and one for the copy itself make 4.
        Assert.Equal((4, 1), (robot.extend, raised));
        Assert.Equal([copy], Keeper.Removed);
        Assert.DoesNotContain(copy, Keeper.Robots);
    }

    /// <summary>
    /// These names select the case inside the test. "at maximum" has no arm of its own and gets a
    /// valid copy from the default one, so the robot's own count is the only reason to refuse.
    /// </summary>
    public static TheoryData<string> Refusals => ["itself", "other row", "at maximum", "none"];

    [Theory]
    [MemberData(nameof(Refusals))]
    public void An_extension_that_is_refused_removes_nothing(string refusal)
    {
        var robot = NewRobot(SwordRobot);
        var spent = refusal switch
        {
            "itself" => robot,
            "other row" => NewRobot(PlainRobot),
            "none" => null,
            _ => NewRobot(SwordRobot),
        };
        if (refusal == "at maximum")
            robot.setExtend(Unit.MAX_EXTEND_COUNT);

        Assert.False(robot.ExtendUnit(spent));

        Assert.Empty(Keeper.Removed);
        Assert.Contains(robot, Keeper.Robots);
        Assert.Equal(refusal == "at maximum" ? Unit.MAX_EXTEND_COUNT : 0, robot.extend);
    }
}
