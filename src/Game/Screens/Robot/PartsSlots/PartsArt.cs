using Engine;
using Engine.Art;
using Engine.Widgets;

namespace Vortane.QX;

/// <summary>
/// The parts screens' atlas "parts", painted at start-up: part places, the class marks by tier, the
/// broken and empty marks, the best-parts button and the filter tab frames.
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
    public const string TapOn = "btn_tap_on";
    public const string TapOff = "btn_tap_off";
    public const string SellMark = "parts_sell_mark";

    // A part's icon is named "icon_parts_{type}_{grade}": a shape per type in the grade's colour.
    private static readonly (string Type, SpriteShape Shape)[] IconShapes =
    [
        ("weapon", SpriteShape.ArrowUp), ("engine", SpriteShape.Hexagon), ("sensor", SpriteShape.Ring), ("suit", SpriteShape.RoundedRect), ("leg", SpriteShape.Diamond),
    ];

    private static readonly (string Name, string Fill)[] ClassMarks =
    [
        ("class_d", "9aa3b8"), ("class_c", "48ed83"), ("class_b", "4fb3ff"), ("class_a", "be65f7"), ("class_s", "fbe52a"),
    ];

    public static void Ensure()
    {
        if (AtlasLibrary.Get(AtlasName) is null)
            AtlasLibrary.Register(new UIAtlas(AtlasName, Definitions(), width: 512));
    }

    public static UISprite Use(UISprite sprite, string name)
    {
        Ensure();
        sprite.AtlasName = AtlasName;
        sprite.SpriteName = name;
        return sprite;
    }

    /// <summary>Shows a part's icon from this atlas, or the shell's plain icon for a name it does not hold.</summary>
    public static void Icon(UISprite sprite, string name)
    {
        Ensure();
        if (AtlasLibrary.Get(AtlasName)?.GetSprite(name) is not null)
            Use(sprite, name);
        else
            ShellArt.Use(sprite, ShellArt.IconOr(name));
    }

    private static IEnumerable<SpriteDefinition> Definitions()
    {
        foreach (var (type, shape) in IconShapes)
        {
            foreach (var (grade, colour) in UIManager.Grade_ColorText)
                yield return new SpriteDefinition("icon_parts_" + type + "_" + grade, shape, 40, 40, Hex(colour)) { Outline = Hex("11141f"), OutlineWidth = 3, Bevel = true };
        }
        yield return new SpriteDefinition(SlotFrame, SpriteShape.RoundedRect, 32, 32, Hex("00000000")) { Outline = Hex("8fa3d8"), OutlineWidth = 2, Radius = 8, Border = 10 };
        yield return new SpriteDefinition(SlotBack, SpriteShape.RoundedRect, 32, 32, Hex("3a4670")) { FillBottom = Hex("252d4a"), Radius = 8, Border = 10 };
        yield return new SpriteDefinition(EmptyMark, SpriteShape.Plus, 28, 28, Hex("8fa3d8")) { Outline = Hex("11141f"), OutlineWidth = 1 };
        yield return new SpriteDefinition(BrokenMark, SpriteShape.Cross, 24, 24, Hex("ff5a5a")) { Outline = Hex("5a1010"), OutlineWidth = 2 };
        yield return new SpriteDefinition(AutoButton, SpriteShape.RoundedRect, 48, 32, Hex("1b2136")) { FillBottom = Hex("11141f"), Outline = Hex("48ed83"), OutlineWidth = 3, Radius = 10, Border = 12 };
        yield return new SpriteDefinition(AutoArrow, SpriteShape.ArrowUp, 24, 24, Hex("fbe52a")) { Outline = Hex("7a4a10"), OutlineWidth = 2 };
        yield return new SpriteDefinition(TapOn, SpriteShape.RoundedRect, 48, 32, Hex("4fb3ff")) { FillBottom = Hex("1f6fd1"), Radius = 10, Border = 12, Bevel = true };
        yield return new SpriteDefinition(TapOff, SpriteShape.RoundedRect, 48, 32, Hex("2c3550")) { FillBottom = Hex("1b2136"), Outline = Hex("56638c"), OutlineWidth = 1, Radius = 10, Border = 12 };
        yield return new SpriteDefinition(SellMark, SpriteShape.Check, 28, 28, Hex("fbe52a")) { Outline = Hex("7a4a10"), OutlineWidth = 2 };
        foreach (var (name, fill) in ClassMarks)
            yield return new SpriteDefinition(name, SpriteShape.Hexagon, 24, 24, Hex(fill)) { Outline = Hex("11141f"), OutlineWidth = 2, Bevel = true };
    }

    private static Color Hex(string text) => Color.FromHex(text) ?? throw new FormatException(text);
}
