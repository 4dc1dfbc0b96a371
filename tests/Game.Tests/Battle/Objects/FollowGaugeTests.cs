/*
 * Tests the hit point gauges that FollowHPManager lends from an idle list to units and takes back.
 * Each test gets a shown battle with two cameras from Gauges(), spawns units, steps time and then
 * looks at the active and idle lists or at the gauge itself. Spawning in a shown battle already
 * puts a gauge over the unit, so many tests start with one active. The static
 * BattleStage.IsActiveBattle decides whether gauges appear, and switching it puts them away or
 * brings them back.
 */
using System.Numerics;
using static Game.Tests.Battle.Objects.BattleFixture;

namespace Game.Tests.Battle.Objects;

public class FollowGaugeTests
{
    /// <summary>
    /// Both cameras are handed to Init before the battle is marked as shown, so the manager can
    /// place gauges from the first spawn on. The fixture is returned undisposed: each caller takes
    /// it over with a using declaration, which must stay alive for the whole test.
    /// </summary>
    private static (BattleFixture battle, FollowHPManager gauges, Camera world) Gauges()
    {
        var battle = new BattleFixture(models: true);
        var world = new SceneObject("world camera").AddComponent<Camera>();
        world.OrthographicSize = 3;
        world.Transform.LocalPosition = new Vector3(0, 0, -10);
        var ui = new SceneObject("ui camera") { Layer = Layers.UI }.AddComponent<Camera>();
        ui.OrthographicSize = 320;
        ui.Transform.LocalPosition = new Vector3(0, 0, -10);
        var gauges = FollowHPManager.Instance!;
        gauges.Init(world, ui);
        BattleStage.IsActiveBattle = true;
        return (battle, gauges, world);
    }

    [Fact]
    public void Ten_gauges_are_built_ahead_and_a_target_keeps_its_one_gauge()
    {
        var (battle, gauges, _) = Gauges();
        using var _ = battle;
        var robot = battle.Spawn(NewRobot(), BattleCamp.Player);
        robot.Transform.Position = Vector3.Zero;
        // The spawn showed the robot's own gauge.
        Assert.Equal(9, gauges.idleGauges.Count);

        var first = gauges.ShowHPGauge(robot.gaugeTransform!, robot, 0, false, false, null);
        // Losing 500 of the robot's 1000 hit points should bring the bar to 0.5. The second
        // request must update the gauge already over this target, so the idle count stays at 9,
        // and the steps after it give the slider time to settle.
        robot.unit!.Damage(500);
        var second = gauges.ShowHPGauge(robot.gaugeTransform!, robot, 0, false, false, null);
        battle.Step(0.5f, 0.05f);

        Assert.Same(first, second);
        Assert.Single(gauges.activeGauges);
        Assert.Equal(9, gauges.idleGauges.Count);
        Assert.Equal(0.5f, first!.slider!.CurrentValue, 2);
    }

    [Fact]
    public void No_gauge_is_shown_while_the_battle_is_not()
    {
        var (battle, gauges, _) = Gauges();
        using var _ = battle;
        var robot = battle.Spawn(NewRobot(), BattleCamp.Player);
        BattleStage.IsActiveBattle = false;

        // The spawn came before the battle was switched off, so the empty active list also shows
        // that the switch took away the gauge the robot already had.
        Assert.Null(gauges.ShowHPGauge(robot.gaugeTransform!, robot, 0, false, true, null));
        Assert.Empty(gauges.activeGauges);
    }

    [Fact]
    public void A_gauge_hides_its_parts_while_its_target_is_outside_the_view_and_shows_them_again()
    {
        var (battle, gauges, world) = Gauges();
        using var _ = battle;
        var robot = battle.Spawn(NewRobot(), BattleCamp.Player);
        robot.Transform.Position = Vector3.Zero;
        var gauge = gauges.ShowHPGauge(robot.gaugeTransform!, robot, 0, false, false, null)!;
        battle.Step(0.1f, 0.05f);
        // Visibility is read from the gauge's first child, because leaving the view hides the
        // parts while the gauge stays assigned to its target.
        var parts = gauge.Transform.Children[0].SceneObject;
        Assert.True(parts.ActiveSelf);

        robot.Transform.Position = new Vector3(20, 0, 0);
        battle.Step(0.1f, 0.05f);
        Assert.False(parts.ActiveSelf);

        robot.Transform.Position = Vector3.Zero;
        battle.Step(0.1f, 0.05f);
        Assert.True(parts.ActiveSelf);
        Assert.Equal(0, gauge.Transform.Position.Z);
    }

    [Fact]
    public void An_auto_hiding_gauge_fades_in_holds_fades_out_and_returns_to_the_idle_list()
    {
        var (battle, gauges, _) = Gauges();
        using var _ = battle;
        var robot = battle.Spawn(NewRobot(), BattleCamp.Player);
        robot.Transform.Position = Vector3.Zero;
        // The spawn has already shown a gauge for this target, and a repeated request would reuse
        // it, so it is put away first to let the fade in start from nothing.
        gauges.HideAllLabel();
        var gauge = gauges.ShowHPGauge(robot.gaugeTransform!, robot, 1, true, false, null)!;

        // The checks fall at 0.15 s (partly faded in), 0.45 s (fully opaque) and 1.95 s, by which
        // time the hold of 1 and the fade out must both be over.
        battle.Step(0.15f, 0.05f);
        Assert.InRange(gauge.widgets[0].Alpha, 0.2f, 0.8f);
        battle.Step(0.3f, 0.05f);
        Assert.Equal(1, gauge.widgets[0].Alpha);
        battle.Step(1.5f, 0.05f);

        Assert.False(gauge.isShow);
        Assert.Contains(gauge, gauges.idleGauges);
        Assert.Equal(0, gauge.widgets[1].Alpha);
    }
    [Fact]
    public void A_spawned_unit_gets_a_gauge_that_follows_it_and_goes_when_it_hides()
    {
        var (battle, gauges, world) = Gauges();
        using var _ = battle;
        var robot = battle.Spawn(NewRobot(), BattleCamp.Player);
        var gauge = gauges.GetTargetActive(robot.gaugeTransform!);
        Assert.NotNull(gauge);

        robot.Transform.Position = new Vector3(1, 0.5f, 0);
        battle.Step(0.1f, 0.05f);
        // The expected place comes from the same world to UI conversion, fed with the robot's new
        // position, so the test checks that the gauge follows rather than checking the projection
        // itself. Half a UI unit of drift is allowed.
        var expected = UIFollowUnit.ToUI(world, gauge.uiCamera!, robot.gaugeTransform!.Position);
        Assert.Equal(expected.X, gauge.Transform.Position.X, 0.5f);
        Assert.Equal(expected.Y, gauge.Transform.Position.Y, 0.5f);

        robot.HideObject();
        Assert.False(gauge.isShow);
        Assert.Empty(gauges.activeGauges);
        Assert.Contains(gauge, gauges.idleGauges);
    }

    [Fact]
    public void No_second_bar_is_shown_while_the_battle_screen_carries_the_units_bars()
    {
        var (battle, gauges, _) = Gauges();
        using var _ = battle;
        // The screen is set before the spawn, since spawning alone would otherwise show a gauge.
        // The field is static, so the finally block clears it even when an assertion fails and
        // later tests do not inherit it.
        MainUI.battleScreen = LootTests.LabelScreen();
        try
        {
            var robot = battle.Spawn(NewRobot(), BattleCamp.Player);
            robot.Damage(100, false);
            Assert.Empty(gauges.activeGauges);
        }
        finally
        {
            MainUI.battleScreen = null;
        }
    }

    [Fact]
    public void A_unit_that_dies_loses_its_gauge_and_gets_it_back_when_it_revives()
    {
        var (battle, gauges, _) = Gauges();
        using var _ = battle;
        var robot = battle.Spawn(NewRobot(), BattleCamp.Player);

        // 5000 is well above the maximum of 1000, so this one hit is sure to kill. The recovery
        // then has to bring a gauge back without any request from the test.
        robot.Damage(5000, false);
        Assert.True(robot.isDie);
        Assert.Empty(gauges.activeGauges);

        robot.Recovery(1000, true);
        Assert.False(robot.isDie);
        Assert.Equal(robot.gaugeTransform, Assert.Single(gauges.activeGauges).target);
    }

    [Fact]
    public void Leaving_the_view_puts_the_gauges_away_and_coming_back_shows_them_over_the_standing_units()
    {
        var (battle, gauges, _) = Gauges();
        using var _ = battle;
        var robot = battle.Spawn(NewRobot(), BattleCamp.Player);
        var enemy = battle.Spawn(NewEnemy(), BattleCamp.Enemy);
        Assert.Equal(2, gauges.activeGauges.Count);

        BattleStage.IsActiveBattle = false;
        Assert.Empty(gauges.activeGauges);
        // The robot is hidden while no gauges are up, so the return to view must look at which
        // units still stand instead of restoring the earlier two gauges.
        robot.HideObject();

        BattleStage.IsActiveBattle = true;
        Assert.Equal(enemy.gaugeTransform, Assert.Single(gauges.activeGauges).target);
    }
}
