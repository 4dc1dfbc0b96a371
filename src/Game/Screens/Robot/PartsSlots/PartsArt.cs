/*
 * Defines the painted sprites of the parts screens and gives layouts access to them through one
 * shared atlas. A layout calls Ensure first, then Use with one of the name constants to point a
 * sprite at the atlas. The constants tie a definition to its users, so both sides must go through
 * them.
 */
using Engine;
using Engine.Art;
using Engine.Widgets;

namespace Vortane.QX;

/// <summary>
/// The parts screens' atlas "parts", painted at start-up: part places, the broken and empty marks,
/// the best-parts and take-off buttons and the filter tab frames. Part icons and class marks are the item atlas's.
/// </summary>
public static class PartsArt
{
    public const string AtlasName = "parts";
    public const string SlotFrame = "parts_slot_frame";
    public const string SlotBack = "parts_slot_bg";
    public const string EmptyMark = "parts_slot_empty";
    public const string BrokenMark = "parts_broken";
    public const string AutoButton = "parts_auto_btn";
    public const string AutoArrow = "parts_auto_arrow";
    public const string OffButton = "parts_off_btn";
    public const string TapOn = "btn_tap_on";
    public const string TapOff = "btn_tap_off";

    /// <summary>
    /// Receives Definitions as a method, so the atlas itself runs it to obtain the sprites.
    /// </summary>
    private static readonly PaintedAtlas atlas = new(AtlasName, Definitions, 256);

    /// <summary>Registers the atlas once per run.</summary>
    public static void Ensure() => atlas.Ensure();

    /// <summary>Points a sprite of a layout at this atlas.</summary>
    public static UISprite Use(UISprite sprite, string name) => atlas.Use(sprite, name);

    private static IEnumerable<SpriteDefinition> Definitions()
    {
        // In the rounded frames the radius stays below the border (8 under 10, 10 under 12), which
        // keeps the curved corners inside it.
        yield return new SpriteDefinition(SlotFrame, SpriteShape.RoundedRect, 32, 32, Hex("00000000")) { Outline = Hex("8fa3d8"), OutlineWidth = 2, Radius = 8, Border = 10 };
        yield return new SpriteDefinition(SlotBack, SpriteShape.RoundedRect, 32, 32, Hex("3a4670")) { FillBottom = Hex("252d4a"), Radius = 8, Border = 10 };
        yield return new SpriteDefinition(EmptyMark, SpriteShape.Plus, 28, 28, Hex("8fa3d8")) { Outline = Hex("11141f"), OutlineWidth = 1 };
        yield return new SpriteDefinition(BrokenMark, SpriteShape.Cross, 24, 24, Hex("ff5a5a")) { Outline = Hex("5a1010"), OutlineWidth = 2 };
        yield return new SpriteDefinition(AutoButton, SpriteShape.RoundedRect, 48, 32, Hex("1b2136")) { FillBottom = Hex("11141f"), Outline = Hex("48ed83"), OutlineWidth = 3, Radius = 10, Border = 12 };
        yield return new SpriteDefinition(OffButton, SpriteShape.RoundedRect, 48, 32, Hex("1b2136")) { FillBottom = Hex("11141f"), Outline = Hex("8fa3d8"), OutlineWidth = 2, Radius = 10, Border = 12 };
        yield return new SpriteDefinition(AutoArrow, SpriteShape.ArrowUp, 24, 24, Hex("fbe52a")) { Outline = Hex("7a4a10"), OutlineWidth = 2 };
        // Lit and unlit tab share size, radius and border, so PartsListViewFilterTap can swap them
        // by sprite name without the tab changing shape.
        yield return new SpriteDefinition(TapOn, SpriteShape.RoundedRect, 48, 32, Hex("4fb3ff")) { FillBottom = Hex("1f6fd1"), Radius = 10, Border = 12, Bevel = true };
        yield return new SpriteDefinition(TapOff, SpriteShape.RoundedRect, 48, 32, Hex("2c3550")) { FillBottom = Hex("1b2136"), Outline = Hex("56638c"), OutlineWidth = 1, Radius = 10, Border = 12 };
        // The name belongs to PartsSkillSlot, but the sprite is painted in this atlas.
        yield return new SpriteDefinition(PartsSkillSlot.EmptyIcon, SpriteShape.Cross, 28, 28, Hex("ffffff")) { Outline = Hex("11141f"), OutlineWidth = 2 };
    }

    /// <summary>
    /// A text that does not parse throws with that text as the message. Definitions is an iterator,
    /// so this happens while the sprites are enumerated, not when the method is called.
    /// </summary>
    private static Color Hex(string text) => Color.FromHex(text) ?? throw new FormatException(text);
}
