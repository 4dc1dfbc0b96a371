using Engine;
using Engine.Widgets;

namespace Vortane.QX;

/// <summary>
/// One attendance board: a cell per day with its reward and claim button; a board of a running event
/// counts the event's time down once a second. Opened with the board as its only parameter.
/// </summary>
public sealed class AttendancePopup : UIPopup
{
    public const string OpenSound = "pop_up";

    /// <summary>Days beyond which an event reads as open-ended.</summary>
    public const int OpenEndedDays = 365;

    public List<AttendanceListItem> attendanceItems { get; } = [];
    public AttendanceBoard? mBoard;
    public UILabel? nameLabel;
    public UISprite? frame;
    public UILabel? remainDelayLabel;
    public Routine? remainTimeCheck;

    private readonly EventFollower<AttendanceRecord> attendance;

    public AttendancePopup()
    {
        attendance = new(r => r.OnChangeBoard += OnChangeBoard, r => r.OnChangeBoard -= OnChangeBoard);
    }

    /// <summary>The cells under the popup in scene order.</summary>
    public void CollectItems()
    {
        attendanceItems.Clear();
        attendanceItems.AddRange(SceneObject.GetComponentsInChildren<AttendanceListItem>(true));
    }

    protected override void Start()
    {
        if (attendanceItems.Count == 0)
            CollectItems();
    }

    protected override void OnSubscribe(bool on) => attendance.Follow(on ? VNRecord.attendanceRecord : null);

    public string remainTimeText => mBoard?.attatchEvent is { IsOn: true } running
        ? RemainText(running.remainTime)
        : UIText.Term("EventExpire");

    /// <summary>
    /// Yellow with three whole days or more left, else red: "EventRemainTime" and the two largest units
    /// from the first above zero. An event that runs for more than a year shows no end.
    /// </summary>
    public static string RemainText(TimeSpan left)
    {
        if (left.TotalDays > OpenEndedDays)
            return "";
        var colour = left.TotalDays >= 3.0 ? UIManager.TextColorString_Yellow : UIManager.TextColorString_Red;
        return colour + UIText.Term("EventRemainTime") + ValueText.TimeLeft(left) + "[-]";
    }

    public override void ShowUI(object[] datas)
    {
        if (attendanceItems.Count == 0)
            CollectItems();
        if (datas is [AttendanceBoard board, ..])
        {
            mBoard = board;
            if (nameLabel is not null)
                nameLabel.Text = board.attendanceData?.name ?? "";
            if (frame is not null)
                CommunityArt.Use(frame, CommunityArt.Or(board.attendanceData?.boardFrame, CommunityArt.BoardFrameDefault));
        }
        UISound.Play(OpenSound);
        StopRoutine(remainTimeCheck);
        remainTimeCheck = null;
        if (remainDelayLabel is not null)
        {
            remainDelayLabel.Text = remainTimeText;
            if (mBoard?.attatchEvent is { IsOn: true })
                remainTimeCheck = StartRoutine(_RemainTimeCheck());
        }
        // A record loaded after the popup was enabled is followed from here.
        if (subscribe)
            attendance.Follow(VNRecord.attendanceRecord);
        base.ShowUI(datas);
        Log.Info("AttendancePopup", $"Board {mBoard?.groupID} shown, {mBoard?.attendance} days attended, {mBoard?.acceptRewardList.Count} taken");
    }

    public override void Refresh()
    {
        base.Refresh();
        var days = mBoard?.maxAttendance ?? 0;
        for (var i = 0; i < attendanceItems.Count; i++)
        {
            if (mBoard is not null && i < days)
                attendanceItems[i].ShowUI(mBoard, i);
            else
                attendanceItems[i].HideUI();
        }
    }

    public IEnumerator<object?> _RemainTimeCheck()
    {
        if (remainDelayLabel is null)
            yield break;
        while (true)
        {
            remainDelayLabel.Text = remainTimeText;
            if (mBoard?.attatchEvent is not { IsOn: true })
                yield break;
            yield return new WaitForSecondsRealtime(1f);
        }
    }

    public void OnClickCloseBtn()
    {
        UISound.Button();
        HideUI();
    }

    private void OnChangeBoard(AttendanceBoard board)
    {
        if (board == mBoard)
            Refresh();
    }
}
