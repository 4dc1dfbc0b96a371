using Vortane;
using Vortane.QX;
using W = Vortane.QX.UIManager.UIWindowType;

namespace Game.Tests.Screens.Robot;

using Robot = Vortane.QX.Robot;

/// <summary>The robot room's fixture with the robot popups' own layouts in place of the battle fixture's plain windows.</summary>
public class RobotPopupFixture : RobotRoomFixture
{
    public RobotPopupFixture()
    {
        SoundManager.Reset();
        SoundBank.RegisterAll();
        Engine.Resources.RegisterTemplate(UIManager.WindowPath(W.RepairPopup), RepairPopupLayout.Build);
        Engine.Resources.RegisterTemplate(UIManager.WindowPath(W.RobotStatusScreen), RobotStatusPopupLayout.Browse);
    }

    public T Open<T>(W type, params object[] datas) where T : UIPopup
    {
        var popup = UI.SpawnUIScreen(type, true, datas)!.GetComponent<T>()!;
        Host.RunFor(1f);
        return popup;
    }

    /// <summary>A held robot of the first kind of the grade, not placed anywhere.</summary>
    public Robot AddGrade(int grade, int level = 1)
    {
        var robot = new Robot(BODataTable.FindUnits(ClassType.Robot, grade, 0, ItemTable.WeaponType.all)[0], level, BattleCamp.Player);
        Inventory.AddRobot(robot, null);
        return robot;
    }

    public string? YesNoText() => UI.GetWindow<YesNoPopup>(W.YesNoPopup)?.descLabel?.Text;

    public string? OKText() => UI.GetWindow<OKPopup>(W.OKPopup)?.textLabel?.Text;

    public static string Format(string term, params object[] args) => UIText.Format(Term(term), args);
}
