using System.Collections;
using Engine;

namespace Vortane.QX;

/// <summary>The story's linear fades: the fraction from 0 to 1 each frame over a duration of real or game time, ending exactly at 1.</summary>
internal static class StoryFade
{
    public static IEnumerator Run(float duration, bool realTime, Action<float> apply)
    {
        var elapsed = 0f;
        while (elapsed < duration)
        {
            apply(elapsed / duration);
            yield return null;
            elapsed += realTime ? Time.UnscaledDeltaTime : Time.DeltaTime;
        }
        apply(1f);
    }
}
