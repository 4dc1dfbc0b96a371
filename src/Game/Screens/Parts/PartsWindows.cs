using static Vortane.QX.WindowEntry;
using W = Vortane.QX.UIManager.UIWindowType;

namespace Vortane.QX;

/// <summary>The parts screens' lines of the window catalogue: lists, reinforcement, options, drops and the inventory, alphabetical.</summary>
public static class PartsWindows
{
    public static readonly WindowEntry[] Entries =
    [
        Built(W.DropPartsListPopup, MapWindows.WithArt(DropListLayout.DropPartsListPopup)),
        Built(W.DropRateInfoPopup, DropRateInfoPopupLayout.Build),
        Built(W.GradeSelectPopup, GradePopupLayouts.GradeSelect),
        Built(W.InventoryPopup, InventoryPopupLayout.Build),
        Built(W.PartsAutoSellPopup, GradePopupLayouts.AutoSell),
        Built(W.PartsCoreReinforcePopup, PartsReinforceLayouts.Core),
        NotBuiltYet(W.PartsCoreResetPopup),
        NotBuiltYet(W.PartsExReinforcePopup),
        Built(W.PartsListPopup, PartsListLayouts.Popup),
        NotBuiltYet(W.PartsModPopup),
        NotBuiltYet(W.PartsModSlotPopup),
        NotBuiltYet(W.PartsOptionExportPopup),
        Built(W.PartsReinforcePopup, PartsReinforceLayouts.Gauge),
        NotBuiltYet(W.PartsRepairPopup),
        NotBuiltYet(W.PartsResetQualityPopup),
        NotBuiltYet(W.PartsSelectPopup),
        Built(W.PartsSkillSlotPopup, SkillPopupLayouts.PartsSkillSlots),
        NotBuiltYet(W.PartsStatusPopup),
        NotBuiltYet(W.SelectPartsHelpPopup),
        Template(PartsListLayouts.RowTemplate, PartsListLayouts.Row),
        Template(PartsListLayouts.SellRowTemplate, PartsListLayouts.SellRow),
    ];
}
