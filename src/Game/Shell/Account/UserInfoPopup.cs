using System.Globalization;
using Engine;
using Engine.Widgets;

namespace Vortane.QX;

/// <summary>
/// The player's card: nickname, level and lifetime statistics; a guest also sees a support id to quote
/// to support. The support id is the account's id at the service, never the device identifier or a
/// sign-in credential.
/// </summary>
public sealed class UserInfoPopup : UIPopup
{
    public const string LevelFormat = "LV. [fbe52a]{0}[-]";

    public UILabel? nickName;
    public UILabel? levelLabel;
    public List<QuestRecordLabel> recordLabelList { get; } = [];
    public List<RankLabel> rankLabelList { get; } = [];
    public SceneObject? deviceIDObj;
    public UILabel? deviceID;

    /// <summary>What the player quotes to support: the account id, empty before a sign-in.</summary>
    public static string SupportId => VNRecord.Indate;

    public override void Refresh()
    {
        if (nickName is not null)
            nickName.Text = VNRecord.userInfo?.nickName ?? "";
        if (levelLabel is not null)
            levelLabel.Text = string.Format(CultureInfo.InvariantCulture, LevelFormat, VNRecord.userInfo?.level ?? 0);
        foreach (var row in recordLabelList)
            row.ShowUI([]);
        // The card keeps its ranking rows out of sight.
        foreach (var row in rankLabelList)
            row.HideUI();
        deviceIDObj?.SetActive(VNRecord.loginType == 0);
        if (deviceID is not null)
            deviceID.Text = SupportId;
    }

    public override bool CheckSameOpen(object[] datas) => true;

    public void OnClickCopyBtn()
    {
        UISound.Button();
        if (deviceID is not null)
            ClipboardCopy.Copy(deviceID.Text);
    }

    public void OnClickCloseBtn()
    {
        UISound.Button();
        HideUI();
    }
}
