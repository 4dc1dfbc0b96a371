/*
 * Opens the item information popup through the shared window manager and checks what it draws for
 * held items, owned parts, part rows and reward boxes, then where its info and use buttons lead. A
 * test builds its subject, hands it to Open, and reads the popup's widgets or the player's record
 * afterwards. Inventory, wealth and the window stack are shared state, so payouts are compared
 * with amounts read before the action. The choice-box tests add two rows to static tables through
 * AddChoiceBox, and Dispose takes them out again.
 */
using Game.Tests.Screens.Robot;
using Game.Tests.Support;
using W = Vortane.QX.UIManager.UIWindowType;

namespace Game.Tests.Screens.Widgets;

public sealed class ItemInfoPopupTests : ItemWidgetFixture
{
    /// <summary>
    /// The id AddChoiceBox registers among the UseItem rows; Dispose must remove the same one.
    /// </summary>
    private const int ChoiceBox = 12990;
    /// <summary>
    /// Key of the choice row. The box row refers to it through reward_id, so the two must stay
    /// equal.
    /// </summary>
    private const int Choices = 77;

    /// <summary>
    /// The arguments become the popup's data array as they stand: Open(part, true) passes two
    /// entries and Open(part) one. Two host steps of 0.1 run first, so assertions see the popup
    /// after its first updates and not straight after spawning.
    /// </summary>
    private ItemInfoPopup Open(params object[] datas)
    {
        var popup = UI.SpawnUIScreen(W.ItemInfoPopup, true, datas)!.GetComponent<ItemInfoPopup>()!;
        Host.Step(2, 0.1f);
        return popup;
    }

    private static bool Shown(PartsReinforceBtn button) => button.btnObj!.ActiveSelf;

    /// <summary>
    /// The quantity is set on an item that was not put in the inventory, so the popup has to take
    /// the count from the object it is given. With 3 held the use button is enabled; with 0 it
    /// stays visible and is only disabled.
    /// </summary>
    [Theory]
    [InlineData(3, true)]
    [InlineData(0, false)]
    public void A_held_receipt_shows_its_count_the_glow_and_a_use_button_enabled_while_held(int held, bool enabled)
    {
        var receipt = new Item(Row(Receipt)) { quantity = held };

        var popup = Open(receipt);

        Assert.Equal(UIText.Term("HasCount") + " : " + held, popup.hasCountLabel!.Text);
        Assert.True(popup.backEffect!.ActiveSelf);
        Assert.True(popup.useBtn!.SceneObject.ActiveSelf);
        Assert.Equal(enabled, popup.useBtn.IsEnabled);
        Assert.False(popup.confirmBtn!.ActiveSelf);
        Assert.Equal(ItemTable.ItemType.ProductReceipt, popup.shownItemType);
    }

    [Fact]
    public void An_owned_part_shows_its_status_and_the_reinforcement_buttons_of_its_grade()
    {
        var part = Items.partsInv.AddParts(Row(Grade3Weapon), false);

        var popup = Open(part);

        Assert.True(popup.statusUI!.isShow);
        Assert.True(popup.partsQualityUI!.isShow);
        // The order is that of the button array. For this grade 3 weapon the first and last
        // buttons show and the middle two stay hidden.
        Assert.Equal([true, false, false, true], popup.reinforceBtn.Select(Shown));
        Assert.True(popup.infoBtnObj!.ActiveSelf);
        Assert.False(popup.useBtn!.SceneObject.ActiveSelf);
        Assert.False(popup.confirmBtn!.ActiveSelf);
    }

    [Fact]
    public void An_owned_part_lists_its_option_slots_and_a_part_row_shows_none()
    {
        // This part also differs from the grade 3 weapon in its buttons: the one at index 2 is
        // shown here and hidden there.
        var part = Items.partsInv.AddParts(Row(10601), false);

        var popup = Open(part);

        Assert.True(popup.extraStatusUI!.isShow);
        Assert.Same(part, popup.extraStatusUI.targetItem);
        Assert.True(Shown(popup.reinforceBtn[2]));

        // The first popup is closed and given a second to go, so the row is judged on a fresh
        // opening and not beside the owned part's popup.
        UI.CloseAllPopup();
        Host.RunFor(1f);
        Assert.False(Open(Row(10601)).extraStatusUI!.isShow);
    }

    [Fact]
    public void A_part_opened_as_a_confirmation_shows_the_confirm_button_and_no_reinforcement()
    {
        var part = Items.partsInv.AddParts(Row(Grade3Weapon), false);

        // The second value, true, is what asks for a confirmation. The same part opened without it
        // hides the confirm button and shows two reinforcement buttons.
        var popup = Open(part, true);

        Assert.True(popup.confirmBtn!.ActiveSelf);
        Assert.All(popup.reinforceBtn, b => Assert.False(Shown(b)));
    }

    /// <summary>
    /// A row has a range of levels where an owned part has one, so the popup builds two parts from
    /// it, at itemLv_min and itemLv_max. The 2 passed beside the row must reach both of them.
    /// </summary>
    [Fact]
    public void A_part_row_with_reinforcement_2_shows_both_bounds_at_that_reinforcement_and_no_info_button()
    {
        var row = Row(Grade3Weapon);

        var popup = Open(row, 2);

        Assert.Equal((row.itemLv_min, 2), ((int)popup.minParts!.itemLevel, popup.minParts.reinforce));
        Assert.Equal((row.itemLv_max, 2), ((int)popup.maxParts!.itemLevel, popup.maxParts.reinforce));
        Assert.True(popup.minStatusUI!.isShow && popup.maxStatusUI!.isShow);
        // Compared by reference: the status panel must use the very part checked above, not
        // another with equal values.
        Assert.Same(popup.minParts, popup.minStatusUI.baseStatus);
        Assert.Equal(PartsUI.LevelText(row.itemLv_max), popup.maxLevelLabel!.Text);
        Assert.False(popup.statusUI!.isShow);
        Assert.False(popup.infoBtnObj!.ActiveSelf);
        Assert.True(popup.confirmBtn!.ActiveSelf);
    }

    [Fact]
    public void The_info_button_of_an_owned_part_opens_its_row_at_the_part_reinforcement()
    {
        // The last two arguments are the reinforcement, 2, and the core reinforcement, 1; both
        // must carry over to the popup opened by the info button.
        var part = new PartsItem(Row(Grade3Weapon), 7, 2, 1);
        var popup = Open(part);

        popup.OnClickInfoBtn();
        Host.Step(2, 0.1f);

        // Both popups have the same window type, so the new one is taken from the top of the
        // stack. Its null item shows that it was opened on the row and not on the owned part.
        var range = UI.WindowStack[^1].GetComponent<ItemInfoPopup>()!;
        Assert.Equal(2, UI.GetContainsCount(W.ItemInfoPopup));
        Assert.NotSame(popup, range);
        Assert.Null(range.item);
        Assert.Equal((2, 1), (range.minParts!.reinforce, range.minParts.coreReinforce));
    }

    [Fact]
    public void A_box_of_grade_rolls_shows_the_info_button_which_opens_the_drop_rates()
    {
        // The registered keeper holds on to the data it was opened with, which OpenedWith reads
        // back below.
        RobotRoomFixture.RegisterKeeper(W.DropRateInfoPopup);
        var popup = Open(new Item(Row(PartsBox)) { quantity = 2 });
        Assert.True(popup.infoBtnObj!.ActiveSelf);

        popup.OnClickInfoBtn();

        Assert.Same(DropTable.GetData(PartsDrop), OpenedWith(W.DropRateInfoPopup)![0]);
    }

    [Fact]
    public void Using_the_last_box_pays_its_roll_and_redraws_a_count_of_0_with_the_use_button_disabled()
    {
        var box = Items.AddItem(Row(PartsBox))!;
        // Counted before the use, because the player may already hold parts; the payout is checked
        // as a difference.
        var parts = Items.partsInv.hasItems.Count;
        var popup = Open(box);

        // UseOne pays straight away. OnClickUseBtn goes through the token check first, which fails
        // in these tests, so a click could not reach the payout.
        popup.UseOne(box);
        Host.Step(2, 0.1f);

        Assert.Equal(0, box.quantity);
        Assert.Equal(UIText.Term("HasCount") + " : 0", popup.hasCountLabel!.Text);
        Assert.False(popup.useBtn!.IsEnabled);
        // The row's rewardVal is the number of parts one box gives.
        Assert.Equal(parts + Row(PartsBox).rewardData!.rewardVal, Items.partsInv.hasItems.Count);
        Assert.True(SceneObject.FindFirstObjectOfType<TextMessagePopup>() is not null);
    }

    /// <summary>
    /// The click stops at the token check, so the box is neither spent nor paid: the count stays 1
    /// and the network warning is the top message.
    /// </summary>
    [Fact]
    public void A_failed_token_check_warns_and_leaves_the_count_unchanged()
    {
        var box = Items.AddItem(Row(PartsBox))!;
        var popup = Open(box);

        popup.OnClickUseBtn();
        Host.Step(2, 0.1f);

        Assert.Equal(1, box.quantity);
        Assert.Equal(UIText.Term(VNRecord.NetworkFailTerm), OpenWindows.TopMessage);
    }

    [Fact]
    public void Using_a_choice_box_opens_the_choice_unstacked_and_confirming_ends_in_the_token_check()
    {
        var box = AddChoiceBox(2);
        var popup = Open(box);

        popup.OnClickUseBtn();
        Host.Step(2, 0.1f);
        // The choice is not tracked as an open window, as the next assertion shows, so it has to
        // be found by searching the scene objects.
        var choice = SceneObject.FindFirstObjectOfType<SelectRewardPopup>()!;
        Assert.False(UI.ContainsWindow(W.SelectRewardPopup));
        Assert.Same(SelectRewardTable.GetData(Choices), choice.selectRewardData);
        // The choice row lists two rewards, so two of the four reward cells are filled and the
        // rest stay hidden.
        Assert.Equal([true, true, false, false], choice.rewardUIs.Select(r => r.isShow));

        choice.OnClickRewardUI(choice.rewardUIs[1]);
        choice.OnClickConfirm();
        Host.Step(2, 0.1f);

        // Choosing and confirming spend nothing by themselves. The token check comes after them
        // and fails, so both boxes remain.
        Assert.Equal(2, box.quantity);
        Assert.Equal(UIText.Term(VNRecord.NetworkFailTerm), OpenWindows.TopMessage);
    }

    [Fact]
    public void A_chosen_reward_is_paid_once_and_one_box_spent()
    {
        var box = AddChoiceBox(2);
        var popup = Open(box);
        var stones = VNRecord.wealth!.GetWealth(VNWealth.WealthType.lightStone);
        var gold = VNRecord.wealth.GetWealth(VNWealth.WealthType.gold);

        // Index 1 picks the second entry of each list in the choice row, which is 7 light stones.
        // Unchanged gold shows that the first entry, worth 100, was not paid as well.
        popup.PayChoice(box, 1);

        Assert.Equal(stones + 7, VNRecord.wealth.GetWealth(VNWealth.WealthType.lightStone));
        Assert.Equal(gold, VNRecord.wealth.GetWealth(VNWealth.WealthType.gold));
        Assert.Equal(1, box.quantity);
        Assert.Equal(UIText.Term("HasCount") + " : 1", popup.hasCountLabel!.Text);
    }

    [Fact]
    public void The_choice_popup_hands_the_choice_on_once_and_only_after_a_choice()
    {
        // Called for the choice row it registers; the box it returns is not needed here.
        AddChoiceBox(1);
        var choice = UI.SpawnUIScreen(W.SelectRewardPopup, false, SelectRewardTable.GetData(Choices)!)!.GetComponent<SelectRewardPopup>()!;
        var answers = new List<int>();
        choice.SetResultCallback(answers.Add);

        // Confirming with nothing selected must not call back. After a selection the first confirm
        // answers with index 1 and the second adds nothing, so the list ends as [1].
        choice.OnClickConfirm();
        Assert.Empty(answers);
        Assert.False(choice.selectMark!.ActiveSelf);

        choice.OnClickRewardUI(choice.rewardUIs[1]);
        Assert.True(choice.selectMark.ActiveSelf);
        Assert.Equal(choice.rewardUIs[1].Transform.LocalPosition, choice.selectMark.Transform.LocalPosition);
        choice.OnClickConfirm();
        choice.OnClickConfirm();

        Assert.Equal([1], answers);
    }

    /// <summary>
    /// Registers a box row and the choice row it points to, then gives the player the boxes. The
    /// box row has to be in the table before Row(ChoiceBox) looks it up. The slash-separated lists
    /// run in parallel, so the second choice is type 2 with amount 7.
    /// </summary>
    private Item AddChoiceBox(int held)
    {
        ItemTable.datas[ItemTable.ItemType.UseItem][ChoiceBox] = new ItemData(ItemTable.ItemType.UseItem,
            new JSONObject($$"""{"id":{{ChoiceBox}},"grade":3,"group":3,"icon":"item_12003","reward_type":85,"reward_id":{{Choices}},"reward_value":1}"""));
        SelectRewardTable.Datas[Choices] = new SelectRewardData(new JSONObject($$"""{"id":{{Choices}},"rewardType":"0/2","rewardID":"0/2","rewardVal":"100/7"}"""));
        return Items.AddItem(Row(ChoiceBox), held, false)[0]!;
    }

    /// <summary>
    /// The tables are static and outlive the test, so rows left here would show up in tests that
    /// walk the whole content. Removing a key that was not added does nothing, which covers the
    /// tests without a choice box.
    /// </summary>
    public override void Dispose()
    {
        ItemTable.datas[ItemTable.ItemType.UseItem].Remove(ChoiceBox);
        SelectRewardTable.Datas.Remove(Choices);
        base.Dispose();
    }
}
