/*
 * Shows one floor handed over by the caller and starts the record's current floor, which need not
 * be the same one. ShowUI stores the floor and fills the enemy list; Refresh writes the rest and
 * enables the start button only when the two floors match. The subclasses supply the challenge
 * kind, the formation slot, the reward widgets and the call that starts the run. Without a stored
 * floor, Refresh and the start, equip and auto equip handlers do nothing.
 */
using Engine.Widgets;
using W = Vortane.QX.UIManager.UIWindowType;

namespace Vortane.QX;

/// <summary>
/// One floor of the tower or the laboratory stage: its clear condition, the weapon it asks for against
/// the formation, the rewards, the enemies, and the start of the record's current floor.
/// </summary>
public abstract class FloorDetailPopup : UIPopup
{
    public StageData? mStageInfo;
    public string activeSoundName = "";
    public UIGrid? rewardGrid;
    public UISprite? needAttribute;
    public UILabel? needAttributeText;
    public UILabel? needAttributeEmptyText;
    public List<RobotSlot> equipSlotList = [];
    public UILabel? clearConditionlabel;
    public UILabel? floorLabel;
    public UIButton? startBtn;
    public UnitListView? appearUnitList;

    protected abstract StageType Kind { get; }

    protected abstract RobotEquipSlotType SlotType { get; }

    /// <summary>
    /// The cast gives null for a record of another type, just as for a missing battle record, so
    /// users have to handle both as no record.
    /// </summary>
    protected FloorStageRecord? Record => VNRecord.battleRecord?.GetStageRecord(Kind, -1) as FloorStageRecord;

    private RobotEquipSlot? Formation => ChallengeStart.Formation(SlotType);

    protected abstract void ShowRewards(StageData floor);

    /// <summary>Selects the record's current floor and starts it.</summary>
    protected abstract bool StartCurrent(BattleRecord battle);

    public override void ShowUI(object[] datas)
    {
        if (activeSoundName.Length > 0)
            UISound.Play(activeSoundName);
        // Accepts the floor only as the first parameter. An empty array or another type first
        // clears the floor of an earlier opening, so no old floor stays in use.
        mStageInfo = datas is [StageData floor, ..] ? floor : null;
        // The enemies are filled here and not in Refresh, since they depend on the floor alone and
        // not on the formation.
        if (mStageInfo is not null)
            appearUnitList?.ShowUI(mStageInfo.GetEnemyList());
        base.ShowUI(datas);
    }

    public override void Refresh()
    {
        // Leaves before the base refresh, so without a floor the widgets keep what they last
        // showed.
        if (mStageInfo is not { } floor)
            return;
        base.Refresh();
        if (floorLabel is not null)
            floorLabel.Text = floor.floorText;
        if (clearConditionlabel is not null)
            clearConditionlabel.Text = floor.victoryConditionText;
        foreach (var slot in equipSlotList)
        {
            slot.equipType = SlotType;
            slot.Refresh();
        }
        ChallengeStart.ShowNeedAttribute(floor, Formation, needAttribute, needAttributeText, needAttributeEmptyText);
        ShowRewards(floor);
        // Must follow ShowRewards, which decides how many reward widgets are visible; the grid
        // then closes the gaps.
        rewardGrid?.Reposition();
        // Compares ids, not references. With floor 6 as the current one, the detail of floor 5 or
        // 7 can be read but its button is disabled, as it is when the record has no current floor.
        if (startBtn is not null)
            startBtn.IsEnabled = Record?.currentFloorStageData is { } current && current.id == floor.id;
    }

    public void OnClickStartBtn()
    {
        // The check uses the shown floor while StartCurrent takes the record's current one. The
        // button state set in Refresh is what keeps them the same, so loosening that condition
        // would check one floor and start another.
        if (mStageInfo is not { } floor || !ChallengeStart.CheckEntry(floor, Formation))
            return;
        if (ChallengeStart.IsLoading)
        {
            UISound.Fail();
            return;
        }
        // The battle record is read when the callback runs, not when the button is tapped. If it
        // is gone by then, the callback returns false and StartCurrent is not called.
        ChallengeStart.RunSaved(() => VNRecord.battleRecord is { } battle && StartCurrent(battle), Kind);
    }

    public void OnClickEquipChangePopup()
    {
        if (mStageInfo is null || Record is not { } record)
            return;
        UISound.Button();
        ShortcutWindows.OpenOnce(W.RobotEquipPopup, record.equipSlotType);
    }

    /// <summary>Fills the formation, the needed weapon first, and shows the new count.</summary>
    public void OnClickAutoEquip()
    {
        if (mStageInfo is not { } floor)
            return;
        ChallengeStart.AutoEquip(Formation, floor);
        // The slots and the needed attribute still show the old formation at this point, so they
        // are written again from the changed one.
        Refresh();
    }

    public void OnClickCloseBtn()
    {
        UISound.Button();
        HideUI();
    }
}

/// <summary>A tower floor: its currency rewards.</summary>
public sealed class TowerDetailPopup : FloorDetailPopup
{
    public List<PriceUI> rewardList = [];

    protected override StageType Kind => StageType.Tower;

    protected override RobotEquipSlotType SlotType => RobotEquipSlotType.Tower;

    /// <summary>
    /// The amounts go in the order cash, light stone, gold, the same order the tower's result popup
    /// uses.
    /// </summary>
    protected override void ShowRewards(StageData floor) => FloorRewards.ShowPrices(rewardList, floor.clearCash, floor.clearLS, floor.clearGold);

    protected override bool StartCurrent(BattleRecord battle) => battle.StartCurrentTower();
}

/// <summary>A laboratory floor: its reward cards.</summary>
public sealed class LaboStageDetailPopup : FloorDetailPopup
{
    public List<RewardUI> rewardList = [];

    protected override StageType Kind => StageType.Labo;

    protected override RobotEquipSlotType SlotType => RobotEquipSlotType.Labo;

    protected override void ShowRewards(StageData floor) => FloorRewards.ShowRewards(rewardList, floor.clearRewards);

    protected override bool StartCurrent(BattleRecord battle) => battle.StartCurrentLabo();
}
