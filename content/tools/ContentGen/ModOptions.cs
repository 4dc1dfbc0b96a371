namespace ContentGen;

/// <summary>The mod options: twelve stats of three kinds (attack, defence, utility), each at grades 1-3.</summary>
public static class ModOptions
{
    public const int FirstId = 70000;
    public const int Grades = 3;

    /// <summary>The exporter item of grade g is 14820 + g.</summary>
    public const int ExporterBase = 14820;

    // Kind, status number, English and Korean name formats, the value per grade, the part types ("" = all, "0" = weapons).
    private static readonly (int Kind, int Status, string Name, string Korean, int[] Values, string Target)[] Stats =
    [
        (0, 4, "ATK +{0}", "공격력 +{0}", [15, 30, 50], "0"),
        (0, 8, "Critical +{0}%", "치명타 +{0}%", [2, 4, 6], ""),
        (0, 9, "Critical damage +{0}%", "치명타 피해 +{0}%", [10, 20, 30], "0"),
        (0, 32, "ATK +{0}%", "공격력 +{0}%", [3, 6, 10], ""),
        (1, 2, "HP +{0}", "HP +{0}", [150, 300, 500], ""),
        (1, 10, "Armour +{0}", "방어력 +{0}", [10, 20, 35], ""),
        (1, 11, "Damage reduction +{0}%", "피해 감소 +{0}%", [2, 4, 6], ""),
        (1, 30, "HP +{0}%", "HP +{0}%", [3, 6, 10], ""),
        (2, 6, "Hit +{0}", "명중 +{0}", [5, 10, 15], ""),
        (2, 7, "Evasion +{0}", "회피 +{0}", [2, 4, 6], ""),
        (2, 55, "Skill cool time -{0}%", "스킬 재사용 대기시간 -{0}%", [3, 6, 10], ""),
        (2, 56, "Recovery +{0}", "회복 +{0}", [5, 10, 15], ""),
    ];

    /// <summary>Option 70000 + 3 i + g is stat i at grade g.</summary>
    public static Sheet Table()
    {
        var sheet = new Sheet("id", "name", "name_KO", "decript", "decript_KO", "grade", "optionType", "targetType", "statusType", "statusValue", "exporter", "exporterCnt");
        for (var i = 0; i < Stats.Length; i++)
        {
            var stat = Stats[i];
            for (var grade = 1; grade <= Grades; grade++)
            {
                var value = Sheet.Cell(stat.Values[grade - 1]);
                var (name, korean) = (stat.Name.Replace("{0}", value, StringComparison.Ordinal), stat.Korean.Replace("{0}", value, StringComparison.Ordinal));
                // The description is the option's own text: an exported option kit is named by it.
                sheet.Add(FirstId + Grades * i + grade, name, korean, name, korean, grade, stat.Kind, stat.Target, stat.Status, stat.Values[grade - 1], ExporterBase + grade, 1);
            }
        }
        return sheet;
    }
}
