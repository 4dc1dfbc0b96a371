/*
 * Draws MainTexture as one quad over the widget's rectangle, converting the UVRect fractions to
 * texture pixels at each draw.
 */
using System.Numerics;

namespace Engine.Widgets;

/// <summary>A widget showing a whole texture, or the part <see cref="UVRect"/> picks (0 to 1, top-left origin).</summary>
public sealed class UITexture : UIWidget
{
    public Texture? MainTexture { get; set; }

    public Rect UVRect { get; set; } = new(0, 0, 1, 1);

    public Flip Flip { get; set; }

    public void Clear() => MainTexture = null;

    public override void MakePixelPerfect()
    {
        base.MakePixelPerfect();
        // A UVRect width of 0.5 on a 256-pixel texture gives 128 units; without a texture the size
        // stays.
        if (MainTexture is { } texture)
            SetDimensions((int)MathF.Round(texture.Width * UVRect.Width), (int)MathF.Round(texture.Height * UVRect.Height));
    }

    protected override void OnDraw(UIDrawContext context, float fade)
    {
        // A texture released while still assigned is skipped just like null.
        if (MainTexture is not { IsReleased: false } texture)
            return;
        var source = new Rect(UVRect.X * texture.Width, UVRect.Y * texture.Height, UVRect.Width * texture.Width, UVRect.Height * texture.Height);
        var (min, max) = LocalRect;
        QuadDrawer.Draw(context, Transform, texture, source, min, max, Flip, context.Tint(Color, fade));
    }
}
