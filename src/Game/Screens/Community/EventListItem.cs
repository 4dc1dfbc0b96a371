/*
 * Fills one row of the event list from its VNEvent and reacts to the row's button. setLoad writes
 * the event's values into the widgets and chooses between an announcement text and a button. A
 * click checks the event again and then opens the window that belongs to its type.
 */
using Engine;
using Engine.Widgets;
using W = Vortane.QX.UIManager.UIWindowType;

namespace Vortane.QX;

/// <summary>One event: icon, name, period and marks, and the button to its window or, for an announcement, its text.</summary>
public sealed class EventListItem : ListObjectBase
{
    public const string PeriodSeparator = " ~ ";

    public UISprite? icon;
    public UILabel? nameLabel;
    public SceneObject? newMark;
    public SceneObject? badge;
    public SceneObject? completeMark;
    public SceneObject? acceptBtn;
    public UILabel? descLabel;
    public UILabel? timeLabel;

    /// <summary>
    /// Null when the row has no data or data of another type; both setLoad and the click handler
    /// then do nothing.
    /// </summary>
    public VNEvent? eventData => data as VNEvent;

    public override void setLoad()
    {
        if (eventData is not { } e)
            return;
        if (icon is not null)
        {
            // The icon name comes from the event, so one the atlas does not paint becomes the
            // default icon. The sprite is chosen before MakePixelPerfect, which sizes the widget
            // to the current sprite.
            CommunityArt.Use(icon, CommunityArt.Or(e.icon, CommunityArt.EventIconDefault));
            icon.MakePixelPerfect();
        }
        if (nameLabel is not null)
            nameLabel.Text = e.name;
        if (timeLabel is not null)
            timeLabel.Text = PeriodText(e.startTime, e.expireTime);
        // The marks are set in both directions, so loading the row again also clears those that no
        // longer apply.
        newMark?.SetActive(e.IsNew);
        badge?.SetActive(e.IsAccept());
        completeMark?.SetActive(e.IsCompleted());
        // This type has nothing to open: its row shows the description in place of the button.
        var announcement = e.eventType == VNEvent.KindBuff;
        acceptBtn?.SetActive(!announcement);
        if (descLabel is not null)
        {
            descLabel.SceneObject.SetActive(announcement);
            descLabel.Text = announcement ? e.descript : "";
        }
    }

    /// <summary>
    /// Start and end as the date format with two-digit years, joined by " ~ "; an event without a
    /// period (it always runs) shows none rather than the clock's origin.
    /// </summary>
    public static string PeriodText(DateTime start, DateTime end) =>
        start == DateTime.UnixEpoch || end == DateTime.UnixEpoch ? "" : DateText(start) + PeriodSeparator + DateText(end);

    /// <summary>
    /// The year is cut to its last two digits as a number: 2031 gives 31, while 2005 gives 5, and
    /// any leading zero is up to the format term.
    /// </summary>
    private static string DateText(DateTime time) => UIText.Format(UIText.Term("RemainTimeFormat"), time.Year % 100, time.Month, time.Day);

    public void OnClickEventBtn()
    {
        if (eventData is not { } e)
            return;
        // The running state is asked of the event at the click, because it may have ended since
        // the row was drawn. Completion is read from the mark on display, so it reflects the last
        // setLoad.
        if (!e.IsOn || completeMark is { ActiveSelf: true })
        {
            UISound.Play("btn_fail");
            ShortcutWindows.OpenOnce(W.InfoTextPopup, UIText.Term("EventExpire"));
            return;
        }
        // Only these two types open a window; for any other type the click passes without a sound.
        switch (e.eventType)
        {
            case VNEvent.KindAttendanceQuest:
                ShortcutWindows.OpenOnce(W.AttendanceEventPopup);
                break;
            case VNEvent.KindAttendanceBoard:
                // The board is looked up anew by the event's value. A missing record, a missing
                // board and a board that is off all end in the same failure branch; otherwise the
                // board found is handed to the popup to show.
                if (VNRecord.attendanceRecord?.GetAttendanceBoard(e.eventValue) is { IsOn: true } board)
                {
                    UISound.Button();
                    ShortcutWindows.OpenOnce(W.AttendancePopup, board);
                }
                else
                {
                    UISound.Play("btn_fail");
                    Log.Info("EventListItem", $"Board {e.eventValue} of event {e.uuid} is off");
                }
                break;
        }
    }
}
