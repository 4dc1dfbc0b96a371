/*
 * Shows one product in a popup: its name, description, goods, price and limits. ShowUI takes the
 * product from the first opening argument, and Refresh writes it into the widgets the layout has
 * set, skipping those that are null. LimitText reuses the shop card's QuantityText, so card and
 * popup word the limit alike.
 */
using Engine.Widgets;

namespace Vortane.QX;

/// <summary>A product's information: its goods, its price and its purchase limits.</summary>
public sealed class ProductInfoPopup : UIPopup
{
    public UILabel? nameLabel;
    public UILabel? descLabel;
    public readonly List<RewardUI> rewardUIs = [];
    public UIGrid? rewardGrid;
    public PriceUI? priceUI;
    public UILabel? localizedPriceLabel;
    public Engine.SceneObject? adObj;
    public UILabel? limitLabel;

    public ProductData? product { get; private set; }

    public override void ShowUI(object[] datas)
    {
        // The pattern fails on an empty array or a first element of another type, which leaves no
        // product and makes Refresh do nothing. It is set before the base call, so a refresh
        // started from there reads the new product.
        product = datas is [ProductData shown, ..] ? shown : null;
        base.ShowUI(datas);
    }

    public override void Refresh()
    {
        if (product is not { } shown)
            return;
        if (nameLabel is not null)
            nameLabel.Text = shown.name ?? "";
        if (descLabel is not null)
            descLabel.Text = ProductDisplay.DescText(shown);
        // Slots past the last good are hidden and goods past the last slot are not drawn: with 5
        // slots, 2 goods hide 3 slots.
        for (var i = 0; i < rewardUIs.Count; i++)
        {
            if (i < shown.rewardItems.Count)
                rewardUIs[i].ShowUI([shown.rewardItems[i]]);
            else
                rewardUIs[i].HideUI();
        }
        rewardGrid?.Reposition();
        ProductDisplay.ShowPrice(shown, 1, priceUI, localizedPriceLabel, adObj);
        if (limitLabel is not null)
            limitLabel.Text = LimitText(shown);
    }

    /// <summary>The purchase limit with the purchases made, the sale's remaining time and the delay between purchases, one a line.</summary>
    public static string LimitText(ProductData product)
    {
        // A product with a limit and a sale period but no delay gives two lines; one with none of
        // the three gives the "ProductNoLimit" term.
        var lines = new List<string>();
        if (ProductListItem.QuantityText(product) is { Length: > 0 } quantity)
            lines.Add(quantity);
        if (product.isLimitedTimeProduct)
            lines.Add(product.remainSaleText);
        if (product.buyDelayTime > 0)
            lines.Add(UIText.Format(UIText.Term("ProductBuyDelay"), ProductDisplay.DelayText(TimeSpan.FromSeconds(product.buyDelayTime))));
        return lines.Count == 0 ? UIText.Term("ProductNoLimit") : string.Join('\n', lines);
    }

    public void OnClickCloseButton()
    {
        UISound.Button();
        HideUI();
    }
}
