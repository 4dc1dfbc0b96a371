using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Vortane.QX;

/// <summary>
/// Typed readers of the service's JSON data. Each accepts a plain value or the service's typed
/// wrapper objects ({"S": text}, {"N": number as text}, {"BOOL": ...}, {"L": [...]}, {"M": {...}},
/// {"NULL": ...}); a missing member or a value of another kind gives the reader's default.
/// </summary>
public static class LitJsonExtentions
{
    /// <summary>The member when <paramref name="data"/> is an object holding it, else null.</summary>
    public static JsonNode? Get(this JsonNode? data, string name) =>
        data is JsonObject map && map.TryGetPropertyValue(name, out var value) ? value : null;

    /// <summary>
    /// The per-column gate of an import: the member, unless the entity is loaded and holds a change
    /// mark for the column newer than its save time (the local value then stays).
    /// </summary>
    public static JsonNode? Get(this JsonNode? data, string name, BackendEntity entity) =>
        entity.LoadStatus <= 0 || entity.CheckSaveTime_Column(name) ? data.Get(name) : null;

    public static bool Has(this JsonNode? data, string name) => data is JsonObject map && map.ContainsKey(name);

    public static string GetString(this JsonNode? data, string name) => AsString(Unwrap(data.Get(name))) ?? "";

    public static int GetInt(this JsonNode? data, string name, int defaultValue = 0)
    {
        var number = AsLong(Unwrap(data.Get(name)));
        return number is >= int.MinValue and <= int.MaxValue ? (int)number.Value : defaultValue;
    }

    public static long GetLong(this JsonNode? data, string name) => AsLong(Unwrap(data.Get(name))) ?? 0;

    public static double GetDouble(this JsonNode? data, string name) => AsDouble(Unwrap(data.Get(name))) ?? 0;

    public static bool GetBoolean(this JsonNode? data, string name) =>
        Unwrap(data.Get(name)) is JsonValue value && value.GetValueKind() == JsonValueKind.True;

    /// <summary>An object member (plain or in its "M" wrapper); null when missing or not an object.</summary>
    public static JsonObject? GetJSONObject(this JsonNode? data, string name) => Unwrap(data.Get(name)) as JsonObject;

    /// <summary>The elements of an array member (plain or in its "L" wrapper), each unwrapped; empty when missing.</summary>
    public static List<JsonNode?> GetJSONList(this JsonNode? data, string name) =>
        Unwrap(data.Get(name)) is JsonArray list ? list.Select(Unwrap).ToList() : [];

    /// <summary>The whole numbers of an array member; elements that are not numbers are skipped.</summary>
    public static List<int> GetIntList(this JsonNode? data, string name) =>
        data.GetJSONList(name).Select(AsLong).Where(n => n is >= int.MinValue and <= int.MaxValue).Select(n => (int)n!.Value).ToList();

    /// <summary>The value with one typed wrapper taken off; plain values come back as they are.</summary>
    public static JsonNode? Unwrap(JsonNode? node)
    {
        if (node is not JsonObject { Count: 1 } wrapped)
            return node;
        var (kind, inner) = wrapped.First();
        return kind switch
        {
            "S" or "L" or "M" => inner,
            "N" => inner is JsonValue value && value.GetValueKind() == JsonValueKind.String ? ParseNumber(value.GetValue<string>()) : inner,
            "BOOL" => inner is JsonValue flag && flag.GetValueKind() == JsonValueKind.String
                ? JsonValue.Create(string.Equals(flag.GetValue<string>(), "true", StringComparison.OrdinalIgnoreCase))
                : inner,
            "NULL" => null,
            _ => node,
        };
    }

    private static JsonNode? ParseNumber(string text)
    {
        if (long.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var whole))
            return JsonValue.Create(whole);
        return double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var real) ? JsonValue.Create(real) : null;
    }

    private static string? AsString(JsonNode? node) =>
        node is JsonValue value && value.GetValueKind() == JsonValueKind.String ? value.GetValue<string>() : null;

    // Numbers are read from their JSON text, so values built in code (int, long, double) and parsed
    // ones read alike.
    private static long? AsLong(JsonNode? node)
    {
        if (node is not JsonValue value || value.GetValueKind() != JsonValueKind.Number)
            return null;
        var text = value.ToJsonString();
        if (long.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var whole))
            return whole;
        var real = AsDouble(node);
        return real is > long.MinValue and < long.MaxValue ? (long)real.Value : null;
    }

    private static double? AsDouble(JsonNode? node) =>
        node is JsonValue value && value.GetValueKind() == JsonValueKind.Number
        && double.TryParse(value.ToJsonString(), NumberStyles.Float, CultureInfo.InvariantCulture, out var real) ? real : null;
}
