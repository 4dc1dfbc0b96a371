/*
 * Checks how a stage run picks its next wave and how a wave keeps count of its enemies. The run
 * tests start a stage, call NextWave and compare whether it begins with a walk, the wave counter
 * and the wave type; the gauge is set by hand to 100 to bring on a boss. The wave tests build a
 * WaveInfo directly, kill enemies and follow replacements, totals and restoring from JSON. Chances
 * in the tables are set to 100 where a roll matters, so outcomes do not depend on luck.
 */
using System.Text.Json.Nodes;
using Game.Tests.Tables.Stage;
using static Game.Tests.Tables.TableFixture;

namespace Game.Tests.Stage;

public sealed class WaveSequenceTests : StageRecordsFixture
{
    /// <summary>
    /// Counter and type are read after the call, so the tuple describes the wave just begun, not
    /// the one left behind.
    /// </summary>
    private static (bool Walk, int Counter, WaveType Type) Next(StageInfo run, bool bossCall)
    {
        var walk = run.NextWave(bossCall);
        return (walk, run.wave, run.currentWaveType);
    }

    /// <summary>
    /// With a move count of 3, the counter runs 1, 2, 3; the fourth wave is the rolled one, which
    /// walks and sets the counter to 0, and the next counts 1 without a walk. The boss call is on
    /// throughout but has no effect, as the gauge is never filled.
    /// </summary>
    [Fact]
    public void An_endless_stage_walks_before_the_wave_rolled_after_the_move_count()
    {
        var run = Run(Normal1);

        var steps = new List<(bool, int, WaveType)> { (run.StartStage(), run.wave, run.currentWaveType) };
        for (var i = 0; i < 4; i++)
            steps.Add(Next(run, bossCall: true));

        Assert.Equal(
            [(false, 1, WaveType.Normal), (false, 2, WaveType.Normal), (false, 3, WaveType.Normal), (true, 0, WaveType.Normal), (false, 1, WaveType.Normal)],
            steps);
    }

    [Fact]
    public void The_wave_after_a_rolled_search_wave_begins_with_a_walk()
    {
        // This stage's ratio 0/0/100 makes the roll certain to be a search, and its vestige chance
        // is 100. Three plain waves pass first, then the search wave at counter 0. The wave after
        // it also walks, unlike the one after a rolled normal wave.
        var run = Run(Searching);
        run.StartStage();
        run.NextWave(false);
        run.NextWave(false);

        Assert.Equal((true, 0, WaveType.Search), Next(run, false));
        Assert.Equal(Ruin, run.currentWave!.appearVestige!.dataID);
        Assert.Equal((true, 1, WaveType.Normal), Next(run, false));
    }

    [Fact]
    public void With_auto_boss_a_full_gauge_sends_the_boss_with_a_walk_and_empties_the_gauge()
    {
        var run = Run(Normal1);
        run.StartStage();
        run.NextWave(true);
        // A gauge of 100 is full. It overrides the move count: only two waves have passed when the
        // boss comes.
        run.searchProgress = 100;

        Assert.Equal((true, 0, WaveType.Boss), Next(run, true));
        Assert.Equal(0, run.searchProgress);
        Assert.Null(run.bossWave);
    }

    /// <summary>
    /// The full gauge alone gives a normal wave when the boss call is off. CallBossWave prepares
    /// the boss, and calling it again keeps the same prepared wave instead of rolling another. The
    /// next wave then sends it even with the flag off, after which a call is refused.
    /// </summary>
    [Fact]
    public void Without_auto_boss_a_full_gauge_waits_for_the_boss_call()
    {
        var run = Run(Normal1);
        run.StartStage();
        run.searchProgress = 100;

        Assert.Equal(WaveType.Normal, Next(run, false).Type);
        Assert.True(run.CallBossWave());
        var called = run.bossWave;
        Assert.True(run.CallBossWave());
        Assert.Same(called, run.bossWave);
        Assert.Equal((true, 0, WaveType.Boss), Next(run, false));
        Assert.False(run.CallBossWave());
    }

    /// <summary>
    /// StartStage gives wave 1 and four NextWave calls give waves 2 to 5. Being in the boss wave is
    /// not enough for IsLastStage: it turns true only once that wave has been ended.
    /// </summary>
    [Fact]
    public void A_stage_of_five_waves_ends_in_its_boss_and_only_then_is_at_its_last_wave()
    {
        var run = Run(Dungeon1);
        var steps = new List<(bool, WaveType)> { (run.StartStage(), run.currentWaveType) };
        Assert.False(run.IsLastStage);
        for (var i = 0; i < 4; i++)
        {
            run.EndWave(true);
            Assert.False(run.IsLastStage);
            steps.Add((run.NextWave(false), run.currentWaveType));
        }
        Assert.False(run.IsLastStage);
        run.EndWave(true);

        Assert.Equal([(false, WaveType.Normal), (false, WaveType.Normal), (false, WaveType.Normal), (false, WaveType.Normal), (true, WaveType.Boss)], steps);
        Assert.True(run.IsLastStage);
        Assert.True(run.IsSuccessStage);
    }

    /// <summary>
    /// Floor1 has two waves, so the second is already the boss. Dungeon stages, by contrast, walk
    /// only before the boss.
    /// </summary>
    [Fact]
    public void Every_tower_wave_begins_with_a_walk()
    {
        var run = Run(Floor1);

        Assert.True(run.StartStage());
        Assert.True(run.NextWave(false));
        Assert.Equal(WaveType.Boss, run.currentWaveType);
    }

    /// <summary>
    /// The hidden boss has a 100 percent chance, so the second full gauge would bring it again if
    /// the previous wave were not taken into account; the ordinary boss must come instead.
    /// </summary>
    [Fact]
    public void A_hidden_boss_never_follows_a_hidden_boss()
    {
        Write(StageTable.TableName, Row([.. StageColumns]),
            StageRow(9, ("hiddenBoss", HiddenBoss), ("hiddenBoss_appearRatio", 100), ("hiddenBossLv", 20)));
        StageTable.LoadTable();
        var run = Run(9);
        run.StartStage();
        run.searchProgress = 100;
        run.NextWave(true);
        Assert.Equal(WaveType.HiddenBoss, run.currentWaveType);

        run.searchProgress = 100;
        run.NextWave(true);

        Assert.Equal(WaveType.Boss, run.currentWaveType);
    }

    /// <summary>
    /// Differs from an endless stage in two ways: the boss comes although the call is false, and
    /// the gauge stays at 100 instead of dropping to 0. Winning that boss wave makes the run a
    /// success.
    /// </summary>
    [Fact]
    public void A_wormhole_boss_comes_with_the_full_gauge_whatever_the_call_and_keeps_the_gauge()
    {
        var run = Run(Wormhole1);
        run.StartStage();
        run.searchProgress = 100;

        Assert.True(run.NextWave(false));
        Assert.Equal((WaveType.Boss, 100f), (run.currentWaveType, run.searchProgress));
        run.EndWave(true);
        Assert.True(run.IsSuccessStage);
    }

    [Fact]
    public void A_won_hidden_boss_is_no_wormhole_success()
    {
        var run = Run(Wormhole1);
        run.StartStage();
        // The type is forced onto the current wave, so the test needs neither a hidden boss in the
        // table nor a roll.
        run.currentWave!.SetWaveType(WaveType.HiddenBoss);
        run.EndWave(true);

        Assert.False(run.IsSuccessStage);
        // Ending a wave that has already ended answers false.
        Assert.False(run.EndWave(true));
    }

    /// <summary>
    /// The JSON holds only the stage id, so both damage levels read 0, a level the table has no row
    /// for. The run must fall back to level 1 and its boss of level 33, not level 2 with 44.
    /// </summary>
    [Fact]
    public void A_damage_score_copy_without_its_damage_level_still_fights_the_first_level_boss()
    {
        Write(DPSDGTable.TableName, Row("id", "dg_type", "dg_level", "boss_lv", "dropList", "dropRatio", "dropCount"),
            Row(1, 40, 1, 33, "1", "100", "1"), Row(2, 40, 2, 44, "1", "100", "1"));
        DPSDGTable.LoadTable();
        var run = new StageInfo(new JsonObject { ["dataID"] = Dps });
        Assert.Equal((0, 0), (run.damageLv, run.damageMaxLv));

        Assert.True(run.NextWave(false));

        Assert.Equal(33, run.currentWave!.appearEnemy.Single().level);
    }

    /// <summary>
    /// Of a total of 12, five stand at the start, so seven deaths each bring a replacement and keep
    /// the list at 5. The next death finds none remaining: AppearEnemy returns null but still
    /// removes the dead, leaving 4.
    /// </summary>
    [Fact]
    public void Deaths_bring_in_replacements_until_the_wave_total_has_entered()
    {
        var stage = StageTable.GetStage(Normal1)!;
        var first = Enumerable.Range(0, 5).Select(_ => stage.GetRespawnEnemy()!).ToList();
        var wave = new WaveInfo(stage, WaveType.Normal, 12, first, null);

        var entered = 0;
        while (wave.remainEnemy > 0)
        {
            var dead = wave.appearEnemy[0];
            dead.SetUnitState(Unit.UnitState.Die);
            Assert.NotNull(wave.AppearEnemy(dead));
            entered++;
            Assert.Equal(5, wave.appearEnemy.Count);
        }
        Assert.Equal(7, entered);
        var last = wave.appearEnemy[0];
        Assert.Null(wave.AppearEnemy(last));
        Assert.Equal(4, wave.appearEnemy.Count);
    }

    [Fact]
    public void A_refill_replaces_the_dead_of_the_list_while_enemies_remain()
    {
        var stage = StageTable.GetStage(Normal1)!;
        var first = Enumerable.Range(0, 5).Select(_ => stage.GetRespawnEnemy()!).ToList();
        // The wave gets its own copy of the list, so the two dead can still be looked up in first
        // after the refill.
        var wave = new WaveInfo(stage, WaveType.Normal, 6, [.. first], null);
        first[1].SetUnitState(Unit.UnitState.Die);
        first[3].SetUnitState(Unit.UnitState.Die);

        var list = wave.GetRespawnEnemyList();

        Assert.Same(wave.appearEnemy, list);
        // Six in total with five entered leaves one to come: 5 - 2 dead + 1 new = 4. The refill
        // works in place and returns the wave's own list.
        Assert.Equal(4, list.Count);
        Assert.DoesNotContain(first[1], list);
        Assert.DoesNotContain(first[3], list);
        Assert.Equal(6, wave.appearCount);
    }

    /// <summary>
    /// The first and last of five enemies die before saving, so only the middle three return, while
    /// appearCount stays 5 because the dead had entered too. Without a saved enemyCount, the total
    /// falls back to those 5 instead of 12.
    /// </summary>
    [Theory]
    [InlineData(true, 12)]
    [InlineData(false, 5)]
    public void A_restored_wave_brings_back_its_living_enemies_and_its_total(bool withCount, int total)
    {
        var stage = StageTable.GetStage(Normal1)!;
        var enemies = Enumerable.Range(0, 5).Select(_ => stage.GetRespawnEnemy()!).ToList();
        enemies[0].SetUnitState(Unit.UnitState.Die);
        enemies[4].SetUnitState(Unit.UnitState.Die);
        var saved = new WaveInfo(stage, WaveType.Normal, 12, enemies, null).ExportDataDic(true);
        if (!withCount)
            saved.Remove("enemyCount");

        // Going through text and back makes sure the restored wave shares no objects with the
        // saved one.
        var restored = new WaveInfo(JsonNode.Parse(saved.ToJsonString()));

        Assert.Equal(enemies.Skip(1).Take(3).Select(e => e.key), restored.appearEnemy.Select(e => e.key));
        Assert.Equal((total, 5, Normal1), (restored.enemyCount, restored.appearCount, restored.stageDataID));
        Assert.True(restored.IsValidAppearEnemyInfo());
    }

    /// <summary>
    /// An empty enemy list is invalid only while the wave is open; ending it, even as a loss, makes
    /// the same empty list acceptable.
    /// </summary>
    [Fact]
    public void An_open_wave_without_enemies_cannot_be_fought_on_while_an_ended_one_can()
    {
        var wave = new WaveInfo(new JsonObject { ["stageDataID"] = Normal1, ["appearEnemy"] = new JsonArray() });

        Assert.False(wave.IsValidAppearEnemyInfo());
        wave.EndWave(false);
        Assert.True(wave.IsValidAppearEnemyInfo());
    }
}
