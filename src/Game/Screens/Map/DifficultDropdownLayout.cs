/*
 * Builds a folding difficulty list and the button templates that fill it. Build creates the bar,
 * the frame and the hidden scroll list, and stores them in a DifficultSelecterBase, whose click
 * handler sits on the bar. The templates go through Button, which makes the common row and lets a
 * callback assign its parts to the specific button type. The two halves meet in the template name
 * kept in btnTemplate and in the shared Width and CellHeight, so list and rows must be resized
 * together.
 */
using System.Numerics;
using Engine;
using Engine.Widgets;

namespace Vortane.QX;

/// <summary>
/// The layout of a folding difficulty list: the closed bar with the current difficulty and the arrow,
/// the frame that grows below it, and the clipped scrolling list of buttons; and the button templates.
/// </summary>
internal static class DifficultDropdownLayout
{
    public const int Width = 220;
    public const int BarHeight = 40;
    /// <summary>
    /// Used for both the grid step and the height of a row, so rows and cells stay in step.
    /// </summary>
    public const float CellHeight = 44;
    public const string WorldMapButton = "UI/Map/WorldMapDifficultBtn";
    public const string StageButton = "UI/Map/StageDifficultBtn";
    public const string WormholeButton = "UI/Map/WormholeDifficultBtn";

    // The list's panel rests at (1, -379): its clip region is raised by as much to sit under the bar.
    private const float RestY = -DifficultSelecterBase.ScrollBaseY;

    /// <summary>
    /// Makes the same assignments as Listed, but on WorldMapDifficultBtn.
    /// </summary>
    public static SceneObject WorldMapButtonTemplate() => Button<WorldMapDifficultBtn>("WorldMapDifficultBtn", (b, text, check, lockObj, line) =>
    {
        b.difficultText = text;
        b.checkBox = check;
        b.lockObj = lockObj;
        b.lineObj = line;
        return b.OnClickBtn;
    });

    /// <summary>
    /// Listed fits here and below because both button types derive from ListedDifficultBtn.
    /// </summary>
    public static SceneObject StageButtonTemplate() => Button<StageDifficultBtn>("StageDifficultBtn", Listed);

    public static SceneObject WormholeButtonTemplate() => Button<WormholeDifficultBtn>("WormholeDifficultBtn", Listed);

    /// <summary>
    /// Stores the row's parts in the button and returns its click method, which Button then
    /// registers.
    /// </summary>
    private static Action Listed(ListedDifficultBtn b, UILabel text, UISprite check, SceneObject lockObj, SceneObject line)
    {
        b.difficultText = text;
        b.checkBox = check;
        b.lockObj = lockObj;
        b.lineObj = line;
        return b.OnClickBtn;
    }

    /// <summary>A list at (x, y) (the bar's centre) whose clipping panel draws <paramref name="panelDepth"/> above its window's.</summary>
    public static T Build<T>(WindowLayout layout, SceneObject parent, float x, float y, string buttonTemplate, int panelDepth) where T : DifficultSelecterBase, new()
    {
        MapArt.Ensure();
        var root = layout.Add(parent, typeof(T).Name, x, y);
        var selecter = root.AddComponent<T>();
        selecter.btnTemplate = buttonTemplate;

        // Bar at depth 21 draws over the frame at 20, which is how the closed frame stays hidden;
        // the text and arrow are at 22.
        var bar = layout.Sprite(root, "Bar", UIArt.Field, 0, 0, Width, BarHeight, 21);
        bar.SceneObject.AddComponent<UIButton>().OnClickHandlers.Add(selecter.OnClickArrowBtn);
        selecter.difficultText = layout.Label(bar.SceneObject, "Difficult", "", -14, 0, 20, 22);
        selecter.difficultText.Color = UIManager.TextColor_Yellow;
        selecter.arrow = MapArt.Use(layout.Sprite(bar.SceneObject, "Arrow", MapArt.Arrow, (Width / 2f) - 18, 0, 18, 18, 22, SpriteType.Simple), MapArt.Arrow);

        // The frame grows down from under the bar: closed, the bar covers it.
        var frame = layout.Sprite(root, "Frame", UIArt.Frame, 0, (-BarHeight / 2f) + selecter.mCloseHeight, Width, (int)selecter.mCloseHeight, 20);
        // With the top edge pinned, a change of height extends the frame downwards.
        frame.Pivot = Pivot.Top;
        selecter.frame = frame;

        var contents = layout.Add(root, "Contents", 0, 0);
        selecter.contents = contents;
        var listObject = layout.Add(contents, "List", DifficultSelecterBase.SpringX, DifficultSelecterBase.ScrollBaseY);
        var listPanel = listObject.AddComponent<UIPanel>();
        // Just an offset: Build does not add the window's depth. ChildPanels.Attach does that for
        // panels under a window, and it includes inactive objects, so the folded list is found
        // too.
        listPanel.Depth = panelDepth;
        listPanel.SortingOrder = panelDepth;
        listPanel.Clipping = UIClipping.SoftClip;
        // Adding the panel's own y gives -BarHeight / 2 = -20, the lower edge of the bar. With the
        // panel at -379 the value is 379 - 20 = 359.
        selecter.listTop = RestY - (BarHeight / 2f);
        // Zero height is the folded state, in line with the alpha of 0 and the inactive contents
        // below. The width of 208 leaves 2 on either side of a 204-wide row.
        listPanel.BaseClipRegion = new Vector4(0, selecter.listTop, Width - 12, 0);
        listPanel.ClipSoftness = new Vector2(0, 6);
        listPanel.Alpha = 0;
        selecter.btnPanel = listPanel;
        var scroll = listObject.AddComponent<UIScrollView>();
        scroll.Movement = Movement.Vertical;
        scroll.DisableDragIfFits = true;
        selecter.scrollView = scroll;
        // Half a cell below the list's top, so the first row's cell starts right at the bar's
        // lower edge.
        var grid = layout.Add<UIGrid>(listObject, "Grid", 0, selecter.listTop - (CellHeight / 2));
        grid.CellHeight = CellHeight;
        grid.CellWidth = Width;
        grid.MaxPerLine = 1;
        grid.Pivot = Pivot.Top;
        selecter.btnGrid = grid;
        contents.SetActive(false);
        return selecter;
    }

    /// <summary>
    /// The callback receives the finished parts and returns the action to run on a click, so this
    /// method needs no knowledge of the button's fields.
    /// </summary>
    private static SceneObject Button<T>(string name, Func<T, UILabel, UISprite, SceneObject, SceneObject, Action> wire) where T : UIParts, new()
    {
        var layout = new WindowLayout(name);
        var root = layout.Root;
        var area = root.AddComponent<UIWidget>();
        // The row measures 204 by 42, which leaves 2 between rows in 44-high cells.
        area.SetDimensions(Width - 16, (int)CellHeight - 2);
        area.Depth = 2;
        var button = root.AddComponent<UIButton>();
        button.TintsOnTouch = false;
        // Lets a drag that starts on a row scroll the list.
        root.AddComponent<UIDragScrollView>();
        var part = root.AddComponent<T>();
        var text = layout.Label(root, "Difficult", "", -20, 0, 18, 3);
        // Check box and lock share one spot, x = 110 - 30 = 80, at the same depth; the lock is
        // handed over as an object so the button can switch it.
        var check = ShellArt.Use(layout.Sprite(root, "Check", ShellArt.CheckOff, (Width / 2f) - 30, 0, 24, 24, 3, SpriteType.Simple), ShellArt.CheckOff);
        var lockSprite = MapArt.Use(layout.Sprite(root, "Lock", MapArt.Lock, (Width / 2f) - 30, 0, 24, 24, 3, SpriteType.Simple), MapArt.Lock);
        // A child of the lock, so it shows and hides with it.
        var lockText = layout.Label(lockSprite.SceneObject, "Mark", "x", 0, 0, 14, 4);
        lockText.Color = UIManager.TextColor_Red;
        // Lies on the upper edge of the cell, y = 22, as a divider from the row above; passed on
        // so that a button can hide it.
        var line = layout.Sprite(root, "Line", UIArt.White, 0, CellHeight / 2f, Width - 30, 1, 3, SpriteType.Simple);
        line.Color = new Color(143, 163, 216, 90);
        // Comes last because the callback needs the text, check box, lock and line to exist.
        button.OnClickHandlers.Add(wire(part, text, check, lockSprite.SceneObject, line.SceneObject));
        return root;
    }
}
