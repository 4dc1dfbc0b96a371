using static Vortane.QX.WindowEntry;
using W = Vortane.QX.UIManager.UIWindowType;

namespace Vortane.QX;

/// <summary>The robot screens' lines of the window catalogue: the robot room, the factory, equipment and unit popups, alphabetical.</summary>
public static class RobotWindows
{
    public static readonly WindowEntry[] Entries =
    [
        NotBuiltYet(W.AttributePopup),
        NotBuiltYet(W.BagEquipmentPopup),
        Built(W.BattleEquipPopup, RobotEquipPopupLayout.Battle),
        NotBuiltYet(W.EquipmentListPopup),
        NotBuiltYet(W.EquipmentPopup),
        Built(W.ExpPopup, ExpPopupLayout.Build),
        NotBuiltYet(W.MakeResultListPopup),
        Built(W.MakeResultPopup, RobotStatusPopupLayout.Result),
        Built(W.RepairPopup, RepairPopupLayout.Build),
        Built(ScreenType.Robot, RobotScreenLayouts.Room),
        NotBuiltYet(W.RobotCreateHelpPopup),
        Built(W.RobotEquipPopup, RobotEquipPopupLayout.Equip),
        Built(W.RobotExtendPopup, RobotExtendPopupLayout.Build),
        NotBuiltYet(ScreenType.RobotFactory),
        Built(W.RobotInvBuyPopup, RobotInvBuyPopupLayout.Build),
        NotBuiltYet(W.RobotLibPopup),
        NotBuiltYet(W.RobotListPopup),
        Built(W.RobotMergePopup, RobotMergePopupLayout.Build),
        NotBuiltYet(W.RobotRecreatePopup),
        Built(W.RobotResetPopup, RobotResetPopupLayout.Build),
        Built(W.RobotScreenPopup, RobotScreenLayouts.PickList),
        Built(W.RobotSelectPopup, RobotSelectPopupLayout.Build),
        NotBuiltYet(W.RobotSellPopup),
        NotBuiltYet(W.RobotStatusPopup),
        Built(W.RobotStatusScreen, RobotStatusPopupLayout.Browse),
        NotBuiltYet(W.UnitInfoPopup),
        NotBuiltYet(W.WeaponChangePopup),
        Built(W.WormholeEquipPopup, RobotEquipPopupLayout.Wormhole),
        Template(RobotMergePopupLayout.RowTemplate, RobotMergePopupLayout.Row),
        Template(RobotScreenLayouts.RowTemplate, RobotScreenLayouts.Row),
    ];
}
