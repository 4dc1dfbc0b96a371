namespace Vortane.QX;

/// <summary>How each status kind is drawn on a status line: its icon and its number format.</summary>
public static class StatusFormats
{
    public const string Plain = "{0:#,###.##}";
    public const string OneDecimal = "{0:#,##0.0}";

    private static readonly Dictionary<StatusItem, string> Icons = new()
    {
        [StatusItem.hp] = "status_icon_hp",
        [StatusItem.atk] = "status_icon_att",
        [StatusItem.atkSpeed] = "status_icon_attspd",
        [StatusItem.hit] = "status_icon_hit",
        [StatusItem.evasion] = "status_icon_avoid",
        [StatusItem.critical] = "status_icon_cri",
        [StatusItem.criDmg] = "status_icon_cri_damage",
        [StatusItem.armor] = "status_icon_def",
        [StatusItem.damageReduce] = "status_icon_damage_red",
        [StatusItem.hpFactor] = "status_icon_hp_red",
        [StatusItem.atkFactor] = "status_icon_att_red",
        [StatusItem.atkSpeedFactor] = "status_icon_attspd",
        [StatusItem.hitFactor] = "status_icon_hit",
        [StatusItem.evasionFactor] = "status_icon_avoid",
        [StatusItem.criticalFactor] = "status_icon_cri",
        [StatusItem.criDmgFactor] = "status_icon_cri_damage",
        [StatusItem.armorFactor] = "status_icon_def_red",
        [StatusItem.rocketDamage] = "status_icon_gauge_att",
        [StatusItem.repairRate] = "status_icon_gauge_heal",
        [StatusItem.batteryGauge] = "status_icon_gauge",
        [StatusItem.batteryRecovery] = "status_icon_gauge_rebirth",
    };

    /// <summary>Kinds written through a term of the language sheet used as a format.</summary>
    private static readonly Dictionary<StatusItem, string> TermFormats = new()
    {
        [StatusItem.atkSpeed] = "AtkSpeedText",
        [StatusItem.hpFactor] = "increaseBuff",
        [StatusItem.atkFactor] = "increaseBuff",
        [StatusItem.atkSpeedFactor] = "increaseBuff",
        [StatusItem.criticalFactor] = "increaseBuff",
        [StatusItem.criDmgFactor] = "increaseBuff",
        [StatusItem.armorFactor] = "increaseBuff",
        [StatusItem.skillFactor] = "increaseBuff",
        [StatusItem.skillCoolTime] = "decreaseBuff",
        [StatusItem.recovery] = "increaseBuff",
        [StatusItem.needGold] = "increaseBuff",
    };

    public static IReadOnlyCollection<string> IconNames => Icons.Values;

    private static bool IsPercent(StatusItem kind) =>
        kind is StatusItem.critical or StatusItem.criDmg or StatusItem.damageReduce
        || (kind != StatusItem.atkSpeed && TermFormats.ContainsKey(kind));

    /// <summary>The kind's icon sprite; null leaves the sprite the scene gave.</summary>
    public static string? Icon(StatusItem kind) => Icons.GetValueOrDefault(kind);

    /// <summary>Differences of these kinds are taken on the exact values; the others' values are rounded down first.</summary>
    public static bool ExactDifference(StatusItem kind) =>
        kind is >= StatusItem.atkSpeed and <= StatusItem.damageReduce
            or StatusItem.hpFactor or StatusItem.atkFactor or StatusItem.atkSpeedFactor
            or StatusItem.criticalFactor or StatusItem.criDmgFactor or StatusItem.armorFactor
            or >= StatusItem.skillFactor and <= StatusItem.needGold;

    /// <summary>
    /// A value in the kind's format. A plain value is rounded down first unless it is a difference;
    /// a zero reads "0" in every kind ("0%" in the percentage kinds).
    /// </summary>
    public static string Format(StatusItem kind, float value, bool isDifference)
    {
        if (value == 0)
            return IsPercent(kind) ? ValueText.Percent(0) : ValueText.Number(0);
        if (TermFormats.TryGetValue(kind, out var term))
            return UIText.Format(UIText.Term(term), value);
        return kind switch
        {
            StatusItem.hit or StatusItem.evasion => Util.ConvertNumberToSymbolNumber(OneDecimal, value),
            StatusItem.critical or StatusItem.criDmg or StatusItem.damageReduce => Util.ConvertNumberToSymbolNumber(OneDecimal, value) + "%",
            _ => Util.ConvertNumberToSymbolNumber(Plain, isDifference ? value : MathF.Floor(value)),
        };
    }
}
