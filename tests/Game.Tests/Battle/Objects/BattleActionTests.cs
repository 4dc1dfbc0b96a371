/*
 * Covers the life of a skill in battle: when its trigger makes it active, how use starts its
 * cooldown, whom its steps strike, and how a unit chooses and queues its actions. Most tests build
 * a BattleAction by hand around a table skill and call it directly, which keeps the unit's own
 * scheduling out of the result. The last two go through ReadyAction, PlayAction and EndAction on
 * the spawned robot instead. Results are read from timers, from OnDamage events or from the
 * conditions entered.
 */
using System.Numerics;
using static Game.Tests.Battle.Objects.BattleFixture;

namespace Game.Tests.Battle.Objects;

public class BattleActionTests
{
    /// <summary>
    /// The skill cools for 10 seconds. With 30 percent, 10 * (1 - 0.3) = 7; 120 percent would go
    /// below zero and stops at 0; -50 percent would give 15 but stays at 10.
    /// </summary>
    [Theory]
    [InlineData(30, 7)]
    [InlineData(120, 0)]
    [InlineData(-50, 10)]
    public void Cool_time_is_cut_by_the_casters_skill_cool_time_percent_and_never_lengthened(float skillCoolTime, float expected)
    {
        using var battle = new BattleFixture(Skill(900, "cut", "buff_atk", 0, group: "Self"));
        var robot = battle.Spawn(NewRobot(), BattleCamp.Player);
        robot.battleStatus.SetStatus(StatusItem.skillCoolTime, skillCoolTime);
        var action = new BattleAction(robot, SkillOf("cool10", robot.unit), "");

        action.UseSkill();

        Assert.Equal(expected, action.coolTimer, 3);
    }

    /// <summary>
    /// The skill triggers at 30 and the robot's skill factor adds 10, so the limit is 40. The roll
    /// must be strictly below it: 39.9 is active, 40 is not.
    /// </summary>
    [Theory]
    [InlineData(39.9f, true)]
    [InlineData(40f, false)]
    public void A_ratio_trigger_adds_the_casters_skill_factor(float roll, bool active)
    {
        using var battle = new BattleFixture();
        var robot = battle.Spawn(NewRobot(), BattleCamp.Player);
        battle.Spawn(NewEnemy(), BattleCamp.Enemy);
        var action = new BattleAction(robot, SkillOf("ratio30", robot.unit), "");

        // For a ratio trigger, progress holds the roll, so setting it replaces the random draw
        // with a known number.
        action.progress = roll;

        Assert.Equal(active, action.IsActive);
    }

    [Fact]
    public void A_time_trigger_counts_frame_time_also_while_stunned_and_restarts_when_the_caster_hides()
    {
        using var battle = new BattleFixture();
        var robot = battle.Spawn(NewRobot(), BattleCamp.Player);
        battle.Spawn(NewEnemy(), BattleCamp.Enemy);
        var action = new BattleAction(robot, SkillOf("time5", robot.unit), "");
        // An action built by hand is not connected to its caster, so the test subscribes the two
        // handlers this trigger depends on.
        robot.OnUpdateSkillTime += action.Caster_OnUpdateSkillTime;
        robot.OnHide += action.Caster_OnHide;
        robot.battleStatusDic[BattleConditionType.stun].Enter(1, null, Step("stun3"));

        // The time counted is engine time: 4.9 seconds stay under the trigger's 5. On the battle
        // clock, at 1.4 times the pace, they would already be 6.86.
        battle.Step(4.9f);
        Assert.False(action.IsActive);
        battle.Step(0.2f);
        Assert.True(action.IsActive);

        robot.HideObject();
        Assert.Equal(0, action.progress);
    }

    [Fact]
    public void An_action_count_trigger_used_now_is_active_again_after_two_more_starts()
    {
        using var battle = new BattleFixture();
        var robot = battle.Spawn(NewRobot(), BattleCamp.Player);
        battle.Spawn(NewEnemy(), BattleCamp.Enemy);
        var action = new BattleAction(robot, SkillOf("count3", robot.unit), "");

        // The trigger needs 3 action starts. One start after the use is too few; the two further
        // starts below bring the count to three.
        action.UseSkill();
        action.Caster_OnActionStart(robot);
        Assert.False(action.IsActive);
        action.Caster_OnActionStart(robot);
        action.Caster_OnActionStart(robot);

        Assert.True(action.IsActive);
    }

    [Fact]
    public void Seal_blocks_every_skill_but_the_plain_ones()
    {
        using var battle = new BattleFixture();
        var robot = battle.Spawn(NewRobot(), BattleCamp.Player);
        battle.Spawn(NewEnemy(), BattleCamp.Enemy);
        // The plain skill has the type Default and the other the type Active; the seal holds back
        // only the second.
        var plain = new BattleAction(robot, SkillOf("hit", robot.unit), "");
        var active = new BattleAction(robot, SkillOf("sealed_active", robot.unit), "");

        robot.battleStatusDic[BattleConditionType.seal].Enter(1, null, Step("seal"));

        Assert.True(plain.IsActive);
        Assert.False(active.IsReady);
    }

    [Fact]
    public void A_condition_step_applies_once_per_use_while_an_attack_step_hits_every_time()
    {
        // The second row has no key, so it becomes a further step of shock_combo above it. The
        // order of the two rows therefore matters.
        using var battle = new BattleFixture(
            Skill(900, "shock_combo", "hit", 100),
            Skill(901, "", "stun", 100, applyType: "Time", applyPower: 3));
        var robot = battle.Spawn(NewRobot(), BattleCamp.Player);
        var enemy = battle.Spawn(NewEnemy(), BattleCamp.Enemy);
        var action = new BattleAction(robot, SkillOf("shock_combo", robot.unit), "");
        var entries = 0;
        enemy.OnChangeBattleCondition += () => entries++;
        var hits = 0;
        enemy.OnDamage += (_, _) => hits++;

        // Three hits of a single use: the attack step does damage each time, while the stun step
        // enters its condition on one of them only.
        for (var hit = 1; hit <= 3; hit++)
            action.ApplyAction(null, hit, 3);

        Assert.Equal(3, hits);
        Assert.Equal(1, entries);
    }

    [Fact]
    public void Evasion_is_rolled_once_per_target_and_use_so_every_hit_of_the_use_agrees()
    {
        using var battle = new BattleFixture();
        var robot = battle.Spawn(NewRobot(), BattleCamp.Player);
        var enemy = battle.Spawn(NewEnemy(), BattleCamp.Enemy);
        enemy.battleStatus.SetStatus(StatusItem.evasion, 85);
        var action = new BattleAction(robot, SkillOf("hit", robot.unit), "");
        var perUse = new List<int>();
        var count = 0;
        enemy.OnDamage += (_, _) => count++;
        // Over twenty uses both outcomes must turn up. The fixture seeds the generator with fixed
        // words, so the same draws come in each run.
        for (var use = 0; use < 20; use++)
        {
            count = 0;
            // Refills the enemy, so that damage from earlier uses cannot kill it and make a
            // missing hit look like an evasion.
            enemy.unit!.Recovery(1000, false);
            // Only the hit numbers, running from 1 to 3, tell the action where one use ends and
            // the next begins; evasion has to be rolled anew between them.
            for (var hit = 1; hit <= 3; hit++)
                action.ApplyAction(null, hit, 3);
            perUse.Add(count);
        }
        Assert.All(perUse, n => Assert.True(n is 0 or 3));
        Assert.Contains(0, perUse);
        Assert.Contains(3, perUse);
    }

    [Fact]
    public void Steps_of_one_group_share_one_pick_and_a_new_group_picks_again()
    {
        using var battle = new BattleFixture();
        var robot = battle.Spawn(NewRobot(), BattleCamp.Player);
        var enemies = new[] { battle.Spawn(NewEnemy(), BattleCamp.Enemy, 0), battle.Spawn(NewEnemy(), BattleCamp.Enemy, 1) };
        var struck = new List<BattleObject>();
        foreach (var enemy in enemies)
            enemy.OnDamage += (bo, _) => struck.Add(bo);
        // The skill has three steps: two attacks on one random enemy each, then a buff on the
        // caster itself.
        var action = new BattleAction(robot, SkillOf("mixed", robot.unit), "");

        for (var use = 0; use < 10; use++)
        {
            struck.Clear();
            foreach (var enemy in enemies)
                enemy.unit!.Recovery(1000, false);
            action.ApplyAction(null, 1, 1);
            // Two attack steps on one random pick: both land on the same enemy.
            Assert.Equal(2, struck.Count);
            Assert.Same(struck[0], struck[1]);
        }
        // The buff step aims at the group Self, so it makes its own pick and reaches the robot
        // instead of the enemy struck by the attacks.
        Assert.True(robot.statusCondition!.isEnter);
    }

    [Fact]
    public void A_weapon_landing_never_applies_a_buff()
    {
        using var battle = new BattleFixture();
        var robot = battle.Spawn(NewRobot(), BattleCamp.Player);
        battle.Spawn(NewEnemy(), BattleCamp.Enemy);
        var action = new BattleAction(robot, SkillOf("mixed", robot.unit), "");

        // This overload takes the point where a weapon lands. The same skill that buffs the robot
        // in the test above leaves it unbuffed here.
        action.ApplyAction(Vector3.Zero, null, 1, 1);

        Assert.False(robot.statusCondition!.isEnter);
    }

    [Fact]
    public void An_automatic_unit_readies_its_last_usable_active_skill_once_and_falls_back_to_its_actions()
    {
        using var battle = new BattleFixture();
        VNRecord.battleRecord!.isAutoSkill = true;
        var unit = NewRobot();
        // The order of adding sets the index: sealed_active becomes active skill 0 and cool10
        // becomes 1. The automatic choice takes the last usable one, so index 1 is expected.
        unit.GetSkillList().Add(SkillOf("sealed_active", unit));
        unit.GetSkillList().Add(SkillOf("cool10", unit));
        var robot = battle.Spawn(unit, BattleCamp.Player);
        battle.Spawn(NewEnemy(), BattleCamp.Enemy);
        var readied = 0;
        robot.OnActionReady += _ => readied++;

        var first = robot.ReadyAction();
        var second = robot.ReadyAction();
        // With both active skills cooling down and the readied one cancelled, nothing stands
        // before the plain action, and ReadyAction falls back to actionList[0].
        robot.GetActiveSkill(1)!.coolTimer = 5;
        robot.GetActiveSkill(0)!.coolTimer = 5;
        robot.CancelAction(first!);
        var fallback = robot.ReadyAction();

        Assert.Same(robot.GetActiveSkill(1), first);
        Assert.Same(first, second);
        Assert.Same(robot.actionList[0], fallback);
        Assert.Equal(3, readied);
        // An index below zero or past the last active skill gives null rather than an exception.
        Assert.Null(robot.GetActiveSkill(-1));
        Assert.Null(robot.GetActiveSkill(2));
    }

    [Fact]
    public void A_player_robot_without_the_auto_skill_option_leaves_its_active_skills_to_the_player()
    {
        using var battle = new BattleFixture();
        var unit = NewRobot();
        unit.GetSkillList().Add(SkillOf("sealed_active", unit));
        var robot = battle.Spawn(unit, BattleCamp.Player);
        battle.Spawn(NewEnemy(), BattleCamp.Enemy);

        Assert.Same(robot.actionList[0], robot.ReadyAction());
        // Readied actions wait in line: the plain one readied first is played first, and the
        // chosen skill follows once EndAction has closed it. When the line is empty, PlayAction
        // returns false.
        Assert.True(robot.ReadyAction(robot.GetActiveSkill(0)!));
        Assert.True(robot.PlayAction());
        Assert.Same(robot.actionList[0], robot.currentAction);
        robot.EndAction();
        Assert.True(robot.PlayAction());
        Assert.Same(robot.GetActiveSkill(0), robot.currentAction);
        robot.EndAction();
        Assert.False(robot.PlayAction());
    }
}
