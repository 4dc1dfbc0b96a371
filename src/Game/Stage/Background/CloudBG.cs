/*
 * Moves its object vertically around the height it had in Awake; Update runs the timer through
 * moveCurve and draws a new length and height when a swing ends.
 */
using System.Numerics;
using Engine;

namespace Vortane.QX;

/// <summary>A cloud layer bobbing up and down along a curve, each swing with a new length and height.</summary>
public sealed class CloudBG : Component
{
    private Vector3 defaultLocalPosition;
    private Vector3 nextPosition;
    private float timer;

    public float moveDistance { get; private set; } = 0.3f;

    /// <summary>The swing's shape over 0..1.</summary>
    public Func<float, float> moveCurve { get; set; } = t => MathF.Sin(t * MathF.PI);

    /// <summary>
    /// Read only when a swing begins, so a change waits for the next one; keep the range above
    /// zero, as Update divides by the drawn time.
    /// </summary>
    public float minAnimationTime { get; set; } = 3;

    public float maxAnimationTime { get; set; } = 5;

    public float animationTime { get; private set; } = 1;

    protected override void Awake()
    {
        defaultLocalPosition = nextPosition = Transform.LocalPosition;
        NewSwing();
    }

    protected override void Update()
    {
        timer += VTime.deltaTime;
        var t = MathF.Max(timer / animationTime, 0);
        if (t >= 1)
        {
            // The new height takes effect in this same frame without a jump because the default
            // curve is about 0 at t = 1.
            timer = 0;
            NewSwing();
            t = 1;
        }
        Transform.LocalPosition = new Vector3(nextPosition.X, defaultLocalPosition.Y + moveCurve(t) * moveDistance, nextPosition.Z);
    }

    private void NewSwing()
    {
        animationTime = Util.RandFloat(minAnimationTime, maxAnimationTime);
        moveDistance = Util.RandFloat(0.2f, 0.3f);
    }
}
