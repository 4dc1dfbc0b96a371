/*
 * Fixes the rules of the VNWealth currency record: credits, spends, limits, change events, quest
 * counters, export and import. The constructor subscribes to ChangeWealth and collects what it
 * raises in changes, which tests clear after their setup so that only the step under test is seen.
 * Some types are columns of the record with a running total beside them, others are stacks in the
 * item inventory, and market and ad are price markers that hold nothing. UpdateInfo carries the
 * marks that decide what a partial export contains.
 */
using System.Text.Json.Nodes;
using WealthType = Vortane.VNWealth.WealthType;

namespace Game.Tests.Records;

public sealed class VNWealthTests : RecordsFixture
{
    private readonly List<(WealthType Type, long Amount)> changes = [];

    public VNWealthTests()
    {
        // The event hands over the new balance, not the difference: a second credit of 100 gold
        // reports StartGold + 200.
        Wealth.ChangeWealth += (type, amount) => changes.Add((type, amount));
    }

    /// <summary>
    /// Reads the all-time quest statistic, which moves only when a credit asks to be counted or a
    /// spend succeeds.
    /// </summary>
    private long Counter(RecordType type) => Quests.GetRecord(PeriodType.Total, type, 0);

    [Fact]
    public void A_new_record_holds_the_starting_amounts_and_a_reset_gives_two_wormhole_tickets()
    {
        // The order follows VNWealth.HeldTypes, so a type added or moved there must be matched
        // here.
        long[] expected = [StartGold, StartCash, StartStone, 0, 3, 3, 3, 2, WormholeTickets];
        Assert.Equal(expected, VNWealth.HeldTypes.Select(Wealth.GetWealth));
        Assert.All(VNWealth.HeldTypes, t => Assert.Equal(0, Wealth.GetTotalWealth(t)));

        Wealth.IncreaseWealth(WealthType.gold, 100, false, false);
        // The reset drops the extra gold and its total, sets challengeTicket_5 to 2 and clears the
        // marks left by the credit.
        Wealth.ResetData();

        Assert.Equal(StartGold, Wealth.GetWealth(WealthType.gold));
        Assert.Equal(0, Wealth.GetTotalWealth(WealthType.gold));
        Assert.Equal(2, Wealth.GetWealth(WealthType.challengeTicket_5));
        Assert.Empty(Wealth.UpdateInfo);
    }

    [Fact]
    public void A_credit_marks_both_columns_and_raises_and_counts_only_when_asked()
    {
        Wealth.IncreaseWealth(WealthType.gold, 100, false, false);

        Assert.Equal(StartGold + 100, Wealth.GetWealth(WealthType.gold));
        Assert.Equal(100, Wealth.GetTotalWealth(WealthType.gold));
        Assert.True(Wealth.UpdateInfo.Keys.ToHashSet().SetEquals(["gold", "total_gold"]));
        Assert.Empty(changes);
        Assert.Equal(0, Counter(RecordType.gold_obtain));

        // The first flag raises ChangeWealth and the second feeds the quest counter. The counter
        // ends at 100, not 200, because the earlier credit passed false for both.
        Wealth.IncreaseWealth(WealthType.gold, 100, true, true);

        Assert.Equal([(WealthType.gold, StartGold + 200L)], changes);
        Assert.Equal(100, Counter(RecordType.gold_obtain));
    }

    [Theory]
    [InlineData(long.MaxValue - 7, 10)]
    [InlineData(long.MaxValue, 1)]
    [InlineData(long.MaxValue, long.MaxValue)]
    public void Credits_saturate_at_the_largest_64_bit_value(long start, long increase)
    {
        Wealth.SetWealth(WealthType.cash, start);
        // SetWealth leaves the total alone, so this credit brings the total up to start as well.
        // With start at long.MaxValue - 7 the next credit of 10 would pass the limit by 3 and is
        // held at long.MaxValue.
        Wealth.IncreaseWealth(WealthType.cash, start, false, false);

        Assert.True(Wealth.IncreaseWealth(WealthType.cash, increase, true, false));

        Assert.Equal(long.MaxValue, Wealth.GetWealth(WealthType.cash));
        Assert.Equal(long.MaxValue, Wealth.GetTotalWealth(WealthType.cash));
        Assert.True(Wealth.CheckOverflow(WealthType.cash, 1));
    }

    [Fact]
    public void Spending_exactly_the_balance_leaves_zero_keeps_the_total_and_counts_the_use()
    {
        Wealth.SetWealth(WealthType.cash, 49);
        // Drops whatever SetWealth raised, so the refused spend below can be shown to raise
        // nothing.
        changes.Clear();

        Assert.False(Wealth.SpendWealth(WealthType.cash, 50));
        Assert.Empty(changes);
        Assert.Equal(49, Wealth.GetWealth(WealthType.cash));

        Wealth.IncreaseWealth(WealthType.cash, 1, false, false);
        Wealth.UpdateInfo.Clear();
        Assert.True(Wealth.SpendWealth(WealthType.cash, 50));

        Assert.Equal(0, Wealth.GetWealth(WealthType.cash));
        Assert.Equal(1, Wealth.GetTotalWealth(WealthType.cash));
        // Spending marks total_cash too, although the total stays at the 1 that was credited.
        Assert.True(Wealth.UpdateInfo.Keys.ToHashSet().SetEquals(["cash", "total_cash"]));
        // Only the successful spend of 50 is counted; the refused one of the same size adds
        // nothing.
        Assert.Equal(50, Counter(RecordType.cash_use));
        Assert.Equal([(WealthType.cash, 0L)], changes);
    }

    /// <summary>
    /// Covers a column type and an item-backed type, and long.MinValue, whose negation does not fit
    /// in a long and would defeat a check that flips the sign first.
    /// </summary>
    [Theory]
    [InlineData(WealthType.gold, -1)]
    [InlineData(WealthType.gold, long.MinValue)]
    [InlineData(WealthType.hyperCoreStone, -5)]
    public void Negative_spends_and_credits_are_refused_and_change_nothing(WealthType type, long amount)
    {
        Wealth.IncreaseWealth(type, 10, false, false);
        var before = Wealth.GetWealth(type);
        var total = Wealth.GetTotalWealth(type);
        changes.Clear();
        using var log = Engine.Log.Capture();

        Assert.False(Wealth.CheckWealth(type, amount));
        Assert.False(Wealth.SpendWealth(type, amount));
        Assert.False(Wealth.IncreaseWealth(type, amount, true, true));

        Assert.Equal(before, Wealth.GetWealth(type));
        Assert.Equal(total, Wealth.GetTotalWealth(type));
        Assert.Empty(changes);
        Assert.Equal(0, Counter(RecordType.gold_use));
        // Three calls are refused, but exactly two log entries are expected for them.
        Assert.Equal(2, log.Entries.Count(e => e.Message.Contains("[VNWealth] Refused", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_negative_balance_set_or_imported_is_stored_as_zero()
    {
        // Setting and importing are the two ways in that bypass the refusal of negative amounts,
        // so both raise a negative balance to 0.
        Wealth.SetWealth(WealthType.repairKit, -3);
        Assert.Equal(0, Wealth.GetWealth(WealthType.repairKit));

        Wealth.ImportData(new JsonObject { ["SaveTime"] = "20250101000000", ["gold"] = -40 });
        Assert.Equal(0, Wealth.GetWealth(WealthType.gold));
    }

    [Theory]
    [InlineData(WealthType.market)]
    [InlineData(WealthType.ad)]
    public void Price_markers_hold_nothing_and_cannot_be_spent(WealthType type)
    {
        Assert.False(Wealth.IncreaseWealth(type, 5, true, true));
        Assert.Equal(0, Wealth.GetWealth(type));
        // Even an amount of 0 is refused, so a price in one of these types can't pass as paid.
        Assert.False(Wealth.SpendWealth(type, 0));
        Assert.Empty(changes);
    }

    [Fact]
    public void An_item_backed_currency_is_the_use_item_stack()
    {
        Assert.Equal(0, Wealth.GetWealth(WealthType.planetToken_3));

        Assert.True(Wealth.IncreaseWealth(WealthType.planetToken_3, 5, true, true));

        // The credit lands in item 14503 of the use-item inventory, and GetWealth reads that stack
        // back, so both show 5.
        Assert.Equal(5, Items.useItemInv.FindItem(14503)!.quantity);
        Assert.Equal(5, Wealth.GetWealth(WealthType.planetToken_3));
        Assert.Equal([(WealthType.planetToken_3, 5L)], changes);
        // The credit asked to be counted, but an item-backed type must not feed the gold counter.
        Assert.Equal(0, Counter(RecordType.gold_obtain));

        Assert.True(Wealth.SpendWealth(WealthType.planetToken_3, 5));
        // Spending the last unit removes the stack, so a lookup gives null and a further spend of
        // 1 fails.
        Assert.Null(Items.useItemInv.FindItem(14503));
        Assert.False(Wealth.SpendWealth(WealthType.planetToken_3, 1));
    }

    [Fact]
    public void An_item_backed_credit_past_the_stack_cap_saturates_instead_of_failing()
    {
        Assert.True(Wealth.IncreaseWealth(WealthType.hyperCoreStone, long.MaxValue, false, false));

        // The limit here is the inventory's Item.MAX_QUANTITY, not long.MaxValue as for a column
        // type. The credit still answers true.
        Assert.Equal(Item.MAX_QUANTITY, Wealth.GetWealth(WealthType.hyperCoreStone));
        Assert.True(Wealth.CheckOverflow(WealthType.hyperCoreStone, 1));
        // A full stack plus 0 is no overflow; the check is for going past the cap, not for
        // reaching it.
        Assert.False(Wealth.CheckOverflow(WealthType.hyperCoreStone, 0));
    }

    [Fact]
    public void An_item_backed_type_without_an_item_row_is_ignored()
    {
        // With no item to hold the amount the credit answers false and raises nothing, even though
        // the event was asked for.
        Assert.False(Wealth.IncreaseWealth(WealthType.timeStone, 3, true, false));
        Assert.Equal(0, Wealth.GetWealth(WealthType.timeStone));
        Assert.Empty(changes);
    }

    [Fact]
    public void A_list_check_stops_at_the_first_missing_amount_and_an_empty_list_passes()
    {
        Assert.True(Wealth.CheckWealth(Array.Empty<WealthInfo>()));
        Assert.True(Wealth.CheckWealth([new(WealthType.gold, StartGold), new(WealthType.cash, StartCash)]));
        // The gold entry is affordable, but cash is one short, so the whole list fails.
        Assert.False(Wealth.CheckWealth([new(WealthType.gold, 1), new(WealthType.cash, StartCash + 1)]));
    }

    [Fact]
    public void A_partial_export_holds_the_marked_columns_in_order_and_an_import_fills_them_back()
    {
        // With nothing marked a partial export still carries SaveTime and Override.
        Assert.Equal(["SaveTime", "Override"], Wealth.ExportDataDic(false).Select(m => m.Key));

        Wealth.IncreaseWealth(WealthType.lightStone, 7, false, false);
        Wealth.SetWealth(WealthType.challengeTicket_1, 9);
        var partial = Wealth.ExportDataDic(false);

        // Columns come in the record's own order, balances before totals, not in the order they
        // were marked: total_lightStone was marked before challengeTicket_1. Setting the ticket
        // balance marks no total.
        Assert.Equal(["SaveTime", "Override", "lightStone", "challengeTicket_1", "total_lightStone"], partial.Select(m => m.Key));

        var all = Wealth.ExportDataDic(true);
        var copy = new VNWealth();
        Assert.True(copy.ImportData(all));
        Assert.All(VNWealth.HeldTypes, t => Assert.Equal(Wealth.GetWealth(t), copy.GetWealth(t)));
        Assert.Equal(7, copy.GetTotalWealth(WealthType.lightStone));
    }

    [Theory]
    [InlineData(VNResetFlag.None, false)]
    [InlineData(VNResetFlag.Day, true)]
    [InlineData(VNResetFlag.Total, true)]
    public void A_rollover_changes_nothing(VNResetFlag flag, bool expected)
    {
        // The result tells whether a rollover flag was passed, and the tickets stay at 3 either
        // way.
        Assert.Equal(expected, Wealth.ResetCheck(flag));
        Assert.Equal(3, Wealth.GetWealth(WealthType.challengeTicket_1));
    }
}
