using System.Globalization;

namespace Vortane.QX;

public sealed partial class ProductData
{
    /// <summary>The span of a sale that has not begun yet.</summary>
    public static readonly TimeSpan NotStarted = TimeSpan.FromTicks(-1_000_000);

    public ProductData? parentProduct => parentProductID == 0 ? null : ProductTable.GetProductData(parentProductID);

    /// <summary>1 without a parent; a follow-on's position in its parent's chain plus 2.</summary>
    public int productStep => parentProduct is { } parent ? parent.nextProducts.IndexOf(this) + 2 : 1;

    public void AddChildProduct(ProductData child)
    {
        if (!nextProducts.Contains(child))
            nextProducts.Add(child);
    }

    /// <summary>The product of the chain the shop shows now: the first not sold out, else the last follow-on.</summary>
    public ProductData GetCurrentProduct()
    {
        if (!isSoldOut(1) || nextProducts.Count == 0)
            return this;
        return nextProducts.Find(p => !p.isSoldOut(1)) ?? nextProducts[^1];
    }

    public int buyCount => VNRecord.shopRecord?.GetBuyCount(this) ?? 0;

    public int priceValue
    {
        get => priceValues.Count == 0 ? 0 : priceValues[0];
        set
        {
            if (priceValues.Count == 0)
                priceValues.Add(value);
            else
                priceValues[0] = value;
        }
    }

    /// <summary>The price of the next one: its step, raised by the increase per one bought (64-bit, checked).</summary>
    public long currentPrice
    {
        get
        {
            if (priceValues.Count == 0)
                return 0;
            var count = buyCount;
            return checked(priceValues[Math.Clamp(count, 0, priceValues.Count - 1)] + ((long)increasePrice * count));
        }
    }

    /// <summary>
    /// The price of <paramref name="cnt"/> at once; an unlimited product always costs its first step.
    /// Computed in 64-bit checked arithmetic: a price that does not fit throws <see cref="OverflowException"/>.
    /// </summary>
    public long GetPrice(int cnt) => checked(cnt * (chargedQuantity <= 0 ? priceValue : currentPrice));

    /// <summary>The price of <paramref name="cnt"/> at once, or false when it does not fit in 64 bits.</summary>
    public bool TryGetPrice(int cnt, out long price)
    {
        try
        {
            price = GetPrice(cnt);
            return true;
        }
        catch (OverflowException)
        {
            price = 0;
            return false;
        }
    }

    public VNWealth.WealthType GetPriceType() => priceType;

    public string priceIcon => VNWealth.WELTH_ICON.GetValueOrDefault(priceType, "");

    public bool isPaidByWealth => priceType is not (VNWealth.WealthType.market or VNWealth.WealthType.ad);

    public bool isShortWealth(int cnt) => isPaidByWealth && (!TryGetPrice(cnt, out var price) || (VNRecord.wealth?.GetWealth(priceType) ?? 0) < price);

    /// <summary>The store id of a store product; any other product's id in decimal.</summary>
    public string inappID => priceType == VNWealth.WealthType.market ? inappId_google : id.ToString(CultureInfo.InvariantCulture);

    public int remainCount => chargedQuantity - buyCount;

    public bool isSoldOut(int cnt)
    {
        if (rewardItems.Find(r => r.rewardType == RewardType.dailyReward) is { } pass)
            return VNRecord.dailyRewardRecord?.GetDailyReward(pass.rewardID)?.isOn ?? false;
        if (rewardItems.Exists(r => r.rewardType == RewardType.relic && VNRecord.itemRecord?.relicInv.FindItem(r.rewardID) is not null))
            return true;
        return chargedQuantity > 0 && chargedQuantity - buyCount < cnt;
    }

    /// <summary>A reward that owns itself, or a non-consumable store product the store reports bought.</summary>
    public bool IsProductPurchased()
    {
        if (rewardItems.Exists(r => r.isOwne))
            return true;
        return priceType == VNWealth.WealthType.market && !consumble
            && BillingManager.IsProductPurchased(inappID);
    }

    public bool IsCanBuy(int cnt) => !isShortWealth(cnt) && !isSoldOut(cnt) && isSaleProduct;

    public bool isLimitedTimeProduct => saleDays > 0;

    public TimeSpan remainSalePeriod
    {
        get
        {
            var now = Timef.time;
            if (isSetSaleStartDate && saleStartDate > now)
                return NotStarted;
            var start = isSetSaleStartDate ? saleStartDate : VNRecord.startTime;
            return start.AddDays(saleDays) - now;
        }
    }

    public bool isSaleProduct => saleDays <= 0 || remainSalePeriod > TimeSpan.Zero;

    public bool IsActiveProduct => productGroup == ProductGroup.Random
        ? VNRecord.shopRecord?.randomShopRecord.productList.Contains(id) ?? false
        : isSaleProduct;

    public TimeSpan remainDelayTime => VNRecord.shopRecord?.GetRemainBuyDelay(this) ?? TimeSpan.Zero;
}
