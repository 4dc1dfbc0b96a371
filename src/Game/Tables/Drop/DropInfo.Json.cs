using System.Globalization;

namespace Vortane.QX;

public sealed partial class DropInfo
{
    /// <summary>The saved form: counts, id groups and running totals under numbered members.</summary>
    public Dictionary<string, object?> ExportDataDic(bool isAll)
    {
        _ = isAll;
        var members = new Dictionary<string, object?> { ["dropCountArrayCount"] = dropCount.Count };
        for (var i = 0; i < dropCount.Count; i++)
            members[Numbered("dropCount_", i)] = dropCount[i];
        members["dropIDArrayCount"] = dropIDs.Count;
        for (var i = 0; i < dropIDs.Count; i++)
            members[Numbered("dropIDs_", i)] = dropIDs[i].Select(id => (object?)(long)id).ToList();
        members["dropRatioArrayCount"] = ratios.Count;
        for (var i = 0; i < ratios.Count; i++)
            members[Numbered("ratios_", i)] = ratios[i].Select(r => (object?)(double)r).ToList();
        return members;
    }

    /// <summary>Reads the saved form; false and no change without data.</summary>
    public bool ImportData(JSONObject? data)
    {
        if (data?.Data is null)
            return false;
        dropCount.Clear();
        dropIDs.Clear();
        ratios.Clear();
        var counts = data.GetInt("dropCountArrayCount", 0);
        for (var i = 0; i < counts; i++)
            dropCount.Add(data.GetInt(Numbered("dropCount_", i), 0));
        var idGroups = data.GetInt("dropIDArrayCount", 0);
        for (var i = 0; i < idGroups; i++)
            dropIDs.Add(data.GetIntList(Numbered("dropIDs_", i)) ?? []);
        var ratioGroups = data.GetInt("dropRatioArrayCount", 0);
        for (var i = 0; i < ratioGroups; i++)
        {
            var weights = data.GetFloatList(Numbered("ratios_", i));
            ratios.Add(weights is { Count: > 0 } ? weights : (data.GetIntList(Numbered("ratios_", i)) ?? []).Select(w => (float)w).ToList());
        }
        if (dropIDs.Count != ratios.Count)
            Log.i(nameof(DropInfo), "data : " + data);
        return true;
    }

    private static string Numbered(string prefix, int index) => prefix + index.ToString(CultureInfo.InvariantCulture);
}
