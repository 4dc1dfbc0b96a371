using System.Numerics;
using Engine.Art;

namespace Engine.Widgets;

// Radial fill: a fan of triangles from the centre, clockwise from twelve o'clock.
public sealed partial class UISprite
{
    private void DrawRadial(UIDrawContext context, Texture texture, AtlasSprite sprite, Vector2 min, Vector2 max, Color tint)
    {
        if (FillAmount <= 0f)
            return;
        var outline = RadialOutline(min, max, FillAmount, InvertFill);
        var centre = (min + max) / 2f;
        Span<Vector2> corners = stackalloc Vector2[4];
        Span<Vector2> uvs = stackalloc Vector2[4];
        for (var i = 0; i + 1 < outline.Count; i++)
        {
            // A triangle as a quad whose last two corners meet.
            Vector2[] local = [centre, outline[i], outline[i + 1], outline[i + 1]];
            for (var k = 0; k < 4; k++)
            {
                corners[k] = context.ToScreen(Transform, local[k]);
                var u = (local[k].X - min.X) / (max.X - min.X);
                var v = 1f - ((local[k].Y - min.Y) / (max.Y - min.Y));
                uvs[k] = new Vector2((sprite.X + (u * sprite.Width)) / texture.Width, (sprite.Y + (v * sprite.Height)) / texture.Height);
            }
            context.Renderer.DrawTexturedQuad(texture, corners, uvs, tint);
        }
    }

    /// <summary>Points on the rectangle's edge from twelve o'clock round to the fill's end, corners included.</summary>
    internal static List<Vector2> RadialOutline(Vector2 min, Vector2 max, float amount, bool anticlockwise)
    {
        var centre = (min + max) / 2f;
        var half = (max - min) / 2f;
        var points = new List<Vector2> { EdgePoint(centre, half, 0f, anticlockwise) };
        var end = amount * 360f;
        // The corners lie at 45, 135, 225 and 315 degrees of the square the rectangle is stretched from.
        for (var corner = 45f; corner < end; corner += 90f)
            points.Add(EdgePoint(centre, half, corner, anticlockwise));
        points.Add(EdgePoint(centre, half, end, anticlockwise));
        return points;
    }

    private static Vector2 EdgePoint(Vector2 centre, Vector2 half, float degrees, bool anticlockwise)
    {
        var radians = degrees * MathF.PI / 180f;
        var direction = new Vector2(MathF.Sin(radians) * (anticlockwise ? -1f : 1f), MathF.Cos(radians));
        // Stretch the unit square's edge point onto the rectangle.
        var scale = 1f / MathF.Max(MathF.Abs(direction.X), MathF.Abs(direction.Y));
        return centre + (direction * scale * half);
    }
}
