using System.Numerics;
using Engine;

namespace Vortane;

/// <summary>Turns its object continuously on game time: in place by Euler rates, or around another object.</summary>
public sealed class AutoRotation : Component
{
    public Vector3 rot;
    public Transform? rotPoint;
    public float rotateSpeed = 1f;

    protected override void LateUpdate()
    {
        if (rotPoint is not null)
        {
            var angle = Time.DeltaTime * rotateSpeed * MathF.PI / 180f;
            var axis = rot.LengthSquared() > 0 ? Vector3.Normalize(rot) : Vector3.UnitZ;
            var turn = Quaternion.CreateFromAxisAngle(axis, angle);
            var pivot = rotPoint.Position;
            Transform.Position = pivot + Vector3.Transform(Transform.Position - pivot, turn);
            return;
        }
        Transform.LocalEulerAngles += rot * Time.DeltaTime * rotateSpeed;
    }
}
