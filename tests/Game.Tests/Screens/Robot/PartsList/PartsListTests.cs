/*
 * Drives the parts list popup through its view: what it lists and in which order, how a choice is
 * equipped or refused, and how the sell view gathers parts. Tests put parts in the inventory, show
 * a robot on the status panel and open the list by tapping a place, which fixes the target slot
 * and the first filter. From then on they call the view's own handlers and read back the robot,
 * the slot label, the inventory and the toasts. Animated or delayed effects need the host to run
 * before they are checked.
 */
using Vortane;
using Vortane.QX;
using PT = Vortane.QX.ItemTable.PartsType;
using View = Vortane.QX.PartsListView.ViewType;

namespace Game.Tests.Screens.Robot.PartsList;

using Robot = Vortane.QX.Robot;

public sealed class PartsListTests : PartsScreenFixture
{
    /// <summary>
    /// Parts added before this call are in the list when it opens. A part added afterwards needs a
    /// Refresh of the view before it is drawn.
    /// </summary>
    private PartsListView OpenFor(Robot robot, PT type)
    {
        Panel.ShowUI([robot]);
        return OpenList(SlotOf(type));
    }

    /// <summary>
    /// Returns the visible cells in reading order: rows without data are dropped, the rest sorted
    /// by index, and unused cells of a partly filled row removed. It sees what is drawn, while
    /// ListParts gives the list behind it.
    /// </summary>
    private static List<PartsScrollItem> ShownCells(PartsListGrid grid) =>
        [.. grid.SceneObject.GetComponentsInChildren<PartsScrollItems>(false).Where(r => r.data is not null).OrderBy(r => r.index)
            .SelectMany(r => r.items).Where(c => c.SceneObject.ActiveSelf)];

    [Fact]
    public void A_weapon_place_lists_the_free_weapons_of_the_robots_type_with_the_worn_one_first_and_marked()
    {
        var robot = Robot(Sword1);
        var worn = Part(Weapon1, 2);
        robot.EquipParts(PT.Weapon, worn, true);
        // The grade 6 weapon at level 1 must come before the lower grade one at level 4, yet
        // behind the worn part, which leads whatever its rank.
        var strong = Part(Weapon6, 1);
        var weak = Part(Weapon1, 4);
        // The bow and the weapon worn by the second robot must both stay out of the list: one has
        // the wrong weapon type, the other is not free.
        Part(BowPart1, 5);
        Robot(Sword1).EquipParts(PT.Weapon, Part(Weapon7), true);

        var view = OpenFor(robot, PT.Weapon);

        Assert.Equal([worn, strong, weak], view.ListParts());
        var cells = ShownCells(view.listView);
        Assert.Equal([worn, strong, weak], cells.Select(c => c.item));
        Assert.Equal([true, false, false], cells.Select(c => c.equipObj!.ActiveSelf));
        Assert.Equal([true, false, false], cells.Select(c => c.selectObj!.ActiveSelf));
        // Opening on a filled place selects the worn part without a tap, so the detail offers to
        // take it off instead of putting it on.
        Assert.Same(worn, view.detailUI!.item);
        Assert.True(view.detailUI.unequipBtn!.ActiveSelf);
        Assert.False(view.detailUI.equipBtn!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void An_empty_place_lists_best_first_by_grade_level_reinforcement_and_id_and_shows_the_empty_detail()
    {
        // The parts are created worst first, so creation order cannot pass for sorting. Level 4
        // beats level 3, reinforcement 2 beats 1 at equal level, and the higher grade wins even at
        // level 1.
        var low = Part(Weapon1, 3, reinforce: 1);
        var high = Part(Weapon1, 3, reinforce: 2);
        var higher = Part(Weapon1, 4);
        var best = Part(Weapon6, 1);

        var view = OpenFor(Robot(Sword1), PT.Weapon);

        Assert.Equal([best, higher, high, low], view.ListParts());
        Assert.Null(view.detailUI!.item);
        Assert.True(view.detailUI.emptyObj!.ActiveSelf);
        Assert.False(view.detailUI.equipBtn!.IsEnabled);
        Assert.DoesNotContain(ShownCells(view.listView), c => c.equipObj!.ActiveSelf);
    }

    // A robot's weapon place lists only its own weapon type: free weapons of another type are named as the reason.
    [Theory]
    [InlineData(PT.Weapon, true, false, PartsListView.OtherRobotTypeTerm)]
    [InlineData(PT.Weapon, false, false, PartsListView.EmptyTerm)]
    [InlineData(PT.Weapon, true, true, PartsListView.EmptyTerm)]
    [InlineData(PT.Engine, true, false, PartsListView.EmptyTerm)]
    public void An_empty_list_says_why_no_part_fits(PT place, bool holdsBow, bool bowWornElsewhere, string term)
    {
        // With a free bow the weapon place names the other robot type as the reason. A bow worn
        // elsewhere counts as no free weapon, and a bow means nothing to the engine place, so both
        // fall back to the plain empty text.
        if (holdsBow)
        {
            var bow = Part(BowPart1);
            if (bowWornElsewhere)
                Robot(Sword1).EquipParts(PT.Weapon, bow, true);
        }

        var view = OpenFor(Robot(Sword1), place);

        Assert.Empty(view.ListParts());
        Assert.True(view.listView.emptyObj!.ActiveSelf);
        Assert.Equal(Vortane.UIText.Term(term), view.listView.emptyLabel!.Text);
    }

    [Fact]
    public void A_chosen_part_goes_into_the_place_and_the_popup_closes()
    {
        var robot = Robot(Sword1);
        var view = OpenFor(robot, PT.Engine);
        // The engine is added while the popup is already open, so the Refresh and the host run
        // below are needed before a cell exists to tap.
        var engine = Part(Engine5);
        view.Refresh();
        Host.RunFor(1f);
        ShownCells(view.listView).Single().OnClickItem();
        Assert.Same(engine, view.selectItem);

        view.OnClickEquipBtn();
        // The popup leaves after some host time, so ListPopup can be checked for null only after
        // this run.
        Host.RunFor(1f);

        Assert.Same(engine, robot.GetParts(PT.Engine));
        Assert.Equal(engine.name, SlotOf(PT.Engine).nameLabel!.Text);
        Assert.Null(ListPopup);
    }

    [Fact]
    public void Equip_with_no_part_chosen_empties_the_place()
    {
        var robot = Robot(Sword1);
        var engine = Part(Engine5);
        robot.EquipParts(PT.Engine, engine, true);
        var view = OpenFor(robot, PT.Engine);
        // Opening on a filled place has already chosen the worn engine, so the choice must be
        // cleared explicitly to reach the emptying case.
        view.SelectItem(null);

        view.OnClickEquipBtn();

        Assert.Null(robot.GetParts(PT.Engine));
        Assert.False(engine.isEquiped);
        // With the part gone the place falls back to the name of its type.
        Assert.Equal("Engine", SlotOf(PT.Engine).nameLabel!.Text);
    }

    [Fact]
    public void A_part_of_another_type_chosen_under_another_tab_is_refused_with_a_toast_and_the_popup_stays()
    {
        var robot = Robot(Sword1);
        var weapon = Part(Weapon1);
        robot.EquipParts(PT.Weapon, weapon, true);
        var engine = Part(Engine5);
        var view = OpenFor(robot, PT.Weapon);
        var changes = new List<PT>();
        view.OnChangeFilter += changes.Add;

        // The tab changes the filter and the listed parts but not the target slot, which is still
        // the weapon place. That is how an engine can be chosen for a place that cannot take it.
        var engineTab = view.taps.Single(t => t.tapType == PT.Engine);
        engineTab.OnClickTap();
        Assert.Equal([PT.Engine], changes);
        Assert.Equal([engine], view.ListParts());
        view.SelectItem(engine);
        // The tab's button back at rest (the pointer gone) keeps the chosen tab lit.
        engineTab.frame!.GetComponent<Engine.Widgets.UIButton>()!.IsEnabled = true;
        Assert.Equal(PartsArt.TapOn, engineTab.frame.SpriteName);
        Assert.All(view.taps.Where(t => t != engineTab), t => Assert.Equal(PartsArt.TapOff, t.frame!.SpriteName));
        view.OnClickEquipBtn();
        Host.RunFor(1f);

        Assert.Same(weapon, robot.GetParts(PT.Weapon));
        Assert.Null(robot.GetParts(PT.Engine));
        Assert.NotNull(ListPopup);
        // The toast names the type the place needs, here Weapon, not the type of the refused
        // engine.
        Assert.Contains(UIText.Format(UIText.Term(PartsListView.OtherTypeTerm), UIText.Term("Weapon")), Game.Tests.Support.OpenWindows.Toasts);
    }

    [Fact]
    public void The_sale_choice_stops_at_twenty_and_its_button_sells_nothing()
    {
        // One part more than the limit, with levels cycling from 1 to 5.
        var parts = Enumerable.Range(0, 21).Select(i => Part(Weapon1, 1 + (i % 5))).ToList();
        var view = OpenFor(Robot(Sword1), PT.Weapon);
        view.ChangeViewType(View.Sell);
        foreach (var part in parts)
            view.AddSellList(part);

        // The 21st part is dropped and the first twenty stay in the order they were added; a full
        // choice does not push out older entries.
        Assert.Equal(parts.Take(20), view.sellList);
        Assert.Equal("[48ed83]20[-]/20", view.sellCountLabel!.Text);
        Assert.False(view.sellBtn!.IsEnabled);
        // The handler is called directly, past the disabled button, to show that it sells nothing
        // on its own account either. All 21 parts must still be held.
        view.OnClickSellBtn();
        Assert.Equal(21, Items.partsInv.hasItems.Count);
        Assert.All(parts, p => Assert.Contains(p, Items.partsInv.hasItems));
    }

    [Fact]
    public void Sell_all_on_thirty_parts_takes_the_twenty_lowest_worn_and_locked_ones_included()
    {
        var robot = Robot(Sword1);
        var lowest = Enumerable.Range(0, 8).Select(i => Part(Weapon1, 1 + (i % 4))).ToList();
        // One of the lowest parts is worn and the next is locked; both are still expected in the
        // choice, so neither state shields a part from sell-all.
        robot.EquipParts(PT.Weapon, lowest[0], true);
        lowest[1].isLock = true;
        var middle = Enumerable.Range(0, 10).Select(i => Part(Engine5, 1 + (i % 4))).ToList();
        // Levels run 5, 5, 5, 4, 4, 4 and so on down to 2, 2, 2. With 8 low weapons and 10 grade 5
        // engines ahead of them, two of these twelve fill the choice to 20.
        var high = Enumerable.Range(0, 12).Select(i => Part(Weapon6, 5 - (i / 3))).ToList();
        var view = OpenFor(robot, PT.Weapon);
        view.ChangeViewType(View.Sell);

        view.OnClickAddSellAll();

        // Three parts tie at level 2. OrderBy is stable, so the two created first are expected,
        // and sell-all has to break the tie the same way.
        var lowestTwoOfGrade6 = high.OrderBy(p => p.itemLevel).Take(2);
        // Compared as sets because the overall order is not at issue here. Engines are expected
        // although the list was opened on the weapon place. The count below rules out duplicates,
        // which a set would hide.
        Assert.Equal(lowest.Concat(middle).Concat(lowestTwoOfGrade6).ToHashSet(), view.sellList.ToHashSet());
        Assert.Equal(20, view.sellList.Count);
        Assert.Equal(lowest.OrderBy(p => p.itemLevel), view.sellList.Take(8));
    }

    [Fact]
    public void In_the_sell_view_taps_toggle_the_choice_never_the_shown_part_and_switching_back_empties_it()
    {
        var robot = Robot(Sword1);
        var worn = Part(Weapon1);
        robot.EquipParts(PT.Weapon, worn, true);
        var other = Part(Weapon1, 3);
        var view = OpenFor(robot, PT.Weapon);
        view.modeChangeBtn!.OnClickBtn();
        Host.RunFor(1f);

        Assert.Equal(View.Sell, view.viewType);
        Assert.False(view.detailUI!.SceneObject.ActiveSelf);
        Assert.True(view.sellListObj!.ActiveSelf);
        Assert.Equal(UIText.Term("ReturnBtn"), view.modeChangeBtn.btnText!.Text);
        // The first and third taps cancel out for the free part, leaving just the worn one chosen.
        // The shown part stays the worn one even though the free part was tapped last.
        view.listView.SelectData(other);
        view.listView.SelectData(worn);
        view.listView.SelectData(other);
        Assert.Equal([worn], view.sellList);
        Assert.Same(worn, view.selectItem);
        // A tap in the list of chosen parts takes the part out again, the same toggle seen from
        // the other side.
        view.sellListView!.SelectData(worn);
        Assert.Empty(view.sellList);

        view.AddSellList(other);
        view.modeChangeBtn.OnClickBtn();
        Assert.Empty(view.sellList);
        Assert.True(view.detailUI.SceneObject.ActiveSelf);
        Assert.False(view.sellListObj.ActiveSelf);
        // Back in the normal view AddSellList has no effect, so a late call cannot leave a hidden
        // choice behind.
        view.AddSellList(other);
        Assert.Empty(view.sellList);
    }
}
