/*
 * Checks how a unit's final stat is put together from its own values, camp-wide sources, buffs and
 * passives. Tests spawn robots whose attack is 100 and whose hit points are 1000, add bonuses and
 * compare the sums. Most stats are cached and change only on a refresh, while current hit points
 * are read from the unit directly.
 */
using static Game.Tests.Battle.Objects.BattleFixture;

namespace Game.Tests.Battle.Objects;

public class StatusAssemblyTests
{
    [Fact]
    public void A_stat_joins_the_unit_with_laboratory_and_relics_then_buffs_and_passives_scaled_by_their_factors()
    {
        using var battle = new BattleFixture();
        var lab = new BattleStatus();
        lab.SetStatus(StatusItem.atk, 20);
        var relic = new BattleStatus();
        relic.SetStatus(StatusItem.atkFactor, 10);
        // The sources are static and answer for the player camp only. The Reset below keeps them
        // from reaching other tests.
        CampStatusSources.Laboratory = camp => camp == BattleCamp.Player ? lab : null;
        CampStatusSources.Relic = camp => camp == BattleCamp.Player ? relic : null;
        try
        {
            var unit = NewRobot();
            unit.GetSkillList().Add(SkillOf("passive_self", unit));
            var robot = battle.Spawn(unit, BattleCamp.Player);
            robot.statusCondition!.Enter(SkillOf("buff30", unit), robot, Step("buff30"));

            // The unit: (100 + 20 laboratory) + 10 % relic factor of the base = 130; the buff adds 30;
            // the passive's 20 % factor scales the sum: 160 x 1.2.
            Assert.Equal(192, robot.GetStatus(StatusItem.atk), 3);
            Assert.Equal(0, robot.GetStatusFactor(StatusItem.drain));
        }
        finally
        {
            CampStatusSources.Reset();
        }
    }

    [Fact]
    public void Current_hit_points_and_uncached_stats_come_from_the_unit_without_battle_bonuses()
    {
        using var battle = new BattleFixture();
        var unit = NewRobot();
        var robot = battle.Spawn(unit, BattleCamp.Player);
        unit.Damage(250);

        // 1000 hit points less the 250 damage, read without a refresh.
        Assert.Equal(750, robot.GetStatus(StatusItem.current_hp));
        Assert.Equal(SkillFactor, robot.GetStatus(StatusItem.skillFactor));
    }

    [Fact]
    public void Team_passives_count_once_per_unit_row_from_the_highest_level_and_not_from_the_dead()
    {
        using var battle = new BattleFixture(Skill(900, "rally", "passive_atk", 10, group: "Ally", skillType: "Passive", increase: 5));
        Robot WithRally(int level, int skillLevel)
        {
            var unit = NewRobot(level);
            unit.GetSkillList().Add(SkillOf("rally", unit, skillLevel));
            return unit;
        }
        var low = battle.Spawn(WithRally(10, 1), BattleCamp.Player, 0);
        var high = battle.Spawn(WithRally(12, 3), BattleCamp.Player, 1);
        var enemy = battle.Spawn(NewEnemy(), BattleCamp.Enemy);
        battle.Stage.MarkStatus();
        battle.Stage.RefreshUnitStatus();

        // Skill levels 2 and 4 with the owners' bonus: only the level-12 robot's 10 + 5 x 3 = 25 % counts.
        Assert.Equal(125, low.GetStatus(StatusItem.atk), 3);
        // The passive's group is Ally, so the other camp keeps its plain 100.
        Assert.Equal(100, enemy.GetStatus(StatusItem.atk), 3);

        high.Damage(5000, false);
        // Unlike after the spawns, MarkStatus is not called: the death itself has to bring the
        // change.
        battle.Stage.RefreshUnitStatus();

        // With the stronger owner dead, the low robot's own passive counts: 10 + 5 x 1 = 15 %.
        Assert.Equal(115, low.GetStatus(StatusItem.atk), 3);
    }

    [Fact]
    public void Before_the_first_refresh_every_cached_stat_reads_zero()
    {
        using var battle = new BattleFixture();
        // Created directly and not spawned, so no refresh has filled the cache yet.
        var robot = StageObject.CreateObject(BattleObject.BattleObjectType.Unit, null);
        robot.unit = NewRobot();

        Assert.Equal(0, robot.GetStatus(StatusItem.atk));
        Assert.Equal(1000, robot.GetStatus(StatusItem.current_hp));
    }
}
