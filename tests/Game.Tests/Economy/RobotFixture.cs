/*
 * Loads small config, unit and drop tables, then builds one robot record and hooks it to the
 * static places the game code reads: the record hub, the Robot keeper and the drop receiver. The
 * base fixture's constructor runs first, and the tables are loaded before the record is made.
 * Tests add robots through Robot(), and drops rolled by game code reach the same inventory through
 * the nested receiver. Because the hooks are static, each test must dispose the fixture, or its
 * record would stay visible to later tests.
 */
using ServiceKits.Backend;
using static Game.Tests.Tables.TableFixture;

namespace Game.Tests.Economy;

/// <summary>
/// The economy fixture with robot settings, robot kinds of grades 1 to 6, the factory's drop rows
/// (gold and cash give grade 2, the tenth cash robot grade 5), a myth blueprint and a robot record
/// whose robots receive rolled drops.
/// </summary>
public class RobotFixture : EconomyFixture
{
    public const int Bow1 = 1002;
    public const int Sword1 = 1023;
    public const int Rifle1 = 1034;
    public const int Sword2 = 1101;
    public const int Bow2 = 1102;
    public const int Sword3 = 1131;
    public const int Bow3 = 1132;
    public const int Sword4 = 1141;
    public const int Sword5 = 1151;
    public const int Sword6 = 1161;
    public const int Myth6 = 1162;
    public const int InventorySize = 5;
    public const int MakeGold = 100;
    public const int MakeCash = 10;

    public RobotFixture()
    {
        // Recreation is priced by grade, so a grade 3 robot costs the third entry of
        // 5/10/15/20/25/30, which is 15. The inventory starts with 5 places, and its single
        // allowed purchase adds 2 for 30 cash.
        Write(GameConfig.TableName,
            Row("robotMaxLevel", "laboGroupOpen", "dailyWormholeTicket", "recreateRobotPrice", "startGold", "startCash", "startStone", "robotMaxGrade", "robotInventorySize", "robotInventoryIncrease",
                "robotInventoryMaxBuyCount", "robotInventoryPrice", "robotMakePrice_Gold", "robotMakePrice_Cash"),
            Row("30/40/50/60/70/80", "0/20", WormholeTickets, "5/10/15/20/25/30", StartGold, StartCash, StartStone, 6, InventorySize, 2, 1, 30, MakeGold, MakeCash));
        GameConfig.LoadTable();
        // Tests lean on how many kinds a grade has. Grade 3 has two, so recreating a Sword3 can
        // only give Bow3, and grade 4 has one, so a Sword4 has nothing to turn into. The grade 2
        // kinds share their numbers, which leaves the id to order them.
        Write(BODataTable.UnitTableName,
            Row("id", "model", "class", "grade", "weaponType", "growthType", "hp", "atk", "armor", "repairTime"),
            Row(Bow1, "m", "Robot", 1, "bow", "g", 300, 10, 0, 3),
            Row(Sword1, "m", "Robot", 1, "sword", "g", 300, 20, 0, 3),
            Row(Rifle1, "m", "Robot", 1, "rifle", "g", 300, 30, 0, 3),
            Row(Sword2, "m", "Robot", 2, "sword", "g", 300, 20, 0, 3),
            Row(Bow2, "m", "Robot", 2, "bow", "g", 300, 20, 0, 3),
            Row(Sword3, "m", "Robot", 3, "sword", "g", 300, 20, 0, 3),
            Row(Bow3, "m", "Robot", 3, "bow", "g", 300, 20, 0, 3),
            Row(Sword4, "m", "Robot", 4, "sword", "g", 300, 20, 0, 3),
            Row(Sword5, "m", "Robot", 5, "sword", "g", 300, 20, 0, 3),
            Row(Sword6, "m", "Robot", 6, "sword", "g", 300, 20, 0, 3),
            Row(Myth6, "m", "Robot", 6, "sword", "g", 300, 40, 0, 3));
        BODataTable.LoadTable();
        Write(DropTable.TableName,
            Row("id", "dropType", "targetType", "dropTarget", "dropRatio", "dropGroup", "dropCount_Min", "dropCount_Max"),
            Row(RobotFactory.GOLD_DROP_ID, "unit", 1, 2, 100, 0, 1, 1),
            Row(RobotFactory.CASH_DROP_ID, "unit", 1, 2, 100, 0, 1, 1),
            Row(RobotFactory.CASH_10_DROP_ID, "unit", 1, 5, 100, 0, 1, 1));
        DropTable.LoadTable();
        Robots = new RobotRecord { LoadStatus = 1 };
        VNRecord.robotRecord = Robots;
        // The full name is needed here, since Robot alone would bind to this class's method.
        Vortane.QX.Robot.Keeper = Robots;
        DropResult.Receiver = new RobotReceiver(Robots);
    }

    public RobotRecord Robots { get; }

    public RobotInventory Inventory => Robots.robotInv;

    public static UnitData UnitRow(int id) => BODataTable.GetUnitData(id)!;

    /// <summary>A held level-1 robot of the kind.</summary>
    public Robot Robot(int id, int extend = 0)
    {
        var robot = Inventory.AddRobot(UnitRow(id), null);
        // Extend is set once the robot is held, so the inventory takes it in at its starting
        // extend.
        robot.setExtend(extend);
        return robot;
    }

    public override void Dispose()
    {
        // Hooks are cleared in the reverse order of their setup, before the base fixture is torn
        // down.
        DropResult.Receiver = null;
        Vortane.QX.Robot.Keeper = null;
        VNRecord.robotRecord = null;
        base.Dispose();
    }

    /// <summary>Delivers rolled robots into the robot inventory, as the record hub's receiver does.</summary>
    private sealed class RobotReceiver(RobotRecord robots) : IDropReceiver
    {
        public void IncreaseWealth(VNWealth.WealthType type, long amount) => VNRecord.wealth!.IncreaseWealth(type, amount, true, true);

        /// <summary>
        /// The drop rows above hold only units, so another kind of drop fails the test instead of
        /// being lost.
        /// </summary>
        public void IncreaseCreateGauge(float increase) => throw new NotSupportedException();

        public void IncreaseSearchBoss(float increase) => throw new NotSupportedException();

        public object? AddOptionKit(ModOptionData option) => throw new NotSupportedException();

        public object? AddItem(ItemData item) => throw new NotSupportedException();

        public object? AddSkillBall(SkillBallData skillBall, int count) => throw new NotSupportedException();

        /// <summary>
        /// The cast turns a parameter of another type into null instead of throwing.
        /// </summary>
        public object? AddRobot(UnitData unit, object? param) => robots.robotInv.AddRobot(unit, param as BackendParams);
    }
}
