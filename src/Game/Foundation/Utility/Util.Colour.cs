using System.Globalization;
using Engine;

namespace Vortane;

public static partial class Util
{
    /// <summary>
    /// A colour from hex text: "#" removed, an odd length padded with a leading "0", red, green and blue
    /// from the first three pairs and alpha from the fourth when the text is exactly 8 digits; empty is white.
    /// </summary>
    public static Color hexToColor(string? hex)
    {
        if (string.IsNullOrEmpty(hex))
            return Color.White;
        var digits = hex.Replace("#", "");
        if (digits.Length % 2 == 1)
            digits = "0" + digits;
        if (digits.Length < 6)
            throw new FormatException($"Colour '{hex}' needs at least six hexadecimal digits.");
        var alpha = digits.Length == 8 ? Pair(digits, 6) : (byte)255;
        return new Color(Pair(digits, 0), Pair(digits, 2), Pair(digits, 4), alpha);
    }

    /// <summary>0xRRGGBB as an opaque colour.</summary>
    public static Color hexToColor(int hex) => hexToColor(string.Format(CultureInfo.InvariantCulture, "{0:x6}", hex));

    private static byte Pair(string digits, int start) =>
        byte.Parse(digits.AsSpan(start, 2), NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture);
}
