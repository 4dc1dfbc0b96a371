using Engine;

namespace Vortane.QX;

/// <summary>Opens its popup unless one is up; the notice and user-info popups fetch their data first. The robot library's badge marks a new robot kind.</summary>
public sealed class SpawnPopupBtn : UIParts
{
    public UIManager.UIWindowType windowType;
    public SceneObject? badgeIcon;

    private RobotInventory? robots;

    private bool IsLibrary => windowType == UIManager.UIWindowType.RobotLibPopup;

    protected override void OnEnable()
    {
        if (IsLibrary && robots is null && VNRecord.robotRecord?.robotInv is { } inventory)
        {
            robots = inventory;
            inventory.OnAccepeUnlockReward += Refresh;
        }
        Refresh();
    }

    protected override void OnDisable() => Unsubscribe();

    protected override void OnDestroy() => Unsubscribe();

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
            case UIManager.UIWindowType.NoticePopup when gateway is not null:
                // The notices open whatever the fetch answers.
                gateway.GetNotice(_ => ShortcutWindows.Open(windowType));
                break;
            case UIManager.UIWindowType.UserInfoPopup when gateway is not null:
                gateway.GetMyRankList(() => ShortcutWindows.Open(windowType));
                break;
            default:
                ShortcutWindows.Open(windowType);
                break;
        }
    }

    private void Unsubscribe()
    {
        if (robots is not null)
            robots.OnAccepeUnlockReward -= Refresh;
        robots = null;
    }
}
