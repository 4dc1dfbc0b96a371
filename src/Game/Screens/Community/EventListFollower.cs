/*
 * Reduces three event sources to two callbacks: one for changes to the list and one for a new day.
 * SetOn attaches to the sources and later detaches from them, and isOn tells the owner whether it
 * is attached.
 */
namespace Vortane.QX;

/// <summary>
/// Follows what changes the event list while on: an attendance reward accepted, an attendance board
/// changed, and the reset check of a new day.
/// </summary>
public sealed class EventListFollower(Action onChange, Action onNewDay)
{
    /// <summary>
    /// The records as they were when switched on. Detaching uses these references, so it works even
    /// if VNRecord holds other objects by then.
    /// </summary>
    private QuestRecord? quests;
    private AttendanceRecord? attendance;

    public bool isOn { get; private set; }

    public void SetOn(bool on)
    {
        // Without this guard, switching on twice would attach each handler twice and a single
        // switch off would leave one behind.
        if (isOn == on)
            return;
        isOn = on;
        if (on)
        {
            quests = VNRecord.questRecord;
            attendance = VNRecord.attendanceRecord;
            if (quests is not null)
                quests.OnAcceptReward += OnAcceptReward;
            if (attendance is not null)
                attendance.OnChangeBoard += OnChangeBoard;
            // This event is static and keeps the follower reachable until it is removed, so the
            // owner must switch off when it closes.
            VNRecord.OnSuccessResetChecked += OnResetChecked;
            return;
        }
        if (quests is not null)
            quests.OnAcceptReward -= OnAcceptReward;
        if (attendance is not null)
            attendance.OnChangeBoard -= OnChangeBoard;
        VNRecord.OnSuccessResetChecked -= OnResetChecked;
        quests = null;
        attendance = null;
    }

    private void OnAcceptReward(QuestType type)
    {
        if (type == QuestType.Attendance)
            onChange();
    }

    private void OnChangeBoard(AttendanceBoard board) => onChange();

    private void OnResetChecked(VNResetFlag flags)
    {
        // Tests one bit, so a reset that carries other flags besides Day still counts.
        if ((flags & VNResetFlag.Day) != 0)
            onNewDay();
    }
}
