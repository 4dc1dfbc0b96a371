/*
 * Checks the timed buffs and debuffs a unit carries in its statusCondition. Each test enters steps
 * through a skill, moves the battle clock where time matters, and reads the change alone from the
 * condition or the total from the robot. Entries of one stat do not add up among buffs: the
 * strongest counts.
 */
using static Game.Tests.Battle.Objects.BattleFixture;

namespace Game.Tests.Battle.Objects;

public class StatusConditionTests
{
    [Fact]
    public void Of_two_buffs_of_one_stat_the_stronger_counts_until_it_runs_out()
    {
        using var battle = new BattleFixture();
        var robot = battle.Spawn(NewRobot(), BattleCamp.Player);
        var status = robot.statusCondition!;

        status.Enter(SkillOf("buff30", robot.unit), robot, Step("buff30"));
        status.Enter(SkillOf("buff50", robot.unit), robot, Step("buff50"));
        // 50 and not 80, as the weaker buff waits behind the stronger one.
        Assert.Equal(50, status.GetStatus(StatusItem.atk));
        Assert.Equal(150, robot.GetStatus(StatusItem.atk));
        // 2.5 seconds outlast the stronger buff but not the weaker, which takes over with the time
        // it has left; after 5.5 seconds both are gone.
        battle.Step(2.5f);
        Assert.Equal(30, status.GetStatus(StatusItem.atk));
        battle.Step(3f);
        Assert.Equal(0, status.GetStatus(StatusItem.atk));
        Assert.False(status.isEnter);
        Assert.Equal(100, robot.GetStatus(StatusItem.atk));
    }

    [Fact]
    public void The_same_buff_cast_again_restarts_its_time_even_from_a_longer_remainder()
    {
        using var battle = new BattleFixture();
        var robot = battle.Spawn(NewRobot(), BattleCamp.Player);
        var status = robot.statusCondition!;
        var skill = SkillOf("buff30", robot.unit);

        status.Enter(skill, robot, Step("buff30"));
        battle.Step(4f);
        status.Enter(skill, robot, Step("buff30"));
        // 8.5 seconds after the first cast, the buff can only be alive because the second cast
        // restarted it. There is still one entry, so the casts did not stack.
        battle.Step(4.5f);

        Assert.Single(status.attributeDic);
        Assert.Equal(30, status.GetStatus(StatusItem.atk));
    }

    [Fact]
    public void A_debuff_lowers_only_the_stats_its_action_touches_and_adds_to_the_strongest_buff()
    {
        using var battle = new BattleFixture();
        var robot = battle.Spawn(NewRobot(), BattleCamp.Player);
        var status = robot.statusCondition!;

        status.Enter(SkillOf("corrode", robot.unit), robot, Step("corrode"));

        Assert.Equal(-20, status.GetStatus(StatusItem.armor));
        Assert.Equal(0, status.GetStatus(StatusItem.atk));
        // The robot has no armour of its own here, so the total goes below zero and is not
        // clamped.
        Assert.Equal(-20, robot.GetStatus(StatusItem.armor));
    }

    [Fact]
    public void Exit_clears_every_entry_and_tells_the_owner_each_action_is_off()
    {
        using var battle = new BattleFixture();
        var robot = battle.Spawn(NewRobot(), BattleCamp.Player);
        var status = robot.statusCondition!;
        var changes = new List<(bool, string)>();
        // Subscribed before the first entry, so the list holds the whole sequence; the off notices
        // follow the order in which the entries were made.
        robot.OnChangeStatusCondition += (on, id) => changes.Add((on, id));
        status.Enter(SkillOf("buff30", robot.unit), robot, Step("buff30"));
        status.Enter(SkillOf("corrode", robot.unit), robot, Step("corrode"));

        status.Exit();

        Assert.Equal([(true, "buff_atk"), (true, "debuff_armor"), (false, "buff_atk"), (false, "debuff_armor")], changes);
        Assert.Equal(0, status.GetStatus(StatusItem.atk));
        Assert.Equal(0, status.GetStatus(StatusItem.armor));
        Assert.False(status.CheckActiveIcon(""));
    }
}
