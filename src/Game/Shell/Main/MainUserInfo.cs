using Engine.Widgets;

namespace Vortane.QX;

/// <summary>The player's panel of the menu bar: level and nickname, the nickname shown as written.</summary>
public sealed class MainUserInfo : UIParts
{
    public UILabel? levelLabel;
    public UILabel? nicknameLabel;

    public override void Refresh()
    {
        if (levelLabel is not null)
            levelLabel.Text = UIText.Format("Lv.{0}", VNRecord.userInfo?.level ?? 1);
        if (nicknameLabel is not null)
            nicknameLabel.Text = BackendManager.myInfo.nickName;
    }
}
