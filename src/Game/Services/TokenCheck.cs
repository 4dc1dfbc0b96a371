namespace Vortane.QX;

/// <summary>
/// The access-token check before an action the player asked for, and the warning of a failed call.
/// While the default error check's dialog stands (<see cref="BackendManager.IsFailureHandled"/>)
/// the warning stays away: that dialog is the one answer the player reads. While either stands
/// (<see cref="IsFailureTold"/>), a caller answered with failure adds no message or sound of its own.
/// </summary>
public static class TokenCheck
{
    /// <summary>The notice of a store payment waiting for approval; it answers the purchase as the warning does.</summary>
    public const string WaitingApprovalTerm = "PurchaseWaitingApproval";

    private static readonly string[] ToldTerms = [VNRecord.NetworkFailTerm, WaitingApprovalTerm];

    /// <summary>
    /// Whether the player already reads how the last action ended: the default error check's dialog,
    /// the "NetworkFail" warning, or the notice of a payment waiting for approval.
    /// </summary>
    public static bool IsFailureTold =>
        BackendManager.IsFailureHandled
        || (UIManager.HasInstance && UIManager.Instance!.WindowStack.Any(w => w.GetComponent<OKPopup>()?.textLabel?.Text is { } text
            && ToldTerms.Any(term => text == UIText.Term(term))));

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

    /// <summary>The purchase waits for the store's approval and arrives then: a notice, without the fail sound.</summary>
    public static void TellWaitingApproval() => UIManager.Instance?.SpawnOKPopup(WaitingApprovalTerm, "", null);

    private static void Fail(Action? onFailed)
    {
        WarnNetwork();
        onFailed?.Invoke();
    }
}
