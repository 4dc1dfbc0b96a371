/*
 * Checks how a drop table row turns random rolls into rewards, from the bare weighted pick through
 * currency, item, unit and chained rows to the expected share of an item per roll. A test writes
 * tab-separated tables, loads them into static tables and asks DropTable.GetData for a row by id.
 * Item or unit tables that a row draws from are loaded before the first roll. The random generator
 * is static too, so the constructor sets its state before a test runs.
 */
using static Game.Tests.Tables.TableFixture;

namespace Game.Tests.Tables;

public sealed class DropRollTests : TableFixture
{
    /// <summary>
    /// Row calls below give their cells in this column order. With targetType 1 the parts and unit
    /// rows read dropTarget as grades; the gold and drop rows use 0 and put a type number or a row
    /// id there.
    /// </summary>
    private const string DropHeader = "id\tdropType\ttargetType\tdropTarget\tdropRatio\tdropGroup\tdropCount_Min\tdropCount_Max";

    public DropRollTests()
    {
        // Sixteen fixed words make the draws repeat from run to run. The arithmetic is done in
        // long and the cast keeps the low 32 bits; i = 0 gives 7, so the state is not all zero.
        Well512.SetState(Enumerable.Range(0, 16).Select(i => (uint)(i * 2654435761u + 7u)).ToArray());
    }

    private void LoadDrops(params string[] rows)
    {
        Write(DropTable.TableName, [DropHeader, .. rows]);
        DropTable.LoadTable();
    }

    private void LoadParts(params (int Id, int Grade)[] parts)
    {
        Write("Table/parts", [Row("id", "grade", "partsType"), .. parts.Select(p => Row(p.Id, p.Grade, "Weapon"))]);
        ItemTable.LoadTable();
    }

    [Theory]
    [InlineData(0.0001f, 0)]
    [InlineData(69.99f, 0)]
    [InlineData(70f, 1)]
    [InlineData(99.99f, 1)]
    [InlineData(100f, -1)]
    public void A_roll_takes_the_first_running_total_strictly_above_it(float roll, int expected)
    {
        Assert.Equal(expected, WeightedPick.Pick([70f, 100f], roll));
    }

    /// <summary>
    /// Build turns the weights into running totals 0, 50 and 100. A roll of 0 is not below the
    /// first total, so the strict comparison keeps target 1 out. With two zero weights no total
    /// exceeds a roll, and the pick is null.
    /// </summary>
    [Fact]
    public void Weight_zero_entries_are_never_chosen_and_empty_lists_pick_nothing()
    {
        var entries = DropRatioInfo.Build([1, 2, 3], [0f, 50f, 50f]);

        Assert.Equal(1, WeightedPick.Pick(entries.Select(e => e.ratio).ToList(), 0f));
        Assert.DoesNotContain(1, Enumerable.Range(0, 2000).Select(_ => DropRatioInfo.Pick(entries)!.target));
        Assert.Null(DropRatioInfo.Pick([]));
        Assert.Null(DropRatioInfo.Pick(DropRatioInfo.Build([1, 2], [0f, 0f])));
    }

    /// <summary>
    /// The third target has no weight and forms no entry. ratio is the running total (10, then 10 +
    /// 20 = 30), while rate keeps the entry's own weight.
    /// </summary>
    [Fact]
    public void Entries_pair_targets_and_weights_up_to_the_shorter_list()
    {
        LoadDrops(Row(1, "parts", 1, "3/1/2", "10/20", 0, 1, 1));

        var row = DropTable.GetData(1)!;

        Assert.Equal([10f, 30f], row.dropRatioInfos.Select(e => e.ratio));
        Assert.Equal([10f, 20f], row.dropRatioInfos.Select(e => e.rate));
        Assert.Equal(1, row.dropGrade_Min);
        Assert.Equal(3, row.dropGrade_Max);
    }

    [Fact]
    public void A_currency_row_gives_its_type_number_and_a_count_from_its_range()
    {
        LoadDrops(Row(1, "gold", 0, "1", "100", 0, 100, 200));

        var results = Enumerable.Range(0, 3000).Select(_ => DropTable.GetData(1)!.Drop()).ToList();

        Assert.All(results, r => Assert.Equal((RewardType.gold, 0), (r.dropType, r.dropID)));
        Assert.Equal(100, results.Min(r => r.dropCount));
        Assert.Equal(200, results.Max(r => r.dropCount));
    }

    /// <summary>
    /// The count of 2 comes from row 2; the 9 in row 1 is not used. Part 3 has grade 0 and
    /// therefore also fits the wanted grade 3, while part 4 with grade 2 stays out.
    /// </summary>
    [Fact]
    public void A_drop_row_rolls_the_row_it_picks()
    {
        LoadParts((1, 3), (2, 3), (3, 0), (4, 2));
        LoadDrops(Row(1, "drop", 0, "2", "100", 0, 9, 9), Row(2, "parts", 1, "3", "100", 0, 2, 2));

        var results = Enumerable.Range(0, 500).Select(_ => DropTable.GetData(1)!.Drop()).ToList();

        Assert.All(results, r => Assert.Equal((RewardType.parts, 2), (r.dropType, r.dropCount)));
        Assert.Equal([1, 2, 3], results.Select(r => r.dropID).Distinct().Order());
    }

    [Fact]
    public void A_drop_row_chain_that_loops_drops_nothing_and_says_so()
    {
        LoadDrops(Row(1, "drop", 0, "2", "100", 0, 1, 1), Row(2, "drop", 0, "1", "100", 0, 1, 1));
        // The capture must be open before Drop runs, because the warning is logged while the roll
        // follows the two rows in a circle.
        using var log = Engine.Log.Capture();

        var result = DropTable.GetData(1)!.Drop();

        Assert.Equal((RewardType.none, -1), (result.dropType, result.dropID));
        Assert.True(log.Contains(LogLevel.Warning, "deeper than 8"));
        Assert.Empty(DropTable.GetData(1)!.GetDropItems(ItemTable.ItemType.None));
        Assert.Empty(DropTable.GetData(1)!.GetDropItemList(ItemTable.ItemType.None, 1));
    }

    [Fact]
    public void A_drop_row_naming_a_missing_row_drops_nothing()
    {
        LoadDrops(Row(1, "drop", 0, "77", "100", 0, 1, 1));

        Assert.Equal(RewardType.none, DropTable.GetData(1)!.Drop().dropType);
    }

    [Fact]
    public void An_item_row_without_candidates_gives_no_id()
    {
        LoadParts((1, 2));
        LoadDrops(Row(1, "parts", 1, "5", "100", 0, 1, 1), Row(2, "relic", 1, "1", "100", 0, 1, 1));

        Assert.Equal(-1, DropTable.GetData(1)!.Drop().dropID);
        Assert.Equal(-1, DropTable.GetData(2)!.Drop().dropID);
    }

    [Fact]
    public void A_unit_row_by_grade_picks_among_robots_of_that_grade_and_grade_zero()
    {
        Write(BODataTable.UnitTableName, Row("id", "model", "grade"), Row(1001, "a", 4), Row(1002, "b", 4), Row(1003, "c", 0), Row(1004, "d", 3));
        BODataTable.LoadTable();
        LoadDrops(Row(1, "unit", 1, "4", "100", 0, 1, 1));

        var ids = Enumerable.Range(0, 500).Select(_ => DropTable.GetData(1)!.Drop().dropID).Distinct().Order();

        Assert.Equal([1001, 1002, 1003], ids);
    }

    [Fact]
    public void Shares_per_roll_split_a_grade_entry_over_its_items()
    {
        LoadParts((1, 1), (2, 1), (3, 2), (4, 2), (5, 2), (6, 2));
        LoadDrops(Row(1, "parts", 1, "1/2", "1/3", 0, 1, 1), Row(2, "drop", 0, "1", "50", 0, 1, 1));

        var shares = DropTable.GetData(1)!.GetDropItemList(ItemTable.ItemType.None, 1);
        var chained = DropTable.GetData(2)!.GetDropItemList(ItemTable.ItemType.Parts, 2);

        // Weights 1 and 3 make the entries worth 1/4 and 3/4. Two parts of grade 1 split the first
        // into 0.25 / 2 = 0.125, and four of grade 2 split the second into 0.75 / 4 = 0.1875.
        Assert.Equal(0.125, shares[ItemTable.GetItem(1)!], 6);
        Assert.Equal(0.1875, shares[ItemTable.GetItem(6)!], 6);
        Assert.Equal(1.0, shares.Values.Sum(), 6);
        // Row 2 has a single entry, so its weight of 50 still counts as the whole share; two rolls
        // then give part 2 an expected 2 * 0.125 = 0.25.
        Assert.Equal(0.25, chained[ItemTable.GetItem(2)!], 6);
        Assert.Empty(DropTable.GetData(1)!.GetDropItemList(ItemTable.ItemType.Relic, 1));
        Assert.Equal(6, DropTable.GetData(2)!.GetDropItems(ItemTable.ItemType.None).Count);
    }
}
