/*
 * Covers two tables that stage runs depend on. The damage race tests load levels of a damage
 * table, build a StageInfo from saved JSON or from a stage, and check the boss wave and drops that
 * follow. The challenge tests check how reset prices are parsed, how rows of one stage kind merge,
 * and how the quest condition consults the static quest record.
 */
using System.Text.Json.Nodes;
using static Game.Tests.Tables.TableFixture;

namespace Game.Tests.Tables.Stage;

public sealed class StageRunTests : StageFixture
{
    [Theory]
    [InlineData(1, 40)]
    [InlineData(6, 90)]
    public void A_damage_race_fights_the_boss_of_its_damage_level(int level, int bossLevel)
    {
        // Level 1 must give boss level 40 and level 6 must give 90. The third row shares level 1
        // but has another dg_type, so a lookup by level alone could wrongly return 50.
        Write(DPSDGTable.TableName,
            Row("id", "dg_type", "dg_level", "boss_lv", "dropList", "dropRatio", "dropCount"),
            Row(1, 1, 1, 40, "1/2", "100/100", "1/1"),
            Row(2, 1, 6, 90, "1&2/3", "100&100/100", "1&1"),
            Row(3, 2, 1, 50, "1", "100", "1"));
        DPSDGTable.LoadTable();
        var stage = LoadStage(("stageType", (int)StageType.DPS));
        var run = new StageInfo(new JsonObject { ["dataID"] = stage.id, ["damageLv"] = level, ["damageMaxLv"] = 2 });

        // currentWave is read only after this call, which creates the wave.
        run.NextWave(false);
        var wave = run.currentWave!;

        Assert.Equal((WaveType.Boss, 1, bossLevel), (wave.waveType, wave.enemyCount, wave.appearEnemy.Single().level));
        Assert.Equal(2, new StageInfo(stage).damageMaxLv);
        Assert.Equal(2, DPSDGTable.GetData(1, 1)!.dropInfo.Count);
        // A slash separates drop entries and an ampersand joins drops into one group, so "1&2/3"
        // starts with a group of two.
        Assert.Equal(2, DPSDGTable.GetData(1, 6)!.dropInfo[0].GroupCount);
    }

    [Fact]
    public void Damage_levels_beyond_the_table_answer_none()
    {
        // Three drops and ratios meet only two counts, so two drop entries result; the third has
        // no count and is left out.
        Write(DPSDGTable.TableName, Row("id", "dg_type", "dg_level", "boss_lv", "dropList", "dropRatio", "dropCount"),
            Row(1, 1, 6, 90, "1/2/3", "100/100/100", "1/1"));
        DPSDGTable.LoadTable();

        Assert.Null(DPSDGTable.GetData(1, 7));
        Assert.Equal(2, DPSDGTable.GetData(1, 6)!.dropInfo.Count);
        var stage = LoadStage(("stageType", (int)StageType.DPS));
        Assert.Null(new StageInfo(new JsonObject { ["dataID"] = stage.id, ["damageLv"] = 7 }).dps_dgData);
    }

    [Theory]
    [InlineData("100/200/x/400", 2, 100, 200, 0)]
    [InlineData("", 0, 0, 0, 0)]
    public void Reset_prices_stop_at_the_first_entry_that_is_not_a_number(string cell, int max, int first, int second, int third)
    {
        // Reading "100/200/x/400" ends at the x, so the 400 behind it is lost and two resets
        // remain. An index at or past that count gives the price 0, as does an empty cell.
        Write(ChallengeTable.TableName, Row("id", "stageType", "condition_precedent_quest", "condition_precedent_stage", "resetPrice"),
            Row(1, (int)StageType.Tower, -1, 0, cell));
        ChallengeTable.LoadTable();
        var row = ChallengeTable.GetData(StageType.Tower)!;

        Assert.Equal(max, row.MaxResetCount);
        Assert.Equal([first, second, third], [row.GetResetPrice(0), row.GetResetPrice(1), row.GetResetPrice(2)]);
    }

    [Fact]
    public void Two_challenge_rows_of_one_kind_make_one_row_with_the_later_values()
    {
        // The second row overwrites the quest and stage conditions with 200 and 7, but its blank
        // price cell leaves the earlier "50" in place, hence one reset.
        Write(ChallengeTable.TableName, Row("id", "stageType", "condition_precedent_quest", "condition_precedent_stage", "resetPrice"),
            Row(1, 10, 100, 0, "50"), Row(2, 10, 200, 7, ""));
        ChallengeTable.LoadTable();

        var row = Assert.Single(ChallengeTable.datas).Value;
        Assert.Equal((200, 7, 1), (row.condition_precedent_quest, row.condition_precedent_stage, row.MaxResetCount));
    }

    [Fact]
    public void A_precedent_quest_counts_as_cleared_only_through_the_quest_record()
    {
        Write(ChallengeTable.TableName, Row("id", "stageType", "condition_precedent_quest", "condition_precedent_stage", "resetPrice"),
            Row(1, (int)StageType.Tower, -1, 0, ""));
        ChallengeTable.LoadTable();
        var row = ChallengeTable.GetData(StageType.Tower)!;

        Assert.False(row.IsClearPrecedentQuest());
        VNRecord.questRecord = new QuestRecord();
        try
        {
            Assert.True(row.IsClearPrecedentQuest());
        }
        finally
        {
            // The record is static, so it goes back to null even when the assertion fails;
            // otherwise later tests would start with a quest record.
            VNRecord.questRecord = null;
        }
    }
}
