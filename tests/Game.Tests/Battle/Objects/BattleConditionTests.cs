/*
 * Checks how battle conditions start, stack, run out and act on their owner. Most tests take a
 * condition from the unit's battleStatusDic and call Enter with the first step of a table skill,
 * which skips the chance roll; the resistance tests go through ApplyBattleStatus because the roll
 * is their subject. A condition can hold several entries, each with its own end rule: a time, a
 * hit count or an action count. Durations run on engine seconds, while poison ticks on the faster
 * battle clock.
 */
using static Game.Tests.Battle.Objects.BattleFixture;

namespace Game.Tests.Battle.Objects;

public class BattleConditionTests
{
    [Fact]
    public void A_stun_is_not_replaced_by_a_shorter_one_of_the_same_action_but_by_a_longer_one()
    {
        using var battle = new BattleFixture();
        var enemy = battle.Spawn(NewEnemy(), BattleCamp.Enemy);
        var stun = enemy.battleStatusDic[BattleConditionType.stun];

        stun.Enter(1, null, Step("stun3"));
        // The shorter stun is ignored: after 2.5 seconds the 2-second one would be over, but the
        // unit is still stunned, and it comes free once 3 seconds have passed.
        stun.Enter(1, null, Step("stun2"));
        battle.Step(2.5f);
        Assert.True(stun.isEnter);
        battle.Step(0.6f);
        Assert.False(stun.isEnter);

        stun.Enter(1, null, Step("stun2"));
        battle.Step(1f);
        // One second of the 2-second stun is left here. The longer one takes over with its full 3
        // seconds, so the unit is still stunned 2.5 seconds later.
        stun.Enter(1, null, Step("stun3"));
        battle.Step(2.5f);
        Assert.True(stun.isEnter);
    }

    [Fact]
    public void A_paused_camp_condition_holds_its_countdown_until_it_resumes()
    {
        using var battle = new BattleFixture();
        var enemy = battle.Spawn(NewEnemy(), BattleCamp.Enemy);
        // This condition is made by hand instead of taken from the unit, so Init must tie it to
        // its owner before Enter.
        var condition = new param_Base { campType = BattleCamp.Enemy, m_isPause = true };
        condition.Init(enemy);

        condition.Enter(1, null, Step("stun2"));
        // Five seconds are more than the entry's 2, so only the pause can have kept it. After the
        // pause is lifted the countdown goes on and ends.
        battle.Step(5f);
        Assert.True(condition.isEnter);
        condition.m_isPause = false;
        battle.Step(5f);
        Assert.False(condition.isEnter);
    }

    [Fact]
    public void Darkness_of_two_actions_stacks_and_each_runs_its_own_time()
    {
        using var battle = new BattleFixture();
        var enemy = battle.Spawn(NewEnemy(), BattleCamp.Enemy);
        var darkness = enemy.battleStatusDic[BattleConditionType.darkness];

        // The powers add up, 0.2 + 0.3 = 0.5. The first entry lasts 2 seconds and the second 5, so
        // 0.3 is left after 2.5 seconds and nothing after 5.5.
        darkness.Enter(1, null, Step("dark_a"));
        darkness.Enter(1, null, Step("dark_b"));
        Assert.Equal(0.5f, enemy.BattleConditionPower(BattleConditionType.darkness), 4);
        battle.Step(2.5f);
        Assert.Equal(0.3f, enemy.BattleConditionPower(BattleConditionType.darkness), 4);
        battle.Step(3f);
        Assert.Equal(0, enemy.BattleConditionPower(BattleConditionType.darkness));
    }

    [Theory]
    [InlineData(100, 0)]
    [InlineData(0, 100)]
    public void Resistance_takes_its_percent_off_the_chance(float resistance, int expectedEntries)
    {
        using var battle = new BattleFixture();
        var robot = battle.Spawn(NewRobot(), BattleCamp.Player);
        var enemy = battle.Spawn(NewEnemy(), BattleCamp.Enemy);
        enemy.battleStatus.SetStatus(StatusItem.res_stun, resistance);
        var skill = SkillOf("stun3", robot.unit);
        var entries = 0;
        // Counts a change only if the stun is on at that moment, so a notice raised when the
        // condition ends adds nothing.
        enemy.OnChangeBattleCondition += () => entries += enemy.IsEnterBattleCondition(BattleConditionType.stun) ? 1 : 0;

        for (var i = 0; i < 100; i++)
        {
            enemy.ApplyBattleStatus(robot, skill, Step("stun3"));
            // Clears the unit after each try, so the next one starts without a stun and can enter
            // again.
            enemy.ExitBattleStatus();
        }

        Assert.Equal(expectedEntries, entries);
    }

    [Fact]
    public void Half_resistance_halves_the_chance_of_a_condition()
    {
        using var battle = new BattleFixture();
        var robot = battle.Spawn(NewRobot(), BattleCamp.Player);
        var enemy = battle.Spawn(NewEnemy(), BattleCamp.Enemy);
        enemy.battleStatus.SetStatus(StatusItem.res_stun, 50);
        var skill = SkillOf("stun3", robot.unit);
        var entered = 0;
        for (var i = 0; i < 2000; i++)
        {
            enemy.ApplyBattleStatus(robot, skill, Step("stun3"));
            entered += enemy.IsEnterBattleCondition(BattleConditionType.stun) ? 1 : 0;
            enemy.ExitBattleStatus();
        }

        // The skill's chance of 100 percent, halved, gives about 1000 entries in 2000 tries. The
        // standard deviation is near 22, so a margin of 120 leaves ample room for chance.
        Assert.InRange(entered, 880, 1120);
    }

    [Fact]
    public void Poison_deals_its_share_of_current_hit_points_per_battle_second_and_nothing_while_paused()
    {
        using var battle = new BattleFixture();
        var enemy = battle.Spawn(NewEnemy(), BattleCamp.Enemy);
        // Leaves 50 of 1000 hit points. One percent of that is only half a point, yet each tick
        // costs a whole one: 3.6 * 1.4 = 5.04 battle seconds give five ticks, and 45 remain.
        enemy.unit!.Damage(950);
        enemy.battleStatusDic[BattleConditionType.posion].Enter(1, null, Step("poison"));

        // 1.4 battle seconds per engine second: five ticks in a little over 3.6 engine seconds.
        battle.Step(3.6f);
        Assert.Equal(50 - 5, enemy.unit.currentHP);

        battle.Stage.SetPause(true);
        battle.Step(5f);
        Assert.Equal(45, enemy.unit.currentHP);
    }

    [Fact]
    public void A_hit_count_entry_leaves_after_its_owners_second_damage()
    {
        using var battle = new BattleFixture();
        var enemy = battle.Spawn(NewEnemy(), BattleCamp.Enemy);
        var stun = enemy.battleStatusDic[BattleConditionType.stun];
        // This entry ends after 2 hits and not by time, so the first damage must leave it in
        // place.
        stun.Enter(1, null, Step("stun_hits"));

        enemy.Damage(1, false);
        Assert.True(stun.isEnter);
        enemy.Damage(1, false);
        Assert.False(stun.isEnter);
    }

    [Fact]
    public void An_action_count_stun_stays_until_the_condition_is_exited()
    {
        using var battle = new BattleFixture();
        var enemy = battle.Spawn(NewEnemy(), BattleCamp.Enemy);
        var stun = enemy.battleStatusDic[BattleConditionType.stun];
        stun.Enter(1, null, Step("stun_actions"));

        // Neither a long wait nor damage ends an entry that counts actions.
        battle.Step(30f);
        enemy.Damage(1, false);

        Assert.True(stun.isEnter);
    }

    [Fact]
    public void A_remove_step_ends_the_whole_condition_whatever_its_entries()
    {
        using var battle = new BattleFixture();
        var robot = battle.Spawn(NewRobot(), BattleCamp.Player);
        var enemy = battle.Spawn(NewEnemy(), BattleCamp.Enemy);
        var fire = enemy.battleStatusDic[BattleConditionType.fire];
        fire.Enter(1, null, Step("fire"));
        // Adds a second entry from another action, so that the removal below has more than one to
        // clear.
        fire.Enter(1, null, Step("stun3"));

        // The target list is passed in, so the step works on this enemy without picking one.
        new BattleAction(robot, SkillOf("purge_fire", robot.unit), "").ApplyAction([enemy], 1, 1);

        Assert.False(fire.isEnter);
        Assert.Equal(0, fire.conditionPower);
    }

    [Fact]
    public void A_stunned_unit_waits_no_longer_and_cannot_act_but_its_skills_still_cool_down()
    {
        using var battle = new BattleFixture();
        var unit = NewRobot();
        unit.GetSkillList().Add(SkillOf("cool10", unit));
        var robot = battle.Spawn(unit, BattleCamp.Player, 4);
        battle.Spawn(NewEnemy(), BattleCamp.Enemy);
        var active = robot.GetActiveSkill(0)!;
        active.UseSkill();
        var ticks = 0;
        robot.OnUpdateSkillTime += _ => ticks++;
        robot.battleStatusDic[BattleConditionType.stun].Enter(1, null, Step("stun3"));

        battle.Step(2f);

        Assert.Equal(0, robot.waitingTimer);
        Assert.False(robot.IsActionable());
        // Two seconds in frames of 0.1 make 20 updates. The cooldown falls by the same engine
        // time, from 10 to 8, although the unit is stunned.
        Assert.Equal(20, ticks);
        Assert.Equal(8, active.coolTimer, 3);
    }
}
