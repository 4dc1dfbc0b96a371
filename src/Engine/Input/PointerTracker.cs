using System.Numerics;

namespace Engine;

/// <summary>Turns a pointer's button state, sampled once per frame, into one finger's touch phases.</summary>
public sealed class PointerTracker
{
    private bool wasDown;
    private Vector2 lastPosition;

    /// <summary>Adds this frame's touch for the pointer to <paramref name="touches"/>, if any.</summary>
    public void Sample(bool down, Vector2 position, List<Touch> touches)
    {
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
    }
}
