/*
 * Shows one product for confirmation and carries a purchase of a single unit from press to result.
 * ShowUI stores the product and fills the texts; the buy button runs Check, then starts the
 * purchase, whose answer goes to Finish. Check and Finish are static and take the product and
 * count, so they depend on no state of this popup. While subscribed, the popup also redraws its
 * product view when the player's wealth changes.
 */
using Engine.Widgets;

namespace Vortane.QX;

/// <summary>The confirmation of one product as a whole: its content, title and limit line, and the buy button with its checks.</summary>
public sealed class BuyPopup : UIPopup
{
    public const string OpenSound = "cash_sound";

    public UILabel? titleLabel;
    /// <summary>
    /// A term that receives the product name; an empty string switches to the product's own buy
    /// text and blanks the limit line.
    /// </summary>
    public string titleFormat = "ProductInfoTitle";
    public ProductData? productData;
    public ProductUI? productUI;
    public UILabel? quantityLabel;
    /// <summary>
    /// True from HideUI until the next ShowUI, and stops Refresh in between.
    /// </summary>
    public bool m_hide;

    private readonly EventFollower<VNWealth> wealth;

    public BuyPopup() => wealth = new(w => w.ChangeWealth += OnChangeWealth, w => w.ChangeWealth -= OnChangeWealth);

    public override void ShowUI(object[] datas)
    {
        UISound.Play(OpenSound);
        productData = datas is [ProductData product, ..] ? product : null;
        m_hide = false;
        SceneObject.SetActive(true);
        SetParam(datas);
        productUI?.ShowUI(datas);
        if (productData is null)
            return;
        if (titleFormat.Length == 0)
        {
            if (titleLabel is not null)
                titleLabel.Text = productData.BuyText();
            if (quantityLabel is not null)
                quantityLabel.Text = "";
            return;
        }
        if (titleLabel is not null)
            titleLabel.Text = UIText.Format(UIText.Term(titleFormat), productData.name ?? "");
        // A product without a charged quantity has no limit to show; with 2 bought of 5 the term
        // receives 2 and 5.
        if (quantityLabel is not null)
            quantityLabel.Text = productData.chargedQuantity > 0
                ? UIText.Format(UIText.Term("ProductQuantity"), productData.buyCount, productData.chargedQuantity)
                : "";
    }

    public override void Refresh()
    {
        if (productData is null || m_hide)
            return;
        productUI?.Refresh();
    }

    public override void HideUI()
    {
        // Set before the base call, so a wealth change during closing no longer redraws the
        // product.
        m_hide = true;
        base.HideUI();
    }

    public void OnClickCloseBtn()
    {
        UISound.Button();
        HideUI();
    }

    /// <summary>
    /// Back acts as the close button, sound included, and returns true.
    /// </summary>
    public override bool BackBtnAction()
    {
        OnClickCloseBtn();
        return true;
    }

    /// <summary>The term of the first failing check for buying <paramref name="count"/>; the toast's own tests look at one unit.</summary>
    public static string? Check(ProductData product, int count)
    {
        // Tested before IsCanBuy, so a full parts inventory refuses a product containing parts
        // even when it could otherwise be bought.
        if (product.ContainReward(RewardType.parts) && VNRecord.itemRecord?.partsInv.IsMaxInventory() == true)
            return "WarningInventorySize";
        if (product.IsCanBuy(count))
            return null;
        if (product.isShortWealth(1))
            return ProductDisplay.ShortTerm(product);
        if (!product.IsActiveProduct)
            return "EndSaleProduct";
        // Reached when the product is neither short of wealth nor inactive; if it is not sold out
        // either, the general failure term is used.
        return product.isSoldOut(1) ? "SoldOutProduct" : "buy_fail";
    }

    public void OnClickBuyBtn()
    {
        if (productData is not { } product)
            return;
        UISound.Button();
        if (Check(product, 1) is { } refusal)
        {
            ProductDisplay.Refuse(refusal);
            return;
        }
        // The product is captured in a local, so the answer refers to what was pressed even if
        // productData has changed by then.
        product.Buy((success, _) => Finish(this, product, success, 1), 1, 0);
    }

    /// <summary>
    /// The end of a buy popup's purchase: the reward text for the count, or "buy_fail" (nothing over a
    /// failure the player was already told of); the popup then hides.
    /// </summary>
    public static void Finish(UIPopup popup, ProductData product, bool success, int count)
    {
        if (success)
        {
            UISound.Play(ProductData.BuySound);
            ProductDisplay.ShowMessage(ProductDisplay.RewardText(product, count));
        }
        else if (!TokenCheck.IsFailureTold)
        {
            ProductDisplay.Refuse("buy_fail");
        }
        // The answer may come after the popup has been destroyed; the sound and message are still
        // given, only the hiding is left out.
        if (!popup.IsDestroyed)
            popup.HideUI();
    }

    protected override void OnSubscribe(bool on) => wealth.Follow(on ? VNRecord.wealth : null);

    private void OnChangeWealth(VNWealth.WealthType type, long amount)
    {
        // Changes of the market and ad types are ignored; other types redraw the product view.
        if (type is not (VNWealth.WealthType.market or VNWealth.WealthType.ad))
            Refresh();
    }
}
