/*
 * Exercises the battle record from the start of a stage through waves, drops and gold metering to
 * saving, loading and resetting. The tests drive the Battle record supplied by the fixture, mostly
 * by starting a run and then acting on the live selectStageInfo. A challenge may interrupt a
 * normal run, which then waits in prevStageInfo, while a challenge that is still running has to be
 * ended with EndStage before another start. The tests of stored data export or save this record
 * and read it back into a second BattleRecord, so that only persisted state can link the two.
 */
using System.Text;
using System.Text.Json.Nodes;

namespace Game.Tests.Stage;

public sealed class BattleRecordTests : StageRecordsFixture
{
    [Fact]
    public void Starting_the_selected_normal_stage_of_the_selected_planet_again_is_refused_quietly()
    {
        var changes = 0;
        Battle.OnChangeStage += () => changes++;
        Assert.True(Battle.StartStage(StageType.Normal, 2, Planet2, true));

        // Planet 2 and Planet2 are already running, so the repeated call answers false and raises
        // no event: the counter stays at 1 from the first start.
        Assert.False(Battle.StartStage(StageType.Normal, 2, Planet2, true));

        Assert.Equal((1, 2, Planet2), (changes, Battle.selectPlanet, Battle.selectStageInfo!.dataID));
        // Neither mark nor preference comes from an explicit Save here; starting a stage is enough
        // to leave both under RecordKey.
        Assert.True(Battle.HasUpdateMark(BattleRecord.RecordKey));
        Assert.True(Preferences.HasKey(BattleRecord.RecordKey));
    }

    [Fact]
    public void A_challenge_keeps_the_normal_run_aside_and_the_normal_start_resumes_the_same_run()
    {
        Battle.StartStage(StageType.Normal, -1, -1, true);
        var normal = Battle.selectStageInfo!;
        // The value 60 acts as a fingerprint: a normal start that built a fresh run instead of
        // resuming this one would lose it.
        normal.searchProgress = 60;

        Assert.True(Battle.StartCurrentTower());
        Assert.Same(normal, Battle.prevStageInfo);
        // The tower run has not ended yet, so a second challenge is refused. EndStage on the next
        // line is what frees the way for the normal start.
        Assert.False(Battle.StartCurrentTower());
        Battle.selectStageInfo!.EndStage();

        Assert.True(Battle.StartStage(StageType.Normal, -1, -1, true));
        // Resuming moves the very same object back from prevStageInfo and empties that slot, so
        // the run is never held in both places here.
        Assert.Same(normal, Battle.selectStageInfo);
        Assert.Null(Battle.prevStageInfo);
        Assert.Equal(60, normal.searchProgress);
    }

    [Fact]
    public void A_challenge_started_from_another_challenge_keeps_no_normal_run()
    {
        Battle.StartStage(StageType.Normal, -1, -1, true);
        var normal = Battle.selectStageInfo;
        Battle.StartCurrentTower();
        Battle.selectStageInfo!.EndStage();

        // The run being replaced is the ended tower challenge, not a normal stage. The normal run
        // set aside earlier is dropped with it, so the later normal start has to build a new one.
        Assert.True(Battle.StartStage(StageType.Dungeon, -1, -1, false));
        Assert.Null(Battle.prevStageInfo);
        Battle.StartStage(StageType.Normal, -1, -1, true);
        Assert.NotSame(normal, Battle.selectStageInfo);
    }

    [Fact]
    public void A_restart_needs_the_running_stage_ended_and_keeps_the_normal_run()
    {
        Battle.StartStage(StageType.Normal, -1, -1, true);
        Battle.StartStage(StageType.Dungeon, -1, -1, false);
        var kept = Battle.prevStageInfo;
        // Without arguments StartStage repeats the current stage, which is refused until the
        // running one has ended.
        Assert.False(Battle.StartStage());
        Battle.selectStageInfo!.EndStage();
        // The restart spends a ticket, so exactly one is supplied; the balance of 0 at the end
        // proves that it was used.
        Wealth.SetWealth(VNWealth.WealthType.challengeTicket_1, 1);

        Assert.True(Battle.StartStage());

        Assert.Same(kept, Battle.prevStageInfo);
        Assert.Equal(0, Wealth.GetWealth(VNWealth.WealthType.challengeTicket_1));
    }

    /// <summary>
    /// The rate uses the real length of the window, not a nominal minute: 1500 * 60 / 61.5 gives
    /// 1463.4, kept as 1463, while exactly 60 seconds gives 1500.
    /// </summary>
    [Theory]
    [InlineData(1500, 61.5f, 1463)]
    [InlineData(1500, 60f, 1500)]
    public void Gold_per_minute_is_the_window_gold_over_its_minutes(int gold, float window, int perMinute)
    {
        var closed = 0;
        Battle.OnChangeGainGoldPerMinute += () => closed++;
        Battle.IncreaseGainGold(gold);
        // This brings the timer to 59 or 57.5 seconds, both under a minute, so the window must
        // still be open. The last 2.5 seconds then close it, and the second row shows that 60
        // itself is enough.
        Battle.UpdateGoldCheck(window - 2.5f);
        Assert.Equal(0, closed);

        Battle.UpdateGoldCheck(2.5f);

        // Closing the window zeroes the gold and the timer. The 1.5 seconds beyond the minute in
        // the first row are not carried into the next window.
        Assert.Equal((perMinute, 0, 0f, 1), (Battle.gainGoldPerMinute, Battle.gainGold, Battle.gainGoldCheckTimer, closed));
    }

    [Fact]
    public void Gold_outside_normal_stages_counts_nothing()
    {
        // Setting the mode is enough for this check, no run is needed. The 120 seconds would close
        // a window in normal mode, so a rate of 0 shows that nothing was counted.
        Battle.selectMode = StageType.Tower;
        Battle.IncreaseGainGold(100);
        Battle.UpdateGoldCheck(120);

        Assert.Equal((0, 0), (Battle.gainGold, Battle.gainGoldPerMinute));
    }

    [Fact]
    public void Clearing_the_boss_of_an_endless_normal_stage_clears_the_chapter_once()
    {
        var chapters = 0;
        Battle.OnClearChapter += () => chapters++;
        Battle.StartStage(StageType.Normal, -1, -1, true);
        // A full gauge of 100 makes the next wave the boss wave, but the current wave has to be
        // won and NextWave called before it appears.
        Battle.IncreaseSearchBoss(100);
        Battle.EndWave(true);
        Battle.NextWave();
        Assert.Equal(WaveType.Boss, Battle.selectStageInfo!.currentWaveType);

        Assert.True(Battle.EndWave(true));
        // A wave can be won once. The repeated call answers false, which keeps OnClearChapter from
        // being raised a second time.
        Assert.False(Battle.EndWave(true));

        Assert.Equal(1, chapters);
        Assert.True(Battle.IsClearStage(StageTable.GetStage(Normal1)));
        Assert.Equal(Normal1, Battle.lastClearStage);
    }

    [Fact]
    public void A_stage_of_fixed_waves_is_cleared_by_its_last_won_wave()
    {
        Battle.StartStage(StageType.Tower, -1, -1, true);
        // Floor1 has two waves in this fixture, so winning the first must leave the floor
        // uncleared. Only the win after NextWave records the clear and lifts clearTowerFloor to 1.
        Battle.EndWave(true);
        Assert.False(Battle.IsClearStage(StageTable.GetStage(Floor1)));
        Battle.NextWave();

        Battle.EndWave(true);

        Assert.True(Battle.IsClearStage(StageTable.GetStage(Floor1)));
        Assert.Equal(1, Battle.towerRecord!.clearTowerFloor);
    }

    [Fact]
    public void Drops_without_a_run_do_nothing_and_other_reward_kinds_only_raise_the_event()
    {
        var drops = 0;
        var gauge = 0;
        Battle.OnChangeDropItem += () => drops++;
        Battle.OnIncreaseSearchBoss += () => gauge++;
        // The two calls differ when no run exists: the drop is ignored without an event, whereas
        // the boss gauge still raises its own event.
        Battle.IncreaseDropWealth(RewardType.gold, 5);
        Battle.IncreaseSearchBoss(5);
        Assert.Equal((0, 1), (drops, gauge));

        Battle.StartStage(StageType.Normal, -1, -1, true);
        // Parts have no running total here, so this call only raises the event. Soul does have
        // one, which gives two events but a sum of just 4.
        Battle.IncreaseDropWealth(RewardType.parts, 5);
        Battle.IncreaseDropWealth(RewardType.soul, 4);

        Assert.Equal(2, drops);
        Assert.Equal((0L, 4L), (Battle.selectStageInfo!.dropGold, Battle.selectStageInfo.dropSoul));
    }

    [Fact]
    public void A_normal_stage_damage_report_covers_only_the_current_wave()
    {
        Battle.StartStage(StageType.Normal, -1, -1, true);
        var attacker = StageTable.GetStage(Normal1)!.GetRespawnEnemy()!;
        Battle.battleReport.AddDamage(BattleCamp.Enemy, attacker, 40);

        // Moving on to the next wave empties the report, so the 40 damage dealt before it is gone.
        Battle.NextWave();

        Assert.Equal(0, Battle.battleReport.enemyTotalDamage);
    }

    [Fact]
    public void The_device_copy_brings_back_the_running_stage_and_the_selections()
    {
        Battle.StartStage(StageType.Normal, 2, Planet2, true);
        Battle.selectStageInfo!.searchProgress = 30;
        Battle.ToggleAutoSkill();
        Battle.ToggleAutoBoss();
        Battle.ToggleHeroSpell();
        // The clear has to precede Save, since the copy below sees only what was written at that
        // moment.
        Battle.normalStageDic[2].ClearStage(Planet2);
        Battle.Save();

        var copy = new BattleRecord();
        copy.Load();

        Assert.Equal((StageType.Normal, 2, Planet2, 30f), (copy.selectMode, copy.selectPlanet, copy.selectStageInfo!.dataID, copy.selectStageInfo.searchProgress));
        Assert.Equal((true, false, HeroSpell.HealSpell), (copy.isAutoSkill, copy.isAutoBoss, copy.selectSpell));
        // A loaded normal run fills both slots with one object, so a change made through either is
        // seen through the other.
        Assert.Same(copy.selectStageInfo, copy.prevStageInfo);
        Assert.True(copy.normalStageDic[2].IsClearStage(Planet2));
        Assert.Equal(Battle.selectStageInfo.currentWave!.enemyCount, copy.selectStageInfo.currentWave!.enemyCount);
    }

    [Fact]
    public void A_run_state_of_a_removed_stage_or_the_server_rows_empty_one_restores_no_run()
    {
        Battle.StartStage(StageType.Normal, -1, -1, true);
        var stored = Battle.ExportDataDic(true);
        // No stage has the id 999, so the run cannot be rebuilt and the import leaves the
        // selection empty instead of failing.
        stored[BattleRecord.SelectStageInfoColumn] = new JsonObject { ["dataID"] = 999 };

        var copy = new BattleRecord();
        copy.ImportData(stored);
        Assert.Null(copy.selectStageInfo);

        // This record starts with a run so that the null below proves that the import clears it.
        // The server row stores the run as an empty object, which counts as no run.
        var fromRow = new BattleRecord { selectStageInfo = Run(Normal1) };
        fromRow.ImportData(JsonNode.Parse(Battle.ExportData(true).ToJsonString()));
        Assert.Null(fromRow.selectStageInfo);
        Assert.Equal("{}", Battle.ExportData(true)[BattleRecord.SelectStageInfoColumn]!.ToJsonString());
    }

    [Fact]
    public void The_server_row_carries_the_selected_wormhole_and_no_import_restores_it()
    {
        Battle.selectWormhole = 1;
        Battle.UpdateGoldCheck(12.345678f);

        var row = Battle.ExportData(true);
        var copy = new BattleRecord();
        copy.ImportData(row);

        Assert.Equal(1, (int)row["selectWormhole"]!);
        // The server row rounds the timer to five decimals, so 12.345678 is written as 12.34568.
        Assert.Equal(12.34568, (double)row["gainGoldCheckTimer"]!);
        Assert.False(Battle.ExportDataDic(true).ContainsKey("selectWormhole"));
        // The row holds 1, yet the import leaves the copy at its default of 0; the device form
        // does not even contain the column.
        Assert.Equal(0, copy.selectWormhole);
    }

    [Fact]
    public void Missing_options_import_as_auto_boss_on_and_auto_skill_off()
    {
        // Both options are preset to the opposite of the expected result, so the test fails if an
        // import skips missing columns.
        var copy = new BattleRecord { isAutoBoss = false, isAutoSkill = true };

        copy.ImportData(new JsonObject());

        Assert.Equal((true, false), (copy.isAutoBoss, copy.isAutoSkill));
    }

    [Fact]
    public void The_laboratory_of_a_camp_is_the_players_own_or_the_opponents_in_PVP()
    {
        var own = new LaboratoryRecord(LaboratoryRecord.PlayerKey);
        VNRecord.laboratoryRecord = own;
        try
        {
            Assert.Same(own, Battle.GetLabo(BattleCamp.Player));
            Assert.Null(Battle.GetLabo(BattleCamp.Enemy));
            Battle.selectMode = StageType.PVP;
            Assert.Same(Battle.enemyLabo, Battle.GetLabo(BattleCamp.Enemy));
        }
        finally
        {
            // The laboratory record is static and would leak into later tests, hence the reset
            // even when an assertion throws.
            VNRecord.laboratoryRecord = null;
        }
    }

    [Fact]
    public void A_reset_keeps_the_kept_run_and_the_wormhole_records()
    {
        Battle.StartStage(StageType.Normal, -1, -1, true);
        // The tower start pushes the normal run into prevStageInfo, one of the two things
        // ResetData must leave alone.
        Battle.StartCurrentTower();
        Battle.wormholeRecords[0].ClearStage(Wormhole1);

        Battle.ResetData();

        Assert.Null(Battle.selectStageInfo);
        Assert.NotNull(Battle.prevStageInfo);
        Assert.Equal(StageType.Normal, Battle.selectMode);
        Assert.True(Battle.wormholeRecords[0].IsClearStage(Wormhole1));
    }
}
