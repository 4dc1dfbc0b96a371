using Vortane.QX;

namespace Vortane;

/// <summary>A popup around one list: a refresh redraws the list, the close button hides the popup.</summary>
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

    /// <summary>Redraws the list where it stands.</summary>
    protected abstract void RefreshList();
}
