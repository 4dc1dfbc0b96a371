/*
 * Builds the drop table and holds the ids by which other tables name its rows: Roster puts them in
 * enemy loot, Progression in the damage-race levels. A row gives its possible targets and their
 * ratios as slash-separated lists matched by position. Rows of type "drop" point to other drop
 * rows, so one draw can lead to a second. PartGrades repeats by hand which grades the parts rows
 * give, so it has to change together with Table.
 */
namespace ContentGen;

/// <summary>The drop rows: the small fixed rows (5301-5312), then gold and light-stone tiers and parts mixes the stages scale through.</summary>
public static class Drops
{
    public const int ScrapGold = 5301, LightStones = 5302, BossTreasure = 5303, BossParts = 5304, BossGold = 5305, BossStones = 5306, CoreStones = 5307,
        CommonParts = 5308, RareParts = 5309, RepairKits = 5310, WeaponParts = 5311, Nothing = 5312, Relics = 5313;
    public const int NoDrop = 5099, Soul = 5121, Search = 5122, Cash = 5123, BossCash = 5124;
    /// <summary>
    /// Bounds the gold and the light-stone loops alike. Gold ids run up from 5001 and stone ids
    /// from 5021, so more than 20 tiers would make them collide.
    /// </summary>
    public const int GoldTiers = 12;
    /// <summary>
    /// Mix p covers grades p - 5110 and p - 5109: 5111 gives 1 and 2, 5116 gives 6 and 7.
    /// </summary>
    public const int FirstPartsMix = 5111, LastPartsMix = 5116;

    /// <summary>The weapon part of a grade, the part a stage's reward list shows for its parts mix.</summary>
    public static int WeaponPart(int grade) => 10000 + 100 * grade + 1;

    /// <summary>The part grades a drop row gives (none for a row of no parts).</summary>
    public static IEnumerable<int> PartGrades(int drop) => drop switch
    {
        >= FirstPartsMix and <= LastPartsMix => [drop - FirstPartsMix + 1, drop - FirstPartsMix + 2],
        CommonParts => [1, 2],
        RareParts => [3, 4, 5],
        BossParts => [1, 2, 3],
        > 5100 and <= 5107 => [drop - 5100],
        _ => [],
    };

    /// <summary>
    /// Does no range check: a tier outside 1 to GoldTiers yields an id with no gold row, which is
    /// why Progression clamps its level first.
    /// </summary>
    public static int GoldTier(int t) => 5000 + t;

    public static int StoneTier(int t) => 5020 + t;

    public static Sheet Table()
    {
        // Values are matched to these columns by position, so a new column needs a value at the
        // same place in every Add below.
        var sheet = new Sheet("id", "name", "dropType", "targetType", "dropTarget", "dropRatio", "dropGroup", "dropGroup2", "dropGroup3", "dropCount_Min", "dropCount_Max");
        sheet.Add(ScrapGold, "Scrap gold", "gold", 0, 0, 100, 0, -1, -1, 10, 30);
        sheet.Add(LightStones, "Light stones", "lightStone", 0, 0, 100, 0, -1, -1, 1, 3);
        // Targets here are drop row ids, not items: 60 for gold, 30 for light stones, 10 for core
        // stones.
        sheet.Add(BossTreasure, "Boss treasure", "drop", 0, $"{BossGold}/{BossStones}/{CoreStones}", "60/30/10", 0, -1, -1, 1, 1);
        sheet.Add(BossParts, "Boss parts", "parts", 1, "1/2/3", "60/30/10", 0, -1, -1, 1, 1);
        sheet.Add(BossGold, "Boss gold", "gold", 0, 0, 100, 0, -1, -1, 300, 600);
        sheet.Add(BossStones, "Boss stones", "lightStone", 0, 0, 100, 0, -1, -1, 10, 20);
        sheet.Add(CoreStones, "Core stones", "wealthItem", 0, 14001, 100, 0, -1, -1, 1, 3);
        sheet.Add(CommonParts, "Common parts", "parts", 1, "1/2", "80/20", 0, -1, -1, 1, 1);
        sheet.Add(RareParts, "Rare parts", "parts", 1, "3/4/5", "70/25/5", 0, -1, -1, 1, 1);
        sheet.Add(RepairKits, "Repair kits", "repairKit", 0, 0, 100, 0, -1, -1, 1, 2);
        sheet.Add(WeaponParts, "Weapon parts", "parts", 2, 1, 100, 0, 0, -1, 1, 1);
        sheet.Add(Nothing, "Nothing", "none", 0, 0, 100, 0, -1, -1, 0, 0);
        sheet.Add(Relics, "Relics", "relic", 1, "3/4/5/6", "60/28/10/2", 0, -1, -1, 1, 1);
        // The amount grows as t^1.8: tier 1 gives 6 to 9, tier 2 gives 21 to 31, tier 12 gives 526
        // to 788.
        for (var t = 1; t <= GoldTiers; t++)
            sheet.Add(GoldTier(t), $"Gold tier {t}", "gold", 0, 0, 100, 0, -1, -1, (int)Math.Round(6 * Math.Pow(t, 1.8)), (int)Math.Round(9 * Math.Pow(t, 1.8)));
        // Grows linearly, from 2 to 4 stones at tier 1 to 13 to 26 at tier 12.
        for (var t = 1; t <= GoldTiers; t++)
            sheet.Add(StoneTier(t), $"Light stones tier {t}", "lightStone", 0, 0, 100, 0, -1, -1, 1 + t, 2 + 2 * t);
        for (var p = FirstPartsMix; p <= LastPartsMix; p++)
        {
            var g = p - FirstPartsMix + 1;
            // The higher grade has 20 in 100, but only 5 in the last mix, where it is grade 7, the
            // top part grade.
            sheet.Add(p, $"Parts of grade {g} and {g + 1}", "parts", 1, $"{g}/{g + 1}", p == LastPartsMix ? "95/5" : "80/20", 0, -1, -1, 1, 1);
        }
        sheet.Add(Soul, "Soul", "soul", 0, 0, 100, 0, -1, -1, 5, 10);
        sheet.Add(Search, "Search", "search", 0, 0, 100, 0, -1, -1, 5, 10);
        sheet.Add(Cash, "Gems", "cash", 0, 0, 100, 0, -1, -1, 1, 3);
        sheet.Add(BossCash, "Boss gems", "cash", 0, 0, 100, 0, -1, -1, 5, 10);
        sheet.Add(NoDrop, "Nothing", "none", 0, 0, 100, 0, -1, -1, 0, 0);
        // Ids 5101 to 5107 hold one grade each; PartGrades reads the grade back as id - 5100.
        for (var g = 1; g <= 7; g++)
            sheet.Add(5100 + g, $"Part of grade {g}", "parts", 1, g, 100, 0, -1, -1, 1, 1);
        sheet.Add(5201, "Factory robot (gold)", "unit", 1, "1/2/3", "70/25/5", 0, -1, -1, 1, 1);
        sheet.Add(5202, "Factory robot (gems)", "unit", 1, "2/3/4/5", "50/35/13/2", 0, -1, -1, 1, 1);
        sheet.Add(5203, "Factory robot (gems, every tenth)", "unit", 1, "3/4/5/6", "55/32/11/2", 0, -1, -1, 1, 1);
        // Stops at grade 6, and the factory rows above do too, so no unit row here gives a grade 7
        // robot.
        for (var g = 1; g <= 6; g++)
            sheet.Add(5210 + g, $"Robot of grade {g}", "unit", 1, g, 100, 0, -1, -1, 1, 1);
        (int Id, string Name, int Item, int Min, int Max)[] wealthItems =
            [(5151, "Hyper core stones", 14001, 1, 3), (5152, "Time stones", 14002, 1, 2), (5153, "Repair scroll", 14602, 1, 1), (5154, "Remodel kit", 14801, 1, 1)];
        foreach (var (id, name, item, min, max) in wealthItems)
            sheet.Add(id, name, "wealthItem", 0, item, 100, 0, -1, -1, min, max);
        sheet.Add(5401, "Advert parts draw", "drop", 0, $"{FirstPartsMix + 1}/{FirstPartsMix + 2}", "90/10", 0, -1, -1, 1, 1);
        // Draws among mixes 5113 to 5116. Grade 7 comes only through 5116, so its chance is 1 % of
        // 5 %, or 0.05 %.
        sheet.Add(5402, "Gem parts draw", "drop", 0, $"{FirstPartsMix + 2}/{FirstPartsMix + 3}/{FirstPartsMix + 4}/{LastPartsMix}", "60/30/9/1", 0, -1, -1, 1, 1);
        return sheet;
    }
}
