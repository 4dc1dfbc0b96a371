using Engine;
using Engine.Widgets;

namespace Vortane.QX;

/// <summary>The account part of the settings: linking, coupons, credits, story replay, support mail, logout and withdrawal.</summary>
public sealed partial class ServiceMenu : UIParts
{
    public const string NetworkFail = "NetworkFail";
    public const string RankingIcon = "btn_ranking";
    public const string RankingIconIPhone = "btn_ranking_ios";

    public SceneObject? couponBtn;
    public UISprite? rankIcon;
    public SceneObject? linkBtn;
    public SceneObject? appleLoginBtn;
    public SceneObject? cafeBtn;

    public override void Refresh()
    {
        base.Refresh();
        var iPhone = Application.Platform == RuntimePlatform.IPhone;
        couponBtn?.SetActive(!iPhone);
        if (rankIcon is not null)
            rankIcon.SpriteName = iPhone ? RankingIconIPhone : RankingIcon;
        linkBtn?.SetActive(VNRecord.loginType <= 0);
        appleLoginBtn?.SetActive(LoginManager.Instance?.Kit is not null);
        cafeBtn?.SetActive(Application.SystemLanguageCode == "ko" && Application.Platform == RuntimePlatform.Android);
    }

    public void OnClickCafe()
    {
        UISound.Button();
        if (Config.CAFE_URL.Length > 0)
            Application.OpenUrl(Config.CAFE_URL);
    }

    public void OnClickFavorite() => UISound.Button();

    public void OnClickMoreGame() => UISound.Button();

    public void OnClickCoupon() => Open(UIManager.UIWindowType.CouponPopup);

    public void OnClickCredit() => Open(UIManager.UIWindowType.CreditPopup);

    public void OnClickStory() => Open(UIManager.UIWindowType.StoryPopup);

    /// <summary>A guest is asked first; a linked account uploads its changes before the records are emptied.</summary>
    public void OnClickLogout()
    {
        UISound.Button();
        if (VNRecord.loginType != 0)
        {
            Logout();
            return;
        }
        UIManager.Instance?.SpawnWarningYesNoPopup("WarningLogout", "", "", Logout, null);
    }

    public void OnClickTermination()
    {
        UISound.Button();
        UIManager.Instance?.SpawnWarningYesNoPopup("WarningTermination2", "", "", Terminate, null);
    }

    private static void Logout() => SaveFirst(() => VNRecord.Logout(success =>
    {
        if (success)
            ToTitle();
        else
            Warn();
    }));

    // The record shows its own warning when the withdrawal fails.
    private static void Terminate() => SaveFirst(() => VNRecord.Termination(success =>
    {
        if (success)
            ToTitle();
    }));

    /// <summary>
    /// Saves on the device, and for a linked account uploads the changed columns of every record too,
    /// since the logout empties the device; a failure stops with "NetworkFail".
    /// </summary>
    private static void SaveFirst(Action then)
    {
        void Saved(bool success, int code)
        {
            if (success)
                then();
            else
                Warn();
        }
        if (VNRecord.loginType > 0)
            VNRecord.ManualExportDataToServer(Saved, true);
        else
            VNRecord.ExportDataToServer(Saved, true, true);
    }

    private static void ToTitle() => UIManager.Instance?.ChangeUIScreen(UIManager.UIWindowType.Title, true);

    // Nothing over a failure the default error check already told of.
    private static void Warn() => TokenCheck.WarnNetwork();

    private static void Open(UIManager.UIWindowType type)
    {
        UISound.Button();
        ShortcutWindows.Open(type);
    }
}
