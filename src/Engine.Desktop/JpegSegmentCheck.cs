namespace Engine.Desktop;

/// <summary>
/// Checks the marker segments of a JPEG file up to its scan: each must be whole inside the file. The
/// managed decoder loops forever on a segment that runs past the end (as in a cut-off download).
/// </summary>
public static class JpegSegmentCheck
{
    private const byte StartOfImage = 0xD8;
    private const byte StartOfScan = 0xDA;

    public static bool SegmentsFit(ReadOnlySpan<byte> file)
    {
        if (file.Length < 4 || file[0] != 0xFF || file[1] != StartOfImage)
            return false;
        var at = 2;
        while (true)
        {
            if (at >= file.Length || file[at] != 0xFF)
                return false;
            while (at < file.Length && file[at] == 0xFF)
                at++;
            if (at >= file.Length)
                return false;
            var marker = file[at++];
            // Markers without a length: the temporary one, start of image and the restarts.
            if (marker is 0x01 or StartOfImage or >= 0xD0 and <= 0xD7)
                continue;
            if (at + 2 > file.Length)
                return false;
            var length = (file[at] << 8) | file[at + 1];
            if (length < 2 || at + length > file.Length)
                return false;
            if (marker == StartOfScan)
                return true;
            at += length;
        }
    }
}
