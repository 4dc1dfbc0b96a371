using Engine;

namespace Vortane.QX;

public sealed partial class UserInfo
{
    /// <summary>
    /// The account-wide status: energy, experience and needed experience from the record; every other
    /// item the sum of the game settings' status block, the research, the running account buffs and,
    /// once the records are initialised, the relics. Read live, so a buff that starts or ends, a finished
    /// research or a relic gained counts from the next read.
    /// </summary>
    public float GetStatus(StatusItem item) => item switch
    {
        StatusItem.current_energy => currentEnergy,
        StatusItem.exp => exp,
        StatusItem.needExp => needExp,
        _ => (GameConfig.status?.GetStatus(item) ?? 0)
            + (VNRecord.laboratoryRecord?.GetStatus(item) ?? 0)
            + (VNRecord.userBuffRecord?.GetStatus(item) ?? 0)
            + (VNRecord.GetRelicStatusGetter(BattleCamp.Player)?.GetStatus(item) ?? 0),
    };

    public float GetBaseStatus(StatusItem item) => GetStatus(item);

    public float GetTotalStatus(StatusItem item) => GetStatus(item);

    /// <summary>Adds energy within 0 and the battery gauge; the column is marked even when nothing changed.</summary>
    public void RecoveryEnergy(float recovery)
    {
        currentEnergy = Math.Clamp(currentEnergy + recovery, 0, GetStatus(StatusItem.batteryGauge));
        AddUpdateColumn(EnergyColumn);
    }

    /// <summary>False, changing nothing, when less energy is left than asked for.</summary>
    public bool SpendEnergy(float spend)
    {
        if (currentEnergy < spend)
            return false;
        currentEnergy -= spend;
        AddUpdateColumn(EnergyColumn);
        return true;
    }

    public void RecoveryComplete()
    {
        currentEnergy = GetStatus(StatusItem.batteryGauge);
        AddUpdateColumn(EnergyColumn);
    }

    /// <summary>The boost's tick, then the refill by the frame time, doubled while the boost runs.</summary>
    public override void UpdateTimer()
    {
        base.UpdateTimer();
        boostInfo.UpdateTimer();
        var recovery = GetStatus(StatusItem.batteryRecovery) * Time.DeltaTime;
        RecoveryEnergy(boostInfo.isBoostOn ? recovery * 2 : recovery);
    }
}
