using System.Numerics;

namespace Engine.Widgets;

/// <summary>Draws parts of a texture onto parts of a widget, following the widget's rotation and flip.</summary>
internal static class QuadDrawer
{
    /// <summary>
    /// Draws texture pixels <paramref name="source"/> onto the local box (min, max) of a widget's
    /// transform. Flipping turns the source around; a turned widget turns the picture around its pivot.
    /// </summary>
    public static void Draw(UIDrawContext context, Transform transform, Texture texture, Rect source, Vector2 min, Vector2 max, Flip flip, Color tint)
    {
        if (max.X <= min.X || max.Y <= min.Y || source.Width == 0 || source.Height == 0)
            return;
        var flipX = flip is Flip.Horizontally or Flip.Both;
        var flipY = flip is Flip.Vertically or Flip.Both;
        // A negative source size draws the picture mirrored.
        var src = new Rect(source.X, source.Y, flipX ? -source.Width : source.Width, flipY ? -source.Height : source.Height);
        var angle = ScreenAngle(transform);
        if (MathF.Abs(angle) < 0.01f)
        {
            context.Renderer.DrawTexture(texture, src, context.ToScreen(transform, min, max), Vector2.Zero, 0f, tint);
            return;
        }
        var scaleX = context.Camera.PixelsPerUnit * MathF.Abs(transform.LossyScale.X);
        var scaleY = context.PixelScale(transform);
        var pivot = context.ToScreen(transform, Vector2.Zero);
        var destination = new Rect(pivot.X, pivot.Y, (max.X - min.X) * scaleX, (max.Y - min.Y) * scaleY);
        var origin = new Vector2(-min.X * scaleX, max.Y * scaleY);
        context.Renderer.DrawTexture(texture, src, destination, origin, angle, tint);
    }

    /// <summary>Clockwise screen degrees of a transform turned anticlockwise in the y-up UI.</summary>
    public static float ScreenAngle(Transform transform)
    {
        var x = transform.TransformDirection(Vector3.UnitX);
        return -MathF.Atan2(x.Y, x.X) * 180f / MathF.PI;
    }
}
