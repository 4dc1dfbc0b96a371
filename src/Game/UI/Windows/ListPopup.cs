using Vortane.QX;

namespace Vortane;

/// <summary>
/// A popup around one list: a refresh redraws the list, the close button hides the popup, and an opening
/// while it is open goes to the one open, whatever it carries.
/// </summary>
public abstract class ListPopup : UIPopup
{
    public override void Refresh()
    {
        base.Refresh();
        RefreshList();
    }

    public virtual void OnClickCloseBtn()
    {
        UISound.Button();
        HideUI();
    }

    public override bool CheckSameOpen(object[] datas) => true;

    /// <summary>Redraws the list where it stands.</summary>
    protected abstract void RefreshList();
}
