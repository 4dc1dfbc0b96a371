/*
 * Draws one research group's tab and turns a tap on it into a group change. Refresh compares
 * laboGroup with the parent's currentGroup and takes the name, lock state and opening level from
 * LaboGroupLock. OnClickTap hands the change to the parent and leaves the tab's own look alone, so
 * the new selection shows at the next Refresh.
 */
using Engine;
using Engine.Widgets;

namespace Vortane.QX;

/// <summary>The tab of one research group: selected look, the group's name, and its opening level while locked.</summary>
public sealed class LaboTap : UIParts
{
    public const string SpriteOn = "lab_tab_on";
    public const string SpriteOff = "lab_tab_off";

    public int laboGroup;
    public LaboScreen? parentScreen;
    public LaboPopup? parentPopup;
    public UISprite? frame;
    public UILabel? nameLabel;
    public UILabel? lockLabel;
    public SceneObject? lockObj;

    public bool isSelected { get; private set; }

    private ILaboParent? parent => (ILaboParent?)parentScreen ?? parentPopup;

    public override void Refresh()
    {
        // Without a parent the comparison is null against a number, which is false, so the tab
        // shows as unselected.
        isSelected = parent?.currentGroup == laboGroup;
        if (frame is not null)
            frame.SpriteName = isSelected ? SpriteOn : SpriteOff;
        if (nameLabel is not null)
        {
            nameLabel.Text = LaboGroupLock.GroupName(laboGroup);
            nameLabel.Color = isSelected ? UIManager.TextColor_White : UIManager.TextColor_Beige;
        }
        var open = LaboGroupLock.IsOpen(laboGroup);
        lockObj?.SetActive(!open);
        if (!open && lockLabel is not null)
            lockLabel.Text = LaboGroupLock.LockText(LaboGroupLock.OpenLevel(laboGroup));
    }

    public void OnClickTap()
    {
        if (!LaboGroupLock.IsOpen(laboGroup))
        {
            UnlockText.Refuse(LaboGroupLock.OpenText(laboGroup));
            return;
        }
        UISound.Button();
        parent?.ChangeLaboGroup(laboGroup);
    }
}
