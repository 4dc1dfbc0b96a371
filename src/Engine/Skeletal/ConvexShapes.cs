using System.Numerics;

namespace Engine.Skeletal;

/// <summary>Convex outlines grown or shrunk along their edges, with mitred corners.</summary>
public static class ConvexShapes
{
    /// <summary>
    /// The polygon moved outwards by <paramref name="distance"/> (inwards when negative) along its
    /// edges, whichever way it winds. Corners are mitred, a miter at most twice the distance long.
    /// None when shrinking would turn an edge round (the shape is thinner than twice the distance).
    /// </summary>
    public static Vector2[]? Offset(ReadOnlySpan<Vector2> polygon, float distance)
    {
        var n = polygon.Length;
        var outward = SignedArea(polygon) >= 0f ? 1f : -1f;
        var result = new Vector2[n];
        for (var i = 0; i < n; i++)
        {
            var before = Normal(polygon[(i + n - 1) % n], polygon[i]) * outward;
            var after = Normal(polygon[i], polygon[(i + 1) % n]) * outward;
            var sum = before + after;
            Vector2 shift;
            if (sum.LengthSquared() < 1e-8f)
                shift = (before == Vector2.Zero ? after : before) * distance;
            else
            {
                var miter = Vector2.Normalize(sum);
                var reference = before == Vector2.Zero ? after : before;
                var length = distance / MathF.Max(Vector2.Dot(miter, reference), 0.5f);
                shift = miter * length;
            }
            result[i] = polygon[i] + shift;
        }
        if (distance < 0f)
        {
            for (var i = 0; i < n; i++)
            {
                var was = polygon[(i + 1) % n] - polygon[i];
                var now = result[(i + 1) % n] - result[i];
                if (Vector2.Dot(was, now) <= 0f)
                    return null;
            }
        }
        return result;
    }

    private static Vector2 Normal(Vector2 from, Vector2 to)
    {
        var along = to - from;
        var length = along.Length();
        // Counter-clockwise outlines (y up) have their outside on the right of each edge.
        return length < 1e-6f ? Vector2.Zero : new Vector2(along.Y, -along.X) / length;
    }

    private static float SignedArea(ReadOnlySpan<Vector2> points)
    {
        var sum = 0f;
        for (var i = 0; i < points.Length; i++)
        {
            var a = points[i];
            var b = points[(i + 1) % points.Length];
            sum += (a.X * b.Y) - (b.X * a.Y);
        }
        return sum / 2f;
    }
}
