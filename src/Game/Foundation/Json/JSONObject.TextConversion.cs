using System.Globalization;
using System.Text;

namespace Vortane;

public sealed partial class JSONObject
{
    public const string HeaderMissingMessage = "Must have header line.";
    public const string FieldCountMessage = "Field count must match header count.";

    /// <summary>
    /// JSON array text (one object per row, keyed by the header's column names) from tab-separated text.
    /// Cells that read as a 32-bit integer, a float or a boolean are written bare; others become strings.
    /// </summary>
    public static string? TsvToJson(string? value) => ToJsonRows(value, '\t', escapeQuotes: true);

    /// <summary>The same for comma-separated text; string cells are quoted exactly as they stand.</summary>
    public static string? CsvToJson(string? value) => ToJsonRows(value, ',', escapeQuotes: false);

    private static string? ToJsonRows(string? value, char separator, bool escapeQuotes)
    {
        if (value is null)
            return null;
        var lines = value.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        if (lines.Length < 2)
            throw new FormatException(HeaderMissingMessage);
        var names = SplitQuotedLine(lines[0], separator);
        var builder = new StringBuilder(value.Length * 2);
        builder.Append('[');
        for (var row = 1; row < lines.Length; row++)
        {
            var fields = SplitQuotedLine(lines[row], separator);
            if (fields.Length != names.Length)
            {
                // The table sheets name the offending row in the log; the comma form is only ever ad hoc.
                if (escapeQuotes)
                {
                    Log.i(Log.Category.JSONObject, "Error Header:" + string.Concat(names.Select(n => n + "/")));
                    Log.i(Log.Category.JSONObject, "Error Field:" + string.Concat(fields.Select(f => f + "/")));
                }
                throw new FormatException(FieldCountMessage);
            }
            if (row > 1)
                builder.Append(",\n");
            builder.Append('{');
            for (var j = 0; j < fields.Length; j++)
            {
                if (j > 0)
                    builder.Append(',');
                builder.Append('"').Append(names[j]).Append("\":");
                AppendCell(builder, fields[j], escapeQuotes);
            }
            builder.Append('}');
        }
        builder.Append("]\n");
        return builder.ToString();
    }

    private static void AppendCell(StringBuilder builder, string field, bool escapeQuotes)
    {
        if (IsBareCell(field))
        {
            builder.Append(field);
            return;
        }
        builder.Append('"');
        if (escapeQuotes)
            builder.Append(field.Replace("\\\"", "\"").Replace("\"", "\\\""));
        else
            builder.Append(field);
        builder.Append('"');
    }

    /// <summary>A 32-bit integer, a float (group separators allowed) or a boolean word in any case.</summary>
    private static bool IsBareCell(string field)
    {
        if (int.TryParse(field, NumberStyles.Integer, CultureInfo.InvariantCulture, out _))
            return true;
        if (float.TryParse(field, NumberStyles.Float | NumberStyles.AllowThousands, CultureInfo.InvariantCulture, out var number))
        {
            // The parser answers overflow with an infinity; only the culture's own words may stand for one.
            if (float.IsFinite(number))
                return true;
            var word = field.Trim();
            if (word is "Infinity" or "-Infinity" or "NaN")
                return true;
        }
        return bool.TryParse(field, out _);
    }

    /// <summary>
    /// The fields of one line. A field starts at the line start or right after a separator and is either a
    /// quoted run (kept with its quotes; doubled quotes stay doubled; separators allowed inside) or a run
    /// of non-separators. Text between a closing quote and the next separator belongs to no field.
    /// Carriage returns are removed from every field.
    /// </summary>
    public static string[] SplitQuotedLine(string value, char separator)
    {
        var fields = new List<string>();
        var position = 0;
        while (true)
        {
            var end = QuotedRunEnd(value, position);
            if (end < 0)
            {
                end = value.IndexOf(separator, position);
                if (end < 0)
                    end = value.Length;
            }
            fields.Add(WithoutCarriageReturns(value, position, end));
            var next = value.IndexOf(separator, end);
            if (next < 0)
                return fields.ToArray();
            position = next + 1;
        }
    }

    /// <summary>
    /// End (exclusive) of the longest quoted run starting at <paramref name="start"/>: a quote, then
    /// non-quotes or doubled quotes, then a quote. -1 when there is none.
    /// </summary>
    private static int QuotedRunEnd(string value, int start)
    {
        if (start >= value.Length || value[start] != '"')
            return -1;
        var lastPairStart = -1;
        var i = start + 1;
        while (i < value.Length)
        {
            if (value[i] != '"')
            {
                i++;
                continue;
            }
            if (i + 1 < value.Length && value[i + 1] == '"')
            {
                lastPairStart = i;
                i += 2;
                continue;
            }
            return i + 1;
        }
        // No lone closing quote: the run may still close on the first quote of its last doubled pair.
        return lastPairStart < 0 ? -1 : lastPairStart + 1;
    }

    private static string WithoutCarriageReturns(string value, int start, int end)
    {
        var field = value.AsSpan(start, end - start);
        return field.IndexOf('\r') < 0 ? field.ToString() : field.ToString().Replace("\r", "");
    }
}
