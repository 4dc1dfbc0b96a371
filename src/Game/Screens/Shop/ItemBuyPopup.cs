/*
 * Lets the player choose how many of one product to buy and then pays for them. ShowUI takes the
 * product, derives the item from its first reward and resets the count to 1; Refresh draws
 * everything from those fields. The plus and minus buttons change BuyCount and redraw, and the buy
 * button checks the chosen count before handing the purchase to the product, with BuyPopup.Finish
 * as the callback.
 */
using Engine;
using Engine.Widgets;

namespace Vortane.QX;

/// <summary>
/// The purchase of one item reward in a chosen count: the item's level range for parts, its
/// description otherwise, and the count raised and lowered within the limit and the balance.
/// </summary>
public sealed class ItemBuyPopup : UIPopup
{
    /// <summary>
    /// Also the ceiling of the counter for a product without a limit: at 999 the plus button stops.
    /// </summary>
    public const int UnlimitedCount = 999;

    public ProductUI? productUI;
    public StatusUI? minStatusUI;
    public StatusUI? maxStatusUI;
    public SceneObject? backEffect;
    public ProductData? productData;
    public ItemData? item;
    public PartsItem? minParts;
    public PartsItem? maxParts;
    public UILabel? titleLabel;
    public UILabel? descLabel;
    public UILabel? nameLabel;
    public UILabel? useCountLabel;
    public int BuyCount = 1;

    /// <summary>The purchases left; 999 for a product without a limit; 0 without a product.</summary>
    public int MAXCount => productData is null ? 0 : productData.chargedQuantity <= 0 ? UnlimitedCount : productData.remainCount;

    public override void ShowUI(object[] datas)
    {
        UISound.Play(BuyPopup.OpenSound);
        if (datas is [ProductData product, ..])
        {
            productData = product;
            item = product.rewardItems.Count > 0 ? product.rewardItems[0].GetItemData() : null;
            var parts = item?.itemType == ItemTable.ItemType.Parts;
            // Two sample parts at the item's lowest and highest level, so that the two status
            // panels show the range a buyer can get.
            minParts = parts ? new PartsItem(item!, item!.itemLv_min) : null;
            maxParts = parts ? new PartsItem(item!, item!.itemLv_max) : null;
        }
        else
        {
            // Clearing both makes Refresh return early, so parts left from an earlier opening are
            // not drawn.
            productData = null;
            item = null;
        }
        BuyCount = 1;
        base.ShowUI(datas);
    }

    public override void Refresh()
    {
        if (item is null || productData is not { } product)
            return;
        base.Refresh();
        productUI?.ShowUI([product, BuyCount]);
        var parts = item.itemType == ItemTable.ItemType.Parts;
        if (parts)
        {
            minStatusUI?.ShowUI([minParts!]);
            maxStatusUI?.ShowUI([maxParts!]);
        }
        else
        {
            minStatusUI?.HideUI();
            maxStatusUI?.HideUI();
        }
        backEffect?.SetActive(item.itemType == ItemTable.ItemType.ProductReceipt);
        if (titleLabel is not null)
            titleLabel.Text = parts ? item.desc ?? "" : "";
        // A use item or relic that has relic data takes its text from there; other non-part items
        // use their own description. Parts leave this empty because theirs goes into the title.
        if (descLabel is not null)
            descLabel.Text = parts ? "" : item.itemType is ItemTable.ItemType.UseItem or ItemTable.ItemType.Relic && item.relicData is { } relic ? relic.GetDesc(0) : item.desc ?? "";
        if (nameLabel is not null && product.productGroup == ProductData.ProductGroup.SpaceShop)
            nameLabel.Text = ProductDisplay.DescText(product);
        if (useCountLabel is not null)
            useCountLabel.Text = BuyCount.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    public void OnClickIncreaseBtn()
    {
        if (productData is not { } product)
            return;
        UISound.Button();
        // Both the purchase limit and the product's own check must allow the next count: with 3
        // left, a count of 3 stays at 3.
        if (BuyCount < MAXCount && product.IsCanBuy(BuyCount + 1))
            BuyCount++;
        Refresh();
    }

    public void OnClickDecreaseBtn()
    {
        if (productData is null)
            return;
        UISound.Button();
        if (BuyCount > 1)
            BuyCount--;
        Refresh();
    }

    public void OnClickCloseBtn()
    {
        UISound.Button();
        HideUI();
    }

    public void OnClickBuyBtn()
    {
        if (productData is not { } product)
            return;
        UISound.Button();
        if (BuyPopup.Check(product, BuyCount) is { } refusal)
        {
            ProductDisplay.Refuse(refusal);
            return;
        }
        // The callback may run after BuyCount has changed, so it gets the count that was actually
        // ordered.
        var count = BuyCount;
        product.Buy((success, _) => BuyPopup.Finish(this, product, success, count), count, 0);
    }

    public override bool CheckSameOpen(object[] datas) => true;
}
