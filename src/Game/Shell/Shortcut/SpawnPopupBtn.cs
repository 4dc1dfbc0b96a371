/*
 * Sends a tap on the button to the popup in windowType through ShortcutWindows, with a data fetch
 * in front of two of the popups. OnClickBtn does nothing while that popup is on the stack. Only a
 * button set to the robot library follows robot events and redraws a badge, so windowType has to
 * be set before OnSubscribe runs.
 */
using Engine;

namespace Vortane.QX;

/// <summary>Opens its popup unless one is up; the notice and user-info popups fetch their data first. The robot library's badge marks a new robot kind.</summary>
public sealed class SpawnPopupBtn : UIParts
{
    public UIManager.UIWindowType windowType;
    public SceneObject? badgeIcon;

    private readonly EventFollower<RobotInventory> robotEvents;

    public SpawnPopupBtn()
    {
        robotEvents = new(r => r.OnAccepeUnlockReward += Refresh, r => r.OnAccepeUnlockReward -= Refresh);
    }

    private bool IsLibrary => windowType == UIManager.UIWindowType.RobotLibPopup;

    protected override void OnSubscribe(bool on)
    {
        robotEvents.Follow(on && IsLibrary ? VNRecord.robotRecord?.robotInv : null);
        if (on)
            Refresh();
    }

    public override void Refresh()
    {
        if (IsLibrary)
            badgeIcon?.SetActive(VNRecord.robotRecord?.robotInv.isNewUnlockRobot ?? false);
    }

    public void OnClickBtn()
    {
        if (ShortcutWindows.IsOpen(windowType))
            return;
        UISound.Button();
        var gateway = BackendManager.HasInstance ? BackendManager.Instance! : null;
        switch (windowType)
        {
            // With no gateway the two guarded cases fail to match and fall to the default, which
            // opens the popup without a fetch.
            case UIManager.UIWindowType.NoticePopup when gateway is not null:
                gateway.GetNotice(_ => ShortcutWindows.OpenAfterFetch(windowType));
                break;
            case UIManager.UIWindowType.UserInfoPopup when gateway is not null:
                gateway.GetMyRankList(() => ShortcutWindows.Open(windowType));
                break;
            default:
                ShortcutWindows.Open(windowType);
                break;
        }
    }
}
