/*
 * Builds the robot room, its pick list and the list's row as trees of scene objects in code. Room,
 * PickList and Row each start a layout, add components and sprites to it, and fill the components'
 * public fields and click handlers, so the running code never searches for its parts. The private
 * helpers make the repeated pieces: cells, shortcuts, arrows, the level-up button and its prices.
 * PickList refers to the row by its template name and shares the row height with Row, so the two
 * must change together. The class keeps no state; each call returns a fresh root.
 */
using System.Numerics;
using Engine;
using Engine.Widgets;

namespace Vortane.QX;

/// <summary>
/// The robot room's layouts, registered by its catalogue lines (<see cref="RobotWindows"/>): the room
/// "UI/MainScreen/Robot", its pick list "UI/UIPopup/RobotScreenPopup" and the grid's row.
/// </summary>
public static class RobotScreenLayouts
{
    /// <summary>
    /// PickList hands this name to its grid as the row to repeat.
    /// </summary>
    public const string RowTemplate = "UI/Parts/RobotSelectRow";

    // The model stands large on the left half, its head and weapon clear of the two rows of buttons above
    // it; the status panel fills the right half below the tabs.
    public const float ModelX = -250;
    /// <summary>
    /// Height of the model's origin. Everything under the model root is placed relative to it, so
    /// moving the floor also moves the tap area, whose centre comes out at -192 + 170 = -22.
    /// </summary>
    public const float FloorY = -192;
    public const float ModelScale = 180;
    public const float PanelX = 250;
    public const float PanelY = -34;
    public const int PanelWidth = 500;
    public const int PanelHeight = 520;
    /// <summary>
    /// Distance between the centres of neighbouring cells. Six cells span 5 × 140 = 700, which fits
    /// the row's width of 870.
    /// </summary>
    public const int CellGap = 140;
    /// <summary>
    /// Used both as the grid's row step and as the height of the row's touch area; one constant
    /// keeps them equal.
    /// </summary>
    public const int RowHeight = 168;
    /// <summary>
    /// Start height of the gains within the contents. Room subtracts the model's own label offset
    /// from it so that the offset is not counted twice; with the rise of 70 the labels end at 60,
    /// below the shortcut buttons at 160.
    /// </summary>
    private const float GainsY = -10;
    private const float GainsRise = 70;

    public static SceneObject Room()
    {
        var layout = new WindowLayout("Robot");
        var root = layout.Root;
        // Added before the rest of the tree because the buttons below bind to its methods and the
        // parts are stored in its fields as they are made.
        var room = root.AddComponent<RobotScreen>();
        var cover = layout.Sprite(root, "Cover", UIArt.White, 0, 0, 2400, 1600, 1, SpriteType.Simple);
        cover.Color = new Color(16, 20, 34, 255);
        // As a hit target larger than the room, the cover takes the touches that land on no
        // control.
        cover.IsHitTarget = true;
        var contents = layout.Add(root, "Contents", 0, 0);
        room.contents = contents;
        layout.Add(root, "SideMenu", 0, 0).AddComponent<RobotScreenSideMenu>();

        RobotArt.Use(layout.Sprite(contents, "Floor", RobotArt.Floor, ModelX, FloorY + 34, 340, 84, 2, SpriteType.Simple), RobotArt.Floor);
        var modelRoot = layout.Add(contents, "Model", ModelX, FloorY);
        var model = modelRoot.AddComponent<RobotModel>();
        var parent = layout.Add(modelRoot, "ModelParent", 0, 0);
        // Only this inner parent is scaled. The tap area hangs on the model root beside it and so
        // keeps its size in layout units.
        parent.Transform.LocalScale = new Vector3(ModelScale, ModelScale, 1);
        model.modelParent = parent.Transform;
        model.defaultDepth = 4;
        model.isShowChangeEffect = true;
        model.thunderEffecttScale = new Vector3(1.4f, 1.4f, 1);
        // The centre lies half the area's height above the origin (170 of 340), so the area stands
        // on the floor point and covers the model upwards. It is fully transparent and exists only
        // to catch taps.
        var tap = layout.Sprite(modelRoot, "TapArea", UIArt.White, 0, 170, 280, 340, 3, SpriteType.Simple);
        tap.Color = new Color(255, 255, 255, 0);
        var tapButton = tap.SceneObject.AddComponent<UIButton>();
        // A touch must not recolour the transparent sprite.
        tapButton.TintsOnTouch = false;
        tapButton.OnClickHandlers.Add(model.OnClickModel);
        // The gains rise over the model's chest and fade out below the second row of buttons.
        var labels = layout.Add(contents, "LevelUpLabels", ModelX, GainsY - model.labelPos.Y).AddComponent<LevelUPLabelPool>();
        labels.poolName = "RobotRoomLevelUpLabels";
        model.levelUpLabelPool = labels;
        model.upDistance = GainsRise;
        room.mainModel = model;

        room.statusUI = RobotWidgetLayouts.StatusPanel(layout, contents, PanelX, PanelY, PanelWidth, PanelHeight, 6);

        var front = layout.Add(contents, "Front", 0, 0);
        room.frontPanel = front;
        // The arrows stand 220 to either side of the model, at -470 and -30. The right one is 48
        // wide and ends at -6, just short of the status panel, which starts at 250 - 250 = 0.
        Arrow(layout, front, "LeftBtn", RobotArt.ArrowLeft, ModelX - 220, -20, room.OnClickLeftBtn);
        Arrow(layout, front, "RightBtn", RobotArt.ArrowRight, ModelX + 220, -20, room.OnClickRightBtn);
        // Runs the room's back handler rather than one of its own, so a change to that handler
        // changes this button too.
        var list = layout.Button(front, "ListBtn", UIText.Term("RobotListBtn"), ModelX - 180, 214, 150, UIArt.ButtonBlue, room.OnClickBackBtn);
        RobotArt.Use(layout.Sprite(list.SceneObject, "Icon", RobotArt.ListIcon, -56, 0, 26, 26, 12, SpriteType.Simple), RobotArt.ListIcon);
        layout.Button(front, "FormationBtn", UIText.Term("Btn_Formation"), ModelX - 20, 214, 150, UIArt.ButtonBlue, room.OnClickFormationBtn);
        layout.Button(front, "MergeBtn", UIText.Term("RobotMergeBtn"), ModelX + 180, 214, 150, UIArt.ButtonBlue, room.OnClickMergeBtn);
        Shortcut(layout, front, "FactoryBtn", "RobotFactoryBtn", ScreenType.RobotFactory, ModelX - 180, 160);
        Shortcut(layout, front, "MythCreateBtn", "MythCreateBtn", ScreenType.MythCreateScreen, ModelX - 20, 160);
        room.levelUPBtn = LevelUpButton(layout, front, ModelX, -248);
        // Takes the panel that the field holds at this moment, so the status panel has to be built
        // before this line.
        room.levelUPBtn.refreshTargets.Add(room.statusUI);
        return root;
    }

    public static SceneObject PickList()
    {
        var layout = WindowLayout.Popup<RobotScreenPopup>("RobotScreenPopup", 900, 548, out var popup, out var content);
        var window = layout.Root.GetComponent<UIWindow>()!;
        var title = layout.Label(content, "Title", UIText.Term("RobotSelectTitle"), 0, 240, 28, 5);
        title.Color = UIManager.TextColor_Yellow;
        layout.CloseButton(content, 900, 548, popup.OnClickCloseBtn);

        // Held below the title: the grid puts its panel back at the holder on every reset.
        var holder = layout.Add(content, "ListHolder", 0, -22);
        // The view is 470 high around the holder at -22, so it reaches from 213 down to -257 and
        // stays clear of the title at 240.
        var grid = layout.ScrollGrid<RobotSelectGrid>(holder, 0, 0, new Vector4(0, 0, 870, 470), window, 870, RowHeight, RowTemplate);
        var empty = layout.Label(content, "Empty", UIText.Term("RobotEmptyList"), 0, 0, 22, 5);
        empty.Color = UIManager.TextColor_Beige;
        // The grid switches this label on when it builds no rows. It hangs on the content, not in
        // the list, so it does not scroll.
        grid.emptyObj = empty.SceneObject;
        popup.listView = grid;
        return layout.Root;
    }

    /// <summary>A row of six cells, each a card with the equip mark, the power-up arrow and the select frame.</summary>
    public static SceneObject Row()
    {
        var layout = new WindowLayout("RobotSelectRow");
        var rowBack = layout.Root.AddComponent<UIWidget>();
        rowBack.SetDimensions(870, RowHeight);
        rowBack.IsHitTarget = true;
        // The row and each card carry this component, so a drag can scroll the list whether it
        // starts on a card or between cards.
        layout.Root.AddComponent<UIDragScrollView>();
        var row = layout.Root.AddComponent<RobotSelectItems>();
        var background = layout.Root.AddComponent<UIButton>();
        background.TintsOnTouch = false;
        // A tap beside the cards reaches the grid's owner as a deselect.
        background.OnClickHandlers.Add(row.OnClickArea);
        // Centres the six cells on the row: the first is at -(140 × 2.5) = -350 and the last at
        // -350 + 5 × 140 = 350.
        var first = -(CellGap * 2.5f);
        // Six matches the grid's default rowCount. The row fills its cells by index, so with fewer
        // cells the last units of a row would not be shown, and the order of adding is the order
        // on screen.
        for (var i = 0; i < 6; i++)
            row.items.Add(Cell(layout, i, first + (i * CellGap)));
        return layout.Root;
    }

    private static RobotSelectItem Cell(WindowLayout layout, int index, float x)
    {
        var root = layout.Add(layout.Root, "Cell_" + index, x, 0);
        var cell = root.AddComponent<RobotSelectItem>();
        var card = RobotWidgetLayouts.Card(layout, root, "Card", 0, 0, 3);
        card.SceneObject.AddComponent<UIDragScrollView>();
        // The card only reports touches; the cell checks that it holds a unit and passes it to the
        // grid's owner.
        card.On_Click += _ => cell.OnClickItem();
        card.On_LongTapStart += _ => cell.LongPress();
        cell.robotUI = card;
        // Six larger than the card in both directions, which leaves a rim of 3 on every side.
        cell.selectObj = layout.Sprite(root, "Select", UIArt.Select, 0, 0, RobotWidgetLayouts.CardWidth + 6, RobotWidgetLayouts.CardHeight + 6, 9).SceneObject;
        cell.equipObj = RobotArt.Use(layout.Sprite(root, "Equip", RobotArt.EquipMark, -52, 44, 24, 24, 9, SpriteType.Simple), RobotArt.EquipMark).SceneObject;
        cell.powerUPIcon = RobotArt.Use(layout.Sprite(root, "PowerUp", RobotArt.PowerUp, 52, 36, 24, 24, 9, SpriteType.Simple), RobotArt.PowerUp).SceneObject;
        return cell;
    }

    private static void Shortcut(WindowLayout layout, SceneObject parent, string name, string term, ScreenType screen, float x, float y)
    {
        // The click target is a component on the button's own object, so it cannot exist until the
        // button does. The button is therefore made with an empty handler, which is cleared below
        // and replaced by the real one.
        var button = layout.Button(parent, name, UIText.Term(term), x, y, 150, UIArt.ButtonMain, () => { });
        var goTo = button.SceneObject.AddComponent<GoToBtn>();
        goTo.mainScreen = true;
        goTo.screenType = screen;
        button.OnClickHandlers.Clear();
        button.OnClickHandlers.Add(goTo.OnClickBtn);
    }

    private static void Arrow(WindowLayout layout, SceneObject parent, string name, string sprite, float x, float y, Action onClick)
    {
        var arrow = RobotArt.Use(layout.Sprite(parent, name, sprite, x, y, 48, 64, 10, SpriteType.Simple), sprite);
        arrow.SceneObject.AddComponent<UIButton>().OnClickHandlers.Add(onClick);
    }

    private static RobotLevelUPBtn LevelUpButton(WindowLayout layout, SceneObject parent, float x, float y)
    {
        var frame = RobotArt.Use(layout.Sprite(parent, "LevelUPBtn", RobotUpgradeFrames.GreenLarge, x, y, 300, 72, 10), RobotUpgradeFrames.GreenLarge);
        frame.IsHitTarget = true;
        var root = frame.SceneObject;
        var button = root.AddComponent<RobotLevelUPBtn>();
        button.smallIcon = false;
        button.btnFrame = frame;
        // One sprite serves as both the visible frame and the touch area.
        button.mBtnCollider = frame;
        var enable = layout.Add(root, "Enable", 0, 0);
        // Caption and prices share this parent while the maximum-level label sits beside it, so
        // the button can swap the two states and keep its frame.
        button.enableObj = enable;
        var caption = layout.Label(enable, "Caption", UIText.Term("RobotLevelUpBtn"), 0, 14, 24, 12);
        caption.Color = UIManager.TextColor_Green;
        caption.Effect = LabelEffect.Shadow;
        var prices = layout.Add(enable, "Prices", 0, -16);
        var grid = prices.AddComponent<UIGrid>();
        grid.CellWidth = 140;
        grid.CellHeight = 24;
        grid.Pivot = Pivot.Center;
        button.priceTable = grid;
        for (var i = 0; i < 2; i++)
            button.priceUI.Add(Price(layout, prices, i));
        var maxed = layout.Label(root, "Max", UIText.Term("maxLevel"), 0, 0, 24, 12);
        maxed.Color = UIManager.TextColor_Yellow;
        button.disableObj = maxed.SceneObject;
        return button;
    }

    private static PriceUI Price(WindowLayout layout, SceneObject parent, int index)
    {
        var root = layout.Add(parent, "Price_" + index, 0, 0);
        var price = root.AddComponent<PriceUI>();
        price.priceIcon = ShellArt.Use(layout.Sprite(root, "Icon", ShellArt.DefaultIcon, -44, 0, 22, 22, 12, SpriteType.Simple), ShellArt.DefaultIcon);
        price.priceLabel = layout.Label(root, "Amount", "", -28, 0, 18, 12);
        // Anchored on the left, the amount grows to the right and its start stays 5 clear of the
        // icon, whose right edge is at -44 + 11 = -33.
        price.priceLabel.Pivot = Pivot.Left;
        price.priceLabel.Alignment = TextAlignment.Left;
        return price;
    }
}
