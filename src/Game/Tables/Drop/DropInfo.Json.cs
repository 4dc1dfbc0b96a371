/*
 * Saves a loot set's three lists as flat JSON and reads them back: one count member per list, then
 * one numbered member per element. Export and import must use the same prefixes and count names,
 * or a saved set loses groups. Weights travel as running totals, so import stores them without
 * summing again.
 */
using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Vortane.QX;

public sealed partial class DropInfo
{
    /// <summary>The saved form: counts, id groups and running totals under numbered members, without the record members.</summary>
    public override JsonObject ExportDataDic(bool isAll)
    {
        _ = isAll;
        var members = new JsonObject { ["dropCountArrayCount"] = dropCount.Count };
        for (var i = 0; i < dropCount.Count; i++)
            members[Numbered("dropCount_", i)] = dropCount[i];
        members["dropIDArrayCount"] = dropIDs.Count;
        for (var i = 0; i < dropIDs.Count; i++)
            members[Numbered("dropIDs_", i)] = new JsonArray([.. dropIDs[i].Select(id => (JsonNode)id)]);
        members["dropRatioArrayCount"] = ratios.Count;
        for (var i = 0; i < ratios.Count; i++)
            members[Numbered("ratios_", i)] = new JsonArray([.. ratios[i].Select(r => (JsonNode)(double)r)]);
        return members;
    }

    /// <summary>Reads the saved form, plain or in the service's typed wrappers; false and no change without data.</summary>
    public override bool ImportData(JsonNode? data)
    {
        if (data is not JsonObject)
            return false;
        // Import replaces the set; without clearing, a second import would append its groups to
        // the first.
        dropCount.Clear();
        dropIDs.Clear();
        ratios.Clear();
        var counts = data.GetInt("dropCountArrayCount");
        for (var i = 0; i < counts; i++)
            dropCount.Add(data.GetInt(Numbered("dropCount_", i)));
        var idGroups = data.GetInt("dropIDArrayCount");
        for (var i = 0; i < idGroups; i++)
            dropIDs.Add(data.GetIntList(Numbered("dropIDs_", i)));
        var ratioGroups = data.GetInt("dropRatioArrayCount");
        for (var i = 0; i < ratioGroups; i++)
            ratios.Add(data.GetFloatList(Numbered("ratios_", i)));
        // A mismatch is only logged; GroupCount takes the shorter list, so Drop skips the surplus
        // groups.
        if (dropIDs.Count != ratios.Count)
            Log.i(nameof(DropInfo), "data : " + data.ToJsonString());
        return true;
    }

    private static string Numbered(string prefix, int index) => prefix + index.ToString(CultureInfo.InvariantCulture);
}
