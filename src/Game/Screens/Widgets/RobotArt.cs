/*
 * Describes each sprite of one painted atlas in code and gives widgets the means to use it.
 * Definitions yields the sprites, and the PaintedAtlas field takes that method as its source;
 * Ensure and Use pass straight through to the field. Many sprite names come from the widgets that
 * show them, so a rename there carries over here. The looks that repeat are kept in the two
 * tables, Attributes and StatusLooks, and in the Neon helper. ShowOrHide changes only a sprite's
 * name and visibility, so the sprite must already point at this atlas.
 */
using Engine;
using Engine.Art;
using Engine.Widgets;

namespace Vortane.QX;

/// <summary>
/// The robot screens' atlas "robot", painted at start-up: card backs and grade frames, core-stone
/// marks per grade, weapon-attribute marks, status icons, difference arrows, the view switch halves
/// and the neon frames of the upgrade buttons.
/// </summary>
public static class RobotArt
{
    public const string AtlasName = "robot";
    public const string CardBack = "robot_card_bg";
    public const string StatusRow = "robot_status_row";
    public const string Panel = "robot_panel";
    public const string Floor = "robot_floor";
    public const string Gauge = "robot_gauge";
    public const string ArrowLeft = "robot_arrow_left";
    public const string ArrowRight = "robot_arrow_right";
    public const string ListIcon = "robot_list_icon";
    public const string EquipMark = "robot_equip_mark";
    public const string PowerUp = "robot_powerup";
    /// <summary>
    /// Both switch names are taken from StatusUIToggleBtn, so the painted sprites and the button
    /// that shows them cannot drift apart.
    /// </summary>
    public const string SwitchOrange = StatusUIToggleBtn.SwitchOn;
    public const string SwitchBlue = StatusUIToggleBtn.SwitchOff;

    /// <summary>
    /// Each entry becomes a bevelled circle of 28 by 28 with a shared dark outline, so only name
    /// and fill differ. The names are looked up as plain strings and must match what callers assign
    /// to SpriteName.
    /// </summary>
    private static readonly (string Name, string Fill)[] Attributes =
    [
        ("attribute_green", "48ed83"), ("attribute_white", "f0f0f0"), ("attribute_black", "4a4f5e"),
        ("attribute_red", "ff5a5a"), ("attribute_blue", "4fb3ff"),
    ];

    /// <summary>
    /// Maps a status sprite's name to its shape and fill; size and outline are shared and set in
    /// Definitions. Several entries share a shape and differ by colour alone, as the three stars
    /// and the three hexagons do, so a new entry needs a distinct pair to be told apart.
    /// </summary>
    private static readonly Dictionary<string, (SpriteShape Shape, string Fill)> StatusLooks = new()
    {
        ["status_icon_hp"] = (SpriteShape.Plus, "ff6a6a"),
        ["status_icon_att"] = (SpriteShape.ArrowUp, "ffb040"),
        ["status_icon_attspd"] = (SpriteShape.ArrowRight, "fbe52a"),
        ["status_icon_hit"] = (SpriteShape.Ring, "4fd8ff"),
        ["status_icon_avoid"] = (SpriteShape.Diamond, "9ad0ff"),
        ["status_icon_cri"] = (SpriteShape.Star, "ff4040"),
        ["status_icon_cri_damage"] = (SpriteShape.Star, "ff8a40"),
        ["status_icon_def"] = (SpriteShape.Hexagon, "4fb3ff"),
        ["status_icon_damage_red"] = (SpriteShape.Hexagon, "b37bff"),
        ["status_icon_hp_red"] = (SpriteShape.Plus, "ff9aa0"),
        ["status_icon_att_red"] = (SpriteShape.ArrowUp, "ffd090"),
        ["status_icon_def_red"] = (SpriteShape.Hexagon, "9ad0ff"),
        ["status_icon_gauge_att"] = (SpriteShape.Star, "ff7040"),
        ["status_icon_gauge_heal"] = (SpriteShape.Plus, "48ed83"),
        ["status_icon_gauge"] = (SpriteShape.RoundedRect, "35b9f7"),
        ["status_icon_gauge_rebirth"] = (SpriteShape.Ring, "48ed83"),
    };

    /// <summary>
    /// Definitions is passed as a method, not called here. Static fields initialise in the order
    /// they are written, so both tables above are ready before the atlas exists; keep this field
    /// below them.
    /// </summary>
    private static readonly PaintedAtlas atlas = new(AtlasName, Definitions, 512);

    /// <summary>Registers the atlas once per run.</summary>
    public static void Ensure() => atlas.Ensure();

    /// <summary>Points a sprite of a layout at this atlas.</summary>
    public static UISprite Use(UISprite sprite, string name) => atlas.Use(sprite, name);

    /// <summary>Shows the sprite of the name; an empty name (a unit without a weapon attribute) hides it.</summary>
    public static void ShowOrHide(UISprite sprite, string name)
    {
        // Visibility is set on both paths, so a sprite hidden for one unit comes back for the
        // next. When the name is empty the old sprite name simply stays on the hidden sprite.
        sprite.SceneObject.SetActive(name.Length > 0);
        if (name.Length > 0)
            sprite.SpriteName = name;
    }

    /// <summary>
    /// An iterator: nothing in it runs until the atlas enumerates it, so a bad colour text fails at
    /// that point and not when the class loads. Sprite names should stay unique, since widgets pick
    /// sprites by name.
    /// </summary>
    private static IEnumerable<SpriteDefinition> Definitions()
    {
        // In each rounded sprite here Border is larger than Radius (10 over 8 in this one) and
        // twice Border is less than the shorter side (20 of 32). Keep both when changing a size,
        // so the corners stay inside the border and a middle is left to stretch.
        yield return new SpriteDefinition(CardBack, SpriteShape.RoundedRect, 32, 32, Hex("2c3550")) { FillBottom = Hex("1b2136"), Outline = Hex("56638c"), OutlineWidth = 1, Radius = 8, Border = 10 };
        // In an eight-digit colour the last pair is the opacity: c0 is 192 of 255, about three
        // quarters.
        yield return new SpriteDefinition(StatusRow, SpriteShape.RoundedRect, 32, 32, Hex("1f2538c0")) { Radius = 6, Border = 8 };
        yield return new SpriteDefinition(Panel, SpriteShape.RoundedRect, 48, 48, Hex("1f2538e8")) { FillBottom = Hex("151a2ae8"), Outline = Hex("8fa3d8"), OutlineWidth = 2, Radius = 12, Border = 16 };
        yield return new SpriteDefinition(Floor, SpriteShape.Circle, 128, 48, Hex("35b9f740")) { Outline = Hex("35b9f7a0"), OutlineWidth = 2 };
        yield return new SpriteDefinition(Gauge, SpriteShape.RoundedRect, 16, 16, Hex("ffffff")) { Radius = 4, Border = 5 };
        yield return new SpriteDefinition(ArrowLeft, SpriteShape.ArrowLeft, 48, 64, Hex("fbe52a")) { Outline = Hex("7a4a10"), OutlineWidth = 3, Bevel = true };
        yield return new SpriteDefinition(ArrowRight, SpriteShape.ArrowRight, 48, 64, Hex("fbe52a")) { Outline = Hex("7a4a10"), OutlineWidth = 3, Bevel = true };
        yield return new SpriteDefinition(ListIcon, SpriteShape.Hexagon, 40, 40, Hex("4fb3ff")) { Outline = Hex("123f7a"), OutlineWidth = 2, Bevel = true };
        yield return new SpriteDefinition(EquipMark, SpriteShape.Check, 28, 28, Hex("48ed83")) { Outline = Hex("10502a"), OutlineWidth = 2 };
        yield return new SpriteDefinition(PowerUp, SpriteShape.ArrowUp, 28, 28, Hex("fbe52a")) { Outline = Hex("7a4a10"), OutlineWidth = 2 };
        // The three formation marks share size and shape and differ in colour. Their names belong
        // to FormationMark, which keeps both sides in step.
        yield return new SpriteDefinition(FormationMark.MechanicSprite, SpriteShape.Circle, 64, 24, Hex("35b9f7c0")) { Outline = Hex("bfe9ff"), OutlineWidth = 2 };
        yield return new SpriteDefinition(FormationMark.DefaultSprite, SpriteShape.Circle, 64, 24, Hex("56638c80")) { Outline = Hex("8fa3d8"), OutlineWidth = 2 };
        yield return new SpriteDefinition(FormationMark.BoySprite, SpriteShape.Circle, 64, 24, Hex("f2c14e80")) { Outline = Hex("fbe52a"), OutlineWidth = 2 };
        // The fill has zero opacity, so only the outline is painted and whatever lies beneath the
        // frame stays visible. The grade frames below do the same.
        yield return new SpriteDefinition(RobotUI.DEFAULT_FRAME, SpriteShape.RoundedRect, 72, 72, Hex("00000000")) { Outline = Hex("56638c"), OutlineWidth = 3, Radius = 10, Border = 14 };
        // Frames and marks in the window manager's grade colours.
        foreach (var (grade, colour) in UIManager.Grade_ColorText)
        {
            // A grade added to Grade_ColorText gets its frame and its mark here without further
            // work. The name is built from RobotUI.FRAME_FORMAT with the invariant culture, so it
            // is the same on every device. The colour text must be one that Hex accepts.
            yield return new SpriteDefinition(string.Format(System.Globalization.CultureInfo.InvariantCulture, RobotUI.FRAME_FORMAT, grade), SpriteShape.RoundedRect, 72, 72, Hex("00000000"))
                { Outline = Hex(colour), OutlineWidth = 4, Radius = 10, Border = 14 };
            yield return new SpriteDefinition(RobotExtendMark.MarkSprite(grade), SpriteShape.Diamond, 24, 24, Hex(colour)) { Outline = Hex("11141f"), OutlineWidth = 2, Bevel = true };
        }
        foreach (var (name, fill) in Attributes)
            yield return new SpriteDefinition(name, SpriteShape.Circle, 28, 28, Hex(fill)) { Outline = Hex("11141f"), OutlineWidth = 2, Bevel = true };
        // Unlike the attribute marks, these take their shape from the table as well as their fill,
        // and they have no bevel.
        foreach (var (name, (shape, fill)) in StatusLooks)
            yield return new SpriteDefinition(name, shape, 32, 32, Hex(fill)) { Outline = Hex("11141f"), OutlineWidth = 2 };
        // The pair is told apart by colour as well as direction: green for up, red for down.
        yield return new SpriteDefinition(StatusLabel.ArrowUp, SpriteShape.ArrowUp, 20, 20, Hex("48ed83")) { Outline = Hex("10502a"), OutlineWidth = 1 };
        yield return new SpriteDefinition(StatusLabel.ArrowDown, SpriteShape.ArrowDown, 20, 20, Hex("ff5a5a")) { Outline = Hex("5a1010"), OutlineWidth = 1 };
        yield return new SpriteDefinition(SwitchOrange, SpriteShape.RoundedRect, 48, 32, Hex("ffb040")) { FillBottom = Hex("d07010"), Radius = 10, Border = 12, Bevel = true };
        yield return new SpriteDefinition(SwitchBlue, SpriteShape.RoundedRect, 48, 32, Hex("2c4a80")) { FillBottom = Hex("1a2c50"), Radius = 10, Border = 12 };
        // Small and large frames are painted at the same 48 by 32 size. GreenSmall and GreenLarge
        // differ in name alone, and both must be defined because each is looked up by its own
        // name.
        yield return Neon(RobotUpgradeFrames.BlueSmall, "4fb3ff");
        yield return Neon(RobotUpgradeFrames.GreenSmall, "48ed83");
        yield return Neon(RobotUpgradeFrames.GreenLarge, "48ed83");
        yield return Neon(RobotUpgradeFrames.OrangeLarge, "ffb040");
        yield return Neon(RobotUpgradeFrames.GoldLarge, "f2c14e");
    }

    // A dark button with a glowing edge in the colour.
    private static SpriteDefinition Neon(string name, string colour) =>
        new(name, SpriteShape.RoundedRect, 48, 32, Hex("1b2136")) { FillBottom = Hex("11141f"), Outline = Hex(colour), OutlineWidth = 3, Radius = 10, Border = 12 };

    /// <summary>
    /// Color.FromHex gives null for text it cannot read. Throwing here, with the text as the
    /// message, stops a mistyped colour at once and names it.
    /// </summary>
    private static Color Hex(string text) => Color.FromHex(text) ?? throw new FormatException(text);
}
