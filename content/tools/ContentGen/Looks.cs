namespace ContentGen;

/// <summary>
/// The model, skin and attack motion each robot and enemy row takes from content/models. Robots wear
/// robot_{weapon} in a grade paint: k1/k2 for grade 1, k3/k4 for grade 2, then k5-k9 for grades 3-7,
/// the robots of one grade and weapon taking its paints in id order. Enemies have a body that fits
/// their name, in the theme of their grade's chapter; bosses are the bigger, crowned bodies.
/// </summary>
public static class Looks
{
    /// <summary>The first paint of each grade and how many it has.</summary>
    private static readonly (int First, int Count)[] GradePaints = [(1, 2), (3, 2), (5, 1), (6, 1), (7, 1), (8, 1), (9, 1)];

    /// <summary>Chapter themes in chapter order; an enemy of grade g wears the g-th.</summary>
    private static readonly string[] Themes = ["scrap", "dune", "frost", "burrow", "magma", "sky", "neon", "core", "moon", "crater", "tide", "eclipse", "lunar"];

    /// <summary>The body of ordinary enemy 2001 + i; the two of one grade (and theme) differ.</summary>
    private static readonly string[] EnemyBodies =
    [
        "drone", "crawler", "blob", "crawler", "brute", "drone", "crawler", "brute", "brute", "drone", "crawler", "brute", "drone",
        "blob", "crawler", "brute", "crawler", "blob", "drone", "blob", "drone", "crawler", "brute", "crawler", "brute",
    ];

    /// <summary>The body of chapter boss 2400 + c - 1.</summary>
    private static readonly string[] ChapterBossBodies = ["brute", "crawler", "drone", "drone", "crawler", "blob", "brute", "drone", "blob", "crawler", "brute", "drone"];

    /// <summary>The bosses of the challenges, which belong to no chapter: body and theme.</summary>
    private static readonly Dictionary<int, (string Body, string Theme)> ChallengeBosses = new()
    {
        [2420] = ("crawler", "eclipse"), [2421] = ("crawler", "lunar"),
        [2430] = ("brute", "scrap"), [2431] = ("brute", "dune"), [2432] = ("brute", "burrow"), [2433] = ("drone", "core"),
        [2434] = ("crawler", "moon"), [2435] = ("brute", "magma"), [2436] = ("drone", "neon"),
        [2440] = ("crawler", "tide"), [2441] = ("blob", "crater"), [2442] = ("drone", "eclipse"),
        [2490] = ("brute", "frost"),
    };

    public static string RobotSkin(int id)
    {
        var (_, _, grade, weapon, _) = Roster.Robots.Single(r => r.Id == id);
        var order = Roster.Robots.Count(r => r.Grade == grade && r.Weapon == weapon && r.Id < id);
        var (first, count) = GradePaints[grade - 1];
        return "k" + (first + (order % count));
    }

    /// <summary>Ordinary enemy 2001 + i: its body in the theme of its grade.</summary>
    public static (string Model, string Skin) Enemy(int id, int grade) =>
        ("enemy_" + EnemyBodies[(id - 2001) % EnemyBodies.Length], Themes[(grade - 1) % Themes.Length]);

    /// <summary>The elite of ordinary enemy 2001 + i: the bigger body of its kind in the same theme.</summary>
    public static (string Model, string Skin) Elite(int id, int grade)
    {
        var (model, skin) = Enemy(id, grade);
        return ("boss_" + model["enemy_".Length..], skin);
    }

    /// <summary>A boss: a chapter boss (2400 + chapter - 1) wears its chapter's theme, the others their own.</summary>
    public static (string Model, string Skin) Boss(int id)
    {
        if (ChallengeBosses.TryGetValue(id, out var look))
            return ("boss_" + look.Body, look.Theme);
        var chapter = id - 2400;
        return ("boss_" + ChapterBossBodies[chapter % ChapterBossBodies.Length], Themes[chapter % Themes.Length]);
    }

    /// <summary>Every enemy body strikes with basic_attack_01 and shoots from "target_1" with basic_attack_02.</summary>
    public static string AttackMotion(string weapon) => weapon is "bow" or "rifle" ? "basic_attack_02" : "basic_attack_01";
}
