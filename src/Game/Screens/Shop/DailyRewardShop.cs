namespace Vortane.QX;

/// <summary>The daily-reward shop: one card per pass product, redrawn whenever a pass changes.</summary>
public sealed class DailyRewardShop : MainScreen
{
    public const string OpenSound = "open_popup";

    private DailyRewardRecord? source;

    public DailyRewardShop()
    {
        screenType = ScreenType.DailyRewardShop;
    }

    /// <summary>True while the pass record is listened to.</summary>
    public bool subscribe => source is not null;

    protected override void OnEnable()
    {
        if (source is null && VNRecord.dailyRewardRecord is { } record)
        {
            source = record;
            record.OnChangeDailyReward += DailyRewardRecord_OnChangeDailyReward;
        }
    }

    protected override void OnDisable() => Unsubscribe();

    protected override void OnDestroy() => Unsubscribe();

    public void DailyRewardRecord_OnChangeDailyReward(DailyRewardInfo? info) => Refresh();

    public override void ShowUI(object[] param)
    {
        UISound.Play(OpenSound);
        base.ShowUI([]);
    }

    private void Unsubscribe()
    {
        if (source is not null)
            source.OnChangeDailyReward -= DailyRewardRecord_OnChangeDailyReward;
        source = null;
    }
}
