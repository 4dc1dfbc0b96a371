/*
 * Generates the sheet of stage rows, from the campaign's first stage to the damage race. Stages
 * joins four lazy row sources, and the ids and the previous and next links they compute chain the
 * campaign across the planets. Campaign rows are built by Normal from an enemy level, a gold tier,
 * a parts mix and a running step; most challenge rows come from Challenge and are then adjusted.
 * Each Row is finally flattened by Cells into the column order of Header, so those two must change
 * together. Enemies and drop ids come from Roster and Drops.
 */
namespace ContentGen;

/// <summary>
/// The stage rows: the campaign of planet 0 (8 chapters x 24 difficulties, played difficulty by difficulty
/// across the chapters), planet 1 (chapters 9-12 x 6), planets 2-7 and the challenge modes.
/// </summary>
public static partial class Campaign
{
    /// <summary>
    /// Together these give planet 0 its 8 x 24 = 192 stages, ids 60001 to 60192. They also offset
    /// the step numbers and chapters of the later planets, so changing one moves those as well.
    /// </summary>
    public const int Chapters = 8;
    public const int Difficulties = 24;
    /// <summary>
    /// OuterPlanets uses this pair together with PlanetChapters and PlanetDifficulties, so the two
    /// pairs must stay equal for chapters, steps and links to meet from one planet to the next.
    /// </summary>
    public const int Planet1Chapters = 4;
    public const int Planet1Difficulties = 6;
    public const int LastPlanet0Stage = 60000 + Chapters * Difficulties;

    /// <summary>The campaign stage whose clear opens each challenge (its first row's previous stage, as the challenge table says).</summary>
    public const int TowerOpens = 60008, DungeonOpens = 60012, GraveOpens = 60016, MineOpens = 60020, LaboOpens = 60024, DamageRaceOpens = 60032;

    public const int DamageRaceStage = 68001;

    /// <summary>
    /// Boards gives out the same two ids as wealth items, so a changed id has to be changed there
    /// too.
    /// </summary>
    private const int HyperCoreStone = 14001, TimeStone = 14002;

    /// <summary>The stage debuff rows the enemies of later stages carry.</summary>
    private const string EnemyAtkUp = "9101", EnemyHpUp = "9102", EnemyArmorUp = "9103", EnemySpeedUp = "9104";

    /// <summary>
    /// Indexed by chapter number minus one. ChapterName moves on to OuterChapterNames past the end
    /// of this array, so its length must stay the number of chapters on planets 0 and 1, which is
    /// 12.
    /// </summary>
    public static readonly string[] ChapterNames =
    [
        "Scrapyard", "Foundry", "Storm Ridge", "Void Gate", "Dune Sea", "Frost Fields", "Magma Rift", "Core Fortress",
        "Crater Plains", "Tidal Wastes", "Eclipse Spire", "Moon Throne",
    ];

    /// <summary>
    /// The 61 columns are matched to the values of Row.Cells by position alone: 27 stage columns,
    /// four spawn groups of seven, then six closing columns.
    /// </summary>
    private static readonly string[] Header =
    [
        "id", "name", "decript", "chapter", "difficult", "prevStage", "nextStage", "stageType", "planet", "limitTime", "mapType", "bgm",
        "needAttribute", "needAttributeCount", "waveCount", "clearExp", "clearGold", "clearSoul", "clearCash", "clearLS", "clearBossGauge",
        "reward_type", "reward_id", "reward_value", "rewardInfo", "playerAddStatus", "enemyAddStatus",
        "enemy", "enemy_appearRatio", "enemyLv", "enemyAppearCount", "enemy_dropList", "enemy_dropRatio", "enemy_dropCount",
        "semiBoss", "semiBoss_appearRatio", "semiBossLv", "semiBossAppearCount", "semiBoss_dropList", "semiBoss_dropRatio", "semiBoss_dropCount",
        "boss", "boss_appearRatio", "bossLv", "bossAppearCount", "boss_dropList", "boss_dropRatio", "boss_dropCount",
        "hiddenBoss", "hiddenBoss_appearRatio", "hiddenBossLv", "hiddenBossAppearCount", "hiddenBoss_dropList", "hiddenBoss_dropRatio", "hiddenBoss_dropCount",
        "vestige", "vestige_appearRatio", "waveTypeRatio", "clearDropList", "clearDropRatio", "clearDropCount",
    ];

    /// <summary>One stage row; the spawn parts default to none.</summary>
    private sealed class Row
    {
        /// <summary>
        /// Campaign rows, wormholes and the damage race keep the wave count of -1; Challenge sets
        /// 3, and the laboratory then lowers it to 1.
        /// </summary>
        public int Id, Chapter, Difficult, Prev, Next, StageType, Planet, LimitTime, MapType, WaveCount = -1;
        public string Name = "", Text = "", Bgm = "bgm_war_1", NeedAttribute = "none";
        public int NeedAttributeCount, ClearExp, ClearGold, ClearSoul, ClearCash, ClearLS, BossGauge = 1;
        /// <summary>
        /// Dungeon, grave and mine rows rely on this default and set only the amount. A row without
        /// a reward has to blank the type itself.
        /// </summary>
        public string RewardType = "gold";
        public int RewardId, RewardValue;
        public string RewardInfo = "0/2", PlayerMods = "", EnemyMods = "";
        public Spawn Enemy = Spawn.None, Semi = Spawn.None, Boss = Spawn.None, Hidden = Spawn.None;
        public string Vestige = "", VestigeRatio = "", WaveTypes = "100";

        /// <summary>
        /// Follows the order of Header exactly. The three clear-drop columns have no field behind
        /// them and are written empty.
        /// </summary>
        public object?[] Cells() =>
        [
            Id, Name, Text, Chapter, Difficult, Prev, Next, StageType, Planet, LimitTime, MapType, Bgm,
            NeedAttribute, NeedAttributeCount, WaveCount, ClearExp, ClearGold, ClearSoul, ClearCash, ClearLS, BossGauge,
            RewardType, RewardId, RewardValue, RewardInfo, PlayerMods, EnemyMods,
            .. Enemy.Cells(), .. Semi.Cells(), .. Boss.Cells(), .. Hidden.Cells(),
            Vestige, VestigeRatio, WaveTypes, "", "", "",
        ];
    }

    /// <summary>
    /// One spawn group as the sheet writes it: ids and ratios are parallel lists split by slashes,
    /// while level and count may be a single number or a range such as "3~5".
    /// </summary>
    private sealed record Spawn(string Ids, string Ratio, string Level, string Count, Loot Loot)
    {
        /// <summary>
        /// Fills its seven columns with empty text, so a row without this kind of enemy still keeps
        /// the later columns in place.
        /// </summary>
        public static readonly Spawn None = new("", "", "", "", Loot.None);

        public object?[] Cells() => [Ids, Ratio, Level, Count, Loot.Ids, Loot.Ratio, Loot.Count];
    }

    /// <summary>
    /// An ampersand separates drop groups and a slash separates the choices within one. The ids and
    /// ratios need the same shape, and the count has one entry per group.
    /// </summary>
    public sealed record Loot(string Ids, string Ratio, string Count)
    {
        public static readonly Loot None = new("", "", "");

        /// <summary>
        /// Appends the groups of the other loot after these. Both sides need at least one group,
        /// since None would leave an empty entry beside the ampersand.
        /// </summary>
        public Loot Then(Loot more) => new(Ids + "&" + more.Ids, Ratio + "&" + more.Ratio, Count + "&" + more.Count);
    }

    private static string Range(int from, int to) => $"{from}~{to}";

    /// <summary>
    /// The three fixed weights belong to the ids by position, so the array has to hold three ids.
    /// Level 10 with the default spread is written "10~12".
    /// </summary>
    private static Spawn Ordinary(int[] ids, int level, string count, Loot loot, int spread = 2) =>
        new(string.Join('/', ids), "40/35/25", Range(level, level + spread), count, loot);

    /// <summary>
    /// A group with a single id; the ratio is 100 unless the caller makes it rarer, as Normal does
    /// for the hidden boss.
    /// </summary>
    private static Spawn One(int id, int level, Loot loot, int ratio = 100, string count = "1") => new(id.ToString(), ratio.ToString(), level.ToString(), count, loot);

    /// <summary>Loot of a stage's ordinary enemies, elites and bosses for gold tier t and parts mix p.</summary>
    public static (Loot Enemy, Loot Semi, Loot Boss, Loot Hidden) StageLoot(int t, int p)
    {
        var gold = Drops.GoldTier(t);
        var stone = Drops.StoneTier(t);
        // Four groups: gold at 100, a stone at 25, a part at 6, and one of four extras at 21 in
        // total. NoDrop takes the remainder, so the ratios in each group add up to 100.
        var enemy = new Loot($"{gold}&{stone}/{Drops.NoDrop}&{p}/{Drops.NoDrop}&{Drops.RepairKits}/{Drops.Soul}/{Drops.Search}/{Drops.Cash}/{Drops.NoDrop}",
            "100&25/75&6/94&5/10/5/1/79", "1&1&1&1");
        var semi = new Loot($"{gold}&{p}", "100&100", "3&1");
        // Bosses use the parts mix one above the stage's, capped at the last mix so that the final
        // stages do not point past the table.
        var boss = new Loot($"{gold}&{stone}&{Math.Min(p + 1, Drops.LastPartsMix)}&{Drops.BossCash}", "100&100&100&100", "10&5&1&1");
        // The hidden boss has the full boss loot and one more group with a ratio of 30 for core
        // stones.
        var hidden = boss.Then(new Loot($"{Drops.CoreStones}/{Drops.NoDrop}", "30/70", "1"));
        return (enemy, semi, boss, hidden);
    }

    public static Sheet Stages()
    {
        var sheet = new Sheet(Header);
        // The order of the sources is the order of the rows in the sheet. The iterators run only
        // as this loop pulls rows from them.
        foreach (var row in Planet0().Concat(Planet1()).Concat(OuterPlanets()).Concat(Challenges()))
            sheet.Add(row.Cells());
        return sheet;
    }

    private static IEnumerable<Row> Planet0()
    {
        // Difficulty is the outer loop because play goes through all eight chapters before the
        // next difficulty. Chapter 1 at the second difficulty is therefore s = 9, id 60009, and
        // follows 60008.
        for (var d = 0; d < Difficulties; d++)
        {
            for (var c = 1; c <= Chapters; c++)
            {
                var s = Chapters * d + c;
                var id = 60000 + s;
                // Enemy level rises by 0.45 a stage, rounded down: 1 at s = 1, 4 at s = 9 and 86
                // at s = 192.
                var a = 1 + (int)Math.Floor(0.45 * (s - 1));
                // The gold tier goes up every two difficulties and the parts mix every four,
                // through integer division. Both are capped, the parts mix at five above the
                // first.
                var t = Math.Min(Drops.GoldTiers, 1 + d / 2);
                var p = Drops.FirstPartsMix + Math.Min(5, d / 4);
                // Only the first stage has no predecessor, and the last one leads to planet 1.
                // Enemies gain the attack row from the ninth difficulty and the health row from
                // the seventeenth.
                yield return Normal(id, c, d, a, t, p, s,
                    prev: id == 60001 ? 0 : id - 1, next: id == LastPlanet0Stage ? 61001 : id + 1,
                    mods: d < 8 ? "" : d < 16 ? EnemyAtkUp : $"{EnemyAtkUp}/{EnemyHpUp}", map: c, bgm: $"bgm_war_{1 + (c - 1) % 4}", planet: 0);
            }
        }
    }

    private static IEnumerable<Row> Planet1()
    {
        var last = 61000 + Planet1Chapters * Planet1Difficulties;
        for (var d = 0; d < Planet1Difficulties; d++)
        {
            for (var c = Chapters + 1; c <= Chapters + Planet1Chapters; c++)
            {
                // Chapter 9 at the first difficulty gives 1 and chapter 12 at the last gives 24,
                // so the ids run from 61001 to 61024.
                var s = Planet1Chapters * d + c - Chapters;
                var id = 61000 + s;
                // Levels run from 90 to 136, going on from the 86 that ends planet 0, and
                // OuterPlanets continues the same line. Gold tier and parts mix stay at their
                // highest; only the step still raises the clear rewards.
                yield return Normal(id, c, d, 88 + 2 * s, Drops.GoldTiers, Drops.LastPartsMix, Chapters * Difficulties + s,
                    prev: id == 61001 ? LastPlanet0Stage : id - 1, next: id == last ? PlanetStage(FirstOuterPlanet, 1) : id + 1,
                    mods: $"{EnemyAtkUp}/{EnemyHpUp}/{EnemyArmorUp}", map: c - Chapters, bgm: "bgm_war_4", planet: 1);
            }
        }
    }

    /// <summary>
    /// Here a is the base enemy level, t the gold tier and p the parts mix. The step counts stages
    /// across the planets and sets experience, gold and the LS reward, so it must keep rising where
    /// ids jump.
    /// </summary>
    private static Row Normal(int id, int c, int d, int a, int t, int p, int step, int prev, int next, string mods, int map, string bgm, int planet)
    {
        var (enemyLoot, semiLoot, bossLoot, hiddenLoot) = StageLoot(t, p);
        var enemies = Roster.ChapterEnemies(Roster.EnemyChapter(c));
        // Step 1 pays 350 gold and step 192 pays 9900.
        var gold = 300 + 50 * step;
        // Every fourth chapter pays one item box, and difficulties from the thirteenth on pay the
        // second kind. Other chapters blank the reward type, which would otherwise stay gold.
        var box = c % 4 == 0;
        // Elites stand two levels above the base and the hidden boss six. The stage boss is two
        // above at the first difficulty, three at the second and four from then on. The two weapon
        // parts shown are the grade of the parts mix and the next one, capped at the highest
        // grade.
        return new Row
        {
            RewardType = box ? "useItem" : "", RewardId = box ? (d < 12 ? 12001 : 12002) : 0, RewardValue = box ? 1 : 0,
            Id = id, Name = $"{ChapterName(c)} {d + 1}", Text = $"Stage {d + 1} of {ChapterName(c)}.",
            Chapter = c, Difficult = d, Prev = prev, Next = next, Planet = planet, MapType = map, Bgm = bgm,
            ClearExp = 5 + step, ClearGold = gold, ClearSoul = 20, ClearCash = c == Chapters ? 50 : 10, ClearLS = 10 + 2 * step,
            BossGauge = d <= 7 ? 15 : 10, RewardInfo = $"{(c >= 3 ? "0/2/1" : "0/2")}/{Drops.WeaponPart(p - Drops.FirstPartsMix + 1)}/{Drops.WeaponPart(Math.Min(p - Drops.FirstPartsMix + 2, Progression.PartGrades))}", EnemyMods = mods,
            // The first round of stages meets a starting team at level 1: fewer enemies, closer to the lowest level.
            Enemy = Ordinary(enemies, a, d == 0 ? "2~3" : d < 4 ? "3~5" : d < 12 ? "4~6" : "5~7", enemyLoot, spread: d == 0 ? 1 : 2),
            Semi = One(Roster.ChapterElite(Roster.EnemyChapter(c)), a + 2, semiLoot, count: "2~3"),
            Boss = One(Roster.StageBoss(c), a + Math.Min(4, d + 2), bossLoot),
            Hidden = c >= 4 ? One(planet == 0 ? 2420 : 2421, a + 6, hiddenLoot, ratio: 10) : Spawn.None,
            Vestige = "3001/3002/3003", VestigeRatio = "60/30/10", WaveTypes = "82/10/8",
        };
    }

    /// <summary>A fixed-wave challenge floor: ordinary waves then a closing boss.</summary>
    private static Row Challenge(int id, string name, int chapter, int d, int count, int stageType, int opensAfter, int level, int boss, Loot loot, int map, string bgm)
    {
        // The loot tiers follow the enemy level instead of a difficulty: level 30 gives gold tier
        // 4 and the second parts mix.
        var (enemyLoot, _, bossLoot, _) = StageLoot(Math.Min(Drops.GoldTiers, 1 + level / 8), Drops.FirstPartsMix + Math.Min(5, level / 20));
        // The first row links back to the campaign stage that opens the mode, later rows to the id
        // before them, and the last has no next; ids within a mode must therefore be consecutive.
        // Passing Loot.None gives the boss the usual loot for its level.
        return new Row
        {
            Id = id, Name = name, Text = name + ".", Chapter = chapter, Difficult = d, Prev = d == 0 ? opensAfter : id - 1, Next = d == count - 1 ? 0 : id + 1,
            StageType = stageType, MapType = map, Bgm = bgm, WaveCount = 3, RewardInfo = "1/2", BossGauge = 0,
            Enemy = Ordinary(Roster.ChapterEnemies(1 + (d + chapter) % Chapters), level, "4~6", enemyLoot),
            Boss = One(boss, level + 4, loot == Loot.None ? bossLoot : loot),
        };
    }

    /// <summary>The row's shown rewards list one weapon part of every grade its enemies and boss drop.</summary>
    private static Row WithPartsShown(Row row)
    {
        // Reads the loot already set on the row, so it must run after the enemy and the boss are
        // final. Elites and hidden bosses are not looked at. Every id is parsed as a number,
        // NoDrop included.
        var grades = new[] { row.Enemy.Loot, row.Boss.Loot }
            .SelectMany(l => l.Ids.Split(['&', '/'], StringSplitOptions.RemoveEmptyEntries))
            .SelectMany(id => Drops.PartGrades(int.Parse(id)))
            .Distinct()
            .Order();
        // The grades come sorted and without repeats, and are added behind the entries the row
        // already shows.
        row.RewardInfo = string.Join('/', [row.RewardInfo, .. grades.Select(g => Drops.WeaponPart(g).ToString())]);
        return row;
    }

    private static IEnumerable<Row> Challenges()
    {
        for (var f = 1; f <= 30; f++)
        {
            // Levels climb from 7 on floor 1 to 94 on floor 30, while the eight chapter bosses
            // take turns.
            var row = Challenge(62000 + f, $"Tower F{f}", 60, f - 1, 30, 1, TowerOpens, 4 + 3 * f, Roster.ChapterBoss(1 + (f - 1) % Chapters), Loot.None, 4, "bgm_tower");
            (row.ClearExp, row.ClearGold, row.ClearLS, row.ClearCash) = (10 + 5 * f, 400 * f, 20 * f, f % 5 == 0 ? 20 : 0);
            // Floors 1 to 5 leave the limit at 0; from floor 6 it is 90.
            row.LimitTime = f > 5 ? 90 : 0;
            (row.RewardType, row.RewardId, row.RewardValue) = f % 10 == 0 ? ("wealthItem", HyperCoreStone, 3) : ("", 0, 0);
            // Floors 10, 20 and 30 ask for the first, second and third weapon of the roster.
            if (f % 10 == 0)
                (row.NeedAttribute, row.NeedAttributeCount) = (Roster.Weapons[f / 10 - 1], 2);
            yield return row;
        }
        for (var f = 1; f <= 20; f++)
        {
            var row = Challenge(63000 + f, $"Laboratory F{f}", 61, f - 1, 20, 2, LaboOpens, 10 + 5 * f, 2436, Loot.None, 6, "bgm_war_2");
            (row.WaveCount, row.LimitTime, row.EnemyMods) = (1, -40, EnemySpeedUp);
            (row.ClearExp, row.ClearGold, row.RewardType, row.RewardId, row.RewardValue) = (15 + 5 * f, 500 * f, "wealthItem", TimeStone, 2);
            // Copies the boss group with a new count; its id, level and loot stay as Challenge set
            // them.
            row.Boss = row.Boss with { Count = "10~12" };
            yield return row;
        }
        string[] dungeons = ["Scrap Vault", "Parts Depot", "Stone Quarry", "Core Reactor"];
        // Parallel to the dungeon names: entry k is the drop that dungeon k specialises in.
        int[] focus = [Drops.BossGold, Drops.RareParts, Drops.BossStones, Drops.CoreStones];
        for (var k = 0; k < 4; k++)
        {
            for (var d = 0; d < 5; d++)
            {
                // The same drop is listed as three groups, each with a ratio of 100.
                var loot = new Loot($"{focus[k]}&{focus[k]}&{focus[k]}", "100&100&100", "1&1&1");
                // Each dungeon takes a block of five ids, so the second starts at 64006. Levels go
                // from 10 to 58 in steps of 12, and each dungeon has its own boss, 2430 to 2433.
                var row = Challenge(64001 + 5 * k + d, $"{dungeons[k]} {d + 1}", 50 + k, d, 5, 10, DungeonOpens, 10 + 12 * d, 2430 + k, loot, 8, "bgm_dungeon");
                (row.ClearExp, row.RewardValue) = (20 + 10 * d, 1000 * (d + 1));
                (row.NeedAttribute, row.NeedAttributeCount) = (Roster.Weapons[k], Math.Min(d + 1, 3));
                yield return WithPartsShown(row);
            }
        }
        for (var d = 0; d < 5; d++)
        {
            var grave = Challenge(65001 + d, $"Mechanic Grave {d + 1}", 56, d, 5, 20, GraveOpens, 15 + 12 * d, 2434, new Loot($"{Drops.RareParts}&{Drops.CommonParts}", "100&100", "1&2"), 9, "bgm_dungeon");
            // Only the amount is set, because the reward type keeps its default of gold. The same
            // holds for the mine below.
            grave.RewardValue = 1500 * (d + 1);
            yield return WithPartsShown(grave);
        }
        for (var d = 0; d < 5; d++)
        {
            var mine = Challenge(66001 + d, $"Corestone Mine {d + 1}", 57, d, 5, 30, MineOpens, 20 + 12 * d, 2435, new Loot($"{Drops.BossStones}&{Drops.CoreStones}", "100&100", "2&1"), 3, "bgm_dungeon");
            mine.RewardValue = 1500 * (d + 1);
            yield return WithPartsShown(mine);
        }
        // Wormholes are built directly because they differ from Challenge in many columns. Each
        // has ten ids and its own chain, with no stage before its first level or after its tenth.
        for (var w = 0; w < 3; w++)
        {
            for (var d = 0; d < 10; d++)
            {
                // A wormhole starts 20 levels above the one before and gains 8 per level: from 30
                // in the first to 142 at the end of the third.
                var level = 30 + 20 * w + 8 * d;
                var (enemyLoot, _, bossLoot, _) = StageLoot(Drops.GoldTiers, Drops.LastPartsMix);
                // Runs from 10 to 75. NoDrop receives the rest of 100, so the relic group stays
                // complete.
                var relicChance = 10 + 5 * d + 10 * w;
                yield return WithPartsShown(new Row
                {
                    Id = 67001 + 10 * w + d, Name = $"Wormhole {w + 1}-{d + 1}", Text = $"Level {d + 1} of wormhole {w + 1}.", Chapter = 70 + w, Difficult = d,
                    Prev = d == 0 ? 0 : 67000 + 10 * w + d, Next = d == 9 ? 0 : 67002 + 10 * w + d, StageType = 3, Planet = w, LimitTime = 90, MapType = 7,
                    Bgm = "bgm_wormhole", ClearExp = 20 + 5 * d, ClearGold = 500 + 150 * d, ClearLS = 2, BossGauge = 25, RewardType = "", RewardValue = 0, RewardInfo = "1/2",
                    EnemyMods = $"{EnemyAtkUp}/{EnemyArmorUp}",
                    Enemy = Ordinary(Roster.ChapterEnemies(Chapters + 1 + w), level, "4~6", enemyLoot),
                    Boss = One(2440 + w, level + 6, bossLoot.Then(new Loot($"{Drops.Relics}/{Drops.NoDrop}", $"{relicChance}/{100 - relicChance}", "1"))),
                    Vestige = "3001", VestigeRatio = "100", WaveTypes = "85/15",
                });
            }
        }
        // Only the boss group is filled, and it carries no loot; the other spawn columns stay
        // empty.
        yield return new Row
        {
            Id = DamageRaceStage, Name = "Damage Race", Text = "Deal as much damage as you can in a minute.", Chapter = 80, StageType = 40, Planet = 0, Prev = DamageRaceOpens,
            LimitTime = 60, MapType = 9, Bgm = "bgm_boss", RewardType = "", RewardInfo = "1/2", BossGauge = 0,
            Boss = One(2490, 10, Loot.None),
        };
    }
}
