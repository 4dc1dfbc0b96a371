/*
 * Checks that the robot detail panel switches its model, status panel, formation mark and empty
 * mark together as its robot changes. Detail() wires a RobotDetailUI by hand, since the component
 * reads these children from its fields, and one panel is then taken through a placed robot, a
 * spare one and none.
 */
using Engine;
using Vortane;
using Vortane.QX;

namespace Game.Tests.Screens.Robot;

public sealed class RobotDetailTests : RobotRoomFixture
{
    private RobotDetailUI Detail()
    {
        var layout = new WindowLayout("Detail", UI.Transform);
        var detail = layout.Root.AddComponent<RobotDetailUI>();
        var model = layout.Add(layout.Root, "Model", 0, 0).AddComponent<RobotModel>();
        model.modelParent = model.Transform;
        detail.robot = model;
        detail.statusUI = RobotWidgetLayouts.StatusPanel(layout, layout.Root, 250, 0, 500, 520, 1);
        detail.equipMark = layout.Add(layout.Root, "Equip", 0, 0);
        detail.emptyObj = layout.Add(layout.Root, "Empty", 0, 0);
        return detail;
    }

    [Fact]
    public void The_detail_shows_a_robot_with_its_formation_mark_and_without_one_its_empty_mark()
    {
        var detail = Detail();
        var placed = VNRecord.robotRecord!.mainEquipSlot.GetEquipRobots()[0];
        detail.ShowUI([placed]);
        Assert.Same(placed, detail.robot!.targetData);
        Assert.Same(placed, detail.statusUI!.data);
        Assert.True(detail.equipMark!.ActiveSelf);
        Assert.False(detail.emptyObj!.ActiveSelf);

        var spare = AddRobot(1001);
        // The spare is in no formation, so the mark left on by the placed robot must go off.
        detail.Refresh(spare);
        Assert.Same(spare, detail.robot.targetData);
        Assert.False(detail.equipMark.ActiveSelf);

        // No robot is passed as a list holding null, not as an empty list.
        detail.ShowUI([null!]);
        Assert.False(detail.robot.SceneObject.ActiveSelf);
        Assert.False(detail.statusUI.SceneObject.ActiveSelf);
        Assert.False(detail.equipMark.ActiveSelf);
        Assert.True(detail.emptyObj.ActiveSelf);
    }
}
