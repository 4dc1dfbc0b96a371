using System.Globalization;

namespace Server.Backend;

/// <summary>
/// Row ids ("inDate") of accounts and rows: the UTC time of creation to the millisecond, as the game's
/// readers expect, made strictly increasing so two rows never share one and ids sort by age. The
/// generator starts past the largest id already stored, so a restart never reissues one, even when a
/// burst of inserts had run the ids ahead of the clock.
/// </summary>
internal sealed class RowIds(TimeProvider clock, string? largestStored)
{
    private const string Format = "yyyy-MM-dd'T'HH:mm:ss.fff'Z'";

    private readonly Lock gate = new();
    private long last = Parse(largestStored);

    public string Next()
    {
        long milliseconds;
        lock (gate)
        {
            milliseconds = Math.Max(clock.GetUtcNow().ToUnixTimeMilliseconds(), last + 1);
            last = milliseconds;
        }
        return DateTimeOffset.FromUnixTimeMilliseconds(milliseconds).UtcDateTime.ToString(Format, CultureInfo.InvariantCulture);
    }

    private static long Parse(string? inDate) =>
        DateTimeOffset.TryParseExact(inDate, Format, CultureInfo.InvariantCulture, DateTimeStyles.AssumeUniversal, out var time)
            ? time.ToUnixTimeMilliseconds()
            : 0;
}
