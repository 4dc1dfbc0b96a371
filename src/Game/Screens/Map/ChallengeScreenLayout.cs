/*
 * Builds the challenge screen's tree: a backdrop, a clipped scroll list and a grid with one card
 * per entry of Modes. Build derives the clip region and the grid's origin from the card constants
 * and adds the ChallengeItem that Card returns to the screen's parts. A card gets both an enter
 * button and a lock cover, handed to its item as objects to switch. The list panel holds a
 * relative depth until ChallengeScreen.ShowUI calls ChildPanels.Attach, which adds the window's
 * own.
 */
using Engine;
using Engine.Widgets;

namespace Vortane.QX;

/// <summary>
/// The challenge screen: every mode's card in view at once, four to a row, each with its title,
/// description and enter button or lock.
/// </summary>
internal static class ChallengeScreenLayout
{
    private const int CardWidth = 200;
    private const int CardHeight = 250;
    private const int Gap = 14;
    private const int PerRow = 4;
    private const int PanelDepth = 3;

    /// <summary>
    /// The order here is the order of the cards. Seven entries fill a row of four and a row of
    /// three; a ninth would start a third row, beyond the two the list height allows for.
    /// </summary>
    public static readonly StageType[] Modes =
        [StageType.Tower, StageType.Labo, StageType.Dungeon, StageType.MecanicGrave, StageType.CorestoneMine, StageType.DPS, StageType.OutOfIndex];

    public static SceneObject Build()
    {
        var layout = WindowLayout.MainScreen<ChallengeScreen>("Challenge", out var screen);
        var back = layout.Sprite(layout.Root, "Backdrop", UIArt.White, 0, 0, 2400, 1600, 0, SpriteType.Simple);
        back.Color = new Color(14, 18, 32);
        // A cell is a card plus one gap: 4 * (200 + 14) = 856 wide, and 2 * (250 + 14) = 528 high.
        const int width = PerRow * (CardWidth + Gap);
        const int height = 2 * (CardHeight + Gap);
        var listObject = layout.Add(layout.Root, "List", 10, -34);
        var panel = listObject.AddComponent<UIPanel>();
        panel.Depth = PanelDepth;
        panel.SortingOrder = PanelDepth;
        panel.Clipping = UIClipping.SoftClip;
        // Clear of the side menu at the left edge and the shortcut column at the right.
        panel.BaseClipRegion = new System.Numerics.Vector4(0, 0, width + 10, height + 10);
        panel.ClipSoftness = new System.Numerics.Vector2(0, 6);
        var scroll = listObject.AddComponent<UIScrollView>();
        scroll.Movement = Movement.Vertical;
        // Two rows fit the clip region, so dragging stays off until more cards are added.
        scroll.DisableDragIfFits = true;
        screen.scrollView = scroll;
        // The origin is the centre of the top left cell: x = -428 + 107 = -321 and y = 264 - 132 =
        // 132.
        var grid = layout.Add<UIGrid>(listObject, "Grid", -(width / 2f) + ((CardWidth + Gap) / 2f), (height / 2f) - ((CardHeight + Gap) / 2f));
        grid.Arrangement = GridArrangement.Horizontal;
        grid.MaxPerLine = PerRow;
        grid.CellWidth = CardWidth + Gap;
        grid.CellHeight = CardHeight + Gap;
        grid.Pivot = Pivot.TopLeft;
        foreach (var mode in Modes)
            screen.parts.Add(Card(layout, grid.SceneObject, mode));
        // Follows the loop because it places the cards already in the grid.
        grid.Reposition();
        return layout.Root;
    }

    /// <summary>
    /// Depths decide what is seen: frame 1, emblem 2, texts 3, lock cover 6 and its text 7, so an
    /// active cover lies over the card's picture and texts.
    /// </summary>
    private static ChallengeItem Card(WindowLayout layout, SceneObject parent, StageType mode)
    {
        var frame = layout.Sprite(parent, EnumHelper.FastToString(mode), UIArt.Frame, 0, 0, CardWidth, CardHeight, 1);
        // Frame, emblem and cover carry this so that a drag starting on them scrolls the list.
        frame.SceneObject.AddComponent<UIDragScrollView>();
        var item = frame.SceneObject.AddComponent<ChallengeItem>();
        item.stageType = mode;
        var emblem = MapArt.Use(layout.Sprite(frame.SceneObject, "Emblem", "dungeon_boss_1", 0, 70, 80, 80, 2, SpriteType.Simple), Emblem(mode));
        emblem.SceneObject.AddComponent<UIDragScrollView>();
        item.nameLabel = layout.Label(frame.SceneObject, "Name", "", 0, 12, 21, 3, CardWidth - 20);
        item.nameLabel.Color = UIManager.TextColor_Yellow;
        item.descLabel = layout.Label(frame.SceneObject, "Desc", "", 0, -32, 14, 3, CardWidth - 24);
        item.descLabel.Color = UIManager.TextColor_Beige;
        var enter = layout.Button(frame.SceneObject, "EnterBtn", UIText.Term("btn_enter"), 0, -94, 150, UIArt.ButtonMain, item.OnClickEnter);
        item.enterObj = enter.SceneObject;
        var cover = MapArt.Use(layout.Sprite(frame.SceneObject, "Lock", MapArt.Lock, 0, 0, CardWidth, CardHeight, 6), MapArt.Lock);
        // The cover shares the enter button's handler, so a tap on a locked card reaches
        // OnClickEnter too.
        cover.SceneObject.AddComponent<UIButton>().OnClickHandlers.Add(item.OnClickEnter);
        cover.SceneObject.AddComponent<UIDragScrollView>();
        layout.Label(cover.SceneObject, "Text", UIText.Term("LockContents"), 0, -94, 20, 7).Color = UIManager.TextColor_Beige;
        item.lockObj = cover.SceneObject;
        return item;
    }

    /// <summary>
    /// Of the entries in Modes, OutOfIndex alone reaches the fallback; a mode added without its own
    /// arm would get that picture too.
    /// </summary>
    private static string Emblem(StageType mode) => mode switch
    {
        StageType.Tower => "dungeon_boss_2",
        StageType.Labo => "dungeon_boss_3",
        StageType.Dungeon => "dungeon_boss_1",
        StageType.MecanicGrave => "dungeon_boss_4",
        StageType.CorestoneMine => "dungeon_boss_6",
        StageType.DPS => "dungeon_boss_5",
        _ => "dungeon_boss_1_off",
    };
}
