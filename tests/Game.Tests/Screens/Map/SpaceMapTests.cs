/*
 * Checks the way from the world map to the space map and on to a planet's map. Where progress
 * matters, it is set on the battle before Show builds the screen, and the test then presses a map
 * part directly and runs the host for as long as the reaction takes. The battle ship waits about a
 * second between take-off and switch, so its tests split the host time around that moment.
 */
using W = Vortane.QX.UIManager.UIWindowType;

namespace Game.Tests.Screens.Map;

public sealed class SpaceMapTests : MapFixture
{
    private WorldMapBattleShip Ship(WorldMapScreen screen) => screen.parts.OfType<WorldMapBattleShip>().Single();

    private void ClearUpTo(int lastStage) => Earth.ClearStage(lastStage);

    [Fact]
    public void Below_the_unlock_stage_the_ship_is_locked_and_explains_itself()
    {
        // The boundary itself stays locked: clearing UnlockAfterStage is not enough, while the
        // next test clears the stage one higher and finds the ship open.
        ClearUpTo(WorldMapBattleShip.UnlockAfterStage);
        var screen = Show<WorldMapScreen>(ScreenType.WorldMap);
        var ship = Ship(screen);

        ship.OnClickObj();
        // Longer than the wait of a real take-off, so still being on the world map afterwards
        // shows that none was under way.
        Host.RunFor(1.5f);

        Assert.True(ship.lockObj!.ActiveSelf);
        Assert.False(ship.mStart);
        Assert.True(UI.ContainsWindow(W.OKPopup));
        Assert.Equal(ScreenType.WorldMap, Main.currentScreenType);
    }

    [Fact]
    public void From_the_unlock_stage_on_the_ship_takes_off_and_the_space_map_follows_a_second_later()
    {
        ClearUpTo(WorldMapBattleShip.UnlockAfterStage + 1);
        var screen = Show<WorldMapScreen>(ScreenType.WorldMap);
        var ship = Ship(screen);
        Assert.False(ship.lockObj!.ActiveSelf);

        ship.OnClickObj();
        // The second press arrives during the take-off and must neither stop it nor bring up the
        // popup of a locked ship.
        ship.OnClickObj();
        // Stops just short of the one-second wait; the further second below covers its end and the
        // fade to the space map.
        Host.RunFor(0.9f);
        Assert.True(ship.mStart);
        Assert.Equal(ScreenType.WorldMap, Main.currentScreenType);
        Host.RunFor(1f);

        Assert.Equal(ScreenType.SpaceMap, Main.currentScreenType);
        Assert.False(UI.ContainsWindow(W.OKPopup));
    }

    [Fact]
    public void A_take_off_skipped_because_the_player_left_the_map_leaves_the_ship_ready_again()
    {
        ClearUpTo(WorldMapBattleShip.UnlockAfterStage + 1);
        var screen = Show<WorldMapScreen>(ScreenType.WorldMap);
        var ship = Ship(screen);
        var home = ship.Transform.LocalPosition;
        // Calls the take-off itself instead of the press, as the test is about what happens after
        // the wait.
        ship.StartSpaceShip();
        Host.RunFor(0.7f);
        // The main UI's fade runs when the wait ends: the switch to the space map is skipped.
        Main.FadeInOutScreen(new Engine.Color(0, 0, 0, 255), null, null);
        // Brings the total to 1.1 seconds, just past the wait, while the fade begun at 0.7 still
        // blocks the switch.
        Host.RunFor(0.4f);

        Assert.Equal(ScreenType.WorldMap, Main.currentScreenType);
        Assert.False(ship.mStart);
        Assert.Equal(home, ship.Transform.LocalPosition);
        // Lets the blocking fade finish before the ship is started again.
        Host.RunFor(1f);
        ship.StartSpaceShip();
        Assert.True(ship.mStart);
    }

    [Fact]
    public void Without_parameters_the_space_map_selects_the_battle_s_planet_and_places_the_view_on_it()
    {
        Battle.selectPlanet = 1;
        var space = Show<PlanetScreen>(ScreenType.SpaceMap);

        var selected = Assert.IsType<PlanetSelecter>(space.selectObj);
        Assert.Equal(1, selected.planetNumber);
        Assert.Equal(StageType.Normal, selected.stageType);
        // The content moves opposite to the point to be centred: a planet at x 100 asks for
        // content at x -100, which Clamp then keeps within the map's bounds.
        Assert.Equal(space.worldMap!.Clamp(-selected.Transform.LocalPosition), Content(space.worldMap));
    }

    [Theory]
    [InlineData(0, ScreenType.WorldMap)]
    [InlineData(1, ScreenType.PlanetMap_1)]
    [InlineData(4, ScreenType.PlanetMap_4)]
    [InlineData(7, ScreenType.PlanetMap_7)]
    public void A_press_on_an_open_planet_enters_its_map(int planet, ScreenType map)
    {
        // Clears the planets before the wanted one, so planet 4 needs 0 to 3. The lower limit of 1
        // makes planet 0 clear itself once, as it has none before it.
        for (var before = 0; before < Math.Max(1, planet); before++)
            Battle.ClearStage(StageType.Normal, before);
        var space = Show<PlanetScreen>(ScreenType.SpaceMap);
        var selector = space.worldMapList.Single(s => s.planetNumber == planet && s.stageType == StageType.Normal);
        Assert.True(selector.isOpen);

        selector.OnClickObj();
        Host.RunFor(0.8f);

        Assert.Equal(map, Main.currentScreenType);
    }

    [Theory]
    [InlineData(1, StageType.Normal, "LockPlanetMessage")]
    [InlineData(7, StageType.Normal, "LockPlanetMessage")]
    public void A_locked_planet_refuses_and_keeps_the_selection(int planet, StageType type, string toast)
    {
        var space = Show<PlanetScreen>(ScreenType.SpaceMap);
        var before = space.selectObj;

        space.worldMapList.Single(s => s.planetNumber == planet && s.stageType == type).OnClickObj();

        // Asked straight after the press with no host time between, because a sound can be
        // recognised only within its repeat delay.
        Assert.True(Played("btn_fail"));
        Assert.Equal(Term(toast), ShownToast());
        Assert.Same(before, space.selectObj);
    }

    [Fact]
    public void An_open_wormhole_counts_as_open_from_its_first_levels()
    {
        var space = Show<PlanetScreen>(ScreenType.SpaceMap);

        var wormhole = space.worldMapList.First(s => s.stageType == StageType.Wormhole && s.planetNumber == 0);

        // Nothing was cleared beforehand, so a new player's progress is enough.
        Assert.True(wormhole.isOpen);
        Assert.Equal(Term("Wormhole"), wormhole.nameLabel!.Text);
    }

    [Fact]
    public void Back_from_a_planet_map_goes_to_the_space_map_and_from_there_to_the_battle()
    {
        Battle.selectPlanet = 1;
        var planetMap = Show<WorldMapScreen>(ScreenType.PlanetMap_1);
        planetMap.parts.OfType<WorldMapSelectUI>().Single().OnClickBackBtn();
        Host.RunFor(0.8f);
        Assert.Equal(ScreenType.SpaceMap, Main.currentScreenType);

        // Back from the space map must lead to the battle and not to the planet map just left, or
        // the two maps would send the player back and forth.
        Main.ChangePrevScreen();
        Host.RunFor(0.8f);

        Assert.Equal(ScreenType.Battle, Main.currentScreenType);
    }
}
