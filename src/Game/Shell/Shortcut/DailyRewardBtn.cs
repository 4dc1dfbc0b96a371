using Engine;

namespace Vortane.QX;

/// <summary>Opens the daily-reward shop; its badge shows while a pass can be accepted.</summary>
public sealed class DailyRewardBtn : StageShortcut
{
    public SceneObject? badge;

    private DailyRewardRecord? rewards;

    public static bool HasReward => VNRecord.dailyRewardRecord?.DailyRewards.Values.Any(r => r.IsCanAccept()) ?? false;

    protected override void OnEnable()
    {
        if (rewards is null && VNRecord.dailyRewardRecord is { } record)
        {
            rewards = record;
            record.OnChangeDailyReward += OnChangeDailyReward;
        }
        base.OnEnable();
    }

    public override void Refresh()
    {
        if (ChallengeHidden.Apply(btnObj))
            badge?.SetActive(HasReward);
    }

    protected override void Act(MainUI main) => main.ChangeType(ScreenType.DailyRewardShop);

    protected override void Unsubscribe()
    {
        if (rewards is not null)
            rewards.OnChangeDailyReward -= OnChangeDailyReward;
        rewards = null;
        base.Unsubscribe();
    }

    private void OnChangeDailyReward(DailyRewardInfo? info) => Refresh();
}
