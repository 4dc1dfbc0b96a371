namespace Vortane.QX;

/// <summary>
/// The access-token check before an action the player asked for, and the warning of a failed call.
/// While the default error check's dialog stands (<see cref="BackendManager.IsFailureHandled"/>)
/// the warning stays away: that dialog is the one answer the player reads.
/// </summary>
public static class TokenCheck
{
    /// <summary>
    /// Runs <paramref name="onAlive"/> once the token is found alive; otherwise warns and runs
    /// <paramref name="onFailed"/>, which releases what the caller holds, handled failure or not.
    /// </summary>
    public static void Run(Action onAlive, Action? onFailed = null)
    {
        if (!BackendManager.HasInstance)
        {
            Fail(onFailed);
            return;
        }
        BackendManager.Instance!.IsAccessTokenAlive(true, alive =>
        {
            if (alive)
                onAlive();
            else
                Fail(onFailed);
        });
    }

    /// <summary>The fail sound and the "NetworkFail" warning, unless the failure was handled.</summary>
    public static void WarnNetwork()
    {
        if (BackendManager.IsFailureHandled)
            return;
        UISound.Fail();
        UIManager.Instance?.SpawnWarningOKPopup(UIText.Term(VNRecord.NetworkFailTerm), "", null);
    }

    private static void Fail(Action? onFailed)
    {
        WarnNetwork();
        onFailed?.Invoke();
    }
}
