/*
 * Checks thrown weapons from spawn to landing, and the names that weapons and equipment pictures
 * may use. A weapon is taken from WeaponManager, sent off with ThrowWeapon, moved by stepping the
 * battle, and leaves the manager's active list once it has landed or been hidden. Hits are counted
 * through the target's OnDamage event. Most tests start from BowDuel, where no unit attacks by
 * itself, so each counted hit comes from the weapon under test.
 */
using System.Numerics;
using static Game.Tests.Battle.Objects.BattleFixture;

namespace Game.Tests.Battle.Objects;

public class WeaponTests
{
    /// <summary>
    /// The caller owns the returned fixture and has to dispose of it. A deconstruction cannot
    /// declare a using variable, which is why the tests bind it again on their next line.
    /// </summary>
    private static (BattleFixture battle, StageObject bow, StageObject enemy) BowDuel()
    {
        var battle = new BattleFixture(models: true);
        var bow = battle.Spawn(NewRobot(dataID: BattleFixture.BowRobot), BattleCamp.Player);
        var enemy = battle.Spawn(NewEnemy(), BattleCamp.Enemy);
        // Nobody acts by themselves: the weapons under test are the only ones.
        battle.Stage.IsStartBattle = false;
        return (battle, bow, enemy);
    }

    [Fact]
    public void A_parabola_takes_its_speed_and_flight_time_from_the_horizontal_distance()
    {
        // v^2 = 10 x 50 / sin 40°: v = 27.89, vx = 26.21, vy = 9.54, flight 0.3816 s.
        var (vx, vy, time) = WeaponObject.Parabola(10, 20, 50);

        Assert.Equal(26.21f, vx, 2);
        Assert.Equal(9.54f, vy, 2);
        // Flight time is 2 vy / g = 19.08 / 50, and multiplied by vx it gives the distance back:
        // 26.21 x 0.3816 = 10.
        Assert.Equal(0.3816f, time, 3);
        // The apex over the straight line: vy t/2 - g/2 (t/2)^2.
        Assert.Equal(0.91f, vy * time / 2 - 25 * (time / 2) * (time / 2), 2);
    }

    [Fact]
    public void An_enemy_throw_flies_toward_negative_x()
    {
        var (battle, _, enemy) = BowDuel();
        using var __ = battle;
        var target = battle.Spawn(NewRobot(), BattleCamp.Player, 1);
        // The target stands to the left of the throw's origin, so the horizontal speed has to come
        // out negative.
        target.Transform.Position = new Vector3(-10, 0, 0);
        var arrow = WeaponManager.Instance!.SpawnWeapon("arrow")!;
        var action = new BattleAction(enemy, SkillOf("hit", enemy.unit), "");

        arrow.ThrowWeapon(Vector3.Zero, target, action, null);

        Assert.True(arrow.launchVelocity.vx < 0);
        // The arc is computed from the absolute distance, so direction changes the sign of the
        // speed and leaves the flight time alone.
        Assert.Equal(WeaponObject.Parabola(MathF.Abs(arrow.targetPosition.X), 20, 50).flightTime, arrow.flightDuration, 4);
    }

    [Fact]
    public void A_thrown_arrow_lands_on_the_battle_clock_and_hits_its_target_once()
    {
        var (battle, bow, enemy) = BowDuel();
        using var _ = battle;
        var arrow = WeaponManager.Instance!.SpawnWeapon("arrow")!;
        var hits = 0;
        enemy.OnDamage += (_, _) => hits++;
        arrow.ThrowWeapon(bow.Transform.Position, enemy, bow.actionList[0], null);

        // Pausing before the first step shows that flight follows the battle clock: a second of
        // host time moves nothing and hits nobody.
        battle.Stage.SetPause(true);
        var parked = arrow.Transform.Position;
        battle.Step(1f, 0.02f);
        Assert.Equal(parked, arrow.Transform.Position);
        Assert.Equal(0, hits);

        battle.Stage.SetPause(false);
        battle.Step(1f, 0.02f);
        // The second of stepping outlasts the flight, so a count of one also shows that a landed
        // arrow does not strike again.
        Assert.Equal(1, hits);
        Assert.Empty(WeaponManager.Instance.active);
    }

    [Fact]
    public void A_weapon_whose_target_fell_in_flight_lands_and_applies_nothing()
    {
        var (battle, bow, enemy) = BowDuel();
        using var _ = battle;
        bow.unit!.Damage(500);
        var heal = new BattleAction(bow, SkillOf("heal", bow.unit), "");
        var ally = battle.Spawn(NewRobot(), BattleCamp.Player, 1);
        var arrow = WeaponManager.Instance!.SpawnWeapon("arrow")!;
        arrow.ThrowWeapon(bow.Transform.Position, ally, heal, null);

        // The ally falls after the heal is thrown and before it lands. Had the heal been applied
        // on landing, the HP checked below would be above zero.
        ally.Damage(5000, false);
        battle.Step(1f, 0.02f);

        Assert.Equal(0, ally.unit!.currentHP);
        Assert.True(ally.isDie);
        Assert.Empty(WeaponManager.Instance.active);
    }

    [Fact]
    public void A_throw_event_sends_one_projectile_per_target_from_the_hand()
    {
        using var battle = new BattleFixture(models: true, Skill(900, "volley", "hit", 100, type: "Near", count: 3));
        var unit = NewRobot(dataID: BattleFixture.BowRobot);
        var bow = battle.Spawn(unit, BattleCamp.Player);
        // One enemy for each of the volley's three targets, in slots 0 to 2.
        var enemies = Enumerable.Range(0, 3).Select(i => battle.Spawn(NewEnemy(), BattleCamp.Enemy, i)).ToArray();
        var volley = new BattleAction(bow, SkillOf("volley", unit), "bow_attack_01");
        volley.SetWeapon("arrow");
        // The basic attack is cancelled first so that the volley is the action the bow performs
        // next.
        bow.CancelAction(bow.actionList[0]);
        bow.ReadyAction(volley);
        // A set counts each enemy once, so reaching three means that all of them were struck, not
        // one of them three times.
        var struck = new HashSet<BattleObject>();
        foreach (var enemy in enemies)
            enemy.OnDamage += (bo, _) => struck.Add(bo);

        // The state holds one arrow from the start of the action; the throw event looses it and two more.
        battle.StepUntil(() => WeaponManager.Existing?.active.Count == 3, 3);
        battle.StepUntil(() => struck.Count == 3, 2);
    }

    [Fact]
    public void Hiding_every_weapon_applies_no_hit_and_runs_their_end_callbacks()
    {
        var (battle, bow, enemy) = BowDuel();
        using var _ = battle;
        var ended = 0;
        var hits = 0;
        enemy.OnDamage += (_, _) => hits++;
        for (var i = 0; i < 2; i++)
            WeaponManager.Instance!.SpawnWeapon("arrow")!.ThrowWeapon(bow.Transform.Position, enemy, bow.actionList[0], () => ended++);

        // Both arrows are hidden before any frame has run. Their end callbacks still run, and the
        // second stepped afterwards shows that no hit arrives late.
        WeaponManager.Instance!.HideAllWeapons();
        battle.Step(1f, 0.02f);

        Assert.Equal(2, ended);
        Assert.Equal(0, hits);
        Assert.Empty(WeaponManager.Instance.active);
    }

    [Fact]
    public void A_straight_throw_within_one_step_lands_exactly_and_hits_the_next_frame()
    {
        var (battle, bow, enemy) = BowDuel();
        using var _ = battle;
        var bullet = WeaponManager.Instance!.SpawnWeapon("bullet")!;
        var hits = 0;
        enemy.OnDamage += (_, _) => hits++;
        // The bullet starts 0.1 short of the hit position, less than it covers in one 0.02 s
        // frame. The first frame only brings it to the target; the hit is applied in the second.
        var start = enemy.hitPos - new Vector3(0.1f, 0, 0);

        bullet.ThrowWeapon(start, enemy, bow.actionList[0], null);
        battle.Host.Step(0.02f);
        Assert.Equal(0, hits);
        battle.Host.Step(0.02f);

        Assert.Equal(1, hits);
    }

    [Theory]
    [InlineData("../arrow")]
    [InlineData("arrow/../../x")]
    [InlineData("/arrow")]
    [InlineData("C:\\arrow")]
    [InlineData("a\\b")]
    public void A_weapon_name_that_is_no_resource_name_spawns_nothing_and_says_so_once(string name)
    {
        using var battle = new BattleFixture(models: true);
        using var capture = Engine.Log.Capture();

        Assert.Null(WeaponManager.Instance!.SpawnWeapon(name));

        // Exactly one log entry may name the refused weapon; none or two would fail.
        Assert.Single(capture.Entries, e => e.Message.Contains(name, StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("unit/../weapon/arrow")]
    [InlineData("..")]
    [InlineData("a//b")]
    public void Picture_paths_outside_the_registry_show_nothing(string path)
    {
        using var battle = new BattleFixture(models: true);
        var robot = battle.Spawn(NewRobot(), BattleCamp.Player);
        // The attachment is kept by reference, so the check after Equip proves that the slot was
        // left alone, not filled with an equal picture.
        var before = robot.model!.Skeleton.FindSlot("r_weapon")!.Attachment;

        robot.equipCompont!.Equip("r_weapon", path);
        robot.equipCompont.OptimizeSkin();

        Assert.Same(before, robot.model.Skeleton.FindSlot("r_weapon")!.Attachment);
        Assert.False(BattleResources.IsSafeName(path));
    }
}
