using System.Numerics;

namespace Engine.Skeletal;

/// <summary>
/// Procedural art: a filled convex shape with an optional outline, so models need no picture files.
/// Sizes are skeleton units; the outline thickness too, so it scales with the model.
/// </summary>
public sealed class ShapeAttachment : Attachment
{
    private const int EllipseSegments = 20;
    private readonly Vector2[] outline;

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

    public Color? OutlineColor { get; set; }

    public float OutlineWidth { get; set; } = 2f;

    public override IReadOnlyList<Vector2> LocalOutline => outline;

    public override void Draw(IRenderer renderer, ReadOnlySpan<Vector2> screenPoints, Color tint, float pixelsPerUnit)
    {
        Span<Vector2> points = stackalloc Vector2[screenPoints.Length];
        screenPoints.CopyTo(points);
        ConvexFill.Fill(renderer, points, tint);
        if (OutlineColor is { } line)
        {
            var color = line with { A = (byte)(line.A * tint.A / 255) };
            renderer.DrawPolygon(points, MathF.Max(1f, OutlineWidth * pixelsPerUnit), color);
        }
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
