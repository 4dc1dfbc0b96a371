/*
 * Builds an item grid of six columns: a clipped scroll view, the row repeated in it and the cells
 * of that row. Both public grid builders go through the private Grid, which names the row
 * template, and add only their own empty mark. Row makes the template's content and calls Cell six
 * times to put an item card in place and wire its touches to an ItemGridScrollItem. No item is
 * known at this point; ItemGridScrollItems.setLoad later hands each cell its parent and item, so
 * texts and sprites start as placeholders.
 */
using System.Numerics;
using Engine;
using Engine.Widgets;

namespace Vortane.QX;

/// <summary>
/// The item grid's layouts: the grid in its clipping view (<see cref="Grid"/>) and its row template
/// "UI/Parts/ItemGridRow" of six cells, registered by the robot screens' catalogue.
/// </summary>
public static class ItemGridLayouts
{
    public const string RowTemplate = "UI/Parts/ItemGridRow";
    /// <summary>
    /// Distance between the centres of neighbouring cells, not the space between cards: 88 less the
    /// 76 of CardSize leaves 12 units free.
    /// </summary>
    public const int CellGap = 88;
    public const int CardSize = 76;
    public const int RowHeight = 100;
    /// <summary>
    /// Six cell pitches, 528 units. The six belongs together with the loop and the 2.5 offset in
    /// Row; setLoad fills just the cells a row has, so items beyond that number in a row's data
    /// would not be shown.
    /// </summary>
    public const int RowWidth = CellGap * 6;

    /// <summary>
    /// A grid of <paramref name="rows"/> visible rows centred on (x, y) inside a window's content, with
    /// its empty text; the clipping panel follows the window's depth.
    /// </summary>
    public static ItemGrid Grid(WindowLayout layout, SceneObject content, float x, float y, int rows, string emptyTerm)
    {
        // The holder comes back as well because the empty text is attached to it and not to the
        // grid component's own object.
        var grid = Grid(layout, content, x, y, rows, out var holder);
        var empty = layout.Label(holder, "Empty", UIText.Term(emptyTerm), 0, 0, 20, 5, width: RowWidth - 40);
        empty.Color = UIManager.TextColor_Beige;
        empty.SceneObject.SetActive(false);
        grid.emptyObj = empty.SceneObject;
        return grid;
    }

    /// <summary>A grid of items won, with the empty-reward mark while it holds none.</summary>
    public static ItemGrid RewardGrid(WindowLayout layout, SceneObject content, float x, float y, int rows)
    {
        var grid = Grid(layout, content, x, y, rows, out var holder);
        grid.emptyObj = EmptyReward.Label(layout, holder, 0, 0).SceneObject;
        return grid;
    }

    private static ItemGrid Grid(WindowLayout layout, SceneObject content, float x, float y, int rows, out SceneObject holder)
    {
        holder = layout.Add(content, "ItemGrid", x, y);
        // The clip is 8 units wider than a row (536) and a whole number of rows high, so four rows
        // give 400.
        return layout.ScrollGrid<ItemGrid>(holder, 0, 0, new Vector4(0, 0, RowWidth + 8, rows * RowHeight), layout.Root.GetComponent<UIWindow>(), RowWidth, RowHeight, RowTemplate, softness: 6);
    }

    /// <summary>A row of six cells: card, count, select, equip and deselect marks, the new badge and the sell controls.</summary>
    public static SceneObject Row()
    {
        var layout = new WindowLayout("ItemGridRow");
        var back = layout.Root.AddComponent<UIWidget>();
        back.SetDimensions(RowWidth, RowHeight);
        // Makes the whole row touchable, so a drag that starts in a gap between cards can also
        // scroll the grid.
        back.IsHitTarget = true;
        layout.Root.AddComponent<UIDragScrollView>();
        var row = layout.Root.AddComponent<ItemGridScrollItems>();
        // Centre of the leftmost cell: -(88 * 2.5) = -220. The centres then run -220, -132, -44,
        // 44, 132, 220, and half a pitch beyond the last is 264, half of RowWidth.
        var first = -(CellGap * 2.5f);
        // Cells must be added left to right, since setLoad pairs cell i with entry i of the row's
        // data.
        for (var i = 0; i < 6; i++)
            row.items.Add(Cell(layout, i, first + (i * CellGap)));
        return layout.Root;
    }

    private static ItemGridScrollItem Cell(WindowLayout layout, int index, float x)
    {
        var root = layout.Add(layout.Root, "Cell_" + index, x, 0);
        var cell = root.AddComponent<ItemGridScrollItem>();
        var card = ItemWidgetLayouts.Icon(layout, root, "Card", 0, 0, CardSize, 3);
        // The card is a touch target of its own above the row's back, so it needs its own drag
        // component to scroll the grid.
        card.SceneObject.AddComponent<UIDragScrollView>();
        var button = card.SceneObject.GetComponent<UIButton>()!;
        // ItemWidgetLayouts.Icon has already added a handler that opens the item information;
        // without clearing it a tap would do that as well as select.
        button.OnClickHandlers.Clear();
        button.OnClickHandlers.Add(cell.OnClickItem);
        var touch = UIEventListener.Get(card.SceneObject);
        // The long press and the press feed the same flag in the cell, which OnClickItem reads to
        // tell a tap from the end of a long press.
        touch.LongPressed = _ => cell.LongPress();
        touch.Pressed = (_, down) => cell.OnPressItem(down);
        cell.itemUI = card;
        var half = CardSize / 2f;
        cell.countLabel = Outlined(layout.Label(root, "Count", "", half - 4, -half + 10, 15, 9));
        cell.countLabel.Pivot = Pivot.Right;
        cell.selectObj = ItemArt.Use(layout.Sprite(root, "Select", ItemArt.SelectMark, 0, 0, CardSize + 6, CardSize + 6, 10), ItemArt.SelectMark).SceneObject;
        cell.equipObj = RobotArt.Use(layout.Sprite(root, "Equip", RobotArt.EquipMark, -half + 10, half - 10, 20, 20, 10, SpriteType.Simple), RobotArt.EquipMark).SceneObject;
        // The card starts at depth 3 and its stars reach 8, so this half-transparent black at 9
        // dims all of it, while the select mark at 10 and the sell controls from 11 to 13 stay on
        // top.
        var deselect = layout.Sprite(root, "Deselect", UIArt.White, 0, 0, CardSize, CardSize, 9, SpriteType.Simple);
        deselect.Color = new Color(0, 0, 0, 150);
        cell.deselectObj = deselect.SceneObject;
        cell.badgeObj = ItemArt.Use(layout.Sprite(root, "Badge", ItemArt.Badge, half - 6, half - 6, 14, 14, 10, SpriteType.Simple), ItemArt.Badge).SceneObject;
        // The sell controls share one parent so that SetData can switch them together. It lies at
        // y = -36, near the card's lower edge, with minus and plus at x = -26 and 26.
        var sell = layout.Add(root, "Sell", 0, -half + 2);
        cell.sellObj = sell;
        var field = layout.Sprite(sell, "Field", UIArt.Field, 0, 0, CardSize, 24, 11);
        field.Color = new Color(255, 255, 255, 230);
        cell.sellCountLabel = layout.Label(sell, "Chosen", "0", 0, 0, 15, 13);
        cell.sellCountLabel.Color = UIManager.TextColor_Yellow;
        SellButton(layout, sell, "Minus", "-", -half + 12, cell.OnClickMinus);
        SellButton(layout, sell, "Plus", "+", half - 12, cell.OnClickPlus);
        return cell;
    }

    // A small plus or minus button that repeats while held.
    private static void SellButton(WindowLayout layout, SceneObject parent, string name, string text, float x, Action onClick)
    {
        var sprite = layout.Sprite(parent, name, UIArt.ButtonBlue, x, 0, 24, 24, 12);
        var button = sprite.SceneObject.AddComponent<UILongTapButton>();
        button.OnClickHandlers.Add(onClick);
        layout.Label(sprite.SceneObject, "Label", text, 0, 1, 18, 13);
    }

    private static UILabel Outlined(UILabel label)
    {
        label.Effect = LabelEffect.Outline;
        label.EffectColor = new Color(0, 0, 0, 220);
        return label;
    }
}
