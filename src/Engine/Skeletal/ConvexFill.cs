using System.Numerics;

namespace Engine.Skeletal;

/// <summary>Fills convex screen polygons in one winding, whatever mirroring and the y-down screen did to it.</summary>
public static class ConvexFill
{
    /// <summary>Reorders the points in place to the winding renderers fill, then fills.</summary>
    public static void Fill(IRenderer renderer, Span<Vector2> points, Color color)
    {
        if (SignedArea(points) > 0)
            points.Reverse();
        renderer.FillPolygon(points, color);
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
        return sum;
    }
}
