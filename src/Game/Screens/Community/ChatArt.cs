using Engine;
using Engine.Art;
using Engine.Widgets;

namespace Vortane.QX;

/// <summary>The chat's atlas "chat", painted at start-up: the speech boxes of other players' lines and of the player's own.</summary>
public static class ChatArt
{
    public const string AtlasName = "chat";
    public const string TextBoxWhite = "chat_textbox_white";
    public const string TextBoxGreen = "chat_textbox_green";

    private static readonly PaintedAtlas atlas = new(AtlasName, Definitions, 128);

    public static void Ensure() => atlas.Ensure();

    /// <summary>Points a sprite at this atlas.</summary>
    public static UISprite Use(UISprite sprite, string name) => atlas.Use(sprite, name);

    private static IEnumerable<SpriteDefinition> Definitions()
    {
        yield return Box(TextBoxWhite, "e9eef8", "b8c3dc");
        yield return Box(TextBoxGreen, "c9f5d4", "48b06a");
    }

    private static SpriteDefinition Box(string name, string fill, string outline) =>
        new(name, SpriteShape.RoundedRect, 40, 40, Hex(fill)) { Outline = Hex(outline), OutlineWidth = 2, Radius = 12, Border = 14 };

    private static Color Hex(string text) => Color.FromHex(text) ?? throw new FormatException(text);
}
