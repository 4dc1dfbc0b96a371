/*
 * Exercises the bag popup: its list in normal and sell mode, the choice of items to sell, the sale
 * itself, the tabs and the parts counter. The constructor empties the bag, so each test lists
 * exactly the parts it adds, and it does so before opening the popup. Tests then switch to sell
 * mode, choose through Select or by grade, and sell through the button or through SellChoice. The
 * button leads to the question and the token check, while SellChoice carries out the sale
 * directly.
 */
using Game.Tests.Screens.Widgets;
using Game.Tests.Support;
using W = Vortane.QX.UIManager.UIWindowType;

namespace Game.Tests.Screens.Robot.Bag;

using Robot = Vortane.QX.Robot;

public sealed class InventoryPopupTests : ItemWidgetFixture
{
    /// <summary>
    /// One part id for each of three grades, so lists can be checked for order: higher grades come
    /// first.
    /// </summary>
    private const int Grade1 = 10101;
    private const int Grade2 = 10201;
    private const int Grade4 = 10401;

    /// <summary>
    /// Worn parts are taken off before the bag is reset, so no robot goes on wearing a part the bag
    /// no longer holds. The loop runs over a copy, which keeps it valid if taking a part off
    /// changes the list.
    /// </summary>
    public InventoryPopupTests()
    {
        foreach (var part in Items.partsInv.hasItems.ToList())
            part.equipUnit?.EquipParts(part.partsType, null, false);
        Items.partsInv.ResetData();
    }

    private InventoryPopup Open()
    {
        var popup = UI.SpawnUIScreen(W.InventoryPopup, true, [])!.GetComponent<InventoryPopup>()!;
        Host.Step(2, 0.1f);
        return popup;
    }

    private PartsItem Add(int id, int reinforce = 0)
    {
        var part = new PartsItem(Row(id), 5, reinforce, 0);
        Items.partsInv.AddParts(part, false);
        return part;
    }

    /// <summary>
    /// Needs at least one robot in the record, since First throws on an empty collection.
    /// </summary>
    private static Robot Wearer() => VNRecord.robotRecord!.robotInv.hasRobot.Values.First();

    private static InventoryFilterTap Tab(InventoryPopup popup, ItemTable.ItemType kind) =>
        popup.filterList.OfType<InventoryFilterTap>().Single(t => t.itemType == kind);

    /// <summary>
    /// The running total of parts sold. Tests compare it with exact counts, so it has to start at
    /// 0.
    /// </summary>
    private static long Sold => VNRecord.questRecord!.GetRecord(PeriodType.Total, RecordType.parts_sell, 0);

    [Fact]
    public void Sell_mode_leaves_out_locked_and_worn_parts_and_normal_mode_lists_them_again()
    {
        var free = Add(Grade1);
        var locked = Add(Grade2);
        locked.isLock = true;
        var worn = Add(Grade4);
        Wearer().EquipParts(worn.partsType, worn, false);
        var popup = Open();
        Assert.Equal([worn, locked, free], popup.GetList());

        popup.OnClickModeChange();
        Assert.Equal([free], popup.GetList());
        Assert.True(popup.sellBtns!.ActiveSelf && popup.sellSelectBtn!.ActiveSelf);
        // All three must be hidden: the normal buttons, the auto-sell button and the size counter.
        Assert.False(popup.normalBtns!.ActiveSelf || popup.autoSellBtn!.ActiveSelf || popup.invenSizeUI!.isShow);

        popup.OnClickModeChange();
        Assert.Equal([worn, locked, free], popup.GetList());
    }

    /// <summary>
    /// For a part, Select works as a toggle: the first call adds it to the sell list and the second
    /// takes it out.
    /// </summary>
    [Fact]
    public void A_second_tap_unchooses_a_part_and_the_sell_button_is_off_while_nothing_is_chosen()
    {
        var part = Add(Grade2);
        var popup = Open();
        popup.OnClickModeChange();
        Assert.False(popup.sellBtn!.IsEnabled);

        popup.Select(part);
        Assert.True(popup.sellBtn.IsEnabled);
        Assert.Equal(part.GetSellPrice(1).wealth, popup.ChoicePrice().wealth);

        popup.Select(part);
        Assert.Empty(popup.sellList);
        Assert.False(popup.sellBtn.IsEnabled);
    }

    [Fact]
    public void Grades_picked_in_the_grade_popup_replace_the_choice_with_every_listed_part_of_them()
    {
        var ones = new[] { Add(Grade1), Add(Grade1) };
        var two = Add(Grade2);
        var four = Add(Grade4);
        // Of a picked grade but locked, so sell mode doesn't list it and the pick must not reach
        // it.
        var lockedTwo = Add(Grade2);
        lockedTwo.isLock = true;
        // The grade popup reads this when it opens, so pressing confirm is enough to pick grades 1
        // and 2.
        Preferences.SetString(GradeSelectPopup.PreferenceKey, "1/2");
        var popup = Open();
        popup.OnClickModeChange();
        // Chosen by hand and of a grade not picked, so it must drop out when the pick replaces the
        // choice.
        popup.Select(four);

        popup.OnClickSelectSell_Grade();
        Host.Step(2, 0.1f);
        UI.GetWindow<GradeSelectPopup>(W.GradeSelectPopup)!.OnClickConfirmBtn();

        Assert.Equal(new HashSet<Item>([.. ones, two]), popup.sellList.Keys.ToHashSet());
        Assert.All(popup.sellList.Values, e => Assert.Equal(1, e.spendCount));
    }

    [Fact]
    public void Choosing_by_grade_outside_sell_mode_chooses_nothing()
    {
        Add(Grade1);
        var popup = Open();

        // The part matches the grade, so only being outside sell mode can keep the list empty.
        popup.AddSellList_Grade([1]);

        Assert.Empty(popup.sellList);
    }

    [Fact]
    public void Selling_a_reinforced_part_asks_first_and_no_keeps_everything()
    {
        // One reinforce level is enough to bring up the question.
        var part = Add(Grade2, reinforce: 1);
        var gold = VNRecord.wealth!.GetWealth(VNWealth.WealthType.gold);
        var popup = Open();
        popup.OnClickModeChange();
        popup.Select(part);

        popup.OnClickSellBtn();
        Host.Step(2, 0.1f);
        Assert.Equal(UIText.Term(InventoryPopup.ReinforcedTerm), OpenWindows.TopMessage);
        UI.GetWindow<YesNoPopup>(W.YesNoPopup)!.OnNoButtonPressed();
        Host.Step(2, 0.1f);

        Assert.Contains(part, Items.partsInv.hasItems);
        Assert.Equal([part], popup.sellList.Keys);
        Assert.Equal(gold, VNRecord.wealth.GetWealth(VNWealth.WealthType.gold));
        Assert.Equal(0, Sold);
    }

    /// <summary>
    /// No sign-in is set up here, so the button press ends at the network failure message. Tests
    /// that need a finished sale call SellChoice instead.
    /// </summary>
    [Fact]
    public void A_failed_token_check_sells_nothing_and_keeps_the_choice()
    {
        var part = Add(Grade1);
        var popup = Open();
        popup.OnClickModeChange();
        popup.Select(part);

        popup.OnClickSellBtn();
        Host.Step(2, 0.1f);

        Assert.Equal(UIText.Term(VNRecord.NetworkFailTerm), OpenWindows.TopMessage);
        Assert.Contains(part, Items.partsInv.hasItems);
        Assert.Single(popup.sellList);
    }

    [Fact]
    public void Selling_five_parts_pays_their_prices_removes_them_and_counts_five_sold_once()
    {
        // Gives three grade-1 parts (i = 0, 2, 4) and two grade-2 parts (i = 1, 3), so the sale
        // adds up different grades.
        var parts = Enumerable.Range(0, 5).Select(i => Add(i % 2 == 0 ? Grade1 : Grade2)).ToList();
        var kept = Add(Grade4);
        var gold = VNRecord.wealth!.GetWealth(VNWealth.WealthType.gold);
        var popup = Open();
        popup.OnClickModeChange();
        parts.ForEach(p => popup.Select(p));

        popup.SellChoice();
        Host.Step(2, 0.1f);

        // The whole sale adds 5 to the record, one for each part; counting the batch twice would
        // give 10.
        Assert.Equal(5, Sold);
        Assert.Equal([kept], Items.partsInv.hasItems);
        Assert.Equal(gold + parts.Sum(p => p.GetSellPrice(1).wealth), VNRecord.wealth.GetWealth(VNWealth.WealthType.gold));
        Assert.Empty(popup.sellList);
        Assert.Equal([kept], popup.GetList());
        Assert.NotNull(SceneObject.FindFirstObjectOfType<TextMessagePopup>());
    }

    [Fact]
    public void A_part_locked_or_put_on_a_robot_after_it_was_chosen_stays_in_the_bag()
    {
        var locked = Add(Grade1);
        var worn = Add(Grade2);
        var free = Add(Grade4);
        var popup = Open();
        popup.OnClickModeChange();
        popup.Select(locked);
        popup.Select(worn);
        popup.Select(free);

        // Both parts were free when chosen, so the sale has to check lock and wearer again instead
        // of relying on the choice.
        locked.isLock = true;
        Wearer().EquipParts(worn.partsType, worn, false);
        popup.SellChoice();

        Assert.Equal(new HashSet<PartsItem>([locked, worn]), Items.partsInv.hasItems.ToHashSet());
        // Only the free part is sold and counted, though three were chosen.
        Assert.Equal(1, Sold);
    }

    /// <summary>
    /// Unlike with a part, a second Select on a usable item doesn't unchoose it. The count stays at
    /// the one held, and Deselect removes the entry.
    /// </summary>
    [Fact]
    public void A_usable_item_held_once_is_chosen_at_most_once()
    {
        var box = Items.AddItem(Row(PartsBox))!;
        var popup = Open();
        Tab(popup, ItemTable.ItemType.UseItem).OnClickTap();
        popup.OnClickModeChange();

        popup.Select(box);
        popup.Select(box);

        Assert.Equal(1, popup.GetSpendInfo(box)!.spendCount);
        popup.Deselect(box);
        Assert.Null(popup.GetSpendInfo(box));
    }

    [Fact]
    public void Another_tab_leaves_sell_mode_and_clears_the_new_marks_of_parts()
    {
        Add(Grade1);
        // Confirms the mark is set to begin with; otherwise the later check that it is cleared
        // would prove nothing.
        Assert.True(Items.IsNewItem(ItemTable.ItemType.Parts));
        var popup = Open();
        popup.OnClickModeChange();
        popup.Select(popup.GetList()[0]);

        Tab(popup, ItemTable.ItemType.ProductReceipt).OnClickTap();

        Assert.False(popup.sellMode);
        Assert.Empty(popup.sellList);
        Assert.False(Items.IsNewItem(ItemTable.ItemType.Parts));
        Assert.Equal(ItemTable.ItemType.ProductReceipt, popup.filterItemType);
        // This tab has neither the normal nor the sell buttons, and the size counter belongs to
        // parts only.
        Assert.False(popup.normalBtns!.ActiveSelf || popup.sellBtns!.ActiveSelf || popup.invenSizeUI!.isShow);
    }

    /// <summary>
    /// The bag holds 999 parts, so 998 is the last count in the plain format and 999 the first in
    /// the full one.
    /// </summary>
    [Theory]
    [InlineData(998, PartsInvenSizeUI.Format)]
    [InlineData(999, PartsInvenSizeUI.FullFormat)]
    public void The_parts_counter_turns_the_count_red_when_the_bag_is_full(int held, string format)
    {
        // The constructor emptied the bag, so the amount added is exactly the count shown.
        Items.partsInv.AddParts(Row(Grade1), held, false);

        var popup = Open();

        Assert.True(popup.invenSizeUI!.isShow);
        Assert.Equal(string.Format(System.Globalization.CultureInfo.InvariantCulture, format, held, 999), popup.invenSizeUI.sizeLabel!.Text);
    }
}
