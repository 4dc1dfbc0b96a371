/*
 * Checks the two texts JSONObject can write: real JSON, and a shape that puts type words in place
 * of most values. The JSON side is compared letter by letter and then parsed again, so order,
 * escapes and numbers must survive the round trip. The shape is reached both through the static
 * Serializer and through ToFormatString, which must agree.
 */
namespace Game.Tests.Foundation;

public class JSONObjectWriterTests
{
    [Fact]
    public void ToString_keeps_insertion_order_and_reads_back_the_same_tree()
    {
        var json = new JSONObject();
        json.Data!["z"] = 1;
        json.Data["a"] = "t\"e\\x\n한";
        json.Data["m"] = new Dictionary<string, object?> { ["k"] = new List<object?> { 1.5, true, null } };
        // A float must be written by its own short text, 0.1; widened to double first it would
        // come out as 0.10000000149011612.
        json.Data["f"] = 0.1f;

        var text = json.ToString();
        var back = new JSONObject(text);

        Assert.Equal("{\"z\":1,\"a\":\"t\\\"e\\\\x\\n\\ud55c\",\"m\":{\"k\":[1.5,true,null]},\"f\":0.1}", text);
        Assert.Equal(new[] { "z", "a", "m", "f" }, back.Data!.Keys);
        Assert.Equal("t\"e\\x\n한", back.GetString("a"));
        Assert.Equal(0.1f, back.GetFloat("f"));
    }

    [Fact]
    public void Numbers_that_JSON_cannot_hold_are_written_as_null()
    {
        // JSON has no spelling for NaN or infinity, so null takes their place and the array keeps
        // its length.
        Assert.Equal("[null,null,1]", JSONObject.Serialize(new object[] { double.NaN, float.PositiveInfinity, 1L }));
    }

    [Fact]
    public void Serializer_writes_the_shape_of_a_tree()
    {
        var tree = new Dictionary<string, object?>
        {
            ["s"] = "x",
            ["b"] = true,
            ["n"] = null,
            ["l"] = new List<object?> { 1, 2L, 1.5f, 2.5, 3m, 'c', (short)1, (byte)2 },
            ["o"] = DayOfWeek.Monday,
            ["q\t\"é"] = new Dictionary<string, object?>(),
        };

        // The byte has no type word and appears as the quoted text "2", and the enum value
        // likewise as its name. Keys are escaped as in real JSON.
        Assert.Equal(
            "{\"s\":string,\"b\":bool,\"n\":null,\"l\":[int,long,float,double,decimal,char,short,\"2\"],\"o\":\"Monday\",\"q\\t\\\"\\u00e9\":{}}",
            JSONObject.Serializer.Serialize(tree));
        Assert.Equal("{\"s\":string,\"b\":bool,\"n\":null,\"l\":[int,long,float,double,decimal,char,short,\"2\"],\"o\":\"Monday\",\"q\\t\\\"\\u00e9\":{}}",
            new JSONObject(tree).ToFormatString());
    }
}
