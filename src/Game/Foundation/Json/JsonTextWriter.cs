using System.Collections;
using System.Globalization;
using System.Text;

namespace Vortane;

/// <summary>
/// Writes a tree of maps, lists, texts, numbers and booleans as compact JSON, members in the map's own
/// order. Non-ASCII characters are written as \u escapes so the text survives any transport.
/// </summary>
internal static class JsonTextWriter
{
    public static string Write(object? value)
    {
        var builder = new StringBuilder();
        WriteValue(builder, value);
        return builder.ToString();
    }

    private static void WriteValue(StringBuilder builder, object? value)
    {
        switch (value)
        {
            case null:
                builder.Append("null");
                break;
            case string text:
                AppendQuoted(builder, text);
                break;
            case bool flag:
                builder.Append(flag ? "true" : "false");
                break;
            case char c:
                AppendQuoted(builder, c.ToString());
                break;
            case float single:
                AppendFractional(builder, float.IsFinite(single), single.ToString("R", CultureInfo.InvariantCulture));
                break;
            case double or decimal:
                var number = Convert.ToDouble(value, CultureInfo.InvariantCulture);
                AppendFractional(builder, double.IsFinite(number), number.ToString("R", CultureInfo.InvariantCulture));
                break;
            case int or long or short or sbyte or byte or ushort or uint or ulong:
                builder.Append(Convert.ToString(value, CultureInfo.InvariantCulture));
                break;
            case IDictionary map:
                WriteMap(builder, map, WriteValue);
                break;
            case IEnumerable list:
                WriteList(builder, list, WriteValue);
                break;
            default:
                AppendQuoted(builder, Convert.ToString(value, CultureInfo.InvariantCulture) ?? "");
                break;
        }
    }

    // JSON has no words for infinities and NaN: they are written as null rather than as broken text.
    private static void AppendFractional(StringBuilder builder, bool finite, string text) =>
        builder.Append(finite ? text : "null");

    /// <summary>The braces, quoted keys and commas of a map; the caller decides how each value is written.</summary>
    public static void WriteMap(StringBuilder builder, IDictionary map, Action<StringBuilder, object?> writeValue)
    {
        builder.Append('{');
        var first = true;
        foreach (DictionaryEntry entry in map)
        {
            if (!first)
                builder.Append(',');
            first = false;
            AppendQuoted(builder, Convert.ToString(entry.Key, CultureInfo.InvariantCulture) ?? "");
            builder.Append(':');
            writeValue(builder, entry.Value);
        }
        builder.Append('}');
    }

    /// <summary>The brackets and commas of a list; the caller decides how each element is written.</summary>
    public static void WriteList(StringBuilder builder, IEnumerable list, Action<StringBuilder, object?> writeValue)
    {
        builder.Append('[');
        var first = true;
        foreach (var element in list)
        {
            if (!first)
                builder.Append(',');
            first = false;
            writeValue(builder, element);
        }
        builder.Append(']');
    }

    /// <summary>A JSON string: the short escapes, printable ASCII as it is, everything else as \u and four hex digits.</summary>
    public static void AppendQuoted(StringBuilder builder, string text)
    {
        builder.Append('"');
        foreach (var c in text)
        {
            switch (c)
            {
                case '"':
                    builder.Append("\\\"");
                    break;
                case '\\':
                    builder.Append("\\\\");
                    break;
                case '\b':
                    builder.Append("\\b");
                    break;
                case '\f':
                    builder.Append("\\f");
                    break;
                case '\n':
                    builder.Append("\\n");
                    break;
                case '\r':
                    builder.Append("\\r");
                    break;
                case '\t':
                    builder.Append("\\t");
                    break;
                default:
                    if (c >= 32 && c <= 126)
                        builder.Append(c);
                    else
                        builder.Append("\\u").Append(((int)c).ToString("x4", CultureInfo.InvariantCulture));
                    break;
            }
        }
        builder.Append('"');
    }
}
