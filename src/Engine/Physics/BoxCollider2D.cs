using System.Numerics;

namespace Engine;

/// <summary>A rectangle of <see cref="Size"/> local units, turned and scaled with its object.</summary>
public sealed class BoxCollider2D : Collider2D
{
    public Vector2 Size { get; set; } = Vector2.One;

    public override bool Contains(Vector2 worldPoint)
    {
        var local = Transform.InverseTransformPoint(new Vector3(worldPoint, Transform.Position.Z));
        var fromCentre = new Vector2(local.X, local.Y) - Offset;
        return MathF.Abs(fromCentre.X) <= Size.X / 2f && MathF.Abs(fromCentre.Y) <= Size.Y / 2f;
    }
}
