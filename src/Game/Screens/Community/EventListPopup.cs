namespace Vortane.QX;

/// <summary>The running server events, one row each; closing it clears the new marks of every running event.</summary>
public sealed class EventListPopup : UIPopup
{
    private bool subscribed;
    public EventListView? listView;

    private QuestRecord? quests;
    private AttendanceRecord? attendance;

    protected override void OnEnable() => Subscribe();

    protected override void OnDisable() => Leave();

    protected override void OnDestroy()
    {
        Leave();
        base.OnDestroy();
    }

    public override void ShowUI(object[] datas)
    {
        Subscribe();
        base.ShowUI(datas);
        Log.i("EventListPopup", $"Shown with {listView?._GetList().Count ?? 0} events");
    }

    public override void Refresh()
    {
        base.Refresh();
        if (listView is null)
            return;
        if (!listView.isShow)
            listView.ShowUI();
        else
            listView.Refresh();
    }

    public void OnClickCloseBtn()
    {
        UISound.Button();
        HideUI();
    }

    private void Subscribe()
    {
        if (subscribed)
            return;
        subscribed = true;
        quests = VNRecord.questRecord;
        attendance = VNRecord.attendanceRecord;
        if (quests is not null)
            quests.OnAcceptReward += OnAcceptReward;
        if (attendance is not null)
            attendance.OnChangeBoard += OnChangeBoard;
        VNRecord.OnSuccessResetChecked += OnResetChecked;
    }

    // Stops listening and clears the new marks, once per showing.
    private void Leave()
    {
        if (!subscribed)
            return;
        subscribed = false;
        if (quests is not null)
            quests.OnAcceptReward -= OnAcceptReward;
        if (attendance is not null)
            attendance.OnChangeBoard -= OnChangeBoard;
        VNRecord.OnSuccessResetChecked -= OnResetChecked;
        quests = null;
        attendance = null;
        EventTable.IsNew = false;
    }

    private void OnAcceptReward(QuestType type)
    {
        if (type == QuestType.Attendance)
            Refresh();
    }

    private void OnResetChecked(VNResetFlag flags)
    {
        if ((flags & VNResetFlag.Day) != 0)
            Refresh();
    }

    private void OnChangeBoard(AttendanceBoard board) => Refresh();
}
