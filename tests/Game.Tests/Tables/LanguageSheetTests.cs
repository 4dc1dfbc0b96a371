using System.Text.RegularExpressions;
using Engine.Localization;
using Game.Tests.Support;

namespace Game.Tests.Tables;

/// <summary>
/// Every term the code, the layouts and the content tables pass to the language sheet is in
/// content/lang.csv with a text in every language of the sheet: a missing one shows its raw key.
/// </summary>
public sealed partial class LanguageSheetTests : TableFixture
{
    public LanguageSheetTests()
    {
        LocalizationManager.Source.ImportCsv(File.ReadAllText(Path.Combine(ContentFolder, "lang.csv")));
        WriteContentTables();
        UnloadFullLoad();
        Assert.True(VNRecord.LoadTable().Success);
    }

    public override void Dispose()
    {
        UnloadFullLoad();
        base.Dispose();
    }

    // A literal key looked up whole (not the head of a key built with "+", not a pattern filled with ids).
    [GeneratedRegex(@"(?:\bTerm|GetTranslation)\(\s*""(?<key>[^""\\{]+)""\s*[,)]")]
    private static partial Regex LookedUp();

    // A constant named for a term.
    [GeneratedRegex(@"const string \w*Term\w*\s*=\s*""(?<key>[^""\\{]+)""")]
    private static partial Regex TermConstant();

    // Constants named for a term that are compared, never looked up.
    private static readonly HashSet<string> NoSheetTerms = ["week"];

    private static IEnumerable<(string Key, string Where)> CodeTerms()
    {
        var source = Path.Combine(RepositoryRoot.Path, "src", "Game");
        foreach (var file in Directory.EnumerateFiles(source, "*.cs", SearchOption.AllDirectories))
        {
            var text = File.ReadAllText(file);
            var where = Path.GetRelativePath(source, file);
            foreach (Match match in LookedUp().Matches(text))
                yield return (match.Groups["key"].Value, where);
            foreach (Match match in TermConstant().Matches(text).Where(m => !NoSheetTerms.Contains(m.Groups["key"].Value)))
                yield return (match.Groups["key"].Value, where);
        }
    }

    private static IEnumerable<string> Column(string table, string column) =>
        File.ReadAllLines(Path.Combine(ContentFolder, "tables", table + ".tsv")) is [var header, .. var rows]
        && Array.IndexOf(header.Split('\t'), column) is var index and >= 0
            ? rows.Select(r => r.Split('\t')).Where(c => c.Length > index).SelectMany(c => c[index].Split('/')).Where(k => k.Length > 0)
            : throw new InvalidOperationException($"{table} has no column {column}");

    // Keys the tables hold and the screens look up.
    private static IEnumerable<(string Key, string Where)> TableTerms() =>
        Column("intro", "title").Concat(Column("intro", "text")).Select(k => (k, "intro.tsv"))
            .Concat(new[] { "quest", "questStep", "achievement", "attendanceQuest" }
                .SelectMany(t => Column(t, "startMessage").Concat(Column(t, "endMessage"))
                    .Select(k => (string.Format(System.Globalization.CultureInfo.InvariantCulture, QuestData.MessageFormat, k), t + ".tsv"))));

    // Keys built from a pattern and the ids the screens fill it with.
    private static IEnumerable<(string Key, string Where)> BuiltTerms()
    {
        var grades = BODataTable.units.Values.Select(u => u.grade).Concat(ItemTable.datas[ItemTable.ItemType.Parts].Values.Select(p => p.grade)).Distinct();
        foreach (var grade in grades)
            yield return ("Grade_" + grade, "grades of the unit and part tables");
        var helpDrops = ProductTable.products.Values.Select(p => p.GetRewardData(RewardType.drop)).OfType<RewardData>().Select(r => r.rewardID)
            .Concat([RobotFactory.GOLD_DROP_ID, RobotFactory.CASH_DROP_ID]).Distinct();
        foreach (var drop in helpDrops.Where(id => DropTable.GetData(id) is not null))
            yield return (string.Format(System.Globalization.CultureInfo.InvariantCulture, DropRateInfoPopup.HelpDescTerm, drop), "drop-rate help of the shop and the factory");
        // A chapter's number and name show on its synopsis.
        WindowCatalogue.Register();
        foreach (var chapter in StageTable.stageDatas.Values.Where(s => s.stageType == StageType.Normal).Select(s => s.chapter).Distinct().Where(Synopsis.HasSynopsis))
        {
            yield return ("CHAPTER_" + chapter, "chapters with a synopsis");
            yield return ("chapter_name_" + chapter, "chapters with a synopsis");
        }
    }

    [Fact]
    public void Every_term_looked_up_is_in_the_sheet_with_a_text_in_every_language()
    {
        var languages = LocalizationManager.Source.Languages.Select(l => l.Name).ToList();
        var faults = CodeTerms().Concat(TableTerms()).Concat(BuiltTerms())
            .DistinctBy(t => t.Key)
            .Select(t => (t.Key, t.Where, Missing: languages.Where(l => string.IsNullOrEmpty(LocalizationManager.GetTranslation(t.Key, l))).ToList()))
            .Where(t => t.Missing.Count > 0)
            .Select(t => $"{t.Key} ({t.Where}): {(t.Missing.Count == languages.Count ? "not in the sheet" : "no " + string.Join(", ", t.Missing))}")
            .ToList();

        Assert.True(faults.Count == 0, $"{faults.Count} terms:\n{string.Join("\n", faults)}");
    }
}
