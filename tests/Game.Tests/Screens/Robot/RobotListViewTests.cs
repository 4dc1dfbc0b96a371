/*
 * Tests the robot list window in its two modes: the normal one, where the chosen robot is shown in
 * the detail panel, and the sell mode, where choices collect in a sell list of at most twenty.
 * Open spawns the popup and hands back its list view, whose handlers the tests call directly. Cell
 * finds the visible cell of a robot so that its marks can be checked.
 */
using Vortane;
using Vortane.QX;
using W = Vortane.QX.UIManager.UIWindowType;

namespace Game.Tests.Screens.Robot;

using Robot = Vortane.QX.Robot;

public sealed class RobotListViewTests : RobotRoomFixture
{
    private RobotListView Open()
    {
        UI.SpawnUIScreen(W.RobotListPopup, true, [RobotEquipSlotType.Normal]);
        Host.RunFor(1f);
        return UI.GetWindow<RobotListPopup>(W.RobotListPopup)!.listView!;
    }

    private static RobotEquipSlot Formation => VNRecord.robotRecord!.mainEquipSlot;

    /// <summary>
    /// Single throws unless exactly one active cell shows the robot, so a test may ask only for a
    /// robot whose row is on screen.
    /// </summary>
    private static RobotScrollItem Cell(RobotListGrid grid, Robot robot) =>
        grid.SceneObject.GetComponentsInChildren<RobotScrollItem>().Single(c => c.robot == robot && c.SceneObject.ActiveInHierarchy);

    [Fact]
    public void The_selection_takes_twenty_and_sell_all_adds_the_weakest_unplaced_of_the_two_lowest_grades()
    {
        // Eighteen chosen robots leave two places. Three robots of kind 1001 compete for them, and
        // the one raised to level 10 loses to the other two.
        var filler = Enumerable.Range(0, 18).Select(_ => AddRobot(1004)).ToList();
        var (weakest, weak, stronger, rare) = (AddRobot(1001), AddRobot(1001), AddRobot(1001), AddRobot(1006));
        stronger.SetLevel(10);
        var view = Open();
        view.ChangeViewType(RobotListView.ViewType.Sell);
        foreach (var robot in filler)
            view.listView!.SelectData(robot);
        Assert.Equal("[48ed83]18[-]/20", view.sellCountLabel!.Text);

        view.OnClickAddSellAll();

        Assert.Equal(20, view.sellList.Count);
        Assert.Equal([weakest, weak], view.sellList.Skip(18));
        Assert.DoesNotContain(stronger, view.sellList);
        Assert.DoesNotContain(rare, view.sellList);
        Assert.DoesNotContain(view.sellList, r => r.isEquiped);
        view.AddSellList(stronger);
        Assert.Equal(20, view.sellList.Count);
        Assert.True(Cell(view.listView!, weak).selectObj!.ActiveSelf);
        Assert.False(view.sellBtn!.IsEnabled);

        // A second choice of the same robot takes it out again, and the sell grid must then have
        // as many filled cells as the list has robots.
        view.listView!.SelectData(weak);
        Assert.DoesNotContain(weak, view.sellList);
        Assert.Equal(view.sellList.Count, view.sellListView!.mDataList.Cast<RobotScrollData>().Sum(r => r.datas.Count(d => d is not null)));
    }

    [Theory]
    [InlineData(40, "[cdc199]([-][48ed83]40[-][cdc199]/40)[-]")]
    [InlineData(41, "[cdc199]([-][c71839]41[-][cdc199]/40)[-]")]
    public void The_count_reads_red_only_past_the_capacity(int held, string expected)
    {
        // The loop tops up whatever the fixture already holds to the exact count. 40 of 40 keeps
        // the normal colour code; 41 is the first count to change it.
        while (Inventory.hasRobotCount < held)
            AddRobot(1001);
        Assert.Equal(expected, Open().countLabel!.Text);
    }

    [Fact]
    public void Switching_modes_empties_the_selection_and_brings_back_the_robot_chosen_before()
    {
        var chosen = AddRobot(1001);
        var view = Open();
        view.listView!.SelectData(chosen);
        // Outside the sell mode, choosing the same robot again keeps it chosen.
        view.listView.SelectData(chosen);
        Assert.Same(chosen, view.selectItem);
        Assert.True(Cell(view.listView, chosen).selectObj!.ActiveSelf);

        view.modeChangeBtn!.OnClickBtn();
        view.listView.SelectData(chosen);
        Assert.Equal((Term("SellMechanicTitle"), Term("ReturnBtn")), (view.titleLabel!.Text, view.modeChangeBtn.btnText!.Text));
        Assert.False(view.detailUI!.SceneObject.ActiveSelf);
        Assert.True(view.sellListObj!.ActiveSelf);

        view.modeChangeBtn.OnClickBtn();
        Assert.Empty(view.sellList);
        Assert.Equal((Term("MechanicInv"), Term("decomposition")), (view.titleLabel.Text, view.modeChangeBtn.btnText.Text));
        Assert.True(view.detailUI.SceneObject.ActiveSelf);
        Assert.Same(chosen, view.detailUI.item);
        Assert.False(view.sellListObj.ActiveSelf);
    }

    [Fact]
    public void A_robot_placed_in_the_formation_is_marked_at_once()
    {
        var outside = AddRobot(1001);
        var view = Open();
        Assert.False(Cell(view.listView!, outside).equipObj!.ActiveSelf);

        // The list is already open when the robot is placed, so the cell mark and slot 4 both have
        // to update without a reopening.
        Formation.Equip(4, outside);

        Assert.True(Cell(view.listView!, outside).equipObj!.ActiveSelf);
        Assert.Same(outside, view.slotListUI!.equipSlotList[4].dragUI!.targetUnit);
    }
}
