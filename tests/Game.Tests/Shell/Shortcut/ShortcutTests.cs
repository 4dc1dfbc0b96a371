/*
 * Checks what the main UI's shortcut buttons do when pressed: which of them ask before leaving a
 * challenge stage, how yes and no act on the battle, and which screen or window a press leads to.
 * The constructor registers the windows and screens and opens the main UI, and a test that needs a
 * challenge then calls Run to select a stage of the wanted kind. Tests call the click handlers
 * directly, answer through Question, and let Fade run the frames a screen switch takes. Several
 * tables, records and hooks are static, so Dispose and the finally blocks undo what was put in
 * them.
 */
using Engine.Localization;
using Game.Tests.UI;
using W = Vortane.QX.UIManager.UIWindowType;

namespace Game.Tests.Shell.Shortcut;

public sealed class ShortcutTests : WindowFixture
{
    private readonly MainUI main;

    /// <summary>
    /// The templates, the language source and the fresh records must all be in place before the
    /// main UI opens, because its buttons work from them. The single step at the end lets the newly
    /// opened objects go through a first frame.
    /// </summary>
    public ShortcutTests()
    {
        foreach (var type in new[] { W.TowerResultPopup_Fail, W.WormholeResultPopup, W.DungeonResultPopup_Fail, W.DPSDungeonResultPopup_Success, W.RelicPopup, W.EventListPopup })
            RegisterPlain(type);
        // All five target screens are built from the same ParamScreen, so tests can tell them
        // apart only by currentScreenType and can read the parameters that a switch passed on.
        foreach (var type in new[] { ScreenType.Skill, ScreenType.DailyRewardShop, ScreenType.PlanetMap_3, ScreenType.WorldMap, ScreenType.Challenge })
            Resources.RegisterTemplate(MainScreen.TemplatePath(type), () => new SceneObject("S").AddComponent<ParamScreen>().SceneObject);
        LocalizationManager.Source.ImportCsv("Key,English (en)\nRelicLockMessage,Relics are locked.\n");
        WindowCatalogue.Register();
        VNRecord.wealth = new VNWealth();
        VNRecord.battleRecord = new BattleRecord();
        main = Open(W.MainUI).GetComponent<MainUI>()!;
        Host.Step();
    }

    public override void Dispose()
    {
        // The stage table is static and Run writes to this id. Tests that never call Run come
        // through here as well, so the row may be absent.
        StageTable.stageDatas.Remove(70001);
        base.Dispose();
    }

    /// <summary>
    /// Selects a stage without starting a battle: it stores a row under id 70001, wraps it in a
    /// StageInfo and points the battle record's mode and stage at it. The returned object is the
    /// selected one itself, so a test can read or set IsEndStage on it. A second call overwrites
    /// the row, as when a tower run is followed by a normal stage.
    /// </summary>
    private static StageInfo Run(StageType kind)
    {
        var row = new Dictionary<string, object?>
        {
            ["id"] = 70001, ["chapter"] = 1, ["difficult"] = 0, ["planet"] = 0, ["stageType"] = (int)kind, ["limitTime"] = 0,
            ["needAttribute"] = "none", ["waveCount"] = -1, ["enemy"] = "2001", ["enemy_appearRatio"] = "100", ["enemyLv"] = "1~1",
            ["enemyAppearCount"] = "1~1", ["semiBoss"] = "2001", ["semiBoss_appearRatio"] = "100", ["semiBossLv"] = "1", ["semiBossAppearCount"] = "1",
            ["boss"] = "2001", ["boss_appearRatio"] = "100", ["bossLv"] = "1", ["bossAppearCount"] = "1", ["waveTypeRatio"] = "100",
        };
        var data = new StageData(new JSONObject(row));
        StageTable.stageDatas[data.id] = data;
        var stage = new StageInfo(data);
        VNRecord.battleRecord!.selectMode = kind;
        VNRecord.battleRecord.selectStageInfo = stage;
        return stage;
    }

    /// <summary>
    /// Single throws unless the main UI holds exactly one component of the type, so a missing or
    /// doubled button fails here and not in a later assertion.
    /// </summary>
    private T Button<T>() where T : Component => main.SceneObject.GetComponentsInChildren<T>(true).Single();

    /// <summary>
    /// Looked up afresh on each use, because an answered question closes and the next press opens
    /// another. It is null while no question is open, which one test relies on.
    /// </summary>
    private YesNoPopup? Question => UI.GetWindow<YesNoPopup>(W.YesNoPopup);

    /// <summary>
    /// Screen switches end only after some frames, so currentScreenType is read after this wait. It
    /// also gives an unwanted switch the time to show itself.
    /// </summary>
    private void Fade() => Host.RunFor(0.7f);

    [Fact]
    public void In_a_tower_run_the_skill_ball_button_pauses_and_asks_no_resumes_and_yes_ends_the_stage_into_its_failure()
    {
        var battle = BattleStage.Instance!;
        var stage = Run(StageType.Tower);
        var balls = Button<MecaBallBtn>();

        balls.OnClickBtn();
        Assert.True(battle.isPause);
        Assert.Equal(ChallengeExit.MessageTerm, Question!.descLabel!.Text);
        Question.OnNoButtonPressed();
        Assert.False(battle.isPause);
        Assert.False(stage.IsEndStage);

        // The press after a no must ask again, so Question is read once more here instead of
        // reusing the window that was answered above.
        balls.OnClickBtn();
        Question!.OnOkButtonPressed();
        Fade();
        Assert.True(stage.IsEndStage);
        Assert.True(battle.isPause);
        Assert.True(UI.ContainsWindow(W.TowerResultPopup_Fail));
        // The tower ends in its result popup over the battle screen; after the fade, the switch
        // that the button would otherwise make has still not happened.
        Assert.Equal(ScreenType.Battle, main.currentScreenType);
    }

    /// <summary>
    /// The result depends on the kind of run: giving up a DPS run opens its success popup, a
    /// dungeon run its failure popup, and a wormhole run its one result popup.
    /// </summary>
    [Theory]
    [InlineData(StageType.Wormhole, W.WormholeResultPopup)]
    [InlineData(StageType.DPS, W.DPSDungeonResultPopup_Success)]
    [InlineData(StageType.Dungeon, W.DungeonResultPopup_Fail)]
    public void The_go_to_button_asks_in_every_challenge_and_gives_up_into_the_kind_s_result(StageType kind, W result)
    {
        Run(kind);
        var button = new SceneObject("GoTo").AddComponent<GoToBtn>();
        // Skill has a registered template, so staying on the battle screen means the switch was
        // given up and not that its target was missing.
        button.screenType = ScreenType.Skill;

        button.OnClickBtn();
        Question!.OnOkButtonPressed();

        // Checked before any frame runs: the result window is opened within the yes press itself.
        Assert.Equal(result, UI.GetCurrentWindow()!.UIType);
        Fade();
        Assert.Equal(ScreenType.Battle, main.currentScreenType);
    }

    [Fact]
    public void In_a_wormhole_run_the_daily_reward_button_switches_at_once_and_is_shown()
    {
        Run(StageType.Wormhole);
        var daily = Button<DailyRewardBtn>();
        // Run changes only the record, so the button has to be refreshed to take in the new mode.
        // In a wormhole run that leaves btnObj inactive, yet the click handler called below still
        // switches the screen, and without a question.
        daily.Refresh();
        Assert.False(daily.btnObj!.ActiveSelf);

        daily.OnClickBtn();
        Fade();

        Assert.Null(Question);
        Assert.Equal(ScreenType.DailyRewardShop, main.currentScreenType);
    }

    [Fact]
    public void Yes_after_the_stage_ended_meanwhile_only_resumes()
    {
        var battle = BattleStage.Instance!;
        var stage = Run(StageType.Tower);
        Button<SleepModeBtn>().OnClickBtn();
        // Ends the stage while the question is still open. Yes must then only lift the pause;
        // giving up a stage that is already over would open a result popup for it.
        stage.IsEndStage = true;

        Question!.OnOkButtonPressed();

        Assert.False(battle.isPause);
        Assert.False(UI.ContainsWindow(W.TowerResultPopup_Fail));
    }

    [Fact]
    public void Giving_up_a_laboratory_run_opens_its_result_over_the_paused_battle()
    {
        var battle = BattleStage.Instance!;
        var stage = Run(StageType.Labo);
        Button<MecaBallBtn>().OnClickBtn();

        // No frames are run after this press, so the ended stage, the kept pause and the result
        // window must all follow within the call.
        Question!.OnOkButtonPressed();

        Assert.True(stage.IsEndStage);
        Assert.True(battle.isPause);
        Assert.True(UI.ContainsWindow(W.LaboStageResultPopup_Fail));
    }

    /// <summary>
    /// The button asks for WorldMap in both rows and the selected planet decides: 3 leads to
    /// PlanetMap_3, while 0 stays with WorldMap. No stage is selected through Run, so no question
    /// comes between.
    /// </summary>
    [Theory]
    [InlineData(3, ScreenType.PlanetMap_3)]
    [InlineData(0, ScreenType.WorldMap)]
    public void The_world_map_button_goes_to_the_selected_planet_s_map(int planet, ScreenType shown)
    {
        VNRecord.battleRecord!.selectPlanet = planet;
        var button = new SceneObject("GoTo").AddComponent<GoToBtn>();
        button.screenType = ScreenType.WorldMap;

        button.OnClickBtn();
        Fade();

        Assert.Equal(shown, main.currentScreenType);
    }

    /// <summary>
    /// A param of 2 arrives as an array holding the int 2, while -1 stands for no parameter and
    /// arrives as an empty array.
    /// </summary>
    [Theory]
    [InlineData(2, new object[] { 2 })]
    [InlineData(-1, new object[0])]
    public void A_go_to_parameter_reaches_the_screen_as_one_int(int param, object[] expected)
    {
        var button = new SceneObject("GoTo").AddComponent<GoToBtn>();
        button.screenType = ScreenType.Challenge;
        button.param = param;

        button.OnClickBtn();
        Fade();

        Assert.Equal(expected, ((ParamScreen)main.currentScreen!).Params);
    }

    [Fact]
    public void Presses_during_the_window_manager_s_fade_are_dropped()
    {
        // Starts a fade of the window manager's own, so the press below falls inside it. The 1.6 s
        // that follow outlast the fade and would also reveal a press that was only put off.
        UI.FadeInOutScreen(new Color(0, 0, 0, 255), 0.5f, null, null);
        Button<SleepModeBtn>().OnClickBtn();
        Host.RunFor(1.6f);
        Assert.Equal(ScreenType.Battle, main.currentScreenType);
    }

    /// <summary>
    /// The two rows lie on either side of the limit: with 60191 cleared the relics are still
    /// locked, with 60192 they are open.
    /// </summary>
    [Theory]
    [InlineData(60191, false)]
    [InlineData(60192, true)]
    public void The_relic_button_opens_the_relics_from_the_unlocking_stage_on(int cleared, bool unlocked)
    {
        VNRecord.battleRecord!.normalStageDic[0].ClearStage(cleared);
        var holder = new SceneObject("Relic");
        // The holder stays inactive until lockObj is assigned, so the button comes alive with its
        // lock already set. The lock is then checked right after activation, before any press.
        holder.SetActive(false);
        var button = holder.AddComponent<RelicBtn>();
        button.lockObj = new SceneObject("Lock", holder.Transform);
        holder.SetActive(true);
        Assert.Equal(!unlocked, button.lockObj.ActiveSelf);

        // Pressed twice on purpose: the second press must add neither a second relic window when
        // unlocked nor a second message when locked.
        button.OnClickBtn();
        button.OnClickBtn();

        Assert.Equal(unlocked ? 1 : 0, UI.GetContainsCount(W.RelicPopup));
        Assert.Equal(unlocked ? 0 : 1, UI.GetContainsCount(W.InfoTextPopup));
    }

    [Fact]
    public void The_event_button_hidden_through_a_tower_run_comes_back_with_the_normal_stage_that_follows()
    {
        Run(StageType.Tower);
        var events = Button<AttendanceEventBtn>();
        // Hides the button for the tower run. It is not refreshed again below, so its return has
        // to come from StartStage.
        events.Refresh();
        Assert.False(events.btnObj!.ActiveSelf);

        using var clock = new Game.Tests.Support.GameClock(new DateTime(2026, 5, 2, 9, 0, 0, DateTimeKind.Utc));
        clock.Sync();
        Run(StageType.Normal);
        // The campaign's stage resumes.
        StageRecord.HasBattleStage = () => true;
        try
        {
            Assert.True(VNRecord.battleRecord!.GetStageRecord(StageType.Normal, 0)!.SelectStage(70001));
            Assert.True(VNRecord.battleRecord.StartStage(StageType.Normal, 0, -1, false));

            Assert.True(events.btnObj.ActiveSelf);
        }
        finally
        {
            // The hook is static and would otherwise stay set for the tests that run later.
            StageRecord.ResetHooks();
        }
    }

    [Fact]
    public void A_new_day_with_a_new_event_opens_the_event_list_once()
    {
        using var clock = new Game.Tests.Support.GameClock(new DateTime(2026, 5, 2, 9, 0, 0, DateTimeKind.Utc));
        clock.Sync();
        EventTable.datas["welcome"] = new VNEvent(new JSONObject("""{"uuid":"welcome","eventType":2}"""));
        // The pinned clock shows 2 May 2026, day 122 of the year. 121 is 31+28+31+30+1, the day
        // before, so the first check meets a new day.
        VNRecord.userInfo = new UserInfo { RecordYear = 2026, RecordMonth = 5, RecordDay = 121 };
        try
        {
            var events = Button<AttendanceEventBtn>();
            events.Refresh();
            Assert.True(events.badge!.ActiveSelf);

            VNRecord.ResetCheck();
            Assert.Equal(1, UI.GetContainsCount(W.EventListPopup));

            // A further day passes with the same event in the table. The count of 1 is the window
            // opened by the first check, so the second check has added none.
            clock.Advance(TimeSpan.FromDays(1));
            clock.Sync();
            VNRecord.ResetCheck();
            Assert.Equal(1, UI.GetContainsCount(W.EventListPopup));
        }
        finally
        {
            EventTable.datas.Clear();
        }
    }

    private sealed class ParamScreen : MainScreen
    {
        public object[] Params { get; private set; } = [];

        /// <summary>
        /// Keeps the parameters before the base class shows the screen, so a test can read them
        /// from currentScreen after the switch.
        /// </summary>
        public override void ShowUI(object[] datas)
        {
            Params = datas;
            base.ShowUI(datas);
        }
    }
}
