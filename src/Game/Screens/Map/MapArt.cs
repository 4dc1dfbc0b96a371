/*
 * Paints the maps' graphics in code, so that layouts can ask for them by sprite name or resource
 * path. Small marks are sprite definitions handed to one painted atlas, which Ensure readies and
 * Use applies to a sprite. Large pictures are drawn pixel by pixel on a StoryCanvas and registered
 * as textures by RegisterAll, which readies the atlas first. RegisterAll may run again before any
 * layout is built: a path that already exists is not painted twice. Random details use fixed
 * seeds, so a repaint gives the same picture.
 */
using System.Globalization;
using Engine;
using Engine.Art;
using Engine.Widgets;

namespace Vortane.QX;

/// <summary>
/// The maps' atlas "map" (nodes, locks, planets, the ship, attribute and dungeon-boss marks) and their
/// pictures (the planets' ground, the shadows over chapters not yet reached, the wormhole banners),
/// painted at start-up.
/// </summary>
public static class MapArt
{
    public const string AtlasName = "map";
    public const string Node = "map_node";
    public const string NodeRing = "map_node_ring";
    public const string Lock = "map_lock";
    public const string Planet = "map_planet";
    public const string Wormhole = "map_wormhole";
    public const string Ship = "map_ship";
    public const string Star = "map_star";
    public const string Cloud = "map_cloud";
    public const string Arrow = "map_arrow";
    public const string Panel = "map_panel";
    public const string GroundFormat = "WorldMap/map_{0}";
    public const string SpaceGround = "WorldMap/space";
    public const string BannerFormat = "ChallengeImg/dungeon_s_wormhole_{0}";
    public const int PictureWidth = 880;
    public const int PictureHeight = 390;

    /// <summary>The content size of a map; its pictures are drawn at twice their pixel size.</summary>
    public const int MapWidth = PictureWidth * 2;
    public const int MapHeight = PictureHeight * 2;

    /// <summary>
    /// Declared above atlas because static fields are initialised in textual order and Definitions
    /// reads this list.
    /// </summary>
    private static readonly (string Name, string Fill)[] Attributes =
    [
        ("attribute_green", "48ed83"), ("attribute_white", "e8ecf4"), ("attribute_black", "4a4f60"), ("attribute_red", "e8413c"), ("attribute_blue", "35b9f7"),
    ];

    private static readonly PaintedAtlas atlas = new(AtlasName, Definitions, 512);

    public static void Ensure() => atlas.Ensure();

    public static UISprite Use(UISprite sprite, string name) => atlas.Use(sprite, name);

    /// <summary>The attribute mark of a weapon type; none hides nothing but draws the plain mark.</summary>
    public static void UseAttribute(UISprite sprite, ItemTable.WeaponType weapon)
    {
        var name = ItemTable.ATTRIBUTE_ICON.GetValueOrDefault(weapon, "");
        // A weapon type missing from the table and one with a blank entry both end up as
        // attribute_none.
        Use(sprite, name.Length > 0 ? name : "attribute_none");
    }

    /// <summary>
    /// An iterator: nothing is defined until the atlas enumerates it. The names are the keys that
    /// Use looks for, so a new sprite needs its definition here under the same name the layouts
    /// pass.
    /// </summary>
    private static IEnumerable<SpriteDefinition> Definitions()
    {
        // Border is wider than Radius here, as for Lock and Panel, so the rounded corners lie
        // wholly inside the border when the sprite is stretched in slices.
        yield return new SpriteDefinition(Node, SpriteShape.RoundedRect, 48, 32, Hex("1c2340e8")) { Outline = Hex("8fa3d8"), OutlineWidth = 2, Radius = 10, Border = 12 };
        yield return new SpriteDefinition(NodeRing, SpriteShape.Ring, 64, 64, Hex("48ed83"));
        yield return new SpriteDefinition(Lock, SpriteShape.RoundedRect, 32, 32, Hex("000000b4")) { Radius = 8, Border = 10 };
        yield return new SpriteDefinition(Planet, SpriteShape.Circle, 96, 96, Hex("4fb3ff")) { FillBottom = Hex("1f3f8a"), Outline = Hex("b8d8ff"), OutlineWidth = 2, Bevel = true };
        yield return new SpriteDefinition(Wormhole, SpriteShape.Ring, 96, 96, Hex("b37bff"));
        yield return new SpriteDefinition(Ship, SpriteShape.ArrowUp, 64, 64, Hex("d8dde8")) { FillBottom = Hex("7a8398"), Outline = Hex("2a3048"), OutlineWidth = 2 };
        yield return new SpriteDefinition(Star, SpriteShape.Star, 16, 16, Hex("fff4c0"));
        yield return new SpriteDefinition(Cloud, SpriteShape.Circle, 64, 32, Hex("ffffff50"));
        yield return new SpriteDefinition(Arrow, SpriteShape.ArrowDown, 24, 24, Hex("fbe52a"));
        yield return new SpriteDefinition(Panel, SpriteShape.RoundedRect, 48, 48, Hex("141a2ee6")) { Outline = Hex("8fa3d8"), OutlineWidth = 2, Radius = 12, Border = 16 };
        yield return new SpriteDefinition("attribute_none", SpriteShape.Diamond, 24, 24, Hex("8a93ad")) { Outline = Hex("2a3048"), OutlineWidth = 1 };
        foreach (var (name, fill) in Attributes)
            yield return new SpriteDefinition(name, SpriteShape.Diamond, 24, 24, Hex(fill)) { Outline = Hex("10141f"), OutlineWidth = 1 };
        // Every boss gets a pair, such as dungeon_boss_3 in colour and dungeon_boss_3_off in grey;
        // code that shows the off state has to append the same suffix.
        for (var boss = 1; boss <= 10; boss++)
        {
            var name = string.Format(CultureInfo.InvariantCulture, "dungeon_boss_{0}", boss);
            var hue = BossColour(boss);
            yield return new SpriteDefinition(name, SpriteShape.Hexagon, 64, 64, hue) { Outline = Hex("fbe52a"), OutlineWidth = 2, Bevel = true };
            yield return new SpriteDefinition(name + "_off", SpriteShape.Hexagon, 64, 64, Hex("3a3f52")) { Outline = Hex("6a6a69"), OutlineWidth = 2 };
        }
    }

    /// <summary>
    /// The four colours repeat: bosses 1, 5 and 9 share the first, 2, 6 and 10 the second, while 4
    /// and 8 leave remainder 0 and take the last.
    /// </summary>
    private static Color BossColour(int boss) => (boss % 4) switch
    {
        1 => Hex("e8413c"),
        2 => Hex("35b9f7"),
        3 => Hex("48ed83"),
        _ => Hex("b37bff"),
    };

    /// <summary>
    /// Takes six hex digits of colour and, optionally, two of alpha: "000000b4" is black at 180 /
    /// 255, about 0.71, and "48ed83" is opaque. Fewer than six digits throw at the slice.
    /// </summary>
    private static Color Hex(string text) => Util.hexToColor(text[..6]).WithAlpha(text.Length > 6 ? int.Parse(text[6..], NumberStyles.HexNumber, CultureInfo.InvariantCulture) / 255f : 1f);

    /// <summary>The ground colours (low, high) of planets 2-7.</summary>
    private static readonly (int Planet, Color Low, Color High)[] OuterGrounds =
    [
        (2, new Color(84, 38, 28), new Color(150, 78, 52)),
        (3, new Color(40, 70, 86), new Color(96, 150, 170)),
        (4, new Color(42, 60, 30), new Color(110, 128, 70)),
        (5, new Color(46, 40, 76), new Color(110, 98, 156)),
        (6, new Color(70, 84, 100), new Color(170, 186, 204)),
        (7, new Color(24, 18, 40), new Color(76, 56, 110)),
    ];

    /// <summary>Registers the pictures; call after the host is made (it resets resources).</summary>
    public static void RegisterAll()
    {
        Ensure();
        // Seeds differ per ground, so the patches do not fall in the same places: 11 for ground 0,
        // 23 for ground 1 and 23 + planet, 25 to 30, for the others.
        Register(string.Format(CultureInfo.InvariantCulture, GroundFormat, 0), () => Ground(new Color(38, 64, 52), new Color(70, 96, 70), 11));
        Register(string.Format(CultureInfo.InvariantCulture, GroundFormat, 1), () => Ground(new Color(52, 54, 66), new Color(104, 106, 120), 23));
        foreach (var (planet, low, high) in OuterGrounds)
            Register(string.Format(CultureInfo.InvariantCulture, GroundFormat, planet), () => Ground(low, high, 23 + planet));
        Register(SpaceGround, Space);
        var path = WorldMapLayout.ChapterPath(0);
        for (var open = 0; open < WorldMapShadow.NormalChapters; open++)
        {
            // One shadow for each count of open chapters, starting near that chapter's point on
            // the path. Past the end of the path the last point is reused; an empty path would
            // give index -1 and throw.
            var from = path[Math.Min(open, path.Count - 1)].X;
            Register(string.Format(CultureInfo.InvariantCulture, WorldMapShadow.TextureFormat, open), () => Shadow(from));
        }
        for (var sector = 0; sector < 3; sector++)
        {
            var s = sector;
            Register(string.Format(CultureInfo.InvariantCulture, BannerFormat, s), () => Banner(s));
        }
    }

    private static void Register(string path, Func<StoryCanvas> paint)
    {
        // The check comes before painting, which is the costly part. It keeps whatever is already
        // registered under the path and lets MapWindows.WithArt call RegisterAll ahead of every
        // build. The paint function runs before this method returns or not at all.
        if (!Resources.Exists(path))
        {
            var canvas = paint();
            Resources.RegisterAsset(path, Graphics.CreateTexture(path, canvas.Width, canvas.Height, canvas.Pixels));
        }
    }

    private static StoryCanvas Ground(Color low, Color high, int seed)
    {
        var canvas = new StoryCanvas(PictureWidth, PictureHeight);
        canvas.VerticalGradient(0, PictureHeight, high, low);
        var random = new Random(seed);
        // Forty translucent patches with radii from 10 to 39. The shade, x, y and radius are drawn
        // from the one generator in that order, so adding or moving a call changes the whole
        // picture even with the same seed.
        for (var i = 0; i < 40; i++)
        {
            var shade = random.Next(2) == 0 ? low.WithAlpha(0.35f) : high.WithAlpha(0.25f);
            canvas.Disc(random.Next(PictureWidth), random.Next(PictureHeight), 10 + random.Next(30), shade, 12);
        }
        return canvas;
    }

    private static StoryCanvas Space()
    {
        var canvas = new StoryCanvas(PictureWidth, PictureHeight);
        canvas.VerticalGradient(0, PictureHeight, new Color(6, 8, 24), new Color(26, 14, 44));
        var random = new Random(7);
        for (var i = 0; i < 260; i++)
            canvas.Disc(random.Next(PictureWidth), random.Next(PictureHeight), 0.6f + (float)random.NextDouble(), new Color(230, 236, 255, 200));
        // The five wide, faint discs are painted after the 260 dots, so they tint the dots they
        // cover.
        for (var i = 0; i < 5; i++)
            canvas.Disc(random.Next(PictureWidth), random.Next(PictureHeight), 60 + random.Next(60), new Color(90, 60, 160, 40), 30);
        return canvas;
    }

    /// <summary>Dark from the picture x (content units from the map's centre) to the right edge, with a soft edge.</summary>
    private static StoryCanvas Shadow(float fromX)
    {
        var canvas = new StoryCanvas(PictureWidth, PictureHeight);
        // Turns map units from the centre into picture pixels: add half the map's width, then
        // halve, as a pixel covers two units. For fromX = 0 the point is pixel 440 and start is
        // 480.
        var start = (int)((fromX + (MapWidth / 2f)) / 2f) + 40;
        for (var x = Math.Max(start - 60, 0); x < PictureWidth; x++)
        {
            // Cover climbs from 0 to 1 over the 60 pixels before start. With start = 480, it is 0
            // at 420, a third at 440, where the point lies, and 1 from 480 on. Near the left edge
            // the ramp is cut off, not moved, because the loop begins at 0 at the lowest.
            var cover = Math.Clamp((x - (start - 60)) / 60f, 0f, 1f);
            for (var y = 0; y < PictureHeight; y++)
                canvas.Blend(x, y, new Color(4, 6, 12, 200), cover);
        }
        return canvas;
    }

    private static StoryCanvas Banner(int sector)
    {
        var canvas = new StoryCanvas(400, 120);
        // Sectors 0 and 1 have their own colour and any other number takes the third; RegisterAll
        // asks for 0 to 2.
        var top = sector switch { 0 => new Color(40, 16, 70), 1 => new Color(16, 40, 70), _ => new Color(70, 24, 30) };
        canvas.VerticalGradient(0, 120, top, new Color(8, 6, 16));
        canvas.Ring(200, 60, 44, 8, new Color(179, 123, 255, 220));
        canvas.Disc(200, 60, 30, new Color(20, 8, 40, 255), 0.5f);
        return canvas;
    }
}
