namespace Engine;

/// <summary>
/// A picture on the drawing surface, made by <see cref="IRenderer.CreateTexture"/> from RGBA pixels.
/// The pixels stay readable, so sprites can be repacked or checked in tests.
/// </summary>
public sealed class Texture
{
    internal Texture(string name, int width, int height, byte[] pixels, int handle)
    {
        Name = name;
        Width = width;
        Height = height;
        Pixels = pixels;
        Handle = handle;
    }

    public string Name { get; }

    public int Width { get; }

    public int Height { get; }

    /// <summary>Rows top to bottom, four bytes (R, G, B, A) per pixel.</summary>
    public byte[] Pixels { get; }

    public bool IsReleased { get; internal set; }

    internal int Handle { get; }

    internal static byte[] CheckPixels(int width, int height, byte[] rgba)
    {
        if (width <= 0 || height <= 0)
            throw new ArgumentOutOfRangeException(nameof(width), $"A texture needs a positive size, not {width} x {height}.");
        if (rgba.Length != width * height * 4)
            throw new ArgumentException($"A {width} x {height} texture needs {width * height * 4} bytes of RGBA, not {rgba.Length}.", nameof(rgba));
        return rgba;
    }
}
