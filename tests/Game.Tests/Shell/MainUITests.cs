/*
 * Drives the main UI through screen changes, back steps, tab presses, wealth counters and the side
 * menu, on a host whose frames the tests step by hand. The constructor registers a TestScreen
 * template for the types in Made and opens the main UI, which starts on Battle. A test then calls
 * ChangeType or presses a tab, runs Fade, and reads the current type, the previous type and
 * Current. The new screen exists only after part of the fade has run, so checks on it come after
 * Fade. VNRecord.wealth is static state that the constructor fills and Dispose clears.
 */
using Engine.Widgets;
using Game.Tests.UI;
using W = Vortane.QX.UIManager.UIWindowType;

namespace Game.Tests.Shell;

public sealed class MainUITests : WindowFixture
{
    /// <summary>
    /// Only these types get a template here. The coming-soon test relies on PlanetMap staying out
    /// of the list, so adding it would break that test.
    /// </summary>
    private static readonly ScreenType[] Made = [ScreenType.Skill, ScreenType.Robot, ScreenType.SpaceMap, ScreenType.PlanetMap_4, ScreenType.MythCreateScreen];

    public MainUITests()
    {
        // Templates, window catalogue and wealth record are set up before the main UI opens, and
        // the single step gives it a first frame before a test touches it.
        foreach (var type in Made)
            Resources.RegisterTemplate(MainScreen.TemplatePath(type), () => new SceneObject("T").AddComponent<TestScreen>().SceneObject);
        WindowCatalogue.Register();
        VNRecord.wealth = new VNWealth();
        Main = Open(W.MainUI).GetComponent<MainUI>()!;
        Host.Step();
    }

    private MainUI Main { get; }

    public override void Dispose()
    {
        // The record is static and would otherwise carry this test's wealth into later ones.
        VNRecord.wealth = null;
        base.Dispose();
    }

    /// <summary>
    /// The cast gives null while the shown screen is not a TestScreen, so a null here during a
    /// change means the switch has not happened yet.
    /// </summary>
    private TestScreen? Current => Main.currentScreen as TestScreen;

    /// <summary>Runs past both halves of the main UI's fade (0.25 s in, 0.35 s out).</summary>
    private void Fade() => Host.RunFor(0.7f);

    [Fact]
    public void The_side_menu_opened_on_one_screen_is_closed_on_the_next_and_kept_open_on_the_same()
    {
        var side = (SideMenuBar)Main.mainMenu!.sideMenu!;
        side.ToggleMenu();
        Host.RunFor(0.5f);
        // Showing the type that is already current must leave the open menu alone; only the change
        // to Skill below closes it.
        Main.mainMenu.ShowUI([ScreenType.Battle]);
        Assert.True(side.IsOpen);
        Assert.All(side.btnList, button => Assert.True(button.SceneObject.ActiveSelf));

        Main.ChangeType(ScreenType.Skill, []);
        Fade();

        // The bar itself stays visible on Skill; closing shows in its flag, its hidden buttons and
        // its frame being back at the closed height.
        Assert.True(side.SceneObject.ActiveSelf);
        Assert.False(side.IsOpen);
        Assert.All(side.btnList, button => Assert.False(button.SceneObject.ActiveSelf));
        Assert.Equal(side.mCloseHeight, side.frame!.Height);
    }

    [Fact]
    public void The_main_UI_opens_on_Battle_and_a_second_open_with_the_same_type_changes_nothing()
    {
        Assert.Equal(ScreenType.Battle, Main.currentScreenType);
        Assert.Equal(ScreenType.None, Main.prevScreenType);

        Main.ShowUI([ScreenType.Battle]);

        Assert.Equal(ScreenType.None, Main.prevScreenType);
    }

    [Fact]
    public void A_change_switches_when_the_fade_covers_the_screen_and_keeps_the_previous_type_one_level_deep()
    {
        Main.ChangeType(ScreenType.Skill, ["first"]);
        // The type changes at once while the screen follows later: 0.15 s is still inside the 0.25
        // s fade in, so Current stays null until the fade covers the screen.
        Assert.Equal(ScreenType.Skill, Main.currentScreenType);
        Assert.Null(Current);
        Host.RunFor(0.15f);
        Assert.Null(Current);
        Fade();

        Assert.Equal(ScreenType.Skill, Current!.screenType);
        Assert.Equal(["first"], Current.LastParams);
        Assert.Equal(ScreenType.Battle, Main.prevScreenType);
        Assert.False(Main.IsFadeInOutScreen);
        Assert.Equal(0, Main.fadeScreen!.Alpha);

        var skill = Current;
        // Asking for the current type again starts no fade and keeps the instance; only its
        // parameters are replaced, and the previous type stays Battle rather than becoming Skill.
        Main.ChangeType(ScreenType.Skill, ["again"]);
        Assert.Same(skill, Current);
        Assert.Equal(["again"], skill.LastParams);
        Assert.False(Main.IsFadeInOutScreen);
        Assert.Equal(ScreenType.Battle, Main.prevScreenType);

        Main.ChangeType(ScreenType.Robot, []);
        Fade();
        Assert.True(skill.IsDestroyed);
        Assert.Equal(ScreenType.Skill, Main.prevScreenType);
        // Back returns to the type, not the object: the first Skill screen was destroyed when
        // Robot replaced it, so a new instance is built.
        Main.ChangePrevScreen();
        Fade();
        Assert.Equal(ScreenType.Skill, Current!.screenType);
        Assert.NotSame(skill, Current);
    }

    [Fact]
    public void The_fade_runs_on_real_time_while_the_battle_is_paused()
    {
        Time.TimeScale = 0;
        Main.ChangeType(ScreenType.Skill, []);
        Fade();
        // Time scale is global, so it is restored before the assertion and a failed check does not
        // leave time stopped.
        Time.TimeScale = 1;

        Assert.Equal(ScreenType.Skill, Current!.screenType);
    }

    [Fact]
    public void A_busy_screen_refuses_tabs_and_back_and_leaves_the_back_key_to_the_window_manager()
    {
        Main.ChangeType(ScreenType.Skill, []);
        Fade();
        Current!.Busy = true;
        Current.HandlesBack = true;

        // With Busy set, neither the tab change nor the back step may start, so even after a full
        // fade the type is still Skill.
        Main.ChangeType(ScreenType.Robot, []);
        Main.ChangePrevScreen();
        Fade();

        Assert.Equal(ScreenType.Skill, Main.currentScreenType);
        // HandlesBack is true here, yet the result is false because the busy state is checked
        // first; once Busy is cleared the screen's own answer comes through.
        Assert.False(Main.BackBtnAction());
        Current.Busy = false;
        Assert.True(Main.BackBtnAction());
    }

    /// <summary>
    /// The map rows show that the previous type is ignored there: PlanetMap_4 reached from Battle
    /// still goes up to SpaceMap, while Skill reached from Robot goes back to Robot. Battle with no
    /// previous type gives None, which means there is nowhere to go.
    /// </summary>
    [Theory]
    [InlineData(ScreenType.SpaceMap, ScreenType.Robot, ScreenType.Battle)]
    [InlineData(ScreenType.PlanetMap_4, ScreenType.Battle, ScreenType.SpaceMap)]
    [InlineData(ScreenType.PlanetMap, ScreenType.Robot, ScreenType.SpaceMap)]
    [InlineData(ScreenType.Skill, ScreenType.Robot, ScreenType.Robot)]
    [InlineData(ScreenType.Battle, ScreenType.None, ScreenType.None)]
    public void Back_goes_up_from_the_maps_and_to_the_previous_type_elsewhere(ScreenType current, ScreenType previous, ScreenType target) =>
        Assert.Equal(target, MainUI.BackTarget(current, previous));

    [Fact]
    public void Back_right_after_the_first_screen_does_nothing_and_the_myth_screen_may_take_it_first()
    {
        // The previous type is still None after the first screen, so there is no target and Battle
        // stays.
        Main.ChangePrevScreen();
        Fade();
        Assert.Equal(ScreenType.Battle, Main.currentScreenType);

        Main.ChangeType(ScreenType.MythCreateScreen, []);
        Fade();
        // While the screen handles back itself the main UI must not move; when it declines, the
        // same call falls through to the previous type, Battle.
        Current!.HandlesBack = true;
        Main.ChangePrevScreen();
        Fade();
        Assert.Equal(ScreenType.MythCreateScreen, Main.currentScreenType);
        Current.HandlesBack = false;
        Main.ChangePrevScreen();
        Fade();
        Assert.Equal(ScreenType.Battle, Main.currentScreenType);
    }

    [Fact]
    public void A_tab_whose_screen_is_not_in_the_build_shows_the_coming_soon_toast_and_stays()
    {
        // PlanetMap has no registered template, so the change is refused before the current type
        // is touched.
        Main.ChangeType(ScreenType.PlanetMap, []);
        Fade();

        Assert.Equal(ScreenType.Battle, Main.currentScreenType);
        Assert.Contains(ToastMessageUI.Instance!.activeList, t => t.label!.Text == UIText.Term(MainUI.ComingSoonTerm));
    }

    [Fact]
    public void The_tabs_follow_the_screen_and_a_locked_challenge_tab_only_says_it_is_locked()
    {
        var taps = Main.mainMenu!.taps;
        Assert.Equal(5, taps.Length);
        Assert.True(taps.Single(t => t.tapType == ScreenType.Battle).isSelected);

        taps.Single(t => t.tapType == ScreenType.Skill).OnClickTap();
        Assert.True(taps.Single(t => t.tapType == ScreenType.Skill).isSelected);
        Assert.False(taps.Single(t => t.tapType == ScreenType.Battle).isSelected);
        Fade();

        var challenge = taps.Single(t => t.tapType == ScreenType.Challenge);
        Assert.True(challenge.lockObj!.ActiveSelf);
        // Pressing the locked tab only raises the unlock toast; the fade time is still run so that
        // a wrongly started change would show up.
        challenge.OnClickTap();
        Fade();
        Assert.Equal(ScreenType.Skill, Main.currentScreenType);
        Assert.Contains(UnlockText.ForChallenge(StageType.Tower), Support.OpenWindows.Toasts);
    }

    [Fact]
    public void The_counters_roll_to_their_own_currency_and_mark_a_shortage()
    {
        var gold = Main.SceneObject.GetComponentsInChildren<WealthUI>(true).Single(w => w.welthType == VNWealth.WealthType.gold);
        var cash = Main.SceneObject.GetComponentsInChildren<WealthUI>(true).Single(w => w.welthType == VNWealth.WealthType.cash);
        // The wealth record starts empty, so gold is marked short until 1500 arrives. Cash keeps
        // both its zero and its mark, which shows that each counter follows its own currency.
        Assert.True(gold.shortEffect!.ActiveSelf);

        VNRecord.wealth!.SetWealth(VNWealth.WealthType.gold, 1500);
        Host.RunFor(1f);

        Assert.Equal(1500, gold.lebel!.CurrentValue);
        Assert.False(gold.shortEffect.ActiveSelf);
        Assert.Equal(0, cash.lebel!.CurrentValue);
        Assert.True(cash.shortEffect!.ActiveSelf);
    }

    /// <summary>
    /// The rows cover a small rise, a rise into the abbreviated form and a steep fall. 12,345,678
    /// ends as 12.34M, not 12.35M, so the figure is cut after two decimals rather than rounded.
    /// </summary>
    [Theory]
    [InlineData(1000, 1031, "1,031")]
    [InlineData(9_000, 12_345_678, "12.34M")]
    [InlineData(2_000_000_000, 1_500, "1,500")]
    public void A_counter_shows_whole_figures_at_every_frame_of_its_roll(long from, long to, string last)
    {
        var gold = Main.SceneObject.GetComponentsInChildren<WealthUI>(true).Single(w => w.welthType == VNWealth.WealthType.gold);
        var label = gold.lebel!.GetComponent<UILabel>()!;
        VNRecord.wealth!.SetWealth(VNWealth.WealthType.gold, from);
        Host.RunFor(1f);

        VNRecord.wealth.SetWealth(VNWealth.WealthType.gold, to);
        var shown = new List<string>();
        // Fifty frames of 1/60 s give about 0.83 s, which has to outlast the roll because the last
        // text is compared with the final figure.
        for (var frame = 0; frame < 50; frame++)
        {
            Host.Step(1f / 60);
            shown.Add(label.Text);
        }

        // A text is either digits grouped by commas or a number with at most two decimals and a
        // unit letter, so a raw fraction in a middle frame fails.
        Assert.All(shown, text => Assert.Matches(@"^\d{1,3}(,\d{3})*$|^\d+(\.\d{1,2})?[KMBT]$", text));
        // More than two different texts prove that the label rolled through values instead of
        // jumping to the end.
        Assert.True(shown.Distinct().Count() > 2);
        Assert.Equal(last, shown[^1]);
    }

    // The selected tab pressed, a window opening over it before the release (the back key's exit dialog here):
    // once the press is over the tab shows its selected frame untinted.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_selected_tab_keeps_its_look_after_a_press_whether_or_not_a_window_opened_over_it(bool windowOpens)
    {
        var tab = Main.mainMenu!.taps.Single(t => t.tapType == ScreenType.Battle);
        Host.RunFor(0.5f);
        var frame = tab.frame!;
        // The pointer works in screen coordinates, so the frame's world position is projected
        // through the UI camera first.
        var at = UI.uiCamera.WorldToScreenPoint(frame.Transform.Position);
        var point = new System.Numerics.Vector2(at.X, at.Y);

        Host.PointerMove(point);
        Host.PointerDown(point);
        Host.Step();
        if (windowOpens)
        {
            UI.SpawnUIScreen(W.ExitPopup, true);
            Host.RunFor(0.5f);
        }
        Host.PointerUp();
        Host.Step();
        // Moving off the tab ends any hover as well as the press, and the half second lets a
        // colour transition finish before the tint is read.
        Host.PointerMove(new System.Numerics.Vector2(at.X, at.Y + 300));
        Host.RunFor(0.5f);

        Assert.Equal(Color.White, frame.Color);
        Assert.Equal(MainUITap.SelectedFrame, frame.SpriteName);
    }

    private sealed class TestScreen : MainScreen
    {
        public object[] LastParams { get; private set; } = [];

        public bool Busy { get; set; }

        public bool HandlesBack { get; set; }

        public override void ShowUI(object[] param)
        {
            LastParams = param;
            base.ShowUI(param);
        }

        public override bool IsProcress() => Busy;

        public override bool BackBtnAction() => HandlesBack;
    }
}
