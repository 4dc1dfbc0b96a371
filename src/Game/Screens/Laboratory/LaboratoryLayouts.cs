/*
 * Builds the object trees of the laboratory screen, its popup, the research card and the selector
 * entry, and wires their widgets into the components that drive them. Screen and Popup share Tabs
 * and Grid, and the popup adds the drop-down made by Selecter. The grid receives the card's
 * template path, and Selecter instantiates the entry's, so both templates must be registered under
 * the constants here. Positions are offsets from the parent object, and higher depths are drawn
 * over lower ones.
 */
using System.Numerics;
using Engine;
using Engine.Widgets;

namespace Vortane.QX;

/// <summary>
/// The laboratory's layouts, registered by its catalogue lines (<see cref="LaboratoryWindows"/>): the
/// screen "UI/MainScreen/Labo", the popup "UI/UIPopup/LaboPopup", the research card and the selector's entry.
/// </summary>
public static class LaboratoryLayouts
{
    public const string CardTemplate = "UI/Parts/LaboItem";
    public const string SelecterItemTemplate = "UI/Parts/LaboTapSelecterItem";
    public const int CardWidth = 920;
    public const int CardHeight = 104;
    public const int TabWidth = 172;
    /// <summary>
    /// The distance between tab centres, which leaves 180 - 172 = 8 between neighbouring tabs.
    /// </summary>
    public const int TabGap = 180;
    /// <summary>
    /// Shared by the entry's hit area, its separating line and the selector's grid, so the rows
    /// stay in step when it changes.
    /// </summary>
    public const int SelecterCell = 44;
    private const float ScreenListX = -18;

    public static SceneObject Screen()
    {
        var layout = WindowLayout.MainScreen<LaboScreen>("Labo", out var screen);
        var root = layout.Root;
        layout.Cover(root, 1, new Color(16, 20, 34, 255));
        layout.ScreenTitle(root, UIText.Term("LaboTitle"));
        // The screen's tabs get their parent here; without it a tap on an open group would change
        // nothing.
        foreach (var tap in Tabs(layout, root, 186, 5))
            tap.parentScreen = screen;
        // Between the side menu's notice button and the shortcut column's slide tab, which both stay on this screen.
        screen.listView = Grid(layout, layout.Add(root, "ListHolder", ScreenListX, 0), -72, 440, null);
        screen.listView.parentView = screen;
        return root;
    }

    public static SceneObject Popup()
    {
        const int width = 1000, height = 600;
        var layout = WindowLayout.Popup<LaboPopup>("LaboPopup", width, height, out var popup, out var content);
        var window = layout.Root.GetComponent<UIWindow>()!;
        var title = layout.Label(content, "Title", UIText.Term("LaboTitle"), 0, 268, 28, 5);
        title.Color = UIManager.TextColor_Yellow;
        title.SceneObject.AddComponent<LaboInfoUI>();
        layout.CloseButton(content, width, height, popup.OnCloseButtonPressed);
        Tabs(layout, content, 212, 4);
        popup.listView = Grid(layout, content, -62, 440, window);
        popup.listView.parentPopup = popup;
        // The head is 220 wide around x 376, so it begins at 266, just right of the last tab,
        // which ends at 246.
        popup.selecter = Selecter(layout, content, popup, 376, 212, window);
        return layout.Root;
    }

    /// <summary>A research card: icon, name and stat, the bonus now and next, the level, and the two upgrade buttons with prices.</summary>
    public static SceneObject Card()
    {
        var layout = new WindowLayout("LaboItem");
        var root = layout.Root;
        var frame = LaboArt.Use(layout.Sprite(root, "Frame", LaboArt.CardFrame, 0, 0, CardWidth - 8, CardHeight - 8, 2), LaboArt.CardFrame);
        // The frame takes touches and forwards drags, so the list can be scrolled from anywhere on
        // the card's background.
        frame.IsHitTarget = true;
        frame.SceneObject.AddComponent<UIDragScrollView>();
        var card = root.AddComponent<LaboItem>();
        card.icon = LaboArt.Use(layout.Sprite(root, "Icon", LaboArt.DefaultIcon, -404, 0, 72, 72, 4, SpriteType.Simple), LaboArt.DefaultIcon);
        card.nameLabel = layout.LeftLabel(root, "Name", -354, 26, 24, UIManager.TextColor_Yellow);
        card.levelLabel = layout.LeftLabel(root, "Level", -100, 26, 20, UIManager.TextColor_Beige);
        card.statusNameLabel = layout.LeftLabel(root, "StatusName", -10, 26, 20, UIManager.TextColor_SkyBlue);
        card.statusLabel = layout.LeftLabel(root, "Status", -354, -6, 18, UIManager.TextColor_White);
        // A holder at the card's origin: the arrow and the next value keep card coordinates and
        // can be shown or hidden together.
        card.nextObj = layout.Add(root, "Next", 0, 0);
        layout.Label(card.nextObj, "Arrow", ">>", -340, -32, 18, 5).Color = UIManager.TextColor_Green;
        card.nextStatusLabel = layout.LeftLabel(card.nextObj, "NextStatus", -318, -32, 18, UIManager.TextColor_Green);

        // Both upgrade buttons hang under one object, so a single switch covers the pair.
        card.upgradeBtnObj = layout.Add(root, "Upgrade", 0, 0);
        (card.btnFrame, card.priceUI) = UpgradeButton(layout, card.upgradeBtnObj, "UpgradeBtn", "x1", 236, card.OnClickUpgrade);
        (card.btnFrame_10, card.priceUI_10) = UpgradeButton(layout, card.upgradeBtnObj, "UpgradeBtn_10", "x10", 376, card.OnClickUpgrade_Lv10);
        card.btnCollider = card.btnFrame;
        card.btnCollider_10 = card.btnFrame_10;

        // Centred at 306, the midpoint between the two buttons at 236 and 376.
        var maxed = layout.Label(root, "Max", UIText.Term("maxLevel"), 306, 0, 26, 6);
        maxed.Color = UIManager.TextColor_Yellow;
        maxed.Effect = LabelEffect.Shadow;
        card.maxLevelObj = maxed.SceneObject;

        var lockCover = LaboArt.Use(layout.Sprite(root, "Lock", LaboArt.Lock, 0, 0, CardWidth - 8, CardHeight - 8, 20), LaboArt.Lock);
        lockCover.Color = new Color(255, 255, 255, 200);
        // At depth 20 the cover lies over the upgrade buttons and takes their touches while it is
        // active; the drag component beside it keeps the list scrollable from a locked card.
        lockCover.IsHitTarget = true;
        lockCover.SceneObject.AddComponent<UIDragScrollView>();
        card.lockObj = lockCover.SceneObject;
        card.lockLevel = layout.Label(lockCover.SceneObject, "LockText", "", 0, 0, 24, 21);
        card.lockLevel.Color = UIManager.TextColor_SoftRed;
        card.lockLevel.Effect = LabelEffect.Shadow;
        return root;
    }

    /// <summary>An entry of the group selector: a check box or a lock, and the group's name under a separating line.</summary>
    public static SceneObject SelecterItem()
    {
        var layout = new WindowLayout("LaboTapSelecterItem");
        var root = layout.Root;
        var item = root.AddComponent<LaboTapSelecterItem>();
        var area = layout.Sprite(root, "Area", UIArt.White, 0, 0, 210, SelecterCell, 3, SpriteType.Simple);
        // Fully transparent, so it serves purely as the row's touch area; tinting is turned off
        // below to keep a touch from recolouring it.
        area.Color = new Color(255, 255, 255, 0);
        area.IsHitTarget = true;
        var button = area.SceneObject.AddComponent<UIButton>();
        button.TintsOnTouch = false;
        button.OnClickHandlers.Add(item.OnClickBtn);
        // Half a cell up, at y 22, which is the boundary with the entry above.
        var line = layout.Sprite(root, "Line", UIArt.White, 0, SelecterCell / 2, 196, 1, 4, SpriteType.Simple);
        line.Color = new Color(86, 99, 140, 255);
        item.lineObj = line.SceneObject;
        item.checkBox = ShellArt.Use(layout.Sprite(root, "Check", ShellArt.CheckOff, -84, 0, 24, 24, 5, SpriteType.Simple), ShellArt.CheckOff);
        item.laboCategoryText = layout.LeftLabel(root, "Name", -64, 0, 18, UIManager.TextColor_White);
        item.lockObj = LaboArt.Use(layout.Sprite(root, "Lock", LaboArt.Lock, 76, 0, 60, 40, 5), LaboArt.Lock).SceneObject;
        item.lockLabel = layout.Label(item.lockObj, "LockText", "", 0, 0, 13, 6);
        item.lockLabel.Color = UIManager.TextColor_SoftRed;
        return root;
    }

    private static List<LaboTap> Tabs(WindowLayout layout, SceneObject parent, float y, int count)
    {
        var taps = new List<LaboTap>();
        // Centres the row, then moves a row of fewer than five left by 110 to make room for the
        // selector. Five tabs start at -360 and end at 360; four start at -270 - 110 = -380 and
        // end at 160.
        var first = -(TabGap * (count - 1) / 2f) - (count < 5 ? 110 : 0);
        for (var group = 0; group < count; group++)
        {
            var frame = ShellArt.Use(layout.Sprite(parent, "Tap_" + group, LaboTap.SpriteOff, first + (group * TabGap), y, TabWidth, 52, 4), LaboTap.SpriteOff);
            frame.IsHitTarget = true;
            var tap = frame.SceneObject.AddComponent<LaboTap>();
            tap.laboGroup = group;
            tap.frame = frame;
            frame.SceneObject.AddComponent<UIButton>().OnClickHandlers.Add(tap.OnClickTap);
            tap.nameLabel = layout.Label(frame.SceneObject, "Name", "", 0, 0, 22, 5);
            // The cover is not made a hit target here, so a tap on a locked tab is still meant for
            // OnClickTap, which answers with the opening condition.
            var cover = LaboArt.Use(layout.Sprite(frame.SceneObject, "Lock", LaboArt.Lock, 0, 0, TabWidth, 52, 6), LaboArt.Lock);
            tap.lockObj = cover.SceneObject;
            tap.lockLabel = layout.Label(cover.SceneObject, "LockText", "", 0, 0, 16, 7);
            tap.lockLabel.Color = UIManager.TextColor_SoftRed;
            taps.Add(tap);
        }
        return taps;
    }

    /// <summary>
    /// The list is 440 high with rows of 104, so four cards fit whole and part of a fifth shows.
    /// The popup passes its window, the screen passes null.
    /// </summary>
    private static LaboGrid Grid(WindowLayout layout, SceneObject parent, float y, int height, UIWindow? window)
    {
        // The scroll view keeps its panel at height 0, so the clip region carries the offset.
        return layout.ScrollGrid<LaboGrid>(parent, 0, 0, new Vector4(0, y, CardWidth, height), window, CardWidth, CardHeight, CardTemplate);
    }

    private static LaboTapSelecter Selecter(WindowLayout layout, SceneObject parent, LaboPopup popup, float x, float y, UIWindow window)
    {
        // Its own panel draws the selector over the list it unrolls across.
        var root = layout.Add(parent, "Selecter", x, y);
        var own = root.AddComponent<UIPanel>();
        own.Depth = 30;
        own.SortingOrder = 30;
        // Both panels of the selector are added to the window's childPanel list, because they are
        // separate from the window's own panel.
        window.childPanel.Add(own);
        var selecter = root.AddComponent<LaboTapSelecter>();
        selecter.parentPopup = popup;
        LaboArt.Use(layout.Sprite(root, "Head", LaboArt.CardFrame, 0, 0, 220, 52, 20), LaboArt.CardFrame);
        selecter.laboGroupText = layout.Label(root, "Group", "", -16, 0, 22, 22);
        selecter.arrow = LaboArt.Use(layout.Sprite(root, "Arrow", LaboArt.Arrow, 86, 0, 22, 22, 22, SpriteType.Simple), LaboArt.Arrow);
        // An invisible button over the whole head at depth 23, above the text and the arrow, so a
        // touch anywhere on the head toggles the list.
        var head = layout.Sprite(root, "HeadArea", UIArt.White, 0, 0, 220, 52, 23, SpriteType.Simple);
        head.Color = new Color(255, 255, 255, 0);
        head.IsHitTarget = true;
        var headButton = head.SceneObject.AddComponent<UIButton>();
        headButton.TintsOnTouch = false;
        headButton.OnClickHandlers.Add(selecter.OnClickArrowBtn);

        // The unrolled part hangs under the head: its frame grows downwards from its top edge.
        var contents = layout.Add(root, "Contents", 0, -26);
        // The unrolled part has a panel of its own so that its alpha can fade without touching the
        // head.
        var panel = contents.AddComponent<UIPanel>();
        panel.Depth = 31;
        panel.SortingOrder = 31;
        panel.Alpha = 0;
        window.childPanel.Add(panel);
        selecter.btnPanel = panel;
        selecter.contents = contents;
        // The starting height of 22 equals the selector's mCloseHeight, so the first opening runs
        // its full course.
        var frame = LaboArt.Use(layout.Sprite(contents, "Frame", LaboArt.CardFrame, 0, 0, 220, 22, 1), LaboArt.CardFrame);
        frame.Pivot = Pivot.Top;
        selecter.frame = frame;
        // The first row's centre is 5 + 22 = 27 below the frame's top. Five rows then end at 225
        // of the 230 that OpenHeight gives, so its margin of 10 splits into 5 above and 5 below.
        var grid = layout.Add<UIGrid>(contents, "Grid", 0, -5 - (SelecterCell / 2));
        grid.CellWidth = 210;
        grid.CellHeight = SelecterCell;
        grid.MaxPerLine = 1;
        selecter.btnGrid = grid;
        selecter.btnPrefab = Resources.Instantiate(SelecterItemTemplate)!;
        // Kept inactive as the source for copies; BuildEntries activates the copies it makes.
        selecter.btnPrefab.SetActive(false);
        // Starts in the state a finished close leaves behind: inactive, with alpha 0 and the
        // closed height.
        contents.SetActive(false);
        return selecter;
    }

    /// <summary>
    /// Places one button at x and returns its frame and price, which Card stores to drive them
    /// later. The caption and the price are children of the frame, so they move with it.
    /// </summary>
    private static (UISprite Frame, PriceUI Price) UpgradeButton(WindowLayout layout, SceneObject parent, string name, string caption, float x, Action onClick)
    {
        var frame = LaboArt.Use(layout.Sprite(parent, name, LaboItem.ButtonOff, x, 0, 128, 76, 10), LaboItem.ButtonOff);
        frame.IsHitTarget = true;
        frame.SceneObject.AddComponent<UIButton>().OnClickHandlers.Add(onClick);
        // Lets a drag that begins on the button still scroll the list.
        frame.SceneObject.AddComponent<UIDragScrollView>();
        layout.Caption(frame.SceneObject, "Caption", caption, 0, 16, 24, 12);
        return (frame, layout.ButtonPrice(frame.SceneObject, "Price", -16, -42, 20, -28, 17, 12));
    }
}
