namespace ContentGen;

/// <summary>
/// Planets 2-7: four chapters each (13-36) of six difficulties, played difficulty by difficulty like planet 1,
/// whose curve they continue (two enemy levels a step, richer clears); each chapter has a boss of its own.
/// </summary>
public static partial class Campaign
{
    public const int FirstOuterPlanet = 2, LastPlanet = 7;
    public const int PlanetChapters = 4, PlanetDifficulties = 6;

    /// <summary>Chapter names of planets 2-7, in chapter order from 13.</summary>
    public static readonly string[] OuterChapterNames =
    [
        "Ash Wastes", "Cobalt Canyon", "Rust Marsh", "Ember Gorge",
        "Crystal Vale", "Shard Peaks", "Prism Lake", "Glass Citadel",
        "Fungal Deep", "Spore Jungle", "Root Caverns", "Bloom Hive",
        "Ion Storm", "Static Plains", "Thunder Spires", "Arc Furnace",
        "Frozen Abyss", "Pale Glacier", "Cryo Vault", "Winter Crown",
        "Dark Nebula", "Star Forge", "Gravity Well", "Last Bastion",
    ];

    /// <summary>Stage s (1-24) of planet p: 69000 + 100 p + s (the 62000-68999 blocks belong to the challenges).</summary>
    public static int PlanetStage(int planet, int s) => planet == 1 ? 61000 + s : 69000 + 100 * planet + s;

    /// <summary>The first chapter of planet p (planet 1 starts at 9).</summary>
    public static int FirstChapter(int planet) => Chapters + 1 + Planet1Chapters * (planet - 1);

    private static IEnumerable<Row> OuterPlanets()
    {
        for (var planet = FirstOuterPlanet; planet <= LastPlanet; planet++)
        {
            var first = FirstChapter(planet);
            for (var d = 0; d < PlanetDifficulties; d++)
            {
                for (var k = 0; k < PlanetChapters; k++)
                {
                    var s = PlanetChapters * d + k + 1;
                    var id = PlanetStage(planet, s);
                    var step = Chapters * Difficulties + Planet1Chapters * Planet1Difficulties * (planet - 1) + s;
                    var last = s == PlanetChapters * PlanetDifficulties;
                    var row = Normal(id, first + k, d, 88 + 2 * (step - Chapters * Difficulties), Drops.GoldTiers, Drops.LastPartsMix, step,
                        prev: s == 1 ? PlanetStage(planet - 1, Planet1Chapters * Planet1Difficulties) : id - 1,
                        next: !last ? id + 1 : planet == LastPlanet ? 0 : PlanetStage(planet + 1, 1),
                        mods: $"{EnemyAtkUp}/{EnemyHpUp}/{EnemyArmorUp}{(planet >= 5 ? "/" + EnemySpeedUp : "")}",
                        map: 1 + (planet + k) % 9, bgm: $"bgm_war_{1 + (planet + k) % 4}", planet: planet);
                    yield return row;
                }
            }
        }
    }

    private static string ChapterName(int chapter) => chapter <= ChapterNames.Length ? ChapterNames[chapter - 1] : OuterChapterNames[chapter - ChapterNames.Length - 1];
}
