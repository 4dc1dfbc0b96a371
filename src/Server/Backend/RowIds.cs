using System.Globalization;
using Server.Data;

namespace Server.Backend;

/// <summary>
/// Row ids ("inDate") of accounts and rows: the UTC time of creation to the millisecond, as the game's
/// readers expect, made strictly increasing so two rows never share one and ids sort by age. Each id
/// is made inside the write that stores it, past the largest id the database holds, so neither a
/// restart after a burst that ran the ids ahead of the clock nor a second copy on the same folder
/// reissues one.
/// </summary>
internal sealed class RowIds(TimeProvider clock)
{
    private const string Format = "yyyy-MM-dd'T'HH:mm:ss.fff'Z'";

    /// <summary>The next id of an account or a player row, which share one sequence.</summary>
    public string Next(Session session) =>
        After(session.Command("SELECT max(id) FROM (SELECT max(in_date) AS id FROM accounts UNION ALL SELECT max(in_date) FROM player_rows);").ExecuteScalar() as string);

    /// <summary>The next id of a sequence whose largest stored id is <paramref name="largest"/>.</summary>
    public string After(string? largest)
    {
        var milliseconds = Math.Max(clock.GetUtcNow().ToUnixTimeMilliseconds(), Parse(largest) + 1);
        return DateTimeOffset.FromUnixTimeMilliseconds(milliseconds).UtcDateTime.ToString(Format, CultureInfo.InvariantCulture);
    }

    private static long Parse(string? inDate) =>
        DateTimeOffset.TryParseExact(inDate, Format, CultureInfo.InvariantCulture, DateTimeStyles.AssumeUniversal, out var time)
            ? time.ToUnixTimeMilliseconds()
            : 0;
}
