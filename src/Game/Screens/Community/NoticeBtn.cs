using Engine.Widgets;

namespace Vortane.QX;

/// <summary>The side menu's notice button: lit while a held notice is unread; fetches the notices, then opens them.</summary>
public sealed class NoticeBtn : UIParts
{
    public const string IconOn = "icon_notice_on";
    public const string IconOff = "icon_notice_off";

    public UISprite? menuIcon;
    public UILabel? menuLabel;

    public override void Refresh()
    {
        base.Refresh();
        var unread = BackendManager.HasInstance && BackendManager.Instance!.IsUnreadNotice;
        if (menuIcon is not null)
            ShellArt.Use(menuIcon, ShellArt.IconOr(unread ? IconOn : IconOff));
        if (menuLabel is not null)
            menuLabel.Text = UIText.Term("NoticeTitle");
    }

    public void OnClickBtn()
    {
        UISound.Button();
        if (!BackendManager.HasInstance)
            return;
        BackendManager.Instance!.GetNotice(_ => ShortcutWindows.OpenAfterFetch(UIManager.UIWindowType.NoticePopup));
    }
}
