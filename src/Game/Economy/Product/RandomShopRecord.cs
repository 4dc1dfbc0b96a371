using System.Globalization;
using System.Text.Json.Nodes;
using ServiceKits.Backend;

namespace Vortane.QX;

/// <summary>
/// The random shop's current offer, when it was drawn, the paid redraws since the last period reset
/// and the purchases of the offer. Saved as the shop record's column "randomShopRecord".
/// </summary>
public sealed class RandomShopRecord : BackendEntity
{
    public const string RecordKey = "RandomShopRecord";
    public const string TimeFormat = "yyyyMMddHHmmss";
    public const int DefaultResetSeconds = 3600;

    private readonly BackendEntity? owner;
    private readonly Dictionary<int, ShopRecord.BuyCountInfo> buyCountInfos = [];

    public RandomShopRecord(string key, BackendEntity? owner = null)
    {
        this.key = key;
        this.owner = owner;
        resetTime = Timef.time + ResetPeriod;
    }

    public event Action? OnResetShop;

    public List<int> productList { get; } = [];

    public string notificationID { get; private set; } = "";

    public int resetCount { get; private set; }

    public DateTime resetTime { get; private set; }

    public static TimeSpan ResetPeriod =>
        TimeSpan.FromSeconds(GameConfig.resetTimeFromRandomShop > 0 ? GameConfig.resetTimeFromRandomShop : DefaultResetSeconds);

    public TimeSpan remainTime => resetTime + ResetPeriod - Timef.time;

    /// <summary>The offer's count-down; redraws first when it is due. The full period while the clock is not synchronised.</summary>
    public TimeSpan GetResetRemainTime()
    {
        if (!Timef.Synced)
            return ResetPeriod;
        ResetCheck(VNResetFlag.None);
        return remainTime;
    }

    /// <summary>Redraws a due or empty offer; any period reset also returns the redraw price to its base.</summary>
    public override bool ResetCheck(VNResetFlag flag)
    {
        var result = false;
        if (remainTime <= TimeSpan.Zero || productList.Count == 0)
            result = ResetShop(false, true);
        if (flag == VNResetFlag.None)
            return result;
        resetCount = 0;
        return true;
    }

    /// <summary>Draws a new offer, paid in cash when asked; never while the clock is not synchronised.</summary>
    public bool ResetShop(bool spendWealth, bool AddUpdateInfo)
    {
        if (!Timef.Synced)
            return false;
        if (spendWealth)
        {
            var price = GetResetPrice();
            if (VNRecord.wealth is not { } wealth || !wealth.SpendWealth(price.wealthType, price.wealth))
                return false;
            resetCount++;
        }
        productList.Clear();
        buyCountInfos.Clear();
        productList.AddRange(ProductTable.GetNewRandomShopList().Select(p => p.id));
        resetTime = Timef.time;
        if (AddUpdateInfo)
            owner?.AddUpdateColumn(ShopRecord.RandomShopColumn);
        OnResetShop?.Invoke();
        return true;
    }

    /// <summary>The cash price of a paid redraw: the base plus half the base per paid redraw so far.</summary>
    public WealthInfo GetResetPrice()
    {
        var basePrice = GameConfig.resetRandomShopPrice;
        return new WealthInfo(VNWealth.WealthType.cash, basePrice + (long)MathF.Floor(basePrice * 0.5f * resetCount));
    }

    public int GetBuyCount(ProductData product) => ShopRecord.BuyCountInfo.Entry(buyCountInfos, product).buyCount;

    public void IncreaseBuyCount(ProductData product, int buyCount)
    {
        ShopRecord.BuyCountInfo.Entry(buyCountInfos, product).IncreaseBuyCount(buyCount);
        owner?.AddUpdateColumn(ShopRecord.RandomShopColumn);
    }

    /// <summary>No local notification is scheduled for the redraw.</summary>
    public void CancelNotification()
    {
    }

    public void ScheculeNotification()
    {
    }

    public override void ResetData()
    {
        base.ResetData();
        resetCount = 0;
    }

    public override bool ImportData(JsonNode? data)
    {
        if (data is not JsonObject)
            return false;
        if (data.Has("buyCounts"))
            ShopRecord.BuyCountInfo.ImportBucket(buyCountInfos, data.Get("buyCounts"));
        if (data.Has("productList"))
        {
            productList.Clear();
            productList.AddRange(data.GetIntList("productList"));
        }
        if (data.Has("resetTime") && DateTime.TryParseExact(data.GetString("resetTime"), TimeFormat, CultureInfo.InvariantCulture,
                DateTimeStyles.AssumeUniversal | DateTimeStyles.AdjustToUniversal, out var time))
            resetTime = time;
        if (data.Has("notificationID"))
        {
            if (notificationID.Length > 0)
                CancelNotification();
            notificationID = data.GetString("notificationID");
        }
        if (data.Has("resetCount"))
            resetCount = data.GetInt("resetCount");
        return true;
    }

    public override JsonObject ExportDataDic(bool isAll) => new()
    {
        ["buyCounts"] = ShopRecord.BuyCountInfo.ExportBucket(buyCountInfos),
        ["resetTime"] = resetTime.ToString(TimeFormat, CultureInfo.InvariantCulture),
        ["notificationID"] = notificationID,
        ["resetCount"] = resetCount,
        ["productList"] = new JsonArray(productList.Select(id => (JsonNode)id).ToArray()),
    };
}
