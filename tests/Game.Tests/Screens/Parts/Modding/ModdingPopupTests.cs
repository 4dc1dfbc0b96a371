/*
 * Checks how options get into and out of a part's slots through the modding, slot and export
 * popups. A test builds a part at a given core level, takes one of its slots, puts kits, gold or
 * exporters into the inventory and opens the popup on that slot. Using a kit changes the slot and
 * the wallet at once, and the popup's animation runs afterwards, so results are checked before the
 * host runs and the end state after it. The parts popup redraws from what the inventory reports.
 */
using W = Vortane.QX.UIManager.UIWindowType;

namespace Game.Tests.Screens.Parts.Modding;

public sealed class ModdingPopupTests : ModdingFixture
{
    /// <summary>
    /// Takes only active cells and sorts them by index, so that a position in the list is the
    /// slot's number whatever the order in the scene.
    /// </summary>
    private List<OptionSlotUI> Cells(PartsModPopup popup) =>
        [.. popup.slotListView!.SceneObject.GetComponentsInChildren<PartsOptionSlotListItem>(false).OrderBy(c => c.index).Select(c => c.optionSlotUI!)];

    private PartsModSlotPopup OpenSlot(OptionSlot slot) => Open<PartsModSlotPopup>(W.PartsModSlotPopup, slot);

    // The longest option names on the narrowest chips: each reads whole at a readable size, on two lines if it must.
    [Theory]
    [InlineData(W.PartsModPopup)]
    [InlineData(W.ItemInfoPopup)]
    public void A_parts_option_chips_keep_their_longest_names_whole_and_readable(W type)
    {
        var part = Part(Weapon6, 15);
        int[] longest = [70007, 70021, 70033];
        // Writes the options straight into the first three slots, without kits or their price.
        for (var i = 0; i < longest.Length; i++)
            part.GetOptionSlot(i)!.SetOption(longest[i]);

        // Opens as the common popup type, since the two windows have different contents but share
        // the option chips.
        var popup = Open<UIPopup>(type, part);
        var chips = popup.SceneObject.GetComponentsInChildren<ExtraStatusUI>().Single().slotUIs.Select(s => s.optionUI!.nameLabel!).ToList();
        // Keeps only faults that name the option chips; other layout faults of the window are not
        // judged here.
        var faults = Game.Tests.Support.LayoutCheck.Faults(popup.SceneObject, UI.uiCamera).Where(f => f.Contains("ExtraStatus", StringComparison.Ordinal)).ToList();

        // Joining the printed lines with a space gives back the full name if it was merely
        // wrapped; a shortened name would differ.
        Assert.Equal(longest.Select(id => ModOptionTable.GetOption(id)!.name), chips.Select(c => string.Join(" ", c.PrintedLines)));
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    [Fact]
    public void A_grade_6_part_at_core_0_lists_every_slot_locked_with_its_opening_level()
    {
        var popup = Open<PartsModPopup>(W.PartsModPopup, Part(Weapon6, 0));

        var cells = Cells(popup);

        Assert.Equal(GameConfig.partsMaxOptionCnt, cells.Count);
        for (var i = 0; i < cells.Count; i++)
        {
            Assert.False(cells[i].moddingBtn!.IsEnabled);
            // Each slot has its own opening level, so the expected text is built from the slot's
            // index.
            Assert.Equal(UIText.Format(UIText.Term("ModdingLockText"), GameConfig.GetPartsOptionOpenTerm(i)), cells[i].moddingBtnLabel!.Text);
            Assert.False(cells[i].exportBtn!.ActiveSelf);
        }
    }

    [Fact]
    public void The_modding_popup_redraws_when_the_inventory_reports_an_option_of_its_part()
    {
        var part = Part(Weapon6, 5);
        var popup = Open<PartsModPopup>(W.PartsModPopup, part);
        Assert.False(Cells(popup)[0].exportBtn!.ActiveSelf);

        // Uses the kit on the inventory and not through a popup, so the open popup can learn of it
        // only from the inventory's report.
        Assert.NotNull(Items.partsInv.UseKit(part.GetOptionSlot(0)!, OptionKit(AnyPartOption, 1)));

        // The cells are fetched again, because the redraw may have changed the list.
        Assert.True(Cells(popup)[0].exportBtn!.ActiveSelf);
        Assert.Equal(ModOptionTable.GetOption(AnyPartOption)!.name, Cells(popup)[0].optionUI!.nameLabel!.Text);
    }

    [Fact]
    public void Kits_for_another_part_type_and_items_that_are_no_kits_are_left_out_and_group_kits_always_offered_lowest_grade_first()
    {
        var weaponOnly = OptionKit(WeaponOnlyOption, 1);
        var anyPart = OptionKit(AnyPartOption, 1);
        var group = Kit(AttackKit, 2);
        var legs = Kit(LegKit, 1);
        // An exporter shares the kits' item group but puts no option into a slot.
        Wallet.IncreaseWealth(VNWealth.WealthType.option_exporter_1, 1, false, false);

        var onEngine = OpenSlot(Part(Engine6, 5).GetOptionSlot(0)!).GetList();

        // Three of the five items remain: the kit for any part and both group kits. The leg kit is
        // offered on an engine too, since group kits are listed without asking whether an option
        // fits.
        Assert.Equal(3, onEngine.Count);
        Assert.DoesNotContain(onEngine, k => k.dataID == (int)VNWealth.WealthType.option_exporter_1);
        Assert.DoesNotContain(weaponOnly, onEngine);
        Assert.Contains(anyPart, onEngine);
        Assert.Contains(group, onEngine);
        Assert.Contains(legs, onEngine);
        // Compares the grades with their sorted order, so kits of equal grade may stand in any
        // order.
        Assert.Equal(onEngine.OrderBy(k => k.grade).Select(k => k.grade), onEngine.Select(k => k.grade));

        UI.CloseAllPopup();
        Host.RunFor(1f);
        // The counter-check: the kit left out for the engine does appear for a weapon, so it was
        // the part type that excluded it.
        Assert.Contains(weaponOnly, OpenSlot(Part(Weapon6, 5).GetOptionSlot(0)!).GetList());
    }

    [Fact]
    public void Choosing_the_chosen_kit_again_clears_the_choice_the_price_and_the_button()
    {
        // Enough gold for the price, so the button depends on the choice alone.
        GiveGold(100000);
        var kit = Kit(AttackKit, 1);
        var popup = OpenSlot(Part(Weapon6, 5).GetOptionSlot(0)!);

        popup.Select(kit);
        Assert.Same(kit, popup.selectItem);
        Assert.True(popup.makeBtn!.IsEnabled);
        Assert.True(popup.needPrice!.isShow);
        Assert.NotEmpty(popup.optionListView!.GetList());
        Assert.False(popup.optionListView.emptyLabel!.ActiveSelf);

        popup.Select(kit);
        Assert.Null(popup.selectItem);
        Assert.False(popup.makeBtn.IsEnabled);
        Assert.False(popup.needPrice.isShow);
        Assert.True(popup.optionListView.emptyLabel.ActiveSelf);
    }

    [Fact]
    public void A_kit_whose_price_is_not_covered_keeps_the_button_off()
    {
        // Spends the whole balance, leaving no gold for any price.
        Wallet.SpendWealth(VNWealth.WealthType.gold, Gold);
        var kit = Kit(AttackKit, 1);
        var popup = OpenSlot(Part(Weapon6, 5).GetOptionSlot(0)!);

        popup.Select(kit);

        Assert.False(popup.makeBtn!.IsEnabled);
        // The price stays visible, so the player can see why the button is off.
        Assert.True(popup.needPrice!.isShow);
    }

    [Fact]
    public void A_group_kit_with_nothing_fitting_spends_nothing_but_counts_a_modding_and_saves()
    {
        GiveGold(1000);
        var kit = Kit(LegKit, 2);
        var slot = Part(Weapon6, 5).GetOptionSlot(0)!;
        var popup = OpenSlot(slot);
        popup.Select(kit);
        // An empty option list is the precondition here: no option of the leg kit fits a weapon.
        Assert.Empty(popup.optionListView!.GetList());
        Assert.True(popup.optionListView.emptyLabel!.ActiveSelf);
        var (gold, saved) = (Gold, VNRecord.lastExportTime);

        popup.UseKit(slot, kit);
        Host.RunFor(1.5f);

        // Both kits and the gold are still there, yet the attempt counts as one modding.
        Assert.Equal((2, gold, 1L), (kit.quantity, Gold, Moddings));
        // A changed export time is the sign that the record was saved.
        Assert.NotEqual(saved, VNRecord.lastExportTime);
        Assert.True(slot.IsEmpty);
        Assert.Equal(UIText.Term(PartsModSlotPopup.NothingTerm), ToastMessageUI.Instance!.activeList.LastOrDefault()?.label?.Text);
        Assert.Same(kit, popup.selectItem);
    }

    [Fact]
    public void Using_the_last_kit_replaces_the_option_counts_once_and_drops_the_kit_from_the_grid()
    {
        GiveGold(100000);
        var slot = Part(Weapon6, 5).GetOptionSlot(0)!;
        // The slot is filled beforehand, so the kit has to replace an option and not just fill a
        // gap.
        slot.SetOption(70003);
        var kit = OptionKit(AnyPartOption, 1);
        var popup = OpenSlot(slot);
        popup.Select(kit);
        var (gold, saved) = (Gold, VNRecord.lastExportTime);

        popup.UseKit(slot, kit);

        Assert.NotEqual(saved, VNRecord.lastExportTime);
        Assert.Equal(AnyPartOption, slot.optionID);
        Assert.Equal(1L, Moddings);
        Assert.Equal(gold - kit.needPrice.wealth, Gold);
        // The last kit is used up, so the choice is dropped at once, while the animation has only
        // begun.
        Assert.Null(popup.selectItem);
        Assert.True(popup.isModding);
        Host.RunFor(1.5f);
        Assert.False(popup.isModding);
        // The grid is checked after the animation, when the popup has refreshed its list.
        Assert.DoesNotContain(kit, popup.GetList());
        Assert.False(popup.makeBtn!.IsEnabled);
        Assert.Equal(ModOptionTable.GetOption(AnyPartOption)!.name, popup.popupTitleLabel!.Text);
    }

    [Fact]
    public void The_modding_animation_takes_a_quarter_second_per_effect_and_one_more()
    {
        Engine.Skeletal.ModelLibrary.Load();
        Engine.Skeletal.ModelLibrary.RegisterAll();
        GiveGold(100000);
        var slot = Part(Weapon6, 5).GetOptionSlot(0)!;
        var popup = OpenSlot(slot);
        var kit = Kit(AttackKit, 3);
        popup.Select(kit);
        Assert.Equal(3, popup.mergeEffect.Count);

        popup.UseKit(slot, kit);
        // Three effects and one more quarter make (3 + 1) x 0.25 = 1 second: still running at 0.9,
        // over at 1.1.
        Host.RunFor(0.9f);
        Assert.True(popup.isModding);
        Host.RunFor(0.2f);

        Assert.False(popup.isModding);
        // Two kits are left, so the choice stays, unlike after the last kit.
        Assert.Same(kit, popup.selectItem);
        Assert.Equal(2, kit.quantity);
    }

    [Fact]
    public void Exporting_empties_the_slot_turns_the_button_off_and_leaves_the_popup_open()
    {
        var part = Part(Weapon6, 5);
        var slot = part.GetOptionSlot(0)!;
        slot.SetOption(70014);
        Wallet.IncreaseWealth(VNWealth.WealthType.option_exporter_2, 1, false, false);
        // Stays open beneath the export popup, to show that it redraws when the slot is emptied.
        var mod = Open<PartsModPopup>(W.PartsModPopup, part);
        var popup = Open<PartsOptionExportPopup>(W.PartsOptionExportPopup, slot);
        Assert.True(popup.exportBtn!.IsEnabled);
        Assert.True(popup.needPriceUI!.isShow);

        popup.OnClickExportBtn();
        Host.RunFor(1f);

        Assert.True(slot.IsEmpty);
        // The exported kit is filed under the option's own id, so 70014 finds it among the items.
        Assert.Equal(1, Items.useItemInv.FindItem(70014)!.quantity);
        Assert.Equal(0, Wallet.GetWealth(VNWealth.WealthType.option_exporter_2));
        Assert.Equal(1L, Exports);
        Assert.True(UI.ContainsWindow(W.PartsOptionExportPopup));
        Assert.True(UI.ContainsWindow(W.TextMessagePopup));
        Assert.False(popup.exportBtn.IsEnabled);
        Assert.False(popup.needPriceUI.isShow);
        // An empty slot shows its slot name where the option's name stood.
        Assert.Equal(slot.slotName, popup.slotUI!.optionUI!.nameLabel!.Text);
        Assert.False(Cells(mod)[0].exportBtn!.ActiveSelf);
    }

    [Fact]
    public void Without_exporters_the_export_button_is_off_and_a_forced_press_changes_nothing()
    {
        var slot = Part(Weapon6, 5).GetOptionSlot(0)!;
        slot.SetOption(70014);
        var popup = Open<PartsOptionExportPopup>(W.PartsOptionExportPopup, slot);

        Assert.False(popup.exportBtn!.IsEnabled);
        // Calls the handler despite the disabled button, so the refusal has to come from the
        // export itself.
        popup.OnClickExportBtn();
        Host.RunFor(1f);

        Assert.Equal(70014, slot.optionID);
        Assert.Equal(0L, Exports);
        // No kit may appear while the option is still in its slot.
        Assert.Null(Items.useItemInv.FindItem(70014));
    }

    [Fact]
    public void The_exported_kit_is_offered_for_any_part_type_its_option_fits()
    {
        var slot = Part(Weapon6, 5).GetOptionSlot(0)!;
        slot.SetOption(AnyPartOption);
        Wallet.IncreaseWealth(VNWealth.WealthType.option_exporter_1, 1, false, false);
        var kit = Items.partsInv.ExportOption(slot)!;

        // The option came out of a weapon, but the kit follows what the option fits and not the
        // part it was taken from.
        Assert.Contains(kit, OpenSlot(Part(Engine6, 5).GetOptionSlot(0)!).GetList());
    }
}
