namespace ContentGen;

/// <summary>Account levels, robot level bands, parts and their core reinforcement, and the damage-race levels.</summary>
public static class Progression
{
    public const int AccountMaxLevel = 60;
    public const int PartGrades = 7;

    /// <summary>Exp from level L-1 to L: 60 (L-1)^1.6 rounded to tens.</summary>
    public static Sheet LevelUpRewards()
    {
        var sheet = new Sheet("id", "lv", "exp", "gold", "cash", "light_stone");
        for (var lv = 1; lv <= AccountMaxLevel; lv++)
        {
            var exp = lv == 1 ? 0 : (int)Math.Round(60 * Math.Pow(lv - 1, 1.6) / 10) * 10;
            sheet.Add(lv, lv, exp, lv == 1 ? 0 : 300 * lv, lv == 1 ? 0 : lv % 5 == 0 ? 120 : 20, lv == 1 ? 0 : 10 * lv);
        }
        return sheet;
    }

    /// <summary>Bands of ten levels to 160 for every grade; light stones from level 30.</summary>
    public static Sheet UnitLevelUps()
    {
        var sheet = new Sheet("id", "grade", "step", "levelLimit", "needGold", "needCoreStone");
        var id = 1;
        for (var grade = 1; grade <= 7; grade++)
        {
            for (var step = 1; step <= 16; step++)
            {
                var limit = 10 * step;
                sheet.Add(id++, grade, step, limit, 10 + 10 * grade, limit <= 30 ? 0 : grade <= 3 ? 1 : 2);
            }
        }
        return sheet;
    }

    private static readonly string[] Slots = ["Weapon", "Engine", "Sensor", "Suit", "Leg"];

    /// <summary>The growth of a part's best roll over its nominal values.</summary>
    private const double BestRoll = 1.2;

    /// <summary>
    /// Parts 10000 + 100 g + j: one per slot and grade, m = 1.7^(g-1): weapons attack, engines hit points and a
    /// faster attack, sensors criticals and aim, suits armour and hit points, legs evasion and hit points.
    /// The values are those of the best roll: the growth runs from 2/3 to 1, so the shown quality (100 at a
    /// growth of 1) never passes 100, and a part's stats run from 0.8 to 1.2 times its nominal values.
    /// </summary>
    public static Sheet Parts()
    {
        var sheet = new Sheet("id", "name", "decript", "grade", "group", "tier", "partsType", "weaponType", "reinforce_exp", "need_reinforce_exp", "itemLv_min", "itemLv_max", "growth_min", "growth_max", "sellPrice_gold", "icon", "atk", "atkSpeedFactor", "hit", "critical", "hp", "armor", "evasion");
        for (var g = 1; g <= PartGrades; g++)
        {
            var m = Math.Pow(1.7, g - 1) * BestRoll;
            for (var j = 1; j <= Slots.Length; j++)
            {
                var slot = Slots[j - 1];
                object? atk = slot == "Weapon" ? Math.Round(8 * m) : null;
                object? speed = slot == "Engine" ? Math.Round(2 * g * BestRoll, 1) : null;
                object? hit = slot == "Sensor" ? Math.Round(3 * g * BestRoll, 1) : null;
                object? critical = slot == "Sensor" ? Math.Round(1.5 * g * BestRoll, 1) : null;
                object? hp = slot switch { "Engine" => Math.Round(60 * m), "Suit" => Math.Round(30 * m), "Leg" => Math.Round(40 * m), _ => null };
                object? armor = slot == "Suit" ? Math.Round(4 * m) : null;
                object? evasion = slot == "Leg" ? Math.Round(g * BestRoll, 1) : null;
                var weapon = slot == "Weapon" ? WeaponTypeOf(g) : "";
                var text = slot == "Weapon" ? $"A grade {g} {weapon} weapon part." : $"A grade {g} {slot.ToLowerInvariant()} part.";
                sheet.Add(10000 + 100 * g + j, $"{slot} Mk.{g}", text, g, slot == "Weapon" ? 1 : 2, g, slot, weapon,
                    20 * g, 40 * g, 5 * g, 10 * g, Math.Round(0.8 / BestRoll, 4), 1, 50 * g * g, $"icon_parts_{slot.ToLowerInvariant()}_{g}", atk, speed, hit, critical, hp, armor, evasion);
            }
        }
        return sheet;
    }

    /// <summary>
    /// The weapon type of a grade's weapon part, a spread over the robots' weapons in the starting team's
    /// order first (sword, bow, rifle), so the weapons a new player's first stages drop fit a starting robot.
    /// </summary>
    public static string WeaponTypeOf(int grade) => Roster.Weapons[(grade - 1) % Roster.Weapons.Length];

    public const int CoreSteps = 15;

    /// <summary>
    /// Core reinforcement: fifteen steps for every grade (option slots open at 5, 10 and 15); each step adds 5 % to the
    /// part's stats; early steps only succeed or keep, middle ones may fall back a step, late ones may destroy the core.
    /// A reset refunds half the gold and stones spent up to its step.
    /// </summary>
    public static Sheet PartsReinforce()
    {
        var sheet = new Sheet("id", "grade", "step", "needGold", "needHyperCoreStone", "recorver_reinforce_HyperResetStone", "powerBonus", "reinforce_result", "reinforce_result_ratio", "reset_cash", "reset_reward_gold", "reset_reward_HyperCoreStone");
        var id = 1;
        for (var g = 1; g <= PartGrades; g++)
        {
            long spentGold = 0, spentStones = 0;
            for (var step = 1; step <= CoreSteps; step++)
            {
                var (result, ratio) = step <= 5 ? ("1/0", "80/20") : step <= 10 ? ("1/0/-1", "60/30/10") : ("1/0/-1/-10", "40/35/20/5");
                var gold = 5000 * step * (g == PartGrades ? 2 : 1);
                var stones = 1 + step / 3;
                (spentGold, spentStones) = (spentGold + gold, spentStones + stones);
                sheet.Add(id++, g, step, gold, stones, 1 + step / 5, 0.05, result, ratio, 50, spentGold / 2, spentStones / 2);
            }
        }
        return sheet;
    }

    /// <summary>Damage-race levels of the DPS stage (chapter 80): boss level and the loot of each kill.</summary>
    public static Sheet DamageRace()
    {
        var sheet = new Sheet("id", "name", "dg_type", "dg_level", "boss_lv", "dropList", "dropRatio", "dropCount");
        for (var l = 1; l <= 20; l++)
        {
            var gold = Drops.GoldTier(Math.Min(Drops.GoldTiers, l));
            var stone = Drops.StoneTier(Math.Min(Drops.GoldTiers, (l + 1) / 2));
            var (list, ratio, count) = l >= 10 ? ($"{gold}/{stone}/{Drops.CoreStones}", "100/100/100", $"{2 + l / 5}/1/1") : ($"{gold}/{stone}", "100/100", $"{2 + l / 5}/1");
            sheet.Add(9400 + l, $"Damage level {l}", 80, l, 10 + 5 * (l - 1), list, ratio, count);
        }
        return sheet;
    }
}
