using System.Numerics;

namespace Engine;

/// <summary>
/// One recorded draw call. <see cref="Bounds"/> is the screen area it covers (for rotated textures,
/// the unrotated destination); <see cref="Clip"/> is the clip in force when it was drawn.
/// </summary>
public sealed record DrawCommand(DrawKind Kind, Color Color, Rect Bounds, Rect? Clip)
{
    public string? Text { get; init; }

    public float Size { get; init; }

    public Texture? Texture { get; init; }

    public Rect Source { get; init; }

    public float Rotation { get; init; }

    public IReadOnlyList<Vector2> Points { get; init; } = [];

    /// <summary>Colour of each point, for triangle lists.</summary>
    public IReadOnlyList<Color> Colors { get; init; } = [];

    /// <summary>Texture coordinate of each point, for textured triangle lists.</summary>
    public IReadOnlyList<Vector2> Uvs { get; init; } = [];
}
