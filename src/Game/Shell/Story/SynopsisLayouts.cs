/*
 * Builds the synopsis window and, separately, one scene template per entry in Scenes. Window
 * leaves an empty Content object; Synopsis fills it at show time by instantiating the template
 * whose path comes from the chapter number. BuildScene assembles that template, with Map for the
 * landscape, Anchor for the robots' places and Box for the speech boxes, and stores the parts in
 * the fields of SynopsisPage. The pictures must already be registered when a scene is built,
 * because Map loads them by path.
 */
using System.Numerics;
using Engine;
using Engine.Widgets;

namespace Vortane.QX;

/// <summary>
/// The synopsis window and the chapters' scenes "UI/Intro/synopsis_{n}": a painted landscape with
/// drifting clouds, the player's robots on the left and the enemy's on the right, and a speech box
/// for each side along the bottom.
/// </summary>
internal static class SynopsisLayouts
{
    /// <summary>
    /// Pixels per world unit, the scale given to each robot's anchor.
    /// </summary>
    public const float UnitScale = 100;
    public const float GroundY = -118;

    private sealed record Line(bool Enemy, string Icon, string Name, string Text);

    /// <summary>
    /// The first unit listed stands outermost and the rest follow towards the middle. Picture is
    /// chosen freely and need not match the chapter: chapter 1 uses synopsis_2.
    /// </summary>
    private sealed record Scene(int Chapter, string Picture, int[] Players, int[] Enemies, Line[] Lines);

    /// <summary>
    /// A new entry is enough to give a chapter its template, since SceneTemplates and the path both
    /// derive from it. Chapter numbers must differ, as they form the path.
    /// </summary>
    private static readonly Scene[] Scenes =
    [
        new(1, "synopsis_2", [1001, 1002, 1003], [2001, 2004, 2002],
        [
            new(false, "cha_commander", "synopsis_name_commander", "synopsis_1_1"),
            new(true, "cha_drone", "2001", "synopsis_1_2"),
            new(true, "cha_beetle", "2004", "synopsis_1_3"),
            new(false, "cha_rustbolt", "1001", "synopsis_1_4"),
        ]),
        new(2, "synopsis_4", [1001, 1003, 1004], [2009, 2005],
        [
            new(false, "cha_commander", "synopsis_name_commander", "synopsis_2_1"),
            new(true, "cha_blaze", "2009", "synopsis_2_2"),
            new(false, "cha_gunner", "1003", "synopsis_2_3"),
        ]),
    ];

    /// <summary>The chapters' scenes as lines of the window catalogue.</summary>
    public static IEnumerable<WindowEntry> SceneTemplates =>
        Scenes.Select(static scene => WindowEntry.Template(Synopsis.ScenePath(scene.Chapter), () => BuildScene(scene)));

    public static SceneObject Window()
    {
        var layout = WindowLayout.Screen<Synopsis>("Synopsis", out var synopsis, out var root);
        var back = layout.Sprite(root, "BG", UIArt.White, 0, 0, 2400, 1600, 0, SpriteType.Simple);
        back.Color = new Color(6, 8, 14);
        // Synopsis instantiates the chapter's scene under this object.
        synopsis.content = layout.Add(root, "Content", 0, 0).Transform;
        var banner = layout.Sprite(root, "Banner", UIArt.TitleBar, 0, 270, 420, 72, 20);
        banner.Alpha = 0.9f;
        // Both labels start empty; Synopsis.ShowUI fills them once the chapter number is known and
        // its scene is loaded.
        synopsis.chapterLabel = layout.Label(banner.SceneObject, "Chapter", "", 0, 14, 20, 21);
        synopsis.chapterLabel.Color = new Color(190, 200, 220);
        synopsis.cahpterNameLabel = layout.Label(banner.SceneObject, "Name", "", 0, -14, 28, 21);
        synopsis.cahpterNameLabel.Color = UIManager.TextColor_Yellow;
        layout.Button(root, "SkipBtn", UIText.Term("btn_skip"), 480, 276, 120, UIArt.ButtonGray, synopsis.OnClickSkip);
        return layout.Root;
    }

    private static SceneObject BuildScene(Scene data)
    {
        var layout = new WindowLayout("synopsis_" + data.Chapter);
        var page = layout.Root.AddComponent<SynopsisPage>();
        page.mapObject = Map(layout, data.Picture);
        // A transparent sheet over the whole scene carries the button, so a tap anywhere calls
        // OnClickBG, the same method the back key calls through Synopsis.
        var tap = layout.Root.AddComponent<UITexture>();
        tap.SetDimensions(2400, 1600);
        tap.Color = Color.Transparent;
        var button = tap.SceneObject.AddComponent<UIButton>();
        button.TintsOnTouch = false;
        button.OnClickHandlers.Add(page.OnClickBG);
        page.playerUnits = [.. data.Players];
        page.enemyUnits = [.. data.Enemies];
        // Places and unit ids are paired by index. Players stand at x -400, -280 and -160, enemies
        // mirrored from 400 inwards; a fifth robot would cross the middle, at -400 + 480 = 80.
        page.playerPos = [.. data.Players.Select((_, i) => Anchor(layout, "Player" + i, -400 + (i * 120), i, false))];
        page.enemyPos = [.. data.Enemies.Select((_, i) => Anchor(layout, "Enemy" + i, 400 - (i * 120), i, true))];
        page.synopsisDatas = [.. data.Lines.Select(l => new SynopsisData { isReverse = l.Enemy, iconName = l.Icon, nameKey = l.Name, descKey = l.Text })];

        var messages = layout.Add<UIPanel>(layout.Root, "Messages", 0, 0);
        // Relative values: on loading, Synopsis adds the window panel's own depth and sorting
        // order, so a window at depth 30 puts the messages at 35.
        messages.Depth = 5;
        messages.SortingOrder = 5;
        page.messgeWidget = messages;
        // The boxes are 820 wide and centred at -120 and 120, so they overlap from -290 to 290.
        // Box builds both inactive.
        page.playerMessageBox = Box(layout, messages.SceneObject, "PlayerBox", -120, false);
        page.enemyMessageBox = Box(layout, messages.SceneObject, "EnemyBox", 120, true);
        var next = layout.Label(messages.SceneObject, "Next", UIText.Term("intro_next"), 470, -138, 16, 8);
        next.Color = new Color(170, 180, 200);
        page.nextObj = next.SceneObject;
        return layout.Root;
    }

    private static MapObject Map(WindowLayout layout, string picture)
    {
        var root = layout.Add(layout.Root, "Map", 0, 0);
        var map = root.AddComponent<MapObject>();
        var land = layout.Add<UITexture>(root, "Land", 0, 0);
        land.MainTexture = Resources.Load<Texture>(IntroData.ImageFolder + picture);
        // Keeps the 2:1 shape of the 560 by 280 painting, so it is enlarged without distortion.
        land.SetDimensions(1280, 640);
        land.Depth = 1;
        map.mapSize = 1400;
        // Shifted left by half of mapSize, so cloud positions count from the map's left edge: the
        // first, at 200, stands at -500 and the third, at 1120, at 420.
        var sky = layout.Add(root, "Clouds", -700, 0);
        for (var i = 0; i < 3; i++)
        {
            var cloudRoot = layout.Add(sky, "Cloud" + i, 200 + (i * 460), 230 - (i % 2 * 50));
            var cloud = cloudRoot.AddComponent<CloudObject>();
            cloud.baseSpeed = 2000;
            cloud.m_repositionDistance = 200;
            var sprite = layout.Add<UITexture>(cloudRoot, "Sprite", 0, 0);
            sprite.MainTexture = Resources.Load<Texture>(PortraitArt.CloudPath);
            sprite.SetDimensions(160, 80);
            sprite.Depth = 2;
            sprite.Alpha = 0.85f;
            map.clouds.Add(cloud);
        }
        return map;
    }

    private static Transform Anchor(WindowLayout layout, string name, float x, int index, bool enemy)
    {
        // Every second robot stands 24 pixels lower, which staggers the row: -118, -142, -118.
        var anchor = layout.Add(layout.Root, name, x, GroundY - (index % 2 * 24));
        // Models are built in world units; the UI counts pixels. Enemies face the player.
        anchor.Transform.LocalScale = new Vector3(enemy ? -UnitScale : UnitScale, UnitScale, 1);
        return anchor.Transform;
    }

    private static SynopsisMessageBox Box(WindowLayout layout, SceneObject parent, string name, float x, bool enemy)
    {
        var frame = layout.Sprite(parent, name, UIArt.Frame, x, -228, 820, 150, 1);
        var box = frame.SceneObject.AddComponent<SynopsisMessageBox>();
        // The sign mirrors the box: the enemy's portrait sits at 330 on the right and the text
        // shifts to -60, away from it; the player's box does the reverse. The enemy text then ends
        // at 240, short of the portrait frame's edge at 268.
        var side = enemy ? 1 : -1;
        var portraitFrame = layout.Sprite(frame.SceneObject, "PortraitFrame", UIArt.Field, side * 330, 0, 124, 124, 2);
        box.iconTexture = layout.Add<UITexture>(portraitFrame.SceneObject, "Portrait", 0, 0);
        box.iconTexture.SetDimensions(116, 116);
        box.iconTexture.Depth = 3;
        box.nameLabel = layout.Label(frame.SceneObject, "Name", "", enemy ? 225 : -150, 48, 22, 3);
        box.nameLabel.Effect = LabelEffect.Shadow;
        box.descLabel = layout.Label(frame.SceneObject, "Desc", "", side * -60, -10, 24, 3, width: 600);
        frame.SceneObject.SetActive(false);
        return box;
    }
}
