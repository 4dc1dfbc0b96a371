using System.Globalization;
using System.Text.Json.Nodes;

namespace Vortane.QX;

/// <summary>
/// One account buff: the span in which its row's status value counts, both ends included. Bound to a
/// server event, it runs exactly while the event runs and its own times are neither shown nor saved.
/// </summary>
public partial class UserBuffInfo : BackendEntity, IScheduleInfo, IStatusGetter
{
    public const string KeyFormat = "UBuff_{0}";
    public const string TimeFormat = "yyyyMMddHHmmss";
    public const string StartMember = "startTimeStr";
    public const string ExpireMember = "expireTimeStr";

    /// <summary>The time of an entry that never ran, and of an empty time text.</summary>
    public static readonly DateTime NeverOn = DateTime.UnixEpoch;

    private DateTime ownStart;
    private DateTime ownExpire;

    public UserBuffInfo(BuffData buffData, long minute)
    {
        dataID = buffData.id;
        key = string.Format(CultureInfo.InvariantCulture, KeyFormat, dataID);
        ownStart = WholeSecond(Timef.time);
        ownExpire = AddMinutes(ownStart, Math.Max(minute, 0));
    }

    /// <summary>Raised when the entry is charged or bound to a schedule.</summary>
    public event Action<UserBuffInfo>? OnChange;

    public int dataID { get; }

    public IScheduleInfo? scheduler { get; private set; }

    public BuffData? data => BuffTable.GetData(dataID);

    public DateTime startTime => scheduler?.startTime ?? ownStart;

    public DateTime expireTime => scheduler?.expireTime ?? ownExpire;

    public TimeSpan remainTime => scheduler?.remainTime ?? ownExpire - Timef.time;

    public bool IsOn => scheduler?.IsOn ?? IsOwnSpanOn;

    public StatusItem statusType => data?.statusType ?? StatusItem.OutOfIndex;

    public float statusValue => data?.statusValue ?? 0;

    public string icon => "icon_" + EnumHelper.FastToString(statusType) + "_s";

    /// <summary>
    /// Both ends included; an empty span (a fresh entry, start and expiry both its creation second)
    /// never runs, so a new record grants nothing in its first second.
    /// </summary>
    private bool IsOwnSpanOn
    {
        get
        {
            var now = Timef.time;
            return ownStart < ownExpire && ownStart <= now && now <= ownExpire;
        }
    }

    /// <summary>
    /// Adds running time: a running buff is prolonged, an expired one starts afresh now. Buffs stack
    /// in time, never in strength. A negative span is refused (false, logged).
    /// </summary>
    public bool ChargeBuff(long minute)
    {
        if (minute < 0)
        {
            Log.e("[UserBuffInfo] Refused a negative charge of " + key + ": " + minute);
            return false;
        }
        if (IsOwnSpanOn)
        {
            ownExpire = AddMinutes(ownExpire, minute);
        }
        else
        {
            ownStart = WholeSecond(Timef.time);
            ownExpire = AddMinutes(ownStart, minute);
        }
        OnChange?.Invoke(this);
        return true;
    }

    public void SetScheduler(IScheduleInfo? scheduleInfo)
    {
        scheduler = scheduleInfo;
        OnChange?.Invoke(this);
    }

    public override void ResetData()
    {
        base.ResetData();
        ownStart = NeverOn;
        ownExpire = NeverOn;
    }

    /// <summary>The row's value for its own stat, whether or not the buff runs; 0 for any other stat.</summary>
    public float GetStatus(StatusItem item) => data is { } row && row.statusType == item ? row.statusValue : 0;

    public float GetBaseStatus(StatusItem item) => GetStatus(item);

    public float GetTotalStatus(StatusItem item) => GetStatus(item);

    /// <summary>The two time texts; an empty object while bound to a schedule.</summary>
    public override JsonObject ExportDataDic(bool isAll)
    {
        if (scheduler is not null)
            return [];
        return new JsonObject
        {
            [StartMember] = ToText(ownStart),
            [ExpireMember] = ToText(ownExpire),
        };
    }

    /// <summary>
    /// Takes the times that are present, unless bound to a schedule. A time text that is not
    /// "yyyyMMddHHmmss" is logged and the held time stays.
    /// </summary>
    public override bool ImportData(JsonNode? data)
    {
        if (data is not JsonObject || scheduler is not null)
            return true;
        if (data.Has(StartMember))
            ownStart = ReadTime(data.GetString(StartMember), ownStart);
        if (data.Has(ExpireMember))
            ownExpire = ReadTime(data.GetString(ExpireMember), ownExpire);
        return true;
    }

    public static string ToText(DateTime time) => time.ToString(TimeFormat, CultureInfo.InvariantCulture);

    private DateTime ReadTime(string text, DateTime held)
    {
        if (text.Length == 0)
            return NeverOn;
        if (DateTime.TryParseExact(text, TimeFormat, CultureInfo.InvariantCulture,
                DateTimeStyles.AssumeUniversal | DateTimeStyles.AdjustToUniversal, out var time))
            return time;
        Log.e("[UserBuffInfo] Unreadable time '" + text + "' of " + key + " was ignored");
        return held;
    }

    private static DateTime WholeSecond(DateTime time) => new(time.Ticks - time.Ticks % TimeSpan.TicksPerSecond, DateTimeKind.Utc);

    /// <summary>Adds minutes, stopping at the last whole second that can be written.</summary>
    private static DateTime AddMinutes(DateTime time, long minute)
    {
        var last = WholeSecond(DateTime.MaxValue);
        return minute >= (last - time).TotalMinutes ? last : time.AddMinutes(minute);
    }
}
