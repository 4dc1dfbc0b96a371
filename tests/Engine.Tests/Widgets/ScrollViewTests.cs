/*
 * Drives a scroll view through a headless host and checks where its content ends up. The
 * constructor builds the same list for each test; a test then drags, taps, turns the wheel or
 * calls the view directly, steps the host so that the input is processed, and reads the panel's
 * position. Scrolling moves the panel's transform up and its clip offset down by the same amount,
 * so the two always have to cancel out. Positions are UI units with y pointing up, and a position
 * of 0 is the start of the list.
 */
using System.Numerics;
using Engine.Widgets;

namespace Engine.Tests.Widgets;

/// <summary>A vertical list of ten 100-unit rows in a 200 x 300 view.</summary>
public sealed class ScrollViewTests : IDisposable
{
    private readonly UIScene ui = new();
    private readonly UIPanel panel;
    private readonly UIScrollView view;

    public ScrollViewTests()
    {
        panel = ui.Panel("List");
        panel.Clipping = UIClipping.SoftClip;
        panel.ClipSoftness = Vector2.Zero;
        panel.BaseClipRegion = new(0, 0, 200, 300);
        view = panel.SceneObject.AddComponent<UIScrollView>();
        // Row 0 is centred at y 100 and spans 50 to 150, flush with the top of the region, which
        // spans -150 to 150. Row 9 ends at -850. A press at (0, 0) lands on row 1.
        for (var i = 0; i < 10; i++)
        {
            var row = ui.Widget(panel, $"row{i}", 0, 100 - (i * 100), 200, 100);
            row.SceneObject.AddComponent<UIDragScrollView>();
        }
        ui.Host.Step();
    }

    public void Dispose() => ui.Dispose();

    /// <summary>
    /// Zero when the content's top edge meets the clip region's; positive once content is hidden
    /// above it.
    /// </summary>
    private float Top => view.Bounds.Max.Y - panel.LocalClipRect.Max.Y;

    [Fact]
    public void The_content_starts_at_the_top_and_a_drag_moves_it_with_the_clip_region_staying_put()
    {
        Assert.Equal(0f, Top, 0.01f);
        // Without momentum the content stays where the finger left it, so the distance can be
        // compared with the drag.
        view.MomentumAmount = 0f;
        Drag(from: 0, to: 120);

        Assert.Equal(120f, panel.Transform.LocalPosition.Y, 1f);
        // The clip offset moved back, so the region shown is where it was on screen.
        Assert.Equal(-panel.Transform.LocalPosition.Y, panel.ClipOffset.Y, 0.01f);
        // Moved up by 120, row 4 spans -230 to -130 and its top 20 units show, while row 0 spans
        // 170 to 270, wholly above the region.
        Assert.True(panel.IsVisible(Row(4)));
        Assert.False(panel.IsVisible(Row(0)));
    }

    // A label sized by its text keeps its initial size until it is laid out: content put at its start
    // before the label was first drawn must not move when a tap's release holds it within its bounds.
    [Fact]
    public void A_label_not_drawn_yet_counts_with_its_text_size_so_a_tap_leaves_the_content_in_place()
    {
        var title = ui.Make<UILabel>("title", panel, 0, 170);
        title.Overflow = LabelOverflow.ResizeFreely;
        title.FontSize = 20;
        title.Text = "Title";
        view.ResetPosition();
        var reset = panel.Transform.LocalPosition.Y;

        ui.Tap(0, 0);
        ui.Host.RunFor(0.5f);

        Assert.True(title.Height < 40, $"title height {title.Height}");
        Assert.Equal(reset, panel.Transform.LocalPosition.Y, 0.5f);
        Assert.Equal(0f, Top, 0.5f);
    }

    [Fact]
    public void Pulled_past_the_start_it_springs_back_within_its_bounds()
    {
        Drag(from: 0, to: -100);
        // Checked before more time runs, because the spring would already have pulled the content
        // back.
        Assert.True(panel.Transform.LocalPosition.Y < -10f);

        ui.Host.RunFor(2f);
        Assert.Equal(0f, panel.Transform.LocalPosition.Y, 0.2f);
        Assert.Equal(0f, Top, 0.2f);
    }

    [Fact]
    public void A_fling_glides_on_but_stops_at_the_end_of_the_content()
    {
        var stopped = 0;
        view.OnStoppedMoving += () => stopped++;
        // Each drag covers 100 units a frame, and six ask for 1800 units, far more than the list
        // can scroll.
        for (var i = 0; i < 6; i++)
            Drag(from: 0, to: 300, frames: 3);
        ui.Host.RunFor(3f);

        // Ten rows of 100 in a 300 view: 700 units of scrolling at most.
        Assert.Equal(700f, panel.Transform.LocalPosition.Y, 0.5f);
        Assert.True(stopped >= 1);
    }

    [Fact]
    public void Without_the_spring_the_content_is_held_inside_its_bounds_while_dragging()
    {
        view.DragEffect = DragEffect.None;
        Drag(from: 0, to: -150);
        Assert.Equal(0f, panel.Transform.LocalPosition.Y, 0.01f);
    }

    [Fact]
    public void The_wheel_scrolls_and_is_clamped_and_reset_returns_to_the_start()
    {
        ui.Host.PointerMove(UIScene.ScreenOf(0, 0));
        // Three notches give 120 units, so 40 each; the 100 notches below would give 4000 and are
        // cut to 700.
        ui.Host.Scroll(-3);
        ui.Host.Step();
        Assert.Equal(120f, panel.Transform.LocalPosition.Y, 0.01f);

        ui.Host.Scroll(-100);
        ui.Host.Step();
        Assert.Equal(700f, panel.Transform.LocalPosition.Y, 0.01f);

        view.ResetPosition();
        Assert.Equal(0f, panel.Transform.LocalPosition.Y, 0.01f);
    }

    [Fact]
    public void Springing_to_a_position_arrives_there_and_reports_finishing()
    {
        var finished = false;
        var spring = SpringPanel.Begin(panel.SceneObject, new Vector3(0, 350, 0), 13f);
        spring.OnFinished += () => finished = true;
        ui.Host.RunFor(2f);

        Assert.True(finished);
        // Compared without a tolerance: the spring has to end exactly on its target, not just near
        // it.
        Assert.Equal(350f, panel.Transform.LocalPosition.Y);
        Assert.Equal(-350f, panel.ClipOffset.Y);
    }

    [Fact]
    public void A_scroll_bar_follows_the_content_and_moving_it_scrolls()
    {
        var track = ui.Widget(ui.Root, "track", 300, 0, 20, 300, hit: false);
        var thumb = ui.Widget(track, "thumb", 0, 0, 20, 20, hit: false);
        var bar = track.SceneObject.AddComponent<UIScrollBar>();
        bar.Background = track;
        bar.Foreground = thumb;
        bar.Vertical = true;
        view.VerticalScrollBar = bar;
        bar.OnChange += _ => view.SetDragAmount(0, bar.Value, false);

        // Half of the 700 units of scrolling is 350. The bar's size is the visible part of the
        // content, 300 / 1000 = 0.3.
        view.SetDragAmount(0, 0.5f, true);
        Assert.Equal(350f, panel.Transform.LocalPosition.Y, 0.5f);
        Assert.Equal(0.5f, bar.Value, 0.01f);
        Assert.Equal(0.3f, bar.BarSize, 0.01f);

        bar.Value = 1f;
        Assert.Equal(700f, panel.Transform.LocalPosition.Y, 0.5f);
    }

    private UIWidget Row(int i) => panel.Transform.Find($"row{i}")!.SceneObject.GetComponent<UIWidget>()!;

    /// <summary>Presses at a UI height and drags the finger up to another in a few frames.</summary>
    private void Drag(float from, float to, int frames = 4)
    {
        ui.Host.PointerDown(UIScene.ScreenOf(0, from));
        ui.Host.Step();
        for (var i = 1; i <= frames; i++)
        {
            // Equal steps that end exactly on the target: 0 to 120 in four frames gives 30, 60,
            // 90, 120. Fewer frames make a faster drag, hence a stronger fling.
            ui.Host.PointerMove(UIScene.ScreenOf(0, from + ((to - from) * i / frames)));
            ui.Host.Step();
        }
        ui.Host.PointerUp();
        ui.Host.Step();
    }
}
