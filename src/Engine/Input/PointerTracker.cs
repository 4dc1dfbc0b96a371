using System.Numerics;

namespace Engine;

/// <summary>Turns a pointer's button state, sampled once per frame, into one finger's touch phases.</summary>
public sealed class PointerTracker
{
    private bool wasDown;
    private Vector2 lastPosition;
    // Where a finger lifted within the frame that read its press: the frames after play its move and its lift.
    private Vector2? liftAt;

    /// <summary>
    /// Adds this frame's touch for the pointer to <paramref name="touches"/>, if any. <paramref name="pressedAt"/>
    /// is where a press since the last sample went down, when the window system tells: the touch begins
    /// there, so a drag that a slow frame read only at its end still moves, and one that also lifted
    /// before the frame ends over the next two (moved, then ended).
    /// </summary>
    public void Sample(bool down, Vector2 position, List<Touch> touches, Vector2? pressedAt = null)
    {
        if (liftAt is { } lift)
        {
            if (lift != lastPosition)
            {
                touches.Add(new Touch(0, lift, lift - lastPosition, TouchPhase.Moved));
                lastPosition = lift;
                return;
            }
            touches.Add(new Touch(0, lift, Vector2.Zero, TouchPhase.Ended));
            liftAt = null;
            wasDown = false;
            return;
        }
        if (pressedAt is { } at && !wasDown)
        {
            touches.Add(new Touch(0, at, Vector2.Zero, TouchPhase.Began));
            wasDown = true;
            lastPosition = at;
            if (!down)
                liftAt = position;
            return;
        }
        down |= pressedAt is not null;
        if (down && !wasDown)
            touches.Add(new Touch(0, position, Vector2.Zero, TouchPhase.Began));
        else if (down)
            touches.Add(new Touch(0, position, position - lastPosition, position == lastPosition ? TouchPhase.Stationary : TouchPhase.Moved));
        else if (wasDown)
            touches.Add(new Touch(0, position, position - lastPosition, TouchPhase.Ended));
        wasDown = down;
        lastPosition = position;
    }

    /// <summary>Ends a held finger without a release, as when the window loses focus.</summary>
    public void Cancel(List<Touch> touches)
    {
        if (wasDown)
            touches.Add(new Touch(0, lastPosition, Vector2.Zero, TouchPhase.Canceled));
        wasDown = false;
        liftAt = null;
    }
}
