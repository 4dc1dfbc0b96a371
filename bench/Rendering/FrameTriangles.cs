using Engine;

namespace Bench.Rendering;

/// <summary>Triangles a recorded frame puts through the rasteriser, as the desktop renderer draws each kind.</summary>
public static class FrameTriangles
{
    public static int Count(IEnumerable<DrawCommand> frame) => frame.Sum(c => c.Kind switch
    {
        DrawKind.Triangles => c.Points.Count / 3,
        DrawKind.FillPolygon => Math.Max(0, c.Points.Count - 2),
        DrawKind.DrawPolygon => 2 * c.Points.Count,
        DrawKind.Line or DrawKind.TexturedQuad or DrawKind.FillRect or DrawKind.Texture or DrawKind.Clear => 2,
        DrawKind.FillTriangle => 1,
        // Raylib draws a circle as 36 slices and text as a quad a character.
        DrawKind.FillCircle => 36,
        DrawKind.Text => 2 * (c.Text?.Length ?? 0),
        _ => 2,
    });
}
