/*
 * Checks small widgets one at a time in a headless host: rolling numbers, sliders, aligned rows,
 * cover-flow items and, in the second class, count-down timers. Static helpers build a widget on a
 * fresh scene object, and the tests then read its label, value or position. Anything that moves
 * advances only when the host is stepped, so the expected values follow from the number of frames
 * and their length.
 */
using System.Numerics;
using Engine.Widgets;

namespace Game.Tests.UI;

public sealed class SmallWidgetTests : IDisposable
{
    private const float Frame = 0.1f;
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// The label is put on the same object first, because Text reads it from there. Passing no
    /// symbols leaves the unit list empty, which selects the plain print styles.
    /// </summary>
    private static ChangeNumberAnimate Number(params string[] symbols)
    {
        var sceneObject = new SceneObject("n");
        sceneObject.AddComponent<UILabel>();
        var number = sceneObject.AddComponent<ChangeNumberAnimate>();
        number.mark = [.. symbols];
        return number;
    }

    private static string Text(Component c) => c.GetComponent<UILabel>()!.Text;

    /// <summary>
    /// Amounts stay grouped in full up to 10,999 and take a unit from 11,000. Decimals are cut, not
    /// rounded: 12,345,678 is 12.345678M and prints 12.34M, where rounding would give 12.35M. Past
    /// the last symbol the figure just grows, as in 12345.67M.
    /// </summary>
    [Theory]
    [InlineData(999, "999")]
    [InlineData(10_999, "10,999")]
    [InlineData(11_000, "11K")]
    [InlineData(12_345_678, "12.34M")]
    [InlineData(1_005_000, "1005K")]
    [InlineData(12_345_678_901, "12345.67M")]
    [InlineData(-5_000, "-5,000")]
    public void Large_amounts_print_with_their_unit_symbols(long value, string expected)
    {
        var number = Number("K", "M");

        number.SetText(value, false);

        Assert.Equal(expected, Text(number));
    }

    /// <summary>
    /// The value arrives as a double and is cast in the body because an attribute argument cannot
    /// be a decimal. Only the Number style groups digits; Percentage multiplies by 100, so 0.256
    /// prints as 25.6 %.
    /// </summary>
    [Theory]
    [InlineData(ChangeNumberAnimate.PrintType.Nomal, 1234.5, "x1234.5!")]
    [InlineData(ChangeNumberAnimate.PrintType.Percentage, 0.256, "x25.6 %!")]
    [InlineData(ChangeNumberAnimate.PrintType.Number, 1234567, "x1,234,567!")]
    public void Without_symbols_a_number_prints_in_its_style_between_its_texts(ChangeNumberAnimate.PrintType type, double value, string expected)
    {
        var number = Number();
        number.FrontStr = "x";
        number.BackStr = "!";
        number.CurrentPrintType = type;

        number.SetText((decimal)value, false);

        Assert.Equal(expected, Text(number));
    }

    [Fact]
    public void A_number_rolls_to_its_target_over_0_7_s_and_a_repeated_target_does_not_restart_it()
    {
        var number = Number();
        number.CurrentPrintType = ChangeNumberAnimate.PrintType.Number;
        number.SetValue(1000);
        // The label is still unwritten after the first frame.
        host.Step(Frame);
        Assert.Equal("", Text(number));

        // Four frames of 0.1 s have passed since SetValue when the text is read, and 0.4 / 0.7 of
        // 1000 is 571.4.
        host.Step(3, Frame);
        // The first frame only starts the clock: 0.3 s of 0.7 s have rolled.
        Assert.Equal("571", Text(number));
        // Setting the same target in mid-roll must leave the roll running, so the very next frame
        // has to raise the value.
        number.SetValue(1000);
        var mid = number.CurrentValue;
        host.Step(Frame);
        Assert.True(number.CurrentValue > mid);

        // Eleven frames in all, 1.1 s, is well past the 0.7 s of the roll.
        host.Step(6, Frame);
        Assert.Equal("1,000", Text(number));
        Assert.False(number.IsPlaying);
    }

    [Fact]
    public void A_target_changed_every_frame_is_reached_when_the_roll_ends()
    {
        var number = Number();
        // The bar is added before the animator, which finds it on the same object as its Slider.
        var slide = new SceneObject("bar").AddComponent<UIProgressBar>().SceneObject.AddComponent<ChangeSliderAnimate>();
        number.CurrentPrintType = ChangeNumberAnimate.PrintType.Number;
        // Gives the slider the number's roll time, so one loop of eight frames covers both.
        slide.SetAnimationTime(0.7f);
        // A new figure each frame for the roll's 0.7 s: the roll keeps going to the latest.
        for (var frame = 1; frame <= 8; frame++)
        {
            number.SetValue(frame * 100);
            slide.ChangeValue(frame / 10f);
            host.Step(Frame);
        }
        Assert.Equal("800", Text(number));
        Assert.Equal(0.8f, slide.Slider!.Value, 3);
        Assert.False(number.IsPlaying || slide.IsPlaying);
    }

    [Fact]
    public void Forced_text_is_the_plain_whole_number()
    {
        var number = Number("K");

        // Forcing bypasses the K symbol and the digit grouping, and the fraction is cut: 1234.9
        // gives 1234, not 1235.
        number.SetText(1234.9m, true);

        Assert.Equal("1234", Text(number));
    }

    [Fact]
    public void A_slider_moves_linearly_and_set_value_jumps()
    {
        var bar = new SceneObject("bar").AddComponent<UIProgressBar>();
        var slide = bar.SceneObject.AddComponent<ChangeSliderAnimate>();

        slide.ChangeValue(1f);
        host.Step(2, Frame);
        Assert.Equal(0.5f, bar.Value, 2);
        host.Step(4, Frame);
        Assert.Equal(1f, bar.Value);

        slide.SetValue(0.2f);
        // No frame is stepped in between, so the jump must happen inside SetValue.
        Assert.Equal(0.2f, bar.Value);
        Assert.False(slide.IsPlaying);
    }

    /// <summary>
    /// Lays out items with a gap of 30. With the second active there are two, 100 and 50 wide;
    /// otherwise a third, 50 wide, follows the inactive one, so skipping that one must give the
    /// same positions as the plain pair.
    /// </summary>
    private AlignTools Aligned(AlignTools.Align align, bool secondActive = true)
    {
        var tool = new SceneObject("align").AddComponent<AlignTools>();
        foreach (var (width, active) in new[] { (100, true), (50, secondActive), (50, true) }.Take(secondActive ? 2 : 3))
        {
            var sceneObject = new SceneObject("item", tool.Transform);
            sceneObject.AddComponent<UISprite>().SetDimensions(width, 20);
            sceneObject.SetActive(active);
            tool.AlignItems.Add(sceneObject.AddComponent<AlignItem>());
        }
        tool.LayOut(align, 30);
        return tool;
    }

    /// <summary>
    /// Positions are item centres. The row is 100 + 30 + 50 = 180 wide: Left starts at 0, giving 50
    /// and 130 + 25 = 155; Center shifts both by -90 and Right by -180.
    /// </summary>
    [Theory]
    [InlineData(AlignTools.Align.Center, -40f, 65f)]
    [InlineData(AlignTools.Align.Left, 50f, 155f)]
    [InlineData(AlignTools.Align.Right, -130f, -25f)]
    public void Aligned_items_keep_the_gap_between_their_edges(AlignTools.Align align, float first, float second)
    {
        var tool = Aligned(align);

        Assert.Equal([first, second], tool.AlignItems.Select(i => i.Transform.LocalPosition.X));
    }

    [Fact]
    public void A_centred_row_keeps_its_edges_at_equal_distances_from_the_tool()
    {
        var tool = Aligned(AlignTools.Align.Center);

        Assert.Equal((-90f, 90f), (tool.m_leftPosition, tool.m_rightPosition));
    }

    [Fact]
    public void An_inactive_item_is_skipped_and_the_layout_waits_for_the_end_of_the_frame()
    {
        var tool = Aligned(AlignTools.Align.Left, secondActive: false);
        Assert.Equal([50f, 155f], tool.AlignItems.Where(i => i.IsActive).Select(i => i.Transform.LocalPosition.X));

        tool.AlignItems[0].GetComponent<UISprite>()!.Width = 200;
        // SetAllign only asks for a layout: the item stays at 50 until the frame has run, then its
        // centre moves to half of the new width, 100.
        tool.SetAllign();
        Assert.Equal(50f, tool.AlignItems[0].Transform.LocalPosition.X);
        host.Step();
        Assert.Equal(100f, tool.AlignItems[0].Transform.LocalPosition.X);
    }

    [Fact]
    public void A_fixed_item_measures_its_fixed_size_times_its_scale()
    {
        var item = new SceneObject("fixed").AddComponent<AlignItem>();
        item.Type = AlignItem.ItemType.Fixed;
        item.FixedSize = new Vector2(100, 20);
        item.Transform.LocalScale = new Vector3(2, 1, 1);

        Assert.Equal((200f, 20f), (item.Width, item.Height));
    }

    /// <summary>
    /// Up to 50 units the width falls by 0.35 per unit: 40 gives 86 and 50 gives 82.5, held as 82.
    /// At 150 that slope would reach 47.5, but the width stops at 65.
    /// </summary>
    [Theory]
    [InlineData(0f, 100)]
    [InlineData(40f, 86)]
    [InlineData(50f, 82)]
    [InlineData(-150f, 65)]
    public void A_cover_flow_item_narrows_with_its_distance_from_the_view_centre(float x, int width)
    {
        var panel = new SceneObject("panel").AddComponent<UIPanel>();
        panel.ClipOffset = new Vector2(-20, 0);
        var grid = new SceneObject("grid", panel.Transform);
        var item = new SceneObject("item", grid.Transform);
        // The view centre sits at the clip offset of -20, so subtracting 20 makes x the distance
        // from that centre.
        item.Transform.LocalPosition = new Vector3(x - 20, 0, 0);
        var widget = item.AddComponent<UIWidget>();
        item.AddComponent<coverFlowUnit>();

        host.Step();

        Assert.Equal(width, widget.Width);
    }
}

/// <summary>
/// Checks how a timer formats a time and when it reports its end, by giving it a duration or an end
/// time and stepping the host.
/// </summary>
public sealed class TimerTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    private static TimerUI Timer(TimerUI.TextType type)
    {
        var sceneObject = new SceneObject("timer");
        var timer = sceneObject.AddComponent<TimerUI>();
        timer.label = sceneObject.AddComponent<UILabel>();
        timer.setTextType(type);
        return timer;
    }

    /// <summary>
    /// 3725 s is 1 h 2 min 5 s. Each type prints only its own parts, so MMSS gives 02:05 and not
    /// 62:05, and a negative time gives null rather than a text.
    /// </summary>
    [Theory]
    [InlineData(TimerUI.TextType.HHMMSS, 3725f, "01:02:05")]
    [InlineData(TimerUI.TextType.HHMM, 3725f, "01 : 02")]
    [InlineData(TimerUI.TextType.MMSS, 3725f, "02:05")]
    [InlineData(TimerUI.TextType.SS, 3725f, "5")]
    [InlineData(TimerUI.TextType.SS, -3f, null)]
    public void A_time_shows_in_its_text_type(TimerUI.TextType type, float seconds, string? expected)
    {
        Assert.Equal(expected, Timer(type).FormatTime(seconds));
    }

    [Fact]
    public void A_count_down_finishes_once_and_an_end_time_already_passed_finishes_on_its_first_frame()
    {
        var finished = 0;
        var timer = Timer(TimerUI.TextType.MMSS);
        timer.setFinishedCallback(() => finished++);
        timer.startTimer(1.5f);
        host.RunFor(1f);
        // Half a second remains here, and whole seconds are cut, so the label already reads zero.
        Assert.Equal("00:00", timer.label!.Text);
        host.RunFor(1f);
        Assert.Equal(1, finished);
        Assert.False(timer.isPlay());

        var late = Timer(TimerUI.TextType.SS);
        late.setFinishedCallback(() => finished++);
        late.startTimer(Timef.time - TimeSpan.FromSeconds(5));
        host.Step();
        // Both timers share the counter, so 2 means that the late one fired once and the first did
        // not fire again.
        Assert.Equal(2, finished);
    }

    [Fact]
    public void A_malformed_custom_format_shows_as_written()
    {
        var timer = Timer(TimerUI.TextType.MMSS);
        // The second placeholder is never closed, which string formatting rejects with an
        // exception; the timer must return the format text itself.
        timer.SetStringFormat("{0:D2} min {1");

        Assert.Equal("{0:D2} min {1", timer.FormatTime(65));
    }
}
