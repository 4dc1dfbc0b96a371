using System.Numerics;

namespace Vortane;

public static partial class Util
{
    private const float DegreesPerRadian = 57.29578f;

    /// <summary>Direction from start to end in the x-y plane, in degrees from −180 to 180.</summary>
    public static float GetAngle(Vector3 vStart, Vector3 vEnd) =>
        MathF.Atan2(vEnd.Y - vStart.Y, vEnd.X - vStart.X) * DegreesPerRadian;

    /// <summary>The 2D vector of a length in a direction given in radians.</summary>
    public static Vector2 GetDistanceWithAngle(float angle, float distance) =>
        new(MathF.Cos(angle) * distance, MathF.Sin(angle) * distance);

    public static Vector3 GetVector3xy(Vector2 vec, float z) => new(vec.X, vec.Y, z);

    /// <summary>The unsigned angle between two vectors, 0 to 180 degrees; 0 for a zero vector.</summary>
    public static float CalcYZAngle(Vector3 vec1, Vector3 vec2)
    {
        var root = MathF.Sqrt(vec1.LengthSquared() * vec2.LengthSquared());
        if (root < 1e-15f)
            return 0f;
        return MathF.Acos(Math.Clamp(Vector3.Dot(vec1, vec2) / root, -1f, 1f)) * DegreesPerRadian;
    }

    /// <summary>The angle from <paramref name="fwd"/> to <paramref name="targetDir"/> turned into 0 … 360 about the y axis.</summary>
    public static float ContAngle(Vector3 fwd, Vector3 targetDir)
    {
        var angle = CalcYZAngle(fwd, targetDir);
        if (AngleDir(fwd, targetDir, Vector3.UnitY) != -1f)
            return angle;
        var turned = 360f - angle;
        return turned == 360f ? 0f : turned;
    }

    /// <summary><see cref="ContAngle"/> with one component zeroed: 1 y, 2 x, 3 z; null for any other kind.</summary>
    public static float? CalcAngle(Vector3 vec1, Vector3 vec2, int nCalType)
    {
        Vector3 Flatten(Vector3 v) => nCalType switch
        {
            1 => v with { Y = 0 },
            2 => v with { X = 0 },
            _ => v with { Z = 0 },
        };
        return nCalType is >= 1 and <= 3 ? ContAngle(Flatten(vec1), Flatten(vec2)) : null;
    }

    /// <summary>Sign of up · (fwd × target): 1, −1 or 0.</summary>
    public static float AngleDir(Vector3 fwd, Vector3 targetDir, Vector3 up) =>
        MathF.Sign(Vector3.Dot(up, Vector3.Cross(fwd, targetDir)));
}
