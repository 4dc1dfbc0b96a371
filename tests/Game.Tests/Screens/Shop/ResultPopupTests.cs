/*
 * Checks the windows that show what a draw, a drop or a robot build produced. Parts makes real
 * inventory items and Reveal opens the one-by-one popup on them. Next or Skip then leads to a
 * summary list, unless there was only one part. Buttons respond only once mTransitionComplete is
 * set, and Next is ignored while mAnimated holds a running move, so the tests run the host between
 * clicks. The last two tests cover the drop list and the made robots list.
 */
using W = Vortane.QX.UIManager.UIWindowType;

namespace Game.Tests.Screens.Shop;

public sealed class ResultPopupTests : ShopFixture
{
    private List<PartsItem> Parts(int count)
    {
        var weapon = ItemTable.GetItem(WeaponPart)!;
        // The items are created by the inventory itself, so the popups receive the same objects
        // the player owns.
        return Enumerable.Range(0, count).Select(_ => VNRecord.itemRecord!.partsInv.AddParts(weapon, false)).ToList();
    }

    private DropPartsResultPopup Reveal(List<PartsItem> parts)
    {
        var popup = Open<DropPartsResultPopup>(W.DropPartsResultPopup, parts);
        // The short run lets the open transition finish. Before that the popup ignores its
        // buttons.
        Host.RunFor(0.2f);
        return popup;
    }

    /// <summary>
    /// Grades 1 and 2 share a sound, as do 3 and 4. Grade 5 has its own, and both 6 and 8 use
    /// "get_grade_5".
    /// </summary>
    [Theory]
    [InlineData(1, "get_grade_4")]
    [InlineData(2, "get_grade_4")]
    [InlineData(3, "classup")]
    [InlineData(4, "classup")]
    [InlineData(5, "result_gacha")]
    [InlineData(6, "get_grade_5")]
    [InlineData(8, "get_grade_5")]
    public void The_reveal_opens_with_the_sound_of_the_first_parts_grade(int grade, string sound)
    {
        Assert.Equal(sound, DropPartsResultPopup.OpenSound(grade));
    }

    [Theory]
    [InlineData(10103, new[] { StatusItem.hit, StatusItem.critical })]
    [InlineData(10104, new[] { StatusItem.hp, StatusItem.armor })]
    public void The_reveal_lists_the_statuses_the_part_carries_and_no_others(int partId, StatusItem[] carried)
    {
        var part = VNRecord.itemRecord!.partsInv.AddParts(ItemTable.GetItem(partId)!, false);

        var popup = Reveal([part]);

        var shown = popup.statusUI!.statusLabels.Where(l => l.SceneObject.ActiveInHierarchy).ToList();
        // Both sides are sorted, so the test fixes which statuses appear but not their order on
        // screen.
        Assert.Equal(carried.Order(), shown.Select(l => l.status).Order());
        Assert.All(shown, l => Assert.NotEqual("0", l.label!.Text));
    }

    /// <summary>
    /// With a single part there is nothing to skip to or to sum up, so the button reads as confirm
    /// and closes the window without opening the list.
    /// </summary>
    [Fact]
    public void A_reveal_of_one_part_has_no_skip_confirms_and_closes_without_a_list()
    {
        var popup = Reveal(Parts(1));

        Assert.True(popup.mTransitionComplete);
        Assert.False(popup.skipBtnObj!.ActiveSelf);
        Assert.Equal(Term(DropPartsResultPopup.ConfirmTerm), popup.nextBtnText!.Text);
        popup.OnClickNextBtn();
        Host.RunFor(0.6f);

        Assert.False(UI.ContainsWindow(W.DropPartsResultPopup));
        Assert.False(UI.ContainsWindow(W.DropPartsResultListPopup));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_reveal_of_three_parts_ends_in_the_list_of_all_three_whether_skipped_or_not(bool skip)
    {
        var parts = Parts(3);
        var popup = Reveal(parts);
        Assert.True(popup.skipBtnObj!.ActiveSelf);
        Assert.Equal(Term(DropPartsResultPopup.NextTerm), popup.nextBtnText!.Text);

        if (skip)
        {
            popup.OnClickSkipBtn();
        }
        else
        {
            // Three parts take three clicks: two move on to the next part and the third leaves the
            // last one for the list. Each click is followed by a full second, because a click
            // during the move would be ignored.
            for (var i = 0; i < 3; i++)
            {
                popup.OnClickNextBtn();
                Host.RunFor(1f);
            }
        }
        Host.RunFor(0.6f);

        Assert.False(UI.ContainsWindow(W.DropPartsResultPopup));
        var list = UI.GetWindow<DropPartsResultListPopup>(W.DropPartsResultListPopup)!;
        Assert.Equal(parts, list.items);
        Assert.Equal(3, list.listView!.cells.Count(c => c.isShow));
    }

    [Fact]
    public void Next_during_the_move_to_the_next_part_does_nothing()
    {
        var popup = Reveal(Parts(3));

        popup.OnClickNextBtn();
        Assert.NotNull(popup.mAnimated);
        popup.OnClickNextBtn();
        // The first click moved the index from 0 to 1. The second one fell into the move and did
        // not count.
        Assert.Equal(1, popup.index);

        Host.RunFor(1f);
        Assert.Null(popup.mAnimated);
        popup.OnClickNextBtn();
        Assert.Equal(2, popup.index);
    }

    [Fact]
    public void A_paused_game_whose_open_transition_never_completes_still_brings_the_buttons_alive()
    {
        // TimeScale is shared state, so the finally block restores it. Otherwise later tests would
        // run in a paused game.
        Time.TimeScale = 0;
        try
        {
            UI.SpawnUIScreen(W.DropPartsResultPopup, true, Parts(2));
            Host.Step(0.1f);
            var popup = UI.GetWindow<DropPartsResultPopup>(W.DropPartsResultPopup)!;
            // The popup is not alive yet, so this skip must leave the window open.
            popup.OnClickSkipBtn();
            Assert.False(popup.mTransitionComplete);
            Assert.True(UI.ContainsWindow(W.DropPartsResultPopup));

            // Game time stands still at scale 0, so the popup must come alive by a route that does
            // not wait for the open transition.
            Host.RunFor(1f);

            Assert.True(popup.mTransitionComplete);
            popup.OnClickSkipBtn();
            Assert.False(UI.ContainsWindow(W.DropPartsResultPopup));
        }
        finally
        {
            Time.TimeScale = 1;
        }
    }

    [Fact]
    public void A_window_without_an_open_transition_is_alive_at_once()
    {
        // The window is instantiated by hand, because doAnimateOnLoad has to be switched off
        // before ShowUI runs.
        var window = Resources.Instantiate(UIManager.WindowPath(W.DropPartsResultPopup), UI.Transform)!;
        var popup = window.GetComponent<DropPartsResultPopup>()!;
        popup.uiWindow!.doAnimateOnLoad = false;

        popup.ShowUI([Parts(1)[0]]);

        Assert.True(popup.mTransitionComplete);
        Assert.Single(popup.items);
    }

    [Fact]
    public void The_drop_list_shows_each_drop_as_what_it_made_a_part_its_own_rolled_card()
    {
        var drops = new List<DropResult> { new(RewardType.gold, 0, 500), new(RewardType.parts, 10601, 1), new(RewardType.unit, 1001, 1), new(RewardType.skillBall, 4001, 1) };
        // Each drop must first be put into the inventory. Only then can GetDropPartsItem and
        // GetDropRobot return the objects the cells are compared with.
        foreach (var drop in drops)
            drop.AddIventory(null);
        var part = drops[1].GetDropPartsItem()!;

        var popup = Open<DropResultListPopup>(W.DropResultListPopup, drops);
        Host.RunFor(0.5f);

        // The search includes inactive objects, so cells under an inactive parent and cells
        // without a drop are filtered out.
        var cells = popup.listView!.SceneObject.GetComponentsInChildren<DropResultScrollItem>(true).Where(c => c.parent?.SceneObject.ActiveInHierarchy == true && c.drop is not null).ToList();
        Assert.Equal(drops, cells.Select(c => c.drop));
        var card = cells[1].itemUI!;
        Assert.True(card.isShow);
        Assert.Same(part, card.item);
        Assert.True(card.starUI!.isShow);
        Assert.Same(part, card.optionSlotGridUI!.partsItem);
        Assert.Same(drops[2].GetDropRobot(), cells[2].robotUI!.unit);
        // The brackets belong to the markup around the amount. Matching them shows that 500 is the
        // whole number and not a piece of a longer one.
        Assert.Contains("]500[", cells[0].wealthUI!.priceLabel!.Text);
    }

    [Fact]
    public void The_made_robots_list_shows_its_units_whatever_the_filter_and_marks_none()
    {
        // Units from the main equip slot are used on purpose: IsEquipRobot must answer false in
        // this popup even for robots that are equipped.
        var units = VNRecord.robotRecord!.mainEquipSlot.GetEquipRobots().OfType<IUnitGetter>().Take(2).ToList();
        Assert.Equal(2, units.Count);

        var popup = Open<MakeResultListPopup>(W.MakeResultListPopup, units);

        Assert.Same(popup, popup.listView!.parentView);
        Assert.Equal(units, popup.GetList(null));
        Assert.False(popup.IsSelectRobot(units[0]) || popup.IsEquipRobot(units[0]) || popup.IsDeselectRobot(units[0]));
        popup.OnClickCloseBtn();
        Host.RunFor(0.6f);
        Assert.False(UI.ContainsWindow(W.MakeResultListPopup));
    }
}
