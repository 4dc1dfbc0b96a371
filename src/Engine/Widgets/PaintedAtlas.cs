using Engine.Art;

namespace Engine.Widgets;

/// <summary>
/// A named atlas painted from its definitions the first time it is needed (and again after the
/// library was cleared), and the sprite look-ups of the layouts that draw from it. A screen that
/// knows it comes next can have it painted ahead on a worker thread (<see cref="PaintAhead"/>).
/// </summary>
public sealed class PaintedAtlas(string name, Func<IEnumerable<SpriteDefinition>> definitions, int width = 512)
{
    private Task<UIAtlas>? painting;

    public string Name => name;

    /// <summary>
    /// Starts painting the atlas on a worker thread, unless it is registered or on its way; the first
    /// use takes the painted atlas (waiting for the rest, if any). Painting touches no engine state.
    /// </summary>
    public void PaintAhead()
    {
        if (painting is null && AtlasLibrary.Get(name) is null)
            painting = Task.Run(Paint);
    }

    public void Ensure()
    {
        if (AtlasLibrary.Get(name) is not null)
            return;
        var ahead = painting;
        painting = null;
        AtlasLibrary.Register(ahead is null ? Paint() : ahead.GetAwaiter().GetResult());
    }

    private UIAtlas Paint() => new(name, definitions(), width);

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
