/*
 * Draws and answers a draw button, sharing its drawing and availability checks with ProductBtn but
 * testing the balance as well. A click that passes goes to StartJunky when a popup is set,
 * otherwise straight to Buy.
 */
using Engine;
using Engine.Widgets;

namespace Vortane.QX;

/// <summary>A draw button of the parts gacha, bound to one product row by id: it starts the draw in its popup, or buys directly without one.</summary>
public sealed class ProductBuyBtn : UIParts
{
    public int productID;
    public UILabel? remainCountLabel;
    public PriceUI? priceUI;
    public SceneObject? adObj;
    public UIButton? buyBtn;
    public PartsGachaPopup? gachaPopup;

    public ProductData? productData => ProductTable.GetProductData(productID);

    public override void Refresh()
    {
        if (productData is { } product)
            ProductBtn.DrawCommon(product, priceUI, adObj, remainCountLabel, buyBtn, withBalance: true);
    }

    public void OnClickBuyBtn()
    {
        if (productData is not { } product)
            return;
        // The balance comes first: a sold-out product the player cannot afford reports the
        // shortage.
        var refusal = product.isShortWealth(1) ? ProductDisplay.ShortTerm(product) : ProductBtn.CheckAvailable(product);
        if (refusal is not null)
        {
            ProductDisplay.Refuse(refusal);
            return;
        }
        if (gachaPopup is not null)
        {
            // The sound follows the result, as StartJunky returns false when a draw is already
            // running or the purchase does not start.
            if (gachaPopup.StartJunky(product))
                UISound.Button();
            else
                UISound.Fail();
            return;
        }
        UISound.Button();
        product.Buy((success, drops) => ProductDisplay.ShowPurchaseResult(product, success, drops), 1, 0);
    }

    public void OnClickInfoBtn()
    {
        UISound.Button();
        var ui = UIManager.Instance;
        if (ui is null || ui.ContainsWindow(UIManager.UIWindowType.DropRateInfoPopup))
            return;
        // Opens only if the product has a drop reward whose id finds a row in the drop table.
        if (productData?.GetRewardData(RewardType.drop) is { } drop && DropTable.GetData(drop.rewardID) is { } row)
            ShortcutWindows.Open(UIManager.UIWindowType.DropRateInfoPopup, row);
    }
}
