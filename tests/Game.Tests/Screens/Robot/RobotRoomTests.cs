/*
 * Exercises RobotScreen as the main UI opens it: its pick list, arrows, selection, transitions and
 * its hold on the battle. OpenRoom without data leaves the pick list on top and nothing selected,
 * while an index or a robot selects at once. The room keeps robotList and selectIndex in step with
 * the inventory while it is open, and stops following it once another screen takes over.
 * BattleStage.IsActiveBattle is static state that the room turns off and the battle screen turns
 * on again.
 */
using Vortane;
using Vortane.QX;

namespace Game.Tests.Screens.Robot;

public sealed class RobotRoomTests : RobotRoomFixture
{
    [Fact]
    public void The_room_opens_under_its_pick_list_and_a_pick_shows_that_robot_with_the_front_controls()
    {
        var room = OpenRoom();
        var list = Assert.IsType<RobotScreenPopup>(PickList);
        // Without a pick there is no robot to act on, so the front controls and the model both
        // stay hidden.
        Assert.False(room.frontPanel!.ActiveSelf);
        Assert.Null(room.selectRobot);
        Assert.False(room.mainModel!.SceneObject.ActiveSelf);

        var third = room.robotList[2];
        list.SelectRobot(third);
        Host.RunFor(1f);

        Assert.Null(PickList);
        Assert.True(room.frontPanel.ActiveSelf);
        Assert.Same(third, room.selectRobot);
        // The model, the status panel and the level-up button each hold their own reference, so
        // one pick has to reach all of them.
        Assert.Same(third, room.mainModel.targetData);
        Assert.Same(third, room.statusUI!.data);
        Assert.Same(third, room.levelUPBtn!.robot);
    }

    [Fact]
    public void The_list_follows_the_normal_formation_then_the_inventory_order()
    {
        var extra = AddRobot(1001);
        var room = OpenRoom();
        var placed = VNRecord.robotRecord!.mainEquipSlot.GetEquipRobots();
        // The expected order is built from its two sources: robots in formation slots first, then
        // what the inventory returns when given those same robots.
        Assert.Equal([.. placed, .. Inventory.GetRobotList(RobotInventory.RobotFilterMask.None, placed, null)], room.robotList);
        Assert.Contains(extra, room.robotList);
        Assert.Equal(room.robotList, PickList!.GetList(null));
    }

    /// <summary>
    /// A shown index of -1 means no selection: right then goes to 0 and left to the last, index 2
    /// of three. One robot stays at 0 in both directions, and an empty room stays at -1.
    /// </summary>
    [Theory]
    [InlineData(3, 2, 1, 0)]
    [InlineData(3, 0, -1, 2)]
    [InlineData(3, -1, 1, 0)]
    [InlineData(3, -1, -1, 2)]
    [InlineData(1, 0, 1, 0)]
    [InlineData(1, 0, -1, 0)]
    [InlineData(0, -1, 1, -1)]
    [InlineData(0, -1, -1, -1)]
    public void The_arrows_step_through_the_robots_with_wrap_around(int robots, int shown, int step, int expected)
    {
        // ToList takes a copy first, because RemoveRobot changes hasRobot while the loop runs.
        foreach (var robot in Inventory.hasRobot.Values.ToList().Skip(robots))
        {
            // The slot is emptied before the robot leaves the inventory, since the room takes its
            // leading robots from the slots; a robot outside the formation has no slot to empty.
            VNRecord.robotRecord!.mainEquipSlot.GetEquipedSlot(robot)?.Equip(null);
            Inventory.RemoveRobot(robot, false);
        }
        var room = OpenRoom(shown);
        Assert.Equal(robots, room.robotList.Count);
        if (step > 0)
            room.OnClickRightBtn();
        else
            room.OnClickLeftBtn();
        Assert.Equal(expected, room.selectIndex);
        Assert.Equal(expected >= 0, room.mainModel!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_robot_sold_elsewhere_keeps_the_selection_on_the_shown_robot_at_its_new_place()
    {
        var first = AddRobot(1001);
        var second = AddRobot(1001);
        var room = OpenRoom(second);
        PickList!.OnClickCloseBtn();
        var before = room.selectIndex;
        // The robot to be sold must stand before the shown one, or its removal would not move the
        // index.
        Assert.True(room.robotList.ToList().IndexOf(first) < before);

        Inventory.RemoveRobot(first, false);

        Assert.Same(second, room.selectRobot);
        // One robot fewer in front moves the index down by one, while the selected robot stays the
        // same object.
        Assert.Equal(before - 1, room.selectIndex);
        Inventory.RemoveRobot(second, false);
        // With the shown robot itself gone, the selection falls back to the first.
        Assert.Equal(0, room.selectIndex);
    }

    [Fact]
    public void Opening_the_room_again_while_its_pick_list_is_open_selects_the_first_robot_and_closes_the_list()
    {
        var room = OpenRoom();
        Assert.NotNull(PickList);
        // The same empty data that opened the pick list now selects the first robot, because the
        // list is already open.
        room.ShowUI([]);
        Host.RunFor(1f);
        Assert.Null(PickList);
        Assert.Equal(0, room.selectIndex);
        Assert.True(room.frontPanel!.ActiveSelf);
    }

    [Fact]
    public void The_back_key_over_the_pick_list_asks_to_quit_and_the_list_stays()
    {
        OpenRoom();
        UI.OnBackButtonPressed();
        Host.RunFor(1f);
        Assert.True(UI.ContainsWindow(UIManager.UIWindowType.ExitPopup));
        Assert.NotNull(PickList);

        // A quit question already open beneath another window comes to the top instead of a second one.
        UI.SetLastWindow(PickList!.SceneObject);
        UI.OnBackButtonPressed();
        Assert.Equal(1, UI.GetContainsCount(UIManager.UIWindowType.ExitPopup));
        Assert.Equal(UIManager.UIWindowType.ExitPopup, UI.GetCurrentWindow()!.UIType);
    }

    [Fact]
    public void Hiding_the_room_closes_its_pick_list_and_shows_the_front_controls_again()
    {
        var room = OpenRoom();
        // Called directly, without a change of screen, so the clean-up seen below is the room's
        // own.
        room.HideUI();
        Host.RunFor(1f);
        Assert.Null(PickList);
        Assert.True(room.frontPanel!.ActiveSelf);
    }

    [Fact]
    public void Leaving_the_room_for_the_battle_runs_the_battle_again()
    {
        OpenRoom();
        PickList!.OnClickCloseBtn();
        // Closing the pick list alone does not resume the battle; the change of screen does.
        Assert.False(BattleStage.IsActiveBattle);
        MainUI.Instance!.ChangeType(ScreenType.Battle);
        Host.RunFor(1f);
        Assert.True(BattleStage.IsActiveBattle);
    }

    [Fact]
    public void A_refused_fade_still_runs_the_covered_step_of_the_room_transitions()
    {
        var room = OpenRoom();
        // Occupies the screen with a running fade, so the fades the two transitions ask for are
        // refused and their covered steps have to run without one.
        Assert.True(UI.FadeInOutScreen(new Engine.Color(0, 0, 0, 255), 1f, null, null));

        room.RemoveTransitionStart();
        Assert.False(room.contents!.ActiveSelf);
        // The battle's state follows the screen the main UI reports, so the expectation is read
        // from there.
        Assert.Equal(MainUI.Instance!.currentScreenType == ScreenType.Battle, BattleStage.IsActiveBattle);

        // Switched on by hand, so that the next transition has something to turn off.
        BattleStage.IsActiveBattle = true;
        room.AddTransitionStart();
        Assert.True(room.contents.ActiveSelf);
        Assert.False(BattleStage.IsActiveBattle);
    }

    [Fact]
    public void The_room_unsubscribes_when_left_so_inventory_changes_no_longer_reach_it()
    {
        var room = OpenRoom();
        var count = room.robotList.Count;
        MainUI.Instance!.ChangeType(ScreenType.Battle);
        Host.RunFor(1f);
        AddRobot(1001);
        // The old room object is still at hand after leaving; an unchanged count shows that the
        // new robot did not reach it.
        Assert.Equal(count, room.robotList.Count);
    }
}
