/*
 * Turns drawing calls into Raylib calls, either queued as triangles in the batch or issued
 * directly. Queued calls go through Shapes or Textured, which flush when the counter says a new
 * draw call begins; direct calls go through Single, which flushes first so that painting order is
 * kept. Clip changes flush too, through Break. Drawing belongs between BeginFrame and EndFrame,
 * which also closes the counters, drops leftover clips and takes a requested screenshot. Textures
 * are found by handle, and an unknown handle draws nothing.
 */
using System.Numerics;
using Raylib_cs;
using RaylibColor = Raylib_cs.Color;

namespace Engine.Desktop;

/// <summary>
/// Draws into the Raylib window. Needs the window open before it is made. Triangles of every kind
/// (shapes, polygons, lines, triangle lists, textured quads) gather in one batch per texture, by the
/// rule <see cref="DrawCallCounter"/> counts; any other call sends the batch first.
/// </summary>
internal sealed unsafe class RaylibRenderer : IRenderer, IDisposable
{
    private const int CornerSegments = 8;

    private readonly ClipStack clips = new();
    private readonly DrawCallCounter drawCalls = new();
    private readonly uint shapesTexture;
    private readonly TriangleBatch batch;
    /// <summary>
    /// Keyed by the GL texture id, which is also the Handle given to the engine's Texture.
    /// </summary>
    private readonly Dictionary<int, Texture2D> textures = [];
    private readonly RaylibFont font;
    /// <summary>
    /// Set for one frame: EndFrame writes the picture and clears it.
    /// </summary>
    private string? capturePath;

    /// <summary>What the frames cost, counted from <see cref="RenderStatistics.Start"/>.</summary>
    public RenderStatistics Statistics { get; } = new();

    public RaylibRenderer(string? fontPath)
    {
        // Read before the batch is made, which takes it as its starting texture; the lookup needs
        // the window's GL context.
        shapesTexture = Rlgl.GetTextureIdDefault();
        batch = new TriangleBatch(shapesTexture, Statistics);
        font = new RaylibFont(fontPath);
        Log.Info(font.IsTrueType ? $"[Font] Drawing text with '{fontPath}'" : "[Font] Drawing text with the built-in font");
    }

    public int Width => Raylib.GetScreenWidth();

    public int Height => Raylib.GetScreenHeight();

    public int DrawCalls => drawCalls.LastFrame;

    /// <summary>Writes the next frame, once drawn, to a PNG file.</summary>
    public void CaptureNextFrame(string path) => capturePath = path;

    public void BeginFrame()
    {
        Raylib.BeginDrawing();
        // Callers may give triangles in either winding; with culling on, those facing away would
        // vanish.
        Rlgl.DisableBackfaceCulling();
        clips.Clear();
        drawCalls.BeginFrame();
    }

    public void EndFrame()
    {
        // The last batch goes out before the counters close, so its cost falls in this frame, and
        // before the scissor is lifted, so it is still clipped.
        batch.Flush();
        drawCalls.EndFrame();
        Statistics.EndFrame(drawCalls.LastFrame);
        if (clips.Current is not null)
        {
            Raylib.EndScissorMode();
            clips.Clear();
        }
        if (capturePath is not null)
        {
            // Must come before EndDrawing, which swaps the buffers.
            Capture(capturePath);
            capturePath = null;
        }
        Raylib.EndDrawing();
    }

    public void Clear(Color color)
    {
        Single();
        Raylib.ClearBackground(ToRaylib(color));
    }

    public void FillRect(Rect rect, Color color)
    {
        Single(shapesTexture, 2);
        Raylib.DrawRectangleRec(ToRaylib(rect), ToRaylib(color));
    }

    public void DrawRect(Rect rect, float thickness, Color color)
    {
        // Four edges of two triangles each.
        Single(shapesTexture, 8);
        Raylib.DrawRectangleLinesEx(ToRaylib(rect), thickness, ToRaylib(color));
    }

    public void FillRoundedRect(Rect rect, float radius, Color color)
    {
        Single(shapesTexture, (4 * CornerSegments) + 6);
        Raylib.DrawRectangleRounded(ToRaylib(rect), Roundness(rect, radius), CornerSegments, ToRaylib(color));
    }

    public void DrawRoundedRect(Rect rect, float radius, float thickness, Color color)
    {
        // Each of the four corners has 8 segments of two triangles, and each of the four sides has
        // two: 64 + 8 = 72.
        Single(shapesTexture, (8 * CornerSegments) + 8);
        Raylib.DrawRectangleRoundedLinesEx(ToRaylib(rect), Roundness(rect, radius), CornerSegments, thickness, ToRaylib(color));
    }

    public void FillCircle(Vector2 center, float radius, Color color)
    {
        Single(shapesTexture, 36);
        Raylib.DrawCircleV(center, radius, ToRaylib(color));
    }

    public void DrawCircle(Vector2 center, float radius, float thickness, Color color)
    {
        // The ring's 48 segments take two triangles each, hence 96. A thickness beyond the radius
        // gives an inner radius of 0, a full disc.
        Single(shapesTexture, 96);
        Raylib.DrawRing(center, MathF.Max(0f, radius - thickness), radius, 0f, 360f, 48, ToRaylib(color));
    }

    public void DrawLine(Vector2 from, Vector2 to, float thickness, Color color)
    {
        Shapes();
        AddLine(from, to, thickness, color);
    }

    public void FillTriangle(Vector2 a, Vector2 b, Vector2 c, Color color)
    {
        Shapes();
        batch.Add(a, default, color);
        batch.Add(b, default, color);
        batch.Add(c, default, color);
    }

    public void FillPolygon(ReadOnlySpan<Vector2> points, Color color)
    {
        Shapes();
        // A fan around the first point: five points give (0,1,2), (0,2,3) and (0,3,4). That fills
        // convex outlines correctly; fewer than three points add nothing.
        for (var i = 1; i + 1 < points.Length; i++)
        {
            batch.Add(points[0], default, color);
            batch.Add(points[i], default, color);
            batch.Add(points[i + 1], default, color);
        }
    }

    public void DrawPolygon(ReadOnlySpan<Vector2> points, float thickness, Color color)
    {
        Shapes();
        for (var i = 0; i < points.Length; i++)
            AddLine(points[i], points[(i + 1) % points.Length], thickness, color);
    }

    public void FillTriangles(ReadOnlySpan<Vector2> vertices, ReadOnlySpan<Color> colors)
    {
        // There are no texture coordinates here, so the vertex count stands in for theirs.
        IRenderer.CheckTriangleList(vertices.Length, colors.Length, vertices.Length);
        if (vertices.IsEmpty)
            return;
        Shapes();
        for (var i = 0; i < vertices.Length; i++)
            batch.Add(vertices[i], default, colors[i]);
    }

    public void DrawTexturedTriangles(Texture texture, ReadOnlySpan<Vector2> vertices, ReadOnlySpan<Vector2> uvs, ReadOnlySpan<Color> colors)
    {
        IRenderer.CheckTriangleList(vertices.Length, colors.Length, uvs.Length);
        // Emptiness is tested first, because Textured may flush and switch the batch's texture.
        if (vertices.IsEmpty || !Textured(texture))
            return;
        for (var i = 0; i < vertices.Length; i++)
            batch.Add(vertices[i], uvs[i], colors[i]);
    }

    public void DrawTexture(Texture texture, Rect source, Rect destination, Vector2 origin, float rotation, Color tint)
    {
        // Looked up before Single, so an unknown texture neither breaks the batch nor counts as a
        // draw call.
        if (!textures.TryGetValue(texture.Handle, out var native))
            return;
        Single(native.Id, 2);
        Raylib.DrawTexturePro(native, ToRaylib(source), ToRaylib(destination), origin, rotation, ToRaylib(tint));
    }

    public void DrawTexturedQuad(Texture texture, ReadOnlySpan<Vector2> corners, ReadOnlySpan<Vector2> uvs, Color tint)
    {
        if (corners.Length != 4 || uvs.Length != 4 || !Textured(texture))
            return;
        // Two triangles sharing the diagonal from corner 0 to corner 2, so the corners must be
        // given in order around the quad.
        foreach (var i in (ReadOnlySpan<int>)[0, 1, 2, 0, 2, 3])
            batch.Add(corners[i], uvs[i], tint);
    }

    public void DrawText(string text, Vector2 position, float size, Color color)
    {
        // Counts two triangles per UTF-16 unit of the text, spaces included.
        Single(font.TextureId, 2 * text.Length);
        font.Draw(text, position, size, color);
    }

    public Vector2 MeasureText(string text, float size) => font.Measure(text, size);

    public void PushClip(Rect rect)
    {
        // Triangles already queued belong to the old clip, so they are sent before the scissor
        // changes.
        Break();
        if (clips.Current is not null)
            Raylib.EndScissorMode();
        Scissor(clips.Push(rect));
    }

    public void PopClip()
    {
        Break();
        Raylib.EndScissorMode();
        // Leaving an inner clip restores the one around it; with none left, the scissor stays off.
        if (clips.Pop() is { } outer)
            Scissor(outer);
    }

    public Texture CreateTexture(string name, int width, int height, byte[] rgba)
    {
        Texture.CheckPixels(width, height, rgba);
        Texture2D native;
        // The pixels are pinned just for the upload to the GPU; the returned Texture is given the
        // same array.
        fixed (byte* pixels = rgba)
        {
            var image = new Image { Data = pixels, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            native = Raylib.LoadTextureFromImage(image);
        }
        Raylib.SetTextureFilter(native, TextureFilter.Bilinear);
        textures[(int)native.Id] = native;
        return new Texture(name, width, height, rgba, (int)native.Id);
    }

    public void ReleaseTexture(Texture texture)
    {
        // Removing the entry first means a second release finds nothing and does not unload the GL
        // texture twice.
        if (textures.Remove(texture.Handle, out var native))
            Raylib.UnloadTexture(native);
        texture.IsReleased = true;
    }

    /// <summary>
    /// Needs the window still open, because unloading textures uses its GL context.
    /// </summary>
    public void Dispose()
    {
        foreach (var native in textures.Values)
            Raylib.UnloadTexture(native);
        textures.Clear();
        font.Dispose();
    }

    private void Single()
    {
        batch.Flush();
        drawCalls.Single();
    }

    /// <summary>A call drawn on its own with a known texture and triangle count.</summary>
    private void Single(uint texture, int triangles)
    {
        // The pending batch goes out before this texture is recorded as bound, keeping the
        // statistics in drawing order.
        Single();
        Statistics.Bind(texture);
        Statistics.Triangles(triangles);
    }

    private void Break()
    {
        batch.Flush();
        drawCalls.Break();
    }

    private void Shapes()
    {
        // False means the triangles can join the current batch. Otherwise the old ones are flushed
        // before the texture changes, or they would be drawn with the wrong one.
        if (!drawCalls.Shapes())
            return;
        batch.Flush();
        batch.Texture = shapesTexture;
    }

    private bool Textured(Texture texture)
    {
        if (!textures.TryGetValue(texture.Handle, out var native))
            return false;
        if (drawCalls.Textured(texture.Handle))
        {
            batch.Flush();
            batch.Texture = native.Id;
        }
        return true;
    }

    /// <summary>A line as a quad around it, as thick as asked (the ends are square, not extended).</summary>
    private void AddLine(Vector2 from, Vector2 to, float thickness, Color color)
    {
        var along = to - from;
        var length = along.Length();
        // A zero length would divide by zero below.
        if (length <= 0f || thickness <= 0f)
            return;
        // Perpendicular to the line and half the thickness long: from (0,0) to (10,0) with
        // thickness 4, the factor is 4 / 20 = 0.2 and side is (0,2), so the quad reaches 2 to
        // either side.
        var side = new Vector2(-along.Y, along.X) * (thickness / (2f * length));
        batch.Add(from + side, default, color);
        batch.Add(from - side, default, color);
        batch.Add(to - side, default, color);
        batch.Add(from + side, default, color);
        batch.Add(to - side, default, color);
        batch.Add(to + side, default, color);
    }

    internal static RaylibColor ToRaylib(Color color) => new(color.R, color.G, color.B, color.A);

    private static Rectangle ToRaylib(Rect rect) => new(rect.X, rect.Y, rect.Width, rect.Height);

    private static float Roundness(Rect rect, float radius)
    {
        // Raylib wants a fraction of half the shorter side, not pixels: radius 10 on a 100 by 40
        // rectangle gives 20 / 40 = 0.5, and radius 30 is held to 1. An empty rectangle gives 0
        // instead of dividing by zero.
        var shorter = MathF.Min(rect.Width, rect.Height);
        return shorter <= 0 ? 0f : Math.Clamp(radius * 2f / shorter, 0f, 1f);
    }

    /// <summary>
    /// Scissors take whole pixels: an X of 10.6 starts at 10, and a width of 20.2 becomes 21.
    /// </summary>
    private static void Scissor(Rect rect) =>
        Raylib.BeginScissorMode((int)MathF.Floor(rect.X), (int)MathF.Floor(rect.Y), (int)MathF.Ceiling(rect.Width), (int)MathF.Ceiling(rect.Height));

    private static void Capture(string path)
    {
        // Drawn but not yet shown: the back buffer holds exactly this frame.
        Rlgl.DrawRenderBatchActive();
        // Reads the pixels back from the GPU, so Raylib's own queued vertices had to be drawn
        // first.
        var image = Raylib.LoadImageFromScreen();
        try
        {
            var folder = Path.GetDirectoryName(Path.GetFullPath(path));
            if (folder is not null)
                Directory.CreateDirectory(folder);
            // A failed write is logged and the frame goes on.
            if (!Raylib.ExportImage(image, path))
                Log.Error($"[Screenshot] Could not write '{path}'");
            else
                Log.Info($"[Screenshot] Wrote '{path}'");
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}
