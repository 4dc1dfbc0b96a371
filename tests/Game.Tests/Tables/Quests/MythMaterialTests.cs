/*
 * Checks which robots a myth blueprint accepts as materials: each must be owned, be of the unit
 * its slot names and be fully extended. The constructor loads the units and two blueprints and
 * sets the static keeper through which ownership is looked up; Dispose takes it away again. Tests
 * make robots with Owned, which also puts them in the keeper, or Unowned, which does not.
 */
using static Game.Tests.Tables.TableFixture;

namespace Game.Tests.Tables.Quests;

public sealed class MythMaterialTests : TableFixture
{
    private sealed class Keeper : IRobotKeeper
    {
        public List<Robot> Robots { get; } = [];

        public IReadOnlyList<PartsItem> HeldParts => [];

        public PartsItem? FindParts(string key) => null;

        /// <summary>
        /// Ownership goes by key, so a robot never added to the list is not found.
        /// </summary>
        public Robot? FindRobot(string key) => Robots.Find(r => r.key == key);

        public bool IsEquiped(Robot robot) => false;

        public void MarkRobotInventory()
        {
        }

        public void RemoveRobot(Robot robot) => Robots.Remove(robot);

        public void RefreshTeamPower()
        {
        }
    }

    private readonly Keeper keeper = new();

    public MythMaterialTests()
    {
        Write(BODataTable.UnitTableName, Row("id", "model", "grade"), Row(1001, "a", 5), Row(1002, "b", 5), Row(1003, "c", 5), Row(1060, "myth", 6));
        BODataTable.LoadTable();
        // Blueprint 2 names unit 4242, which has no row in the unit table, for the test of a slot
        // without a unit.
        Write(MythBlueprintTable.TableName, Row("id", "material_1", "material_2", "material_3", "result"),
            Row(1, 1001, 1002, 1003, 1060),
            Row(2, 1001, 1002, 4242, 1060));
        MythBlueprintTable.LoadTable();
        Robot.Keeper = keeper;
    }

    public override void Dispose()
    {
        Robot.Keeper = null;
        MythBlueprintTable.datas.Clear();
        base.Dispose();
    }

    /// <summary>
    /// Each call makes a separate robot, so two calls with one unit id give two materials; reuse
    /// the returned object to test a robot used twice.
    /// </summary>
    private Robot Owned(int unitId, int extend = Unit.MAX_EXTEND_COUNT)
    {
        var robot = Unowned(unitId, extend);
        keeper.Robots.Add(robot);
        return robot;
    }

    private static Robot Unowned(int unitId, int extend)
    {
        var robot = new Robot(BODataTable.GetUnitData(unitId)!, 1, BattleCamp.Player);
        robot.setExtend(extend);
        return robot;
    }

    [Fact]
    public void Three_owned_fully_extended_robots_of_the_named_units_are_a_full_set()
    {
        var blueprint = MythBlueprintTable.GetData(1)!;

        Assert.True(blueprint.CheckMeterials([Owned(1001), Owned(1002), Owned(1003)]));
        // A spare empty slot after the three materials does no harm, but a missing material does.
        Assert.True(blueprint.CheckMeterials([Owned(1001), Owned(1002), Owned(1003), null]));
        Assert.False(blueprint.CheckMeterials([Owned(1001), Owned(1002)]));
    }

    [Fact]
    public void A_robot_not_owned_of_another_unit_or_not_fully_extended_is_refused()
    {
        var blueprint = MythBlueprintTable.GetData(1)!;

        Assert.False(blueprint.CheckMeterial(0, Unowned(1001, Unit.MAX_EXTEND_COUNT)));
        Assert.False(blueprint.CheckMeterial(0, Owned(1002)));
        Assert.False(blueprint.CheckMeterial(0, Owned(1001, 4)));
        Assert.False(blueprint.CheckMeterial(0, null));
        // The units are the right three in the wrong slots: materials are matched by position.
        Assert.False(blueprint.CheckMeterials([Owned(1001), Owned(1003), Owned(1002)]));
        Robot.Keeper = null;
        // With no keeper set nobody owns anything, so a robot that is otherwise right is refused.
        Assert.False(blueprint.CheckMeterial(0, Unowned(1001, Unit.MAX_EXTEND_COUNT)));
    }

    [Fact]
    public void One_robot_never_fills_two_slots()
    {
        // Unit 1001 is needed twice here, so each slot accepts the robot by itself and only the
        // check of the whole set can notice the repeat.
        Write(MythBlueprintTable.TableName, Row("id", "material_1", "material_2", "material_3", "result"), Row(3, 1001, 1001, 1002, 1060));
        MythBlueprintTable.LoadTable();
        var blueprint = MythBlueprintTable.GetData(3)!;
        var twice = Owned(1001);

        Assert.False(blueprint.CheckMeterials([twice, twice, Owned(1002)]));
        Assert.True(blueprint.CheckMeterials([twice, Owned(1001), Owned(1002)]));
        Assert.False(blueprint.CheckMeterials(null));
    }

    [Fact]
    public void A_material_without_a_unit_row_passes_only_an_empty_slot()
    {
        var blueprint = MythBlueprintTable.GetData(2)!;

        Assert.True(blueprint.CheckMeterial(2, null));
        Assert.False(blueprint.CheckMeterial(2, Owned(1003)));
        Assert.True(blueprint.CheckMeterials([Owned(1001), Owned(1002), null]));
        // Slot 3 lies past the three materials and acts like a slot without a unit: empty passes,
        // a robot doesn't.
        Assert.True(blueprint.CheckMeterial(3, null));
        Assert.False(blueprint.CheckMeterial(3, Owned(1001)));
    }
}
