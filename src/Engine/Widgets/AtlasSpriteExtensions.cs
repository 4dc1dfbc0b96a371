/*
 * Adds size to origin for a sprite's far edges, Y growing downward.
 */
namespace Engine.Widgets;

internal static class AtlasSpriteExtensions
{
    public static float Right(this Engine.Art.AtlasSprite sprite) => sprite.X + sprite.Width;

    public static float Bottom(this Engine.Art.AtlasSprite sprite) => sprite.Y + sprite.Height;
}
