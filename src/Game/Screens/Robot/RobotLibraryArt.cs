/*
 * Draws the library's sprites from shape definitions and registers them as one atlas on first
 * need. Use points a sprite at that atlas and calls Ensure first, so it works whichever caller
 * comes first.
 */
using System.Globalization;
using Engine;
using Engine.Art;
using Engine.Widgets;

namespace Vortane.QX;

/// <summary>The robot library's sprites: a section frame per grade in its colour and the reward mark.</summary>
public static class RobotLibraryArt
{
    public const string AtlasName = "robotlib";
    public const string RewardMark = "library_reward_mark";

    public static void Ensure()
    {
        if (AtlasLibrary.Get(AtlasName) is null)
            AtlasLibrary.Register(new UIAtlas(AtlasName, Definitions(), width: 256));
    }

    public static UISprite Use(UISprite sprite, string name)
    {
        Ensure();
        sprite.AtlasName = AtlasName;
        sprite.SpriteName = name;
        return sprite;
    }

    private static IEnumerable<SpriteDefinition> Definitions()
    {
        foreach (var (grade, colour) in UIManager.Grade_ColorText)
        {
            // The name uses the same format RobotLibaryItem looks up, so grade 3 is
            // mecha_book_frame_3 on both sides. A grade missing from Grade_ColorText gets no frame
            // here.
            var name = string.Format(CultureInfo.InvariantCulture, RobotLibaryItem.FrameFormat, grade);
            yield return new SpriteDefinition(name, SpriteShape.RoundedRect, 48, 48, Hex("1f2538e8")) { FillBottom = Hex("151a2ae8"), Outline = Hex(colour), OutlineWidth = 3, Radius = 12, Border = 16 };
        }
        yield return new SpriteDefinition(RewardMark, SpriteShape.Circle, 28, 28, Hex("f2c14e")) { Outline = Hex("7a4a10"), OutlineWidth = 2, Bevel = true };
    }

    /// <summary>
    /// A colour text that cannot be parsed stops the atlas from being built, with the text in the
    /// exception.
    /// </summary>
    private static Color Hex(string text) => Color.FromHex(text) ?? throw new FormatException(text);
}
