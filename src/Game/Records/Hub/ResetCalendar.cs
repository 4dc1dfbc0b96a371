namespace Vortane.QX;

/// <summary>
/// The UTC calendar of the rollovers: which rollovers lie between a stored date and now, and the next
/// day, week (Monday 00:00) and month boundaries. Weeks begin on Monday.
/// </summary>
public static class ResetCalendar
{
    /// <summary>Monday 1 to Sunday 7.</summary>
    public static int WeekdayNumber(DateTime time) => time.DayOfWeek == DayOfWeek.Sunday ? 7 : (int)time.DayOfWeek;

    /// <summary>
    /// The rollovers from the stored date parts to <paramref name="now"/>. Year, month and day compare
    /// as stored; a new week is a different Monday-start week, computed from the real dates so that
    /// it holds across year ends. A stored date that is no real date (a new account) counts as a new week.
    /// </summary>
    public static VNResetFlag Flags(int recordYear, int recordMonth, int recordDay, DateTime now)
    {
        VNResetFlag flags;
        if (recordYear < now.Year)
            flags = VNResetFlag.Year | VNResetFlag.Monty | VNResetFlag.Day;
        else if (recordMonth < now.Month)
            flags = VNResetFlag.Monty | VNResetFlag.Day;
        else if (recordDay < now.DayOfYear)
            flags = VNResetFlag.Day;
        else
            return VNResetFlag.None;
        if (StoredDate(recordYear, recordDay) is not { } stored || WeekStart(stored) != WeekStart(DateOnly.FromDateTime(now)))
            flags |= VNResetFlag.Week;
        return flags;
    }

    public static DateTime NextDay(DateTime now) => now.Date.AddDays(1);

    public static DateTime NextWeek(DateTime now) => now.Date.AddDays(8 - WeekdayNumber(now));

    public static DateTime NextMonth(DateTime now) => new DateTime(now.Year, now.Month, 1, 0, 0, 0, now.Kind).AddMonths(1);

    private static DateOnly WeekStart(DateOnly date) => date.AddDays(1 - WeekdayNumber(date.ToDateTime(TimeOnly.MinValue)));

    private static DateOnly? StoredDate(int year, int dayOfYear)
    {
        if (year is < 1 or > 9999 || dayOfYear < 1 || dayOfYear > (DateTime.IsLeapYear(year) ? 366 : 365))
            return null;
        return new DateOnly(year, 1, 1).AddDays(dayOfYear - 1);
    }
}
