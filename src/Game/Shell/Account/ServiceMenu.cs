using Engine;

namespace Vortane.QX;

/// <summary>The account part of the settings: coupons, credits, story replay, logout and withdrawal.</summary>
public sealed class ServiceMenu : UIParts
{
    public const string NetworkFail = "NetworkFail";

    public SceneObject? couponBtn;

    public override void Refresh()
    {
        base.Refresh();
        couponBtn?.SetActive(true);
    }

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

    private static void Warn() => UIManager.Instance?.SpawnWarningOKPopup(NetworkFail, "", null);

    private static void Open(UIManager.UIWindowType type)
    {
        UISound.Button();
        if (!Resources.HasTemplate(UIManager.WindowPath(type)))
        {
            MainUI.ShowComingSoon();
            return;
        }
        UIManager.Instance?.SpawnUIScreen(type, true, []);
    }
}
