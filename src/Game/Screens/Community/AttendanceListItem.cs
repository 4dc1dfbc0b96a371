/*
 * Shows one day of a board, holding just the board and the day's index and asking the board for
 * reward and state on each read. AttendancePopup fills the cells that have a day and hides the
 * rest. A click runs through OnClickAccept, which claims, exports the data and then announces the
 * reward.
 */
using Engine;
using Engine.Widgets;

namespace Vortane.QX;

/// <summary>One day of an attendance board: its reward, the claim button while attended and not taken, a mark once taken.</summary>
public sealed class AttendanceListItem : Component
{
    public AttendanceBoard? attendanceBoard;
    /// <summary>
    /// Counts from 0; the label adds 1, so index 0 reads as day 1.
    /// </summary>
    public int index;
    public RewardUI? rewardUI;
    public UILabel? nameLabel;
    public UIButton? acceptBtn;
    public SceneObject? completeObj;

    public RewardData? rewardData => attendanceBoard?.GetReward(index);

    public bool IsAccept() => attendanceBoard?.IsAccept(index) == true;

    public bool IsAccepted() => attendanceBoard?.IsAccepted(index) == true;

    /// <summary>
    /// Performs the claim, so check IsAccept first; use rewardData for display.
    /// </summary>
    public RewardData? acceptReward() => attendanceBoard?.AcceptReward(index);

    public void ShowUI(AttendanceBoard board, int day)
    {
        SceneObject.SetActive(true);
        attendanceBoard = board;
        index = day;
        Refresh();
    }

    public void Refresh()
    {
        if (nameLabel is not null)
            nameLabel.Text = UIText.Format(UIText.Term("AttendanceDailyText"), index + 1);
        if (rewardData is { } reward)
            rewardUI?.ShowUI([reward]);
        else
            rewardUI?.HideUI();
        if (acceptBtn is not null)
            acceptBtn.IsEnabled = IsAccept();
        completeObj?.SetActive(IsAccepted());
    }

    public void HideUI()
    {
        attendanceBoard = null;
        SceneObject.SetActive(false);
    }

    public void OnClickAccept()
    {
        // Asked again at the click, because the button's state dates from the last Refresh.
        if (attendanceBoard is null || !IsAccept())
            return;
        // Without a reward nothing is exported and no message opens.
        if (acceptReward() is not { } reward)
        {
            UISound.Play("btn_fail");
            return;
        }
        UISound.Play("cash_sound");
        VNRecord.ExportDataToServer(null, true);
        UIManager.Instance?.SpawnUIScreen(UIManager.UIWindowType.TextMessagePopup, false, reward.GetMessage(1, 0));
        Log.Info("Attendance", $"Claimed day {index + 1} of board {attendanceBoard?.groupID}");
    }
}
