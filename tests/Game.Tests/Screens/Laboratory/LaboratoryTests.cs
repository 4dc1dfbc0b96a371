/*
 * Covers the laboratory from its rules to its widgets: upgrade prices, prerequisites,
 * account-level locks, the x1 and x10 buttons, the group tabs and the popup's roll-down selector.
 * Most tests set levels and gold through LaboratoryFixture, open the screen or popup, call a
 * widget's handler and then check both the record and what is drawn. Calling a handler directly
 * bypasses the button's collider, so these tests also show that the handlers themselves refuse
 * what a dimmed or locked widget should not do.
 */
using System.Text.Json.Nodes;

namespace Game.Tests.Screens.Laboratory;

public sealed class LaboratoryTests : LaboratoryFixture
{
    /// <summary>
    /// One level costs defaultPrice + increasePrice × current level, and a bundle adds these up.
    /// From level 5 at 100 + 10 per level, one costs 150 and ten cost 150 + 160 + ... + 240 = 1950.
    /// From level 0 at 300 + 60, three cost 300 + 360 + 420 = 1080.
    /// </summary>
    [Theory]
    [InlineData(100, 10, 5, 1, 150)]
    [InlineData(100, 10, 5, 10, 1950)]
    [InlineData(300, 60, 0, 1, 300)]
    [InlineData(300, 60, 0, 3, 1080)]
    public void A_price_sums_the_single_prices_from_the_current_level_upward(int basePrice, int step, int level, int levels, int price)
    {
        const int id = 99_001;
        LaboTable.s_datas[id] = new LaboData(new JSONObject($"{{\"id\":{id},\"maxLevel\":50,\"defaultPrice\":{basePrice},\"increasePrice\":{step}}}"));
        // s_datas is static and shared with other tests, so the made-up row must be removed even
        // when the assertion fails.
        try
        {
            var info = new LaboratoryInfo(LaboTable.s_datas[id]);
            info.ImportData(new JsonObject { ["level"] = level });
            Assert.Equal(price, info.GetUpgradePrice(levels));
        }
        finally
        {
            LaboTable.s_datas.Remove(id);
        }
    }

    /// <summary>
    /// LimitBreaker needs Calibration and Plating at 30 each. The line names Calibration until it
    /// reaches 30 and only then Plating, which still counts as unmet at 29. The number shown is the
    /// level required, not the level reached.
    /// </summary>
    [Theory]
    [InlineData(0, 0, "Weapon Calibration", 30)]
    [InlineData(10, 0, "Weapon Calibration", 30)]
    [InlineData(30, 0, "Alloy Plating", 30)]
    [InlineData(30, 29, "Alloy Plating", 30)]
    public void The_lock_line_names_the_first_prerequisite_not_yet_met(int calibration, int plating, string named, int level)
    {
        SetLevel(Calibration, calibration);
        SetLevel(Plating, plating);
        var text = LaboItem.PrerequisiteText(Labo.GetLaboInfo(LimitBreaker)!);
        Assert.Equal(UIText.Format(Term("LockLaboLabel"), "", named, level), text);
    }

    [Fact]
    public void Every_prerequisite_met_leaves_no_lock_line()
    {
        SetLevel(Calibration, 30);
        SetLevel(Plating, 30);
        // Null, not an empty text, is the sign that nothing is missing, and isOpen must agree with
        // it.
        Assert.Null(LaboItem.PrerequisiteText(Labo.GetLaboInfo(LimitBreaker)!));
        Assert.True(Labo.GetLaboInfo(LimitBreaker)!.isOpen);
    }

    [Fact]
    public void Nine_levels_below_the_maximum_the_ten_level_button_is_off_and_the_single_one_on()
    {
        // Ten levels from 41 would reach 51, past the maximum of 50. Gold is plentiful, so the
        // level cap alone turns the x10 button off.
        var info = SetLevel(Calibration, 41);
        SetGold(100_000_000);
        var card = Card(OpenScreen(), Calibration);

        Assert.Equal(LaboItem.ButtonOn, card.btnFrame!.SpriteName);
        Assert.True(card.btnCollider!.IsHitTarget);
        Assert.Equal(LaboItem.ButtonOff, card.btnFrame_10!.SpriteName);
        Assert.False(card.btnCollider_10!.IsHitTarget);
        Assert.Equal("(41/50)", card.levelLabel!.Text);

        // Goes past the disabled collider: the handler must refuse by itself, not buy the nine
        // levels that remain.
        card.OnClickUpgrade_Lv10();
        Assert.Equal(41, info.level);
        Assert.Equal(100_000_000, Gold);
    }

    // A press on the lit x1 button that slides off it before letting go buys nothing and leaves it lit.
    [Fact]
    public void A_press_moved_off_a_lit_button_leaves_it_lit()
    {
        var info = SetLevel(Calibration, 3);
        SetGold(100_000_000);
        var card = Card(OpenScreen(), Calibration);
        Host.RunFor(1f);
        var button = card.btnFrame!;
        Assert.Equal(LaboItem.ButtonOn, button.SpriteName);
        var at = UI.uiCamera.WorldToScreenPoint(button.Transform.Position);
        var point = new System.Numerics.Vector2(at.X, at.Y);
        // Makes sure the button is what the pointer hits at this point; if another widget covered
        // it, the press below would prove nothing.
        Assert.Same(button.SceneObject, Engine.Widgets.UICamera.Raycast(point)?.SceneObject);

        Host.PointerDown(point);
        Host.Step();
        Assert.Equal(Engine.Widgets.ButtonState.Pressed, button.GetComponent<Engine.Widgets.UIButton>()!.State);
        // The pointer leaves in several moves with a host step after each, so the UI sees it go
        // off the button before the release.
        foreach (var dy in new[] { 20f, 60f, 120f })
        {
            Host.PointerMove(point + new System.Numerics.Vector2(0, dy));
            Host.Step();
        }
        Host.PointerUp();
        Host.Step();

        Assert.Equal(3, info.level);
        Assert.Equal(LaboItem.ButtonOn, button.SpriteName);
    }

    [Fact]
    public void Gold_for_one_level_but_not_ten_upgrades_once_and_a_ten_level_press_spends_nothing()
    {
        var info = Labo.GetLaboInfo(Calibration)!;
        // One gold short of the price of ten levels, which is still far more than the 300 that the
        // first level costs.
        SetGold(info.GetUpgradePrice(10) - 1);
        var card = Card(OpenScreen(), Calibration);
        Assert.Equal(LaboItem.ButtonOn, card.btnFrame!.SpriteName);
        Assert.Equal(LaboItem.ButtonOff, card.btnFrame_10!.SpriteName);

        var before = Gold;
        card.OnClickUpgrade_Lv10();
        Assert.Equal(before, Gold);
        Assert.Equal(0, info.level);
        Assert.Equal(Term(LaboItem.ShortGoldTerm), ShownToast());
        // Straight to the record too: a price it cannot pay in full takes nothing.
        Assert.False(Labo.LevelUPLaboItem(info, 10));
        Assert.Equal(before, Gold);

        // The same purse still buys a single level, so the refusals above neither spent gold nor
        // blocked the card.
        card.OnClickUpgrade();
        Assert.Equal(1, info.level);
        Assert.Equal(before - 300, Gold);
        Assert.Equal("(1/50)", card.levelLabel!.Text);
    }

    [Fact]
    public void A_maximal_research_shows_the_maximum_mark_and_no_buttons()
    {
        SetLevel(Calibration, 50);
        var card = Card(OpenScreen(), Calibration);
        Assert.True(card.maxLevelObj!.ActiveSelf);
        Assert.False(card.upgradeBtnObj!.ActiveSelf);
        Assert.False(card.nextObj!.ActiveSelf);
        Assert.False(card.lockObj!.ActiveSelf);
    }

    /// <summary>
    /// Lattice waits for Calibration at level 5, and the x10 press takes Calibration from 0 to 10,
    /// past that mark.
    /// </summary>
    [Fact]
    public void Raising_a_prerequisite_unlocks_the_research_that_waits_on_it_at_once()
    {
        SetGold(100_000_000);
        var screen = OpenScreen();
        var lattice = Card(screen, Lattice);
        Assert.True(lattice.lockObj!.ActiveSelf);
        Assert.Equal(UIText.Format(Term("LockLaboLabel"), "", "Weapon Calibration", 5), lattice.lockLevel!.Text);

        Card(screen, Calibration).OnClickUpgrade_Lv10();

        Assert.Equal(10, Labo.GetLaboInfo(Calibration)!.level);
        // The card is looked up again instead of reusing the earlier variable, since the upgrade
        // may have redrawn the list. No host step is run, so the unlock must show immediately.
        Assert.False(Card(screen, Lattice).lockObj!.ActiveSelf);
        // 601 is Calibration's id, put into the key by hand.
        Assert.True(Labo.HasUpdateMark(LaboratoryInfo.KeyFormat.Replace("{0}", "601")));
    }

    [Fact]
    public void A_research_of_a_group_locked_by_account_level_looks_payable_but_a_press_does_nothing()
    {
        SetGold(100_000_000);
        // The group is the second parameter, so the first is passed as null. Group 1 holds
        // research 611 and opens at account level 8, which a new player has not reached.
        var screen = OpenScreen(null!, 1);
        var card = Card(screen, 611);
        // The button's look follows gold and level alone; the group lock is shown by lockObj and
        // enforced when the button is pressed.
        Assert.Equal(LaboItem.ButtonOn, card.btnFrame!.SpriteName);
        Assert.True(card.lockObj!.ActiveSelf);
        Assert.Equal(UIText.Format(Term("LaboGroupLock"), 8), card.lockLevel!.Text);

        card.OnClickUpgrade();
        Assert.Equal(0, Labo.GetLaboInfo(611)!.level);
        Assert.Equal(100_000_000, Gold);
    }

    /// <summary>
    /// Only an int in second place chooses a group. A lone 3 is the first parameter, and "2" is a
    /// string, so both fall back to group 0 like an empty list.
    /// </summary>
    [Theory]
    [InlineData(new object[0], 0)]
    [InlineData(new object[] { "labo", 2 }, 2)]
    [InlineData(new object[] { 3 }, 0)]
    [InlineData(new object[] { "labo", "2" }, 0)]
    public void The_screen_opens_on_the_group_of_its_second_parameter(object[] datas, int group)
    {
        var screen = OpenScreen(datas);
        Assert.Equal(group, screen.currentGroup);
        Assert.Equal(Labo.GetLaboInfos(group).Select(i => i.dataID), screen.listView!.mDataList.Cast<LaboratoryInfo>().Select(i => i.dataID));
        // Comparing with a one-element list also proves that no other tab is selected.
        Assert.Equal([group], screen.taps.Where(t => t.isSelected).Select(t => t.laboGroup));
    }

    [Fact]
    public void Locked_tabs_read_their_opening_level_or_coming_soon_and_a_tap_says_it()
    {
        var screen = OpenScreen();
        var tab = (int group) => screen.taps.Single(t => t.laboGroup == group);
        Assert.False(tab(0).lockObj!.ActiveSelf);
        Assert.Equal("LV. 8", tab(1).lockLabel!.Text);
        Assert.Equal("coming\nsoon", tab(4).lockLabel!.Text);
        Assert.True(tab(4).lockObj!.ActiveSelf);

        var changes = new List<int>();
        // Collects the groups announced by the event, so that a refused tap which still raised it
        // would be caught.
        screen.OnChangeGroup += changes.Add;
        tab(4).OnClickTap();
        tab(1).OnClickTap();
        Assert.Equal(0, screen.currentGroup);
        Assert.Empty(changes);
        // The tap on tab 4 came first, so its toast is on show while the one for tab 1 waits in
        // the queue; swapping the taps would swap these two checks.
        Assert.Equal(Term("ComingSoonToastMessage"), ShownToast());
        Assert.Equal([UIText.Format(Term("LaboGroupLock"), 8)], ToastMessageUI.Instance!.messageQue.Select(q => q.text));
    }

    [Fact]
    public void An_account_level_up_while_open_unlocks_the_groups_opening_at_that_level()
    {
        var screen = OpenScreen();
        var tab = screen.taps.Single(t => t.laboGroup == 1);
        Assert.True(tab.lockObj!.ActiveSelf);
        // The screen is neither reopened nor refreshed here, so it must react to the level-up
        // itself.
        ReachLevel(8);
        Assert.False(tab.lockObj.ActiveSelf);

        tab.OnClickTap();
        Assert.Equal(1, screen.currentGroup);
        Assert.Equal(LaboTap.SpriteOn, tab.frame!.SpriteName);
    }

    /// <summary>
    /// The height is cell × groups + 10, capped at 244: 60 × 3 + 10 = 190 and 48 × 4 + 10 = 202
    /// fit, while 48 × 5 + 10 = 250 and 60 × 5 + 10 = 310 are cut to 244.
    /// </summary>
    [Theory]
    [InlineData(60, 3, 190)]
    [InlineData(60, 5, 244)]
    [InlineData(48, 5, 244)]
    [InlineData(48, 4, 202)]
    public void The_unrolled_selector_fits_its_groups_up_to_the_cap(float cell, int groups, float height) =>
        Assert.Equal(height, LaboTapSelecter.OpenHeight(cell, groups, 244));

    [Fact]
    public void The_popup_selector_shows_the_popup_group_and_follows_the_tabs()
    {
        var popup = OpenPopup("labo", 2);
        var selecter = popup.selecter!;
        Assert.Equal(2, popup.currentGroup);
        Assert.Equal(2, selecter.selectGroup);
        Assert.Equal(Term("LaboGroup_2"), selecter.laboGroupText!.Text);
        Assert.Equal(5, selecter.btnList.Count);

        // The choice is made on the popup's tabs, not in the selector, so this checks that the
        // selector follows a change it did not start.
        popup.taps.Single(t => t.laboGroup == 0).OnClickTap();
        Assert.Equal(0, popup.currentGroup);
        Assert.Equal(0, selecter.selectGroup);
        Assert.Equal(Term("LaboGroup_0"), selecter.laboGroupText.Text);
    }

    [Fact]
    public void Choosing_an_entry_rolls_the_list_up_and_switches_the_popup_while_locked_entries_refuse()
    {
        var popup = OpenPopup();
        var selecter = popup.selecter!;
        selecter.OnClickArrowBtn();
        Host.RunFor(0.5f);
        Assert.True(selecter.mIsOpen);
        // The frame's height is a whole number, so the float target is truncated before comparing.
        Assert.Equal((int)selecter.mOpenHeight, selecter.frame!.Height);
        Assert.Equal(1, selecter.btnPanel!.Alpha);
        var entry = (int group) => selecter.btnList.Single(e => e.laboGroup == group);
        Assert.False(entry(4).checkBox!.SceneObject.ActiveSelf);
        Assert.Equal("coming\nsoon", entry(4).lockLabel!.Text);
        Assert.Equal(ShellArt.CheckOn, entry(0).checkBox!.SpriteName);

        // A locked entry changes nothing: the popup stays on group 0, the list stays unrolled and
        // a toast names the level needed.
        entry(1).OnClickBtn();
        Assert.Equal(0, popup.currentGroup);
        Assert.True(selecter.mIsOpen);
        Assert.Equal(UIText.Format(Term("LaboGroupLock"), 8), ShownToast());

        // Levelling up with the list still unrolled must free the entry that has just refused.
        ReachLevel(8);
        entry(1).OnClickBtn();
        Assert.Equal(1, popup.currentGroup);
        Assert.Equal(Labo.GetLaboInfos(1).Count, popup.listView!.mDataList.Count);
        Host.RunFor(0.5f);
        Assert.False(selecter.mIsOpen);
        Assert.Equal((int)selecter.mCloseHeight, selecter.frame.Height);
        // Once rolled up, the contents are switched off as well, not merely shrunk out of sight.
        Assert.False(selecter.contents!.ActiveSelf);
    }

    [Fact]
    public void Reversing_the_selector_half_way_closes_in_the_share_of_the_time_it_had_opened()
    {
        var selecter = OpenPopup().selecter!;
        selecter.OnClickArrowBtn();
        Host.RunFor(0.15f);
        var half = selecter.frame!.Height;
        // At least 20 away from both ends, which proves that the roll is under way and not already
        // finished or barely begun.
        Assert.InRange(half, selecter.mCloseHeight + 20, selecter.mOpenHeight - 20);

        // Turned round after 0.15 seconds of opening, the list needs about as long to close. It is
        // lower after 0.1 seconds and fully shut after 0.2; a roll that restarted at full length
        // would still be moving.
        selecter.OnClickArrowBtn();
        Host.RunFor(0.1f);
        Assert.True(selecter.frame.Height < half);
        Host.RunFor(0.1f);
        Assert.Equal((int)selecter.mCloseHeight, selecter.frame.Height);
        Assert.False(selecter.contents!.ActiveSelf);
    }

    [Fact]
    public void A_research_upgrade_raises_the_laboratory_share_of_power_on_the_battle_screen()
    {
        // The power display is a part of the battle screen, so the battle has to start before it
        // can be found.
        StartBattle();
        var power = Screen.parts.OfType<BattlePowerUI>().Single();
        power.Refresh();
        Assert.Equal("0", power.laboPowerLabel!.Text);

        SetGold(100_000_000);
        var screen = OpenScreen();
        Card(screen, Calibration).OnClickUpgrade_Lv10();
        Card(screen, Plating).OnClickUpgrade_Lv10();
        // The label is refreshed by hand, because the laboratory is the screen on show while the
        // upgrades are bought.
        power.Refresh();

        Assert.NotEqual("0", power.laboPowerLabel.Text);
    }
}
