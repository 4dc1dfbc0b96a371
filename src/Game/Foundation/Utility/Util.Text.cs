using System.Text;

namespace Vortane;

public static partial class Util
{
    /// <summary>Rounded down to a whole number; beyond the 64-bit range the result saturates at its ends.</summary>
    public static long Floor(float value) => (long)MathF.Floor(value);

    public static long Floor(double value) => (long)Math.Floor(value);

    /// <summary>
    /// The text cut to a display width: each character counts its UTF-8 size, at most 2 (Latin 1, Hangul 2).
    /// A text that passes the width loses the character that passed it and gets "..." instead.
    /// </summary>
    public static string CutLongText(string longText, int byteLength)
    {
        var width = 0;
        for (var i = 0; i < longText.Length; i++)
        {
            width += Math.Min(Encoding.UTF8.GetByteCount(longText.AsSpan(i, 1)), 2);
            if (width > byteLength)
                return string.Format("{0}{1}", longText[..i], "...");
        }
        return longText;
    }

    public static int TextByteLength(string text) => Encoding.UTF8.GetByteCount(text);

    /// <summary>
    /// Byte-oriented substring for a two-byte encoding in which a byte with its top bit set starts a
    /// two-byte character; the text is encoded with the platform's default encoding.
    /// </summary>
    public static string SubStringB(string? str, int nStart, int nLen)
    {
        if (string.IsNullOrEmpty(str))
            return "";
        var bytes = Encoding.Default.GetBytes(str);
        nStart = Math.Clamp(nStart, 0, bytes.Length);
        nLen = Math.Clamp(nLen, 0, bytes.Length - nStart);
        var position = 0;
        while (position < nStart)
        {
            position += CharacterSize(bytes[position]);
            if (position > nStart)
                nLen--;
        }
        var taken = 0;
        while (taken < nLen && position + taken < bytes.Length)
        {
            taken += CharacterSize(bytes[position + taken]);
            if (taken > nLen)
            {
                taken -= 2;
                break;
            }
        }
        if (taken <= 0 || position >= bytes.Length)
            return "";
        return Encoding.Default.GetString(bytes, position, Math.Min(taken, bytes.Length - position));
    }

    private static int CharacterSize(byte lead) => (lead & 0x80) != 0 ? 2 : 1;

    /// <summary>The text through UTF-8 and back: unpaired surrogates become the replacement character.</summary>
    public static string? GetUTF8Encoding(string? text) =>
        text is null ? null : Encoding.UTF8.GetString(Encoding.UTF8.GetBytes(text));

    public static string? GetUTF16Encoding(string? text) =>
        text is null ? null : Encoding.Unicode.GetString(Encoding.Unicode.GetBytes(text));
}
