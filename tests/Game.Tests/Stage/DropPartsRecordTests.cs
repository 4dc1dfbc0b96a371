/*
 * Covers the short list of recently dropped parts: its length limit, how long an entry counts as
 * valid, and its stored form. New drops enter through AddDropPartsInfo, which trims the list and
 * raises OnChangeList, while ImportData fills it without trimming. Time comes from the fixture's
 * clock.
 */
using System.Text.Json.Nodes;
using Game.Tests.Records;

namespace Game.Tests.Stage;

public sealed class DropPartsRecordTests : RecordsFixture
{
    private readonly DropPartsRecord record = new() { LoadStatus = 1 };

    private Item Part() => new PartsItem(ItemTable.GetItem(6001)!);

    [Fact]
    public void A_sixth_drop_pushes_out_the_oldest_and_the_event_carries_the_new_one()
    {
        var drops = Enumerable.Range(0, 6).Select(_ => Part()).ToList();
        DropPartsInfo? last = null;
        record.OnChangeList += info => last = info;

        foreach (var drop in drops)
            record.AddDropPartsInfo(drop, false);

        // The list holds five, so the sixth drop removes the first and the order of the rest is
        // kept.
        Assert.Equal(drops.Skip(1), record.dropPartsInfos.Select(i => i.dropParts));
        Assert.Same(drops[5], last!.dropParts);
    }

    [Fact]
    public void An_entry_is_shown_for_less_than_five_seconds()
    {
        record.AddDropPartsInfo(Part(), true);
        var entry = record.dropPartsInfos[0];

        At(Start.AddSeconds(4.9));
        Assert.True(entry.isValid);
        // The limit is exclusive: at 4.9 seconds the entry is valid, at exactly 5 it no longer is.
        At(Start.AddSeconds(5));
        Assert.False(entry.isValid);
        Assert.True(entry.autoSell);
    }

    [Fact]
    public void A_stored_list_loads_whole_and_the_next_drop_removes_only_one()
    {
        var entries = new JsonArray([.. Enumerable.Range(0, 8).Select(_ => (JsonNode)new DropPartsInfo(Part(), false).ExportDataDic(true))]);

        Assert.True(record.ImportData(new JsonObject { [DropPartsRecord.ListColumn] = entries }));
        Assert.Equal(8, record.dropPartsInfos.Count);
        record.AddDropPartsInfo(Part(), false);

        // Adding removes one entry at most, so 8 + 1 - 1 stays at 8 and does not shrink to five.
        Assert.Equal(8, record.dropPartsInfos.Count);
    }

    [Fact]
    public void A_stored_item_of_any_kind_comes_back_as_a_part_with_its_time()
    {
        var item = new Item(ItemTable.GetItem(14001)!);
        var stored = new DropPartsInfo(item, false).ExportDataDic(true);

        var copy = new DropPartsInfo(stored);

        // The import builds a part whatever the stored id belongs to, so a plain item changes its
        // type but keeps its id and time.
        Assert.IsType<PartsItem>(copy.dropParts);
        Assert.Equal((14001, Start), (copy.dropParts!.dataID, copy.getTime));
    }

    [Fact]
    public void The_device_copy_keeps_the_list_and_no_change_mark()
    {
        record.AddDropPartsInfo(Part(), true);
        record.Save();

        var copy = new DropPartsRecord();
        copy.Load();

        Assert.Empty(record.UpdateInfo);
        Assert.Single(copy.dropPartsInfos);
        Assert.Empty(copy.UpdateInfo);
        Assert.False(copy.serverData);
    }
}
