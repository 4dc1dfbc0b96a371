namespace Engine.Art;

/// <summary>
/// How to paint one sprite: a shape of a pixel size, filled with <see cref="Fill"/> fading to
/// <see cref="FillBottom"/> downwards, an outline of <see cref="OutlineWidth"/> pixels, an optional
/// bevel (lit top edge, shaded bottom edge), a corner radius for rounded rectangles, and the border a
/// sliced sprite keeps unstretched. Sprites meant to be tinted by a widget colour are painted white.
/// </summary>
public sealed record SpriteDefinition(string Name, SpriteShape Shape, int Width, int Height, Color Fill)
{
    public Color? FillBottom { get; init; }

    public Color Outline { get; init; } = Color.Transparent;

    public float OutlineWidth { get; init; }

    public float Radius { get; init; }

    public bool Bevel { get; init; }

    /// <summary>Unstretched edge of a sliced sprite, in pixels, the same on every side.</summary>
    public int Border { get; init; }
}
