/*
 * ShownBattle() prepares the cameras, both managers and one robot at the origin, and the tests
 * then ask FollowEXPManager or FollowUIManager for a gauge or label and step time. Finished items
 * go back to their manager's idle list, which is how the tests tell that a display has ended.
 * Leaving the battle view clears both kinds, yet a new label can still be asked for afterwards
 * while a new experience gauge cannot. Two further tests cover the rounding of box sides and the
 * drawing depth of the built labels.
 */
using System.Numerics;
using static Game.Tests.Battle.Objects.BattleFixture;

namespace Game.Tests.Battle.Objects;

/// <summary>The experience gauges and speech labels that follow units, over a shown battle.</summary>
public class FollowLabelTests
{
    /// <summary>
    /// The effect templates are registered first because the level-up burst is spawned from the
    /// effect pool. Both managers get their cameras before the battle is shown. The caller owns the
    /// returned fixture and has to dispose it.
    /// </summary>
    private static (BattleFixture battle, StageObject robot) ShownBattle()
    {
        var battle = new BattleFixture(models: true);
        BattleEffectTemplates.RegisterAll();
        var world = new SceneObject("world camera").AddComponent<Camera>();
        world.OrthographicSize = 3;
        world.Transform.LocalPosition = new Vector3(0, 0, -10);
        var ui = new SceneObject("ui camera") { Layer = Layers.UI }.AddComponent<Camera>();
        ui.OrthographicSize = 320;
        ui.Transform.LocalPosition = new Vector3(0, 0, -10);
        FollowEXPManager.Instance!.Init(world, ui);
        FollowUIManager.Instance!.Init(world, ui);
        BattleStage.IsActiveBattle = true;
        var robot = battle.Spawn(NewRobot(), BattleCamp.Player);
        robot.Transform.Position = Vector3.Zero;
        return (battle, robot);
    }

    [Fact]
    public void An_experience_gauge_runs_through_each_level_up_with_a_burst_to_the_share_of_the_last_bar()
    {
        var (battle, robot) = ShownBattle();
        using var _ = battle;
        var gauges = FollowEXPManager.Instance!;
        var values = new List<(int level, float value)>();
        var burstsAtLevelUps = 0;

        // The gauge starts at level 3 with half a bar and runs to 2.25 bars. It passes a full bar
        // twice, which gives level 3 + 2 = 5, and the remaining 0.25 is where the last bar stops.
        var gauge = gauges.ShowGauge(robot.gaugeTransform!, robot, 3, 0.5f, 2.25f, 0.2f, true, false)!;
        Assert.Equal("Lv.3", gauge.levelLabel!.Text);
        // The 4 second limit ends the loop even if the gauge never hides, so such a failure shows
        // up in the assertions below instead of as a hang.
        for (var t = 0f; t < 4 && gauge.isShow; t += 0.05f)
        {
            // The level is taken before the step so that a change within this one step can be
            // seen. A burst counts only if the pool holds an active level-up effect right then,
            // and the lookup tolerates a pool with no entry for it yet.
            var level = gauge.m_level;
            battle.Step(0.05f, 0.05f);
            if (gauge.m_level != level && EffectObjectPool.Instance!.activeEffectDic.GetValueOrDefault(HUDEXPGauge.LevelUpEffect)?.Count > 0)
                burstsAtLevelUps++;
            values.Add((gauge.m_level, gauge.slider!.CurrentValue));
        }

        Assert.Equal(5, gauge.m_level);
        Assert.Equal("Lv.5", gauge.levelLabel.Text);
        Assert.Equal(2, burstsAtLevelUps);
        // The bar reached 1 before each level went up, and ended at a quarter of the third bar.
        Assert.Contains(values, v => v.level == 3 && v.value == 1);
        Assert.Contains(values, v => v.level == 4 && v.value == 1);
        Assert.Equal(0.25f, values.Last(v => v.level == 5).value, 3);
        // A value above 0.26 at level 5 would mean the bar had not started over after the
        // level-up, or had run past its goal.
        Assert.DoesNotContain(values, v => v.level == 5 && v.value > 0.26f);
        Assert.False(gauge.isShow);
        Assert.Contains(gauge, gauges.idleGauges);
    }

    [Fact]
    public void A_gauge_that_does_not_hide_itself_stays_and_leaving_the_battle_view_hides_it_and_every_label()
    {
        var (battle, robot) = ShownBattle();
        using var _ = battle;
        var gauge = FollowEXPManager.Instance!.ShowGauge(robot.gaugeTransform!, robot, 1, 0, 0.5f, 0.1f, false, false)!;
        var labels = FollowUIManager.Instance!;
        // Two labels on the same target both stay active, unlike hit point gauges, where a target
        // keeps a single one. Their show time of 5 outlasts the 2 seconds stepped below, so only
        // leaving the view can remove them.
        labels.ShowLabel(robot.gaugeTransform!, false, "Hi", 5, false, null);
        labels.ShowLabel(robot.gaugeTransform!, true, "Again", 5, false, null);
        battle.Step(2, 0.05f);
        Assert.True(gauge.isShow);
        Assert.Equal(2, labels.activeGauges.Count);
        Assert.True(labels.CheckTargetMessageActive(robot.gaugeTransform!));

        BattleStage.IsActiveBattle = false;

        Assert.False(gauge.isShow);
        Assert.Empty(labels.activeGauges);
        // The idle count equals the full cache only if no label was lost or left active, and each
        // one must also have been moved to the parked position.
        Assert.Equal(labels.cacheCount, labels.idleGauges.Count);
        Assert.All(labels.idleGauges, l => Assert.Equal(FollowUIManager.ParkedPosition, l.Transform.LocalPosition));
    }

    [Fact]
    public void No_experience_gauge_is_shown_while_the_battle_is_not_but_labels_are()
    {
        var (battle, robot) = ShownBattle();
        using var _ = battle;
        BattleStage.IsActiveBattle = false;

        Assert.Null(FollowEXPManager.Instance!.ShowGauge(robot.gaugeTransform!, robot, 1, 0, 0.5f, 1, true, true));
        Assert.NotNull(FollowUIManager.Instance!.ShowLabel(robot.gaugeTransform!, false, "Hi", 1, false, null));
    }

    [Fact]
    public void A_label_pops_in_holds_midway_for_its_show_time_and_returns_to_the_idle_list()
    {
        var (battle, robot) = ShownBattle();
        using var _ = battle;
        var labels = FollowUIManager.Instance!;
        var label = labels.ShowLabel(robot.gaugeTransform!, true, "Target found", 1, false, null)!;

        Assert.Equal("Target found", label.label!.Text);
        // Passing true as the second argument mirrors the box, seen here as a horizontal scale of
        // -1.
        Assert.Equal(new Vector3(-1, 1, 1), label.messageBox!.Transform.LocalScale);
        Assert.True(label.messageBox.Width >= label.label.PrintedSize.X);
        // With a show time of 1 the label must still be opaque after 1.2 s, so the pop-in is not
        // taken out of the show time. After 2.2 s in all it must be gone.
        battle.Step(1.2f, 0.05f);
        Assert.True(label.isShow);
        Assert.Equal(1, label.widgets[0].Alpha, 2);
        battle.Step(1, 0.05f);

        Assert.False(label.isShow);
        Assert.Contains(label, labels.idleGauges);
    }

    /// <summary>
    /// Halves go to the even neighbour: 36.5 gives 36 and 37.5 gives 38. The margin is added before
    /// rounding, so 30 + 6.5 also gives 36. In the last case 10 is below the minimum, so 40 is
    /// used.
    /// </summary>
    [Theory]
    [InlineData(36.5f, 0, 1, 36)]
    [InlineData(37.5f, 0, 1, 38)]
    [InlineData(30, 6.5f, 1, 36)]
    [InlineData(10, 0, 40, 40)]
    public void A_box_side_is_the_printed_size_and_margin_rounded_half_to_even_and_never_below_the_minimum(float printed, float margin, float minimum, float side) =>
        Assert.Equal(side, HUDLabel.BoxSide(minimum, printed, margin));

    [Fact]
    public void Labels_built_later_draw_above_the_earlier_ones()
    {
        var (battle, _) = ShownBattle();
        using var _ = battle;
        var idle = FollowUIManager.Instance!.idleGauges;

        // Each label lies 2 depths above the one built before it, so the tenth is 9 * 2 = 18 above
        // the first. This relies on the idle list still being in building order.
        Assert.Equal(idle[0].label!.Depth + 2, idle[1].label!.Depth);
        Assert.Equal(idle[0].messageBox!.Depth + 18, idle[9].messageBox!.Depth);
    }
}
