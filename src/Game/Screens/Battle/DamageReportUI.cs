using System.Globalization;
using Engine.Widgets;

namespace Vortane.QX;

/// <summary>
/// The damage report of the battle HUD: one row per formation slot ranked by the damage its unit
/// dealt, and the idle gold income per minute. While enabled it refreshes on every damage added and
/// every placement in a player slot; equal damages share a rank.
/// </summary>
public sealed class DamageReportUI : UIParts
{
    public readonly List<DamageReportItem> items = [];
    public UIGrid? itemGrid;
    public long totalDamage;
    public bool catchEvent = true;
    public UILabel? goldLabel;
    private DamageReport? subscribedReport;
    private BattleRecord? subscribedRecord;
    private BattleStage? subscribedStage;

    public override void Refresh()
    {
        _RefreshTotalDamage();
        _RefreshRank();
        _RefreshGoldLabel();
        foreach (var item in items)
        {
            if (item.targetUnit?.unit is not null)
                item.ShowUI();
            else
                item.HideUI();
        }
        itemGrid?.Reposition();
    }

    public void battleReport_OnChangeInfo(Unit? unit)
    {
        if (catchEvent)
            Refresh();
    }

    public void Instance_OnChangeStageUnit(BattleCamp camp, int slot, StageObject? unit)
    {
        if (catchEvent && camp == BattleCamp.Player)
            Refresh();
    }

    public void BattleRecord_OnChangeGainGoldPerMinute() => _RefreshGoldLabel();

    public void _RefreshTotalDamage() => totalDamage = items.Sum(i => i.damage);

    /// <summary>Each row's rank is 1 + the rows with strictly more damage, so equal damages share a rank.</summary>
    public void _RefreshRank()
    {
        var damages = items.Select(i => i.damage).ToList();
        for (var i = 0; i < items.Count; i++)
            items[i].SetRank(1 + damages.Count(d => d > damages[i]));
    }

    public void _RefreshGoldLabel()
    {
        if (goldLabel is not null)
            goldLabel.Text = GoldPerMinuteText(VNRecord.battleRecord?.gainGoldPerMinute ?? 0);
    }

    /// <summary>Whole thousands from 100,000 and whole millions from 100,000,000, grouped with commas.</summary>
    public static string GoldPerMinuteText(int gold) => gold switch
    {
        >= 100_000_000 => string.Format(CultureInfo.InvariantCulture, "{0:N0} M", gold / 1_000_000),
        >= 100_000 => string.Format(CultureInfo.InvariantCulture, "{0:N0} K", gold / 1_000),
        _ => string.Format(CultureInfo.InvariantCulture, "{0:N0}", gold),
    };

    protected override void OnEnable()
    {
        Unsubscribe();
        subscribedReport = VNRecord.battleRecord?.battleReport;
        subscribedRecord = VNRecord.battleRecord;
        subscribedStage = BattleStage.Existing;
        if (subscribedReport is not null)
            subscribedReport.OnChangeInfo += battleReport_OnChangeInfo;
        if (subscribedRecord is not null)
            subscribedRecord.OnChangeGainGoldPerMinute += BattleRecord_OnChangeGainGoldPerMinute;
        if (subscribedStage is not null)
            subscribedStage.OnChangeStageUnit += Instance_OnChangeStageUnit;
    }

    protected override void OnDisable() => Unsubscribe();

    protected override void OnDestroy() => Unsubscribe();

    private void Unsubscribe()
    {
        if (subscribedReport is not null)
            subscribedReport.OnChangeInfo -= battleReport_OnChangeInfo;
        if (subscribedRecord is not null)
            subscribedRecord.OnChangeGainGoldPerMinute -= BattleRecord_OnChangeGainGoldPerMinute;
        if (subscribedStage is not null)
            subscribedStage.OnChangeStageUnit -= Instance_OnChangeStageUnit;
        subscribedReport = null;
        subscribedRecord = null;
        subscribedStage = null;
    }
}
