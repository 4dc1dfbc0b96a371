namespace Vortane;

/// <summary>
/// Read-side view of a JSON object: a map from key to value (texts, booleans, nulls, 64-bit integers,
/// doubles, lists and maps) with typed getters that convert between number kinds and fall back to
/// defaults. Missing keys, nulls and values of another kind never raise; a number too large for the
/// requested integer type does (<see cref="OverflowException"/>).
/// </summary>
public sealed partial class JSONObject
{
    /// <summary>The map, or null when the object was made from text that is not a JSON object.</summary>
    public Dictionary<string, object?>? Data { get; }

    public JSONObject()
    {
        Data = new Dictionary<string, object?>();
    }

    public JSONObject(string? jsonString)
    {
        Data = jsonString is null ? null : LenientJsonReader.Read(jsonString) as Dictionary<string, object?>;
    }

    /// <summary>Wraps the given map; it is shared, not copied.</summary>
    public JSONObject(Dictionary<string, object?>? data)
    {
        Data = data;
    }

    /// <summary>The value under the key; null when there is no map, no such key, or the value is null.</summary>
    public object? Get(string name) =>
        Data is not null && Data.TryGetValue(name, out var value) ? value : null;

    public override string ToString() => Data is null ? "" : JsonTextWriter.Write(Data);

    /// <summary>The shape of the tree (value kinds in place of values), for debugging.</summary>
    public string ToFormatString() => Serializer.Serialize(Data);

    /// <summary>The tree of the text: maps, lists and plain values; null for absent, empty or broken text.</summary>
    public static object? Deserialize(string? jsonString) =>
        jsonString is null ? null : LenientJsonReader.Read(jsonString);

    public static string Serialize(object? obj) => JsonTextWriter.Write(obj);
}
