using System.Numerics;
using Raylib_cs;

namespace Engine.Desktop;

/// <summary>
/// The text font of the window: a TrueType file rasterised at a base size and scaled when drawn,
/// or Raylib's built-in font. Glyphs are made for Latin text up front; a text holding other
/// characters rebuilds the font with them added (PERF: a rebuild is slow, but happens once per new
/// script, not per frame).
/// </summary>
internal sealed class RaylibFont : IDisposable
{
    private const int BaseSize = 48;

    private readonly string? path;
    private readonly SortedSet<int> codepoints = [];
    private Font font;

    public RaylibFont(string? path)
    {
        this.path = path;
        for (var c = 32; c < 0x250; c++)
            codepoints.Add(c);
        Load();
    }

    public bool IsTrueType { get; private set; }

    /// <summary>The GL texture the glyphs are drawn from.</summary>
    public uint TextureId => font.Texture.Id;

    public void Draw(string text, Vector2 position, float size, Color color)
    {
        Cover(text);
        Raylib.DrawTextEx(font, text, position, size, Spacing(size), RaylibRenderer.ToRaylib(color));
    }

    public Vector2 Measure(string text, float size)
    {
        Cover(text);
        return Raylib.MeasureTextEx(font, text, size, Spacing(size));
    }

    public void Dispose()
    {
        if (IsTrueType)
            Raylib.UnloadFont(font);
    }

    private float Spacing(float size) => IsTrueType ? 0f : size / 10f;

    private void Cover(string text)
    {
        if (!IsTrueType)
            return;
        var added = false;
        foreach (var rune in text.EnumerateRunes())
        {
            if (rune.Value >= 32 && codepoints.Add(rune.Value))
                added = true;
        }
        if (!added)
            return;
        Raylib.UnloadFont(font);
        Load();
    }

    private void Load()
    {
        if (path is not null)
        {
            var wanted = codepoints.ToArray();
            var loaded = Raylib.LoadFontEx(path, BaseSize, wanted, wanted.Length);
            if (Raylib.IsFontValid(loaded) && loaded.GlyphCount > 0)
            {
                Raylib.SetTextureFilter(loaded.Texture, TextureFilter.Bilinear);
                font = loaded;
                IsTrueType = true;
                return;
            }
            Log.Warning($"[Font] '{path}' could not be loaded; using the built-in font");
        }
        font = Raylib.GetFontDefault();
        IsTrueType = false;
    }
}
