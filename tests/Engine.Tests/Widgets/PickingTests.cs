/*
 * Checks which widget a screen point hits and which events a press, drag or tap then sends.
 * Raycast tests ask the camera directly, while event tests attach recorders that write to one list
 * and compare it. The host is stepped after the widgets are made and between pointer changes, so
 * each change is handled in a frame of its own.
 */
using Engine.Widgets;

namespace Engine.Tests.Widgets;

public sealed class PickingTests : IDisposable
{
    private readonly UIScene ui = new();

    public void Dispose() => ui.Dispose();

    [Fact]
    public void The_widget_with_the_higher_depth_is_hit_where_two_overlap()
    {
        var panel = ui.Panel();
        var back = ui.Widget(panel, "back", 0, 0, 200, 200, depth: 1);
        var front = ui.Widget(panel, "front", 50, 0, 200, 200, depth: 5);
        ui.Host.Step();

        // The back widget spans x -100 to 100 and the front one -50 to 150. So 60 lies in both,
        // -80 only in the back one and 400 in neither.
        Assert.Same(front, UICamera.Raycast(UIScene.ScreenOf(60, 0)));
        Assert.Same(back, UICamera.Raycast(UIScene.ScreenOf(-80, 0)));
        Assert.Null(UICamera.Raycast(UIScene.ScreenOf(400, 0)));
    }

    /// <summary>
    /// Panel depth is compared before widget depth, so depth 0 in panel 10 wins over depth 50 in
    /// panel 0.
    /// </summary>
    [Fact]
    public void A_higher_panel_beats_a_higher_widget_depth_in_a_lower_panel()
    {
        var low = ui.Panel("low", depth: 0);
        var high = ui.Panel("high", depth: 10);
        ui.Widget(low, "deep", 0, 0, 100, 100, depth: 50);
        var top = ui.Widget(high, "shallow", 0, 0, 100, 100, depth: 0);
        ui.Host.Step();

        Assert.Same(top, UICamera.Raycast(UIScene.ScreenOf(0, 0)));
    }

    [Fact]
    public void Parts_of_a_widget_clipped_away_by_its_panel_are_not_hit()
    {
        var below = ui.Panel("below", depth: 0);
        var under = ui.Widget(below, "under", 0, 0, 600, 100);
        var clipped = ui.Panel("clipped", depth: 5);
        clipped.Clipping = UIClipping.SoftClip;
        clipped.BaseClipRegion = new(0, 0, 200, 200);
        var wide = ui.Widget(clipped, "wide", 0, 0, 600, 100);
        ui.Host.Step();

        // The clip region ends at x 100 although the widget reaches 300. 90 is inside it; 250 is
        // within both widgets but outside the clip.
        Assert.Same(wide, UICamera.Raycast(UIScene.ScreenOf(90, 0)));
        // Outside the clip region the wide widget is invisible, so the one below is hit.
        Assert.Same(under, UICamera.Raycast(UIScene.ScreenOf(250, 0)));
    }

    /// <summary>
    /// The two widgets that must be skipped lie above the expected one, so a missing check for
    /// either would return the wrong widget.
    /// </summary>
    [Fact]
    public void Widgets_that_are_not_hit_targets_or_are_inactive_are_passed_through()
    {
        var panel = ui.Panel();
        var back = ui.Widget(panel, "back", 0, 0, 100, 100, depth: 0);
        ui.Widget(panel, "label", 0, 0, 100, 100, depth: 3, hit: false);
        var hidden = ui.Widget(panel, "hidden", 0, 0, 100, 100, depth: 6);
        hidden.SceneObject.SetActive(false);
        ui.Host.Step();

        Assert.Same(back, UICamera.Raycast(UIScene.ScreenOf(0, 0)));
    }

    [Fact]
    public void A_tap_sends_press_release_and_click_to_the_widget_under_it()
    {
        var panel = ui.Panel();
        var events = EventRecorder.Attach([], ui.Widget(panel, "a", 0, 0, 100, 100), ui.Widget(panel, "b", 300, 0, 100, 100));
        ui.Host.Step();

        ui.Tap(0, 0);

        // The whole list is compared, so this also proves that widget "b" gets nothing. Hover
        // comes before the press.
        Assert.Equal(["a:Hover(True)", "a:Press(True)", "a:Press(False)", "a:Click"], events);
    }

    [Fact]
    public void A_drag_ends_with_a_drop_on_the_widget_under_the_finger_and_no_click()
    {
        var panel = ui.Panel();
        var events = EventRecorder.Attach([], ui.Widget(panel, "from", 0, 0, 100, 100), ui.Widget(panel, "to", 300, 0, 100, 100));
        ui.Host.Step();

        ui.Host.PointerDown(UIScene.ScreenOf(0, 0));
        ui.Host.Step();
        // x 150 lies in the gap between the widgets, which end at 50 and begin at 250, so the drag
        // crosses empty space before it reaches its target.
        ui.Host.PointerMove(UIScene.ScreenOf(150, 0));
        ui.Host.Step();
        ui.Host.PointerMove(UIScene.ScreenOf(300, 0));
        ui.Host.Step();
        ui.Host.PointerUp();
        ui.Host.Step();

        Assert.Contains("from:DragStart", events);
        // The order matters: the drag ends, the target gets its drop, and then the source is
        // released. Later events are not compared.
        Assert.Equal(["from:DragEnd", "to:Drop(from)", "from:Press(False)"], events.SkipWhile(e => e != "from:DragEnd").Take(3));
        Assert.DoesNotContain("from:Click", events);
    }

    [Fact]
    public void Two_quick_taps_make_a_double_click_and_switched_off_input_reaches_nothing()
    {
        var panel = ui.Panel();
        var events = EventRecorder.Attach([], ui.Widget(panel, "a", 0, 0, 100, 100));
        ui.Host.Step();

        ui.Tap(0, 0);
        ui.Tap(0, 0);
        Assert.Single(events, "a:DoubleClick");

        events.Clear();
        // Both inputs are switched off, and only presses and clicks are ruled out afterwards;
        // hover and release events are not checked.
        ui.UICamera.UseTouch = false;
        ui.UICamera.UseMouse = false;
        ui.Tap(0, 0);
        Assert.DoesNotContain(events, e => e.Contains("Press(True)") || e.Contains("Click"));
    }
    /// <summary>
    /// What happens to the button between the press and the release.
    /// </summary>
    public enum SinceThePress
    {
        CoveredByANewPanel,
        CoveredInItsOwnPanel,
        Hidden,
        MovedAway,
    }

    // A press goes to what was on screen when it began: something that opens over it before the
    // release does not take it, but a widget gone from under the finger is not clicked.
    [Theory]
    [InlineData(SinceThePress.CoveredByANewPanel, true)]
    [InlineData(SinceThePress.CoveredInItsOwnPanel, true)]
    [InlineData(SinceThePress.Hidden, false)]
    [InlineData(SinceThePress.MovedAway, false)]
    public void A_release_clicks_the_widget_the_press_began_on_while_it_is_still_under_the_finger(SinceThePress change, bool clicked)
    {
        var panel = ui.Panel();
        var events = EventRecorder.Attach([], ui.Widget(panel, "button", 0, 0, 100, 100));
        ui.Host.Step();

        ui.Host.PointerDown(UIScene.ScreenOf(0, 0));
        ui.Host.Step();
        var button = panel.Transform.Find("button")!;
        switch (change)
        {
            case SinceThePress.CoveredByANewPanel:
                // The backdrop is larger than the screen, so it covers the button wherever the
                // finger is.
                EventRecorder.Attach(events, ui.Widget(ui.Panel("popup", depth: 20), "backdrop", 0, 0, 2000, 2000));
                break;
            case SinceThePress.CoveredInItsOwnPanel:
                EventRecorder.Attach(events, ui.Widget(panel, "cover", 0, 0, 300, 300, depth: 9));
                break;
            case SinceThePress.Hidden:
                button.SceneObject.SetActive(false);
                break;
            case SinceThePress.MovedAway:
                // The button now spans x 350 to 450, away from the finger at 0.
                button.LocalPosition = new System.Numerics.Vector3(400, 0, 0);
                break;
        }
        // Lets a frame pass with the change in place before the finger lifts.
        ui.Host.Step();
        ui.Host.PointerUp();
        ui.Host.Step();

        Assert.Equal(clicked, events.Contains("button:Click"));
        // What opened over the button is only hovered once the finger lifts.
        Assert.All(events.Where(e => !e.StartsWith("button:", StringComparison.Ordinal)), e => Assert.Contains(":Hover(", e));
    }

    /// <summary>
    /// The counterpart of the test above: here the popup is open before the press. The full list is
    /// compared, so the button must not even be hovered.
    /// </summary>
    [Fact]
    public void A_press_that_begins_over_a_new_panel_goes_to_that_panel_not_to_the_widget_under_it()
    {
        var panel = ui.Panel();
        var events = EventRecorder.Attach([], ui.Widget(panel, "button", 0, 0, 100, 100));
        EventRecorder.Attach(events, ui.Widget(ui.Panel("popup", depth: 20), "backdrop", 0, 0, 2000, 2000));
        ui.Host.Step();

        ui.Tap(0, 0);

        Assert.Equal(["backdrop:Hover(True)", "backdrop:Press(True)", "backdrop:Press(False)", "backdrop:Click"], events);
    }
}
