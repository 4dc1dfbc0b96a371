/*
 * Records what was bought and what the shop has shown, and saves it column by column.
 * IncreaseBuyCount writes a purchase, GetBuyCount reads it back, and ResetCheck empties the
 * buckets whose period has turned. Products of the Random group are counted in the nested random
 * shop record and stay out of the period buckets. Changes reach a partial export through
 * AddUpdateColumn: ExportDataDic skips a column without its mark, so a new mutator must set one.
 */
using System.Globalization;
using System.Text.Json.Nodes;
using ServiceKits.Backend;

namespace Vortane.QX;

/// <summary>
/// Everything bought: purchase counts in four period buckets (every purchase goes into all four;
/// a product reads the bucket of its charge type), the last purchase time of each product, the
/// package popups shown today, the products seen, the store transactions paid, and the random shop.
/// </summary>
public sealed partial class ShopRecord : BackendEntity
{
    public const string RecordKey = "ShopRecord";
    public const string RandomShopColumn = "randomShopRecord";
    public const string BuyTimeColumn = "buyTimeDic";
    public const string PackagePopupColumn = "showPackagePopupLists";
    public const string ShowProductColumn = "showProductList";
    public const string PaidTransactionColumn = "paidTransactions";
    public const string TimeFormat = "yyyyMMddHHmmss";

    /// <summary>The periods that have a bucket, in ascending order.</summary>
    public static readonly PeriodType[] Periods = [PeriodType.Total, PeriodType.Daily, PeriodType.Weekly, PeriodType.Monthly];

    /// <summary>
    /// Ids shown but not yet recorded. They are not exported, and IsShowProduct does not look here,
    /// so such a product still counts as unseen until ApplyShowProduct moves it over.
    /// </summary>
    private readonly List<int> showcachedProductList = [];

    public ShopRecord(string key)
    {
        this.key = key;
        // Passing this record as owner lets the random shop mark its column here when it redraws
        // or counts a purchase.
        randomShopRecord = new RandomShopRecord(RandomShopRecord.RecordKey, this);
        // Each period gets its bucket up front, because counting, emptying and importing index the
        // dictionary without checking for the key.
        foreach (var period in Periods)
            buyCountsDic[period] = [];
    }

    public event Action<ProductData>? OnIncreaseBuyCount;

    public event Action? OnResetBuyCount;

    public Dictionary<PeriodType, Dictionary<int, BuyCountInfo>> buyCountsDic { get; } = [];

    /// <summary>
    /// Holds Random products too. Period resets leave it alone, so a buying delay runs on across a
    /// day change.
    /// </summary>
    public Dictionary<int, DateTime> buyTimeDic { get; } = [];

    public List<int> showPackagePopupList { get; } = [];

    public RandomShopRecord randomShopRecord { get; }

    public List<int> showProductList { get; } = [];

    /// <summary>The store transactions whose product was paid, so a receipt accepted again is not paid twice.</summary>
    public HashSet<string> paidTransactions { get; } = new(StringComparer.Ordinal);

    public bool IsPaidTransaction(string transactionId) => paidTransactions.Contains(transactionId);

    public void AddPaidTransaction(string transactionId)
    {
        paidTransactions.Add(transactionId);
        AddUpdateColumn(PaidTransactionColumn);
    }

    /// <summary>
    /// Import, export and update marks share this name; with another prefix, counts already saved
    /// would no longer be found.
    /// </summary>
    public static string BucketColumn(PeriodType period) => "buyCounts_" + EnumHelper.FastToString(period);

    public int GetBuyCount(ProductData product)
    {
        if (product.productGroup == ProductData.ProductGroup.Random)
            return randomShopRecord.GetBuyCount(product);
        // A charge type without a bucket reads as 0.
        return buyCountsDic.TryGetValue(product.chargeType, out var bucket) ? BuyCountInfo.Entry(bucket, product).buyCount : 0;
    }

    public void IncreaseBuyCount(ProductData product, int buyCount)
    {
        buyTimeDic[product.id] = Timef.time;
        AddUpdateColumn(BuyTimeColumn);
        // Random products count only toward the current offer, whose counts are cleared at each
        // redraw. The purchase time above is already stored for both kinds.
        if (product.productGroup == ProductData.ProductGroup.Random)
        {
            randomShopRecord.IncreaseBuyCount(product, buyCount);
            AddUpdateColumn(RandomShopColumn);
            OnIncreaseBuyCount?.Invoke(product);
            return;
        }
        // The charge type matters only on reading, so each bucket is raised here. Buying 2 puts 2
        // into Total, Daily, Weekly and Monthly; after a day reset Daily reads 0 while the others
        // keep 2.
        foreach (var period in Periods)
        {
            var entry = BuyCountInfo.Entry(buyCountsDic[period], product);
            AddUpdateColumn(BucketColumn(period));
            entry.IncreaseBuyCount(buyCount);
        }
        // Once per purchase, after every period has counted it.
        OnIncreaseBuyCount?.Invoke(product);
    }

    /// <summary>The waiting time left, counting <see cref="ProductData.buyDelayTime"/> in seconds from the last purchase.</summary>
    public TimeSpan GetRemainBuyDelay(ProductData product)
    {
        if (product.buyDelayTime <= 0 || !buyTimeDic.TryGetValue(product.id, out var bought))
            return TimeSpan.Zero;
        // With a delay of 60 seconds, a purchase 45 seconds ago leaves 15; one 90 seconds ago
        // gives -30, which is returned as zero.
        var left = bought.AddSeconds(product.buyDelayTime) - Timef.time;
        return left > TimeSpan.Zero ? left : TimeSpan.Zero;
    }

    public bool IsCanBuyFreeProduct(ProductData.ProductGroup group) =>
        ProductTable.GetFreeProductList(group, false).Exists(p => p.IsCanBuy(1));

    public bool IsShowPackagePopup(int productID) => showPackagePopupList.Contains(productID);

    public void ShowPackagePopup(int productID)
    {
        // Keeping each id at most once matters to the reset by id, which removes a single
        // occurrence.
        if (!showPackagePopupList.Contains(productID))
            showPackagePopupList.Add(productID);
        AddUpdateColumn(PackagePopupColumn);
    }

    public void ResetPackagePopupShowInfo(int productID)
    {
        showPackagePopupList.Remove(productID);
        AddUpdateColumn(PackagePopupColumn);
    }

    public void ResetPackagePopupShowInfo(bool addUpdateColumn)
    {
        showPackagePopupList.Clear();
        if (addUpdateColumn)
            AddUpdateColumn(PackagePopupColumn);
    }

    public bool IsShowProduct(int productID) => showProductList.Contains(productID);

    public void ShowProduct(int productID, bool cached)
    {
        if (showProductList.Contains(productID))
            return;
        if (!cached)
        {
            showProductList.Add(productID);
            AddUpdateColumn(ShowProductColumn);
        }
        else if (!showcachedProductList.Contains(productID))
        {
            showcachedProductList.Add(productID);
        }
    }

    public void ApplyShowProduct()
    {
        // With cached false, ShowProduct changes only showProductList, so the list being
        // enumerated here stays untouched until it is cleared afterwards.
        foreach (var productID in showcachedProductList)
            ShowProduct(productID, false);
        showcachedProductList.Clear();
    }

    /// <summary>Day and month resets empty their buckets; the total is never emptied.</summary>
    public override bool ResetCheck(VNResetFlag flag)
    {
        // A new month or year also starts a new day, so this branch empties Daily itself and the
        // day branch is skipped. The week is tested apart because it can turn with or without a
        // month: month and week together empty Monthly, Daily and Weekly.
        if ((flag & (VNResetFlag.Year | VNResetFlag.Monty)) != 0)
        {
            EmptyBucket(PeriodType.Monthly);
            EmptyBucket(PeriodType.Daily);
            ResetPackagePopupShowInfo(true);
        }
        else if ((flag & VNResetFlag.Day) != 0)
        {
            EmptyBucket(PeriodType.Daily);
            ResetPackagePopupShowInfo(true);
        }
        if ((flag & VNResetFlag.Week) != 0)
            EmptyBucket(PeriodType.Weekly);
        // Runs even for None, since the offer falls due on its own timer, and before the event, so
        // listeners find the offer already checked.
        randomShopRecord.ResetCheck(flag);
        if (flag != VNResetFlag.None)
            OnResetBuyCount?.Invoke();
        // Reports a period reset only; a redraw of the random shop alone still gives false.
        return flag != VNResetFlag.None;
    }

    public override void UpdateTimer()
    {
        base.UpdateTimer();
        // Called for its side effect: on a synchronised clock it redraws an offer that is due or
        // empty. The returned time is not needed.
        randomShopRecord.GetResetRemainTime();
    }

    public override void ResetData()
    {
        base.ResetData();
        // The buckets are replaced, not cleared, so a reference to an old bucket taken earlier no
        // longer follows the record.
        foreach (var period in Periods)
            buyCountsDic[period] = [];
        // The redraw costs nothing, and the second false leaves the column unmarked.
        randomShopRecord.ResetShop(false, false);
        showPackagePopupList.Clear();
        buyTimeDic.Clear();
        showProductList.Clear();
        paidTransactions.Clear();
    }

    public override bool ImportData(JsonNode? data)
    {
        if (!base.ImportData(data))
            return false;
        foreach (var period in Periods)
        {
            // A column that reads as null keeps its present bucket, so partial data overwrites
            // only what it carries.
            if (data.Get(BucketColumn(period), this) is { } bucket)
                BuyCountInfo.ImportBucket(buyCountsDic[period], bucket);
        }
        if (data.Get(RandomShopColumn, this) is { } randomShop)
            randomShopRecord.ImportData(LitJsonExtentions.Unwrap(randomShop));
        if (data.Get(BuyTimeColumn, this) is not null)
        {
            buyTimeDic.Clear();
            foreach (var entry in data.GetJSONList(BuyTimeColumn))
            {
                // The saved text has no time zone. These styles read it as UTC and keep it UTC;
                // without the adjustment it would be converted to local time and shift the buying
                // delay. An entry whose time does not parse is dropped.
                if (DateTime.TryParseExact(entry.GetString("time"), TimeFormat, CultureInfo.InvariantCulture,
                        DateTimeStyles.AssumeUniversal | DateTimeStyles.AdjustToUniversal, out var time))
                    buyTimeDic[entry.GetInt("id")] = time;
            }
        }
        ImportIds(data, PackagePopupColumn, showPackagePopupList);
        ImportIds(data, ShowProductColumn, showProductList);
        if (data.Get(PaidTransactionColumn, this) is not null)
        {
            paidTransactions.Clear();
            // Blank ids are left out, so a saved blank cannot make an empty transaction id count
            // as paid.
            paidTransactions.UnionWith(data.GetStringList(PaidTransactionColumn).Where(id => id.Length > 0));
        }
        return true;
    }

    /// <summary>A full export writes every column; a partial one the columns marked as changed.</summary>
    public override JsonObject ExportDataDic(bool isAll)
    {
        var data = base.ExportDataDic(isAll);
        foreach (var period in Periods)
            Put(data, isAll, BucketColumn(period), () => BuyCountInfo.ExportBucket(buyCountsDic[period]));
        Put(data, isAll, RandomShopColumn, () => randomShopRecord.ExportDataDic(true));
        Put(data, isAll, BuyTimeColumn, () => new JsonArray(buyTimeDic.Select(e => (JsonNode)new JsonObject
        {
            ["id"] = e.Key,
            ["time"] = e.Value.ToString(TimeFormat, CultureInfo.InvariantCulture),
        }).ToArray()));
        Put(data, isAll, PackagePopupColumn, () => Ids(showPackagePopupList));
        Put(data, isAll, ShowProductColumn, () => Ids(showProductList));
        // A hash set promises no order; sorting gives the same output for the same set of ids.
        Put(data, isAll, PaidTransactionColumn, () => new JsonArray(paidTransactions.Order(StringComparer.Ordinal).Select(id => (JsonNode)id).ToArray()));
        return data;
    }

    private void EmptyBucket(PeriodType period)
    {
        // The mark is set even if the bucket was empty already, so the next partial export writes
        // the emptied array over the saved counts.
        buyCountsDic[period].Clear();
        AddUpdateColumn(BucketColumn(period));
    }

    private void Put(JsonObject data, bool isAll, string column, Func<JsonNode> value)
    {
        // The value comes as a delegate so that an unmarked column is not built at all in a
        // partial export.
        if (isAll || HasUpdateMark(column))
            data[column] = value();
    }

    private void ImportIds(JsonNode? data, string column, List<int> list)
    {
        if (data.Get(column, this) is null)
            return;
        // A present column replaces the ids held so far, including those added since the last
        // save.
        list.Clear();
        list.AddRange(data.GetIntList(column));
    }

    private static JsonArray Ids(List<int> ids) => new(ids.Select(id => (JsonNode)id).ToArray());
}
