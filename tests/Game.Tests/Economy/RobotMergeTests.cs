/*
 * Covers the operations that use robots up: merging three of a grade, recreating one as another
 * kind, creating a mythic robot from a blueprint and feeding robots into another's reinforce
 * gauge. Each goes through the robot record, which checks the request, takes the price where there
 * is one and removes the spent robots from the inventory. The refusal tests note the number of
 * robots held, and in places the wealth, before the call, because a refused request must change
 * neither. Where chance decides, a test accepts a range or uses a grade whose kinds leave one
 * possible result.
 */
using WealthType = Vortane.VNWealth.WealthType;

namespace Game.Tests.Economy;

public class RobotMergeTests : IDisposable
{
    private readonly RobotFixture fx = new();

    private RobotRecord Record => fx.Robots;

    public void Dispose() => fx.Dispose();

    [Fact]
    public void Seven_robots_of_a_grade_merge_in_two_groups_and_the_seventh_stays()
    {
        var list = Enumerable.Range(0, 7).Select(_ => fx.Robot(RobotFixture.Sword3)).ToList();
        var seventh = list[6];

        var results = Record.MergeRobot(list)!;

        Assert.Equal(2, results.Count);
        Assert.All(results, r => Assert.InRange(r.grade, 3, 4));
        // The merge edits the caller's list, leaving only the robots it used. Seven make two
        // groups of three, so six stay listed and the seventh remains in the inventory with the
        // two results: 7 - 6 + 2 = 3.
        Assert.Equal(6, list.Count);
        Assert.DoesNotContain(seventh, list);
        Assert.Equal(3, fx.Inventory.hasRobotCount);
        Assert.NotNull(fx.Inventory.FindItem(seventh.key));
        // The quest record counts merged groups, not the robots spent.
        Assert.Equal(2, fx.Quests.GetRecord(PeriodType.Total, RecordType.unit_combine, 0));
    }

    [Fact]
    public void Merged_grades_follow_the_forty_percent_draw()
    {
        var upgrades = 0;
        for (var i = 0; i < 200; i++)
        {
            var result = Record.MergeRobot([.. Enumerable.Range(0, 3).Select(_ => fx.Robot(RobotFixture.Sword5))])!;
            upgrades += result[0].grade == 6 ? 1 : 0;
            // Each result is removed so that robots do not pile up over the rounds.
            fx.Inventory.RemoveRobot(result[0], false);
        }
        // At 40 percent, 200 merges give 80 upgrades on average with a standard deviation near 7.
        // The bounds lie 30 away, more than four deviations, so a chance failure is very rare.
        Assert.InRange(upgrades, 50, 110);
    }

    /// <summary>
    /// Cases are passed as names because the robots can be made only once the fixture exists.
    /// </summary>
    public static TheoryData<string> RefusedMerges => new() { "grade6", "mixed", "repeated", "stranger", "two" };

    [Theory]
    [MemberData(nameof(RefusedMerges))]
    public void A_merge_of_grade_six_mixed_grades_repeats_or_robots_not_held_is_refused(string fault)
    {
        var a = fx.Robot(RobotFixture.Sword3);
        var b = fx.Robot(RobotFixture.Sword3);
        // Each list breaks one rule: grade 6 is already the highest, a repeated robot counts as
        // one, the stranger was built but never added to the inventory, and the default case has
        // fewer than three.
        var list = fault switch
        {
            "grade6" => [fx.Robot(RobotFixture.Sword6), fx.Robot(RobotFixture.Sword6), fx.Robot(RobotFixture.Sword6)],
            "mixed" => [a, b, fx.Robot(RobotFixture.Sword4)],
            "repeated" => [a, a, a],
            "stranger" => [a, b, new Robot(RobotFixture.UnitRow(RobotFixture.Sword3), 1, BattleCamp.Player)],
            _ => new List<Robot> { a, b },
        };
        // The count is read after the list is built, since building it adds robots to the
        // inventory.
        var held = fx.Inventory.hasRobotCount;

        Assert.Null(Record.MergeRobot(list));
        Assert.Equal(held, fx.Inventory.hasRobotCount);
    }

    [Fact]
    public void A_repeated_robot_counts_once_in_a_merge()
    {
        var robots = Enumerable.Range(0, 3).Select(_ => fx.Robot(RobotFixture.Sword3)).ToList();
        var list = new List<Robot> { robots[0], robots[0], robots[1], robots[2], robots[2] };

        Assert.Single(Record.MergeRobot(list)!);
        // The five entries shrink to three distinct robots, kept in order of first appearance,
        // which is enough for one merge.
        Assert.Equal(robots, list);
        Assert.Equal(1, fx.Inventory.hasRobotCount);
    }

    [Fact]
    public void A_spent_robot_leaves_every_formation_and_gives_its_parts_back()
    {
        var robots = Enumerable.Range(0, 3).Select(_ => fx.Robot(RobotFixture.Sword3)).ToList();
        // The robot is placed in two formations at different slots, so clearing just one of them
        // would fail the test.
        Record.mainEquipSlot.Equip(0, robots[0]);
        Record.towerEquipSlot.Equip(2, robots[0]);
        var part = fx.Part(EconomyFixture.Weapon1);
        robots[0].EquipParts(ItemTable.PartsType.Weapon, part, true);

        Record.MergeRobot(robots);

        Assert.False(Record.IsEquipedRobot(robots[0]));
        Assert.Equal("", Record.mainEquipSlot.equipSlots[0].robotID);
        Assert.Equal("", Record.towerEquipSlot.equipSlots[2].robotID);
        Assert.False(part.isEquiped);
        Assert.Equal("", part.equipUnitID);
    }

    [Fact]
    public void Recreation_never_gives_the_same_kind_and_pays_its_grade_price()
    {
        fx.Give(WealthType.cash, 1000);
        // The new kind is drawn, so the check is repeated. Grade 3 has only Sword3 and Bow3, and
        // with the old kind ruled out Bow3 must come each time, for the grade 3 price of 15.
        for (var i = 0; i < 20; i++)
        {
            var old = fx.Robot(RobotFixture.Sword3);
            var cash = fx.Wealth.GetWealth(WealthType.cash);

            var made = Record.RecreateRobot(old)!;

            Assert.Equal(RobotFixture.Bow3, made.dataID);
            Assert.Null(fx.Inventory.FindItem(old.key));
            Assert.Equal(cash - 15, fx.Wealth.GetWealth(WealthType.cash));
        }
    }

    [Fact]
    public void Recreation_with_no_other_kind_or_without_the_cash_changes_nothing()
    {
        var only = fx.Robot(RobotFixture.Sword4);
        var cash = fx.Wealth.GetWealth(WealthType.cash);
        // Sword4 is the only kind of its grade, so the refusal must come before any cash is taken.
        Assert.Null(Record.RecreateRobot(only));
        Assert.Equal(cash, fx.Wealth.GetWealth(WealthType.cash));

        // With no cash left, a Sword3 is refused for its price alone, as Bow3 would be available.
        fx.Wealth.SpendWealth(WealthType.cash, cash);
        Assert.Null(Record.RecreateRobot(fx.Robot(RobotFixture.Sword3)));
        Assert.Equal(2, fx.Inventory.hasRobotCount);
    }

    [Fact]
    public void Mythic_creation_takes_three_full_materials_and_the_blueprint_price()
    {
        var blueprint = Blueprint();
        fx.Give(WealthType.gold, 1000);
        var materials = Materials();
        var gold = fx.Wealth.GetWealth(WealthType.gold);

        var made = Record.MythCreateRobot(blueprint, materials)!;

        Assert.Equal(RobotFixture.Myth6, made.dataID);
        Assert.Equal(gold - 700, fx.Wealth.GetWealth(WealthType.gold));
        // The three materials are gone, and the mythic robot is all that is held.
        Assert.Equal([made.key], fx.Inventory.hasRobot.Keys);
    }

    public static TheoryData<string> RefusedMaterials => new() { "short", "kind", "stranger", "copy", "repeated", "price" };

    [Theory]
    [MemberData(nameof(RefusedMaterials))]
    public void Mythic_creation_with_a_wrong_material_spends_nothing(string fault)
    {
        var blueprint = Blueprint();
        // The price case keeps just the starting gold, which has to be below 700 for the case to
        // test the price.
        if (fault != "price")
            fx.Give(WealthType.gold, 1000);
        var materials = Materials();
        switch (fault)
        {
            case "short":
                // Materials must be at extend 5, and this one is a single step short.
                materials[1]!.setExtend(4);
                break;
            case "kind":
                // This robot is held and fully extended, but it stands where the blueprint wants a
                // Sword4.
                materials[2] = fx.Robot(RobotFixture.Bow3, 5);
                break;
            case "stranger":
                materials[0] = new Robot(RobotFixture.UnitRow(RobotFixture.Sword3), 1, BattleCamp.Player);
                materials[0]!.setExtend(5);
                break;
            case "copy":
                // The copy matches in kind, extend and key, so a lookup by key alone would accept
                // it. The refusal depends on comparing the robot itself with the held one.
                materials[0] = new Robot(RobotFixture.UnitRow(RobotFixture.Sword3), 1, BattleCamp.Player) { key = materials[0]!.key };
                materials[0]!.setExtend(5);
                break;
            case "repeated":
                // Both positions ask for a Sword3, so each entry fits by itself and only the
                // repetition is wrong.
                materials[1] = materials[0];
                break;
        }
        // Both values are read after the switch, because the kind case adds another robot.
        var gold = fx.Wealth.GetWealth(WealthType.gold);
        var held = fx.Inventory.hasRobotCount;

        Assert.Null(Record.MythCreateRobot(blueprint, materials));
        Assert.Equal(gold, fx.Wealth.GetWealth(WealthType.gold));
        Assert.Equal(held, fx.Inventory.hasRobotCount);
    }

    [Fact]
    public void Reinforcing_by_robots_pays_their_prices_and_feeds_their_gauge_once_each()
    {
        var target = fx.Robot(RobotFixture.Sword4);
        var a = fx.Robot(RobotFixture.Sword3);
        var b = fx.Robot(RobotFixture.Sword4);
        fx.Give(WealthType.gold, 1_000_000);
        var gold = fx.Wealth.GetWealth(WealthType.gold);
        // The gauge values must be taken before the call, which uses both robots up.
        var gauge = a.ExportReinforceGauge() + b.ExportReinforceGauge();

        // Robot a is passed twice but priced once, so 70000 is the cost of a and b together.
        Assert.Equal(70000, Record.CalcReinforcePrice(target, [a, a, b]).wealth);
        Assert.True(Record.ReinforceRobot(target, [a, a, b]));

        Assert.Equal(gold - 70000, fx.Wealth.GetWealth(WealthType.gold));
        // The gauge fed in may have been turned into reinforce levels. Counting each level as
        // GetNeedReinforce(0) and adding what is left gives back the full amount, however many
        // levels were gained.
        Assert.Equal(gauge, target.reinforceGauge + target.reinforce * target.GetNeedReinforce(0));
        Assert.Equal([target.key], fx.Inventory.hasRobot.Keys);
    }

    public static TheoryData<string> RefusedReinforcements => new() { "empty", "target", "higher", "stranger", "price" };

    [Theory]
    [MemberData(nameof(RefusedReinforcements))]
    public void Reinforcing_with_nothing_the_target_a_higher_grade_a_robot_not_held_or_no_gold_is_refused(string fault)
    {
        var target = fx.Robot(RobotFixture.Sword3);
        var spend = fx.Robot(RobotFixture.Sword3);
        if (fault != "price")
            fx.Give(WealthType.gold, 1_000_000);
        // Where a valid robot goes along with a bad one, the single bad entry must refuse the
        // whole request. The stranger is of a lower grade than the target, so only its absence
        // from the inventory counts against it.
        var list = fault switch
        {
            "empty" => [],
            "target" => [spend, target],
            "higher" => [spend, fx.Robot(RobotFixture.Sword4)],
            "stranger" => [new Robot(RobotFixture.UnitRow(RobotFixture.Sword1), 1, BattleCamp.Player)],
            _ => new List<Robot> { spend },
        };
        var held = fx.Inventory.hasRobotCount;

        Assert.False(Record.ReinforceRobot(target, list));
        Assert.Equal(held, fx.Inventory.hasRobotCount);
        Assert.Equal(0, target.reinforceGauge);
    }

    /// <summary>
    /// Material order matters: two Sword3 and then a Sword4, as Materials() supplies them. The 700
    /// is taken from gold.
    /// </summary>
    private static MythBlueprintData Blueprint() => new(new JSONObject(
        "{\"id\":1,\"material_1\":" + RobotFixture.Sword3 + ",\"material_2\":" + RobotFixture.Sword3 + ",\"material_3\":" + RobotFixture.Sword4
        + ",\"result\":" + RobotFixture.Myth6 + ",\"spendType\":0,\"spend\":700}"));

    private Robot?[] Materials() => [fx.Robot(RobotFixture.Sword3, 5), fx.Robot(RobotFixture.Sword3, 5), fx.Robot(RobotFixture.Sword4, 5)];
}
