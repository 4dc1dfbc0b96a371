/*
 * Shows one group's tab and switches the view to that group when pressed. A press goes straight to
 * ChangeFilter unless the clock is unsynchronised and the group is Package or Gift. In that case
 * the access token is checked first, and a live token leads to a second pass that tests the clock
 * again.
 */
using Engine;
using Engine.Widgets;

namespace Vortane.QX;

/// <summary>A group tab of the product view; the package and gift tabs want a synchronised clock.</summary>
public sealed class ProductListTap : UIParts
{
    public const string TimeSyncTerm = "WarningTimeSync_Shop";

    public ProductData.ProductGroup tapType;
    public ProductListView? productListView;
    public UILabel? nameLabel;
    public UISprite? frame;
    public SceneObject? badge;
    public string selectFrameImg = "lab_tab_on";
    public string unSelectFrameImg = "lab_tab_off";

    public bool isSelected { get; private set; }

    public override void Refresh()
    {
        base.Refresh();
        isSelected = productListView is not null && tapType == productListView.filterType;
        if (nameLabel is not null)
        {
            nameLabel.Text = UIText.Term(EnumHelper.FastToString(tapType));
            nameLabel.Color = isSelected ? UIManager.TextColor_White : UIManager.TextColor_Beige;
        }
        if (frame is not null)
            ShellArt.Use(frame, isSelected ? selectFrameImg : unSelectFrameImg);
        // Without a shop record the badge stays off.
        badge?.SetActive(VNRecord.shopRecord?.IsCanBuyFreeProduct(tapType) ?? false);
    }

    public void OnClickTap() => Tap(true);

    private void Tap(bool mayCheck)
    {
        // The "or" joins the two group patterns, so the clock test applies to both: a Gift tab
        // with a synchronised clock goes straight on.
        if (!Timef.Synced && tapType is ProductData.ProductGroup.Package or ProductData.ProductGroup.Gift)
        {
            // The second pass ends here if the clock is still not synchronised, so one press
            // starts at most one token check.
            if (!mayCheck)
            {
                ProductDisplay.Refuse(TimeSyncTerm);
                return;
            }
            VNRecord.IsAccessTokenAlive(alive =>
            {
                if (alive)
                    Tap(false);
                else if (!BackendManager.IsFailureHandled)
                    ProductDisplay.Refuse(TimeSyncTerm);
            }, true);
            return;
        }
        UISound.Button();
        productListView?.ChangeFilter(tapType);
    }
}
