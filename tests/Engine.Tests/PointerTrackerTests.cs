using System.Numerics;

namespace Engine.Tests;

public sealed class PointerTrackerTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void The_pointer_is_one_finger_that_begins_moves_rests_and_ends()
    {
        var seen = new List<TouchPhase>();
        host.PointerDown(new Vector2(10, 10));
        host.Step();
        seen.Add(Input.GetTouch(0).Phase);
        host.PointerMove(new Vector2(15, 12));
        host.Step();
        seen.Add(Input.GetTouch(0).Phase);
        Assert.Equal(new Vector2(5, 2), Input.GetTouch(0).DeltaPosition);
        host.Step();
        seen.Add(Input.GetTouch(0).Phase);
        host.PointerUp();
        host.Step();
        seen.Add(Input.GetTouch(0).Phase);
        host.Step();
        Assert.Equal(0, Input.TouchCount);
        Assert.Equal([TouchPhase.Began, TouchPhase.Moved, TouchPhase.Stationary, TouchPhase.Ended], seen);
    }

    [Fact]
    public void Keys_wheel_and_typing_last_one_frame_while_a_held_key_stays_held()
    {
        host.PressKey(Key.Escape);
        host.Scroll(1.5f);
        host.Type("ab");
        host.Step();
        Assert.True(Input.BackPressed && Input.GetKey(Key.Escape));
        Assert.Equal(1.5f, Input.ScrollDelta);
        Assert.Equal("ab", Input.TypedText);
        host.Step();
        Assert.False(Input.BackPressed);
        Assert.True(Input.GetKey(Key.Escape));
        Assert.Equal(0f, Input.ScrollDelta);
        host.ReleaseKey(Key.Escape);
        host.Step();
        Assert.True(Input.GetKeyUp(Key.Escape));
        Assert.False(Input.GetKey(Key.Escape));
    }

    [Fact]
    public void A_cancelled_finger_reports_canceled_once()
    {
        var tracker = new PointerTracker();
        var touches = new List<Touch>();
        tracker.Sample(true, Vector2.One, touches);
        touches.Clear();
        tracker.Cancel(touches);
        tracker.Cancel(touches);
        Assert.Equal(TouchPhase.Canceled, Assert.Single(touches).Phase);
    }
}
