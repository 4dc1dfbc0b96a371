namespace Engine.Widgets;

public enum SpriteType
{
    Simple,

    /// <summary>Nine-patch: the atlas border stays unstretched, the middle stretches.</summary>
    Sliced,

    /// <summary>Only <see cref="UISprite.FillAmount"/> of the sprite shows.</summary>
    Filled,
}
