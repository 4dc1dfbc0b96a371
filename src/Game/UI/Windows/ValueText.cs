using System.Globalization;

namespace Vortane;

/// <summary>
/// The one way each kind of value is written on screen: levels, percentages, times left and counts
/// towards a target. Screens add their colours and captions around these.
/// </summary>
public static class ValueText
{
    /// <summary>A number with at most one decimal, cut (never rounded up): 12, 12.5, 0.</summary>
    public static string Number(double value)
    {
        var cut = Math.Truncate(value * 10) / 10;
        return (cut == 0 ? 0 : cut).ToString("0.#", CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// A big amount (power, gold, prices): whole with separators up to 10,999, then in K, M and B with at most
    /// two decimals cut: "10,999", "123.45K", "1897K"; below 0 reads "0".
    /// </summary>
    public static string Amount(double value) => Util.ConvertNumberToSymbolNumber((decimal)Math.Floor(Math.Max(0, value)));

    /// <summary>"LV.12"; an averaged level keeps one decimal: "LV.26.4".</summary>
    public static string Level(double level) => "LV." + Number(level);

    /// <summary>"80%", "0.5%", "66.7%", "0%": a share rounds to its nearest tenth.</summary>
    public static string Percent(double percent) => Number(Math.Round(percent, 1, MidpointRounding.AwayFromZero)) + "%";

    /// <summary>"3/20"; progress past the target shows the target reached, "20/20".</summary>
    public static string Count(long have, long target) =>
        Math.Clamp(have, 0, Math.Max(target, 0)).ToString(CultureInfo.InvariantCulture) + "/" + target.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// The largest unit that is not 0 and the ones after it, at most <paramref name="units"/> of days,
    /// hours, minutes and (unless left out, when a part minute counts as a whole one) seconds: "3d 4h",
    /// "12m 5s". Never empty: a time run out reads "0s" (or "0m").
    /// </summary>
    public static string TimeLeft(TimeSpan left, int units = 2, bool seconds = true)
    {
        if (left < TimeSpan.Zero)
            left = TimeSpan.Zero;
        if (!seconds)
            left = TimeSpan.FromMinutes(Math.Ceiling(left.TotalMinutes));
        var parts = new (string Term, long Value)[] { ("Day", (long)left.TotalDays), ("Hour", left.Hours), ("Minute", left.Minutes), ("Second", left.Seconds) };
        var shown = seconds ? parts.Length : parts.Length - 1;
        var first = Array.FindIndex(parts, 0, shown, p => p.Value != 0);
        if (first < 0)
            first = shown - 1;
        return string.Join(" ", parts.Take(shown).Skip(first).Take(units).Select(p => UIText.Format(UIText.Term(p.Term), p.Value)));
    }
}
