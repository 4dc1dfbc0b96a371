using System.Collections;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using Engine;
using ServiceKits.Backend;
using ServiceKits.SignIn;
using LoginType = Vortane.QX.LoginManager.UserInfo.LoginType;

namespace Vortane.QX;

/// <summary>
/// The platform identity the game signs in with: one identity per login type, the current one in
/// <see cref="user"/>. Google and Apple identities come from the sign-in kit; a guest identity is the
/// device's identifier. A sign-in answers its pending callback (success, error) once; success comes one
/// frame after the platform's answer. Identity tokens are never written to the log.
/// </summary>
public sealed partial class LoginManager : Singleton<LoginManager>
{
    public const string AppleUserIdKey = "AppleUserId";
    public const string AppleNotSupported = "Not Supported AppleLogin Device";
    public const string GoogleNotSupported = "No Google sign-in on this device";

    private readonly Dictionary<LoginType, UserInfo?> logins = [];
    private Action<bool, string>? pending;

    /// <summary>The sign-in kit (see <see cref="Connect"/>); without one neither Google nor Apple sign-in is available.</summary>
    public SignInKit? Kit { get; private set; }

    public UserInfo? user { get; private set; }

    public IReadOnlyDictionary<LoginType, UserInfo?> isLogin => logins;

    public bool inited { get; private set; }

    public string Id => user?.id ?? Application.DeviceId;

    public string Token => user?.token ?? "";

    public LoginType LoginType => user?.loginType ?? LoginType.Guest;

    protected override void Awake()
    {
        if (_instance is not null && _instance != this && !IsDestroyed)
        {
            SceneObject.Destroy(SceneObject);
            return;
        }
        _instance = this;
        SceneObject.DontDestroyOnLoad();
        Init();
    }

    public void Init()
    {
        if (inited)
            return;
        foreach (var type in Enum.GetValues<LoginType>())
            logins[type] = null;
        inited = true;
    }

    /// <summary>Connects the sign-in kit; when it reports the Apple credentials revoked, the kept Apple user id is deleted.</summary>
    public void Connect(SignInKit kit)
    {
        if (Kit is { } old)
            old.CredentialsRevoked -= OnCredentialsRevoked;
        Kit = kit;
        kit.CredentialsRevoked += OnCredentialsRevoked;
    }

    public void SignIn(LoginType loginType, bool silently, Action<bool, string>? callback)
    {
        if (logins.GetValueOrDefault(loginType) is { } signedIn)
        {
            user = signedIn;
            callback?.Invoke(true, "");
            return;
        }
        pending = callback;
        switch (loginType)
        {
            case LoginType.Guest:
                onLoginSuccess(new UserInfo(Application.DeviceId, LoginType.Guest, ""));
                break;
            case LoginType.Google:
                GoogleSignIn();
                break;
            case LoginType.Apple:
                AppleSignIn(silently);
                break;
        }
    }

    /// <summary>Signs in as a guest of the given id; for development.</summary>
    public void ForceGuestLogin(string id, Action<bool, string>? callback)
    {
        pending = callback;
        onLoginSuccess(new UserInfo(id, LoginType.Guest, ""));
    }

    /// <summary>As <see cref="SignIn"/>, but every kind succeeds at once as "D_A", "D_G" or "D_Guest" followed by the device identifier; for development.</summary>
    public void DebugLogin(LoginType loginType, bool silently, Action<bool, string>? callback)
    {
        if (logins.GetValueOrDefault(loginType) is { } signedIn)
        {
            user = signedIn;
            callback?.Invoke(true, "");
            return;
        }
        var prefix = loginType switch
        {
            LoginType.Apple => "D_A",
            LoginType.Google => "D_G",
            _ => "D_Guest",
        };
        pending = callback;
        onLoginSuccess(new UserInfo(prefix + Application.DeviceId, loginType, ""));
    }

    /// <summary>
    /// Asks the platform about an Apple user id: authorized signs in with it (no token); revoked or not
    /// found forgets the kept id and starts the Apple sign-in with its dialog; an error fails.
    /// </summary>
    public void CheckCredentialStatusForUserId(string appleUserId)
    {
        if (Kit is not { } kit)
        {
            onLoginFail(LoginType.Apple, AppleNotSupported);
            return;
        }
        kit.GetCredentialState(FederationKind.Apple, appleUserId, (state, error) => StartRoutine(NextFrame(() =>
        {
            switch (state)
            {
                case CredentialState.Authorized:
                    onLoginSuccess(new UserInfo(appleUserId, LoginType.Apple, ""));
                    break;
                case CredentialState.Revoked or CredentialState.NotFound:
                    Preferences.DeleteKey(AppleUserIdKey);
                    AppleSignIn(false);
                    break;
                default:
                    onLoginFail(LoginType.Apple, error);
                    break;
            }
        })));
    }

    /// <summary>A Google sign-in for linking the signed-in account: (true, null, token) or (false, error, null); the current identity is untouched.</summary>
    public void SignInForLinkGoogle(Action<bool, string?, string?> callback)
    {
        if (Kit is not { } kit)
        {
            callback(false, GoogleNotSupported, null);
            return;
        }
        kit.SignIn(FederationKind.Google, result =>
        {
            if (result.Success)
                callback(true, null, result.IdToken);
            else
                callback(false, result.Error, null);
        });
    }

    public void Logout()
    {
        Logout(LoginType.Guest);
        Logout(LoginType.Apple);
        Logout(LoginType.Google);
    }

    public void Logout(LoginType loginType)
    {
        if (logins.GetValueOrDefault(loginType) is not null)
        {
            if (user?.loginType == LoginType.Google)
            {
                Kit?.SignOut(FederationKind.Google);
                Engine.Log.Info("[LoginManager] GoogleSignOut success");
            }
            logins[loginType] = null;
        }
        if (user?.loginType == loginType)
            user = null;
    }

    public void onLoginSuccess(UserInfo userInfo)
    {
        user = userInfo;
        logins[userInfo.loginType] = userInfo;
        var callback = pending;
        pending = null;
        callback?.Invoke(true, "");
    }

    public void onLoginFail(LoginType loginType, string error)
    {
        logins[loginType] = null;
        if (user?.loginType == loginType)
            user = null;
        var callback = pending;
        pending = null;
        callback?.Invoke(false, error);
    }

    /// <summary>The "sub" claim of a Google ID token; empty when the token has no readable payload.</summary>
    public static string ExtractGoogleSub(string idToken)
    {
        var parts = idToken.Split('.');
        if (parts.Length < 2)
            return "";
        var payload = parts[1].Replace('-', '+').Replace('_', '/');
        payload += (payload.Length % 4) switch { 2 => "==", 3 => "=", _ => "" };
        try
        {
            return JsonNode.Parse(Encoding.UTF8.GetString(Convert.FromBase64String(payload))) is JsonObject claims && claims["sub"] is { } sub
                ? sub.ToString()
                : "";
        }
        catch (Exception e) when (e is FormatException or JsonException or ArgumentException)
        {
            Log.i("[LoginManager] ExtractGoogleSub failed: " + e.Message);
            return "";
        }
    }

    private void GoogleSignIn()
    {
        if (Kit is not { } kit)
        {
            onLoginFail(LoginType.Google, GoogleNotSupported);
            return;
        }
        kit.SignIn(FederationKind.Google, result =>
        {
            if (!result.Success)
            {
                Log.e("[LoginManager] GoogleLogin failed : " + result.Error);
                onLoginFail(LoginType.Google, result.Error);
                return;
            }
            Engine.Log.Info("[LoginManager] Google sign-in succeeded");
            if (!BackendManager.HasInstance || !BackendManager.Instance!.IsConnected)
            {
                onLoginFail(LoginType.Google, "The backend service is not connected");
                return;
            }
            BackendManager.Instance.Kit.FederationLogin(FederationKind.Google, result.IdToken, reply =>
            {
                if (!reply.IsSuccess())
                {
                    Log.e("[LoginManager] Google federation refused: " + reply.StatusCode + " " + reply.ErrorCode);
                    onLoginFail(LoginType.Google, reply.ErrorCode);
                    return;
                }
                var identity = new UserInfo(ExtractGoogleSub(result.IdToken), LoginType.Google, result.IdToken);
                StartRoutine(NextFrame(() => onLoginSuccess(identity)));
            });
        });
    }

    private void AppleSignIn(bool silently)
    {
        if (Kit is not { } kit)
        {
            onLoginFail(LoginType.Apple, AppleNotSupported);
            return;
        }
        void Answer(SignInResult result) => StartRoutine(NextFrame(() =>
        {
            if (!result.Success)
            {
                onLoginFail(LoginType.Apple, result.Error);
                return;
            }
            Preferences.SetString(AppleUserIdKey, result.UserId);
            onLoginSuccess(new UserInfo(result.UserId, LoginType.Apple, result.IdToken));
        }));
        if (silently)
            kit.QuickSignIn(FederationKind.Apple, Answer);
        else
            kit.SignIn(FederationKind.Apple, Answer);
    }

    private void OnCredentialsRevoked(FederationKind kind)
    {
        if (kind == FederationKind.Apple)
            Preferences.DeleteKey(AppleUserIdKey);
    }

    private static IEnumerator NextFrame(Action action)
    {
        yield return null;
        action();
    }
}
