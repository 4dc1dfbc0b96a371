using Engine;
using Engine.Widgets;
using W = Vortane.QX.UIManager.UIWindowType;

namespace Vortane.QX;

/// <summary>One floor of a floor list: its number and name in the colour of its state, its rewards, and its marks.</summary>
public abstract class FloorRowBase : ListObjectBase
{
    public UILabel? floorLabel;
    public UILabel? nameLabel;
    public UIGrid? rewardGrid;
    public SceneObject? clearMark;
    public SceneObject? startBtnObj;
    public SceneObject? infoBtnObj;

    public StageData? stageData => data as StageData;

    /// <summary>The record the floor is compared with; none draws the floor as the next one.</summary>
    protected abstract FloorStageRecord? ComparedRecord(StageData floor);

    /// <summary>The detail window a floor opens, or none.</summary>
    protected abstract W? DetailWindow(StageData floor);

    protected abstract void ShowRewards(StageData floor);

    public override void setLoad()
    {
        if (stageData is not { } floor)
            return;
        if (floorLabel is not null)
            floorLabel.Text = floor.floorText;
        if (nameLabel is not null)
            nameLabel.Text = floor.name ?? "";
        var cleared = ComparedRecord(floor)?.clearTowerFloor ?? floor.floor - 1;
        var state = floor.floor == cleared + 1 ? FloorState.Next : floor.floor > cleared + 1 ? FloorState.Locked : FloorState.Cleared;
        if (nameLabel is not null)
        {
            nameLabel.Color = state switch
            {
                FloorState.Next => UIManager.TextColor_SkyBlue,
                FloorState.Locked => UIManager.TextColor_SoftRed,
                _ => UIManager.TextColor_White,
            };
        }
        clearMark?.SetActive(state == FloorState.Cleared);
        startBtnObj?.SetActive(state == FloorState.Next);
        infoBtnObj?.SetActive(state == FloorState.Locked);
        ShowRewards(floor);
        rewardGrid?.Reposition();
    }

    public void OnClickInfoBtn()
    {
        UISound.Play("btn_challenge");
        if (stageData is { } floor && DetailWindow(floor) is { } window)
            ShortcutWindows.OpenOnce(window, floor);
    }

    private enum FloorState
    {
        Next,
        Locked,
        Cleared,
    }
}

/// <summary>A tower floor with its currency rewards; always compared with the tower record.</summary>
public sealed class TowerStageItem : FloorRowBase
{
    public List<PriceUI> rewardList = [];

    protected override FloorStageRecord? ComparedRecord(StageData floor) => VNRecord.battleRecord?.towerRecord;

    protected override W? DetailWindow(StageData floor) => W.TowerStagePopup;

    protected override void ShowRewards(StageData floor) => FloorRewards.ShowPrices(rewardList, floor.clearCash, floor.clearLS, floor.clearGold);
}

/// <summary>A floor with its reward cards, compared with the record of its own kind.</summary>
public sealed class StageGridItem : FloorRowBase
{
    public List<RewardUI> rewardList = [];

    protected override FloorStageRecord? ComparedRecord(StageData floor) => floor.stageType switch
    {
        StageType.Labo => VNRecord.battleRecord?.laboStageRecord,
        StageType.Tower => VNRecord.battleRecord?.towerRecord,
        _ => null,
    };

    protected override W? DetailWindow(StageData floor) => floor.stageType switch
    {
        StageType.Labo => W.LaboStageDetailPopup,
        StageType.Tower => W.TowerStagePopup,
        _ => null,
    };

    protected override void ShowRewards(StageData floor) => FloorRewards.ShowRewards(rewardList, floor.clearRewards);
}
