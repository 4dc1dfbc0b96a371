using Engine;

namespace Vortane;

// Rounded corners: a copy with the corners outside quarter-ellipses made transparent.
public sealed partial class ImageLoader
{
    private const float NoRounding = 0.01f;

    /// <summary>The picture itself, or its copy with corners of radius <paramref name="rounded"/> × its size, made once.</summary>
    private static Texture Rounded(Texture source, float rounded)
    {
        if (rounded <= NoRounding)
            return source;
        if (m_cachedRoundTexture.TryGetValue(source, out var made))
            return made;
        made = Graphics.CreateTexture(source.Name + "_round", source.Width, source.Height, RoundCorners(source.Width, source.Height, source.Pixels, rounded));
        m_cachedRoundTexture[source] = made;
        return made;
    }

    /// <summary>The pixels with every corner pixel outside its quarter-ellipse set to white with alpha 0.</summary>
    public static byte[] RoundCorners(int width, int height, byte[] rgba, float rounded)
    {
        var copy = (byte[])rgba.Clone();
        var rx = rounded * width;
        var ry = rounded * height;
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                var cx = x + 0.5f < rx ? rx : x + 0.5f > width - rx ? width - rx : float.NaN;
                var cy = y + 0.5f < ry ? ry : y + 0.5f > height - ry ? height - ry : float.NaN;
                if (float.IsNaN(cx) || float.IsNaN(cy))
                    continue;
                var dx = (x + 0.5f - cx) / rx;
                var dy = (y + 0.5f - cy) / ry;
                if ((dx * dx) + (dy * dy) <= 1f)
                    continue;
                var i = ((y * width) + x) * 4;
                copy[i] = copy[i + 1] = copy[i + 2] = 255;
                copy[i + 3] = 0;
            }
        }
        return copy;
    }
}
