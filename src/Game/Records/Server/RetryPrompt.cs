using Engine;
using Vortane.QX;

namespace Vortane;

/// <summary>
/// The network-failure dialog of the sign-in steps: "NetworkFail" with "Retry_Btn" and "Exit_Btn".
/// A routine yields it and resumes once a button is pressed; Exit quits the application.
/// </summary>
public sealed class RetryPrompt : IWaitable
{
    private RetryPrompt()
    {
    }

    public bool Pressed { get; private set; }

    public bool Retry { get; private set; }

    bool IWaitable.IsCompleted => Pressed;

    /// <summary>Shows the dialog; with <paramref name="quitOnExit"/> false, Exit only ends the wait.</summary>
    public static RetryPrompt Show(bool quitOnExit = true)
    {
        var prompt = new RetryPrompt();
        UIManager.Instance?.SpawnWarningYesNoPopup("NetworkFail", "Retry_Btn", "Exit_Btn", () => prompt.Press(true), () =>
        {
            prompt.Press(false);
            if (quitOnExit)
                Application.Quit();
        });
        return prompt;
    }

    private void Press(bool retry)
    {
        Retry = retry;
        Pressed = true;
    }
}
