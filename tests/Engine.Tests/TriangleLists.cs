/*
 * Turns a draw command's flat point list into triangles and finds the box around a set of points.
 */
using System.Numerics;

namespace Engine.Tests;

/// <summary>Reads a recorded triangle list back as triangles.</summary>
public static class TriangleLists
{
    public static List<(Vector2 A, Vector2 B, Vector2 C, Color Color)> Triangles(this DrawCommand command)
    {
        var triangles = new List<(Vector2, Vector2, Vector2, Color)>();
        // Leftover points short of a triangle are dropped, and the colour is the first corner's.
        for (var i = 0; i + 2 < command.Points.Count; i += 3)
            triangles.Add((command.Points[i], command.Points[i + 1], command.Points[i + 2], command.Colors[i]));
        return triangles;
    }

    /// <summary>
    /// Throws on no points, as Aggregate has no seed here.
    /// </summary>
    public static Rect Bounds(params Vector2[] points) =>
        Rect.FromCorners(points.Aggregate(Vector2.Min), points.Aggregate(Vector2.Max));
}
