/*
 * Checks that rewards read from the level-up and select tables really change the wealth balances,
 * and that a chosen reward produces the right message. The payment tests write rows, load the
 * static table, note the balances, pay, and then compare differences, so they don't depend on what
 * the fixture's record starts with. The message tests build their rewards directly and load no
 * reward table. Loaded rows live in static collections that outlast a test object, which is why
 * Dispose empties them before the base class tears down.
 */
using Game.Tests.Records;
using static Game.Tests.Tables.TableFixture;

namespace Game.Tests.Tables.Quests;

/// <summary>The reward tables' own payments, into the currency record of the records fixture.</summary>
public sealed class RewardPaymentTablesTests : RecordsFixture
{
    public override void Dispose()
    {
        LevelUpRewardTable.rewardDatas.Clear();
        SelectRewardTable.Datas.Clear();
        base.Dispose();
    }

    /// <summary>
    /// Takes a snapshot as a new dictionary, so a later payment can't alter a "before" value
    /// already taken.
    /// </summary>
    private Dictionary<VNWealth.WealthType, long> Balances() =>
        new[] { VNWealth.WealthType.gold, VNWealth.WealthType.cash, VNWealth.WealthType.lightStone }.ToDictionary(t => t, Wealth.GetWealth);

    [Fact]
    public void A_level_up_pays_only_its_currencies_above_zero_in_order()
    {
        Write(LevelUpRewardTable.TableName, Row("id", "lv", "exp", "gold", "cash", "light_stone"), Row(2, 2, 100, 500, 0, 3));
        LevelUpRewardTable.LoadTable();
        var before = Balances();
        var events = new List<VNWealth.WealthType>();
        // Subscribed after the snapshot and before the payment, so the list holds the payment's
        // own events in order. Cash is 0 in the row and must be missing from it, not present with
        // a zero amount.
        Wealth.ChangeWealth += (type, _) => events.Add(type);

        LevelUpRewardTable.GetRewardData(2)!.AcceptReward();

        var after = Balances();
        Assert.Equal(before[VNWealth.WealthType.gold] + 500, after[VNWealth.WealthType.gold]);
        Assert.Equal(before[VNWealth.WealthType.cash], after[VNWealth.WealthType.cash]);
        Assert.Equal(before[VNWealth.WealthType.lightStone] + 3, after[VNWealth.WealthType.lightStone]);
        Assert.Equal([VNWealth.WealthType.gold, VNWealth.WealthType.lightStone], events);
    }

    [Theory]
    [InlineData(0, 100)]
    [InlineData(2, 300)]
    public void A_chosen_reward_is_paid_once_and_returned_with_what_it_made(int index, long gold)
    {
        // The type cell has one entry for three values, so type 0 (gold) serves each choice: index
        // 0 pays 100 and index 2 pays 300.
        Write(SelectRewardTable.TableName, Row("id", "rewardType", "rewardID", "rewardVal"), Row(1, 0, "0/1/2", "100/200/300"));
        SelectRewardTable.LoadTable();
        var before = Wealth.GetWealth(VNWealth.WealthType.gold);

        Assert.True(SelectRewardTable.GetData(1)!.SelectReward(index, out var result));

        Assert.Equal(before + gold, Wealth.GetWealth(VNWealth.WealthType.gold));
        Assert.Same(SelectRewardTable.GetData(1)!.rewardData[index], result!.reward);
        var credit = Assert.IsType<WealthInfoEntity>(Assert.Single(result.dropResult!));
        Assert.Equal((VNWealth.WealthType.gold, gold), (credit.wealthType, credit.wealth));
    }

    [Theory]
    [InlineData(3)]
    [InlineData(-1)]
    public void A_choice_outside_the_list_pays_nothing(int index)
    {
        // Three values give the indexes 0 to 2, so 3 is just past the end and -1 just before the
        // start.
        Write(SelectRewardTable.TableName, Row("id", "rewardType", "rewardID", "rewardVal"), Row(1, 0, "0", "100/200/300"));
        SelectRewardTable.LoadTable();
        var before = Balances();

        Assert.False(SelectRewardTable.GetData(1)!.SelectReward(index, out var result));

        Assert.Null(result);
        Assert.Equal(before, Balances());
    }

    [Fact]
    public void The_message_of_a_chosen_currency_is_its_own_line_whatever_the_payment_returned()
    {
        Term("cash", "Crystals");
        var cash = new RewardData(RewardType.cash, 0, 40);

        Assert.Equal("Crystals x40", new SelectRewardResult(cash, null).GetMessage());
        // The returned credit says 99 while the reward says 40; the text still shows 40, so it is
        // built from the reward and not from the payment result.
        Assert.Equal("Crystals x40", new SelectRewardResult(cash, [new WealthInfoEntity(VNWealth.WealthType.cash, 99)]).GetMessage());
        Assert.Equal("", new SelectRewardResult(null, null).GetMessage());
    }

    [Fact]
    public void The_message_of_a_chosen_drop_names_what_the_roll_made_and_is_empty_when_it_made_nothing()
    {
        var drop = new RewardData(RewardType.drop, 5001, 1);
        // A parts payment supplies the result list, so nothing is rolled for drop 5001. The
        // expected "x2" can only come from this list, since the drop reward itself has the value
        // 1.
        var made = new RewardData(RewardType.parts, 6001, 2).Payment(1)!;

        Assert.Equal("Rail gun x2", new SelectRewardResult(drop, made).GetMessage());
        Assert.Equal("", new SelectRewardResult(drop, []).GetMessage());
        Assert.Equal("", new SelectRewardResult(drop, null).GetMessage());
    }
}
