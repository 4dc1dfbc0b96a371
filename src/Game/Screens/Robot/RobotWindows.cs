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
        Built(W.EquipmentListPopup, EquipmentLayouts.EquipmentList),
        Built(W.EquipmentPopup, EquipmentLayouts.Equipment),
        NotBuiltYet(W.ExpPopup),
        Built(W.ItemInfoPopup, ItemInfoPopupLayout.Build),
        NotBuiltYet(W.MakeResultListPopup),
        NotBuiltYet(W.MakeResultPopup),
        NotBuiltYet(W.RepairPopup),
        Built(ScreenType.Robot, RobotScreenLayouts.Room),
        NotBuiltYet(W.RobotCreateHelpPopup),
        Built(W.RobotEquipPopup, RobotEquipPopupLayout.Equip),
        NotBuiltYet(W.RobotExtendPopup),
        NotBuiltYet(ScreenType.RobotFactory),
        Built(W.RobotInvBuyPopup, RobotInvBuyPopupLayout.Build),
        NotBuiltYet(W.RobotLibPopup),
        NotBuiltYet(W.RobotListPopup),
        NotBuiltYet(W.RobotMergePopup),
        NotBuiltYet(W.RobotRecreatePopup),
        NotBuiltYet(W.RobotResetPopup),
        Built(W.RobotScreenPopup, RobotScreenLayouts.PickList),
        NotBuiltYet(W.RobotSelectPopup),
        NotBuiltYet(W.RobotSellPopup),
        NotBuiltYet(W.RobotStatusPopup),
        NotBuiltYet(W.RobotStatusScreen),
        Built(W.SelectRewardPopup, ItemInfoPopupLayout.SelectReward),
        NotBuiltYet(W.UnitInfoPopup),
        Built(W.WeaponChangePopup, EquipmentLayouts.WeaponChange),
        Built(W.WormholeEquipPopup, RobotEquipPopupLayout.Wormhole),
        Template(ItemGridLayouts.RowTemplate, ItemGridLayouts.Row),
        Template(RobotScreenLayouts.RowTemplate, RobotScreenLayouts.Row),
    ];
}
