using System.Numerics;
using System.Runtime.InteropServices;

namespace Engine.Skeletal;

/// <summary>
/// A posed skeleton as triangles in skeleton space, back to front: vertices with a colour (and
/// texture coordinate) each, and triangles over them in runs of one texture (none for shapes).
/// Built once per pose; each draw only moves the vertices to the screen and submits one call per run.
/// </summary>
public sealed class SkeletonMesh
{
    private readonly List<Vector2> positions = [];
    private readonly List<Color> colors = [];
    private readonly List<Vector2> uvs = [];
    private readonly List<int> indices = [];
    private readonly List<(Texture? Texture, int Start)> runs = [];
    private Vector2[] screen = [];
    private Vector2[] triangleScreen = [];
    private Color[] triangleColors = [];
    private Vector2[] triangleUvs = [];

    public int VertexCount => positions.Count;

    public int TriangleCount => indices.Count / 3;

    public void Clear()
    {
        positions.Clear();
        colors.Clear();
        uvs.Clear();
        indices.Clear();
        runs.Clear();
    }

    /// <summary>Adds a vertex in skeleton space; answers its index for <see cref="AddTriangle"/>.</summary>
    public int AddVertex(Vector2 position, Color color, Vector2 uv = default)
    {
        positions.Add(position);
        colors.Add(color);
        uvs.Add(uv);
        return positions.Count - 1;
    }

    public void AddTriangle(int a, int b, int c, Texture? texture = null)
    {
        if (runs.Count == 0 || runs[^1].Texture != texture)
            runs.Add((texture, indices.Count));
        indices.Add(a);
        indices.Add(b);
        indices.Add(c);
    }

    /// <summary>Draws with <paramref name="toScreen"/> taking skeleton space to screen pixels.</summary>
    public void Draw(IRenderer renderer, Matrix3x2 toScreen)
    {
        Fit(ref screen, positions.Count);
        var source = CollectionsMarshal.AsSpan(positions);
        for (var i = 0; i < source.Length; i++)
            screen[i] = Vector2.Transform(source[i], toScreen);
        var corners = CollectionsMarshal.AsSpan(indices);
        Fit(ref triangleScreen, corners.Length);
        Fit(ref triangleColors, corners.Length);
        Fit(ref triangleUvs, corners.Length);
        var tints = CollectionsMarshal.AsSpan(colors);
        var coordinates = CollectionsMarshal.AsSpan(uvs);
        for (var i = 0; i < corners.Length; i++)
        {
            var vertex = corners[i];
            triangleScreen[i] = screen[vertex];
            triangleColors[i] = tints[vertex];
            triangleUvs[i] = coordinates[vertex];
        }
        for (var r = 0; r < runs.Count; r++)
        {
            var (texture, start) = runs[r];
            var count = (r + 1 < runs.Count ? runs[r + 1].Start : corners.Length) - start;
            var vertices = triangleScreen.AsSpan(start, count);
            if (texture is null)
                renderer.FillTriangles(vertices, triangleColors.AsSpan(start, count));
            else
                renderer.DrawTexturedTriangles(texture, vertices, triangleUvs.AsSpan(start, count), triangleColors.AsSpan(start, count));
        }
    }

    private static void Fit<T>(ref T[] buffer, int length)
    {
        if (buffer.Length < length)
            buffer = new T[Math.Max(length, buffer.Length * 2)];
    }
}
