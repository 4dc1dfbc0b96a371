using Engine.Art;

namespace Engine.Widgets;

/// <summary>
/// A named atlas painted from its definitions the first time it is needed (and again after the
/// library was cleared), and the sprite look-ups of the layouts that draw from it.
/// </summary>
public sealed class PaintedAtlas(string name, Func<IEnumerable<SpriteDefinition>> definitions, int width = 512)
{
    public string Name => name;

    public void Ensure()
    {
        if (AtlasLibrary.Get(name) is null)
            AtlasLibrary.Register(new UIAtlas(name, definitions(), width));
    }

    /// <summary>Points a sprite at this atlas's sprite of the name.</summary>
    public UISprite Use(UISprite sprite, string spriteName)
    {
        Ensure();
        sprite.AtlasName = name;
        sprite.SpriteName = spriteName;
        return sprite;
    }

    /// <summary>The sprite name when the atlas holds it, otherwise the fallback.</summary>
    public string SpriteOr(string? spriteName, string fallback)
    {
        Ensure();
        return !string.IsNullOrEmpty(spriteName) && AtlasLibrary.Get(name)!.GetSprite(spriteName) is not null ? spriteName : fallback;
    }
}
