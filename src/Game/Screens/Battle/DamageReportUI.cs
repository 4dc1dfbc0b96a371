using System.Globalization;
using Engine;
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
    private readonly EventFollower<DamageReport> reportEvents;
    private readonly EventFollower<BattleRecord> recordEvents;
    private readonly EventFollower<BattleStage> stageEvents;

    public DamageReportUI()
    {
        reportEvents = new(r => r.OnChangeInfo += battleReport_OnChangeInfo, r => r.OnChangeInfo -= battleReport_OnChangeInfo);
        recordEvents = new(r => r.OnChangeGainGoldPerMinute += BattleRecord_OnChangeGainGoldPerMinute, r => r.OnChangeGainGoldPerMinute -= BattleRecord_OnChangeGainGoldPerMinute);
        stageEvents = new(s => s.OnChangeStageUnit += Instance_OnChangeStageUnit, s => s.OnChangeStageUnit -= Instance_OnChangeStageUnit);
    }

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
        if (unit is null && IsActiveAndEnabled)
            LogShownRows();
        if (catchEvent)
            Refresh();
    }

    /// <summary>At a reset, what the rows showed of the tally that ends.</summary>
    private void LogShownRows()
    {
        var shown = items.Where(i => i.SceneObject.ActiveSelf && i.damageLabel?.GetComponent<UILabel>() is not null)
            .Select(i => $"{i.damageLabel!.GetComponent<UILabel>()!.Text} / {i.stakeLabel?.Text}")
            .ToList();
        if (shown.Count > 0)
            Log.Info("DamageReport", "Reset; the rows showed " + string.Join(", ", shown));
    }

    public void Instance_OnChangeStageUnit(BattleCamp camp, int slot, StageObject? unit)
    {
        if (catchEvent && camp == BattleCamp.Player)
            Refresh();
    }

    public void BattleRecord_OnChangeGainGoldPerMinute() => _RefreshGoldLabel();

    public void _RefreshTotalDamage()
    {
        var total = 0L;
        foreach (var item in items)
            total = checked(total + item.damage);
        totalDamage = total;
    }

    /// <summary>Each row's rank is 1 + the rows with strictly more damage, so equal damages share a rank.</summary>
    public void _RefreshRank()
    {
        Span<long> damages = items.Count <= 16 ? stackalloc long[items.Count] : new long[items.Count];
        for (var i = 0; i < items.Count; i++)
            damages[i] = items[i].damage;
        for (var i = 0; i < items.Count; i++)
        {
            var above = 0;
            foreach (var other in damages)
            {
                if (other > damages[i])
                    above++;
            }
            items[i].SetRank(1 + above);
        }
    }

    public void _RefreshGoldLabel()
    {
        if (goldLabel is not null)
            goldLabel.Text = GoldPerMinuteText(VNRecord.battleRecord?.gainGoldPerMinute ?? 0);
    }

    /// <summary>The gold a minute as every big amount is written.</summary>
    public static string GoldPerMinuteText(int gold) => ValueText.Amount(gold);

    protected override void OnSubscribe(bool on)
    {
        reportEvents.Follow(on ? VNRecord.battleRecord?.battleReport : null);
        recordEvents.Follow(on ? VNRecord.battleRecord : null);
        stageEvents.Follow(on ? BattleStage.Existing : null);
    }
}
