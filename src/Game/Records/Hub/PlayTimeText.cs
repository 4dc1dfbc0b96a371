using System.Globalization;

namespace Vortane.QX;

/// <summary>The text form of a play time: "days/hours/minutes/seconds" in whole decimal numbers.</summary>
public static class PlayTimeText
{
    public static string Write(TimeSpan span) => string.Format(CultureInfo.InvariantCulture, "{0}/{1}/{2}/{3}",
        (long)Math.Floor(span.TotalDays), span.Hours, span.Minutes, span.Seconds);

    /// <summary>Zero for empty text, fewer than four fields, or a field that is not an integer.</summary>
    public static TimeSpan Read(string? text)
    {
        var fields = (text ?? "").Split('/');
        if (fields.Length < 4)
            return TimeSpan.Zero;
        var numbers = new int[4];
        for (var i = 0; i < 4; i++)
        {
            if (!int.TryParse(fields[i], NumberStyles.Integer, CultureInfo.InvariantCulture, out numbers[i]))
                return TimeSpan.Zero;
        }
        return new TimeSpan(numbers[0], numbers[1], numbers[2], numbers[3]);
    }
}
