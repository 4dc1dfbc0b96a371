/*
 * Checks that a FormationFollower reports equipment changes of one slot type, and only while it is
 * switched on. The tests equip robots through the robot record, and the follower's callback adds
 * what it hears to a list. Type and switch can be set in either order.
 */
using Vortane;
using Vortane.QX;

namespace Game.Tests.Screens.Widgets;

public sealed class FormationFollowerTests : Game.Tests.Screens.Robot.RobotRoomFixture
{
    /// <summary>
    /// Receives the follower's callbacks. The test framework makes a new instance for each test, so
    /// the list starts empty and is cleared only between the steps of a test.
    /// </summary>
    private readonly List<EquipRobotSlotInfo> heard = [];

    private RobotRecord Record => VNRecord.robotRecord!;

    [Fact]
    public void Hears_only_the_formation_of_its_type_while_on()
    {
        var follower = new FormationFollower(heard.Add);
        Record.EquipRobot(RobotEquipSlotType.Normal, AddRobot(1001));
        Assert.Empty(heard);

        follower.SetOn(true);
        // Switching on twice must not subscribe twice, or the next change would be heard two
        // times. No type has been set yet, and the follower listens to Normal.
        follower.SetOn(true);
        Record.EquipRobot(RobotEquipSlotType.Normal, AddRobot(1003));
        Assert.Single(heard);

        follower.SetEquipType(RobotEquipSlotType.Tower);
        // Cleared after the type change, so only the equipment changes that follow are counted.
        heard.Clear();
        Record.EquipRobot(RobotEquipSlotType.Normal, AddRobot(1001));
        Assert.Empty(heard);
        Record.EquipRobot(RobotEquipSlotType.Tower, AddRobot(1003));
        Assert.Equal(RobotEquipSlotType.Tower, Assert.Single(heard).slotType);

        follower.SetOn(false);
        heard.Clear();
        Record.EquipRobot(RobotEquipSlotType.Tower, AddRobot(1001));
        Assert.Empty(heard);
    }

    [Fact]
    public void A_type_set_while_off_is_followed_from_switching_on()
    {
        var follower = new FormationFollower(heard.Add);
        follower.SetEquipType(RobotEquipSlotType.Tower);
        Record.EquipRobot(RobotEquipSlotType.Tower, AddRobot(1001));
        Assert.Empty(heard);

        follower.SetOn(true);
        Assert.Same(Record.equipSlotDic[RobotEquipSlotType.Tower], follower.formation);
        Record.EquipRobot(RobotEquipSlotType.Tower, AddRobot(1003));
        // The list was not cleared after switching on, so a single entry also shows that SetOn
        // does not report the robot equipped earlier.
        Assert.Single(heard);
    }
}
