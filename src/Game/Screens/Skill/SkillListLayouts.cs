/*
 * Builds the skill lists' widgets in code. Grid makes a scrolling list that names its row template
 * by path, and the four public row methods build those templates through Row, which spaces the
 * cells evenly and calls one cell builder per column. Each cell builder adds the cell component
 * first, because the click handlers point at it, then creates the widgets and stores them in its
 * fields.
 */
using System.Numerics;
using Engine;
using Engine.Widgets;

namespace Vortane.QX;

/// <summary>
/// The skill lists' grids and row templates, registered by <see cref="SkillWindows"/>: skills six to a
/// row, skill-ball kinds and parts skill slots two to a row, drops three to a row.
/// </summary>
public static class SkillListLayouts
{
    public const string SkillRowTemplate = "UI/Parts/SkillScrollRow";
    public const string BallRowTemplate = "UI/Parts/SkillBallRow";
    public const string SlotRowTemplate = "UI/Parts/PartsSlotRow";
    public const string DropRowTemplate = "UI/Parts/DropResultRow";
    public const int SkillCell = 92;
    /// <summary>
    /// 20 more than the cell's width; the card sits 10 above the centre and the "NotHave" text uses
    /// the space below it.
    /// </summary>
    public const int SkillRowHeight = 112;
    public const int KindCell = 150;
    public const int KindRowHeight = 150;
    public const int DropCell = 150;
    public const int DropRowHeight = 170;

    /// <summary>
    /// A grid of <paramref name="rows"/> visible rows centred on (x, y) with its empty text; its clipping panel
    /// follows the window. The clip cuts hard: a soft edge fades each widget by its own centre, which hides a
    /// card half in view and leaves its small corner badges showing under the list.
    /// </summary>
    public static T Grid<T>(WindowLayout layout, SceneObject parent, float x, float y, int width, int rowHeight, int rows, string template, string emptyTerm)
        where T : CellListGrid, new()
    {
        var holder = layout.Add(parent, typeof(T).Name, x, y);
        // The clip is exactly a whole number of rows high, for example 3 rows of 112 give 336, and
        // 8 wider than the rows. The window is looked up on the root here, so UIWindow has to be
        // there before Grid is called.
        var grid = layout.ScrollGrid<T>(holder, 0, 0, new Vector4(0, 0, width + 8, rows * rowHeight), layout.Root.GetComponent<UIWindow>(), width, rowHeight, template, softness: 0);
        var empty = layout.Label(holder, "Empty", UIText.Term(emptyTerm), 0, 0, 20, 5);
        empty.Color = UIManager.TextColor_Beige;
        // Starts hidden; the grid receives it as emptyObj.
        empty.SceneObject.SetActive(false);
        grid.emptyObj = empty.SceneObject;
        return grid;
    }

    /// <summary>
    /// The 6 has to equal the rowCount of SkillListGrid, which cuts the skills into rows of that
    /// length; changing only one leaves skills without a cell or cells without a skill.
    /// </summary>
    public static SceneObject SkillRow() => Row<SkillScrollItems>("SkillScrollRow", 6, SkillCell, SkillRowHeight, SkillCellAt);

    public static SceneObject BallRow() => Row<SkillBallItems>("SkillBallRow", 2, KindCell, KindRowHeight, BallCellAt);

    public static SceneObject SlotRow() => Row<PartsSlotGridItems>("PartsSlotRow", 2, KindCell, KindRowHeight, SlotCellAt);

    public static SceneObject DropRow() => Row<DropResultScrollItems>("DropResultRow", 3, DropCell, DropRowHeight, DropCellAt);

    /// <summary>
    /// Builds one row template of equal cells; the builders' results go into row.items from left to
    /// right, so an index there is a column.
    /// </summary>
    private static SceneObject Row<T>(string name, int cells, int cellWidth, int height, Func<WindowLayout, SceneObject, ListObjectChildBase> cell)
        where T : CellRowItems, new()
    {
        var layout = new WindowLayout(name);
        // The back spans the whole row and takes hits, so a drag that begins in a gap between
        // cells still reaches the scroll component.
        var back = layout.Root.AddComponent<UIWidget>();
        back.SetDimensions(cells * cellWidth, height);
        back.IsHitTarget = true;
        layout.Root.AddComponent<UIDragScrollView>();
        var row = layout.Root.AddComponent<T>();
        // Centres the row on its root: six cells of 92 start at -(92 * 5 / 2) = -230 and end at
        // 230, while two cells of 150 sit at -75 and 75.
        var first = -(cellWidth * (cells - 1) / 2f);
        for (var i = 0; i < cells; i++)
            row.items.Add(cell(layout, layout.Add(layout.Root, "Cell_" + i, first + (i * cellWidth), 0)));
        return layout.Root;
    }

    private static ListObjectChildBase SkillCellAt(WindowLayout layout, SceneObject root)
    {
        var cell = root.AddComponent<SkillScrollItem>();
        var card = SkillWidgetLayouts.Card(layout, root, "Card", 0, 10, 72, 3);
        // The card takes the touch instead of the row's back, so it needs its own scroll component
        // for a drag begun on it to move the list.
        card.SceneObject.AddComponent<UIDragScrollView>();
        card.SceneObject.AddComponent<UIButton>().OnClickHandlers.Add(cell.OnClickItem);
        // A long press opens the information, while a plain click goes to OnClickItem through the
        // button.
        UIEventListener.Get(card.SceneObject).LongPressed = _ => cell.OnClickInfoBtn();
        cell.skillUI = card;
        cell.countLabel = card.hasCountLabel;
        cell.selectObj = SkillArt.Use(layout.Sprite(root, "Select", SkillArt.SelectTag, 0, 10, 80, 80, 10), SkillArt.SelectTag);
        cell.lockObj = SkillArt.Use(layout.Sprite(root, "Lock", SkillArt.SmallLock, -26, 36, 16, 16, 10, SpriteType.Simple), SkillArt.SmallLock);
        cell.notMountTextObj = layout.Label(root, "NotHave", "", 0, -53, 12, 10);
        cell.notMountTextObj.Color = UIManager.TextColor_Gray;
        var need = layout.Add(root, "NeedLevel", 0, 10);
        // Same size and centre as the card; an alpha of 150 out of 255 darkens the skill but
        // leaves it visible.
        var cover = layout.Sprite(need, "Cover", UIArt.White, 0, 0, 72, 72, 9, SpriteType.Simple);
        cover.Color = new Color(0, 0, 0, 150);
        cell.needUserLevelLabel = layout.Label(need, "Text", "", 0, 0, 13, 11, 68);
        cell.needUserLevelLabel.Color = UIManager.TextColor_SoftRed;
        cell.needUserLevelObj = need;
        cell.dragUI = card.SceneObject.AddComponent<SkillDragUI>();
        // SkillDragUI reads the tag of its own object to tell a list card from an equip slot, so
        // the tag belongs on the card, not on the cell root.
        card.SceneObject.Tag = SkillDragUI.InventoryTag;
        return cell;
    }

    // A cell's square frame: a tap goes to the cell, a drag scrolls the list.
    private static UISprite SquareFrame(WindowLayout layout, SceneObject root, int size, Action onClick)
    {
        // The callers choose a size below the cell's 150, so neighbouring frames stay apart: 130
        // leaves a gap of 20, 140 a gap of 10.
        var frame = SkillArt.Use(layout.Sprite(root, "Frame", SkillArt.SquareOff, 0, 0, size, size, 3), SkillArt.SquareOff);
        frame.IsHitTarget = true;
        frame.SceneObject.AddComponent<UIDragScrollView>();
        frame.SceneObject.AddComponent<UIButton>().OnClickHandlers.Add(onClick);
        return frame;
    }

    private static ListObjectChildBase BallCellAt(WindowLayout layout, SceneObject root)
    {
        var cell = root.AddComponent<SkillBallItem>();
        cell.frame = SquareFrame(layout, root, 130, cell.OnClickItem);
        cell.icon = SkillArt.Use(layout.Sprite(root, "Icon", SkillArt.BallSprite(1), 0, 12, 80, 80, 4, SpriteType.Simple), SkillArt.BallSprite(1));
        cell.nameLabel = layout.Label(root, "Name", "", 0, -46, 16, 5, 120);
        cell.nameLabel.Color = UIManager.TextColor_Beige;
        // At 136 against the frame's 130, the selection mark stands out by 3 on each side.
        cell.selectObj = SkillArt.Use(layout.Sprite(root, "Select", SkillArt.SelectFrame, 0, 0, 136, 136, 5), SkillArt.SelectFrame).SceneObject;
        return cell;
    }

    private static ListObjectChildBase SlotCellAt(WindowLayout layout, SceneObject root)
    {
        var cell = root.AddComponent<PartsSlotGridItem>();
        cell.frame = SquareFrame(layout, root, 140, cell.OnClickItem);
        cell.targetObj = SkillArt.Use(layout.Sprite(root, "Target", SkillArt.SelectTag, 0, 0, 146, 146, 5), SkillArt.SelectTag).SceneObject;
        cell.icon = layout.Sprite(root, "Icon", BattleHudArt.SkillDefault, -36, 30, 48, 48, 4, SpriteType.Simple);
        // This icon is drawn from the battle HUD's atlas, so the atlas is set here by name rather
        // than through SkillArt.Use like the cell's other sprites.
        cell.icon.AtlasName = BattleHudArt.AtlasName;
        for (var i = 0; i < 3; i++)
        {
            // The three lines run downwards at y 38, 10 and -18, and join rateUI in that order, so
            // index 0 is the top one.
            var line = layout.Add(root, "Rate_" + i, 20, 38 - (i * 28));
            var rate = line.AddComponent<GradeRateUI>();
            rate.gradeLabel = layout.Label(line, "Grade", "", -10, 0, 16, 5);
            rate.gradeLabel.Color = UIManager.TextColor_Yellow;
            rate.rateLabel = layout.Label(line, "Rate", "", 30, 0, 16, 5);
            cell.rateUI.Add(rate);
        }
        return cell;
    }

    private static ListObjectChildBase DropCellAt(WindowLayout layout, SceneObject root)
    {
        var cell = root.AddComponent<DropResultScrollItem>();
        // The item, robot and price views are stacked around the same centre, so showing more than
        // one at a time would overlap them.
        cell.itemUI = ItemWidgetLayouts.Icon(layout, root, "Item", 0, 0, 96, 3);
        cell.robotUI = RobotWidgetLayouts.Card(layout, root, "Robot", 0, 0, 3);
        var price = layout.Add(root, "Price", 0, 0);
        cell.wealthUI = price.AddComponent<PriceUI>();
        cell.wealthUI.priceIcon = ShellArt.Use(layout.Sprite(price, "Icon", ShellArt.DefaultIcon, 0, 14, 56, 56, 4, SpriteType.Simple), ShellArt.DefaultIcon);
        cell.wealthUI.priceLabel = layout.Label(price, "Amount", "", 0, -36, 22, 4);
        cell.wealthUI.priceLabel.Effect = LabelEffect.Shadow;
        return cell;
    }
}
