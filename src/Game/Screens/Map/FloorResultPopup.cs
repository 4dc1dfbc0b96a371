using System.Globalization;
using Engine;
using Engine.Widgets;

namespace Vortane.QX;

/// <summary>
/// The result of a tower or laboratory floor: victory or defeat with the floor, the rewards, and the
/// retry button that always starts the record's current floor (the next one after a clear).
/// </summary>
public abstract class FloorResultPopup : ChallengeResultPopup
{
    public UIGrid? rewardGrid;
    public SceneObject? retryBtn;
    public UILabel? retryBtnText;

    protected abstract StageType Kind { get; }

    protected abstract RobotEquipSlotType SlotType { get; }

    protected FloorStageRecord? Record => VNRecord.battleRecord?.GetStageRecord(Kind, -1) as FloorStageRecord;

    /// <summary>"VICTORY" or "DEFEAT" and the floor.</summary>
    public static string NameText(bool success, int floor) => string.Format(CultureInfo.InvariantCulture,
        "[{0}]{1}[-][cdc199] B{2}[-]", success ? "fbe52a" : "ff011f", success ? "VICTORY" : "DEFEAT", floor);

    public override void ShowUI(object[] datas)
    {
        PlayActiveSound();
        ShowDamageReport();
        StartBanner();
        if (nameText is not null && Run is { } run)
            nameText.Text = NameText(run.IsSuccessStage, run.floor);
        base.ShowUI(datas);
    }

    public override void Refresh()
    {
        base.Refresh();
        ShowDamageReport();
        if (Run is { } run)
            ShowRewards(run);
        rewardGrid?.Reposition();
        RefreshRetryBtn();
    }

    protected abstract void ShowRewards(StageInfo run);

    private void RefreshRetryBtn()
    {
        if (Run is not { } run)
            return;
        var cleared = run.IsClear;
        retryBtn?.SetActive(!(cleared && run.floor == Record?.maxFloor));
        if (retryBtnText is not null)
            retryBtnText.Text = UIText.Term(cleared ? "NextFloorText" : "Btn_Retry");
    }

    public void OnClickRetry()
    {
        if (Record?.currentFloorStageData is not { } floor)
        {
            ChallengeStart.Refuse("WarningNotOpenStage");
            return;
        }
        if (!ChallengeStart.CheckEntry(floor, ChallengeStart.Formation(SlotType)))
            return;
        StartAgain(() => Kind == StageType.Tower ? VNRecord.battleRecord!.StartCurrentTower() : VNRecord.battleRecord!.StartCurrentLabo());
    }
}

/// <summary>The tower floor's result: cash, light stone and gold rows, each only when won, or the empty mark.</summary>
public sealed class TowerResultPopup : FloorResultPopup
{
    public List<PriceUI> rewardList = [];
    public SceneObject? emptyReward;

    protected override StageType Kind => StageType.Tower;

    protected override RobotEquipSlotType SlotType => RobotEquipSlotType.Tower;

    protected override UIManager.UIWindowType? EntryWindow() => UIManager.UIWindowType.TowerPopup;

    protected override void ShowRewards(StageInfo run) => emptyReward?.SetActive(FloorRewards.ShowPrices(rewardList, run.dropCash, run.dropLS, run.dropGold) == 0);
}

/// <summary>The laboratory floor's result: the run's drop rewards, or the empty mark.</summary>
public sealed class LaboStageResultPopup : FloorResultPopup
{
    public List<RewardUI> rewardList = [];
    public SceneObject? emptyReward;

    protected override StageType Kind => StageType.Labo;

    protected override RobotEquipSlotType SlotType => RobotEquipSlotType.Labo;

    protected override UIManager.UIWindowType? EntryWindow() => UIManager.UIWindowType.LaboStagePopup;

    protected override void ShowRewards(StageInfo run) => emptyReward?.SetActive(FloorRewards.ShowRewards(rewardList, run.dropRewards) == 0);
}
