/*
 * Binds the button to one followed part: ShowUI hands that part to the follower, whose
 * OnReinforceUP handler leads to a redraw, and Refresh and OnClickBtn both read it back through
 * parts.
 */
namespace Vortane.QX;

/// <summary>Opens the reinforce popup for its part; a unit is not a part, so the button hides for one.</summary>
public sealed class RobotReinforceBtn : UpgradeBtnBase
{
    public bool smallIcon = true;

    private readonly EventFollower<PartsItem> partsEvents;

    public RobotReinforceBtn()
    {
        partsEvents = new(p => p.OnReinforceUP += RefreshTargetsOrSelf, p => p.OnReinforceUP -= RefreshTargetsOrSelf);
    }

    public PartsItem? parts => partsEvents.source;

    public override void ShowUI(object[] datas) => ShowBound<PartsItem>(datas, partsEvents.Follow);

    public override void Refresh()
    {
        if (parts is null)
            return;
        DrawState(parts.isMaxReinforce, RobotUpgradeFrames.Parts(smallIcon, parts.isMaxReinforce));
    }

    public void OnClickBtn()
    {
        if (parts is null || parts.isMaxReinforce)
            return;
        UISound.Button();
        if (ShortcutWindows.IsOpen(UIManager.UIWindowType.PartsReinforcePopup))
            return;
        // Runs only once the popup is known not to be open, so a second tap neither closes nor
        // reopens it; other popups close before it opens.
        UIManager.Instance?.CloseAllPopup();
        ShortcutWindows.Open(UIManager.UIWindowType.PartsReinforcePopup, parts);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        // Following nothing lets go of the part's event.
        partsEvents.Follow(null);
    }
}
