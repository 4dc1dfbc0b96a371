using System.Net;
using System.Text;
using Engine;

namespace Vortane.QX;

// The support mail: the player's device and account kind, opened in the mail program.
public sealed partial class ServiceMenu
{
    public void OnClickMail()
    {
        UISound.Button();
        Application.OpenUrl(MailLink(Config.SUPPORT_MAIL, Application.DeviceModel, Application.OperatingSystem,
            VNRecord.loginType, VNRecord.userInfo?.nickName ?? ""));
    }

    /// <summary>"mailto:" the address with the escaped subject and the body that tells support who writes.</summary>
    public static string MailLink(string address, string deviceModel, string operatingSystem, int loginType, string nickname)
    {
        var body = new StringBuilder()
            .Append(UIText.Term("MailBody"))
            .Append("\n\n\n\n")
            .Append("Title : Cogstorm\n\n")
            .Append("________________\n\n")
            .Append("Device Model : ").Append(deviceModel).Append("\n\n")
            .Append("Device OS : ").Append(operatingSystem).Append("\n\n")
            .Append("User Type : ").Append(LoginTypeName(loginType)).Append('\n')
            .Append("User NickName : ").Append(nickname).Append("\n\n")
            .Append("________________");
        return "mailto:" + address + "?subject=" + EscapeURL(UIText.Term("MailSubject")) + "&body=" + EscapeURL(body.ToString());
    }

    /// <summary>Query escaping with every space as "%20".</summary>
    public static string EscapeURL(string url) => WebUtility.UrlEncode(url).Replace("+", "%20", StringComparison.Ordinal);

    private static string LoginTypeName(int loginType) => loginType switch
    {
        (int)LoginManager.UserInfo.LoginType.Apple => "Apple",
        (int)LoginManager.UserInfo.LoginType.Google => "Google",
        _ => "Guest",
    };
}
