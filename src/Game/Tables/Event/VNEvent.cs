using System.Globalization;

namespace Vortane.QX;

/// <summary>
/// One timed event: a schedule, an account condition, a kind (0 attendance board, 1 account buff,
/// 2 attendance quests) and a target. Its dates are read when the table loads; a bad date is
/// reported then and counts as not set. Only the new flag belongs to the player, in the device
/// preferences.
/// </summary>
public sealed partial class VNEvent : ListDataBase, IScheduleInfo
{
    public const string TimeFormat = "yyyyMMddHHmmss";
    public const string NewFlagKey = "EventNewFlag_{0}";
    public const int KindAttendanceBoard = 0;
    public const int KindBuff = 1;
    public const int KindAttendanceQuest = 2;

    private static readonly DateTime NotSet = new(1970, 1, 1, 0, 0, 0, DateTimeKind.Unspecified);

    private int mIsNewFlag = -1;
    private DateTime? conditionTime;
    private readonly List<string> badCells = [];

    public VNEvent(JSONObject row)
    {
        SetData(row);
    }

    /// <summary>The account's level; the account record sets the source when it is created.</summary>
    public static Func<int> AccountLevel { get; set; } = () => 0;

    /// <summary>When the account started; the account record sets the source when it is created.</summary>
    public static Func<DateTime> AccountStartTime { get; set; } = () => NotSet;

    internal static void ResetHooks()
    {
        AccountLevel = () => 0;
        AccountStartTime = () => NotSet;
    }

    public string uuid { get; private set; } = "";

    public string[]? m_name { get; private set; }

    public string[]? m_decript { get; private set; }

    public string mStartTimeStr { get; private set; } = "";

    /// <summary>Whether the last read parsed the start.</summary>
    public bool mParseStartTime { get; private set; }

    public string mExpireTimeStr { get; private set; } = "";

    /// <summary>Whether the last read parsed the end.</summary>
    public bool mParseExpireTime { get; private set; }

    public OpenCondition openCondition { get; private set; }

    /// <summary>A level for <see cref="OpenCondition.UserLV"/>, a date-time for the start-time conditions.</summary>
    public string openConditionValue { get; private set; } = "";

    public int eventType { get; private set; }

    /// <summary>Board id for kind 0, buff id for kind 1.</summary>
    public int eventValue { get; private set; }

    /// <summary>Kept only.</summary>
    public int completeResult { get; private set; }

    public string icon { get; private set; } = "";

    /// <summary>The board or quests the event drives; linked at game start.</summary>
    public IEventTarget? target { get; set; }

    /// <summary>The cells of the last read that could not be parsed: "column: value".</summary>
    public IReadOnlyList<string> BadCells => badCells;

    public string name => LanguageTexts.Current(m_name);

    public string descript => LanguageTexts.Current(m_decript);

    public DateTime startTime { get; private set; } = NotSet;

    public DateTime expireTime { get; private set; } = NotSet;

    public TimeSpan remainTime => expireTime - Timef.time;

    public bool IsOn => IsOnAt(Timef.time, AccountLevel(), AccountStartTime());

    public bool IsNew
    {
        get
        {
            if (mIsNewFlag < 0)
                mIsNewFlag = Engine.Preferences.GetInt(NewFlagPreference, 1);
            return mIsNewFlag > 0;
        }
        set
        {
            mIsNewFlag = value ? 1 : 0;
            Engine.Preferences.SetInt(NewFlagPreference, mIsNewFlag);
        }
    }

    private string NewFlagPreference => string.Format(CultureInfo.InvariantCulture, NewFlagKey, uuid);

    /// <summary>Reads (or re-reads) every column.</summary>
    public void SetData(JSONObject row)
    {
        badCells.Clear();
        uuid = TableCell.Text(row, "uuid") ?? "";
        mStartTimeStr = TableCell.Text(row, "startTime") ?? "";
        mExpireTimeStr = TableCell.Text(row, "expireTime") ?? "";
        icon = TableCell.Text(row, "icon") ?? "";
        openConditionValue = TableCell.Text(row, "openConditionValue") ?? "";
        eventType = row.GetInt("eventType", 0);
        eventValue = row.GetInt("eventValue", 0);
        completeResult = row.GetInt("completeResult", 0);
        openCondition = (OpenCondition)row.GetInt("openCondition", 0);
        m_name = LanguageTexts.Read(row, "name");
        m_decript = LanguageTexts.Read(row, "descript");
        var start = ReadTime("startTime", mStartTimeStr);
        var expire = ReadTime("expireTime", mExpireTimeStr);
        (mParseStartTime, mParseExpireTime) = (start is not null, expire is not null);
        startTime = start ?? NotSet;
        expireTime = expire ?? NotSet;
        conditionTime = openCondition is OpenCondition.StartTimePrev or OpenCondition.StartTimeNext
            ? ReadTime("openConditionValue", openConditionValue)
            : null;
    }

    /// <summary>
    /// Kind 2 always; otherwise now within the window, both ends included, and the account condition
    /// holds. A start-time condition whose date could not be read never holds.
    /// </summary>
    public bool IsOnAt(DateTime now, int userLevel, DateTime userStartTime)
    {
        if (eventType == KindAttendanceQuest)
            return true;
        if (now < startTime || now > expireTime)
            return false;
        return openCondition switch
        {
            OpenCondition.UserLV => userLevel >= LevelOperand(),
            OpenCondition.StartTimePrev => conditionTime is { } before && userStartTime < before,
            OpenCondition.StartTimeNext => conditionTime is { } after && userStartTime >= after,
            _ => true,
        };
    }

    /// <summary>Whether the driven board or quests hold a reward to take; false for other kinds.</summary>
    public bool IsAccept() => eventType is KindAttendanceBoard or KindAttendanceQuest && target is not null && target.IsAccept();

    public bool IsCompleted() => eventType is KindAttendanceBoard or KindAttendanceQuest && target is not null && target.IsCompleted();

    private int LevelOperand() =>
        int.TryParse(openConditionValue, NumberStyles.Integer, CultureInfo.InvariantCulture, out var level) ? level : 0;

    private DateTime? ReadTime(string column, string text)
    {
        if (DateTime.TryParseExact(text, TimeFormat, CultureInfo.InvariantCulture, DateTimeStyles.None, out var time))
            return time;
        if (text.Length > 0)
            badCells.Add(column + ": '" + text + "'");
        return null;
    }
}
