/*
 * Checks how the window manager keeps its stack: the depth of each window, reuse of the top one,
 * closing, the back key, screen fades and redrawing on a language change. The constructor
 * registers plain windows for four types, one as a screen and the rest as popups, and counts
 * depth-sort events. Tests then open windows and compare the stack, the depths and that count.
 * Removal from the stack and destruction happen at different times, so some checks follow a call
 * directly and others wait for the transition. A second class checks the root's scale at several
 * screen sizes.
 */
using Engine.Widgets;
using static Vortane.QX.UIManager.UIWindowType;

namespace Game.Tests.UI;

public sealed class WindowManagerTests : WindowFixture
{
    private int sorts;

    public WindowManagerTests()
    {
        // The only one registered as a screen; the tests of the back key and of closing popups
        // rely on that difference in kind.
        RegisterPlain(UIManager.UIWindowType.MainUI, WindowTransition.WindowType.Screen);
        RegisterPlain(UIManager.UIWindowType.ShopPopup);
        RegisterPlain(UIManager.UIWindowType.QuestPopup);
        RegisterPlain(UIManager.UIWindowType.NoticePopup);
        UI.OnSortDepth += () => sorts++;
    }

    [Fact]
    public void Stacked_windows_take_depths_20_apart_and_a_window_brought_to_the_top_renumbers_the_rest()
    {
        var a = Open(UIManager.UIWindowType.MainUI);
        var b = Open(UIManager.UIWindowType.ShopPopup);
        var c = Open(UIManager.UIWindowType.QuestPopup);
        Assert.Equal([0, 20, 40], new[] { a, b, c }.Select(Depth));
        Assert.Equal(40, UI.GetLastWindowDepth());

        UI.SetLastWindow(a);

        Assert.Equal([b, c, a], UI.WindowStack);
        Assert.Equal([0, 20, 40], UI.WindowStack.Select(Depth));
        // Three openings and one move to the top each raise the event once.
        Assert.Equal(4, sorts);
    }

    [Fact]
    public void The_top_window_is_reused_for_the_same_params_and_a_fresh_boxed_value_stacks_a_second()
    {
        object shared = "robot";
        var first = Open(UIManager.UIWindowType.ShopPopup, shared);

        // The same object is passed again, so the manager returns the window already on top. The
        // two dialogs below carry different texts and stack separately, which makes three windows
        // with the shop.
        Assert.Same(first, Open(UIManager.UIWindowType.ShopPopup, shared));
        Assert.Single(UI.WindowStack);

        var yesNo = UI.SpawnYesNoPopup("", "one", "", "", null, null)!;
        var second = UI.SpawnYesNoPopup("", "two", "", "", null, null)!;
        Assert.NotSame(yesNo, second);
        Assert.Equal(3, UI.WindowStack.Count);
    }

    [Fact]
    public void Closing_the_top_raises_no_depth_event_and_closing_a_lower_window_renumbers_after_its_transition()
    {
        var a = Open(UIManager.UIWindowType.MainUI);
        var b = Open(UIManager.UIWindowType.ShopPopup);
        var c = Open(UIManager.UIWindowType.QuestPopup);
        var d = Open(UIManager.UIWindowType.NoticePopup);
        // The four openings above raised the event too, so the count restarts here.
        sorts = 0;

        UI.CloseWindow(d);
        Settle();
        Assert.Equal(0, sorts);
        Assert.True(d.IsDestroyed);

        UI.CloseWindow(b);
        // The depths are 0, 20, 40 and 60 before any close. After b is closed, c stays at 40 until
        // the 0.45 s transition ends: still 40 at 0.4 s, then 20 at 0.5 s, with a single sort
        // event.
        Assert.Equal(40, Depth(c));
        Host.RunFor(0.4f);
        Assert.Equal(40, Depth(c));
        Host.RunFor(0.1f);
        Assert.Equal(20, Depth(c));
        Assert.Equal(1, sorts);
        Assert.Equal([a, c], UI.WindowStack);
    }

    [Fact]
    public void Back_on_the_only_screen_opens_the_exit_dialog_and_a_second_back_closes_it_through_its_no_path()
    {
        Open(UIManager.UIWindowType.MainUI);

        // With nothing but the screen on the stack, back asks whether to exit. The second back
        // must answer no: the dialog goes, the main window stays, and no quit is requested.
        Host.TapKey(Key.Escape);
        var exit = UI.GetCurrentWindow()!;
        Assert.Equal(ExitPopup, exit.UIType);
        Assert.Equal(UIText.Term("Exit_Desc"), exit.GetComponent<YesNoPopup>()!.descLabel!.Text);

        Host.TapKey(Key.Escape);
        Settle();

        Assert.Equal(UIManager.UIWindowType.MainUI, Assert.Single(UI.WindowStack).GetComponent<UIWindow>()!.UIType);
        Assert.False(Host.QuitRequested);
    }

    [Fact]
    public void Back_closes_the_top_popup_unless_the_popup_handles_it_and_leaves_unstacked_windows_alone()
    {
        Open(UIManager.UIWindowType.MainUI);
        // The false argument keeps this window off the stack, so neither back nor the close-all
        // calls below reach it.
        var unstacked = UI.SpawnUIScreen(UIManager.UIWindowType.QuestPopup, false, [])!;
        var shop = Open(UIManager.UIWindowType.ShopPopup);
        shop.GetComponent<PlainPopup>()!.HandlesBack = true;

        // The popup reports that it handled the key, so the manager closes nothing and both
        // stacked windows remain.
        UI.OnBackButtonPressed();
        Assert.Equal(2, UI.WindowStack.Count);

        shop.GetComponent<PlainPopup>()!.HandlesBack = false;
        UI.OnBackButtonPressed();
        UI.CloseAllPopup();
        UI.CloseAllWindow();
        Settle();

        Assert.Empty(UI.WindowStack);
        Assert.True(shop.IsDestroyed);
        Assert.False(unstacked.IsDestroyed);
        Assert.True(unstacked.ActiveSelf);
    }

    [Fact]
    public void A_type_without_a_resource_opens_nothing_and_leaves_the_stack()
    {
        var main = Open(UIManager.UIWindowType.MainUI);

        // Spawning fails before the stack is touched, while changing screens clears the stack even
        // though the new window cannot be made. A caller that gets null from the change is left
        // with no stacked window.
        Assert.Null(UI.SpawnUIScreen(UIManager.UIWindowType.Title, true, []));
        Assert.Equal([main], UI.WindowStack);
        Assert.Null(UI.ChangeUIScreen(UIManager.UIWindowType.Title, true, []));
        Assert.Empty(UI.WindowStack);
    }

    [Fact]
    public void Close_all_popups_stops_at_the_topmost_screen()
    {
        var main = Open(UIManager.UIWindowType.MainUI);
        Open(UIManager.UIWindowType.ShopPopup);
        Open(UIManager.UIWindowType.QuestPopup);

        UI.CloseAllPopup();

        // Checked without running a frame: closed windows leave the stack at once, although their
        // transitions have yet to play.
        Assert.Equal([main], UI.WindowStack);
    }

    [Fact]
    public void A_fade_runs_on_real_time_even_with_the_clock_stopped_and_a_second_one_is_refused()
    {
        var covered = 0;
        var ended = 0;
        Time.TimeScale = 0f;

        // The 0.3 s applies to each half. At 0.2 s the cover is about two thirds opaque, at 0.35 s
        // the first callback has run and the fade out is under way, and by 0.7 s the second has
        // run and the alpha is back to 0.
        Assert.True(UI.FadeInOutScreen(Color.Black, 0.3f, () => covered++, () => ended++));
        Assert.False(UI.FadeInOutScreen(Color.White, 0.3f, null, null));
        Host.RunFor(0.2f);
        Assert.Equal(0, covered);
        Assert.InRange(UI.fadeScreen.Alpha, 0.5f, 0.8f);
        Host.RunFor(0.15f);
        Assert.Equal(1, covered);
        Assert.True(UI.IsPlayFadeInOutScreen);
        Host.RunFor(0.35f);

        Assert.Equal(1, ended);
        Assert.False(UI.IsPlayFadeInOutScreen);
        Assert.Equal(0f, UI.fadeScreen.Alpha);
    }

    [Fact]
    public void A_back_key_during_a_fade_is_ignored()
    {
        Open(UIManager.UIWindowType.MainUI);
        Open(UIManager.UIWindowType.ShopPopup);
        // Nothing is advanced after this, so the fade is still running when back is pressed and
        // the stack must stay at two.
        UI.FadeInOutScreen(Color.Black, 1f, null, null);

        UI.OnBackButtonPressed();

        Assert.Equal(2, UI.WindowStack.Count);
    }

    [Fact]
    public void A_second_manager_destroys_itself()
    {
        var second = new SceneObject("second").AddComponent<UIManager>();
        // The extra manager's object is gone after one frame, and the static instance still points
        // to the first.
        Host.Step();

        Assert.Same(UI, UIManager.Instance);
        Assert.True(second.SceneObject.IsDestroyed);
    }

    [Fact]
    public void A_language_change_redraws_every_open_window()
    {
        var shop = Open(UIManager.UIWindowType.ShopPopup).GetComponent<PlainPopup>()!;
        // Opening may already have refreshed the popup, so the check is for exactly one more call,
        // not for a total.
        var before = shop.Refreshes;

        Engine.Localization.LocalizationManager.LocalizeAll();

        Assert.Equal(before + 1, shop.Refreshes);
    }
}

/// <summary>
/// The manual height is the larger of 640 and 1136 × height / width, which keeps at least 1136
/// units of width in view. For 1280 × 800 that is 1136 × 800 / 1280 = 710. For 2400 × 1080 it would
/// be about 511, so 640 holds and extra width shows at the sides.
/// </summary>
public sealed class RootScaleTests
{
    [Theory]
    [InlineData(2400, 1080, 640)]
    [InlineData(1280, 800, 710)]
    [InlineData(2048, 1536, 852)]
    [InlineData(1136, 640, 640)]
    public void The_root_keeps_the_design_width_visible(int width, int height, int manualHeight)
    {
        using var host = new HeadlessHost(width, height);
        var manager = UIManager.Instance!;
        host.Step();

        Assert.Equal(manualHeight, manager.uiRoot.ManualHeight);
    }
}
