/*
 * Checks how raw pointer, key, wheel and text input becomes what Input reports in a frame. Some
 * tests feed a HeadlessHost and read Input after each Step; the others drive a PointerTracker
 * directly, where Sample and Cancel append touches to a list the caller owns. The press position
 * passed to Sample matters when a frame reads the button late.
 */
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
        // The delta is the move since the previous frame: 15 - 10 and 12 - 10.
        Assert.Equal(new Vector2(5, 2), Input.GetTouch(0).DeltaPosition);
        // A frame without new input turns the resting finger Stationary.
        host.Step();
        seen.Add(Input.GetTouch(0).Phase);
        host.PointerUp();
        host.Step();
        seen.Add(Input.GetTouch(0).Phase);
        // The ended touch was readable for one frame; this next one drops it.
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
        // No new input arrives, so the press, the wheel and the text are gone while the key still
        // counts as held.
        host.Step();
        Assert.False(Input.BackPressed);
        Assert.True(Input.GetKey(Key.Escape));
        Assert.Equal(0f, Input.ScrollDelta);
        host.ReleaseKey(Key.Escape);
        host.Step();
        // In the frame of the release the key reads as up and no longer as held.
        Assert.True(Input.GetKeyUp(Key.Escape));
        Assert.False(Input.GetKey(Key.Escape));
    }

    // One frame's reading: the button, the pointer, and where a press since the last frame went down.
    public static TheoryData<string, (bool Down, int X, int Y, int? PressX)[], string> SlowFrames => new()
    {
        // A drag pressed at 900, moved to 100 and lifted, all before one frame read it.
        { "drag within a frame", [(false, 100, 0, 900), (false, 100, 0, null), (false, 100, 0, null), (false, 100, 0, null)], "Began 900 0, Moved 100 -800, Ended 100 0" },
        { "click within a frame", [(false, 50, 0, 50), (false, 50, 0, null), (false, 50, 0, null)], "Began 50 0, Ended 50 0" },
        { "drag read while still held", [(true, 300, 0, 900), (true, 100, 0, null), (false, 100, 0, null)], "Began 900 0, Moved 100 -800, Ended 100 0" },
        // No press position (the window system's callbacks could not be hooked): the frame's own reading.
        { "press without its position", [(true, 300, 0, null), (false, 100, 0, null)], "Began 300 0, Ended 100 -200" },
    };

    /// <summary>
    /// The tracker may hold back part of a gesture and give it out over later readings, one phase
    /// at a time. In the first case the button is already up, yet the readings give Began at 900,
    /// Moved by 100 - 900 = -800, then Ended, and the fourth adds nothing. Without a press position
    /// the touch begins at the frame's own 300, and the end carries the move of -200.
    /// </summary>
    [Theory]
    [MemberData(nameof(SlowFrames))]
    public void A_press_the_frame_read_late_begins_where_it_went_down_and_keeps_its_move(string gesture, (bool Down, int X, int Y, int? PressX)[] frames, string expected)
    {
        var tracker = new PointerTracker();
        var touches = new List<Touch>();
        // The list is not cleared between samples, so it collects the whole gesture in order.
        foreach (var (down, x, y, pressX) in frames)
            tracker.Sample(down, new Vector2(x, y), touches, pressX is { } at ? new Vector2(at, y) : null);
        var seen = string.Join(", ", touches.Select(t => $"{t.Phase} {t.Position.X} {t.DeltaPosition.X}"));
        Assert.True(expected == seen, $"{gesture}: {seen}");
    }

    [Fact]
    public void A_cancelled_finger_reports_canceled_once()
    {
        var tracker = new PointerTracker();
        var touches = new List<Touch>();
        tracker.Sample(true, Vector2.One, touches);
        // Drops the Began touch, so that the list holds only what the two cancels add.
        touches.Clear();
        tracker.Cancel(touches);
        tracker.Cancel(touches);
        Assert.Equal(TouchPhase.Canceled, Assert.Single(touches).Phase);
    }
}
