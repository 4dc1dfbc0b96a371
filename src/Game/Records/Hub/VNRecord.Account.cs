using Vortane.QX;

namespace Vortane;

public static partial class VNRecord
{
    public const string NetworkFailTerm = "NetworkFail";

    public static string loginID => BackendManager.myInfo.uid;

    public static int loginType => userInfo?.loginType ?? -1;

    public static TimeSpan playTime => userInfo?.playTime ?? TimeSpan.Zero;

    public static TimeSpan totalPlayTime => playTime + TimeSpan.FromSeconds(GameSystem.playTime);

    public static DateTime startTime => userInfo?.startTime ?? Timef.time;

    public static int playCount => userInfo?.playCount ?? 0;

    public static DateTime lastPlayTime => userInfo?.LastPlayTime ?? default;

    public static int recordYear => userInfo?.RecordYear ?? 0;

    public static int recordMonth => userInfo?.RecordMonth ?? 0;

    public static int recordWeek => userInfo?.RecordWeek ?? 0;

    public static int recordDay => userInfo?.RecordDay ?? 0;

    public static bool IsPushOn => userInfo?.IsPushOn ?? false;

    public static void SetLoginType(int login) => userInfo?.SetLoginType(login);

    public static void IsAccessTokenAlive(Action<bool> callback, bool isShowLoadingBar) =>
        BackendManager.Instance!.IsAccessTokenAlive(isShowLoadingBar, callback);

    public static void Logout(Action<bool> callback) => BackendManager.Instance!.LogoutAsync(callback);

    /// <summary>Withdraws the account; a failure shows "NetworkFail", unless the default error check told of it.</summary>
    public static void Termination(Action<bool> callback) =>
        BackendManager.Instance!.SignOut(success =>
        {
            if (success)
            {
                LogoutSuccess();
                callback(true);
                return;
            }
            TokenCheck.WarnNetwork();
            callback(false);
        }, "");

    /// <summary>Turns the guest account into an Apple or Google one; a refusal names why.</summary>
    public static void LinkAccount(LoginManager.UserInfo.LoginType type, string token, Action<bool, int> callback) =>
        BackendManager.Instance!.ChangeCustomToFederation(type, token, (success, status, _) =>
        {
            if (success)
            {
                SetLoginType((int)type);
                callback(true, status);
                return;
            }
            var term = status switch
            {
                409 => "AlreadyLink",
                400 => "AlreadyAccount2",
                _ => NetworkFailTerm,
            };
            UIManager.Instance?.SpawnWarningOKPopup(term, "", null);
            callback(false, -1);
        });

    /// <summary>The auto-sell tier of a parts grade from 1; 0 for a grade outside the list.</summary>
    public static int GetAutoSellTier(int grade) => grade >= 1 && grade <= auto_sell_grade.Count ? auto_sell_grade[grade - 1] : 0;

    /// <summary>Copies the settings position by position, up to the shorter list, and writes them at once.</summary>
    public static void ApplyAutoSellTier(IReadOnlyList<int> settings)
    {
        for (var i = 0; i < Math.Min(settings.Count, auto_sell_grade.Count); i++)
            auto_sell_grade[i] = settings[i];
        _SaveLocalData();
    }

    /// <summary>The offline period: now minus the last play time (negative when that lies ahead).</summary>
    public static TimeSpan CheckUnconnectedReward() => Timef.time - lastPlayTime;

    /// <summary>
    /// The relics' status for the player camp once the records are initialised; none before that and none
    /// for the enemy camp. Registered with the camps' sources by Init.
    /// </summary>
    public static IStatusGetter? GetRelicStatusGetter(BattleCamp campType) => inited && campType == BattleCamp.Player ? itemRecord?.relicInv : null;

    /// <summary>Moves the last play time forward to now; never back.</summary>
    public static void ApplyLastPlayTime()
    {
        var now = Timef.time;
        if (userInfo is not null && userInfo.LastPlayTime < now)
            userInfo.SetLastPlayTime(now);
    }

    public static string ConvertTimeSpanToString(TimeSpan span) => PlayTimeText.Write(span);

    public static TimeSpan ConvertStringToTimeSpan(string text) => PlayTimeText.Read(text);

    /// <summary>Local notifications do not reach the player on this platform; the ids stay empty.</summary>
    public static string ScheduleLocalNotification(string title, string text, int _fireAfterSec) => "";

    public static void ScheculeOfflineNotification()
    {
        if (!IsPushOn)
            return;
        halfOfflineNotifacationID = ScheduleLocalNotification("", "", 0);
        fullOfflineNotifacationID = ScheduleLocalNotification("", "", 0);
    }

    public static void CancelOfflineNotification()
    {
        halfOfflineNotifacationID = "";
        fullOfflineNotifacationID = "";
    }
}
