using System.Globalization;
using System.Text.Json.Nodes;

namespace Vortane.QX;

/// <summary>
/// One attendance board of the player: days checked in, the day rewards taken and the date of the
/// last check-in (year, month and day of the year of the game clock). A board of the event kind is
/// only on while its attached server event runs.
/// </summary>
public sealed class AttendanceBoard : BackendEntity, IEventTarget
{
    public const string KeyFormat = "AttendanceBoard_{0}";
    public const string KeyMember = "key";
    public const string GroupMember = "groupID";
    public const string EventMember = "eventID";
    public const string AttendanceMember = "attendance";
    public const string AcceptedMember = "acceptRewardList";
    public const string YearMember = "RecordYear";
    public const string MonthMember = "RecordMonth";
    public const string DayMember = "RecordDay";

    private AttendanceBoardData? cachedRow;

    public AttendanceBoard(AttendanceBoardData row)
        : this(row.attendanceGroup)
    {
        cachedRow = row;
    }

    public AttendanceBoard(int groupID)
    {
        this.groupID = groupID;
        key = string.Format(CultureInfo.InvariantCulture, KeyFormat, groupID);
        ResetData();
    }

    public AttendanceBoard(JsonNode? data)
    {
        ImportData(data);
    }

    /// <summary>Raised after a reward was taken or a manual board checked in.</summary>
    public event Action<AttendanceBoard>? OnChange;

    public int groupID { get; private set; }

    /// <summary>Days checked in so far, at most <see cref="maxAttendance"/>.</summary>
    public int attendance { get; private set; }

    /// <summary>Uuid of the attached event; empty when none was ever attached.</summary>
    public string eventID { get; private set; } = "";

    /// <summary>Day indexes (from 0) whose reward was taken, in the order taken.</summary>
    public List<int> acceptRewardList { get; } = [];

    public int RecordYear { get; private set; }

    public int RecordMonth { get; private set; }

    public int RecordDay { get; private set; }

    /// <summary>The board row of the group, looked up on first use and kept once found.</summary>
    public AttendanceBoardData? attendanceData
    {
        get
        {
            if (cachedRow is null || cachedRow.attendanceGroup != groupID)
                cachedRow = AttendanceTable.GetData(groupID);
            return cachedRow;
        }
    }

    public int maxAttendance => attendanceData?.maxAttendance ?? 0;

    public VNEvent? attatchEvent => eventID.Length == 0 ? null : EventTable.GetData(eventID);

    public bool IsOn => attendanceData?.openType != AttendanceBoardData.OpenType.Event || attatchEvent is { IsOn: true };

    public RewardData? GetReward(int index) => attendanceData?.GetReward(index);

    public bool IsAccepted(int index) => acceptRewardList.Contains(index);

    /// <summary>Whether the reward of a day may be taken; a negative index asks whether any may.</summary>
    public bool IsAccept(int index)
    {
        if (!IsOn)
            return false;
        if (index < 0)
            return acceptRewardList.Count < Math.Min(attendance, maxAttendance);
        return index < attendance && !IsAccepted(index);
    }

    public bool IsAllAccepted => acceptRewardList.Count >= maxAttendance;

    public bool IsComplete => IsAllAccepted && attendanceData?.completeType == AttendanceBoardData.CompleteType.Onece;

    bool IEventTarget.IsAccept() => IsAccept(-1);

    bool IEventTarget.IsCompleted() => IsComplete;

    /// <summary>
    /// The daily check-in: once per calendar day, one more day counted and, on an automatic board,
    /// that day's reward taken. A stored date later than today in all three parts blocks it.
    /// </summary>
    public void Attendance()
    {
        var today = Timef.time;
        if (RecordYear >= today.Year && RecordMonth >= today.Month && RecordDay >= today.DayOfYear)
            return;
        RecordYear = today.Year;
        RecordMonth = today.Month;
        RecordDay = today.DayOfYear;
        if (attendance < maxAttendance)
            attendance++;
        if (attendanceData?.acceptType == AttendanceBoardData.AcceptType.Auto)
            AcceptReward(attendance - 1);
        else
            OnChange?.Invoke(this);
    }

    /// <summary>
    /// Takes the reward of a day that was checked in and not yet taken; a repeating board starts over
    /// once every reward is taken. Null with nothing changed when the day may not be taken.
    /// </summary>
    public RewardData? AcceptReward(int index)
    {
        if (!IsOn || index < 0 || index >= maxAttendance || !IsAccept(index))
            return null;
        acceptRewardList.Add(index);
        var reward = GetReward(index);
        reward?.Payment(1);
        if (attendanceData?.completeType == AttendanceBoardData.CompleteType.Repeat && IsAllAccepted)
            ResetAttendance();
        OnChange?.Invoke(this);
        return reward;
    }

    /// <summary>Back to day 0 with nothing taken; the check-in date stays, so the next check-in is tomorrow.</summary>
    public void ResetAttendance()
    {
        attendance = 0;
        acceptRewardList.Clear();
    }

    public override void ResetData()
    {
        base.ResetData();
        ResetAttendance();
        RecordYear = RecordMonth = RecordDay = 0;
    }

    /// <summary>A different event starts an event board afresh. Whether the board is of the event kind.</summary>
    public bool AttatchEvent(VNEvent? vnEvent)
    {
        if (attendanceData?.openType != AttendanceBoardData.OpenType.Event)
            return false;
        if (vnEvent is not null && vnEvent.uuid != eventID)
        {
            eventID = vnEvent.uuid;
            ResetData();
        }
        return true;
    }

    public override JsonObject ExportDataDic(bool isAll)
    {
        var board = new JsonObject
        {
            [KeyMember] = key,
            [GroupMember] = groupID,
        };
        if (attatchEvent is not null)
            board[EventMember] = eventID;
        board[AttendanceMember] = attendance;
        board[AcceptedMember] = new JsonArray(acceptRewardList.Select(i => (JsonNode?)i).ToArray());
        board[YearMember] = RecordYear;
        board[MonthMember] = RecordMonth;
        board[DayMember] = RecordDay;
        return board;
    }

    /// <summary>
    /// Reads the members that are present; an unreadable check-in date part reads as today's. A
    /// repeating board stored with every reward taken starts over.
    /// </summary>
    public override bool ImportData(JsonNode? data)
    {
        if (data is not JsonObject)
            return true;
        var today = Timef.time;
        if (data.Has(KeyMember))
            key = data.GetString(KeyMember);
        if (data.Has(GroupMember))
            groupID = data.GetInt(GroupMember);
        if (data.Has(EventMember))
            eventID = data.GetString(EventMember);
        if (data.Has(AttendanceMember))
            attendance = data.GetInt(AttendanceMember);
        if (data.Has(AcceptedMember))
        {
            acceptRewardList.Clear();
            acceptRewardList.AddRange(data.GetIntList(AcceptedMember));
        }
        if (data.Has(YearMember))
            RecordYear = data.GetInt(YearMember, today.Year);
        if (data.Has(MonthMember))
            RecordMonth = data.GetInt(MonthMember, today.Month);
        if (data.Has(DayMember))
            RecordDay = data.GetInt(DayMember, today.DayOfYear);
        if (attendanceData?.completeType == AttendanceBoardData.CompleteType.Repeat && IsAllAccepted)
            ResetData();
        return true;
    }
}
