using System.Text.Json;
using System.Text.Json.Nodes;

namespace Vortane.QX;

/// <summary>
/// The one column of every item inventory: "hasItems", the JSON text (not a nested array) of the
/// held items' device forms in list order.
/// </summary>
public static class HeldItemsColumn
{
    public const string Name = "hasItems";

    /// <summary>Adds the column when everything is asked for or the column is marked as changed.</summary>
    public static JsonObject Write(JsonObject columns, BackendEntity owner, bool isAll, IEnumerable<Item> items)
    {
        if (isAll || owner.HasUpdateMark(Name))
            columns[Name] = new JsonArray([.. items.Select(i => (JsonNode)i.ExportDataDic(true))]).ToJsonString();
        return columns;
    }

    /// <summary>
    /// The saved elements: null when the column is absent (the held list stays), empty for an empty
    /// text. Text that is no JSON array is refused with a clear error before anything changes.
    /// </summary>
    public static List<JsonNode?>? Read(JsonNode? data)
    {
        if (!data.Has(Name))
            return null;
        var text = data.GetString(Name);
        if (text.Length == 0)
            return [];
        try
        {
            return JsonNode.Parse(text) is JsonArray array
                ? [.. array.Select(n => n?.DeepClone())]
                : throw new FormatException("The column \"" + Name + "\" is not a JSON array.");
        }
        catch (JsonException e)
        {
            throw new FormatException("The column \"" + Name + "\" is not valid JSON: " + e.Message, e);
        }
    }
}
