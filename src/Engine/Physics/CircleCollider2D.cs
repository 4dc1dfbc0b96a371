using System.Numerics;

namespace Engine;

/// <summary>A circle of <see cref="Radius"/> local units, scaled by the larger of the object's x and y scales.</summary>
public sealed class CircleCollider2D : Collider2D
{
    public float Radius { get; set; } = 0.5f;

    public override bool Contains(Vector2 worldPoint)
    {
        var centre = Transform.TransformPoint(new Vector3(Offset, 0));
        var scale = Transform.LossyScale;
        var radius = Radius * MathF.Max(MathF.Abs(scale.X), MathF.Abs(scale.Y));
        return Vector2.DistanceSquared(new Vector2(centre.X, centre.Y), worldPoint) <= radius * radius;
    }
}
