/*
 * Lists, for the robot part of the game, which builder makes each window, screen and template.
 * Window and screen keys come first in one alphabetical run that mixes both enums, and the
 * templates follow, keyed by the path constant their own layout class declares. A layout class can
 * serve several keys through different builder methods, as RobotStatusPopupLayout does for the
 * creation result and for browsing. A new robot window is added here by pairing its key with its
 * builder.
 */
using static Vortane.QX.WindowEntry;
using W = Vortane.QX.UIManager.UIWindowType;

namespace Vortane.QX;

/// <summary>The robot screens' lines of the window catalogue: the robot room, the factory, mythic creation, equipment and unit popups, alphabetical.</summary>
public static class RobotWindows
{
    /// <summary>
    /// The builders are passed as method groups, not called, so creating this array constructs no
    /// window. The two robot list rows are wrapped in lambdas because their shared Row builder
    /// takes a column set, and the lambda fixes which one each template gets. A builder that needs
    /// an argument has to be added in the same way. The field is filled once, when the class is
    /// first initialised, in the order written.
    /// </summary>
    public static readonly WindowEntry[] Entries =
    [
        NotBuiltYet(W.AttributePopup),
        NotBuiltYet(W.BagEquipmentPopup),
        Built(W.BattleEquipPopup, RobotEquipPopupLayout.Battle),
        Built(W.BluePrintMakePopup, BluePrintMakePopupLayout.Build),
        Built(W.EquipmentListPopup, EquipmentLayouts.EquipmentList),
        Built(W.EquipmentPopup, EquipmentLayouts.Equipment),
        Built(W.ExpPopup, ExpPopupLayout.Build),
        Built(W.ItemInfoPopup, ItemInfoPopupLayout.Build),
        Built(W.MakeResultPopup, RobotStatusPopupLayout.Result),
        Built(W.MythBluePrintListPopup, MythBluePrintListLayout.Build),
        Built(ScreenType.MythCreateScreen, MythCreateLayout.Build),
        Built(W.RelicPopup, RelicPopupLayout.Build),
        Built(W.RepairPopup, RepairPopupLayout.Build),
        Built(ScreenType.Robot, RobotScreenLayouts.Room),
        Built(W.RobotCreateHelpPopup, TextPopupLayouts.RobotCreateHelp),
        Built(W.RobotEquipPopup, RobotEquipPopupLayout.Equip),
        Built(W.RobotExtendPopup, RobotExtendPopupLayout.Build),
        Built(ScreenType.RobotFactory, RobotFactoryLayout.Build),
        Built(W.RobotInvBuyPopup, RobotInvBuyPopupLayout.Build),
        Built(W.RobotLibPopup, RobotLibaryLayout.Build),
        Built(W.RobotListPopup, RobotListPopupLayout.Build),
        Built(W.RobotMergePopup, RobotMergePopupLayout.Build),
        Built(W.RobotRecreatePopup, RobotRecreatePopupLayout.Build),
        Built(W.RobotResetPopup, RobotResetPopupLayout.Build),
        Built(W.RobotScreenPopup, RobotScreenLayouts.PickList),
        Built(W.RobotSelectPopup, RobotSelectPopupLayout.Build),
        NotBuiltYet(W.RobotSellPopup),
        NotBuiltYet(W.RobotStatusPopup),
        Built(W.RobotStatusScreen, RobotStatusPopupLayout.Browse),
        Built(W.SelectRewardPopup, ItemInfoPopupLayout.SelectReward),
        Built(W.UnitInfoPopup, UnitInfoPopupLayout.Build),
        Built(W.WeaponChangePopup, EquipmentLayouts.WeaponChange),
        Built(W.WormholeEquipPopup, RobotEquipPopupLayout.Wormhole),
        Template(ItemGridLayouts.RowTemplate, ItemGridLayouts.Row),
        Template(LibaryRobotUI.TemplatePath, RobotLibaryLayout.Card),
        Template(MythBluePrintListLayout.CardTemplate, MythBluePrintListLayout.Card),
        Template(MythBluePrintListLayout.DotTemplate, MythBluePrintListLayout.Dot),
        Template(RelicPopupLayout.CellTemplate, RelicPopupLayout.Cell),
        Template(RobotListPopupLayout.RowTemplate, () => RobotListPopupLayout.Row(RobotListPopupLayout.ListColumns)),
        Template(RobotListPopupLayout.SellRowTemplate, () => RobotListPopupLayout.Row(RobotListPopupLayout.SellColumns)),
        Template(RobotMergePopupLayout.RowTemplate, RobotMergePopupLayout.Row),
        Template(RobotScreenLayouts.RowTemplate, RobotScreenLayouts.Row),
    ];
}
