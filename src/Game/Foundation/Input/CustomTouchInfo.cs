using System.Numerics;
using Engine;

namespace Vortane;

/// <summary>
/// One followed finger of <see cref="AxisControllerBase"/>. Positions are the engine's screen pixels
/// (origin top-left, y down); times are seconds of the unscaled clock.
/// </summary>
public sealed class CustomTouchInfo : Nullable
{
    public const int MouseFingerId = 99999;

    public int fingerId = -1;
    public TouchPhase phase = TouchPhase.Canceled;
    public Vector2 startPos;
    public Vector2 currentPos;
    public Vector2 endPos;

    /// <summary>Previous position minus the new one, for the last change.</summary>
    public Vector2 deltaPos;
    public Vector2 prevPos;
    public float startTime;
    public float endTime;

    /// <summary>The record is following a touch.</summary>
    public bool visited;
    public SceneObject? pickObject;

    public CustomTouchInfo()
    {
    }

    public CustomTouchInfo(Vector2 position)
    {
        fingerId = 0;
        phase = TouchPhase.Began;
        startPos = position;
        currentPos = position;
        endPos = position;
    }

    public CustomTouchInfo(Touch touch) => Set(touch);

    public float moveDistance => Vector2.Distance(startPos, currentPos);

    public Vector2 moveDir
    {
        get
        {
            var offset = currentPos - startPos;
            var length = offset.Length();
            return length > 1e-5f ? offset / length : Vector2.Zero;
        }
    }

    public bool Active => phase is TouchPhase.Began or TouchPhase.Moved or TouchPhase.Stationary;

    public void Set(Touch touch)
    {
        Apply(touch.Phase, touch.Position);
        fingerId = touch.FingerId;
    }

    /// <summary>The mouse form of <see cref="Set"/>: the phase is given, the end time moves at every call.</summary>
    public void DebugSet(TouchPhase touchPhase, Vector2 mousePosition)
    {
        Apply(touchPhase, mousePosition);
        endTime = Now;
        fingerId = MouseFingerId;
    }

    public void Reset()
    {
        deltaPos = Vector2.Zero;
        startPos = Vector2.Zero;
        currentPos = Vector2.Zero;
        startTime = 0f;
        pickObject = null;
        visited = false;
        fingerId = -1;
        phase = TouchPhase.Ended;
    }

    private static float Now => (float)Time.UnscaledTime;

    private void Apply(TouchPhase touchPhase, Vector2 position)
    {
        phase = touchPhase;
        if (touchPhase == TouchPhase.Began)
        {
            startPos = position;
            prevPos = position;
            startTime = Now;
            deltaPos = Vector2.Zero;
            visited = true;
        }
        else if (visited)
        {
            deltaPos = currentPos - position;
            prevPos = currentPos;
            if (touchPhase is TouchPhase.Ended or TouchPhase.Canceled)
            {
                endTime = Now;
                endPos = position;
            }
        }
        currentPos = position;
    }
}
