/*
 * Exercises a single robot card built outside any screen, checking what it prints and how it
 * answers touches. Card() lays out a fresh card under the fixture's UI; a test passes ShowUI a
 * list holding one unit, or none for the empty state, then reads the card's widgets or calls its
 * handlers directly. ShowUI has to come first, because the handlers act on the unit it stored.
 * Press timing is driven by stepping Host, and the info button is checked through the window it
 * opens.
 */
using Vortane;
using Vortane.QX;

namespace Game.Tests.Screens.Robot;

public sealed class RobotCardTests : RobotRoomFixture
{
    private RobotUI Card()
    {
        var layout = new WindowLayout("Cards", UI.Transform);
        return RobotWidgetLayouts.Card(layout, layout.Root, "Card", 0, 0, 1);
    }

    /// <summary>
    /// The margin is 36, so a printed width of 114 reaches the cap exactly (114 + 36 = 150) and 200
    /// is held there. 113.9 gives 149.9 and must come out as 149, so the fraction is dropped, not
    /// rounded.
    /// </summary>
    [Theory]
    [InlineData(200f, 150)]
    [InlineData(114f, 150)]
    [InlineData(113.9f, 149)]
    [InlineData(40f, 76)]
    [InlineData(0f, 36)]
    public void The_name_plate_is_the_printed_width_plus_a_margin_up_to_150(float printed, int plate) =>
        Assert.Equal(plate, RobotUI.NamePlateWidth(printed));

    [Fact]
    public void A_card_prints_its_unit_with_a_plate_fitted_to_the_name()
    {
        var card = Card();
        card.ShowUI([new FakeUnit { name = "Ironclad", level = 7, power = 1_234_567.8f, grade = 3, weaponType = ItemTable.WeaponType.rifle }]);

        // The power is rounded to a whole number with grouping commas: 1,234,567.8 prints as
        // 1,234,568.
        Assert.Equal("1,234,568", card.powerLabel!.Text);
        Assert.Equal("LV.[48ed83]7[-]", card.levelLabel!.Text);
        Assert.Equal("ingame_cha_frame_3", card.iconFrame!.SpriteName);
        Assert.Equal("attribute_black", card.attributeIcon!.SpriteName);
        // The expected width is worked out from the size the label really printed, so a font
        // change does not break this check.
        Assert.Equal(RobotUI.NamePlateWidth(card.nameLabel!.PrintedSize.X), card.nameFrame!.Width);
        Assert.True(card.nameFrame.SceneObject.ActiveSelf);
    }

    [Theory]
    [InlineData(1001)]
    [InlineData(1005)]
    public void A_kind_row_prints_the_power_of_a_new_level_1_robot_and_keeps_its_own_power_0(int kindId)
    {
        var row = BODataTable.GetUnitData(kindId)!;
        var card = Card();
        card.ShowUI([row]);

        // The expected power comes from a separate level 1 robot built from the same row. The row
        // itself must still read 0 afterwards, which shows that the card did not write the
        // computed power back into table data.
        var fresh = new Vortane.QX.Robot(row, 1, BattleCamp.Player).power;
        Assert.True(fresh >= 1);
        Assert.Equal(fresh.ToString("N0", System.Globalization.CultureInfo.InvariantCulture), card.powerLabel!.Text);
        Assert.Equal(0, row.power);
        Assert.Equal(0, row.GetStatus(StatusItem.power));
    }

    [Fact]
    public void Extend_marks_show_one_per_level_in_the_next_grade_and_never_on_an_enemy()
    {
        var card = Card();
        card.ShowUI([new FakeUnit { grade = 2, extend = 3 }]);
        // Extend 3 lights the first three of five marks, and their sprite number is the grade plus
        // one: grade 2 uses corestone_icon_3.
        var marks = card.extendMark!.activeMarks;
        Assert.Equal([true, true, true, false, false], marks.Select(m => m.SceneObject.ActiveSelf));
        Assert.All(marks, m => Assert.Equal("corestone_icon_3", ((Engine.Widgets.UISprite)m.target!).SpriteName));

        // The same card is reused with the same extend, so the class type alone accounts for the
        // hidden marks.
        card.ShowUI([new FakeUnit { grade = 2, extend = 3, classType = ClassType.Enemy }]);
        Assert.False(card.extendMark.SceneObject.ActiveSelf);
    }

    [Fact]
    public void An_empty_card_shows_the_plus_and_ignores_taps_long_presses_and_its_info_button()
    {
        var card = Card();
        var events = new List<string>();
        card.On_Click += _ => events.Add("click");
        card.On_LongTap += _ => events.Add("long");
        card.ShowUI([]);
        Assert.Equal(RobotUI.DEFAULT_ICON, card.icon!.SpriteName);
        Assert.Equal(RobotUI.DEFAULT_FRAME, card.iconFrame!.SpriteName);
        Assert.Equal("", card.powerLabel!.Text);
        Assert.False(card.nameFrame!.SceneObject.ActiveSelf);

        card.OnClick();
        card.OnPress(true);
        // 1.2 s is well past the 0.7 s at which a filled card raises its long press, so the
        // silence is not due to a short hold.
        Host.RunFor(1.2f);
        card.OnPress(false);
        card.OnClickInfoBtn();
        Assert.Empty(events);
        Assert.False(UI.ContainsWindow(UIManager.UIWindowType.UnitInfoPopup));
    }

    /// <summary>
    /// Held for 1.35 s, the taps fall at 0.7, 0.9, 1.1 and 1.3, and the one due at 1.5 is lost to
    /// the release. A hold of 0.5 s ends before the first tap, so it raises no start either.
    /// </summary>
    [Theory]
    [InlineData(1.0f, new[] { 0.7f, 0.9f })]
    [InlineData(1.35f, new[] { 0.7f, 0.9f, 1.1f, 1.3f })]
    [InlineData(0.5f, new float[0])]
    public void A_long_press_starts_at_0_7_s_and_repeats_every_0_2_s_until_release(float held, float[] longTaps)
    {
        var card = Card();
        card.ShowUI([new FakeUnit()]);
        var starts = new List<float>();
        var taps = new List<float>();
        var pressedAt = (float)Engine.Time.ScaledTime;
        card.On_LongTapStart += _ => starts.Add((float)Engine.Time.ScaledTime - pressedAt);
        card.On_LongTap += _ => taps.Add((float)Engine.Time.ScaledTime - pressedAt);

        card.OnPress(true);
        // The 0.001 slack stops float drift in t from adding one step too many: a hold of 1.0 must
        // be 20 steps of 0.05.
        for (var t = 0f; t < held - 0.001f; t += 0.05f)
            Host.Step(0.05f);
        card.OnPress(false);
        // Time runs on after the release so that a repeat which failed to stop would be counted.
        Host.RunFor(1f);

        Assert.Equal(longTaps.Length > 0 ? 1 : 0, starts.Count);
        Assert.Equal(longTaps.Length, taps.Count);
        // A tap can land only on a step, so the tolerance is slightly more than one 0.05 s step.
        for (var i = 0; i < longTaps.Length; i++)
            Assert.Equal(longTaps[i], taps[i], 0.06f);
    }

    [Fact]
    public void Dragging_off_the_card_ends_its_long_press()
    {
        var card = Card();
        card.ShowUI([new FakeUnit()]);
        var taps = 0;
        card.On_LongTap += _ => taps++;
        card.OnPress(true);
        // 0.8 s takes in the tap at 0.7 but not the one at 0.9; any further tap would have to come
        // after the drag out.
        Host.RunFor(0.8f);
        card.OnDragOut(null);
        Host.RunFor(1f);
        Assert.Equal(1, taps);
    }

    [Fact]
    public void The_info_button_on_a_kind_row_opens_a_fresh_level_1_robot_of_that_kind()
    {
        RegisterKeeper(UIManager.UIWindowType.UnitInfoPopup);
        var row = BODataTable.GetUnitData(1005)!;
        var held = Inventory.hasRobotCount;
        var card = Card();
        card.ShowUI([row]);
        card.OnClickInfoBtn();

        var shown = Assert.IsType<Vortane.QX.Robot>(Assert.Single(OpenedWith(UIManager.UIWindowType.UnitInfoPopup)!));
        Assert.Equal(row.id, shown.dataID);
        Assert.Equal(1, shown.level);
        // The robot on show is a temporary one: the held count is unchanged and its key is not
        // found in the inventory.
        Assert.Equal(held, Inventory.hasRobotCount);
        Assert.Null(Inventory.FindItem(shown.key));
    }

    [Fact]
    public void The_info_button_opens_the_unit_info_popup_on_the_robot()
    {
        var robot = Inventory.hasRobot.Values.First();
        var card = Card();
        card.ShowUI([robot]);
        card.OnClickInfoBtn();
        Host.RunFor(1f);
        Assert.Same(robot, UI.GetWindow<UnitInfoPopup>(UIManager.UIWindowType.UnitInfoPopup)?.targetUnit);
    }
}
