/*
 * Checks the calendar arithmetic behind the periodic resets and the text form of play time. These
 * are plain calculations on their arguments, so no harness, tables or clock are started. Flags
 * compares a stored year, month and day of the year with the current time, the Next methods give
 * the following boundary, and the two conversions turn a time span into slash-separated text and
 * back.
 */
namespace Game.Tests.Records.Hub;

public class ResetCalendarTests
{
    /// <summary>
    /// Each row holds the stored year, month and day of the year, then the current time and the
    /// exact set of flags expected. The day counts from 1 January, so 99 in the leap year 2024 is 8
    /// April. The week flag depends on a Monday having been crossed, not on the year changing.
    /// </summary>
    public static TheoryData<int, int, int, DateTime, VNResetFlag> Rollovers => new()
    {
        // Tuesday 2024-12-31 (day 366) to Wednesday 2025-01-01: same Monday-start week.
        { 2024, 12, 366, new DateTime(2025, 1, 1, 9, 0, 0, DateTimeKind.Utc), VNResetFlag.Year | VNResetFlag.Monty | VNResetFlag.Day },
        // Monday 2024-12-30 (day 365 of a leap year) to Monday 2025-01-06: a week passed across the year end.
        { 2024, 12, 365, new DateTime(2025, 1, 6, 0, 0, 0, DateTimeKind.Utc), VNResetFlag.Year | VNResetFlag.Monty | VNResetFlag.Day | VNResetFlag.Week },
        // Sunday 2024-04-07 (day 98) to Monday 2024-04-08.
        { 2024, 4, 98, new DateTime(2024, 4, 8, 0, 0, 0, DateTimeKind.Utc), VNResetFlag.Day | VNResetFlag.Week },
        // Monday 2024-04-08 (day 99) to Sunday 2024-04-14, then the following Monday.
        { 2024, 4, 99, new DateTime(2024, 4, 14, 23, 0, 0, DateTimeKind.Utc), VNResetFlag.Day },
        { 2024, 4, 99, new DateTime(2024, 4, 15, 0, 0, 0, DateTimeKind.Utc), VNResetFlag.Day | VNResetFlag.Week },
        // Tuesday 2024-04-30 to Wednesday 2024-05-01.
        { 2024, 4, 121, new DateTime(2024, 5, 1, 0, 0, 0, DateTimeKind.Utc), VNResetFlag.Monty | VNResetFlag.Day },
        // Same day.
        { 2024, 4, 99, new DateTime(2024, 4, 8, 22, 0, 0, DateTimeKind.Utc), VNResetFlag.None },
        // A new account.
        { 0, 0, 0, new DateTime(2024, 4, 8, 22, 0, 0, DateTimeKind.Utc), VNResetFlag.Year | VNResetFlag.Monty | VNResetFlag.Week | VNResetFlag.Day },
    };

    [Theory]
    [MemberData(nameof(Rollovers))]
    public void Rollovers_between_the_stored_date_and_now(int year, int month, int day, DateTime now, VNResetFlag expected) =>
        Assert.Equal(expected, ResetCalendar.Flags(year, month, day, now));

    /// <summary>
    /// A boundary lies strictly after the current day: on Monday 15 April the next week starts on
    /// the 22nd, not the 15th. On Sunday the 14th, the next day and the next week coincide.
    /// </summary>
    [Theory]
    [InlineData("2024-04-14T15:00:00", "2024-04-15", "2024-04-15", "2024-05-01")] // Sunday
    [InlineData("2024-04-15T15:00:00", "2024-04-16", "2024-04-22", "2024-05-01")] // Monday
    [InlineData("2024-12-31T23:59:59", "2025-01-01", "2025-01-06", "2025-01-01")]
    public void Boundaries_are_the_next_midnight_Monday_and_first_of_month(string now, string day, string week, string month)
    {
        // The text carries no zone, so the kind is set to UTC without shifting the hour.
        var time = DateTime.SpecifyKind(DateTime.Parse(now, System.Globalization.CultureInfo.InvariantCulture), DateTimeKind.Utc);
        // DateTime equality ignores the kind, so the expected date can stay unspecified.
        Assert.Equal(DateTime.Parse(day, System.Globalization.CultureInfo.InvariantCulture), ResetCalendar.NextDay(time));
        Assert.Equal(DateTime.Parse(week, System.Globalization.CultureInfo.InvariantCulture), ResetCalendar.NextWeek(time));
        Assert.Equal(DateTime.Parse(month, System.Globalization.CultureInfo.InvariantCulture), ResetCalendar.NextMonth(time));
    }

    /// <summary>
    /// Reading is all or nothing: "1/x/3/4" gives zero, not one day with the bad field skipped.
    /// </summary>
    [Theory]
    [InlineData("1/2/3/4", 1, 2, 3, 4)]
    [InlineData("3/4/5/6", 3, 4, 5, 6)]
    [InlineData("1/2/3", 0, 0, 0, 0)]
    [InlineData("", 0, 0, 0, 0)]
    [InlineData("1/x/3/4", 0, 0, 0, 0)]
    public void Play_time_text_reads_four_fields_or_zero(string text, int days, int hours, int minutes, int seconds) =>
        Assert.Equal(new TimeSpan(days, hours, minutes, seconds), VNRecord.ConvertStringToTimeSpan(text));

    /// <summary>
    /// Days are not folded into months, and the 500 milliseconds are dropped.
    /// </summary>
    [Fact]
    public void Play_time_text_writes_whole_days_first() =>
        Assert.Equal("31/2/3/4", VNRecord.ConvertTimeSpanToString(new TimeSpan(31, 2, 3, 4, 500)));
}
