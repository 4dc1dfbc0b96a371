/*
 * Checks how sheet text becomes JSON and what JSONObject reads back from it. TsvToJson decides
 * cell by cell whether to write a bare or a quoted value, and the reader then has its own rules
 * for bare ones, so several tests pin where the two differ. Row runs one cell through both halves;
 * other tests compare the JSON text or the errors directly. The last theory covers
 * SplitQuotedLine, the splitter for quoted fields.
 */
using System.Text.RegularExpressions;

namespace Game.Tests.Foundation;

public class TsvConversionTests
{
    /// <summary>The first row of a sheet whose cell "a" is <paramref name="cell"/> (a second column keeps the line non-empty).</summary>
    private static JSONObject Row(string cell)
    {
        // The cell is inserted as it stands, so a tab inside it stays in one field only within
        // quotes.
        var rows = (List<object?>)JSONObject.Deserialize(JSONObject.TsvToJson("a\tz\n" + cell + "\tz\n"))!;
        return new JSONObject((Dictionary<string, object?>)rows[0]!);
    }

    [Fact]
    public void Leading_zeros_pass_the_integer_test_and_read_back_as_the_number()
    {
        var row = Row("007");

        Assert.Equal(7, row.GetInt("a"));
        // The zeros are lost for text as well, since the cell was stored as a number.
        Assert.Equal("7", row.GetString("a"));
    }

    [Fact]
    public void A_whole_number_beyond_32_bits_is_written_bare_and_reads_as_a_long()
    {
        var row = Row("3000000000");

        Assert.Equal(3000000000L, row.GetLong("a"));
        // The value is above 2147483647, and GetInt raises instead of wrapping round.
        Assert.Throws<OverflowException>(() => row.GetInt("a"));
    }

    [Fact]
    public void An_empty_cell_is_the_empty_text()
    {
        var empty = Row("");

        Assert.Equal("", empty.GetString("a"));
        // Empty text is not a number, so the caller's default is returned.
        Assert.Equal(5, empty.GetInt("a", 5));
    }

    /// <summary>
    /// Halves go to the even neighbour: 2.5 gives 2 and 3.5 gives 4. Spaces round a number do no
    /// harm.
    /// </summary>
    [Theory]
    [InlineData("2.5", 2)]
    [InlineData("3.5", 4)]
    [InlineData(" 12 ", 12)]
    public void Number_cells_read_back_through_GetInt(string cell, int expected)
    {
        Assert.Equal(expected, Row(cell).GetInt("a"));
    }

    /// <summary>
    /// The converter writes these without quotes, but the reader has no such literals. The key
    /// therefore exists with a null value, and GetInt falls back to its default.
    /// </summary>
    [Theory]
    [InlineData("TRUE")]
    [InlineData("+5")]
    [InlineData("Infinity")]
    public void Bare_cells_the_reader_does_not_know_read_back_as_null(string cell)
    {
        var row = Row(cell);

        Assert.True(row.Data!.ContainsKey("a"));
        Assert.Null(row.Get("a"));
        Assert.Equal(-1, row.GetInt("a", -1));
    }

    [Fact]
    public void A_lower_case_boolean_becomes_a_JSON_boolean_that_GetString_does_not_give()
    {
        var row = Row("true");

        Assert.True(row.GetBoolean("a"));
        // The stored value is a boolean, and GetString does not turn it into text.
        Assert.Null(row.GetString("a"));
    }

    [Fact]
    public void Exponents_follow_the_readers_decimal_point_rule()
    {
        // Without a decimal point the reader tries an integer, fails on the exponent and gives 0;
        // with one it reads a double.
        Assert.Equal(0L, Row("1e5").Get("a"));
        Assert.Equal(1500.0, Row("1.5e3").Get("a"));
    }

    /// <summary>
    /// Quotes read back the same whether or not the cell had already escaped them, and a written \n
    /// becomes a real line break. 1e39 is beyond the largest float, about 3.4e38, so it stays text.
    /// </summary>
    [Theory]
    [InlineData("plain text", "plain text")]
    [InlineData("say \\\"hi\\\"", "say \"hi\"")]
    [InlineData("say \"hi\"", "say \"hi\"")]
    [InlineData("line\\nbreak", "line\nbreak")]
    [InlineData("\"a\tb\"", "\"a\tb\"")]
    [InlineData("1e39", "1e39")]
    [InlineData("한글", "한글")]
    public void Text_cells_read_back_with_their_quotes_and_escapes(string cell, string expected)
    {
        Assert.Equal(expected, Row(cell).GetString("a"));
    }

    [Fact]
    public void Rows_are_written_in_order_with_bare_and_quoted_values()
    {
        var json = JSONObject.TsvToJson("id\tname\tok\r\n1\tA\tTrue\r\n\n2\tB\tfalse\r\n");

        // The blank line is skipped and True keeps its capital, which is why such a cell later
        // reads as null.
        Assert.Equal("[{\"id\":1,\"name\":\"A\",\"ok\":True},\n{\"id\":2,\"name\":\"B\",\"ok\":false}]\n", json);
    }

    [Fact]
    public void A_header_ending_in_a_tab_needs_every_row_to_end_in_a_tab()
    {
        // The trailing tab makes a second column with an empty name, so a row without its own tab
        // is one field short.
        Assert.Equal("[{\"a\":1,\"\":\"\"}]\n", JSONObject.TsvToJson("a\t\n1\t\n"));
        Assert.Throws<FormatException>(() => JSONObject.TsvToJson("a\t\n1\n"));
    }

    /// <summary>
    /// Blank lines do not count, so a header followed only by line ends is treated like no text at
    /// all.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("a\tb")]
    [InlineData("a\tb\n\n\n")]
    public void Text_without_a_data_line_raises_the_header_error(string text)
    {
        var error = Assert.Throws<FormatException>(() => JSONObject.TsvToJson(text));

        Assert.Equal("Must have header line.", error.Message);
    }

    [Fact]
    public void A_row_with_another_field_count_raises_and_logs_header_and_fields()
    {
        // Capturing starts before the conversion, because the two log entries are written before
        // the exception leaves it.
        using var log = Engine.Log.Capture();

        var error = Assert.Throws<FormatException>(() => JSONObject.TsvToJson("a\tb\n1\t2\n3\n"));

        Assert.Equal("Field count must match header count.", error.Message);
        Assert.Equal(new[] { "[JSONObject] Error Header:a/b/", "[JSONObject] Error Field:3/" }, log.Entries.Select(e => e.Message));
    }

    [Fact]
    public void Absent_text_gives_none()
    {
        // Null is passed through as null, unlike empty text, which raises the header error.
        Assert.Null(JSONObject.TsvToJson(null));
        Assert.Null(JSONObject.CsvToJson(null));
    }

    [Fact]
    public void Csv_quotes_text_cells_as_they_stand_and_logs_nothing_on_a_mismatch()
    {
        using var log = Engine.Log.Capture();

        Assert.Equal("[{\"a\":1,\"b\":\"x\"}]\n", JSONObject.CsvToJson("a,b\n1,x\n"));
        var error = Assert.Throws<FormatException>(() => JSONObject.CsvToJson("a,b\n1\n"));
        Assert.Equal("Field count must match header count.", error.Message);
        Assert.Empty(log.Entries);
    }

    /// <summary>
    /// Quotes round a field and doubled quotes inside it are kept as written. Anything between a
    /// closing quote and the next comma is dropped, so "ab"junk gives "ab" in its quotes. A quote
    /// that is not closed makes the field a plain run up to the comma, and carriage returns are
    /// removed.
    /// </summary>
    public static TheoryData<string, string[]> Lines => new()
    {
        { "", new[] { "" } },
        { "a", new[] { "a" } },
        { "a,b", new[] { "a", "b" } },
        { "a,", new[] { "a", "" } },
        { ",a", new[] { "", "a" } },
        { "a,,b", new[] { "a", "", "b" } },
        { "\"x,y\",z", new[] { "\"x,y\"", "z" } },
        { "\"say \"\"hi\"\"\",z", new[] { "\"say \"\"hi\"\"\"", "z" } },
        { "\"ab\"junk,c", new[] { "\"ab\"", "c" } },
        { "\"open,c", new[] { "\"open", "c" } },
        { "\"a\"\",b", new[] { "\"a\"", "b" } },
        { "x\"y\",z", new[] { "x\"y\"", "z" } },
        { "a\r,b\r", new[] { "a", "b" } },
    };

    [Theory]
    [MemberData(nameof(Lines))]
    public void SplitQuotedLine_finds_quoted_runs_and_plain_runs(string line, string[] expected)
    {
        Assert.Equal(expected, JSONObject.SplitQuotedLine(line, ','));
        // The same line also goes through the regular expression, so the table and the pattern
        // must both agree with the splitter.
        Assert.Equal(ByPattern(line), JSONObject.SplitQuotedLine(line, ','));
    }

    /// <summary>The split written as the one pattern the game's sheets were made with.</summary>
    private static string[] ByPattern(string line) =>
        Regex.Matches(line, "(?<=^|,)(\"(?:[^\"]|\"\")*\"|[^,]*)")
            .Select(m => m.Value.Replace("\r", ""))
            .ToArray();
}
