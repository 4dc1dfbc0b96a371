/*
 * Spawns units in a model-backed battle and reads back, through LootTests.Labels(), the label
 * texts they raise. Shown sets two statics every test here relies on: the screen that receives
 * labels and the flag saying the battle is on view. The usual order is to spawn, call
 * BattleLabel.HideAll to drop the name labels, act, then read. Each test clears the screen in a
 * finally block so that it does not reach the next test.
 */
using static Game.Tests.Battle.Objects.BattleFixture;

namespace Game.Tests.Battle.Objects;

/// <summary>The battle labels a unit raises itself: its name on spawning, a condition taking hold, "WEAK" on an advantaged hit.</summary>
public class UnitLabelTests
{
    private static BattleFixture Shown(bool battleShown)
    {
        var battle = new BattleFixture(models: true);
        MainUI.battleScreen = LootTests.LabelScreen();
        BattleStage.IsActiveBattle = battleShown;
        return battle;
    }

    [Fact]
    public void A_unit_shows_its_level_and_name_as_it_spawns_and_again_when_the_battle_comes_into_view()
    {
        using var battle = Shown(true);
        try
        {
            var robot = battle.Spawn(NewRobot(level: 3), BattleCamp.Player);
            var name = $"LV [48ed83]3[-]\n{robot.unitGetter!.name}";
            Assert.Equal([name], LootTests.Labels());

            // Only the change from hidden to shown raises the name again. HideAll in between
            // removes the spawn label, so the second check cannot pass on the old one.
            BattleStage.IsActiveBattle = false;
            BattleLabel.HideAll();
            BattleStage.IsActiveBattle = true;
            Assert.Equal([name], LootTests.Labels());
        }
        finally
        {
            MainUI.battleScreen = null;
        }
    }

    [Theory]
    [InlineData(BattleFixture.Robot, true)]
    [InlineData(BattleFixture.BowRobot, false)]
    public void Only_a_hit_with_weapon_advantage_shows_WEAK(int robotRow, bool weak)
    {
        using var battle = Shown(false);
        try
        {
            var robot = battle.Spawn(NewRobot(dataID: robotRow), BattleCamp.Player);
            var enemy = battle.Spawn(NewEnemy(), BattleCamp.Enemy);
            // Coming into view makes both units show their names; hiding those first leaves just
            // the labels of the hit.
            BattleStage.IsActiveBattle = true;
            BattleLabel.HideAll();

            enemy.Hit(robot, Step("hit"), 1, 1, 1);

            Assert.Equal(weak, LootTests.Labels().Contains(StageObject.WeakText));
        }
        finally
        {
            MainUI.battleScreen = null;
        }
    }

    [Fact]
    public void A_condition_is_named_when_it_starts_and_no_label_is_made_while_the_battle_is_not_shown()
    {
        using var battle = Shown(false);
        try
        {
            var robot = battle.Spawn(NewRobot(), BattleCamp.Player);
            var enemy = battle.Spawn(NewEnemy(), BattleCamp.Enemy);
            robot.ChangeStatusCondition(true, "stun");
            enemy.Hit(robot, Step("hit"), 1, 1, 1);
            Assert.Empty(LootTests.Labels());

            BattleStage.IsActiveBattle = true;
            BattleLabel.HideAll();
            // Ending the stun comes first, so the silent end and the labelled start are checked
            // apart.
            robot.ChangeStatusCondition(false, "stun");
            Assert.Empty(LootTests.Labels());
            robot.ChangeStatusCondition(true, "stun");
            Assert.Equal([UIText.Term("stun")], LootTests.Labels());
        }
        finally
        {
            MainUI.battleScreen = null;
        }
    }
}
