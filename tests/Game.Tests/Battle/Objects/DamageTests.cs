/*
 * Checks the damage and healing sums of StageObject against values worked out by hand, on a robot
 * and an enemy spawned into a small battle. A typical test builds the pair with Duel, sets
 * statuses or conditions directly, peeks at the random draws the next hit will use, then calls Hit
 * and compares hit points or events. The peek has to come after the set-up and before the hit,
 * because the expected loss is built from the same draw the hit will consume. A plain hit in these
 * sums is 100 times the 1.3 weapon advantage times the spread, off 1000 hit points.
 */
using System.Numerics;
using static Game.Tests.Battle.Objects.BattleFixture;

namespace Game.Tests.Battle.Objects;

public class DamageTests
{
    /// <summary>The shared generator's next draws for a plain hit: the critical roll, then the spread.</summary>
    private static (float critRoll, float spread) NextHitDraws()
    {
        // The ranges are listed in the order the hit draws them; with the two swapped, the spread
        // would be worked out from the wrong draw.
        var draws = PeekDraws((0, 100), (0.8f, 1.2f));
        return (draws[0], draws[1]);
    }

    private static (BattleFixture battle, StageObject robot, StageObject enemy) Duel(params string[] skills)
    {
        var battle = new BattleFixture(skills);
        // The robot is spawned first, as tuple elements are evaluated left to right. The caller
        // owns the battle and disposes it.
        return (battle, battle.Spawn(NewRobot(), BattleCamp.Player), battle.Spawn(NewEnemy(), BattleCamp.Enemy));
    }

    /// <summary>
    /// The base is max(atk - armor, 1) x power / 100: 100 - 150 is raised to 1 and gives 2, 100 - 0
    /// gives 100, and (300 - 100) x 50% gives 100.
    /// </summary>
    [Theory]
    [InlineData(100, 150, 200, 2f)]
    [InlineData(100, 0, 100, 100f)]
    [InlineData(300, 100, 50, 100f)]
    public void An_attack_deals_power_percent_of_attack_above_armour_and_at_least_one(float atk, float armor, float power, float expectedBase)
    {
        var (battle, robot, enemy) = Duel(Skill(900, "strike", "hit", power));
        using var _ = battle;
        robot.battleStatus.SetStatus(StatusItem.atk, atk);
        enemy.battleStatus.SetStatus(StatusItem.armor, armor);
        // A sword against a dagger has the weapon advantage.
        var (_, spread) = NextHitDraws();

        enemy.Hit(robot, Step("strike"), 1, 1, 1);

        // The product is floored once, at the end; at a spread of 1 the first case loses
        // floor(2.6) = 2.
        Assert.Equal(1000 - MathF.Floor(1.3f * expectedBase * spread), enemy.unit!.currentHP);
        Assert.Equal(1000 - enemy.unit.currentHP, VNRecord.battleRecord!.battleReport.GetDamage(BattleCamp.Player, robot.unit!));
    }

    /// <summary>
    /// 120% is raised to the least factor of 1.5, while 300% less 50% gives 2.5.
    /// </summary>
    [Theory]
    [InlineData(120, 0, 1.5f)]
    [InlineData(300, 50, 2.5f)]
    public void A_critical_hit_multiplies_by_critical_damage_above_its_reduction_and_at_least_one_and_a_half(float criDmg, float criDmgReduce, float factor)
    {
        var (battle, robot, enemy) = Duel();
        using var _ = battle;
        robot.battleStatus.SetStatus(StatusItem.critical, 100);
        robot.battleStatus.SetStatus(StatusItem.criDmg, criDmg);
        enemy.battleStatus.SetStatus(StatusItem.criDmgReduce, criDmgReduce);
        var (_, spread) = NextHitDraws();

        enemy.Hit(robot, Step("hit"), 1, 1, 1);

        Assert.Equal(1000 - MathF.Floor(1.3f * 100 * factor * spread), enemy.unit!.currentHP);
    }

    [Fact]
    public void Critical_chance_at_or_below_the_targets_reduction_never_crits()
    {
        var (battle, robot, enemy) = Duel();
        using var _ = battle;
        robot.battleStatus.SetStatus(StatusItem.critical, 40);
        enemy.battleStatus.SetStatus(StatusItem.criReduce, 40);
        // A plain hit loses at most 1.3 x 100 x 1.2 = 156, while a critical one at a spread of 1
        // would take at least 195. The hit is repeated because a single roll could miss a small
        // chance.
        for (var i = 0; i < 50; i++)
        {
            // Healing before each hit keeps the losses from adding up and breaking the bound.
            enemy.unit!.Recovery(1000, false);
            enemy.Hit(robot, Step("hit"), 1, 1, 1);
            Assert.True(enemy.unit.currentHP >= 1000 - 1.3f * 100 * 1.2f);
        }
    }

    [Fact]
    public void A_percent_attack_takes_its_share_of_current_hit_points_and_never_crits()
    {
        var (battle, robot, enemy) = Duel();
        using var _ = battle;
        robot.battleStatus.SetStatus(StatusItem.critical, 100);
        // One draw is peeked, not two, since a percent attack makes no critical roll; ten percent
        // of 1000 is the 100 in the sum.
        var draws = PeekDraws((0.8f, 1.2f));

        enemy.Hit(robot, Step("percent10"), 1, 1, 1);

        Assert.Equal(1000 - MathF.Floor(1.3f * 100 * draws[0]), enemy.unit!.currentHP);
    }

    /// <summary>
    /// Sword beats dagger, dagger beats blunt and blunt beats sword, while bow and rifle each have
    /// the advantage over the other. A dagger against a sword gets 1, as does an attacker with no
    /// weapon type.
    /// </summary>
    [Theory]
    [InlineData(ItemTable.WeaponType.sword, ItemTable.WeaponType.dagger, 1.3f)]
    [InlineData(ItemTable.WeaponType.dagger, ItemTable.WeaponType.sword, 1f)]
    [InlineData(ItemTable.WeaponType.bow, ItemTable.WeaponType.rifle, 1.3f)]
    [InlineData(ItemTable.WeaponType.rifle, ItemTable.WeaponType.bow, 1.3f)]
    [InlineData(ItemTable.WeaponType.blunt, ItemTable.WeaponType.sword, 1.3f)]
    [InlineData(ItemTable.WeaponType.dagger, ItemTable.WeaponType.blunt, 1.3f)]
    [InlineData(ItemTable.WeaponType.none, ItemTable.WeaponType.sword, 1f)]
    public void Weapon_advantage(ItemTable.WeaponType attacker, ItemTable.WeaponType target, float expected)
    {
        var (battle, robot, enemy) = Duel();
        using var _ = battle;
        robot.unitGetter = new WeaponOnly(attacker);
        enemy.unitGetter = new WeaponOnly(target);

        Assert.Equal(expected, robot.GetAdvantage(enemy));
        Assert.Equal(1, robot.GetAdvantage(null));
    }

    [Fact]
    public void An_invincible_target_takes_nothing_while_the_attacker_drains_from_the_amount_before_it()
    {
        var (battle, robot, enemy) = Duel();
        using var _ = battle;
        robot.unit!.Damage(500);
        enemy.battleStatusDic[BattleConditionType.invincibility].Enter(1, null, Step("inv"));
        var damages = new List<float>();
        enemy.OnDamage += (_, d) => damages.Add(d);
        var (_, spread) = NextHitDraws();

        enemy.Hit(robot, Step("leech"), 1, 1, 1);

        Assert.Equal(1000, enemy.unit!.currentHP);
        Assert.Equal([0f], damages);
        // The drain is 50% of the blocked amount: at a spread of 1 that is 65, taking the robot
        // from 500 to 565.
        Assert.Equal(500 + MathF.Floor(50 * 1.3f * 100 * spread * 0.01f), robot.unit.currentHP);
    }

    [Fact]
    public void An_overloaded_attacker_deals_its_share_less_and_its_target_cannot_evade()
    {
        var (battle, robot, enemy) = Duel();
        using var _ = battle;
        robot.battleStatusDic[BattleConditionType.overload].Enter(1, null, Step("overload"));
        enemy.battleStatusDic[BattleConditionType.overload].Enter(1, null, Step("overload"));
        enemy.battleStatus.SetStatus(StatusItem.evasion, 1000);
        // Peeked before CheckEvasion, so the expected loss also relies on that call taking no draw
        // when the target is overloaded.
        var (_, spread) = NextHitDraws();

        Assert.False(enemy.CheckEvasion(robot, SkillTable.GetData("hit")));
        enemy.Hit(robot, Step("hit"), 1, 1, 1);

        Assert.Equal(1000 - MathF.Floor(1.3f * 100 * 0.5f * spread), enemy.unit!.currentHP);
    }

    [Fact]
    public void Fire_on_the_target_multiplies_the_damage_it_takes()
    {
        var (battle, robot, enemy) = Duel();
        using var _ = battle;
        enemy.battleStatusDic[BattleConditionType.fire].Enter(1, null, Step("fire"));
        var (_, spread) = NextHitDraws();

        enemy.Hit(robot, Step("hit"), 1, 1, 1);

        Assert.Equal(1000 - MathF.Floor(1.3f * 100 * 2 * spread), enemy.unit!.currentHP);
    }

    [Fact]
    public void Darkness_on_the_attacker_takes_its_share_off_the_hit_chance()
    {
        var (battle, robot, enemy) = Duel();
        using var _ = battle;
        robot.battleStatus.SetStatus(StatusItem.hit, 30);
        robot.battleStatusDic[BattleConditionType.darkness].Enter(1, null, Step("dark_b"));
        robot.battleStatusDic[BattleConditionType.darkness].Enter(1, null, Step("dark_a"));
        var evaded = 0;
        for (var i = 0; i < 2000; i++)
            evaded += enemy.CheckEvasion(robot, SkillTable.GetData("hit")) ? 1 : 0;

        // Hit chance (30 + 70) x (1 - 0.5) = 50.
        Assert.InRange(evaded, 880, 1120);
    }

    [Theory]
    [InlineData(100, 0)]
    [InlineData(250, 0)]
    public void Damage_reduction_of_all_or_more_leaves_a_zero_hit_that_never_heals(float damageReduce, float expectedLoss)
    {
        var (battle, robot, enemy) = Duel();
        using var _ = battle;
        // At 900 of 1000 a negative hit would show as a gain; a reduction of 250%, if not limited,
        // would turn the factor into -1.5.
        enemy.unit!.Damage(100);
        enemy.battleStatus.SetStatus(StatusItem.damageReduce, damageReduce);
        var damages = new List<float>();
        enemy.OnDamage += (_, d) => damages.Add(d);

        enemy.Hit(robot, Step("hit"), 1, 1, 1);

        Assert.Equal(900 - expectedLoss, enemy.unit.currentHP);
        Assert.Equal([0f], damages);
    }

    [Theory]
    [InlineData("hit", -50f)]
    [InlineData("percent", -10f)]
    [InlineData("heal", -100f)]
    public void A_negative_power_from_the_tables_neither_heals_an_enemy_nor_hurts_an_ally(string action, float power)
    {
        var (battle, robot, enemy) = Duel(Skill(900, "negative", action, power));
        using var _ = battle;
        enemy.unit!.Damage(100);
        robot.unit!.Damage(100);

        // A heal goes to the robot itself and the attacks to the enemy; both start at 900, so a
        // move in either direction would show.
        var target = action == "heal" ? robot : enemy;
        target.Hit(robot, Step("negative"), 1, 1, 1);

        Assert.Equal(900, target.unit!.currentHP);
    }

    [Fact]
    public void A_heal_adds_the_recovery_bonus_and_one_that_floors_to_zero_does_nothing()
    {
        var (battle, robot, _) = Duel(Skill(900, "tiny_heal", "heal", 0.1f, group: "Ally"));
        using var __ = battle;
        robot.unit!.Damage(500);
        var healed = new List<float>();
        robot.OnRecovery += (_, amount) => healed.Add(amount);
        var draws = PeekDraws((0, 100), (0.8f, 1.2f));

        robot.Hit(robot, Step("heal"), 1, 1, 1);
        robot.Hit(robot, Step("tiny_heal"), 1, 1, 1);

        // One entry is expected: 0.1% of 100 floors to 0 at any spread up to 1.2, and then no
        // recovery event is raised.
        Assert.Equal([MathF.Floor(100 * draws[1])], healed);
    }

    [Fact]
    public void A_unit_that_dies_from_a_hit_handles_its_death_before_the_damage_event()
    {
        var (battle, robot, enemy) = Duel();
        using var _ = battle;
        // One hit point is left, so even the lowest spread kills, with a loss of about 1.3 x 100 x
        // 0.8 = 104.
        enemy.unit!.Damage(999);
        var log = new List<string>();
        enemy.OnDie += _ => log.Add("die");
        enemy.OnDamage += (_, _) => log.Add("damage");

        enemy.Hit(robot, Step("hit"), 1, 1, 1);

        Assert.Equal(["die", "damage"], log);
        Assert.True(enemy.isDie);
        Assert.False(enemy.isTarget);
    }

    [Fact]
    public void Spell_damage_skips_a_unit_that_cannot_be_targeted_so_a_dead_enemy_stays_dead_once()
    {
        var (battle, _, enemy) = Duel();
        using var __ = battle;
        var deaths = 0;
        enemy.OnDie += _ => deaths++;

        enemy.SpellDamage(5000, 0, Vector3.Zero);
        enemy.SpellDamage(5000, 0, Vector3.Zero);
        // The hit points are refilled while the unit stays dead and inactive, so the third spell
        // would show as a loss if it got through.
        enemy.SceneObject.SetActive(false);
        enemy.unit!.Recovery(1000, true);
        enemy.SpellDamage(5000, 0, Vector3.Zero);

        Assert.Equal(1, deaths);
        Assert.Equal(1000, enemy.unit.currentHP);
    }

    [Fact]
    public void Spell_damage_has_no_advantage_or_armour_and_invincibility_takes_it_all()
    {
        var (battle, _, enemy) = Duel();
        using var __ = battle;
        enemy.battleStatus.SetStatus(StatusItem.armor, 1000);
        // Spell damage takes the spread alone, without a critical roll, the 1.3 advantage or the
        // armour of 1000.
        var draws = PeekDraws((0.8f, 1.2f));

        enemy.SpellDamage(100, 0, Vector3.Zero);
        Assert.Equal(1000 - MathF.Floor(draws[0] * 100), enemy.unit!.currentHP);

        var left = enemy.unit.currentHP;
        enemy.battleStatusDic[BattleConditionType.invincibility].Enter(1, null, Step("inv"));
        enemy.SpellDamage(100, 0, Vector3.Zero);
        Assert.Equal(left, enemy.unit.currentHP);
    }

    [Fact]
    public void The_touch_heal_ignores_the_dead_and_amounts_that_are_not_positive()
    {
        var (battle, robot, _) = Duel();
        using var __ = battle;
        robot.unit!.Damage(500);

        // The amount is applied as given, with no spread: 500 stays at -200 and becomes 700 at
        // +200. Damage of 1000 then stops at 0, and the dead robot is not revived.
        robot.SpellRecovery(-200);
        Assert.Equal(500, robot.unit.currentHP);
        robot.SpellRecovery(200);
        Assert.Equal(700, robot.unit.currentHP);
        robot.unit.Damage(1000);
        robot.SpellRecovery(200);
        Assert.Equal(0, robot.unit.currentHP);
    }

    [Fact]
    public void Nothing_is_damaged_outside_the_battle_state()
    {
        var (battle, robot, enemy) = Duel();
        using var _ = battle;
        battle.Stage.ChangeState(BattleStage.StageState.Move);

        enemy.Hit(robot, Step("hit"), 1, 1, 1);
        enemy.SpellDamage(100, 0, Vector3.Zero);

        Assert.Equal(1000, enemy.unit!.currentHP);
    }

    /// <summary>
    /// Gives GetAdvantage a chosen weapon type without building a unit; the other members return
    /// fixed values that the expected advantage does not depend on.
    /// </summary>
    private sealed class WeaponOnly(ItemTable.WeaponType weapon) : IUnitGetter
    {
        public string name => "";
        public string desc => "";
        public string gradeText => "";
        public int grade => 1;
        public int level => 1;
        public float power => 0;
        public int reinforce => 0;
        public int extend => 0;
        public string icon => "";
        public ClassType classType => ClassType.Robot;
        public ItemTable.WeaponType weaponType => weapon;
        public List<Skill> GetSkillList(SkillType skillType, bool isMatch) => [];
        public bool IsCanEquip(ISkillGetter? skill) => true;
    }
}
