/*
 * Draws a fixed shop button for one product and routes its click by product group and price type.
 * Refresh and OnClickBuyBtn look the row up by productID and do nothing when it is missing.
 * DrawCommon and CheckAvailable are static because ProductBuyBtn uses them too, so a change to
 * either affects both buttons. A click passes CheckAvailable first, then leads to a gacha window,
 * a direct advert purchase or the buy popup.
 */
using System.Globalization;
using Engine;
using Engine.Widgets;

namespace Vortane.QX;

/// <summary>
/// A buy button bound to one product row by id in a shop view: it opens the gacha or the buy popup,
/// or buys an advert product directly.
/// </summary>
public sealed class ProductBtn : UIParts
{
    public int productID;
    public UILabel? nameLabel;
    public UILabel? remainCountLabel;
    public PriceUI? priceUI;
    public SceneObject? adObj;
    public UIButton? buyBtn;
    public readonly List<AlignTools> alignTools = [];

    public ProductData? productData => ProductTable.GetProductData(productID);

    public override void Refresh()
    {
        if (productData is not { } product)
            return;
        if (nameLabel is not null)
            nameLabel.Text = product.name ?? "";
        DrawCommon(product, priceUI, adObj, remainCountLabel, buyBtn, withBalance: false);
        // Alignment runs last because the label texts and the price have to be in place first.
        foreach (var align in alignTools)
            align.SetAllign();
    }

    /// <summary>Price or advert mark, the "bought / limit" line and the button off when sold out.</summary>
    public static void DrawCommon(ProductData product, PriceUI? priceUI, SceneObject? adObj, UILabel? remainCountLabel, UIButton? buyBtn, bool withBalance)
    {
        switch (product.priceType)
        {
            // A market price leaves the price area and the advert mark as they are.
            case VNWealth.WealthType.market:
                break;
            case VNWealth.WealthType.ad:
                adObj?.SetActive(true);
                priceUI?.HideUI();
                break;
            default:
                adObj?.SetActive(false);
                // With withBalance the player's balance goes along as a third value, 0 when there
                // is no wealth record; otherwise only type and price are passed.
                priceUI?.ShowUI(withBalance
                    ? [product.priceType, (long)product.priceValue, VNRecord.wealth?.GetWealth(product.priceType) ?? 0]
                    : [product.priceType, (long)product.priceValue]);
                break;
        }
        // A product without a limit has no count to show ("0 / -1" would read as nonsense).
        if (remainCountLabel is not null)
            remainCountLabel.Text = product.chargedQuantity > 0
                ? string.Format(CultureInfo.InvariantCulture, "{0} / {1}", product.buyCount, product.chargedQuantity)
                : "";
        if (buyBtn is not null)
            buyBtn.IsEnabled = !product.isSoldOut(1);
    }

    /// <summary>The sale, sold-out and inventory checks shared by both fixed buttons.</summary>
    public static string? CheckAvailable(ProductData product)
    {
        // Returns the text term of the first failed check, or null when the product can be bought.
        // The balance is not part of it; ProductBuyBtn tests that itself.
        if (!product.IsActiveProduct)
            return "EndSaleProduct";
        if (product.isSoldOut(1))
            return "SoldOutProduct";
        // Only products that give parts need inventory room; a missing item record counts as not
        // full.
        if (product.ContainReward(RewardType.parts) && VNRecord.itemRecord?.partsInv.IsMaxInventory() == true)
            return "WarningInventorySize";
        return null;
    }

    public void OnClickBuyBtn()
    {
        if (productData is not { } product)
            return;
        if (CheckAvailable(product) is { } refusal)
        {
            ProductDisplay.Refuse(refusal);
            return;
        }
        UISound.Button();
        var ui = UIManager.Instance;
        if (product.productGroup == ProductData.ProductGroup.Package)
            return;
        // Tested before the advert price, so a gacha product paid by advert opens its window
        // instead of being bought here.
        if (product.productGroup == ProductData.ProductGroup.Gacha)
        {
            // One open gacha window of either kind blocks both.
            if (ui is null || ui.ContainsWindow(UIManager.UIWindowType.PartsGachaPopup_AD) || ui.ContainsWindow(UIManager.UIWindowType.PartsGachaPopup_Cash))
                return;
            // Product 1 opens the advert window, any other gacha product the cash window.
            ui.SpawnUIScreen(product.id == PartsGachaPopup.AdvertProductID ? UIManager.UIWindowType.PartsGachaPopup_AD : UIManager.UIWindowType.PartsGachaPopup_Cash, true);
            return;
        }
        if (product.priceType == VNWealth.WealthType.ad)
        {
            // Checked before the purchase starts, so no advert is spent on gold that would
            // overflow.
            if (ProductListItem.Overflows(product, RewardType.gold, VNWealth.WealthType.gold))
            {
                ToastMessageUI.SpawnLabel(UIText.Term("GoldOverflow"), ProductData.ToastPosition);
                return;
            }
            product.Buy((success, drops) => ProductDisplay.ShowPurchaseResult(product, success, drops), 1, 0);
            return;
        }
        ShortcutWindows.Open(UIManager.UIWindowType.BuyPopup, product);
    }
}
