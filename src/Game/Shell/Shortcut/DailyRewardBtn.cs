/*
 * Follows the daily-reward record while subscribed and, on each change, refreshes the button and
 * its badge; a press that reaches Act changes the main UI to the shop.
 */
using Engine;

namespace Vortane.QX;

/// <summary>Opens the daily-reward shop; its badge shows while a pass can be accepted.</summary>
public sealed class DailyRewardBtn : StageShortcut
{
    public SceneObject? badge;

    private readonly EventFollower<DailyRewardRecord> rewardEvents;

    public DailyRewardBtn()
    {
        rewardEvents = new(r => r.OnChangeDailyReward += OnChangeDailyReward, r => r.OnChangeDailyReward -= OnChangeDailyReward);
    }

    /// <summary>
    /// One acceptable pass is enough; a missing record or an empty list gives false.
    /// </summary>
    public static bool HasReward => VNRecord.dailyRewardRecord?.DailyRewards.Values.Any(r => r.IsCanAccept()) ?? false;

    protected override void OnSubscribe(bool on)
    {
        rewardEvents.Follow(on ? VNRecord.dailyRewardRecord : null);
        base.OnSubscribe(on);
    }

    public override void Refresh()
    {
        // The badge is updated only while the button shows, since in a challenge stage the button
        // is hidden.
        if (ChallengeHidden.Apply(btnObj))
            badge?.SetActive(HasReward);
    }

    protected override void Act(MainUI main) => main.ChangeType(ScreenType.DailyRewardShop);

    private void OnChangeDailyReward(DailyRewardInfo? info) => Refresh();
}
