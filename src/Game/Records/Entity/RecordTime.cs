using System.Globalization;

namespace Vortane;

/// <summary>
/// The time texts of saved records: written "yyyyMMddHHmmss.ffff"; read in that form or, at exactly
/// 14 characters, as "yyyyMMddHHmmss". Times are UTC.
/// </summary>
public static class RecordTime
{
    public const string Format = "yyyyMMddHHmmss.ffff";
    public const string WholeSecondFormat = "yyyyMMddHHmmss";

    /// <summary>The time of a record that was never saved.</summary>
    public static readonly DateTime NeverSaved = new(1960, 1, 1, 0, 0, 0, DateTimeKind.Utc);

    public static string ToText(DateTime time) => time.ToString(Format, CultureInfo.InvariantCulture);

    /// <summary>Reads a stored time; a text in neither form raises <see cref="FormatException"/>.</summary>
    public static DateTime Parse(string text) =>
        TryParse(text, out var time) ? time : throw new FormatException($"'{text}' is not a record time.");

    public static bool TryParse(string? text, out DateTime time)
    {
        time = default;
        if (text is null)
            return false;
        var format = text.Length == WholeSecondFormat.Length ? WholeSecondFormat : Format;
        return DateTime.TryParseExact(text, format, CultureInfo.InvariantCulture,
            DateTimeStyles.AssumeUniversal | DateTimeStyles.AdjustToUniversal, out time);
    }
}
