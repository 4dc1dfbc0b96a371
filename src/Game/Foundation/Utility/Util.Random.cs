using System.Globalization;
using System.Text;

namespace Vortane;

public static partial class Util
{
    private const int RandResolution = 10000000;

    /// <summary>One of k / 10^7 for k = 1 … 9,999,999: never 0 and never 1.</summary>
    public static float Rand() => Well512.Next(1, RandResolution) / (float)RandResolution;

    /// <summary>A whole number from <paramref name="a"/> to <paramref name="b"/>, both included; equal ends draw nothing.</summary>
    public static int Rand(int a, int b)
    {
        if (a == b)
            return a;
        if (a > b)
            (a, b) = (b, a);
        return (int)Well512.Next(a, (int)Math.Min((long)b + 1, int.MaxValue));
    }

    /// <summary>Strictly between the ends (up to float rounding); equal ends draw nothing.</summary>
    public static float RandFloat(float a, float b) => a == b ? a : (b - a) * Rand() + a;

    /// <summary>Shuffles in place: one Fisher–Yates pass from the end, then 3n swaps of two drawn places.</summary>
    public static T[] Shuffle<T>(T[] array)
    {
        var n = array.Length;
        for (var i = n - 1; i >= 1; i--)
        {
            var j = Rand(0, i);
            (array[i], array[j]) = (array[j], array[i]);
        }
        for (var round = 0; round < 3 * n; round++)
        {
            var p = Rand(0, n - 1);
            var q = Rand(0, n - 1);
            (array[p], array[q]) = (array[q], array[p]);
        }
        return array;
    }

    public static byte[] MakeDummy(int size)
    {
        var bytes = new byte[size];
        for (var i = 0; i < size; i++)
            bytes[i] = (byte)Rand(0, 255);
        return bytes;
    }

    /// <summary>A number from 0 to 99998 as text; the bounds are not used.</summary>
    public static string getRandString(int min, int max) =>
        string.Format(CultureInfo.InvariantCulture, "{0}", (int)(Rand() * 99999));

    /// <summary>
    /// Texts of <paramref name="source"/> (the letters a to z when absent) concatenated, drawn by a
    /// generator of its own; the largest index read is 2 × max − min − 2.
    /// </summary>
    public static string getRandString(IReadOnlyList<string>? source, int min, int max)
    {
        source ??= Alphabet;
        if (max < min || max == -1)
            max = min;
        var random = new Random();
        var builder = new StringBuilder();
        for (var i = min; i < max; i++)
            builder.Append(source[i + random.Next(0, max - min)]);
        return builder.ToString();
    }

    private static readonly string[] Alphabet = Enumerable.Range('a', 26).Select(c => ((char)c).ToString()).ToArray();
}
