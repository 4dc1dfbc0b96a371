/*
 * Holds an RGBA byte buffer and the brushes that StoryArt paints with. The shapes work out a
 * colour and a coverage per pixel and leave the writing to Blend, which clips at the edges, so
 * they may reach outside the canvas. Line is built from Disc stamps. Later calls paint over
 * earlier ones, so callers work from back to front.
 */
using Engine;

namespace Vortane.QX;

/// <summary>An RGBA picture painted by hand: gradients, boxes, discs, rings and lines, blended over what is there.</summary>
internal sealed class StoryCanvas
{
    public StoryCanvas(int width, int height)
    {
        Width = width;
        Height = height;
        // A new canvas is all zero bytes, that is, transparent black.
        Pixels = new byte[width * height * 4];
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>Rows top to bottom, four bytes per pixel.</summary>
    public byte[] Pixels { get; }

    public Color this[int x, int y]
    {
        get
        {
            // Needs x and y inside the canvas, as it does not clip like Blend. On a canvas 560
            // wide, (3, 2) starts at byte (2 * 560 + 3) * 4 = 4492.
            var i = ((y * Width) + x) * 4;
            return new Color(Pixels[i], Pixels[i + 1], Pixels[i + 2], Pixels[i + 3]);
        }
    }

    /// <summary>Blends the colour, at its alpha times <paramref name="cover"/>, over the pixel.</summary>
    public void Blend(int x, int y, Color colour, float cover = 1f)
    {
        if (x < 0 || y < 0 || x >= Width || y >= Height)
            return;
        // The clamp lets shapes pass a coverage below 0 or above 1; Ring relies on this to skip
        // pixels outside its band.
        var a = colour.A / 255f * Math.Clamp(cover, 0f, 1f);
        if (a <= 0f)
            return;
        var i = ((y * Width) + x) * 4;
        Pixels[i] = Mix(Pixels[i], colour.R, a);
        Pixels[i + 1] = Mix(Pixels[i + 1], colour.G, a);
        Pixels[i + 2] = Mix(Pixels[i + 2], colour.B, a);
        // Alpha only rises: a translucent stroke over an opaque pixel leaves it opaque.
        Pixels[i + 3] = (byte)Math.Max(Pixels[i + 3], (int)MathF.Round(a * 255f));
    }

    public void VerticalGradient(int top, int bottom, Color from, Color to)
    {
        for (var y = Math.Max(top, 0); y < Math.Min(bottom, Height); y++)
        {
            // Dividing by the row count less one makes the last row exactly the end colour; the
            // inner Max avoids a division by zero for a single row. The fraction uses the
            // unclipped top, so clipping does not shift the colours.
            var colour = Color.Lerp(from, to, (y - top) / (float)Math.Max(bottom - top - 1, 1));
            for (var x = 0; x < Width; x++)
                Blend(x, y, colour);
        }
    }

    public void Box(int left, int top, int width, int height, Color colour)
    {
        for (var y = top; y < top + height; y++)
        {
            for (var x = left; x < left + width; x++)
                Blend(x, y, colour);
        }
    }

    /// <summary>A disc with a soft edge one pixel wide; <paramref name="glow"/> adds a fading halo of that width.</summary>
    public void Disc(float cx, float cy, float radius, Color colour, float glow = 0f)
    {
        var reach = radius + glow + 1;
        for (var y = (int)(cy - reach); y <= (int)(cy + reach); y++)
        {
            for (var x = (int)(cx - reach); x <= (int)(cx + reach); x++)
            {
                // Distance is measured from the pixel's centre, hence the half.
                var d = MathF.Sqrt(((x + 0.5f - cx) * (x + 0.5f - cx)) + ((y + 0.5f - cy) * (y + 0.5f - cy)));
                if (d <= radius + 0.5f)
                    Blend(x, y, colour, radius + 0.5f - d);
                else if (glow > 0f && d < radius + glow)
                    Blend(x, y, colour, 0.5f * (1f - ((d - radius) / glow)));
            }
        }
    }

    public void Ring(float cx, float cy, float radius, float thickness, Color colour)
    {
        var reach = radius + thickness + 1;
        for (var y = (int)(cy - reach); y <= (int)(cy + reach); y++)
        {
            for (var x = (int)(cx - reach); x <= (int)(cx + reach); x++)
            {
                var d = MathF.Sqrt(((x + 0.5f - cx) * (x + 0.5f - cx)) + ((y + 0.5f - cy) * (y + 0.5f - cy)));
                // With thickness 10, coverage is full within 4.5 pixels of the radius and gone at
                // 5.5.
                Blend(x, y, colour, (thickness / 2f) + 0.5f - MathF.Abs(d - radius));
            }
        }
    }

    /// <summary>A straight line of the given width from one point to another.</summary>
    public void Line(float x0, float y0, float x1, float y1, float width, Color colour)
    {
        // The added one keeps steps above zero for a line of no length. Stamps lie less than a
        // pixel apart on each axis and overlap, so a translucent colour builds up along the line.
        var steps = (int)MathF.Ceiling(MathF.Max(MathF.Abs(x1 - x0), MathF.Abs(y1 - y0))) + 1;
        for (var s = 0; s <= steps; s++)
        {
            var t = s / (float)steps;
            Disc(x0 + ((x1 - x0) * t), y0 + ((y1 - y0) * t), width / 2f, colour);
        }
    }

    private static byte Mix(byte under, byte over, float a) => (byte)MathF.Round(under + ((over - under) * a));
}
