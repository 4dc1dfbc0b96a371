/*
 * Stands in for a device by turning each drawing call into data that can be inspected after the
 * frame. A call first tells the draw call counter whether it stands alone or may join a batch,
 * then, if commands are kept, adds a command carrying the clip in force. BeginFrame resets the
 * clips and the count, and EndFrame publishes both the command list and the count, so LastFrame
 * and DrawCalls change only there. Textures get handles here, and those handles are the counter's
 * batch keys.
 */
using System.Numerics;

namespace Engine;

/// <summary>
/// Keeps every draw call as a <see cref="DrawCommand"/> instead of drawing. <see cref="LastFrame"/>
/// holds the commands of the last finished frame, <see cref="DrawCalls"/> how many draw calls a
/// device renderer would have sent for them. Text is measured as a fixed-pitch font: each character
/// half as wide as the size, each line as tall as the size. With <see cref="KeepsCommands"/> off
/// the calls are only counted, so a frame costs what it costs on a device renderer.
/// </summary>
public sealed class RecordingRenderer(int width, int height) : IRenderer
{
    private readonly ClipStack clips = new();
    private readonly DrawCallCounter drawCalls = new();
    /// <summary>
    /// The list being filled; EndFrame hands this same instance to LastFrame, so it must not be
    /// cleared afterwards.
    /// </summary>
    private List<DrawCommand> current = [];
    /// <summary>
    /// Starts at 1 because the counter uses 0 as the key of untextured batches; a texture with
    /// handle 0 would merge with plain shapes.
    /// </summary>
    private int nextHandle = 1;

    public int Width { get; set; } = width;

    public int Height { get; set; } = height;

    public IReadOnlyList<DrawCommand> LastFrame { get; private set; } = [];

    public int FramesDrawn { get; private set; }

    /// <summary>Whether the frame's commands are kept in <see cref="LastFrame"/> (on by default); off, they are only counted.</summary>
    public bool KeepsCommands { get; set; } = true;

    public int DrawCalls => drawCalls.LastFrame;

    public List<Texture> Textures { get; } = [];

    public IEnumerable<DrawCommand> OfKind(DrawKind kind) => LastFrame.Where(c => c.Kind == kind);

    /// <summary>
    /// Text is non-null here because DrawText alone records this kind, and it sets the text.
    /// </summary>
    public IEnumerable<string> Texts => OfKind(DrawKind.Text).Select(c => c.Text!);

    public void BeginFrame()
    {
        // A new list rather than a cleared one, since LastFrame still refers to the previous list
        // and its readers would see it emptied. With commands off nothing is added, so no list is
        // allocated.
        current = KeepsCommands ? [] : current;
        // Drops clips left over from a frame that ended without popping them all.
        clips.Clear();
        drawCalls.BeginFrame();
    }

    public void EndFrame()
    {
        LastFrame = current;
        FramesDrawn++;
        drawCalls.EndFrame();
    }

    public void Clear(Color color) => Add(DrawKind.Clear, color, new Rect(0, 0, Width, Height));

    public void FillRect(Rect rect, Color color) => Add(DrawKind.FillRect, color, rect);

    public void DrawRect(Rect rect, float thickness, Color color) => Add(DrawKind.DrawRect, color, rect, size: thickness);

    public void FillRoundedRect(Rect rect, float radius, Color color) => Add(DrawKind.FillRoundedRect, color, rect, size: radius);

    /// <summary>
    /// Size carries the radius here, whereas DrawRect stores its thickness there.
    /// </summary>
    public void DrawRoundedRect(Rect rect, float radius, float thickness, Color color) => Add(DrawKind.DrawRoundedRect, color, rect, size: radius);

    public void FillCircle(Vector2 center, float radius, Color color) => Add(DrawKind.FillCircle, color, CircleBounds(center, radius), size: radius);

    public void DrawCircle(Vector2 center, float radius, float thickness, Color color) => Add(DrawKind.DrawCircle, color, CircleBounds(center, radius), size: radius);

    public void DrawLine(Vector2 from, Vector2 to, float thickness, Color color) => AddShape(DrawKind.Line, color, [from, to], thickness);

    public void FillTriangle(Vector2 a, Vector2 b, Vector2 c, Color color) => AddShape(DrawKind.FillTriangle, color, [a, b, c], 0);

    public void FillPolygon(ReadOnlySpan<Vector2> points, Color color) => AddShape(DrawKind.FillPolygon, color, points, 0);

    public void DrawPolygon(ReadOnlySpan<Vector2> points, float thickness, Color color) => AddShape(DrawKind.DrawPolygon, color, points, thickness);

    public void FillTriangles(ReadOnlySpan<Vector2> vertices, ReadOnlySpan<Color> colors)
    {
        // There are no texture coordinates, so the vertex count is passed in their place to
        // satisfy the check. A bad list throws before anything is counted.
        IRenderer.CheckTriangleList(vertices.Length, colors.Length, vertices.Length);
        // An empty list passes the check, but it must neither open a batch nor reach colors[0]
        // below, which would throw.
        if (vertices.IsEmpty)
            return;
        drawCalls.Shapes();
        if (KeepsCommands)
            current.Add(new DrawCommand(DrawKind.Triangles, colors[0], Bounds(vertices), clips.Current) { Points = vertices.ToArray(), Colors = colors.ToArray() });
    }

    public void DrawTexturedTriangles(Texture texture, ReadOnlySpan<Vector2> vertices, ReadOnlySpan<Vector2> uvs, ReadOnlySpan<Color> colors)
    {
        IRenderer.CheckTriangleList(vertices.Length, colors.Length, uvs.Length);
        if (vertices.IsEmpty)
            return;
        // The handle is the batch key, so consecutive lists and quads of one texture count as a
        // single draw call until another texture, a lone call or a clip change.
        drawCalls.Textured(texture.Handle);
        if (!KeepsCommands)
            return;
        current.Add(new DrawCommand(DrawKind.Triangles, colors[0], Bounds(vertices), clips.Current)
        {
            Texture = texture,
            Points = vertices.ToArray(),
            Colors = colors.ToArray(),
            Uvs = uvs.ToArray(),
        });
    }

    public void DrawTexture(Texture texture, Rect source, Rect destination, Vector2 origin, float rotation, Color tint)
    {
        // Counts on its own even when the same texture was just drawn, and closes any open batch.
        drawCalls.Single();
        if (KeepsCommands)
            current.Add(new DrawCommand(DrawKind.Texture, tint, destination, clips.Current) { Texture = texture, Source = source, Rotation = rotation });
    }

    public void DrawTexturedQuad(Texture texture, ReadOnlySpan<Vector2> corners, ReadOnlySpan<Vector2> uvs, Color tint)
    {
        drawCalls.Textured(texture.Handle);
        if (KeepsCommands)
            current.Add(new DrawCommand(DrawKind.TexturedQuad, tint, Bounds(corners), clips.Current) { Texture = texture, Points = corners.ToArray() });
    }

    public void DrawText(string text, Vector2 position, float size, Color color)
    {
        drawCalls.Single();
        // Leaves before measuring, so a frame that is only counted does not pay for scanning the
        // text.
        if (!KeepsCommands)
            return;
        var measured = MeasureText(text, size);
        current.Add(new DrawCommand(DrawKind.Text, color, new Rect(position.X, position.Y, measured.X, measured.Y), clips.Current) { Text = text, Size = size });
    }

    public Vector2 MeasureText(string text, float size)
    {
        var lines = 1;
        var longest = 0;
        var start = 0;
        // Runs one step past the end so that the last line is measured like those ended by a
        // newline. "ab\ncde" at size 10 has lines of 2 and 3 characters, giving 15 by 20; empty
        // text gives width 0 and one line's height.
        for (var i = 0; i <= text.Length; i++)
        {
            if (i < text.Length && text[i] != '\n')
                continue;
            longest = Math.Max(longest, i - start);
            start = i + 1;
            lines += i < text.Length ? 1 : 0;
        }
        return new Vector2(longest * size * 0.5f, lines * size);
    }

    public void PushClip(Rect rect)
    {
        // Shapes under different clips cannot share a batch, so the open one ends on every push
        // and pop.
        drawCalls.Break();
        clips.Push(rect);
    }

    public void PopClip()
    {
        drawCalls.Break();
        // Throws InvalidOperationException when no push is left to match.
        clips.Pop();
    }

    public Texture CreateTexture(string name, int width, int height, byte[] rgba)
    {
        // Handles only count up, so a released texture's handle is not given to a later one.
        var texture = new Texture(name, width, height, Texture.CheckPixels(width, height, rgba), nextHandle++);
        Textures.Add(texture);
        return texture;
    }

    public void ReleaseTexture(Texture texture)
    {
        texture.IsReleased = true;
        Textures.Remove(texture);
    }

    /// <summary>
    /// For calls that each cost a draw call; size holds a radius or a thickness, depending on the
    /// kind.
    /// </summary>
    private void Add(DrawKind kind, Color color, Rect bounds, float size = 0)
    {
        drawCalls.Single();
        if (KeepsCommands)
            current.Add(new DrawCommand(kind, color, bounds, clips.Current) { Size = size });
    }

    /// <summary>
    /// For shapes that may share a batch: a line followed by a triangle counts 1, but with a
    /// FillRect between them the three count 3.
    /// </summary>
    private void AddShape(DrawKind kind, Color color, ReadOnlySpan<Vector2> points, float thickness)
    {
        drawCalls.Shapes();
        if (KeepsCommands)
            current.Add(new DrawCommand(kind, color, Bounds(points), clips.Current) { Points = points.ToArray(), Size = thickness });
    }

    private static Rect CircleBounds(Vector2 center, float radius) => new(center.X - radius, center.Y - radius, radius * 2, radius * 2);

    /// <summary>
    /// Smallest upright box around the points, ignoring line thickness: (5, 1) and (2, 4) give x 2,
    /// y 1, width 3, height 3. No points give an empty rectangle, as there is no first point to
    /// start from.
    /// </summary>
    private static Rect Bounds(ReadOnlySpan<Vector2> points)
    {
        if (points.IsEmpty)
            return default;
        var min = points[0];
        var max = points[0];
        foreach (var p in points)
        {
            min = Vector2.Min(min, p);
            max = Vector2.Max(max, p);
        }
        return Rect.FromCorners(min, max);
    }
}
