/*
 * Paints the skill screens' sprites from code and hands them out by name. The sprite constants are
 * the keys: Definitions gives each a shape, a size and colours, and Use puts a named sprite on a
 * widget. One table holds a row per ball grade, another a row per type icon. BallSprite and
 * BackSprite build the numbered names for the definitions, and callers go through the same two
 * methods, so both sides spell a name alike. Ensure and Use both go to one shared PaintedAtlas,
 * which is given Definitions as a method to run, not as a finished list.
 */
using Engine;
using Engine.Art;
using Engine.Widgets;

namespace Vortane.QX;

/// <summary>
/// The skill screens' atlas "skill", painted at start-up: a ball per grade, the room and the opening
/// machine, the effects' rings and bursts, and the frames, tabs and type icons of the skill cards.
/// </summary>
public static class SkillArt
{
    public const string AtlasName = "skill";
    /// <summary>
    /// BallSprite puts the grade into the slot, so grade 3 becomes "skillball_3".
    /// </summary>
    public const string BallFormat = "skillball_{0}";
    public const string RoomFrame = "skill_room";
    public const string MachineBody = "skill_machine";
    public const string MachineDome = "skill_machine_dome";
    public const string MachineLamp = "skill_machine_lamp";
    public const string Ring = "skill_ring";
    public const string Burst = "skill_burst";
    public const string Shine = "skill_shine";
    public const string MergeArrow = "skill_merge_arrow";
    public const string Light = "skill_light";
    public const string GaugeBack = "skill_gauge_back";
    public const string GaugeFill = "skill_gauge_fill";
    public const string BoostIcon = "skill_boost";
    public const string SquareOn = "info_square_on";
    public const string SquareOff = "info_square_off";
    public const string SelectFrame = "skill_select_frame";
    public const string CardFrame = "icon_skill_frame";
    public const string CardFront = "icon_skill_front";
    public const string CardFrontWeapon = "icon_skill_front_weapon";
    public const string CardBack = "icon_skill_back";
    public const string CardBackWeapon = "icon_skill_back_weapon";
    public const string SelectTag = "icon_skill_select";
    public const string EquipTag = "icon_skill_equip";
    public const string SmallLock = "icon_skill_s_lock";
    public const string TapOn = "btn_tap_on";
    public const string TapOff = "btn_tap_off";
    public const string SkillTabOn = "lab_skill_tab_on";
    public const string SkillTabOff = "lab_skill_tab_off";

    /// <summary>The look of each grade's ball, 1 to 7: body, shade, rim.</summary>
    private static readonly (string Fill, string Bottom, string Outline)[] GradeLooks =
    [
        ("d8dde8", "8a93a8", "4a5268"),
        ("7fe08a", "2f9a4a", "145a24"),
        ("5fb8ff", "2066c8", "0e3478"),
        ("c08aff", "7a3ad0", "3e1a78"),
        ("ffd24a", "d08a10", "7a4a08"),
        ("ff7a5a", "c8341e", "701408"),
        ("ff8ad8", "b8248a", "6a0e4a"),
    ];

    /// <summary>
    /// Rows for the last loop of Definitions. The names have no constants, so these literals are
    /// the keys a caller has to match. Some rows share a shape, as icon_auto_defence and
    /// weapon_icon_blunt share the hexagon, and then only the fill tells them apart.
    /// </summary>
    private static readonly (string Name, SpriteShape Shape, string Fill)[] TypeIcons =
    [
        ("icon_active", SpriteShape.Star, "ffd24a"),
        ("icon_auto_defence", SpriteShape.Hexagon, "5fb8ff"),
        ("icon_auto_attack", SpriteShape.Diamond, "ff7a5a"),
        ("icon_auto_support", SpriteShape.Plus, "7fe08a"),
        ("weapon_icon_sword", SpriteShape.ArrowUp, "e8e8f0"),
        ("weapon_icon_bow", SpriteShape.ArrowRight, "f6e6c6"),
        ("weapon_icon_rifle", SpriteShape.Circle, "c0b8b8"),
        ("weapon_icon_blunt", SpriteShape.Hexagon, "ff9a9a"),
        ("weapon_icon_dagger", SpriteShape.Diamond, "9ab8ff"),
    ];

    /// <summary>The information popup's back effect of a skin "1" to "4".</summary>
    public static string BackSprite(string skin) => "skill_info_back_" + skin;

    /// <summary>
    /// The clamp maps any number onto a painted ball: grade 0 gives "skillball_1" and grade 9 gives
    /// "skillball_7". The upper bound follows the length of GradeLooks, so a new row there extends
    /// the range by itself.
    /// </summary>
    public static string BallSprite(int grade) => string.Format(System.Globalization.CultureInfo.InvariantCulture, BallFormat, Math.Clamp(grade, 1, GradeLooks.Length));

    /// <summary>
    /// Static fields are set in textual order, so this one stands below both tables: Definitions
    /// reads them and must not run while they are still null.
    /// </summary>
    private static readonly PaintedAtlas atlas = new(AtlasName, Definitions, 512);

    public static void Ensure() => atlas.Ensure();

    /// <summary>
    /// The name should be one that Definitions yields: a constant above, a literal from TypeIcons,
    /// or the result of BallSprite or BackSprite.
    /// </summary>
    public static UISprite Use(UISprite sprite, string name) => atlas.Use(sprite, name);

    /// <summary>
    /// Being an iterator, it builds a sprite only when the reader asks for the next one. A bad
    /// colour therefore throws during that reading, not when the method is called.
    /// </summary>
    private static IEnumerable<SpriteDefinition> Definitions()
    {
        // Counts from 1 because BallSprite clamps: a start at 0 would yield "skillball_1" twice.
        for (var grade = 1; grade <= GradeLooks.Length; grade++)
        {
            // Grades start at 1 and the table at 0, so grade 7 reads row 6.
            var (fill, bottom, outline) = GradeLooks[grade - 1];
            yield return new SpriteDefinition(BallSprite(grade), SpriteShape.Circle, 64, 64, Hex(fill)) { FillBottom = Hex(bottom), Outline = Hex(outline), OutlineWidth = 3, Bevel = true };
        }
        // Where a Border is set, the Radius stays below it, here 14 under 16, so the rounded
        // corner lies inside the border. Twice the Border also stays below the sprite's smaller
        // side, here 32 of 48, which leaves a middle part.
        yield return new SpriteDefinition(RoomFrame, SpriteShape.RoundedRect, 48, 48, Hex("1a2138")) { FillBottom = Hex("10152a"), Outline = Hex("3d4a78"), OutlineWidth = 2, Radius = 14, Border = 16 };
        yield return new SpriteDefinition(MachineBody, SpriteShape.RoundedRect, 48, 48, Hex("4a5a8a")) { FillBottom = Hex("262f52"), Outline = Hex("8fa3d8"), OutlineWidth = 2, Radius = 12, Border = 14, Bevel = true };
        yield return new SpriteDefinition(MachineDome, SpriteShape.Circle, 64, 64, Hex("2a3760")) { FillBottom = Hex("121a36"), Outline = Hex("7fd4ff"), OutlineWidth = 3 };
        yield return new SpriteDefinition(MachineLamp, SpriteShape.Circle, 16, 16, Hex("7fd4ff")) { Outline = Hex("1a4a78"), OutlineWidth = 1 };
        yield return new SpriteDefinition(Ring, SpriteShape.Ring, 64, 64, Color.White);
        yield return new SpriteDefinition(Burst, SpriteShape.Star, 64, 64, Color.White);
        // An alpha of 200 out of 255 makes the spot about 78% opaque.
        yield return new SpriteDefinition(Shine, SpriteShape.Circle, 16, 16, new Color(255, 255, 255, 200));
        yield return new SpriteDefinition(MergeArrow, SpriteShape.ArrowDown, 24, 24, Hex("48ed83")) { Outline = Hex("10502a"), OutlineWidth = 2 };
        yield return new SpriteDefinition(Light, SpriteShape.Star, 64, 64, new Color(255, 230, 120, 150));
        // Back and fill share the size 32 by 20, Radius 8 and Border 9, so their corners coincide
        // when one lies on the other. Change these values in both. Two borders take 18 of the 20
        // pixels of height, so a larger Border has almost no room.
        yield return new SpriteDefinition(GaugeBack, SpriteShape.RoundedRect, 32, 20, Hex("0c0f1a")) { Outline = Hex("3d4a78"), OutlineWidth = 2, Radius = 8, Border = 9 };
        yield return new SpriteDefinition(GaugeFill, SpriteShape.RoundedRect, 32, 20, Hex("7fd4ff")) { FillBottom = Hex("2b7fd0"), Radius = 8, Border = 9 };
        yield return new SpriteDefinition(BoostIcon, SpriteShape.ArrowUp, 40, 40, Hex("fbe52a")) { Outline = Hex("7a4a10"), OutlineWidth = 2 };
        yield return new SpriteDefinition(SquareOn, SpriteShape.RoundedRect, 40, 40, Hex("34406a")) { Outline = Hex("fbe52a"), OutlineWidth = 3, Radius = 8, Border = 12 };
        yield return new SpriteDefinition(SquareOff, SpriteShape.RoundedRect, 40, 40, Hex("222a44")) { Outline = Hex("3d4a78"), OutlineWidth = 2, Radius = 8, Border = 12 };
        // With a transparent fill only the outline is drawn, so whatever lies beneath shows
        // through. The card fronts and the select and equip tags work the same way.
        yield return new SpriteDefinition(SelectFrame, SpriteShape.RoundedRect, 40, 40, Color.Transparent) { Outline = Hex("fbe52a"), OutlineWidth = 3, Radius = 8, Border = 12 };
        yield return new SpriteDefinition(CardFrame, SpriteShape.RoundedRect, 40, 40, Color.White) { FillBottom = new Color(190, 190, 190), Radius = 8, Border = 12 };
        yield return new SpriteDefinition(CardFront, SpriteShape.RoundedRect, 40, 40, Color.Transparent) { Outline = Hex("e8e8f0"), OutlineWidth = 3, Radius = 8, Border = 12 };
        yield return new SpriteDefinition(CardFrontWeapon, SpriteShape.RoundedRect, 40, 40, Color.Transparent) { Outline = Hex("fbe52a"), OutlineWidth = 3, Radius = 8, Border = 12 };
        yield return new SpriteDefinition(CardBack, SpriteShape.RoundedRect, 40, 40, Hex("1a2138")) { Outline = Hex("3d4a78"), OutlineWidth = 2, Radius = 8, Border = 12 };
        yield return new SpriteDefinition(CardBackWeapon, SpriteShape.RoundedRect, 40, 40, Hex("2a2418")) { Outline = Hex("7a6a38"), OutlineWidth = 2, Radius = 8, Border = 12 };
        yield return new SpriteDefinition(SelectTag, SpriteShape.RoundedRect, 40, 40, Color.Transparent) { Outline = Hex("48ed83"), OutlineWidth = 4, Radius = 8, Border = 12 };
        yield return new SpriteDefinition(EquipTag, SpriteShape.RoundedRect, 40, 40, Color.Transparent) { Outline = Hex("35b9f7"), OutlineWidth = 4, Radius = 8, Border = 12 };
        // Has no Border, unlike the other rounded rectangles here.
        yield return new SpriteDefinition(SmallLock, SpriteShape.RoundedRect, 20, 20, Hex("0c0f1a")) { Outline = Hex("c71839"), OutlineWidth = 2, Radius = 4 };
        yield return new SpriteDefinition(TapOn, SpriteShape.RoundedRect, 40, 32, Hex("f2c14e")) { FillBottom = Hex("c78a1c"), Radius = 8, Border = 10 };
        yield return new SpriteDefinition(TapOff, SpriteShape.RoundedRect, 40, 32, Hex("34406a")) { FillBottom = Hex("222a44"), Radius = 8, Border = 10 };
        yield return new SpriteDefinition(SkillTabOn, SpriteShape.RoundedRect, 40, 32, Hex("fbe52a")) { FillBottom = Hex("d0a010"), Radius = 8, Border = 10 };
        yield return new SpriteDefinition(SkillTabOff, SpriteShape.RoundedRect, 40, 32, Hex("2a3358")) { Outline = Hex("3d4a78"), OutlineWidth = 2, Radius = 8, Border = 10 };
        // Fills of the popup's back effects, in the order of the skins "1" to "4".
        string[] backs = ["8fa3d8", "5fb8ff", "c08aff", "ffd24a"];
        // The index starts at 0 and the skins at 1, so backs[0] becomes "skill_info_back_1". Each
        // star fades from its own colour to white at alpha 40, about 16% opaque.
        for (var i = 0; i < backs.Length; i++)
            yield return new SpriteDefinition(BackSprite((i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture)), SpriteShape.Star, 64, 64, Hex(backs[i])) { FillBottom = new Color(255, 255, 255, 40) };
        foreach (var (name, shape, fill) in TypeIcons)
            yield return new SpriteDefinition(name, shape, 32, 32, Hex(fill)) { Outline = new Color(0, 0, 0, 160), OutlineWidth = 2 };
    }

    /// <summary>
    /// FromHex answers null for text it cannot read; that becomes an exception carrying the text,
    /// so a mistyped colour is named instead of being painted wrongly.
    /// </summary>
    private static Color Hex(string text) => Color.FromHex(text) ?? throw new FormatException(text);
}
