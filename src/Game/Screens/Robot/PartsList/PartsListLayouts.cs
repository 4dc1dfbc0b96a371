/*
 * Builds the scene objects of the parts list popup and of its two row kinds in code, and wires
 * their clicks to the components that handle them. Popup makes the window, hangs a PartsListView
 * in it and fills that view's fields with the tabs, the main grid, the detail panel and the sell
 * panel. Row and SellRow build the templates the two grids name by path. Texts that depend on the
 * chosen part, filter or view start empty here; PartsListView and its widgets fill them when shown
 * or refreshed.
 */
using System.Numerics;
using Engine;
using Engine.Widgets;

namespace Vortane.QX;

/// <summary>
/// The code layouts of the parts list popup "UI/UIPopup/PartsListPopup": filter tabs and the view
/// switch over a list of six cards a row, the detail panel beside it (the sell choice in its place in
/// the sell view), and the list rows.
/// </summary>
public static class PartsListLayouts
{
    public const string RowTemplate = "UI/Parts/PartsListRow";
    public const string SellRowTemplate = "UI/Parts/PartsSellRow";
    public const int Width = 1060;
    public const int Height = 600;
    public const int CellGap = 100;
    /// <summary>
    /// Serves both as the height of a row's backing widget and as the row height given to the grid,
    /// so rows neither overlap nor leave gaps.
    /// </summary>
    public const int RowHeight = 112;
    public const int SellRowCount = 3;
    /// <summary>
    /// Centres of the two columns. The 600 wide list spans -500 to 100 and the 340 wide side panel
    /// 160 to 500, which leaves 30 to each edge of the 1060 wide window; a change to one width
    /// moves these numbers too.
    /// </summary>
    public const float ListX = -200;
    public const float SideX = 330;

    /// <summary>
    /// The same array as UnitStatusUI.PartsOrder, not a copy: reordering that one reorders the
    /// tabs.
    /// </summary>
    public static readonly ItemTable.PartsType[] Tabs = UnitStatusUI.PartsOrder;

    public static SceneObject Popup()
    {
        PartsArt.Ensure();
        RobotArt.Ensure();
        var layout = WindowLayout.Popup<PartsListPopup>("PartsListPopup", Width, Height, out var popup, out var content);
        var window = layout.Root.GetComponent<UIWindow>()!;
        layout.CloseButton(content, Width, Height, popup.OnClickCloseBtn);
        var viewRoot = layout.Add(content, "ListView", 0, 0);
        var view = viewRoot.AddComponent<PartsListView>();
        // PartsListPopup.ShowUI uses this field without a null check, so it has to be set before
        // the popup is shown.
        popup.listView = view;
        view.titleLabel = layout.Label(viewRoot, "Title", "", 0, 268, 26, 5);
        view.titleLabel.Color = UIManager.TextColor_Yellow;

        // Tab centres stand 120 apart from -440 on (-440, -320, -200); at 112 wide, 8 stays free
        // between neighbours.
        for (var i = 0; i < Tabs.Length; i++)
            view.taps.Add(Tab(layout, viewRoot, view, Tabs[i], ListX - 240 + (i * 120), 214));
        view.modeChangeBtn = SwitchButton(layout, viewRoot, view, SideX + 80, 214);

        // The 6 must equal the cell count Row() builds with, and 600 is six times CellGap. A
        // height of 444 shows just under four rows of 112.
        view.listView = Grid(layout, window, viewRoot, view, "List", PartsListGrid.GridType.Normal, ListX, -44, 600, 444, RowTemplate, 6);
        var empty = layout.Label(viewRoot, "Empty", UIText.Term(PartsListView.EmptyTerm), ListX, -44, 22, 5, width: 560);
        empty.Color = UIManager.TextColor_Beige;
        // The empty text is a sibling of the grid, placed over its centre, and the grid receives
        // both the object and the label. The sell grid gets neither.
        view.listView.emptyObj = empty.SceneObject;
        view.listView.emptyLabel = empty;

        // Detail panel and sell panel share one place and size. PartsListView.DrawViewParts shows
        // one and hides the other by view type.
        view.detailUI = Detail(layout, viewRoot, view, SideX, -44);
        Sell(layout, window, viewRoot, view, SideX, -44);
        return layout.Root;
    }

    /// <summary>A row of six cards.</summary>
    public static SceneObject Row() => RowOf("PartsListRow", 6);

    /// <summary>A row of the sell choice: three cards.</summary>
    public static SceneObject SellRow() => RowOf("PartsSellRow", SellRowCount);

    private static SceneObject RowOf(string name, int cells)
    {
        var layout = new WindowLayout(name);
        var rowBack = layout.Root.AddComponent<UIWidget>();
        rowBack.SetDimensions(cells * CellGap, RowHeight);
        // The backing covers the whole row and takes hits, so a drag can also start between two
        // cards and still scroll the list.
        rowBack.IsHitTarget = true;
        layout.Root.AddComponent<UIDragScrollView>();
        var row = layout.Root.AddComponent<PartsScrollItems>();
        // Centres the cells on the row: six cells start at -(100 * 5 / 2) = -250 and end at 250,
        // three start at -100 and end at 100.
        var first = -(CellGap * (cells - 1) / 2f);
        for (var i = 0; i < cells; i++)
            row.items.Add(Cell(layout, i, first + (i * CellGap)));
        return layout.Root;
    }

    private static PartsScrollItem Cell(WindowLayout layout, int index, float x)
    {
        var root = layout.Add(layout.Root, "Cell_" + index, x, 0);
        var cell = root.AddComponent<PartsScrollItem>();
        var card = ItemWidgetLayouts.Icon(layout, root, "Card", 0, 6, 84, 3);
        card.SceneObject.AddComponent<UIDragScrollView>();
        // A tap chooses the part here; its information opens from the detail panel's card.
        var tap = card.GetComponent<UIButton>()!;
        // Handlers already on the card's button are dropped first, so a tap runs OnClickItem
        // alone, which passes the part to the grid.
        tap.OnClickHandlers.Clear();
        tap.OnClickHandlers.Add(cell.OnClickItem);
        card.nameLabel = layout.Label(root, "Name", "", 0, -46, 13, 6);
        // One line in a box of 92 by 17: a long name shrinks instead of running into the next
        // cell.
        card.nameLabel.Overflow = LabelOverflow.ShrinkContent;
        card.nameLabel.MaxLineCount = 1;
        card.nameLabel.SetDimensions(CellGap - 8, 17);
        cell.partsUI = card;
        // At 92 around the same centre as the 84 card, the mark stands out 4 on each side.
        cell.selectObj = ItemArt.Use(layout.Sprite(root, "Select", ItemArt.SelectMark, 0, 6, 92, 92, 9), ItemArt.SelectMark).SceneObject;
        cell.equipObj = RobotArt.Use(layout.Sprite(root, "Equip", RobotArt.EquipMark, 30, 36, 24, 24, 9, SpriteType.Simple), RobotArt.EquipMark).SceneObject;
        return cell;
    }

    private static PartsListGrid Grid(WindowLayout layout, UIWindow window, SceneObject parent, PartsListView view, string name,
        PartsListGrid.GridType type, float x, float y, int width, int height, string rowTemplate, int rowCount)
    {
        var holder = layout.Add(parent, name, x, y);
        var grid = layout.ScrollGrid<PartsListGrid>(holder, 0, 0, new Vector4(0, 0, width, height), window, width, RowHeight, rowTemplate, name: "Panel");
        grid.gridType = type;
        grid.parentView = view;
        // Counts the cards across one row, not the rows: 6 for the main list, 3 for the sell
        // choice. It has to agree with the cells in the row template.
        grid.rowCount = rowCount;
        return grid;
    }

    private static PartsListViewFilterTap Tab(WindowLayout layout, SceneObject parent, PartsListView view, ItemTable.PartsType type, float x, float y)
    {
        // Starts unlit; the tab's Refresh picks the lit or unlit frame by comparing its type with
        // the view's filter.
        var frame = PartsArt.Use(layout.Sprite(parent, EnumHelper.FastToString(type) + "Tab", PartsArt.TapOff, x, y, 112, 44, 6), PartsArt.TapOff);
        var tap = frame.SceneObject.AddComponent<PartsListViewFilterTap>();
        tap.tapType = type;
        tap.partsListView = view;
        tap.frame = frame;
        tap.nameLabel = layout.Label(frame.SceneObject, "Name", "", 0, 0, 18, 7);
        frame.SceneObject.AddComponent<UIButton>().OnClickHandlers.Add(tap.OnClickTap);
        return tap;
    }

    private static PartsListViewChangeViewBtn SwitchButton(WindowLayout layout, SceneObject parent, PartsListView view, float x, float y)
    {
        // The click handler belongs to a component that sits on the button's own object, so the
        // button is made first with an empty action, which is then cleared and replaced.
        var button = layout.Button(parent, "ViewChangeBtn", "", x, y, 170, UIArt.ButtonBlue, () => { }, out var label);
        var change = button.SceneObject.AddComponent<PartsListViewChangeViewBtn>();
        change.partsListView = view;
        change.btnText = label;
        button.OnClickHandlers.Clear();
        button.OnClickHandlers.Add(change.OnClickBtn);
        return change;
    }

    /// <summary>A part's detail panel without buttons: the card, its name, the quality and the status lines.</summary>
    public static PartsDetailUI DetailPanel(WindowLayout layout, SceneObject parent, float x, float y)
    {
        var root = RobotArt.Use(layout.Sprite(parent, "Detail", RobotArt.Panel, x, y, 340, 444, 2), RobotArt.Panel).SceneObject;
        var detail = root.AddComponent<PartsDetailUI>();
        detail.partsUI = ItemWidgetLayouts.Icon(layout, root, "Card", -96, 150, 96, 4);
        detail.partsUI.nameLabel = layout.Label(root, "Name", "", -96, 88, 16, 6);
        var quality = layout.Add(root, "Quality", 60, 180);
        layout.Label(quality, "Title", UIText.Term("PartsQuality"), 0, 0, 16, 5).Color = UIManager.TextColor_Beige;
        detail.qualityUI = quality.AddComponent<PartsQualityUI>();
        detail.qualityUI.valueLabel = layout.Label(quality, "Value", "", 0, -26, 22, 5);

        detail.statusUI = RobotWidgetLayouts.PartStatusLines(layout, root, "StatusLines", 0, 54, 300, 4);
        return detail;
    }

    private static PartsDetailUI Detail(WindowLayout layout, SceneObject parent, PartsListView view, float x, float y)
    {
        var detail = DetailPanel(layout, parent, x, y);
        var root = detail.SceneObject;
        // The view is set here and not in DetailPanel, which leaves that method usable for a panel
        // without a parts list.
        detail.parentView = view;

        var empty = layout.Label(root, "Empty", UIText.Term("PartsDetailEmpty"), 0, 40, 20, 5, width: 280);
        empty.Color = UIManager.TextColor_Beige;
        detail.emptyObj = empty.SceneObject;

        var reinforce = layout.Button(root, "ReinforceBtn", UIText.Term("PartsReinforceBtn"), -80, -180, 150, UIArt.ButtonBlue, () => { });
        var reinforceBtn = reinforce.SceneObject.AddComponent<PartsReinforceBtn>();
        reinforceBtn.btnType = PartsReinforceBtn.BtnType.Noraml;
        reinforceBtn.btnObj = reinforce.SceneObject;
        reinforce.OnClickHandlers.Clear();
        // This click goes to the detail panel, while the core and modding buttons each handle
        // their own through PartsReinforceBtn.OnClickBtn.
        reinforce.OnClickHandlers.Add(detail.OnClickReinforceBtn);
        detail.reinforceBtns.Add(reinforceBtn);
        // The core button takes the reinforce button's place once a high grade part is at its top level.
        var core = layout.Button(root, "CoreReinforceBtn", UIText.Term("CoreReinforceTitle"), -80, -180, 150, UIArt.ButtonMain, () => { });
        var coreBtn = core.SceneObject.AddComponent<PartsReinforceBtn>();
        coreBtn.btnType = PartsReinforceBtn.BtnType.Core;
        coreBtn.btnObj = core.SceneObject;
        core.OnClickHandlers.Clear();
        core.OnClickHandlers.Add(coreBtn.OnClickBtn);
        core.SceneObject.SetActive(false);
        detail.reinforceBtns.Add(coreBtn);
        // Equip and unequip lie on the same spot, so just one should be active at a time. Equip
        // puts the view's selected part into the target place; unequip puts in null, which empties
        // it.
        detail.equipBtn = layout.Button(root, "EquipBtn", UIText.Term("PartsEquipBtn"), 80, -180, 150, UIArt.ButtonMain, view.OnClickEquipBtn);
        detail.unequipBtn = layout.Button(root, "UnequipBtn", UIText.Term("PartsUnequipBtn"), 80, -180, 150, UIArt.ButtonGray, view.OnClickUnequipBtn).SceneObject;
        // Third entry of reinforceBtns after the normal and the core button; btnType tells them
        // apart. Unlike those two it also hands over its frame and label.
        detail.reinforceBtns.Add(ModdingButton(layout, root, 70, 110));
        detail.extraStatusUI = OptionWidgetLayouts.Chips(layout, root, 0, -138, 320, 5);
        return detail;
    }

    // The modding button beside the card: shown for parts above grade 5, it opens the modding popup.
    private static PartsReinforceBtn ModdingButton(WindowLayout layout, SceneObject parent, float x, float y)
    {
        var button = layout.Button(parent, "ModdingBtn", UIText.Term("ModdingTitle"), x, y, 150, UIArt.ButtonBlue, () => { }, out var label);
        var modding = button.SceneObject.AddComponent<PartsReinforceBtn>();
        modding.btnType = PartsReinforceBtn.BtnType.Extra;
        modding.btnObj = button.SceneObject;
        modding.btnFrame = button.GetComponent<UISprite>();
        modding.nameLabel = label;
        button.OnClickHandlers.Clear();
        button.OnClickHandlers.Add(modding.OnClickBtn);
        button.SceneObject.SetActive(false);
        return modding;
    }

    private static void Sell(WindowLayout layout, UIWindow window, SceneObject parent, PartsListView view, float x, float y)
    {
        var frame = RobotArt.Use(layout.Sprite(parent, "SellList", RobotArt.Panel, x, y, 340, 444, 2), RobotArt.Panel);
        var root = frame.SceneObject;
        view.sellListObj = root;
        // The choice holds at most 20 parts, so up to seven rows of three: 784 high in a panel of
        // 300, which is why it scrolls.
        view.sellListView = Grid(layout, window, root, view, "Choice", PartsListGrid.GridType.Sell, 0, 50, 320, 300, SellRowTemplate, SellRowCount);
        view.sellCountLabel = layout.Label(root, "Count", "", -110, -136, 22, 5);
        layout.Button(root, "SellAllBtn", UIText.Term("PartsSellAllBtn"), 60, -136, 180, UIArt.ButtonBlue, view.OnClickAddSellAll);
        view.sellBtn = layout.Button(root, "SellBtn", UIText.Term("PartsSellBtn"), 0, -186, 300, UIArt.ButtonGray, view.OnClickSellBtn);
        // Hidden at first because a view starts as Normal; changing to the sell view activates it.
        root.SetActive(false);
    }
}
