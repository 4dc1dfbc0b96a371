/*
 * Writes a number in Roman numerals by indexing one table per decimal place with that place's
 * digit, recursing when the thousands outgrow their table.
 */
namespace Vortane;

public static partial class Util
{
    /// <summary>
    /// Index 3 is the last, so ArabicToRoman has to split values above 3999 before reading here.
    /// </summary>
    public static readonly string[] ThouLetters = ["", "M", "MM", "MMM"];
    public static readonly string[] HundLetters = ["", "C", "CC", "CCC", "CD", "D", "DC", "DCC", "DCCC", "CM"];
    public static readonly string[] TensLetters = ["", "X", "XX", "XXX", "XL", "L", "LX", "LXX", "LXXX", "XC"];
    public static readonly string[] OnesLetters = ["", "I", "II", "III", "IV", "V", "VI", "VII", "VIII", "IX"];

    /// <summary>Roman numerals; thousands above 3999 are written in parentheses, recursively: 4000 is (IV).</summary>
    public static string ArabicToRoman(int arabic)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(arabic);
        if (arabic > 3999)
            return "(" + ArabicToRoman(arabic / 1000) + ")" + ArabicToRoman(arabic % 1000);
        // 1994 gives indexes 1, 9, 9 and 4: M, CM, XC and IV, joined as MCMXCIV.
        return ThouLetters[arabic / 1000] + HundLetters[arabic % 1000 / 100] + TensLetters[arabic % 100 / 10] + OnesLetters[arabic % 10];
    }
}
