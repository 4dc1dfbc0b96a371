/*
 * Covers the item inventories and the record that groups them: stacking and its cap, spending and
 * selling, saving and loading, update marks, and searches across kinds. Most tests work on the
 * use-item inventory, where equal items share one stack, while parts are held one by one. A change
 * to a stack reaches its inventory, which drops the stack at zero and marks its column for export.
 * Import reads that column back, and the tests fix what happens when it is missing, empty or
 * damaged.
 */
using System.Text.Json.Nodes;

namespace Game.Tests.Economy;

public class ItemInventoryTests : IDisposable
{
    private readonly EconomyFixture fx = new();

    private ItemInventory UseItems => fx.Items.useItemInv;

    public void Dispose() => fx.Dispose();

    [Fact]
    public void Adding_five_new_items_makes_one_stack_marked_new_and_raises_the_change_once()
    {
        var changes = new List<ItemTable.ItemType>();
        fx.Items.OnChangeInven += changes.Add;

        var stack = UseItems.AddItem(fx.ItemRow(EconomyFixture.Stack), 5, false)!;
        // The second call joins the existing stack, giving 5 + 2 = 7.
        UseItems.AddItem(fx.ItemRow(EconomyFixture.Stack), 2, false);

        Assert.Single(UseItems.hasItems);
        Assert.Equal(7, stack.quantity);
        Assert.True(stack.isNew);
        Assert.True(UseItems.HasUpdateMark(HeldItemsColumn.Name));
        // One notification per call, not per item added, so two calls give two entries.
        Assert.Equal([ItemTable.ItemType.UseItem, ItemTable.ItemType.UseItem], changes);
    }

    [Fact]
    public void A_full_stack_refuses_more_and_keeps_its_quantity_and_mark()
    {
        var stack = UseItems.AddItem(fx.ItemRow(EconomyFixture.Stack), Item.MAX_QUANTITY, false)!;
        // The mark is cleared by hand, so a refused add that set it again would show.
        stack.isNew = false;

        // Null is the answer when nothing could be added; the stack itself is not returned.
        Assert.Null(UseItems.AddItem(fx.ItemRow(EconomyFixture.Stack), 1, false));
        Assert.Equal(Item.MAX_QUANTITY, stack.quantity);
        Assert.False(stack.isNew);
    }

    [Fact]
    public void Adding_to_a_nearly_full_stack_stops_at_the_cap()
    {
        var stack = UseItems.AddItem(fx.ItemRow(EconomyFixture.Stack), Item.MAX_QUANTITY - 1, false)!;
        UseItems.AddItem(fx.ItemRow(EconomyFixture.Stack), 10, false);
        // Only 1 of the 10 fits and the other 9 are lost; no second stack is opened for them.
        Assert.Equal(Item.MAX_QUANTITY, stack.quantity);
    }

    [Fact]
    public void Spending_the_last_item_takes_the_stack_out_at_once()
    {
        var stack = UseItems.AddItem(fx.ItemRow(EconomyFixture.Stack), 2, false)!;
        stack.Spend(2);
        // Spend itself takes the emptied stack out, so the caller needs no separate removal.
        Assert.Empty(UseItems.hasItems);
        Assert.Null(UseItems.FindItem(EconomyFixture.Stack));
    }

    [Fact]
    public void Selling_mixed_stacks_removes_the_emptied_one_and_answers_the_sum_in_gold()
    {
        var a = UseItems.AddItem(fx.ItemRow(EconomyFixture.Stack), 3, false)!;
        var b = fx.Items.productReciptInv.AddItem(fx.ItemRow(EconomyFixture.Receipt), 10, false)!;
        var gold = fx.Wealth.GetWealth(VNWealth.WealthType.gold);
        // The same stack may appear twice. The count of -1 is raised to 0, so that entry adds
        // nothing to the price.
        var list = new List<ItemSpendInfo> { new(a, 3), new(b, 2), new(b, -1) };

        // Works out 90 + 2000 = 2090 without selling. It must be asked before Sell, which empties
        // the first stack.
        Assert.Equal(new WealthInfo(VNWealth.WealthType.gold, 3 * 30 + 2 * 1000), UseItems.GetSellPrice(list));
        // The receipts belong to another inventory yet are sold here too, because the sale follows
        // the stacks in the list.
        var price = UseItems.Sell(list);

        Assert.Equal(3 * 30 + 2 * 1000, price.wealth);
        Assert.Equal(gold + price.wealth, fx.Wealth.GetWealth(VNWealth.WealthType.gold));
        Assert.DoesNotContain(a, UseItems.hasItems);
        Assert.Equal(8, b.quantity);
    }

    [Theory]
    [InlineData(12, 7)]
    [InlineData(-1, 0)]
    [InlineData(4, 4)]
    public void A_spend_count_is_kept_within_the_stack(int asked, int read)
    {
        var stack = UseItems.AddItem(fx.ItemRow(EconomyFixture.Stack), 7, false)!;
        // The count is forced into the range from 0 to the held quantity when the info is built,
        // so later code can use it unchecked.
        Assert.Equal(read, new ItemSpendInfo(stack, asked).spendCount);
    }

    [Fact]
    public void The_column_round_trips_and_an_unknown_id_is_dropped()
    {
        var stack = UseItems.AddItem(fx.ItemRow(EconomyFixture.Stack), 4, false)!;
        var saved = UseItems.ExportDataDic(true);
        // The column is a string holding JSON, so it has to be parsed, extended and written back
        // as a string.
        var items = JsonNode.Parse(saved[HeldItemsColumn.Name]!.GetValue<string>())!.AsArray();
        items.Add(new JsonObject { ["key"] = "gone", ["did"] = 99999, ["cnt"] = 1 });
        saved[HeldItemsColumn.Name] = items.ToJsonString();

        var fresh = new ItemInventory(ItemTable.ItemType.UseItem);
        // An entry whose id has no table row is skipped, and the import as a whole still succeeds.
        Assert.True(fresh.ImportData(saved));

        var only = Assert.Single(fresh.hasItems);
        Assert.Equal((stack.key, 4), (only.key, only.quantity));
        // Loaded stacks do not carry the new mark, so a login does not show old items as new.
        Assert.False(only.isNew);
    }

    [Fact]
    public void An_import_without_the_column_keeps_the_stacks_and_an_empty_array_clears_them()
    {
        UseItems.AddItem(fx.ItemRow(EconomyFixture.Stack), 4, false);
        // A missing column means nothing was sent for it, so the stacks stay; an empty array
        // states that there are none.
        Assert.True(UseItems.ImportData(new JsonObject()));
        Assert.Single(UseItems.hasItems);

        Assert.True(UseItems.ImportData(new JsonObject { [HeldItemsColumn.Name] = "[]" }));
        Assert.Empty(UseItems.hasItems);
    }

    [Fact]
    public void A_damaged_column_is_refused_before_anything_changes()
    {
        UseItems.AddItem(fx.ItemRow(EconomyFixture.Stack), 4, false);
        // The text is parsed before the held stacks are touched, so a failure leaves the inventory
        // as it was.
        Assert.Throws<FormatException>(() => UseItems.ImportData(new JsonObject { [HeldItemsColumn.Name] = "{no" }));
        Assert.Single(UseItems.hasItems);
    }

    [Fact]
    public void A_stack_dropped_by_a_reset_no_longer_marks_the_inventory()
    {
        var stack = UseItems.AddItem(fx.ItemRow(EconomyFixture.Stack), 3, false)!;
        UseItems.ResetData();

        // The test still holds the old stack: 3 + 1 - 4 reaches zero, which for a held stack would
        // trigger removal and a mark.
        stack.Add(1);
        stack.Spend(4);

        Assert.Empty(UseItems.hasItems);
        Assert.False(UseItems.HasUpdateMark(HeldItemsColumn.Name));
    }

    [Fact]
    public void Only_a_marked_column_is_exported_when_not_everything_is_asked()
    {
        // Nothing has changed yet, so a partial export leaves the column out; the add below marks
        // it.
        Assert.False(UseItems.ExportDataDic(false).ContainsKey(HeldItemsColumn.Name));
        UseItems.AddItem(fx.ItemRow(EconomyFixture.Stack), 1, false);
        Assert.True(UseItems.ExportDataDic(false).ContainsKey(HeldItemsColumn.Name));
    }

    [Fact]
    public void The_record_routes_each_kind_and_finds_by_key_parts_first()
    {
        // Parts do not stack, so a count of 3 gives three separate items, whereas the use item
        // below gets one stack of 2.
        var parts = fx.Items.AddItem(fx.ItemRow(EconomyFixture.Weapon1), 3, false);
        var relic = fx.Items.AddItem(fx.ItemRow(EconomyFixture.AtkRelic));
        var stack = fx.Items.AddItem(fx.ItemRow(EconomyFixture.Stack), 2, false);

        Assert.Equal(3, parts.Count);
        Assert.Equal(3, fx.Items.partsInv.hasItems.Count);
        Assert.IsType<Relic>(relic);
        Assert.Same(stack[0], fx.Items.FindItem(stack[0]!.key));
        Assert.Same(parts[1], fx.Items.FindItem(parts[1]!.key));
        Assert.Null(fx.Items.FindItem(""));
    }

    [Fact]
    public void The_core_reinforce_list_keeps_grade_six_and_up_at_maximum_reinforce_only()
    {
        var grade6Max = fx.Part(EconomyFixture.Weapon6);
        // More gauge than all levels need together, so the part ends at its maximum.
        grade6Max.AddReinforceGauge(1_000_000, false);
        var grade7Short = fx.Part(EconomyFixture.Weapon7);
        // One point below the full need, so the last level is just missed and the grade 7 part is
        // left out.
        grade7Short.AddReinforceGauge(SumNeeds(grade7Short) - 1, false);
        var grade5 = fx.Part(EconomyFixture.Engine5);
        // At maximum reinforcement too, but its grade is below 6, which alone keeps it off the
        // list.
        grade5.AddReinforceGauge(1_000_000, false);

        Assert.Equal([grade6Max], fx.Items.GetItemList(ItemTable.ItemType.Parts, false, false, true));
        // With the last flag off, neither grade nor reinforcement filters, and all three parts are
        // returned.
        Assert.Equal(3, fx.Items.GetItemList(ItemTable.ItemType.Parts, false, false, false).Count);
    }

    [Fact]
    public void New_marks_ignore_relics_and_clearing_raises_for_known_kinds_only()
    {
        fx.Items.AddItem(fx.ItemRow(EconomyFixture.AtkRelic));
        var cleared = new List<ItemTable.ItemType>();
        fx.Items.OnClearNewMark += cleared.Add;
        Assert.False(fx.Items.IsNewItem());
        // Asking for relics by kind answers false as well, even though one was just added.
        Assert.False(fx.Items.IsNewItem(ItemTable.ItemType.Relic));

        fx.Items.AddItem(fx.ItemRow(EconomyFixture.Stack));
        Assert.True(fx.Items.IsNewItem());
        // Clearing relics must raise nothing, so the event list below holds only the use-item
        // entry.
        fx.Items.ClearNewMark(ItemTable.ItemType.Relic);
        fx.Items.ClearNewMark(ItemTable.ItemType.UseItem);

        Assert.False(fx.Items.IsNewItem());
        Assert.Equal([ItemTable.ItemType.UseItem], cleared);
    }

    /// <summary>
    /// Adds the need of each level from 0 up to one below the maximum, which is the exact gauge
    /// that takes an unreinforced part to its maximum.
    /// </summary>
    private static int SumNeeds(PartsItem part)
    {
        var sum = 0;
        for (var level = 0; level < part.maxReinforce; level++)
            sum += part.GetNeedReinforce(level);
        return sum;
    }
}
