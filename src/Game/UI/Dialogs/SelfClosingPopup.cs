using System.Collections;
using Engine;

namespace Vortane;

/// <summary>
/// A popup that closes itself a while after its open transition ended, on the engine's scaled
/// time; hiding it earlier stops the wait.
/// </summary>
public abstract class SelfClosingPopup : UIPopup
{
    private Routine? closing;

    /// <summary>Seconds it stays after opening.</summary>
    protected abstract float ShowSeconds { get; }

    /// <summary>Bound to the window's open-complete event.</summary>
    public void AddTransitionComplete()
    {
        UISound.Play("result_reward");
        closing = StartRoutine(CloseLater());
    }

    public override void HideUI()
    {
        StopRoutine(closing);
        closing = null;
        base.HideUI();
    }

    public void OnClickCloseBtn()
    {
        UISound.Button();
        HideUI();
    }

    private IEnumerator CloseLater()
    {
        yield return new WaitForSeconds(ShowSeconds);
        closing = null;
        HideUI();
    }
}
