/*
 * Checks how JSONObject's typed getters convert the values of a map, whether the map was parsed
 * from text or built in memory. The Json helper parses a literal, and the getters' answers are
 * compared with the converted value, the caller's default or null. The tests hold three rules
 * together: numbers convert between numeric kinds, text is not parsed into a number or a date, and
 * nested maps and lists of the right type are shared with the tree, not copied.
 */
namespace Game.Tests.Foundation;

public class JSONObjectGetterTests
{
    private static JSONObject Json(string text) => new(text);

    [Theory]
    [InlineData("2.5", 2)]
    [InlineData("3.5", 4)]
    [InlineData("-2.5", -2)]
    [InlineData("7", 7)]
    public void GetInt_rounds_fractions_half_to_even(string number, int expected)
    {
        // A tie goes to the even neighbour: 2.5 gives 2 and 3.5 gives 4. Rounding away from zero
        // would fail on the first row, and cutting off the fraction would fail on the second.
        Assert.Equal(expected, Json("{\"a\":" + number + "}").GetInt("a"));
    }

    [Theory]
    [InlineData("3000000000")]
    [InlineData("3000000000.0")]
    [InlineData("-2147483649")]
    public void GetInt_of_a_number_beyond_32_bits_raises_overflow(string number)
    {
        var json = Json("{\"a\":" + number + "}");

        // 3000000000 is above int.MaxValue (2147483647) and -2147483649 is one below int.MinValue.
        // The whole and the fractional spelling must both throw, so that a wrapped number is not
        // taken for real data.
        Assert.Throws<OverflowException>(() => json.GetInt("a"));
    }

    [Fact]
    public void Getters_give_defaults_for_missing_null_and_other_kinds_and_never_parse_text()
    {
        var json = Json("{\"n\":null,\"s\":\"12\",\"b\":true,\"x\":1.5,\"i\":4}");

        Assert.Equal(9, json.GetInt("missing", 9));
        Assert.Equal(9, json.GetInt("n", 9));
        Assert.Equal(9, json.GetInt("s", 9));
        Assert.Null(json.GetString("b"));
        Assert.Equal("fallback", json.GetString("b", "fallback"));
        Assert.False(json.GetBoolean("i"));
        // GetLong does not round a fraction as GetInt does: 1.5 counts as another kind and gives
        // the default 0.
        Assert.Equal(0L, json.GetLong("x"));
        Assert.Equal(0L, json.GetLong("s"));
        Assert.Equal(4L, json.GetLong("i"));
        Assert.Equal(DateTime.MinValue, json.GetDataTime("s"));
        Assert.Equal(1.5f, json.GetFloat("x"));
        Assert.Equal(4.0, json.GetDouble("i"));
    }

    [Theory]
    [InlineData("7", "7")]
    [InlineData("-42", "-42")]
    [InlineData("2.5", "2.5")]
    [InlineData("0.1", "0.1")]
    [InlineData("0.30000000000000004", "0.3")]
    public void GetString_of_a_number_is_its_invariant_text(string number, string expected)
    {
        // 0.30000000000000004 is a different double from 0.3 yet prints as 0.3, so this text
        // cannot be relied on to read back to the same bits.
        Assert.Equal(expected, Json("{\"a\":" + number + "}").GetString("a"));
    }

    [Fact]
    public void Values_of_maps_built_in_memory_convert_alike()
    {
        var date = new DateTime(2024, 5, 6, 7, 8, 9, DateTimeKind.Utc);
        var json = new JSONObject(new Dictionary<string, object?> { ["i"] = 5, ["f"] = 1.25f, ["d"] = date });

        Assert.Equal(5L, json.GetLong("i"));
        Assert.Equal(1.25, json.GetDouble("f"));
        Assert.Equal("1.25", json.GetString("f"));
        Assert.Equal(1, json.GetInt("f"));
        Assert.Equal(date, json.GetDataTime("d"));
    }

    [Fact]
    public void GetIntList_keeps_numbers_in_order_and_skips_text_and_null()
    {
        var json = Json("{\"a\":[1,2.6,\"x\",null,true]}");

        Assert.Equal(new[] { 1, 3 }, json.GetIntList("a"));
        // The int list rounds 2.6 to 3 while this one keeps the fraction; true is no number for
        // either list.
        Assert.Equal(new[] { 1.0f, 2.6f }, json.GetFloatList("a"));
        Assert.Equal(new[] { "x" }, json.GetStringList("a"));
        Assert.Equal(new[] { true }, json.GetBooleanList("a"));
        Assert.Null(json.GetIntList("missing"));
    }

    [Fact]
    public void GetList_shares_a_list_of_the_type_and_copies_an_array()
    {
        var ints = new List<int> { 1, 2 };
        var array = new long[] { 3, 4 };
        var json = new JSONObject(new Dictionary<string, object?> { ["list"] = ints, ["array"] = array, ["text"] = "1,2" });

        // The caller gets the stored list itself, so adding to it changes the tree. An array has
        // to be copied into a new list.
        Assert.Same(ints, json.GetIntList("list"));
        Assert.Equal(new long[] { 3, 4 }, json.GetLongList("array"));
        Assert.Null(json.GetIntList("text"));
    }

    [Fact]
    public void An_empty_list_read_as_an_array_type_gives_a_new_empty_array()
    {
        var json = Json("{\"a\":[],\"b\":[1]}");

        // A parsed list is not an int[]. An empty one can still be answered with an empty array,
        // but [1] gives null because its elements are not converted.
        Assert.Empty(json.GetValue<int[]>("a"));
        Assert.Null(json.GetValue<int[]>("b"));
    }

    [Fact]
    public void Nested_objects_are_wrapped_without_copying()
    {
        var json = Json("{\"o\":{\"x\":1},\"arr\":[{\"y\":2},3,{\"z\":4}],\"notObject\":[1]}");

        var inner = json.GetJSONObject("o")!;
        // A write through the wrapper must show when the parent is asked again, which a copied map
        // would fail.
        inner.Data!["x"] = 10L;
        Assert.Equal(10, json.GetJSONObject("o")!.GetInt("x"));
        Assert.Null(json.GetJSONObject("notObject"));
        var rows = json.GetJSONList("arr")!;
        // The bare 3 is dropped, not kept as null, so the row with z moves from index 2 to index
        // 1.
        Assert.Equal(2, rows.Count);
        Assert.Equal(4, rows[1].GetInt("z"));
    }
}
