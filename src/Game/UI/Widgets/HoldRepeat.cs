using System.Collections;
using Engine;

namespace Vortane;

/// <summary>
/// Repeats a button's action while the button is held: the first time <paramref name="holdDelay"/> after
/// the press, then after the gap <paramref name="interval"/> gives for the number of repeats done (from 0),
/// until the press ends or the button stops taking touches. Its routine runs on <paramref name="owner"/>.
/// </summary>
public sealed class HoldRepeat(Component owner, float holdDelay, Func<int, float> interval, Func<bool> touchable, Action repeat)
{
    private Routine? holding;

    public bool pressed { get; private set; }

    /// <summary>Real time of the last press; -1 before the first.</summary>
    public double lastPress { get; private set; } = -1;

    public void OnPress(bool isPressed)
    {
        owner.StopRoutine(holding);
        holding = null;
        if (!isPressed || !touchable())
        {
            pressed = false;
            return;
        }
        lastPress = Time.RealtimeSinceStartup;
        pressed = true;
        holding = owner.StartRoutine(Hold());
    }

    /// <summary>Ends the press without a release: the repeats stop at their next turn.</summary>
    public void Release() => pressed = false;

    private IEnumerator Hold()
    {
        yield return new WaitForSeconds(holdDelay);
        var repeats = 0;
        while (pressed && touchable())
        {
            repeat();
            yield return new WaitForSeconds(interval(repeats));
            repeats++;
        }
        holding = null;
    }
}
