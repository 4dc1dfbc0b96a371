using System.Numerics;

namespace Engine.Skeletal;

/// <summary>
/// A posed skeleton as triangles in skeleton space, back to front: vertices with a colour (and
/// texture coordinate) each, and triangles over them in runs of one texture (none for shapes).
/// Built once per pose; each draw only moves the vertices to the screen and submits one call per run.
/// </summary>
public sealed class SkeletonMesh
{
    private readonly List<(Texture? Texture, int Start)> runs = [];
    private Vector2[] positions = new Vector2[256];
    private Color[] colors = new Color[256];
    private Vector2[] uvs = new Vector2[256];
    private int[] indices = new int[512];
    private int indexCount;
    private Vector2[] screen = [];
    private Vector2[] triangleScreen = [];
    private Color[] triangleColors = [];
    private Vector2[] triangleUvs = [];

    public int VertexCount { get; private set; }

    public int TriangleCount => indexCount / 3;

    public void Clear()
    {
        VertexCount = 0;
        indexCount = 0;
        runs.Clear();
    }

    /// <summary>The texture of the triangles added next (none for shapes).</summary>
    public void UseTexture(Texture? texture)
    {
        if (runs.Count == 0 || runs[^1].Texture != texture)
            runs.Add((texture, indexCount));
    }

    /// <summary>Adds a vertex in skeleton space; answers its index for <see cref="AddTriangle"/>.</summary>
    public int AddVertex(Vector2 position, Color color, Vector2 uv = default)
    {
        if (VertexCount == positions.Length)
        {
            Array.Resize(ref positions, VertexCount * 2);
            Array.Resize(ref colors, VertexCount * 2);
            Array.Resize(ref uvs, VertexCount * 2);
        }
        positions[VertexCount] = position;
        colors[VertexCount] = color;
        uvs[VertexCount] = uv;
        return VertexCount++;
    }

    public void AddTriangle(int a, int b, int c)
    {
        if (runs.Count == 0)
            runs.Add((null, 0));
        if (indexCount + 3 > indices.Length)
            Array.Resize(ref indices, indices.Length * 2);
        indices[indexCount++] = a;
        indices[indexCount++] = b;
        indices[indexCount++] = c;
    }

    /// <summary>Draws with <paramref name="toScreen"/> taking skeleton space to screen pixels.</summary>
    public void Draw(IRenderer renderer, Matrix3x2 toScreen)
    {
        Fit(ref screen, VertexCount);
        for (var i = 0; i < VertexCount; i++)
            screen[i] = Vector2.Transform(positions[i], toScreen);
        Fit(ref triangleScreen, indexCount);
        Fit(ref triangleColors, indexCount);
        Fit(ref triangleUvs, indexCount);
        for (var r = 0; r < runs.Count; r++)
        {
            var (texture, start) = runs[r];
            var count = (r + 1 < runs.Count ? runs[r + 1].Start : indexCount) - start;
            if (count == 0)
                continue;
            for (var i = start; i < start + count; i++)
            {
                var vertex = indices[i];
                triangleScreen[i] = screen[vertex];
                triangleColors[i] = colors[vertex];
                if (texture is not null)
                    triangleUvs[i] = uvs[vertex];
            }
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
