namespace Vortane.QX;

/// <summary>
/// A shortcut that leaves the screen on view: its press plays the button sound, is dropped during
/// the window manager's fade, asks first while a challenge it confirms runs, else closes the popups
/// and acts. Without the main UI it brings the main UI back instead.
/// </summary>
public abstract class GuardedShortcut : UIParts
{
    /// <summary>The challenge kinds whose runs are confirmed before leaving them.</summary>
    protected virtual StageType[] ConfirmedKinds => ChallengeExit.Kinds;

    /// <summary>Whether a press during the window manager's fade is dropped.</summary>
    protected virtual bool GuardsFade => true;

    /// <summary>Without the main UI: whether the press changes to it.</summary>
    protected virtual bool OpensMainUI => true;

    public virtual void OnClickBtn()
    {
        UISound.Button();
        if (UIManager.Instance is not { } ui || (GuardsFade && ui.IsPlayFadeInOutScreen))
            return;
        if (MainUI.HasInstance)
        {
            if (ChallengeExit.IsRunning(ConfirmedKinds, out var kind))
            {
                ChallengeExit.Confirm(kind);
                return;
            }
            ui.CloseAllPopup();
            Act(MainUI.Instance!);
            return;
        }
        if (OpensMainUI && !ui.CheckCurrentWindow(UIManager.UIWindowType.MainUI, []))
            (GameSystem.HasInstance ? GameSystem.Instance : null)?.ChangeScreen(UIManager.UIWindowType.MainUI, 1, null, null);
    }

    /// <summary>The button's own action in a normal stage.</summary>
    protected abstract void Act(MainUI main);

    /// <summary>Refreshes the team power, then the rankings; <paramref name="then"/> runs when the rankings came.</summary>
    protected static void RefreshRankings(Action then)
    {
        if (VNRecord.robotRecord is { } robots)
            VNRecord.userInfo?.RefreshTeamPower(robots.mainEquipSlot.GetTotalTeamPower(), null);
        if (BackendManager.HasInstance)
            BackendManager.Instance!.GetRankingInfo((success, _) =>
            {
                if (success)
                    then();
            });
    }
}
