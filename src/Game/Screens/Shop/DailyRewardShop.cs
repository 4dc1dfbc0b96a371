/*
 * Redraws the pass cards while the screen is subscribed: OnSubscribe points the follower at the
 * player's daily-reward record, whose change event leads to Refresh.
 */
namespace Vortane.QX;

/// <summary>The daily-reward shop: one card per pass product, redrawn whenever a pass changes.</summary>
public sealed class DailyRewardShop : MainScreen
{
    public const string OpenSound = "open_popup";

    private readonly EventFollower<DailyRewardRecord> passes;

    public DailyRewardShop()
    {
        screenType = ScreenType.DailyRewardShop;
        passes = new(r => r.OnChangeDailyReward += DailyRewardRecord_OnChangeDailyReward, r => r.OnChangeDailyReward -= DailyRewardRecord_OnChangeDailyReward);
    }

    protected override void OnSubscribe(bool on) => passes.Follow(on ? VNRecord.dailyRewardRecord : null);

    public void DailyRewardRecord_OnChangeDailyReward(DailyRewardInfo? info) => Refresh();

    /// <summary>
    /// The parameters are dropped: the base gets an empty array whatever the caller passes.
    /// </summary>
    public override void ShowUI(object[] param)
    {
        UISound.Play(OpenSound);
        base.ShowUI([]);
    }
}
