/*
 * Pins the exact texts that Util makes from numbers and strings: shortened amounts, Roman
 * numerals, text cut by display width, and encoding helpers. Each theory row is one input with its
 * expected text, and many sit on either side of a limit. The long, float and int forms of the
 * shortener are held to the same results, so a change to one must be matched in the others.
 */
namespace Game.Tests.Foundation;

public class SymbolNumberTests
{
    /// <summary>
    /// A unit takes over at 11 of itself: 10999 stays grouped, 11000 becomes 11K, and 1000000 is
    /// still 1000K. Decimals are cut, not rounded, so 12.345 gives 12.34. From 1000 units on they
    /// are dropped, so 10999.999K reads 10999K. Negative numbers are grouped but not shortened.
    /// </summary>
    [Theory]
    [InlineData(999, "999")]
    [InlineData(1000, "1,000")]
    [InlineData(5500, "5,500")]
    [InlineData(10999, "10,999")]
    [InlineData(11000, "11K")]
    [InlineData(12345, "12.34K")]
    [InlineData(999999, "999.99K")]
    [InlineData(1000000, "1000K")]
    [InlineData(10999999, "10999K")]
    [InlineData(11000000, "11M")]
    [InlineData(1234567890, "1234M")]
    [InlineData(12345678901, "12.34B")]
    [InlineData(5000000000000, "5000B")]
    [InlineData(-12345, "-12,345")]
    [InlineData(0, "0")]
    public void Symbol_numbers_group_by_thousands_and_cut_the_third_decimal(long number, string expected)
    {
        Assert.Equal(expected, Util.ConvertNumberToSymbolNumber(number));
    }

    [Theory]
    [InlineData(999, "999")]
    [InlineData(1000, "1,000")]
    [InlineData(10999, "10,999")]
    [InlineData(11000, "11K")]
    [InlineData(12345, "12.34K")]
    [InlineData(999999, "999.99K")]
    [InlineData(1000000, "1000K")]
    [InlineData(11000000, "11M")]
    [InlineData(12345678901, "12.34B")]
    [InlineData(-12345, "-12,345")]
    public void The_single_precision_form_gives_the_same_texts(long number, string expected)
    {
        // The long becomes a float in the call. 12345678901 turns into 12345678848, which still
        // reads 12.34B.
        Assert.Equal(expected, Util.ConvertFloatNumberToSymbolNumber(number));
        // Numbers outside the int range are skipped, because the cast would change them.
        if (number is >= int.MinValue and <= int.MaxValue)
            Assert.Equal(expected, Util.ConvertIntNumberToSymbolNumber((int)number));
    }

    /// <summary>
    /// Without a billions unit, 12345678901 is 12345.67M, and the decimals stay even above 1000
    /// units.
    /// </summary>
    [Theory]
    [InlineData(12345678901, "12345.67M")]
    [InlineData(1234567890, "1234.56M")]
    [InlineData(12345, "12.34K")]
    public void The_second_form_stops_at_millions(long number, string expected)
    {
        Assert.Equal(expected, Util.ConvertNumberToSymbolNumber2(number));
    }

    /// <summary>
    /// The number is scaled first and then formatted: 12345 becomes 12.345, prints as 12.3 and gets
    /// its K. The percent sign stands outside the braces, so it is plain text and does not multiply
    /// by 100.
    /// </summary>
    [Theory]
    [InlineData("{0:#,##0.0}", 12345f, "12.3K")]
    [InlineData("{0:#,##0.0}", 512.25f, "512.3")]
    [InlineData("{0:#,##0.0}%", 12.5f, "12.5%")]
    [InlineData("{0:#,###.##}", 2500f, "2,500")]
    public void A_caller_format_replaces_the_number_format_and_the_symbol_follows(string format, float number, string expected)
    {
        Assert.Equal(expected, Util.ConvertNumberToSymbolNumber(format, number));
    }

    /// <summary>
    /// From 4000 up, the thousands are written as their own numeral in parentheses: 12345 is 12 and
    /// 345, giving (XII)CCCXLV. The rule nests, so 4000000 is 4000 thousands and 4000 is itself
    /// (IV).
    /// </summary>
    [Theory]
    [InlineData(0, "")]
    [InlineData(4, "IV")]
    [InlineData(1994, "MCMXCIV")]
    [InlineData(3999, "MMMCMXCIX")]
    [InlineData(4000, "(IV)")]
    [InlineData(12345, "(XII)CCCXLV")]
    [InlineData(4000000, "((IV))")]
    public void Roman_numerals_put_large_thousands_in_parentheses(int arabic, string expected)
    {
        Assert.Equal(expected, Util.ArabicToRoman(arabic));
    }

    [Fact]
    public void Roman_numerals_refuse_negative_numbers()
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => Util.ArabicToRoman(-1));
    }

    [Theory]
    [InlineData(2.7f, 2L)]
    [InlineData(-2.1f, -3L)]
    [InlineData(5f, 5L)]
    public void Floor_rounds_down(float value, long expected)
    {
        // A plain cast to long would turn -2.1 into -2, not -3.
        Assert.Equal(expected, Util.Floor(value));
        Assert.Equal(expected, Util.Floor((double)value));
    }

    /// <summary>
    /// The dots do not count towards the width. "a가b" measures 1 + 2 + 1 = 4, so at width 3 it
    /// keeps "a가" and gains dots, while "a가" fits exactly and is left alone.
    /// </summary>
    [Theory]
    [InlineData("abcdef", 4, "abcd...")]
    [InlineData("abcd", 4, "abcd")]
    [InlineData("가나다", 4, "가나...")]
    [InlineData("a가b", 3, "a가...")]
    [InlineData("a가", 3, "a가")]
    public void CutLongText_counts_wide_characters_twice(string text, int width, string expected)
    {
        Assert.Equal(expected, Util.CutLongText(text, width));
    }

    [Fact]
    public void Text_helpers_measure_and_round_trip_encodings()
    {
        // One byte for the Latin letter and three for each Korean one in UTF-8.
        Assert.Equal(7, Util.TextByteLength("a가나"));
        // Half a surrogate pair cannot be encoded, so it comes back as the replacement character.
        Assert.Equal("a\uFFFDb", Util.GetUTF8Encoding("a\uD800b"));
        Assert.Equal("a\uFFFDb", Util.GetUTF16Encoding("a\uD800b"));
        Assert.Null(Util.GetUTF8Encoding(null));
        Assert.Equal("bcd", Util.SubStringB("abcdef", 1, 3));
        Assert.Equal("", Util.SubStringB("", 0, 3));
    }
}
