using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace ServiceKits.Backend;

/// <summary>
/// Reads service values that come plain or wrapped in a one-member object naming their kind:
/// {"S": text}, {"N": number as text}, {"BOOL": ...}, {"L": [...]}, {"M": {...}}, {"NULL": ...}.
/// </summary>
public static class TypedJson
{
    public const string KeyString = "S";
    public const string KeyNumber = "N";
    public const string KeyBool = "BOOL";
    public const string KeyList = "L";
    public const string KeyMap = "M";
    public const string KeyNull = "NULL";

    /// <summary>The value with every wrapper removed, at any depth: plain JSON.</summary>
    public static JsonNode? Unwrap(JsonNode? node)
    {
        switch (node)
        {
            case JsonObject wrapped when wrapped.Count == 1 && wrapped.First() is var (kind, inner) && IsKind(kind):
                return kind switch
                {
                    KeyString => inner is null ? null : JsonValue.Create(TextOf(inner)),
                    KeyNumber => Number(inner),
                    KeyBool => inner is null ? null : JsonValue.Create(BoolOf(inner)),
                    KeyNull => null,
                    _ => Unwrap(inner),
                };
            case JsonObject map:
                var plainMap = new JsonObject();
                foreach (var (name, value) in map)
                    plainMap[name] = Unwrap(value);
                return plainMap;
            case JsonArray list:
                return new JsonArray(list.Select(Unwrap).ToArray());
            default:
                return node?.DeepClone();
        }
    }

    /// <summary>
    /// A text member of an object, plain or wrapped; empty when missing, of another kind, or when the
    /// data is no object at all (a reply's body may be a list or a bare value).
    /// </summary>
    public static string Text(JsonNode? data, string name)
    {
        var member = (data as JsonObject)?[name];
        // A wrapped number is never text, so a malformed one need not fail the read.
        if (member is JsonObject { Count: 1 } wrapped && wrapped.First().Key == KeyNumber)
            return "";
        return Unwrap(member) is JsonValue value && value.GetValueKind() == JsonValueKind.String ? value.GetValue<string>() : "";
    }

    private static bool IsKind(string kind) => kind is KeyString or KeyNumber or KeyBool or KeyList or KeyMap or KeyNull;

    private static string TextOf(JsonNode node) => node is JsonValue value && value.GetValueKind() == JsonValueKind.String ? value.GetValue<string>() : node.ToJsonString();

    private static bool BoolOf(JsonNode node) =>
        node is JsonValue value && (value.GetValueKind() == JsonValueKind.True || (value.GetValueKind() == JsonValueKind.String && bool.TryParse(value.GetValue<string>(), out var flag) && flag));

    private static JsonNode? Number(JsonNode? inner)
    {
        if (inner is not JsonValue value)
            return null;
        if (value.GetValueKind() == JsonValueKind.Number)
            return value.DeepClone();
        var text = value.GetValueKind() == JsonValueKind.String ? value.GetValue<string>() : "";
        if (long.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var whole))
            return JsonValue.Create(whole);
        return double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var real)
            ? JsonValue.Create(real)
            : throw new FormatException($"The wrapped number '{text}' is not a number.");
    }
}
