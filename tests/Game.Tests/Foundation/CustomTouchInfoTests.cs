/*
 * Checks CustomTouchInfo, the record that follows one finger or the mouse. A Began touch occupies
 * it, Moved and Ended update positions and times from the host's clock, and Reset frees it for
 * another touch.
 */
using System.Numerics;

namespace Game.Tests.Foundation;

public class CustomTouchInfoTests
{
    [Fact]
    public void A_record_follows_a_touch_from_begin_to_end()
    {
        using var host = new HeadlessHost();
        // Each step comes before its touch, so the begin is stamped 0.2, the move 0.4 and the end
        // 0.6.
        host.Step(0.2f);
        var info = new CustomTouchInfo(new Touch(3, new Vector2(10, 10), Vector2.Zero, TouchPhase.Began));
        host.Step(0.2f);
        info.Set(new Touch(3, new Vector2(14, 13), Vector2.Zero, TouchPhase.Moved));
        host.Step(0.2f);
        info.Set(new Touch(3, new Vector2(16, 13), Vector2.Zero, TouchPhase.Ended));

        Assert.Equal(3, info.fingerId);
        // visited outlasts the end of the touch, while Active does not; Reset is what clears
        // visited.
        Assert.True(info.visited);
        Assert.False(info.Active);
        Assert.Equal(new Vector2(10, 10), info.startPos);
        Assert.Equal(new Vector2(14, 13), info.prevPos);
        // Previous minus current position, so a finger moving right gives a negative x: 14 - 16 =
        // -2.
        Assert.Equal(new Vector2(-2, 0), info.deltaPos);
        Assert.Equal(new Vector2(16, 13), info.endPos);
        Assert.Equal(0.2f, info.startTime, 4);
        Assert.Equal(0.6f, info.endTime, 4);
        Assert.Equal(Vector2.Distance(new Vector2(10, 10), new Vector2(16, 13)), info.moveDistance, 4);
        Assert.Equal(Vector2.Normalize(new Vector2(6, 3)), info.moveDir);
    }

    [Fact]
    public void A_record_that_follows_nothing_ignores_moves_except_for_the_position()
    {
        var info = new CustomTouchInfo();
        info.Set(new Touch(1, new Vector2(5, 5), Vector2.Zero, TouchPhase.Moved));

        Assert.False(info.visited);
        Assert.Equal(Vector2.Zero, info.deltaPos);
        Assert.Equal(new Vector2(5, 5), info.currentPos);
        // Start and end coincide here. Normalizing a zero vector would give NaN, so the record
        // must answer with zero.
        Assert.Equal(Vector2.Zero, new CustomTouchInfo(new Vector2(4, 4)).moveDir);
    }

    [Fact]
    public void The_mouse_form_marks_the_mouse_and_reset_frees_the_record()
    {
        var info = new CustomTouchInfo();
        info.DebugSet(TouchPhase.Began, new Vector2(7, 8));

        Assert.Equal(CustomTouchInfo.MouseFingerId, info.fingerId);
        Assert.True(info.Active);

        info.Reset();

        // -1 marks a free record, which keeps it apart from real finger IDs.
        Assert.Equal(-1, info.fingerId);
        Assert.Equal(TouchPhase.Ended, info.phase);
        Assert.False(info.visited);
        Assert.Equal(Vector2.Zero, info.currentPos);
    }
}
