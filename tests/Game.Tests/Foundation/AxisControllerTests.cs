/*
 * Drives AxisControllerBase with simulated pointer input and checks the stick, the swipes and the
 * notices to touched objects. The constructor builds a host, a camera and one controller, and
 * collects OnSwipe and OnAxisMove in lists. Press, MoveTo and Release each queue one pointer
 * change and then step the host, because the controller sees input only during a frame. The frame
 * length passed to them also sets how long a gesture lasts, which decides between swipe and drag.
 */
using System.Numerics;

namespace Game.Tests.Foundation;

public class AxisControllerTests : IDisposable
{
    /// <summary>
    /// With this frame length and a scaleFactor of 1, the expected values come to 0.1 stick units
    /// per pixel, so 10 px reach a radius of 1.
    /// </summary>
    private const float Frame = 0.1f;
    private static readonly Vector2 Start = new(500, 300);

    private readonly HeadlessHost host = new();
    private readonly AxisControllerBase controller;
    private readonly List<Vector2> swipes = [];
    private readonly List<Vector2> moves = [];

    public AxisControllerTests()
    {
        host.Step();
        var camera = new SceneObject("camera").AddComponent<Camera>();
        controller = new SceneObject("controller").AddComponent<AxisControllerBase>();
        // Set after AddComponent, because creation leaves its own factor there, 640 / 1136.
        controller.TouchCamera = camera;
        // The design width of 680 against a 640-high window shrinks drags; tests use one pixel = one step unit.
        controller.scaleFactor = 1f;
        controller.OnSwipe += swipes.Add;
        controller.OnAxisMove += moves.Add;
        // Lets the new objects pass one frame before a test sends input.
        host.Step();
    }

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Records the notices the controller sends to a touched object. The two methods are private
    /// and have no caller in the code, so they are reached by name and must keep their names.
    /// </summary>
    private sealed class Target : Component
    {
        public List<string> Notices { get; } = [];

        private void TouchBegan() => Notices.Add("TouchBegan");

        private void TouchEnd() => Notices.Add("TouchEnd");
    }

    private void Press(Vector2 at, float delta = Frame)
    {
        host.PointerDown(at);
        host.Step(delta);
    }

    private void MoveTo(Vector2 to, float delta = Frame)
    {
        host.PointerMove(to);
        host.Step(delta);
    }

    private void Release(float delta = Frame)
    {
        host.PointerUp();
        host.Step(delta);
    }

    [Fact]
    public void Creation_follows_one_finger_or_two_and_scales_drags_down_to_the_design_screen()
    {
        var single = new SceneObject("one").AddComponent<AxisControllerBase>();
        var multi = new SceneObject("two");
        AxisControllerBase pair;
        // The number of touch records is fixed at creation. Deferring the creation calls lets
        // checkMultiTouch be set first; otherwise the pair would get one record like the single
        // controller.
        using (SceneObject.DeferCreationCalls())
        {
            pair = multi.AddComponent<AxisControllerBase>();
            pair.checkMultiTouch = true;
        }

        Assert.Single(single.touchInfos);
        Assert.Equal(2, pair.touchInfos.Count);
        Assert.Equal(640f / 1136f, single.scaleFactor, 5);
        Assert.Same(single.touchInfos[0], single.touchInfo);
    }

    /// <summary>
    /// The stick is the scaled drag with x mirrored, cut to the radius. The axis then removes a
    /// dead zone of 0.2 and stretches the rest: 6 px give 0.6, and (0.6 - 0.2) / (1 - 0.2) = 0.5.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f, -0.1f, 0f, 0f, 0f)]      // inside the dead zone
    [InlineData(6f, 0f, -0.6f, 0f, -0.5f, 0f)]   // drag right moves the stick left
    [InlineData(-6f, 0f, 0.6f, 0f, 0.5f, 0f)]
    [InlineData(0f, 6f, 0f, 0.6f, 0f, 0.5f)]     // a drag down the screen moves the stick up
    [InlineData(0f, -10f, 0f, -1f, 0f, -1f)]     // at the radius the axis is full
    [InlineData(30f, 0f, -1f, 0f, -1f, 0f)]      // beyond the radius it stays on the circle
    public void A_drag_moves_the_stick_with_a_dead_zone_and_a_radius(float dx, float dy, float stickX, float stickY, float axisX, float axisY)
    {
        Press(Start);
        MoveTo(Start + new Vector2(dx, dy));

        Assert.Equal(stickX, controller.axisDir.X, 4);
        Assert.Equal(stickY, controller.axisDir.Y, 4);
        Assert.Equal(axisX, controller.AxisX, 4);
        Assert.Equal(axisY, controller.AxisY, 4);
        // The press alone raises no move event; only the drag does.
        Assert.Equal(controller.axisDir, Assert.Single(moves));
    }

    [Fact]
    public void A_diagonal_drag_past_the_radius_is_scaled_back_onto_the_circle()
    {
        controller.MaxinumAxisDistance = 2f;
        Press(Start);
        // The drag is (-3, 4) in stick units with length 5, so it is scaled to length 2 as (-1.2,
        // 1.6). The second move points the same way and leaves the stick there, yet it still
        // raises an event.
        MoveTo(Start + new Vector2(30, 40));
        MoveTo(Start + new Vector2(60, 80));

        Assert.Equal(2f, controller.axisDir.Length(), 4);
        Assert.Equal(-0.6f * 2f, controller.axisDir.X, 4);
        Assert.Equal(0.8f * 2f, controller.axisDir.Y, 4);
        Assert.Equal(2, moves.Count);
    }

    [Fact]
    public void Lifting_the_finger_returns_the_stick_to_rest_in_the_same_frame()
    {
        Press(Start);
        MoveTo(Start + new Vector2(8, 0));
        Assert.NotEqual(0f, controller.AxisX);

        Release();

        Assert.Equal(Vector2.Zero, controller.axisDir);
        Assert.Equal(0f, controller.AxisX);
        Assert.Equal(0f, controller.AxisY);
        // The record is freed as well, with -1 as the finger, so the next press can take it.
        Assert.False(controller.touchInfo!.visited);
        Assert.Equal(-1, controller.touchInfo.fingerId);
    }

    /// <summary>
    /// Press to release spans two frames of 0.05 s. The signs are opposite to the stick's: a swipe
    /// to the right is +1 in x, and a swipe up the screen is +1 in y although screen y falls.
    /// </summary>
    [Theory]
    [InlineData(200f, 0f, 1f, 0f)]
    [InlineData(-200f, 0f, -1f, 0f)]
    [InlineData(0f, -200f, 0f, 1f)]     // towards the top of the screen
    [InlineData(0f, 200f, 0f, -1f)]
    [InlineData(150f, -150f, 0f, 1f)]   // equal parts go to up or down, never sideways
    [InlineData(-150f, 150f, 0f, -1f)]
    [InlineData(120f, -80f, 1f, 0f)]
    public void A_quick_flick_is_a_swipe_in_its_main_direction(float dx, float dy, float x, float y)
    {
        Press(Start, 0.05f);
        MoveTo(Start + new Vector2(dx, dy), 0.05f);
        Release(0.05f);

        Assert.Equal(new Vector2(x, y), Assert.Single(swipes));
    }

    [Theory]
    [InlineData(0f, 0.05f)]    // a tap in place
    [InlineData(200f, 0.15f)]  // a slow drag: 0.3 s from press to release
    public void Taps_and_slow_drags_are_no_swipes(float dx, float delta)
    {
        Press(Start, delta);
        MoveTo(Start + new Vector2(dx, 0), delta);
        Release(delta);

        Assert.Empty(swipes);
    }

    /// <summary>
    /// The 640 px window shows 2 world units at this camera size, hence 320 px per unit. The
    /// minimum distance lies between the two cases.
    /// </summary>
    [Theory]
    [InlineData(5f, false)]    // 5 px = 0.016 world units with this camera: too short
    [InlineData(10f, true)]    // 0.031 world units
    public void A_swipe_must_travel_the_minimum_world_distance(float dx, bool swiped)
    {
        controller.TouchCamera!.OrthographicSize = 1f;   // 320 px per world unit
        Press(Start, 0.05f);
        MoveTo(Start + new Vector2(dx, 0), 0.05f);
        Release(0.05f);

        Assert.Equal(swiped, swipes.Count == 1);
    }

    [Fact]
    public void Without_a_camera_nothing_is_picked_and_no_swipe_is_measured()
    {
        // The same 200 px flick counts as a swipe when a camera is set, because the distance is
        // measured in world units through the camera.
        controller.TouchCamera = null;
        Press(Start, 0.05f);
        MoveTo(Start + new Vector2(200, 0), 0.05f);
        Release(0.05f);

        Assert.Empty(swipes);
    }

    [Fact]
    public void The_object_under_the_finger_hears_the_touch_begin_and_end_over_it()
    {
        var target = new SceneObject("target");
        // The collider makes the object pickable; the notices go to the component added next.
        target.AddComponent<BoxCollider2D>().Size = new Vector2(100, 100);
        var notices = target.AddComponent<Target>();
        // The world origin in screen pixels, where the target stands.
        var centre = controller.TouchCamera!.WorldToScreenPoint(Vector3.Zero);
        var onTarget = new Vector2(centre.X, centre.Y);

        Press(onTarget);
        Assert.Same(target, controller.touchInfo!.pickObject);
        // 10 px keep the finger over the collider, so the release is reported.
        MoveTo(onTarget + new Vector2(10, 0));
        Release();

        Assert.Equal(["TouchBegan", "TouchEnd"], notices.Notices);

        Press(onTarget);
        // 300 px take the finger off the collider. The begin was already sent, but no end follows,
        // so a receiver cannot rely on getting the pair.
        MoveTo(onTarget + new Vector2(300, 0));
        Release();

        Assert.Equal(["TouchBegan", "TouchEnd", "TouchBegan"], notices.Notices);
    }

    [Fact]
    public void Touches_that_the_controller_refuses_are_not_followed()
    {
        var picky = new SceneObject("picky").AddComponent<LeftHalfController>();
        picky.scaleFactor = 1f;
        host.Step();

        // 900 is in the right half of the screen, so LeftHalfController declines the touch and its
        // record stays free through the move.
        Press(new Vector2(900, 300));
        MoveTo(new Vector2(950, 300));
        Assert.False(picky.touchInfo!.visited);
        Release();

        Press(new Vector2(100, 300));
        MoveTo(new Vector2(108, 300));
        Assert.True(picky.touchInfo.visited);
        // The refused touch leaves nothing behind: 8 px in the left half give the plain -0.8.
        Assert.Equal(-0.8f, picky.axisDir.X, 4);
    }

    [Fact]
    public void With_two_fingers_allowed_one_finger_still_drives_the_stick_and_late_evaluation_gives_the_same()
    {
        var pair = new SceneObject("pair");
        AxisControllerBase late;
        // Both flags must be in place when the creation calls run at the end of this block.
        using (SceneObject.DeferCreationCalls())
        {
            late = pair.AddComponent<AxisControllerBase>();
            late.checkMultiTouch = true;
            late.useLateUpdate = true;
        }
        // Comes after the block, since the creation calls would otherwise overwrite it with the
        // computed factor.
        late.scaleFactor = 1f;
        host.Step();

        Press(Start);
        MoveTo(Start + new Vector2(6, 0));

        // Both controllers see the same pointer in the same frame, so evaluating late must not
        // cost a frame or change the value.
        Assert.Equal(controller.axisDir, late.axisDir);
        Assert.Equal(-0.5f, late.AxisX, 4);
        Assert.False(late.touchInfos[1].visited);
        Release();
        Assert.Equal(Vector2.Zero, late.axisDir);
    }

    /// <summary>
    /// Sizes up to 0.2 give 0, sizes from 1 give 1, and between them the value is (size - 0.2) /
    /// 0.8 with the sign kept.
    /// </summary>
    [Theory]
    [InlineData(0.1f, 0f)]
    [InlineData(-0.2f, -0f)]
    [InlineData(0.6f, 0.5f)]
    [InlineData(1.5f, 1f)]
    [InlineData(-1.5f, -1f)]
    public void RangeAdjust_has_a_dead_zone_a_linear_middle_and_full_ends(float value, float expected) =>
        Assert.Equal(expected, AxisControllerBase.RangeAdjust(value, 0.2f, 1f), 5);

    private sealed class LeftHalfController : AxisControllerBase
    {
        protected override bool _AvailableTouch(Vector2 touchPosition) => touchPosition.X < Screen.Width / 2f;
    }
}
