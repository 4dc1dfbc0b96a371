using Engine;
using Engine.Art;
using Engine.Widgets;

namespace Vortane.QX;

/// <summary>
/// The shell's atlas "shell", painted at start-up: the neon button frames, check boxes and tabs of the
/// main-UI widgets, the daily-reward pass icons and the icons of the currencies that are no items (items are
/// drawn from the item atlas, <see cref="ItemPicture"/>).
/// A name the atlas does not hold falls back to a plain icon rather than drawing the missing-sprite mark.
/// </summary>
public static class ShellArt
{
    public const string AtlasName = "shell";
    public const string NeonFrame = "btn_neon_frame";
    public const string NeonFrameGreen = "btn_neon_frame_green";
    public const string NeonFrameGray = "btn_neon_frame_gray";
    public const string CheckOn = "checkbox_on";
    public const string CheckOff = "checkbox_off";
    public const string DefaultIcon = "icon_reward_default";
    public const string CompleteMark = "icon_complete";

    private static readonly (string Name, SpriteShape Shape, string Fill, string Outline)[] Icons =
    [
        ("icon_scrapiron", SpriteShape.Circle, "f2c14e", "7a4a10"),
        ("icon_dia", SpriteShape.Diamond, "7fd4ff", "123f7a"),
        ("icon_lightstone", SpriteShape.Hexagon, "fff4a0", "8a7a20"),
        ("icon_gasoline", SpriteShape.Wrench, "e8413c", "5a1010"),
        ("dailyTicket", SpriteShape.Ticket, "48ed83", "10502a"),
        ("icon_wormhole_cube", SpriteShape.Diamond, "b37bff", "3a1a6a"),
        ("pass_monthly", SpriteShape.Star, "7fd4ff", "123f7a"),
        ("pass_engineer", SpriteShape.Hexagon, "48ed83", "10502a"),
        ("pass_supply", SpriteShape.Circle, "f2c14e", "7a4a10"),
        (NoticeBtn.IconOn, SpriteShape.Circle, "ffd84a", "7a4a10"),
        (NoticeBtn.IconOff, SpriteShape.Circle, "56638c", "1b2136"),
        (CompleteMark, SpriteShape.Check, "48ed83", "10502a"),
        (DefaultIcon, SpriteShape.Plus, "8fa3d8", ""),
    ];

    private static readonly PaintedAtlas atlas = new(AtlasName, Definitions, 512);

    /// <summary>Registers the atlas once per run.</summary>
    public static void Ensure() => atlas.Ensure();

    /// <summary>Has the atlas painted on a worker thread before its first use (the tables must be loaded).</summary>
    public static void PaintAhead() => atlas.PaintAhead();

    /// <summary>The sprite of the name when the atlas holds it, otherwise the plain icon.</summary>
    public static string IconOr(string? name) => atlas.SpriteOr(name, DefaultIcon);

    /// <summary>Points a sprite of a layout at this atlas.</summary>
    public static UISprite Use(UISprite sprite, string name) => atlas.Use(sprite, name);

    private static IEnumerable<SpriteDefinition> Definitions()
    {
        yield return Neon(NeonFrame, "f2c14e");
        yield return Neon(NeonFrameGreen, "48ed83");
        yield return Neon(NeonFrameGray, "6a7290");
        yield return new SpriteDefinition(CheckOn, SpriteShape.Check, 32, 32, Hex("48ed83")) { Outline = Hex("10502a"), OutlineWidth = 2 };
        yield return new SpriteDefinition(CheckOff, SpriteShape.RoundedRect, 32, 32, Hex("151a2a")) { Outline = Hex("8fa3d8"), OutlineWidth = 2, Radius = 6, Border = 8 };
        yield return new SpriteDefinition("lab_tab_on", SpriteShape.RoundedRect, 32, 32, Hex("4fb3ff")) { FillBottom = Hex("1f6fd1"), Radius = 8, Border = 10 };
        yield return new SpriteDefinition("lab_tab_blue", SpriteShape.RoundedRect, 32, 32, Hex("1f4f8a")) { Outline = Hex("4fb3ff"), OutlineWidth = 2, Radius = 8, Border = 10 };
        yield return new SpriteDefinition("lab_tab_off", SpriteShape.RoundedRect, 32, 32, Hex("2c3550")) { Outline = Hex("56638c"), OutlineWidth = 1, Radius = 8, Border = 10 };
        yield return new SpriteDefinition("btn_auto", SpriteShape.RoundedRect, 48, 32, Hex("48ed83")) { FillBottom = Hex("1f9e55"), Radius = 10, Border = 12, Bevel = true };
        yield return new SpriteDefinition("btn_auto_off", SpriteShape.RoundedRect, 48, 32, Hex("8a93ad")) { FillBottom = Hex("5d6680"), Radius = 10, Border = 12, Bevel = true };
        foreach (var (name, shape, fill, outline) in Icons)
            yield return new SpriteDefinition(name, shape, 56, 56, Hex(fill)) { Outline = outline.Length > 0 ? Hex(outline) : Color.Transparent, OutlineWidth = 3, Bevel = shape != SpriteShape.Check };
    }

    // A dark button with a glowing edge in the colour.
    private static SpriteDefinition Neon(string name, string colour) =>
        new(name, SpriteShape.RoundedRect, 48, 32, Hex("1b2136")) { FillBottom = Hex("11141f"), Outline = Hex(colour), OutlineWidth = 2, Radius = 10, Border = 12 };

    private static Color Hex(string text) => Color.FromHex(text) ?? throw new FormatException(text);
}
