using Engine;
using Engine.Widgets;

namespace Vortane.QX;

/// <summary>The settings: the nickname (copyable), the version, and the option, language and account parts.</summary>
public sealed class SettingPopup : UIPopup
{
    public UIParts[] parts = [];
    public UILabel? idLabel;
    public UILabel? verLabel;

    public override void ShowUI(object[] datas)
    {
        if (parts.Length == 0)
            parts = [.. SceneObject.GetComponentsInChildren<UIParts>(true)];
        SceneObject.SetActive(true);
        SetParam(datas);
        foreach (var part in parts)
            part.ShowUI([]);
        Refresh();
    }

    public override void Refresh()
    {
        if (idLabel is not null)
            idLabel.Text = string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0}", VNRecord.userInfo?.nickName ?? "");
        if (verLabel is not null)
            verLabel.Text = VersionText(Config.BASE_URL, Application.Version);
        foreach (var part in parts)
            part.Refresh();
    }

    public static string VersionText(string baseUrl, string version) =>
        string.Format(System.Globalization.CultureInfo.InvariantCulture,
            baseUrl.Contains("test", StringComparison.Ordinal) ? "TEST VER.{0}" : "VER.{0}", version);

    public void OnClickCloseBtn()
    {
        UISound.Button();
        // The sound switches are on the device at once, not only with the next save of the records.
        if (SoundManager.instance is { } sound)
        {
            sound.SaveData();
            Preferences.Save();
        }
        HideUI();
    }

    public void OnClickCopyBtn()
    {
        UISound.Button();
        if (idLabel is not null)
            ClipboardCopy.Copy(idLabel.Text);
    }

    /// <summary>A diagnostic button: changes nothing.</summary>
    public void OnClickDebug()
    {
    }
}
