using Engine;
using Vortane;
using Vortane.QX;

namespace Game.Tests.Screens.Robot;

/// <summary>A new player's main UI over the running battle, with the robot room reached through the main UI as the Robot tab does.</summary>
public class RobotRoomFixture : BattleScreenFixture
{
    public RobotInventory Inventory => VNRecord.robotRecord!.robotInv;

    public RobotScreenPopup? PickList => UI.GetWindow<RobotScreenPopup>(UIManager.UIWindowType.RobotScreenPopup);

    public RobotScreen OpenRoom(params object[] datas)
    {
        MainUI.Instance!.ChangeType(ScreenType.Robot, datas);
        Host.RunFor(1f);
        return Assert.IsType<RobotScreen>(MainUI.Instance.currentScreen);
    }

    /// <summary>A held level-1 robot of the authored kind.</summary>
    public Vortane.QX.Robot AddRobot(int id) => Inventory.AddRobot(BODataTable.GetUnitData(id)!, null);

    /// <summary>A window of the type that only keeps what it was opened with.</summary>
    public static void RegisterKeeper(UIManager.UIWindowType type) =>
        Resources.RegisterTemplate(UIManager.WindowPath(type), () => WindowLayout.Popup<KeptPopup>(type.ToString(), 200, 100, out _, out _).Root);

    public object[]? OpenedWith(UIManager.UIWindowType type) => UI.GetWindow<KeptPopup>(type)?.Datas;

    public sealed class KeptPopup : UIPopup
    {
        public object[] Datas => m_datas;
    }
}
