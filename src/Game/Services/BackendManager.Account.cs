using Engine;
using Engine.Localization;
using ServiceKits.Backend;
using Vortane.Shared;
using LoginType = Vortane.QX.LoginManager.UserInfo.LoginType;

namespace Vortane.QX;

public sealed partial class BackendManager
{
    private const int TokenLoginType = -1;

    /// <summary>The callback of the sign-in in progress, answered once the account is loaded.</summary>
    private Action<bool, string, string>? loginSuccessFunc;

    /// <summary>Signs in again with the token the kit kept from the last sign-in.</summary>
    public void BackendTokenLogin(Action<bool, string, string>? callback)
    {
        IsLoading = true;
        Kit.TokenLogin(reply =>
        {
            IsLoading = false;
            if (!reply.IsSuccess())
            {
                Log.i("[BackendManager] Token sign-in failed\n" + reply);
                callback?.Invoke(false, "", "");
                return;
            }
            Log.Info("[BackendManager] Token sign-in succeeded");
            loginSuccessFunc = callback;
            OnPrevBackendAuthorized(TokenLoginType);
        });
    }

    /// <summary>Signs in with an identity token of a federated kind (after a platform sign-in).</summary>
    public void FederationLogin(FederationKind kind, string token, Action<bool, string, string>? callback)
    {
        IsLoading = true;
        Kit.FederationLogin(kind, token, reply =>
        {
            IsLoading = false;
            if (!reply.IsSuccess())
            {
                callback?.Invoke(false, reply.Message, reply.ErrorCode);
                return;
            }
            loginSuccessFunc = callback;
            OnPrevBackendAuthorized((int)ConvertToLoginType(kind));
        });
    }

    public void FederationLogin(LoginType loginType, string token, Action<bool, string, string>? callback) =>
        FederationLogin(ConvertToFederationType(loginType), token, callback);

    /// <summary>Signs in as the guest the kit keeps (signing one up when there is none).</summary>
    public void GuestLogin(Action<bool, string, string>? callback)
    {
        IsLoading = true;
        Kit.GuestLogin(reply =>
        {
            IsLoading = false;
            if (!reply.IsSuccess())
            {
                // The service no longer knows the kept guest: forget it, so the next try signs up.
                if (reply.Status == 401 && reply.Message.Contains("bad customId", StringComparison.Ordinal))
                    Kit.DeleteGuestInfo();
                Log.i("[BackendManager] Guest sign-in failed\n" + reply);
                callback?.Invoke(false, reply.Message, reply.ErrorCode);
                return;
            }
            Log.Info("[BackendManager] Guest sign-in succeeded");
            loginSuccessFunc = callback;
            OnPrevBackendAuthorized((int)LoginType.Guest);
        });
    }

    public static FederationKind ConvertToFederationType(LoginType loginType) =>
        loginType == LoginType.Apple ? FederationKind.Apple : FederationKind.Google;

    public static LoginType ConvertToLoginType(FederationKind kind) => kind switch
    {
        FederationKind.Google => LoginType.Google,
        FederationKind.Apple => LoginType.Apple,
        _ => LoginType.Guest,
    };

    /// <summary>Links the signed-in guest to a federated identity; a refusal answers its status and the filled <see cref="BackendError"/>.</summary>
    public void ChangeCustomToFederation(FederationKind kind, string token, Action<bool, int, string>? callback)
    {
        IsLoading = true;
        Kit.ChangeCustomToFederation(kind, token, reply =>
        {
            IsLoading = false;
            if (reply.IsSuccess())
                callback?.Invoke(true, 0, "");
            else
                callback?.Invoke(false, reply.Status, string.Format(System.Globalization.CultureInfo.InvariantCulture, BackendError, reply.StatusCode, reply.ErrorCode, reply.Message));
        });
    }

    public void ChangeCustomToFederation(LoginType loginType, string token, Action<bool, int, string>? callback) =>
        ChangeCustomToFederation(ConvertToFederationType(loginType), token, callback);

    /// <summary>
    /// Sets the nickname. One the shared rule refuses is answered at once, nothing sent; the service's
    /// refusals answer the texts of "NickName_Error_Duplicated", "NickName_Error_Long" (with the
    /// longest length), "NickName_Error_Blank", "NickName_Error_Character", the service's own message of
    /// another 400, or "NetworkFail";
    /// a failure the default error check handled answers an empty message, its dialog being the answer.
    /// </summary>
    public void UpdateNickname(string nickname, Action<bool, string>? callback)
    {
        if (NicknameRule.Refusal(nickname) is { } refusal)
        {
            callback?.Invoke(false, NicknameFailure(400, refusal));
            return;
        }
        IsLoading = true;
        Kit.UpdateNickname(nickname, reply =>
        {
            IsLoading = false;
            if (_CheckDefaultError(reply))
            {
                callback?.Invoke(false, "");
                return;
            }
            if (!reply.IsSuccess())
            {
                callback?.Invoke(false, NicknameFailure(reply.Status, reply.Message));
                return;
            }
            myInfo.UpdateNickName(nickname);
            callback?.Invoke(true, "");
        });
    }

    /// <summary>Sends the country of the interface language; on success the next notice and mail fetches go to the service.</summary>
    public void UpdateCountryCode(Action<bool>? callback) => SendCountryCode((reply, _) => callback?.Invoke(reply.IsSuccess()));

    /// <summary>The service's country code of a language name of the localisation.</summary>
    public static int CountryCodeOf(string? languageName) => languageName switch
    {
        "Korean" => 21,
        "German" => 25,
        "Spanish" => 97,
        "Japanese" => 140,
        "Chinese (Simplified)" or "Chinese (Traditional)" => 146,
        "French" => 192,
        _ => 55,
    };

    /// <summary>Signs out at the service; the local account is cleared whatever it answers.</summary>
    public void LogoutAsync(Action<bool>? callback)
    {
        IsLoading = true;
        Kit.Logout(reply =>
        {
            IsLoading = false;
            ResetAccount();
            Log.Info("[BackendManager] Logout\n" + reply);
            if (_CheckDefaultError(reply))
            {
                callback?.Invoke(false);
                return;
            }
            if (reply.IsSuccess())
                VNRecord.LogoutSuccess();
            callback?.Invoke(reply.IsSuccess());
        });
    }

    /// <summary>Withdraws the account at the service; the local account is cleared whatever it answers.</summary>
    public void SignOut(Action<bool>? callback, string reason)
    {
        IsLoading = true;
        Kit.Withdraw(reason, reply =>
        {
            IsLoading = false;
            ResetAccount();
            Log.Info("[BackendManager] Withdrawal\n" + reply);
            callback?.Invoke(!_CheckDefaultError(reply) && reply.IsSuccess());
        });
    }

    /// <summary>Whether the access token is still alive; false also when the default error check took the answer over.</summary>
    public void IsAccessTokenAlive(bool isShowLoadingBar, Action<bool>? callback)
    {
        if (kit is null)
        {
            callback?.Invoke(false);
            return;
        }
        if (isShowLoadingBar)
            IsLoading = true;
        kit.IsAccessTokenAlive(reply => AnswerTokenCall(reply, isShowLoadingBar, callback));
    }

    /// <summary>Replaces the access token with a fresh one; false also when the default error check took the answer over.</summary>
    public void RefreshToken(bool isShowLoadingBar, Action<bool>? callback)
    {
        if (isShowLoadingBar)
            IsLoading = true;
        Kit.RefreshToken(reply => AnswerTokenCall(reply, isShowLoadingBar, callback));
    }

    private void AnswerTokenCall(BackendReply reply, bool showedLoading, Action<bool>? callback)
    {
        if (showedLoading)
            IsLoading = false;
        callback?.Invoke(!_CheckDefaultError(reply) && reply.IsSuccess());
    }

    /// <summary>The common end of every sign-in: signed in, and the login type kept unless the token was used.</summary>
    private void OnPrevBackendAuthorized(int loginType)
    {
        IsLogin = true;
        IsFailureHandled = false;
        if (loginType != TokenLoginType)
            VNRecord.SetLoginType(loginType);
        OnBackendAuthorized();
    }

    /// <summary>
    /// Then the account is read, the device's records are dropped when they belong to another account,
    /// the country code is sent, and the sign-in is answered.
    /// </summary>
    private void OnBackendAuthorized()
    {
        IsLoading = true;
        Kit.GetUserInfo(reply =>
        {
            IsLoading = false;
            if (!reply.IsSuccess())
            {
                Log.e("[BackendManager] The account could not be read\n" + reply);
                loginSuccessFunc?.Invoke(false, reply.Message, reply.ErrorCode);
                return;
            }
            myInfo.UpdateInfo(reply.Json);
            if (VNRecord.Indate.Length == 0 || VNRecord.Indate != Indate)
            {
                Engine.Log.Info("[BackendManager] Change Indate");
                VNRecord.UnloadData();
                VNRecord.SetIndate(Indate);
            }
            SendCountryCode((country, handled) =>
            {
                if (handled)
                    loginSuccessFunc?.Invoke(false, country.Message, country.ErrorCode);
                else
                    loginSuccessFunc?.Invoke(true, "", "");
            });
        });
    }

    private void SendCountryCode(Action<BackendReply, bool> answer)
    {
        IsLoading = true;
        Kit.UpdateCountryCode(CountryCodeOf(LocalizationManager.CurrentLanguage), reply =>
        {
            IsLoading = false;
            if (_CheckDefaultError(reply))
            {
                answer(reply, true);
                return;
            }
            GetNoticeTIme = NeverFetched;
            GetMessageTime = NeverFetched;
            answer(reply, false);
        });
    }

    private static string NicknameFailure(int status, string message) => status switch
    {
        409 => UIText.Term("NickName_Error_Duplicated"),
        400 when message.Contains("long", StringComparison.Ordinal) => UIText.Format(UIText.Term("NickName_Error_Long"), NicknameRule.MaxLength),
        400 when message.Contains("blank", StringComparison.Ordinal) => UIText.Term("NickName_Error_Blank"),
        400 when message.Contains("markup", StringComparison.Ordinal) => UIText.Term("NickName_Error_Character"),
        400 => message,
        _ => UIText.Term(VNRecord.NetworkFailTerm),
    };
}
