namespace Engine.Art;

/// <summary>Where a sprite lies in its atlas texture (pixels, top-left origin) and its slicing border.</summary>
public sealed record AtlasSprite(string Name, int X, int Y, int Width, int Height, int Border)
{
    public Rect Source => new(X, Y, Width, Height);
}
