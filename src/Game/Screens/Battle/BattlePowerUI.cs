using Engine.Widgets;

namespace Vortane.QX;

/// <summary>
/// The combat power of the player's units on the field: the base power, the power the laboratory and
/// the relics add, and the total.
/// </summary>
public sealed class BattlePowerUI : UIParts
{
    public bool catchEvent = true;
    public UILabel? basePowerLabel;
    public UILabel? laboPowerLabel;
    public UILabel? totalPowerLabel;

    private readonly EventFollower<BattleStage> stageEvents;

    public BattlePowerUI()
    {
        stageEvents = new(s => s.OnChangeStageUnit += Instance_OnChangeStageUnit, s => s.OnChangeStageUnit -= Instance_OnChangeStageUnit);
    }

    protected override void OnSubscribe(bool on) => stageEvents.Follow(on ? BattleStage.Existing : null);

    public override void Refresh()
    {
        var (basePower, total) = Powers(BattleStage.Existing?.playerUnits ?? []);
        foreach (var (label, value) in new[] { (basePowerLabel, basePower), (laboPowerLabel, total - basePower), (totalPowerLabel, total) })
        {
            if (label is not null)
                label.Text = PowerText(value);
        }
    }

    public void Instance_OnChangeStageUnit(BattleCamp camp, int slot, StageObject? unit)
    {
        if (camp == BattleCamp.Player && catchEvent)
            Refresh();
    }

    public void battleReport_OnChangeInfo(Unit unit)
    {
        if (catchEvent)
            Refresh();
    }

    public void OnClickInfoBtn()
    {
    }

    /// <summary>The floored base and total power of the units that have unit data.</summary>
    public static (long basePower, long total) Powers(IEnumerable<StageObject?> units)
    {
        double basePower = 0, total = 0;
        foreach (var unit in units)
        {
            if (unit?.unit is not { data: not null } u)
                continue;
            total += u.GetTotalStatus(StatusItem.power);
            basePower += u.GetStatus(StatusItem.power, u.level, []);
        }
        return (Whole(basePower), Whole(total));
    }

    /// <summary>The power as every big amount is written.</summary>
    public static string PowerText(long value) => ValueText.Amount(value);

    // A NaN or infinite sum counts as 0, so the labels never show a figure that is no number.
    private static long Whole(double value) => double.IsFinite(value) ? (long)Math.Clamp(Math.Floor(value), 0, long.MaxValue) : 0;
}
