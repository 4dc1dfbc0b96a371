/*
 * Checks the unit status panel by calling it directly on a bare layout, without opening a window.
 * The constructor builds one panel per test; a test then creates units and parts through the
 * fixture, hands a unit to ShowUI and reads labels, marks, cards and buttons back. Units and parts
 * live in the fixture's inventories, which the best-parts search and the extend arrow both
 * consult. Changes made to those inventories after ShowUI reach the arrow through Refresh, so the
 * tests call it after each change.
 */
using Engine;
using Game.Tests.Economy;
using Vortane;
using Vortane.QX;

namespace Game.Tests.Screens.Robot;

public sealed class UnitStatusPanelTests : RobotFixture
{
    /// <summary>
    /// Field initialisers run before the base constructor, so the host already exists when the
    /// fixture sets itself up; the panel waits for the constructor body because it needs
    /// UIManager.Instance.
    /// </summary>
    private readonly HeadlessHost host = new(1136, 640);
    private readonly UnitStatusUI panel;

    public UnitStatusPanelTests()
    {
        var layout = new WindowLayout("Panel", UIManager.Instance!.Transform);
        panel = RobotWidgetLayouts.StatusPanel(layout, layout.Root, 0, 0, 500, 520, 1);
    }

    public override void Dispose()
    {
        host.Dispose();
        base.Dispose();
    }

    /// <summary>
    /// Adds a free part to the inventory and returns the same instance, so tests can compare by
    /// reference what the panel later equips.
    /// </summary>
    private PartsItem Part(int id, float itemLevel)
    {
        var part = new PartsItem(ItemTable.GetItem(id)!, 1) { itemLevel = itemLevel };
        Items.partsInv.AddParts(part, false);
        return part;
    }

    [Fact]
    public void Nothing_to_show_draws_the_empty_state()
    {
        panel.emptyObj = new SceneObject("Empty", panel.Transform);
        // Switched off by hand, so finding it active later proves that ShowUI turned it on.
        panel.emptyObj.SetActive(false);
        // This passes an array holding one null unit, not a null array.
        panel.ShowUI([null!]);
        Assert.Equal("LV.[48ed83]1[-]", panel.label_lv!.Text);
        Assert.Equal("", panel.label_name!.Text);
        Assert.Equal("", panel.label_desc!.Text);
        Assert.True(panel.emptyObj.ActiveSelf);
        // The row of marks itself stays visible with no unit; only the single marks inside it are
        // off.
        Assert.True(panel.extendMark!.SceneObject.ActiveSelf);
        Assert.All(panel.extendMark.activeMarks, m => Assert.False(m.SceneObject.ActiveSelf));
        Assert.False(panel.resetBtn!.ActiveSelf);
        Assert.False(panel.extendBtn!.SceneObject.ActiveSelf);
    }

    /// <summary>
    /// The last row has five keys that are not active skills but expects at most four cards, since
    /// the others are cut to the number of passive cards the panel owns.
    /// </summary>
    [Theory]
    [InlineData("act_a", 1, 0)]
    [InlineData("act_a/act_b/auto_a/pas_a/auto_b", 2, 3)]
    [InlineData("pas_a/act_a/pas_b/auto_a/auto_b/pas_c", 1, 4)]
    public void The_skill_cards_show_the_active_skills_then_the_others_in_order_and_hide_the_rest(string keys, int actives, int others)
    {
        Write(SkillTable.HeroFileName, Row("id", "key", "name", "skillType"),
            Row(1, "act_a", "Active A", "Active"), Row(2, "act_b", "Active B", "Active"), Row(3, "auto_a", "Auto A", "AutoAttack"),
            Row(4, "auto_b", "Auto B", "AutoSupport"), Row(5, "pas_a", "Passive A", "Passive"), Row(6, "pas_b", "Passive B", "Passive"), Row(7, "pas_c", "Passive C", "Passive"));
        SkillTable.LoadTable();
        var unit = new Game.Tests.Economy.OwnerAtLevel(1, keys.Split('/'));

        panel.ShowUI([unit]);

        // The second argument picks the side: true gives the skills of the named type, false gives
        // the skills of the other types.
        var active = unit.GetSkillList(SkillType.Active, true).Select(s => s.key);
        var other = unit.GetSkillList(SkillType.Active, false).Select(s => s.key).Take(panel.passiveSkillList.Count);
        Assert.Equal(active, Shown(panel.activeSkillList));
        Assert.Equal(other, Shown(panel.passiveSkillList));
        Assert.Equal(actives, Shown(panel.activeSkillList).Count);
        Assert.Equal(Math.Min(others, panel.passiveSkillList.Count), Shown(panel.passiveSkillList).Count);
        // One row laid out again: the shown cards side by side, actives first.
        var places = panel.activeSkillList.Concat(panel.passiveSkillList).Where(c => c.SceneObject.ActiveSelf).Select(c => c.Transform.LocalPosition.X).ToList();
        // Comparing the positions with their sorted copy proves they never step back from card to
        // card, and the distinct count rules out two cards sharing one place.
        Assert.Equal(places.Order(), places);
        Assert.Equal(places.Count, places.Distinct().Count());

        // The same panel is used again on purpose: cards filled by the previous unit must be
        // hidden, not left over.
        panel.ShowUI([null!]);

        Assert.Empty(Shown(panel.activeSkillList.Concat(panel.passiveSkillList)));

        static List<string> Shown(IEnumerable<SkillUI> cards) => [.. cards.Where(c => c.SceneObject.ActiveSelf).Select(c => ((Skill)c.data!).key)];
    }

    [Fact]
    public void A_robot_shows_its_level_out_of_its_maximum_its_reinforcement_after_the_name_and_its_buttons()
    {
        panel.reinforceBtn = new SceneObject("Reinforce", panel.Transform).AddComponent<RobotReinforceBtn>();
        var robot = Robot(Sword1, extend: 2);
        robot.SetLevel(7);
        // Three times the need of the first step fills the gauge far enough for the +3 read below.
        robot.AddReinforceGauge(robot.GetNeedReinforce(0) * 3);
        panel.ShowUI([robot]);
        Assert.Equal($"LV.[48ed83]7[-]/{robot.maxLevel}", panel.label_lv!.Text);
        Assert.Equal("+3", panel.label_reinforce!.Text);
        // The reinforcement label starts half a font size after the printed name. A name 100 wide
        // at font size 20 would put it at 110; the comparison allows for rounding to one decimal.
        Assert.Equal(panel.label_name!.PrintedSize.X + (panel.label_name.FontSize / 2f), panel.label_reinforce.Transform.LocalPosition.X, 1);
        // An extend of 2 lights the first two of the five marks.
        Assert.Equal([true, true, false, false, false], panel.extendMark!.activeMarks.Select(m => m.SceneObject.ActiveSelf));
        Assert.True(panel.resetBtn!.ActiveSelf);
        Assert.True(panel.extendBtn!.SceneObject.ActiveSelf);
        // A unit is not a part: the reinforce button stays hidden.
        Assert.False(panel.reinforceBtn.SceneObject.ActiveSelf);
    }

    [Fact]
    public void An_enemy_shows_no_extend_button_no_marks_and_no_reset()
    {
        // The extend of 3 is deliberate: the marks are hidden because the unit is an enemy, not
        // because there is nothing to mark. Its level also comes without a maximum.
        panel.ShowUI([new FakeUnit { classType = ClassType.Enemy, extend = 3, level = 12 }]);
        Assert.Equal("LV.[48ed83]12[-]", panel.label_lv!.Text);
        Assert.False(panel.extendBtn!.SceneObject.ActiveSelf);
        Assert.False(panel.extendMark!.SceneObject.ActiveSelf);
        Assert.False(panel.resetBtn!.ActiveSelf);
    }

    [Fact]
    public void Best_parts_keep_a_weapon_no_free_one_beats_take_a_better_free_one_and_never_a_worn_one()
    {
        var robot = Robot(Sword1);
        var worn = Part(Weapon1, 40);
        robot.EquipParts(ItemTable.PartsType.Weapon, worn, true);
        // A free part of equal level, 40 against 40. A tie must keep the worn weapon, so the
        // comparison has to be strictly greater.
        Part(Weapon1, 40);
        var other = Robot(Sword1);
        // Higher than the worn 40 but equipped by the other robot, so it must not be taken away
        // from there.
        var wornElsewhere = Part(Weapon1, 55);
        other.EquipParts(ItemTable.PartsType.Weapon, wornElsewhere, true);
        // The highest level of all, yet it must be passed over for this robot: level alone does
        // not make a part eligible.
        Part(BowPart1, 70);
        panel.ShowUI([robot]);

        panel.AutoSelectAllParts(true);
        Assert.Same(worn, robot.GetParts(ItemTable.PartsType.Weapon));
        Assert.Same(wornElsewhere, other.GetParts(ItemTable.PartsType.Weapon));

        // One level above the worn 40 is enough to be swapped in, and the replaced part must then
        // be marked as free.
        var better = Part(Weapon1, 41);
        panel.AutoSelectAllParts(true);
        Assert.Same(better, robot.GetParts(ItemTable.PartsType.Weapon));
        Assert.False(worn.isEquiped);
        Assert.Same(wornElsewhere, other.GetParts(ItemTable.PartsType.Weapon));
    }

    [Fact]
    public void Best_parts_fill_an_empty_slot_with_the_free_part_and_take_all_off_empties_them()
    {
        var robot = Robot(Sword1);
        // With the engine slot empty there is no level to beat, so even a level 3 part is taken.
        var engine = Part(Engine5, 3);
        panel.ShowUI([robot]);
        panel.AutoSelectAllParts(true);
        Assert.Same(engine, robot.GetParts(ItemTable.PartsType.Engine));

        panel.UnequipAllParts();
        Assert.Null(robot.GetParts(ItemTable.PartsType.Engine));
        Assert.False(engine.isEquiped);
    }

    [Fact]
    public void The_view_switch_of_the_panel_turns_every_line_to_totals_and_back()
    {
        panel.ShowUI([Robot(Sword1)]);
        panel.OnClickStatusViewToggle();
        Assert.All(panel.statusUI.statusLabels, l => Assert.Equal(StatusLabel.ValueType.Total, l.showValueType));
        panel.OnClickStatusViewToggle();
        // The second toggle must bring back the line colour as well as the value type.
        Assert.All(panel.statusUI.statusLabels, l => Assert.Equal(("fbe52a", StatusLabel.ValueType.Normal), (l.defaultColorHex, l.showValueType)));
    }

    [Fact]
    public void The_extend_arrow_shows_while_an_unplaced_spare_of_the_kind_is_held()
    {
        var robot = Robot(Sword1);
        var spare = Robot(Sword1);
        // A robot of another kind stays held throughout. The arrow still goes out at the end,
        // which shows that only the same kind counts as a spare.
        Robot(Bow1);
        panel.ShowUI([robot]);
        var arrow = panel.extendBtn!.arrow!;
        Assert.True(arrow.ActiveSelf);

        // A placed robot is still owned but no longer counts as a spare, so the arrow goes out
        // until the slot is emptied again.
        Robots.mainEquipSlot.GetEquipSlot(0)!.Equip(spare);
        panel.Refresh();
        Assert.False(arrow.ActiveSelf);

        Robots.mainEquipSlot.GetEquipSlot(0)!.Equip(null);
        panel.Refresh();
        Assert.True(arrow.ActiveSelf);
        Inventory.RemoveRobot(spare, false);
        panel.Refresh();
        Assert.False(arrow.ActiveSelf);
    }

    [Fact]
    public void The_extend_and_reset_buttons_say_coming_soon_while_their_windows_are_not_built()
    {
        panel.ShowUI([Robot(Sword1)]);
        panel.extendBtn!.OnClickBtn();
        panel.OnClickResetBtn();
        Assert.False(UIManager.Instance!.ContainsWindow(UIManager.UIWindowType.RobotExtendPopup));
        Assert.False(UIManager.Instance.ContainsWindow(UIManager.UIWindowType.RobotResetPopup));
        Assert.Contains(Vortane.UIText.Term(MainUI.ComingSoonTerm), Support.OpenWindows.Toasts);
    }

    [Fact]
    public void A_maxed_robot_extend_button_takes_the_maxed_look_and_ignores_taps()
    {
        // Five is the top extend. Below it the same tap raises the coming-soon toast, so an empty
        // toast list shows that the tap was ignored.
        var robot = Robot(Sword1, extend: 5);
        panel.ShowUI([robot]);
        Assert.Equal(RobotUpgradeFrames.GreenSmall, panel.extendBtn!.btnFrame!.SpriteName);
        panel.extendBtn.OnClickBtn();
        Assert.Empty(Support.OpenWindows.Toasts);
    }
}
