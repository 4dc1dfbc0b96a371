/*
 * Continues the boss line past chapter 12: each name becomes one boss row, and EnemyChapter and
 * StageBoss turn a chapter number into its enemies and its boss on either side of the border.
 */
namespace ContentGen;

/// <summary>The chapter bosses of planets 2-7 (2450 + chapter - 13); their chapters meet the enemies of chapters 1-12 again, at higher levels.</summary>
public static partial class Roster
{
    public const int FirstOuterChapter = 13, FirstOuterBoss = 2450;

    /// <summary>
    /// The position sets chapter and id: the 24 names serve chapters 13 to 36 as bosses 2450 to
    /// 2473.
    /// </summary>
    public static readonly string[] OuterBossNames =
    [
        "Ash Warlord", "Cobalt Hydra", "Marsh Leviathan", "Ember Juggernaut",
        "Crystal Sentinel", "Shard Wyrm", "Prism Oracle", "Glass Emperor",
        "Spore Mother", "Jungle Stalker", "Root Titan", "Hive Queen",
        "Ion Reaver", "Static Phantom", "Thunder Golem", "Arc Tyrant",
        "Abyss Crawler", "Glacier Warden", "Cryo Colossus", "Winter King",
        "Nebula Wraith", "Star Smith", "Gravity Lord", "Bastion Prime",
    ];

    /// <summary>The chapter whose enemies an outer chapter meets again.</summary>
    public static int EnemyChapter(int chapter) => chapter < FirstOuterChapter ? chapter : 1 + (chapter - FirstOuterChapter) % ChapterCount;

    public static int StageBoss(int chapter) => chapter < FirstOuterChapter ? ChapterBoss(chapter) : FirstOuterBoss + chapter - FirstOuterChapter;

    private static void OuterBosses(Sheet sheet)
    {
        // Icons are borrowed from the first twelve chapter bosses, so chapters 13 and 25 both show
        // icon_boss_01.
        for (var i = 0; i < OuterBossNames.Length; i++)
            AddBoss(sheet, FirstOuterBoss + i, OuterBossNames[i], "A boss machine guarding a far planet.", 13, Weapons[i % 5],
                $"icon_boss_{EnemyChapter(FirstOuterChapter + i):00}");
    }
}
