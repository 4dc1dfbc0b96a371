/*
 * Covers how four static reward tables turn text rows into data: repeated keys, slash-separated
 * lists, blank cells and lookups outside the range. The rule for a repeated key differs by table.
 * Level and daily rewards take the later row, select rewards keep the first, and blueprints keep
 * both rows by position while the lookup by id returns the first. Tests write a table, load it and
 * query it, with the collections cleared on both sides because they are static.
 */
using static Game.Tests.Tables.TableFixture;

namespace Game.Tests.Tables.Quests;

public sealed class RewardTablesTests : TableFixture
{
    /// <summary>
    /// Clearing before the test as well as after it removes rows that another test class may have
    /// left in the same static collections.
    /// </summary>
    public RewardTablesTests() => Clear();

    public override void Dispose()
    {
        Clear();
        base.Dispose();
    }

    private static void Clear()
    {
        LevelUpRewardTable.rewardDatas.Clear();
        DailyRewardTable.datas.Clear();
        SelectRewardTable.Datas.Clear();
        MythBlueprintTable.datas.Clear();
    }

    [Fact]
    public void Level_experience_is_read_from_the_next_level_and_a_repeated_level_takes_the_later_row()
    {
        // Level 2 appears twice, with 100 and then 120 experience. GetNeedExp(1) reads the row of
        // level 2 and gives 120, GetNeedExp(2) reads level 3 and gives 250, and GetNeedExp(3)
        // gives 0 because there is no level 4.
        Write(LevelUpRewardTable.TableName, Row("id", "lv", "exp", "gold", "cash", "light_stone"),
            Row(1, 1, 0, 0, 0, 0), Row(2, 2, 100, 500, 0, 3), Row(3, 3, 250, 0, 0, 0), Row(4, 2, 120, 600, 0, 3));
        LevelUpRewardTable.LoadTable();

        Assert.Equal([120, 250, 0], new[] { LevelUpRewardTable.GetNeedExp(1), LevelUpRewardTable.GetNeedExp(2), LevelUpRewardTable.GetNeedExp(3) });
        var two = LevelUpRewardTable.GetRewardData(2)!;
        // Gold is 600 and not 500, so the later row replaced the rewards too. Cash is 0 and is
        // left out of the list.
        Assert.Equal([new WealthInfo(VNWealth.WealthType.gold, 600), new WealthInfo(VNWealth.WealthType.lightStone, 3)], two.GetRewards());
        Assert.Equal(["lv", "exp", "rewardGold", "rewardCash", "rewardStone"], two.ExportParam().Names);
    }

    [Fact]
    public void Pass_packs_repeat_the_last_type_and_accept_names_or_numbers()
    {
        // In the first row two types meet three values, so the third value, 3, takes the last
        // type, useItem. Its blank daily type yields no daily items even though an id and a value
        // are given. The second row with id 2 replaces the first: 14 days, value 4 and daily value
        // 60.
        Write(DailyRewardTable.TableName,
            Row("id", "expirationDay", "reward_type", "reward_id", "reward_value", "daily_reward_type", "daily_reward_id", "daily_reward_value"),
            Row(1, 30, "gold/useItem", "0/20001/20002", "100/1/3", "", "5", "5"),
            Row(2, 7, "52", "20001", "2", "cash", "0", "50"),
            Row(2, 14, "useItem", "20001", "4", "cash", "0", "60"));
        DailyRewardTable.LoadTable();

        var first = DailyRewardTable.GetData(1)!;
        Assert.Equal([(RewardType.gold, 0, 100), (RewardType.useItem, 20001, 1), (RewardType.useItem, 20002, 3)],
            first.rewardItems.Select(r => (r.rewardType, r.rewardID, r.rewardVal)));
        Assert.Empty(first.dailyRewardItems);
        var second = DailyRewardTable.GetData(2)!;
        Assert.Equal((14, RewardType.useItem, 4, 60), (second.expirationDay, second.rewardItems[0].rewardType, second.rewardItems[0].rewardVal, second.dailyRewardItems[0].rewardVal));
        Assert.Null(DailyRewardTable.GetData(3));
    }

    [Fact]
    public void A_pass_value_that_is_not_a_number_stops_the_load_at_its_cell()
    {
        Write(DailyRewardTable.TableName, Row("id", "expirationDay", "reward_type", "reward_id", "reward_value"), Row(1, 30, "gold", "0", "lots"));

        var error = Assert.Throws<TableLoadException>(DailyRewardTable.LoadTable);

        // The row number counts data rows from 1 and leaves out the header.
        Assert.Equal(("reward_value", 1), (error.Column, error.RowNumber));
    }

    [Fact]
    public void Select_rewards_keep_the_first_row_of_an_id_and_answer_choices_in_range()
    {
        // Row 2 lists three ids but two values, and the number of values decides: two rewards. The
        // last row repeats id 1 and is ignored, so gold keeps its 100/200/300.
        Write(SelectRewardTable.TableName, Row("id", "rewardType", "rewardID", "rewardVal"),
            Row(1, 0, "0/1/2", "100/200/300"), Row(2, 52, "20001/20002/20003", "1/2"), Row(1, 1, 0, 9));
        SelectRewardTable.LoadTable();

        var gold = SelectRewardTable.GetData(1)!;
        Assert.Equal([(RewardType.gold, 0, 100), (RewardType.gold, 1, 200), (RewardType.gold, 2, 300)], gold.rewardData.Select(r => (r.rewardType, r.rewardID, r.rewardVal)));
        Assert.Equal(2, SelectRewardTable.GetData(2)!.rewardData.Count);
        Assert.Same(gold.rewardData[0], gold.GetChoice(0));
        Assert.Null(gold.GetChoice(3));
        Assert.Null(gold.GetChoice(-1));
    }

    [Fact]
    public void Blueprints_are_found_by_position_and_by_their_first_id()
    {
        // The third row repeats id 1. GetData(1) stops at the first match, "card_a", while Find
        // counts positions from 0 and reaches "dup" at 2. Blank spend cells in the second row read
        // as gold with amount 0, and spend type 1 reads as cash.
        Write(MythBlueprintTable.TableName, Row("id", "material_1", "material_2", "material_3", "result", "card", "spendType", "spend"),
            Row(1, 1001, 1002, 1003, 1010, "card_a", 1, 5000), Row(2, 1004, 1005, 1006, 1011, "card_b", "", ""), Row(1, 1, 1, 1, 1, "dup", 0, 1));
        MythBlueprintTable.LoadTable();

        Assert.Equal("card_a", MythBlueprintTable.GetData(1)!.card);
        Assert.Equal("dup", MythBlueprintTable.Find(2)!.card);
        Assert.Null(MythBlueprintTable.Find(-1));
        Assert.Null(MythBlueprintTable.Find(3));
        Assert.Equal(new WealthInfo(VNWealth.WealthType.gold, 0), MythBlueprintTable.Find(1)!.GetSpendInfo());
        Assert.Equal(new WealthInfo(VNWealth.WealthType.cash, 5000), MythBlueprintTable.Find(0)!.GetSpendInfo());
        Assert.Null(MythBlueprintTable.Find(0)!.GetMaterial(3));
    }
}
