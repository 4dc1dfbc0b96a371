using ServiceKits.Backend;

namespace Vortane.QX;

public sealed partial class BackendManager
{
    /// <summary>The signed-in account as the service knows it; empty while signed out.</summary>
    public AccountInfo myInfo { get; private set; } = new("", "");

    /// <summary>Signs in as the kept guest (signing one up when there is none).</summary>
    public void GuestLogin(Action<bool, int> callback) => Kit.GuestLogin(reply => SignedIn(reply, callback));

    /// <summary>Signs in again with the token kept from the last sign-in.</summary>
    public void TokenLogin(Action<bool, int> callback) => Kit.TokenLogin(reply => SignedIn(reply, callback));

    public void LogoutAsync(Action<bool> callback)
    {
        Loading.Enable(BusySignIn);
        Kit.Logout(reply =>
        {
            Loading.Disable(BusySignIn);
            myInfo = new AccountInfo("", "");
            _CheckDefaultError(reply);
            if (reply.IsSuccess())
                VNRecord.LogoutSuccess();
            callback(reply.IsSuccess());
        });
    }

    /// <summary>Withdraws the account at the service.</summary>
    public void SignOut(Action<bool> callback, string reason)
    {
        Loading.Enable(BusySignIn);
        Kit.Withdraw(reason, reply =>
        {
            Loading.Disable(BusySignIn);
            myInfo = new AccountInfo("", "");
            _CheckDefaultError(reply);
            callback(reply.IsSuccess());
        });
    }

    /// <summary>Links the signed-in guest to an Apple or a Google identity; the status tells a refusal (409, 400).</summary>
    public void ChangeCustomToFederation(LoginManager.UserInfo.LoginType loginType, string token, Action<bool, int, string> callback)
    {
        var kind = loginType == LoginManager.UserInfo.LoginType.Apple ? FederationKind.Apple : FederationKind.Google;
        Kit.ChangeCustomToFederation(kind, token, reply => callback(reply.IsSuccess(), reply.Status, reply.Message));
    }

    /// <summary>
    /// Asks the service whether the access token is still valid. When the default error handling
    /// takes the answer over (a rejected token ends the session) the callback is not called.
    /// </summary>
    public void IsAccessTokenAlive(bool isShowLoadingBar, Action<bool> callback)
    {
        if (kit is null)
        {
            callback(false);
            return;
        }
        if (isShowLoadingBar)
            Loading.Enable(TokenCheckBusy);
        kit.IsAccessTokenAlive(reply =>
        {
            if (isShowLoadingBar)
                Loading.Disable(TokenCheckBusy);
            if (_CheckDefaultError(reply))
                return;
            callback(reply.IsSuccess());
        });
    }

    /// <summary>
    /// A rejected or expired access token ends the session but keeps the player's progress; a
    /// blocked account ends it and resets the device data.
    /// </summary>
    public static bool _CheckDefaultError(BackendReply reply)
    {
        if (IsRejectedToken(reply))
        {
            VNRecord.InvalidToken();
            return true;
        }
        if (IsBlocked(reply))
        {
            VNRecord.InvalidToken(blocked: true);
            return true;
        }
        return false;
    }

    public static bool IsRejectedToken(BackendReply reply) =>
        reply.Status == 401 && reply.ErrorCode == "BadUnauthorizedException" && reply.Message.Contains("accessToken", StringComparison.Ordinal);

    public static bool IsBlocked(BackendReply reply) =>
        reply.Status == 403 && reply.Message.Contains("blocked", StringComparison.Ordinal);

    /// <summary>
    /// The end of a sign-in: device data of another account is discarded before its rows are read;
    /// the same account keeps what the device holds.
    /// </summary>
    private void SignedIn(BackendReply reply, Action<bool, int> callback)
    {
        if (!reply.IsSuccess())
        {
            callback(false, reply.Status);
            return;
        }
        var inDate = reply.Json.GetString("inDate");
        if (VNRecord.Indate.Length == 0 || VNRecord.Indate != inDate)
        {
            VNRecord.UnloadData();
            VNRecord.SetIndate(inDate);
        }
        Kit.GetUserInfo(user =>
        {
            myInfo = new AccountInfo(inDate, user.Json.GetJSONObject("row").GetString("nickname"));
            callback(true, reply.Status);
        });
    }

    private const string BusySignIn = "SignIn";
}
