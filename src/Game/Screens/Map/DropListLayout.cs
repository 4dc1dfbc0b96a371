/*
 * Builds in code the two drop list popups and the three row templates for the grids of item cards.
 * A popup gets its window from Frame and its scrolling grid from View, then its close button. The
 * row builders share Row, which makes the cells and hands each to a finishing step for what
 * differs, such as taps. The cell count passed to View must match the one its row template is
 * built with: five for drop and parts rows, seven for item rows.
 */
using Engine;
using Engine.Widgets;
using W = Vortane.QX.UIManager.UIWindowType;

namespace Vortane.QX;

/// <summary>The drop list popups and the grids of item cards inside them and inside the result popups.</summary>
internal static class DropListLayout
{
    public const string DropRowTemplate = "UI/Parts/DropListItems";
    public const string PartsRowTemplate = "UI/Parts/DropPartsScrollItems";
    public const string ItemRowTemplate = "UI/Parts/DropItemGridItems";
    /// <summary>
    /// View and Row both size from this, so five cells span 370 and seven span 518; a 64-unit card
    /// leaves a gap of 10 to the next.
    /// </summary>
    public const int CellWidth = 74;
    public const int RowHeight = 80;
    private const int Width = 520;
    private const int Height = 440;
    private const int CardSize = 64;

    public static SceneObject DropListPopup()
    {
        var layout = Frame<DropListPopup>(W.DropListPopup, out var popup, out var content);
        // Starts empty because the popup sets the title on each showing from its third argument,
        // or blanks it when there is none.
        popup.titleLabel = Title(layout, content, "");
        popup.listView = View<DropListView>(layout, content, 0, -20, 5, 320, DropRowTemplate);
        layout.CloseButton(content, Width, Height, popup.OnClickCloseBtn);
        ChildPanels.Attach(popup);
        return layout.Root;
    }

    public static SceneObject DropPartsListPopup()
    {
        var layout = Frame<DropPartsListPopup>(W.DropPartsListPopup, out var popup, out var content);
        Title(layout, content, UIText.Term("DropPartsTitle"));
        popup.listView = View<DropPartsListView>(layout, content, 0, -20, 5, 320, PartsRowTemplate);
        layout.CloseButton(content, Width, Height, popup.OnClickCloseBtn);
        ChildPanels.Attach(popup);
        return layout.Root;
    }

    private static WindowLayout Frame<T>(W window, out T popup, out SceneObject content) where T : UIPopup, new()
    {
        MapArt.Ensure();
        return WindowLayout.Popup<T>(EnumHelper.FastToString(window), Width, Height, out popup, out content);
    }

    private static UILabel Title(WindowLayout layout, SceneObject content, string text)
    {
        var title = layout.Label(content, "Title", text, 0, (Height / 2f) - 28, 24, 5);
        title.Color = UIManager.TextColor_Yellow;
        title.Effect = LabelEffect.Outline;
        title.EffectColor = new Color(0, 0, 0, 200);
        return title;
    }

    /// <summary>A grid of <paramref name="cells"/> cards a row at (x, y), with its empty notice.</summary>
    public static T View<T>(WindowLayout layout, SceneObject parent, float x, float y, int cells, int height, string rowTemplate) where T : DropGridBase, new()
    {
        var width = cells * CellWidth;
        var grid = MapLists.Scroll<T>(layout, parent, x, y, width + 16, height, width, RowHeight, rowTemplate);
        // Replaces the grid type's own default and must be set before the first showing, since the
        // entries are cut into rows by it. With fewer cells in the row template than this, the
        // entries past the last cell would not appear.
        grid.rowCount = cells;
        grid.emptyObj = EmptyReward.Label(layout, parent, x, y).SceneObject;
        return grid;
    }

    /// <summary>
    /// The cells get no button, as a tap on this kind of cell does nothing.
    /// </summary>
    public static SceneObject DropRow() => Row<DropListItems, DropListItem>("DropListItems", 5, (_, _, _) => { });

    public static SceneObject PartsRow() => Row<DropPartsScrollItems, DropPartsScrollItem>("DropPartsScrollItems", 5, (_, _, cell) => Tap(cell, cell.OnClickItem));

    public static SceneObject ItemRow() => Row<DropItemGridItems, DropItemGridItem>("DropItemGridItems", 7, (layout, root, cell) =>
    {
        Tap(cell, cell.OnClickItem);
        var table = layout.Add<UITable>(root, "AutoSell", 0, -26);
        table.Columns = 2;
        cell.uiTable = table;
        var mark = layout.Sprite(table.SceneObject, "Mark", UIArt.Field, 0, 0, 60, 18, 18);
        mark.Color = new Color(199, 24, 57);
        layout.Label(mark.SceneObject, "Text", "AUTO", 0, 0, 12, 19);
        cell.autoSellObj = mark.SceneObject;
        // The price hangs under the mark, so switching the mark object on or off covers both; the
        // cell does that each time it takes its data.
        cell.sellPrice = layout.Label(mark.SceneObject, "Price", "", 0, -16, 13, 19);
        cell.sellPrice.Color = UIManager.TextColor_Yellow;
        mark.SceneObject.SetActive(false);
    });

    /// <summary>
    /// Needs the cell's card already assigned and carrying a widget, so it can run only from the
    /// finishing step.
    /// </summary>
    private static void Tap(DropCellBase cell, Action onClick)
    {
        var frame = cell.partsUI!.SceneObject.GetComponent<UIWidget>()!;
        frame.IsHitTarget = true;
        frame.SceneObject.AddComponent<UIButton>().OnClickHandlers.Add(onClick);
    }

    private static SceneObject Row<TRow, TCell>(string name, int cells, Action<WindowLayout, SceneObject, TCell> finish)
        where TRow : DropRowBase<TCell>, new()
        where TCell : DropCellBase, new()
    {
        MapArt.Ensure();
        var layout = new WindowLayout(name);
        var row = layout.Root.AddComponent<TRow>();
        var area = layout.Add<UIWidget>(layout.Root, "Area", 0, 0);
        area.SetDimensions(cells * CellWidth, RowHeight);
        area.IsHitTarget = true;
        area.SceneObject.AddComponent<UIDragScrollView>();
        var grid = layout.Add<UIGrid>(layout.Root, "Grid", 0, 0);
        grid.Arrangement = GridArrangement.Horizontal;
        grid.CellWidth = CellWidth;
        // Only a starting value: each time a row loads, it takes the pivot from its data, and a
        // left-aligned row of five also moves the grid to x -148.
        grid.Pivot = Pivot.Center;
        row.grid = grid;
        var items = new TCell[cells];
        for (var i = 0; i < cells; i++)
        {
            var root = layout.Add(grid.SceneObject, "Cell_" + i, 0, 0);
            var cell = root.AddComponent<TCell>();
            var card = WorldMapLayout.PartsCard(layout, root, 0, 0, CardSize);
            card.SceneObject.SetActive(true);
            card.SceneObject.AddComponent<UIDragScrollView>();
            // Assigned before the finishing step, which reaches the card through this field.
            cell.partsUI = card;
            finish(layout, root, cell);
            items[i] = cell;
        }
        // The array order is the cell order: position i shows entry i of the row's data, and a
        // cell without an entry hides.
        row.items = items;
        return layout.Root;
    }
}
