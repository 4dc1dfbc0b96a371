namespace Engine;

/// <summary>A region of a texture shown in the world at <see cref="PixelsPerUnit"/> texture pixels per world unit, centred on its object.</summary>
public sealed record Sprite(Texture Texture, Rect Source, float PixelsPerUnit = 100f)
{
    /// <summary>The whole texture.</summary>
    public Sprite(Texture texture, float pixelsPerUnit = 100f)
        : this(texture, new Rect(0, 0, texture.Width, texture.Height), pixelsPerUnit)
    {
    }

    public float WorldWidth => Source.Width / PixelsPerUnit;

    public float WorldHeight => Source.Height / PixelsPerUnit;
}
