/*
 * Checks how the shop record counts purchases per period, empties those counts on resets, marks
 * columns for saving and survives export and import. Tests act on the fixture's Shop and Clock,
 * then read the buckets in buyCountsDic, the update marks or the exported columns. The import
 * tests either load a full export into a second record or feed an older export back into the same
 * one.
 */
using System.Text.Json.Nodes;

namespace Game.Tests.Economy;

public sealed class ShopRecordTests : ProductFixture
{
    [Fact]
    public void A_daily_product_sells_out_and_opens_again_after_a_day_reset_while_its_total_keeps_growing()
    {
        var daily = P(3);
        // With three bought, one more is refused; after the reset, three more fit again. Together
        // the two asserts pin the limit at exactly three.
        Shop.IncreaseBuyCount(daily, 3);
        Assert.True(daily.isSoldOut(1));

        Assert.True(Shop.ResetCheck(VNResetFlag.Day));

        Assert.False(daily.isSoldOut(3));
        Assert.Equal(3, Shop.buyCountsDic[PeriodType.Total][daily.id].buyCount);
    }

    /// <summary>
    /// The numbers are how much each reset takes from a count of 3. Monty empties the daily and
    /// monthly buckets but leaves the weekly one, and None leaves them all.
    /// </summary>
    [Theory]
    [InlineData(VNResetFlag.Day, 3, 0, 0)]
    [InlineData(VNResetFlag.Week, 0, 3, 0)]
    [InlineData(VNResetFlag.Monty, 3, 0, 3)]
    [InlineData(VNResetFlag.Year | VNResetFlag.Week, 3, 3, 3)]
    [InlineData(VNResetFlag.None, 0, 0, 0)]
    public void Each_period_reset_empties_its_own_buckets_and_never_the_total(VNResetFlag flag, int dailyEmptied, int weeklyEmptied, int monthlyEmptied)
    {
        Shop.IncreaseBuyCount(P(4), 3);

        Shop.ResetCheck(flag);

        // A product with no entry in the bucket counts as zero, so the check holds whether a reset
        // removes the entry or zeroes it.
        int Count(PeriodType period) => Shop.buyCountsDic[period].TryGetValue(4, out var info) ? info.buyCount : 0;
        Assert.Equal((3 - dailyEmptied, 3 - weeklyEmptied, 3 - monthlyEmptied, 3),
            (Count(PeriodType.Daily), Count(PeriodType.Weekly), Count(PeriodType.Monthly), Count(PeriodType.Total)));
    }

    [Fact]
    public void A_count_stored_under_another_reset_id_reads_as_zero()
    {
        // The stored 4 carries a reset id one above the product's own. It must not be built upon
        // either: buying one gives 1, not 5.
        Shop.buyCountsDic[PeriodType.Total][1] = new ShopRecord.BuyCountInfo(P(1).resetID + 1, 4);

        Assert.Equal(0, P(1).buyCount);
        Shop.IncreaseBuyCount(P(1), 1);
        Assert.Equal(1, P(1).buyCount);
    }

    [Fact]
    public void A_random_product_is_counted_by_the_random_shop_alone()
    {
        Shop.LoadStatus = 1;
        var counted = 0;
        Shop.OnIncreaseBuyCount += _ => counted++;

        Shop.IncreaseBuyCount(P(101), 1);

        Assert.Equal(1, counted);
        Assert.Equal(1, P(101).buyCount);
        Assert.All(ShopRecord.Periods, p => Assert.Empty(Shop.buyCountsDic[p]));
        Assert.True(Shop.HasUpdateMark(ShopRecord.RandomShopColumn));
        Assert.False(Shop.HasUpdateMark("buyCounts_Total"));
    }

    [Fact]
    public void A_partial_export_after_a_day_reset_holds_the_daily_bucket_and_the_popup_list_only()
    {
        Shop.randomShopRecord.ResetShop(false, false);
        Shop.LoadStatus = 1;

        Shop.ResetCheck(VNResetFlag.Day);

        var columns = Shop.ExportDataDic(false).Select(c => c.Key).ToList();
        Assert.Equal(["SaveTime", "Override", "buyCounts_Daily", "showPackagePopupLists"], columns);
    }

    [Fact]
    public void Seen_products_are_saved_only_once_applied_and_the_record_round_trips()
    {
        Shop.ShowProduct(5, true);
        // ShowProduct only notes the product; it does not read as seen until ApplyShowProduct
        // runs.
        Assert.False(Shop.IsShowProduct(5));
        Shop.ApplyShowProduct();
        Shop.IncreaseBuyCount(P(1), 2);
        Shop.ShowPackagePopup(7);

        var copy = new ShopRecord(ShopRecord.RecordKey);
        // Going through text and parsing again proves the data survives as JSON and shares no
        // nodes with the first record.
        Assert.True(copy.ImportData(JsonNode.Parse(Shop.ExportDataDic(true).ToJsonString())));

        Assert.True(copy.IsShowProduct(5));
        Assert.True(copy.IsShowPackagePopup(7));
        Assert.Equal(2, copy.GetBuyCount(P(1)));
        Assert.Equal(Shop.buyTimeDic[1], copy.buyTimeDic[1]);
    }

    [Fact]
    public void A_bucket_changed_on_the_device_after_the_saved_time_is_kept_on_import()
    {
        Shop.LoadStatus = 1;
        // This export still holds no purchase of product 4. The clock then moves a minute on
        // before two are bought, so the device's bucket is newer than the export's save time, and
        // an import that overwrote it would lose the 2.
        var older = Shop.ExportDataDic(true);
        Clock.Advance(TimeSpan.FromMinutes(1));
        Clock.Sync();
        Shop.IncreaseBuyCount(P(4), 2);

        Shop.ImportData(older);

        Assert.Equal(2, Shop.GetBuyCount(P(4)));
    }
}
