/*
 * Checks how CSVParser cuts text into a header and rows, where it takes its text from and what it
 * leaves behind. RowParser collects the rows handed to Parse, rejects keys that start with '#',
 * and opens the protected fields to the tests. A load takes the first line as header, asks
 * VarifyKey about the first field of each later line, and ends with reader and source file
 * released.
 */
namespace Game.Tests.Foundation;

public class CSVParserTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    private sealed class RowParser : CSVParser
    {
        public List<string[]> Rows { get; } = [];

        public string[]? Header => _Header;

        /// <summary>
        /// True once a load has let go of both sources, whether it succeeded or failed.
        /// </summary>
        public bool Idle => _reader is null && _sourceFile is null;

        public void UseReader(string text) => _reader = new StringReader(text);

        public override void Parse(string[] inputData) => Rows.Add(inputData);

        public override bool VarifyKey(string keyValue) => !keyValue.StartsWith('#');
    }

    [Fact]
    public void Lines_are_split_at_every_comma_without_quoting_and_keys_are_checked()
    {
        var parser = new RowParser();

        parser.LoadText("id,name,price\na,,c\n\n#skip,me\n\"x,y\",z\n");

        Assert.Equal(["id", "name", "price"], parser.Header!);
        Assert.Equal(3, parser.Rows.Count);
        Assert.Equal(["a", "", "c"], parser.Rows[0]);
        // The blank line is not skipped: it splits into one empty field, which VarifyKey accepts
        // here. The final line break adds no further row.
        Assert.Equal([""], parser.Rows[1]);
        Assert.Equal(["\"x", "y\"", "z"], parser.Rows[2]);
        Assert.True(parser.Idle);
    }

    [Fact]
    public void ParseData_reports_whether_a_line_was_taken()
    {
        var parser = new RowParser();

        // Index 0 is the header, so it counts as taken but does not reach Parse; this leaves one
        // row after three calls.
        Assert.True(parser.ParseData(["h"], 0));
        Assert.True(parser.ParseData(["k", "v"], 1));
        Assert.False(parser.ParseData(["#k"], 2));
        Assert.Single(parser.Rows);
    }

    [Fact]
    public void A_text_resource_or_a_reader_set_beforehand_is_read()
    {
        Resources.RegisterAsset("Text/prices", "id,price\nsword,10");
        var fromResource = new RowParser();
        fromResource.LoadFile("Text/prices");

        var fromReader = new RowParser();
        fromReader.UseReader("id\nshield");
        // Null text is fine while a reader is already set; without one it is an error, as the next
        // test shows.
        fromReader.LoadText(null);

        Assert.Equal(["sword", "10"], Assert.Single(fromResource.Rows));
        Assert.Equal(["shield"], Assert.Single(fromReader.Rows));
        Assert.True(fromResource.Idle && fromReader.Idle);
    }

    [Fact]
    public void A_missing_resource_or_no_text_logs_an_error_and_reads_nothing()
    {
        using var capture = Engine.Log.Capture();
        var parser = new RowParser();

        parser.LoadFile("Text/none");
        parser.LoadText(null);

        Assert.Empty(parser.Rows);
        Assert.Null(parser.Header);
        Assert.True(parser.Idle);
        Assert.Equal(2, capture.Entries.Count(e => e.Level == LogLevel.Error && e.Message == "[Default] File not found or not readable"));
    }
}
