/*
 * Shows one product with its price for a given count and carries out the purchase. ShowUI stores
 * the product and count, Refresh draws them, and _RefreshBuyBtn redraws only the button and price,
 * which is also what a balance change triggers. OnClickBuyBtn starts the purchase, and its
 * callback reports the outcome and redraws. Without a product the methods do nothing beyond
 * disabling the buy button.
 */
using Engine;
using Engine.Widgets;

namespace Vortane.QX;

/// <summary>The product content of the buy popups: picture, description, bonus tag, rewards, the price of the count and a buy button.</summary>
public sealed class ProductUI : UIParts
{
    public ProductData? productData;
    public int buyCount = 1;
    public UISprite? icon;
    public UISprite? iconFrame;
    public PartsUI? partsUI;
    public UILabel? descLabel;
    public UILabel? localizedPriceLabel;
    public PriceUI? priceUI;
    public SceneObject? adObj;
    public SceneObject? tagObj;
    public UILabel? tagLabel;
    public readonly List<RewardUI> rewardUIs = [];
    public UIButton? buyBtn;
    public readonly List<AlignTools> alignTools = [];

    private readonly EventFollower<VNWealth> wealth;

    public ProductUI() => wealth = new(w => w.ChangeWealth += OnChangeWealth, w => w.ChangeWealth -= OnChangeWealth);

    public override void ShowUI(object[] datas)
    {
        // Empty parameters keep the product and count already shown. A first entry of another type
        // clears the product, and a missing count becomes 1.
        if (datas.Length > 0)
        {
            productData = datas[0] as ProductData;
            buyCount = datas is [_, int count, ..] ? count : 1;
        }
        base.ShowUI(datas);
    }

    public override void Refresh()
    {
        if (productData is not { } product)
        {
            if (buyBtn is not null)
                buyBtn.IsEnabled = false;
            return;
        }
        base.Refresh();
        ProductDisplay.ShowPicture(product, partsUI, icon, iconFrame);
        if (descLabel is not null)
            descLabel.Text = ProductDisplay.DescText(product);
        tagObj?.SetActive(product.bonusPercent != 0);
        if (tagLabel is not null)
        {
            var text = ProductDisplay.BonusText(product.bonusPercent);
            // A label limited to one line gets the bonus text with its line breaks removed, as the
            // second line would otherwise be lost.
            tagLabel.Text = tagLabel.MaxLineCount == 1 ? text.Replace("\n", "", StringComparison.Ordinal) : text;
        }
        _RefreshBuyBtn();
        foreach (var align in alignTools)
            align.SetAllign();
        // The slots are fixed and filled in order: with three slots and two rewards the third is
        // hidden, and rewards beyond the last slot are not shown.
        for (var i = 0; i < rewardUIs.Count; i++)
        {
            if (i < product.rewardItems.Count)
                rewardUIs[i].ShowUI([product.rewardItems[i]]);
            else
                rewardUIs[i].HideUI();
        }
    }

    public void _RefreshBuyBtn()
    {
        if (productData is not { } product)
            return;
        if (buyBtn is not null)
            buyBtn.IsEnabled = !product.isSoldOut(buyCount);
        ProductDisplay.ShowPrice(product, buyCount, priceUI, localizedPriceLabel, adObj);
    }

    public void OnClickBuyBtn()
    {
        if (productData is not { } product)
            return;
        UISound.Button();
        if (!product.IsCanBuy(1))
        {
            // The reasons are tried in order: too little money first, then a general failure if
            // the product is still on sale, else the end of its sale.
            ProductDisplay.Refuse(product.isShortWealth(1) ? ProductDisplay.ShortTerm(product) : product.IsActiveProduct ? "buy_fail" : "EndSaleProduct");
            return;
        }
        product.Buy((success, drops) =>
        {
            if (success)
                ProductDisplay.ShowGain(product, drops);
            else if (!TokenCheck.IsFailureTold)
                ProductDisplay.Refuse("buy_fail");
            // Runs after success and failure alike, since the stock or the price may have changed.
            Refresh();
        }, buyCount, 0);
    }

    public void OnClickInfoBtn()
    {
        if (productData?.GetRewardData(RewardType.drop) is { } drop && DropTable.GetData(drop.rewardID) is not null)
            UISound.Button();
    }

    /// <summary>
    /// Only the buy button and price depend on the balance, so content without a button follows
    /// nothing.
    /// </summary>
    protected override void OnEnable() => wealth.Follow(buyBtn is null ? null : VNRecord.wealth);

    protected override void OnDisable() => wealth.Follow(null);

    private void OnChangeWealth(VNWealth.WealthType type, long amount) => _RefreshBuyBtn();
}
