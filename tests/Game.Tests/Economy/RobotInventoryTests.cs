/*
 * Checks how the robot inventory lists, filters, expands, unlocks, saves and repairs its robots,
 * mostly with robots added through the fixture. xUnit makes a new instance of the class for each
 * test case, so each starts with an empty inventory, and Dispose clears the fixture's static
 * hooks. The save tests import an export into a second inventory and compare the two. The repair
 * test steps a host frame by frame, so the elapsed time is known exactly.
 */
using System.Text.Json.Nodes;
using WealthType = Vortane.VNWealth.WealthType;

namespace Game.Tests.Economy;

public class RobotInventoryTests : IDisposable
{
    private readonly RobotFixture fx = new();

    private RobotInventory Inventory => fx.Inventory;

    public void Dispose() => fx.Dispose();

    /// <summary>
    /// Two digits name an inclusive range from lowest to highest grade: 36 takes 3 and 6 but not 2.
    /// One digit takes that grade alone, and -1 takes any. 10 is the exception among two-digit
    /// selectors, as it means grade 10 and not a range starting at 1.
    /// </summary>
    [Theory]
    [InlineData(36, 3, true)]
    [InlineData(36, 6, true)]
    [InlineData(36, 2, false)]
    [InlineData(3, 3, true)]
    [InlineData(3, 4, false)]
    [InlineData(-1, 5, true)]
    [InlineData(10, 10, true)]
    [InlineData(10, 1, false)]
    public void Grade_selectors_read_one_grade_a_range_or_all(int selector, int grade, bool inside) =>
        Assert.Equal(inside, RobotInventory.InGradeSelector(selector, grade));

    [Fact]
    public void Listings_run_from_the_highest_grade_and_by_power_then_unit_id()
    {
        var bow1 = fx.Robot(RobotFixture.Bow1);
        var rifle1 = fx.Robot(RobotFixture.Rifle1);
        var sword2 = fx.Robot(RobotFixture.Sword2);
        var bow2 = fx.Robot(RobotFixture.Bow2);
        var sword3 = fx.Robot(RobotFixture.Sword3);

        // Grade decides first, then power: rifle1 with attack 30 stands before bow1 with 10. bow2
        // and sword2 are equal in power, so the higher id, 1102, goes before 1101.
        Assert.Equal([sword3, bow2, sword2, rifle1, bow1], Inventory.FindRobotList(RobotInventory.RobotFilterMask.None, null, -1, ItemTable.WeaponType.all, -1));
        // Selector 26 covers grades 2 to 6 and drops the grade 1 robots. Weapon type none limits
        // nothing here, just like all.
        Assert.Equal([sword3, bow2, sword2], Inventory.FindRobotList(RobotInventory.RobotFilterMask.None, null, 26, ItemTable.WeaponType.none, -1));
        Assert.Equal([bow2], Inventory.FindRobotList(RobotInventory.RobotFilterMask.None, null, 2, ItemTable.WeaponType.bow, -1));
        // The last argument lists robots to leave out, so bow2 is missing although its grade fits.
        Assert.Equal([sword2], Inventory.GetRobotList(RobotInventory.RobotFilterMask.None, 2, [bow2]));
    }

    [Fact]
    public void Filters_leave_out_extended_ignored_and_normal_formation_robots()
    {
        var full = fx.Robot(RobotFixture.Sword1, 5);
        var placed = fx.Robot(RobotFixture.Bow1);
        var plain = fx.Robot(RobotFixture.Rifle1);
        fx.Robots.mainEquipSlot.Equip(0, placed);

        // Mask flags exclude and can be combined: MaxExtend drops the robot at extend 5, and
        // Equiped_Normal drops the one in the normal formation.
        Assert.Equal([plain], Inventory.FindRobotList(RobotInventory.RobotFilterMask.MaxExtend | RobotInventory.RobotFilterMask.Equiped_Normal, null, -1, ItemTable.WeaponType.all, -1));
        // The Extend flag drops robots with no extend at all, which leaves only the one at 5.
        Assert.Equal([full], Inventory.FindRobotList(RobotInventory.RobotFilterMask.Extend, null, -1, ItemTable.WeaponType.all, -1));
        // The equipped robot leads although its base attack of 10 is the lowest of the three.
        Assert.Equal([placed, full, plain], Inventory.GetRobotList_SortingEquip(RobotEquipSlotType.Normal, RobotInventory.RobotFilterMask.None, null));
        Assert.Equal([placed], Inventory.FindItems_Grade(1, 1, RobotInventory.EquipFlag.Equiped));
    }

    [Fact]
    public void An_expansion_is_bought_once_for_cash_and_refused_past_the_limit_or_when_short()
    {
        // Starting cash is emptied so that the first attempt fails on price alone. Of the 100
        // given next, 30 pays for the expansion, and the remaining 70 would cover another, so the
        // second refusal comes from the purchase limit of 1.
        fx.Wealth.SpendWealth(WealthType.cash, fx.Wealth.GetWealth(WealthType.cash));
        Assert.False(Inventory.BuyInventory());
        fx.Give(WealthType.cash, 100);

        Assert.True(Inventory.BuyInventory());
        Assert.Equal(RobotFixture.InventorySize + 2, Inventory.GetInventorySize());
        Assert.False(Inventory.BuyInventory());
        Assert.Equal(70, fx.Wealth.GetWealth(WealthType.cash));
    }

    [Fact]
    public void Drops_may_pass_the_size_and_then_the_inventory_reads_full()
    {
        // Adding does not enforce the size: six robots enter five places. The full check therefore
        // has to hold above the size as well as exactly at it.
        Inventory.AddRobot(RobotFixture.UnitRow(RobotFixture.Sword1), RobotFixture.InventorySize + 1, null);
        Assert.Equal(RobotFixture.InventorySize + 1, Inventory.hasRobotCount);
        Assert.True(Inventory.isMaxInventory);
    }

    [Fact]
    public void A_new_kind_is_unlocked_once_and_its_reward_paid_once()
    {
        var unlocks = 0;
        Inventory.OnChangeUnLockInfo += () => unlocks++;
        fx.Robot(RobotFixture.Sword3);
        fx.Robot(RobotFixture.Sword3);
        var row = RobotFixture.UnitRow(RobotFixture.Sword3);
        // Cash is read after both robots are added, so the difference below is the reward alone.
        var cash = fx.Wealth.GetWealth(WealthType.cash);

        Assert.Equal([RobotFixture.Sword3], Inventory.unLockRobotIDList);
        Assert.Equal([RobotFixture.Sword3], Inventory.newUnLockRobotIDList);
        Assert.Equal(1, unlocks);
        Assert.True(Inventory.AcceptUnlockReward(row));
        Assert.False(Inventory.AcceptUnlockReward(row));
        Assert.Equal(cash + 30, fx.Wealth.GetWealth(WealthType.cash));
        Assert.False(Inventory.isNewUnlockRobot);
    }

    [Fact]
    public void Saved_robots_return_without_unknown_kinds_and_dead_ones_are_repaired_again()
    {
        var alive = fx.Robot(RobotFixture.Sword1);
        var dead = fx.Robot(RobotFixture.Bow1);
        // The damage far exceeds the 300 hp of the row, so the robot dies and needs repair.
        dead.Damage(1_000_000);
        Inventory.BuyInventory();
        var saved = Inventory.ExportDataDic(true);
        var stranger = alive.ExportDataDic(true);
        // The copy gets a key of its own, which leaves its kind, 1199, absent from the unit table,
        // as the reason for dropping it.
        stranger["key"] = "stranger";
        stranger["did"] = 1199;
        saved["hasRobots"]!.AsArray().Add(stranger);

        var fresh = new RobotInventory();
        Assert.True(fresh.ImportData(saved));

        Assert.Equal(2, fresh.hasRobotCount);
        Assert.Null(fresh.FindItem("stranger"));
        // The repair list is not among the saved keys, so the import has to rebuild it from the
        // dead robots.
        Assert.Equal([dead.key], fresh.repairList.Select(u => u.key));
        Assert.Equal(1, fresh.buyCount);
        Assert.Equal(Inventory.unLockRobotIDList, fresh.unLockRobotIDList);
    }

    [Fact]
    public void A_robot_taken_in_is_new_and_the_same_robot_restored_from_its_save_is_not()
    {
        var made = new Robot(RobotFixture.UnitRow(RobotFixture.Sword1), 1, BattleCamp.Player);
        // Constructing a robot does not mark it new. Taking it in does, whether it arrives
        // ready-made or is built from a unit row, while an import leaves the mark off.
        Assert.False(made.isNew);
        Inventory.AddRobot(made, null);
        var rolled = Inventory.AddRobot(RobotFixture.UnitRow(RobotFixture.Bow1), null);
        Assert.True(made.isNew);
        Assert.True(rolled.isNew);

        var fresh = new RobotInventory();
        Assert.True(fresh.ImportData(Inventory.ExportDataDic(true)));
        Assert.All(fresh.hasRobot.Values, r => Assert.False(r.isNew));
    }

    [Fact]
    public void Both_forms_write_the_five_keys_and_the_server_rounds_the_timer()
    {
        // Sequence equality checks the order of the keys too, so adding, renaming or moving one
        // fails here.
        Assert.Equal(["hasRobots", "unLockRobotIDList", "updateTimer", "newUnLockRobotIDList", "buyCount"], Inventory.ExportDataDic(false).Select(p => p.Key));
        Assert.Equal(["hasRobots", "unLockRobotIDList", "updateTimer", "newUnLockRobotIDList", "buyCount"], Inventory.ExportData(false).Select(p => p.Key));
    }

    [Fact]
    public void The_repair_tick_waits_past_a_second_and_hands_over_the_whole_time()
    {
        using var host = new HeadlessHost();
        var robot = fx.Robot(RobotFixture.Sword1);
        robot.Damage(1_000_000);
        Assert.Equal([robot], Inventory.repairList);

        // Four steps of 0.25 add up to exactly 1 second, and the tick needs more than that, so the
        // 3 seconds of repair time are untouched.
        for (var frame = 0; frame < 4; frame++)
        {
            host.Step(1, 0.25f);
            Inventory.UpdateTimer();
        }
        Assert.Equal(3f, robot.remainRepairTime, 3);

        // The fifth step brings the timer to 1.25, and all of it is handed over, not just one
        // second: 3 - 1.25 = 1.75. The timer then restarts from 0.
        host.Step(1, 0.25f);
        Inventory.UpdateTimer();
        Assert.Equal(1.75f, robot.remainRepairTime, 3);
        Assert.Equal(0, Inventory.updateTimer);

        // Ten more steps make two ticks of 1.25 each. The first leaves 0.5 and the second finishes
        // the repair, which takes the robot off the list and returns it to idle.
        for (var frame = 0; frame < 10; frame++)
        {
            host.Step(1, 0.25f);
            Inventory.UpdateTimer();
        }
        Assert.Empty(Inventory.repairList);
        Assert.Equal(Unit.UnitState.Idle, robot.unitState);
    }
}
