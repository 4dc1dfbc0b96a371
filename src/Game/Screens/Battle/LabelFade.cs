using System.Collections;
using Engine;
using Engine.Widgets;

namespace Vortane.QX;

/// <summary>
/// The fades of the battle's floating texts, in scaled game time (they halt while the battle is
/// paused): alpha follows sineIn of the elapsed share, on the colour remembered at the start.
/// </summary>
public static class LabelFade
{
    public const float FadeSeconds = 0.2f;

    public static IEnumerator In(UILabel? label, Color colour, float length) => Run(label, colour, length, false);

    public static IEnumerator Out(UILabel? label, Color colour, float length) => Run(label, colour, length, true);

    /// <summary>Fade in, full alpha for <paramref name="hold"/> seconds, fade out.</summary>
    public static IEnumerator InHoldOut(UILabel? label, Color colour, float length, float hold)
    {
        yield return In(label, colour, length);
        yield return new WaitForSeconds(hold);
        yield return Out(label, colour, length);
    }

    private static IEnumerator Run(UILabel? label, Color colour, float length, bool outwards)
    {
        for (var t = 0f; t < length;)
        {
            t += Time.DeltaTime;
            var b = Ease.sineIn(Math.Clamp(t / length, 0, 1));
            if (label is not null)
                label.Color = colour.WithAlpha(outwards ? 1 - b : b);
            yield return null;
        }
        if (label is not null)
            label.Color = colour.WithAlpha(outwards ? 0 : 1);
    }
}
