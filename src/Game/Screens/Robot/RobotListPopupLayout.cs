/*
 * Assembles the robot list popup as one tree and wires its parts to each other. Build makes the
 * popup and its RobotListView, then the shared drag image, which must exist before the places and
 * the grids because both are given it. The sell panel comes last and starts hidden, as it covers
 * the same right-hand area as the detail. Row and Cell make the row template, while Grid makes the
 * scrolling lists for all robots and for the sell selection. DragHandle turns another card into a
 * source for the same drag image.
 */
using System.Numerics;
using Engine;
using Engine.Widgets;

namespace Vortane.QX;

/// <summary>
/// The robot list popup: a formation's places over the list of every robot on the left, the chosen robot's
/// status (or, in sell mode, the sell selection) on the right, and the floating image that drags a robot
/// between the list and the places.
/// </summary>
public static class RobotListPopupLayout
{
    /// <summary>
    /// Names under which the grids ask for their row templates. The row behind each name needs as
    /// many cells as its grid has columns, 4 for the list and 3 for the sell selection, since the
    /// data is cut into rows of that length.
    /// </summary>
    public const string RowTemplate = "UI/Parts/RobotListRow";
    public const string SellRowTemplate = "UI/Parts/RobotSellRow";
    public const int Width = 1120;
    public const int Height = 620;
    public const int ListColumns = 4;
    public const int SellColumns = 3;
    public const float ListX = -215;
    public const float SlotGap = 136;
    public const float SlotY = 196;
    public const float RightX = 330;

    /// <summary>Seconds a robot is held before it lifts off a cell or a place; a quicker drag scrolls the list.</summary>
    public const float HoldDelay = 0.35f;

    public static SceneObject Build()
    {
        var layout = WindowLayout.Popup<RobotListPopup>("RobotListPopup", Width, Height, out var popup, out var content);
        var window = layout.Root.GetComponent<UIWindow>()!;
        layout.CloseButton(content, Width, Height, popup.OnClickCloseBtn);
        var view = layout.Add<RobotListView>(content, "ListView", 0, 0);
        popup.listView = view;
        view.titleLabel = layout.Label(content, "Title", UIText.Term("MechanicInv"), RightX, 282, 28, 5);
        view.titleLabel.Color = UIManager.TextColor_Yellow;

        var dragItem = DragItem(layout, content, window);
        // Registered with the popup so that SetDepth moves the dragged model along with the
        // window's sorting order.
        popup.robotModels.Add(dragItem.model!);

        var slots = layout.Add<RobotSlotListUI>(view.SceneObject, "Slots", ListX, SlotY);
        // The place with index 2 stands at the centre of the row and the others are 136 apart, so
        // index 0 lies at -272 and index 1 at -136.
        for (var i = 0; i < RobotEquipSlot.MAX_EQUIP_SLOT; i++)
            slots.equipSlotList.Add(RobotEquipPopupLayout.Slot(layout, slots.SceneObject, i, (i - 2) * SlotGap, dragItem));
        slots.teamInfoUI = RobotEquipPopupLayout.TeamLine(layout, view.SceneObject, -380, 70);
        view.slotListUI = slots;

        view.countLabel = layout.Label(view.SceneObject, "Count", "", -150, 70, 22, 5);
        // The button starts with an empty handler because the component that handles the press
        // sits on the button's own object and can only be added afterwards. The placeholder is
        // then cleared and replaced by OnClickBtn.
        var mode = layout.Button(view.SceneObject, "ModeBtn", UIText.Term("decomposition"), 20, 70, 150, UIArt.ButtonBlue, () => { }, out var modeLabel);
        var change = mode.SceneObject.AddComponent<RobotListViewChangeBtn>();
        change.partsListView = view;
        change.btnText = modeLabel;
        mode.OnClickHandlers.Clear();
        mode.OnClickHandlers.Add(change.OnClickBtn);
        view.modeChangeBtn = change;

        // Centred at -101 and 298 high, the list reaches from 48 down to -250, which keeps it
        // under the count and mode line at 70.
        view.listView = Grid(layout, view.SceneObject, window, ListX, -101, ListColumns, 298, RowTemplate, RobotListGrid.GridType.Normal, dragItem);

        var detail = layout.Add<RobotDetailUI>(view.SceneObject, "Detail", RightX, 0);
        detail.statusUI = RobotWidgetLayouts.StatusPanel(layout, detail.SceneObject, 0, -20, 440, 520, 6);
        var empty = layout.Label(detail.SceneObject, "Empty", UIText.Term("RobotListPick"), 0, 0, 22, 7);
        empty.Color = UIManager.TextColor_Beige;
        detail.emptyObj = empty.SceneObject;
        view.detailUI = detail;

        SellPanel(layout, view, window, dragItem);
        return layout.Root;
    }

    /// <summary>A row of <paramref name="columns"/> list cells; the row itself counts as the list for a drop.</summary>
    public static SceneObject Row(int columns)
    {
        var layout = new WindowLayout("RobotListRow");
        var back = layout.Root.AddComponent<UIWidget>();
        // The row is a hit target over its full width, so a drag that starts in a gap between
        // cards still scrolls, and a robot dropped there still meets the list tag.
        back.SetDimensions(columns * RobotScreenLayouts.CellGap, RobotScreenLayouts.RowHeight);
        back.IsHitTarget = true;
        layout.Root.Tag = RobotDragUI.ListTag;
        layout.Root.AddComponent<UIDragScrollView>();
        var row = layout.Root.AddComponent<RobotScrollItems>();
        // Centres the cells on the row: with 4 columns the first lies 1.5 gaps left of the middle,
        // and the rest follow at -0.5, 0.5 and 1.5.
        var first = -(RobotScreenLayouts.CellGap * (columns - 1) / 2f);
        for (var i = 0; i < columns; i++)
            row.items.Add(Cell(layout, i, first + (i * RobotScreenLayouts.CellGap)));
        return layout.Root;
    }

    /// <summary>Makes a card a drag handle carrying its robot with the shared drag image.</summary>
    public static RobotDragUI DragHandle(SceneObject card, string tag, RobotDragItemUI dragItem)
    {
        card.Tag = tag;
        var drag = card.AddComponent<RobotDragUI>();
        // The hold keeps a quick swipe for scrolling; only a press of HoldDelay seconds begins to
        // carry the robot.
        drag.Restriction = DragRestriction.PressAndHold;
        drag.PressAndHoldDelay = HoldDelay;
        drag.SetDragTarget(dragItem);
        return drag;
    }

    private static RobotScrollItem Cell(WindowLayout layout, int index, float x)
    {
        var root = layout.Add(layout.Root, "Cell_" + index, x, 0);
        var cell = root.AddComponent<RobotScrollItem>();
        // The drag handle hands a drag it refuses (before the hold) to the list itself.
        var card = RobotWidgetLayouts.Card(layout, root, "Card", 0, 0, 3);
        card.On_Click += _ => cell.OnClickItem();
        cell.partsUI = card;
        // No drag target is set here, unlike in DragHandle, because a row template is built
        // without any popup's drag image. The grid keeps that image in its dragItem.
        cell.dragUI = card.SceneObject.AddComponent<RobotDragUI>();
        card.SceneObject.Tag = RobotDragUI.ListTag;
        cell.dragUI.Restriction = DragRestriction.PressAndHold;
        cell.dragUI.PressAndHoldDelay = HoldDelay;
        cell.dragUI.On_LongTap += _ => cell.OnClickLongClick();
        // Six larger than the card in both directions, so the selection frame shows 3 around each
        // side.
        cell.selectObj = layout.Sprite(root, "Select", UIArt.Select, 0, 0, RobotWidgetLayouts.CardWidth + 6, RobotWidgetLayouts.CardHeight + 6, 9).SceneObject;
        cell.equipObj = RobotArt.Use(layout.Sprite(root, "Equip", RobotArt.EquipMark, -52, 44, 24, 24, 9, SpriteType.Simple), RobotArt.EquipMark).SceneObject;
        var stone = RobotExtendMark.MarkSprite(1);
        cell.coreStone = RobotArt.Use(layout.Sprite(root, "CoreStone", stone, 50, 40, 18, 18, 9, SpriteType.Simple), stone);
        cell.coreStoneRate = layout.Label(root, "CoreStoneRate", "", 50, 24, 14, 9);
        cell.coreStoneRate.Color = UIManager.TextColor_SkyBlue;
        return cell;
    }

    private static RobotListGrid Grid(WindowLayout layout, SceneObject parent, UIWindow window, float x, float y, int columns, int height, string row, RobotListGrid.GridType type, RobotDragItemUI dragItem)
    {
        // The list puts its panel back at its parent's origin, so a holder places it.
        var area = layout.Add(parent, "ListArea", x, y);
        var width = columns * RobotScreenLayouts.CellGap;
        // The visible region is 20 wider than the rows, which leaves 10 on each side for selection
        // frames that stand out past the cards.
        var grid = layout.ScrollGrid<RobotListGrid>(area, 0, 0, new Vector4(0, 0, width + 20, height), window, width, RobotScreenLayouts.RowHeight, row);
        grid.gridType = type;
        // Must equal the number of cells in the row template, as it sets how many robots go into
        // one row of data.
        grid.rowCount = columns;
        grid.dragItem = dragItem;
        // The label hangs on the parent and not in the scroll area, so it neither scrolls nor gets
        // clipped. The grid's _GetList turns it on when there are no rows.
        var empty = layout.Label(parent, "Empty", UIText.Term("RobotEmptyList"), x, y, 22, 5);
        empty.Color = UIManager.TextColor_Beige;
        grid.emptyObj = empty.SceneObject;
        return grid;
    }

    private static void SellPanel(WindowLayout layout, RobotListView view, UIWindow window, RobotDragItemUI dragItem)
    {
        // The holder stays at the origin so that its children can use the popup's own coordinates,
        // such as RightX, and one switch shows or hides them together.
        var holder = layout.Add(view.SceneObject, "SellList", 0, 0);
        view.sellListObj = holder;
        RobotArt.Use(layout.Sprite(holder, "Back", RobotArt.Panel, RightX, -20, 440, 520, 1), RobotArt.Panel);
        var caption = layout.Label(holder, "Caption", UIText.Term("SellMechanicTitle"), RightX - 60, 214, 22, 5);
        caption.Color = UIManager.TextColor_Beige;
        view.sellCountLabel = layout.Label(holder, "SellCount", "", RightX + 120, 214, 22, 5);
        view.sellListView = Grid(layout, holder, window, RightX, -20, SellColumns, 360, SellRowTemplate, RobotListGrid.GridType.Sell, dragItem);
        layout.Button(holder, "SellAllBtn", UIText.Term("btn_sell_all"), RightX - 110, -250, 180, UIArt.ButtonBlue, view.OnClickAddSellAll);
        view.sellBtn = layout.Button(holder, "SellBtn", UIText.Term("btn_sell"), RightX + 110, -250, 180, UIArt.ButtonMain, view.OnClickSellBtn);
        // Hidden until RobotListView.ChangeViewType enters sell mode; until then the detail has
        // this area to itself.
        holder.SetActive(false);
    }

    private static RobotDragItemUI DragItem(WindowLayout layout, SceneObject content, UIWindow window)
    {
        var root = layout.Add(content, "DragItem", 0, 0);
        // A panel of its own, outside the list's scroll area, lets the carried robot leave the
        // list without being cut off at its edge.
        var panel = root.AddComponent<UIPanel>();
        panel.Depth = 6;
        panel.SortingOrder = 6;
        window.childPanel.Add(panel);
        var item = root.AddComponent<RobotDragItemUI>();
        var holder = layout.Add(root, "ModelHolder", 0, -40);
        holder.Transform.LocalScale = new Vector3(RobotScreenLayouts.ModelScale / 2, RobotScreenLayouts.ModelScale / 2, 1);
        item.modelHolder = holder.Transform;
        var modelRoot = layout.Add(holder, "Model", 0, 0);
        var model = modelRoot.AddComponent<RobotModel>();
        model.modelParent = modelRoot.Transform;
        // RobotListPopup.SetDepth adds the last digit of this to the panel's sorting order, so the
        // model is drawn 8 above it: a panel at 20 puts the model at 28.
        model.defaultDepth = 8;
        item.model = model;
        item.center = root.Transform;
        model.Hide();
        root.SetActive(false);
        return item;
    }
}
