/*
 * Tests the formation popup and its parts: slots, guide markers, team power, tapping and
 * long-pressing robots, auto fill and the pulsing mark. Most tests open a popup, act on its list
 * or slot views, and then read the result from the formation in the player's robot record, which
 * the views edit. The normal formation starts with three robots, so places 3 and 4 are empty until
 * a test fills them. Formations are kept by slot type, and the window type or the argument given
 * at opening decides which one a popup edits.
 */
using Engine.Widgets;
using Vortane;
using Vortane.QX;
using W = Vortane.QX.UIManager.UIWindowType;

namespace Game.Tests.Screens.Robot;

using Robot = Vortane.QX.Robot;

public sealed class FormationPopupTests : RobotRoomFixture
{
    /// <summary>
    /// The base constructor has already run at this point, so these layouts are registered after
    /// the fixture's own.
    /// </summary>
    public FormationPopupTests()
    {
        // The battle fixture stands plain popups in for the battle's two formation windows.
        Engine.Resources.RegisterTemplate(UIManager.WindowPath(W.BattleEquipPopup), RobotEquipPopupLayout.Battle);
        Engine.Resources.RegisterTemplate(UIManager.WindowPath(W.WormholeEquipPopup), RobotEquipPopupLayout.Wormhole);
    }

    private RobotRecord Record => VNRecord.robotRecord!;

    private RobotEquipSlot Formation(RobotEquipSlotType type) => Record.equipSlotDic[type];

    /// <summary>
    /// Finds the popup by its window type, since three window types share this one class.
    /// </summary>
    private RobotEquipPopup Open(W type, params object[] datas)
    {
        UI.SpawnUIScreen(type, true, datas);
        Host.RunFor(1f);
        return UI.GetWindow<RobotEquipPopup>(type)!;
    }

    /// <summary>
    /// Gives the slot view on screen, not the record's slot; both use the same index for the same
    /// place.
    /// </summary>
    private static RobotSlot SlotOf(RobotEquipPopup popup, int index) => popup.listView!.slotListUI!.equipSlotList[index];

    [Fact]
    public void A_slot_without_listener_opens_the_popup_on_its_formation_and_one_inside_the_popup_goes_to_the_list()
    {
        // A bare slot outside any popup, with nothing listening, so its click has to open the
        // popup by itself.
        var slot = new Engine.SceneObject("Slot").AddComponent<RobotSlot>();
        slot.equipType = RobotEquipSlotType.Tower;
        slot.OnClickSlot();
        Host.RunFor(1f);
        var popup = UI.GetWindow<RobotEquipPopup>(W.RobotEquipPopup);
        Assert.NotNull(popup);
        Assert.Equal(RobotEquipSlotType.Tower, popup.listView!.equipType);
        Assert.All(popup.listView.slotListUI!.equipSlotList, s => Assert.Equal(RobotEquipSlotType.Tower, s.equipType));

        var extra = AddRobot(1001);
        popup.listView.SelectRobot(extra);
        // With a robot selected, the click places it at index 4. The window count below shows that
        // this slot went to the list instead of opening a second popup.
        SlotOf(popup, 4).OnClickSlot();
        Assert.Same(extra, Formation(RobotEquipSlotType.Tower).equipSlots[4].robot);
        Assert.Equal(1, UI.GetContainsCount(W.RobotEquipPopup));
    }

    [Fact]
    public void The_guide_marker_on_a_filled_slot_shows_only_with_all_five_filled()
    {
        var slot = new Engine.SceneObject("Slot").AddComponent<RobotSlot>();
        slot.equipGuideUI = new Engine.SceneObject("Guide").AddComponent<GuideUI>();
        slot.slotIndex = 0;
        // Slot 0 is filled, but only three of five places are, so the marker stays hidden.
        slot.ShowHIntObj();
        Assert.False(slot.equipGuideUI.SceneObject.ActiveSelf);

        // Two more robots bring the formation from three to five, which lets the marker show on a
        // filled slot.
        Record.EquipRobot(RobotEquipSlotType.Normal, AddRobot(1001));
        Record.EquipRobot(RobotEquipSlotType.Normal, AddRobot(1003));
        slot.ShowHIntObj();
        Assert.True(slot.equipGuideUI.SceneObject.ActiveSelf);

        slot.slotIndex = 3;
        // Emptying place 3 leaves four filled, yet the marker still shows there: the rule of five
        // holds back filled slots, not empty ones.
        Record.mainEquipSlot.Equip(3, null);
        slot.ShowHIntObj();
        Assert.True(slot.equipGuideUI.SceneObject.ActiveSelf);
        slot.HideHintObj();
        Assert.False(slot.equipGuideUI.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Team_power_shows_the_floored_sum_grouped_and_follows_the_formation()
    {
        var popup = Open(W.BattleEquipPopup);
        var strong = AddRobot(1008);
        // The robot is raised to level 60 to push the sum past 1000, where the grouping comma
        // first appears.
        strong.SetLevel(60);
        // Equipped after the popup has opened, so the label has to follow the change.
        Record.mainEquipSlot.Equip(4, strong);

        // Each power is floored before adding: 10.6 and 10.6 would give 20, not the 21 that
        // flooring the sum gives.
        var expected = Record.mainEquipSlot.GetEquipRobots().Sum(r => (int)MathF.Floor(r.power));
        // Guards the test itself, because below 1000 the pattern further down could not match.
        Assert.True(expected >= 1000, $"team power {expected}");
        var shown = popup.teamInfoUI!.teamPower!.Text;
        Assert.Matches(@"^\d{1,3}(,\d{3})+$", shown);
        Assert.Equal(expected, int.Parse(shown.Replace(",", ""), System.Globalization.CultureInfo.InvariantCulture));
    }

    [Fact]
    public void A_long_press_on_an_empty_slot_does_nothing()
    {
        var popup = Open(W.BattleEquipPopup);
        var empty = SlotOf(popup, 4);
        Assert.Null(empty.slot!.robot);
        empty.LongPress();
        Host.RunFor(1f);
        Assert.False(UI.ContainsWindow(W.RobotStatusScreen));
    }

    // A team robot's card, in its place or in the grid, pressed with the pointer: a long press opens its
    // status and its release taps nothing; a tap on the grid card takes the robot out of the team.
    [Theory]
    [InlineData(true, 1.0f, true, true)]
    [InlineData(false, 1.0f, true, true)]
    [InlineData(false, 0.2f, false, false)]
    public void A_long_press_on_a_team_robot_opens_its_status_and_letting_go_keeps_it_in_the_team(bool inPlace, float held, bool status, bool kept)
    {
        var popup = Open(W.BattleEquipPopup);
        var robot = Record.mainEquipSlot.equipSlots[0].robot!;
        // The same robot has two cards, one in its formation slot and one in the grid, and the
        // grid card is found by the identity of its unit.
        var card = inPlace
            ? SlotOf(popup, 0).robotIcon!
            : popup.SceneObject.GetComponentsInChildren<RobotSelectItem>().First(c => ReferenceEquals(c.unit, robot)).robotUI!;
        var at = UI.uiCamera.WorldToScreenPoint(card.Transform.Position);
        var point = new System.Numerics.Vector2(at.X, at.Y);
        // Makes sure the card is what the pointer hits at this point; otherwise the press would
        // test some other object.
        Assert.Same(card.SceneObject, UICamera.Raycast(point)?.SceneObject);

        Host.PointerDown(point);
        // A step after the press and another after the release let the input code see each change
        // in a frame of its own.
        Host.Step();
        Host.RunFor(held);
        Host.PointerUp();
        Host.Step();
        Host.RunFor(0.5f);

        Assert.Equal(status, UI.ContainsWindow(W.RobotStatusScreen));
        // After 1.0 s the release must not count as a tap, or the robot would leave the team.
        // After 0.2 s it is a tap, and the robot does leave.
        Assert.Equal(kept, robot.CheckEquiped(RobotEquipSlotType.Normal));
        Assert.Equal(kept, ReferenceEquals(robot, Record.mainEquipSlot.equipSlots[0].robot));
    }

    [Theory]
    [InlineData(W.BattleEquipPopup, RobotEquipSlotType.Normal)]
    [InlineData(W.WormholeEquipPopup, RobotEquipSlotType.Wormhole)]
    public void The_battle_entries_edit_their_own_formation(W type, RobotEquipSlotType expected)
    {
        var popup = Open(type);
        Assert.Equal(expected, popup.listView!.equipType);
        var extra = AddRobot(1001);
        // In Equip mode one tap places the robot in a free place, so no slot has to be tapped.
        popup.listView.selectType = RobotEquipList.SelectType.Equip;
        popup.listView.SelectRobot(extra);
        Assert.True(extra.CheckEquiped(expected));
        Assert.Equal(expected, SlotOf(popup, 0).equipType);
    }

    [Fact]
    public void The_battle_screen_formation_button_opens_the_normal_formation()
    {
        // Presses the real button on the battle screen, so its wiring is tested along with the
        // popup.
        Screen.robotFormationBtn!.SceneObject.GetComponent<UIButton>()!.Click();
        Host.RunFor(1f);
        var popup = UI.GetWindow<RobotEquipPopup>(W.BattleEquipPopup);
        Assert.NotNull(popup);
        Assert.Equal(RobotEquipSlotType.Normal, popup.listView!.equipType);
    }

    public enum Step
    {
        TapRobot,
        TapSlot,
    }

    // The normal formation starts with robots P0, P1, P2 in places 0 to 2; O0 and O1 are held outside it.
    [Theory]
    [InlineData(RobotEquipList.SelectType.Select, "O0,slot4", "P0,P1,P2,-,O0", "")]
    [InlineData(RobotEquipList.SelectType.Select, "O0,slot2", "P0,P1,O0,-,-", "")]
    [InlineData(RobotEquipList.SelectType.Select, "P0", "-,P1,P2,-,-", "")]
    [InlineData(RobotEquipList.SelectType.Select, "O0,O1", "P0,P1,P2,-,-", "")]
    [InlineData(RobotEquipList.SelectType.Select, "O0", "P0,P1,P2,-,-", "O0")]
    [InlineData(RobotEquipList.SelectType.Select, "O0,O1,slot3", "P0,P1,P2,-,-", "")]
    [InlineData(RobotEquipList.SelectType.Select, "slot1", "P0,P1,P2,-,-", "")]
    [InlineData(RobotEquipList.SelectType.Equip, "O0,O1", "P0,P1,P2,O0,O1", "")]
    [InlineData(RobotEquipList.SelectType.Equip, "O0,P1,O1", "P0,O1,P2,O0,-", "")]
    public void The_editing_rules(RobotEquipList.SelectType mode, string taps, string expected, string selected)
    {
        var others = new[] { AddRobot(1001), AddRobot(1003) };
        // Taken before any tap, so P0 to P2 keep meaning the starting robots after the formation
        // changes.
        var placed = Record.mainEquipSlot.GetEquipRobots();
        var popup = Open(W.BattleEquipPopup);
        var list = popup.listView!;
        // In Select mode a tap on an outside robot only selects it, and a tap on another outside
        // robot clears the selection, so "O0,O1,slot3" leaves place 3 empty. In Equip mode taps
        // act at once: for "O0,P1,O1", O0 takes place 3, P1 leaves place 1, and O1 takes place 1
        // as the first free one.
        list.selectType = mode;
        // The letter picks the list and the digit the index: "O1" is others[1].
        Robot Named(string name) => name[0] == 'P' ? placed[name[1] - '0'] : others[name[1] - '0'];
        foreach (var tap in taps.Split(','))
        {
            if (tap.StartsWith("slot", StringComparison.Ordinal))
                SlotOf(popup, tap[4] - '0').OnClickSlot();
            else
                list.SelectRobot(Named(tap));
        }
        var names = Record.mainEquipSlot.equipSlots.Select(s => s.robot is null ? "-" : Name(s.robot));
        Assert.Equal(expected, string.Join(",", names));
        Assert.Equal(selected, list.selectRobot is null ? "" : Name(list.selectRobot));
        // The popup's flag and the hint on each slot must agree with the selection: all on while a
        // robot is selected, all off otherwise.
        Assert.Equal(selected.Length > 0, popup.HasSelection);
        Assert.All(list.slotListUI!.equipSlotList, s => Assert.Equal(selected.Length > 0, s.hintObj!.ActiveSelf));

        // Turns a robot back into its test name, the reverse of Named.
        string Name(Robot robot) => placed.Contains(robot) ? "P" + placed.IndexOf(robot) : "O" + Array.IndexOf(others, robot);
    }

    [Fact]
    public void Outside_robot_tapped_into_an_occupied_slot_replaces_it_and_a_placed_robot_moved_swaps()
    {
        var outside = AddRobot(1001);
        var placed = Record.mainEquipSlot.GetEquipRobots();
        var popup = Open(W.BattleEquipPopup);
        var list = popup.listView!;
        list.SelectRobot(outside);
        // Place 2 is occupied, so the outside robot takes it and the robot that stood there leaves
        // the formation.
        SlotOf(popup, 2).OnClickSlot();
        Assert.Same(outside, Record.mainEquipSlot.equipSlots[2].robot);
        Assert.False(placed[2].CheckEquiped(RobotEquipSlotType.Normal));

        Assert.False(list.IsEquipRobot(placed[2]));
        Assert.True(list.IsEquipRobot(outside));
        // The list puts the formation's robots first, in order of place, so the newcomer is third.
        Assert.Equal([placed[0], placed[1], outside], list.GetList(null).Take(3));
    }

    [Fact]
    public void Equip_mode_on_a_full_formation_changes_nothing()
    {
        // These two fill places 3 and 4, leaving no room for the robot tapped later.
        Record.EquipRobot(RobotEquipSlotType.Normal, AddRobot(1001));
        Record.EquipRobot(RobotEquipSlotType.Normal, AddRobot(1003));
        var before = Record.mainEquipSlot.GetEquipRobots();
        var popup = Open(W.BattleEquipPopup);
        popup.listView!.selectType = RobotEquipList.SelectType.Equip;
        var late = AddRobot(1004);
        popup.listView.SelectRobot(late);
        Assert.Equal(before, Record.mainEquipSlot.GetEquipRobots());
        Assert.False(late.CheckEquiped(RobotEquipSlotType.Normal));
    }

    [Fact]
    public void Auto_fill_puts_the_wanted_weapon_first_when_fewer_are_owned_than_needed()
    {
        var dungeon = VNRecord.battleRecord!.dungeonRecord!;
        dungeon.SelectStage(64013);
        var stage = dungeon.selectStageData!;
        // Pins down the stage data the test rests on: three rifles wanted, while only two will be
        // owned.
        Assert.Equal((ItemTable.WeaponType.rifle, 3), (stage.needAttribute, stage.needAttributeCount));
        var type = VNRecord.battleRecord.ConvertStageTypeToRobotEquipSlotType(StageType.Dungeon);
        // Tops up to two rifles, counting those the player already has. Had there been more from
        // the start, the count check further down would fail.
        while (Inventory.hasRobot.Values.Count(r => r.weaponType == ItemTable.WeaponType.rifle) < 2)
            AddRobot(1003);
        AddRobot(1001);
        AddRobot(1004);
        var popup = Open(W.RobotEquipPopup, type);

        popup.listView!.OnClickAutoEquip();

        var sorted = Inventory.GetRobotList(RobotInventory.RobotFilterMask.None, null, null);
        var owned = sorted.Where(r => r.weaponType == ItemTable.WeaponType.rifle).ToList();
        Assert.Equal(2, owned.Count);
        var rest = sorted.Except(owned).Take(3);
        // Both rifles come first, then the first three other robots in list order, which makes the
        // full five.
        Assert.Equal([.. owned, .. rest], Formation(type).GetEquipRobots());
    }

    [Fact]
    public void Auto_fill_of_a_formation_without_a_stage_fills_in_list_order()
    {
        // Confirms that this formation has no selected stage, so no wanted weapon can change the
        // order.
        Assert.Null(VNRecord.battleRecord!.GetSelectStageInfo(RobotEquipSlotType.PVP));
        AddRobot(1003);
        AddRobot(1008);
        var popup = Open(W.RobotEquipPopup, RobotEquipSlotType.PVP);

        popup.listView!.OnClickAutoEquip();

        var sorted = Inventory.GetRobotList(RobotInventory.RobotFilterMask.None, null, null);
        // Without a wanted weapon the result is simply the first five of the sorted list.
        Assert.Equal(sorted.Take(5), Formation(RobotEquipSlotType.PVP).GetEquipRobots());
    }

    [Fact]
    public void A_pulse_stopped_mid_fade_leaves_the_mark_opaque()
    {
        var mark = new Engine.SceneObject("Mark").AddComponent<FormationMark>();
        mark.mark = new Engine.SceneObject("Sprite").AddComponent<UISprite>();
        mark.StartAlpha();
        // The fade is near half after 0.6 s and fully opaque again after 1.3 s. The next 0.6 s
        // brings it near half once more, so the pulse repeats.
        mark.Step(0.6f);
        Assert.InRange(mark.mark.Alpha, 0.4f, 0.6f);
        mark.Step(0.7f);
        Assert.Equal(1, mark.mark.Alpha);
        mark.Step(0.6f);
        Assert.InRange(mark.mark.Alpha, 0.4f, 0.6f);
        // Stopped while half faded, so the full alpha checked next comes from StopAlpha and not
        // from the end of a pulse.
        mark.StopAlpha();
        Assert.Equal(1, mark.mark.Alpha);
        Assert.False(mark.m_isPlaying);
    }
}
