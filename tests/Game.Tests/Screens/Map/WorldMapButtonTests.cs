/*
 * Checks when the menu bar offers its world map button, by showing the bar for the battle screen
 * and reading which buttons are active, in a normal battle and in a dungeon run.
 */
namespace Game.Tests.Screens.Map;

public sealed class WorldMapButtonTests : MapFixture
{
    private GoToBtn Button() => (GoToBtn)Main.mainMenu!.worldMapBtn!;

    [Fact]
    public void The_menu_bar_s_world_map_button_opens_the_selected_planet_s_map_from_the_battle()
    {
        Main.mainMenu!.ShowUI([ScreenType.Battle]);
        Assert.True(Button().SceneObject.ActiveSelf);

        Button().OnClickBtn();
        Host.RunFor(0.8f);

        Assert.Equal(ScreenType.WorldMap, Main.currentScreenType);
        // The button hides once its own target is on screen.
        Assert.False(Button().SceneObject.ActiveSelf);
    }

    [Fact]
    public void In_a_dungeon_run_the_button_leaves_its_place_to_the_run_s_objective_and_the_exit_button_shows()
    {
        // Clears 60001 to 60012, which together with the one ticket lets the dungeon start.
        ClearEarth(Enumerable.Range(60001, 12).ToArray());
        VNRecord.wealth!.SetWealth(VNWealth.WealthType.challengeTicket_1, 1);
        Assert.True(Battle.StartStage(StageType.Dungeon, -1, -1, true));
        // Shown after the start, so the bar is laid out with the dungeon run already under way.
        Main.mainMenu!.ShowUI([ScreenType.Battle]);

        Assert.False(Button().SceneObject.ActiveSelf);
        Assert.True(Main.mainMenu.exitBattleBtn!.SceneObject.ActiveSelf);
    }
}
