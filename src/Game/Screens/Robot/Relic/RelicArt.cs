/*
 * Describes the sprites of the relic popup and its cells and hands them out from one shared atlas.
 * Ensure and Use pass straight on to that atlas, which gets its shapes from Definitions.
 * RelicPopupLayout calls Ensure before it builds, and RelicListItem calls Use again whenever its
 * button changes look.
 */
using Engine;
using Engine.Art;
using Engine.Widgets;

namespace Vortane.QX;

/// <summary>The relic popup's atlas "relic", painted on first use: the cell frame, the three upgrade button looks and the lock cover.</summary>
public static class RelicArt
{
    public const string AtlasName = "relic";
    public const string CellFrame = "relic_cell";
    public const string Lock = "relic_lock";

    private static readonly PaintedAtlas atlas = new(AtlasName, Definitions, 256);

    public static void Ensure() => atlas.Ensure();

    public static UISprite Use(UISprite sprite, string name) => atlas.Use(sprite, name);

    private static IEnumerable<SpriteDefinition> Definitions()
    {
        // The three button looks share size, radius and border, so RelicListItem can swap one for
        // another without the button changing shape.
        yield return new SpriteDefinition(RelicListItem.ButtonBlue, SpriteShape.RoundedRect, 48, 32, Hex("4fa8f0")) { FillBottom = Hex("2464b0"), Radius = 10, Border = 12, Bevel = true };
        yield return new SpriteDefinition(RelicListItem.ButtonRed, SpriteShape.RoundedRect, 48, 32, Hex("e0504a")) { FillBottom = Hex("9a2224"), Radius = 10, Border = 12, Bevel = true };
        yield return new SpriteDefinition(RelicListItem.ButtonOff, SpriteShape.RoundedRect, 48, 32, Hex("5d6680")) { FillBottom = Hex("3e4560"), Radius = 10, Border = 12 };
        yield return new SpriteDefinition(CellFrame, SpriteShape.RoundedRect, 48, 48, Hex("222a44")) { FillBottom = Hex("171d31"), Outline = Hex("3d4a78"), OutlineWidth = 2, Radius = 10, Border = 14 };
        yield return new SpriteDefinition(Lock, SpriteShape.RoundedRect, 48, 48, Hex("0c0f1a")) { Outline = Hex("6a6a69"), OutlineWidth = 2, Radius = 10, Border = 14 };
    }

    /// <summary>
    /// A colour text that cannot be read throws with that text in the message, so a mistyped
    /// definition shows up at once.
    /// </summary>
    private static Color Hex(string text) => Color.FromHex(text) ?? throw new FormatException(text);
}
