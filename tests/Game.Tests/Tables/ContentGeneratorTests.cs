/*
 * Holds the committed tables equal to what ContentTables.Generate returns, a map from file name to
 * text. One test runs per generated name and compares the whole text, another checks the cells of
 * the generated texts, and the last tests the Sheet class directly. BadNumber is internal because
 * ContentRulesTests applies the same pattern to the table files on disk.
 */
using System.Text.RegularExpressions;
using ContentGen;

namespace Game.Tests.Tables;

/// <summary>The generated tables are committed exactly as the generator writes them.</summary>
public sealed partial class ContentGeneratorTests
{
    /// <summary>Grouped thousands, a leading plus or an exponent: the table reader takes none of them as the number meant.</summary>
    [GeneratedRegex(@"^(\+\d|\d{1,3}(,\d{3})+$|-?\d+(\.\d+)?[eE])")]
    internal static partial Regex BadNumber();

    public static TheoryData<string> GeneratedFiles => [.. ContentTables.Generate().Keys];

    [Theory]
    [MemberData(nameof(GeneratedFiles))]
    public void The_committed_table_is_the_generator_output(string file)
    {
        var committed = File.ReadAllText(Path.Combine(TableFixture.ContentFolder, "tables", file));

        // The comparison is exact, so a changed line ending or a missing last newline fails as
        // well.
        Assert.True(ContentTables.Generate()[file] == committed, $"{file} differs from the generator: run `dotnet run --project content/tools/ContentGen`.");
    }

    [Fact]
    public void Generated_rows_are_plain_cells_with_one_value_per_column()
    {
        foreach (var (file, text) in ContentTables.Generate())
        {
            // The final newline is trimmed first, or the split would yield an empty last line with
            // one cell.
            var lines = text.TrimEnd('\n').Split('\n');
            var width = lines[0].Split('\t').Length;
            Assert.All(lines, line => Assert.Equal(width, line.Split('\t').Length));
            Assert.All(lines.Skip(1).SelectMany(l => l.Split('\t')), cell =>
                Assert.False(cell.Contains('"') || BadNumber().IsMatch(cell) || cell is "true" or "false", $"{file}: cell '{cell}'"));
            // The first column acts as the key, so its distinct values must be as many as the data
            // rows.
            Assert.Equal(lines.Length - 1, lines.Skip(1).Select(l => l.Split('\t')[0]).Distinct().Count());
        }
    }

    [Fact]
    public void A_sheet_refuses_a_row_that_does_not_fit_its_header()
    {
        var sheet = new Sheet("id", "name");

        Assert.Throws<ArgumentException>(() => sheet.Add(1));
        sheet.Add(1, 0.1f + 0.2f);
        // The refused row must leave nothing behind: only the header and the accepted row are
        // written.
        Assert.Equal("id\tname\n1\t0.3\n", sheet.ToString());
    }
}
