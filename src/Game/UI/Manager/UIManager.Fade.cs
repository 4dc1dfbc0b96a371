using System.Collections;
using Engine;

namespace Vortane.QX;

// The full-screen fade of screen changes, on real time.
public sealed partial class UIManager
{
    private Routine? fadeInOut;

    public bool IsPlayFadeInOutScreen => fadeInOut is not null;

    /// <summary>Fades the cover to the colour and back; refused (false) while one runs.</summary>
    public bool FadeInOutScreen(Color color, float duration, Action? fadeInComplete, Action? fadeOutComplete)
    {
        if (fadeInOut is not null)
            return false;
        var routine = StartRoutine(FadeInOut(color, duration, fadeInComplete, fadeOutComplete));
        // A fade of no length can end within the call.
        fadeInOut = routine.IsDone ? null : routine;
        return true;
    }

    /// <summary>Stops the running fade in and out; a half already started runs to its end.</summary>
    public void CancelFadeInOut()
    {
        if (fadeInOut is not null)
            StopRoutine(fadeInOut);
        fadeInOut = null;
    }

    public Routine FadeIn(Color color, float duration, Action? done) => StartRoutine(Fade(color, 1f, duration, done));

    public Routine FadeOut(Color color, float duration, Action? done) => StartRoutine(Fade(color, 0f, duration, done));

    private IEnumerator FadeInOut(Color color, float duration, Action? fadeInComplete, Action? fadeOutComplete)
    {
        yield return FadeIn(color, duration, fadeInComplete);
        yield return FadeOut(color, duration, fadeOutComplete);
        fadeInOut = null;
    }

    /// <summary>The cover takes the colour's red, green and blue at its current alpha and moves to the target alpha.</summary>
    private IEnumerator Fade(Color color, float alpha, float duration, Action? done)
    {
        var start = color.WithAlpha(fadeScreen.Alpha);
        var end = color.WithAlpha(alpha);
        fadeScreen.Color = start;
        var began = Time.RealtimeSinceStartup;
        while (true)
        {
            var fraction = duration <= 0f ? 1f : (float)((Time.RealtimeSinceStartup - began) / duration);
            if (fraction >= 1f)
                break;
            fadeScreen.Color = Color.Lerp(start, end, fraction);
            yield return null;
        }
        fadeScreen.Color = end;
        done?.Invoke();
    }
}
