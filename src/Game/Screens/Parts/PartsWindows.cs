/*
 * Maps the parts screens' window types and list templates to the methods that build them, as one
 * array of WindowEntry values. A window type is paired with a layout method or, through
 * NotBuiltYet, stands without one.
 */
using static Vortane.QX.WindowEntry;
using W = Vortane.QX.UIManager.UIWindowType;

namespace Vortane.QX;

/// <summary>The parts screens' lines of the window catalogue: lists, reinforcement, options, drops and the inventory, alphabetical.</summary>
public static class PartsWindows
{
    /// <summary>
    /// Layout methods are handed over as references, so filling this array runs none of them here;
    /// MapWindows.WithArt is the exception, as it is called at once and its result stored. The
    /// windows come first in alphabetical order, then the templates under keys that their layout
    /// classes own. CoreReinforceUI asks WindowCatalogue.IsBuilt before it opens PartsRepairPopup.
    /// </summary>
    public static readonly WindowEntry[] Entries =
    [
        Built(W.DropPartsListPopup, MapWindows.WithArt(DropListLayout.DropPartsListPopup)),
        Built(W.DropRateInfoPopup, DropRateInfoPopupLayout.Build),
        Built(W.GradeSelectPopup, GradePopupLayouts.GradeSelect),
        Built(W.InventoryPopup, InventoryPopupLayout.Build),
        Built(W.PartsAutoSellPopup, GradePopupLayouts.AutoSell),
        Built(W.PartsCoreReinforcePopup, PartsReinforceLayouts.Core),
        Built(W.PartsCoreResetPopup, PartsResetLayouts.CoreReset),
        NotBuiltYet(W.PartsExReinforcePopup),
        Built(W.PartsListPopup, PartsListLayouts.Popup),
        Built(W.PartsModPopup, ModdingLayouts.Mod),
        Built(W.PartsModSlotPopup, ModdingLayouts.ModSlot),
        Built(W.PartsOptionExportPopup, ModdingLayouts.Export),
        Built(W.PartsReinforcePopup, PartsReinforceLayouts.Gauge),
        Built(W.PartsRepairPopup, PartsResetLayouts.Repair),
        Built(W.PartsResetQualityPopup, PartsResetLayouts.QualityReset),
        Built(W.PartsSelectPopup, PartsSelectPopupLayout.Build),
        Built(W.PartsSkillSlotPopup, SkillPopupLayouts.PartsSkillSlots),
        NotBuiltYet(W.PartsStatusPopup),
        Built(W.SelectPartsHelpPopup, TextPopupLayouts.SelectPartsHelp),
        Template(PartsListLayouts.RowTemplate, PartsListLayouts.Row),
        Template(PartsListLayouts.SellRowTemplate, PartsListLayouts.SellRow),
        Template(ModdingLayouts.OptionCellTemplate, ModdingLayouts.OptionCell),
        Template(ModdingLayouts.SlotCellTemplate, ModdingLayouts.SlotCell),
    ];
}
