/*
 * Exercises one five-place robot formation, the Tower slot of the fixture's robot record: placing,
 * swapping, automatic filling, power sums, saving and event relay. The constructor subscribes to
 * OnEquip and collects the index of each place that changes, so tests can check both the final
 * layout and the order of notifications. Tests that place robots as preparation clear that list
 * before the step they measure.
 */
namespace Game.Tests.Economy;

public class FormationTests : IDisposable
{
    private readonly RobotFixture fx = new();
    private readonly RobotEquipSlot formation;
    private readonly List<int> events = [];

    public FormationTests()
    {
        formation = fx.Robots.equipSlotDic[RobotEquipSlotType.Tower];
        formation.OnEquip += slot => events.Add(slot.index);
    }

    public void Dispose() => fx.Dispose();

    [Fact]
    public void Placing_a_robot_already_in_the_formation_swaps_it_with_the_one_displaced()
    {
        var a = fx.Robot(RobotFixture.Sword1);
        var b = fx.Robot(RobotFixture.Bow1);
        formation.Equip(0, a);
        formation.Equip(2, b);
        // Drops the notifications from the two placements above, so only those of the swap are
        // compared.
        events.Clear();

        Assert.True(formation.Equip(2, a));

        // Robot a moves from place 0 to 2, and b, which stood at 2, takes the place a left.
        Assert.Equal((b, a), (formation.equipSlots[0].robot, formation.equipSlots[2].robot));
        // The place the robot came from is announced before the place it goes to.
        Assert.Equal([0, 2], events);
    }

    [Fact]
    public void Moving_a_robot_to_an_empty_place_leaves_its_old_place_empty()
    {
        var a = fx.Robot(RobotFixture.Sword1);
        formation.Equip(0, a);
        formation.Equip(3, a);
        Assert.Null(formation.equipSlots[0].robot);
        Assert.Same(a, formation.equipSlots[3].robot);
        Assert.Equal(3, formation.GetEquipedSlotIndex(a));
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(5)]
    public void A_place_outside_the_five_is_refused(int index)
    {
        Assert.False(formation.Equip(index, fx.Robot(RobotFixture.Sword1)));
        Assert.Null(formation.GetEquipSlot(index));
        // A refused placement must also stay silent, or listeners would redraw a place that does
        // not exist.
        Assert.Empty(events);
    }

    [Fact]
    public void Auto_equip_takes_the_wanted_weapon_first_then_the_list_in_order()
    {
        var list = new List<Robot>
        {
            fx.Robot(RobotFixture.Sword1), fx.Robot(RobotFixture.Rifle1), fx.Robot(RobotFixture.Sword2), fx.Robot(RobotFixture.Sword3),
            fx.Robot(RobotFixture.Bow1), fx.Robot(RobotFixture.Bow2), fx.Robot(RobotFixture.Bow3),
        };

        Assert.True(formation.AutoEquip(list, ItemTable.WeaponType.bow, 2));

        // Two bows are wanted, so the first two in the list, entries 4 and 5, lead. The other
        // three places take entries 0, 1 and 2 in list order, and the third bow gets no place.
        Assert.Equal([list[4], list[5], list[0], list[1], list[2]], formation.equipSlots.Select(s => s.robot));
        Assert.Equal([0, 1, 2, 3, 4], events);
    }

    [Fact]
    public void Auto_equip_without_a_weapon_fills_in_order_and_raises_for_every_place()
    {
        var list = new List<Robot> { fx.Robot(RobotFixture.Sword1), fx.Robot(RobotFixture.Bow1) };
        // This robot is not in the list passed below, so it must be gone from place 4 afterwards.
        formation.Equip(4, fx.Robot(RobotFixture.Rifle1));
        events.Clear();

        formation.AutoEquip(list, ItemTable.WeaponType.none, 0);

        Assert.Equal([list[0], list[1], null, null, null], formation.equipSlots.Select(s => s.robot));
        // The three places that end up empty are announced as well as the two that are filled.
        Assert.Equal(5, events.Count);
    }

    [Fact]
    public void Auto_equip_with_no_robots_leaves_the_formation()
    {
        var a = fx.Robot(RobotFixture.Sword1);
        formation.Equip(1, a);
        // With nothing to place, an empty list and a null one both return false before the
        // formation is cleared.
        Assert.False(formation.AutoEquip([], ItemTable.WeaponType.none, 0));
        Assert.False(formation.AutoEquip(null, ItemTable.WeaponType.none, 0));
        Assert.Same(a, formation.equipSlots[1].robot);
    }

    [Fact]
    public void Counts_and_powers_read_only_robots_the_inventory_holds()
    {
        var sword = fx.Robot(RobotFixture.Sword1);
        var bow = fx.Robot(RobotFixture.Bow1);
        var gone = fx.Robot(RobotFixture.Sword2);
        formation.Equip(0, sword);
        formation.Equip(1, bow);
        formation.Equip(2, gone);
        Assert.Equal(3, formation.GetEquipUnitCount(ItemTable.WeaponType.none));
        Assert.Equal(2, formation.GetEquipUnitCount(ItemTable.WeaponType.sword));

        // The robot leaves the inventory but is not taken out of the formation by the test, so the
        // reads below must filter it out themselves.
        fx.Inventory.RemoveRobot(gone, false);

        Assert.Equal([sword, bow], formation.GetEquipRobots());
        // Each robot's power is rounded down before adding: 10.6 and 10.6 would give 20, while
        // rounding the sum would give 21.
        Assert.Equal((int)MathF.Floor(sword.power) + (int)MathF.Floor(bow.power), formation.GetTeamPower());
        Assert.Equal((long)MathF.Floor(sword.GetTotalStatus(StatusItem.power)) + (long)MathF.Floor(bow.GetTotalStatus(StatusItem.power)), formation.GetTotalTeamPower());
        // Places 2, 3 and 4 now count as empty and the lowest is returned, although place 2 was
        // filled earlier.
        Assert.Equal(2, formation.GetEmptySlotIndex());
    }

    [Fact]
    public void A_formation_reads_back_its_places_and_a_carried_robot()
    {
        var a = fx.Robot(RobotFixture.Sword1);
        formation.Equip(3, a);
        var saved = formation.ExportDataDic(true);
        // Puts a complete robot into the saved data of place 0, so both forms are read: place 3
        // resolves to the robot already held, and place 0 is built from the data it carries.
        saved["equipSlots"]!.AsArray()[0]!["robot"] = fx.Robot(RobotFixture.Bow1).ExportDataDic(true);

        var fresh = new RobotEquipSlot(RobotEquipSlotType.Tower);
        fresh.ImportData(saved);

        Assert.Same(a, fresh.equipSlots[3].robot);
        Assert.Equal(RobotFixture.Bow1, fresh.equipSlots[0].robot!.dataID);
        // The key joins the slot type's name and the place index.
        Assert.Equal("Tower3", fresh.equipSlots[3].key);
    }

    [Fact]
    public void A_place_relays_the_level_event_of_its_robot_only_while_it_holds_it()
    {
        var a = fx.Robot(RobotFixture.Sword1);
        var b = fx.Robot(RobotFixture.Bow1);
        var relayed = 0;
        var place = formation.equipSlots[0];
        place.OnChangeLevel += () => relayed++;
        formation.Equip(0, a);
        // Displaces a, and the place must stop listening to it at this point.
        formation.Equip(0, b);
        fx.Write(UnitLevelUpTable.TableName, "id\tgrade\tstep\tlevelLimit\tneedGold\tneedCoreStone", RobotFixture.Row(1, 1, 1, 100, 1, 1));
        UnitLevelUpTable.LoadTable();
        fx.Give(Vortane.VNWealth.WealthType.lightStone, 100);

        // The level-up has to succeed; otherwise the zero on the next line would prove nothing
        // about the relay.
        Assert.True(a.LevelUP(true));
        Assert.Equal(0, relayed);
        Assert.True(b.LevelUP(true));
        Assert.Equal(1, relayed);
    }
}
