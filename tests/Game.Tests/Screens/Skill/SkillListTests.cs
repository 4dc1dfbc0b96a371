/*
 * Checks the lists of the skill screens: the skills with their filters and detail panel, the skill
 * ball kinds, the parts slots and the drop results. Open spawns a window, lets it run for half a
 * second and returns the wanted component from inside it. Tests then change the filter or
 * selection, run the host again so that the grid is rebuilt, and read either the grid's data rows
 * or its active cells. Two of the views are put into plain popups registered by the constructor.
 * The check box test also touches a static cache and the stored preferences.
 */
using System.Numerics;

namespace Game.Tests.Screens.Skills;

public sealed class SkillListTests : BattleScreenFixture
{
    private const UIManager.UIWindowType SlotWindow = UIManager.UIWindowType.PartsSkillSlotPopup;
    private const UIManager.UIWindowType DropWindow = UIManager.UIWindowType.DropResultListPopup;

    /// <summary>
    /// Templates are registered under the window's path, so they have to be in place before a test
    /// spawns that window type.
    /// </summary>
    public SkillListTests()
    {
        // Plain popups around the views, in the places the other screens' windows give them.
        Resources.RegisterTemplate(UIManager.WindowPath(SlotWindow), () =>
        {
            var layout = WindowLayout.Popup<UIPopup>("Slots", 700, 560, out _, out var content);
            SkillPopupLayouts.PartsSlotList(layout, content, 0, 0);
            return layout.Root;
        });
        Resources.RegisterTemplate(UIManager.WindowPath(DropWindow), () =>
        {
            var layout = WindowLayout.Popup<UIPopup>("Drops", 600, 500, out _, out var content);
            SkillPopupLayouts.DropResults(layout, content, 0, 0, 2);
            return layout.Root;
        });
    }

    /// <summary>
    /// Searches the children as well, because the wanted component may be the popup itself or a
    /// view placed inside it.
    /// </summary>
    private T Open<T>(UIManager.UIWindowType type) where T : Component
    {
        UI.SpawnUIScreen(type, true, []);
        Host.RunFor(0.5f);
        return UI.GetWindow(type)!.GetComponentInChildren<T>()!;
    }

    /// <summary>
    /// Both texts are lists split by slashes and matched by position, so "1/2" with "50/50" gives
    /// grades 1 and 2 a chance of 50 each.
    /// </summary>
    private static PartsSlotData Slot(SkillType type, string grades, string rates) =>
        new(new JSONObject($"{{\"id\":{900 + (int)type},\"skillType\":{(int)type},\"dropGrade\":\"{grades}\",\"dropRatio\":\"{rates}\",\"icon\":\"\"}}"));

    /// <summary>
    /// Flattens the grid rows back into one list in display order. OfType also drops the null
    /// places of a row that is not full. Data is read instead of cells, so entries scrolled out of
    /// view count too.
    /// </summary>
    private static List<SkillData> Listed(SkillListView view) =>
        [.. view.listView!.mDataList.Cast<SkillScrollData>().SelectMany(r => r.datas).OfType<SkillData>()];

    [Fact]
    public void The_parameter_forms_set_the_filter_the_slot_the_kind_and_the_unit()
    {
        var view = Open<SkillListPopup>(UIManager.UIWindowType.SkillListPopup).listView!;
        var slot = Slot(SkillType.Active, "1/2", "50/50");
        var kind = SkillBallTable.GetData(4001)!;

        // The view keeps its state between these calls, so their order matters: each expectation
        // includes what the previous call left.
        view.Show([ItemTable.WeaponType.bow, slot]);
        Assert.Equal((ItemTable.WeaponType.bow, slot, (SkillBallData?)null), (view.filterType, view.selectSkillSlot, view.selectSkillBall));

        // A kind alone clears the slot but keeps the bow tab from the call before.
        view.Show([kind]);
        Assert.Equal((ItemTable.WeaponType.bow, (PartsSlotData?)null, kind), (view.filterType, view.selectSkillSlot, view.selectSkillBall));

        // A weapon alone changes the tab and leaves the chosen kind in place.
        view.Show([ItemTable.WeaponType.rifle]);
        Assert.Equal((ItemTable.WeaponType.rifle, kind), (view.filterType, view.selectSkillBall));

        // A parameter of no known form resets the tab to all and drops the kind, which was still
        // set until now.
        view.Show(["anything"]);
        Assert.Equal((ItemTable.WeaponType.all, (SkillBallData?)null), (view.filterType, view.selectSkillBall));
        Assert.Null(view.selectItem);
    }

    [Fact]
    public void Without_a_slot_the_grid_lists_every_skill_of_the_tab_and_an_active_slot_lists_its_grades_narrowed_by_the_weapon_tab()
    {
        var view = Open<SkillListPopup>(UIManager.UIWindowType.SkillListPopup).listView!;
        Host.RunFor(0.5f);
        // Table rows of grade 0 are left out of the expected count, as the list does not show
        // them.
        Assert.Equal(SkillTable.skillDatas.Values.Count(s => s.grade > 0), Listed(view).Count);
        view.ChangeFilter(ItemTable.WeaponType.bow);
        Host.RunFor(0.5f);
        Assert.NotEmpty(Listed(view));
        Assert.All(Listed(view), s => Assert.Equal(ItemTable.WeaponType.bow, s.weaponType));
        // The tab goes back to all before the slot is chosen; otherwise bow would narrow the
        // slot's list as well.
        view.ChangeFilter(ItemTable.WeaponType.all);

        view.SelectSkillSlot(Slot(SkillType.Active, "1/2/3", "50/30/20"));
        Host.RunFor(1f);
        var all = Listed(view);
        Assert.NotEmpty(all);
        Assert.All(all, s => Assert.True(s.skillType == SkillType.Active && s.grade is >= 1 and <= 3));
        Assert.False(view.listView!.emptyObj!.ActiveSelf);

        // The weapon is taken from the slot's own list, so the narrowed list has at least one
        // match to find.
        var weapon = all[0].weaponType;
        view.ChangeFilter(weapon);
        Host.RunFor(1f);
        Assert.All(Listed(view), s => Assert.Equal(weapon, s.weaponType));
        Assert.True(Listed(view).Count <= all.Count);

        // Weapons in their order, no weapon last; grades rise within each.
        var order = all.Select(s => (s.weaponType == ItemTable.WeaponType.none ? 99 : (int)s.weaponType, s.grade)).ToList();
        // Comparing the list with its own sorted copy checks the order without naming skills. A
        // skill without a weapon counts as 99 so that it sorts behind the weapons. The sort is
        // stable, so equal pairs cannot cause a false failure.
        Assert.Equal(order.OrderBy(o => o.Item1).ThenBy(o => o.grade), order);
    }

    [Fact]
    public void A_slot_of_another_type_lists_only_skills_without_a_weapon_whatever_the_tab()
    {
        var view = Open<SkillListPopup>(UIManager.UIWindowType.SkillListPopup).listView!;
        // The sword tab is set on purpose: a slot that is not active has to ignore it and list
        // skills without a weapon.
        view.ChangeFilter(ItemTable.WeaponType.sword);
        view.SelectSkillSlot(Slot(SkillType.AutoAttack, "1/2/3/4/5/6/7", "1/1/1/1/1/1/1"));
        Host.RunFor(1f);
        Assert.All(Listed(view), s => Assert.Equal((ItemTable.WeaponType.none, SkillType.AutoAttack), (s.weaponType, s.skillType)));
    }

    [Fact]
    public void A_tapped_cell_selects_its_skill_into_the_detail_panel()
    {
        var view = Open<SkillListPopup>(UIManager.UIWindowType.SkillListPopup).listView!;
        view.SelectSkillSlot(Slot(SkillType.Active, "1/2", "50/50"));
        Host.RunFor(1f);
        // Cells without a row or out of view are passed over, because tapping one would select
        // nothing.
        var cell = view.listView!.SceneObject.GetComponentsInChildren<SkillScrollItem>().First(c => c.SceneObject.ActiveInHierarchy && c.row is not null);

        cell.OnClickItem();

        // Selection, detail panel and cell have to share the very same table row, not equal
        // copies.
        Assert.Same(cell.row, view.selectItem);
        Assert.Same(cell.row, view.detailUI!.item);
        Assert.True(cell.selectObj!.SceneObject.ActiveSelf);
        Assert.Equal("-", cell.countLabel!.Text);
        // The cell shows a table entry and no owned skill, so its drag widget stays empty and the
        // count reads "-".
        Assert.Null(cell.dragUI!.m_skill);
    }

    [Fact]
    public void The_check_box_state_is_kept_across_a_restart_and_starts_checked()
    {
        // The key goes first and the cache after it; with the cache still filled, checkedAll could
        // answer from an earlier test instead of the default.
        Preferences.DeleteKey(SkillListView.CheckedAllKey);
        SkillListView.ResetCache();
        Assert.True(SkillListView.checkedAll);
        var view = Open<SkillListPopup>(UIManager.UIWindowType.SkillListPopup).listView!;

        view.OnClickCheckBox();
        Assert.Equal(ShellArt.CheckOff, view.checkBox!.SpriteName);
        // Dropping the cached value imitates a restart, so the next read has to come from the
        // preferences.
        SkillListView.ResetCache();

        Assert.False(SkillListView.checkedAll);
        // The fallback is 1, so reading 0 proves that the key was really written.
        Assert.Equal(0, Preferences.GetInt(SkillListView.CheckedAllKey, 1));
    }

    [Fact]
    public void The_kind_list_opens_on_the_first_kind_lowest_grade_first()
    {
        var popup = Open<SkillBallInfoPopup>(UIManager.UIWindowType.SkillBallInfoPopup);
        var kinds = popup.listView!;
        // Another kind is chosen first, so that showing the popup again has something to reset.
        kinds.SelectItem(SkillBallTable.GetData(4003));
        popup.ShowUI([]);
        Host.RunFor(1f);

        Assert.Equal(4001, kinds.selectItem!.id);
        var grades = kinds.listView!.mDataList.Cast<SkillBallGridData>().SelectMany(r => r.datas).OfType<SkillBallData>().Select(k => k.grade).ToList();
        // Equal to its sorted copy means the grades never fall; the count below makes sure that no
        // kind is missing.
        Assert.Equal(grades.Order(), grades);
        Assert.Equal(SkillBallTable.s_datas.Count, grades.Count);
    }

    [Fact]
    public void Every_kind_is_named_in_its_cell_and_the_chosen_one_is_told_by_name_grade_and_contents()
    {
        var popup = Open<SkillBallInfoPopup>(UIManager.UIWindowType.SkillBallInfoPopup);
        var kinds = popup.listView!;
        Host.RunFor(1f);
        var cells = kinds.listView!.SceneObject.GetComponentsInChildren<SkillBallItem>().Where(c => c.SceneObject.ActiveInHierarchy && c.kind is not null).ToList();

        Assert.NotEmpty(cells);
        Assert.All(cells, c => Assert.Equal(c.kind!.name, c.nameLabel!.Text));
        Assert.All(cells, c => Assert.False(string.IsNullOrEmpty(c.nameLabel!.Text)));
        // The first kind is already selected when the popup opens, so a different one is needed to
        // see the labels change.
        var other = cells.First(c => c.kind!.id != SkillBallListView.FirstKind);
        Assert.Equal(SkillBallTable.GetData(SkillBallListView.FirstKind)!.name, kinds.nameLabel!.Text);

        other.OnClickItem();

        Assert.Equal((other.kind!.name, UIText.Term("Grade_" + other.kind.grade), other.kind.desc),
            (kinds.nameLabel.Text, kinds.gradeLabel!.Text, kinds.descLabel!.Text));
        Assert.False(string.IsNullOrEmpty(kinds.descLabel.Text));
    }

    /// <summary>
    /// 33.33 loses its second decimal, 12.5 keeps its one, and 40 gets no ".0".
    /// </summary>
    [Theory]
    [InlineData(12.5f, "12.5%")]
    [InlineData(40f, "40%")]
    [InlineData(33.33f, "33.3%")]
    public void A_chance_is_written_with_at_most_one_decimal(float rate, string text) =>
        Assert.Equal(text, GradeRateUI.RateText(rate));

    [Fact]
    public void The_slot_list_opens_on_the_active_tab_and_a_slot_of_three_grades_fills_three_lines()
    {
        var view = Open<PartsSlotListView>(SlotWindow);
        // The window is a plain UIPopup, so the test passes the show on to the view itself.
        view.ShowUI([]);
        Host.RunFor(0.5f);
        Assert.Equal(SkillType.Active, view.filterType);
        Assert.True(view.listView!.emptyObj!.ActiveSelf);
        Assert.True(view.taps.Single(t => t.tapType == SkillType.Active).isSelected);

        view.slots.Add(Slot(SkillType.Active, "2/3/4", "12.5/47.5/40"));
        view.slots.Add(Slot(SkillType.Passive, "1", "100"));
        // The slots are added straight to the view's list, so nothing shows until it is refreshed.
        view.Refresh();
        Host.RunFor(1f);

        // Two slots were added, so Single also proves that the passive one is hidden under the
        // active tab.
        var cell = view.listView.SceneObject.GetComponentsInChildren<PartsSlotGridItem>().Single(c => c.SceneObject.ActiveInHierarchy);
        Assert.Equal([true, true, true], cell.rateUI.Select(r => r.SceneObject.ActiveSelf));
        Assert.Equal("12.5%", cell.rateUI[0].rateLabel!.Text);
        // Line index 2 takes the third entry of both lists: grade 4 at 40.
        Assert.Equal("40%", cell.rateUI[2].rateLabel!.Text);
        Assert.Equal("4", cell.rateUI[2].gradeLabel!.Text);

        view.ChangeFilter(SkillType.Passive);
        Host.RunFor(1f);
        var passive = view.listView.SceneObject.GetComponentsInChildren<PartsSlotGridItem>().Single(c => c.SceneObject.ActiveInHierarchy);
        // A slot with one grade has to switch off the other two lines, which are part of each
        // cell.
        Assert.Equal([true, false, false], passive.rateUI.Select(r => r.SceneObject.ActiveSelf));
    }

    [Fact]
    public void Four_drops_fill_a_row_and_one_more_and_a_skill_ball_drop_shows_none_of_the_widgets()
    {
        var list = Open<DropResultListView>(DropWindow);
        list.ShowUI([new DropResult(RewardType.gold, 0, 100), new DropResult(RewardType.lightStone, 0, 5), new DropResult(RewardType.skillBall, 4001, 1), new DropResult(RewardType.cash, 0, 2)]);
        Host.RunFor(1f);

        // The grid holds rows and not single drops, so four drops come to two entries here.
        Assert.Equal(2, list.mDataList.Count);
        // Inactive cells are searched too, but only within visible rows. An unused place in a row
        // would be found and then left out of the count by its own ActiveSelf.
        var cells = list.SceneObject.GetComponentsInChildren<DropResultScrollItem>(true).Where(c => c.parent?.SceneObject.ActiveInHierarchy == true).ToList();
        Assert.Equal(4, cells.Count(c => c.SceneObject.ActiveSelf));
        var gold = cells.Single(c => c.drop?.dropType == RewardType.gold);
        Assert.True(gold.wealthUI!.SceneObject.ActiveSelf);
        Assert.False(gold.itemUI!.SceneObject.ActiveSelf);
        // The brackets belong to the markup around the number, so this matches 100 exactly and not
        // a longer number that contains it.
        Assert.Contains("]100[", gold.wealthUI.priceLabel!.Text);
        var ball = cells.Single(c => c.drop?.dropType == RewardType.skillBall);
        // The drop keeps its cell, but none of the three widgets may be lit for it.
        Assert.False(ball.wealthUI!.SceneObject.ActiveSelf || ball.itemUI!.SceneObject.ActiveSelf || ball.robotUI!.SceneObject.ActiveSelf);

        // Showing an empty list after a full one has to clear the old rows and bring up the empty
        // notice.
        list.ShowUI([]);
        Host.RunFor(0.5f);
        Assert.True(list.emptyObj!.ActiveSelf);
    }

    [Fact]
    public void A_second_long_press_while_the_kind_list_is_open_opens_nothing_more()
    {
        MainUI.Instance!.ChangeType(ScreenType.Skill, []);
        Host.RunFor(1f);
        var room = Room.Instance!;
        // Two different balls are taken, so the second press is a new one and not a repeat on the
        // same unit.
        var objs = room.roomUnits.Values.Take(2).ToList();
        var camera = Engine.Widgets.UICamera.FindCameraForLayer(Layers.UI)!.GetComponent<Camera>()!;
        foreach (var obj in objs)
        {
            var screen = camera.WorldToScreenPoint(obj.Transform.Position);
            Host.PointerDown(new Vector2(screen.X, screen.Y));
            // Held for 0.8 s to count as a long press. The first opens the kind list, and nothing
            // closes it before the second.
            Host.RunFor(0.8f);
            Host.PointerUp();
            Host.RunFor(0.5f);
        }
        // Counts the open windows of that type, since a mere check for its presence would also
        // pass with two.
        Assert.Equal(1, UI.GetContainsCount(UIManager.UIWindowType.SkillBallInfoPopup));
    }
}
