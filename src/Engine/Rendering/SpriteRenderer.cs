using System.Numerics;

namespace Engine;

/// <summary>
/// Draws a sprite on the battlefield or any world-space scene: centred on its object (or on the pivot
/// given), scaled with the object, mirrored by a negative x scale, tinted by <see cref="Color"/>.
/// </summary>
public sealed class SpriteRenderer : Renderable
{
    public Sprite? Sprite { get; set; }

    public Color Color { get; set; } = Color.White;

    /// <summary>The point of the sprite on its object, from (0, 0) bottom-left to (1, 1) top-right.</summary>
    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);

    /// <summary>The screen rectangle the sprite covers for the camera; empty without a sprite.</summary>
    public Rect ScreenRect(Camera camera)
    {
        if (Sprite is not { } sprite)
            return default;
        var scale = Transform.LossyScale;
        var width = camera.WorldToScreenLength(sprite.WorldWidth * MathF.Abs(scale.X));
        var height = camera.WorldToScreenLength(sprite.WorldHeight * MathF.Abs(scale.Y));
        var at = camera.WorldToScreenPoint(Transform.Position);
        // Screen y grows downwards: the pivot's height is measured up from the bottom edge.
        return new Rect(at.X - width * Pivot.X, at.Y - height * (1 - Pivot.Y), width, height);
    }

    public override void Render(IRenderer renderer, Camera camera)
    {
        if (Sprite is not { } sprite || Color.A == 0)
            return;
        var rect = ScreenRect(camera);
        if (rect.Width < 0.5f || rect.Height < 0.5f)
            return;
        var source = Transform.LossyScale.X < 0 ? sprite.Source with { X = sprite.Source.X + sprite.Source.Width, Width = -sprite.Source.Width } : sprite.Source;
        renderer.DrawTexture(sprite.Texture, source, rect, Vector2.Zero, 0, Color);
    }
}
