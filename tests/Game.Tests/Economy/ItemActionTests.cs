/*
 * Tests what a player does with a single use-item stack: use, choose a reward, apply a kit, sell
 * and spend. Each test creates a stack through the fixture, performs one action and then compares
 * quantity and balances, so a refused action has to leave both as they were. The expected amounts
 * come from the fixture's rows: 2 cash per use, 100 gold per gold box and a sale price of 7 gold.
 */
using WealthType = Vortane.VNWealth.WealthType;

namespace Game.Tests.Economy;

public sealed class ItemActionTests : EconomyUnitFixture
{
    [Fact]
    public void Using_several_pays_count_times_the_price_and_the_reward_as_often()
    {
        var box = Stack(GoldBox, 5);

        Assert.True(box.UseItem(out var reward, 3));

        // Three of five are used, leaving 2; the cost is 3 x 2 = 6 cash and the reward 3 x 100 =
        // 300 gold.
        Assert.Equal(2, box.quantity);
        Assert.Equal(StartCash - 3L * UsePrice, Wealth.GetWealth(WealthType.cash));
        Assert.Equal(StartGold + 300L, Wealth.GetWealth(WealthType.gold));
        // The three rewards arrive as one merged entry of 300, not as three entries of 100.
        Assert.Equal(300, Assert.IsType<WealthInfoEntity>(Assert.Single(reward!)).wealth);
    }

    /// <summary>
    /// The cases are an item without a reward, counts of 0 and below, more than the 3 held, and no
    /// cash for a price of 2.
    /// </summary>
    [Theory]
    [InlineData(EmptyBox, 1, 3)]
    [InlineData(GoldBox, 0, 3)]
    [InlineData(GoldBox, -2, 3)]
    [InlineData(GoldBox, 4, 3)]
    [InlineData(GoldBox, 1, 0)]
    public void A_refused_use_spends_neither_the_price_nor_the_item(int dataID, int useCount, long cash)
    {
        var box = Stack(dataID, 3);
        Wealth.SetWealth(WealthType.cash, cash);

        Assert.False(box.UseItem(out _, useCount));

        Assert.Equal((3, cash, (long)StartGold), (box.quantity, Wealth.GetWealth(WealthType.cash), Wealth.GetWealth(WealthType.gold)));
    }

    [Fact]
    public void An_item_without_a_reward_is_refused_by_the_single_use_too()
    {
        var box = Stack(EmptyBox, 1);

        Assert.False(box.UseItem(out _));

        Assert.Equal((1, (long)StartCash), (box.quantity, Wealth.GetWealth(WealthType.cash)));
        Assert.Contains(box, Items.useItemInv.hasItems);
    }

    [Fact]
    public void Choosing_a_reward_pays_the_chosen_entry_and_the_last_stack_leaves_the_inventory()
    {
        var box = Stack(ChoiceBox, 1);

        // Index 1 is the second entry of the set, 30 lightStone. Gold is checked as well, to show
        // that the entry at index 0 was not paid.
        Assert.True(box.SelectReward(1, out var result));

        Assert.Equal((RewardType.lightStone, 30), (result!.reward!.rewardType, result.reward.rewardVal));
        Assert.Equal((StartStone + 30L, (long)StartGold, StartCash - (long)UsePrice),
            (Wealth.GetWealth(WealthType.lightStone), Wealth.GetWealth(WealthType.gold), Wealth.GetWealth(WealthType.cash)));
        Assert.DoesNotContain(box, Items.useItemInv.hasItems);
    }

    /// <summary>
    /// The set has entries 0 and 1, so 2 is the first index past its end; the gold box has no set
    /// to choose from.
    /// </summary>
    [Theory]
    [InlineData(ChoiceBox, 2)]
    [InlineData(ChoiceBox, -1)]
    [InlineData(GoldBox, 0)]
    public void A_choice_outside_the_set_or_without_a_set_spends_nothing(int dataID, int index)
    {
        var box = Stack(dataID, 2);

        Assert.False(box.SelectReward(index, out var result));

        Assert.Null(result);
        Assert.Equal((2, (long)StartCash), (box.quantity, Wealth.GetWealth(WealthType.cash)));
    }

    [Fact]
    public void A_kit_whose_reward_gives_no_option_leaves_kit_currency_and_slot_untouched()
    {
        var kit = Stack(BrokenKit, 1);
        var slot = new OptionSlot(null, 0);
        // Gives the slot an option beforehand, so a kit that cleared or replaced it would be
        // noticed.
        slot.SetOption(70001);

        Assert.Null(kit.UseKit(slot));

        Assert.Equal((1, (long)StartCash, 70001), (kit.quantity, Wealth.GetWealth(WealthType.cash), slot.optionID));
        Assert.Empty(kit.GetDropOptionList(null));
    }

    [Theory]
    [InlineData(10, 4)]
    [InlineData(0, 0)]
    [InlineData(-3, 0)]
    public void Selling_stops_at_the_held_count_and_a_count_below_1_sells_nothing(int count, int sold)
    {
        var box = Stack(GoldBox, 4);

        // The count is limited to what is held: asking for 10 of 4 sells 4 for 28 gold.
        var price = box.Sell(count);

        Assert.Equal(7L * sold, price.wealth);
        Assert.Equal(StartGold + 7L * sold, Wealth.GetWealth(WealthType.gold));
        Assert.Equal(4 - sold, box.quantity);
    }

    /// <summary>
    /// Unlike selling, spending is all or nothing: asking for 3 of 2 is refused instead of being
    /// cut to 2.
    /// </summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(-1, false)]
    [InlineData(3, false)]
    [InlineData(2, true)]
    public void Spending_items_needs_a_count_from_1_to_the_held_quantity(int count, bool spent)
    {
        var box = Stack(GoldBox, 2);

        Assert.Equal(spent, box.SpendItem(count));

        Assert.Equal(spent ? 0 : 2, box.quantity);
    }
}
