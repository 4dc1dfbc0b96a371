/*
 * Checks the robot record as a whole: its formations, its columns, its upload marks and how it
 * reads saves back. The record owns the inventory and a slot object for each formation, and the
 * tests change formations either through EquipRobot or directly on a slot. Tests that read a save
 * into a second record make it the Robot keeper first. Time comes from the fixture's clock, which
 * the tests set or advance by hand.
 */
using System.Text.Json.Nodes;

namespace Game.Tests.Economy;

public class RobotRecordTests : IDisposable
{
    private readonly RobotFixture fx = new();

    private RobotRecord Record => fx.Robots;

    public void Dispose() => fx.Dispose();

    [Fact]
    public void A_new_player_owns_the_three_starting_robots_in_the_normal_formation()
    {
        Record.AddDefaultData();

        Assert.Equal([RobotFixture.Bow1, RobotFixture.Sword1, RobotFixture.Rifle1], Record.mainEquipSlot.GetEquipRobots().Select(r => r.dataID));
        Assert.Equal(3, fx.Inventory.hasRobotCount);
    }

    [Fact]
    public void Equipping_into_a_full_formation_is_refused()
    {
        // The same kind may fill every slot, so only the lack of space can refuse the extra robot.
        for (var i = 0; i < RobotEquipSlot.MAX_EQUIP_SLOT; i++)
            Assert.True(Record.EquipRobot(RobotEquipSlotType.Tower, fx.Robot(RobotFixture.Sword1)));
        var extra = fx.Robot(RobotFixture.Bow1);

        Assert.False(Record.EquipRobot(RobotEquipSlotType.Tower, extra));
        Assert.False(Record.IsEquipedRobot(extra));
        Assert.False(Record.UnequipRobot(RobotEquipSlotType.Tower, extra));
    }

    [Fact]
    public void A_formation_change_is_on_the_device_at_once()
    {
        var changes = 0;
        Record.OnChangeEquipSlot += () => changes++;
        var robot = fx.Robot(RobotFixture.Sword1);

        Assert.True(Record.EquipRobot(RobotEquipSlotType.PVP, robot));

        Assert.Equal(1, changes);
        // No save is called here, so the second record can find the formation only if EquipRobot
        // stored it by itself.
        var copy = new RobotRecord();
        Vortane.QX.Robot.Keeper = copy;
        copy.Load();
        Assert.Equal(robot.key, copy.pvpEquipSlot.equipSlots[0].robotID);
        Assert.Equal(robot.key, copy.robotInv.FindItem(robot.key)!.key);
    }

    [Fact]
    public void The_daily_formation_follows_the_day_of_the_week()
    {
        // 8 May 2024 is a Wednesday, the fourth day when counting from Sunday, which gives
        // Dungeon_4.
        fx.Clock.Now = new DateTime(2024, 5, 8, 12, 0, 0, DateTimeKind.Utc);
        fx.Clock.Sync();
        Assert.Equal(RobotEquipSlotType.Dungeon_4, Record.dailyEquipSlot.equipSlotType);
    }

    [Fact]
    public void Every_export_writes_every_column()
    {
        var columns = Record.ExportDataDic(false);

        Assert.Equal(18, columns.Count(c => c.Key.StartsWith("Slot_", StringComparison.Ordinal)));
        Assert.Equal("{}", columns[RobotRecord.FactoryColumn]!.ToJsonString());
        // The inventory column holds JSON as text in this form, while the factory column is a
        // nested object.
        Assert.IsType<string>(columns[RobotInventory.Column]!.GetValue<string>());
        Assert.True(Record.ExportData(false).ContainsKey("Slot_PVP"));
    }

    [Fact]
    public void An_older_row_changes_neither_robots_nor_formations()
    {
        var robot = fx.Robot(RobotFixture.Sword1);
        Record.mainEquipSlot.Equip(0, robot);
        var old = Record.ExportDataDic(true);
        // Moving the save time forward after the export makes the exported row the older one.
        Record.SaveTime = new DateTime(2030, 1, 1, 0, 0, 0, DateTimeKind.Utc);
        // The old row is given an empty inventory and an empty formation, so applying either by
        // mistake would lose the robot.
        old[RobotInventory.Column] = new RobotInventory().ExportDataDic(true).ToJsonString();
        old["Slot_Normal"] = new RobotEquipSlot(RobotEquipSlotType.Normal).ExportDataDic(true);

        Assert.False(Record.ImportData(old));

        Assert.Same(robot, fx.Inventory.FindItem(robot.key));
        Assert.Same(robot, Record.mainEquipSlot.equipSlots[0].robot);
    }

    [Fact]
    public void A_change_of_the_inventory_alone_is_the_record_s_to_upload()
    {
        // Earlier marks are cleared so that only the inventory's own change is left to be found.
        Record.UpdateInfo.Clear();
        fx.Robot(RobotFixture.Sword1);
        // The change is younger than the 60 seconds asked for, so nothing is due until the clock
        // has moved 61.
        Assert.False(Record.CheckUpdate(60));

        fx.Clock.Advance(TimeSpan.FromSeconds(61));
        fx.Clock.Sync();

        Assert.True(Record.CheckUpdate(60));
        var marks = Record.CloneUpdateInfo();
        Assert.Equal([RobotInventory.Column], marks.Keys);
        // Applying the marks taken from the record also clears them inside the inventory, or the
        // same change would be reported again.
        Record.ApplyUpdateData(marks);
        Assert.Empty(fx.Inventory.UpdateInfo);
    }

    [Fact]
    public void A_robot_record_reads_back_its_robots_parts_and_formations()
    {
        var robot = fx.Robot(RobotFixture.Sword1);
        var part = fx.Part(EconomyFixture.Weapon1);
        robot.EquipParts(ItemTable.PartsType.Weapon, part, true);
        Record.EquipRobot(RobotEquipSlotType.Tower, robot);
        var saved = Record.ExportDataDic(true);

        var fresh = new RobotRecord();
        Vortane.QX.Robot.Keeper = fresh;
        VNRecord.robotRecord = fresh;
        Assert.True(fresh.ImportData(saved));

        var back = fresh.robotInv.FindItem(robot.key)!;
        // The formation must point to the very robot the inventory loaded, not to a second copy of
        // it.
        Assert.Same(back, fresh.towerEquipSlot.equipSlots[0].robot);
        // The part itself is not part of this save. The loaded robot finds the existing one by key
        // and becomes its wearer.
        Assert.Same(part, back.GetParts(ItemTable.PartsType.Weapon));
        Assert.Equal(back.key, part.equipUnitID);
    }
}
