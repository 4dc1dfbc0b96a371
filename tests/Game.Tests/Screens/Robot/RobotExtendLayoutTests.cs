using Engine.Localization;
using Game.Tests.Support;
using Vortane;
using Vortane.QX;
using W = Vortane.QX.UIManager.UIWindowType;

namespace Game.Tests.Screens.Robot;

/// <summary>The extend popup, in the game's texts, once its robot is fully extended: all five marks shown over the model.</summary>
public sealed class RobotExtendLayoutTests : RobotPopupFixture
{
    public RobotExtendLayoutTests() =>
        LocalizationManager.Source.ImportCsv(File.ReadAllText(Path.Combine(Tables.TableFixture.ContentFolder, "lang.csv")));

    // Models differ in height (a rifle's barrel, the top grades' crests): every kind keeps clear of the marks over it.
    [Fact]
    public void The_five_marks_of_a_fully_extended_robot_of_every_kind_keep_clear_of_its_model()
    {
        var kinds = BODataTable.FindUnits(ClassType.Robot, 0, 0, ItemTable.WeaponType.all);
        var first = Inventory.AddRobot(kinds[0], null);
        first.setExtend(Unit.MAX_EXTEND_COUNT);
        var popup = Open<RobotExtendPopup>(W.RobotExtendPopup, first);
        var faults = new List<string>();
        foreach (var kind in kinds)
        {
            var robot = Inventory.AddRobot(kind, null);
            robot.setExtend(Unit.MAX_EXTEND_COUNT);
            popup.SetTargetRobot(robot);
            popup.Refresh();
            // Through the model's idle: its pose reaches highest part-way.
            for (var step = 0; step < 10; step++)
            {
                Host.RunFor(0.2f);
                faults.AddRange(LayoutCheck.Faults(popup.SceneObject, UI.uiCamera).Concat(LayoutCheck.PicturesOverModels(popup.SceneObject, UI.uiCamera)).Select(f => $"{kind.id}: {f}"));
            }
        }

        Assert.All(popup.extendMarkd!.activeMarks, mark => Assert.True(mark.SceneObject.ActiveSelf));
        Assert.True(faults.Count == 0, string.Join("\n", faults.Distinct()));
    }
}
