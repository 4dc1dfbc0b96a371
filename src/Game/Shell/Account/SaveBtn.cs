/*
 * Update redraws the lock and the countdown from one static timestamp, which the save buttons
 * share. A click stamps that time before the upload starts, so the cool-down also blocks a second
 * click while the upload runs. A failed upload puts the stamp back to Never, and the player may
 * retry at once.
 */
using Engine;
using Engine.Widgets;

namespace Vortane.QX;

/// <summary>The manual save: uploads every record, at most once every three minutes; guests are asked to link first.</summary>
public sealed class SaveBtn : UIParts
{
    public static readonly TimeSpan CoolDown = TimeSpan.FromMinutes(3);
    public static readonly DateTime Never = new(1970, 1, 1);

    public UILabel? timeLabel;
    public SceneObject? lockObj;
    public SceneObject? mainLabelText;

    /// <summary>When the last manual upload began; shared by every save button for the life of the process.</summary>
    public static DateTime mlastExportTime { get; internal set; } = Never;

    internal static void Reset() => mlastExportTime = Never;

    /// <summary>
    /// Stamped at 12:00:00 and read at 12:01:10 this gives 1:50, shown as "01:50"; with Never it is
    /// far below zero, so the button is open.
    /// </summary>
    public static TimeSpan remainTime => mlastExportTime + CoolDown - Timef.time;

    protected override void Update() => Refresh();

    public override void Refresh()
    {
        var remain = remainTime;
        var cooling = remain.TotalSeconds >= 0;
        lockObj?.SetActive(cooling);
        mainLabelText?.SetActive(!cooling);
        if (cooling && timeLabel is not null)
            timeLabel.Text = string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0:00}:{1:00}", remain.Minutes, remain.Seconds);
    }

    public void OnClickOn()
    {
        if (remainTime.TotalSeconds > 0)
            return;
        UISound.Button();
        // Checked before the stamp is set, so a refused guest starts no cool-down.
        if (VNRecord.loginType == 0)
        {
            UIManager.Instance?.SpawnWarningOKPopup("NeedLoginLinkBody", "", null);
            return;
        }
        mlastExportTime = Timef.time;
        VNRecord.ManualExportDataToServer((success, _) =>
        {
            if (success)
            {
                UIManager.Instance?.SpawnWarningOKPopup("SaveSuccessTitle", "SaveSuccessBody", null);
                return;
            }
            mlastExportTime = Never;
            // Stays quiet when a dialog already tells the player of the failure.
            if (!TokenCheck.IsFailureTold)
                UIManager.Instance?.SpawnWarningOKPopup("SaveFailTitle", "SaveFailBody", null);
        }, true, true);
    }
}
