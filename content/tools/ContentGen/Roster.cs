/*
 * Builds the unit and enemy tables from fixed lists of names and a few base stats. Units
 * multiplies the sword's base stats by a grade factor and a weapon factor, then asks Looks for the
 * skin and Skills for the skill list. Enemies writes ordinary enemies, elites, chapter bosses,
 * outer bosses and challenge bosses in that order, through AddEnemy and AddBoss except for one
 * hand-written row. Ids are computed from list positions, so inserting a name in the middle of a
 * list shifts the rows after it. The lists are only read; the sheet passed along is what changes.
 */
namespace ContentGen;

/// <summary>The robots (ids 1001-1045) and the enemies and bosses (2001+, bosses from 2400).</summary>
public static partial class Roster
{
    /// <summary>
    /// The order carries meaning: enemies and bosses take a weapon by position modulo 5, and
    /// Progression.WeaponTypeOf does so by part grade. Reordering changes their weapons. The enemy
    /// code uses the literal 5, so a sixth weapon would never reach enemies until that changes too.
    /// </summary>
    public static readonly string[] Weapons = ["sword", "bow", "rifle", "blunt", "dagger"];

    /// <summary>A weapon's stats against the sword's (hp, atk, armor factors) and its own speed, aim and criticals.</summary>
    /// <remarks>Autos join the skill list from grade 3, passives from grade 5, the weapon's mythic active at grade 7.</remarks>
    private sealed record Build(float Hp, float Atk, float Armor, float AtkSpeed, float Hit, float Evasion, float Critical, float CriDmg, string Active, string[] Autos, string[] Passives, string? Shot);

    /// <summary>
    /// Needs an entry for each weapon named in Robots, since Units looks it up by key and a missing
    /// one throws. The first three numbers are factors on the sword's stats; the later ones go into
    /// the table unscaled.
    /// </summary>
    private static readonly Dictionary<string, Build> Builds = new()
    {
        ["sword"] = new(1, 1, 1, 1.5f, 25, 5, 8, 150, "skill_cleave", ["auto_warcry"], ["passive_frame"], null),
        ["bow"] = new(0.8f, 1.1f, 0.7f, 1.3f, 30, 8, 12, 150, "skill_volley", ["auto_corrode", "auto_heal"], ["passive_target"], "arrow"),
        ["rifle"] = new(0.75f, 1.3f, 0.6f, 1.8f, 28, 4, 16, 170, "skill_incendiary", ["auto_leech"], ["passive_target"], "bullet"),
        ["blunt"] = new(1.3f, 0.9f, 1.5f, 2.0f, 22, 3, 3, 150, "skill_quake", ["auto_plating"], ["passive_plate", "passive_heavy"], null),
        ["dagger"] = new(0.85f, 0.8f, 0.8f, 1.0f, 25, 10, 15, 160, "skill_venom", ["auto_smoke"], ["passive_servo"], null),
    };

    /// <summary>
    /// The lowest grade that has each kind of skill; the grade itself is included.
    /// </summary>
    public const int AutoGrade = 3, PassiveGrade = 5, MythGrade = 7;

    /// <summary>The sword's grade-1 stats at level 1; a grade multiplies hp, atk and armor.</summary>
    public const float RobotHp = 360, RobotAtk = 30, RobotArmor = 8;

    /// <summary>
    /// Indexed by grade - 1, so a robot of grade 8 would throw until a factor is added.
    /// Looks.GradePaints has the same limit.
    /// </summary>
    public static readonly float[] GradeFactors = [1, 1.4f, 2.0f, 2.8f, 4.0f, 5.6f, 7.5f];

    /// <summary>
    /// Runs from 25 at grade 1 to 55 at grade 7.
    /// </summary>
    public static float RepairTime(int grade) => 20 + 5 * grade;

    /// <summary>Id, name, grade, weapon. The first rows are the starting set; every grade has every weapon.</summary>
    public static readonly (int Id, string Name, int Grade, string Weapon, string Note)[] Robots =
    [
        (1001, "Rustbolt", 1, "sword", ""), (1002, "Sparrow", 1, "bow", ""), (1003, "Gunner", 1, "rifle", ""),
        (1004, "Hammerhead", 2, "blunt", ""), (1005, "Whisper", 2, "dagger", ""),
        (1006, "Bastion", 3, "sword", ""), (1007, "Falcon", 3, "bow", ""),
        (1008, "Railjack", 4, "rifle", ""), (1009, "Crusher", 4, "blunt", ""),
        (1010, "Shade", 5, "dagger", ""),
        (1011, "Titan Prime", 6, "sword", ""), (1012, "Nova Lancer", 6, "bow", ""),
        (1013, "Clank", 1, "blunt", ""), (1014, "Pinprick", 1, "dagger", ""),
        (1015, "Longshot", 1, "bow", ""), (1016, "Bruiser", 1, "blunt", ""), (1017, "Needle", 1, "dagger", ""),
        (1018, "Vanguard", 2, "sword", ""), (1019, "Kestrel", 2, "bow", ""), (1020, "Boltcaster", 2, "rifle", ""),
        (1021, "Warden", 2, "sword", ""), (1022, "Harrier", 2, "bow", ""),
        (1023, "Tinplate", 1, "sword", " from the starter crew"),
        (1024, "Spotter", 2, "rifle", ""), (1025, "Anvil", 2, "blunt", ""), (1026, "Stiletto", 2, "dagger", ""),
        (1027, "Deadeye", 3, "rifle", ""), (1028, "Maul", 3, "blunt", ""), (1029, "Razorwing", 3, "dagger", ""),
        (1030, "Paladin", 4, "sword", ""), (1031, "Stormbow", 4, "bow", ""), (1032, "Nightfang", 4, "dagger", ""),
        (1033, "Sabre", 5, "sword", ""),
        (1034, "Plinker", 1, "rifle", " from the starter crew"),
        (1035, "Skyhunter", 5, "bow", ""), (1036, "Howitzer", 5, "rifle", ""), (1037, "Juggernaut", 5, "blunt", ""),
        (1038, "Eclipse Rifle", 6, "rifle", ""), (1039, "Colossus", 6, "blunt", ""), (1040, "Phantom", 6, "dagger", ""),
        (1041, "Aegis Omega", 7, "sword", ""), (1042, "Starfall", 7, "bow", ""), (1043, "Sunspear", 7, "rifle", ""),
        (1044, "Worldbreaker", 7, "blunt", ""), (1045, "Nullblade", 7, "dagger", ""),
    ];

    /// <summary>
    /// One row per robot. Ids must be unique: Looks.RobotSkin finds the robot with Single, which
    /// throws on a duplicate.
    /// </summary>
    public static Sheet Units()
    {
        var sheet = new Sheet("id", "name", "decript", "grade", "group", "class", "weaponType", "growthType", "model", "skin", "icon", "hp", "atk", "atkSpeed", "armor", "hit", "evasion", "critical", "criDmg", "repairTime", "scale", "height", "width", "skillList", "basicAction", "actionObject");
        // Sorting keeps the rows in id order wherever a robot stands in the array.
        foreach (var (id, name, grade, weapon, note) in Robots.OrderBy(r => r.Id))
        {
            var b = Builds[weapon];
            var g = GradeFactors[grade - 1];
            // Only hp, atk and armor grow with the grade. A grade 3 bow has 360 * 2 * 0.8 = 576
            // hp, 30 * 2 * 1.1 = 66 atk and 8 * 2 * 0.7 = 11.2 armor.
            sheet.Add(id, name, $"A grade {grade} {weapon} robot{(note.Length > 0 ? note : "")}.", grade, 0, "", weapon, "robot", "robot_" + weapon, Looks.RobotSkin(id),
                $"icon_robot_{id - 1000:00}", Math.Round(RobotHp * g * b.Hp), Math.Round(RobotAtk * g * b.Atk), b.AtkSpeed, Math.Round(RobotArmor * g * b.Armor, 1),
                b.Hit, b.Evasion, b.Critical, b.CriDmg, RepairTime(grade), 1.0f, 1.6f, 1.4f, string.Join('/', Skills(weapon, b, grade)), "basic_" + weapon, b.Shot);
        }
        return sheet;
    }

    /// <summary>The weapon's active skill, then its autos, passives and mythic active as the grade allows.</summary>
    private static IEnumerable<string> Skills(string weapon, Build b, int grade)
    {
        // The mythic skill leads the list, ahead of the weapon's own active: a grade 7 sword gets
        // myth_sword/skill_cleave/auto_warcry/passive_frame.
        if (grade >= MythGrade)
            yield return "myth_" + weapon;
        // Given at every grade, so the skill list is never empty.
        yield return b.Active;
        // A grade 4 bow stops after this step with skill_volley/auto_corrode/auto_heal.
        foreach (var auto in grade >= AutoGrade ? b.Autos : [])
            yield return auto;
        foreach (var passive in grade >= PassiveGrade ? b.Passives : [])
            yield return passive;
    }

    /// <summary>Enemy names per chapter: three kinds each, the third of a chapter is the first of the next.</summary>
    private static readonly string[] EnemyNames =
    [
        "Scout Drone", "Scrap Crawler", "Rust Hound", "Spark Beetle", "Gear Walker", "Shock Trooper", "Iron Mantis", "Steel Ogre",
        "Blaze Walker", "Frost Sentinel", "Void Stalker", "War Engine", "Dune Skimmer", "Sand Borer", "Glacier Mite", "Rime Lancer",
        "Tunnel Mole", "Magma Slug", "Cinder Hawk", "Sky Skiff", "Neon Wisp", "Glitch Hound", "Core Warden", "Moon Crawler", "Lunar Golem",
    ];

    /// <summary>
    /// Chapter c takes entry c - 1, so there must be at least ChapterCount names or Enemies throws.
    /// </summary>
    public static readonly string[] BossNames =
    [
        "Scrap King", "Iron Colossus", "Storm Titan", "Void Dreadnought", "Dune Tyrant", "Frost Monarch", "Magma Behemoth", "Core Overlord",
        "Crater Lord", "Tide Breaker", "Eclipse Warden", "Moon Sovereign",
    ];

    /// <summary>Bosses of the challenges: id, name, model.</summary>
    public static readonly (int Id, string Name)[] ChallengeBosses =
    [
        (2420, "Hidden Reaper"), (2421, "Lunar Reaper"),
        (2430, "Vault Keeper"), (2431, "Depot Guardian"), (2432, "Quarry Golem"), (2433, "Reactor Core"),
        (2434, "Grave Digger"), (2435, "Mine Foreman"), (2436, "Lab Guardian"),
        (2440, "Rift Stalker"), (2441, "Rift Devourer"), (2442, "Rift Sovereign"),
        (2490, "Training Titan"),
    ];

    /// <summary>An enemy row's own loot: now and then a repair kit.</summary>
    private static readonly string KitLoot = $"{Drops.RepairKits}/{Drops.Nothing}";

    /// <summary>
    /// Equals 2 * ChapterCount + 1, because neighbouring chapters share an enemy: chapter 1 has
    /// 2001 to 2003, chapter 12 has 2023 to 2025. EnemyNames needs as many entries.
    /// </summary>
    public const int EnemyCount = 25;
    /// <summary>
    /// Also the cycle length in EnemyChapter, after which outer chapters start over with the
    /// enemies of chapter 1.
    /// </summary>
    public const int ChapterCount = 12;

    /// <summary>The three ordinary enemies of a chapter (1-based).</summary>
    public static int[] ChapterEnemies(int chapter) => [2000 + 2 * chapter - 1, 2000 + 2 * chapter, 2000 + 2 * chapter + 1];

    /// <summary>
    /// Chapters 1 to 12 give 2400 to 2411. Looks.Boss subtracts 2400 to get back a zero-based
    /// chapter, so the two offsets must stay in step.
    /// </summary>
    public static int ChapterBoss(int chapter) => 2399 + chapter;

    /// <summary>An ordinary enemy's level-1 stats; every chapter's enemies share them, so the stage level alone sets the pace.</summary>
    public const float EnemyHp = 240, EnemyAtk = 24, EnemyArmor = 2, EnemyAtkSpeed = 2.2f;

    /// <summary>A boss against an ordinary enemy: hit points, attack and armour factors.</summary>
    public const float BossHp = 10, BossAtk = 1.8f, BossArmor = 2, BossAtkSpeed = 2.5f;

    /// <summary>The elite of chapter c (2100 + c): the chapter's third enemy, sturdier, with a slam.</summary>
    public static int ChapterElite(int chapter) => 2100 + chapter;

    /// <summary>An elite against an ordinary enemy: hit points and attack factors.</summary>
    public const float EliteHp = 1.5f, EliteAtk = 1.2f;

    /// <summary>
    /// Slash-separated like the robots' skill lists. Ordinary enemies get null instead, and
    /// DamageRaceSkills goes only to boss 2490.
    /// </summary>
    private const string EliteSkills = "enemy_slam", BossSkills = "enemy_slam/enemy_shockwave/enemy_rage", DamageRaceSkills = "enemy_crush";

    public static Sheet Enemies()
    {
        // Three places fill these 29 columns by position: AddEnemy, AddBoss and the row for 2490
        // below. A column added here needs a value in all three.
        var sheet = new Sheet("id", "name", "decript", "grade", "group", "class", "weaponType", "growthType", "model", "skin", "icon", "hp", "atk", "atkSpeed", "armor", "hit", "evasion", "critical", "criDmg", "scale", "height", "width", "dropList", "dropRatio", "dropCount", "skillList", "basicAction", "actionObject", "actionMotion");
        // Counts from 1, so that i is at once the id offset, the icon number and, less one, the
        // index of the name.
        for (var i = 1; i <= EnemyCount; i++)
        {
            var (model, skin) = Looks.Enemy(2000 + i, EnemyGrade(i));
            AddEnemy(sheet, 2000 + i, EnemyNames[i - 1], "A hostile machine.", i, model, skin, $"icon_enemy_{i:00}", 1, 1, null);
        }
        for (var c = 1; c <= ChapterCount; c++)
        {
            // The third enemy of chapter c is number 2c + 1. Chapter 1 gives i = 3, so elite 2101
            // is "Rust Hound Elite" with 240 * 1.5 = 360 hp. Passing i on keeps the grade, weapon
            // and icon of the ordinary enemy.
            var i = ChapterEnemies(c)[2] - 2000;
            var (model, skin) = Looks.Elite(2000 + i, EnemyGrade(i));
            AddEnemy(sheet, ChapterElite(c), EnemyNames[i - 1] + " Elite", "A hardened machine leading the pack.", i, model, skin, $"icon_enemy_{i:00}", EliteHp, EliteAtk, EliteSkills);
        }
        // The grade is one above the chapter number: 2 for the first boss, 13 for the last, which
        // is also the grade of every outer boss.
        for (var c = 1; c <= ChapterCount; c++)
            AddBoss(sheet, ChapterBoss(c), BossNames[c - 1], "A boss machine guarding the planet.", 1 + c, Weapons[(c - 1) % 5]);
        OuterBosses(sheet);
        foreach (var (id, name) in ChallengeBosses)
        {
            // This boss does not go through AddBoss because its stats, loot, skill and icon are
            // its own: 40000 hp against the usual 2400, and no armor.
            if (id == 2490)
            {
                // The three loot lists pair up by position: BossTreasure with ratio 100 and count
                // 2, BossParts with ratio 100 and count 1.
                sheet.Add(id, name, "A sturdy target that hits back softly.", 5, 0, "Enemy", "blunt", "boss", Looks.Boss(id).Model, Looks.Boss(id).Skin, "icon_boss_titan",
                    40000, 20, BossAtkSpeed, 0, 20, 0, 0, 150, 1.8f, 2.6f, 2.2f, $"{Drops.BossTreasure}&{Drops.BossParts}", "100&100", "2&1", DamageRaceSkills, "enemy_melee", null, "basic_attack_01");
                // Without this the boss would get a second row under the same id from AddBoss.
                continue;
            }
            // The weapon comes from the id itself: 2430 gives sword, 2433 gives blunt.
            AddBoss(sheet, id, name, "A boss machine of the challenges.", 4, Weapons[id % 5]);
        }
        return sheet;
    }

    /// <summary>
    /// Integer division puts two enemies in each grade: 1 and 2 are grade 1, 3 and 4 grade 2, and
    /// 25 alone is grade 13. The grade picks the theme in Looks but does not scale any stat.
    /// </summary>
    private static int EnemyGrade(int i) => (i + 1) / 2;

    /// <summary>Ordinary enemy 2000 + i, or its elite, scaled by the given factors.</summary>
    private static void AddEnemy(Sheet sheet, int id, string name, string text, int i, string model, string skin, string icon, float hp, float atk, string? skills)
    {
        var weapon = Weapons[(i - 1) % 5];
        // The ratios follow the order of KitLoot: 10 for a repair kit, 90 for nothing.
        sheet.Add(id, name, text, EnemyGrade(i), 0, "Enemy", weapon, "enemy", model, skin, icon,
            EnemyHp * hp, EnemyAtk * atk, EnemyAtkSpeed, EnemyArmor, 20, 3, 3, 150, 1.0f, 1.4f, 1.2f,
            KitLoot, "10/90", "1", skills, BasicAction(weapon), Shot(weapon), Looks.AttackMotion(weapon));
    }

    /// <summary>
    /// Adds a boss with the shared boss stats: 240 * 10 = 2400 hp and 2 * 2 = 4 armor whatever the
    /// grade. With no icon given, the number comes from the id, so 2400 shows icon_boss_01 and 2420
    /// icon_boss_21.
    /// </summary>
    private static void AddBoss(Sheet sheet, int id, string name, string text, int grade, string weapon, string? icon = null)
    {
        var (model, skin) = Looks.Boss(id);
        sheet.Add(id, name, text, grade, 0, "Enemy", weapon, "boss", model, skin, icon ?? $"icon_boss_{id - 2399:00}",
            EnemyHp * BossHp, EnemyAtk * BossAtk, BossAtkSpeed, EnemyArmor * BossArmor, 25, 5, 5, 150, 1.6f, 2.4f, 2.0f,
            KitLoot, "10/90", "1", BossSkills, BasicAction(weapon), Shot(weapon), Looks.AttackMotion(weapon));
    }

    /// <summary>
    /// Looks.AttackMotion tests for the same two weapons; if the tests drift apart, an enemy's
    /// motion no longer matches its action and shot.
    /// </summary>
    private static bool IsRanged(string weapon) => weapon is "bow" or "rifle";

    private static string BasicAction(string weapon) => IsRanged(weapon) ? "enemy_ranged" : "enemy_melee";

    /// <summary>What a ranged enemy shoots; melee enemies strike.</summary>
    private static string? Shot(string weapon) => IsRanged(weapon) ? (weapon == "bow" ? "arrow" : "bullet") : null;
}
