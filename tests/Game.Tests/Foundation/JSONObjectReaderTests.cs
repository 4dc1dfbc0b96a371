/*
 * Pins down what the JSON reader accepts and what tree it builds: long for whole numbers, double
 * for fractions, and maps and lists for nested values. Odd numbers and bare words are tolerated
 * inside a map and become zero or null, while broken structure, quotes or escapes make the whole
 * parse fail. Most inputs go through the JSONObject constructor, which leaves Data null unless the
 * text is an object; Deserialize accepts any kind of value.
 */
namespace Game.Tests.Foundation;

public class JSONObjectReaderTests
{
    /// <summary>
    /// A dot decides the kind of a number, even a malformed one: 1e5 has none and gives the long 0,
    /// 1.5e3 gives the double 1500, and 1.2.3 gives the double 0. Words count only in lower case,
    /// and 9223372036854775808, one past long.MaxValue, gives 0 without wrapping.
    /// </summary>
    public static TheoryData<string, object?> MemberValues => new()
    {
        { "007", 7L },
        { "-12", -12L },
        { "-0", 0L },
        { "-129", -129L },
        { "1023", 1023L },
        { "1024", 1024L },
        { "999999999999999999", 999999999999999999L },
        { "9223372036854775807", long.MaxValue },
        { "-9223372036854775808", long.MinValue },
        { "9223372036854775808", 0L },
        { "1e5", 0L },
        { "1.5e3", 1500.0 },
        { "2.50", 2.5 },
        { "12abc", 0L },
        { "1.2.3", 0.0 },
        { "-", 0L },
        { "+5", null },
        { "true", true },
        { "false", false },
        { "null", null },
        { "TRUE", null },
        { "Null", null },
        { "word", null },
        { "\"x\\u0041\\n\\t\\\"\\\\\\/\"", "xA\n\t\"\\/" },
        { "\"\"", "" },
    };

    [Theory]
    [MemberData(nameof(MemberValues))]
    public void Reads_member_values_by_the_lenient_number_and_word_rules(string member, object? expected)
    {
        var json = new JSONObject("{\"a\":" + member + ",\"b\":1}");

        Assert.NotNull(json.Data);
        Assert.Equal(expected, json.Data!["a"]);
        // A bare word or odd number never ends the parse: the next member is still read.
        Assert.Equal(1L, json.Data["b"]);
    }

    [Theory]
    [InlineData("")]
    [InlineData("   ")]
    [InlineData("[1,2]")]
    [InlineData("5")]
    [InlineData("\"text\"")]
    [InlineData("{")]
    [InlineData("{\"a\" 1}")]
    [InlineData("{\"a\":\"unclosed}")]
    [InlineData("{\"a\":[1,2}")]
    [InlineData("{\"a\":\"bad \\q escape\"}")]
    [InlineData("{a:1}")]
    public void Text_that_is_not_a_JSON_object_gives_no_map(string text)
    {
        var json = new JSONObject(text);

        // Valid JSON such as [1,2] or 5 ends here too, because only an object can fill Data. The
        // getters must still answer with defaults and not throw.
        Assert.Null(json.Data);
        Assert.Null(json.Get("a"));
        Assert.Equal(5, json.GetInt("a", 5));
        Assert.Equal("", json.ToString());
        Assert.Equal("null", json.ToFormatString());
    }

    [Fact]
    public void Nested_structures_become_maps_and_lists_and_a_repeated_key_keeps_the_last_value()
    {
        // Text after the closing brace is ignored, so the word trailing does not spoil the parse.
        var json = new JSONObject(" { \"k\" : 1 , \"list\" : [ 1 , 2.5 , \"s\" , null , { \"x\" : true } ] , \"k\" : 2 } trailing");

        Assert.Equal(2L, json.Get("k"));
        var list = Assert.IsType<List<object?>>(json.Get("list"));
        Assert.Equal(new object?[] { 1L, 2.5, "s", null }, list.Take(4));
        Assert.Equal(true, Assert.IsType<Dictionary<string, object?>>(list[4])["x"]);
        // The second k overwrites the value in place, so the key keeps its first position ahead of
        // list.
        Assert.Equal(new[] { "k", "list" }, json.Data!.Keys);
    }

    [Fact]
    public void Deserialize_gives_the_tree_of_any_value_and_none_for_absent_text()
    {
        Assert.Null(JSONObject.Deserialize(null));
        // A failed parse gives the same null as absent text or the literal null, so a caller
        // cannot tell them apart by the result.
        Assert.Null(JSONObject.Deserialize("{broken"));
        Assert.Equal(new List<object?> { 1L, "a" }, JSONObject.Deserialize("[1,\"a\"]"));
        Assert.Equal(3.25, JSONObject.Deserialize("3.25"));
    }
}
