/*
 * Tests DropInfo, which turns three strings of ids, ratios and counts into groups of weighted
 * drops. The ampersand separates groups and the slash separates entries within a group. Each test
 * builds a set against the three rows written by the constructor and checks its rolls, its running
 * totals, its saved form or its counts. GetDebugLog serves as the fingerprint by which a restored
 * set is compared with the first one.
 */
using static Game.Tests.Tables.TableFixture;

namespace Game.Tests.Tables;

public sealed class DropInfoTests : TableFixture
{
    /// <summary>
    /// Fixes the random state, with words 11, 40514 and so on, so that rolls repeat. Only rows
    /// 5001, 5002 and 6001 are written; the tests use 9999 as an id without a row.
    /// </summary>
    public DropInfoTests()
    {
        Well512.SetState(Enumerable.Range(0, 16).Select(i => (uint)(i * 40503u + 11u)).ToArray());
        Write(DropTable.TableName,
            Row("id", "dropType", "dropTarget", "dropRatio", "dropCount_Min", "dropCount_Max"),
            Row(5001, "gold", 0, 100, 10, 10),
            Row(5002, "cash", 0, 100, 1, 1),
            Row(6001, "lightStone", 0, 100, 3, 3));
        DropTable.LoadTable();
    }

    [Fact]
    public void Each_group_rolls_its_own_count_in_order()
    {
        // The counts 1 and 2 give three results: one roll between gold and cash, then two rolls of
        // the group that holds only light stones.
        var info = new DropInfo("5001/5002&6001", "70/30&100", "1&2");

        var results = info.Drop();

        Assert.Equal(3, results.Count);
        Assert.Contains(results[0].dropType, new[] { RewardType.gold, RewardType.cash });
        Assert.Equal([RewardType.lightStone, RewardType.lightStone], results.Skip(1).Select(r => r.dropType));
    }

    [Fact]
    public void One_count_serves_every_group()
    {
        var info = new DropInfo("5001&5002&6001", "1&1&1", "2");

        // Three groups at a count of 2 give six results. With a single count stored, an index of 2
        // and even -4 read that same count.
        Assert.Equal(6, info.Drop().Count);
        Assert.Equal(2, info.GetDropCount(2));
        Assert.Equal(2, info.GetDropCount(-4));
    }

    /// <summary>
    /// The cases are zero ratios, an id without a row, a count that is no number and an empty ratio
    /// text. Each yields an empty result rather than an exception.
    /// </summary>
    [Theory]
    [InlineData("5001/5002", "0/0", "5")]
    [InlineData("9999", "100", "3")]
    [InlineData("5001", "100", "x")]
    [InlineData("5001", "", "3")]
    public void Sets_whose_rolls_all_miss_give_nothing(string list, string ratio, string count)
    {
        Assert.Empty(new DropInfo(list, ratio, count).Drop());
    }

    [Fact]
    public void The_weights_are_kept_as_running_totals_per_group()
    {
        // The first group becomes 70 and 70 + 30 = 100. In the second group 9999 has neither a row
        // nor a ratio, so only 6001 with 25 remains, in the log as well.
        var info = new DropInfo("5001/5002&6001/9999", "70/30&25", "1");

        var groups = info.GetDropData();

        Assert.Equal(70f, groups[0][DropTable.GetData(5001)!]);
        Assert.Equal(100f, groups[0][DropTable.GetData(5002)!]);
        Assert.Single(groups[1]);
        Assert.Equal("DropID : 5001, 5002\n 6001\nRatios : 70, 100\n 25\ndropCount : 1", info.GetDebugLog());
    }

    [Fact]
    public void A_set_saved_and_read_back_keeps_ids_totals_and_counts()
    {
        // The saved ratios are already totals, here 70 and 100.5, and must be read back as they
        // are. Adding them up again would give 170.5 and change the log.
        var info = new DropInfo("5001/5002&6001", "70/30.5&100", "1&2");

        var saved = new JSONObject(info.ExportDataDic(true).ToJsonString());
        var restored = new DropInfo(saved);

        Assert.Equal(info.GetDebugLog(), restored.GetDebugLog());
        // Importing null reports false and leaves the set as it was.
        Assert.False(restored.ImportData(null));
        Assert.Equal(info.GetDebugLog(), restored.GetDebugLog());
    }

    [Fact]
    public void The_saved_form_holds_only_the_set_and_reads_from_the_services_typed_wrappers()
    {
        var info = new DropInfo("5001/5002", "70/30", "3");

        var saved = info.ExportDataDic(true);
        // The same set with each value wrapped under a type letter, N for a number given as text
        // and L for a list. The ratios are the totals 70 and 100.
        var wrapped = System.Text.Json.Nodes.JsonNode.Parse("""
            {"dropCountArrayCount":{"N":"1"},"dropCount_0":{"N":"3"},"dropIDArrayCount":{"N":"1"},"dropIDs_0":{"L":[{"N":"5001"},{"N":"5002"}]},
             "dropRatioArrayCount":{"N":"1"},"ratios_0":{"L":[{"N":"70"},{"N":"100"}]}}
            """);

        Assert.DoesNotContain(BackendEntity.SaveTimeMember, saved.Select(m => m.Key));
        Assert.DoesNotContain(BackendEntity.OverrideMember, saved.Select(m => m.Key));
        Assert.Equal(saved.Count, info.ExportData(true).Count);
        Assert.Equal(info.GetDebugLog(), new DropInfo(wrapped).GetDebugLog());
    }

    [Fact]
    public void A_row_cell_that_is_no_number_names_its_column()
    {
        var row = new JSONObject("{\"id\":3,\"dropList\":\"5001/abc\",\"dropRatio\":\"1/1\",\"dropCount\":1}");

        // A bad id in a table row is an error that names its column, unlike the bad count passed
        // to the constructor above, which only gives an empty result.
        var error = Assert.Throws<TableCellException>(() => DropInfo.FromRow(row));

        Assert.Equal("dropList", error.Column);
    }

    [Fact]
    public void Counts_can_be_changed_only_where_they_exist()
    {
        var info = new DropInfo("5001", "1", "1&1");

        info.SetDropCount(1, 4);
        // There are two counts, so index 5 does not exist and the 9 is dropped. Reading index 5
        // then gives 4, the last count.
        info.SetDropCount(5, 9);

        Assert.Equal(4, info.GetDropCount(1));
        Assert.Equal(4, info.GetDropCount(5));
        // Without a count text there is nothing to read, and the count is 0.
        Assert.Equal(0, new DropInfo("5001", "1", null).GetDropCount(0));
    }
}
