/*
 * Exercises StatusLabel, which prints one value of a status source and its difference from a
 * second one, along with the StatusUI that groups such lines and the button that switches their
 * view. The constructor writes the config and the format terms before building the layout, and
 * Line makes a status line with a difference label and, if wanted, an arrow. FakeStatus supplies
 * the numbers. The first source given to ShowUI is the base, and the difference is the second
 * minus the first.
 */
using Engine;
using Game.Tests.Tables;
using Engine.Widgets;
using Vortane;
using Vortane.QX;

namespace Game.Tests.Screens.Robot;

public sealed class StatusLineTests : TableFixture
{
    /// <summary>
    /// Field initializers run before the constructors' bodies, so the host already exists when the
    /// layout asks for UIManager.Instance.
    /// </summary>
    private readonly HeadlessHost host = new(1136, 640);
    private readonly WindowLayout layout;

    public StatusLineTests()
    {
        WriteConfig(switchOn: true);
        Term("AtkSpeedText", "{0} s");
        Term("increaseBuff", "+{0:0.#}%");
        Term("armor", "Armor");
        Term("NormalStatus", "Base");
        Term("TotalStatus", "Total");
        layout = new WindowLayout("Lines", UIManager.Instance!.Transform);
    }

    public override void Dispose()
    {
        // Undone in reverse: the host goes before the tables that the base class set up.
        host.Dispose();
        base.Dispose();
    }

    private void WriteConfig(bool switchOn)
    {
        Write(GameConfig.TableName, Row("robotMaxLevel", "laboGroupOpen", "recreateRobotPrice", "robotStatusMoreON"), Row("30/40", "0/20", "100/200", switchOn ? 1 : 0));
        // Writing the table changes nothing until it is loaded again, so both steps stay together
        // and a test can flip the switch midway.
        GameConfig.LoadTable();
    }

    private static void Term(string key, string text) => Engine.Localization.LocalizationManager.Source.AddTerm(key).SetText(0, text);

    private StatusLabel Line(StatusItem kind, bool withArrow = true)
    {
        var line = RobotWidgetLayouts.StatusLine(layout, layout.Root, kind, 0, 0, 400, 1);
        line.difflabel = layout.Label(line.SceneObject, "Diff", "", 150, 0, 16, 2);
        // The arrow decides how a difference reads: with one the sign is left to the arrow,
        // without one it is printed.
        if (withArrow)
            line.arrowIcon = layout.Sprite(line.SceneObject, "Arrow", "", 120, 0, 16, 16, 2);
        return line;
    }

    /// <summary>
    /// Armour 120.6 against 150.2 prints 120 and a difference of 29.6, while hp compares the whole
    /// numbers, 150 - 120 = 30. For atkSpeed the arrow is turned round: a rise from 1 to 1.5 shows
    /// red and a fall green, though the text colour still follows the sign. Equal values print 0
    /// and hide the arrow.
    /// </summary>
    [Theory]
    [InlineData(StatusItem.armor, 120.6f, 150.2f, "[FFFFFF]120[-]", "[FFFFFF]29.6[-]", "arrow_green_s")]
    [InlineData(StatusItem.hp, 120.6f, 150.2f, "[FFFFFF]120[-]", "[FFFFFF]30[-]", "arrow_green_s")]
    [InlineData(StatusItem.hp, 150.2f, 120.6f, "[FFFFFF]150[-]", "[c71839]30[-]", "arrow_red_s")]
    [InlineData(StatusItem.atkSpeed, 1.0f, 1.5f, "[FFFFFF]1 s[-]", "[FFFFFF]0.5 s[-]", "arrow_red_s")]
    [InlineData(StatusItem.atkSpeed, 1.5f, 1.0f, "[FFFFFF]1.5 s[-]", "[c71839]0.5 s[-]", "arrow_green_s")]
    [InlineData(StatusItem.critical, 8.5f, 10f, "[FFFFFF]8.5%[-]", "[FFFFFF]1.5%[-]", "arrow_green_s")]
    [InlineData(StatusItem.hit, 30f, 30f, "[FFFFFF]30.0[-]", "[FFFFFF]0[-]", null)]
    [InlineData(StatusItem.atkFactor, 10f, 12.5f, "[FFFFFF]+10%[-]", "[FFFFFF]+2.5%[-]", "arrow_green_s")]
    public void A_line_prints_its_kind_and_the_difference_with_its_arrow(StatusItem kind, float mine, float theirs, string value, string diff, string? arrow)
    {
        var line = Line(kind);
        line.ShowUI([new FakeStatus().With(kind, mine), new FakeStatus().With(kind, theirs)]);

        Assert.Equal(value, line.label!.Text);
        Assert.Equal(diff, line.difflabel!.Text);
        Assert.Equal(arrow is not null, line.arrowIcon!.SceneObject.ActiveSelf);
        if (arrow is not null)
            Assert.Equal(arrow, line.arrowIcon.SpriteName);
    }

    /// <summary>
    /// Thousands are shortened with K at 12,345 but not at 5,000, which gets a separator only. Zero
    /// keeps its digit between prefix and suffix, and a negative value turns red.
    /// </summary>
    [Theory]
    [InlineData(12_345f, "", "", "[FFFFFF]12.34K[-]")]
    [InlineData(5_000f, "", "", "[FFFFFF]5,000[-]")]
    [InlineData(0f, "+", " pt", "[FFFFFF]+0 pt[-]")]
    [InlineData(-40f, "", "", "[c71839]-40[-]")]
    public void Plain_values_are_whole_shortened_and_zero_prints_0(float value, string prefix, string suffix, string expected)
    {
        var line = Line(StatusItem.atk, withArrow: false);
        line.prefixStr = prefix;
        line.suffixStr = suffix;
        line.ShowUI([new FakeStatus().With(StatusItem.atk, value)]);
        Assert.Equal(expected, line.label!.Text);
        // With a single source there is nothing to compare, so the difference stays empty.
        Assert.Equal("", line.difflabel!.Text);
    }

    [Fact]
    public void A_malformed_format_term_is_shown_as_written()
    {
        // The brace is never closed, so the term cannot be used as a format; the line has to
        // survive that and show the raw text.
        Term("AtkSpeedText", "{0 s");
        var line = Line(StatusItem.atkSpeed, withArrow: false);
        line.ShowUI([new FakeStatus().With(StatusItem.atkSpeed, 1.2f)]);
        Assert.Equal("[FFFFFF]{0 s[-]", line.label!.Text);
    }

    [Fact]
    public void Without_an_arrow_the_signed_difference_is_printed()
    {
        var line = Line(StatusItem.armor, withArrow: false);
        line.ShowUI([new FakeStatus().With(StatusItem.armor, 150), new FakeStatus().With(StatusItem.armor, 120)]);
        // The second source minus the first: 120 - 150 = -30, in the colour for a loss.
        Assert.Equal("[c71839]-30[-]", line.difflabel!.Text);
    }

    [Fact]
    public void A_line_set_to_hide_zero_hides_on_a_zero_base_even_against_another_value_and_shows_the_name_without_a_source()
    {
        var line = Line(StatusItem.armor);
        line.hideToZeroValue = true;
        // An unset FakeStatus reads 0. The base alone decides on hiding, so the other source's 9
        // does not keep the line visible.
        line.ShowUI([new FakeStatus(), new FakeStatus().With(StatusItem.armor, 9)]);
        Assert.False(line.SceneObject.ActiveSelf);

        var bare = Line(StatusItem.armor);
        bare.ShowUI([]);
        Assert.Equal("Armor", bare.nameLabel!.Text);
        Assert.Equal("", bare.label!.Text);
    }

    [Fact]
    public void Showing_the_other_source_keeps_the_difference_as_other_minus_base()
    {
        var line = Line(StatusItem.atk);
        // Only the printed value changes to the second source, 130; the difference is still 130 -
        // 100.
        line.isShowOtherStatus = true;
        line.ShowUI([new FakeStatus().With(StatusItem.atk, 100), new FakeStatus().With(StatusItem.atk, 130)]);
        Assert.Equal("[FFFFFF]130[-]", line.label!.Text);
        Assert.Equal("[FFFFFF]30[-]", line.difflabel!.Text);
    }

    /// <summary>
    /// The fill is current over value, held within 0 and 1: 50 of 200 gives 0.25 and 300 of 200
    /// gives 1. With a value of 0, any positive current fills the bar, and 0 or less leaves it
    /// empty.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f)]
    [InlineData(5f, 0f, 1f)]
    [InlineData(50f, 200f, 0.25f)]
    [InlineData(300f, 200f, 1f)]
    [InlineData(-5f, 0f, 0f)]
    public void A_gauge_line_fills_current_over_value_and_nothing_of_nothing_is_empty(float current, float value, float filled)
    {
        var line = Line(StatusItem.batteryGauge, withArrow: false);
        // The line's own kind supplies the full amount and remainStatus the amount left of it.
        line.remainStatus = StatusItem.current_hp;
        var fill = layout.Sprite(line.SceneObject, "Bar", UIArt.Gauge, 0, -12, 200, 6, 2, SpriteType.Filled);
        line.slider = fill.SceneObject.AddComponent<UIProgressBar>();
        line.slider.Foreground = fill;
        line.ShowUI([new FakeStatus().With(StatusItem.batteryGauge, value).With(StatusItem.current_hp, current)]);
        // A plain float division of 0 by 0 gives NaN, which would reach the bar unnoticed.
        Assert.False(float.IsNaN(line.slider.Value));
        Assert.Equal(filled, line.slider.Value, 3);
        // This number format prints no digit for 0, so the expected text then has nothing between
        // the colour tags.
        Assert.StartsWith("[FFFFFF]" + (current == 0 ? "" : current.ToString("#,###.##", System.Globalization.CultureInfo.InvariantCulture)) + "[-] / ", line.label!.Text);
    }

    [Fact]
    public void The_view_switch_twice_ends_on_normal_values_in_yellow_not_the_scene_colour()
    {
        var status = layout.Add<StatusUI>(layout.Root, "Status", 0, 0);
        var line = Line(StatusItem.atk, withArrow: false);
        // The line's own colour holds only until the switch is first used; after that the view's
        // colour replaces it.
        line.defaultColorHex = "abcdef";
        status.statusLabels.Add(line);
        var toggle = layout.Add<StatusUIToggleBtn>(layout.Root, "Toggle", 0, 0);
        toggle.statusUI = status;
        toggle.activeText = layout.Label(toggle.SceneObject, "Text", "", 0, 0, 16, 1);
        status.ShowUI([new FakeStatus().With(StatusItem.atk, 40)]);
        Assert.Equal("[abcdef]40[-]", line.label!.Text);

        toggle.OnClickStatusViewToggle();
        Assert.Equal(StatusLabel.ValueType.Total, status.showValueType);
        // The same source that gives 40 as its normal value gives 80 as its total.
        Assert.Equal("[48ed83]80[-]", line.label.Text);
        Assert.Equal("Total", toggle.activeText.Text);

        toggle.OnClickStatusViewToggle();
        Assert.Equal(StatusLabel.ValueType.Normal, status.showValueType);
        // Back on normal values the line turns yellow and does not return to abcdef.
        Assert.Equal("[fbe52a]40[-]", line.label.Text);
        Assert.Equal("Base", toggle.activeText.Text);

        // Showing again keeps what the switch set.
        status.ShowUI([new FakeStatus().With(StatusItem.atk, 40)]);
        Assert.Equal("[fbe52a]40[-]", line.label.Text);
    }

    [Fact]
    public void Where_the_game_turns_the_switch_off_an_information_button_stands_in_its_place()
    {
        // Replaces the config from the constructor and must come before ShowUI, which picks the
        // object to show.
        WriteConfig(switchOn: false);
        var toggle = layout.Add<StatusUIToggleBtn>(layout.Root, "Toggle", 0, 0);
        toggle.toggleBtnObj = layout.Add(toggle.SceneObject, "Switch", 0, 0);
        toggle.infoBtnObj = layout.Add(toggle.SceneObject, "Info", 0, 0);
        toggle.ShowUI([]);
        Assert.False(toggle.toggleBtnObj.ActiveSelf);
        Assert.True(toggle.infoBtnObj.ActiveSelf);
    }
}
