/*
 * Checks how pointer input turns into drag, long-tap and touch-up gestures. The constructor builds
 * a camera and a gestures object in a headless host and hooks five static events, whose handlers
 * log a kind and the gesture in one list. Each test then places the pointer, steps the host and
 * compares the log. Inputs given before the same Step share a frame, so where the Step calls stand
 * is part of what is tested.
 */
using System.Numerics;

namespace Engine.Tests;

public sealed class TouchGesturesTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly TouchGestures gestures;
    private readonly List<(string Kind, Gesture Gesture)> seen = [];

    public TouchGesturesTests()
    {
        var eye = new SceneObject("camera");
        eye.Transform.LocalPosition = new Vector3(0, 0, -10);
        var camera = eye.AddComponent<Camera>();
        gestures = new SceneObject("gestures").AddComponent<TouchGestures>();
        gestures.PickCamera = camera;
        // The mask has one bit per layer number, so this sets the RoomUnit bit alone.
        gestures.PickMask = 1 << Layers.NameToLayer("RoomUnit");
        TouchGestures.OnDragStart += DragStart;
        TouchGestures.OnDrag += Drag;
        TouchGestures.OnDragEnd += DragEnd;
        TouchGestures.OnTouchUp += TouchUp;
        TouchGestures.OnLongTapStart += LongTap;
        host.Step();
    }

    public void Dispose()
    {
        // The events are static and outlive this instance: a handler left behind would keep
        // logging into a finished test's list.
        TouchGestures.OnDragStart -= DragStart;
        TouchGestures.OnDrag -= Drag;
        TouchGestures.OnDragEnd -= DragEnd;
        TouchGestures.OnTouchUp -= TouchUp;
        TouchGestures.OnLongTapStart -= LongTap;
        host.Dispose();
    }

    [Fact]
    public void A_drag_starts_past_the_threshold_reports_each_move_and_ends_on_release_with_the_picked_object()
    {
        var ball = Ball("ball", Layers.NameToLayer("RoomUnit"));
        host.PointerDown(new Vector2(568, 320));
        host.Step();
        // 4 pixels from the press is within the threshold; the 12 reached at 580 are past it.
        host.PointerMove(new Vector2(572, 320));
        host.Step();
        Assert.Empty(seen);

        host.PointerMove(new Vector2(580, 320));
        host.Step();
        // A frame without movement, which must add no drag entry.
        host.Step();
        host.PointerMove(new Vector2(600, 330));
        host.Step();
        host.PointerUp();
        host.Step();

        Assert.Equal(["start", "drag", "end", "up"], seen.Select(s => s.Kind));
        Assert.All(seen, s => Assert.Same(ball, s.Gesture.PickedObject));
        // The delta runs from the last position, 600 - 580 and 330 - 320, while StartPosition
        // stays at the press.
        Assert.Equal(new Vector2(20, 10), seen[1].Gesture.DeltaMove);
        Assert.Equal(new Vector2(568, 320), seen[0].Gesture.StartPosition);
    }

    [Fact]
    public void A_finger_lifted_in_the_frame_it_moved_reports_that_move_before_the_drag_ends()
    {
        host.PointerDown(new Vector2(568, 320));
        host.Step();
        host.PointerMove(new Vector2(600, 320));
        host.Step();
        host.PointerMove(new Vector2(700, 300));
        // With no Step since the move, one frame has to yield both the drag and its end.
        host.PointerUp();
        host.Step();

        Assert.Equal(["start", "drag", "end", "up"], seen.Select(s => s.Kind));
        Assert.Equal(new Vector2(700, 300), seen[1].Gesture.Position);
        Assert.Equal(new Vector2(100, -20), seen[1].Gesture.DeltaMove);
    }

    [Fact]
    public void A_resting_finger_long_taps_once_and_then_never_drags()
    {
        Ball("ball", Layers.NameToLayer("RoomUnit"));
        host.PointerDown(new Vector2(568, 320));
        host.Step();
        // Half a second is too short for a long tap; the next 0.2 s completes it.
        host.RunFor(0.5f);
        Assert.Empty(seen);
        host.RunFor(0.2f);
        host.PointerMove(new Vector2(640, 320));
        host.Step();
        host.PointerUp();
        host.Step();

        Assert.Equal(["long", "up"], seen.Select(s => s.Kind));
    }

    [Fact]
    public void Only_colliders_on_the_pick_layers_are_picked_and_the_touch_converts_to_the_world()
    {
        Ball("other", Layers.Default);
        host.PointerDown(new Vector2(568, 320));
        host.Step();
        host.PointerUp();
        host.Step();

        var up = Assert.Single(seen).Gesture;
        Assert.Null(up.PickedObject);
        // The 3 comes back as the world z, not as a distance from the camera, which stands at z
        // -10.
        Assert.Equal(new Vector3(0, 0, 3), up.GetTouchToWorldPoint(3));
    }

    private static SceneObject Ball(string name, int layer)
    {
        var ball = new SceneObject(name) { Layer = layer };
        ball.AddComponent<CircleCollider2D>().Radius = 40;
        return ball;
    }

    private void DragStart(Gesture g) => seen.Add(("start", g));

    private void Drag(Gesture g) => seen.Add(("drag", g));

    private void DragEnd(Gesture g) => seen.Add(("end", g));

    private void TouchUp(Gesture g) => seen.Add(("up", g));

    private void LongTap(Gesture g) => seen.Add(("long", g));
}
