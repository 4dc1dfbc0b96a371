namespace Engine.Art;

/// <summary>
/// Named sprites painted from definitions and packed into one texture, in rows, one pixel apart.
/// The texture is made on first use by the running host's renderer, and made again after a host change.
/// </summary>
public sealed class UIAtlas
{
    private const int Padding = 1;
    private readonly Dictionary<string, AtlasSprite> sprites = new(StringComparer.Ordinal);
    private readonly byte[] pixels;
    private readonly Dictionary<(string Sprite, int Left, int Top, int Right, int Bottom), bool> opaque = [];
    private Texture? texture;
    private IRenderer? textureOwner;

    public UIAtlas(string name, IEnumerable<SpriteDefinition> definitions, int width = 1024)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        Name = name;
        var list = definitions.ToList();
        var duplicate = list.GroupBy(d => d.Name).FirstOrDefault(g => g.Count() > 1);
        if (duplicate is not null)
            throw new ArgumentException($"Atlas '{name}' defines sprite '{duplicate.Key}' twice.", nameof(definitions));
        Width = width;
        var places = Pack(list, width, out var height);
        Height = Math.Max(height, 1);
        pixels = new byte[Width * Height * 4];
        foreach (var (definition, x, y) in places)
        {
            Blit(SpritePainter.Paint(definition), definition.Width, definition.Height, x, y);
            sprites[definition.Name] = new AtlasSprite(definition.Name, x, y, definition.Width, definition.Height, definition.Border);
        }
    }

    public string Name { get; }

    public int Width { get; }

    public int Height { get; }

    public IReadOnlyCollection<string> SpriteNames => sprites.Keys;

    public AtlasSprite? GetSprite(string name) => sprites.GetValueOrDefault(name);

    /// <summary>
    /// Whether every pixel of the sprite from column <paramref name="left"/> to <paramref name="right"/>
    /// and row <paramref name="top"/> to <paramref name="bottom"/> (the sprite's own pixels, ends
    /// included, clamped to the sprite) is wholly opaque; each part asked about is looked at once.
    /// </summary>
    public bool IsOpaque(AtlasSprite sprite, int left, int top, int right, int bottom)
    {
        left = Math.Clamp(left, 0, sprite.Width - 1);
        right = Math.Clamp(right, left, sprite.Width - 1);
        top = Math.Clamp(top, 0, sprite.Height - 1);
        bottom = Math.Clamp(bottom, top, sprite.Height - 1);
        var key = (sprite.Name, left, top, right, bottom);
        if (opaque.TryGetValue(key, out var known))
            return known;
        var all = true;
        for (var row = sprite.Y + top; row <= sprite.Y + bottom && all; row++)
        {
            for (var column = sprite.X + left; column <= sprite.X + right; column++)
            {
                if (pixels[(((row * Width) + column) * 4) + 3] != 255)
                {
                    all = false;
                    break;
                }
            }
        }
        opaque[key] = all;
        return all;
    }

    /// <summary>The atlas texture on the running host's renderer.</summary>
    public Texture Texture
    {
        get
        {
            var renderer = Graphics.Renderer;
            if (texture is null || textureOwner != renderer || texture.IsReleased)
            {
                texture = renderer.CreateTexture("atlas:" + Name, Width, Height, pixels);
                textureOwner = renderer;
            }
            return texture;
        }
    }

    /// <summary>Shelf packing: sprites in the given order, a new row when one does not fit.</summary>
    private static List<(SpriteDefinition, int, int)> Pack(List<SpriteDefinition> definitions, int width, out int height)
    {
        var places = new List<(SpriteDefinition, int, int)>();
        int x = 0, y = 0, row = 0;
        foreach (var d in definitions)
        {
            if (d.Width > width)
                throw new ArgumentException($"Sprite '{d.Name}' is wider ({d.Width}) than its atlas ({width}).");
            if (x + d.Width > width)
            {
                x = 0;
                y += row + Padding;
                row = 0;
            }
            places.Add((d, x, y));
            x += d.Width + Padding;
            row = Math.Max(row, d.Height);
        }
        height = y + row;
        return places;
    }

    private void Blit(byte[] source, int width, int height, int atX, int atY)
    {
        for (var row = 0; row < height; row++)
            Buffer.BlockCopy(source, row * width * 4, pixels, (((atY + row) * Width) + atX) * 4, width * 4);
    }
}
