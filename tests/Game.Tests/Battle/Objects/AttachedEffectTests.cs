/*
 * Follows effect objects from the moment a unit shows them until they are hidden. The tests cause
 * an effect through a condition, a death, a revival or a direct ShowEffectObject call, keep the
 * reference, then step the battle and compare it with what GetEffectObject or the pool's active
 * list still holds. Both sides matter: the owner must forget the effect, and the effect itself
 * must report isShow false.
 */
using static Game.Tests.Battle.Objects.BattleFixture;

namespace Game.Tests.Battle.Objects;

/// <summary>
/// The effects a unit holds stay on as long as their cause (a condition, its death) and go with it;
/// a one-shot effect goes back to the pool when its animation ends.
/// </summary>
public sealed class AttachedEffectTests
{
    /// <summary>
    /// Invincibility has two rows because it shows two effects at once, one of them in front. The
    /// skill column is the key of the fixture skill whose first step starts the condition.
    /// </summary>
    [Theory]
    [InlineData(BattleConditionType.fire, "fire", "burn_unit_effect")]
    [InlineData(BattleConditionType.stun, "stun3", "status_stun")]
    [InlineData(BattleConditionType.invincibility, "inv", "status_invin_front")]
    [InlineData(BattleConditionType.invincibility, "inv", "status_invin")]
    [InlineData(BattleConditionType.posion, "poison", "effect_poison")]
    [InlineData(BattleConditionType.darkness, "dark_b", "effect_debuff_bottom")]
    [InlineData(BattleConditionType.seal, "seal", "effect_skill_lock")]
    [InlineData(BattleConditionType.overload, "overload", "status_debuff_spark")]
    public void A_condition_shows_its_effect_until_it_ends(BattleConditionType type, string skill, string effectName)
    {
        using var battle = new BattleFixture(true);
        var robot = battle.Spawn(NewRobot(), BattleCamp.Player);
        var condition = robot.battleStatusDic[type];

        // Entering the condition directly passes by ApplyBattleStatus and its chance roll, so the
        // effect is certain to appear.
        condition.Enter(1, null, Step(skill));
        var effect = robot.GetEffectObject(effectName);
        Assert.NotNull(effect);
        // Half of the shortest duration in the rows, the 3 seconds of stun3, so no condition runs
        // out before the check.
        battle.Step(1.5f);

        Assert.Same(effect, robot.GetEffectObject(effectName));
        Assert.True(effect.isShow);
        Assert.Same(robot.Transform, effect.Transform.Parent);

        condition.Exit();

        Assert.Null(robot.GetEffectObject(effectName));
        Assert.False(effect.isShow);
    }

    [Fact]
    public void The_dead_marker_stays_while_the_robot_is_dead_and_goes_at_its_revival()
    {
        using var battle = new BattleFixture(true);
        var robot = battle.Spawn(NewRobot(), BattleCamp.Player);

        // The robot has 1000 hit points, so 5000 kills it at once.
        robot.Damage(5000, true);
        var marker = robot.GetEffectObject(StageObject.DieEffect);
        Assert.NotNull(marker);
        battle.Step(3f);

        Assert.Same(marker, robot.GetEffectObject(StageObject.DieEffect));
        Assert.True(marker.isShow);

        robot.Recovery(300, true);

        Assert.Null(robot.GetEffectObject(StageObject.DieEffect));
        Assert.False(marker.isShow);
    }

    [Fact]
    public void An_attached_effect_that_ends_by_itself_is_let_go()
    {
        using var battle = new BattleFixture(true);
        var robot = battle.Spawn(NewRobot(), BattleCamp.Player);

        var spark = robot.ShowEffectObject("skill_ready_spark", robot.Transform, System.Numerics.Vector3.Zero, null);
        Assert.NotNull(spark);
        battle.StepUntil(() => !spark.isShow, 3f);

        Assert.Null(robot.GetEffectObject("skill_ready_spark"));
        // Once the ended effect has been let go, the same name can be shown again on the same
        // unit.
        var again = robot.ShowEffectObject("skill_ready_spark", robot.Transform, System.Numerics.Vector3.Zero, null);
        Assert.True(again!.isShow);
    }

    [Fact]
    public void The_revival_light_plays_once_and_returns_to_the_pool()
    {
        using var battle = new BattleFixture(true);
        var robot = battle.Spawn(NewRobot(), BattleCamp.Player);
        robot.Damage(5000, true);
        // The flag is static and outlives the fixture, so the finally block clears it even when an
        // assertion throws; otherwise later tests would start with it set.
        BattleStage.IsActiveBattle = true;
        try
        {
            robot.Recovery(300, true);
            // The reference is taken while the light is still in the active list, because after it
            // ends the list is empty and there would be nothing to ask for isShow.
            var light = Assert.Single(EffectObjectPool.Instance!.activeEffectDic[StageObject.ReviveEffect]);

            battle.StepUntil(() => !light.isShow, 3f);

            Assert.Empty(EffectObjectPool.Instance.activeEffectDic[StageObject.ReviveEffect]);
        }
        finally
        {
            BattleStage.IsActiveBattle = false;
        }
    }
}
