using Engine;
using System.Globalization;
using Engine.Widgets;

namespace Vortane.QX;

/// <summary>What the product card, the buy popups and the fixed buttons draw and answer alike.</summary>
public static class ProductDisplay
{
    public const string FreePriceTerm = "FreePrice";

    /// <summary>The reward types that show their item card, first match wins.</summary>
    public static readonly RewardType[] ItemPictureTypes =
        [RewardType.parts, RewardType.productReceipt, RewardType.useItem, RewardType.wealthItem, RewardType.relic];

    /// <summary>A refused touch: the fail sound and the term as a toast.</summary>
    public static void Refuse(string term)
    {
        UISound.Fail();
        ToastMessageUI.SpawnLabel(UIText.Term(term), ProductData.ToastPosition);
    }

    public static string ShortTerm(ProductData product) => "short_" + EnumHelper.FastToString(product.priceType);

    /// <summary>Whole hours, then minutes and seconds: 26 hours read "26:00:00"; never below zero.</summary>
    public static string DelayText(TimeSpan span)
    {
        if (span < TimeSpan.Zero)
            span = TimeSpan.Zero;
        return string.Format(CultureInfo.InvariantCulture, "{0:00}:{1:00}:{2:00}", (long)span.TotalHours, span.Minutes, span.Seconds);
    }

    /// <summary>The bonus tag's text: a discount, a percent bonus, or hundreds as a multiple; empty for 0.</summary>
    public static string BonusText(int bonusPercent) => bonusPercent switch
    {
        0 => "",
        < 0 => UIText.Format(UIText.Term("DiscountValue"), bonusPercent),
        < 100 => UIText.Format(UIText.Term("bonusPercent"), bonusPercent),
        _ => UIText.Format(UIText.Term("bonusValue"), bonusPercent / 100),
    };

    /// <summary>The description, with the first reward's amount put in when the product has a reward.</summary>
    public static string DescText(ProductData product)
    {
        var desc = product.desc ?? "";
        return product.rewardItems.Count > 0 && desc.Length > 0 ? UIText.Format(desc, product.GetRewardVal(0)) : desc;
    }

    /// <summary>The item row the picture shows for a product of fewer than two rewards, else none.</summary>
    public static ItemData? PictureItem(ProductData product)
    {
        if (product.rewardItems.Count >= 2)
            return null;
        foreach (var type in ItemPictureTypes)
        {
            if (product.GetRewardData(type) is { } reward)
                return ItemTable.GetItem(reward.rewardID);
        }
        return null;
    }

    /// <summary>The item card for an item reward, else the product's icon, framed only for a lone skill ball.</summary>
    public static void ShowPicture(ProductData product, PartsUI? partsUI, UISprite? icon, UISprite? iconFrame)
    {
        var item = PictureItem(product);
        if (item is not null)
            partsUI?.ShowUI([item]);
        else
            partsUI?.HideUI();
        if (icon is not null)
        {
            icon.SceneObject.SetActive(item is null);
            if (item is null)
            {
                ShowIcon(product, icon);
                icon.MakePixelPerfect();
            }
        }
        iconFrame?.SceneObject.SetActive(item is null && product.rewardItems is [{ rewardType: RewardType.skillBall }]);
    }

    /// <summary>The product's own picture when one is painted, else its first reward's icon.</summary>
    public static void ShowIcon(ProductData product, UISprite icon)
    {
        if (ShopArt.Has(product.icon))
            ShopArt.Use(icon, product.icon);
        else
            IconArt.Show(icon, product.rewardItems.Count > 0 ? product.rewardItems[0].icon : product.icon);
    }

    /// <summary>The store's localised price, or the product's own price as a number when the store does not list it.</summary>
    public static string StorePrice(ProductData product) =>
        BillingManager.GetProduct(product.inappID) is { } sold
            ? string.Format(CultureInfo.InvariantCulture, "{0}", sold.LocalizedPrice)
            : string.Format(CultureInfo.InvariantCulture, "{0}", product.TryGetPrice(1, out var price) ? price : 0);

    /// <summary>
    /// The price area: the store price, the advert mark while no delay runs, "free", or the currency
    /// price of <paramref name="count"/> against the balance.
    /// </summary>
    public static void ShowPrice(ProductData product, int count, PriceUI? priceUI, UILabel? localizedPriceLabel, SceneObject? adObj)
    {
        var type = product.priceType;
        var paid = type is not (VNWealth.WealthType.market or VNWealth.WealthType.ad) && product.priceValue >= 1;
        if (paid)
            priceUI?.ShowUI([type, (long)product.priceValue * count, VNRecord.wealth?.GetWealth(type) ?? 0]);
        else
            priceUI?.HideUI();
        adObj?.SetActive(type == VNWealth.WealthType.ad && product.remainDelayTime <= TimeSpan.Zero);
        if (localizedPriceLabel is null)
            return;
        localizedPriceLabel.SceneObject.SetActive(!paid && type != VNWealth.WealthType.ad);
        localizedPriceLabel.Text = type == VNWealth.WealthType.market ? StorePrice(product) : UIText.Term(FreePriceTerm);
    }

    /// <summary>The parts among the drops, in drop order.</summary>
    public static List<PartsItem> PartsOf(List<DropResult> drops) =>
        drops.Select(d => d.GetDropPartsItem()).OfType<PartsItem>().ToList();

    /// <summary>One line per reward for <paramref name="multiply"/> units; the purchase-complete text without rewards.</summary>
    public static string RewardText(ProductData product, int multiply) =>
        product.rewardItems.Count == 0
            ? product.BuyCompleteText()
            : string.Join("\n", product.rewardItems.Select((_, i) => product.GetMessage(i, multiply, 0)));

    /// <summary>
    /// The end of a purchase: the fail sound, unless the player was told already; or the buy sound and the parts reveal when parts came and no
    /// reveal is open, else one text line per reward; then every open window redraws.
    /// </summary>
    public static void ShowPurchaseResult(ProductData product, bool success, List<DropResult> drops)
    {
        Engine.Log.Info($"[Shop] Product {product.id} {(success ? "bought" : "not bought")}, count {product.buyCount}, {Balances()}");
        if (!success)
        {
            if (!TokenCheck.IsFailureTold)
                UISound.Fail();
            return;
        }
        ShowGain(product, drops);
        UIManager.Instance?.Refresh();
    }

    /// <summary>The gold and cash balances, for the log.</summary>
    public static string Balances() =>
        $"gold {VNRecord.wealth?.GetWealth(VNWealth.WealthType.gold) ?? 0}, cash {VNRecord.wealth?.GetWealth(VNWealth.WealthType.cash) ?? 0}";

    /// <summary>The buy sound, then the parts reveal or the reward text.</summary>
    public static void ShowGain(ProductData product, List<DropResult> drops)
    {
        UISound.Play(ProductData.BuySound);
        ShowResult(product, PartsOf(drops));
    }

    /// <summary>The parts reveal when parts came and none is open, else the reward text for one unit.</summary>
    public static void ShowResult(ProductData product, List<PartsItem> parts)
    {
        var ui = UIManager.Instance;
        if (ui is null)
            return;
        if (parts.Count > 0 && !ui.ContainsWindow(UIManager.UIWindowType.DropPartsResultPopup))
            ui.SpawnUIScreen(UIManager.UIWindowType.DropPartsResultPopup, true, parts);
        else
            ShowMessage(RewardText(product, 1));
    }

    public static void ShowMessage(string text) =>
        UIManager.Instance?.SpawnUIScreen(UIManager.UIWindowType.TextMessagePopup, false, text);
}
