using System.Collections;
using Engine;
using Engine.Widgets;

namespace Vortane;

/// <summary>A button that repeats its click while held: first 1 s after the press, then every 0.1 s (scaled time).</summary>
public sealed class UILongTapButton : UIButton
{
    public const float FirstRepeat = 1f;
    public const float RepeatEvery = 0.1f;

    private Routine? repeating;

    /// <summary>Real time of the last press; −1 before the first.</summary>
    public double PressedAt { get; private set; } = -1;

    protected override void OnPress(bool pressed)
    {
        base.OnPress(pressed);
        StopRoutine(repeating);
        repeating = null;
        if (State != ButtonState.Pressed)
            return;
        PressedAt = Time.RealtimeSinceStartup;
        repeating = StartRoutine(Repeat());
    }

    private IEnumerator Repeat()
    {
        yield return new WaitForSeconds(FirstRepeat);
        while (IsEnabled && State == ButtonState.Pressed)
        {
            Click();
            yield return new WaitForSeconds(RepeatEvery);
        }
        repeating = null;
    }
}
