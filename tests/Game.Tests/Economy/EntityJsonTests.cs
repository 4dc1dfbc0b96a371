/*
 * Checks the two JSON steps between entity data and stored rows: EntityJson.ToNode turns a
 * JSONObject tree into a JsonNode, and ServerRow.From strips null members from a row. The
 * conversion is judged against the tree's own printed text, parsed again, so writer and converter
 * have to agree.
 */
using System.Text.Json.Nodes;

namespace Game.Tests.Economy;

public sealed class EntityJsonTests
{
    /// <summary>
    /// The first case holds 9007199254740993, which is 2^53 + 1. A double cannot represent it, so a
    /// detour through double would change the last digit.
    /// </summary>
    [Theory]
    [InlineData("""{"id":7,"big":9007199254740993,"rate":0.25,"whole":2.0,"name":"x\u00e9","on":true,"none":null}""")]
    [InlineData("""{"list":[1,"a",false,null,[2,3],{"k":-1.5e-7}],"map":{"inner":{"deep":[]}}}""")]
    [InlineData("""{}""")]
    public void A_parsed_tree_converts_to_what_its_text_reads_as(string text)
    {
        var data = new JSONObject(text);

        Assert.Equal(JsonNode.Parse(data.ToString())!.ToJsonString(), EntityJson.ToNode(data)!.ToJsonString());
    }

    [Fact]
    public void A_tree_built_in_code_converts_as_the_writer_prints_it()
    {
        var data = new JSONObject(new Dictionary<string, object?>
        {
            ["f"] = 0.1f,
            ["nan"] = double.NaN,
            ["small"] = (short)3,
            ["letter"] = 'q',
            ["ints"] = new List<int> { 1, 2 },
            ["map"] = new Dictionary<string, object?> { ["n"] = 5 },
        });

        var node = EntityJson.ToNode(data)!;

        Assert.Equal(JsonNode.Parse(data.ToString())!.ToJsonString(), node.ToJsonString());
        // Widening 0.1f straight to double would give about 0.10000000149, so this needs the
        // shortest decimal form of the float.
        Assert.Equal(0.1, node.GetDouble("f"));
        Assert.Equal(5, node.GetJSONObject("map").GetInt("n"));
    }

    [Fact]
    public void No_tree_gives_no_node()
    {
        Assert.Null(EntityJson.ToNode(null));
        // An array at the root gives null too, although arrays inside an object do convert.
        Assert.Null(EntityJson.ToNode(new JSONObject("[1,2]")));
    }

    [Fact]
    public void A_server_row_leaves_out_null_members_at_every_depth_and_keeps_the_rest()
    {
        var row = new JsonObject
        {
            ["gone"] = null,
            ["kept"] = 1,
            ["map"] = new JsonObject { ["gone"] = null, ["list"] = new JsonArray(new JsonObject { ["gone"] = null, ["k"] = "v" }, null) },
        };

        // The row is edited in place and handed back, so the caller's own object loses its null
        // members.
        Assert.Same(row, ServerRow.From(row));
        // The null inside the array stays, since removing it would shift the positions of the
        // elements after it.
        Assert.Equal("""{"kept":1,"map":{"list":[{"k":"v"},null]}}""", row.ToJsonString());
    }
}
