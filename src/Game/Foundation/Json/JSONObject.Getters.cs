using System.Collections;

namespace Vortane;

public sealed partial class JSONObject
{
    public bool GetBoolean(string name) => GetValue<bool>(name);
    public bool GetBoolean(string name, bool defaultValue) => GetValue(name, defaultValue);
    public int GetInt(string name) => GetValue<int>(name);
    public int GetInt(string name, int defaultValue) => GetValue(name, defaultValue);
    public float GetFloat(string name) => GetValue<float>(name);
    public float GetFloat(string name, float defaultValue) => GetValue(name, defaultValue);
    public double GetDouble(string name) => GetValue<double>(name);
    public string? GetString(string name) => GetValue<string?>(name, null);
    public string? GetString(string name, string? defaultValue) => GetValue(name, defaultValue);
    public DateTime GetDataTime(string name) => GetValue(name, DateTime.MinValue);
    public DateTime GetDataTime(string name, DateTime defaultValue) => GetValue(name, defaultValue);

    /// <summary>An integer number as a 64-bit value; anything else (absent, fractional, text) gives 0.</summary>
    public long GetLong(string name) => Get(name) switch
    {
        long l => l,
        int i => i,
        _ => 0,
    };

    /// <summary>A map value wrapped (shared); null for anything else.</summary>
    public JSONObject? GetJSONObject(string name) =>
        Get(name) is Dictionary<string, object?> map ? new JSONObject(map) : null;

    /// <summary>The map elements of a list, each wrapped (shared); other elements are skipped.</summary>
    public List<JSONObject>? GetJSONList(string name) =>
        GetList<Dictionary<string, object?>>(name)?.ConvertAll(map => new JSONObject(map));

    public List<bool>? GetBooleanList(string name) => GetList<bool>(name);
    public List<int>? GetIntList(string name) => GetList<int>(name);
    public List<long>? GetLongList(string name) => GetList<long>(name);
    public List<float>? GetFloatList(string name) => GetList<float>(name);
    public List<double>? GetDoubleList(string name) => GetList<double>(name);
    public List<string>? GetStringList(string name) => GetList<string>(name);

    public T GetValue<T>(string name) => GetValue(name, default(T)!);

    /// <summary>
    /// The value as T: numbers convert between int, long, float and double (and become invariant text
    /// for a text T); any other value is given only when it already is a T. Text is never parsed.
    /// </summary>
    public T GetValue<T>(string name, T defaultValue)
    {
        var value = Get(name);
        if (value is null)
            return defaultValue;
        if (typeof(T).IsArray && value is IList { Count: 0 })
            return (T)(object)Array.CreateInstance(typeof(T).GetElementType()!, 0);
        if (JsonNumber.IsNumber(value))
        {
            if (value is T same)
                return same;
            if (typeof(T) == typeof(string))
                return (T)(object)JsonNumber.ToText(value);
            return JsonNumber.TryConvert<T>(value, out var converted) ? converted : defaultValue;
        }
        return value is T typed ? typed : defaultValue;
    }

    /// <summary>
    /// The list under the key as a list of T: a list of T itself (shared), a copy of an array of T, or the
    /// elements of a list of values that are (or, for numbers, convert to) T in order. Null when absent.
    /// </summary>
    public List<T>? GetList<T>(string name)
    {
        var value = Get(name);
        switch (value)
        {
            case List<T> same:
                return same;
            case T[] array:
                return new List<T>(array);
            case IList values:
                var result = new List<T>(values.Count);
                foreach (var element in values)
                {
                    if (element is T typed)
                        result.Add(typed);
                    else if (JsonNumber.IsNumber(element) && JsonNumber.TryConvert<T>(element!, out var converted))
                        result.Add(converted);
                }
                return result;
            default:
                return null;
        }
    }
}
