/*
 * Toggles its parts list between the two views and labels itself with the one a click leads to.
 */
using Engine.Widgets;

namespace Vortane.QX;

/// <summary>Switches a parts list between its normal and its sell view.</summary>
public sealed class PartsListViewChangeViewBtn : UIParts
{
    public PartsListView? partsListView;
    public UILabel? btnText;

    public override void Refresh()
    {
        if (btnText is not null)
            btnText.Text = UIText.Term(partsListView?.viewType == PartsListView.ViewType.Sell ? "ReturnBtn" : "decomposition");
    }

    public void OnClickBtn()
    {
        if (partsListView is not { } view)
            return;
        UISound.Button();
        // No Refresh follows here: ChangeViewType itself refreshes the view's modeChangeBtn, and
        // it also empties the sell choice.
        view.ChangeViewType(view.viewType == PartsListView.ViewType.Sell ? PartsListView.ViewType.Normal : PartsListView.ViewType.Sell);
    }
}
