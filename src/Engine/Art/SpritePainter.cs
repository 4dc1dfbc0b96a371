/*
 * Paint visits the pixels row by row, and Shade colours each from its signed distance given by
 * ShapeField. Fill, bevel and outline are applied in that order, so an outline covers the bevel,
 * and coverage then scales alpha alone. The result is four bytes a pixel, top row first, which
 * UIAtlas copies into its texture.
 */
using System.Numerics;

namespace Engine.Art;

/// <summary>Paints a <see cref="SpriteDefinition"/> into RGBA pixels, edges smoothed over one pixel.</summary>
public static class SpritePainter
{
    public static byte[] Paint(SpriteDefinition definition)
    {
        if (definition.Width <= 0 || definition.Height <= 0)
            throw new ArgumentException($"Sprite '{definition.Name}' needs a positive size, not {definition.Width} x {definition.Height}.");
        var pixels = new byte[definition.Width * definition.Height * 4];
        var centre = new Vector2(definition.Width, definition.Height) / 2f;
        for (var y = 0; y < definition.Height; y++)
        {
            for (var x = 0; x < definition.Width; x++)
            {
                // Samples pixel centres: a width of 4 gives x at -1.5, -0.5, 0.5 and 1.5.
                var p = new Vector2(x + 0.5f, y + 0.5f) - centre;
                // Runs from 0 in the top row to 1 in the bottom one; Max avoids dividing by zero
                // for a single row.
                var colour = Shade(definition, p, y / (float)Math.Max(definition.Height - 1, 1));
                var i = ((y * definition.Width) + x) * 4;
                pixels[i] = colour.R;
                pixels[i + 1] = colour.G;
                pixels[i + 2] = colour.B;
                pixels[i + 3] = colour.A;
            }
        }
        return pixels;
    }

    private static Color Shade(SpriteDefinition d, Vector2 p, float down)
    {
        var distance = ShapeField.Distance(d, p);
        // A distance of 0.5 gives 0, the edge itself 0.5, and -0.5 full coverage.
        var coverage = Math.Clamp(0.5f - distance, 0f, 1f);
        if (coverage <= 0f)
            return Color.Transparent;
        var colour = d.FillBottom is { } bottom ? Color.Lerp(d.Fill, bottom, down) : d.Fill;
        var depth = -distance;
        if (d.Bevel)
        {
            // Lit from above: the upper rim brightens, the lower rim darkens.
            var rim = Math.Clamp(1f - (depth / 4f), 0f, 1f);
            colour = down < 0.5f ? Color.Lerp(colour, Color.White with { A = colour.A }, rim * 0.45f) : Color.Lerp(colour, Color.Black with { A = colour.A }, rim * 0.35f);
        }
        if (d.OutlineWidth > 0f && d.Outline.A > 0)
            colour = Color.Lerp(d.Outline, colour, Math.Clamp(depth - d.OutlineWidth + 0.5f, 0f, 1f));
        return colour with { A = (byte)MathF.Round(colour.A * coverage) };
    }
}
