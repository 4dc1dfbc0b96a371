/*
 * Drives units through their state machine and checks the state, pose, height and tint they end up
 * in. State changes are asked for with PushFSMMsg, or follow from damage, conditions and attacks,
 * and take effect when the fixture is stepped. Host.Step runs a single frame where the exact frame
 * matters, while battle.Step and StepUntil let a span of time pass. Most tests step once before
 * acting so that the unit has settled in its starting state.
 */
using System.Numerics;
using static Game.Tests.Battle.Objects.BattleFixture;

namespace Game.Tests.Battle.Objects;

public class UnitStateMachineTests
{
    [Fact]
    public void Hit_and_die_in_one_frame_on_an_idle_unit_are_both_taken_and_die_is_entered_that_frame()
    {
        using var battle = new BattleFixture(models: true);
        var enemy = battle.Spawn(NewEnemy(), BattleCamp.Enemy);
        battle.Step(0.1f);
        Assert.Equal(FSM_STATE.IDLE, enemy.currentState);

        // Both messages wait for the same frame. Were one taken per frame, the unit would still be
        // in HIT after this step.
        enemy.PushFSMMsg(FSM_STATE.HIT, 0, null);
        enemy.PushFSMMsg(FSM_STATE.DIE, 0, null);
        battle.Host.Step(0.02f);

        Assert.Equal(FSM_STATE.DIE, enemy.currentState);
        // Being at the update step shows that the enter step of DIE has already run within that
        // frame.
        Assert.Equal(STATE_STEP.STATE_STEP_UPDATE, enemy.currentStateStep);
    }

    [Theory]
    [InlineData(FSM_STATE.FALLING)]
    [InlineData(FSM_STATE.APPEAR)]
    public void A_unit_falling_or_walking_in_does_not_flinch(FSM_STATE entering)
    {
        using var battle = new BattleFixture(models: true);
        var enemy = battle.Spawn(NewEnemy(), BattleCamp.Enemy);
        // Six units of distance keep the falling or walking unit from arriving during the two
        // frames below.
        enemy.Transform.Position += new Vector3(6, 0, 0);
        enemy.PushFSMMsg(entering, 0, null);
        battle.Host.Step(0.02f);

        // HIT is sent a frame later, once the entering state is current, so it is that state which
        // turns the flinch down.
        enemy.PushFSMMsg(FSM_STATE.HIT, 0, null);
        battle.Host.Step(0.02f);

        Assert.Equal(entering, enemy.currentState);
    }

    [Fact]
    public void A_killed_enemy_dies_gets_hidden_and_leaves_the_targets()
    {
        using var battle = new BattleFixture(models: true);
        var robot = battle.Spawn(NewRobot(), BattleCamp.Player);
        var enemy = battle.Spawn(NewEnemy(), BattleCamp.Enemy);
        battle.Step(0.1f);

        enemy.Damage(5000, true);
        battle.Step(1f);

        Assert.False(enemy.SceneObject.ActiveSelf);
        Assert.Equal(FSM_STATE.NONE, enemy.currentState);
        // The dead enemy was the sole target on the field, so a search with default settings now
        // finds nobody.
        Assert.Null(robot.GetTargetObject(new TargetInfo()));
    }

    [Fact]
    public void A_fallen_robot_stays_on_the_field_idling_tired()
    {
        using var battle = new BattleFixture(models: true);
        var robot = battle.Spawn(NewRobot(), BattleCamp.Player);
        battle.Step(0.1f);

        // The same damage that hides an enemy leaves a robot active: it passes through death back
        // to IDLE, with the tired animation and dieColor as its new base tint.
        robot.Damage(5000, true);
        battle.Step(1f);

        Assert.True(robot.SceneObject.ActiveSelf);
        Assert.Equal(FSM_STATE.IDLE, robot.currentState);
        Assert.Equal("sword_tired", robot.animator.currentAnimation);
        Assert.Equal(StageObject.dieColor, robot.defaultColor);
    }

    [Fact]
    public void A_basic_attack_is_played_at_the_speed_that_fits_the_attack_interval_and_hits_at_its_event()
    {
        using var battle = new BattleFixture(models: true);
        var robot = battle.Spawn(NewRobot(), BattleCamp.Player, 4);
        var enemy = battle.Spawn(NewEnemy(), BattleCamp.Enemy, 4);
        robot.battleStatus.SetStatus(StatusItem.atkSpeed, 0.25f);
        var length = robot.animator.FindAnimation("sword_attack_01")!.Duration;
        var hits = 0;
        enemy.OnDamage += (_, _) => hits++;

        battle.StepUntil(() => robot.currentState == FSM_STATE.ACTION, 1);

        // The time scale is the animation length over the 0.25 s interval, but no lower than 1.4.
        // A 0.7 s animation gives 0.7 / 1.4 / 0.25 = 2, times 1.4 = 2.8, and so lasts exactly 0.25
        // s; one of 0.2 s gives 0.57, is raised to 1 and plays at 1.4.
        Assert.Equal(MathF.Max(length / 1.4f / 0.25f, 1) * 1.4f, robot.model!.TimeScale, 3);
        battle.Step(1f, 0.02f);
        // At this interval several attacks fit into one second, so the count has only a lower
        // bound.
        Assert.True(hits >= 1);
    }

    [Fact]
    public void An_attack_whose_animation_has_no_event_applies_nothing_and_goes_back_to_waiting()
    {
        using var battle = new BattleFixture(models: true);
        var robot = battle.Spawn(NewRobot(), BattleCamp.Player, 4);
        var enemy = battle.Spawn(NewEnemy(), BattleCamp.Enemy, 4);
        var basic = robot.actionList[0];
        // Damage is applied by an event inside the animation. The walk has none, so the action can
        // start and run out without reaching the enemy.
        basic.motion = "sword_walk";
        var damaged = 0;
        enemy.OnDamage += (_, _) => damaged++;
        var started = 0;
        robot.OnActionStart += _ => started++;

        battle.Step(3f, 0.02f);

        // Without this check the zero damage below would also pass if the robot had never
        // attacked.
        Assert.True(started >= 1);
        Assert.Equal(0, damaged);
        Assert.NotEqual(FSM_STATE.ACTION, robot.currentState);
        Assert.True(basic.coolTimer <= 0);
    }

    [Fact]
    public void A_stunned_unit_ends_its_action()
    {
        using var battle = new BattleFixture(models: true);
        var robot = battle.Spawn(NewRobot(), BattleCamp.Player, 4);
        battle.Spawn(NewEnemy(), BattleCamp.Enemy, 4);
        battle.StepUntil(() => robot.currentState == FSM_STATE.ACTION, 3);

        // The condition is entered directly, without a hit, so no flinch can be what ends the
        // action.
        robot.battleStatusDic[BattleConditionType.stun].Enter(1, null, Step("stun3"));
        battle.Step(0.1f, 0.02f);

        // Leaving the ACTION state is not enough: the action itself must be let go too.
        Assert.NotEqual(FSM_STATE.ACTION, robot.currentState);
        Assert.Null(robot.currentAction);
    }

    [Fact]
    public void A_falling_unit_waits_high_until_near_its_slot_then_lands_in_six_tenths_of_a_second()
    {
        using var battle = new BattleFixture(models: true);
        var robot = battle.Spawn(NewRobot(), BattleCamp.Player);
        var slot = battle.Stage.GetFormation(robot);
        robot.Transform.Position = slot + new Vector3(10, 0, 0);
        robot.PushFSMMsg(FSM_STATE.FALLING, 0, null);

        // At ten units from the slot the fall does not begin, however long it waits: after a full
        // second the model still hangs at FALLING_HEIGHT.
        battle.Step(1f, 0.02f);
        Assert.Equal(FSM_STATE.FALLING, robot.currentState);
        Assert.Equal(CState_StageObject_Falling.FALLING_HEIGHT, robot.model!.Transform.LocalPosition.Y, 3);

        // One unit away is near enough to start the descent. After 0.3 s of the 0.6 s fall the
        // model is strictly between top and ground; 0.4 s more makes 0.7 s, past the landing.
        robot.Transform.Position = slot + new Vector3(1, 0, 0);
        battle.Step(0.3f, 0.02f);
        Assert.InRange(robot.model.Transform.LocalPosition.Y, 0.1f, CState_StageObject_Falling.FALLING_HEIGHT - 0.1f);
        battle.Step(0.4f, 0.02f);
        Assert.NotEqual(FSM_STATE.FALLING, robot.currentState);
        Assert.Equal(0, robot.model.Transform.LocalPosition.Y);
    }

    [Fact]
    public void A_unit_dropped_in_stands_thirteen_up_from_its_first_frame_until_its_fall_takes_it_over()
    {
        using var battle = new BattleFixture(models: true);
        // The pause keeps the falling state from taking over, which leaves the spawn height
        // visible for the checks before it is lifted.
        battle.Stage.SetPause(true);

        var robot = battle.Stage.FallingUnit(BattleObject.BattleObjectType.Unit, BattleCamp.Player, 0, NewRobot(), 10, null)!;
        Assert.Equal(new Vector3(0, StageObject.FallingSpawnHeight, 0), robot.model!.Transform.LocalPosition);
        battle.Step(0.5f, 0.02f);
        Assert.Equal(StageObject.FallingSpawnHeight, robot.model.Transform.LocalPosition.Y);

        battle.Stage.SetPause(false);
        battle.Step(0.1f, 0.02f);
        Assert.Equal(FSM_STATE.FALLING, robot.currentState);
        // Once the state runs it puts the model at its own waiting height, replacing the spawn
        // height.
        Assert.Equal(CState_StageObject_Falling.FALLING_HEIGHT, robot.model.Transform.LocalPosition.Y, 3);
    }

    [Theory]
    [InlineData(1, false, 1f, 0.3f)]
    [InlineData(5, false, 2f, 0.45f)]
    [InlineData(1, true, 3f, 0.6f)]
    public void The_landing_shake_follows_grade_and_boss(int grade, bool boss, float power, float time)
    {
        using var battle = new BattleFixture(models: true);
        var robot = battle.Spawn(NewRobot(dataID: grade == 5 ? BattleFixture.BowRobot : BattleFixture.Robot), BattleCamp.Player);
        // Showing the same unit again with boss respawn data is what makes it a boss. The boss
        // values win over grade: a grade 1 boss shakes at 3 for 0.6 s, more than the 2 for 0.45 s
        // of grade 5.
        if (boss)
            robot.ShowObject(robot.unit, 0, BattleCamp.Player, robot.Transform.Position, FSM_STATE.IDLE, new StageData.RespawnData(StageData.RespawnData.RespawnType.boss, BattleFixture.Enemy, 100, null));

        Assert.Equal((power, time), CState_StageObject_Falling.LandingShake(robot));
    }

    [Fact]
    public void The_tint_follows_the_conditions_in_their_order()
    {
        using var battle = new BattleFixture(models: true);
        var enemy = battle.Spawn(NewEnemy(), BattleCamp.Enemy);
        var conditions = enemy.battleStatusDic;

        // The conditions pile up without any being removed: seal shows over poison, and
        // invincibility brings white back while both are still held.
        conditions[BattleConditionType.posion].Enter(1, null, Step("poison"));
        Assert.Equal(StageObject.posionColor, enemy.model!.Skeleton.Color);
        conditions[BattleConditionType.seal].Enter(1, null, Step("seal"));
        Assert.Equal(StageObject.sealColor, enemy.model.Skeleton.Color);
        conditions[BattleConditionType.invincibility].Enter(1, null, Step("inv"));
        Assert.Equal(Color.White, enemy.defaultColor);

        enemy.ExitBattleStatus();
        // The damage goes to the unit's own data. A fallen enemy keeps white as its base tint,
        // unlike a fallen robot, which takes dieColor.
        enemy.unit!.Damage(5000);
        Assert.Equal(Color.White, enemy.defaultColor);
    }
}
