/*
 * Converts between image files and RGBA pixels of four bytes each. Decoding picks its route from
 * the leading bytes: PNG goes to Raylib's native loader, JPEG passes a segment check and then the
 * managed decoder. Encoding always writes PNG. Native buffers are copied into managed arrays and
 * released before a method returns, so callers own plain arrays.
 */
using System.Runtime.InteropServices;
using Raylib_cs;
using StbImageSharp;

namespace Engine.Desktop;

/// <summary>
/// PNG through Raylib's image loading from memory, which needs no window; JPEG, which the Raylib build
/// does not read, through a managed decoder.
/// </summary>
public sealed unsafe class RaylibImageCodec : IImageCodec
{
    public bool TryDecode(byte[] file, out int width, out int height, out byte[] rgba)
    {
        (width, height, rgba) = (0, 0, []);
        // A null, too short or unrecognised file matches no signature and gives null, so the
        // method returns false with zero sizes and an empty array.
        var type = FileType(file);
        if (type is null)
            return false;
        if (type == ".jpg")
            return TryDecodeJpeg(file, out width, out height, out rgba);
        Image image;
        fixed (byte* data = file)
        {
            // Raylib takes the type as a native C string, which the garbage collector does not
            // free; the finally block does.
            var ext = Marshal.StringToHGlobalAnsi(type);
            try
            {
                image = Raylib.LoadImageFromMemory((sbyte*)ext, data, file.Length);
            }
            finally
            {
                Marshal.FreeHGlobal(ext);
            }
        }
        // Raylib reports a failed load as an image without data rather than by throwing.
        if (image.Data == null || image.Width <= 0 || image.Height <= 0)
            return false;
        try
        {
            // The conversion may replace the pixel buffer, so Data is read only afterwards. Four
            // bytes a pixel then hold: a 3 by 2 image copies 24 bytes.
            Raylib.ImageFormat(&image, PixelFormat.UncompressedR8G8B8A8);
            width = image.Width;
            height = image.Height;
            rgba = new byte[width * height * 4];
            Marshal.Copy((IntPtr)image.Data, rgba, 0, rgba.Length);
            return true;
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    /// <summary>
    /// The array must hold width * height * 4 bytes, because the native encoder reads that many
    /// through the pointer.
    /// </summary>
    public byte[] EncodePng(int width, int height, byte[] rgba)
    {
        fixed (byte* pixels = rgba)
        {
            // The image only borrows the pinned array, so it is never passed to UnloadImage, which
            // would free managed memory.
            var image = new Image { Data = pixels, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            var ext = Marshal.StringToHGlobalAnsi(".png");
            try
            {
                var size = 0;
                var data = Raylib.ExportImageToMemory(image, (sbyte*)ext, &size);
                if (data == null)
                    throw new InvalidOperationException("The image could not be encoded as PNG.");
                var png = new byte[size];
                Marshal.Copy((IntPtr)data, png, 0, size);
                // Raylib allocated this buffer, so Raylib's own free must release it, after the
                // copy.
                Raylib.MemFree(data);
                return png;
            }
            finally
            {
                Marshal.FreeHGlobal(ext);
            }
        }
    }

    private static bool TryDecodeJpeg(byte[] file, out int width, out int height, out byte[] rgba)
    {
        (width, height, rgba) = (0, 0, []);
        // This must precede decoding, since a segment running past the end would keep the decoder
        // looping.
        if (!JpegSegmentCheck.SegmentsFit(file))
            return false;
        ImageResult image;
        try
        {
            image = ImageResult.FromMemory(file, ColorComponents.RedGreenBlueAlpha);
        }
        catch (InvalidOperationException)
        {
            // The decoder reports a damaged or unsupported file this way.
            return false;
        }
        // Callers index the pixels by width and height, so a result whose length disagrees is
        // refused.
        if (image.Width <= 0 || image.Height <= 0 || image.Data.Length != image.Width * image.Height * 4)
            return false;
        (width, height, rgba) = (image.Width, image.Height, image.Data);
        return true;
    }

    /// <summary>The file type Raylib is told, from the file's own signature (never from a name).</summary>
    private static string? FileType(byte[] file) => file switch
    {
        [0x89, 0x50, 0x4E, 0x47, ..] => ".png",
        [0xFF, 0xD8, 0xFF, ..] => ".jpg",
        _ => null,
    };
}
