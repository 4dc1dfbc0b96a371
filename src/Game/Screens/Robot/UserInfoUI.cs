/*
 * Writes the account's level, experience and nickname into labels and a bar that the layout
 * assigns. Each of the three account events leads to the same full Refresh, so there are no
 * partial updates to keep in step. Enabling attaches to the current account; disabling or
 * destroying detaches.
 */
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

    private readonly EventFollower<UserInfo> follower;

    /// <summary>
    /// Both lists must name the same events and the same handler, or a subscription would survive
    /// the detach.
    /// </summary>
    public UserInfoUI() => follower = new(
        u =>
        {
            u.OnlevelUP += Refresh;
            u.OnChangeExp += Refresh;
            u.OnChangeNickName += Refresh;
        },
        u =>
        {
            u.OnlevelUP -= Refresh;
            u.OnChangeExp -= Refresh;
            u.OnChangeNickName -= Refresh;
        });

    public override void Refresh()
    {
        base.Refresh();
        // Without an account the labels keep their last text.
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

    /// <summary>
    /// The account is read at each enable, so a record replaced in the meantime is picked up here.
    /// </summary>
    protected override void OnEnable() => follower.Follow(VNRecord.userInfo);

    protected override void OnDisable() => follower.Follow(null);

    protected override void OnDestroy() => follower.Follow(null);
}
