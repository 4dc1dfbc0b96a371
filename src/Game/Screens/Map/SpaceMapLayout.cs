/*
 * Builds the space map's object tree in code and wires it to its PlanetScreen. Build makes the
 * screen and the draggable map, calls Selector for each planet and wormhole, then adds the title
 * and enter button to the root, outside the moving content. Selector creates one entry's sprites
 * and labels and stores them in the fields that PlanetSelecter.Refresh later fills.
 */
using System.Globalization;
using Engine;
using Engine.Widgets;

namespace Vortane.QX;

/// <summary>The space map: the eight planets in a row across space, the wormholes among them, the enter button.</summary>
internal static class SpaceMapLayout
{
    public const int Planets = 8;
    /// <summary>
    /// Wormhole n sits between planets 2n and 2n+1, so three of them use planets 0 to 5; eight
    /// planets leave room for four at most.
    /// </summary>
    public const int Wormholes = 3;

    public static SceneObject Build()
    {
        MapArt.Ensure();
        var layout = WindowLayout.MainScreen<PlanetScreen>("SpaceMap", out var screen);
        var (map, content) = MapLayoutParts.View(layout, layout.Root, MapArt.SpaceGround);
        screen.worldMap = map;
        MapLayoutParts.Stars(layout, content, 3, 24);
        // Even planets sit at y -70 and odd ones at -40, which staggers the row.
        for (var planet = 0; planet < Planets; planet++)
            Selector(layout, content, screen, planet, StageType.Normal, PlanetX(planet), planet % 2 == 0 ? -70 : -40);
        // Each wormhole hangs between two planets, below the title row, its name clear of the raised planet beside it.
        for (var sector = 0; sector < Wormholes; sector++)
            Selector(layout, content, screen, sector, StageType.Wormhole, (PlanetX(sector * 2) + PlanetX((sector * 2) + 1)) / 2, 88);
        var title = layout.Label(layout.Root, "Title", UIText.Term("SpaceMapTitle"), 0, 236, 28, 12);
        title.Color = UIManager.TextColor_Yellow;
        title.Effect = LabelEffect.Outline;
        title.EffectColor = new Color(0, 0, 0, 200);
        screen.startBtn = layout.Button(layout.Root, "StartBtn", UIText.Term("btn_enter"), 0, -250, 200, UIArt.ButtonMain, screen.OnClickStart);
        // Runs after both loops, so the screen's parts hold the planets and the wormholes.
        screen.parts.AddRange(content.GetComponentsInChildren<PlanetSelecter>(true));
        return layout.Root;
    }

    private static void Selector(WindowLayout layout, SceneObject content, PlanetScreen screen, int number, StageType type, float x, float y)
    {
        var wormhole = type == StageType.Wormhole;
        var name = (wormhole ? "Wormhole_" : "Planet_") + number.ToString(CultureInfo.InvariantCulture);
        var body = MapArt.Use(layout.Sprite(content, name, wormhole ? MapArt.Wormhole : MapArt.Planet, x, y, wormhole ? 88 : 110, wormhole ? 88 : 110, 5, SpriteType.Simple), wormhole ? MapArt.Wormhole : MapArt.Planet);
        // Only planets are tinted; a wormhole keeps its sprite's own colour.
        if (!wormhole)
            body.Color = PlanetColour(number);
        var selector = body.SceneObject.AddComponent<PlanetSelecter>();
        selector.planetNumber = number;
        selector.stageType = type;
        selector.parent = screen;
        body.SceneObject.AddComponent<UIButton>().OnClickHandlers.Add(selector.OnClickObj);
        selector.selectMark = MapArt.Use(layout.Sprite(body.SceneObject, "Select", MapArt.NodeRing, 0, 0, 136, 136, 6, SpriteType.Simple), MapArt.NodeRing).SceneObject;
        // A wormhole's name sits close under its smaller ring.
        var nameY = wormhole ? -62 : -76;
        var frame = MapArt.Use(layout.Sprite(body.SceneObject, "NameFrame", MapArt.Node, 0, nameY, 150, 34, 7), MapArt.Node);
        selector.nameFrame = frame;
        selector.nameLabel = layout.Label(body.SceneObject, "Name", "", 0, nameY, 18, 8);
        var lockMark = MapArt.Use(layout.Sprite(body.SceneObject, "Lock", MapArt.Lock, 0, 0, 118, 118, 9), MapArt.Lock);
        selector.lockMark = lockMark.SceneObject;
        // The text is a child of the lock mark, so hiding the mark hides the text with it.
        selector.lockLabel = layout.Label(lockMark.SceneObject, "Text", "", 0, 0, 14, 10, 110);
        selector.lockLabel.Color = UIManager.TextColor_Beige;
    }

    /// <summary>
    /// Planets stand 220 apart, from -770 for planet 0 to 770 for planet 7, centred on 0. Wormhole
    /// 0 lies midway between -770 and -550, at -660. Changing the planet count needs a new start
    /// value to stay centred.
    /// </summary>
    private static float PlanetX(int planet) => -770 + (planet * 220);

    /// <summary>
    /// Planet 7, and any number outside 0 to 6, takes the last colour.
    /// </summary>
    private static Color PlanetColour(int planet) => planet switch
    {
        0 => new Color(120, 200, 255),
        1 => new Color(210, 210, 225),
        2 => new Color(240, 130, 90),
        3 => new Color(190, 170, 140),
        4 => new Color(170, 220, 240),
        5 => new Color(240, 200, 110),
        6 => new Color(140, 190, 255),
        _ => new Color(190, 140, 240),
    };
}
