/*
 * Checks the opening and closing transitions of a window: where its content stands, how opaque its
 * backdrop is, and when the completion events fire. Most cases open a plain popup through the
 * manager and advance the host to just before and just after the 0.45 s completion. Others stop
 * the scaled clock to tell which parts depend on it. The last ones build bare windows without the
 * manager and call the transition, opacity and depth methods directly.
 */
using System.Numerics;
using Engine.Widgets;
using static Vortane.QX.UIManager.UIWindowType;

namespace Game.Tests.UI;

public sealed class TransitionTests : WindowFixture
{
    /// <summary>
    /// The base constructor has already created the host and the manager by the time this registers
    /// the popup's template.
    /// </summary>
    public TransitionTests() => RegisterPlain(UIManager.UIWindowType.ShopPopup);


    [Fact]
    public void A_popup_slides_in_from_the_left_over_a_fading_backdrop_and_its_opening_ends_after_0_45_s()
    {
        var window = Open(UIManager.UIWindowType.ShopPopup).GetComponent<UIWindow>()!;
        var opened = 0;
        window.addTranstionComplete += () => opened++;
        var content = window.WindowContent!.Transform;

        Assert.Equal(-600f, content.LocalPosition.X);
        // By 0.36 s the slide and the fade have ended but the completion is still pending; the 0.1
        // s below brings the total to 0.46 s, just past 0.45 s.
        Host.RunFor(0.36f);
        Assert.Equal(Vector3.Zero, content.LocalPosition);
        Assert.Equal(0.7f, window.BackLay!.Alpha, 2);
        Assert.Equal(0, opened);
        Host.RunFor(0.1f);
        Assert.Equal(1, opened);
    }

    [Fact]
    public void A_closed_popup_slides_out_to_the_right_and_is_destroyed_0_45_s_after_the_close()
    {
        var window = Open(UIManager.UIWindowType.ShopPopup).GetComponent<UIWindow>()!;
        var closed = 0;
        window.removeTransitionComplete += () => closed++;
        // Lets the opening finish first, so that the positions and times below belong to the close
        // alone.
        Settle();

        UI.CloseWindow(window.SceneObject);
        Host.RunFor(0.36f);
        Assert.Equal(600f, window.WindowContent!.Transform.LocalPosition.X, 1);
        Assert.False(window.SceneObject.IsDestroyed);
        Host.RunFor(0.1f);

        Assert.Equal(1, closed);
        Assert.True(window.SceneObject.IsDestroyed);
    }

    [Fact]
    public void With_the_clock_stopped_the_slides_run_but_the_completions_wait()
    {
        var window = Open(UIManager.UIWindowType.ShopPopup).GetComponent<UIWindow>()!;
        var opened = 0;
        window.addTranstionComplete += () => opened++;
        // Stopped only after the window is open. The content still reaches its place, so the slide
        // does not use scaled time, while the completion makes no progress until the scale returns
        // to 1.
        Time.TimeScale = 0f;

        Host.RunFor(1f);
        Assert.Equal(Vector3.Zero, window.WindowContent!.Transform.LocalPosition);
        Assert.Equal(0, opened);

        Time.TimeScale = 1f;
        Host.RunFor(0.5f);
        Assert.Equal(1, opened);
    }

    [Fact]
    public void Without_a_content_move_the_close_fade_follows_the_clock()
    {
        var window = Open(UIManager.UIWindowType.ShopPopup).GetComponent<UIWindow>()!;
        Settle();
        // With no content move on closing, only the backdrop fade is left. It stays at 0.7 for a
        // whole second of stopped clock, and the window is destroyed only once scaled time runs
        // again.
        window.doAnimateOnDestroy = false;
        Time.TimeScale = 0f;

        UI.CloseWindow(window.SceneObject);
        Host.RunFor(1f);
        Assert.Equal(0.7f, window.BackLay!.Alpha, 2);
        Assert.False(window.SceneObject.IsDestroyed);

        Time.TimeScale = 1f;
        Host.RunFor(0.5f);
        Assert.True(window.SceneObject.IsDestroyed);
    }

    [Fact]
    public void A_window_without_animations_completes_at_once_and_may_only_deactivate()
    {
        var window = new SceneObject("bare").AddComponent<UIWindow>();
        // Makes the removal deactivate the object instead of destroying it, which the two checks
        // on the object below tell apart.
        window.doActiveObjectOnDestroy = true;
        var events = new List<string>();
        window.addTranstionComplete += () => events.Add("opened");
        window.removeTransitionComplete += () => events.Add("closed");

        // No frame is run between these calls and the checks, so both events must be raised inside
        // the calls. An object without a window component gets false from the load and counts as a
        // Screen.
        Assert.True(ExtentionMethods.OnWindowLoad(window.SceneObject));
        Assert.True(ExtentionMethods.OnWindowRemove(window.SceneObject));

        Assert.Equal(["opened", "closed"], events);
        Assert.False(window.SceneObject.ActiveSelf);
        Assert.False(window.SceneObject.IsDestroyed);
        Assert.False(ExtentionMethods.OnWindowLoad(new SceneObject("none")));
        Assert.Equal(WindowTransition.WindowType.Screen, ExtentionMethods.GetWindowType(new SceneObject("none")));
    }

    [Fact]
    public void A_backdrop_panel_follows_the_fade_fraction_unless_its_full_opacity_is_zero()
    {
        var window = new SceneObject("w").AddComponent<UIWindow>();
        window.BackPanel = new SceneObject("back", window.Transform).AddComponent<UIPanel>();

        // The panel's alpha is the given opacity divided by the full backdrop opacity: 0.35 / 0.7
        // = 0.5. With a full opacity of zero there is no such fraction, so the second call leaves
        // the alpha at 0.5.
        window.OnOpacityUpdate(0.35f);
        Assert.Equal(0.5f, window.BackPanel.Alpha, 3);

        window.backLayAlpah = 0f;
        window.OnOpacityUpdate(0.1f);
        Assert.Equal(0.5f, window.BackPanel.Alpha, 3);
    }

    [Fact]
    public void A_window_at_depth_40_keeps_its_child_panels_and_skeletons_at_their_offsets()
    {
        var window = new SceneObject("w").AddComponent<UIWindow>();
        var panel = window.SceneObject.AddComponent<UIPanel>();
        panel.Depth = 20;
        var child = new SceneObject("child", window.Transform).AddComponent<UIPanel>();
        child.Depth = 23;
        child.SortingOrder = 25;
        window.childPanel.Add(child);
        var depths = new List<int>();
        window.setDepthEvent += depths.Add;

        // The window panel moves from 20 to 40, and the child keeps its distance from it: depth 23
        // becomes 40 + 3 = 43, and sorting order 25 becomes 40 + 5 = 45. The window's own panel
        // takes 40 as its sorting order and -40 as its local Z.
        window.SetDepth(40);

        Assert.Equal(43, child.Depth);
        Assert.Equal(45, child.SortingOrder);
        Assert.Equal(40, panel.SortingOrder);
        Assert.Equal(-40f, panel.Transform.LocalPosition.Z);
        Assert.Equal([40], depths);
    }
}
