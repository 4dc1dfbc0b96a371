using System.Globalization;
using Engine.Widgets;

namespace Vortane.QX;

/// <summary>The player's account line: level, experience bar, experience against the need and nickname; it follows the account's events while enabled.</summary>
public sealed class UserInfoUI : UIParts
{
    public UILabel? levelLabel;
    public UIProgressBar? expSlider;
    public UILabel? expLabel;
    public UILabel? nickLabel;

    private UserInfo? listened;

    public override void Refresh()
    {
        base.Refresh();
        if (VNRecord.userInfo is not { } user)
            return;
        if (levelLabel is not null)
            levelLabel.Text = user.level.ToString(CultureInfo.InvariantCulture);
        if (expSlider is not null)
            expSlider.Value = user.expPercent;
        if (expLabel is not null)
            expLabel.Text = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", user.exp, user.needExp);
        if (nickLabel is not null)
            nickLabel.Text = user.nickName;
    }

    protected override void OnEnable()
    {
        Listen(false);
        Listen(true);
    }

    protected override void OnDisable() => Listen(false);

    protected override void OnDestroy() => Listen(false);

    private void Listen(bool isOn)
    {
        if (listened is not null)
        {
            listened.OnlevelUP -= Refresh;
            listened.OnChangeExp -= Refresh;
            listened.OnChangeNickName -= Refresh;
        }
        listened = isOn ? VNRecord.userInfo : null;
        if (listened is not null)
        {
            listened.OnlevelUP += Refresh;
            listened.OnChangeExp += Refresh;
            listened.OnChangeNickName += Refresh;
        }
    }
}
