using Engine;
using Engine.Widgets;

namespace Vortane.QX;

/// <summary>The challenge screen: a horizontal list of mode cards, each with its title, description and enter button or lock.</summary>
internal static class ChallengeScreenLayout
{
    private const int CardWidth = 250;
    private const int CardHeight = 380;
    private const int PanelDepth = 3;

    public static readonly StageType[] Modes =
        [StageType.Tower, StageType.Labo, StageType.Dungeon, StageType.MecanicGrave, StageType.CorestoneMine, StageType.DPS, StageType.OutOfIndex];

    public static SceneObject Build()
    {
        var layout = WindowLayout.MainScreen<ChallengeScreen>("Challenge", out var screen);
        var back = layout.Sprite(layout.Root, "Backdrop", UIArt.White, 0, 0, 2400, 1600, 0, SpriteType.Simple);
        back.Color = new Color(14, 18, 32);
        var listObject = layout.Add(layout.Root, "List", 0, -20);
        var panel = listObject.AddComponent<UIPanel>();
        panel.Depth = PanelDepth;
        panel.SortingOrder = PanelDepth;
        panel.Clipping = UIClipping.SoftClip;
        // Clear of the side menu at the left edge and the shortcut column at the right.
        panel.BaseClipRegion = new System.Numerics.Vector4(0, 0, 800, CardHeight + 20);
        panel.ClipSoftness = new System.Numerics.Vector2(12, 0);
        var scroll = listObject.AddComponent<UIScrollView>();
        scroll.Movement = Movement.Horizontal;
        screen.scrollView = scroll;
        var grid = layout.Add<UIGrid>(listObject, "Grid", -396 + (CardWidth / 2f), 0);
        grid.Arrangement = GridArrangement.Horizontal;
        grid.CellWidth = CardWidth + 14;
        grid.CellHeight = CardHeight;
        grid.Pivot = Pivot.Left;
        foreach (var mode in Modes)
            screen.parts.Add(Card(layout, grid.SceneObject, mode));
        grid.Reposition();
        return layout.Root;
    }

    private static ChallengeItem Card(WindowLayout layout, SceneObject parent, StageType mode)
    {
        var frame = layout.Sprite(parent, EnumHelper.FastToString(mode), UIArt.Frame, 0, 0, CardWidth, CardHeight, 1);
        frame.SceneObject.AddComponent<UIDragScrollView>();
        var item = frame.SceneObject.AddComponent<ChallengeItem>();
        item.stageType = mode;
        var emblem = MapArt.Use(layout.Sprite(frame.SceneObject, "Emblem", "dungeon_boss_1", 0, 90, 110, 110, 2, SpriteType.Simple), Emblem(mode));
        emblem.SceneObject.AddComponent<UIDragScrollView>();
        item.nameLabel = layout.Label(frame.SceneObject, "Name", "", 0, 10, 24, 3);
        item.nameLabel.Color = UIManager.TextColor_Yellow;
        item.descLabel = layout.Label(frame.SceneObject, "Desc", "", 0, -50, 16, 3, CardWidth - 30);
        item.descLabel.Color = UIManager.TextColor_Beige;
        var enter = layout.Button(frame.SceneObject, "EnterBtn", UIText.Term("btn_enter"), 0, -150, 170, UIArt.ButtonMain, item.OnClickEnter);
        item.enterObj = enter.SceneObject;
        var cover = MapArt.Use(layout.Sprite(frame.SceneObject, "Lock", MapArt.Lock, 0, 0, CardWidth, CardHeight, 6), MapArt.Lock);
        cover.SceneObject.AddComponent<UIButton>().OnClickHandlers.Add(item.OnClickEnter);
        cover.SceneObject.AddComponent<UIDragScrollView>();
        layout.Label(cover.SceneObject, "Text", UIText.Term("LockContents"), 0, -150, 22, 7).Color = UIManager.TextColor_Beige;
        item.lockObj = cover.SceneObject;
        return item;
    }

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
