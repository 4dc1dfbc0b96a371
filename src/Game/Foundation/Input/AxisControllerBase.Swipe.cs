using System.Numerics;
using Engine;

namespace Vortane;

// Swipes: a short touch that travelled far enough, reported as its main direction.
public partial class AxisControllerBase
{
    private const float SwipeDepth = 2f;

    public void CheckSwipe(CustomTouchInfo touchInfo)
    {
        var duration = touchInfo.endTime - touchInfo.startTime;
        if (duration <= 0f || duration >= SwipeCheckTime)
            return;
        var direction = AnalyzeSwipe();
        if (direction.LengthSquared() >= 1e-10f)
            OnSwipe?.Invoke(direction);
    }

    /// <summary>
    /// The main direction from the first record's start to its current position, or zero when it
    /// travelled less than <see cref="MinimumSwipeDistance"/> world units. Ties go to up, down, left, right
    /// in that order. Without a camera there is no world length to measure, so no swipe.
    /// </summary>
    public Vector2 AnalyzeSwipe()
    {
        var info = touchInfos[0];
        if (TouchCamera is null)
            return Vector2.Zero;
        var start = TouchCamera.ScreenToWorldPoint(new Vector3(info.startPos, SwipeDepth));
        var end = TouchCamera.ScreenToWorldPoint(new Vector3(info.currentPos, SwipeDepth));
        if (Vector3.Distance(start, end) < MinimumSwipeDistance)
            return Vector2.Zero;

        // Screen y grows downwards, so up is a negative screen step.
        var d = info.currentPos - info.startPos;
        ReadOnlySpan<(float Amount, Vector2 Direction)> candidates =
        [
            (-d.Y, new Vector2(0, 1)),
            (d.Y, new Vector2(0, -1)),
            (-d.X, new Vector2(-1, 0)),
            (d.X, new Vector2(1, 0)),
        ];
        var best = 0f;
        var result = Vector2.Zero;
        foreach (var (amount, direction) in candidates)
        {
            if (amount > best)
            {
                best = amount;
                result = direction;
            }
        }
        return result;
    }
}
