using System.Numerics;
using System.Runtime.InteropServices;
using Engine.Widgets;

namespace Engine.Effects;

/// <summary>
/// A ribbon behind its moving object: a point is kept each time the object has moved
/// <see cref="MinVertexDistance"/>, and lives <see cref="Time"/> seconds of scaled time. The
/// ribbon is <see cref="StartWidth"/> wide at the object and narrows to <see cref="EndWidth"/>.
/// </summary>
public sealed class TrailRenderer : Renderable, IPanelDrawable
{
    private readonly List<(Vector3 Position, double Born)> points = [];
    private readonly List<Vector2> vertices = [];
    private readonly List<Color> colors = [];

    public float Time { get; set; } = 0.3f;

    public float StartWidth { get; set; } = 0.2f;

    public float EndWidth { get; set; }

    public Color StartColor { get; set; } = Color.White;

    public Color EndColor { get; set; } = Color.White with { A = 0 };

    public float MinVertexDistance { get; set; } = 0.02f;

    public bool Emitting { get; set; } = true;

    public string SortingLayer { get; set; } = "Default";

    public int? PanelDepth { get; set; }

    public int PositionCount => points.Count;

    /// <summary>Forgets every point, so no streak joins the old place to the new one.</summary>
    public void Clear() => points.Clear();

    public override void Render(IRenderer renderer, Camera camera)
    {
        if (PanelDepth is null)
            Draw(renderer, camera);
    }

    public void DrawInPanel(IRenderer renderer, Camera camera) => Draw(renderer, camera);

    protected override void LateUpdate()
    {
        var now = Engine.Time.ScaledTime;
        points.RemoveAll(p => now - p.Born >= Time);
        var position = Transform.Position;
        if (Emitting && (points.Count == 0 || Vector3.Distance(points[^1].Position, position) >= MinVertexDistance))
            points.Add((position, now));
    }

    private void Draw(IRenderer renderer, Camera camera)
    {
        if (points.Count == 0)
            return;
        // The head follows the object even between kept points.
        var path = points.Select(p => p.Position).Append(Transform.Position).ToArray();
        var now = Engine.Time.ScaledTime;
        vertices.Clear();
        colors.Clear();
        for (var i = 0; i + 1 < path.Length; i++)
        {
            var ageA = i < points.Count ? (float)((now - points[i].Born) / Time) : 0f;
            var ageB = i + 1 < points.Count ? (float)((now - points[i + 1].Born) / Time) : 0f;
            var a = ToScreen(camera, path[i]);
            var b = ToScreen(camera, path[i + 1]);
            var along = b - a;
            if (along.LengthSquared() < 1e-6f)
                continue;
            var normal = Vector2.Normalize(new Vector2(-along.Y, along.X));
            var widthA = camera.WorldToScreenLength(Width(ageA)) / 2f;
            var widthB = camera.WorldToScreenLength(Width(ageB)) / 2f;
            var color = Color.Lerp(StartColor, EndColor, (ageA + ageB) / 2f);
            AddTriangle(a + (normal * widthA), a - (normal * widthA), b - (normal * widthB), color);
            AddTriangle(a + (normal * widthA), b - (normal * widthB), b + (normal * widthB), color);
        }
        // PERF: the whole trail is one triangle list.
        renderer.FillTriangles(CollectionsMarshal.AsSpan(vertices), CollectionsMarshal.AsSpan(colors));
    }

    private void AddTriangle(Vector2 a, Vector2 b, Vector2 c, Color color)
    {
        vertices.Add(a);
        vertices.Add(b);
        vertices.Add(c);
        colors.Add(color);
        colors.Add(color);
        colors.Add(color);
    }

    private float Width(float age) => StartWidth + ((EndWidth - StartWidth) * Math.Clamp(age, 0f, 1f));

    private static Vector2 ToScreen(Camera camera, Vector3 world)
    {
        var screen = camera.WorldToScreenPoint(world);
        return new Vector2(screen.X, screen.Y);
    }
}
