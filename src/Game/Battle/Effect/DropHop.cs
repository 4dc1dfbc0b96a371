using System.Numerics;
using Engine;

namespace Vortane.QX;

/// <summary>The hop of a dropped piece: forces drawn at its start, moved each frame of game time until it has landed.</summary>
public sealed class DropHop
{
    private readonly Transform transform;
    private readonly Vector3 start;
    private readonly float hopTime;
    private readonly float xForce;
    private readonly float yForce;
    private readonly Func<float, float, float> height;
    private float timer;

    /// <param name="height">The rise above the start for a timer and the curve's value at it.</param>
    public DropHop(Transform transform, float xPower, float yPower, Func<float, float, float> height)
    {
        this.transform = transform;
        this.height = height;
        hopTime = VisualRandom.RandFloat(0.8f, 1.0f);
        yForce = VisualRandom.RandFloat(0.2f, 0.3f) * yPower;
        var x = VisualRandom.RandFloat(0.1f, 0.3f) * xPower;
        if (VisualRandom.Rand(0, 1) == 1)
            x = -x;
        start = transform.LocalPosition;
        if (VisualRandom.Rand(0, 1) == 1)
            x = -x;
        xForce = x;
    }

    public float YForce => yForce;

    /// <summary>One frame; false once it has landed.</summary>
    public bool Step()
    {
        if (timer >= hopTime && EffectObject._EaseJump(timer) <= 0.01f)
            return false;
        timer += VTime.deltaTime;
        transform.LocalPosition = new Vector3(start.X + timer * xForce, start.Y + height(timer, EffectObject._EaseJump(timer) * yForce), start.Z);
        return true;
    }
}
