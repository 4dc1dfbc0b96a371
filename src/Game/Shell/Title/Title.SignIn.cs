/*
 * Takes the player from the end of loading to the running game. LoginReady shows the buttons or
 * the touch area, or starts a guest sign-in by itself; the click handlers act only while
 * currentStep is LoginReady, and a sign-in moves it to LoginTry so that a second click is ignored.
 * Sign-ins pass through WhenServerUp, and success meets in _LoginComplete, which asks for a
 * nickname if needed and calls _GameStart. Failures put the step back to LoginReady and refresh
 * the buttons. _GetData fetches the server records before handing over to GameSystem.
 */
using System.Collections;
using Engine;
using LoginType = Vortane.QX.LoginManager.UserInfo.LoginType;

namespace Vortane.QX;

// The second half of the title: the sign-in (stored token, Google, Apple or guest), the nickname,
// the fetch of the server data and the game start, which runs once.
public sealed partial class Title
{
    public const string KoreanLanguage = "Korean";

    private IEnumerator LoginReady()
    {
        currentStep = TitleStep.LoginReady;
        statusObj?.SetActive(false);
        // PERF: the main UI comes next; its atlases are painted while the player looks at the title.
        BattleHudArt.PaintAhead();
        ShellArt.PaintAhead();
        // ContainsWindow keeps a second copy from opening while one is up. Only one frame is
        // waited here: the steps below go on while the popup is open.
        if (Application.SystemLanguage == KoreanLanguage && !ServicePopup.ServicePopup_IsShow
            && UIManager.Instance is { } ui && !ui.ContainsWindow(UIManager.UIWindowType.ServicePopup))
        {
            ui.SpawnUIScreen(UIManager.UIWindowType.ServicePopup, true);
            yield return null;
        }
        if (IsFirstStart())
        {
            // The desktop starts a new player as the device's guest; the other kinds stay for later sign-ins.
            firstStartTried = true;
            _FederationLogin(LoginType.Guest);
            yield break;
        }
        _RefreshBtn();
    }

    /// <summary>
    /// Static, so a title opened again in the same run does not repeat the automatic guest sign-in;
    /// after a failed one the player chooses from the buttons. ResetStep clears it.
    /// </summary>
    private static bool firstStartTried;

    /// <summary>Nothing signed in on this data folder yet, and the title has not tried it this run.</summary>
    private static bool IsFirstStart() =>
        !firstStartTried && VNRecord.loginType == -1 && BackendManager.Instance is { IsConnected: true } backend && !backend.Kit.HasStoredToken;

    /// <summary>The sign-in buttons without a stored sign-in kind, the touch-to-start area with one.</summary>
    private void _RefreshBtn()
    {
        // A login type of -1 stands for no stored sign-in; other values are cast back to LoginType
        // in OnClickTitle.
        var stored = VNRecord.loginType != -1;
        btnObj?.SetActive(!stored);
        touchObj?.SetActive(stored);
        if (stored)
            return;
        // The Apple button needs a sign-in kit. The grid is laid out last, once it is settled
        // which buttons are active.
        appleLoginBtn?.SetActive(LoginManager.Instance?.Kit is not null);
        guestLogin?.SetActive(true);
        btnGrid?.Reposition();
    }

    public void OnClickTitle()
    {
        if (currentStep != TitleStep.LoginReady)
            return;
        UISound.Button();
        currentStep = TitleStep.LoginTry;
        // The stored token is tried first. If it is refused, the stored kind of sign-in is run in
        // full, unless the default error check has already handled the failure. That last case
        // goes straight to LoginFailed without clearing the stored kind, so the touch area comes
        // back rather than the buttons.
        WhenServerUp(() => Backend.BackendTokenLogin((ok, message, code) =>
        {
            if (ok)
                _LoginComplete();
            else if (VNRecord.loginType != -1 && !BackendManager.IsFailureHandled)
                _FederationLogin((LoginType)VNRecord.loginType);
            else
                LoginFailed(message, code);
        }));
    }

    public void OnClickGoogleBtn()
    {
        if (currentStep != TitleStep.LoginReady)
            return;
        UISound.Button();
        _FederationLogin(LoginType.Google);
    }

    public void OnClickAppleBtn()
    {
        if (currentStep != TitleStep.LoginReady)
            return;
        UISound.Button();
        _FederationLogin(LoginType.Apple);
    }

    /// <summary>
    /// Warns before a guest sign-in. The step stays LoginReady while the question is open, so
    /// choosing the account sign-in has nothing to undo and the other buttons still work
    /// afterwards.
    /// </summary>
    public void OnClickGuest()
    {
        if (currentStep != TitleStep.LoginReady)
            return;
        UISound.Button();
        UIManager.Instance?.SpawnYesNoPopup(
            TermOr("Guest_Warning_Title", "게스트로 시작하시겠어요?"),
            TermOr("Guest_Warning_Body", "게스트 계정은 앱 삭제 또는 기기 변경 시\n데이터를 복구할 수 없습니다.\n\n안전한 저장을 위해 Google / Apple 계정 로그인을 권장합니다."),
            TermOr("Guest_Warning_Continue", "게스트로 시작"),
            TermOr("Guest_Warning_Login", "계정 로그인"),
            () =>
            {
                currentStep = TitleStep.LoginTry;
                _FederationLogin(LoginType.Guest);
            },
            null);
    }

    /// <summary>A diagnostic button: changes nothing.</summary>
    public void OnClickHash()
    {
    }

    /// <summary>
    /// A guest goes straight to the backend. The other kinds first get a token from LoginManager
    /// and then pass it to the backend, so they have two places to fail: SignInRefused for the
    /// first and OnLoginResult for the second.
    /// </summary>
    private void _FederationLogin(LoginType loginType)
    {
        currentStep = TitleStep.LoginTry;
        WhenServerUp(() =>
        {
            if (loginType == LoginType.Guest)
            {
                Backend.GuestLogin(OnLoginResult);
                return;
            }
            if (LoginManager.Instance is not { } login)
            {
                SignInRefused("");
                return;
            }
            login.SignIn(loginType, false, (ok, error) =>
            {
                // A success without a token counts as a refusal, because the backend call below
                // has nothing to send.
                if (!ok || string.IsNullOrEmpty(login.Token))
                {
                    SignInRefused(error);
                    return;
                }
                Backend.FederationLogin(loginType, login.Token, OnLoginResult);
            });
        });
    }

    /// <summary>
    /// An empty error, or one containing "cancel", shows no dialog: "user cancelled" returns
    /// quietly to the buttons. The stored kind is cleared before _RefreshBtn reads it; otherwise
    /// the touch area would appear instead of the buttons.
    /// </summary>
    private void SignInRefused(string? error)
    {
        if (!string.IsNullOrEmpty(error) && !error.Contains("cancel", StringComparison.Ordinal))
            UIManager.Instance?.SpawnWarningOKPopup("LoginFail", "", null);
        VNRecord.SetLoginType(-1);
        currentStep = TitleStep.LoginReady;
        _RefreshBtn();
    }

    /// <summary>
    /// Shared by guest and account sign-ins. A failure also forgets the stored kind, so the player
    /// gets the sign-in buttons again.
    /// </summary>
    private void OnLoginResult(bool ok, string message, string code)
    {
        if (ok)
        {
            _LoginComplete();
            return;
        }
        VNRecord.SetLoginType(-1);
        LoginFailed(message, code);
    }

    private void LoginFailed(string message, string code)
    {
        ShowLoginError(message, code);
        _RefreshBtn();
        currentStep = TitleStep.LoginReady;
    }

    // Nothing over the dialog of a failure the default error check handled (the sign-in's country-code step).
    private static void ShowLoginError(string message, string code)
    {
        if (BackendManager.IsFailureHandled || string.IsNullOrEmpty(message) || message.Contains("cancel", StringComparison.Ordinal))
            return;
        // A blocked player can only quit. The server's code picks the message when there is one,
        // and "BlockUser" is used otherwise.
        if (message.Contains("blocked", StringComparison.Ordinal))
            UIManager.Instance?.SpawnWarningOKPopup_NotCancel(string.IsNullOrEmpty(code) ? "BlockUser" : code, "", Application.Quit);
        else
            UIManager.Instance?.SpawnWarningOKPopup("LoginFail", "", null);
    }

    /// <summary>Asks the server status first; in maintenance the only way on is to quit.</summary>
    private void WhenServerUp(Action signIn) => Backend.GetServerStatus(status =>
    {
        if (status != 0)
            ShowServerOff();
        else
            signIn();
    });

    private void _LoginComplete()
    {
        currentStep = TitleStep.LoginComplete;
        if (_isGameStarting)
            return;
        var nickname = BackendManager.myInfo.nickName;
        // An empty name and the literal "default" both mean that no nickname has been chosen yet.
        if (!string.IsNullOrEmpty(nickname) && nickname != "default")
        {
            _GameStart();
            return;
        }
        var popup = UIManager.Instance?.SpawnUIScreen(UIManager.UIWindowType.InputPopup, true)?.GetComponent<InputPopup>();
        if (popup is null)
            return;
        Log.Info("Title", "The new player is asked for a nickname");
        popup.SetData("Nickname_Popup_Title", "Nickname_Popup_Desc", "Nickname_Popup_Default_Text", (text, answer) =>
            Backend.UpdateNickname(text, (ok, error) =>
            {
                // The popup hears the result first, and the game starts only on success; a refused
                // name reaches the popup with its error and leaves the game unstarted.
                answer(ok, error);
                if (ok)
                    _GameStart();
            }));
        popup.SetNotCancel();
    }

    private void _GameStart()
    {
        if (_isGameStarting)
        {
            Log.Info("Title", "_GameStart already running, ignore.");
            return;
        }
        // Set before the routine starts, so a second call during the fetch is ignored. Only a
        // failed fetch clears it; after a success it stays set.
        _isGameStarting = true;
        StartupTrace.Step("title touched");
        currentStep = TitleStep.LoginComplete;
        btnObj?.SetActive(false);
        touchObj?.SetActive(false);
        StartRoutine(_GetData());
    }

    private IEnumerator _GetData()
    {
        yield return VNRecord.GetData();
        StartupTrace.Step("player data fetched");
        VNRecord.userInfo?.ApplyPushSetting();
        yield return VNRecord.GetLeaderboardData();
        yield return Backend.MessageGet(null);
        yield return Backend.GetNotice(null);
        StartupTrace.Step("leaderboard, messages and notices fetched");
        // Checked only after all four fetches have ended. Without the player's data the game is
        // not started: the flag and the step are put back so that the player can sign in again.
        if (VNRecord.IsGetData)
        {
            Log.Info("Title", "All data loaded. Call GameSystem.GameStart()");
            GameSystem.Instance?.GameStart();
            yield break;
        }
        Log.e("[Title] GetData finished but VNRecord.IsGetData == false. GameStart aborted.");
        _isGameStarting = false;
        currentStep = TitleStep.LoginReady;
        _RefreshBtn();
    }

    /// <summary>The term's text, or the built-in text when the sheet leaves it empty.</summary>
    private static string TermOr(string key, string builtIn)
    {
        var text = Engine.Localization.LocalizationManager.GetTranslation(key);
        return string.IsNullOrEmpty(text) ? builtIn : text;
    }
}
