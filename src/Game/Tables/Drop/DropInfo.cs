using System.Globalization;
using System.Text;
using System.Text.Json.Nodes;

namespace Vortane.QX;

/// <summary>
/// A loot set: groups of drop-row ids with weights, each group rolled a set number of times. Cells:
/// ids "5001/5002&amp;6001", weights "70/30&amp;100", counts "1&amp;2" (groups split by "&amp;").
/// A record entity only for its JSON forms: it has no key and is never stored alone.
/// </summary>
public sealed partial class DropInfo : BackendEntity
{
    private readonly List<int> dropCount = [];
    private readonly List<List<int>> dropIDs = [];
    private readonly List<List<float>> ratios = [];

    public DropInfo(string? dropList, string? dropRatio, string? dropCount)
        : this(dropList, dropRatio, dropCount, StrictInt, StrictFloat)
    {
    }

    /// <summary>Reads the saved form; without data the set has no groups.</summary>
    public DropInfo(JsonNode? data)
    {
        ImportData(data);
    }

    /// <summary>Reads the saved form from the game's JSON tree.</summary>
    public DropInfo(JSONObject? data)
        : this(EntityJson.ToNode(data))
    {
    }

    private DropInfo(string? dropList, string? dropRatio, string? dropCountText, Func<string, int> parseId, Func<string, float> parseWeight)
    {
        if (!string.IsNullOrEmpty(dropList) && !string.IsNullOrEmpty(dropRatio))
        {
            var idGroups = dropList.Split('&');
            var weightGroups = dropRatio.Split('&');
            for (var g = 0; g < Math.Min(idGroups.Length, weightGroups.Length); g++)
            {
                var ids = idGroups[g].Split('/');
                var weights = weightGroups[g].Split('/');
                var groupIds = new List<int>();
                var groupRatios = new List<float>();
                var sum = 0f;
                for (var i = 0; i < Math.Min(ids.Length, weights.Length); i++)
                {
                    groupIds.Add(parseId(ids[i]));
                    sum += parseWeight(weights[i]);
                    groupRatios.Add(sum);
                }
                dropIDs.Add(groupIds);
                ratios.Add(groupRatios);
            }
        }
        if (string.IsNullOrEmpty(dropCountText))
            return;
        foreach (var piece in dropCountText.Split('&'))
        {
            dropCount.Add(0);
            if (int.TryParse(piece, NumberStyles.Integer, CultureInfo.InvariantCulture, out var count))
                SetDropCount(dropCount.Count - 1, count);
        }
    }

    /// <summary>
    /// The loot set of a table row's three cells; an id or weight that is no number raises a
    /// <see cref="TableCellException"/> naming its column.
    /// </summary>
    public static DropInfo FromRow(JSONObject row, string listColumn = "dropList", string ratioColumn = "dropRatio", string countColumn = "dropCount") =>
        new(TableCell.Text(row, listColumn), TableCell.Text(row, ratioColumn), TableCell.Text(row, countColumn),
            piece => TableCell.ParseInt(row, listColumn, piece),
            piece => TableCell.ParseFloat(row, ratioColumn, piece));

    public int GroupCount => Math.Min(dropIDs.Count, ratios.Count);

    /// <summary>All rolls of all groups, in roll order; rolls that miss or name a missing row add nothing.</summary>
    public List<DropResult> Drop()
    {
        var results = new List<DropResult>();
        for (var g = 0; g < GroupCount; g++)
        {
            for (var roll = 0; roll < GetDropCount(g); roll++)
            {
                if (ratios[g].Count == 0)
                    continue;
                var index = WeightedPick.Pick(ratios[g]);
                if (index >= 0 && DropTable.GetData(dropIDs[g][index]) is { } row)
                    results.Add(row.Drop());
            }
        }
        return results;
    }

    /// <summary>The distinct items of every existing row of every group.</summary>
    public List<ItemData> GetDropItems(ItemTable.ItemType fillterType) =>
        dropIDs.SelectMany(g => g)
            .Select(DropTable.GetData)
            .OfType<DropData>()
            .SelectMany(row => row.GetDropItems(fillterType))
            .Distinct()
            .ToList();

    /// <summary>The count of a group; the index is clamped into the list, so one count serves every group.</summary>
    public int GetDropCount(int index) =>
        dropCount.Count == 0 ? 0 : dropCount[Math.Clamp(index, 0, dropCount.Count - 1)];

    public void SetDropCount(int index, int value)
    {
        if (index >= 0 && index < dropCount.Count)
            dropCount[index] = value;
    }

    /// <summary>Each existing row of each group with its running total of weights.</summary>
    public List<Dictionary<DropData, float>> GetDropData()
    {
        var result = new List<Dictionary<DropData, float>>();
        for (var g = 0; g < dropIDs.Count; g++)
        {
            var group = new Dictionary<DropData, float>();
            for (var i = 0; i < dropIDs[g].Count && g < ratios.Count && i < ratios[g].Count; i++)
            {
                if (DropTable.GetData(dropIDs[g][i]) is { } row)
                    group[row] = ratios[g][i];
            }
            result.Add(group);
        }
        return result;
    }

    public string GetDebugLog()
    {
        var text = new StringBuilder("DropID : ");
        text.Append(string.Join("\n ", dropIDs.Select(g => string.Join(", ", g))));
        text.Append("\nRatios : ").Append(string.Join("\n ", ratios.Select(g => string.Join(", ", g.Select(r => r.ToString(CultureInfo.InvariantCulture))))));
        text.Append("\ndropCount : ").Append(string.Join("\n ", dropCount));
        return text.ToString();
    }

    private static int StrictInt(string piece) =>
        int.TryParse(piece.Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture, out var value)
            ? value
            : throw new FormatException($"'{piece}' is not a drop row id.");

    private static float StrictFloat(string piece) =>
        float.TryParse(piece.Trim(), NumberStyles.Float, CultureInfo.InvariantCulture, out var value)
            ? value
            : throw new FormatException($"'{piece}' is not a weight.");
}
