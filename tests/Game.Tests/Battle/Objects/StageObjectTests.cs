/*
 * Checks how a unit on the stage waits, moves, picks targets, dies, revives and hides. Each test
 * spawns units into a BattleFixture, then either steps its clock or calls the unit directly and
 * reads its state. Damage can go through the StageObject, which runs the death with its events, or
 * straight to the inner unit, which only takes the hit points.
 */
using System.Numerics;
using static Game.Tests.Battle.Objects.BattleFixture;

namespace Game.Tests.Battle.Objects;

public class StageObjectTests
{
    [Theory]
    [InlineData(0, 0.7f, 0.9f)]
    [InlineData(4, 1.9f, 2.1f)]
    public void The_first_action_waits_a_share_of_the_attack_interval_by_slot(int slot, float notYet, float ready)
    {
        using var battle = new BattleFixture();
        var robot = battle.Spawn(NewRobot(), BattleCamp.Player, slot);
        battle.Spawn(NewEnemy(), BattleCamp.Enemy);

        battle.Step(notYet);
        Assert.False(robot.IsActionable());
        // Step adds to the time already run, so only the difference is passed: 0.7 and then 0.2
        // reach 0.9 for slot 0.
        battle.Step(ready - notYet);
        Assert.True(robot.IsActionable());
    }

    [Fact]
    public void A_queued_usable_skill_is_played_at_once_without_waiting_for_the_timer()
    {
        using var battle = new BattleFixture();
        var unit = NewRobot();
        unit.GetSkillList().Add(SkillOf("sealed_active", unit));
        // Slot 4 has the longest first wait tested here, about two seconds, so the unit cannot be
        // ready on its own at time zero.
        var robot = battle.Spawn(unit, BattleCamp.Player, 4);
        battle.Spawn(NewEnemy(), BattleCamp.Enemy);
        Assert.False(robot.IsActionable());

        robot.ReadyAction(robot.GetActiveSkill(0)!);

        Assert.True(robot.IsActionable());
        Assert.True(robot.PlayAction());
        // No time has passed, so the queued skill alone made the unit ready.
        Assert.Equal(0, robot.waitingTimer);
    }

    [Theory]
    [InlineData(BattleStage.StageState.Move)]
    [InlineData(BattleStage.StageState.BattleEnd)]
    public void Nobody_acts_outside_a_running_battle(BattleStage.StageState state)
    {
        using var battle = new BattleFixture();
        var robot = battle.Spawn(NewRobot(), BattleCamp.Player);
        battle.Spawn(NewEnemy(), BattleCamp.Enemy);
        // Three seconds outlast even the first wait of slot 4, so the refusal below is not just
        // the opening delay.
        battle.Step(3f);

        battle.Stage.ChangeState(state);

        Assert.False(robot.IsActionable());
    }

    [Fact]
    public void The_timer_stops_while_the_battle_clock_is_paused()
    {
        using var battle = new BattleFixture();
        var robot = battle.Spawn(NewRobot(), BattleCamp.Player, 4);
        battle.Spawn(NewEnemy(), BattleCamp.Enemy);

        battle.Stage.SetPause(true);
        battle.Step(5f);

        Assert.Equal(0, robot.waitingTimer);
        Assert.False(robot.IsActionable());
    }

    [Fact]
    public void Move_stops_exactly_on_a_target_within_one_step()
    {
        using var battle = new BattleFixture();
        var robot = battle.Spawn(NewRobot(), BattleCamp.Player);
        // Runs one frame so that VTime.deltaTime is above zero; without it the step length would
        // be zero and the test would prove nothing.
        battle.Host.Step(0.1f);
        robot.Transform.Position = new Vector3(0, 0, 0.5f);
        var step = VTime.deltaTime * StageObject.WalkSpeed;

        Assert.True(step > 0);
        // The target is half a step away, so a full step would overshoot. Its depth of 9 must be
        // ignored: the unit keeps 0.5.
        robot.Move(new Vector3(step / 2, 0, 9), 1);
        Assert.Equal(new Vector3(step / 2, 0, 0.5f), robot.Transform.Position);
        // Moving to the place it already stands on has no direction, and the position must come
        // out unchanged.
        robot.Move(robot.Transform.Position, 1);
        Assert.Equal(new Vector3(step / 2, 0, 0.5f), robot.Transform.Position);
    }

    [Fact]
    public void A_pick_that_finds_nothing_empties_the_targets()
    {
        using var battle = new BattleFixture();
        var robot = battle.Spawn(NewRobot(), BattleCamp.Player);
        var enemy = battle.Spawn(NewEnemy(), BattleCamp.Enemy);
        var info = new TargetInfo(TargetGroup.Enemy, TargetType.Near, 1, 0, 0);
        // The first pick fills the target list, so the second one has something to empty.
        Assert.Same(enemy, robot.GetTargetObject(info));

        enemy.unit!.Damage(5000);

        Assert.Null(robot.GetTargetObject(info));
        Assert.Empty(robot.targets);
    }

    /// <summary>
    /// Both cases kill the enemy and raise OnDie once; only the stage kind decides whether the
    /// burning stays.
    /// </summary>
    [Theory]
    [InlineData(StageType.Normal, false)]
    [InlineData(StageType.DPS, true)]
    public void A_dead_enemy_sheds_its_conditions_except_the_damage_race_boss(StageType mode, bool keepsConditions)
    {
        using var battle = new BattleFixture();
        VNRecord.battleRecord!.selectMode = mode;
        var enemy = battle.Spawn(NewEnemy(), BattleCamp.Enemy);
        enemy.battleStatusDic[BattleConditionType.fire].Enter(1, null, Step("fire"));
        var died = 0;
        enemy.OnDie += _ => died++;

        enemy.Damage(5000, true);

        Assert.Equal(1, died);
        Assert.Equal(keepsConditions, enemy.IsEnterBattleCondition(BattleConditionType.fire));
    }

    [Fact]
    public void A_revived_unit_raises_its_revival_and_can_be_targeted_again()
    {
        using var battle = new BattleFixture();
        var robot = battle.Spawn(NewRobot(), BattleCamp.Player);
        var revived = 0;
        robot.OnRevival += _ => revived++;
        robot.Damage(5000, true);
        Assert.False(robot.isTarget);

        robot.Recovery(300, true);

        Assert.Equal(1, revived);
        Assert.True(robot.isTarget);
        // Recovery counts from zero, not from the 5000 damage taken, so healing 300 leaves exactly
        // 300.
        Assert.Equal(300, robot.unit!.currentHP);
    }

    [Fact]
    public void A_dead_unit_has_no_super_armour_and_an_invincible_one_always_has()
    {
        using var battle = new BattleFixture();
        var robot = battle.Spawn(NewRobot(), BattleCamp.Player);
        robot.battleStatusDic[BattleConditionType.invincibility].Enter(1, null, Step("inv"));
        Assert.True(robot.IsSuperArmor());

        // The invincibility is ended first, so that it neither blocks the damage nor grants the
        // armour by itself.
        robot.ExitBattleStatus();
        robot.unit!.Damage(5000);

        Assert.False(robot.IsSuperArmor());
    }

    [Fact]
    public void Hidden_units_are_no_targets_and_hiding_ends_their_conditions()
    {
        using var battle = new BattleFixture();
        var robot = battle.Spawn(NewRobot(), BattleCamp.Player);
        var enemy = battle.Spawn(NewEnemy(), BattleCamp.Enemy);
        // Two separate stores are filled, the battle conditions and the timed stat changes,
        // because hiding has to empty both.
        enemy.battleStatusDic[BattleConditionType.stun].Enter(1, null, Step("stun3"));
        enemy.statusCondition!.Enter(SkillOf("corrode", robot.unit), robot, Step("corrode"));

        enemy.HideObject();

        Assert.False(enemy.isTarget);
        Assert.False(enemy.IsEnterBattleCondition(BattleConditionType.stun));
        Assert.False(enemy.statusCondition.isEnter);
        Assert.Empty(robot.GetTargetObjects(new TargetInfo()));
    }

    [Fact]
    public void The_hit_point_share_of_a_unit_without_hit_points_is_zero_not_a_division_by_zero()
    {
        using var battle = new BattleFixture();
        var robot = battle.Spawn(NewRobot(), BattleCamp.Player);
        // With a maximum of zero, the share would divide by zero; it has to read 0 instead.
        robot.battleStatus.SetStatus(StatusItem.hp, 0);

        Assert.Equal(0, robot.remainHP_Percent);
        Assert.Equal(1, robot.GetActionMotionSpeed(1.2f));
    }

    /// <summary>
    /// 1.2 / 1.4 is about 0.857. Divided by 0.5 it gives a speed of about 1.71; divided by 2 it
    /// gives 0.43, which is raised to the floor of 1.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 1.2f / 1.4f / 0.5f)]
    [InlineData(2f, 1f)]
    public void The_basic_attack_plays_faster_to_fit_the_attack_interval_and_never_slower(float atkSpeed, float expected)
    {
        using var battle = new BattleFixture();
        var robot = battle.Spawn(NewRobot(), BattleCamp.Player);
        robot.battleStatus.SetStatus(StatusItem.atkSpeed, atkSpeed);

        Assert.Equal(expected, robot.GetActionMotionSpeed(1.2f), 4);
    }
}
