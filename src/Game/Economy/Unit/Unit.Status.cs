namespace Vortane.QX;

// Stat formulas: all in single-precision float in the order written.
public abstract partial class Unit
{
    public const int FactorOffset = 28;
    public const float MinAtkSpeedFactor = -50;

    /// <summary>
    /// Critical damage is a percentage (150 = one and a half times), as the hit reads it; power weighs
    /// the critical chance by it as a multiplier, so criticals count like the other stats.
    /// </summary>
    public const float CriDmgPercent = 100;

    public float GetStatus(StatusItem item) => GetStatus(item, level, []);

    public float GetBaseStatus(StatusItem item) => GetBaseStatus(item, level);

    /// <summary>The status with the camp's laboratory and relic sources; hp, atk and armor are whole numbers.</summary>
    public float GetTotalStatus(StatusItem item) => GetTotalStatus(item, null);

    public virtual float GetTotalStatus(StatusItem item, IStatusGetter? factorStatus)
    {
        var value = GetStatus(item, level, [CampStatusSources.Laboratory(campType), CampStatusSources.Relic(campType), factorStatus]);
        return item is StatusItem.hp or StatusItem.atk or StatusItem.armor ? MathF.Floor(value) : value;
    }

    /// <summary>The parts' total of a status; none for a unit without parts.</summary>
    public virtual float GetAllPartsStatus(StatusItem item) => 0;

    public virtual float GetStatus(StatusItem item, int targetLevel, IStatusGetter?[] addStatus)
    {
        switch (item)
        {
            case StatusItem.current_hp:
                return currentHP;
            case StatusItem.quality:
                return GetStatus(StatusItem.power, level, []);
            case StatusItem.grade:
                return grade;
            case StatusItem.power:
                return (GetStatus(StatusItem.hp, targetLevel, addStatus) / 30
                        + GetStatus(StatusItem.atk, targetLevel, addStatus)
                        + GetStatus(StatusItem.armor, targetLevel, addStatus)
                        + GetStatus(StatusItem.critical, targetLevel, addStatus) * GetStatus(StatusItem.criDmg, targetLevel, addStatus) / CriDmgPercent)
                    * ((0.004f * extend + 0.1f) * targetLevel);
        }
        var flat = 0f;
        foreach (var source in addStatus)
            flat += source?.GetStatus(item) ?? 0;
        var baseValue = GetBaseStatus(item, targetLevel);
        var factor = GetStatusFactor(item, targetLevel, addStatus);
        if (item == StatusItem.atkSpeed)
            return GetAllPartsStatus(item) + MathF.Floor((flat + baseValue) * (1 / (factor + 1)) * 100) / 100;
        return GetAllPartsStatus(item) + MathF.Floor((flat + baseValue + factor * baseValue) * 10) / 10;
    }

    public float GetBaseStatus(StatusItem item, int targetLevel)
    {
        var extendRate = 1 + 0.2f * extend;
        return item switch
        {
            StatusItem.current_hp => currentHP,
            StatusItem.hp or StatusItem.atk or StatusItem.armor => GetGrowthStatus(item, targetLevel) * extendRate,
            StatusItem.power => (GetGrowthStatus(StatusItem.critical, targetLevel) * GetGrowthStatus(StatusItem.criDmg, targetLevel) / CriDmgPercent
                    + GetGrowthStatus(StatusItem.hp, targetLevel) * extendRate / 30
                    + GetGrowthStatus(StatusItem.atk, targetLevel) * extendRate
                    + GetGrowthStatus(StatusItem.armor, targetLevel) * extendRate)
                * ((0.004f * extend + 0.1f) * targetLevel),
            StatusItem.grade => grade,
            _ => GetGrowthStatus(item, targetLevel),
        };
    }

    /// <summary>The percentage factor of hp..criDmgReduce as a fraction: the sources', the unit's and the parts' factor stat.</summary>
    public float GetStatusFactor(StatusItem item, int targetLevel, IStatusGetter?[] increaseStatus)
    {
        var factorItem = ConvertStatusFactor(item);
        if (factorItem == StatusItem.OutOfIndex)
            return 0;
        var sum = 0f;
        foreach (var source in increaseStatus)
            sum += source?.GetStatus(factorItem) ?? 0;
        sum += GetStatus(factorItem, targetLevel, []);
        sum += GetAllPartsStatus(factorItem);
        if (item == StatusItem.atkSpeed)
            sum = MathF.Max(sum, MinAtkSpeedFactor);
        return sum / 100;
    }

    public static StatusItem ConvertStatusFactor(StatusItem item) =>
        item is >= StatusItem.hp and <= StatusItem.criDmgReduce ? item + FactorOffset : StatusItem.OutOfIndex;

    /// <summary>The table value grown by level; hit, evasion, critical, criDmg and damageReduce grow with the current level.</summary>
    public float GetGrowthStatus(StatusItem item, int targetLevel)
    {
        if (data is not { } row)
            return 0;
        var table = row.GetStatus(item);
        var growth = row.growthData?.GetStatus(item) ?? 0;
        switch (item)
        {
            case StatusItem.hit or StatusItem.evasion or StatusItem.critical or StatusItem.criDmg or StatusItem.damageReduce:
                return table + growth * (level - 1);
            case StatusItem.hp or StatusItem.atk or StatusItem.armor:
                if (targetLevel <= 10)
                    return table + growth * table * (targetLevel - 1);
                var blocks = targetLevel / 10;
                var value = table + growth * table * 9;
                for (var k = 1; k <= blocks; k++)
                {
                    var count = k == blocks ? targetLevel % 10 : 10;
                    value += (growth + growth * 10 * k / 20) * table * count;
                }
                return value;
            default:
                return table;
        }
    }
}
