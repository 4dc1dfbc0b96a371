using System.Numerics;

namespace Vortane;

public static class MathHelper
{
    public const float Pi = 3.1415927f;
    public const float HalfPi = 1.5707964f;

    /// <summary>Linear interpolation, not clamped.</summary>
    public static float Lerp(double from, double to, double step) => (float)(from + (to - from) * step);

    /// <summary>
    /// Spherical interpolation of two vectors: the direction turns by the angle between them and the
    /// length moves linearly; t is clamped to 0..1.
    /// </summary>
    public static Vector3 Slerp(Vector3 from, Vector3 to, float t)
    {
        t = Math.Clamp(t, 0, 1);
        var fromLength = from.Length();
        var toLength = to.Length();
        if (fromLength < 1e-6f || toLength < 1e-6f)
            return Vector3.Lerp(from, to, t);
        var a = from / fromLength;
        var b = to / toLength;
        var angle = MathF.Acos(Math.Clamp(Vector3.Dot(a, b), -1, 1));
        var length = fromLength + (toLength - fromLength) * t;
        if (angle < 1e-4f)
            return Vector3.Normalize(Vector3.Lerp(a, b, t)) * length;
        // Opposite vectors turn about any axis square to them.
        if (MathF.PI - angle < 1e-4f)
        {
            var axis = Vector3.Normalize(Vector3.Cross(a, MathF.Abs(a.X) < 0.9f ? Vector3.UnitX : Vector3.UnitY));
            return Vector3.Transform(a, Quaternion.CreateFromAxisAngle(axis, angle * t)) * length;
        }
        var sin = MathF.Sin(angle);
        var direction = (a * MathF.Sin((1 - t) * angle) + b * MathF.Sin(t * angle)) / sin;
        return direction * length;
    }
}
