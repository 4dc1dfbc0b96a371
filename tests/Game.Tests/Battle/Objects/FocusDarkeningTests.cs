/*
 * Checks that giving a unit focus scales the global engine clock and switches on the stage's black
 * screen, but only while the battle is shown. Both tests spawn on a fixture with models, set the
 * static BattleStage.IsActiveBattle, call AddFocusUnit, then read Engine.Time.TimeScale and the
 * screen's active flag. The first also removes the focus and expects both to return.
 */
using static Game.Tests.Battle.Objects.BattleFixture;

namespace Game.Tests.Battle.Objects;

public sealed class FocusDarkeningTests
{
    [Fact]
    public void A_focus_unit_slows_the_shown_battle_and_darkens_the_field_under_itself_until_its_focus_ends()
    {
        using var battle = new BattleFixture(models: true);
        var focused = battle.Spawn(NewRobot(), BattleCamp.Player, 0);
        var other = battle.Spawn(NewRobot(), BattleCamp.Player, 1);
        BattleStage.IsActiveBattle = true;
        var normal = Engine.Time.TimeScale;
        var darkening = battle.Stage.blackScreen!.GetComponent<FocusDarkening>()!;
        Assert.False(battle.Stage.blackScreen.ActiveSelf);

        battle.Stage.AddFocusUnit(focused);

        Assert.Equal(normal * BattleStage.FocusTimeScale, Engine.Time.TimeScale, 4);
        Assert.True(battle.Stage.blackScreen.ActiveSelf);
        // Both ends are strict, so at least one sorting order must lie free between the two models
        // for the darkening to cover the other unit without covering the focused one.
        Assert.InRange(darkening.SortingOrder, other.model!.SortingOrder + 1, focused.model!.SortingOrder - 1);

        battle.Stage.RemoveFocusUnit(focused);

        Assert.Equal(normal, Engine.Time.TimeScale, 4);
        Assert.False(battle.Stage.blackScreen.ActiveSelf);
        Assert.Equal(other.model.SortingOrder, focused.model.SortingOrder);
    }

    [Fact]
    public void While_the_battle_is_not_shown_a_focus_unit_neither_slows_nor_darkens()
    {
        using var battle = new BattleFixture(models: true);
        var focused = battle.Spawn(NewRobot(), BattleCamp.Player);
        BattleStage.IsActiveBattle = false;

        battle.Stage.AddFocusUnit(focused);

        Assert.Equal(1, Engine.Time.TimeScale);
        Assert.False(battle.Stage.blackScreen!.ActiveSelf);
    }
}
