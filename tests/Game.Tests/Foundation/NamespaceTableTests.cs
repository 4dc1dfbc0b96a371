/*
 * Reads the namespace table out of the architecture document and holds it against the source tree
 * in both directions. Rules parses the table afresh for each test; one test then walks the files
 * under src/Game and looks up the expected namespace, and the other checks that the files named as
 * exceptions exist. Mismatches are gathered in a list, so one run reports them all.
 */
using System.Text.RegularExpressions;

namespace Game.Tests.Foundation;

/// <summary>Every game source file against the namespace table of docs/architecture.md.</summary>
public sealed partial class NamespaceTableTests
{
    /// <summary>
    /// Namespace applies to the folder and whatever lies below it, unless a longer folder has its
    /// own row. Files maps names with their .cs ending to the namespace of that exception.
    /// </summary>
    private sealed record Rule(string Folder, string Namespace, IReadOnlyDictionary<string, string> Files);

    private static readonly string Root = Support.RepositoryRoot.Path;

    /// <summary>
    /// Matches a row of three cells whose folder stands in backticks, so the heading and separator
    /// rows fall through.
    /// </summary>
    [GeneratedRegex(@"^\|\s*`(?<folder>[^`]+)`\s*\|\s*(?<ns>[\w.]+)\s*\|(?<files>[^|]*)\|\s*$")]
    private static partial Regex RowPattern();

    /// <summary>
    /// Only the form ending in a semicolon is matched; a namespace with braces is reported as
    /// (none).
    /// </summary>
    [GeneratedRegex(@"^\s*namespace\s+(?<ns>[\w.]+)\s*;", RegexOptions.Multiline)]
    private static partial Regex NamespacePattern();

    private static List<Rule> Rules()
    {
        var lines = File.ReadAllLines(Path.Combine(Root, "docs", "architecture.md"));
        var start = Array.IndexOf(lines, "## Namespaces");
        Assert.True(start >= 0, "docs/architecture.md has no namespace table");
        var rules = new List<Rule>();
        // The table ends at the next heading of the same level, so tables in later sections are
        // not read as rules.
        foreach (var line in lines.Skip(start + 1).TakeWhile(l => !l.StartsWith("## ", StringComparison.Ordinal)))
        {
            if (RowPattern().Match(line) is not { Success: true } row)
                continue;
            var words = row.Groups["files"].Value.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            // The last word of the cell is the namespace and the words before it are file names:
            // `A` `B` Game.X maps A.cs and B.cs to Game.X. An empty cell means no exceptions.
            var files = words.Length == 0
                ? new Dictionary<string, string>()
                : words[..^1].ToDictionary(w => w.Trim('`') + ".cs", _ => words[^1]);
            rules.Add(new Rule(row.Groups["folder"].Value, row.Groups["ns"].Value, files));
        }
        return rules;
    }

    [Fact]
    public void Every_game_file_is_in_the_namespace_its_folder_is_given()
    {
        var rules = Rules();
        Assert.Contains(rules, r => r.Folder == "src/Game/");
        var wrong = new List<string>();
        foreach (var path in Directory.EnumerateFiles(Path.Combine(Root, "src", "Game"), "*.cs", SearchOption.AllDirectories))
        {
            var relative = Path.GetRelativePath(Root, path).Replace('\\', '/');
            if (relative.Contains("/obj/", StringComparison.Ordinal) || relative.Contains("/bin/", StringComparison.Ordinal))
                continue;
            // The longest matching folder wins, so a row for a subfolder overrides its parent. The
            // src/Game/ row asserted above matches every path here, so the result is not null.
            var rule = rules.Where(r => relative.StartsWith(r.Folder, StringComparison.Ordinal)).MaxBy(r => r.Folder.Length)!;
            // An exception holds only for a file directly in the rule's folder; a namesake deeper
            // down follows the folder's namespace.
            var expected = rule.Files.TryGetValue(Path.GetFileName(path), out var other) && relative[rule.Folder.Length..].IndexOf('/') < 0
                ? other
                : rule.Namespace;
            var found = NamespacePattern().Match(File.ReadAllText(path)) is { Success: true } m ? m.Groups["ns"].Value : "(none)";
            if (found != expected)
                wrong.Add($"{relative}: {found}, the table says {expected}");
        }
        Assert.Empty(wrong);
    }

    [Fact]
    public void Every_file_the_table_names_exists_in_its_folder()
    {
        var missing = Rules().SelectMany(r => r.Files.Keys.Select(file => r.Folder + file))
            .Where(file => !File.Exists(Path.Combine(Root, file)));
        Assert.Empty(missing);
    }
}
