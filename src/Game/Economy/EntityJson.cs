using System.Collections;
using System.Globalization;
using System.Text.Json.Nodes;

namespace Vortane.QX;

/// <summary>Helpers the entities share for their JSON forms.</summary>
public static class EntityJson
{
    /// <summary>
    /// The game's JSON tree as the service's JSON value tree, so one reader serves both forms. The
    /// tree is walked, not printed and read again; values come out as the game's writer would print
    /// them (non-finite numbers as null, other values as their text).
    /// </summary>
    public static JsonNode? ToNode(JSONObject? data) =>
        data?.Data is null ? null : ToNode((object)data.Data);

    private static JsonNode? ToNode(object? value) => value switch
    {
        null => null,
        string text => JsonValue.Create(text),
        bool flag => JsonValue.Create(flag),
        char letter => JsonValue.Create(letter.ToString()),
        int number => JsonValue.Create(number),
        long number => JsonValue.Create(number),
        short or sbyte or byte or ushort or uint => JsonValue.Create(Convert.ToInt64(value, CultureInfo.InvariantCulture)),
        ulong number => JsonValue.Create(number),
        // A float is taken as the double its shortest text names (0.1f as 0.1), as the writer prints it.
        float number => float.IsFinite(number) ? JsonValue.Create(double.Parse(number.ToString("R", CultureInfo.InvariantCulture), CultureInfo.InvariantCulture)) : null,
        double number => double.IsFinite(number) ? JsonValue.Create(number) : null,
        decimal number => JsonValue.Create((double)number),
        IDictionary map => ToObject(map),
        IEnumerable list => new JsonArray(list.Cast<object?>().Select(ToNode).ToArray()),
        _ => JsonValue.Create(Convert.ToString(value, CultureInfo.InvariantCulture) ?? ""),
    };

    private static JsonObject ToObject(IDictionary map)
    {
        var json = new JsonObject();
        foreach (DictionaryEntry entry in map)
            json[Convert.ToString(entry.Key, CultureInfo.InvariantCulture) ?? ""] = ToNode(entry.Value);
        return json;
    }

    /// <summary>The member of the long key when present, else of the short key.</summary>
    public static string? Pick(JsonNode? data, string longKey, string shortKey) =>
        data.Has(longKey) ? longKey : data.Has(shortKey) ? shortKey : null;

    /// <summary>A server-form number: rounded to 5 decimals, ties to even.</summary>
    public static double Round5(float value) => Math.Round((double)value, 5, MidpointRounding.ToEven);

    /// <summary>
    /// Cut toward zero to 3 decimals of the float as written (4.009f, held as 4.00899982, stays 4.009),
    /// so a value read back from a save is not cut again on every later save.
    /// </summary>
    public static double Truncate3(float value) =>
        !float.IsFinite(value) ? 0
        : Math.Abs(value) < 1e15f ? (double)(Math.Truncate((decimal)value * 1000m) / 1000m)
        : Math.Truncate((double)value);
}
