using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Vortane.QX;

/// <summary>
/// Typed readers of the service's JSON data. Each accepts a plain value or the service's typed
/// wrapper objects ({"S": text}, {"N": number as text}, {"BOOL": ...}, {"L": [...]}, {"M": {...}},
/// {"NULL": ...}); a missing member or a value of another kind gives the reader's default. A wrapped
/// number whose text does not parse, or a whole number too large for the reader, also gives the
/// default and logs a warning: one bad column never stops a record's import.
/// </summary>
public static class LitJsonExtentions
{
    public const string KEY_STRING = "S";
    public const string KEY_NUMBER = "N";
    public const string KEY_MAP = "M";
    public const string KEY_LIST = "L";
    public const string KEY_BOOL = "BOOL";
    public const string KEY_NULL = "NULL";

    private const string LogCategory = "LitJsonExtentions";
    private static readonly string[] WrapperKeys = [KEY_STRING, KEY_NUMBER, KEY_MAP, KEY_LIST, KEY_BOOL, KEY_NULL];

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

    /// <summary>A string member (plain or in "S"); a number is not turned into text.</summary>
    public static string GetString(this JsonNode? data, string name) => AsString(Unwrap(data.Get(name))) ?? "";

    /// <summary>A whole number member; a fraction is not taken, a value beyond 32 bits gives the default.</summary>
    public static int GetInt(this JsonNode? data, string name, int defaultValue = 0)
    {
        var number = ReadWhole(data, name);
        if (number is null)
            return defaultValue;
        if (number is < int.MinValue or > int.MaxValue)
        {
            Log.i(LogCategory, $"'{name}' holds {number}, beyond the 32-bit range; {defaultValue} is used.");
            return defaultValue;
        }
        return (int)number.Value;
    }

    public static long GetLong(this JsonNode? data, string name) => ReadWhole(data, name) ?? 0;

    public static double GetDouble(this JsonNode? data, string name) => ReadReal(data, name) ?? 0;

    public static float GetFloat(this JsonNode? data, string name, float defaultValue = 0) =>
        ReadReal(data, name) is { } real ? (float)real : defaultValue;

    public static bool GetBoolean(this JsonNode? data, string name) =>
        Unwrap(data.Get(name)) is JsonValue value && value.GetValueKind() == JsonValueKind.True;

    /// <summary>An object member (plain or in its "M" wrapper); null when missing or not an object.</summary>
    public static JsonObject? GetJSONObject(this JsonNode? data, string name) => Unwrap(data.Get(name)) as JsonObject;

    /// <summary>The object elements of an array member (plain or in its "L" wrapper), each unwrapped; other elements are skipped.</summary>
    public static List<JsonObject> GetJSONList(this JsonNode? data, string name) =>
        Items(data, name).Select(Unwrap).OfType<JsonObject>().ToList();

    /// <summary>The 32-bit whole numbers of an array member; elements of other kinds are skipped.</summary>
    public static List<int> GetIntList(this JsonNode? data, string name) =>
        Items(data, name).Select(i => AsWhole(Unwrap(i), name)).Where(n => n is >= int.MinValue and <= int.MaxValue).Select(n => (int)n!.Value).ToList();

    /// <summary>The numbers of an array member as floats; a whole number is taken as its 32-bit value.</summary>
    public static List<float> GetFloatList(this JsonNode? data, string name) =>
        Items(data, name).Select(i => ListReal(Unwrap(i), name)).OfType<double>().Select(v => (float)v).ToList();

    /// <summary>As <see cref="GetFloatList"/> in doubles; null (no list) when the member is missing.</summary>
    public static List<double>? GetDoubleList(this JsonNode? data, string name) =>
        data.Get(name) is null ? null : Items(data, name).Select(i => ListReal(Unwrap(i), name)).OfType<double>().ToList();

    public static List<long> GetLongList(this JsonNode? data, string name) =>
        Items(data, name).Select(i => AsWhole(Unwrap(i), name)).OfType<long>().ToList();

    public static List<bool> GetBooleanList(this JsonNode? data, string name) =>
        Items(data, name).Select(Unwrap).OfType<JsonValue>()
            .Where(v => v.GetValueKind() is JsonValueKind.True or JsonValueKind.False)
            .Select(v => v.GetValueKind() == JsonValueKind.True).ToList();

    public static List<string> GetStringList(this JsonNode? data, string name) =>
        Items(data, name).Select(i => AsString(Unwrap(i))).OfType<string>().ToList();

    /// <summary>A date and time written as text, read in the current culture; the local time now when it does not parse.</summary>
    public static DateTime GetDataTime(this JsonNode? data, string name) => GetDataTime(data, name, DeviceNow().ToLocalTime());

    public static DateTime GetDataTime(this JsonNode? data, string name, DateTime defaultValue) =>
        DateTime.TryParse(data.GetString(name), CultureInfo.CurrentCulture, DateTimeStyles.None, out var time) ? time : defaultValue;

    /// <summary>A service time: invariant text, taken as UTC when it names no zone; the UTC time now when it does not parse.</summary>
    public static DateTime GetDataTimeUTC(this JsonNode? data, string name) => GetDataTimeUTC(data, name, DeviceNow());

    public static DateTime GetDataTimeUTC(this JsonNode? data, string name, DateTime defaultValue) =>
        DateTime.TryParse(data.GetString(name), CultureInfo.InvariantCulture, DateTimeStyles.AssumeUniversal | DateTimeStyles.AdjustToUniversal, out var time)
            ? time
            : defaultValue;

    /// <summary>The first wrapper kind the member's object holds, or null.</summary>
    public static string? WhichDataTypeIsIt(this JsonNode? data, string key) =>
        data.Get(key) is JsonObject member ? WrapperKeys.FirstOrDefault(member.ContainsKey) : null;

    /// <summary>The value with one typed wrapper taken off; plain values come back as they are.</summary>
    public static JsonNode? Unwrap(JsonNode? node)
    {
        if (node is not JsonObject { Count: 1 } wrapped)
            return node;
        var (kind, inner) = wrapped.First();
        return kind switch
        {
            KEY_STRING or KEY_LIST or KEY_MAP => inner,
            KEY_NUMBER => inner is JsonValue text && text.GetValueKind() == JsonValueKind.String ? ParseNumber(text.GetValue<string>()) : inner,
            KEY_BOOL => inner is JsonValue flag && flag.GetValueKind() == JsonValueKind.String
                ? ParseFlag(flag.GetValue<string>())
                : inner,
            KEY_NULL => null,
            _ => node,
        };
    }

    private static JsonValue? ParseNumber(string text)
    {
        if (long.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var whole))
            return JsonValue.Create(whole);
        var isWholeText = text.Length > 0 && text.TrimStart('-', '+').All(char.IsAsciiDigit);
        if (!isWholeText && double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var real) && double.IsFinite(real))
            return JsonValue.Create(real);
        Log.i(LogCategory, $"The wrapped number '{text}' does not parse; the default is used.");
        return null;
    }

    private static JsonValue? ParseFlag(string text) =>
        bool.TryParse(text.Trim(), out var flag) ? JsonValue.Create(flag) : null;

    private static DateTime DeviceNow() => Engine.DeviceClock.UtcNow;

    private static IEnumerable<JsonNode?> Items(JsonNode? data, string name) =>
        Unwrap(data.Get(name)) is JsonArray list ? list : [];

    private static long? ReadWhole(JsonNode? data, string name) => AsWhole(Unwrap(data.Get(name)), name);

    private static double? ReadReal(JsonNode? data, string name)
    {
        var node = Unwrap(data.Get(name));
        if (AsNumberText(node) is not { } text)
            return null;
        return double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var real) ? real : null;
    }

    private static double? ListReal(JsonNode? node, string name)
    {
        if (AsWhole(node, name) is { } whole)
            return (int)whole;
        if (AsNumberText(node) is not { } text)
            return null;
        return double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var real) ? real : null;
    }

    private static string? AsString(JsonNode? node) =>
        node is JsonValue value && value.GetValueKind() == JsonValueKind.String ? value.GetValue<string>() : null;

    // Numbers are read from their JSON text, so values built in code (int, long, double) and parsed
    // ones read alike.
    private static string? AsNumberText(JsonNode? node) =>
        node is JsonValue value && value.GetValueKind() == JsonValueKind.Number ? value.ToJsonString() : null;

    private static long? AsWhole(JsonNode? node, string name)
    {
        if (AsNumberText(node) is not { } text)
            return null;
        if (long.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var whole))
            return whole;
        if (text.TrimStart('-').All(char.IsAsciiDigit))
            Log.i(LogCategory, $"'{name}' holds {text}, beyond the 64-bit range; the default is used.");
        return null;
    }
}
