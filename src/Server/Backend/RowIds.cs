namespace Server.Backend;

/// <summary>
/// Row ids ("inDate") of accounts and rows: the UTC time of creation to the millisecond, as the game's
/// readers expect, made strictly increasing so two rows never share one and ids sort by age.
/// </summary>
internal sealed class RowIds(TimeProvider clock)
{
    private readonly Lock gate = new();
    private long last;

    public string Next()
    {
        long milliseconds;
        lock (gate)
        {
            milliseconds = Math.Max(clock.GetUtcNow().ToUnixTimeMilliseconds(), last + 1);
            last = milliseconds;
        }
        return DateTimeOffset.FromUnixTimeMilliseconds(milliseconds).UtcDateTime.ToString("yyyy-MM-dd'T'HH:mm:ss.fff'Z'", System.Globalization.CultureInfo.InvariantCulture);
    }
}
