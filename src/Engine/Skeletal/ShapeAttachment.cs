using System.Numerics;

namespace Engine.Skeletal;

/// <summary>
/// Procedural art: a filled convex shape with an optional outline, so models need no picture files.
/// Sizes are skeleton units; the outline thickness too, so it scales with the model. The outline is
/// a band centred on the edge: the shape grown by half the thickness in the outline's colour, under
/// the shape shrunk by half of it. Its triangles are made once (again after an outline change).
/// </summary>
public sealed class ShapeAttachment : Attachment
{
    private const int EllipseSegments = 20;
    private readonly Vector2[] outline;
    private Vector2[]? vertices;
    private int[]? triangles;
    private int outlineVertices;

    public ShapeAttachment(string name, ShapeKind kind, IReadOnlyList<Vector2> points)
        : base(name)
    {
        Kind = kind;
        outline = kind switch
        {
            ShapeKind.Box => Box(points[0]),
            ShapeKind.Ellipse => Ellipse(points[0]),
            _ => points.Count >= 3 ? [.. points] : throw new ArgumentException("A polygon needs at least three points.", nameof(points)),
        };
    }

    public ShapeKind Kind { get; }

    public Color? OutlineColor
    {
        get;
        set
        {
            field = value;
            vertices = null;
        }
    }

    public float OutlineWidth
    {
        get;
        set
        {
            field = value;
            vertices = null;
        }
    } = 2f;

    public override IReadOnlyList<Vector2> LocalOutline => outline;

    public override void AppendTo(SkeletonMesh mesh, Bone bone, Color tint)
    {
        if (vertices is null)
            Tessellate();
        var placement = SkeletonPlacement(bone);
        var line = OutlineColor is { } c ? c with { A = (byte)(c.A * tint.A / 255) } : tint;
        mesh.UseTexture(null);
        var first = mesh.VertexCount;
        for (var i = 0; i < vertices!.Length; i++)
            mesh.AddVertex(Vector2.Transform(vertices[i], placement), i < outlineVertices ? line : tint);
        for (var i = 0; i + 2 < triangles!.Length; i += 3)
            mesh.AddTriangle(first + triangles[i], first + triangles[i + 1], first + triangles[i + 2]);
    }

    private void Tessellate()
    {
        var points = new List<Vector2>();
        var fans = new List<int>();
        var fill = (ReadOnlySpan<Vector2>)outline;
        if (OutlineColor is not null && OutlineWidth > 0f)
        {
            AddFan(ConvexShapes.Offset(outline, OutlineWidth / 2f), points, fans);
            // A shape thinner than its outline is all outline.
            fill = ConvexShapes.Offset(outline, -OutlineWidth / 2f) ?? [];
        }
        outlineVertices = points.Count;
        AddFan(fill, points, fans);
        vertices = [.. points];
        triangles = [.. fans];
    }

    private static void AddFan(ReadOnlySpan<Vector2> polygon, List<Vector2> points, List<int> fans)
    {
        var first = points.Count;
        foreach (var point in polygon)
            points.Add(point);
        for (var i = 1; i + 1 < polygon.Length; i++)
            fans.AddRange([first, first + i, first + i + 1]);
    }

    private static Vector2[] Box(Vector2 size) =>
        [new(-size.X / 2, size.Y / 2), new(-size.X / 2, -size.Y / 2), new(size.X / 2, -size.Y / 2), new(size.X / 2, size.Y / 2)];

    private static Vector2[] Ellipse(Vector2 radii)
    {
        var points = new Vector2[EllipseSegments];
        for (var i = 0; i < EllipseSegments; i++)
        {
            var angle = i * 2f * MathF.PI / EllipseSegments;
            points[i] = new Vector2(MathF.Cos(angle) * radii.X, MathF.Sin(angle) * radii.Y);
        }
        return points;
    }
}
