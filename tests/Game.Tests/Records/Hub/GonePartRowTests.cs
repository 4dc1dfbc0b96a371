using Game.Tests.Support;
using Game.Tests.Tables;

namespace Game.Tests.Records.Hub;

/// <summary>
/// A device save over the authored tables whose robot wears a part, read back after a table update
/// dropped that part's row: the save loads, the part stays held, worthless and typeless, and no slot
/// takes it.
/// </summary>
public sealed class GonePartRowTests : IDisposable
{
    private const int GoneWeapon = 10101;
    private const int KeptEngine = 10102;

    private readonly TableFixture tables = new();
    private readonly GameClock clock = new(new DateTime(2025, 3, 10, 9, 0, 0, DateTimeKind.Utc));

    public GonePartRowTests()
    {
        clock.Sync();
        TableFixture.WriteContentTables();
        StartRecords();
    }

    public void Dispose()
    {
        clock.Dispose();
        tables.Dispose();
    }

    private static PartsInventory Parts => VNRecord.itemRecord!.partsInv;

    private static void StartRecords()
    {
        Assert.True(VNRecord.LoadTable().Success);
        VNRecord.Init();
        VNRecord.LoadData();
        foreach (var record in VNRecord.entityDatas)
            record.LoadStatus = 1;
    }

    /// <summary>The authored parts table without one row, as a later table download could serve it.</summary>
    private void DropPartRow(int id)
    {
        var lines = File.ReadAllLines(Path.Combine(TableFixture.ContentFolder, "tables", "parts.tsv"))
            .Where(line => !line.StartsWith(id + "\t", StringComparison.Ordinal)).ToArray();
        tables.Write("Table/parts", lines);
    }

    /// <summary>Saves a robot wearing the two parts, drops the weapon's row and starts the records again from the save.</summary>
    private (string Robot, string Gone, string Kept) SaveAndReloadWithoutTheWeaponRow()
    {
        var robot = VNRecord.robotRecord!.robotInv.hasRobot.Values.First();
        var gone = Parts.AddParts(ItemTable.GetItem(GoneWeapon)!, false);
        var kept = Parts.AddParts(ItemTable.GetItem(KeptEngine)!, false);
        robot.EquipParts(ItemTable.PartsType.Weapon, gone, true);
        robot.EquipParts(ItemTable.PartsType.Engine, kept, true);
        Assert.True(VNRecord.SaveData(true));

        // The next start of the game: no table is loaded yet, and the download brings the new parts table.
        VNRecord.Reset();
        TableLoadList.Clear();
        DropPartRow(GoneWeapon);
        StartRecords();
        Assert.Null(ItemTable.GetItem(GoneWeapon));
        return (robot.key, gone.key, kept.key);
    }

    [Fact]
    public void The_save_loads_with_the_part_held_but_on_no_robot_and_in_no_slot_list()
    {
        var (robotKey, goneKey, keptKey) = SaveAndReloadWithoutTheWeaponRow();

        var robot = VNRecord.robotRecord!.robotInv.FindItem(robotKey)!;
        var gone = Parts.FindParts(goneKey)!;
        Assert.NotNull(robot);
        Assert.NotNull(gone);
        Assert.Equal(GoneWeapon, gone.dataID);
        Assert.Equal((ItemTable.PartsType.OutOfIndex, ItemTable.WeaponType.none), (gone.partsType, gone.weaponType));
        Assert.Equal(0, gone.GetSellPrice(1).wealth);
        Assert.False(gone.isEquiped);
        Assert.Null(robot.GetParts(ItemTable.PartsType.Weapon));
        Assert.Same(Parts.FindParts(keptKey), robot.GetParts(ItemTable.PartsType.Engine));
        // The robot falls back to its own weapon type and still looks for better parts.
        Assert.Equal(robot.data!.weaponType, robot.weaponType);
        _ = robot.HasEquipHighParts();

        foreach (var slot in Enum.GetValues<ItemTable.PartsType>().Where(s => s is >= ItemTable.PartsType.Weapon and <= ItemTable.PartsType.Leg))
        {
            Assert.DoesNotContain(gone, Parts.FindParts(slot));
            Assert.DoesNotContain(gone, Parts.FindParts(slot, ItemTable.WeaponType.all, false));
        }
        Assert.Contains(gone, Parts.FindParts(ItemTable.PartsType.All));
        Assert.Empty(Parts.FindParts_ItemLevelHigh(gone));

        // Saved again, the robot no longer names the part; the part is still kept.
        var robotColumns = robot.ExportDataDic(true);
        Assert.False(robotColumns.ContainsKey(Robot.SlotColumn(ItemTable.PartsType.Weapon)));
        Assert.Equal(keptKey, robotColumns[Robot.SlotColumn(ItemTable.PartsType.Engine)]!.GetValue<string>());
        Assert.Contains(goneKey, Parts.ExportDataDic(true)[HeldItemsColumn.Name]!.GetValue<string>());
    }

    [Fact]
    public void A_sale_that_includes_the_part_pays_for_the_others_and_removes_it()
    {
        var (_, goneKey, keptKey) = SaveAndReloadWithoutTheWeaponRow();
        var gone = Parts.FindParts(goneKey)!;
        var kept = Parts.FindParts(keptKey)!;
        var keptPrice = ItemTable.GetItem(KeptEngine)!.sellPrice.wealth;
        var gold = VNRecord.wealth!.GetWealth(VNWealth.WealthType.gold);

        Assert.Equal(keptPrice, Parts.GetSellPrice([gone, kept]).wealth);
        var paid = Parts.Sell([gone, kept]);

        Assert.Equal(new WealthInfo(VNWealth.WealthType.gold, keptPrice), paid);
        Assert.Equal(gold + keptPrice, VNRecord.wealth.GetWealth(VNWealth.WealthType.gold));
        Assert.Null(Parts.FindParts(goneKey));
        Assert.Null(Parts.FindParts(keptKey));
    }
}
