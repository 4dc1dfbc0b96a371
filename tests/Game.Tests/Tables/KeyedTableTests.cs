/*
 * Checks how a keyed table treats repeated keys, skipped rows and a second load, using a small row
 * type that counts its reads and a table that logs its insert calls. Each test writes a sheet,
 * calls Load, then compares the shared static dictionary with the logged ids and row numbers.
 */
namespace Game.Tests.Tables;

public sealed class KeyedTableTests : TableFixture
{
    private sealed class Sample : VNData
    {
        public Sample(JSONObject? row)
            : base(row)
        {
        }

        public string? label { get; private set; }

        public int reads { get; private set; }

        public override void SetDatas(JSONObject? data, bool initialize)
        {
            // The count shows whether a repeated key was read into the same object: 2 if it was, 1
            // if the first row stood.
            base.SetDatas(data, initialize);
            label = data?.GetString("label");
            reads++;
        }
    }

    private sealed class SampleTable(bool firstRowStands = false) : VNDataTable<int, Sample>(Rows, row => new Sample(row), s => s.id, firstRowStands)
    {
        public static Dictionary<int, Sample> Rows { get; } = new();

        public List<(int Id, int RowNumber)> Seen { get; } = [];

        protected override bool Skips(JSONObject row) => HasNoId(row);

        protected override void Inserted(Sample data, int rowNumber) => Seen.Add((data.id, rowNumber));
    }

    [Theory]
    [InlineData(false, "c2", 2)]
    [InlineData(true, "c", 1)]
    public void A_repeated_key_keeps_the_first_object_and_its_place(bool firstRowStands, string label, int reads)
    {
        Write("Table/keyed", Row("id", "label"), Row(3, "c"), Row(1, "a"), Row(3, "c2"), Row(2, "b"));
        var table = new SampleTable(firstRowStands);

        table.Load("Table/keyed");

        Assert.Equal([3, 1, 2], SampleTable.Rows.Keys);
        var first = SampleTable.Rows[3];
        Assert.Equal((label, reads), (first.label, first.reads));
        // The insert hook runs for the repeated row too, under its own row number 3.
        Assert.Equal([(3, 1), (1, 2), (3, 3), (2, 4)], table.Seen);
    }

    [Fact]
    public void Skipped_rows_are_never_read_and_a_new_load_starts_empty()
    {
        // This leftover entry must be gone after Load, since the dictionary is static and outlives
        // a table.
        SampleTable.Rows[99] = new Sample(null);
        Write("Table/keyed", Row("id", "label"), Row(0, "zero"), Row("", "none"), Row(5, "e"));
        var table = new SampleTable();

        table.Load("Table/keyed");

        Assert.Equal([5], SampleTable.Rows.Keys);
        // Skipped rows still use up numbers, so id 5 is reported as row 3.
        Assert.Equal([(5, 3)], table.Seen);
    }
}
