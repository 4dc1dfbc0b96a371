/*
 * Covers how stage rows are loaded and then found by id, by chapter and planet, or through the
 * stage before them. Tests write a header with rows, load StageTable and query it; those needing
 * more than the fixture's columns extend the header and append the matching cells after a tab, in
 * the same order. Unlock checks also read the battle record that the fixture replaces for each
 * test. Modifier tests load the debuff table first, then the stages that refer to its ids.
 */
using static Game.Tests.Tables.TableFixture;

namespace Game.Tests.Tables.Stage;

public sealed class StageTableTests : StageFixture
{
    [Theory]
    [InlineData(-90, VictoryCondition.Defense, 90)]
    [InlineData(45, VictoryCondition.TimeAttack, 45)]
    [InlineData(0, VictoryCondition.Normal, 0)]
    public void The_sign_of_limitTime_gives_the_victory_condition(int cell, VictoryCondition expected, int limit)
    {
        // The sign only selects the condition and the limit is stored without it: -90 becomes
        // Defense with 90, while 45 becomes TimeAttack with 45.
        var stage = LoadStage(("limitTime", cell));

        Assert.Equal(expected, stage.victoryCondition);
        Assert.Equal(limit, stage.limitTime);
    }

    [Fact]
    public void A_repeated_id_keeps_its_first_place_with_the_later_values()
    {
        Write(StageTable.TableName, Row(StageColumns),
            StageRow(5, ("chapter", 1)), StageRow(6, ("chapter", 2)), StageRow(5, ("chapter", 9)), StageRow(0, ("chapter", 4)));

        StageTable.LoadTable();

        // Id 5 stays ahead of 6 although its later row supplied chapter 9, and the row with id 0
        // is not stored at all.
        Assert.Equal([5, 6], StageTable.stageDatas.Keys);
        Assert.Equal(9, StageTable.GetStage(5)!.chapter);
    }

    [Fact]
    public void Planet_selection_matches_minus_one_on_either_side()
    {
        Write(StageTable.TableName, Row(StageColumns),
            StageRow(11, ("chapter", 3), ("difficult", 2), ("planet", 1)),
            StageRow(12, ("chapter", 3), ("difficult", 2), ("planet", -1)),
            StageRow(13, ("chapter", 3), ("difficult", 2), ("planet", 2)));
        StageTable.LoadTable();

        // Asking for -1 accepts any planet, so the first row, 11, answers. Asking for planet 2
        // returns 12 and not the exact match 13, because a row with planet -1 also matches and
        // comes earlier.
        Assert.Equal(11, StageTable.GetStage(3, 2, -1)!.id);
        Assert.Equal(12, StageTable.GetStage(3, 2, 2)!.id);
        Assert.Null(StageTable.GetStage(3, 5, -1));
    }

    [Fact]
    public void A_planet_list_without_chapter_keeps_to_the_chapter_of_the_planets_first_row()
    {
        Write(StageTable.TableName, Row(StageColumns),
            StageRow(21, ("chapter", 2), ("difficult", 1), ("planet", 4)),
            StageRow(22, ("chapter", 2), ("difficult", 0), ("planet", 4)),
            StageRow(23, ("chapter", 3), ("difficult", 0), ("planet", 4)),
            StageRow(24, ("chapter", 2), ("difficult", 0), ("planet", 5)));
        StageTable.LoadTable();

        // The planet's first row, 21, sets the chapter to 2, so 23 is left out. Difficulty then
        // orders the rest, which puts 22 (0) before 21 (1). The overload taking a stage type has
        // no such chapter limit and adds 23 at the end.
        Assert.Equal([22, 21], StageTable.GetStageList_Planet(4, -1).Select(s => s.id));
        Assert.Equal([22, 21, 23], StageTable.GetStageList_Planet(StageType.Normal, 4).Select(s => s.id));
        Assert.Equal(2, StageTable.GetStage(23)!.chapterIndex);
    }

    [Fact]
    public void The_previous_stage_opens_the_next_once_cleared()
    {
        // A prevStage of 0 means no condition, and 999 names a stage that is not in the table;
        // both count as cleared. Only 32, which points at the existing stage 31, has to wait.
        Write(StageTable.TableName, Row([.. StageColumns, "prevStage"]),
            StageRow(31) + "\t0", StageRow(32) + "\t31", StageRow(33) + "\t999");
        StageTable.LoadTable();

        Assert.True(StageTable.GetStage(31)!.CheckPrevStageClear());
        Assert.True(StageTable.GetStage(33)!.CheckPrevStageClear());
        Assert.False(StageTable.GetStage(32)!.IsOpenStage);
        VNRecord.battleRecord!.ClearStage(new StageInfo(StageTable.GetStage(31)!));
        // The table is not reloaded after the clear, so the answer comes from the battle record at
        // the time of asking.
        Assert.True(StageTable.GetStage(32)!.IsOpenStage);
    }

    [Fact]
    public void Type_and_id_cells_repeat_their_last_entry_for_every_value()
    {
        // One type and one id serve both values, giving gold 100 and gold 200. In rewardInfo the
        // "x" is skipped and reading goes on, so 9999 and 10999 survive it.
        Write(StageTable.TableName, Row([.. StageColumns, "reward_type", "reward_id", "reward_value", "rewardInfo"]),
            StageRow(41) + "\t" + Row("gold", 0, "100/200", "10000/x/9999/10999"));
        StageTable.LoadTable();
        var stage = StageTable.GetStage(41)!;

        Assert.Equal([(RewardType.gold, 0, 100), (RewardType.gold, 0, 200)], stage.clearRewards!.Select(r => (r.rewardType, r.rewardID, r.rewardVal)));
        Assert.Equal([10000, 9999, 10999], stage.rewardInfo);
    }

    [Fact]
    public void Shown_reward_ids_become_rewards_of_the_kind_their_range_names()
    {
        // The cell holds bare ids, so the kind is derived from the range each id falls in, for
        // instance 1001 to unit and 5001 to drop. No amount is given, which is why each value is
        // 0. An empty cell gives an empty list, not null.
        Write(StageTable.TableName, Row([.. StageColumns, "rewardInfo"]), StageRow(42) + "\t1/1001/5001/10500/11500/14001/20001", StageRow(43) + "\t");
        StageTable.LoadTable();

        Assert.Equal(
            [(RewardType.cash, 1), (RewardType.unit, 1001), (RewardType.drop, 5001), (RewardType.parts, 10500),
             (RewardType.productReceipt, 11500), (RewardType.wealthItem, 14001), (RewardType.useItem, 20001)],
            StageTable.GetStage(42)!.rewardList.Select(r => (r.rewardType, r.rewardID)));
        Assert.All(StageTable.GetStage(42)!.rewardList, r => Assert.Equal(0, r.rewardVal));
        Assert.Empty(StageTable.GetStage(43)!.rewardList);
    }

    [Fact]
    public void An_empty_needAttribute_cell_stops_the_load_naming_its_row_and_column()
    {
        Write(StageTable.TableName, Row(StageColumns), StageRow(51), StageRow(52, ("needAttribute", "")));

        var error = Assert.Throws<TableLoadException>(StageTable.LoadTable);

        // This is the second data row, counted from 1 without the header; it is not the stage id,
        // 52.
        Assert.Equal(2, error.RowNumber);
        Assert.Equal("needAttribute", error.Column);
    }

    [Fact]
    public void Modifiers_list_player_names_first_and_answer_only_their_own_status()
    {
        Write(StageDebuffTable.TableName,
            Row("id", "name", "targetCamp", "statusType", "statusValue"),
            Row(1, "ATK +{0}", 0, (int)StatusItem.atk, 0.2),
            Row(2, "HP -{0}", 1, (int)StatusItem.hp, 0.1),
            Row(3, "Armor +{0}", 1, (int)StatusItem.armor, 5));
        StageDebuffTable.LoadTable();
        // Id 77 has no modifier row. It adds no line to the text below, yet it still counts
        // towards the total of four listed ids.
        Write(StageTable.TableName, Row([.. StageColumns, "playerAddStatus", "enemyAddStatus"]), StageRow(1) + "\t1/77\t2/3");
        StageTable.LoadTable();
        var stage = StageTable.GetStage(1)!;
        var atk = StageDebuffTable.GetData(1)!;

        // The limit of 2 covers both sides together: the player's one known modifier comes first,
        // one enemy line follows, and the armor line is cut. Each {0} is filled with the row's
        // statusValue.
        Assert.Equal("ATK +0.2\nHP -0.1", stage.GetAddStatusTextList(2));
        Assert.Equal(4, stage.GetAddStatusCount());
        Assert.Equal([0.2f, 0f, 0.2f, 0.2f], [atk.GetStatus(StatusItem.atk), atk.GetStatus(StatusItem.hp), atk.GetTotalStatus(StatusItem.atk), atk.GetBaseStatus(StatusItem.atk)]);
        var info = new StageInfo(stage);
        // StageInfo turns the id lists into one set of modifiers per side, so attack is asked of
        // the player's set and armor of the enemy's.
        Assert.Equal(0.2f, info.playerAddStatus.GetStatus(StatusItem.atk));
        Assert.Equal(5f, info.enemyAddStatus.GetStatus(StatusItem.armor));
    }
}
