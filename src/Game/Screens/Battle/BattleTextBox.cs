using System.Collections;
using Engine;
using Engine.Widgets;

namespace Vortane.QX;

/// <summary>
/// The battle's timed text box: fades in over 0.2 s, holds, fades out over 0.2 s in scaled game time
/// (it halts while the battle is paused), then runs its callback and hides. A new text restarts it
/// and drops the callback of the text it replaces.
/// </summary>
public sealed class BattleTextBox : Component
{
    public const float FadeSeconds = 0.2f;
    private const string RoutineName = "HideRoutine";

    public UILabel? label;

    public void ShowText(string text, float showTime, Action? callback)
    {
        SceneObject.SetActive(true);
        if (label is not null)
            label.Text = text;
        StopAllRoutines();
        StartRoutine(HideRoutine(showTime, callback), RoutineName);
    }

    public void Hide()
    {
        StopAllRoutines();
        SceneObject.SetActive(false);
    }

    private IEnumerator HideRoutine(float showTime, Action? callback)
    {
        for (var t = 0f; t < FadeSeconds;)
        {
            t += Time.DeltaTime;
            SetAlpha(SineIn(t / FadeSeconds));
            yield return null;
        }
        SetAlpha(1);
        yield return new WaitForSeconds(showTime);
        for (var t = 0f; t < FadeSeconds;)
        {
            t += Time.DeltaTime;
            SetAlpha(1 - SineIn(t / FadeSeconds));
            yield return null;
        }
        callback?.Invoke();
        Hide();
    }

    private static float SineIn(float x) => Ease.sineIn(Math.Clamp(x, 0, 1));

    private void SetAlpha(float alpha)
    {
        if (label is not null)
            label.Alpha = alpha;
    }
}
