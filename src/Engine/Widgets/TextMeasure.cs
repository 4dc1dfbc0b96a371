using System.Numerics;

namespace Engine.Widgets;

/// <summary>Measures text with the running host's font; a fixed-pitch guess when no host runs.</summary>
internal static class TextMeasure
{
    public static float Width(string text, float size)
    {
        if (text.Length == 0)
            return 0f;
        return Host.Current is { } host ? host.Renderer.MeasureText(text, size).X : text.Length * size * 0.5f;
    }

    public static Vector2 Size(string text, float size) => new(Width(text, size), size);
}
