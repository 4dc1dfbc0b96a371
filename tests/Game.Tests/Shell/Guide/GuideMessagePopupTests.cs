/*
 * Exercises the guide dialog page by page: typing, taps, the timed turn, covering windows and its
 * closing. Spawn opens it with localization keys whose texts the constructor imports, and Settle
 * lets its opening finish, before which taps do nothing. A page first types itself out; after that
 * a tap or two uncovered seconds turn it, and turning the last one closes the dialog.
 */
using Engine.Localization;
using Game.Tests.UI;
using W = Vortane.QX.UIManager.UIWindowType;

namespace Game.Tests.Shell.Guide;

public sealed class GuideMessagePopupTests : WindowFixture
{
    public GuideMessagePopupTests()
    {
        LocalizationManager.Source.ImportCsv("Key,English (en)\ng_1,First page\ng_2,Second page\ng_3,Third\n");
        WindowCatalogue.Register();
    }

    private GuideMessagePopup Spawn(params string[] keys)
    {
        var done = 0;
        UI.SpawnGuidePopup([.. keys], () => done++);
        // The callback has already run once when the call returns, so it marks the dialog as
        // opened and not as read.
        Assert.Equal(1, done);
        return UI.GetWindow<GuideMessagePopup>(W.GuideMessagePopup)!;
    }

    /// <summary>
    /// The label holds the page's full text even while it is being typed, so only the effect can
    /// tell whether typing is still going on.
    /// </summary>
    private static bool Typing(GuideMessagePopup popup) => popup.typeWriterEffect!.IsActive;

    [Fact]
    public void Pages_wait_for_the_opening_a_tap_finishes_the_typing_the_next_turns_and_the_last_closes()
    {
        var popup = Spawn("g_1", "g_2");
        Assert.False(popup.mTransitionComplete);
        // A tap during the opening is dropped: the index stays at 0 and no text has been set yet.
        popup.OnClickNextPage();
        Assert.Equal(0, popup.index);
        Assert.Equal("", popup.textLabel!.Text);

        Settle();
        Assert.True(popup.mTransitionComplete);
        Assert.Equal("First page", popup.textLabel.Text);
        Assert.True(Typing(popup));

        popup.OnClickNextPage();
        Assert.False(Typing(popup));
        Assert.Equal(0, popup.index);
        popup.OnClickNextPage();
        Assert.Equal(1, popup.index);
        Assert.Equal("Second page", popup.textLabel.Text);

        // The second page is still typing, so the first of these taps completes it and the next
        // one closes the dialog.
        popup.OnClickNextPage();
        popup.OnClickNextPage();
        Assert.False(UI.ContainsWindow(W.GuideMessagePopup));
        Assert.False(popup.mTransitionComplete);
    }

    [Fact]
    public void A_fully_shown_page_turns_by_itself_after_two_seconds()
    {
        var popup = Spawn("g_3", "g_1");
        Settle();
        Host.RunFor(0.3f);
        Assert.False(Typing(popup));

        // The page is still there after 1.5 seconds and has turned by 2.1, which brackets the
        // two-second wait.
        Host.RunFor(1.5f);
        Assert.Equal(0, popup.index);
        Host.RunFor(0.6f);
        Assert.Equal(1, popup.index);
    }

    // A window opened over the dialog (a stacked popup, or a message drawn above every popup) holds its
    // page until it has gone; the page turns by itself two seconds after that.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_covered_page_waits_for_its_cover_to_go_and_then_turns_by_itself(bool stacked)
    {
        var popup = Spawn("g_3", "g_1");
        Settle();
        Host.RunFor(0.3f);
        Assert.False(Typing(popup));

        // The two covers leave differently: the OK popup is closed by the test below, while the
        // text message goes away by itself.
        var cover = stacked ? UI.SpawnOKPopup("Over", "OK", null)!.SceneObject : UI.SpawnUIScreen(W.TextMessagePopup, false, "Reward")!;
        Assert.True(UI.IsCovered(popup.SceneObject));
        Host.RunFor(1.2f);
        Assert.Equal(0, popup.index);
        if (stacked)
            UI.CloseWindow(cover);
        // The cap of 600 frames makes a cover that never leaves fail the check below instead of
        // hanging the run.
        for (var i = 0; i < 600 && !cover.IsDestroyed && cover.ActiveSelf; i++)
            Host.Step();
        Assert.False(UI.IsCovered(popup.SceneObject));
        Assert.Equal(0, popup.index);

        // The wait starts afresh once the cover has gone. Had the 1.2 covered seconds counted, the
        // page would have turned during these 1.8; instead it turns between 1.8 and 2.2.
        Host.RunFor(1.8f);
        Assert.Equal(0, popup.index);
        Host.RunFor(0.4f);
        Assert.Equal(1, popup.index);
    }

    // The dialog turns its last page by itself: a tap begun on it to turn that page, lifted once the
    // dialog has closed, must not fall through to the button that was under it (an empty robot slot).
    [Fact]
    public void A_press_on_the_dialog_lifted_after_it_closed_itself_clicks_nothing_under_it()
    {
        var clicks = 0;
        UI.SpawnOKPopup("Under", "OK", () => clicks++);
        Settle();
        var ok = Game.Tests.Support.OpenWindows.Top<OKPopup>()!.SceneObject.GetComponentsInChildren<Engine.Widgets.UIButton>().First(b => b.Name == "OKBtn");
        var at = UI.uiCamera.WorldToScreenPoint(ok.Transform.Position);
        var point = new System.Numerics.Vector2(at.X, at.Y);
        // Confirms that the point really hits the button before the dialog covers it; otherwise
        // zero clicks would prove nothing.
        Assert.Same(ok.SceneObject, Engine.Widgets.UICamera.Raycast(point)?.SceneObject);
        var popup = Spawn("g_3");
        Settle();
        Host.RunFor(0.3f);
        Assert.False(Typing(popup));

        Host.PointerDown(point);
        Host.Step();
        // The pointer stays down while the two seconds run out, so the dialog closes in the middle
        // of the press.
        Host.RunFor(2.6f);
        Assert.False(UI.ContainsWindow(W.GuideMessagePopup));
        Host.PointerUp();
        Host.Step();

        // A click passed through would have raised the count, and the popup beneath must still be
        // open too.
        Assert.Equal(0, clicks);
        Assert.True(UI.ContainsWindow(W.OKPopup));
    }

    [Fact]
    public void New_messages_on_an_open_dialog_restart_at_their_first_page_and_an_empty_text_ends_it()
    {
        var popup = Spawn("g_1", "g_2");
        Settle();
        popup.OnClickNextPage();
        popup.OnClickNextPage();
        Assert.Equal(1, popup.index);

        // The open dialog is reused, not stacked, and Spawn checks that its callback runs for this
        // call as well.
        Assert.Same(popup, Spawn("g_3", "missing_term"));

        Assert.Equal(0, popup.index);
        Assert.Equal("Third", popup.textLabel!.Text);
        // The first tap completes "Third"; the second turns to missing_term, which has no row in
        // the imported texts, so the dialog closes instead of showing a blank page.
        popup.OnClickNextPage();
        popup.OnClickNextPage();
        Assert.False(UI.ContainsWindow(W.GuideMessagePopup));
    }
}
