/*
 * Compares the JSON text of a spawn entry character by character, in the normal and the server
 * form. Each entry is written, parsed, read and written again, so a change in member order, number
 * format or reading breaks a test. Expected texts are literals because stored saves must remain
 * readable.
 */
using System.Text.Json.Nodes;
using RespawnType = Vortane.QX.StageData.RespawnData.RespawnType;

namespace Game.Tests.Economy;

/// <summary>The spawn entry inside a saved enemy or vestige: its text must stay what running stages saved.</summary>
public sealed class RespawnJsonTests
{
    /// <summary>
    /// A constant, since attribute arguments must be compile-time values. The ratios are running
    /// totals: 70 and 30.5 are saved as 70 and 100.5.
    /// </summary>
    private const string Drops =
        "\"dropInfo\":{\"dropCountArrayCount\":2,\"dropCount_0\":1,\"dropCount_1\":2,\"dropIDArrayCount\":2,\"dropIDs_0\":[5001,5002],\"dropIDs_1\":[6001],"
        + "\"dropRatioArrayCount\":2,\"ratios_0\":[70,100.5],\"ratios_1\":[100]}";

    /// <summary>
    /// The normal form shows the float 0.4567 widened to a double, with all its digits. The server
    /// form is cut to three decimals, not rounded: 0.456 instead of 0.457.
    /// </summary>
    [Theory]
    [InlineData(false, "{\"respawnData\":{\"respawnType\":2,\"respawnObjID\":1001,\"appearRatio\":0.45669999718666077," + Drops + "}}")]
    [InlineData(true, "{\"respawnData\":{\"respawnType\":2,\"respawnObjID\":1001,\"appearRatio\":0.456," + Drops + "}}")]
    public void An_entry_with_drops_is_written_and_read_back_to_the_same_text(bool serverForm, string expected)
    {
        // In the drop texts "&" separates groups and "/" the entries within one, so this is two
        // groups with two and one drops.
        var spawn = new StageData.RespawnData(RespawnType.boss, 1001, 0.4567f, new DropInfo("5001/5002&6001", "70/30.5&100", "1&2"));

        var written = Write(spawn, serverForm);
        // Reading must take the saved ratios as totals already. Adding them up again would turn 70
        // and 100.5 into 70 and 170.5.
        var again = Write(RespawnJson.Read(JsonNode.Parse(written)), serverForm);

        Assert.Equal(expected, written);
        Assert.Equal(expected, again);
    }

    [Fact]
    public void An_entry_without_drops_leaves_the_member_out_and_reads_back_without_drops()
    {
        // With null drops the dropInfo member is absent rather than written as null, and reading
        // has to accept its absence.
        var written = Write(new StageData.RespawnData(RespawnType.vestige, 31, 1, null), false);

        Assert.Equal("{\"respawnData\":{\"respawnType\":4,\"respawnObjID\":31,\"appearRatio\":1}}", written);
        Assert.Null(RespawnJson.Read(JsonNode.Parse(written))!.dropInfo);
    }

    private static string Write(StageData.RespawnData? spawn, bool serverForm)
    {
        var json = new JsonObject();
        RespawnJson.Write(json, spawn, serverForm, true);
        return json.ToJsonString();
    }
}
