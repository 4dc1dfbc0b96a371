using Engine;
using Engine.Art;
using Engine.Widgets;

namespace Vortane.QX;

/// <summary>
/// The laboratory's atlas "labo", painted at start-up: the card's upgrade buttons, the lock and the
/// selector arrow, and one icon per research of the table (a shape and colour per stat group).
/// </summary>
public static class LaboArt
{
    public const string AtlasName = "labo";
    public const string CardFrame = "labo_card";
    public const string Lock = "labo_lock";
    public const string Arrow = "labo_arrow";
    public const string DefaultIcon = "labo_default";

    private static readonly (SpriteShape Shape, string Fill, string Outline)[] GroupLooks =
    [
        (SpriteShape.Hexagon, "f26b4e", "6a2010"),
        (SpriteShape.Diamond, "7fd4ff", "123f7a"),
        (SpriteShape.Circle, "48ed83", "10502a"),
        (SpriteShape.Star, "f2c14e", "7a4a10"),
        (SpriteShape.Hexagon, "b37bff", "3a1a6a"),
    ];

    private static readonly PaintedAtlas atlas = new(AtlasName, Definitions, 512);

    /// <summary>Registers the atlas once per run, with the icons of the researches loaded by then.</summary>
    public static void Ensure() => atlas.Ensure();

    /// <summary>The research's icon when the atlas holds it, else the plain one.</summary>
    public static string IconOf(string? name) => atlas.SpriteOr(name, DefaultIcon);

    public static UISprite Use(UISprite sprite, string name) => atlas.Use(sprite, name);

    private static IEnumerable<SpriteDefinition> Definitions()
    {
        yield return new SpriteDefinition(LaboItem.ButtonOn, SpriteShape.RoundedRect, 48, 32, Hex("f2c14e")) { FillBottom = Hex("c78a1c"), Radius = 10, Border = 12, Bevel = true };
        yield return new SpriteDefinition(LaboItem.ButtonOff, SpriteShape.RoundedRect, 48, 32, Hex("5d6680")) { FillBottom = Hex("3e4560"), Radius = 10, Border = 12 };
        yield return new SpriteDefinition(CardFrame, SpriteShape.RoundedRect, 48, 48, Hex("222a44")) { FillBottom = Hex("171d31"), Outline = Hex("3d4a78"), OutlineWidth = 2, Radius = 10, Border = 14 };
        yield return new SpriteDefinition(Lock, SpriteShape.RoundedRect, 48, 48, Hex("0c0f1a")) { Outline = Hex("c71839"), OutlineWidth = 2, Radius = 10, Border = 14 };
        yield return new SpriteDefinition(Arrow, SpriteShape.ArrowDown, 24, 24, Hex("fbe52a"));
        yield return new SpriteDefinition(DefaultIcon, SpriteShape.Plus, 56, 56, Hex("8fa3d8"));
        foreach (var data in LaboTable.s_datas.Values.Where(d => d.icon.Length > 0).DistinctBy(d => d.icon))
        {
            var (shape, fill, outline) = GroupLooks[Math.Abs(data.group) % GroupLooks.Length];
            yield return new SpriteDefinition(data.icon, shape, 56, 56, Hex(fill)) { Outline = Hex(outline), OutlineWidth = 3, Bevel = true };
        }
    }

    private static Color Hex(string text) => Color.FromHex(text) ?? throw new FormatException(text);
}
