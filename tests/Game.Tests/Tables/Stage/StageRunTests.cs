using Vortane;
using Vortane.QX;
using static Game.Tests.Tables.TableFixture;

namespace Game.Tests.Tables.Stage;

public sealed class StageRunTests : StageFixture
{
    [Fact]
    public void A_stage_with_a_wave_count_ends_in_a_boss_wave()
    {
        var stage = LoadStage(("waveCount", 3));
        var run = new StageInfo(stage);

        var kinds = Enumerable.Range(0, 3).Select(_ => run.NextWave(false).waveType).ToList();

        Assert.Equal([WaveType.Normal, WaveType.Normal, WaveType.Boss], kinds);
    }

    [Fact]
    public void A_boss_call_takes_a_full_gauge_and_the_next_wave_is_the_boss()
    {
        var run = new StageInfo(LoadStage());
        run.NextWave(false);

        run.bossGauge = 99;
        Assert.Equal(WaveType.Normal, run.NextWave(true).waveType);
        run.bossGauge = 100;
        var boss = run.NextWave(true);

        Assert.Equal(WaveType.Boss, boss.waveType);
        Assert.Equal((0f, 0), (run.bossGauge, run.waveCounter));
    }

    [Theory]
    [InlineData(100, WaveType.HiddenBoss)]
    [InlineData(0, WaveType.Boss)]
    public void A_hidden_boss_comes_by_its_first_weight_as_a_percent_chance(int chance, WaveType expected)
    {
        var run = new StageInfo(LoadStage(("hiddenBoss", HiddenBoss), ("hiddenBoss_appearRatio", chance), ("hiddenBossLv", 20)));
        run.bossGauge = 100;

        Assert.Equal(expected, run.NextWave(true).waveType);
    }

    [Theory]
    [InlineData(1, 40)]
    [InlineData(6, 90)]
    public void A_damage_race_fights_the_boss_of_its_damage_level(int level, int bossLevel)
    {
        Write(DPSDGTable.TableName,
            Row("id", "dg_type", "dg_level", "boss_lv", "dropList", "dropRatio", "dropCount"),
            Row(1, 1, 1, 40, "1/2", "100/100", "1/1"),
            Row(2, 1, 6, 90, "1&2/3", "100&100/100", "1&1"),
            Row(3, 2, 1, 50, "1", "100", "1"));
        DPSDGTable.LoadTable();
        var run = new StageInfo(LoadStage(("stageType", (int)StageType.DPS)), level);

        var wave = run.NextWave(false);

        Assert.Equal((WaveType.Boss, 1, bossLevel), (wave.waveType, wave.enemyCount, wave.appearEnemy.Single().level));
        Assert.Equal(2, run.damageMaxLv);
        Assert.Equal(2, DPSDGTable.GetData(1, 1)!.dropInfo.Count);
        Assert.Equal(2, DPSDGTable.GetData(1, 6)!.dropInfo[0].GroupCount);
    }

    [Fact]
    public void Damage_levels_beyond_the_table_answer_none()
    {
        Write(DPSDGTable.TableName, Row("id", "dg_type", "dg_level", "boss_lv", "dropList", "dropRatio", "dropCount"),
            Row(1, 1, 6, 90, "1/2/3", "100/100/100", "1/1"));
        DPSDGTable.LoadTable();

        Assert.Null(DPSDGTable.GetData(1, 7));
        Assert.Equal(2, DPSDGTable.GetData(1, 6)!.dropInfo.Count);
        Assert.Null(new StageInfo(LoadStage(("stageType", (int)StageType.DPS)), 7).dps_dgData);
    }

    [Theory]
    [InlineData("100/200/x/400", 2, 100, 200, 0)]
    [InlineData("", 0, 0, 0, 0)]
    public void Reset_prices_stop_at_the_first_entry_that_is_not_a_number(string cell, int max, int first, int second, int third)
    {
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
            VNRecord.questRecord = null;
        }
    }
}
