/*
 * Names the renderer call a DrawCommand records; Triangles serves plain and textured lists.
 */
namespace Engine;

public enum DrawKind
{
    Clear,
    FillRect,
    DrawRect,
    FillRoundedRect,
    DrawRoundedRect,
    FillCircle,
    DrawCircle,
    Line,
    FillTriangle,
    FillPolygon,
    DrawPolygon,
    Texture,
    TexturedQuad,
    Triangles,
    Text,
}
