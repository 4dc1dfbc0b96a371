using System.Globalization;
using System.Numerics;

namespace Vortane;

public static partial class Util
{
    public static readonly string[] symbol = ["K", "M", "B"];
    public static readonly string[] symbol2 = ["K", "M"];

    private const string WholeFormat = "{0:N0}";
    private const string ScaledFormat = "{0:#.##}";

    /// <summary>
    /// Short text of a number: up to 10,999 whole with separators, then in thousands, millions and billions
    /// with the third decimal cut off (12.34K); a top group of 1 to 10 is shown in the next lower unit.
    /// </summary>
    public static string ConvertNumberToSymbolNumber(decimal number) => SymbolNumber(number, symbol, null);

    /// <summary>The same grouping, the value written with the caller's format and the symbol appended.</summary>
    public static string ConvertNumberToSymbolNumber(string format, decimal number) => SymbolNumber(number, symbol, format);

    public static string ConvertNumberToSymbolNumber(string format, float number) => SymbolNumber((decimal)number, symbol, format);

    /// <summary>As <see cref="ConvertNumberToSymbolNumber(decimal)"/> but never in billions.</summary>
    public static string ConvertNumberToSymbolNumber2(decimal number) => SymbolNumber(number, symbol2, null);

    /// <summary>The same text computed in single precision.</summary>
    public static string ConvertFloatNumberToSymbolNumber(float number) => SymbolNumber(number, symbol, null);

    public static string ConvertIntNumberToSymbolNumber(int number) => ConvertFloatNumberToSymbolNumber(number);

    private static string SymbolNumber<T>(T number, string[] symbols, string? format) where T : IFloatingPoint<T>
    {
        var thousand = T.CreateChecked(1000);
        var hundred = T.CreateChecked(100);
        var groups = new T[symbols.Length + 1];
        var top = SplitGroups(number, groups, thousand);
        if (top == 0)
            return Format(format ?? WholeFormat, number);
        if (groups[top] > T.CreateChecked(10))
            return Format(format ?? ScaledFormat, T.Floor((groups[top] + groups[top - 1] / thousand) * hundred) / hundred) + symbols[top - 1];
        var whole = groups[top] * thousand + groups[top - 1];
        if (top == 1)
            return Format(format ?? WholeFormat, whole);
        return Format(format ?? ScaledFormat, whole) + symbols[top - 2];
    }

    /// <summary>
    /// Splits into groups of three digits from the bottom and returns the top group's index. What is left
    /// above the last group is folded into it, so the largest unit is never split further.
    /// </summary>
    private static int SplitGroups<T>(T number, T[] groups, T thousand) where T : IFloatingPoint<T>
    {
        var n = number;
        for (var i = 0; i < groups.Length; i++)
        {
            if (n < thousand)
            {
                groups[i] = n;
                return i;
            }
            groups[i] = n % thousand;
            n = T.Floor(n / thousand);
        }
        var top = groups.Length - 1;
        if (n > T.Zero)
            groups[top] += n * thousand;
        return top;
    }

    private static string Format<T>(string format, T value) => string.Format(CultureInfo.CurrentCulture, format, value);
}
