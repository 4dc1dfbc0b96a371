/*
 * Sorts the keys by time once, so Evaluate can stop at the first key not before the asked time.
 */
namespace Engine.Effects;

/// <summary>A colour over 0 to 1 given by keys, blended between them.</summary>
public sealed class ColorGradient(params (float Time, Color Color)[] keys)
{
    private readonly (float Time, Color Color)[] keys = keys.OrderBy(k => k.Time).ToArray();

    public Color Evaluate(float time)
    {
        if (keys.Length == 0)
            return Color.White;
        if (time <= keys[0].Time)
            return keys[0].Color;
        for (var i = 1; i < keys.Length; i++)
        {
            if (time <= keys[i].Time)
            {
                var (t0, c0) = keys[i - 1];
                var (t1, c1) = keys[i];
                // With keys at 0.2 and 0.6, time 0.4 gives 0.2 / 0.4 = 0.5, an even blend.
                return Color.Lerp(c0, c1, t1 > t0 ? (time - t0) / (t1 - t0) : 1f);
            }
        }
        return keys[^1].Color;
    }
}
