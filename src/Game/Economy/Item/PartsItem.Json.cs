/*
 * Adds a part's own state to the JSON that the base item reads and writes. Import runs the base
 * first, because the slot and level steps read the grade and item row, then builds empty slots
 * before filling them. Clone goes through the same export and import, so a value left out of the
 * export is lost on a copy too.
 */
using System.Text.Json.Nodes;

namespace Vortane.QX;

// The part keys after the item keys: gauge, status levels, option slots.
public partial class PartsItem
{
    public override bool ImportData(JsonNode? data)
    {
        if (!base.ImportData(data))
            return false;
        _InitOptionSlot();
        if (EntityJson.Pick(data, "reinforceGauge", "rga") is { } gauge)
            reinforceGauge = data.GetInt(gauge);
        ImportLevels(data);
        if (data.Get("opt_s") is JsonArray options && optionSlots is { } slots)
        {
            // Walks the slots, not the saved list: with three slots and two saved options the
            // third gets null, and surplus options are dropped.
            for (var i = 0; i < slots.Length; i++)
                slots[i].SetOption(i < options.Count ? options[i] : null);
        }
        return true;
    }

    public override JsonObject ExportDataDic(bool isAll)
    {
        var json = base.ExportDataDic(isAll);
        json["rga"] = reinforceGauge;
        if (statusLevelDic is not null)
        {
            // Keys and values enumerate in the same order, which keeps the two arrays matched by
            // index.
            json["st_k"] = new JsonArray([.. statusLevelDic.Keys.Select(k => JsonValue.Create((int)k))]);
            json["st_lv"] = new JsonArray([.. statusLevelDic.Values.Select(v => JsonValue.Create(EntityJson.Truncate3(v)))]);
        }
        if (optionSlots is { } slots)
            json["opt_s"] = new JsonArray([.. slots.Select(s => (JsonNode)s.ExportDataDic(isAll))]);
        return json;
    }

    // Both long lists, else both short lists; none, or an empty pair, draws a fresh quality roll.
    private void ImportLevels(JsonNode? data)
    {
        // One naming supplies both lists, so keys are never paired with levels saved under the
        // other.
        var (keyName, levelName) = data.Has("statusLevelKey") && data.Has("statusLevelValue")
            ? ("statusLevelKey", "statusLevelValue")
            : ("st_k", "st_lv");
        if (data.Get(keyName) is JsonArray keys && data.Get(levelName) is JsonArray levels && Math.Min(keys.Count, levels.Count) > 0)
        {
            statusLevelDic = new Dictionary<StatusItem, float>();
            for (var i = 0; i < Math.Min(keys.Count, levels.Count); i++)
                statusLevelDic[(StatusItem)Number(keys[i])] = (float)Number(levels[i]);
            return;
        }
        _InitItemLevel();
    }

    /// <summary>
    /// Anything but a bare JSON number reads as 0, a quoted number included.
    /// </summary>
    private static double Number(JsonNode? node) =>
        double.TryParse(node?.ToJsonString(), System.Globalization.NumberStyles.Float, System.Globalization.CultureInfo.InvariantCulture, out var value) ? value : 0;
}
