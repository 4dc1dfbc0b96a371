/*
 * Describes the sprites of the "community" atlas as shapes with colours and hands them to a
 * PaintedAtlas, which does the painting and the lookups. The layouts call Ensure first and then
 * Use to point a sprite at a name in the atlas. Or guards names that come from data, replacing one
 * the atlas does not paint with a given fallback.
 */
using Engine;
using Engine.Art;
using Engine.Widgets;

namespace Vortane.QX;

/// <summary>The community screens' atlas "community", painted at start-up: rank medals, quest step marks and carousel arrows.</summary>
public static class CommunityArt
{
    public const string AtlasName = "community";
    public const string StepDefault = "mission_reward_default";
    public const string StepOn = "mission_reward_on";
    public const string StepComplete = "mission_reward_complete";
    public const string ArrowLeft = "btn_arrow_left";
    public const string ArrowRight = "btn_arrow_right";

    public const string EventIconDefault = "event_1";

    /// <summary>
    /// Definitions is passed as a method and is an iterator, so none of its entries is evaluated
    /// until the atlas enumerates them.
    /// </summary>
    private static readonly PaintedAtlas atlas = new(AtlasName, Definitions, 256);

    public static void Ensure() => atlas.Ensure();

    /// <summary>Points a sprite at this atlas.</summary>
    public static UISprite Use(UISprite sprite, string name) => atlas.Use(sprite, name);

    public const string BoardFrameDefault = "board_1";

    /// <summary>The name when this atlas paints it, else the fallback.</summary>
    public static string Or(string? name, string fallback) => atlas.SpriteOr(name, fallback);

    /// <summary>
    /// The names are lookup keys that other code spells out or receives: the ranking card asks for
    /// "icon_rank_1" as a literal, and event rows look up the icon name carried by their event.
    /// Renaming one here breaks that lookup or sends it to the fallback.
    /// </summary>
    private static IEnumerable<SpriteDefinition> Definitions()
    {
        yield return Icon(EventIconDefault, SpriteShape.Calendar, "48ed83", "10502a");
        yield return Icon("event_2", SpriteShape.Star, "ffd84a", "8a6a10");
        yield return Icon("event_3", SpriteShape.Hexagon, "7fd4ff", "123f7a");
        yield return Board(BoardFrameDefault, "1f4f8a", "4fb3ff");
        yield return Board("board_2", "4a2a6a", "b37bff");
        yield return Board("board_3", "1f5a3a", "48ed83");
        yield return Icon("icon_rank_1", SpriteShape.Circle, "ffd84a", "8a6a10");
        yield return Icon("icon_rank_2", SpriteShape.Circle, "d8dee9", "6a7290");
        yield return Icon("icon_rank_3", SpriteShape.Circle, "d9915a", "6a3a10");
        yield return Icon(StepDefault, SpriteShape.Circle, "2c3550", "8fa3d8");
        yield return Icon(StepOn, SpriteShape.Star, "ffd84a", "8a6a10");
        yield return Icon(StepComplete, SpriteShape.Check, "48ed83", "10502a");
        yield return Icon(ArrowLeft, SpriteShape.ArrowLeft, "f2c14e", "7a4a10");
        yield return Icon(ArrowRight, SpriteShape.ArrowRight, "f2c14e", "7a4a10");
    }

    /// <summary>
    /// Each icon is 48 by 48 with an outline of 3; only circles and stars get a bevel.
    /// </summary>
    private static SpriteDefinition Icon(string name, SpriteShape shape, string fill, string outline) =>
        new(name, shape, 48, 48, Hex(fill)) { Outline = Hex(outline), OutlineWidth = 3, Bevel = shape is SpriteShape.Circle or SpriteShape.Star };

    // A framed panel that stretches: dark fill, bright edge.
    private static SpriteDefinition Board(string name, string fill, string outline) =>
        new(name, SpriteShape.RoundedRect, 48, 48, Hex(fill)) { Outline = Hex(outline), OutlineWidth = 3, Radius = 12, Border = 16 };

    /// <summary>
    /// A text that does not parse as a colour throws with that text in the message, so a typing
    /// error in the table shows up at once and not as a wrong colour.
    /// </summary>
    private static Color Hex(string text) => Color.FromHex(text) ?? throw new FormatException(text);
}
