/*
 * Checks the ways a held part is upgraded: reinforcing with other parts, core reinforcing with its
 * repair and reset, quality resets, and moving options between slots and kits. Each test takes
 * parts and currency from EconomyFixture, calls the inventory, and compares the part, the wealth
 * and the update marks before and after. Refused calls are checked for leaving the state as it
 * was, because most of these actions charge a price. Expected prices come from the fixture's
 * tables, except for quality resets, whose row is written here by LoadQualityReset.
 */
using WealthType = Vortane.VNWealth.WealthType;

namespace Game.Tests.Economy;

public class PartsUpgradeTests : IDisposable
{
    private readonly EconomyFixture fx = new();

    private PartsInventory Parts => fx.Items.partsInv;

    public void Dispose() => fx.Dispose();

    [Fact]
    public void Materials_are_consumed_once_each_and_their_gauge_feeds_the_target()
    {
        var target = fx.Part(EconomyFixture.Weapon6);
        var a = fx.Part(EconomyFixture.Weapon1);
        var b = fx.Part(EconomyFixture.Weapon1);

        // Each Weapon1 hands on 10, and the repeated a counts once, so the total is 10 + 10 = 20
        // and not 40.
        Assert.Equal(20, Parts.CalcReinforceGauge(target, [a, a, a, b]));
        Assert.True(Parts.ReinforceParts(target, [a, a, a, b]));

        Assert.Equal([target], Parts.hasItems);
        // The gauge may already have been turned into levels, so what those levels cost is added
        // back before comparing with 20.
        Assert.Equal(20, target.reinforceGauge + Needs(target));
    }

    /// <summary>
    /// Names the faulty lists by a word; the test builds the parts itself, since they need its own
    /// fixture.
    /// </summary>
    public static TheoryData<string> RefusedLists => new() { "target", "locked", "stranger", "empty" };

    [Theory]
    [MemberData(nameof(RefusedLists))]
    public void A_list_with_the_target_a_locked_part_or_a_part_not_held_consumes_nothing(string fault)
    {
        var target = fx.Part(EconomyFixture.Weapon6);
        var good = fx.Part(EconomyFixture.Weapon1);
        var locked = fx.Part(EconomyFixture.Weapon1);
        locked.ToggleLock();
        // Except for the empty list, a good part comes first, so a method that consumed parts
        // while still checking the list would lose it and fail the count below.
        var list = fault switch
        {
            "target" => new List<PartsItem> { good, target },
            "locked" => [good, locked],
            "stranger" => [good, new PartsItem(fx.ItemRow(EconomyFixture.Weapon7))],
            _ => [],
        };

        Assert.False(Parts.ReinforceParts(target, list));
        // The three are the target, the good part and the locked one. The stranger was not added
        // to the inventory and is not counted.
        Assert.Equal(3, Parts.hasItems.Count);
        Assert.Equal(0, target.reinforceGauge);
    }

    [Fact]
    public void Core_reinforce_pays_the_step_and_raises_the_level()
    {
        var part = fx.Part(EconomyFixture.Weapon1);
        var gold = fx.Wealth.GetWealth(WealthType.gold);
        Assert.True(Parts.IsAvailableCoreReinfoce(part));

        Assert.True(Parts.CoreReinforceParts(part, false, out var result));

        Assert.Equal(1, result);
        Assert.Equal(1, part.coreReinforce);
        Assert.Equal(gold - 10, fx.Wealth.GetWealth(WealthType.gold));
        Assert.True(Parts.HasUpdateMark(HeldItemsColumn.Name));
        Assert.False(Parts.IsAvailableCoreReinfoce(part));
    }

    [Fact]
    public void Core_reinforce_is_refused_without_the_price_and_at_the_last_step()
    {
        var part = fx.Part(EconomyFixture.Weapon6);
        // Weapon6's step also asks for hyperCoreStone, which the player lacks at first; the 100
        // given next make it available.
        Assert.False(Parts.IsAvailableCoreReinfoce(part));
        fx.Give(WealthType.hyperCoreStone, 100);
        Assert.True(Parts.IsAvailableCoreReinfoce(part));
        // Level 3 is the last for this part. The large amount of gold rules out the price as the
        // reason for the refusal, and a refused call reports the result 0.
        part.coreReinforce = 3;
        fx.Give(WealthType.gold, 1_000_000);
        Assert.False(Parts.CoreReinforceParts(part, false, out var result));
        Assert.Equal(0, result);
    }

    [Fact]
    public void A_penalty_at_level_zero_keeps_level_zero()
    {
        var part = fx.Part(EconomyFixture.Engine5);
        // The call succeeds, since the attempt was made and only its outcome was bad. The result
        // reports the drawn -1 even though the level stops at 0, so a caller must read the level
        // from the part.
        Assert.True(Parts.CoreReinforceParts(part, false, out var result));
        Assert.Equal((-1, 0), (result, part.coreReinforce));
    }

    [Fact]
    public void Destruction_breaks_the_part_keeps_its_level_and_blocks_it_until_repaired()
    {
        var part = fx.Part(EconomyFixture.Weapon7);
        // The step from level 1 is the one that destroys Weapon7.
        part.coreReinforce = 1;
        var broken = 0;
        Parts.OnChangePartsBroken += () => broken++;

        Assert.True(Parts.CoreReinforceParts(part, false, out var result));
        Assert.Equal(PartsItem.DestroyedResult, result);
        Assert.True(part.broken);
        Assert.Equal(1, part.coreReinforce);
        Assert.False(Parts.IsAvailableCoreReinfoce(part));

        // Level 1 was made by step 0, whose repair price is 0 scrolls.
        Assert.True(Parts.CoreReinforceRepair(part));
        Assert.False(part.broken);
        // The event was raised twice: once when the part broke and once when it was repaired.
        Assert.Equal(2, broken);
        Assert.True(Parts.IsAvailableCoreReinfoce(part));
    }

    [Fact]
    public void Repair_charges_scrolls_of_the_step_that_made_the_level_and_refuses_a_sound_part()
    {
        var part = fx.Part(EconomyFixture.Weapon7);
        // A part that is not broken is refused. The next attempt, on a broken part, fails for lack
        // of scrolls.
        Assert.False(Parts.CoreReinforceRepair(part));
        part.coreReinforce = 2;
        part.SetBroken(true);
        Assert.False(Parts.CoreReinforceRepair(part));

        // Level 2 was made by step 1, whose repair costs 5 scrolls, so 1 of the 6 is left. Taking
        // the step that follows level 2 would charge the wrong row.
        fx.Give(WealthType.scroll_2, 6);
        Assert.True(Parts.CoreReinforceRepair(part));
        Assert.Equal(1, fx.Wealth.GetWealth(WealthType.scroll_2));
    }

    [Fact]
    public void A_reset_charges_and_refunds_the_last_step_and_empties_the_options()
    {
        var part = fx.Part(EconomyFixture.Weapon6);
        part.coreReinforce = 3;
        part.GetOptionSlot(0)!.SetOption(EconomyFixture.Kit);
        var gold = fx.Wealth.GetWealth(WealthType.gold);
        var cash = fx.Wealth.GetWealth(WealthType.cash);

        var refund = Parts.CoreReinforceReset(part);

        // The refund follows the step that led to level 3 and is not a sum over the three steps.
        // The reset itself costs 7 cash, which is not part of the returned list.
        Assert.Equal([new WealthInfo(WealthType.gold, 120), new WealthInfo(WealthType.hyperCoreStone, 3)], refund);
        Assert.Equal(0, part.coreReinforce);
        Assert.True(part.GetOptionSlot(0)!.IsEmpty);
        Assert.Equal(cash - 7, fx.Wealth.GetWealth(WealthType.cash));
        Assert.Equal(gold + 120, fx.Wealth.GetWealth(WealthType.gold));
        Assert.Equal(3, fx.Wealth.GetWealth(WealthType.hyperCoreStone));
    }

    [Fact]
    public void A_reset_at_level_zero_is_refused_and_cannot_be_repeated_for_profit()
    {
        var part = fx.Part(EconomyFixture.Weapon6);
        var before = (fx.Wealth.GetWealth(WealthType.gold), fx.Wealth.GetWealth(WealthType.cash), fx.Wealth.GetWealth(WealthType.hyperCoreStone));

        // At level zero no step has been made that could set a price or a refund. Null is returned
        // before anything is charged, and a second call changes nothing either.
        Assert.Null(Parts.CoreReinforceReset(part));
        Assert.Null(Parts.CoreReinforceReset(part));

        Assert.Equal(before, (fx.Wealth.GetWealth(WealthType.gold), fx.Wealth.GetWealth(WealthType.cash), fx.Wealth.GetWealth(WealthType.hyperCoreStone)));
    }

    [Fact]
    public void A_reset_without_the_cash_is_refused()
    {
        var part = fx.Part(EconomyFixture.Weapon6);
        part.coreReinforce = 1;
        // Spends the whole cash balance, so the fee cannot be paid and the level must stay at 1.
        fx.Wealth.SpendWealth(WealthType.cash, fx.Wealth.GetWealth(WealthType.cash));
        Assert.Null(Parts.CoreReinforceReset(part));
        Assert.Equal(1, part.coreReinforce);
    }

    [Fact]
    public void Exporting_an_option_spends_an_exporter_and_makes_a_kit()
    {
        var part = fx.Part(EconomyFixture.Weapon6);
        var slot = part.GetOptionSlot(0)!;
        slot.SetOption(EconomyFixture.Kit);
        // Without an exporter the call returns null and leaves the option in the slot, which the
        // successful export below depends on.
        Assert.Null(Parts.ExportOption(slot));

        fx.Give(WealthType.option_exporter_1, 1);
        Parts.UpdateInfo.Clear();
        var kit = Parts.ExportOption(slot)!;

        Assert.True(slot.IsEmpty);
        Assert.Equal(EconomyFixture.Kit, kit.dataID);
        // The kit returned is the very object held in the use-item inventory, stored under the id
        // of the option.
        Assert.Same(kit, fx.Items.useItemInv.FindItem(EconomyFixture.Kit));
        Assert.Equal(0, fx.Wealth.GetWealth(WealthType.option_exporter_1));
        Assert.True(Parts.HasUpdateMark(HeldItemsColumn.Name));
        // By now the slot is empty and the one exporter is spent, so a second export yields
        // nothing.
        Assert.Null(Parts.ExportOption(slot));
    }

    [Fact]
    public void A_quality_reset_redraws_the_levels_for_its_prices_and_keeps_the_rest()
    {
        LoadQualityReset();
        var part = fx.Part(EconomyFixture.Weapon6);
        part.AddReinforceGauge(60, false);
        part.coreReinforce = 2;
        part.GetOptionSlot(0)!.SetOption(EconomyFixture.Kit);
        var before = (part.reinforce, part.coreReinforce, part.GetOptionSlot(0)!.optionID);
        // The gold is there but the one hyperCoreStone is not, and a reset needs both prices.
        Assert.False(Parts.IsAvailableQualityReset(part, 0));
        fx.Give(WealthType.hyperCoreStone, 1);
        var gold = fx.Wealth.GetWealth(WealthType.gold);
        var resets = 0;
        Parts.OnResetPartsQuality += () => resets++;

        Assert.True(Parts.QualityReset(part, 0));

        // The row's range 0.9/1 is a share of the item level span. With levels from 1 to 5 the
        // lowest draw is 1 + 0.9 * 4 = 4.6 and the highest is 5.
        Assert.InRange(part.itemLevel, 4.6f, 5f);
        Assert.All(part.statusLevelDic!.Values, level => Assert.InRange(level, 4.6f, 5f));
        Assert.Equal(before, (part.reinforce, part.coreReinforce, part.GetOptionSlot(0)!.optionID));
        Assert.Equal(gold - 50, fx.Wealth.GetWealth(WealthType.gold));
        Assert.Equal(0, fx.Wealth.GetWealth(WealthType.hyperCoreStone));
        Assert.Equal(1, resets);
    }

    [Fact]
    public void A_quality_reset_without_a_row_for_its_type_and_tier_is_refused()
    {
        LoadQualityReset();
        fx.Give(WealthType.hyperCoreStone, 5);
        var part = fx.Part(EconomyFixture.Weapon6);
        var level = part.itemLevel;

        // The one row is for reset type 0, so type 1 finds nothing. Weapon7 finds no row even for
        // type 0. Neither call may redraw the level or take a stone.
        Assert.False(Parts.QualityReset(part, 1));
        Assert.False(Parts.QualityReset(fx.Part(EconomyFixture.Weapon7), 0));
        Assert.Equal(level, part.itemLevel);
        Assert.Equal(5, fx.Wealth.GetWealth(WealthType.hyperCoreStone));
    }

    [Fact]
    public void A_kit_puts_its_option_into_the_slot_and_tells_the_screens()
    {
        var part = fx.Part(EconomyFixture.Weapon6);
        var slot = part.GetOptionSlot(2)!;
        var kit = fx.Items.AddItem(ModOptionTable.GetOption(EconomyFixture.Kit)!, 2)!;
        var changed = new List<PartsItem>();
        Parts.OnChangePartsOption += changed.Add;
        Parts.UpdateInfo.Clear();

        Assert.Equal(EconomyFixture.Kit, Parts.UseKit(slot, kit)!.id);

        Assert.Equal(EconomyFixture.Kit, slot.optionID);
        // One kit of the stack of 2 is used up.
        Assert.Equal(1, kit.quantity);
        Assert.Equal([part], changed);
        Assert.True(Parts.HasUpdateMark(HeldItemsColumn.Name));
    }

    /// <summary>
    /// Writes a single row for grade 6, reset type 0 and tier 1, priced at 50 gold and 1
    /// hyperCoreStone. It must run before a test asks for a quality reset.
    /// </summary>
    private void LoadQualityReset()
    {
        fx.Write(QualityResetTable.TableName,
            EconomyFixture.Row("id", "grade", "resetType", "tier", "need_gold", "need_hyperCoreStone", "targetRange", "targetRatio"),
            EconomyFixture.Row(1, 6, 0, 1, 50, 1, "0.9/1", "100"));
        QualityResetTable.LoadTable();
    }

    /// <summary>
    /// Sums the gauge cost of the levels already reached, from step 0 up to the step below the
    /// current level; a part at level 0 gives 0.
    /// </summary>
    private static int Needs(PartsItem part)
    {
        var sum = 0;
        for (var level = 0; level < part.reinforce; level++)
            sum += part.GetNeedReinforce(level);
        return sum;
    }
}
