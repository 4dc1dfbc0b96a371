/*
 * Checks how damage, deaths and failed spawns decide a battle, and which units target selection
 * returns. The damage-score tests enter their stage through StartDps, while the others use the
 * ordinary idle stage, run until the state is Battle. Damage and kills act at once, so results are
 * read without stepping further frames. Target tests compare the stage's answer with the live
 * units listed by the fixture.
 */
using State = Vortane.QX.BattleStage.StageState;

namespace Game.Tests.Stage;

public sealed class BattleOutcomeTests : BattleFlowFixture
{
    /// <summary>
    /// The stage expected when StartStage is given -1 for both planet and id in DPS mode; StartDps
    /// asserts it.
    /// </summary>
    private const int DpsStage = 68001;

    private void StartDps()
    {
        var robots = VNRecord.robotRecord!;
        // Puts the main team into the DPS slots, so the stage has robots to field. ToList takes a
        // copy first, so equipping cannot disturb the list being walked.
        foreach (var robot in robots.mainEquipSlot.GetEquipRobots().ToList())
            robots.EquipRobot(RobotEquipSlotType.DPS, robot);
        Assert.True(Battle.StartStage(StageType.DPS, -1, -1, false));
        Assert.Equal(DpsStage, Running.dataID);
        Stage.StartBattleStage();
        Assert.True(RunUntil(() => Stage.state == State.Battle));
    }

    [Fact]
    public void A_damage_score_stage_counts_only_the_damage_its_enemies_take()
    {
        StartDps();
        var boss = LiveEnemies().Single();
        var robot = LivePlayers()[0];

        // Damage to both sides: the robot's 40 must stay out of the score, so the total is 25 and
        // not 65.
        robot.Damage(40, false);
        boss.Damage(25, false);

        Assert.Equal(25, Running.totalDamage);
    }

    [Fact]
    public void A_damage_score_boss_falling_below_its_top_level_rises_a_level_healed_with_a_fresh_timer()
    {
        StartDps();
        var boss = LiveEnemies().Single();
        // Lets time run, so that playTime is above zero and its return to 0 after the kill means
        // something.
        Host.Step(20, 0.1f);
        var level = Running.damageLv;
        Assert.True(Running.playTime > 0);

        Kill(boss);

        // The kill is turned into a level rise: the same boss lives on with full health, at the
        // level the new data row gives, and the battle state never ends.
        Assert.Equal(level + 1, Running.damageLv);
        Assert.Equal(0, Running.playTime, 3);
        Assert.False(boss.isDie);
        Assert.Equal(boss.GetStatus(StatusItem.hp), boss.GetStatus(StatusItem.current_hp));
        Assert.Equal(Running.dps_dgData!.boss_lv, boss.unit!.level);
        Assert.Equal(State.Battle, Stage.state);
    }

    [Fact]
    public void A_wave_whose_spawn_rolls_found_no_unit_still_ends()
    {
        Stage.StartBattleStage();
        RunUntil(() => Stage.state == State.Battle);
        var wave = Running.currentWave!;
        foreach (var enemy in LiveEnemies())
            enemy.HideObject();
        wave.appearEnemy.Clear();
        // Claims three enemies still to come, while the loop below empties the enemy spawn rows of
        // the stages, so no roll can supply them.
        wave.enemyCount = wave.appearCount + 3;
        foreach (var row in StageTable.stageDatas.Values)
            row.respawnDatas[StageData.RespawnData.RespawnType.enemy].Clear();

        // Forced, because the state is already Battle and an unforced change would do nothing. The
        // wave must close itself instead of waiting for enemies that cannot appear.
        Stage.ChangeState(State.Battle, true);

        Assert.True(wave.endWave);
        Assert.Equal(0, wave.remainEnemy);
        Assert.Equal(State.BattleEnd, Stage.state);
    }

    [Theory]
    [InlineData(TargetType.HP_Low)]
    [InlineData(TargetType.HP_High)]
    [InlineData(TargetType.Current_HP_Low)]
    [InlineData(TargetType.Power_High)]
    [InlineData(TargetType.Near)]
    [InlineData(TargetType.Far)]
    public void Camp_targets_are_ordered_by_the_type_without_an_owner(TargetType type)
    {
        Stage.StartBattleStage();
        RunUntil(() => Stage.state == State.Battle);
        // Wounds one enemy, so that the share of health left differs between units and the
        // Current_HP_Low order is really tested.
        LiveEnemies()[0].Damage(30, false);

        var picked = Stage.GetTargetObjects(null, TargetGroup.Enemy, BattleCamp.Enemy, type, 5);

        // Sorting is ascending, so the keys of the high-first types are negated. Near and Far
        // share the last case: without an owner there is no distance to measure, and both expect
        // the highest formation index first.
        Func<BattleObject, float> key = type switch
        {
            TargetType.HP_Low => u => u.GetStatus(StatusItem.hp),
            TargetType.HP_High => u => -u.GetStatus(StatusItem.hp),
            TargetType.Current_HP_Low => u => u.GetStatus(StatusItem.current_hp) / u.GetStatus(StatusItem.hp),
            TargetType.Power_High => u => -u.GetStatus(StatusItem.power),
            _ => u => -u.formationIndex,
        };
        Assert.Equal(LiveEnemies().Count, picked.Count);
        // Compares keys rather than units, so units with equal values may come in either order.
        Assert.Equal(picked.Select(key).Order(), picked.Select(key));
    }

    [Fact]
    public void Dead_units_are_targets_only_of_type_die_and_all_takes_both_camps_each_with_the_count()
    {
        Stage.StartBattleStage();
        RunUntil(() => Stage.state == State.Battle);
        var owner = LivePlayers()[0];
        var dead = LivePlayers()[1];
        dead.unit!.SetUnitState(Unit.UnitState.Die);

        // A count of 1 with the group All gives one unit from each camp, player first, so two in
        // total.
        var all = Stage.GetTargetObjects(owner, new TargetInfo(TargetGroup.All, TargetType.Near, 1, 0, 0));
        var graves = Stage.GetTargetObjects(owner, new TargetInfo(TargetGroup.Ally, TargetType.Die, 5, 0, 0));

        Assert.Equal([BattleCamp.Player, BattleCamp.Enemy], all.Select(u => u.campType));
        Assert.DoesNotContain(dead, all);
        Assert.Equal([dead], graves);
        // A count of 0 selects no one, even with live enemies on the field.
        Assert.Empty(Stage.GetTargetObjects(owner, new TargetInfo(TargetGroup.Enemy, TargetType.Random, 0, 0, 0)));
        Assert.Equal([owner], Stage.GetTargetObjects(owner, new TargetInfo(TargetGroup.Self, TargetType.None, 1, 0, 0)));
        Assert.Equal(LiveEnemies().Count, Stage.GetLiveEnemyCount());
    }
}
