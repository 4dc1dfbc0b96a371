/*
 * Builds the widget trees of the modding windows and their list cells in code, and wires them to
 * the components that drive them. Each public builder readies the art, creates a root, fills the
 * public fields of its popup or cell component and returns the root; the popups work through those
 * fields when they refresh. The size constants serve both the scroll grids and the cells placed in
 * them. The two popups that change a slot also get a hidden cover, built by Cover, which holds
 * their effects.
 */
using System.Numerics;
using Engine;
using Engine.Skeletal;
using Engine.Widgets;

namespace Vortane.QX;

/// <summary>
/// The code layouts of the modding windows: the modding popup "UI/UIPopup/PartsModPopup" (a part's
/// detail beside its slot list), the modding slot popup (kits, the chosen kit and its options), the
/// option export popup, and the list cells of the slot and option lists.
/// </summary>
public static class ModdingLayouts
{
    /// <summary>
    /// Passed to the scroll grids as the cell to create; the last segment is also the root name
    /// used in SlotCell and OptionCell.
    /// </summary>
    public const string SlotCellTemplate = "UI/Parts/PartsOptionSlotListItem";
    public const string OptionCellTemplate = "UI/Parts/PartsOptionListItem";
    public const int ModWidth = 1060;
    public const int ModHeight = 560;
    public const int SlotCellWidth = 600;
    public const int SlotCellHeight = 100;
    public const int SlotWidth = 960;
    public const int SlotHeight = 580;
    public const int OptionCellWidth = 380;
    public const int OptionCellHeight = 66;
    public const int ExportWidth = 560;
    public const int ExportHeight = 420;
    public const string EffectName = "merge_spark";

    public static SceneObject Mod()
    {
        Ensure();
        var layout = WindowLayout.Popup<PartsModPopup>("PartsModPopup", ModWidth, ModHeight, out var popup, out var content);
        // Relies on WindowLayout.Popup having put a UIWindow on the root; the scroll grid below
        // needs it.
        var window = layout.Root.GetComponent<UIWindow>()!;
        RobotPopupParts.Title(layout, content, "ModdingTitle", 248);
        layout.CloseButton(content, ModWidth, ModHeight, popup.OnClickCloseBtn);
        popup.partsUI = Detail(layout, content, -340, -24);
        var holder = layout.Add(content, "SlotList", 190, -24);
        RobotArt.Use(layout.Sprite(holder, "Back", RobotArt.Panel, 0, 0, SlotCellWidth + 24, 444, 2), RobotArt.Panel);
        // The view is 610 by 420, so with cells 100 high four rows show in full and a fifth is cut
        // off.
        popup.slotListView = layout.ScrollGrid<PartsOptionSlotListView>(holder, 0, 0, new Vector4(0, 0, SlotCellWidth + 10, 420), window, SlotCellWidth, SlotCellHeight, SlotCellTemplate);
        return layout.Root;
    }

    /// <summary>A slot cell: the slot's option with its modding and export buttons.</summary>
    public static SceneObject SlotCell()
    {
        Ensure();
        var layout = new WindowLayout("PartsOptionSlotListItem");
        var back = layout.Root.AddComponent<UIWidget>();
        back.SetDimensions(SlotCellWidth, SlotCellHeight);
        // The root takes touches itself, so a drag that starts between the row's buttons can still
        // reach the UIDragScrollView beside it.
        back.IsHitTarget = true;
        layout.Root.AddComponent<UIDragScrollView>();
        var cell = layout.Root.AddComponent<PartsOptionSlotListItem>();
        cell.optionSlotUI = OptionWidgetLayouts.SlotRow(layout, layout.Root, "Slot", 0, 0, SlotCellWidth, 3, withButtons: true);
        return layout.Root;
    }

    public static SceneObject ModSlot()
    {
        Ensure();
        var layout = WindowLayout.Popup<PartsModSlotPopup>("PartsModSlotPopup", SlotWidth, SlotHeight, out var popup, out var content);
        var window = layout.Root.GetComponent<UIWindow>()!;
        // Left empty here because PartsModSlotPopup.Refresh writes the slot's option name into it.
        popup.popupTitleLabel = RobotPopupParts.Title(layout, content, "", 258);
        layout.CloseButton(content, SlotWidth, SlotHeight, popup.OnClickCloseBtn);

        popup.slotUI = OptionWidgetLayouts.SlotRow(layout, content, "Slot", -210, 190, 500, 3, withButtons: false);
        popup.listView = ItemGridLayouts.Grid(layout, content, -210, -50, 3, "ModdingKitEmpty");

        var side = layout.Add(content, "Chosen", 262, 0);
        RobotArt.Use(layout.Sprite(side, "Back", RobotArt.Panel, 0, -10, 400, 500, 2), RobotArt.Panel);
        popup.itemUI = ItemWidgetLayouts.Icon(layout, side, "Kit", -130, 176, 84, 4);
        popup.itemUI.nameLabel = layout.Label(side, "Name", "", 40, 196, 18, 6, 230);
        // A long kit name is held to two lines and shrunk to fit the 230 by 44 box set below.
        popup.itemUI.nameLabel.Overflow = LabelOverflow.ShrinkContent;
        popup.itemUI.nameLabel.MaxLineCount = 2;
        popup.itemUI.nameLabel.SetDimensions(230, 44);
        popup.itemUI.nameLabel.Color = UIManager.TextColor_Yellow;
        popup.needPrice = RobotPopupParts.Price(layout, side, "Price", 40, 150, 20, 6);
        // Hidden until a kit is chosen; Refresh shows the price only for a selected kit that has
        // data.
        popup.needPrice.SceneObject.SetActive(false);

        var options = layout.Add(side, "Options", 0, -10);
        // The view height is four cells, 4 * 66 = 264, so exactly four options show at once.
        popup.optionListView = layout.ScrollGrid<PartsOptionListView>(options, 0, 0, new Vector4(0, 0, OptionCellWidth + 8, OptionCellHeight * 4), window, OptionCellWidth, OptionCellHeight, OptionCellTemplate);
        // The popup calls the list's ShowUI without arguments, so this reference is what ties the
        // list to it.
        popup.optionListView.modSlotPopup = popup;
        var empty = layout.Label(options, "Empty", UIText.Term("ModdingOptionEmpty"), 0, 0, 18, 6, 320);
        empty.Color = UIManager.TextColor_Beige;
        popup.optionListView.emptyLabel = empty.SceneObject;

        popup.makeBtn = layout.Button(side, "UseBtn", UIText.Term("ModdingUseBtn"), 0, -210, 240, UIArt.ButtonMain, popup.OnClickUseBtn);
        // Effects join the list from left to right, which is the order _ModdingAction starts them
        // in, 0.25 seconds apart.
        popup.mergePanel = Cover(layout, content, SlotWidth, SlotHeight, 3, popup.mergeEffect.Add);
        return layout.Root;
    }

    /// <summary>An option cell: the option's mark, name and description.</summary>
    public static SceneObject OptionCell()
    {
        Ensure();
        var layout = new WindowLayout("PartsOptionListItem");
        var cell = layout.Root.AddComponent<PartsOptionListItem>();
        // Drawn 6 lower than the cell height, 60 in a row of 66, which leaves a gap between
        // neighbouring options.
        cell.optionUI = OptionWidgetLayouts.Option(layout, layout.Root, OptionCellWidth, OptionCellHeight - 6, 3, OptionCellWidth - 90);
        cell.optionUI.frame!.SceneObject.AddComponent<UIDragScrollView>();
        return layout.Root;
    }

    public static SceneObject Export()
    {
        Ensure();
        var layout = WindowLayout.Popup<PartsOptionExportPopup>("PartsOptionExportPopup", ExportWidth, ExportHeight, out var popup, out var content);
        RobotPopupParts.Title(layout, content, "OptionExportTitle", 168);
        layout.CloseButton(content, ExportWidth, ExportHeight, popup.OnClickCloseBtn);
        popup.slotUI = OptionWidgetLayouts.SlotRow(layout, content, "Slot", 0, 70, 480, 3, withButtons: false);
        popup.needPriceUI = RobotPopupParts.Price(layout, content, "Price", 20, -40, 22, 6);
        popup.needPriceUI.isShowNeedCount = true;
        popup.needPriceUI.priceNameLabel = layout.Label(content, "PriceName", "", 0, -4, 20, 6);
        popup.needPriceUI.priceNameLabel.Color = UIManager.TextColor_Beige;
        popup.exportBtn = layout.Button(content, "ExportBtn", UIText.Term("OptionExportBtn"), 0, -130, 240, UIArt.ButtonMain, popup.OnClickExportBtn);
        // This popup keeps a single effect, so the callback assigns the field instead of adding to
        // a list.
        popup.mergePanel = Cover(layout, content, ExportWidth, ExportHeight, 1, effect => popup.mergeEffect = effect);
        return layout.Root;
    }

    /// <summary>A part's detail without the list's buttons, with its option slots.</summary>
    private static PartsDetailUI Detail(WindowLayout layout, SceneObject parent, float x, float y)
    {
        var detail = PartsListLayouts.DetailPanel(layout, parent, x, y);
        detail.extraStatusUI = OptionWidgetLayouts.Chips(layout, detail.SceneObject, 0, -170, 320, 5);
        return detail;
    }

    // Covers the popup while the animation plays: dimmed, touches stopped, the effects over the middle.
    private static SceneObject Cover(WindowLayout layout, SceneObject content, int width, int height, int effects, Action<SkeletonAnimation> add)
    {
        var cover = layout.Add<UIPanel>(content, "MergePanel", 0, 0);
        cover.Depth = 8;
        cover.SortingOrder = 8;
        layout.Root.GetComponent<UIWindow>()!.childPanel.Add(cover);
        var dim = layout.Sprite(cover.SceneObject, "Dim", UIArt.White, 0, 0, width, height, 1, SpriteType.Simple);
        dim.Color = new Color(0, 0, 0, 150);
        dim.IsHitTarget = true;
        for (var i = 0; i < effects; i++)
        {
            // An effect that cannot be created is skipped, so add may run fewer times than asked,
            // or not at all; both popups cope with an empty result.
            if (Resources.Instantiate(BattleResources.EffectPrefix + EffectName, cover.Transform) is not { } piece)
                continue;
            piece.Layer = Layers.UI;
            // Centres the row on the popup: three effects land at x -140, 0 and 140, a single one
            // at 0. The scale grows with the index, 110, 140, 170. Dividing by 2f keeps an even
            // count centred too, as two would sit at -70 and 70.
            piece.Transform.LocalPosition = new Vector3((i - ((effects - 1) / 2f)) * 140, 20, 0);
            piece.Transform.LocalScale = new Vector3(110 + (i * 30), 110 + (i * 30), 1);
            if (piece.GetComponent<SkeletonAnimation>() is { } spine)
            {
                spine.PanelDepth = 2;
                spine.Loop = false;
                add(spine);
            }
        }
        // Starts inactive because the popups switch it on only while their animation runs.
        // PartsModSlotPopup.isModding reads this same active state, so a cover left on would
        // report a modding in progress.
        cover.SceneObject.SetActive(false);
        return cover.SceneObject;
    }

    /// <summary>
    /// Runs first in each public builder, before any widget is made; the private helpers count on
    /// that and do not call it themselves.
    /// </summary>
    private static void Ensure()
    {
        ItemArt.Ensure();
        RobotArt.Ensure();
    }
}
