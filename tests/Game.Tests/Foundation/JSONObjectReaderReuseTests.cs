/*
 * Parses texts chosen to upset a reader that reuses names, texts and buffers, and compares the
 * outcome by bits, by reference or by serializing it again. Rows are serialized one at a time and
 * joined with a bar, so a name or text borrowed wrongly from a neighbouring row shows in the
 * comparison. The broken-parse test depends on its order: the failing call must run first for any
 * leftovers to reach the second.
 */
using System.Globalization;

namespace Game.Tests.Foundation;

/// <summary>The reader's shortcuts (plain fractions, names repeated by sibling rows, buffers kept between parses) give the same trees.</summary>
public class JSONObjectReaderReuseTests
{
    [Theory]
    [InlineData("0.1")]
    [InlineData("-0.0")]
    [InlineData("2.675")]
    [InlineData("-1.5")]
    [InlineData("0.30000000000000004")]
    [InlineData("123456789012.345")]
    [InlineData("999999999999999.9")]
    [InlineData("9007199254740993.0")]
    [InlineData("5.")]
    [InlineData("0001.2500")]
    public void A_fraction_reads_bit_for_bit_as_the_general_parser_reads_it(string number)
    {
        var value = Assert.IsType<double>(JSONObject.Deserialize(number));

        // Comparing bits catches a lost sign, since -0.0 equals 0.0 by value. It also catches an
        // error in the last place: 9007199254740993.0 lies between two doubles and must become
        // 9007199254740992.
        Assert.Equal(BitConverter.DoubleToInt64Bits(double.Parse(number, CultureInfo.InvariantCulture)), BitConverter.DoubleToInt64Bits(value));
    }

    [Theory]
    [InlineData("[{\"ab\":1,\"c\":2},{\"a\":3,\"c\":4}]", "{\"ab\":1,\"c\":2}|{\"a\":3,\"c\":4}")]
    [InlineData("[{\"a\":1},{\"ab\":2},{\"a\":3}]", "{\"a\":1}|{\"ab\":2}|{\"a\":3}")]
    [InlineData("[{\"a\\\"b\":1},{\"a\":2}]", "{\"a\\\"b\":1}|{\"a\":2}")]
    [InlineData("[{\"x\":{\"a\":1}},{\"a\":{\"x\":2}}]", "{\"x\":{\"a\":1}}|{\"a\":{\"x\":2}}")]
    public void Sibling_rows_with_other_names_keep_their_own_names(string text, string rows)
    {
        var list = Assert.IsType<List<object?>>(JSONObject.Deserialize(text));

        // Names at the same position may be prefixes of each other, such as ab then a, so a match
        // on the shared letters alone would give a row its neighbour's name.
        Assert.Equal(rows, string.Join("|", list.Select(JSONObject.Serialize)));
    }

    [Theory]
    [InlineData("[{\"k\":\"x\"},{\"k\":\"xy\"},{\"k\":\"x\"}]", "{\"k\":\"x\"}|{\"k\":\"xy\"}|{\"k\":\"x\"}")]
    [InlineData("[{\"k\":\"a\\\"b\"},{\"k\":\"a\\\"b\"},{\"k\":\"a\"}]", "{\"k\":\"a\\\"b\"}|{\"k\":\"a\\\"b\"}|{\"k\":\"a\"}")]
    [InlineData("[{\"k\":\"x\",\"m\":\"y\"},{\"m\":\"x\",\"k\":\"y\"}]", "{\"k\":\"x\",\"m\":\"y\"}|{\"m\":\"x\",\"k\":\"y\"}")]
    [InlineData("[{\"k\":\"x\"},{\"k\":1},{\"k\":\"x\"}]", "{\"k\":\"x\"}|{\"k\":1}|{\"k\":\"x\"}")]
    public void A_text_repeated_down_a_column_reads_as_it_stands(string text, string rows)
    {
        var list = Assert.IsType<List<object?>>(JSONObject.Deserialize(text));

        Assert.Equal(rows, string.Join("|", list.Select(JSONObject.Serialize)));
    }

    [Fact]
    public void A_text_repeated_down_a_column_is_one_string()
    {
        var list = Assert.IsType<List<object?>>(JSONObject.Deserialize("[{\"id\":1,\"drop\":\"1/2/3\"},{\"id\":2,\"drop\":\"1/2/3\"}]"));

        // Equal content is not enough here: both rows must hold the same string instance, which
        // saves an allocation per row.
        Assert.Same(((Dictionary<string, object?>)list[0]!)["drop"], ((Dictionary<string, object?>)list[1]!)["drop"]);
    }

    [Fact]
    public void A_broken_parse_leaves_nothing_behind_for_the_next()
    {
        // The text ends with lists and a map still open at several depths, after some items were
        // already read.
        Assert.Null(JSONObject.Deserialize("[[1,[2,{\"k\":[3"));

        var tree = JSONObject.Deserialize("[[4,[5]],[],[6,{\"k\":[7,8]}]]");

        // The empty list in the middle would show items left over from the failed parse.
        Assert.Equal("[[4,[5]],[],[6,{\"k\":[7,8]}]]", JSONObject.Serialize(tree));
    }
}
