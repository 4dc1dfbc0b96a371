using Engine.Localization;
using Engine.Widgets;
using Game.Tests.Support;
using Vortane;
using Vortane.QX;

namespace Game.Tests.Screens.Robot;

/// <summary>The robot room in the states play brings it to: its pick list scrolled part-way, and the gains of level-ups rising over the model.</summary>
public sealed class RobotRoomLayoutTests : RobotRoomFixture
{
    public RobotRoomLayoutTests() =>
        LocalizationManager.Source.ImportCsv(File.ReadAllText(Path.Combine(Tables.TableFixture.ContentFolder, "lang.csv")));

    [Fact]
    public void The_pick_list_scrolled_part_way_keeps_its_rows_below_its_title()
    {
        for (var i = 0; i < 30; i++)
            AddRobot(1001);
        OpenRoom();
        var list = PickList!;
        Host.RunFor(2f);
        var view = list.SceneObject.GetComponentInChildren<UIScrollView>()!;
        view.MoveRelative(new System.Numerics.Vector3(0, RobotScreenLayouts.RowHeight * 1.5f, 0));
        Host.RunFor(0.5f);

        var faults = LayoutCheck.Faults(list.SceneObject, UI.uiCamera);

        Assert.True(faults.Count == 0, string.Join("\n", faults));
        Assert.Contains(list.SceneObject.GetComponentsInChildren<RobotSelectItems>(), row => row.index >= 2 && row.IsActiveAndEnabled);
    }

    // Held level-ups pile their gains up while each rises: every step of the rise keeps clear of the buttons' captions.
    [Fact]
    public void The_gains_of_held_level_ups_rise_clear_of_the_room_buttons()
    {
        var room = OpenRoom(0);
        PickList!.OnClickCloseBtn();
        Host.RunFor(1f);
        var robot = room.selectRobot!;
        VNRecord.wealth!.IncreaseWealth(VNWealth.WealthType.gold, 1_000_000_000, false, false);
        var pool = room.mainModel!.levelUpLabelPool!;
        var faults = new List<string>();
        for (var step = 0; step < 16; step++)
        {
            if (step % 4 == 0)
                Assert.True(robot.LevelUP(true));
            Host.RunFor(0.1f);
            Assert.NotEmpty(pool.activeList);
            // The gains of one held press stack on one another by design.
            faults.AddRange(LayoutCheck.Faults(MainUI.Instance!.SceneObject, UI.uiCamera).Where(f => f.Split("LevelUPLabel").Length == 2));
        }

        Assert.True(faults.Count == 0, string.Join("\n", faults.Distinct()));
    }
}
