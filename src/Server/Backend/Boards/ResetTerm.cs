namespace Server.Backend.Boards;

/// <summary>
/// A board's reset term and its seasons on the service's clock (UTC): a day from 00:00, a week from
/// Sunday 20:00, a month from the 1st at 00:00, or one season that never ends. Scores belong to the
/// season they were written in, so a board starts empty when its term turns.
/// </summary>
internal static class ResetTerm
{
    public const string Day = "day";
    public const string Week = "week";
    public const string Month = "month";
    public const string Never = "never";

    public static readonly string[] All = [Day, Week, Month, Never];

    private static readonly TimeSpan WeekTurn = TimeSpan.FromHours(20);

    public static string Check(string term) =>
        All.Contains(term) ? term : throw new ArgumentException($"A reset term is one of {string.Join(", ", All)}, not '{term}'.");

    /// <summary>The start and end of the season that holds <paramref name="now"/>; null for a term that never turns.</summary>
    public static (DateTimeOffset Start, DateTimeOffset End)? Season(string term, DateTimeOffset now)
    {
        now = now.ToUniversalTime();
        var midnight = new DateTimeOffset(now.Date, TimeSpan.Zero);
        switch (term)
        {
            case Day:
                return (midnight, midnight.AddDays(1));
            case Week:
                var turn = midnight.AddDays(-(int)now.DayOfWeek) + WeekTurn;
                if (turn > now)
                    turn = turn.AddDays(-7);
                return (turn, turn.AddDays(7));
            case Month:
                var first = new DateTimeOffset(now.Year, now.Month, 1, 0, 0, 0, TimeSpan.Zero);
                return (first, first.AddMonths(1));
            default:
                return null;
        }
    }

    /// <summary>The key of the season that holds <paramref name="now"/>.</summary>
    public static string SeasonKey(string term, DateTimeOffset now) =>
        Season(term, now) is { } season ? ServiceClock.Format(season.Start) : "all";
}
