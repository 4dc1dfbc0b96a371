using System.Globalization;
using System.Text.RegularExpressions;
using Engine.Localization;

namespace Game.Tests.Tables;

// The texts players read agree with the rows they describe, in every language of the sheet.
public sealed partial class ContentRulesTests
{
    // Each help text that names grade ranges, and the drop rows those ranges describe, in the order
    // the text names them. A drop row's own name describes that row.
    private static readonly Dictionary<string, int[]> GradeHelp = new()
    {
        ["RobotCreateHelpDesc_5201"] = [5201],
        ["RobotCreateHelpDesc_5202"] = [5202, 5203],
        ["RobotCreateHelpDesc_5203"] = [5203],
        ["RobotCreateHelpDesc_5401"] = [5401],
        ["RobotCreateHelpDesc_5402"] = [5402],
        ["decript_12001"] = [5112],
        ["decript_12002"] = [5114],
    };

    // The names the premium currency went by before every text called it as the wealth display does.
    private static readonly string[] RetiredCurrencyNames = ["cash", "캐시"];

    // "grade 2 to 5", "grades 2 and 3", "grade 2 or 3", "2~5등급".
    [GeneratedRegex(@"\bgrades? (?<low>\d) (?:to|or|and) (?<high>\d)\b|(?<low>\d)~(?<high>\d)등급")]
    private static partial Regex GradeRange();

    [Fact]
    public void Every_text_that_names_a_grade_range_names_the_grades_its_drops_give()
    {
        var faults = new List<string>();
        foreach (var (term, language, text) in Texts())
        {
            var named = GradeRange().Matches(text).Select(m => $"{m.Groups["low"].Value}-{m.Groups["high"].Value}").ToList();
            if (named.Count == 0)
                continue;
            if (Described(term) is not { } drops)
            {
                faults.Add($"{term} ({language}) names grades {string.Join(", ", named)} but no drop row is known for it");
                continue;
            }
            var given = drops.Select(id => Grades(DropTable.GetData(id) ?? throw new InvalidOperationException($"no drop row {id}")))
                .Select(g => $"{g.Min()}-{g.Max()}").ToList();
            if (!named.SequenceEqual(given))
                faults.Add($"{term} ({language}) names grades {string.Join(", ", named)}; drops {string.Join(", ", drops)} give {string.Join(", ", given)}");
        }

        Assert.True(faults.Count == 0, string.Join("\n", faults));
        Assert.All(GradeHelp.Keys, term => Assert.True(LocalizationManager.Source.ContainsTerm(term), term));
    }

    [Fact]
    public void Every_text_names_the_premium_currency_as_the_wealth_display_does()
    {
        var faults = Texts().Where(t => RetiredCurrencyNames.Any(name => Regex.IsMatch(t.Text, $@"(?<!\w){name}", RegexOptions.IgnoreCase)))
            .Select(t => $"{t.Term} ({t.Language}): {t.Text}").ToList();
        Assert.True(faults.Count == 0, string.Join("\n", faults));

        // The products that sell nothing but the currency carry its name.
        var currencyOnly = ProductTable.products.Values.Where(p => p.rewardItems.Count > 0 && p.rewardItems.TrueForAll(r => r.rewardType == RewardType.cash)).ToList();
        Assert.NotEmpty(currencyOnly);
        foreach (var language in LocalizationManager.Source.Languages.Select(l => l.Name))
        {
            var word = LocalizationManager.GetTranslation("cash", language)!;
            Assert.All(currencyOnly, p => Assert.Contains(word, LocalizationManager.GetTranslation(VNData.NameTerm(p.id), language)!, StringComparison.OrdinalIgnoreCase));
        }
    }

    // Every text of every term, the sheet's and the tables', by language.
    private static IEnumerable<(string Term, string Language, string Text)> Texts()
    {
        var languages = LocalizationManager.Source.Languages;
        foreach (var term in LocalizationManager.Source.Terms)
            for (var slot = 0; slot < languages.Count; slot++)
                if (term.GetText(slot) is { Length: > 0 } text)
                    yield return (term.Term, languages[slot].Name, text);
    }

    private static int[]? Described(string term) =>
        GradeHelp.TryGetValue(term, out var drops) ? drops
        : term.StartsWith(VNData.NameColumn + "_", StringComparison.Ordinal)
          && int.TryParse(term.AsSpan(VNData.NameColumn.Length + 1), NumberStyles.None, CultureInfo.InvariantCulture, out var id)
          && DropTable.GetData(id) is not null ? [id] : null;

    // The grades a drop row can give: its grade targets, or those of the rows it rolls, leaving out entries of no weight.
    private static IEnumerable<int> Grades(DropData row) =>
        row.dropRatioInfos.Where(e => e.rate > 0).SelectMany(e => row.dropType == RewardType.drop
            ? Grades(DropTable.GetData(e.target) ?? throw new InvalidOperationException($"drop row {row.id} rolls missing row {e.target}"))
            : row.targetType == (int)DropTargetType.Grade ? [e.target]
            : throw new InvalidOperationException($"drop row {row.id} does not drop by grade"));
}
