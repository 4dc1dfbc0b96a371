/*
 * Checks how encrypted table files become rows, localised texts or errors that name the faulty
 * place. The tests write tab-separated rows through the fixture's Write, which encrypts them, then
 * load them with a small DataTable subclass or a real table such as DropTable. LoadFile decodes
 * the file and hands the rows to InsertData. A failure on the way surfaces as a TableLoadException
 * carrying the table and, for a bad cell, its row and column.
 */
using Engine.Localization;
using static Game.Tests.Tables.TableFixture;

namespace Game.Tests.Tables;

public sealed class TableFileTests : TableFixture
{
    /// <summary>
    /// Keeps each InsertData call as a separate entry, so a test can tell one call with two rows
    /// from two calls, and no call from a call with no rows.
    /// </summary>
    private sealed class RowCollector : DataTable
    {
        public List<List<JSONObject>> Calls { get; } = [];

        public override void InsertData(List<JSONObject> datas) => Calls.Add(datas);
    }

    /// <summary>
    /// Parses the list column inside InsertData, which lets a test raise a cell error at the moment
    /// a real table would read its cells.
    /// </summary>
    private sealed class StrictTable : DataTable
    {
        public override void InsertData(List<JSONObject> datas)
        {
            foreach (var row in datas)
                TableCell.IntList(row, "list");
        }
    }

    [Fact]
    public void An_encrypted_file_decodes_into_typed_rows()
    {
        // The empty string becomes a blank line between the two data rows. The count of two below
        // shows that it is skipped and does not become an empty row.
        Write("Table/sample", Row("id", "grade", "label"), Row(1001, 3, "alpha"), "", Row(1002, 4, "beta"));
        var table = new RowCollector();

        Assert.True(table.LoadFile("Table/sample"));

        var rows = Assert.Single(table.Calls);
        Assert.Equal(2, rows.Count);
        Assert.Equal(1001, rows[0].GetInt("id"));
        Assert.Equal(4, rows[1].GetInt("grade"));
        Assert.Equal("beta", rows[1].GetString("label"));
    }

    [Theory]
    [InlineData("Table/sample")]
    [InlineData("sample")]
    [InlineData("Table/sample.txt")]
    public void Table_names_with_or_without_prefix_and_extension_read_the_same_file(string name)
    {
        Write("Table/sample", Row("id"), Row(7));
        var table = new RowCollector();

        table.LoadFile(name);

        Assert.Equal(7, Assert.Single(Assert.Single(table.Calls)).GetInt("id"));
        Assert.EndsWith("/Assets/Table/sample.txt", TableStorage.GetTablePath(name));
    }

    [Fact]
    public void A_missing_file_gives_no_rows_and_no_insert()
    {
        var table = new RowCollector();

        // An absent file counts as a successful load, so the return value alone does not tell a
        // caller that rows arrived.
        Assert.True(table.LoadFile("Table/absent"));

        Assert.Empty(table.Calls);
    }

    [Fact]
    public void Rows_register_their_name_and_description_per_language()
    {
        // The doubled backslash puts a backslash and the letter n in the cell, not a line break,
        // which would split the row. Loading turns the pair into a real line break.
        Write("Table/drop",
            Row("id", "name", "name_KO", "decript", "dropType"),
            Row(1, "Scrap", "", "Line one\\nline two", "gold"),
            Row(2, "Bolt", "BoltKO", "Plain", "gold"));

        DropTable.LoadTable();

        // Terms are named by column and id, here name_1. Text index 0 is English and 1 is Korean,
        // the order in which the fixture adds the languages, and the blank name_KO cell stays an
        // empty text in the term.
        var scrap = LocalizationManager.Source.GetTermData("name_1")!;
        Assert.Equal("Scrap", scrap.GetText(0));
        Assert.Equal("", scrap.GetText(1));
        Assert.Equal("BoltKO", LocalizationManager.GetTranslation("name_2", "Korean"));
        // No decript_KO column: every language falls back to the base column, with its line break.
        Assert.Equal("Line one\nline two", LocalizationManager.GetTranslation("decript_1", "Korean"));
        Assert.Equal("Bolt", DropTable.GetData(2)!.name);
        Assert.Equal("Bolt", DropTable.GetData(2)!.nameEng);
        Assert.Equal("Plain", DropTable.GetData(2)!.desc);
    }

    [Fact]
    public void Language_columns_without_a_base_column_register_nothing()
    {
        // The table has name_EN and name_KO but no plain name column. The row itself still loads,
        // with a null name.
        Write("Table/drop", Row("id", "name_EN", "name_KO"), Row(5, "Five", "FiveKO"));

        DropTable.LoadTable();

        Assert.False(LocalizationManager.Source.ContainsTerm("name_5"));
        Assert.Null(DropTable.GetData(5)!.name);
    }

    [Fact]
    public void A_row_without_a_usable_id_gets_9999()
    {
        // The word in the id column cannot be read as a number, so the row is stored under
        // VNData.MissingId. A null row is a different case and gets -1.
        Write("Table/drop", Row("id", "dropType"), Row("text", "gold"));

        DropTable.LoadTable();

        Assert.NotNull(DropTable.GetData(VNData.MissingId));
        Assert.Equal(-1, new VNData(null).id);
    }

    [Fact]
    public void A_header_only_file_is_an_error_naming_the_table()
    {
        Write("Table/sample", Row("id", "name"));

        var error = Assert.Throws<TableLoadException>(() => new RowCollector().LoadFile("Table/sample"));

        Assert.Contains("Table/sample", error.Message);
        Assert.Contains(JSONObject.HeaderMissingMessage, error.Message);
    }

    /// <summary>
    /// The two cases fail at different steps. The first holds characters Base64 does not allow,
    /// while AAAA is valid Base64 for just three bytes and so fails after that decoding.
    /// </summary>
    [Theory]
    [InlineData("not base64 at all!")]
    [InlineData("AAAA")]
    public void A_damaged_file_is_an_error_naming_the_table(string content)
    {
        // The content is written directly because Write would encrypt it and produce a sound file.
        File.WriteAllText(TableStorage.GetTablePath("Table/sample"), content);

        var error = Assert.Throws<TableLoadException>(() => new RowCollector().LoadFile("Table/sample"));

        Assert.Equal("Table/sample", error.TableName);
    }

    [Fact]
    public void A_bad_cell_names_the_table_row_and_column()
    {
        // Row 10 parses as 1 and 2, so the error has to come from the x in row 11. Row numbers
        // start at 1 after the header, which makes id 11 row 2.
        Write("Table/strict", Row("id", "list"), Row(10, "1/2"), Row(11, "3/x"));

        var error = Assert.Throws<TableLoadException>(() => new StrictTable().LoadFile("Table/strict"));

        Assert.Equal(2, error.RowNumber);
        Assert.Equal("list", error.Column);
        Assert.Contains("Table 'Table/strict', row 2 (id 11), column 'list'", error.Message);
    }

    [Fact]
    public void A_bad_name_in_an_enumeration_column_names_its_cell()
    {
        // No enemy file is written, so the error must come from the unit file, where laser is not
        // a known weapon name.
        Write("Table/unit", Row("id", "model", "weaponType"), Row(1001, "m1", "laser"));

        var error = Assert.Throws<TableLoadException>(BODataTable.LoadTable);

        Assert.Equal("weaponType", error.Column);
        Assert.Contains("'laser'", error.Message);
    }
}
