/*
 * Reads the text of a language sheet into languages and keyed rows, checking it as it goes. Parse
 * is the way in: ReadRecords splits the text into records of raw cells, the first record becomes
 * the languages through ParseLanguage, and the rest become rows. Any malformed input raises a
 * FormatException before an instance exists, which lets LanguageSource.ImportCsv clear its old
 * content only after parsing succeeds. Text i of a row belongs to language i, and the importer
 * relies on that pairing.
 */
using System.Text;
using System.Text.RegularExpressions;

namespace Engine.Localization;

/// <summary>
/// The parsed form of a comma-separated language sheet: a header "Key,English (en),Korean (ko),..."
/// and one row per term. Cells follow the usual CSV quoting: a cell in double quotes may hold commas,
/// line breaks and doubled quotes.
/// </summary>
internal sealed partial class LanguageSheet
{
    public const string KeyColumn = "Key";

    private LanguageSheet(List<LanguageData> languages, List<(string Key, List<string> Texts)> rows)
    {
        Languages = languages;
        Rows = rows;
    }

    public IReadOnlyList<LanguageData> Languages { get; }

    public IReadOnlyList<(string Key, List<string> Texts)> Rows { get; }

    public static LanguageSheet Parse(string csv)
    {
        ArgumentNullException.ThrowIfNull(csv);
        // A leading byte order mark would become part of the first header cell and make the
        // comparison with KeyColumn fail.
        var records = ReadRecords(csv.StartsWith('\uFEFF') ? csv[1..] : csv);
        if (records.Count == 0)
            throw new FormatException("Language sheet is empty: it needs a header line.");
        var (headerLine, header) = records[0];
        if (header.Count < 2 || header[0].Trim() != KeyColumn)
            throw new FormatException($"Language sheet line {headerLine}: the header must start with '{KeyColumn}' and name at least one language.");

        var languages = new List<LanguageData>();
        // The growing list is passed along so each name is checked against those before it; i + 1
        // gives a column number counted from 1.
        for (var i = 1; i < header.Count; i++)
            languages.Add(ParseLanguage(header[i], headerLine, i + 1, languages));

        var rows = new List<(string, List<string>)>();
        var seen = new HashSet<string>(StringComparer.Ordinal);
        foreach (var (line, cells) in records.Skip(1))
        {
            // A blank line comes out of ReadRecords as one empty cell. It is skipped here, before
            // the cell count check would reject it.
            if (cells.Count == 1 && cells[0].Length == 0)
                continue;
            if (cells.Count != header.Count)
                throw new FormatException($"Language sheet line {line}: {cells.Count} cells where the header has {header.Count}.");
            var key = cells[0].Trim();
            if (key.Length == 0)
                throw new FormatException($"Language sheet line {line}: the key cell is empty.");
            if (!seen.Add(key))
                throw new FormatException($"Language sheet line {line}: the key '{key}' is repeated.");
            // Dropping the key cell shifts the texts to start at 0, in step with the languages.
            // Texts are kept untrimmed, and an empty cell stays an empty string, not null.
            rows.Add((key, cells.GetRange(1, cells.Count - 1)));
        }
        return new LanguageSheet(languages, rows);
    }

    private static LanguageData ParseLanguage(string cell, int line, int column, List<LanguageData> before)
    {
        var match = LanguageHeader().Match(cell);
        if (!match.Success)
            throw new FormatException($"Language sheet line {line}, column {column}: '{cell}' is not of the form 'Name (code)'.");
        var language = new LanguageData(match.Groups["name"].Value.Trim(), match.Groups["code"].Value.Trim());
        // Case is ignored because LanguageSource.AddLanguage does the same: "English" and
        // "english" would share one slot, leaving fewer slots than texts.
        if (before.Any(l => string.Equals(l.Name, language.Name, StringComparison.OrdinalIgnoreCase)))
            throw new FormatException($"Language sheet line {line}, column {column}: the language '{language.Name}' is repeated.");
        return language;
    }

    // Records with the line each one starts on; quoted cells may span lines.
    private static List<(int Line, List<string> Cells)> ReadRecords(string text)
    {
        var records = new List<(int, List<string>)>();
        var cells = new List<string>();
        var cell = new StringBuilder();
        var line = 1;
        var recordLine = 1;
        var quoted = false;
        // Tells a cell that has begun from one still untouched, which the empty builder cannot do
        // after an opening quote.
        var cellStarted = false;
        for (var i = 0; i < text.Length; i++)
        {
            var c = text[i];
            if (quoted)
            {
                // A doubled quote stands for one literal quote, so "a ""b""" in the sheet yields a
                // "b"; the extra i++ skips the second of the pair.
                if (c == '"' && i + 1 < text.Length && text[i + 1] == '"')
                {
                    cell.Append('"');
                    i++;
                }
                else if (c == '"')
                    quoted = false;
                else
                {
                    if (c == '\n')
                        line++;
                    // Line breaks inside quoted cells are reduced to a bare line feed.
                    if (c != '\r')
                        cell.Append(c);
                }
                continue;
            }
            switch (c)
            {
                case '"' when !cellStarted:
                    quoted = true;
                    cellStarted = true;
                    break;
                case '"':
                    throw new FormatException($"Language sheet line {line}: a quote inside an unquoted cell.");
                case ',':
                    cells.Add(cell.ToString());
                    cell.Clear();
                    cellStarted = false;
                    break;
                case '\r':
                    break;
                case '\n':
                    cells.Add(cell.ToString());
                    records.Add((recordLine, cells));
                    // The finished record still holds the old list, so clearing it instead would
                    // empty that record.
                    cells = [];
                    cell.Clear();
                    cellStarted = false;
                    line++;
                    recordLine = line;
                    break;
                default:
                    cell.Append(c);
                    cellStarted = true;
                    break;
            }
        }
        if (quoted)
            throw new FormatException($"Language sheet line {recordLine}: a quoted cell is never closed.");
        // Keeps a last record that has no line break after it; "a," at the end still gives two
        // cells.
        if (cellStarted || cells.Count > 0 || cell.Length > 0)
        {
            cells.Add(cell.ToString());
            records.Add((recordLine, cells));
        }
        return records;
    }

    /// <summary>
    /// Neither part may contain parentheses, so "English (en)" matches but "Chinese (Simplified)
    /// (zh)" does not.
    /// </summary>
    [GeneratedRegex(@"^\s*(?<name>[^()]+?)\s*\((?<code>[^()]+)\)\s*$")]
    private static partial Regex LanguageHeader();
}
