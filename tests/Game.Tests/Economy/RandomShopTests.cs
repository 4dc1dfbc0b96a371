/*
 * Covers the random shop: which tier supplies the offer, how products are drawn, what a redraw
 * costs and when the offer expires. The record draws through the product table, which reads the
 * tier from the battle record in the hub; with none set, the first tier applies. Draws are random,
 * so tests check counts, ranges and distinctness, or use a pool small enough to have one possible
 * result.
 */
using static Game.Tests.Tables.TableFixture;

namespace Game.Tests.Economy;

public sealed class RandomShopTests : ProductFixture
{
    private RandomShopRecord randomShop => Shop.randomShopRecord;

    /// <summary>
    /// Tier 2 starts at stage 50 itself, so 49 is the last stage of tier 1, and stages far beyond
    /// the last tier stay in it.
    /// </summary>
    [Theory]
    [InlineData(49, 1)]
    [InlineData(50, 2)]
    [InlineData(400, 2)]
    public void The_offer_comes_from_the_highest_tier_reached(int lastClearStage, int tier)
    {
        var battle = Cleared(lastClearStage);

        Assert.Equal(tier, RandomShopTable.GetData(battle.lastClearStage)!.id);
        Assert.Equal(1, RandomShopTable.GetData(null)!.id);
    }

    [Fact]
    public void A_draw_picks_distinct_candidates_and_stops_once_none_remain()
    {
        // Stage 60 selects tier 2, where four picks meet a single candidate: the draw ends after
        // 201 instead of repeating it or looping.
        VNRecord.battleRecord = Cleared(60);
        try
        {
            Assert.True(randomShop.ResetShop(false, false));
            Assert.Equal([201], randomShop.productList);
        }
        finally
        {
            // The battle record is static. Clearing it also sends the next draw back to tier 1,
            // with two picks out of 101 to 103.
            VNRecord.battleRecord = null;
        }

        randomShop.ResetShop(false, false);
        Assert.Equal(2, randomShop.productList.Count);
        Assert.Equal(2, randomShop.productList.Distinct().Count());
        Assert.All(randomShop.productList, id => Assert.InRange(id, 101, 103));
    }

    [Fact]
    public void More_picks_than_candidates_end_with_every_candidate_once()
    {
        // Nine picks from three candidates. Products 101 and 103 both turn up, so the range
        // includes its two ends.
        Write(RandomShopTable.TableName, Row("id", "prevStage", "targetRange", "dropCount"), Row(1, -1, "101/103", 9));
        RandomShopTable.LoadTable();

        var offer = ProductTable.GetNewRandomShopList();

        // Sorted first, because the draw order is random.
        Assert.Equal([101, 102, 103], offer.Select(p => p.id).Order());
    }

    [Fact]
    public void Paid_redraws_rise_by_half_the_base_each_and_fall_back_at_a_period_reset()
    {
        var prices = new List<long>();
        for (var i = 0; i < 4; i++)
        {
            prices.Add(randomShop.GetResetPrice().wealth);
            Assert.True(randomShop.ResetShop(true, true));
        }

        // The base is 100 and each paid redraw adds 50, giving 700 for the four.
        Assert.Equal([100, 150, 200, 250], prices);
        Assert.Equal(10_000 - 700, Balance(VNWealth.WealthType.cash));
        // The day reset sets the number of paid redraws back, and with it the price.
        Shop.ResetCheck(VNResetFlag.Day);
        Assert.Equal(100, randomShop.GetResetPrice().wealth);
    }

    [Fact]
    public void A_short_balance_or_an_unsynchronised_clock_draws_nothing()
    {
        randomShop.ResetShop(false, false);
        // Copied, so that a redraw changing the live list could not change the expected value as
        // well.
        var offer = randomShop.productList.ToList();
        // One short of the base price of 100.
        VNRecord.wealth!.SetWealth(VNWealth.WealthType.cash, 99);

        Assert.False(randomShop.ResetShop(true, true));
        // Disposing the clock takes the synchronised time away. The remaining time then reads as a
        // full period, so the offer does not look expired.
        Clock.Dispose();
        Assert.False(randomShop.ResetShop(false, true));
        Assert.Equal(RandomShopRecord.ResetPeriod, randomShop.GetResetRemainTime());

        Assert.Equal(offer, randomShop.productList);
        Assert.Equal(0, randomShop.resetCount);
    }

    [Fact]
    public void The_offer_is_redrawn_when_its_hour_is_up_and_a_new_draw_restarts_its_counts()
    {
        randomShop.ResetShop(false, false);
        var offered = P(randomShop.productList[0]);
        Shop.IncreaseBuyCount(offered, 1);
        Assert.Equal(1, offered.buyCount);
        var draws = 0;
        // Subscribed after the first draw, so only redraws are counted.
        randomShop.OnResetShop += () => draws++;

        // The offer lives 3600 seconds: at 59 minutes the timer leaves it alone, at exactly 60 it
        // redraws.
        Clock.Advance(TimeSpan.FromMinutes(59));
        Clock.Sync();
        Shop.UpdateTimer();
        Assert.Equal(0, draws);
        Clock.Advance(TimeSpan.FromMinutes(1));
        Clock.Sync();
        Shop.UpdateTimer();

        Assert.Equal(1, draws);
        // The count restarts even if the same product happens to be drawn again.
        Assert.Equal(0, offered.buyCount);
        Assert.Equal(TimeSpan.FromHours(1), randomShop.GetResetRemainTime());
    }

    private static BattleRecord Cleared(int stageId)
    {
        var battle = new BattleRecord();
        battle.normalStageDic[0].ClearStage(stageId);
        return battle;
    }
}
