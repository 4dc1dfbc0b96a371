using System.Text.RegularExpressions;

namespace Game.Tests.Support;

/// <summary>
/// Names of resources the game's sources and content tables ask for by name (sounds, effects): the
/// literals and constants a pattern finds in src/Game, with the file each came from, and the cells of
/// table columns. A constant passed by its name is looked up in the sources.
/// </summary>
public static partial class PlayedNames
{
    public static readonly string SourceFolder = Path.Combine(RepositoryRoot.Path, "src", "Game");

    public static readonly string TableFolder = Path.Combine(AppContext.BaseDirectory, "content", "tables");

    private static readonly Lazy<IReadOnlyList<(string File, string Text)>> sources = new(() =>
        [.. Directory.EnumerateFiles(SourceFolder, "*.cs", SearchOption.AllDirectories)
            .Select(f => (Path.GetRelativePath(SourceFolder, f), File.ReadAllText(f)))]);

    // The constants of each class: "Class.Name" -> value, the class the file declares first.
    private static readonly Lazy<Dictionary<string, string>> constants = new(() =>
        sources.Value.SelectMany(s => ConstantPattern().Matches(s.Text).Select(m => (Key: ClassOf(s.Text) + "." + m.Groups["name"].Value, m.Groups["value"].Value)))
            .DistinctBy(c => c.Key).ToDictionary(c => c.Key, c => c.Value));

    [GeneratedRegex(@"const string (?<name>\w+)\s*=\s*""(?<value>[^""]*)""")]
    private static partial Regex ConstantPattern();

    [GeneratedRegex(@"^\s*(?:\w+\s+)*(?:class|struct|record)\s+(?<name>\w+)", RegexOptions.Multiline)]
    private static partial Regex ClassPattern();

    [GeneratedRegex(@"""(?<literal>[^""\\]*)""|(?<name>\b[A-Za-z_]\w*(?:\.[A-Za-z_]\w*)?)")]
    private static partial Regex ArgumentPart();

    /// <summary>Every capture named "name" of the pattern over the sources.</summary>
    public static IEnumerable<(string Name, string Where)> Captures(Regex pattern) =>
        sources.Value.SelectMany(s => pattern.Matches(s.Text).Select(m => (m.Groups["name"].Value, s.File)));

    /// <summary>
    /// The names an expression captured as "args" gives: its string literals and the values of the
    /// constants it names, its own class's or "Class.Name" (a variable gives nothing).
    /// </summary>
    public static IEnumerable<(string Name, string Where)> Arguments(Regex pattern) =>
        sources.Value.SelectMany(s => pattern.Matches(s.Text).SelectMany(m => Resolve(ClassOf(s.Text), m.Groups["args"].Value)).Select(n => (n, s.File)));

    /// <summary>The cells of a column, each split at "/", empty ones left out.</summary>
    public static IEnumerable<(string Name, string Where)> Column(string table, string column)
    {
        var lines = File.ReadAllLines(Path.Combine(TableFolder, table + ".tsv"));
        var index = Array.IndexOf(lines[0].Split('\t'), column);
        if (index < 0)
            throw new InvalidOperationException($"{table} has no column {column}");
        return lines.Skip(1).Select(l => l.Split('\t')).Where(c => c.Length > index)
            .SelectMany(c => c[index].Split('/')).Where(n => n.Length > 0).Select(n => (n, table + ".tsv"));
    }

    private static string ClassOf(string text) => ClassPattern().Match(text).Groups["name"].Value;

    private static IEnumerable<string> Resolve(string ownClass, string expression)
    {
        foreach (Match part in ArgumentPart().Matches(expression))
        {
            if (part.Groups["literal"].Success)
            {
                yield return part.Groups["literal"].Value;
                continue;
            }
            var name = part.Groups["name"].Value;
            if (constants.Value.TryGetValue(name.Contains('.') ? name : ownClass + "." + name, out var value))
                yield return value;
        }
    }
}
