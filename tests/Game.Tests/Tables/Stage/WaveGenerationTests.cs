/*
 * Covers how a stage's spawn cells become waves: which object a roll picks, how many enemies
 * enter, which wave kind comes next and which drops belong to whom. GetWaveInfo builds a wave of a
 * requested kind, GetNextWave first chooses the kind by weight, and AppearEnemy brings in a
 * replacement when an enemy dies. Where chance is involved, tests repeat the draw and check
 * ranges, starting from the random state fixed by the fixture. Cases with empty lists make sure
 * that a wave never waits for enemies that can't come.
 */
using static Game.Tests.Tables.TableFixture;
using RespawnType = Vortane.QX.StageData.RespawnData.RespawnType;
using Log = Engine.Log;

namespace Game.Tests.Tables.Stage;

public sealed class WaveGenerationTests : StageFixture
{
    private const int Draws = 200;

    [Theory]
    [InlineData(0.01f, Ordinary1)]
    [InlineData(49.99f, Ordinary1)]
    [InlineData(50f, Ordinary2)]
    [InlineData(79.9f, Ordinary2)]
    [InlineData(80f, Ordinary3)]
    [InlineData(99.99f, Ordinary3)]
    public void A_roll_picks_the_first_object_whose_running_total_is_above_it(float roll, int expected)
    {
        var stage = LoadStage();

        // The ratios 50/30/20 are stored as running totals. A roll must be below a total to pick
        // its object, so 49.99 gives the first, while exactly 50 passes on to the second.
        Assert.Equal([50f, 80f, 100f], stage.respawnDatas[RespawnType.enemy].Select(r => r.appearRatio));
        Assert.Equal(expected, stage.Pick(RespawnType.enemy, roll)!.respawnObjID);
    }

    [Fact]
    public void An_ordinary_wave_has_its_count_in_range_and_at_most_five_entering_first()
    {
        var stage = LoadStage();

        for (var i = 0; i < Draws; i++)
        {
            var wave = stage.GetWaveInfo(WaveType.Normal);
            Assert.Equal(WaveType.Normal, wave.waveType);
            Assert.InRange(wave.enemyCount, 3, 8);
            // A wave of 3 enters whole; a wave of 8 starts with 5 and holds back 3.
            Assert.Equal(Math.Min(wave.enemyCount, 5), wave.appearEnemy.Count);
            Assert.All(wave.appearEnemy, e => Assert.InRange(e.level, 5, 7));
        }
    }

    [Fact]
    public void Ranges_written_the_wrong_way_round_are_put_in_order()
    {
        // The two cells also use different separators, and both "/" and "~" are read as a range.
        var stage = LoadStage(("enemyLv", "7/5"), ("enemyAppearCount", "8~3"));

        Assert.Equal((5, 7), (stage.respawnLevelRange[RespawnType.enemy].minLevel, stage.respawnLevelRange[RespawnType.enemy].maxLevel));
        Assert.Equal((3, 8), (stage.appearCountInfos[RespawnType.enemy].minCount, stage.appearCountInfos[RespawnType.enemy].maxCount));
        Assert.InRange(stage.GetWaveInfo(WaveType.Normal).enemyCount, 3, 8);
    }

    [Fact]
    public void Further_enemies_enter_one_per_death_until_the_count_is_met()
    {
        // A single number fixes the count, so the wave is known to be 7: five enter at once and
        // two remain.
        var stage = LoadStage(("enemyAppearCount", 7));
        var wave = stage.GetWaveInfo(WaveType.Normal);

        Assert.Equal((7, 5, 2), (wave.enemyCount, wave.appearCount, wave.remainEnemy));
        var first = wave.appearEnemy[0];
        // The call takes the dead enemy out of the list and adds the next one, so the remainder
        // goes from 2 to 1 and then to 0. The third death finds nobody left and returns null.
        Assert.NotNull(wave.AppearEnemy(first));
        Assert.DoesNotContain(first, wave.appearEnemy);
        Assert.NotNull(wave.AppearEnemy(wave.appearEnemy[0]));
        Assert.Null(wave.AppearEnemy(wave.appearEnemy[0]));
        Assert.Equal(0, wave.remainEnemy);
    }

    [Theory]
    [InlineData(1, 1, 0)]
    [InlineData(3, 3, 2)]
    public void A_boss_wave_is_the_boss_at_its_level_first_then_ordinary_enemies(int count, int expectedCount, int ordinaries)
    {
        var stage = LoadStage(("bossAppearCount", count));

        var wave = stage.GetWaveInfo(WaveType.Boss);

        Assert.Equal((WaveType.Boss, expectedCount), (wave.waveType, wave.enemyCount));
        Assert.Equal(Boss, wave.appearEnemy[0].dataID);
        Assert.Equal(12, wave.appearEnemy[0].level);
        Assert.True(wave.appearEnemy[0].respawnData!.isBoss);
        // The configured count includes the boss, so 3 means one boss and two ordinary enemies,
        // and 1 means the boss alone.
        Assert.Equal(ordinaries, wave.appearEnemy.Skip(1).Count(e => e.dataID != Boss));
    }

    [Theory]
    [InlineData("100", WaveType.Normal)]
    [InlineData("0/100", WaveType.SemiBoss)]
    [InlineData("0/0/100", WaveType.Search)]
    [InlineData("", WaveType.Normal)]
    public void The_random_wave_kind_follows_the_percent_weights(string weights, WaveType expected)
    {
        // A Search wave shows a vestige, so its row has to be loaded before the stage that names
        // 3001 is used.
        Write(VestigeTable.TableName, Row("id", "model", "dropList", "dropRatio", "dropCount"), Row(3001, "ruin", "1", "100", "1"));
        VestigeTable.LoadTable();
        // Weights go by position: ordinary, semi-boss, search. "0/100" therefore always gives a
        // semi-boss wave, and an empty cell falls back to ordinary.
        var stage = LoadStage(("waveTypeRatio", weights), ("vestige", 3001), ("vestige_appearRatio", 100));

        for (var i = 0; i < 20; i++)
            Assert.Equal(expected, stage.GetNextWave().waveType);
        var search = stage.GetWaveInfo(WaveType.Search);
        Assert.Equal((0, 3001), (search.enemyCount, search.appearVestige!.dataID));
    }

    [Fact]
    public void Weights_below_100_leave_the_rest_to_ordinary_waves()
    {
        var stage = LoadStage(("waveTypeRatio", "20/30"));

        var kinds = Enumerable.Range(0, Draws).Select(_ => stage.GetNextWave().waveType).ToList();

        Assert.Equal([WaveType.Normal, WaveType.SemiBoss], kinds.Distinct().Order());
        // The weight of 30 predicts about 60 semi-boss waves in 200 draws; the accepted range of
        // 40 to 100 leaves room for chance. Ordinary waves get their own 20 plus the unassigned
        // 50.
        Assert.InRange(kinds.Count(k => k == WaveType.SemiBoss), Draws / 5, Draws / 2);
    }

    [Fact]
    public void The_preview_lists_each_unit_once_bosses_first_at_their_highest_level()
    {
        // The boss unit is listed both as an ordinary enemy, up to level 7, and as the boss at 12;
        // it must appear once, at 12. Ordinary1 is also listed twice and shows the top of its
        // range, 7.
        var stage = LoadStage(("enemy", $"{Ordinary1}/{Boss}/{Ordinary1}"), ("enemy_appearRatio", "1/1/1"), ("semiBoss", ""), ("semiBoss_appearRatio", ""));

        var list = stage.GetEnemyList();

        Assert.Equal([(Boss, 12), (Ordinary1, 7)], list.Select(e => (e.dataID, e.level)));
        Assert.Equal(Boss, stage.GetBossData()!.id);
        Assert.Null(stage.GetHiddenBossData());
    }

    [Fact]
    public void A_boss_call_over_an_empty_boss_list_logs_and_still_gives_a_wave_that_can_end()
    {
        var stage = LoadStage(("boss", ""), ("boss_appearRatio", ""), ("bossAppearCount", 3));
        using var log = Log.Capture();

        var wave = stage.GetWaveInfo(WaveType.Boss);

        Assert.True(log.Contains(LogLevel.Warning, "no boss to spawn"));
        // Ordinary enemies fill all three places, so the configured count can still be reached
        // without a boss.
        Assert.Equal(3, wave.appearEnemy.Count);
        Assert.DoesNotContain(wave.appearEnemy, e => e.dataID == Boss);
    }

    [Fact]
    public void Without_ordinary_enemies_a_wave_counts_only_what_entered()
    {
        var stage = LoadStage(("enemy", ""), ("enemy_appearRatio", ""), ("bossAppearCount", 4));

        var boss = stage.GetWaveInfo(WaveType.Boss);
        var ordinary = stage.GetWaveInfo(WaveType.Normal);

        // The cell asks for 4, but only the boss can enter, so the count drops to 1. Had it stayed
        // at 4, the wave would wait for three enemies that don't exist.
        Assert.Equal((1, 1), (boss.enemyCount, boss.appearEnemy.Count));
        Assert.Null(boss.AppearEnemy(boss.appearEnemy[0]));
        Assert.Equal((0, 0), (ordinary.enemyCount, ordinary.remainEnemy));
        Assert.Null(stage.GetRespawnEnemy());
    }

    [Fact]
    public void Bar_separated_drops_give_each_object_its_own_and_none_past_the_parts()
    {
        var stage = LoadStage();
        // A bar separates the drops of one spawn object from the next. Two parts meet three
        // enemies, so the third, index 2, has none.
        Write(StageTable.TableName, Row([.. StageColumns, "enemy_dropList", "enemy_dropRatio", "enemy_dropCount"]),
            StageRow(1) + "\t" + Row("1|2", "100|100", "1|1"));
        StageTable.LoadTable();
        stage = StageTable.GetStage(1)!;
        // Capturing starts after the load, so the warning checked below comes from the calls that
        // follow.
        using var log = Log.Capture();

        var drops = stage.respawnDatas[RespawnType.enemy].Select(r => r.dropInfo).ToList();
        stage.GetDropItems(RespawnType.OutOfIndex, ItemTable.ItemType.None);

        Assert.NotNull(drops[0]);
        Assert.NotNull(drops[1]);
        Assert.Null(drops[2]);
        Assert.True(log.Contains(LogLevel.Warning, "DropInfo Null respawnType : enemy i : 2 id : 1"));
        Assert.Same(drops[0], stage.GetEnemyDropInfo());
    }

    [Fact]
    public void A_saved_spawn_entry_reads_back_with_its_drops()
    {
        var entry = new StageData.RespawnData(RespawnType.boss, Boss, 33.3336f, new DropInfo("1/2", "50/50", "2"));

        var copy = new StageData.RespawnData();
        Assert.True(copy.ImportData(new Vortane.JSONObject(entry.ExportDataDic(true))));
        // A null import reports false and leaves the values already read untouched, as the checks
        // after it show.
        Assert.False(copy.ImportData(null));

        Assert.Equal((RespawnType.boss, Boss, 33.3336f), (copy.respawnType, copy.respawnObjID, copy.appearRatio));
        Assert.Equal(2, copy.dropInfo!.GetDropCount(0));
        // ExportData cuts the ratio to three decimals, 33.333, where rounding would give 33.334.
        // The dictionary export used for the copy keeps the full 33.3336.
        Assert.Equal(33.333, (double)entry.ExportData(true)["appearRatio"]!, 6);
    }
}
