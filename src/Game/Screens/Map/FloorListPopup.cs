using System.Globalization;
using Engine.Widgets;

namespace Vortane.QX;

/// <summary>
/// The entry of a floor challenge: the cleared count, the time to the weekly reset, and the floors,
/// opened at the floor to play next.
/// </summary>
public abstract class FloorListPopup : UIPopup
{
    public string activeSoundName = "";
    public TowerStageGrid? stageGrid;
    public UILabel? clearLabel;
    public UILabel? remainTime;

    protected abstract FloorStageRecord? Record { get; }

    /// <summary>The term the cleared count is captioned with.</summary>
    protected abstract string ClearTerm { get; }

    /// <summary>Moves the record's selection to the floor after the highest cleared one.</summary>
    protected abstract void SelectCurrentFloor();

    public override void ShowUI(object[] datas)
    {
        if (activeSoundName.Length > 0)
            UISound.Play(activeSoundName);
        SelectCurrentFloor();
        SceneObject.SetActive(true);
        SetParam(datas);
        stageGrid?.ShowUI((Record?.selectTowerFloor ?? 1) - 1);
        WriteLabels();
    }

    public override void Refresh()
    {
        base.Refresh();
        stageGrid?.RefreshItemList();
        WriteLabels();
    }

    protected override void Update()
    {
        if (remainTime is not null && Record is { } record)
            remainTime.Text = RemainTimeText(record.RemainResetTime_Tower(), Timef.Synced);
    }

    private void WriteLabels()
    {
        if (Record is not { } record)
            return;
        if (clearLabel is not null)
            clearLabel.Text = ClearText(UIText.Term(ClearTerm), record.clearTowerFloor, record.maxFloor);
        if (remainTime is not null)
            remainTime.Text = RemainTimeText(record.RemainResetTime_Tower(), Timef.Synced);
    }

    public static string ClearText(string caption, int cleared, int floors) =>
        string.Format(CultureInfo.InvariantCulture, "[cdc199]{0} ([-][48ed83]{1}/{2})[-]", caption, cleared, floors);

    /// <summary>"Resets in" and three units from the largest one not 0; the sync notice while the clock is unknown.</summary>
    public static string RemainTimeText(TimeSpan remain, bool synced) =>
        "[cdc199]" + UIText.Term("ResetRemainTime") + "[-][fbe52a]" + (synced ? ValueText.TimeLeft(remain, 3) : UIText.Term("TimeSyncText_1")) + "[-]";

    public void OnClickCloseBtn()
    {
        UISound.Button();
        HideUI();
    }
}

/// <summary>The tower's floors.</summary>
public sealed class TowerPopup : FloorListPopup
{
    protected override FloorStageRecord? Record => VNRecord.battleRecord?.towerRecord;

    protected override string ClearTerm => "TowerText_3";

    protected override void SelectCurrentFloor() => VNRecord.battleRecord?.SelectLastFloor();
}

/// <summary>The laboratory stage's floors.</summary>
public sealed class LaboStagePopup : FloorListPopup
{
    protected override FloorStageRecord? Record => VNRecord.battleRecord?.laboStageRecord;

    protected override string ClearTerm => "LaboStageText_3";

    protected override void SelectCurrentFloor() => VNRecord.battleRecord?.SelectLastLabo();
}
