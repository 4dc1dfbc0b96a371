using Engine;
using Vortane.QX;

namespace Vortane;

public static partial class VNRecord
{
    public static event Action? OnTimeSync;

    public static event Action? OnUpdateRemainTime;

    public static event Action<VNResetFlag>? OnSuccessResetChecked;

    public static bool InitRemainTime { get; private set; }

    public static DateTime mNextDay { get; private set; }

    public static DateTime mNextWeek { get; private set; }

    public static DateTime mNextMonth { get; private set; }

    // Read live, so a screen opened before the first reset check already shows the time left.
    public static TimeSpan remainNextDay => mNextDay - Timef.time;

    public static TimeSpan remainNextWeek => mNextWeek - Timef.time;

    public static TimeSpan remainNextMonth => mNextMonth - Timef.time;

    /// <summary>
    /// Which rollovers came due since the date stored in the account; stores today when any did.
    /// Nothing comes due before the clock is synchronised. Every synchronised check also runs the
    /// attendance check-in, which keeps its own once-a-day rule.
    /// </summary>
    public static VNResetFlag _CheckResetFlag()
    {
        if (!Timef.Synced || userInfo is null)
            return VNResetFlag.None;
        var now = Timef.time;
        var flags = ResetCalendar.Flags(userInfo.RecordYear, userInfo.RecordMonth, userInfo.RecordDay, now);
        if (flags != VNResetFlag.None)
        {
            userInfo.SetRecordYear(now.Year);
            userInfo.SetRecordMonth(now.Month);
            userInfo.SetRecordWeek(ResetCalendar.WeekdayNumber(now));
            userInfo.SetRecordDay(now.DayOfYear);
            questRecord?.IncreaseRecord(RecordType.attendance, 0, 1);
            OnSuccessResetChecked?.Invoke(flags);
        }
        attendanceRecord?.AttendanceCheck();
        return flags;
    }

    /// <summary>Hands the rollovers that came due (also none) to every record, then recomputes the times left.</summary>
    public static void ResetCheck()
    {
        var flags = _CheckResetFlag();
        foreach (var record in entityDatas)
            record.ResetCheck(flags);
        UpdateRemainTime(flags);
    }

    public static void UpdateRemainTime(VNResetFlag flag)
    {
        if (flag != VNResetFlag.None || !InitRemainTime)
        {
            ComputeBoundaries();
            InitRemainTime = true;
        }
        OnUpdateRemainTime?.Invoke();
    }

    /// <summary>Sets the game clock from a server time in seconds since 1970 (0 keeps the clock) and moves the boundaries.</summary>
    public static void TimeSync(long timeStamp)
    {
        if (timeStamp != 0)
            Timef.timestamp = timeStamp * 1000;
        ComputeBoundaries();
        if (inited && IsGetData)
            ResetCheck();
        OnTimeSync?.Invoke();
    }

    private static void ComputeBoundaries()
    {
        var now = Timef.time;
        mNextDay = ResetCalendar.NextDay(now);
        mNextWeek = ResetCalendar.NextWeek(now);
        mNextMonth = ResetCalendar.NextMonth(now);
    }

    private static void ResetHubValues()
    {
        var now = DeviceClock.UtcNow;
        mNextDay = now.AddDays(1);
        mNextWeek = now.AddDays(7);
        mNextMonth = now.AddDays(7);
        InitRemainTime = false;
        auto_sell_grade = NewAutoSellGrades();
        halfOfflineNotifacationID = fullOfflineNotifacationID = "";
        showNoticeList = [];
        OnTimeSync = null;
        OnUpdateRemainTime = null;
        OnSuccessResetChecked = null;
        OnInvalidToken = null;
        ResetStoreLinks();
    }
}
