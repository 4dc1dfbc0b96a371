/*
 * Builds the object trees of four result popups, each ready to be shown with data later. Each
 * public method creates a window through WindowLayout.Popup, places title, content and buttons in
 * it, stores the widgets the popup must reach in its fields, and returns the root. Positions are
 * measured from the centre of the content with y upwards, so the edges lie at plus and minus half
 * the size. The private helpers supply the shared title, the grid of cells and the single parts
 * cell.
 */
using System.Numerics;
using Engine;
using Engine.Widgets;

namespace Vortane.QX;

/// <summary>The result popups: the one-by-one parts reveal, the parts list, the drop list and the made-robots list.</summary>
internal static class ResultLayouts
{
    public static SceneObject PartsReveal()
    {
        const int width = 520;
        const int height = 460;
        var layout = WindowLayout.Popup<DropPartsResultPopup>("DropPartsResultPopup", width, height, out var popup, out var content);
        var window = layout.Root.GetComponent<UIWindow>()!;
        // The window opens in place, growing from 0.6 of its size.
        window.animateStartPosition = new Vector2(0, 0);
        window.animateStartScale = new Vector2(0.6f, 0.6f);
        window.addTranstionComplete += popup.TransitionComplete;
        popup.uiWindow = window;
        popup.contents = content;
        // Placed 34 below the top edge: with a height of 460 that is 230 - 34 = 196.
        var title = layout.Label(content, "Title", UIText.Term("GetParts"), 0, (height / 2f) - 34, 26, 5);
        title.Color = UIManager.TextColor_Yellow;
        var glow = layout.Sprite(content, "Particle", UIArt.Select, 0, 100, 170, 170, 2);
        glow.Color = new Color(255, 220, 120, 200);
        popup.particle = glow.SceneObject;
        popup.partsUI = ItemWidgetLayouts.Icon(layout, content, "Item", 0, 110, 120, 4);
        // A child of the icon, so its position is relative to it: -84 under an icon at 110 puts
        // the name at 26 in the content.
        popup.partsUI.nameLabel = layout.Label(popup.partsUI.SceneObject, "Name", "", 0, -84, 22, 12, 400);
        // The lines of the statuses the part carries (a sensor's hit and critical, a suit's hit points and armour).
        popup.statusUI = ItemInfoPopupLayout.PartsStatusLines(layout, content, "Status", 0, 0, 320, 4);
        // The label starts empty and is handed to the popup, which sets the text. At x 90 and 180
        // wide the button spans 0 to 180, and the skip button spans -185 to -35, so they don't
        // overlap.
        layout.Button(content, "NextBtn", "", 90, (-height / 2f) + 44, 180, UIArt.ButtonMain, popup.OnClickNextBtn, out var nextLabel);
        popup.nextBtnText = nextLabel;
        // The object is kept, not the button, so the popup can switch it on and off.
        popup.skipBtnObj = layout.Button(content, "SkipBtn", UIText.Term("btn_skip"), -110, (-height / 2f) + 44, 150, UIArt.ButtonGray, popup.OnClickSkipBtn).SceneObject;
        return layout.Root;
    }

    public static SceneObject PartsList()
    {
        const int width = 720;
        const int height = 440;
        var layout = WindowLayout.Popup<DropPartsResultListPopup>("DropPartsResultListPopup", width, height, out var popup, out var content);
        layout.Root.GetComponent<UIWindow>()!.addTranstionComplete += popup.TransitionComplete;
        Title(layout, content, "GetParts", height);
        // The glow lies behind the cells at depth 2 and leaves a margin: 680 by 320 in a window of
        // 720 by 440.
        var glow = layout.Sprite(content, "Particle", UIArt.Select, 0, 0, width - 40, height - 120, 2);
        glow.Color = new Color(255, 220, 120, 90);
        popup.particle = glow.SceneObject;
        // Five columns of 120 take 600 of the 720 width. The cell builder is only stored here and
        // runs when results are shown.
        popup.listView = Grid(layout, content, 5, 120, 130, parent => PartsCell(layout, parent));
        layout.Button(content, "CloseBtn", UIText.Term("ConfirmBtn"), 0, (-height / 2f) + 40, 180, UIArt.ButtonMain, popup.OnClickCloseBtn);
        return layout.Root;
    }

    public static SceneObject DropList()
    {
        const int width = 600;
        const int height = 520;
        var layout = WindowLayout.Popup<DropResultListPopup>("DropResultListPopup", width, height, out var popup, out var content);
        Title(layout, content, "GetReward", height);
        popup.listView = SkillPopupLayouts.DropResults(layout, content, 0, 0, 2);
        layout.Button(content, "CloseBtn", UIText.Term("ConfirmBtn"), 0, (-height / 2f) + 40, 180, UIArt.ButtonMain, popup.OnClickCloseBtn);
        return layout.Root;
    }

    public static SceneObject MadeRobots()
    {
        const int width = 900;
        const int height = 520;
        var layout = WindowLayout.Popup<MakeResultListPopup>("MakeResultListPopup", width, height, out var popup, out var content);
        var window = layout.Root.GetComponent<UIWindow>()!;
        window.addTranstionComplete += popup.TransitionComplete;
        Title(layout, content, "MakeResultTitle", height);
        var glow = layout.Sprite(content, "Particle", UIArt.Select, 0, 0, width - 40, height - 120, 2);
        glow.Color = new Color(255, 220, 120, 90);
        popup.particle = glow.SceneObject;
        // Rows are 870 wide in a 900 window, seen through an area 360 high. They come from a
        // template looked up by name, so RowTemplate must be registered before the list is filled.
        popup.listView = layout.ScrollGrid<RobotSelectGrid>(content, 0, 0, new Vector4(0, 0, 870, 360), window, 870, RobotScreenLayouts.RowHeight, RobotScreenLayouts.RowTemplate);
        layout.Button(content, "CloseBtn", UIText.Term("ConfirmBtn"), 0, (-height / 2f) + 40, 180, UIArt.ButtonMain, popup.OnClickCloseBtn);
        return layout.Root;
    }

    private static void Title(WindowLayout layout, SceneObject content, string term, int height)
    {
        var title = layout.Label(content, "Title", UIText.Term(term), 0, (height / 2f) - 34, 26, 5);
        title.Color = UIManager.TextColor_Yellow;
    }

    private static ResultGrid Grid(WindowLayout layout, SceneObject content, int perLine, float cellWidth, float cellHeight, Func<SceneObject, UIParts> makeCell)
    {
        var root = layout.Add(content, "Grid", 0, 0);
        var result = root.AddComponent<ResultGrid>();
        // Shifted left by half the distance between the first and last columns, so that a full
        // line is centred: five columns of 120 start at -240 and end at 240. The first line lies
        // at 130 * 0.5 + 20 = 85.
        var cells = layout.Add(root, "Cells", -(cellWidth * (perLine - 1) / 2f), cellHeight * 0.5f + 20);
        var grid = cells.AddComponent<UIGrid>();
        grid.Arrangement = GridArrangement.Horizontal;
        grid.MaxPerLine = perLine;
        grid.CellWidth = cellWidth;
        grid.CellHeight = cellHeight;
        result.grid = grid;
        // ResultGrid.Show calls this while it has fewer cells than entries and reuses the cells
        // afterwards; without it no cell would ever be made.
        result.makeCell = makeCell;
        return result;
    }

    private static PartsUI PartsCell(WindowLayout layout, SceneObject parent)
    {
        var card = ItemWidgetLayouts.Icon(layout, parent, "Item", 0, 0, 96, 4);
        // The name is 116 wide, just under the 120 column, and limited to one line, so long names
        // don't run into the next cell or the line below.
        card.nameLabel = layout.Label(card.SceneObject, "Name", "", 0, -60, 15, 12, 116);
        card.nameLabel.MaxLineCount = 1;
        return card;
    }
}
