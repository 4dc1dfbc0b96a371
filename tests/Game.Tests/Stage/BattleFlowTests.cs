/*
 * Plays the battle's state machine from start to wave end on a new player's data. A test usually
 * calls StartBattleStage, steps frames with RunUntil until the state is Battle, then forces an
 * outcome by killing units or changing the state. Deaths take effect inside the Kill call, so many
 * assertions follow without a frame, but walking in, searching and moving on to the next wave need
 * frames. The fixture builds host, tables and records anew for each test case, so changes to waves
 * and records stay within one case.
 */
using State = Vortane.QX.BattleStage.StageState;

namespace Game.Tests.Stage;

public sealed class BattleFlowTests : BattleFlowFixture
{
    [Fact]
    public void The_idle_battle_resumes_the_first_stage_with_the_new_players_robots_and_walks_into_the_first_wave()
    {
        Stage.StartBattleStage();

        Assert.True(Stage.IsStartBattle);
        Assert.Equal(StageType.Normal, Battle.selectMode);
        Assert.Equal(State.Move, Stage.state);
        Assert.Equal(VNRecord.robotRecord!.mainEquipSlot.GetEquipRobots().Count(), Stage.GetUnits(BattleCamp.Player).Count(u => u.SceneObject.ActiveSelf));
        var wave = Running.currentWave!;
        // No more than five enemies stand on the field at once; a larger wave holds the rest back.
        Assert.Equal(Math.Min(wave.enemyCount, 5), LiveEnemies().Count);
        var enemy = LiveEnemies()[0];
        var start = enemy.Transform.Position.X;
        // Enemies start to the right of their formation place and walk in; the battle state begins
        // once they have arrived.
        Assert.True(start > Stage.GetFormation(enemy).X);

        Assert.True(RunUntil(() => Stage.state == State.Battle));
        Assert.Equal(Stage.GetFormation(enemy).X, enemy.Transform.Position.X, 3);
        Assert.Equal(1, Stage.bgManger.curMapType);
    }

    [Fact]
    public void A_death_brings_the_next_enemy_into_the_freed_slot_until_the_wave_is_cleared()
    {
        Stage.StartBattleStage();
        RunUntil(() => Stage.state == State.Battle);
        var wave = Running.currentWave!;
        var entered = new List<int>();
        // Listens before the first kill, so that a replacement entering during Kill is recorded. A
        // null unit is skipped because no one enters the slot then.
        Stage.OnChangeStageUnit += (camp, slot, unit) =>
        {
            if (camp == BattleCamp.Enemy && unit is not null)
                entered.Add(slot);
        };

        var first = LiveEnemies()[^1];
        var slot = first.formationIndex;
        Kill(first);
        // A replacement exists only in a wave of more than five. With 7 enemies, the first death
        // brings the sixth into the slot just freed, so entered holds exactly that slot.
        if (wave.enemyCount > 5)
            Assert.Equal([slot], entered);
        // The list is read afresh on each pass, because a kill can bring in another enemy that a
        // list taken earlier would miss.
        while (LiveEnemies().Count > 0)
            Kill(LiveEnemies()[0]);

        Assert.Equal(0, wave.remainEnemy);
        Assert.True(wave.endWave && wave.successWave);
        Assert.Equal(State.BattleEnd, Stage.state);
        // The next wave can begin in either state, depending on whether the team walks on first,
        // so both are accepted.
        Assert.True(RunUntil(() => Stage.state is State.EnemyApper or State.Move));
        Assert.NotSame(wave, Running.currentWave);
    }

    [Fact]
    public void Losing_every_robot_in_a_normal_wave_pauses_without_ending_the_wave_and_a_revival_resumes()
    {
        Stage.StartBattleStage();
        RunUntil(() => Stage.state == State.Battle);
        var wave = Running.currentWave!;

        foreach (var robot in LivePlayers())
            Kill(robot);

        // The pause keeps the wave open, which is what lets the revival below return straight to
        // Battle with the same wave.
        Assert.Equal(State.BattlePause, Stage.state);
        Assert.False(wave.endWave);
        Stage.RecoveryPlayer(100, true);
        Assert.Equal(State.Battle, Stage.state);
    }

    [Fact]
    public void Losing_every_robot_in_a_wormhole_ends_the_run_as_destroyed_with_time_still_left()
    {
        var row = StageTable.GetStageList_StageType(StageType.Wormhole).First();
        // The wormhole uses its own equip slots, so robots are placed there before the stage
        // starts; the fight needs them on the field.
        ChallengeStart.AutoEquip(ChallengeStart.Formation(RobotEquipSlotType.Wormhole), row);
        Assert.True(Battle.StartStage(StageType.Wormhole, row.planet, row.id, false));
        Stage.StartBattleStage();
        Assert.True(RunUntil(() => Stage.state == State.Battle), "the wormhole battle never began: " + Stage.state);

        foreach (var robot in LivePlayers())
            Kill(robot);

        Assert.Equal(State.BattleEnd, Stage.state);
        Assert.True(Running.currentWave is { endWave: true, successWave: false });
        // Time left on the clock rules out a run that ended by its limit, so the outcome must come
        // from the lost robots.
        Assert.True(Running.playTime < Running.limitTime);
        Assert.Equal(WormholeResultPopup.Outcome.Destroyed, WormholeResultPopup.OutcomeOf(Running));
    }

    /// <summary>
    /// The flag is the expected opposite of isAutoBoss: losing to a boss or semi-boss leaves it
    /// false, while a lost hidden boss leaves it true and sets bossWave.
    /// </summary>
    [Theory]
    [InlineData(WaveType.Boss, true)]
    [InlineData(WaveType.SemiBoss, true)]
    [InlineData(WaveType.HiddenBoss, false)]
    public void Losing_a_special_wave_ends_it_and_a_lost_hidden_boss_calls_the_boss(WaveType type, bool autoBossOff)
    {
        Stage.StartBattleStage();
        RunUntil(() => Stage.state == State.Battle);
        // Turns the running wave into the special type in place, which spares playing up to a real
        // one. The progress of 100 is set before the defeat, since the defeat handling runs inside
        // the last Kill.
        Running.currentWave!.SetWaveType(type);
        Running.searchProgress = 100;

        foreach (var robot in LivePlayers())
            Kill(robot);

        Assert.Equal(State.BattleEnd, Stage.state);
        Assert.True(Running.currentWave!.endWave);
        Assert.False(Running.currentWave.successWave);
        Assert.Equal(!autoBossOff, Battle.isAutoBoss);
        Assert.Equal(type == WaveType.HiddenBoss, Running.bossWave is not null);
    }

    [Fact]
    public void Clearing_normal_waves_fills_the_boss_gauge_and_pays_experience()
    {
        Stage.StartBattleStage();
        RunUntil(() => Stage.state == State.Battle);
        var exp = VNRecord.userInfo!.exp;
        var gauge = Running.searchProgress;

        while (LiveEnemies().Count > 0)
            Kill(LiveEnemies()[0]);
        // The gauge and experience are compared only after the battle has moved on from the
        // cleared wave.
        Assert.True(RunUntil(() => Stage.state is State.EnemyApper or State.Move));

        Assert.Equal(gauge + Running.data!.clearBossGauge, Running.searchProgress);
        // A level gained may use up experience and leave exp no higher than before, so a level
        // above 1 counts as proof as well.
        Assert.True(VNRecord.userInfo.exp > exp || VNRecord.userInfo.level > 1);
    }

    [Fact]
    public void A_paused_battle_stops_the_gold_measure_and_the_time_limit()
    {
        Stage.StartBattleStage();
        RunUntil(() => Stage.state == State.Battle);
        Stage.SetPause(true);
        // Read after the pause begins, so the 20 frames that follow must leave it exactly
        // unchanged.
        var timer = Battle.gainGoldCheckTimer;

        Host.Step(20, 0.1f);

        Assert.Equal(timer, Battle.gainGoldCheckTimer);
        Assert.Equal(0, VTime.timeScale);
        Stage.SetPause(false);
        Host.Step(10, 0.1f);
        Assert.True(Battle.gainGoldCheckTimer > timer);
    }

    [Fact]
    public void A_paused_battle_stops_its_music_and_resuming_plays_it_again_at_full_volume()
    {
        // Clears the shared sound state and registers the clips again, so that music from another
        // test cannot affect this one.
        SoundManager.Reset();
        SoundBank.RegisterAll();
        var sound = SoundManager.instance!;
        sound.Music_Volume = 0.8f;
        sound.PlayBgm("bgm_camp", 0.5f);
        Stage.StartBattleStage();
        RunUntil(() => Stage.state == State.Battle);

        Stage.SetPause(true);
        Host.Step(10, 0.1f);
        Assert.False(sound.bgmSource!.IsPlaying);

        Stage.SetPause(false);
        // Checked without stepping a frame: resuming must restart the music within the SetPause
        // call, at the 0.8 set as music volume.
        Assert.True(sound.bgmSource.IsPlaying);
        Assert.Equal("bgm_camp", sound.bgmSource.Clip!.Name);
        Assert.Equal(0.8f, sound.bgmSource.Volume, 3);
    }

    [Fact]
    public void Coming_into_view_plays_the_running_stage_music_at_full_volume_and_leaving_the_view_halves_it()
    {
        SoundManager.Reset();
        SoundBank.RegisterAll();
        var sound = SoundManager.instance!;
        sound.PlayBgm("bgm_camp");
        Stage.StartBattleStage();
        RunUntil(() => Stage.state == State.Battle);

        BattleStage.IsActiveBattle = false;
        // Leaving the view keeps the clip and lowers the volume to 0.5; the stage's own music
        // starts when the battle is shown again.
        Assert.Equal(("bgm_camp", 0.5f), (sound.bgmSource!.Clip!.Name, sound.Music_Volume));
        Assert.Equal(0.5f, sound.bgmSource.Volume, 3);

        BattleStage.IsActiveBattle = true;
        // Guards the next check: if the stage used the camp music too, finding its clip would not
        // prove a change.
        Assert.NotEqual("bgm_camp", Running.data!.bgm);
        Assert.Equal((Running.data.bgm, true), (sound.bgmSource.Clip!.Name, sound.bgmSource.IsPlaying));
        Assert.Equal(1f, sound.bgmSource.Volume, 3);
    }

    [Fact]
    public void Changing_to_the_same_state_does_nothing_unless_forced()
    {
        Stage.StartBattleStage();
        RunUntil(() => Stage.state == State.Battle);
        var wave = Running.currentWave;

        Stage.ChangeState(State.Battle);
        Assert.Same(wave, Running.currentWave);
        // LoadStage is passed through within this one call: the state is already Move when it
        // returns, and the wave in progress is kept rather than replaced.
        Stage.ChangeState(State.LoadStage, true);

        Assert.Same(wave, Running.currentWave);
        Assert.Equal(State.Move, Stage.state);
    }

    [Fact]
    public void The_battle_plays_on_with_the_same_results_while_it_is_not_shown()
    {
        Stage.StartBattleStage();
        BattleStage.IsActiveBattle = false;
        Assert.True(RunUntil(() => Stage.state == State.Battle));

        while (LiveEnemies().Count > 0)
            Kill(LiveEnemies()[0]);

        Assert.True(RunUntil(() => Stage.state is State.EnemyApper or State.Move));
        // Hiding the battle must leave the engine's time scale at 1, so the hidden battle runs at
        // normal speed.
        Assert.Equal(1f, Engine.Time.TimeScale);
    }

    [Fact]
    public void A_search_takes_one_and_a_half_seconds_then_ends_the_wave_unwon()
    {
        Stage.StartBattleStage();
        RunUntil(() => Stage.state == State.Battle);
        var wave = Running.currentWave!;

        Stage.ChangeState(State.Search);
        // 14 frames make 1.4 s, just short of the 1.5 s search; two more make 1.6 s and pass it.
        Host.Step(14, 0.1f);
        Assert.Equal(State.Search, Stage.state);
        Host.Step(2, 0.1f);

        Assert.NotEqual(State.Search, Stage.state);
        Assert.True(wave.endWave);
        Assert.False(wave.successWave);
    }
}
