/*
 * Runs the repair popup and the core reset popup on a grade-6 part and checks the part, the
 * balances and the open windows afterwards. Each test puts a part in the bag, sets the balances it
 * spends and then opens the window, so button state and prices can be checked before the press.
 * Results are read after SettleAsync. Each success test has a refusal test that calls the click
 * handler while the button is disabled and expects nothing to change.
 */
using T = Vortane.VNWealth.WealthType;
using W = Vortane.QX.UIManager.UIWindowType;

namespace Game.Tests.Screens.Parts.Reset;

/// <summary>
/// The repair and core reset of a grade-6 part (10601) as a signed-in player runs them. The grade's
/// step n (row index n - 1) repairs for its scroll price and resets for 50 gems, refunding its gold and stones:
/// step 1 gives 2,500 gold and no stone, step 11 repairs for 3 scrolls and gives 165,000 gold and 14 stones.
/// </summary>
public sealed class CoreRepairResetTests : SignedInPartsFixture
{
    /// <summary>
    /// The tests hold 7 more than this price, exactly this price, or 1 less, to cover both sides of
    /// the limit.
    /// </summary>
    private const int ResetCash = 50;

    /// <summary>
    /// At core level 0 the price is 0 scrolls, so the button is on with none held. At level 11 the
    /// price is 3, so 5 scrolls leave 2.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, 0)]
    [InlineData(11, 5, 3, 2)]
    public async Task A_broken_part_is_repaired_for_the_scrolls_of_its_last_step_keeping_its_core_level(int core, long scrolls, long price, long left)
    {
        var part = Add(Weapon6, 6, core);
        part.SetBroken(true);
        Set(T.scroll_2, scrolls);
        var popup = Open<PartsRepairPopup>(W.PartsRepairPopup, part);
        var ended = 0;
        popup.SetCallback(() => ended++);

        Assert.Equal((T.scroll_2, price), (part.repair_price.wealthType, part.repair_price.wealth));
        Assert.True(popup.resetBtn!.IsEnabled);
        Assert.Equal(popup.resetPriceUI!.PriceText(price, scrolls), popup.resetPriceUI.priceLabel!.Text);
        Assert.Same(part, popup.partsUI!.item);

        popup.OnClickRepair();
        await SettleAsync();
        // The closed window and the callback are checked only after a second of game time has
        // passed.
        await game.StepForAsync(1f);

        Assert.False(part.broken);
        Assert.Equal(core, part.coreReinforce);
        Assert.Equal(left, Held(T.scroll_2));
        Assert.False(UI.ContainsWindow(W.PartsRepairPopup));
        Assert.Equal(1, ended);
    }

    /// <summary>
    /// Each case fails one condition: 10 scrolls would cover the price of 3 but the part is whole,
    /// then the part is broken but 2 scrolls are too few.
    /// </summary>
    [Theory]
    [InlineData(false, 10)]
    [InlineData(true, 2)]
    public async Task A_part_not_broken_or_scrolls_short_of_the_price_keep_the_button_off_and_a_forced_press_changes_nothing(bool broken, long scrolls)
    {
        var part = Add(Weapon6, 6, 11);
        if (broken)
            part.SetBroken(true);
        Set(T.scroll_2, scrolls);
        var popup = Open<PartsRepairPopup>(W.PartsRepairPopup, part);
        Assert.False(popup.resetBtn!.IsEnabled);

        // Calling the handler directly gets past the disabled button, so the handler's own check
        // has to refuse.
        popup.OnClickRepair();
        await SettleAsync();

        Assert.Equal(broken, part.broken);
        Assert.Equal(scrolls, Held(T.scroll_2));
        Assert.True(UI.ContainsWindow(W.PartsRepairPopup));
    }

    /// <summary>
    /// Level 1 covers the refund without stones: its second entry still shows and is still
    /// reported, with an amount of 0.
    /// </summary>
    [Theory]
    [InlineData(11, 165_000, 14)]
    [InlineData(1, 2_500, 0)]
    public async Task A_reset_refunds_gold_then_stones_of_the_last_step_and_leaves_every_option_slot_empty_and_closed(int core, long gold, long stones)
    {
        var part = Add(Weapon6, 6, core);
        // Two slots are filled first, so the check that all are empty afterwards proves they were
        // cleared.
        part.optionSlots![0].SetOption(70001);
        part.optionSlots[1].SetOption(70002);
        Set(T.cash, ResetCash + 7);
        // No stones held: a refund of none must not make a stack of one.
        Set(T.hyperCoreStone, 0);
        var goldBefore = Held(T.gold);
        var popup = Open<PartsCoreResetPopup>(W.PartsCoreResetPopup, part);
        Assert.Equal(UIText.Term("CoreLevel") + $"[48ed83]+{core}[-]", popup.currentReinforceLabel!.Text);
        Assert.True(popup.resetBtn!.IsEnabled);
        Assert.Equal(popup.resetPriceUI!.PriceText(ResetCash, -1), popup.resetPriceUI.priceLabel!.Text);
        Assert.Equal([popup.getWealthUIs[0].PriceText(gold, -1), popup.getWealthUIs[1].PriceText(stones, -1)], popup.getWealthUIs.Select(w => w.priceLabel!.Text));

        popup.OnClickReset();
        await SettleAsync();

        Assert.Equal(0, part.coreReinforce);
        Assert.Equal(7, Held(T.cash));
        // Gold is compared with the balance read before the reset, while stones were set to 0 and
        // so must equal the refund itself.
        Assert.Equal((goldBefore + gold, stones), (Held(T.gold), Held(T.hyperCoreStone)));
        Assert.All(part.optionSlots!, s => Assert.True(s.IsEmpty && !s.isOpen));
        // One line per refund entry, a refund of none included.
        Assert.Equal(Got(T.gold, gold) + "\n" + Got(T.hyperCoreStone, stones), MessageText());
        Assert.False(UI.ContainsWindow(W.PartsCoreResetPopup));
    }

    /// <summary>
    /// Each case breaks one condition: level 0 with exactly 50 gems, then level 3 with 49.
    /// </summary>
    [Theory]
    [InlineData(0, ResetCash)]
    [InlineData(3, ResetCash - 1)]
    public async Task At_core_level_0_or_short_of_gems_the_reset_is_off_and_a_forced_press_spends_nothing(int core, long cash)
    {
        var part = Add(Weapon6, 6, core);
        Set(T.cash, cash);
        var gold = Held(T.gold);
        var popup = Open<PartsCoreResetPopup>(W.PartsCoreResetPopup, part);
        Assert.False(popup.resetBtn!.IsEnabled);
        // Without a step reached there is nothing to refund.
        Assert.Equal(core == 0 ? 0 : 2, popup.getWealthUIs.Count(w => w.isShow));

        popup.OnClickReset();
        await SettleAsync();

        Assert.Equal((core, cash, gold), (part.coreReinforce, Held(T.cash), Held(T.gold)));
        Assert.Null(MessageText());
        Assert.True(UI.ContainsWindow(W.PartsCoreResetPopup));
    }
}
