/*
 * Switches the bound robot list between Sell and Normal on a click, while the label names the mode
 * the next click leads to; Refresh sets that text, as the click handler does not touch it.
 */
using Engine.Widgets;

namespace Vortane.QX;

/// <summary>Switches the robot list between its normal and its sell mode.</summary>
public sealed class RobotListViewChangeBtn : UIParts
{
    public RobotListView? partsListView;
    public UILabel? btnText;

    public override void Refresh()
    {
        if (btnText is not null && partsListView is not null)
            btnText.Text = UIText.Term(partsListView.viewType == RobotListView.ViewType.Sell ? "ReturnBtn" : "decomposition");
    }

    public void OnClickBtn()
    {
        if (partsListView is null)
            return;
        UISound.Button();
        partsListView.ChangeViewType(partsListView.viewType == RobotListView.ViewType.Sell ? RobotListView.ViewType.Normal : RobotListView.ViewType.Sell);
    }
}
