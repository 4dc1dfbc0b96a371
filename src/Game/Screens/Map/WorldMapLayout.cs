/*
 * Builds the scene tree of one planet's map in code and connects its widgets to the components
 * that run it. Build is the entry: it makes the screen and the map view, then calls the private
 * helpers, which create the sprites and labels, attach a component, fill its public fields and
 * return it. Build collects those components in the screen's parts and cloudList. Texts that hang
 * on the player's progress start out empty and are written later by the components themselves.
 * Reward and PartsCard need no map and take their parent from the caller.
 */
using System.Globalization;
using System.Numerics;
using Engine;
using Engine.Widgets;

namespace Vortane.QX;

/// <summary>
/// A planet's world map: the painted ground with its shadow, the chapter nodes along a winding path,
/// the challenge nodes and (on the first planet) the battle ship, the title, the difficulty list, the
/// quick buttons to the challenge nodes and the selected chapter's panel along the bottom edge.
/// </summary>
internal static class WorldMapLayout
{
    /// <summary>
    /// The touch area, the name frame and the lock cover share this size. The selection ring adds
    /// 14 each way, which gives 170 by 74, and the name label is held to 140 so that it stays
    /// inside the frame.
    /// </summary>
    private const int NodeWidth = 156;
    private const int NodeHeight = 60;
    /// <summary>
    /// Goes to the difficulty list alone; the chapter panel at the bottom has its own depths, from
    /// 8 for its frame to 11 for its labels.
    /// </summary>
    private const int PanelDepth = 4;

    /// <summary>
    /// Keyed by planet. The order within a row matters, because Path joins neighbours: swapping two
    /// entries reroutes the drawn line. Chapter numbers run on from planet to planet, eight on
    /// planet 0 and four on each later one, so planet 3 begins at 8 + 2 * 4 + 1 = 17. The first
    /// row's eight chapters also match WorldMapShadow.NormalChapters.
    /// </summary>
    private static readonly Dictionary<int, (int Chapter, float X, float Y)[]> Chapters = new()
    {
        [0] = [(1, -780, -40), (2, -560, 30), (3, -340, -60), (4, -120, 20), (5, 100, -70), (6, 320, 10), (7, 540, -60), (8, 760, 20)],
        [1] = [(9, -600, -40), (10, -200, 30), (11, 200, -50), (12, 600, 20)],
        [2] = [(13, -620, 20), (14, -210, -50), (15, 190, 30), (16, 610, -40)],
        [3] = [(17, -600, -60), (18, -220, 10), (19, 210, -40), (20, 620, 30)],
        [4] = [(21, -610, 30), (22, -190, -40), (23, 220, 20), (24, 600, -50)],
        [5] = [(25, -620, -30), (26, -200, 40), (27, 200, -60), (28, 610, 10)],
        [6] = [(29, -600, 10), (30, -210, -60), (31, 190, 20), (32, 620, -30)],
        [7] = [(33, -610, -50), (34, -220, 30), (35, 210, -30), (36, 600, 40)],
    };

    // Over the low chapters, low enough that their captions stay below the screen's title row (back, title,
    // difficulty list) with the view at its highest place, and clear of the raised chapters beside them.
    private static readonly (int Chapter, float X, float Y)[] ChallengeNodes =
        [(BattleRecord.DUNGEON_CHAPTER, -340, 80), (BattleRecord.TOWER_CHAPTER, 100, 80), (61, 520, 80)];

    /// <summary>
    /// In the map's own coordinates, since the ship is placed on the map content and not on the
    /// screen root.
    /// </summary>
    private static readonly Vector2 ShipPosition = new(640, 110);

    // Above and below the band of the nodes, which the clouds drift past without crossing.
    private static readonly (float X, float Y)[] CloudPlaces = [(-700, 250), (-140, -215), (420, 235)];

    /// <summary>
    /// Reads the table's keys, so a new row in Chapters shows up here without another edit.
    /// </summary>
    public static IEnumerable<int> Planets => Chapters.Keys;

    /// <summary>The chapter nodes' positions of a planet, in chapter order.</summary>
    public static List<Vector2> ChapterPath(int planet) => [.. Chapters[planet].Select(n => new Vector2(n.X, n.Y))];

    /// <summary>
    /// The planet must have a row in Chapters; any other number throws KeyNotFoundException at the
    /// ChapterPath call, when the screen and the view already exist. Planet 0 alone gets the
    /// challenge nodes, their quick buttons and the ship.
    /// </summary>
    public static SceneObject Build(int planet)
    {
        MapArt.Ensure();
        var layout = WindowLayout.MainScreen<WorldMapScreen>("WorldMap_" + planet.ToString(CultureInfo.InvariantCulture), out var screen);
        screen.planet = planet;

        // Two parents are used from here on. What belongs to the map (path, shadow, nodes, stars,
        // clouds, ship) goes on content, and what belongs to the screen (title, quick buttons,
        // panel, difficulty list) goes on layout.Root.
        var (map, content) = MapLayoutParts.View(layout, layout.Root, string.Format(CultureInfo.InvariantCulture, MapArt.GroundFormat, planet));
        screen.worldMap = map;
        Path(layout, content, ChapterPath(planet));
        var shadow = layout.Add<UITexture>(content, "Shadow", 0, 0);
        shadow.SetDimensions(MapArt.MapWidth, MapArt.MapHeight);
        // Depth 3 lies between the path and clouds at 2 and the nodes at 4, so the shadow covers
        // the path while the nodes stay in front of it.
        shadow.Depth = 3;
        var shadowPart = shadow.SceneObject.AddComponent<WorldMapShadow>();
        // The shadow reads the shown difficulty through parent. Its shadowType is left at the
        // default, Normal, which picks the cover by the number of open chapters.
        shadowPart.parent = screen;
        shadowPart.shadow = shadow;

        // ToList creates the nodes here and once. The bare query would run only when AddRange
        // walks it, and a second walk would create a second set of nodes.
        var nodes = Chapters[planet].Select(n => Node(layout, content, screen, n.Chapter, n.X, n.Y)).ToList();
        MapLayoutParts.Stars(layout, content, planet + 5, 14);
        foreach (var (x, y) in CloudPlaces)
            screen.cloudList.Add(Cloud(layout, content, x, y));
        screen.parts.AddRange(nodes);
        screen.parts.Add(shadowPart);
        // Stays empty on the other planets, where the later AddRange adds nothing.
        var quick = new List<UIParts>();
        if (planet == 0)
        {
            var challenge = ChallengeNodes.Select(n => Node(layout, content, screen, n.Chapter, n.X, n.Y)).ToList();
            screen.parts.AddRange(challenge);
            // One button for each challenge node, in the same order and 56 apart: y is -185, -241
            // and -297. Each button needs its finished node as target, so the nodes are built
            // first.
            for (var i = 0; i < challenge.Count; i++)
                quick.Add(QuickButton(layout, layout.Root, challenge[i], -500, -185 - (i * 56)));
        }

        // Left empty here; WorldMapScreen.ShowUI writes the planet's name into it.
        screen.titleLabel = layout.Label(layout.Root, "Title", "", 0, 236, 28, 12);
        screen.titleLabel.Color = UIManager.TextColor_Yellow;
        screen.titleLabel.Effect = LabelEffect.Outline;
        screen.titleLabel.EffectColor = new Color(0, 0, 0, 200);

        screen.parts.Add(SelectPanel(layout, layout.Root, screen));
        if (planet == 0)
            screen.parts.Add(Ship(layout, content, screen));
        screen.parts.AddRange(quick);

        // The list is not added to parts. The screen shows, refreshes and closes it through its
        // selector field, and the list's parent leads back to the screen.
        var selector = DifficultDropdownLayout.Build<WorldMapDifficultSelecter>(layout, layout.Root, 430, 236, DifficultDropdownLayout.WorldMapButton, PanelDepth);
        selector.parent = screen;
        screen.selector = selector;
        return layout.Root;
    }

    /// <summary>
    /// Draws one thin sprite for each pair of neighbouring points, so eight chapters give seven
    /// lines, and a list of one point or none gives nothing.
    /// </summary>
    private static void Path(WindowLayout layout, SceneObject content, List<Vector2> points)
    {
        for (var i = 1; i < points.Count; i++)
        {
            var from = points[i - 1];
            var to = points[i];
            var middle = (from + to) / 2;
            // A sprite is placed by its centre, hence the middle point. From (-780, -40) to (-560,
            // 30) the middle is (-670, -5) and the distance about 230.9, which the cast cuts to
            // 230.
            var line = layout.Sprite(content, "Path" + i.ToString(CultureInfo.InvariantCulture), UIArt.White, middle.X, middle.Y, (int)Vector2.Distance(from, to), 4, 2, SpriteType.Simple);
            line.Color = new Color(251, 229, 42, 120);
            // Atan2 takes the rise before the run and answers in radians, while the Euler angle is
            // in degrees. The pair above has a rise of 70 over a run of 220, which turns the line
            // by about 17.7 degrees.
            line.Transform.LocalEulerAngles = new Vector3(0, 0, MathF.Atan2(to.Y - from.Y, to.X - from.X) * 180 / MathF.PI);
        }
    }

    /// <summary>
    /// Builds one node for normal and challenge chapters alike. The component must get
    /// chapterNumber and parent, since it works out from them whether it is open and selected. Its
    /// markObj stays null, so the skin change in WorldMapStage.Refresh is passed over for nodes
    /// built here.
    /// </summary>
    private static WorldMapStage Node(WindowLayout layout, SceneObject content, WorldMapScreen screen, int chapter, float x, float y)
    {
        // The touch area stays when the name frame is switched off on a locked node.
        var area = layout.Add<UIWidget>(content, "Chapter_" + chapter.ToString(CultureInfo.InvariantCulture), x, y);
        area.SetDimensions(NodeWidth, NodeHeight);
        area.Depth = 4;
        var node = area.SceneObject.AddComponent<WorldMapStage>();
        node.chapterNumber = chapter;
        node.parent = screen;
        area.SceneObject.AddComponent<UIButton>().OnClickHandlers.Add(node.OnClickObj);
        var body = MapArt.Use(layout.Sprite(area.SceneObject, "NameFrame", MapArt.Node, 0, 0, NodeWidth, NodeHeight, 4), MapArt.Node);
        node.nameFrame = body;
        // Depth 5 puts the ring in front of the name frame at 4 and behind the labels at 6. The
        // component keeps the scene object, because it switches the whole ring on and off.
        var ring = layout.Sprite(area.SceneObject, "Select", UIArt.Select, 0, 0, NodeWidth + 14, NodeHeight + 14, 5);
        node.selectMark = ring.SceneObject;
        node.selectLabel = layout.Label(area.SceneObject, "Name", "", 0, -4, 18, 6, NodeWidth - 16);
        node.selectLabel.Effect = LabelEffect.Shadow;
        // A normal chapter gets a chapterLabel that the component writes. A challenge node gets a
        // fixed caption instead and keeps chapterLabel null, which WorldMapStage checks before
        // writing.
        if (chapter < BattleRecord.DUNGEON_CHAPTER)
        {
            // Half the height plus 12 puts the label 42 above the node's centre, just over its
            // upper edge.
            node.chapterLabel = layout.Label(area.SceneObject, "Chapter", "", 0, (NodeHeight / 2f) + 12, 16, 6);
            node.chapterLabel.Color = UIManager.TextColor_Yellow;
            node.chapterLabel.Effect = LabelEffect.Outline;
            node.chapterLabel.EffectColor = new Color(0, 0, 0, 220);
        }
        else
        {
            var caption = layout.Label(area.SceneObject, "Kind", UIText.Term(QuickTerm(chapter)), 0, (NodeHeight / 2f) + 12, 16, 6);
            caption.Color = UIManager.TextColor_SkyBlue;
            caption.Effect = LabelEffect.Outline;
            caption.EffectColor = new Color(0, 0, 0, 220);
        }
        var lockMark = MapArt.Use(layout.Sprite(area.SceneObject, "Lock", MapArt.Lock, 0, 0, NodeWidth, NodeHeight, 6), MapArt.Lock);
        node.lockMark = lockMark.SceneObject;
        // The text is a child of the lock cover, so switching lockMark off hides both.
        node.lockLabel = layout.Label(lockMark.SceneObject, "Text", "", 0, 0, 16, 7);
        node.lockLabel.Color = UIManager.TextColor_Beige;
        return node;
    }

    private static CampCloud Cloud(WindowLayout layout, SceneObject content, float x, float y)
    {
        // Under the nodes, so their names stay legible as the clouds pass.
        var cloud = MapArt.Use(layout.Sprite(content, "Cloud", MapArt.Cloud, x, y, 260, 90, 2, SpriteType.Simple), MapArt.Cloud);
        var drift = cloud.SceneObject.AddComponent<CampCloud>();
        drift.minSpeed = 8;
        drift.maxSpeed = 20;
        drift.repositionDistance = 130;
        // The cloud must not start by itself: WorldMapScreen.ShowUI starts it through cloudList
        // and hands it the width of its run.
        drift.AutoStart = false;
        return drift;
    }

    /// <summary>
    /// The component sits on a holder and the visible button is its child. Refresh switches only
    /// the child, so the component's own object stays active while its button is hidden. The
    /// position goes to the button, as the holder stays at 0, 0.
    /// </summary>
    private static WorldMapQuickBtn QuickButton(WindowLayout layout, SceneObject parent, WorldMapStage target, float x, float y)
    {
        var holder = layout.Add(parent, "Quick_" + target.chapterNumber.ToString(CultureInfo.InvariantCulture), 0, 0);
        var quick = holder.AddComponent<WorldMapQuickBtn>();
        quick.targetStage = target;
        var button = layout.Button(holder, "Btn", UIText.Term(QuickTerm(target.chapterNumber)), x, y, 120, UIArt.ButtonBlue, quick.OnClickBtn);
        quick.btnObj = button.SceneObject;
        return quick;
    }

    /// <summary>
    /// Serves both the caption over a challenge node and its quick button, so the two show the same
    /// words. Any number that is neither of the two named chapters falls to the last case, as 61
    /// does; the callers ask for challenge chapters only.
    /// </summary>
    private static string QuickTerm(int chapter) => chapter switch
    {
        BattleRecord.DUNGEON_CHAPTER => "DungeonTitle",
        BattleRecord.TOWER_CHAPTER => "TowerTitle",
        _ => "LaboTitle",
    };

    /// <summary>
    /// Builds the panel with its touch handlers bound to the component's methods. Depths rise from
    /// the frame at 8 over the boss frame at 9 and the boss at 10 to the labels at 11.
    /// </summary>
    private static WorldMapSelectUI SelectPanel(WindowLayout layout, SceneObject parent, WorldMapScreen screen)
    {
        var frame = MapArt.Use(layout.Sprite(parent, "SelectStage", MapArt.Panel, 0, -236, 880, 150, 8), MapArt.Panel);
        var panel = frame.SceneObject.AddComponent<WorldMapSelectUI>();
        panel.parent = screen;
        // Makes the frame itself a touch target, so a press between its buttons is taken by the
        // panel.
        frame.IsHitTarget = true;

        panel.iconBG = layout.Sprite(frame.SceneObject, "BossBG", UIArt.ItemFrame, -370, 0, 104, 104, 9);
        BattleHudArt.Ensure();
        panel.bossIcon = layout.Sprite(frame.SceneObject, "Boss", BattleHudArt.BossDefault, -370, 0, 84, 84, 10, SpriteType.Simple);
        // Set once here, because WorldMapSelectUI.Refresh changes only the sprite name and relies
        // on the atlas staying the same.
        panel.bossIcon.AtlasName = BattleHudArt.AtlasName;
        panel.bossIcon.SceneObject.AddComponent<UIButton>().OnClickHandlers.Add(panel.OnClickBossIcon);

        panel.nameLabel = layout.Label(frame.SceneObject, "Desc", "", -120, 34, 18, 11, 380);
        panel.nameLabel.Alignment = TextAlignment.Left;
        panel.statusLabel = layout.Label(frame.SceneObject, "Status", "", -120, -30, 16, 11, 380);
        panel.statusLabel.Alignment = TextAlignment.Left;
        panel.statusLabel.Color = UIManager.TextColor_SkyBlue;
        // The status text is a button too, with the same handler as the plus button beside it. The
        // plus is hidden when all modifiers fit, and the text then still opens the full list.
        var statusArea = panel.statusLabel.SceneObject.AddComponent<UIButton>();
        statusArea.OnClickHandlers.Add(panel.OnClickBattleStatus);
        var more = layout.Button(frame.SceneObject, "MoreStatus", "+", 96, -30, 44, UIArt.ButtonGray, panel.OnClickBattleStatus);
        panel.addStatusMoreBtn = more.SceneObject;

        // The slots stand at x 150, 204, 258 and 312, and the plus button follows at 366. Refresh
        // goes by the length of dropPartsUI, but the plus button's place repeats the count of
        // four, so change both together.
        for (var i = 0; i < 4; i++)
            panel.dropPartsUI.Add(Reward(layout, frame.SceneObject, 150 + (i * 54), 34));
        layout.Button(frame.SceneObject, "DropMore", "+", 150 + (4 * 54), 34, 44, UIArt.ButtonGray, panel.OnClickDropMoreBtn);
        panel.startBtn = layout.Button(frame.SceneObject, "StartBtn", UIText.Term("btn_start"), 300, -34, 170, UIArt.ButtonMain, panel.OnClickStartBtn);
        // Over the dimmed start of a locked stage, which takes no touch itself.
        var startArea = panel.startBtn.SceneObject.GetComponent<UIWidget>()!;
        var locked = layout.Add<UIWidget>(panel.startBtn.SceneObject, "LockedStart", 0, 0);
        locked.SetDimensions(startArea.Width, startArea.Height);
        // As a child of the start button, with its size and a depth three higher, this area takes
        // the press in the button's place while it is active. Refresh switches it on just for a
        // stage that is not open.
        locked.Depth = startArea.Depth + 3;
        locked.SceneObject.AddComponent<UIButton>().OnClickHandlers.Add(panel.OnClickLockedStart);
        panel.lockedStartArea = locked.SceneObject;
        return panel;
    }

    /// <summary>A reward icon: a frame with the currency icon or the item card's icon.</summary>
    public static RewardUI Reward(WindowLayout layout, SceneObject parent, float x, float y)
    {
        // The frame holds both faces of a reward, the plain icon at depth 10 and the item card at
        // 14, and RewardUI gets a reference to each. The card starts hidden, so the icon is what
        // shows at first.
        var frame = layout.Sprite(parent, "Reward", UIArt.ItemFrame, x, y, 48, 48, 9);
        frame.Color = new Color(60, 70, 100);
        var reward = frame.SceneObject.AddComponent<RewardUI>();
        reward.icon = ShellArt.Use(layout.Sprite(frame.SceneObject, "Icon", ShellArt.DefaultIcon, 0, 0, 36, 36, 10, SpriteType.Simple), ShellArt.DefaultIcon);
        reward.itemUI = PartsCard(layout, frame.SceneObject, 0, 0, 48);
        return reward;
    }

    /// <summary>An item card, hidden until it is given an item.</summary>
    public static PartsUI PartsCard(WindowLayout layout, SceneObject parent, float x, float y, int size)
    {
        var card = ItemWidgetLayouts.Icon(layout, parent, "Parts", x, y, size, 14);
        card.SceneObject.SetActive(false);
        return card;
    }

    /// <summary>
    /// The name and the lock cover are children of the body and move with it. The lock text is
    /// fixed here, unlike a chapter node's, which is written at each refresh.
    /// </summary>
    private static WorldMapBattleShip Ship(WindowLayout layout, SceneObject content, WorldMapScreen screen)
    {
        var body = MapArt.Use(layout.Sprite(content, "BattleShip", MapArt.Ship, ShipPosition.X, ShipPosition.Y, 72, 72, 4, SpriteType.Simple), MapArt.Ship);
        var ship = body.SceneObject.AddComponent<WorldMapBattleShip>();
        ship.parent = screen;
        body.SceneObject.AddComponent<UIButton>().OnClickHandlers.Add(ship.OnClickObj);
        var label = layout.Label(body.SceneObject, "Name", UIText.Term("SpaceShipName"), 0, -48, 16, 6);
        label.Color = UIManager.TextColor_SkyBlue;
        label.Effect = LabelEffect.Outline;
        label.EffectColor = new Color(0, 0, 0, 200);
        // The cover is 76 wide against the ship's 72, so it reaches a little past the sprite's
        // edges.
        var lockMark = MapArt.Use(layout.Sprite(body.SceneObject, "Lock", MapArt.Lock, 0, 0, 76, 76, 6), MapArt.Lock);
        layout.Label(lockMark.SceneObject, "Text", "LOCK", 0, 0, 14, 7).Color = UIManager.TextColor_Beige;
        ship.lockObj = lockMark.SceneObject;
        return ship;
    }
}
