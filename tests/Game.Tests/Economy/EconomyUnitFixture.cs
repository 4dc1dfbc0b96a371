/*
 * Sets up robots, parts and use items for tests that act on single units and items. The
 * constructor writes the table files, loads them and then installs a fake keeper in the static
 * Robot.Keeper, which robots use to reach their inventories. NewRobot and NewPart register what
 * they create with that keeper, while Stack adds to the real item record. Dispose takes the keeper
 * out again before the base fixture cleans up.
 */
using Game.Tests.Records;
using static Game.Tests.Tables.TableFixture;

namespace Game.Tests.Economy;

/// <summary>
/// The records fixture with robot, parts and use-item rows, and a fake keeper standing for the robot
/// and parts inventories.
/// </summary>
public class EconomyUnitFixture : RecordsFixture
{
    public const int PlainRobot = 1001;
    public const int SwordRobot = 1002;
    public const int BowWeapon = 6001;
    public const int SwordWeapon = 6002;
    public const int Engine = 6003;
    public const int GoldBox = 15001;
    public const int EmptyBox = 15002;
    public const int ChoiceBox = 15003;
    /// <summary>
    /// Its reward names mod option 79999, for which this fixture writes no row, so using the kit
    /// yields no option.
    /// </summary>
    public const int BrokenKit = 15004;
    public const int ChoiceSet = 500;
    /// <summary>
    /// Cash price of one use, written into each box and kit row below; using three at once
    /// therefore costs 6.
    /// </summary>
    public const int UsePrice = 2;

    public EconomyUnitFixture()
    {
        Write(BODataTable.UnitTableName, "id\tmodel\tgrade\tweaponType\tgrowthType\thp\tatk\tarmor\tcritical\tcriDmg\trepairTime\tactionMotion",
            Row(PlainRobot, "robot_none", 1, "", "g1", 100, 10, 10, 5, 150, 30, ""),
            Row(SwordRobot, "robot_sword", 5, "sword", "g1", 100, 10, 10, 5, 150, 30, "slash"));
        Write(UnitGrowthTable.TableName, "id\tgrowthType\thp\tatk\tarmor", Row(1, "g1", 0.1, 0.1, 0.1));
        // Has one row for grade 1 and one for grade 5, the grades of the two robots above.
        Write(UnitLevelUpTable.TableName, "id\tgrade\tstep\tlevelLimit\tneedGold\tneedCoreStone",
            Row(1, 1, 1, 100, 100, 10), Row(2, 5, 1, 100, 100, 10));
        Write("Table/parts", "id\tgrade\tpartsType\tweaponType\tatk\thitEffect\titemLv_min\titemLv_max\tgrowth_min\tgrowth_max",
            Row(BowWeapon, 1, "Weapon", "bow", 5, "arrow_hit", 1, 1, 1, 1),
            Row(SwordWeapon, 1, "Weapon", "sword", 7, "", 1, 1, 1, 1),
            Row(Engine, 1, "Engine", "none", 3, "spark", 1, 1, 1, 1));
        Write("Table/useItem", "id\tgrade\tgroup\treward_type\treward_id\treward_value\tneed_cash\tsellPrice_gold",
            Row(14001, 1, 0, -1, -1, 0, 0, 0),
            Row(GoldBox, 1, 0, (int)RewardType.gold, 0, 100, UsePrice, 7),
            Row(EmptyBox, 1, 0, -1, -1, 0, UsePrice, 0),
            Row(ChoiceBox, 1, 0, (int)RewardType.selectReward, ChoiceSet, 1, UsePrice, 0),
            Row(BrokenKit, 1, Item.ModdingKitGroup, (int)RewardType.mod_option, 79999, 1, UsePrice, 0));
        // The slash-separated lists run in parallel, one position per choice. Choice 0 pays 100 of
        // type 0, and choice 1 pays 30 of type 2, which the tests read as lightStone.
        Write(SelectRewardTable.TableName, "id\trewardType\trewardID\trewardVal", Row(ChoiceSet, "0/2", "0/0", "100/30"));
        BODataTable.LoadTable();
        UnitGrowthTable.LoadTable();
        UnitLevelUpTable.LoadTable();
        ItemTable.Clear();
        ItemTable.LoadTable();
        SelectRewardTable.LoadTable();
        Robot.Keeper = Keeper;
    }

    public FakeRobotKeeper Keeper { get; } = new();

    /// <summary>
    /// The keeper holds the robot from the start, so a lookup by key through the keeper finds it.
    /// </summary>
    public Robot NewRobot(int dataID, int level = 1) => Keeper.Add(new Robot(BODataTable.GetUnitData(dataID)!, level, BattleCamp.Player));

    public PartsItem NewPart(int dataID) => Keeper.Add(new PartsItem(ItemTable.GetItem(dataID)!));

    /// <summary>A held stack of the use item.</summary>
    public Item Stack(int dataID, int count) => Items.AddItem(ItemTable.GetItem(dataID)!, count, false)[0]!;

    public override void Dispose()
    {
        // The keeper is static, so leaving it set would let robots in later tests reach this
        // test's lists.
        Robot.Keeper = null;
        base.Dispose();
    }
}
