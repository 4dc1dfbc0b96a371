/*
 * Checks what a product computes from its table row and its buy count: price, stock, reward
 * amount, chain position and sale window. Nothing is bought here; tests raise the count directly
 * on the shop record and read the product again, so no service is needed. Sale tests move the
 * fixture's clock instead of waiting.
 */
using static Game.Tests.Tables.TableFixture;

namespace Game.Tests.Economy;

public sealed class ProductTests : ProductFixture
{
    [Fact]
    public void Price_steps_rise_with_purchases_and_the_increase_and_an_unlimited_product_keeps_its_first_step()
    {
        // With n units already bought, the unit price is the step at n, or the last step beyond
        // the end, plus n times the increase of 10. The fourth purchase has n = 3 and costs 500 +
        // 30 = 530.
        var limited = P(1);
        var prices = new List<long>();
        for (var i = 0; i < 5; i++)
        {
            prices.Add(limited.GetPrice(1));
            // Two units are bought by now, and both units of the request cost the current 520; the
            // second does not move on to the next step.
            if (i == 2)
                Assert.Equal(1040, limited.GetPrice(2));
            Shop.IncreaseBuyCount(limited, 1);
        }

        Assert.Equal([100, 210, 520, 530, 540], prices);
        Shop.IncreaseBuyCount(P(2), 4);
        // Four purchases leave the unlimited product at its first step without any increase, so
        // three units cost 3 × 100.
        Assert.Equal((100, 300), (P(2).GetPrice(1), P(2).GetPrice(3)));
    }

    [Fact]
    public void A_limit_sells_out_by_the_count_asked_and_a_chain_shows_its_next_product()
    {
        // Four of five are gone: one more still fits, two do not.
        Shop.IncreaseBuyCount(P(1), 4);

        Assert.Equal((false, true, 1), (P(1).isSoldOut(1), P(1).isSoldOut(2), P(1).remainCount));
        Assert.Same(P(1), P(1).GetCurrentProduct());
        Shop.IncreaseBuyCount(P(1), 1);
        Assert.Same(P(8), P(1).GetCurrentProduct());
        Assert.Equal(2, P(8).productStep);
        // The chain ends at product 8, so it stays on show even after its own limit of 1 is used
        // up.
        Shop.IncreaseBuyCount(P(8), 1);
        Assert.Same(P(8), P(1).GetCurrentProduct());
    }

    [Fact]
    public void Reward_amounts_grow_by_the_increase_per_purchase_counted_beyond_the_first()
    {
        var amounts = new List<int>();
        for (var i = 0; i < 3; i++)
        {
            amounts.Add(P(3).GetRewardVal(0));
            Shop.IncreaseBuyCount(P(3), 1);
        }

        // The amount is 100 + (n - 1) × 5 for n earlier purchases, which puts the very first
        // purchase one increase below the table value.
        Assert.Equal([95, 100, 105], amounts);
    }

    [Fact]
    public void Short_reward_cells_repeat_their_last_entry_and_the_first_row_of_an_id_wins()
    {
        var rewards = P(5).rewardItems.Select(r => (r.rewardType, r.rewardID, r.rewardVal));

        // Three values set the number of rewards. The type cell has two entries and the id cell
        // one, so the third reward reuses cash and id 0.
        Assert.Equal([(RewardType.gold, 0, 7), (RewardType.cash, 0, 8), (RewardType.cash, 0, 9)], rewards);
        Assert.Equal(ProductData.ProductGroup.Payment, P(1).productGroup);
        Assert.Same(P(7), ProductTable.GetProductData("pack_300"));
        // Without a store id in its row, a product answers with its own id as text.
        Assert.Equal(("pack_300", "5"), (P(7).inappID, P(5).inappID));
    }

    [Fact]
    public void A_sale_start_is_read_on_the_24_hour_clock_and_an_impossible_date_counts_as_not_set()
    {
        Assert.Equal(new DateTime(2026, 3, 2, 15, 0, 0, DateTimeKind.Utc), P(9).saleStartDate);
        Assert.True(P(9).isSetSaleStartDate);
        Assert.False(P(9).isSaleProduct);
        Assert.Equal(ProductData.NotStarted, P(9).remainSalePeriod);
        // 2026 is not a leap year, so 29 February cannot be parsed and the product is treated as
        // having no start date.
        Assert.False(P(11).isSetSaleStartDate);

        // 28 hours after noon is 16:00 on 2 March, one hour into the sale. Product 1 has no sale
        // columns set and counts as on sale throughout.
        Clock.Advance(TimeSpan.FromHours(28));
        Clock.Sync();
        Assert.True(P(9).isSaleProduct);
        Assert.True(P(1).isSaleProduct);
    }

    [Fact]
    public void Without_a_start_date_or_an_account_a_sale_runs_from_now()
    {
        Assert.True(P(10).isSaleProduct);
        Assert.True(P(10).isLimitedTimeProduct);
        // The full seven days remain because the period is counted from the current time when
        // nothing else gives a start.
        Assert.Equal(TimeSpan.FromDays(7), P(10).remainSalePeriod);
    }

    [Fact]
    public void An_empty_charge_type_stops_the_table_with_a_message()
    {
        // The fixture has already loaded valid tables, so they are cleared before the broken one
        // is read.
        ProductTable.Clear();
        Write(ProductTable.ProductTableName, Header, Product(1, "Broken", "gold", 0, 1, "cash", "1", "", 1));

        var error = Assert.Throws<TableLoadException>(ProductTable.LoadTable);

        Assert.Contains("Input is undefined", error.Message);
    }
}
