using System.Numerics;
using Raylib_cs;
using RaylibColor = Raylib_cs.Color;

namespace Engine.Desktop;

/// <summary>Draws into the Raylib window. Needs the window open before it is made.</summary>
internal sealed unsafe class RaylibRenderer : IRenderer, IDisposable
{
    private const int CornerSegments = 8;

    private readonly ClipStack clips = new();
    private readonly Dictionary<int, Texture2D> textures = [];
    private readonly RaylibFont font;
    private string? capturePath;

    public RaylibRenderer(string? fontPath)
    {
        font = new RaylibFont(fontPath);
        Log.Info(font.IsTrueType ? $"[Font] Drawing text with '{fontPath}'" : "[Font] Drawing text with the built-in font");
    }

    public int Width => Raylib.GetScreenWidth();

    public int Height => Raylib.GetScreenHeight();

    /// <summary>Writes the next frame, once drawn, to a PNG file.</summary>
    public void CaptureNextFrame(string path) => capturePath = path;

    public void BeginFrame()
    {
        Raylib.BeginDrawing();
        Rlgl.DisableBackfaceCulling();
        clips.Clear();
    }

    public void EndFrame()
    {
        if (clips.Current is not null)
        {
            Raylib.EndScissorMode();
            clips.Clear();
        }
        if (capturePath is not null)
        {
            Capture(capturePath);
            capturePath = null;
        }
        Raylib.EndDrawing();
    }

    public void Clear(Color color) => Raylib.ClearBackground(ToRaylib(color));

    public void FillRect(Rect rect, Color color) => Raylib.DrawRectangleRec(ToRaylib(rect), ToRaylib(color));

    public void DrawRect(Rect rect, float thickness, Color color) => Raylib.DrawRectangleLinesEx(ToRaylib(rect), thickness, ToRaylib(color));

    public void FillRoundedRect(Rect rect, float radius, Color color) =>
        Raylib.DrawRectangleRounded(ToRaylib(rect), Roundness(rect, radius), CornerSegments, ToRaylib(color));

    public void DrawRoundedRect(Rect rect, float radius, float thickness, Color color) =>
        Raylib.DrawRectangleRoundedLinesEx(ToRaylib(rect), Roundness(rect, radius), CornerSegments, thickness, ToRaylib(color));

    public void FillCircle(Vector2 center, float radius, Color color) => Raylib.DrawCircleV(center, radius, ToRaylib(color));

    public void DrawCircle(Vector2 center, float radius, float thickness, Color color) =>
        Raylib.DrawRing(center, MathF.Max(0f, radius - thickness), radius, 0f, 360f, 48, ToRaylib(color));

    public void DrawLine(Vector2 from, Vector2 to, float thickness, Color color) => Raylib.DrawLineEx(from, to, thickness, ToRaylib(color));

    public void FillTriangle(Vector2 a, Vector2 b, Vector2 c, Color color) => Raylib.DrawTriangle(a, b, c, ToRaylib(color));

    public void FillPolygon(ReadOnlySpan<Vector2> points, Color color)
    {
        for (var i = 1; i + 1 < points.Length; i++)
            Raylib.DrawTriangle(points[0], points[i], points[i + 1], ToRaylib(color));
    }

    public void DrawPolygon(ReadOnlySpan<Vector2> points, float thickness, Color color)
    {
        for (var i = 0; i < points.Length; i++)
            Raylib.DrawLineEx(points[i], points[(i + 1) % points.Length], thickness, ToRaylib(color));
    }

    public void DrawTexture(Texture texture, Rect source, Rect destination, Vector2 origin, float rotation, Color tint)
    {
        if (textures.TryGetValue(texture.Handle, out var native))
            Raylib.DrawTexturePro(native, ToRaylib(source), ToRaylib(destination), origin, rotation, ToRaylib(tint));
    }

    public void DrawTexturedQuad(Texture texture, ReadOnlySpan<Vector2> corners, ReadOnlySpan<Vector2> uvs, Color tint)
    {
        if (corners.Length != 4 || uvs.Length != 4 || !textures.TryGetValue(texture.Handle, out var native))
            return;
        Rlgl.SetTexture(native.Id);
        Rlgl.Begin((int)DrawMode.Quads);
        Rlgl.Color4ub(tint.R, tint.G, tint.B, tint.A);
        for (var i = 0; i < 4; i++)
        {
            Rlgl.TexCoord2f(uvs[i].X, uvs[i].Y);
            Rlgl.Vertex2f(corners[i].X, corners[i].Y);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    public void DrawText(string text, Vector2 position, float size, Color color) => font.Draw(text, position, size, color);

    public Vector2 MeasureText(string text, float size) => font.Measure(text, size);

    public void PushClip(Rect rect)
    {
        if (clips.Current is not null)
            Raylib.EndScissorMode();
        Scissor(clips.Push(rect));
    }

    public void PopClip()
    {
        Raylib.EndScissorMode();
        if (clips.Pop() is { } outer)
            Scissor(outer);
    }

    public Texture CreateTexture(string name, int width, int height, byte[] rgba)
    {
        Texture.CheckPixels(width, height, rgba);
        Texture2D native;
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
        if (textures.Remove(texture.Handle, out var native))
            Raylib.UnloadTexture(native);
        texture.IsReleased = true;
    }

    public void Dispose()
    {
        foreach (var native in textures.Values)
            Raylib.UnloadTexture(native);
        textures.Clear();
        font.Dispose();
    }

    internal static RaylibColor ToRaylib(Color color) => new(color.R, color.G, color.B, color.A);

    private static Rectangle ToRaylib(Rect rect) => new(rect.X, rect.Y, rect.Width, rect.Height);

    private static float Roundness(Rect rect, float radius)
    {
        var shorter = MathF.Min(rect.Width, rect.Height);
        return shorter <= 0 ? 0f : Math.Clamp(radius * 2f / shorter, 0f, 1f);
    }

    private static void Scissor(Rect rect) =>
        Raylib.BeginScissorMode((int)MathF.Floor(rect.X), (int)MathF.Floor(rect.Y), (int)MathF.Ceiling(rect.Width), (int)MathF.Ceiling(rect.Height));

    private static void Capture(string path)
    {
        // Drawn but not yet shown: the back buffer holds exactly this frame.
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        try
        {
            var folder = Path.GetDirectoryName(Path.GetFullPath(path));
            if (folder is not null)
                Directory.CreateDirectory(folder);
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
