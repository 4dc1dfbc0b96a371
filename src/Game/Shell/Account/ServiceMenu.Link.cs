/*
 * Turns a guest account into one linked to a platform sign-in. The Google and Apple handlers first
 * turn away an account that is linked already, then run the sign-in and pass its token to
 * _StartLinkAccount. That asks the record to link and, once it succeeds, tells the player, uploads
 * the account record and redraws the menu.
 */
namespace Vortane.QX;

// Linking the guest account with a Google or Apple sign-in.
public sealed partial class ServiceMenu
{
    public const string AlreadyLinkTerm = "AlreadyLink";
    public const string LoginFailTerm = "LoginFail";
    public const string LinkSuccessTerm = "LinkAccountSuccess";

    private static bool IsLinked => VNRecord.loginType != 0;

    public void OnClickLinkGoogle()
    {
        UISound.Button();
        // The linked check comes first, so a linked player gets the warning even without a login
        // manager; a guest without one gets no sign-in.
        if (RefuseLinked() || LoginManager.Instance is not { } login)
            return;
        login.SignInForLinkGoogle((success, _, token) =>
        {
            // A sign-in that reports success but brings no token counts as failed, since the link
            // is made with that token.
            if (!success || string.IsNullOrEmpty(token))
            {
                UIManager.Instance?.SpawnWarningOKPopup(LoginFailTerm, "", null);
                return;
            }
            _StartLinkAccount(LoginManager.UserInfo.LoginType.Google, token);
        });
    }

    public void OnClickLinkApple()
    {
        UISound.Button();
        if (RefuseLinked() || LoginManager.Instance is not { } login)
            return;
        login.SignIn(LoginManager.UserInfo.LoginType.Apple, false, (success, _) =>
        {
            if (!success)
            {
                UIManager.Instance?.SpawnWarningOKPopup(LoginFailTerm, "", null);
                return;
            }
            // This callback is given no token, so the overload reads the login manager's current
            // one, or passes an empty string when there is no manager.
            _StartLinkAccount(LoginManager.UserInfo.LoginType.Apple);
        });
    }

    public void OnClickLinkFacebook()
    {
        UISound.Button();
        RefuseLinked();
    }

    /// <summary>Links with the token of the platform user signed in now.</summary>
    public void _StartLinkAccount(LoginManager.UserInfo.LoginType loginType) =>
        _StartLinkAccount(loginType, LoginManager.Instance?.Token ?? "");

    /// <summary>Turns the guest account into a federated one; the record shows its own warning on a refusal.</summary>
    public void _StartLinkAccount(LoginManager.UserInfo.LoginType loginType, string token)
    {
        if (!BackendManager.HasInstance)
            return;
        VNRecord.LinkAccount(loginType, token, (success, _) =>
        {
            if (!success)
                return;
            UIManager.Instance?.SpawnOKPopup(LinkSuccessTerm, "", null);
            // Only the account record is sent, with no callback, so the result of this upload is
            // not reported here.
            if (VNRecord.userInfo is { } account)
                VNRecord.ManualExportDataToServer(null, false, false, 0, [account]);
            Refresh();
        });
    }

    private static bool RefuseLinked()
    {
        // True tells the caller to stop; the warning is already on screen by then.
        if (!IsLinked)
            return false;
        UIManager.Instance?.SpawnWarningOKPopup(AlreadyLinkTerm, "", null);
        return true;
    }
}
