using System.Globalization;

namespace Vortane;

/// <summary>
/// Strict readers of table cells that hold lists or names. A bad piece raises a
/// <see cref="TableCellException"/> naming the column; the loader adds the table and row.
/// </summary>
public static class TableCell
{
    /// <summary>The cell's text (numbers as their invariant text); null when the column is absent or not text.</summary>
    public static string? Text(JSONObject row, string column) => row.GetString(column);

    public static bool IsEmpty(JSONObject row, string column) => string.IsNullOrEmpty(Text(row, column));

    /// <summary>Integers joined by the separator; every piece must be one.</summary>
    public static List<int> IntList(JSONObject row, string column, char separator = '/')
    {
        var result = new List<int>();
        foreach (var piece in Pieces(row, column, separator))
            result.Add(ParseInt(row, column, piece));
        return result;
    }

    /// <summary>Decimal numbers (point as separator) joined by the separator; every piece must be one.</summary>
    public static List<float> FloatList(JSONObject row, string column, char separator = '/')
    {
        var result = new List<float>();
        foreach (var piece in Pieces(row, column, separator))
            result.Add(ParseFloat(row, column, piece));
        return result;
    }

    public static int ParseInt(JSONObject row, string column, string piece) =>
        int.TryParse(piece.Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture, out var value)
            ? value
            : throw new TableCellException(row, column, $"'{piece}' is not an integer.");

    public static float ParseFloat(JSONObject row, string column, string piece) =>
        float.TryParse(piece.Trim(), NumberStyles.Float, CultureInfo.InvariantCulture, out var value)
            ? value
            : throw new TableCellException(row, column, $"'{piece}' is not a number.");

    /// <summary>The member of T named by the cell, case ignored; the default for a missing or empty cell.</summary>
    public static T Enum<T>(JSONObject row, string column, T defaultValue) where T : struct, System.Enum
    {
        var text = Text(row, column);
        if (string.IsNullOrEmpty(text))
            return defaultValue;
        return Util.TryParse<T>(text, out var value)
            ? value
            : throw new TableCellException(row, column, $"'{text}' is not a {typeof(T).Name} name.");
    }

    /// <summary>A date written exactly in the format (invariant culture).</summary>
    public static DateTime Date(JSONObject row, string column, string format)
    {
        var text = Text(row, column) ?? "";
        return DateTime.TryParseExact(text, format, CultureInfo.InvariantCulture, DateTimeStyles.None, out var value)
            ? value
            : throw new TableCellException(row, column, $"'{text}' is not a date of the form {format}.");
    }

    private static string[] Pieces(JSONObject row, string column, char separator)
    {
        var text = Text(row, column);
        return string.IsNullOrEmpty(text) ? [] : text.Split(separator);
    }
}
