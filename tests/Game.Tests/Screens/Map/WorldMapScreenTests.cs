/*
 * Checks the chapter map: which node is selected, how far the shadow reaches, what a locked node
 * says and what the start button does. Clearing a stage opens the next chapter, so a test sets its
 * progress first and then shows the screen. From there a press on a node sets the selection, and
 * the stage panel acts on that selection when its start button is pressed. Refusals are read from
 * the toast and the sound, accepted starts from the battle's selected stage and the current
 * screen.
 */
using Engine.Localization;

namespace Game.Tests.Screens.Map;

public sealed class WorldMapScreenTests : MapFixture
{
    /// <summary>
    /// Single also requires that the screen holds exactly one node for the chapter.
    /// </summary>
    private WorldMapStage Node(WorldMapScreen screen, int chapter) => screen.worldMapList.Single(n => n.chapterNumber == chapter);

    private static WorldMapShadow NormalShadow(WorldMapScreen screen) =>
        screen.parts.OfType<WorldMapShadow>().Single(s => s.shadowType == WorldMapShadow.ShadowType.Normal);

    private static WorldMapSelectUI Panel(WorldMapScreen screen) => screen.parts.OfType<WorldMapSelectUI>().Single();

    [Fact]
    public void Shown_without_parameters_it_selects_the_running_chapter_and_places_the_view_on_it_at_once()
    {
        var screen = Show<WorldMapScreen>(ScreenType.WorldMap);

        var selected = Assert.IsType<WorldMapStage>(screen.selectWorldMapObj);
        Assert.Equal(Earth.selectChapter, selected.chapterNumber);
        Assert.Equal(screen.worldMap!.Clamp(-selected.Transform.LocalPosition), Content(screen.worldMap));
        Assert.Equal(Term("Planet_0"), screen.titleLabel!.Text);
    }

    [Fact]
    public void A_position_parameter_places_the_view_there_clamped()
    {
        var screen = Show<WorldMapScreen>(ScreenType.WorldMap, new System.Numerics.Vector3(500, -19, 0));

        // Negating (500, -19) gives (-500, 19). The x value is stopped at the bound of -318, while
        // 19 lies inside the vertical bound and stays.
        Assert.Equal(new System.Numerics.Vector3(-318, 19, 0), Content(screen.worldMap!));
    }

    [Theory]
    [InlineData(new int[0], 1)]
    [InlineData(new[] { 60001, 60002 }, 3)]
    [InlineData(new[] { 60001, 60002, 60003, 60004, 60005, 60006 }, 7)]
    public void The_shadow_covers_what_lies_past_the_run_of_open_chapters(int[] cleared, int open)
    {
        // One more chapter is open than stages are cleared: none leaves chapter 1, two give 3, six
        // give 7.
        ClearEarth(cleared);
        var screen = Show<WorldMapScreen>(ScreenType.WorldMap);
        var shadow = NormalShadow(screen);

        Assert.True(shadow.shadow!.Enabled);
        Assert.Equal(open, shadow.OpenRun(Battle));
        // The length of the open run is part of the picture's name, so a run of 3 needs
        // map_black_3.
        Assert.Same(Resources.Load<Texture>($"WorldMapShadow/map_black_{open}"), shadow.shadow.MainTexture);
    }

    [Fact]
    public void With_chapters_one_to_eight_open_no_shadow_shows()
    {
        // Seven cleared stages open chapter 8, the first run for which the shadow is switched off
        // instead of getting a picture.
        ClearEarth(60001, 60002, 60003, 60004, 60005, 60006, 60007);
        var screen = Show<WorldMapScreen>(ScreenType.WorldMap);

        Assert.False(NormalShadow(screen).shadow!.Enabled);
    }

    [Fact]
    public void A_missing_picture_is_drawn_empty()
    {
        var texture = new SceneObject("Picture").AddComponent<Engine.Widgets.UITexture>();
        // Starts with a real picture, so the empty result shows that the old one was removed.
        texture.MainTexture = Resources.Load<Texture>(MapArt.SpaceGround);

        MapTextures.Show(texture, "WorldMapShadow/map_black_99");
        // Repeats the same missing path, as the result must hold on a second request too.
        MapTextures.Show(texture, "WorldMapShadow/map_black_99");

        Assert.Null(texture.MainTexture);
    }

    [Fact]
    public void A_chapter_without_stages_hides_its_node_and_cannot_be_selected()
    {
        var screen = Show<WorldMapScreen>(ScreenType.WorldMap);
        var holder = new SceneObject("Ghost", screen.Transform);
        var ghost = holder.AddComponent<WorldMapStage>();
        ghost.chapterNumber = 49;
        // The node is built by hand and not by the screen, so it needs its parent set before it
        // can try to select itself.
        ghost.parent = screen;
        var before = screen.selectWorldMapObj;

        ghost.ShowUI([]);
        // Calls the handler although the node is hidden, to show that the selection is guarded by
        // more than visibility.
        ghost.OnClickObj();

        Assert.False(holder.ActiveSelf);
        Assert.Same(before, screen.selectWorldMapObj);
    }

    [Fact]
    public void A_locked_dungeon_node_says_which_stage_opens_it_and_keeps_the_selection()
    {
        var screen = Show<WorldMapScreen>(ScreenType.WorldMap);
        var before = screen.selectWorldMapObj;
        var node = Node(screen, BattleRecord.DUNGEON_CHAPTER);

        node.OnClickObj();

        // Rules out the general lock text, so the toast must name what opens this node.
        Assert.NotEqual(Term("LockContents"), ShownToast());
        Assert.Equal(UnlockText.ForChallenge(node.kind), ShownToast());
        Assert.Same(before, screen.selectWorldMapObj);
        // A false answer means that this check has itself started the sound; a second question
        // within the repeat delay would be answered with true.
        Assert.False(Played("btn_main"));
    }

    [Fact]
    public void Selecting_an_open_dungeon_node_hides_the_stage_panel()
    {
        ClearEarth(Enumerable.Range(60001, 40).ToArray());
        var screen = Show<WorldMapScreen>(ScreenType.WorldMap);
        var dungeon = Node(screen, BattleRecord.DUNGEON_CHAPTER);
        Assert.True(dungeon.isOpen);

        dungeon.OnClickObj();

        Assert.Same(dungeon, screen.selectWorldMapObj);
        // The panel belongs to normal stages and has to give way when a dungeon is selected.
        Assert.False(Panel(screen).SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_normal_chapter_with_fewer_stages_than_the_shown_difficulty_shows_its_first_stage()
    {
        Battle.selectPlanet = 1;
        var screen = Show<WorldMapScreen>(ScreenType.PlanetMap_1);
        var node = Node(screen, 10);
        var first = StageTable.GetStage(10, 0, 1)!;

        // Chapter 10 has no stage at this difficulty, so the node must fall back to its first one
        // instead of staying blank.
        screen.SelectDifficult(12);

        Assert.Equal($"CHAPTER.{first.chapterIndex}", node.chapterLabel!.Text);
        // The lock names the chapter of the preceding stage, the one to be cleared, and not the
        // node's own chapter.
        Assert.Equal($"CHAPTER.{first.prevStageData!.chapterIndex}\nCLEAR", node.lockLabel!.Text);
        Assert.True(node.lockMark!.ActiveSelf);
    }

    [Fact]
    public void A_locked_normal_chapter_can_be_selected_but_not_started_and_both_presses_say_what_opens_it()
    {
        var screen = Show<WorldMapScreen>(ScreenType.WorldMap);
        var locked = Node(screen, 3);
        Assert.False(locked.isOpen);

        locked.OnClickObj();

        // Unlike a locked dungeon node, a locked normal chapter takes the selection; only its
        // start is barred.
        Assert.Same(locked, screen.selectWorldMapObj);
        // What opens chapter 3 is the stage before it, chapter 2's.
        var opens = UnlockText.ForStage(StageTable.GetStage(60003)!);
        // Makes sure the text differs between stages, as otherwise the toast check would pass with
        // the wrong stage named.
        Assert.NotEqual(UnlockText.ForStage(StageTable.GetStage(60001)!), opens);
        Assert.Equal(opens, ShownToast());
        var panel = Panel(screen);
        Assert.False(panel.startBtn!.IsEnabled);
        Assert.True(panel.lockedStartArea!.ActiveSelf);
        Assert.Equal("CHAPTER.2\nCLEAR", locked.lockLabel!.Text);
        Assert.True(locked.lockMark!.ActiveSelf);

        // Removes the first toast, so that the same text found below can only come from the second
        // press. Single also shows that just one toast was up.
        ToastMessageUI.DespawnLabel(ToastMessageUI.Instance!.activeList.Single());
        // The start button is disabled, so the press lands on the area that stands in its place
        // while the chapter is locked.
        panel.lockedStartArea.GetComponent<Engine.Widgets.UIButton>()!.Click();

        Assert.Equal(opens, ShownToast());
        Assert.True(Played("btn_fail"));
        Assert.NotEqual(60003, Battle.selectStageInfo?.dataID);
    }

    [Fact]
    public void Start_on_the_running_stage_only_switches_to_the_battle()
    {
        StartBattle();
        var running = Running;
        var screen = Show<WorldMapScreen>(ScreenType.WorldMap);
        // The start below counts as a start on the running stage only if the map has selected that
        // stage.
        Assert.Equal(running.dataID, screen.selectStageData!.id);

        Panel(screen).OnClickStartBtn();
        Host.RunFor(0.8f);

        // Compares the object and not just the id, which shows that the running stage's info was
        // not replaced.
        Assert.Same(running, Battle.selectStageInfo);
        Assert.Equal(ScreenType.Battle, Main.currentScreenType);
    }

    [Fact]
    public void Start_on_another_open_stage_runs_it_and_switches_to_the_battle()
    {
        ClearEarth(60001);
        var screen = Show<WorldMapScreen>(ScreenType.WorldMap);
        Node(screen, 2).OnClickObj();

        Panel(screen).OnClickStartBtn();
        Host.RunFor(0.8f);

        Assert.Equal(60002, Battle.selectStageInfo!.dataID);
        // The planet's own record has to follow the battle's selection.
        Assert.Equal(60002, Earth.selectStageID);
        Assert.Equal(ScreenType.Battle, Main.currentScreenType);
    }

    [Theory]
    [InlineData(2, ScreenType.PlanetMap_2)]
    [InlineData(5, ScreenType.PlanetMap_5)]
    [InlineData(7, ScreenType.PlanetMap_7)]
    public void A_reached_planet_s_map_opens_its_first_chapter_and_starts_its_first_stage(int planet, ScreenType map)
    {
        // Clears the planets before this one and not the planet itself: planet 2 needs 0 and 1.
        for (var before = 0; before < planet; before++)
            Battle.ClearStage(StageType.Normal, before);
        var screen = Show<WorldMapScreen>(map);
        var first = StageTable.GetStage_Planet(StageType.Normal, planet, 0)!;
        // Nodes of chapters without stages are hidden, so only active ones are compared with the
        // chapters in the stage table.
        var chapters = screen.worldMapList.Where(n => n.SceneObject.ActiveSelf).Select(n => n.chapterNumber).ToList();
        Assert.Equal(StageTable.GetStageList_Planet(StageType.Normal, planet).Select(s => s.chapter).Distinct().Order(), chapters.Order());
        Assert.Equal(Term($"Planet_{planet}"), screen.titleLabel!.Text);

        Node(screen, first.chapter).OnClickObj();
        Assert.True(Node(screen, first.chapter).isOpen);
        // Reaching a planet opens just its first chapter; the next one still needs a clear.
        Assert.False(Node(screen, first.chapter + 1).isOpen);
        Panel(screen).OnClickStartBtn();
        Host.RunFor(0.8f);

        Assert.Equal(first.id, Battle.selectStageInfo!.dataID);
        Assert.Equal(planet, Battle.selectPlanet);
        Assert.Equal(ScreenType.Battle, Main.currentScreenType);
    }

    [Fact]
    public void Start_while_a_stage_loads_only_plays_the_refusal()
    {
        ClearEarth(60001);
        var screen = Show<WorldMapScreen>(ScreenType.WorldMap);
        Node(screen, 2).OnClickObj();
        var running = Battle.selectStageInfo;
        Stage.LoadStage(false);
        // The press must come while the stage is still loading, so no host time runs between this
        // check and the press.
        Assert.Equal(BattleStage.StageState.LoadStage, Stage.state);

        Panel(screen).OnClickStartBtn();

        Assert.True(Played("btn_fail"));
        Assert.Same(running, Battle.selectStageInfo);
        Assert.Equal(ScreenType.WorldMap, Main.currentScreenType);
    }

    [Fact]
    public void Start_that_the_records_refuse_plays_the_refusal_and_stays()
    {
        ClearEarth(60001);
        var screen = Show<WorldMapScreen>(ScreenType.WorldMap);
        Node(screen, 2).OnClickObj();
        var running = Battle.selectStageInfo;
        // Without a synchronised clock the records start no stage.
        Timef.Reset();
        try
        {
            Panel(screen).OnClickStartBtn();
        }
        finally
        {
            // Synchronises the clock again even if the press throws, so that the checks below and
            // later code do not run without it.
            Clock.Sync();
        }

        Assert.True(Played("btn_fail"));
        Assert.Same(running, Battle.selectStageInfo);
        Assert.Equal(ScreenType.WorldMap, Main.currentScreenType);
    }

    [Fact]
    public void Hiding_the_map_folds_its_difficulty_list_and_drops_its_subscriptions()
    {
        var screen = Show<WorldMapScreen>(ScreenType.WorldMap);
        screen.selector!.ToggleMenu();
        // Lets the list unfold first, so there is something for HideUI to fold.
        Host.RunFor(0.5f);
        Assert.True(screen.subscribe);

        screen.HideUI();

        Assert.False(screen.selector.isOpen);
        Assert.False(screen.subscribe);
    }

    [Fact]
    public void A_boss_without_a_level_range_opens_nothing()
    {
        var screen = Show<WorldMapScreen>(ScreenType.WorldMap);
        var stage = screen.selectStageData!;
        var range = stage.respawnLevelRange[StageData.RespawnData.RespawnType.boss];
        // Changes the stage's data in place, which is why the range is kept above and put back in
        // the finally block.
        stage.respawnLevelRange.Remove(StageData.RespawnData.RespawnType.boss);
        try
        {
            Panel(screen).OnClickBossIcon();
            // The second press shows that the first left nothing behind that would open the popup
            // later.
            Panel(screen).OnClickBossIcon();
        }
        finally
        {
            stage.respawnLevelRange[StageData.RespawnData.RespawnType.boss] = range;
        }

        Assert.Null(ShownToast());
        Assert.False(UI.ContainsWindow(UIManager.UIWindowType.UnitInfoPopup));
    }
}
