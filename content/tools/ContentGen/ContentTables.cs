/*
 * Runs the table generators and pairs the text of each finished sheet with the file name Program
 * writes it under.
 */
namespace ContentGen;

/// <summary>Every generated table, by file name under content/tables.</summary>
public static class ContentTables
{
    /// <summary>
    /// Builds all the sheets anew on each call, and Program calls it twice, first to write and then
    /// to count. Ordinal sorting keeps the file order the same under every culture.
    /// </summary>
    public static IReadOnlyDictionary<string, string> Generate() => new SortedDictionary<string, string>(StringComparer.Ordinal)
    {
        ["stage.tsv"] = Campaign.Stages().ToString(),
        ["unit.tsv"] = Roster.Units().ToString(),
        ["enemy.tsv"] = Roster.Enemies().ToString(),
        ["drop.tsv"] = Drops.Table().ToString(),
        ["levelupReward.tsv"] = Progression.LevelUpRewards().ToString(),
        ["unitLevelUp.tsv"] = Progression.UnitLevelUps().ToString(),
        ["parts.tsv"] = Progression.Parts().ToString(),
        ["partsReinforce.tsv"] = Progression.PartsReinforce().ToString(),
        ["dps_Dg.tsv"] = Progression.DamageRace().ToString(),
        ["modOption.tsv"] = ModOptions.Table().ToString(),
        ["attendanceBoard.tsv"] = Boards.Table().ToString(),
    };
}
