/*
 * Checks what a reward stands for, how it is saved, what it pays into the hub's records and how
 * the result is put into words. A reward has a kind, an id and a value; Payment turns them into
 * currency, items or buff time and returns what was gained. Tests compare that list with the
 * balance or inventory, so both sides of a payment are covered. Starting balances and table rows
 * come from RecordsFixture.
 */
using System.Text.Json.Nodes;
using WealthType = Vortane.VNWealth.WealthType;

namespace Game.Tests.Records;

public sealed class RewardDataTests : RecordsFixture
{
    /// <summary>
    /// The ids sample the ranges from which the kind is derived. useItem appears on both sides of
    /// the wealthItem id, at 12000 and 15000, and again at 10500000 above the relic id, so a
    /// changed bound can move ids into another kind unnoticed.
    /// </summary>
    [Theory]
    [InlineData(2, RewardType.lightStone)]
    [InlineData(-1, RewardType.none)]
    [InlineData(2500, RewardType.unit)]
    [InlineData(4000, RewardType.drop)]
    [InlineData(6000, RewardType.parts)]
    [InlineData(11000, RewardType.productReceipt)]
    [InlineData(12000, RewardType.useItem)]
    [InlineData(14001, RewardType.wealthItem)]
    [InlineData(15000, RewardType.useItem)]
    [InlineData(10400000, RewardType.relic)]
    [InlineData(10500000, RewardType.useItem)]
    public void The_kind_of_a_reward_follows_from_its_id(int id, RewardType expected)
    {
        var reward = new RewardData(id, 100);

        Assert.Equal(expected, reward.rewardType);
        Assert.Equal(id, reward.rewardID);
        Assert.Equal(100, reward.rewardVal);
    }

    [Fact]
    public void The_saved_form_reads_back_in_both_json_trees_and_an_unknown_kind_raises()
    {
        // The kind is saved by its name, not its number, so renaming a member of the enum would
        // make saved rewards unreadable.
        var saved = new RewardData(RewardType.lightStone, 0, 75).ExportDataDic();
        Assert.Equal("lightStone", saved["rewardType"]!.GetValue<string>());

        // The same saved text is read through both JSON types, since each has its own constructor
        // and the two must agree.
        var service = new RewardData((JsonNode)saved);
        var game = new RewardData(new JSONObject(saved.ToJsonString()));

        Assert.All([service, game], r => Assert.Equal((RewardType.lightStone, 0, 75), (r.rewardType, r.rewardID, r.rewardVal)));
        Assert.Throws<ArgumentException>(() => new RewardData(new JsonObject { ["rewardType"] = "diamonds" }));
    }

    [Fact]
    public void The_four_part_payment_grants_bonus_plus_reward_times_count_with_its_event_and_counter()
    {
        // The bonus is added once and is not multiplied: 5 + 10 * 3 = 35. The reward's own value
        // of 1 plays no part in this form.
        var gained = new RewardData(RewardType.gold, 0, 1).Payment(10, 3, 5, null);

        var entity = Assert.IsType<WealthInfoEntity>(Assert.Single(gained!));
        Assert.Equal((WealthType.gold, 35L), (entity.wealthType, entity.wealth));
        Assert.Equal(StartGold + 35, Wealth.GetWealth(WealthType.gold));
        Assert.Equal(35, Quests.GetRecord(PeriodType.Total, RecordType.gold_obtain, 0));
    }

    /// <summary>
    /// The first case gives 4294967294, which would not fit in 32 bits. The others come to -10 and
    /// 5 - 30 = -25; both pay 0, so the balance does not go down.
    /// </summary>
    [Theory]
    [InlineData(int.MaxValue, 2, 0, 2L * int.MaxValue)]
    [InlineData(-10, 1, 0, 0)]
    [InlineData(10, -3, 5, 0)]
    public void The_count_is_taken_in_64_bits_and_never_debits(int reward, int buyCount, int addbonus, long expected)
    {
        new RewardData(RewardType.cash, 0, 1).Payment(reward, buyCount, addbonus, null);

        Assert.Equal(StartCash + expected, Wealth.GetWealth(WealthType.cash));
    }

    [Fact]
    public void A_scaled_gold_reward_pays_the_amount_scaled_by_the_account_level()
    {
        // The level has to be in the hub before the payment, since the scaling reads it from
        // there. At level 7 a value of 10 pays 23, and the returned entity carries the scaled
        // amount.
        VNRecord.userInfo = new UserInfo();
        Assert.True(VNRecord.userInfo.ImportData(new JsonObject { [UserInfo.LevelColumn] = 7 }));

        var gained = new RewardData(RewardType.gold_sp, 0, 10).Payment(1);

        Assert.Equal(23, Assert.IsType<WealthInfoEntity>(Assert.Single(gained!)).wealth);
        Assert.Equal(StartGold + 23, Wealth.GetWealth(WealthType.gold));
    }

    [Fact]
    public void A_buff_reward_charges_its_own_value_in_minutes_whatever_the_reward_argument()
    {
        // Two times the reward's own 30 minutes gives 60, and the 999 is ignored. The result is
        // null although the buff was charged, so null does not by itself mean that nothing was
        // paid.
        Assert.Null(new RewardData(RewardType.buff, 3, 30).Payment(999, 2, 0, null));

        Assert.Equal(Start.AddMinutes(60), Buffs.GetBuffInfo(3)!.expireTime);
    }

    [Fact]
    public void Items_are_stacked_parts_come_one_each_and_an_unknown_row_pays_nothing()
    {
        // Three items come back as one entry with quantity 3, while two parts come back as two
        // entries and take two places in the inventory.
        var stack = new RewardData(RewardType.useItem, 20001, 3).Payment(1);
        var parts = new RewardData(RewardType.parts, 6001, 2).Payment(1);

        Assert.Equal(3, Assert.IsType<Item>(Assert.Single(stack!)).quantity);
        Assert.Equal(2, parts!.Count);
        Assert.Equal(2, Items.partsInv.hasItems.Count);
        Assert.Null(new RewardData(RewardType.useItem, 20999, 1).Payment(1));
    }

    /// <summary>
    /// Item 14001 is paid into the hyperCoreStone balance. A reward of 0 returns an empty list, not
    /// null, so callers have to tell the two apart.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(4, 4)]
    public void An_item_currency_reward_pays_only_a_positive_reward(int reward, long expected)
    {
        var gained = new RewardData(RewardType.wealthItem, 14001, 1).Payment(reward, 1, 0, null);

        Assert.Equal(expected == 0 ? 0 : 1, gained!.Count);
        Assert.Equal(expected, Wealth.GetWealth(WealthType.hyperCoreStone));
    }

    [Fact]
    public void A_reward_stands_for_itself_and_a_missing_drop_row_for_nothing()
    {
        var gold = new RewardData(RewardType.gold, 0, 10);

        // A plain reward is returned as the same object, not a copy. The drop rewards below have
        // no drop table row and resolve to an empty list.
        Assert.Same(gold, Assert.Single(gold.GetResult()));
        Assert.Empty(new RewardData(RewardType.drop, 4000, 2).GetResult());
        Assert.Empty(new RewardData(RewardType.drop, 4000, 2).Drop(3));
    }

    [Fact]
    public void The_obtained_text_counts_items_by_id_and_skips_currencies()
    {
        // The two parts are separate entries with the same id, and the text joins them into one
        // "x2". A list with currency alone gives an empty text.
        var gained = new RewardData(RewardType.parts, 6001, 2).Payment(1)!;
        gained.Add(new WealthInfoEntity(WealthType.gold, 10));

        Assert.Equal("Rail gun x2", RewardData.GetMessage(gained));
        Assert.Equal("", RewardData.GetMessage([new WealthInfoEntity(WealthType.gold, 10)]));
    }

    [Fact]
    public void The_obtained_text_of_a_pass_lists_each_purchase_reward()
    {
        // The names come from terms: the kind's name for a currency and "name_" plus the id for an
        // item. The last two lines stay separate although they share an item, so purchase rewards
        // are not summed by id.
        Term("cash", "Crystals");
        Term("name_20001", "Blueprint");

        var lines = new RewardData(RewardType.dailyReward, PassId, 1).GetMessage_Reward(1).Split('\n');

        Assert.Equal(["Crystals x300", "Blueprint x1", "Blueprint x2"], lines);
    }
}
