/*
 * Shows one group inside the drop-down and passes a click on it to the parent selector. Refresh
 * shows either the check box or the lock, depending on LaboGroupLock. A click on an open group
 * calls the selector's SelectGroup, which refreshes the entries and so moves the check mark.
 */
using Engine;
using Engine.Widgets;

namespace Vortane.QX;

/// <summary>One entry of the group selector: the group's name and a check box, or a lock with its opening level.</summary>
public sealed class LaboTapSelecterItem : UIParts
{
    public const string ChooseSound = "btn_challenge";

    public int laboGroup;
    public LaboTapSelecter? parentSelecter;
    public UILabel? laboCategoryText;
    public UILabel? lockLabel;
    public UISprite? checkBox;
    public SceneObject? lockObj;
    public SceneObject? lineObj;
    public int category;

    public override void Refresh()
    {
        if (laboCategoryText is not null)
            laboCategoryText.Text = LaboGroupLock.GroupName(laboGroup);
        // The line sits on an entry's top edge, so the first group, with nothing above it, goes
        // without.
        lineObj?.SetActive(laboGroup != 0);
        var open = LaboGroupLock.IsOpen(laboGroup);
        checkBox?.SceneObject.SetActive(open);
        lockObj?.SetActive(!open);
        if (!open)
        {
            if (lockLabel is not null)
                lockLabel.Text = LaboGroupLock.LockText(LaboGroupLock.OpenLevel(laboGroup));
            // The check box is hidden for a locked group, so its sprite needs no update.
            return;
        }
        if (checkBox is not null)
            checkBox.SpriteName = laboGroup == parentSelecter?.selectGroup ? ShellArt.CheckOn : ShellArt.CheckOff;
    }

    public void OnClickBtn()
    {
        if (!LaboGroupLock.IsOpen(laboGroup))
        {
            UnlockText.Refuse(LaboGroupLock.OpenText(laboGroup));
            return;
        }
        UISound.Play(ChooseSound);
        parentSelecter?.SelectGroup(laboGroup);
    }
}
