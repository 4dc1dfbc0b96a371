namespace Engine;

/// <summary>Turns image files (PNG, JPEG) into RGBA pixels and pixels into PNG.</summary>
public interface IImageCodec
{
    /// <summary>The pixels of an image file, rows top to bottom; false when the bytes are no image it reads.</summary>
    bool TryDecode(byte[] file, out int width, out int height, out byte[] rgba);

    byte[] EncodePng(int width, int height, byte[] rgba);
}

/// <summary>The image codec of the program; the host that draws provides one.</summary>
public static class ImageCodec
{
    public static IImageCodec? Current { get; private set; }

    public static void Use(IImageCodec? codec) => Current = codec;

    /// <summary>A texture of the decoded file; none when it does not decode or no codec is set.</summary>
    public static Texture? DecodeTexture(string name, byte[] file) =>
        Current is { } codec && codec.TryDecode(file, out var width, out var height, out var rgba)
            ? Graphics.CreateTexture(name, width, height, rgba)
            : null;
}
