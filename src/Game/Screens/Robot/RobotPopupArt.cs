/*
 * Builds the atlas behind the popups' sprites and points sprites at it. Use goes through Ensure,
 * which registers the atlas when the library has none under AtlasName, then sets the sprite's
 * atlas and name. Tab shapes take their names from RobotFilterTap, and one grade plate is defined
 * for each entry of UIManager.Grade_ColorText, so a grade absent there has no plate.
 */
using System.Globalization;
using Engine;
using Engine.Art;
using Engine.Widgets;

namespace Vortane.QX;

/// <summary>
/// The atlas "robotpopup" of the robot popups, painted at start-up: filter tab frames, the merge
/// arrow and grade plates, and the repair dialog's empty-purse picture.
/// </summary>
public static class RobotPopupArt
{
    public const string AtlasName = "robotpopup";
    public const string ArrowOn = "fusion_arrow_on";
    public const string ArrowOff = "fusion_arrow_off";
    public const string GradePlateFormat = "mecha_fusion_result_{0}";
    public const string NoGold = "popup_nogold";

    /// <summary>
    /// Definitions and callers both name a plate through this method, so the two cannot drift
    /// apart: grade 3 gives "mecha_fusion_result_3".
    /// </summary>
    public static string GradePlate(int grade) => string.Format(CultureInfo.InvariantCulture, GradePlateFormat, grade);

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

    private static IEnumerable<SpriteDefinition> Definitions()
    {
        yield return new SpriteDefinition(RobotFilterTap.TAP_ON, SpriteShape.RoundedRect, 48, 32, Hex("f2c14e")) { FillBottom = Hex("c78a1c"), Radius = 10, Border = 12, Bevel = true };
        yield return new SpriteDefinition(RobotFilterTap.TAP_OFF, SpriteShape.RoundedRect, 48, 32, Hex("2c4a80")) { FillBottom = Hex("1a2c50"), Outline = Hex("4fb3ff80"), OutlineWidth = 1, Radius = 10, Border = 12 };
        yield return new SpriteDefinition(ArrowOn, SpriteShape.ArrowRight, 56, 48, Hex("fbe52a")) { Outline = Hex("7a4a10"), OutlineWidth = 3, Bevel = true };
        yield return new SpriteDefinition(ArrowOff, SpriteShape.ArrowRight, 56, 48, Hex("4a4f5e")) { Outline = Hex("22252f"), OutlineWidth = 3 };
        // The fill appends two hex digits to the grade's colour while the outline uses it as it
        // stands, so the table's colours must leave room for that suffix.
        foreach (var (grade, colour) in UIManager.Grade_ColorText)
            yield return new SpriteDefinition(GradePlate(grade), SpriteShape.RoundedRect, 48, 32, Hex(colour + "60")) { Outline = Hex(colour), OutlineWidth = 2, Radius = 8, Border = 12 };
        yield return new SpriteDefinition(NoGold, SpriteShape.Circle, 64, 64, Hex("f2c14e")) { Outline = Hex("7a4a10"), OutlineWidth = 3, Bevel = true };
    }

    /// <summary>
    /// A colour text that FromHex cannot read throws here, with the text as the message.
    /// </summary>
    private static Color Hex(string text) => Color.FromHex(text) ?? throw new FormatException(text);
}
