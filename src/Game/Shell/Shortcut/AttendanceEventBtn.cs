using Engine;

namespace Vortane.QX;

/// <summary>
/// Opens the event list; its badge marks a new event or a reward to accept. A new day with such an
/// event opens the list by itself, even while the button is hidden in a challenge stage.
/// </summary>
public sealed class AttendanceEventBtn : UIParts
{
    public SceneObject? btnObj;
    public SceneObject? badge;

    private QuestRecord? quests;
    private AttendanceRecord? attendance;
    private bool subscribed;

    public static bool HasNews => EventTable.IsNew || EventTable.IsAccept;

    protected override void OnEnable()
    {
        if (!subscribed)
        {
            subscribed = true;
            quests = VNRecord.questRecord;
            attendance = VNRecord.attendanceRecord;
            if (quests is not null)
                quests.OnAcceptReward += OnAcceptReward;
            if (attendance is not null)
                attendance.OnChangeBoard += OnChangeBoard;
            VNRecord.OnSuccessResetChecked += OnResetChecked;
            EventTable.OnChangeNewFlag += Refresh;
        }
        Refresh();
    }

    protected override void OnDisable() => Unsubscribe();

    protected override void OnDestroy() => Unsubscribe();

    public override void Refresh()
    {
        if (ChallengeHidden.Apply(btnObj))
            badge?.SetActive(HasNews);
    }

    public void OnClickBtn()
    {
        UISound.Button();
        if (!ShortcutWindows.IsOpen(UIManager.UIWindowType.EventListPopup))
            ShortcutWindows.Open(UIManager.UIWindowType.EventListPopup);
    }

    private void OnResetChecked(VNResetFlag flags)
    {
        if ((flags & VNResetFlag.Day) == 0)
            return;
        Refresh();
        if (HasNews && !ShortcutWindows.IsOpen(UIManager.UIWindowType.EventListPopup))
            ShortcutWindows.Open(UIManager.UIWindowType.EventListPopup);
    }

    private void OnAcceptReward(QuestType type)
    {
        if (type == QuestType.Attendance)
            Refresh();
    }

    private void OnChangeBoard(AttendanceBoard board) => Refresh();

    private void Unsubscribe()
    {
        if (!subscribed)
            return;
        subscribed = false;
        if (quests is not null)
            quests.OnAcceptReward -= OnAcceptReward;
        if (attendance is not null)
            attendance.OnChangeBoard -= OnChangeBoard;
        VNRecord.OnSuccessResetChecked -= OnResetChecked;
        EventTable.OnChangeNewFlag -= Refresh;
        quests = null;
        attendance = null;
    }
}
