using System.Numerics;
using Engine;

namespace Vortane;

/// <summary>Keeps its object on a target's x and y (plus an offset) inside a world area, optionally smoothed.</summary>
public sealed class ObjectFollow : Component
{
    public Transform? target;
    public float smoothing = 5f;
    public bool useSmoothing;
    public bool followX;
    public bool followY;
    public Vector3 offset;

    /// <summary>World x-y area: X and Y are its minimum corner.</summary>
    public Rect MoveArea;

    public void StartFollow(Transform newTarget) => target = newTarget;

    public void StopFollow() => target = null;

    protected override void Update()
    {
        if (target is null)
            return;
        var current = Transform.Position;
        var goal = target.Position + offset;
        var x = goal.X;
        var y = goal.Y;
        if (useSmoothing)
        {
            var step = Math.Clamp(smoothing * Time.DeltaTime, 0f, 1f);
            x = current.X + ((goal.X - current.X) * step);
            y = current.Y + ((goal.Y - current.Y) * step);
        }
        if (!followX)
            x = current.X;
        if (!followY)
            y = current.Y;
        Transform.Position = new Vector3(Limit(x, MoveArea.X, MoveArea.Right), Limit(y, MoveArea.Y, MoveArea.Bottom), goal.Z);
    }

    // Lower bound first, then the upper: an area of negative size pins to its upper edge instead of failing.
    private static float Limit(float value, float min, float max) => MathF.Min(MathF.Max(value, min), max);
}
