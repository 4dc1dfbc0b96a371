using System.Collections;
using Vortane.QX;

namespace Vortane;

public static partial class VNRecord
{
    public const string TokenInvalidTerm = "LoginTokenInvalid";

    /// <summary>Raised whenever the service rejected the session's access token or blocked the account.</summary>
    public static event Action? OnInvalidToken;

    /// <summary>Fetches every server record's row in save-list order, inserting rows where none exist.</summary>
    public static IEnumerator GetData()
    {
        // PERF: every record's row is asked for at once; each still takes its reply, inserts a missing
        // row or asks to retry in the records' order.
        var reads = entityDatas.Where(r => r.serverData).Select(r => r.RequestData()).ToList();
        foreach (var read in reads)
            yield return read.Record.StartGetData(read);
        IsGetData = true;
    }

    /// <summary>
    /// The service rejected the access token (or, with <paramref name="blocked"/>, the account): the
    /// player confirms a dialog that cannot be cancelled and is taken to the title screen to sign in
    /// again. A rejected or expired token keeps the device copies and <see cref="Indate"/>, so nothing
    /// that was not yet uploaded is lost; only a blocked account is reset.
    /// </summary>
    public static void InvalidToken(bool blocked = false)
    {
        Log.e("[VNRecord] The access token was rejected" + (blocked ? " (account blocked)" : "") + "; the session ends");
        BackendManager.FailureHandled(true);
        OnInvalidToken?.Invoke();
        if (!UIManager.HasInstance)
            return;
        var ui = UIManager.Instance!;
        ui.CloseAllPopup();
        ui.SpawnWarningOKPopup_NotCancel(TokenInvalidTerm, "", () =>
        {
            BackendManager.FailureHandled(false);
            if (blocked)
                LogoutSuccess();
            else
                EndSessionKeepingData();
            UIManager.Instance?.ChangeUIScreen(UIManager.UIWindowType.Title, false);
        });
    }

    /// <summary>
    /// Ends the sign-in locally: the platform identity is signed out, the game loop and the battle stop,
    /// the login type is cleared and every record is reset on the device.
    /// </summary>
    public static void LogoutSuccess()
    {
        if (LoginManager.HasInstance)
            LoginManager.Instance!.Logout();
        StopGame();
        userInfo?.SetLoginType(-1);
        UnloadData();
        IsGetData = false;
    }

    private static void EndSessionKeepingData()
    {
        StopGame();
        SaveData(false);
        IsGetData = false;
    }

    // Nothing of the game may run on behind the title: the next game start begins afresh.
    private static void StopGame()
    {
        if (GameSystem.HasInstance)
            GameSystem.Instance!.GameStop();
        BattleStage.Existing?.EndBattleStage();
    }
}
