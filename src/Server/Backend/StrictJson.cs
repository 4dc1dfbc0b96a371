using System.Text.Json;
using System.Text.Json.Nodes;

namespace Server.Backend;

/// <summary>
/// Parses JSON once, strictly, at the edge: a member named twice, a lone surrogate escape or bytes that
/// are not UTF-8 are refused here, so no endpoint meets them later when it reads a member.
/// </summary>
internal static class StrictJson
{
    /// <summary>The parsed value; <see cref="JsonException"/> for anything but one well-formed value.</summary>
    public static JsonNode? Parse(ReadOnlySpan<byte> utf8, int maxDepth)
    {
        var reader = new Utf8JsonReader(utf8, new JsonReaderOptions { MaxDepth = maxDepth });
        try
        {
            if (!reader.Read())
                throw new JsonException("the text holds no JSON value");
            var node = Value(ref reader);
            if (reader.Read())
                throw new JsonException("the text holds more than one JSON value");
            return node;
        }
        catch (InvalidOperationException e)
        {
            // Raised when a text does not decode: a lone surrogate, bytes that are not UTF-8.
            throw new JsonException(e.Message, e);
        }
    }

    private static JsonNode? Value(ref Utf8JsonReader reader)
    {
        switch (reader.TokenType)
        {
            case JsonTokenType.StartObject:
                var map = new JsonObject();
                while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
                {
                    var name = reader.GetString()!;
                    if (map.ContainsKey(name))
                        throw new JsonException($"the member '{name}' appears twice");
                    reader.Read();
                    map[name] = Value(ref reader);
                }
                return map;
            case JsonTokenType.StartArray:
                var list = new JsonArray();
                while (reader.Read() && reader.TokenType != JsonTokenType.EndArray)
                    list.Add(Value(ref reader));
                return list;
            case JsonTokenType.String:
                return JsonValue.Create(reader.GetString()!);
            case JsonTokenType.Number:
                // Kept as written, so a number is stored and returned as the caller sent it.
                return JsonValue.Create(JsonElement.ParseValue(ref reader));
            case JsonTokenType.True:
                return JsonValue.Create(true);
            case JsonTokenType.False:
                return JsonValue.Create(false);
            case JsonTokenType.Null:
                return null;
            default:
                throw new JsonException($"unexpected {reader.TokenType}");
        }
    }
}
