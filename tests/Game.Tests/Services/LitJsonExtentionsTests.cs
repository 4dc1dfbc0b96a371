/*
 * Checks the JsonNode readers that accept a value either plain, as in 7, or wrapped in an object
 * naming its type, as in {"N":"7"}. A missing value or one of another kind gives a default instead
 * of an exception, and list readers skip such items. Later tests cover service times, the gate
 * that holds back locally changed columns, and ChartData, which is built from the same two forms.
 */
using System.Text.Json.Nodes;
using Game.Tests.Records;
using Game.Tests.Support;

namespace Game.Tests.Services;

public class LitJsonExtentionsTests
{
    private static JsonNode Data(string json) => JsonNode.Parse(json)!;

    /// <summary>
    /// 3000000000 is above the int maximum of 2147483647 and 7.5 is not whole, so both give the
    /// default. Digits in text count only inside the N wrapper: a plain "7" is refused.
    /// </summary>
    [Theory]
    [InlineData("{\"level\":7}", 7)]
    [InlineData("{\"level\":{\"N\":\"7\"}}", 7)]
    [InlineData("{\"level\":{\"N\":\"seven\"}}", -1)]
    [InlineData("{\"level\":{\"N\":\"99999999999999999999\"}}", -1)]
    [InlineData("{\"level\":3000000000}", -1)]
    [InlineData("{\"level\":7.5}", -1)]
    [InlineData("{\"level\":\"7\"}", -1)]
    [InlineData("{\"level\":null}", -1)]
    [InlineData("{}", -1)]
    public void GetInt_takes_plain_and_wrapped_whole_numbers_and_gives_the_default_for_anything_else(string json, int expected)
    {
        Assert.Equal(expected, Data(json).GetInt("level", -1));
    }

    /// <summary>
    /// The wrapped 2.5 is no whole number, so GetLong gives 0 while GetDouble reads it. The
    /// 23-digit number gives 0 from both readers.
    /// </summary>
    [Theory]
    [InlineData("{\"v\":9000000000}", 9000000000L, 9e9)]
    [InlineData("{\"v\":{\"N\":\"-42\"}}", -42L, -42.0)]
    [InlineData("{\"v\":{\"N\":\"2.5\"}}", 0L, 2.5)]
    [InlineData("{\"v\":{\"N\":\"12345678901234567890123\"}}", 0L, 0.0)]
    [InlineData("{\"v\":\"1\"}", 0L, 0.0)]
    public void GetLong_and_GetDouble_read_their_kinds_only(string json, long whole, double real)
    {
        Assert.Equal((whole, real), (Data(json).GetLong("v"), Data(json).GetDouble("v")));
    }

    [Theory]
    [InlineData("{\"s\":\"robot\"}", "robot")]
    [InlineData("{\"s\":{\"S\":\"robot\"}}", "robot")]
    [InlineData("{\"s\":5}", "")]
    [InlineData("{\"s\":{\"NULL\":true}}", "")]
    public void GetString_reads_plain_and_wrapped_text_and_never_turns_a_number_into_text(string json, string expected)
    {
        Assert.Equal(expected, Data(json).GetString("s"));
    }

    /// <summary>
    /// The wrapped flag is text and its case does not matter; a plain 1 does not count as true.
    /// </summary>
    [Theory]
    [InlineData("{\"b\":true}", true)]
    [InlineData("{\"b\":{\"BOOL\":\"TRUE\"}}", true)]
    [InlineData("{\"b\":{\"BOOL\":\"False\"}}", false)]
    [InlineData("{\"b\":1}", false)]
    public void GetBoolean_reads_plain_and_wrapped_flags(string json, bool expected)
    {
        Assert.Equal(expected, Data(json).GetBoolean("b"));
    }

    [Fact]
    public void The_list_readers_take_plain_and_wrapped_items_alike_and_skip_other_kinds()
    {
        // The wrapped list mixes both item forms, since each item is judged by itself. The text x
        // is left out of the number lists and is the only item of the string list.
        var wrapped = Data("{\"l\":{\"L\":[{\"N\":\"1\"},2,\"x\",{\"N\":\"3\"}]}}");
        var plain = Data("{\"l\":[1,2,\"x\",3]}");

        Assert.Equal([1, 2, 3], wrapped.GetIntList("l"));
        Assert.Equal([1, 2, 3], plain.GetIntList("l"));
        Assert.Equal(["x"], wrapped.GetStringList("l"));
        Assert.Equal([1L, 2L, 3L], wrapped.GetLongList("l"));
        Assert.Empty(plain.GetIntList("missing"));
        // A missing key gives null here but an empty list from GetIntList, so callers of
        // GetDoubleList must allow for null.
        Assert.Null(plain.GetDoubleList("missing"));
        // The 0 is dropped, not read as false, so the result is shorter than the source list.
        Assert.Equal([true, false], Data("{\"l\":[{\"BOOL\":\"true\"},false,0]}").GetBooleanList("l"));
    }

    [Fact]
    public void A_64_bit_item_of_a_float_list_gives_its_32_bit_value_in_either_form()
    {
        // 4294967297 is 2 to the power 32 plus 1. Cut to its low 32 bits it leaves 1, so the list
        // holds 1 and not a float near four billion.
        var plain = Data("{\"l\":[4294967297, 1.5]}");
        var wrapped = Data("{\"l\":{\"L\":[{\"N\":\"4294967297\"},{\"N\":\"1.5\"}]}}");

        Assert.Equal([1f, 1.5f], plain.GetFloatList("l"));
        Assert.Equal([1f, 1.5f], wrapped.GetFloatList("l"));
    }

    [Fact]
    public void Objects_come_plain_or_in_M_and_an_array_is_no_object()
    {
        var data = Data("{\"m\":{\"M\":{\"a\":1}},\"p\":{\"a\":2},\"l\":[1],\"j\":{\"L\":[{\"M\":{\"a\":3}},{\"a\":4},5]}}");

        Assert.Equal(1, data.GetJSONObject("m").GetInt("a"));
        Assert.Equal(2, data.GetJSONObject("p").GetInt("a"));
        Assert.Null(data.GetJSONObject("l"));
        // The wrapped and the plain object are both kept, while the number 5 is skipped.
        Assert.Equal([3, 4], data.GetJSONList("j").Select(o => o.GetInt("a")));
        Assert.Equal("M", data.WhichDataTypeIsIt("m"));
        Assert.Null(data.WhichDataTypeIsIt("missing"));
    }

    [Fact]
    public void Service_times_are_read_as_UTC_and_text_that_is_no_date_gives_now()
    {
        var now = new DateTime(2030, 2, 3, 4, 5, 6, DateTimeKind.Utc);
        // Holds the current time still, so the fallback for unreadable text can be compared
        // exactly.
        using var clock = new GameClock(now);
        var data = Data("{\"t\":\"2024-05-01 10:00:00\",\"w\":{\"S\":\"2024-05-01T10:00:00+02:00\"},\"bad\":\"soon\"}");

        // Text without an offset is taken as UTC, so 10:00 stays 10:00; with +02:00 it becomes
        // 08:00.
        Assert.Equal(new DateTime(2024, 5, 1, 10, 0, 0, DateTimeKind.Utc), data.GetDataTimeUTC("t"));
        Assert.Equal(new DateTime(2024, 5, 1, 8, 0, 0, DateTimeKind.Utc), data.GetDataTimeUTC("w"));
        Assert.Equal(now, data.GetDataTimeUTC("bad"));
        // A default passed by the caller takes the place of the current time.
        Assert.Equal(DateTime.MinValue, data.GetDataTimeUTC("bad", DateTime.MinValue));
    }

    [Fact]
    public void The_column_gate_holds_back_a_column_changed_after_the_last_save()
    {
        using var clock = new GameClock(new DateTime(2024, 5, 1, 0, 0, 0, DateTimeKind.Utc));
        clock.Sync();
        // The last save lies a day before the clock, so the column marked next counts as changed
        // since then.
        var record = new SampleRecord("Sample") { LoadStatus = 1, SaveTime = new DateTime(2024, 4, 30, 0, 0, 0, DateTimeKind.Utc) };
        var data = Data("{\"score\":5,\"other\":6}");
        record.AddUpdateColumn("score");

        // Null tells the caller to leave the local value alone, as the service's copy is older.
        // The unmarked column comes through, and with LoadStatus 0 the gate is off and score does
        // too.
        Assert.Null(data.Get("score", record));
        Assert.NotNull(data.Get("other", record));
        record.LoadStatus = 0;
        Assert.NotNull(data.Get("score", record));
    }

    [Theory]
    [InlineData("{\"chartName\":\"Robots\",\"chartExplain\":{\"S\":\"All robots\"},\"selectedChartFileId\":\"12\"}", "Robots", "All robots", "12")]
    [InlineData("{\"chartName\":null}", "", "", "")]
    public void A_chart_reads_its_fields_plain_or_wrapped_and_absent_ones_empty(string json, string name, string explain, string file)
    {
        // A null name and absent fields both come out as empty strings, so chart fields are never
        // null in these cases.
        var chart = new BackendManager.ChartData(Data(json));
        Assert.Equal((name, explain, file), (chart.chartName, chart.chartExplain, chart.selectedChartFileId));
    }
}
