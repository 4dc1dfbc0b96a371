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
        var lines = new List<Range>();
        foreach (var line in value.AsSpan().Split('\n'))
        {
            if (line.End.Value > line.Start.Value)
                lines.Add(line);
        }
        if (lines.Count < 2)
            throw new FormatException(HeaderMissingMessage);
        var names = SplitQuotedLine(value[lines[0]], separator);
        // PERF: fields are read as ranges of the text; no string is made for a cell.
        var fields = new List<Range>(names.Length);
        var builder = new StringBuilder(value.Length * 2);
        builder.Append('[');
        for (var row = 1; row < lines.Count; row++)
        {
            var line = WithoutTrailingReturn(value, lines[row]);
            fields.Clear();
            FindFields(value, line, separator, fields);
            if (fields.Count != names.Length)
            {
                // The table sheets name the offending row in the log; the comma form is only ever ad hoc.
                if (escapeQuotes)
                {
                    Log.i(Log.Category.JSONObject, "Error Header:" + string.Concat(names.Select(n => n + "/")));
                    Log.i(Log.Category.JSONObject, "Error Field:" + string.Concat(fields.Select(f => FieldText(value, f) + "/")));
                }
                throw new FormatException(FieldCountMessage);
            }
            if (row > 1)
                builder.Append(",\n");
            builder.Append('{');
            for (var j = 0; j < fields.Count; j++)
            {
                if (j > 0)
                    builder.Append(',');
                builder.Append('"').Append(names[j]).Append("\":");
                var field = value.AsSpan(fields[j]);
                if (field.IndexOf('\r') >= 0)
                    AppendCell(builder, FieldText(value, fields[j]), escapeQuotes);
                else
                    AppendCell(builder, field, escapeQuotes);
            }
            builder.Append('}');
        }
        builder.Append("]\n");
        return builder.ToString();
    }

    private static void AppendCell(StringBuilder builder, ReadOnlySpan<char> field, bool escapeQuotes)
    {
        if (IsBareCell(field))
        {
            builder.Append(field);
            return;
        }
        builder.Append('"');
        if (escapeQuotes)
            AppendEscapedQuotes(builder, field);
        else
            builder.Append(field);
        builder.Append('"');
    }

    /// <summary>An escaped quote stays one escaped quote; every other quote is escaped.</summary>
    private static void AppendEscapedQuotes(StringBuilder builder, ReadOnlySpan<char> field)
    {
        while (true)
        {
            var next = field.IndexOf('"');
            if (next < 0)
            {
                builder.Append(field);
                return;
            }
            var escaped = next > 0 && field[next - 1] == '\\';
            builder.Append(field[..(escaped ? next - 1 : next)]).Append("\\\"");
            field = field[(next + 1)..];
        }
    }

    /// <summary>A 32-bit integer, a float (group separators allowed) or a boolean word in any case.</summary>
    private static bool IsBareCell(ReadOnlySpan<char> field)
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
    /// A line's closing carriage return belongs to its last field, from which it would be removed, or
    /// follows a closing quote, where it belongs to no field: either way it can go first.
    /// </summary>
    private static Range WithoutTrailingReturn(string value, Range line)
    {
        var (start, length) = line.GetOffsetAndLength(value.Length);
        return length > 0 && value[start + length - 1] == '\r' ? new Range(start, start + length - 1) : line;
    }

    private static string FieldText(string value, Range field) => WithoutCarriageReturns(value, field.Start.Value, field.End.Value);

    /// <summary>
    /// The fields of one line. A field starts at the line start or right after a separator and is either a
    /// quoted run (kept with its quotes; doubled quotes stay doubled; separators allowed inside) or a run
    /// of non-separators. Text between a closing quote and the next separator belongs to no field.
    /// Carriage returns are removed from every field.
    /// </summary>
    public static string[] SplitQuotedLine(string value, char separator)
    {
        var fields = new List<Range>();
        FindFields(value, new Range(0, value.Length), separator, fields);
        return fields.ConvertAll(f => FieldText(value, f)).ToArray();
    }

    /// <summary>The fields of the line at <paramref name="line"/> of the text, as ranges (carriage returns still in).</summary>
    private static void FindFields(string value, Range line, char separator, List<Range> fields)
    {
        var lineEnd = line.End.Value;
        var position = line.Start.Value;
        while (true)
        {
            var end = QuotedRunEnd(value, position, lineEnd);
            if (end < 0)
            {
                end = value.AsSpan(position, lineEnd - position).IndexOf(separator);
                end = end < 0 ? lineEnd : position + end;
            }
            fields.Add(new Range(position, end));
            var next = value.AsSpan(end, lineEnd - end).IndexOf(separator);
            if (next < 0)
                return;
            position = end + next + 1;
        }
    }

    /// <summary>
    /// End (exclusive) of the longest quoted run starting at <paramref name="start"/>: a quote, then
    /// non-quotes or doubled quotes, then a quote. -1 when there is none.
    /// </summary>
    private static int QuotedRunEnd(string value, int start, int lineEnd)
    {
        if (start >= lineEnd || value[start] != '"')
            return -1;
        var lastPairStart = -1;
        var i = start + 1;
        while (i < lineEnd)
        {
            if (value[i] != '"')
            {
                i++;
                continue;
            }
            if (i + 1 < lineEnd && value[i + 1] == '"')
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
