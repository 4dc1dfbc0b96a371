using Engine;
using Engine.Art;
using Engine.Widgets;

namespace Vortane.QX;

/// <summary>
/// The mythic creation's sprites: a blueprint card for each authored card name (a plain card for any
/// other), the carousel's page dots, the machine bay and the lab's glow.
/// </summary>
public static class MythArt
{
    public const string AtlasName = "myth";
    public const string DefaultCard = "myth_card";
    public const string DotOn = "dot_on";
    public const string DotOff = "dot_off";
    public const string Bay = "myth_bay";
    public const string Glow = "myth_glow";
    public const string Slot = "myth_slot";

    // Card paints: top and bottom fill, outline.
    private static readonly (string Name, string Top, string Bottom, string Edge)[] Cards =
    [
        (DefaultCard, "2a3350", "161b2c", "8a93b8"),
        ("myth_card_9301", "2b4f86", "142443", "7fc4ff"),
        ("myth_card_9302", "5a2f86", "2a1543", "d49cff"),
        ("myth_card_9303", "86602b", "433014", "ffd27f"),
        ("myth_card_9304", "862b35", "43141a", "ff7f8c"),
        ("myth_card_9305", "2b8670", "144338", "7fffd9"),
    ];

    private static readonly PaintedAtlas atlas = new(AtlasName, Definitions, 512);

    public static void Ensure() => atlas.Ensure();

    public static UISprite Use(UISprite sprite, string name) => atlas.Use(sprite, name);

    /// <summary>A blueprint's card sprite, the plain card when the atlas has none of that name.</summary>
    public static string CardOr(string? name) => atlas.SpriteOr(name, DefaultCard);

    private static IEnumerable<SpriteDefinition> Definitions()
    {
        foreach (var (name, top, bottom, edge) in Cards)
            yield return new SpriteDefinition(name, SpriteShape.RoundedRect, 64, 88, Hex(top)) { FillBottom = Hex(bottom), Outline = Hex(edge), OutlineWidth = 3, Radius = 10, Border = 16, Bevel = true };
        yield return new SpriteDefinition(DotOn, SpriteShape.Circle, 14, 14, Hex("ffd24a")) { Outline = Hex("7a5a10"), OutlineWidth = 2 };
        yield return new SpriteDefinition(DotOff, SpriteShape.Circle, 10, 10, Hex("4a5478")) { Outline = Hex("222842"), OutlineWidth = 2 };
        yield return new SpriteDefinition(Bay, SpriteShape.RoundedRect, 48, 48, Hex("1b2136f0")) { FillBottom = Hex("10141ff0"), Outline = Hex("6c4fb8"), OutlineWidth = 3, Radius = 12, Border = 16 };
        yield return new SpriteDefinition(Glow, SpriteShape.Ring, 96, 96, Hex("b48cffa0")) { OutlineWidth = 10 };
        yield return new SpriteDefinition(Slot, SpriteShape.RoundedRect, 48, 48, Hex("12182ad8")) { Outline = Hex("4b5680"), OutlineWidth = 2, Radius = 10, Border = 14 };
    }

    private static Color Hex(string text) => Color.FromHex(text) ?? throw new FormatException(text);
}
