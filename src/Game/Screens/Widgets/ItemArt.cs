/*
 * Defines the sprites of the "item" atlas in code and gives widgets access to them by name. The
 * tables and Definitions describe shapes and colours, and the PaintedAtlas takes that method as
 * its source. Ensure registers the atlas, and IconArt.Show calls it before looking a name up.
 * IconOr and Use then resolve names against it, so a sprite's name is the contract between the
 * definitions here and the code or item rows that ask for it.
 */
using System.Globalization;
using Engine;
using Engine.Art;
using Engine.Widgets;

namespace Vortane.QX;

/// <summary>
/// The item widgets' atlas "item", painted at start-up: the icons the item rows name (parts by slot
/// and grade, boxes, receipts, relics, kits and stones), the card frames, class and blueprint marks,
/// stars and the lock switch. A name it does not hold falls back to the default plus icon.
/// </summary>
public static class ItemArt
{
    public const string AtlasName = "item";
    /// <summary>
    /// These constants serve both as the names painted by Definitions and as the keys callers look
    /// up, so changing a value here keeps the two in step, unlike names spelled out as text
    /// elsewhere.
    /// </summary>
    public const string Front = "icon_cha_front";
    public const string MechanicBlack = "icon_mechanic_black";
    public const string CardFrameEquip = "card_frame_equip";
    public const string CardFrameSkill = "card_frame_skill";
    public const string Star = "icon_star_on";
    public const string StarBG = "icon_star_off";
    public const string LockOn = "lock_on";
    public const string LockOff = "lock_off";
    public const string Badge = "icon_new_badge";
    public const string Glow = "item_glow";
    public const string CardBack = "item_card_bg";
    public const string SelectMark = "item_select";
    public const string OptionLock = "option_lock";

    // Modding kits are round: the plus is the empty card's picture, and a grey kit drawn as one reads as no picture.
    private const SpriteShape KitShape = SpriteShape.Circle;

    /// <summary>
    /// Definitions joins these slot names with each grade, so "weapon" at grade 2 becomes
    /// icon_parts_weapon_2, a diamond in that grade's colour.
    /// </summary>
    private static readonly (string Slot, SpriteShape Shape)[] PartsShapes =
    [
        ("weapon", SpriteShape.Diamond), ("engine", SpriteShape.Hexagon), ("sensor", SpriteShape.Ring),
        ("suit", SpriteShape.RoundedRect), ("leg", SpriteShape.ArrowUp),
    ];

    /// <summary>
    /// Icons with one fixed colour, whatever the grade. The row for UIManager.DEFAULT_ICON_NAME
    /// must stay: IconOr answers with that name for one the atlas lacks, and the fallback needs a
    /// picture here.
    /// </summary>
    private static readonly (string Name, SpriteShape Shape, string Fill)[] Icons =
    [
        ("icon_core_reinforce_protect", SpriteShape.Hexagon, "48ed83"),
        ("icon_hyper_corestone", SpriteShape.Star, "ff9a3c"),
        ("icon_option_kit", KitShape, "4fb3ff"),
        ("icon_powerstone", SpriteShape.Diamond, "fd3644"),
        ("icon_timestone", SpriteShape.Hexagon, "7ad8d8"),
        ("icon_scroll_1", SpriteShape.Scroll, "cdc199"),
        ("icon_scroll_2", SpriteShape.Scroll, "f6ff00"),
        (MechanicBlack, SpriteShape.Hexagon, "3a3f50"),
        (UIManager.DEFAULT_ICON_NAME, SpriteShape.Plus, "8fa3d8"),
        ("icon_exportkit_1", KitShape, "4fb3ff"),
        ("icon_exportkit_2", KitShape, "48ed83"),
        ("icon_exportkit_3", KitShape, "fd3644"),
        ("icon_vestige_1", SpriteShape.Ring, "cdc199"),
        ("icon_vestige_2", SpriteShape.Ring, "7ad8d8"),
        ("icon_vestige_3", SpriteShape.Ring, "f6ff00"),
    ];

    /// <summary>The mod-option colours by their sprite-name colour.</summary>
    private static readonly (string Name, string Fill)[] OptionColours =
    [
        ("gray", "8a90a2"), ("red", "fd3644"), ("blue", "4fb3ff"), ("green", "48ed83"),
    ];

    /// <summary>
    /// Class marks share one hexagon shape and differ only in name and fill.
    /// </summary>
    private static readonly (string Name, string Fill)[] Classes =
    [
        ("class_d", "b7acae"), ("class_c", "5eedb2"), ("class_b", "13a3ff"), ("class_a", "be65f7"), ("class_s", "f6ff00"),
    ];

    /// <summary>
    /// Static fields initialise in textual order, so keeping this below the tables means they are
    /// filled before the atlas receives Definitions, which reads them.
    /// </summary>
    private static readonly PaintedAtlas atlas = new(AtlasName, Definitions, 1024);

    /// <summary>Registers the atlas once per run.</summary>
    public static void Ensure() => atlas.Ensure();

    /// <summary>The sprite of the name when the atlas holds it, otherwise the default icon.</summary>
    public static string IconOr(string? name) => atlas.SpriteOr(name, UIManager.DEFAULT_ICON_NAME);

    /// <summary>Points a sprite of a layout at this atlas.</summary>
    public static UISprite Use(UISprite sprite, string name) => atlas.Use(sprite, name);

    /// <summary>
    /// An iterator: its body runs only as the result is enumerated, so a bad colour text throws
    /// then and not at the call.
    /// </summary>
    private static IEnumerable<SpriteDefinition> Definitions()
    {
        // Wherever Border is set it is at least Radius plus OutlineWidth, here 10 + 3 within 14,
        // which keeps the rounded, outlined corner inside the border.
        yield return new SpriteDefinition(Front, SpriteShape.RoundedRect, 64, 64, Hex("00000000")) { Outline = Hex("8fa3d8"), OutlineWidth = 3, Radius = 10, Border = 14 };
        yield return new SpriteDefinition(CardFrameEquip, SpriteShape.RoundedRect, 64, 64, Hex("232b44")) { FillBottom = Hex("151a2a"), Outline = Hex("f2c14e"), OutlineWidth = 3, Radius = 12, Border = 16 };
        yield return new SpriteDefinition(CardFrameSkill, SpriteShape.RoundedRect, 64, 64, Hex("232b44")) { FillBottom = Hex("151a2a"), Outline = Hex("4fb3ff"), OutlineWidth = 3, Radius = 12, Border = 16 };
        yield return new SpriteDefinition(CardBack, SpriteShape.RoundedRect, 32, 32, Hex("2c3550")) { FillBottom = Hex("1b2136"), Outline = Hex("56638c"), OutlineWidth = 1, Radius = 8, Border = 10 };
        yield return new SpriteDefinition(SelectMark, SpriteShape.RoundedRect, 64, 64, Hex("00000000")) { Outline = Hex("fbe52a"), OutlineWidth = 4, Radius = 10, Border = 14 };
        yield return new SpriteDefinition(Glow, SpriteShape.Circle, 64, 64, Hex("fbe52a40")) { Outline = Hex("fbe52a90"), OutlineWidth = 3 };
        yield return new SpriteDefinition(Star, SpriteShape.Star, 24, 24, Hex("fbe52a")) { Outline = Hex("7a4a10"), OutlineWidth = 2 };
        yield return new SpriteDefinition(StarBG, SpriteShape.Star, 24, 24, Hex("2c3550")) { Outline = Hex("56638c"), OutlineWidth = 2 };
        yield return new SpriteDefinition(LockOn, SpriteShape.Padlock, 28, 28, Hex("fd3644")) { Outline = Hex("5a1010"), OutlineWidth = 2, Bevel = true };
        yield return new SpriteDefinition(LockOff, SpriteShape.Padlock, 28, 28, Hex("56638c")) { Outline = Hex("1b2136"), OutlineWidth = 2 };
        yield return new SpriteDefinition(Badge, SpriteShape.Circle, 16, 16, Hex("fd3644")) { Outline = Hex("ffffff"), OutlineWidth = 2 };
        foreach (var (name, shape, fill) in Icons)
            yield return Icon(name, shape, fill);
        foreach (var (colour, fill) in OptionColours)
        {
            // The colour's name becomes the suffix, so "red" gives remodel_number_red and
            // neon_frame_red; it fills the number plate but only outlines the frame.
            yield return new SpriteDefinition("remodel_number_" + colour, SpriteShape.RoundedRect, 24, 24, Hex(fill)) { Outline = Hex("11141f"), OutlineWidth = 2, Radius = 5, Bevel = true, Border = 7 };
            yield return new SpriteDefinition("neon_frame_" + colour, SpriteShape.RoundedRect, 48, 48, Hex("141a2c")) { Outline = Hex(fill), OutlineWidth = 2, Radius = 8, Border = 12 };
        }
        yield return new SpriteDefinition(OptionLock, SpriteShape.Cross, 24, 24, Hex("c8ccd8")) { Outline = Hex("11141f"), OutlineWidth = 2 };
        // Red options wear the doubled frame.
        yield return new SpriteDefinition("neon_frame_red_2", SpriteShape.RoundedRect, 48, 48, Hex("2a1420")) { Outline = Hex("ff6b76"), OutlineWidth = 4, Radius = 8, Border = 12, Bevel = true };
        foreach (var (name, fill) in Classes)
            yield return new SpriteDefinition(name, SpriteShape.Hexagon, 24, 24, Hex(fill)) { Outline = Hex("11141f"), OutlineWidth = 2, Bevel = true };
        // A grade added to UIManager.Grade_ColorText gets its whole set of sprites from this loop,
        // with its text there as the colour, so that text must be one Hex can read.
        foreach (var (grade, colour) in UIManager.Grade_ColorText)
        {
            foreach (var (slot, shape) in PartsShapes)
                yield return Icon(Name("icon_parts_{0}_{1}", slot, grade), shape, colour);
            yield return Icon(Name("icon_relic_{0}", grade), SpriteShape.Star, colour);
            // The second relic series is numbered 7 above the first: grade 3 gives icon_relic_3 as
            // a star and icon_relic_10 as a diamond. Grades 7 apart would produce the same name
            // twice.
            yield return Icon(Name("icon_relic_{0}", grade + 7), SpriteShape.Diamond, colour);
            yield return Icon(Name("icon_shop_remodel_kit_{0}", grade), KitShape, colour);
            yield return Icon(Name("icon_parts_export_{0}", grade), SpriteShape.ArrowRight, colour);
            // The grade is added to a base number: grade 3 gives item_11003 here and item_12003 on
            // the next line, told apart by shape.
            yield return Icon(Name("item_{0}", 11000 + grade), SpriteShape.RoundedRect, colour);
            yield return Icon(Name("item_{0}", 12000 + grade), SpriteShape.Hexagon, colour);
            yield return new SpriteDefinition(Name("ingame_cha_frame_{0}", grade), SpriteShape.RoundedRect, 64, 64, Hex("00000000")) { Outline = Hex(colour), OutlineWidth = 4, Radius = 10, Border = 14 };
            yield return new SpriteDefinition(Name("icon_relic_frame_{0}", grade), SpriteShape.Hexagon, 64, 64, Hex("00000000")) { Outline = Hex(colour), OutlineWidth = 4 };
            yield return new SpriteDefinition(Name("blueprint_{0}", grade), SpriteShape.RoundedRect, 24, 24, Hex("1f6fd1")) { Outline = Hex(colour), OutlineWidth = 2, Radius = 4 };
        }
    }

    // A rounded icon (a suit, a scroll, a box) keeps its corners round at a price's small size.
    private static SpriteDefinition Icon(string name, SpriteShape shape, string fill) =>
        new(name, shape, 56, 56, Hex(fill)) { Outline = Hex("11141f"), OutlineWidth = 3, Bevel = true, Radius = 14 };

    /// <summary>
    /// Formats with the invariant culture so the numbers in sprite names come out the same whatever
    /// the player's regional settings, and lookups by name keep matching.
    /// </summary>
    private static string Name(string format, params object[] args) => string.Format(CultureInfo.InvariantCulture, format, args);

    /// <summary>
    /// Turns an unreadable colour into an exception carrying the text, so a typing slip in a table
    /// surfaces instead of painting a wrong colour.
    /// </summary>
    private static Color Hex(string text) => Color.FromHex(text) ?? throw new FormatException(text);
}
