using System.Numerics;

namespace Engine;

/// <summary>
/// What draws a frame. Coordinates are screen pixels, origin top-left, y down; angles are degrees
/// clockwise on screen. Drawing happens between <see cref="BeginFrame"/> and <see cref="EndFrame"/>.
/// </summary>
public interface IRenderer
{
    int Width { get; }

    int Height { get; }

    /// <summary>Draw calls the last finished frame sent, counted by <see cref="DrawCallCounter"/>'s rule.</summary>
    int DrawCalls { get; }

    void BeginFrame();

    void EndFrame();

    void Clear(Color color);

    void FillRect(Rect rect, Color color);

    void DrawRect(Rect rect, float thickness, Color color);

    void FillRoundedRect(Rect rect, float radius, Color color);

    void DrawRoundedRect(Rect rect, float radius, float thickness, Color color);

    void FillCircle(Vector2 center, float radius, Color color);

    void DrawCircle(Vector2 center, float radius, float thickness, Color color);

    void DrawLine(Vector2 from, Vector2 to, float thickness, Color color);

    void FillTriangle(Vector2 a, Vector2 b, Vector2 c, Color color);

    /// <summary>Fills a convex polygon given in order around its edge.</summary>
    void FillPolygon(ReadOnlySpan<Vector2> points, Color color);

    /// <summary>Outlines a closed polygon.</summary>
    void DrawPolygon(ReadOnlySpan<Vector2> points, float thickness, Color color);

    /// <summary>
    /// Draws the <paramref name="source"/> part of a texture (texture pixels) into <paramref name="destination"/>,
    /// turned by <paramref name="rotation"/> around <paramref name="origin"/> (relative to the destination's corner).
    /// </summary>
    void DrawTexture(Texture texture, Rect source, Rect destination, Vector2 origin, float rotation, Color tint);

    /// <summary>
    /// Draws a texture onto any four-cornered shape: <paramref name="corners"/> on screen and matching
    /// <paramref name="uvs"/> (0 to 1) in the texture, both in the order top-left, bottom-left, bottom-right, top-right.
    /// </summary>
    void DrawTexturedQuad(Texture texture, ReadOnlySpan<Vector2> corners, ReadOnlySpan<Vector2> uvs, Color tint);

    /// <summary>
    /// Fills a list of triangles, three <paramref name="vertices"/> each, with a colour per vertex: a
    /// whole model or effect in one call. Winding does not matter.
    /// </summary>
    void FillTriangles(ReadOnlySpan<Vector2> vertices, ReadOnlySpan<Color> colors);

    /// <summary>Draws a list of textured triangles: a texture coordinate (0 to 1) and a tint per vertex.</summary>
    void DrawTexturedTriangles(Texture texture, ReadOnlySpan<Vector2> vertices, ReadOnlySpan<Vector2> uvs, ReadOnlySpan<Color> colors);

    /// <summary>Draws text with its top-left corner at <paramref name="position"/>; '\n' starts a new line.</summary>
    void DrawText(string text, Vector2 position, float size, Color color);

    /// <summary>Size in pixels that <see cref="DrawText"/> would cover.</summary>
    Vector2 MeasureText(string text, float size);

    /// <summary>Limits drawing to a rectangle, within any clip already pushed.</summary>
    void PushClip(Rect rect);

    void PopClip();

    Texture CreateTexture(string name, int width, int height, byte[] rgba);

    /// <summary>What every renderer requires of a triangle list: whole triangles, a colour and a texture coordinate a vertex.</summary>
    static void CheckTriangleList(int vertices, int colors, int uvs)
    {
        if (vertices % 3 != 0)
            throw new ArgumentException($"A triangle list needs three vertices a triangle, not {vertices}.");
        if (colors != vertices || uvs != vertices)
            throw new ArgumentException($"A triangle list of {vertices} vertices needs as many colours and texture coordinates, not {colors} and {uvs}.");
    }

    void ReleaseTexture(Texture texture);
}
